/*
 * Checks the tester's tool that makes up players and groups them into teams. The first test
 * presses the panel's button in two games that share one store: a tester's game has to write
 * everything, and another player's game has to write nothing. It compares three views of the
 * result, which are the module's lists, the stored documents and the listener's cache. The second
 * test calls a module directly with levels it sets itself, so that the team sizes and scores can
 * be foretold.
 */
using static Brisketvale.Tests.TeamPlayers;

namespace Brisketvale.Tests;

/// <summary>The tester's made-up players and teams, from the tester panel to the store.</summary>
public class TestTeamsTests
{
    /// <summary>
    /// Given both to the scene and to the sign-in of the first game. The second game has the panel
    /// too but signs in without this address, and its writes are refused.
    /// </summary>
    private const string Tester = "tess@example.com";

    // Held inside each game, whose statics are its own.
    private static readonly List<string> made = [];

    /// <summary>
    /// Looked up at each use, so it gives the module of the game that is running. An APIHandler has
    /// to be spawned there first.
    /// </summary>
    private static TeamModuleScriptable Module => APIHandler.THIS.teamModuleScriptable;

    /// <summary>
    /// Reads the store itself and not the AllTeams cache, so it shows what was really written.
    /// </summary>
    private static IReadOnlyList<DocumentSnapshot> StoredTeams(HeadlessGame game) =>
        game.Await(FirebaseDocumentPaths.GetLBTeamPath!.GetAsync()).Documents;

    private static bool IsStored(HeadlessGame game, string userId) =>
        game.Await(FirebaseDocumentPaths.GetLBUserData(userId)!.GetAsync()).Exists;

    [Fact]
    public void The_tester_s_button_writes_200_players_in_10_teams_that_list_their_members_and_a_non_tester_writes_none()
    {
        // Shared by both games, so the second one starts with the first one's teams already
        // stored.
        var store = NewStore();
        InGame(
            TesterOnMapScene(store, Tester, 1),
            game =>
            {
                SignIn(game, "1001", "Tess", Tester);
                APIHandler.Create().Spawn();
                game.Frames(1).UnlockTesterPanel().Click("Test players").UntilSees("Test players written", 10);

                var (players, teams) = (Module.AllUserList, Module.AllTeamList);
                Assert.Equal((200, 10), (players.Count, teams.Count));
                Assert.All(players, player => Assert.True(IsStored(game, player.ID)));
                // Both sides are sorted because the store need not return teams in the order they
                // were made.
                Assert.Equal(
                    teams.Select(team => team.TeamID).Order(),
                    StoredTeams(game).Select(team => team.Id).Order()
                );
                // The first three sizes are fixed and the other seven are 1 or 2, so between 59
                // and 66 of the 200 players have a team.
                var sizes = teams.Select(team => team.Member).ToList();
                Assert.Equal([30, 12, 10], sizes.Take(3));
                Assert.All(sizes.Skip(3), size => Assert.InRange(size, 1, 2));
                var byId = players.ToDictionary(player => player.ID);
                foreach (var team in teams)
                {
                    // The member list is a comma-separated string with the leader first. The level
                    // that a team requires is its leader's own, so no member may stand below it.
                    var members = team.TeamUserIDs.Split(',');
                    Assert.Equal(team.Member, members.Length);
                    Assert.Equal(team.Leader, members[0]);
                    Assert.True(byId[team.Leader].ReachLevel > 20);
                    Assert.Equal(byId[team.Leader].ReachLevel, team.RequiredLevel);
                    Assert.All(members, id => Assert.Equal(team.TeamID, byId[id].TeamID));
                    Assert.All(members, id => Assert.True(byId[id].ReachLevel >= team.RequiredLevel));
                    // A team's score is the sum of its members' levels.
                    Assert.Equal(members.Sum(id => byId[id].ReachLevel), team.TeamScore);
                }
                // Catches a player who names a team that does not list him, or who is listed
                // twice: either would make the two totals differ.
                Assert.Equal(teams.Sum(team => team.Member), players.Count(player => player.TeamID.Length > 0));

                // The listener takes every made-up team, none of them empty.
                var twelve = teams[1].TeamID;
                // The cache fills through the listener some time after the write, so the test
                // waits until every team is there.
                game.Until(() => teams.All(team => AllTeams.Teams.ContainsKey(team.TeamID)));
                Assert.Equal(12, AllTeams.Teams[twelve].TeamUserIDs.Split(',').Length);
            }
        );
        InGame(
            OnMapScene(store, 2).AsTester(),
            game =>
            {
                SignIn(game, "1002", "Nat");
                // Counted before the click, since the first game's teams are in this store.
                var before = StoredTeams(game).Count;
                APIHandler.Create().Spawn();
                game.Frames(1).UnlockTesterPanel().Click("Test players").UntilSees("Test players not written", 10);
                // The players are still made in memory; it is the writing that does not happen.
                // None of their ids may be found in the shared store, so they must also differ
                // from those of the first game's players.
                Assert.Equal(200, Module.AllUserList.Count);
                Assert.DoesNotContain(Module.AllUserList, player => IsStored(game, player.ID));
                Assert.Equal(before, StoredTeams(game).Count);
            }
        );
    }

