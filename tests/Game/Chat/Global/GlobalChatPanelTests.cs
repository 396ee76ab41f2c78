/*
 * Drives the community's global chat screen through a headless game, with taps, typing and visible
 * text, and checks what reaches the store behind it. Some tests run one game; the others run two
 * games on one shared store, where one player's step must show up in the other's chat. TwoPlayers
 * signs both in, opens the chat in each and closes its warning before the script starts. Panels
 * and the current user are read inside Run or Get, so that they are those of the game in question,
 * and FriendsTests.Pass stands between one player's step and the other's.
 */
namespace Brisketvale.Tests;

/// <summary>The community's global chat tab, played by two players on one store.</summary>
public class GlobalChatPanelTests
{
    /// <summary>
    /// The ids also name the senders' stored documents and the helpers inside a request's text:
    /// Bob's help turns Ann's 0/3/ into a text that begins with 1/3/{1_1002:.
    /// </summary>
    private const string Ann = "1001";
    private const string Bob = "1002";
    private const string Warning =
        "Every player reads the global chat. Be kind, and never share your password or where you live.";

    /// <summary>
    /// The second script opens the chat without clicking OK and still expects no warning, so it
    /// passes only if the flag saved by the first script carries over.
    /// </summary>
    [Fact]
    public void The_first_opening_warns_and_a_closed_warning_stays_closed() =>
        InGame(
            FriendsVerbs.SignedInOnMap,
            game =>
            {
                OpenGlobalChat(game);
                game.Sees(Warning).Click("OK").Wait(0.5).DoesNotSee(Warning);
                // Leaving for another tab and coming back shows the panel again within one
                // session, which is a different path from the new opening in the second script.
                game.Click("TopPlayers").Wait(0.5).Click("GlobalChat").Wait(0.5).DoesNotSee(Warning);
                Assert.Equal(1, MyDB.GetIntData(DBKeys.IsGlobalChatWarningShowen));
            },
            game => OpenGlobalChat(game).DoesNotSee(Warning)
        );

    [Fact]
    public void A_field_hidden_while_it_has_the_keyboard_takes_no_more_typing() =>
        InGame(
            FriendsVerbs.SignedInOnMap,
            game =>
            {
                OpenGlobalChat(game).Click("OK").Wait(1).Click("GlobalChatBtn").Wait(0.5).Type("hi");
                // The tab is changed without sending, so the field is hidden with "hi" in it. The
                // typing that follows must go nowhere: the text stays "hi", not "hi there", and
                // the focus is gone.
                game.Click("TopPlayers").Wait(0.5).Type(" there");
                Assert.Equal(("hi", false), (Field.Text, Field.IsFocused));
                // The unsent "hi" is still there on return, so one more character makes "hi!". The
                // button has to be clicked again because hiding the field took its focus.
                game.Click("GlobalChat").Wait(1).Click("GlobalChatBtn").Wait(0.5).Type("!");
                // Back from away with no connection, the community closes by itself: the field, faded out as its popup
                // shrinks away, takes no more.
                game.Online(false).Focus(false).Focus(true).Wait(0.15).Type(" there");
                Assert.Equal(("hi!", false), (Field.Text, Field.IsFocused));
            }
        );

    /// <summary>
    /// Looked up anew at each use, so an assertion reads the panel that exists at that moment. It
    /// fails if no panel has been made yet.
    /// </summary>
    private static TextField Field => GlobalChatUIPanel.Instance!.inputField;

