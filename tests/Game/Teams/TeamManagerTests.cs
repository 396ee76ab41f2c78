/*
 * Drives TeamManager from headless games and checks its answers against the stored team documents
 * and the local caches. Most tests sign a player in, write teams built by Founded, call one
 * operation and wait for it with game.Await. The two-player test instead starts one change in each
 * game, parks the pending task in the static help, and lets Pass carry both on. Code that touches
 * a game's statics has to run inside that game's own callback, and each test signs in before it
 * writes.
 */
using static Brisketvale.Tests.TeamPlayers;

namespace Brisketvale.Tests;

/// <summary>The team operations on the store.</summary>
public class TeamManagerTests
{
    private const string Ann = "1001";
    private const string Bob = "1002";
    private const string Cake = "5000001";

    // Held inside each game, whose statics are its own.
    private static Task<(bool IsWritten, TeamDetail? Team)>? help;

    private static bool Written(HeadlessGame game, TeamDetail team) => game.Await(TeamManager.AddNewTeamToServer(team));

    /// <summary>
    /// Reads the document by its path, past TeamManager and its caches, so it shows what was really
    /// stored. Null means there is no such document. The id must be one that yields a path, since
    /// the result of GetLBTeamData is used without a null check.
    /// </summary>
    private static Dictionary<string, object?>? Stored(HeadlessGame game, string teamId) =>
        game.Await(FirebaseDocumentPaths.GetLBTeamData(teamId)!.GetAsync()) is { Exists: true } stored
            ? stored.ToDictionary()
            : null;

    /// <summary>
    /// Passes when both ways of writing, the whole team and the change callback, are accepted from
    /// a device launched at UtcNow plus ten minutes. No assertion reads the stamp itself.
    /// </summary>
    [Fact]
    public async Task A_device_ten_minutes_ahead_of_the_server_changes_its_team_by_the_servers_clock()
    {
        // Declared before the server that runs on it: disposal goes in reverse order, so the
        // server stops while its database is still up.
        using var postgres = new PostgresCluster();
        await using var server = await TestServer.StartAsync(postgres);
        // Ten minutes ahead of the server: the team's stamp comes from the server's clock as the game knows it.
        var save = TeamVerbs.SignedInOnMap(Ann, $"{Ann}@example.com", level: 20, seed: 1) with
        {
            Settings = $$"""{ "database": { "serverAddress": "{{server.Address}}" } }""",
            Launch = DateTime.UtcNow.AddMinutes(10),
        };
        Play(
            save,
            game =>
                game.Run(() =>
                {
                    Phone.AroundStep = FriendChatTests.AtPace;
                    game.InTeams(Ann, $"{Ann}@example.com", isNew: true);
                    var team = game.FoundTeam(Cake, "Cake");
                    team.TeamDESC = "Pies at noon";
                    Assert.True(game.Await(TeamManager.UpdateTeamToServer(team)));
                    // The postfix increment compares the old value, so a Help of 0 gives 0 >= 0,
                    // which is true, and leaves 1 to be written. One expression both changes the
                    // team and accepts the change.
                    var changed = TeamManager.ChangeTeamOnServer(Cake, stored => stored.Help++ >= 0);
                    Assert.True(game.Await(changed).IsWritten);
                })
        );
    }

