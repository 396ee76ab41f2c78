/*
 * Plays friendships through the friends screens, mostly with two games, Ann's and Bob's, that meet
 * in one store. A step acts in one game through Run, Tap or Click, FriendsTests.Pass lets the
 * change reach the other, and Get reads the result there. Manager, Playmates and the popups are
 * static lookups that answer for the game being run, so two-player tests use them only inside Run
 * or Get. The helpers at the end turn rows and stored records into short strings, which makes an
 * equality check also prove that nothing else is listed.
 */
using static Brisketvale.Tests.FriendPlayers;

namespace Brisketvale.Tests;

/// <summary>Players befriend each other through the friends screens: the search, the notice and the playmates tab.</summary>
public class PlaymatesTests
{
    [Fact]
    public void A_player_found_by_id_is_asked_and_accepts_on_the_notice_and_each_tab_lists_the_other()
    {
        AnnAndBob(
            (ann, bob) =>
            {
                EnterBoth(ann, bob);

                // A nearby player is suggested; a search by id asks the store, in a row made for it.
                ann.Run(() => FriendsRequestPopupController.instance!.OpenPopup());
                ann.UntilSees("Bob");
                ann.Run(() => FriendsRequestPopupController.instance!.searchField.Text = Bob);
                // Bob's suggested row would satisfy the wait below at once. With the rows hidden,
                // only the search can bring his id back.
                ann.Run(() => FriendsRequestPopupController.instance!.UserList.ForEach(row => row.Node.Hide()));
                ann.Tap("Find").Until(() => ShownRequestRows() == Bob);
                ann.Tap("Add Friend").UntilSees("Request sent");
                FriendsTests.Pass(ann, bob);
                // Requests are written as asker>asked, here Ann's 1001 to Bob's 1002, and are read
                // from Bob's stored record rather than from his client's memory.
                Assert.Equal("1001>1002", bob.Get(() => FriendsTests.Requests(FriendsTests.StoredFriends(bob, Bob))));

                // The notice, its mail and the map's count; then the answer.
                bob.UntilSees("Ann");
                // Exactly one mail is expected, with the map's counter at 1 and visible. The name
                // stands inside noparse tags, which keep rich text from reading markup in a
                // player's name.
                Assert.Equal(
                    (1, "1", true),
                    bob.Get(() =>
                        (
                            InboxHandler.instance!.inboxMessages.Count(message =>
                                message.messageText.Contains("<noparse>Ann</noparse> Sent you a Friend Request!")
                            ),
                            MapCounter().countText.Text,
                            MapCounter().holder.IsShown
                        )
                    )
                );
                bob.Tap("Accept").UntilSees("Friend Request Accepted!");
                FriendsTests.Pass(ann, bob);
                // Single throws unless Bob has exactly one friend. The id read here ties the rest
                // together: Ann's entry must carry the same one, the stored friendship lies under
                // it, and the chat message below is sent with it.
                var id = bob.Get(() => Manager.userGameFriendsData.gameFriends.Single().friendshipUniqueID);
                Assert.Equal(19, id.Length);
                Assert.Equal($"{Bob}:{id}", ann.Get(() => FriendsTests.Friends(Manager.userGameFriendsData)));
                Assert.Equal("1001,1002", bob.Get(() => StoredFriendship(bob, id)));
                Assert.False(bob.Get(() => MapCounter().holder.IsShown));
                ann.Run(() => FriendsRequestPopupController.instance!.ClosePopup());
                ShowPlaymates(ann);
                ShowPlaymates(bob);
                Assert.Equal((Bob, Ann), (ann.Get(ListedPlaymates), bob.Get(ListedPlaymates)));

                // A message marks the friend's row until the friend's client has seen it.
                ann.Run(() =>
                    Manager.SendChatToGameFriend(GameFriendChatData.Sent(Ann, MessageType.ChatType, "hi"), id)
                );
                FriendsTests.Pass(ann, bob);
                Assert.Equal("1", bob.Get(NewMessagesMark));
                // The mark clears in two calls, in this order: the friendship with Ann records
                // Bob's visit, then the update is made by the friendship's id. Without them Bob's
                // row would keep its "1".
                bob.Run(() =>
                {
                    Manager.GetGameFriendshipDataWithUser(Ann)!.OnGameFriendsShipDataChatVisited(Bob);
                    Manager.UpdateGameFriendshipDataWithGameFriendshipId(id);
                });
                FriendsTests.Pass(ann, bob);
                Assert.Equal("", bob.Get(NewMessagesMark));

                // Parting, on the friend's card, which also offers the chat; the other's tab drops the row
                // within a second.
                bob.Click(() => Playmates.generatedplayMateFriendUIs[0].profilePicture.Node)
                    .UntilSees("User ID: 1001");
                // Draws wraps the drawn item's path in slashes and looks for the whole segment, so
                // a node named Chat counts and one such as ChatRow does not.
                Assert.True(bob.Get(() => Draws("Chat")));
                bob.Tap("Remove friend").UntilSees("Ann has been removed");
                FriendsTests.Pass(ann, bob);
                // Bob did the removing, yet Ann's tab, open all along, has to be empty as well.
                Assert.Equal(("", ""), (ann.Get(ListedPlaymates), bob.Get(ListedPlaymates)));
            }
        );
    }

