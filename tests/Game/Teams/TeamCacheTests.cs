/*
 * Checks the static team and player caches, AllTeams, AllUsers, CurrentUser and CurrentTeam, by
 * filling them directly and comparing what their queries return. Cache and Load put teams and
 * profiles in place, and a test then sets the current player or team before it asks. The expected
 * lists are mostly compared in order, so the order in which a test stores its data is part of the
 * test. Apart from the queries, the tests cover what is returned before loading, for teams without
 * ids, for stamps out of range and while offline.
 */
namespace Brisketvale.Tests;

/// <summary>The teams' cache and the player's team, answered from what the device holds.</summary>
public class TeamCacheTests
{
    private const string Own = "1001";

    /// <summary>
    /// Member and TeamUserIDs are set independently: the id list is the one id "1" whatever count
    /// is passed. Tests about real membership replace TeamUserIDs afterwards.
    /// </summary>
    private static TeamDetail Team(string id, string name = "", int score = 0, int members = 1, int level = 0) =>
        new()
        {
            TeamID = id,
            TeamName = name,
            TeamScore = score,
            Member = members,
            RequiredLevel = level,
            TeamUserIDs = "1",
        };

    /// <summary>
    /// Initialize comes before the first team is added, and the teams go in by argument order. The
    /// searches and the score ties below rely on that order.
    /// </summary>
    private static void Cache(params TeamDetail[] teams)
    {
        AllTeams.Initialize();
        foreach (var team in teams)
            AllTeams.AddOrUpdateTeamToAllTeam(team);
    }

    /// <summary>
    /// Profiles are added without initializing AllUsers first, so a later call in the same test
    /// adds to the players already held.
    /// </summary>
    private static void Load(params LBUserDetail[] users)
    {
        foreach (var user in users)
            AllUsers.AddOrUpdateUserToAllUser(user);
    }

    [Fact]
    public void A_search_finds_part_of_a_name_in_any_case_or_of_the_id_as_typed_as_plain_text_and_never_the_own_team() =>
        InGame(
            Saves.Bare,
            game =>
            {
                // The names are picked to trip a careless search: one holds characters with a
                // meaning in regular expressions, and one contains the id of another team. So
                // "2000001" must find the second team by its id and the third by its name.
                Cache(
                    Team("4815162", "Cake"),
                    Team("2000001", "Pie (big)*"),
                    Team("2000002", "cake and 2000001"),
                    Team("3000003", "Own cakes")
                );
                // The player's team is named "Own cakes", which would match "ca", "AKE" and
                // "cake". It must be missing from those results and from the empty search, which
                // lists the other three.
                CurrentUser.User = new() { ID = Own, TeamID = "3000003" };
                (string Text, string[] Found)[] searches =
                [
                    ("ca", ["4815162", "2000002"]),
                    ("AKE", ["4815162", "2000002"]),
                    ("cake", ["4815162", "2000002"]),
                    ("516", ["4815162"]),
                    ("2000001", ["2000001", "2000002"]),
                    ("(big)*", ["2000001"]),
                    ("(", ["2000001"]),
                    ("*", ["2000001"]),
                    ("e(", []),
                    ("cake and 2000001!", []),
                    ("", ["4815162", "2000001", "2000002"]),
                ];
                // Whole arrays are compared, so a result in another order than the stored one
                // fails as well.
                Assert.All(searches, search => Assert.Equal(search.Found, AllTeams.GetSearchedTeams(search.Text)));
                // "Pie" lies within "Pies" but not the other way round, so false shows that the
                // first argument is the text searched and the second the part looked for.
                Assert.False(AllTeams.IsSubStringExist("Pie", "Pies"));
            }
        );

    [Fact]
    public void The_lists_take_the_first_hundred_in_score_order_ties_keeping_their_place_and_the_country_as_written() =>
        InGame(
            Saves.Bare,
            game =>
            {
                APIHandler.CountryName = "USA";
                // Multiples of three score 100 and the others score their own number. The team
                // numbered 100 also scores 100, so 36 teams tie, and only 104, 103 and 101 stand
                // above them.
                var teams = Enumerable
                    .Range(0, 105)
                    .Select(i => Team($"{2000000 + i}", score: i % 3 == 0 ? 100 : i))
                    .ToArray();
                // Even numbers get "USA" and odd ones "usa", so the two spellings are spread
                // through the whole score order.
                foreach (var (team, i) in teams.Select((team, i) => (team, i)))
                    team.Country = i % 2 == 0 ? "USA" : "usa";
                Cache(teams);
                AllTeams.SortAllTeams();
                var order = AllTeams.Teams.Values.Select(team => team.TeamScore).ToList();
                Assert.Equal(order.OrderByDescending(score => score), order);
                // Teams of one score keep the order they were stored in.
                var hundreds = AllTeams.Teams.Values.Where(team => team.TeamScore == 100).Select(team => team.TeamID);
                // Ids rise with the order of storing, so ordinal order among the tied teams is the
                // same as their stored order. A sort that is not stable could break this.
                Assert.Equal(hundreds.Order(StringComparer.Ordinal), hundreds);

                // Of 105 teams the last five fall out, which are those scoring 7, 5, 4, 2 and 1.
                Assert.Equal(AllTeams.Teams.Keys.Take(100), AllTeams.GetTopGlobalTeam());
                var local = AllTeams.GetTopLocalTeam();
                // The even numbers from 0 to 104 make 53 teams. That is below a hundred, so here
                // the spelling of the country alone limits the list.
                Assert.Equal(53, local.Count);
                Assert.All(local, id => Assert.Equal("USA", AllTeams.Teams[id].Country));
                // Filtering the sorted keys by the local ids must give the same sequence, which
                // proves that the local list keeps the score order.
                Assert.Equal(AllTeams.Teams.Keys.Where(local.Contains), local);
            }
        );

