/*
 * Drives the chat manager through a change of team, a removal that clears the chat and a leader's
 * deletion of the conversation, then checks its display order on a hand-made history. The first
 * test runs several games one after another on one shared store: Ann and Cy each found a team and
 * greet it, Bob joins one and moves to the other, and Cy returns to clear hers. Each game relies
 * on what the earlier ones left in the store, so their order matters. The second test needs no
 * store, since it assigns the manager's history directly.
 */
namespace Brisketvale.Tests;

/// <summary>The team chat as the community screen holds it: switching teams, and the order it is shown in.</summary>
public class TeamChatManagerTests
{
    private const string Ann = "1001";
    private const string Bob = "1003";
    private const string Cy = "1002";
    private const string Alpha = "5010000";
    private const string Xray = "5020000";

    [Fact]
    public void After_changing_team_the_chat_holds_the_joined_notice_in_the_new_team_and_nothing_of_the_old()
    {
        var store = TeamPlayers.NewStore();
        // Each founder leaves one greeting at a fixed early second, so it sorts ahead of the
        // joined notices that Bob's game writes later by the clock.
        foreach (var (id, seed, team, name) in new[] { (Ann, 1, Alpha, "Alpha"), (Cy, 2, Xray, "Xray") })
            InGame(
                TeamVerbs.SignedInOnMap(id, $"{id}@example.com", level: 20, seed).OnSharedStore(store),
                game =>
                {
                    game.InTeams(id, $"{id}@example.com", isNew: true).FoundTeam(team, name);
                    Post(game, new(team, id, "", 1_700_000_000, MessageType.ChatType, $"hello {name}"));
                }
            );
        InGame(
            TeamVerbs.SignedInOnMap(Bob, $"{Bob}@example.com", level: 20, seed: 3).OnSharedStore(store),
            game =>
            {
                game.InTeams(Bob, $"{Bob}@example.com", isNew: true).OpenTeamView(Alpha);
                // Joining through the screen is what writes the joined notice expected below; the
                // test posts none itself for this team.
                game.Click("Join").UntilSees("You Joined the Team", 5).Wait(1);
                game.Tap("Community").Until(() => NewComunityPopup.Instance!.isPopupOn, 10).Wait(1);
                var chat = CurrentTeam_ChatManager.Instance!;
                // The chat panel, once it comes up, readies the chat.
                Assert.Null(chat.MyTeamChatHistory);
                game.Run(() => NewComunityPopup.Instance!.UpdateSideButtons((int)SelectSideType.Chat)).Wait(0.3);
                Assert.True(NewComunityPopup.Instance!.ChatPanel!.IsShown);
                Assert.NotNull(chat.MyTeamChatHistory);
                // The founding form comes into being at the first look at its tab, which shows a member the chat.
                game.Run(() => NewComunityPopup.Instance!.UpdateSideButtons((int)SelectSideType.CreateTeam));
                var bob = CurrentUser.User.DisplayName;
                chat.ListenMyTeamChat(Alpha);
                // Two messages are due: the founder's greeting and Bob's joined notice.
                game.Until(() => chat.CurrentGeneratedChat == 2, 5);
                Assert.Equal(["hello Alpha", $"{bob} joined the Team"], Shown(chat));

                // Changing team, as the leave routine writes it: the left notice, then the new team's joined notice.
                var profile = CurrentUser.User;
                MessageSendHalper.SendLeftTeamMessage(profile, Alpha);
                // Without this flush, messages of the old team could still be held when the new
                // team's chat is asked for.
                chat.FlusOldChatPanel();
                Assert.Empty(chat.GetChatMessageData());
                profile.TeamID = Xray;
                Assert.True(game.Await(UserManager.UpdateUserToServerAsync(profile)));
                // The text is empty, yet the chat shows the full joined wording, so that wording
                // is built from the message type and the player's name when it is read.
                Post(game, new(Xray, Bob, bob, StoreClock.UnixSeconds, MessageType.JoinedTeamType, ""));
                chat.ListenMyTeamChat(Xray);
                // Reaching two is not enough: the further half second lets a stray message from
                // the old team show itself before the contents are compared.
                game.Until(() => chat.CurrentGeneratedChat == 2, 5).Wait(0.5);
                Assert.Equal(["hello Xray", $"{bob} joined the Team"], Shown(chat));
                Assert.All(chat.GetChatMessageData(), message => Assert.Equal(Xray, message.TeamID));
                // The manager and the static history have to share one list object, not two equal
                // copies, so that a change through one is seen through the other.
                Assert.Same(chat.MyTeamChatHistory, TeamChatHistory.CurrentTeamChatHistoryData);

                // Asking for the same team again keeps the chat as it is.
                chat.ListenMyTeamChat(Xray);
                Assert.Equal(2, chat.CurrentGeneratedChat);

                // A removal once the player's known profile names no team clears the chat and leaves the team tabs;
                // as the player did not leave in this run (a profile load starts it so), the form is told why.
                APIHandler.IsUserLeaveTeam = false;
                // This changes the known profile in the game's directory, not the stored one, so
                // the removal below meets a player without a team.
                AllUsers.GetUserDetail(Bob)!.TeamID = "";
                // Only Bob's document is deleted, and Cy's greeting is still stored. A count of
                // zero therefore shows that the whole chat was cleared, not that one message was
                // taken out.
                game.Await(FirebaseDocumentPaths.GetChatUserDoc(Xray, Bob)!.DeleteAsync());
                game.Until(() => chat.CurrentGeneratedChat == 0, 5);
                Assert.Empty(TeamChatHistory.CurrentTeamChatHistoryData);
                Assert.False(NewComunityPopup.Instance.ChatPanel.IsShown);
                Assert.True(CreateTeamPanel.THIS!.isAllMebersLeft);
            }
        );
        // The leader clears the chat: the conversation goes, and the chat is listened to anew.
        InGame(
            TeamVerbs.SignedInOnMap(Cy, $"{Cy}@example.com", level: 20, seed: 4).OnSharedStore(store),
            game =>
            {
                game.InTeams(Cy, $"{Cy}@example.com", isNew: false);
                game.Tap("Community").Until(() => NewComunityPopup.Instance!.isPopupOn, 10).Wait(1);
                var chat = CurrentTeam_ChatManager.Instance!;
                chat.ListenMyTeamChat(Xray);
                // Bob's document was deleted in the previous game, so Cy's greeting is the one
                // message left.
                game.Until(() => chat.CurrentGeneratedChat == 1, 5);
                chat.DeleteChatTypeAllMessages();
                game.UntilSees("Chat history has been deleted", 5).Wait(1);
                // The count falls to zero while the remembered team stays, which tells this
                // clearing apart from leaving the team.
                Assert.Equal((0, Xray), (chat.CurrentGeneratedChat, chat.previousTeamChatID));
                Assert.True(CurrentTeamChatListener.IsTeamChatListnerActive());
                Assert.True(NewComunityPopup.Instance!.MyTeamPanel!.IsShown);
                Assert.Empty(game.Await(FirebaseDocumentPaths.GetChatUserDoc(Xray, Cy)!.GetAsync()).ToDictionary());
            }
        );
    }

