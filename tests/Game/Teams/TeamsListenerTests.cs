/*
 * Checks that the cache in AllTeams, the player's CurrentTeam and the delegates of
 * LeaderBoardTeamDelegates follow what is written to the store. The first test runs two games: Ann
 * writes or deletes a team, Pass lets the games catch up, and Bob's game is then asked what it
 * heard and holds. The other two run a single game and drive AllTeamsListener directly, one for
 * how a large first snapshot is applied and one for starts that fail. Subscriptions have to be in
 * place before listening begins, or the first events go uncounted.
 */
using static Brisketvale.Tests.TeamPlayers;

namespace Brisketvale.Tests;

/// <summary>The teams listener keeps each player's cache equal to the stored teams.</summary>
public class TeamsListenerTests
{
    private const string Ann = "1001";
    private const string Bob = "1002";
    private const string Cake = "5000001";

    // Counted inside each game, whose statics are its own.
    private static readonly List<string> heard = [];

    /// <summary>
    /// Joins the events in the order they came, so one comparison checks their kind, count and
    /// order together.
    /// </summary>
    private static string Heard => string.Join("; ", heard);

    /// <summary>
    /// Must run inside the game whose events are wanted, and before Listen there. An entry reads
    /// like "added 5000001:1", the team's id and then the member count that the event carried.
    /// </summary>
    private static void Hear()
    {
        LeaderBoardTeamDelegates.onAddTeam += team => heard.Add($"added {team.TeamID}:{team.Member}");
        LeaderBoardTeamDelegates.onUpdateTeam += team => heard.Add($"updated {team.TeamID}:{team.Member}");
        LeaderBoardTeamDelegates.onRemoveTeam += team => heard.Add($"removed {team.TeamID}:{team.Member}");
    }

    /// <summary>
    /// Awaits the deletion to its end and then gives what the callback reported. The answer stays
    /// false if the callback is never called, so true means that the deletion was confirmed.
    /// </summary>
    private static bool Delete(HeadlessGame game)
    {
        var deleted = false;
        game.Await(Delay.For(Wait.For(TeamManager.DeleteTeamFromServer(Cake, isGone => deleted = isGone))));
        return deleted;
    }

    [Fact]
    public void A_team_one_player_founds_reaches_the_other_whose_own_team_follows_it_until_it_is_removed()
    {
        AnnAndBob(
            (ann, bob) =>
            {
                ann.Run(() =>
                {
                    SignIn(ann, Ann, "Ann");
                    Listen(ann);
                });
                bob.Run(() =>
                {
                    SignIn(bob, Bob, "Bob");
                    // Bob is joining the team, which his device already names.
                    CurrentUser.User.TeamID = Cake;
                    Hear();
                    Listen(bob);
                });
                // Both games already listen by now, so Bob learns of the team through his listener
                // and not from a first load.
                Assert.True(ann.Get(() => ann.Await(TeamManager.AddNewTeamToServer(Founded(Cake, Ann, "Cake")))));
                Pass(ann, bob);
                Assert.Equal(
                    ("added 5000001:1", "Cake", Cake),
                    bob.Get(() => (Heard, AllTeams.Teams[Cake].TeamName, CurrentTeam.Team.TeamID))
                );

                // A team whose count fell to nothing, as an earlier store let it, keeps its last record in the cache.
                ann.Run(() => EarlierStoreVerbs.StoreTeamAsEarlier(Cake, "", 0));
                Pass(ann, bob);
                // One event heard and one member cached: the stored count of 0 raised neither an
                // update nor a removal in Bob's game.
                Assert.Equal((1, 1), bob.Get(() => (heard.Count, AllTeams.Teams[Cake].Member)));

                // While Bob's stored profile names the team, the store keeps it, and so does Ann's cache.
                bob.Run(() =>
                    bob.Await(
                        FirebaseDocumentPaths
                            .GetLBUserData(Bob)!
                            .UpdateAsync(new Dictionary<string, object> { ["TeamID"] = Cake })
                    )
                );
                // The tuple is evaluated from left to right, so the cache is read after the
                // deletion was refused.
                Assert.Equal((false, true), ann.Get(() => (Delete(ann), AllTeams.Teams.ContainsKey(Cake))));
                bob.Run(() =>
                    bob.Await(
                        FirebaseDocumentPaths
                            .GetLBUserData(Bob)!
                            .UpdateAsync(new Dictionary<string, object> { ["TeamID"] = "" })
                    )
                );
                // Bob's profile no longer names a team, so the same deletion succeeds. Ann's own
                // cache has dropped the team before Pass runs.
                Assert.Equal((true, false), ann.Get(() => (Delete(ann), AllTeams.Teams.ContainsKey(Cake))));
                Pass(ann, bob);
                // The removal carries a count of 0 although Bob's cache had kept 1, and his
                // current team falls back to an empty id. The event list still has no update
                // between the two entries.
                Assert.Equal(
                    ("added 5000001:1; removed 5000001:0", false, ""),
                    bob.Get(() => (Heard, AllTeams.Teams.ContainsKey(Cake), CurrentTeam.Team.TeamID))
                );
            }
        );
    }