    [Fact]
    public void A_text_reaches_the_other_player_live_whose_help_fills_the_life_request() =>
        TwoPlayers(
            (ann, bob) =>
            {
                ann.Run(() =>
                {
                    ann.Sees("No messages yet!").Click("GlobalChatBtn").Wait(0.5);
                    // Nothing, spaces and an emoji are refused, and none is stored.
                    ann.Type("\n").UntilSees("Please Enter Message!", 2).Wait(3);
                    // A refused text stays in the field, so three spaces are left there, which the
                    // next step has to remove.
                    ann.Click("GlobalChatField").Type("   \n").UntilSees("Invalid Characters!", 2).Wait(3);
                    // The three backspaces take away the refused spaces. What remains after the
                    // refusal is "hi " with its trailing space, and without the emoji.
                    ann.Click("GlobalChatField").Type("\b\b\bhi 🍔\n").UntilSees("Invalid Characters!", 2).Wait(3);
                    Assert.Equal("hi ", GlobalChatUIPanel.Instance!.inputField.Text);
                    ann.Click("Send").UntilSees("hi", 5).DoesNotSee("No messages yet!").Wait(1);
                    // The trailing space is stored as typed: the text is not trimmed on its way
                    // out.
                    Assert.Equal(["hi "], GlobalChatStoreTests.Stored(ann, Ann).Select(data => data.chatMessage));
                    // Once stored, the text leaves the field, so that it is not sent again.
                    Assert.Equal(("", false), Bar());
                    // Asking replaces the button with a countdown of two hours. About a second and
                    // a half after the request it reads 1h 59min.
                    ann.Click("Ask for Lives")
                        .UntilSees("0/3", 5)
                        .Wait(1.5)
                        .DoesNotSee("Ask for Lives")
                        .Sees("1h 59min");
                    // Stored sorts by time, so the last entry is the request, after the "hi ". Its
                    // text is the helps received, the helps wanted, then the helpers, of whom
                    // there are none yet.
                    Assert.Equal("0/3/", GlobalChatStoreTests.Stored(ann, Ann)[^1].chatMessage);
                });
                FriendsTests.Pass(ann, bob);
                // Read in Ann's game, where the current user is Ann; the same expression inside
                // bob.Run would give Bob's name.
                var name = ann.Get(() => CurrentUser.User.DisplayName);
                bob.Run(() =>
                {
                    // Bob's own row goes from 0/3 to 1/3 at once, before Ann's game has had its
                    // turn.
                    bob.UntilSees("hi", 5).Sees(name).Sees("0/3").Click("Help").Wait(1).Sees("1/3").Sees("Sent");
                    // A sticker goes out once chosen in the picker.
                    bob.Click("Sticker").Until(() => ChooseStickerPopup.THIS?.isPopupOn == true, 5).Wait(1);
                    bob.Tap("Sticker 4").Click("Send").Wait(1);
                    // The two fours are different things: the first is the message type of a
                    // sticker, the second the sticker chosen, here "Sticker 4".
                    Assert.Contains(
                        GlobalChatStoreTests.Stored(bob, Bob),
                        data => (data.chatMessageType, data.chatMessage) == (4, "4")
                    );
                });
                FriendsTests.Pass(ann, bob);
                ann.Run(() =>
                {
                    ann.UntilSees("1/3", 5);
                    // Only the start is compared, as far as the helper's id; what follows it in
                    // the entry is left open.
                    Assert.StartsWith("1/3/{1_1002:", GlobalChatStoreTests.Stored(ann, Ann)[^1].chatMessage);
                    // The wait runs on after the game was away, and ends at two hours.
                    ann.Sleep(TimeSpan.FromMinutes(119)).Wait(1).DoesNotSee("Ask for Lives");
                    // Of the 120 minutes, 119 were slept and some seconds played before that, so
                    // less than one minute is left. The 60 seconds waited next are enough to bring
                    // the button back.
                    Assert.Contains(ann.Texts, text => text.StartsWith("0min "));
                    ann.Wait(60).Sees("Ask for Lives");
                });
            }
        );

    [Fact]
    public void A_sender_s_new_name_shows_on_the_rows_of_the_open_chat() =>
        TwoPlayers(
            (ann, bob) =>
            {
                ann.Run(() => ann.Click("GlobalChatBtn").Wait(0.5).Type("hi all\n").UntilSees("hi all", 5));
                FriendsTests.Pass(ann, bob);
                // The row has to be on Bob's screen before the rename. Otherwise it could be drawn
                // for the first time with the new name, and the test would not show that an open
                // row changes.
                bob.UntilSees("hi all", 5);
                FriendChatTests.Renamed(ann, bob, "Annie", Sight.Shows);
            }
        );

    [Fact]
    public void A_help_changes_the_request_of_its_sender_alone_when_three_asked_in_one_second() =>
        TwoPlayers(
            (ann, bob) =>
            {
                // One second, taken from Ann's clock, is used for all three requests, so that only
                // the sender tells them apart.
                var second = ann.Get(() => StoreClock.UnixSeconds - 60);
                // A third player, whom Bob's device registered, asks first.
                var carl = bob.Get(() =>
                {
                    var carl = bob.LinkNew();
                    bob.Await(
                        FirebaseDocumentPaths
                            .GetLBUserData(carl)!
                            .SetAsync(new LBUserDetail { ID = carl, DisplayName = "Carl" }.ToDictionary())
                    );
                    bob.PostGlobal(carl, MessageType.RequestingHeartType, "0/3/", second);
                    return carl;
                });
                FriendsTests.Pass(ann, bob);
                ann.Run(() => ann.PostGlobal(Ann, MessageType.RequestingHeartType, "0/3/", second));
                FriendsTests.Pass(ann, bob);
                bob.Run(() => bob.PostGlobal(Bob, MessageType.RequestingHeartType, "0/3/", second));
                FriendsTests.Pass(ann, bob);
                ann.Run(() =>
                {
                    // Shown is keyed by sender and throws when one sender has two rows, so each
                    // player may have just one message in this test.
                    ann.Until(() => Shown().Count == 3, 5);
                    // The senders are compared in order: rows of the same second stand in the
                    // order in which they were posted and passed on.
                    Assert.Equal([carl, Ann, Bob], Shown().Keys);
                    // Bob's help button, as the player presses it.
                    GlobalChatUIPanel
                        .Instance!.infiniteScroll.ShownItems.OfType<GlobalChatMessage>()
                        .Single(cell => cell.msgUser.ID == Bob)
                        .HelpBtnClick();
                    // Ann is the helper here. A request looked up by its second alone could be
                    // Carl's or Ann's own, so both must still read 0/3/ while Bob's goes up to
                    // 1/3/.
                    ann.Until(() => Shown()[Bob].StartsWith("1/3/"), 5).Wait(1);
                    Assert.Equal(("0/3/", "0/3/"), (Shown()[carl], Shown()[Ann]));
                    // The labels on screen are sorted before the comparison, so this checks the
                    // counts and not the rows' positions.
                    Assert.Equal(["0/3", "0/3", "1/3"], ann.Texts.Where(text => text.EndsWith("/3")).Order());
                });
            }
        );