    [Fact]
    public void A_team_is_read_once_by_id_and_by_its_exact_name_and_kept_in_the_cache() =>
        InGame(
            // Three teams of one leader, as only a tester writes them.
            TesterOnMapScene(NewStore(), "tess@example.com", 1),
            game =>
            {
                SignIn(game, Ann, "Tess", "tess@example.com");
                Assert.True(Written(game, Founded(Cake, Ann, "Cake")));
                Assert.True(Written(game, Founded("5000002", Ann, "Pie")));
                Assert.True(Written(game, Founded("5000003", Ann, "Pie")));

                // Taken after the three writes, so whatever they counted drops out. The first
                // lookup must give reads + 1 and the repeated one must leave it there.
                var reads = DBKeys.readCount;
                var (isFound, team) = game.Await(TeamManager.GetTeamFromServerByTeamID(Cake));
                Assert.Equal((true, "Cake", reads + 1), (isFound, team?.TeamName, DBKeys.readCount));
                // Same rather than Equal: both dictionaries must hold the very object that was
                // returned, so a change made through one is seen through the other.
                Assert.Same(team, TeamManager.FetchedTeam_Dict[Cake]);
                Assert.Same(team, AllTeams.Teams[Cake]);
                Assert.Same(team, game.Await(TeamManager.GetTeamFromServerByTeamID(Cake)).Team);
                Assert.Equal(reads + 1, DBKeys.readCount);
                // An unknown id comes after the last count check, so its own read cannot upset the
                // numbers above.
                Assert.Equal((false, null), game.Await(TeamManager.GetTeamFromServerByTeamID("5999999")));

                // The cache answers a name it holds; a name in another case or with a blank finds nothing.
                Assert.Equal([team!], game.Await(TeamManager.GetTeamsFromServerByTeamName("Cake")).Teams);
                Assert.False(game.Await(TeamManager.GetTeamsFromServerByTeamName("cake")).IsFound);
                Assert.False(game.Await(TeamManager.GetTeamsFromServerByTeamName("Cake ")).IsFound);
                // No Pie has been looked up yet, so the answer comes from the store and holds both
                // teams of that name.
                var pies = game.Await(TeamManager.GetTeamsFromServerByTeamName("Pie")).Teams!;
                Assert.Equal(["5000002", "5000003"], pies.Select(pie => pie.TeamID));
                Assert.All(pies, pie => Assert.Same(pie, AllTeams.Teams[pie.TeamID]));
                // Now that both are cached, the same name gives one team only: the cached answer
                // stops at the first match, here 5000002.
                Assert.Equal([pies[0]], game.Await(TeamManager.GetTeamsFromServerByTeamName("Pie")).Teams);

                // An id that names no document, as a stranger's profile may hold, is no team.
                foreach (var id in new[] { "a/b", "..", "" })
                {
                    Assert.Equal((false, null), game.Await(TeamManager.GetTeamFromServerByTeamID(id)));
                    Assert.False(game.Await(TeamManager.AddNewTeamToServer(Founded(id, Ann, "Bad"))));
                    Assert.False(game.Await(TeamManager.UpdateTeamToServer(Founded(id, Ann, "Bad"))));
                    Assert.Equal((false, null), game.Await(TeamManager.ChangeTeamOnServer(id, _ => true)));
                }

                game.Online(false);
                // This team is already in AllTeams, yet the lookup fails: being offline counts
                // before that cache is asked.
                Assert.Equal((false, null), game.Await(TeamManager.GetTeamFromServerByTeamID("5000002")));
                Assert.False(game.Await(TeamManager.UpdateTeamToServer(team!)));
            }
        );