    [Fact]
    public void A_first_snapshot_of_45_teams_is_applied_twenty_at_a_time_and_sorted_as_each_batch_ends() =>
        InGame(
            // Teams of one leader, as only a tester writes them.
            TesterOnMapScene(NewStore(), "tess@example.com", 1),
            game =>
            {
                SignIn(game, Ann, "Tess", "tess@example.com");
                // One commit stores all the teams before the listener starts, so they come
                // together in its first snapshot.
                var batch = new WriteBatch(Services.Database);
                // 7 and 45 share no factor, so i * 7 % 45 gives each score from 0 to 44 once, out
                // of order: team 1 scores 7 and team 7 scores 4. Without ties the sorted order is
                // unique.
                foreach (var i in Enumerable.Range(0, 45))
                    batch.Set(
                        FirebaseDocumentPaths.GetLBTeamData($"{6000000 + i}")!,
                        Founded($"{6000000 + i}", Ann, $"Team {i}", score: i * 7 % 45).ToDictionary()
                    );
                game.Await(batch.CommitAsync());
                var raised = 0;
                GameDelegates.onUpdateLeaderBoardTeams += () => raised++;
                // Starts at -1 because 0 would be a possible count; any value from 0 up means that
                // the callback has run.
                var cachedWhenLoaded = -1;
                AllTeamsListener.WaitTeamListenig(0, _ => cachedWhenLoaded = AllTeams.Teams.Count);
                game.Until(() => cachedWhenLoaded >= 0);
                // The callback comes with the first 20 teams, when the update has been raised
                // once, and does not wait for the other 25.
                Assert.Equal((20, 1), (cachedWhenLoaded, raised));
                // By the second raise all 45 teams must be in. The scores are read straight from
                // the dictionary's values, so the cache itself has to run from 44 down to 0.
                game.Until(() => raised == 2);
                var scores = AllTeams.Teams.Values.Select(team => team.TeamScore).ToList();
                Assert.Equal(Enumerable.Range(0, 45).Reverse(), scores);
                Assert.True(AllTeamsListener.IsNeedTeamsUpdate);
            }
        );

    [Fact]
    public void A_start_that_found_the_device_offline_or_the_store_failing_lets_a_later_one_listen_and_a_snapshot_taken_offline_is_applied() =>
        InGame(
            OnMapScene(NewStore(), 1),
            game =>
            {
                SignIn(game, Ann, "Ann");
                game.Await(TeamManager.AddNewTeamToServer(Founded(Cake, Ann, "Cake")));
                var answers = new List<bool>();
                AllTeamsListener.WaitTeamListenig(1, answers.Add);
                // The connection drops straight after the start is asked for and returns 1.5
                // seconds later, by which time the start has given up.
                game.Online(false).Wait(1.5).Online(true);
                // The callback answers true even though no team was loaded. It tells that the
                // start has ended, while isTeamsLoaded tells whether it succeeded.
                Assert.Equal([true], answers);
                Assert.False(AllTeams.isTeamsLoaded);
                // Nothing was registered, so the next load listens; so too after a listener that failed.
                var line = ((LocalDocumentDatabase)Services.Database).Line;
                line.State = ServiceState.Failing;
                AllTeamsListener.WaitTeamListenig(0, answers.Add);
                game.Wait(0.5);
                // The store must work again before Listen below, which stands for the later start
                // that succeeds.
                line.State = ServiceState.Working;
                Assert.Equal([true, true], answers);
                Assert.False(AllTeams.isTeamsLoaded);
                Listen(game);
                Assert.True(AllTeams.Teams.ContainsKey(Cake));

                // A snapshot handed over while the device is offline still reaches the cache.
                AllTeams.Initialize();
                // Fetched while still online, then passed by hand to the listener's handler once
                // the device is offline, so the handler alone is under test.
                var snapshot = game.Await(
                    FirebaseDocumentPaths.GetLBTeamPath!.OrderByDescending(TeamDetail.Keys.TeamScore).GetAsync()
                );
                game.Online(false);
                AllTeamsListener.AfterListenerGetSnapShot(snapshot);
                game.Wait(0.1);
                // A team that did not arrive gives null here, which fails the comparison instead
                // of throwing.
                Assert.Equal("Cake", AllTeams.Teams.GetValueOrDefault(Cake)?.TeamName);
            }
        );
}
