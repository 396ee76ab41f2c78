/*
 * Drives the bar by clicks and typing, then compares what is stored, what the rows show and what
 * is left in the field. AnnAndBob supplies two games, and Pass lets what one of them wrote reach
 * the other, so it comes before a check on the receiving side. With two games running, panels and
 * rows are read through Get or Run of the game that is meant. One test talks to a real server
 * instead, and the test of the wait plays two games in turn on one store.
 */
using static Brisketvale.Tests.TeamMates;

namespace Brisketvale.Tests;

/// <summary>The bar under the team chat: what it sends, what it refuses, and the wait after asking for lives.</summary>
public class ChatTeamPanelTests
{
    [Fact]
    public void The_team_modules_community_popup_takes_the_focus_from_the_chat_field_as_it_closes() =>
        AnnAndBob(
            (ann, _) =>
            {
                ann.OpenTeamChat().Click("Message field");
                // The focus is checked first, as the last check would also hold if the click had
                // never reached the field.
                Assert.True(ann.Get(() => ChatTeamPanel.THIS!.ChatMessage_inp.IsFocused));
                ann.Run(() => CommunityPopupCotroller.Create().Spawn(Scenes.Find("TeamChat"))).Frames(2);
                ann.Run(() => CommunityPopupCotroller.THIS!.CloseClick()).Wait(1);
                Assert.False(ann.Get(() => ChatTeamPanel.THIS!.ChatMessage_inp.IsFocused));
            }
        );

    [Fact]
    public void A_team_mate_s_new_name_shows_on_the_rows_of_the_open_chat() =>
        AnnAndBob(
            (ann, bob) =>
            {
                ann.OpenTeamChat();
                bob.OpenTeamChat().Click("Message field").Type("hi Ann\n");
                FriendsTests.Pass(ann, bob);
                // Ann must have Bob's row on her screen before he changes his name, so that a row
                // already shown has to change.
                ann.UntilSees("hi Ann", 5);
                bob.Run(() =>
                {
                    SPrefs.SetString(DBKeys.Login_UserName, "Bobby");
                    UserManager.SaveOwnProfile(_ => { });
                });
                // Each round lets the two games exchange data once. Ten rounds bound the wait, and
                // a name that has not arrived by then fails in the assertion below.
                for (var round = 0; round < 10 && !ann.Get(() => Sight.Shows("Bobby")); round++)
                    FriendsTests.Pass(ann, bob);
                Assert.True(ann.Get(() => Sight.Shows("Bobby")));
            }
        );

    [Fact]
    public async Task A_message_sent_while_the_server_is_down_is_told_as_out_of_reach_and_stays_in_its_field()
    {
        using var postgres = new PostgresCluster();
        await using var server = await TestServer.StartAsync(postgres);
        Play(
            // The game's clock runs from the server's, as a player's device does.
            OnServer(server, DateTime.UtcNow),
            ann =>
            {
                // AtPace runs a frame's step and then sleeps 2 milliseconds, which gives the
                // server, answering in real time, a chance to keep up with the game.
                ann.Run(() => FoundsOnServer(ann, FriendChatTests.AtPace));
                ann.OpenTeamChat();
                // The server goes down only after the chat is open, so that the failure falls on
                // the send and not on founding the team. The callback is not async, so the stop is
                // waited for in place.
                server.App.StopAsync().GetAwaiter().GetResult();
                ann.Click("Message field").Type("still there?\n");
                ann.UntilSees(StoreWrites.Unreached, 20);
                Assert.Equal("still there?", ann.Get(() => ChatTeamPanel.THIS!.ChatMessage_inp.Text));
                // The field keeps its focus, so that enter tries again.
                ann.Until(() => !Sight.Shows(StoreWrites.Unreached), seconds: 10).Type("\n");
                // The first notice has been waited out, so seeing it again shows that enter made a
                // second attempt.
                ann.UntilSees(StoreWrites.Unreached, 20);
                Assert.True(ann.Get(() => ChatTeamPanel.THIS!.ChatMessage_inp.IsFocused));
            }
        );
    }

