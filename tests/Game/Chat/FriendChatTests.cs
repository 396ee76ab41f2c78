using static Brisketvale.Tests.FriendPlayers;

namespace Brisketvale.Tests;

/// <summary>Two friends, each on a data folder of their own on one store, talk in their private chat.</summary>
public class FriendChatTests
{
    [Fact]
    public void Friends_write_and_ask_for_a_life_and_an_ask_that_was_not_stored_starts_no_wait()
    {
        AnnAndBob(
            (ann, bob) =>
            {
                var id = Befriend(ann, bob);
                OpenChat(ann);
                ann.Sees("Bob").Sees("No messages yet. Say hello!");

                // An empty field and one of spaces are refused, and nothing is stored.
                ann.Tap("Write").Wait(0.5).Click("Send").UntilSees("Please Enter Message!").Wait(3);
                ann.Click("Message field").Type("   \n").UntilSees("Invalid Characters!").Wait(3);
                ann.Click("Message field").Type("  hi Bob \n").Wait(0.5);
                FriendsTests.Pass(ann, bob);
                Assert.Equal("1001 2 hi Bob", bob.Get(() => Stored(bob, id)));
                // A sticker, from the picker over the chat, which comes back once it has gone.
                ann.Click("IdleBar/Stickers").Tap("Sticker 4").Click("Send").Until(() => Chat.isPopupOn);
                FriendsTests.Pass(ann, bob);
                Assert.Equal("1001 2 hi Bob|1001 4 4", bob.Get(() => Stored(bob, id)));

                // Offline the ask is refused, and the button stays, with no wait saved.
                ann.Online(false).Tap("Ask for a Life").UntilSees("Please Check Your Internet Connection!");
                ann.Online(true).Wait(1);
                Assert.Equal((true, false, ""), ann.Get(AskState));
                // Nor does an ask that the store refuses start the wait.
                ann.Run(() => Phone.Platform.Database!.Line.State = ServiceState.Failing);
                ann.Tap("Ask for a Life").Wait(1);
                ann.Run(() => Phone.Platform.Database!.Line.State = ServiceState.Working);
                Assert.Equal((true, false, ""), ann.Get(AskState));
                // A second press while the store has not yet answered asks no second time.
                ann.Run(() => Phone.Platform.Database!.Line.State = ServiceState.Stalled);
                ann.Tap("Ask for a Life").Wait(0.5).Click("Ask for a Life").Wait(0.5);
                ann.Run(() => Phone.Platform.Database!.Line.State = ServiceState.Working);
                ann.Wait(0.5);
                FriendsTests.Pass(ann, bob);
                Assert.Equal("1001 2 hi Bob|1001 4 4|1001 3 0/1/", bob.Get(() => Stored(bob, id)));
                Assert.Equal(
                    (false, true),
                    ann.Get(() => (Chat.requestLifeParent.IsShown, Chat.requestLifeTimerParent.IsShown))
                );
                Assert.Equal("0/1", ann.Get(() => Request(isRight: true)));

                // Bob helps, for no coins: the request is full, his button says so, and Ann's mailbox holds his life.
                // Bob comes in through Ann's card.
                bob.Tap("Community").Tap("Playmates", 10);
                bob.Until(() => GamePlayMatesPopupController.Instance!.Node.IsShown);
                bob.Click(() =>
                        GamePlayMatesPopupController.Instance!.generatedplayMateFriendUIs[0].profilePicture.Node
                    )
                    .UntilSees("User ID: 1001")
                    .Tap("Chat")
                    .Until(() => Chat.isPopupOn)
                    .Wait(1);
                bob.Sees("Ann").Sees("hi Bob");
                Assert.Equal("0/1", bob.Get(() => Request(isRight: false)));
                var coins = bob.Get(() => MyDB.GetRewardData(RewardType.Coin));
                bob.Tap("Help").Wait(1);
                FriendsTests.Pass(ann, bob);
                Assert.Equal(("1/1", "Full"), bob.Get(() => (Request(isRight: false), HelpButton())));
                Assert.Equal("1/1", ann.Get(() => Request(isRight: true)));
                Assert.Matches(@"^\d+=1002:Bob$", Assert.Single(ann.Get(() => LivesMailboxTests.Stored(ann, Ann))));
                Assert.Equal(coins, bob.Get(() => MyDB.GetRewardData(RewardType.Coin)));
                Assert.Matches(@"^1001 3 1/1/\{1_1002:\d+\},$", bob.Get(() => Stored(bob, id)).Split('|')[^1]);

                // Closed, the chat gives the community popup back.
                ann.Escape().Until(() => !Chat.isPopupOn).Wait(1);
                Assert.True(ann.Get(() => GamePlayMatesPopupController.Instance!.Node.IsShown));
            }
        );
    }