    [Fact]
    public void The_contacts_tab_lists_the_player_and_a_suggested_player_who_becomes_a_friend_leaves_the_open_tab()
    {
        AnnAndBob(
            (ann, bob) =>
            {
                EnterBoth(ann, bob);
                // Shown again once the players have loaded, as the first opening loads them anew; the request that
                // Ann sends shows the lists.
                ann.Run(() => ShowPlaymates(ann));
                // Both conditions are needed: the flag says that loading is over, and the key says
                // that Bob himself is among the players and can be suggested.
                ann.Until(() => APIHandler.THIS.IsLoadedUsersAndTeams && AllUsers.Users.ContainsKey(Bob), 5);
                ann.Click("Top Players").Click("Playmates").Wait(0.5);

                // The contacts tab lists the player, who has no platform friends, under its heading, and suggests Bob.
                ann.Click("Contacts").Wait(0.5).Sees("Ann").Sees("Contacts by Level").Sees("Suggested Players");
                // The "1/100" counts Ann herself. The last value is false only if neither the
                // playmates' scroll area nor their empty message shows through under the contacts
                // tab.
                Assert.Equal(
                    ("1/100", Bob, false),
                    ann.Get(() =>
                        (
                            Playmates.contacts.countText.Text,
                            Shown(Playmates.contacts.suggestedFriendsList),
                            Playmates.scrollArea.IsShown || Playmates.noPlaymatesMessage.IsShown
                        )
                    )
                );
                ann.Click("PlaymatesTab").Wait(0.5);
                Assert.False(ann.Get(() => Playmates.contacts.Node.IsShown));
                ann.Run(() => Manager.SendFriendRequest(Bob));
                FriendsTests.Pass(ann, bob);
                // A pending request is not a friendship, so Bob stays among the suggestions here
                // and leaves them only once he accepts.
                Assert.Equal(Bob, ann.Get(SuggestedRows));

                bob.Run(() => Manager.AcceptGameFriendRequest(Ann));
                FriendsTests.Pass(ann, bob);
                // Ann touches nothing in this second; the open tab has to move Bob from suggestion
                // to playmate by itself.
                ann.Wait(1);
                // With Bob gone no suggestion is left, so the whole suggestions area hides and not
                // just his row.
                Assert.Equal(
                    (Bob, "", false),
                    ann.Get(() => (ListedPlaymates(), SuggestedRows(), Playmates.suggestionsArea.IsShown))
                );
            }
        );
    }