    [Fact]
    public async Task A_text_sent_while_the_server_is_down_is_told_and_stays_in_its_field_with_the_bar_up()
    {
        // Disposal runs in reverse order, so the server goes before the database it was started
        // on.
        using var postgres = new PostgresCluster();
        await using var server = await TestServer.StartAsync(postgres);
        Play(
            TeamVerbs.SignedInOnMap(Ann, $"{Ann}@example.com", level: 20, seed: 1) with
            {
                Settings = $$"""{ "database": { "serverAddress": "{{server.Address}}" } }""",
            },
            ann =>
            {
                ann.Run(() =>
                {
                    Phone.AroundStep = FriendChatTests.AtPace;
                    ann.InTeams(Ann, $"{Ann}@example.com", isNew: true);
                });
                ann.Tap("Community").Until(() => NewComunityPopup.Instance!.isPopupOn, 10).Wait(1);
                ann.Click("GlobalChat").Wait(1).Click("OK").Wait(3);
                // Stopped only now, so that signing in, opening the chat and closing the warning
                // all succeed and the send is the step that fails. The script is not async, hence
                // the blocking wait.
                server.App.StopAsync().GetAwaiter().GetResult();
                ann.Click("GlobalChatBtn").Wait(0.5).Type("still there?\n");
                ann.UntilSees(StoreWrites.Unreached, 20);
                // A delivered text leaves an empty field and a lowered bar; an undelivered one
                // must leave both as they were.
                Assert.Equal(("still there?", true), ann.Get(Bar));
                // The field keeps its focus, so that enter tries again.
                ann.Until(() => !Sight.Shows(StoreWrites.Unreached), seconds: 10).Type("\n");
                // The first notice was waited out before enter was pressed, so this one can come
                // only from the second try.
                ann.UntilSees(StoreWrites.Unreached, 20);
                Assert.True(ann.Get(() => GlobalChatUIPanel.Instance!.inputField.IsFocused));
            }
        );
    }

    /// <summary>The field's text, and whether the bar that holds it is up.</summary>
    private static (string, bool) Bar() =>
        (GlobalChatUIPanel.Instance!.inputField.Text, GlobalChatUIPanel.Instance.bottombar2.IsShown);

    /// <summary>The rows' messages, by their senders.</summary>
    private static Dictionary<string, string> Shown() =>
        GlobalChatUIPanel
            .Instance!.infiniteScroll.dataList.OfType<GlobalChatInfiniteScrollData>()
            .ToDictionary(row => row.globalChatData.chatUserID, row => row.globalChatData.chatMessage);

    /// <summary>
    /// Ann's game is the outer one and Bob's runs inside it, so both are alive while the script
    /// switches between them. The store is made once per call, and no test sees another's messages.
    /// </summary>
    private static void TwoPlayers(Action<HeadlessGame, HeadlessGame> script)
    {
        var store = FriendsTests.NewStore();
        Play(
            TeamVerbs.SignedInOnMap(Ann, $"{Ann}@example.com", level: 20, seed: 1).OnSharedStore(store),
            ann =>
                Play(
                    TeamVerbs.SignedInOnMap(Bob, $"{Bob}@example.com", level: 20, seed: 2).OnSharedStore(store),
                    bob =>
                    {
                        ann.Run(() => ann.InTeams(Ann, $"{Ann}@example.com", isNew: true));
                        bob.Run(() => bob.InTeams(Bob, $"{Bob}@example.com", isNew: true));
                        // Both players are signed in by now. Each game shows its own first
                        // warning, so OK is clicked in both.
                        foreach (var game in new[] { ann, bob })
                            game.Run(() =>
                                game.Tap("Community")
                                    .Until(() => NewComunityPopup.Instance!.isPopupOn, 10)
                                    .Wait(1)
                                    .Click("GlobalChat")
                                    .Wait(1)
                                    .Click("OK")
                                    .Wait(6)
                            );
                        script(ann, bob);
                    }
                )
        );
    }

    /// <summary>
    /// Brings a single game from the map to the chat tab with a newly linked player. The warning is
    /// left open on a first visit: the caller has to click OK before using the panel.
    /// </summary>
    internal static HeadlessGame OpenGlobalChat(HeadlessGame game)
    {
        game.SettleOnMap().WithHub();
        game.Run(() => game.LinkNew());
        return game.Tap("Community")
            .Until(() => NewComunityPopup.Instance!.isPopupOn, 10)
            .Wait(1)
            .Click("GlobalChat")
            .Wait(1);
    }
}