    [Fact]
    public void An_answered_life_request_reads_full_in_the_helper_s_language_after_the_help_and_when_shown_again()
    {
        var store = FriendsTests.NewStore();
        Play(
            OnMap(store, 1),
            ann =>
                Play(
                    OnMap(store, 2).InLanguage("fr"),
                    bob =>
                    {
                        Befriend(ann, bob);
                        OpenChat(ann);
                        ann.Tap("Ask for a Life").Wait(1);
                        FriendsTests.Pass(ann, bob);
                        OpenChat(bob);
                        bob.Tap("Help").Wait(1);
                        FriendsTests.Pass(ann, bob);
                        Assert.Equal(("1/1", "Plein"), bob.Get(() => (Request(isRight: false), HelpButton())));
                        // The rows are given again, as a scroll or a new name gives them.
                        bob.Run(() => Chat.scrollView.UpdateVisible(force: true)).Wait(0.5);
                        Assert.Equal("Plein", bob.Get(HelpButton));
                    }
                )
        );
    }

    [Fact]
    public void A_friend_s_new_name_shows_in_the_open_chat_the_rows_and_the_open_card()
    {
        AnnAndBob(
            (ann, bob) =>
            {
                Befriend(ann, bob);
                OpenChat(bob);
                Renamed(ann, bob, "Annie", name => Chat.titleText.Text == Markup.Literal(name));
                // The chat closes onto the rows, which are made anew at a switch of tabs.
                bob.Escape().Until(() => !Chat.isPopupOn).Wait(1);
                Assert.True(bob.Get(() => IsRowNamed("Annie")));
                bob.Click("TopPlayers").Wait(0.5).Tap("Playmates").Wait(1);
                Renamed(ann, bob, "Anna", IsRowNamed);
                bob.Click(() =>
                        GamePlayMatesPopupController.Instance!.generatedplayMateFriendUIs[0].profilePicture.Node
                    )
                    .UntilSees("User ID: 1001");
                Renamed(ann, bob, "Ann B", Sight.Shows);
            }
        );

        static bool IsRowNamed(string name) =>
            GamePlayMatesPopupController.Instance!.generatedplayMateFriendUIs[0].words.nameText.Text
            == Markup.Literal(name);
    }

    [Fact]
    public void A_friend_s_unread_messages_are_counted_on_the_friend_s_row_and_never_on_the_player_s_own() =>
        AnnAndBob(
            (ann, bob) =>
            {
                Befriend(ann, bob);
                OpenChat(ann);
                ann.Tap("Write").Wait(0.5).Click("Message field").Type("hi Bob\n").Wait(0.5);
                FriendsTests.Pass(ann, bob);
                ShowPlaymates(bob);
                bob.Wait(1);
                Assert.Equal(
                    (true, "1"),
                    bob.Get(() =>
                    {
                        var row = GamePlayMatesPopupController.Instance!.generatedplayMateFriendUIs[0];
                        return (row.newMessagesMark.IsShown, row.newMessagesText.Text);
                    })
                );
                bob.Click("Contacts").Wait(1);
                var marked = bob.Get(() =>
                    Scenes
                        .All<FriendsPlayerDetails>()
                        .Where(row => row.Node.IsShown && row.newMessagesMark.IsShown)
                        .Select(row => row.userDetail?.ID ?? "")
                        .ToArray()
                );
                Assert.DoesNotContain(Bob, marked);
            }
        );