    [Fact]
    public void A_suggested_player_who_asks_leaves_both_open_tabs_and_one_asked_on_the_contacts_tab_shows_as_asked()
    {
        AnnAndBob(
            (ann, bob) =>
            {
                EnterBoth(ann, bob);
                // Each game waits for the other player and then passes through the playmates tab
                // on the way to contacts. Both tabs therefore hold their suggestions before Ann
                // asks, and the checks below are about rows that must change, not rows made
                // afterwards.
                foreach (var (game, other) in new[] { (ann, Bob), (bob, Ann) })
                {
                    game.Run(() => ShowPlaymates(game));
                    game.Until(() => APIHandler.THIS.IsLoadedUsersAndTeams && AllUsers.Users.ContainsKey(other), 5);
                    game.Click("Top Players").Click("Playmates").Wait(0.5).Click("Contacts").Wait(0.5);
                }
                // Shows that Ann was suggested to Bob beforehand; without this, the empty string
                // expected later would prove nothing.
                Assert.Equal(Ann, bob.Get(ContactsSuggested));

                // Ann asks Bob from her contacts tab.
                ann.Tap("Add Friend").UntilSees("Request sent");
                FriendsTests.Pass(ann, bob);
                bob.Wait(1);

                // Ann's playmates tab, which suggested Bob before she asked, says that she has.
                ann.Click("PlaymatesTab").Wait(0.5);
                // On the asker's side the row stays and its button turns to "sent". On the asked
                // side, checked next, the row goes from both tabs, because the request itself now
                // offers the answer.
                Assert.Equal(
                    (Bob, true),
                    ann.Get(() =>
                        (SuggestedRows(), Playmates.suggestedFriendsList.Any(row => row.requestSentButton.Node.IsShown))
                    )
                );

                // Bob's tabs no longer offer to ask Ann, whose request he answers among the requests.
                Assert.Equal("", bob.Get(ContactsSuggested));
                bob.Click("PlaymatesTab").Wait(0.5).Sees("Friend Requests");
                Assert.Equal("", bob.Get(SuggestedRows));
                bob.Tap("Accept");
                FriendsTests.Pass(ann, bob);
                ann.Wait(1);
                Assert.Equal((Bob, ""), ann.Get(() => (ListedPlaymates(), SuggestedRows())));
            }
        );
    }

    [Fact]
    public void A_player_just_asked_keeps_a_row_that_says_so_and_the_notice_tells_a_search_s_none_from_no_suggestion()
    {
        AnnAndBob(
            (ann, bob) =>
            {
                ann.Run(() => Enter(ann, Ann));
                bob.Run(() => Enter(bob, Bob));
                ann.Run(() => LoadPlayers(ann));
                // A function and not a stored instance, since Ann's and Bob's games each have
                // their own popup and the lookup must happen inside the game being run.
                var popup = () => FriendsRequestPopupController.instance!;

                // Asked from the rows of a search, the player found stays there, as asked, under the search's text.
                ann.Run(() => popup().OpenPopup());
                ann.UntilSees("Bob").Run(() => popup().searchField.Text = "Bob");
                ann.Tap("Find").Wait(1).Tap("Add Friend").UntilSees("Request sent");
                FriendsTests.Pass(ann, bob);
                Assert.Equal((Bob, "Bob"), ann.Get(() => (AskedRows(), popup().searchField.Text)));
                ann.DoesNotSee("No Record Found");

                // Asked from the suggestions, a player stays in the list too.
                ann.Run(() =>
                    {
                        popup().ClosePopup();
                        AllUsers.AddOrUpdateUserToAllUser(
                            new()
                            {
                                ID = "7",
                                DisplayName = "Cy",
                                ReachLevel = 12,
                            }
                        );
                    })
                    .Wait(1)
                    .Run(() => popup().OpenPopup());
                // Only "7" may appear: Bob has already been asked, so he is no longer suggested,
                // and Cy, added by hand at level 12, is the one left.
                ann.Until(() => ShownRequestRows() == "7").Tap("Add Friend").UntilSees("Request sent");
                FriendsTests.Pass(ann, bob);
                Assert.Equal("7", ann.Get(AskedRows));

                // Opened again with everyone near asked, nothing is suggested, and no search was made.
                ann.Run(() => popup().ClosePopup()).Wait(1).Run(() => popup().OpenPopup());
                // Bob and Cy are both asked by now, so the list is empty without a search. This
                // text must differ from the one that the fruitless search for "zzqq" brings up
                // next.
                ann.UntilSees("No suggestions yet. Find a player by name or ID.").DoesNotSee("No Record Found");
                ann.Run(() => popup().searchField.Text = "zzqq");
                ann.Tap("Find").UntilSees("No Record Found");

                // Answered from the rows of a search, the asker's row goes, and no notice says that none was found.
                bob.Run(() => LoadPlayers(bob)).Run(() => popup().OpenPopup());
                bob.UntilSees("Ann").Run(() => popup().searchField.Text = "Ann");
                // Ann's request is already waiting, so the row that Bob's search finds offers
                // Accept and not Add Friend.
                bob.Tap("Find").Wait(1).Tap("Accept").UntilSees("User added");
                FriendsTests.Pass(ann, bob);
                Assert.Equal("", bob.Get(ShownRequestRows));
                bob.DoesNotSee("No Record Found");
            }
        );
    }

