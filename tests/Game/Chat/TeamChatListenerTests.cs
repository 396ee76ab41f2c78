/*
 * Checks that a team chat listener turns store changes into Added, Modified and Removed reports,
 * in the author's own game as well as the other member's. Two headless games share one store, and
 * what a listener reports is collected in a static list that belongs to the game it runs in, so
 * list checks run inside that game. The steps build on one another: listeners start first, then
 * messages are sent, edited and removed, and the running count in the list tells when a change has
 * arrived. The second test covers an author missing from the listener's user directory.
 */
namespace Brisketvale.Tests;

/// <summary>The team chat followed live: two players on one store, each listening to the team's chat.</summary>
public class TeamChatListenerTests
{
    private const string Ann = TeamChatStoreTests.Ann;
    private const string Bob = TeamChatStoreTests.Bob;
    private const string Team = TeamChatStoreTests.Team;
    /// <summary>
    /// Fixed rather than read from the clock, so both authors can be made to share a second and the
    /// expected keys are known beforehand.
    /// </summary>
    private const long Second = 1_900_000_000;

    // What each game's listener reported, kept inside that game.
    private static readonly List<string> heard = [];

    [Fact]
    public void Messages_their_changes_and_removals_reach_both_members_and_one_second_holds_two_authors() =>
        TeamChatStoreTests.TwoPlayers(
            (ann, bob) =>
            {
                // Both games listen before anything is sent, so the three messages arrive as live
                // additions.
                foreach (var game in new[] { ann, bob })
                    game.Run(() =>
                        CurrentTeamChatListener.StartListener(
                            Team,
                            (message, kind, team) => heard.Add($"{kind} {message.Username}: {message.Message} {team}"),
                            null
                        )
                    );
                ann.Run(() => Send(Ann, Second, "from Ann"));
                bob.Run(() =>
                {
                    Send(Bob, Second, "from Bob");
                    Send(Bob, Second + 1, "again");
                });
                FriendsTests.Pass(ann, bob);
                foreach (var game in new[] { ann, bob })
                    game.Run(() =>
                    {
                        // Each game counts its own list, so both reach three. The lines are
                        // compared sorted, which leaves arrival order open: "again" stands before
                        // "from Bob" although it was sent later.
                        game.Until(() => heard.Count == 3, 5);
                        // Ann's own write comes back too, and her message and Bob's of the same second are both held.
                        Assert.Equal(
                            ["Added Ann: from Ann 7700000", "Added Bob: again 7700000", "Added Bob: from Bob 7700000"],
                            heard.Order()
                        );
                        // Entries are keyed by author and second: Ann at Second, Bob at Second and
                        // Bob at Second + 1. Keyed by second alone, two of them would collide and
                        // the count would be 2.
                        Assert.Equal(3, CurrentTeamChatListener.ChatHistroyDict.Count);
                        Assert.True(CurrentTeamChatListener.IsTeamChatListnerActive());
                    });

                bob.Run(() =>
                    Team_Chat_Operations.ModifiedMessage(
                        Team,
                        new(Team, Bob, "Bob", Second, MessageType.ChatType, "edited")
                    )
                );
                FriendsTests.Pass(ann, bob);
                // Remove passes an empty text, yet the report expected below says "edited", so the
                // text reported does not come from the caller.
                bob.Run(() => Remove(bob, Second));
                FriendsTests.Pass(ann, bob);
                // The last goes with its whole document.
                bob.Run(() => bob.Await(FirebaseDocumentPaths.GetChatUserDoc(Team, Bob)!.DeleteAsync()));
                FriendsTests.Pass(ann, bob);
                ann.Run(() =>
                {
                    // Three additions, one edit and two removals make six. These are compared in
                    // order, because each change was passed on before the next was made.
                    ann.Until(() => heard.Count == 6, 5);
                    Assert.Equal(
                        ["Modified Bob: edited 7700000", "Removed Bob: edited 7700000", "Removed Bob: again 7700000"],
                        heard.Skip(3)
                    );
                    Assert.Equal((Ann, Second), Assert.Single(CurrentTeamChatListener.ChatHistroyDict).Key);
                    // Once stopped, nothing more is heard.
                    CurrentTeamChatListener.StopListner();
                    Assert.False(CurrentTeamChatListener.IsTeamChatListnerActive());
                });
                // Sent after Ann stopped listening; her count has to stay at six.
                bob.Run(() => Send(Bob, Second + 2, "unheard"));
                FriendsTests.Pass(ann, bob);
                ann.Run(() => Assert.Equal(6, heard.Count));
            }
        );

    [Fact]
    public void A_document_of_a_player_the_directory_does_not_know_is_ignored() =>
        TeamChatStoreTests.TwoPlayers(
            (ann, bob) =>
            {
                ann.Run(() =>
                {
                    // Bob goes from the directory in Ann's game alone, before her listener starts;
                    // his own game still knows him and can post.
                    AllUsers.Users.Remove(Bob);
                    CurrentTeamChatListener.StartListener(
                        Team,
                        (message, kind, _) => heard.Add($"{kind} {message.Message}"),
                        null
                    );
                });
                bob.Run(() => Send(Bob, Second, "stranger"));
                ann.Run(() => Send(Ann, Second, "known"));
                FriendsTests.Pass(ann, bob);
                ann.Run(() =>
                {
                    // The extra half second gives the stranger's message time to turn up wrongly
                    // before the list is compared.
                    ann.Until(() => heard.Count == 1, 5).Wait(0.5);
                    Assert.Equal(["Added known"], heard);
                });
            }
        );

    /// <summary>
    /// The name is posted empty, while the listener reports "Ann" or "Bob", so the name is filled
    /// in on the reading side. The assertion runs when the answer comes; this method does not wait
    /// for it.
    /// </summary>
    internal static void Send(string author, long second, string text) =>
        Team_Chat_Operations.PostMessage(
            new(Team, author, "", second, MessageType.ChatType, text),
            isSent => Assert.True(isSent)
        );

    private static void Remove(HeadlessGame game, long second)
    {
        // Null means no answer yet, which keeps a false answer apart from a missing one.
        var isDone = (bool?)null;
        Team_Chat_Operations.DeleteMessage(
            Team,
            new(Team, Bob, "Bob", second, MessageType.ChatType, ""),
            done => isDone = done
        );
        game.Until(() => isDone is not null, 5);
        Assert.True(isDone);
    }
}