    [Fact]
    public void A_draft_that_a_friend_s_message_leaves_in_the_closed_writing_bar_shows_and_is_sent_as_seen() =>
        AnnAndBob(
            (ann, bob) =>
            {
                var id = Befriend(ann, bob);
                OpenChat(ann);
                OpenChat(bob);
                ann.Tap("Write").Wait(0.5).Click("Message field").Type("Nachricht zwei").Wait(0.5);
                bob.Tap("Write").Wait(0.5).Click("Message field").Type("Hallo Ann\n").Wait(0.5);
                FriendsTests.Pass(ann, bob);

                // The message closes Ann's writing bar; her draft stays on the write button, which opens onto it.
                ann.UntilSees("Hallo Ann").Wait(0.5).Sees("Nachricht zwei");
                Assert.False(ann.Get(() => Chat.bottombar2.IsShown));
                // Keys she types on go into the draft, as the window goes on taking text for it.
                Assert.True(ann.Get(() => Stage.Current.Input.WantsText), "The window's text entry stopped.");
                ann.Type(" und").Wait(0.5).Sees("Nachricht zwei und");
                ann.Tap("Write").Wait(0.5).Sees("Nachricht zwei und|").Type(" drei\n").Wait(0.5);
                FriendsTests.Pass(ann, bob);
                Assert.Equal("1002 2 Hallo Ann|1001 2 Nachricht zwei und drei", bob.Get(() => Stored(bob, id)));
                ann.Wait(1).Sees("Write");

                // Closed by hand, the bar leaves its draft on the button too.
                ann.Tap("Write").Wait(0.5).Type("später").Click("CloseWriting").Wait(0.5).Sees("später");

                // A draft longer than the button shows its end, so that each key typed on shows where it went.
                ann.Tap("später").Wait(0.5).Type(" schreibe ich dir eine lange Nachricht über den Laden");
                bob.Tap("Write").Wait(0.5).Type("Noch da?\n").Wait(0.5);
                FriendsTests.Pass(ann, bob);
                ann.UntilSees("Noch da?").Wait(0.5).Type(" und mehr").Wait(0.5);
                var shown = ann.Get(Sight.Texts);
                Assert.True(
                    shown.Any(text => text.StartsWith('…') && text.EndsWith("den Laden und mehr")),
                    $"The draft's end is not on the button: {string.Join(" | ", shown)}"
                );
            }
        );

    /// <summary>The friend saves a new name, which the other player's screen shows within a few seconds.</summary>
    internal static void Renamed(HeadlessGame friend, HeadlessGame player, string name, Func<string, bool> shows)
    {
        friend.Run(() =>
        {
            SPrefs.SetString(DBKeys.Login_UserName, name);
            UserManager.SaveOwnProfile(_ => { });
        });
        for (var round = 0; round < 10 && !player.Get(() => shows(name)); round++)
            FriendsTests.Pass(friend, player);
        Assert.True(player.Get(() => shows(name)), $"{name} is not shown.");
    }

    [Fact]
    public void The_ask_waits_out_its_rest_across_a_restart_and_an_old_ask_leaves_the_button_at_once() =>
        Play(
            Saves.OnMap(12),
            game =>
            {
                var rest = game.Get(() =>
                {
                    game.SettleOnMap();
                    var minutes = Manager.gameFriendsManagerData.heartRequestRestTimeInMinutes;
                    Asked(TimeSpan.FromMinutes(minutes + 1));
                    Assert.Equal((true, false), Shows());
                    Asked(TimeSpan.FromMinutes(10));
                    Assert.Equal((false, true), Shows());
                    return TimeSpan.FromMinutes(minutes - 10);
                });
                game.Restart(after: rest / 2);
                game.Run(() =>
                {
                    game.SettleOnMap();
                    Chat.SetRequestTimerUI();
                    Assert.Equal((false, true), Shows());
                    game.Wait(rest.TotalSeconds / 2 - 30);
                    Assert.Equal((false, true), Shows());
                    game.Wait(40);
                    Assert.Equal((true, false), Shows());
                });
            }
        );

    private static void Asked(TimeSpan ago)
    {
        SPrefs.SetString(
            GameFriendChatPopUpController.AskTimeKey,
            $"{(GameFriendChatPopUpController.Now - ago).Ticks}"
        );
        Chat.SetRequestTimerUI();
    }