    [Fact]
    public void The_first_start_notice_leads_join_requests_trail_and_a_second_start_leaves_the_history() =>
        InGame(
            Saves.AtLevel(12).OnEmptyScene(),
            game =>
            {
                // The manager is spawned alone on an empty scene, so its messages are just those
                // assigned below.
                var chat = new Node("Chat", new CurrentTeam_ChatManager()).Spawn().Require<CurrentTeam_ChatManager>();
                MessageTypesClass At(long second, MessageType kind, string text = "") =>
                    new(Alpha, Ann, "Ann", second, kind, text);
                // Given out of order on purpose. The start notice at 2 comes first, the chat lines
                // follow as 3 and 4, and the join requests close the list as 1 and 5, although 1
                // is the earliest of all. The second start notice, at 6, is left out.
                chat.MyTeamChatHistory =
                [
                    At(5, MessageType.RequestToJoinTeamType),
                    At(4, MessageType.ChatType, "late"),
                    At(2, MessageType.StartNewTeamType),
                    At(1, MessageType.RequestToJoinTeamType),
                    At(3, MessageType.ChatType, "early"),
                    At(6, MessageType.StartNewTeamType),
                ];
                Assert.Equal(
                    [
                        "2 StartNewTeamType",
                        "3 ChatType",
                        "4 ChatType",
                        "1 RequestToJoinTeamType",
                        "5 RequestToJoinTeamType",
                    ],
                    chat.GetChatMessageData().Select(message => $"{message.Messagetime} {message.Messagetype}")
                );
                // Six messages went in and five remain: the later start notice is dropped from the
                // shared history too, not just from the returned list.
                Assert.Equal(5, TeamChatHistory.CurrentTeamChatHistoryData.Count);

                // The message is picked by its second alone, so the seconds in this history are
                // all different.
                chat.RemoveMessage(4);
                Assert.DoesNotContain(chat.MyTeamChatHistory, message => message.Messagetime == 4);
            }
        );

    private static List<string> Shown(CurrentTeam_ChatManager chat) =>
        [.. chat.GetChatMessageData().Select(message => message.Message)];

    /// <summary>
    /// Waits for the store's answer before returning, so a caller can rely on the message being
    /// stored when its next step starts. Null stands for no answer yet.
    /// </summary>
    private static void Post(HeadlessGame game, MessageTypesClass message)
    {
        var isSent = (bool?)null;
        Team_Chat_Operations.PostMessage(message, sent => isSent = sent);
        game.Until(() => isSent is not null, 5);
        Assert.True(isSent);
    }
}