    [Fact]
    public void Signed_out_offline_or_as_another_account_the_screens_show_and_store_nothing_of_the_first()
    {
        InGame(
            OnMap(FriendsTests.NewStore(), 1),
            game =>
            {
                WithHub(game);
                ShowPlaymates(game);
                // Signed out, the tab shows the panel for connecting in place of the playmates.
                Assert.Equal((true, false), (Playmates.connectPanel.IsShown, Playmates.panel.IsShown));
                NewComunityPopup.Instance!.ClosePopup();

                Enter(game, Ann);
                LoadPlayers(game);
                // The asker is put among the players before the request is stored, and the notice
                // is then expected to name id 7 as Cy.
                AllUsers.AddOrUpdateUserToAllUser(new() { ID = "7", DisplayName = "Cy" });
                FriendsTests.StoreFriends(game, new() { gameFriendRequests = [GameFriendRequest.Sent("7", Ann)] });
                game.UntilSees("Cy").Wait(0.3);
                // The notice leaves the map's counters and levels free to tap.
                Assert.DoesNotContain(LayoutCheck.Faults(), fault => fault.Contains("FriendRequestNotice"));
                // Offline the answer is refused before anything is stored.
                game.Online(false).Tap("Accept").UntilSees("Please Check Your Internet Connection");
                // Four seconds back online give an answer that was merely held back time to be
                // stored. The record must still have the request 7>1001 and no friend.
                game.Online(true).Wait(4);
                Assert.Equal(("7>1001", ""), (Stored(game).Requests, Stored(game).Friends));
                // The news feed's entry of friend requests stays lit while one waits.
                Assert.True(
                    NewsFeedEventBtnState
                        .Started()
                        .Single(state => state.EventName == "FriendNotifications")
                        .IsEventUnlocked
                );
                // The tab's count of the requests keeps within its tab.
                ShowPlaymates(game);
                Assert.DoesNotContain(LayoutCheck.Faults(), fault => fault.Contains("RequestCount"));
                NewComunityPopup.Instance!.ClosePopup();

                // Search refusals, with no row made before.
                var popup = FriendsRequestPopupController.instance!;
                // A search before any list was shown makes the rows it needs.
                popup.searchField.Text = "Cy";
                // The popup is still closed, so the search is awaited directly instead of through
                // the Find button, and the rows are judged by Active.
                game.Await(popup.FindClick("Cy"));
                Assert.Equal(["7"], popup.UserList.Where(row => row.Node.Active).Select(row => row.GetUserID()));
                popup.OpenPopup();
                game.Wait(0.5);
                popup.searchField.Text = "zzqq";
                game.Tap("Find").UntilSees("Try Entering User ID Or Exact User Name");
                game.Wait(3);
                // The emoji takes two UTF-16 units. Both must be removed from the field, leaving
                // exactly "a", with the refusal shown.
                popup.searchField.Text = "a\U0001F600";
                game.Tap("Find").UntilSees("Invalid Characters!");
                Assert.Equal("a", popup.searchField.Text);
                // The same refusal is awaited again further down. The pauses let this notice go
                // first, so that the later wait is not met by it.
                game.Wait(3);
                // Refused after a search that found a player: the row comes back, and no notice says that none was.
                popup.searchField.Text = "Cy";
                game.Tap("Find").Until(() => popup.UserList.Any(row => row.Node.Active));
                game.Wait(3);
                popup.searchField.Text = "\U0001F600";
                game.Tap("Find").UntilSees("Invalid Characters!").Sees("Cy").DoesNotSee("No Record Found");
                popup.ClosePopup();

                // Another account on the same data folder: nothing of the first shows, here or in the lists.
                SignInState.IsLoggedIn = false;
                GameDelegates.RaiseOnUpdateLogInStatus();
                Enter(game, Bob);
                ShowPlaymates(game);
                game.Wait(1);
                // The stored request was addressed to Ann, so for Bob the tab's request area, the
                // pending state and the notice must all be off and the count 0.
                Assert.Equal(
                    (false, false, false, 0),
                    (
                        Playmates.requestsArea.IsShown,
                        PlaymateFriendsNotificationPopUp.HasPendingRequest(),
                        PlaymateFriendsNotificationPopUp.instance!.popUpTargetUIObject.IsShown,
                        Manager.GetRequestToRespondCount()
                    )
                );
            }
        );
    }