    [Fact]
    public void A_text_and_a_sticker_reach_the_team_mate_while_a_blank_or_an_emoji_text_is_refused_and_not_stored() =>
        AnnAndBob(
            (ann, bob) =>
            {
                ann.OpenTeamChat();
                bob.OpenTeamChat();
                // The messages stored so far are kept, so that the comparisons below tell just
                // what this test adds.
                var before = Stored(ann, Ann);

                // A press on the field runs the chat's checks.
                ann.Online(false).Click("Message field").UntilSees("Please Check Your Internet Connection").Wait(3);
                ann.Online(true).Click("Send message").UntilSees("Please Enter Message!").Wait(3);
                ann.Click("Message field").Type("   ").Click("Send message").UntilSees("Invalid Characters!").Wait(3);
                // Emoji are taken out of the field, and the rest waits there.
                ann.Run(() => ChatTeamPanel.THIS!.ChatMessage_inp.Text = "Hi 😀");
                ann.Click("Send message").UntilSees("Invalid Characters!").Wait(3);
                Assert.Equal("Hi ", ann.Get(() => ChatTeamPanel.THIS!.ChatMessage_inp.Text));
                // The extra second gives a wrongly started write time to reach the store before
                // the comparison.
                ann.Wait(1);
                Assert.Equal(before, Stored(ann, Ann));

                // The field's enter sends, and empties it.
                ann.Click("Message field").Type("there\n").Wait(1);
                // The field still held "Hi " after the emoji was taken out, so typing "there" sent
                // "Hi there". An empty field shows that the send went through.
                Assert.Equal("", ann.Get(() => ChatTeamPanel.THIS!.ChatMessage_inp.Text));
                ann.Click("Sticker").Wait(1).Tap("Sticker 3").Click("Select sticker").Wait(1);
                Assert.Equal([.. before, "ChatType:Hi there", "EmojiType:3"], Stored(ann, Ann));

                // Each shows on its sender's right under "You", and live on the team mate's left under the sender's name.
                Pass(ann, bob);
                // The rows hold names and texts in the form that Markup.Literal gives them, so the
                // expected values need it too.
                var name = ann.Get(() => Markup.Literal(CurrentUser.User.DisplayName));
                static bool IsText(MessageTypesClass message) => message.Message == "Hi there";
                static bool IsSticker(MessageTypesClass message) => message.Messagetype == "EmojiType";
                Assert.Equal(
                    (true, "You", true, "You"),
                    ann.Get(() =>
                        (
                            Cell(IsText).isrightSide,
                            Cell(IsText).chatTypeBlock.RightSide.playernameTextbox.Text,
                            Cell(IsSticker).isrightSide,
                            Cell(IsSticker).emojiTypeBlock.RightSide.playernameTextbox.Text
                        )
                    )
                );
                Assert.Equal(
                    (false, name, Markup.Literal("Hi there"), false, name),
                    bob.Get(() =>
                        (
                            Cell(IsText).isrightSide,
                            Cell(IsText).chatTypeBlock.LeftSide.playernameTextbox.Text,
                            Cell(IsText).chatTypeBlock.LeftSide.textbox.Text,
                            Cell(IsSticker).isrightSide,
                            Cell(IsSticker).emojiTypeBlock.LeftSide.playernameTextbox.Text
                        )
                    )
                );

                // A minute and a half on, the row tells so once the list shows it again.
                var sent = ann.Get(() => DateTime.UnixEpoch.AddSeconds(Cell(IsText).messageTime));
                // messageTime counts seconds from the Unix epoch. The loop ends as soon as 90 of
                // them have passed on the game's clock, and the row is read at once, as a later
                // reading would no longer say 1m 30s.
                ann.Until(() => GameUtilities.Now - sent >= TimeSpan.FromSeconds(90), 100);
                Assert.Equal(
                    "1m 30s ago",
                    ann.Get(() =>
                    {
                        Cell(IsText).SetCurrentData();
                        return Cell(IsText).chatTypeBlock.RightSide.timeTextbox.Text;
                    })
                );
            }
        );

    [Fact]
    public void Asking_for_lives_waits_four_hours_once_the_request_is_stored_and_the_wait_outlives_a_restart()
    {
        // Both games below use this store, so the second finds the team that the first founded,
        // hence isNew: false there.
        var store = FriendsTests.NewStore();
        InGame(
            Player(Ann, 1).OnSharedStore(store),
            game =>
            {
                game.InTeams(Ann, Email(Ann), isNew: true).FoundTeam(TeamId, "Pizza Pals");
                game.OpenTeamChat();
                var panel = ChatTeamPanel.THIS!;

                // Offline, and when the store refuses the request, no wait starts.
                game.Online(false).Click("Ask Lives").UntilSees("Please Check Your Internet Connection!").Wait(3);
                game.Online(true);
                // Under an id other than that of the team just founded, the store refuses the
                // request. The right id is put back below, or the later ask would fail as well.
                CurrentUser.User.TeamID = "2000002";
                game.Click("Ask Lives").Wait(2).Sees("Ask Lives");
                Assert.Equal((true, false), (panel.isHeartBtnOn, SPrefs.HasKey(ChatTeamPanel.AskHeartTimerKey)));
                CurrentUser.User.TeamID = TeamId;
                // A mailbox of 11 lives takes no more.
                LifeReqSendGetFunctionality.InitializeLivesData();
                foreach (var life in Enumerable.Range(1, ChatTeamPanel.FullMailbox))
                    LifeReqSendGetFunctionality.LivesData!.Add(life, "1002:Bob");
                game.Click("Ask Lives").UntilSees("Your Mailbox is Already Full!").Wait(3);
                // Taking out one life leaves 10 of 11, which is room enough for the next ask to be
                // let through.
                LifeReqSendGetFunctionality.LivesData!.Remove(1);

                game.Click("Ask Lives").Until(() => SPrefs.HasKey(ChatTeamPanel.AskHeartTimerKey), 5).Wait(1);
                // The one entry also shows that the three refused asks left nothing in the store.
                Assert.Equal(["RequestingHeartType:0/5/"], Stored(game, Ann));
                // Four hours less the second just waited give 03:59:59.
                Assert.Equal(" 03:59:59 ", panel.AskHeartTimertext.Text);
                game.DoesNotSee("Ask Lives");

                // The mail button beside the bar opens the lives mailbox.
                game.Click("Inbox").Until(() => LifeSendGetManager.THIS?.isPopupOn == true, 5);
            },
            game =>
            {
                game.InTeams(Ann, Email(Ann), isNew: false).OpenTeamChat();
                var panel = ChatTeamPanel.THIS!;
                game.DoesNotSee("Ask Lives");
                Assert.True(panel.WaitAskHeartBtn.IsShown);
                // The time left is compared with itself two seconds on, so the check needs no
                // exact figure for the time the restart took.
                var left = panel.AskHeartTimertext.Text;
                game.Wait(2);
                Assert.NotEqual(left, panel.AskHeartTimertext.Text);
                // A press that reaches the button anyway asks nothing.
                panel.AskHeartBtnClick();
                game.Wait(2);
                Assert.Equal(["RequestingHeartType:0/5/"], Stored(game, Ann));
            }
        );
    }
}