    [Fact]
    public void Two_players_who_change_a_team_at_once_both_stay_and_a_team_that_is_gone_is_not_made_again()
    {
        AnnAndBob(
            (ann, bob) =>
            {
                ann.Run(() =>
                {
                    SignIn(ann, Ann, "Ann");
                    Assert.True(Written(ann, Founded(Cake, Ann, "Cake")));
                });
                // Bob's stored profile names the team before he changes it, which makes him the
                // team mate the next step speaks of.
                bob.Run(() =>
                {
                    SignIn(bob, Bob, "Bob");
                    Named(bob, Cake);
                });
                // Each team mate counts a helper in, as both devices would at the same moment.
                foreach (var game in new[] { ann, bob })
                    game.Run(() =>
                        help = TeamManager.ChangeTeamOnServer(
                            Cake,
                            team =>
                            {
                                // Adds to the team handed in, not to a copy kept outside. From 0
                                // the two calls must end at 2 in either order; with a copy taken
                                // beforehand, both would write 1.
                                team.Help++;
                                return true;
                            }
                        )
                    );
                // Both changes are pending here. Awaiting each inside its own Run would have
                // finished Ann's before Bob's began, and nothing would have overlapped.
                Pass(ann, bob);
                // Result would block on an unfinished task, so this has to follow Pass. Get reads
                // help within each game, as each has its own.
                Assert.All([ann, bob], game => Assert.True(game.Get(() => help!.Result.IsWritten)));
                bob.Run(() => Named(bob, ""));
                ann.Run(() =>
                {
                    // The stored dictionary gives whole numbers as long, and a boxed int 2 would
                    // not equal a boxed long 2, hence 2L.
                    Assert.Equal(2L, Stored(ann, Cake)!["Help"]);
                    Assert.True((long)Stored(ann, Cake)!["LastUpdateTime"]! > 0);

                    // A change that declines writes nothing.
                    var declined = ann.Await(TeamManager.ChangeTeamOnServer(Cake, _ => false));
                    // Declining still returns the team as it was read, with Help at 2. A missing
                    // team gives null instead, which is how a caller tells the two failures apart.
                    Assert.Equal((false, 2), (declined.IsWritten, declined.Team!.Help));

                    // Picked up before the delete, so the update below gets a complete team with a
                    // proper id, and only the missing document is left to make it fail.
                    var team = AllTeams.Teams.GetValueOrDefault(Cake) ?? Founded(Cake, Ann, "Cake");
                    // Deletes by path and not through TeamManager, as if another device had done
                    // it.
                    ann.Await(FirebaseDocumentPaths.GetLBTeamData(Cake)!.DeleteAsync());
                    Assert.False(ann.Await(TeamManager.UpdateTeamToServer(team)));
                    Assert.Equal((false, null), ann.Await(TeamManager.ChangeTeamOnServer(Cake, _ => true)));
                    Assert.Null(Stored(ann, Cake));
                });
            }
        );
    }

    /// <summary>
    /// Five documents go in, three of them broken in different ways: no members, a blank id, and an
    /// id that differs from the document's own.
    /// </summary>
    [Fact]
    public void The_tester_deletes_the_broken_teams_and_then_every_team() =>
        InGame(
            TesterOnMapScene(NewStore(), "tess@example.com", 1),
            game =>
            {
                SignIn(game, Ann, "Tess", "tess@example.com");
                var empty = Founded("5000002", Ann, "Empty");
                empty.Member = 0;
                var nameless = Founded("5000003", Ann, "Nameless");
                nameless.TeamID = "";
                var twin = Founded("5000004", Ann, "Twin");
                twin.TeamID = Cake;
                // Written straight to the path because the document key and the TeamID inside must
                // be able to differ; AddNewTeamToServer takes only the team, with no separate key.
                foreach (
                    var (id, team) in new[]
                    {
                        (Cake, Founded(Cake, Ann, "Cake")),
                        ("5000002", empty),
                        ("5000003", nameless),
                        ("5000004", twin),
                        ("5000005", Founded("5000005", Ann, "Pie")),
                    }
                )
                    game.Await(FirebaseDocumentPaths.GetLBTeamData(id)!.SetAsync(team.ToDictionary()));

                // Five less the sound Cake and Pie makes 3. The twin carries Cake's id, so
                // deleting by TeamID instead of by document would take the wrong team, which the
                // list below would show.
                Assert.Equal(3, game.Await(TeamManager.DeleteNulliDTeams()));
                Assert.Equal(
                    [Cake, "5000005"],
                    game.Await(FirebaseDocumentPaths.GetLBTeamPath!.GetAsync()).Documents.Select(team => team.Id)
                );
                Assert.Equal(2, game.Await(TeamManager.DeleteAllTeams()));
                Assert.Empty(game.Await(FirebaseDocumentPaths.GetLBTeamPath!.GetAsync()).Documents);
                Assert.False(APIHandler.isUpdateTeams);
            }
        );

    /// <summary>The player's stored profile names the team, or none.</summary>
    private static void Named(HeadlessGame game, string team)
    {
        // Changes the signed-in user in place and then stores it, so the local and stored profiles
        // agree. SignIn must have run first, in the same game.
        CurrentUser.User.TeamID = team;
        Assert.True(game.Await(UserManager.UpdateUserToServerAsync(CurrentUser.User)));
    }
}