    [Fact]
    public void The_platform_friends_tab_lists_the_player_alone_and_no_suggestion_before_the_players_load() =>
        InGame(
            OnMap(FriendsTests.NewStore(), 1),
            game =>
            {
                WithHub(game);
                SignInState.IsLoggedIn = true;
                var tab = FBFriendsTabController.Create().Spawn().Require<FBFriendsTabController>();
                // No players are loaded in this game. The list therefore counts just the signed-in
                // player, and the suggestions stay hidden at 0 of 5.
                tab.InitializeTab();
                Assert.Equal(
                    ("1/100", true, false, "0/5"),
                    (tab.countText.Text, tab.list.Active, tab.suggestionsBlock.Active, tab.suggestionsCountText.Text)
                );
            }
        );

    [Fact]
    public void The_team_mate_prompt_counts_down_the_global_invitation_s_rest_and_then_offers_it_again() =>
        InGame(
            Saves.Bare,
            game =>
            {
                Manager.gameFriendsManagerData.teammateRequestRestTimeInMinutes = 30;
                // The timer is kept as a string of ticks. A stamp ten minutes old against a rest
                // of thirty leaves the 20min 0s expected below.
                SPrefs.SetString(TeammateInvitePopUp.TimerKey, $"{GameUtilities.Now.AddMinutes(-10).Ticks}");
                var prompt = TeammateInvitePopUp.Create().Spawn().Require<TeammateInvitePopUp>();
                prompt.SetRequestTimerUI();
                Assert.Equal(
                    (false, true, "20min 0s"),
                    (prompt.globalInviteButton.Active, prompt.countdownButton.Active, prompt.countdownText.Text)
                );
                // Runs 1202 seconds, two past the remaining twenty minutes. SetRequestTimerUI is
                // not called again, so the prompt has to swap its buttons on its own.
                game.Wait(20 * 60 + 2);
                Assert.Equal((true, false), (prompt.globalInviteButton.Active, prompt.countdownButton.Active));
            }
        );