    [Fact]
    public void Teams_are_made_of_the_sizes_asked_for_and_the_tool_ends_when_no_teamless_player_is_left() =>
        InGame(
            Saves.Bare,
            game =>
            {
                APIHandler.Create().Spawn();
                game.Frames(1);
                (AllUsers.isUsersLoaded, AllTeams.isTeamsLoaded) = (true, true);
                // A module of its own, apart from the one that APIHandler holds, so its lists
                // start without the panel's data.
                var module = new TeamModuleScriptable();
                module.GenerateNameList("Ann Bob Cyd Dee");
                module.GenerateDummyUsers(20, []);
                Assert.Equal(20, module.AllUserList.Count);
                // Names are handed out in turn and start over when they run out: with four names,
                // the fifth player is Ann again.
                Assert.Equal(
                    ["Ann", "Bob", "Cyd", "Dee", "Ann"],
                    module.AllUserList.Take(5).Select(p => p.DisplayName)
                );

                // Three players may lead: each leads a team, and then the tool has run out of leaders.
                foreach (var (player, i) in module.AllUserList.Select((player, i) => (player, i)))
                    (player.TeamID, player.ReachLevel) = ("", i < 3 ? 40 + i : 10 + i % 10);
                // Four teams of one are asked for and three leaders exist, so the fourth is not
                // made.
                module.GenerateDummyTeams([1, 1, 1, 1]);
                Assert.Equal(
                    ["40", "41", "42"],
                    module
                        .AllTeamList.Select(team => $"{team.Leader}".Length > 0 ? $"{team.RequiredLevel}" : "")
                        .Order()
                );

                // Members rise to the level that the team asks for.
                foreach (var (player, i) in module.AllUserList.Select((player, i) => (player, i)))
                    (player.TeamID, player.ReachLevel) = ("", i == 0 ? 60 : 15);
                module.GenerateDummyTeams([5]);
                // A single team shows that each call starts the team list afresh, for the three
                // teams of the call before are gone.
                var team = Assert.Single(module.AllTeamList);
                // Five members at level 60 score 300. Had the four at 15 kept their level, the sum
                // would be 120.
                Assert.Equal((5, 300), (team.Member, team.TeamScore));
                Assert.All(
                    team.TeamUserIDs.Split(','),
                    id => Assert.Equal(60, module.AllUserList.Single(p => p.ID == id).ReachLevel)
                );

                // Twenty players fill two teams of eight, and the third ends the tool with the four left.
                foreach (var player in module.AllUserList)
                    (player.TeamID, player.ReachLevel) = ("", 50);
                // 8 + 8 leaves four of the twenty, so the last team is made smaller than asked
                // instead of being dropped.
                module.GenerateDummyTeams([8, 8, 8]);
                Assert.Equal([8, 8, 4], module.AllTeamList.Select(team => team.Member));
                Assert.All(module.AllUserList, player => Assert.NotEqual("", player.TeamID));
            }
        );
}