    [Fact]
    public void The_join_list_holds_teams_of_the_player_s_level_or_lower_with_fewer_than_thirty_members() =>
        InGame(
            Saves.Bare.With(DBKeys.LastHighestLevelUnlocked, 5),
            game =>
            {
                // Team 1 sits on both limits, at the player's level of 5 and with 29 members, and
                // is taken. Team 2 has one member too many and team 3 needs one level too many.
                // Team 4 shows that having no members does not exclude a team from this list.
                Cache(
                    Team("1", level: 5, members: 29),
                    Team("2", level: 5, members: 30),
                    Team("3", level: 6, members: 1),
                    Team("4", level: 0, members: 0)
                );
                Assert.Equal(["1", "4"], AllTeams.GetJoinTeams());
                // All 120 teams qualify with level 0 and one member, so only the cap of a hundred
                // can shorten the list.
                Cache([.. Enumerable.Range(10, 120).Select(i => Team($"{i}"))]);
                Assert.Equal(100, AllTeams.GetJoinTeams().Count);
            }
        );

    [Fact]
    public void Members_come_from_the_loaded_profiles_and_a_team_that_lists_no_ids_has_none() =>
        InGame(
            Saves.Bare.With(() => SPrefs.SetString(DBKeys.Login_UserID, Own)),
            game =>
            {
                // The hub that answers whether players and teams are loaded; it starts with no team.
                APIHandler.Create().Spawn();
                game.Frames(1);
                CurrentUser.User = new() { ID = Own, TeamID = "77" };
                Load(
                    new()
                    {
                        ID = Own,
                        TeamID = "77",
                        ReachLevel = 30,
                    },
                    new()
                    {
                        ID = "2",
                        TeamID = "77",
                        ReachLevel = 10,
                    },
                    new()
                    {
                        ID = "3",
                        TeamID = "77",
                        ReachLevel = 50,
                    },
                    new()
                    {
                        ID = "4",
                        TeamID = "88",
                        ReachLevel = 60,
                    },
                    new()
                    {
                        ID = "5",
                        TeamID = "",
                        ReachLevel = 70,
                    }
                );
                var team = Team("77");
                // The text mixes commas and spaces, names player 4, whose profile says team 88,
                // and names player 9, who has no loaded profile. Neither of those two may turn up
                // among the members.
                team.TeamUserIDs = $"{Own},2, 3 4,9";
                Cache(team);
                CurrentTeam.Team = team;
                // The order is by level from the top: 50, 30, 10.
                Assert.Equal(["3", Own, "2"], AllTeams.GetTeamMembers("77").Select(user => user.ID));
                // Player 5 has an empty TeamID, yet asking for the empty id must not return such
                // players as a team.
                Assert.Empty(AllTeams.GetTeamMembers(""));
                // The same three players as above, but in the order they were loaded instead of by
                // level.
                Assert.Equal([Own, "2", "3"], CurrentTeam.GetMembers().Select(user => user.ID));
                Assert.Equal(3, TeamManager.GetTotalUsersInTeamFromAllUsersData("77"));

                // Before the players and teams are loaded there is no list.
                Assert.Null(AllTeams.GetCurrentTeamMembersIds());
                (AllUsers.isUsersLoaded, AllTeams.isTeamsLoaded) = (true, true);
                // The player's own id is left out of this list, unlike in the two member queries
                // above.
                Assert.Equal(["2", "3"], AllTeams.GetCurrentTeamMembersIds());

                // A team read from a document without its ids.
                var bare = new TeamDetail(new Dictionary<string, object?> { ["Member"] = 3 }, "77");
                Cache(bare);
                CurrentTeam.Team = bare;
                // Once loading is done, a team without ids gives an empty list, where null stands
                // for not loaded yet. Callers can tell the two apart.
                Assert.Equal([], AllTeams.GetCurrentTeamMembersIds());
                Assert.Equal(0, AllTeams.GetGlobalTeamTournamentScore("77", isCheckPrevious: false));
                // The team counts as empty although its Member says 3, so the id list decides and
                // not the number.
                Assert.True(AllTeamsListener.IsTeamEmpty(bare));

                CurrentUser.User = new() { ID = Own };
                // The player now has no team id, so the profile with an empty TeamID comes back,
                // even though CurrentTeam.Team was last set to team 77.
                Assert.Equal(["5"], CurrentTeam.GetMembers().Select(user => user.ID));
            }
        );