    /// <summary>
    /// Looked up at each use and not kept, because the instance differs between Ann's game and
    /// Bob's.
    /// </summary>
    private static GameFriendsManager Manager => GameFriendsManager.Instance!;

    /// <summary>Something drawn lies in a node of this name.</summary>
    private static bool Draws(string name) =>
        Stage.Current.Visible().ToArray().Any(item => $"/{item.Surface.Node.Path}/".Contains($"/{name}/"));

    private static GamePlayMatesPopupController Playmates => GamePlayMatesPopupController.Instance!;

    private static string SuggestedRows() => Shown(Playmates.suggestedFriendsList);

    private static string ContactsSuggested() => Shown(Playmates.contacts.suggestedFriendsList);

    /// <summary>
    /// Gives the ids of the shown rows in list order, parted by spaces, and "" when none is shown.
    /// Comparing with a single id thus also rules out a second row or a duplicate.
    /// </summary>
    private static string Shown(List<FriendsRequest_LbUserDetails> rows) =>
        string.Join(" ", rows.Where(row => row.Node.IsShown).Select(row => row.userDetail?.ID));

    /// <summary>The shown rows of the request popup whose button says that the player has asked.</summary>
    private static string AskedRows() =>
        string.Join(
            " ",
            FriendsRequestPopupController
                .instance!.UserList.Where(row => row.Node.IsShown && row.requestSentButton.Node.IsShown)
                .Select(row => row.GetUserID())
        );

    /// <summary>
    /// Counts a shown row whatever its button says, unlike AskedRows, which also wants the sent
    /// mark.
    /// </summary>
    private static string ShownRequestRows() =>
        string.Join(
            " ",
            FriendsRequestPopupController
                .instance!.UserList.Where(row => row.Node.IsShown)
                .Select(row => row.GetUserID())
        );

    /// <summary>
    /// Goes by each row's Active, so rows switched off are left out. An active row must have its
    /// userDetail set, or reading the ID throws.
    /// </summary>
    private static string ListedPlaymates() =>
        string.Join(
            " ",
            Playmates.generatedplayMateFriendUIs.Where(row => row.Node.Active).Select(row => row.userDetail!.ID)
        );

    /// <summary>
    /// Expects exactly one active row, as Single throws otherwise. A mark that is missing or hidden
    /// gives "", so a number comes back only while the mark is really shown.
    /// </summary>
    private static string NewMessagesMark() =>
        Playmates.generatedplayMateFriendUIs.Single(row => row.Node.Active) is { newMessagesMark.IsShown: true } row
            ? row.newMessagesText.Text
            : "";

    /// <summary>
    /// Hidden nodes are searched too, because the counter is also read after the request is
    /// answered, when its holder no longer shows.
    /// </summary>
    private static GameFriendRequestNotificationCounter MapCounter() =>
        Scenes.Find("CommunityButton")!.Below<GameFriendRequestNotificationCounter>(includeHidden: true)!;

    /// <summary>
    /// Reads Ann's record whichever game is passed in, as asker&gt;asked for requests and
    /// friend:friendshipId for friends.
    /// </summary>
    private static (string Requests, string Friends) Stored(HeadlessGame game)
    {
        var record = FriendsTests.StoredFriends(game, Ann);
        return (FriendsTests.Requests(record), FriendsTests.Friends(record));
    }

    /// <summary>
    /// Fetches the friendship's document from the store, so it checks what was saved and not what a
    /// client remembers. The ids are joined unsorted: "1001,1002" also fixes their order, with the
    /// asker first.
    /// </summary>
    private static string StoredFriendship(HeadlessGame game, string id) =>
        string.Join(
            ",",
            GameFriendshipData
                .FromJson(
                    (string?)
                        game.Await(
                            Services.Database.Collection(AccessRules.Friendships).Document(id).GetAsync()
                        ).Fields?["UserGameFriendShipData"]
                )!
                .friendIds
        );
}