    [Fact]
    public async Task A_message_sent_while_the_server_is_down_is_told_and_stays_in_its_field()
    {
        using var postgres = new PostgresCluster();
        await using var server = await TestServer.StartAsync(postgres);
        var onServer = Saves.OnMap(12) with
        {
            Settings = $$"""{ "database": { "serverAddress": "{{server.Address}}" } }""",
        };
        Play(
            onServer with
            {
                Seed = 1,
            },
            ann =>
                Play(
                    onServer with
                    {
                        Seed = 2,
                    },
                    bob =>
                    {
                        // The server answers in real time: each frame takes some.
                        foreach (var game in new[] { ann, bob })
                            game.Run(() => Phone.AroundStep = AtPace);
                        Befriend(ann, bob);
                        OpenChat(ann);
                        server.App.StopAsync().GetAwaiter().GetResult();
                        ann.Tap("Write").Wait(0.5).Click("Message field").Type("still there?\n");
                        ann.UntilSees(StoreWrites.Unreached, 20);
                        Assert.Equal(
                            ("still there?", true),
                            ann.Get(() => (Chat.inputField.Text, Chat.bottombar2.IsShown))
                        );
                        // The field keeps its focus, so that enter tries again.
                        ann.Until(() => !Sight.Shows(StoreWrites.Unreached), seconds: 10).Type("\n");
                        ann.UntilSees(StoreWrites.Unreached, 20);
                        Assert.True(ann.Get(() => Chat.inputField.IsFocused));
                    }
                )
        );
    }

    /// <summary>A frame's step against a server that answers in real time.</summary>
    internal static void AtPace(Action step)
    {
        step();
        Thread.Sleep(2);
    }

    private static (bool, bool) Shows() => (Chat.requestLifeParent.Active, Chat.requestLifeTimerParent.Active);

    /// <summary>The shown life request's count, on the player's side or the friend's.</summary>
    private static string Request(bool isRight) => LifeRequest(isRight).textbox.Text;

    private static string HelpButton() => LifeRequest(isRight: false).Btn.Node.Below<Label>(includeHidden: true)!.Text;

    private static MainMessage.RequestingHeartTypeBlock LifeRequest(bool isRight)
    {
        var cell = Chat
            .scrollView.ShownItems.OfType<PlaymatePrivateMessage>()
            .Single(cell => cell.Node.IsShown && cell.selectType == MessageType.RequestingHeartType);
        return isRight ? cell.HeartTypeBlock.RightSide : cell.HeartTypeBlock.LeftSide;
    }

    private static (bool, bool, string) AskState() =>
        (
            Chat.requestLifeParent.IsShown,
            Chat.requestLifeTimerParent.IsShown,
            SPrefs.GetString(GameFriendChatPopUpController.AskTimeKey)
        );

    private static GameFriendChatPopUpController Chat => GameFriendChatPopUpController.Instance!;

    private static GameFriendsManager Manager => GameFriendsManager.Instance!;

    /// <summary>Both sign in, Ann asks and Bob accepts through the friends manager; the friendship's id.</summary>
    private static string Befriend(HeadlessGame ann, HeadlessGame bob)
    {
        EnterBoth(ann, bob);
        ann.Run(() => Manager.SendFriendRequest(Bob));
        FriendsTests.Pass(ann, bob);
        bob.Run(() => Manager.AcceptGameFriendRequest(Ann));
        FriendsTests.Pass(ann, bob);
        return bob.Get(() => Manager.userGameFriendsData.gameFriends.Single().friendshipUniqueID);
    }

    /// <summary>Opens the friend's chat from the playmates tab of the community popup.</summary>
    private static void OpenChat(HeadlessGame game)
    {
        ShowPlaymates(game);
        game.Tap("Chat").Until(() => Chat.isPopupOn).Wait(1);
    }

    /// <summary>The stored messages of the friendship: sender, type and text of each.</summary>
    private static string Stored(HeadlessGame game, string id) =>
        string.Join(
            "|",
            GameFriendshipData
                .FromJson(
                    (string?)
                        game.Await(
                            Services.Database.Collection(AccessRules.Friendships).Document(id).GetAsync()
                        ).Fields?["UserGameFriendShipData"]
                )!
                .gameFriendChatDatas.Select(message =>
                    $"{message.chatUserID} {message.chatMessageType} {message.chatMessage}"
                )
        );
}