    [Fact]
    public void A_tournament_score_counts_while_its_stamp_is_in_the_period_and_a_stamp_that_is_no_date_never_does() =>
        InGame(
            Saves.Bare.With(DBKeys.TeamTournamentEvent + "_EventInterval", 7),
            game =>
            {
                var now = GameUtilities.Now;
                // A negative number of days gives a stamp in the future: Ago(-0.5) is twelve hours
                // ahead, and it counts as current.
                long Ago(double days) => (now - TimeSpan.FromDays(days)).Ticks;
                (long Stamp, bool Current)[] stamps =
                [
                    (0, true),
                    (Ago(-0.5), true),
                    (Ago(7.5), true),
                    (Ago(8), false),
                    (-1, false),
                    (long.MinValue, false),
                    (DateTime.MaxValue.Ticks + 1, false),
                    (long.MaxValue, false),
                ];
                // With an interval of 7, an age of 7.5 days still counts and 8 days does not. The
                // negative stamps and those above DateTime.MaxValue.Ticks cannot be made into a
                // DateTime, whose constructor throws on them, so they must come out as false
                // without an exception.
                Assert.All(
                    stamps,
                    stamp =>
                        Assert.Equal(
                            stamp.Current,
                            AllTeams.IsCurrentInterval(DBKeys.TeamTournamentEvent, stamp.Stamp, isCheckPrevious: true)
                        )
                );
                Assert.False(AllTeams.IsCurrentInterval(DBKeys.TeamTournamentEvent, -5, isCheckPrevious: false));
                Assert.True(AllTeams.IsCurrentInterval(DBKeys.TeamTournamentEvent, 0, isCheckPrevious: false));

                Load(
                    new()
                    {
                        ID = "1",
                        TeamTournamentScore = 5,
                        TeamTournamentScore_Date = 0,
                    },
                    new()
                    {
                        ID = "2",
                        TeamTournamentScore = 7,
                        TeamTournamentScore_Date = Ago(1),
                    },
                    new()
                    {
                        ID = "3",
                        TeamTournamentScore = 9,
                        TeamTournamentScore_Date = -3,
                    }
                );
                var team = Team("50");
                // Player 1 is listed twice and player 8 has no profile.
                team.TeamUserIDs = "1,2,3,1,8";
                Cache(team);
                // The repeated player adds 5 twice, player 2 adds 7, and the 9 of player 3 is
                // dropped for its negative stamp, which makes 17.
                Assert.Equal(5 + 7 + 5, AllTeams.GetGlobalTeamTournamentScore("50", isCheckPrevious: true));
                // Team 51 is not in the cache, and scores zero instead of failing.
                Assert.Equal(0, AllTeams.GetGlobalTeamTournamentScore("51", isCheckPrevious: true));
            }
        );

    [Fact]
    public void The_player_leads_or_co_leads_only_under_a_set_id_and_offline_the_team_stays_as_it_was() =>
        InGame(
            Saves.Bare,
            game =>
            {
                // The player's id and the leader are both empty and so would compare as equal. The
                // blank CoLeader must not pass for a co-leader either.
                CurrentUser.User = new() { ID = "" };
                CurrentTeam.Team = new()
                {
                    TeamID = "9",
                    Leader = "",
                    CoLeader = " ",
                };
                Assert.Equal(
                    (false, false, false, false),
                    (
                        CurrentTeam.I_Am_TeamLeader(),
                        CurrentTeam.I_Am_CoTeamLeader(),
                        CurrentTeam.IsCurrentTeamHasCoLeader(),
                        CurrentTeam.IsCurrentTeamCoLeaderLoaded()
                    )
                );
                CurrentUser.User = new() { ID = Own, TeamID = "9" };
                CurrentTeam.Team = new()
                {
                    TeamID = "9",
                    Leader = Own,
                    CoLeader = "2",
                };
                // The co-leader is named but no profile with id 2 is held, so having one and
                // having it loaded differ until the next step.
                Assert.Equal(
                    (true, false, true, false),
                    (
                        CurrentTeam.I_Am_TeamLeader(),
                        CurrentTeam.I_Am_CoTeamLeader(),
                        CurrentTeam.IsCurrentTeamHasCoLeader(),
                        CurrentTeam.IsCurrentTeamCoLeaderLoaded()
                    )
                );
                Load(new LBUserDetail { ID = "2" });
                Assert.True(CurrentTeam.IsCurrentTeamCoLeaderLoaded());

                // This team has no leader set, so if either offline update got through, the Leader
                // check below would fail.
                var cached = Team("9");
                Cache(cached);
                game.Online(false);
                CurrentTeam.UpdateTeam();
                CurrentTeam.UpdateTeamWithGivenTeamDetails(new() { TeamID = "10" });
                Assert.Equal(Own, CurrentTeam.Team.Leader);
                game.Online(true);
                CurrentTeam.UpdateTeam();
                // The current team becomes the cached object itself and not a copy, so a later
                // change to the cached team shows in both.
                Assert.Same(cached, CurrentTeam.Team);
            }
        );
}
