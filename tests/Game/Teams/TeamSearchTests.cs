/*
 * Checks which teams the lists show, in what order, and how typed text is searched and refused.
 * Most tests put the same five teams in the AllTeams cache and look at them as a level 20 player.
 * The cache must be filled before a list opens, as the lists draw on it. Helpers such as Search
 * and Listed read the live list of the join tab, so they need that tab open and are called inside
 * the game through Run or Get.
 */
namespace Brisketvale.Tests;

/// <summary>The community's lists of teams to join: the joinable teams, the search, and their rows.</summary>
public class TeamSearchTests
{
    private const string Ann = "1001";

    private static FindTeamScroller Search => FindTeamScroller.THIS!;

    /// <summary>
    /// A copy of the ids in list order, so a result already taken does not change when the list
    /// does.
    /// </summary>
    private static List<string> Listed => [.. Search.contactList.Select(team => team.TeamID)];

    /// <summary>
    /// Sets the member ids but not the Member count, which must follow from them: 3 members give
    /// "5000,5001,5002".
    /// </summary>
    private static TeamDetail Team(string id, string name, int score, int level = 10, int members = 3) =>
        new()
        {
            TeamID = id,
            TeamName = name,
            TeamDESC = $"About {name}",
            TeamScore = score,
            RequiredLevel = level,
            TeamIcon = 2,
            TeamUserIDs = string.Join(",", Enumerable.Range(0, members).Select(member => $"{5000 + member}")),
        };

    // Teams as the listener brings them, in the cache's order.
    private static void CacheTeams()
    {
        // Each team tests an edge: level 20 is just within the player's reach and 21 just beyond
        // it, 35 members pass the limit of 30, 60 pass that of 50, and one name holds markup. The
        // scores are out of order, so that sorting by score shows.
        foreach (
            var team in new[]
            {
                Team("2000001", "Pizza Pals", 40),
                Team("2000002", "Pizzeria", 90, level: 21),
                Team("2000003", "Taco Crew", 70, members: 35),
                Team("2000004", "<b>Mega</b>", 80, members: 60),
                Team("2000005", "pizz", 10, level: 20),
            }
        )
            AllTeams.AddOrUpdateTeamToAllTeam(team);
    }

    [Fact]
    public void The_joinable_teams_list_first_and_a_search_finds_parts_of_names_and_ids_once() =>
        InGame(
            TeamFormVerbs.Player(20, 0),
            game =>
            {
                game.EnterAs(Ann, "Ann").Run(CacheTeams).OpenJoinTab().Wait(0.5);
                // Within the player's level, best first; rows count the listed ids, held to 50 out of 30 or 50.
                Assert.Equal(["2000004", "2000003", "2000001", "2000005"], game.Get(() => Listed));
                // The markup in the name appears as plain text.
                game.Sees("<b>Mega</b>").Sees("50/50").Sees("35/50").Sees("3/30");
                // The team was given 60 ids and no count, so the limit of 50 is applied to the
                // cached team itself, not just to the text of its row.
                Assert.Equal(50, game.Get(() => AllTeams.Teams["2000004"].Member));

                // In any case, trailing spaces dropped; a team named exactly so spares the server, which finds none.
                Find(game, "pizz ").Wait(1).DoesNotSee("Not found? Please enter the team's ID!");
                // A search passes over the level limit, so Pizzeria at level 21 is found, and it
                // keeps the cache's order: by score, Pizzeria with 90 would lead.
                Assert.Equal(["2000001", "2000002", "2000005"], game.Get(() => Listed));
                // The same three teams match, but "PIZZ" is not exactly the name "pizz", so this
                // time the server is asked as well.
                Find(game, "PIZZ").UntilSees("Not found? Please enter the team's ID!").Wait(3);
                Assert.Equal(["2000001", "2000002", "2000005"], game.Get(() => Listed));
                Find(game, "Pizza P").UntilSees("Not found? Please enter the team's ID!").Wait(3);
                Assert.Equal(["2000001"], game.Get(() => Listed));

                // Digits are the id as typed, which the id lookup answers too: the team is listed once.
                Find(game, "2000003").Wait(1);
                Assert.Equal(["2000003"], game.Get(() => Listed));
                Find(game, "00000").Wait(1);
                // Each of the five ids holds five zeros in a row, so part of an id is enough,
                // whatever the team's level.
                Assert.Equal(5, game.Get(() => Listed.Count));

                Find(game, "Pizza 🍕").UntilSees("Invalid Characters!").Wait(3);
                // The refused text is cleared from the field, and the list is emptied with it.
                Assert.Equal(("", 0), game.Get(() => (Search.inpField.Text, Search.dataLength)));
                Find(game, "   ").UntilSees("Please enter a team name or team ID!").Wait(3);

                Find(game, "zzz").Wait(1).Sees("No Record Found!").Click("Clear search").Wait(0.5);
                // Back to the four joinable teams, with Pizzeria left out again by its level.
                Assert.Equal(4, game.Get(() => Listed.Count));
            }
        );

    // A search that the server cannot answer says so, by id as by name, rather than that no team was found; once the
    // server answers again the same search finds none.
    [Fact]
    public void A_search_that_the_server_cannot_answer_says_so() =>
        InGame(
            TeamFormVerbs.Player(20, 0),
            game =>
            {
                game.EnterAs(Ann, "Ann").Run(CacheTeams).OpenJoinTab().Wait(0.5);
                // One word and one number, since names and ids are looked up in different ways.
                foreach (var keyword in new[] { "zzz", "5999999" })
                {
                    // The database fails while the phone stays online, so the answer cannot come
                    // from the check for a connection.
                    Phone.Platform.Database!.Line.State = ServiceState.Failing;
                    Find(game, keyword).UntilSees(ListStatus.FailedSentence).DoesNotSee("No Record Found!");
                    Phone.Platform.Database.Line.State = ServiceState.Working;
                    Find(game, keyword).UntilSees("No Record Found!").DoesNotSee(ListStatus.FailedSentence);
                }
            }
        );

    [Fact]
    public void A_row_joins_neither_the_own_team_nor_one_gone_meanwhile() =>
        InGame(
            TeamFormVerbs.Player(20, 0),
            game =>
            {
                game.EnterAs(Ann, "Ann").Run(CacheTeams).OpenJoinTab().Wait(0.5);
                // Finds the row by its team's id at each call, since the rows may have been filled
                // anew in between.
                JoinTeam_LBTeamDetail Row(string id) => Search.userList.First(row => row.teamDetail?.TeamID == id);
                // Another team's row opens its view.
                game.Run(() => Row("2000004").JoinClick());
                game.Until(() => AboutJoinTeamPopup.instance?.teamDetail?.TeamID == "2000004", 5);
                game.Run(() => AboutJoinTeamPopup.instance!.CloseClick()).Wait(4);

                // Only the local user changes and the list is not loaded again, so the row is
                // still there to tap.
                game.Run(() => CurrentUser.User.TeamID = "2000001");
                game.Run(() => Row("2000001").JoinClick()).UntilSees("It's your Team!").Wait(3);
                // Taken out of the cache behind the list's back, as when a team is deleted while
                // its row is on show.
                game.Run(() => AllTeams.Teams.Remove("2000003"));
                game.Run(() => Row("2000003").JoinClick())
                    .UntilSees("This team was deleted, and all its members have left!");

                // The random pick beside the search opens a public team that takes the player.
                game.Wait(3).Click("Random Team").Until(() => NewComunityPopup.Instance!.RandomClick == 1, 5);
            }
        );

    [Fact]
    public void The_search_popup_lists_the_teams_whose_name_or_id_holds_the_text_but_the_own() =>
        InGame(
            TeamFormVerbs.Player(20, 0),
            game =>
            {
                // Pizzeria is made the player's own team because its name matches the search
                // below, so its absence from the result means something.
                game.EnterAs(Ann, "Ann").Run(CacheTeams).Run(() => CurrentUser.User.TeamID = "2000002");
                game.Run(() => PopupManager.THIS!.WhichPopupOn(SelectPopup.FindTeamPopup, false));
                game.Until(() => FindTeamPopup.THIS!.isPopupOn).Wait(1);
                // The newline sends the search, so no button is needed.
                game.Click("Find team field").Type("PIZZ\n").Wait(1);
                Assert.Equal(["2000001", "2000005"], game.Get(() => FindTeamPopup.THIS!.boardScroller.Ids.ToList()));
            }
        );

    [Fact]
    public void The_list_of_every_team_keeps_up_only_with_teams_the_player_may_join() =>
        InGame(
            TeamFormVerbs.Player(20, 0),
            game =>
            {
                game.EnterAs(Ann, "Ann")
                    .Run(() =>
                    {
                        // The teams and the user are cached before the list is made, so that its
                        // first fill finds them.
                        CacheTeams();
                        AllUsers.AddOrUpdateUserToAllUser(CurrentUser.User);
                        LeaderboardVerbs.Host(JoinTeamScroller.Create(1180, 600));
                    })
                    .Wait(0.5);
                var list = game.Get(() => JoinTeamScroller.THIS!);
                List<string> Listed() => [.. list.contactList.Select(team => team.TeamID)];
                // Unlike the join tab, the first fill is in the cache's order and includes the
                // team above the player's level.
                Assert.Equal(["2000001", "2000002", "2000003", "2000004", "2000005"], game.Get(Listed));
                game.Sees("Pizza Pals");

                game.Run(() => list.ModifiedTeam(Team("2000001", "Pizza Pals", 100)));
                // The change sorts the whole list by score: 100, 90, 80, 70, 10.
                Assert.Equal(["2000001", "2000002", "2000004", "2000003", "2000005"], game.Get(Listed));
                // Above the player's level, or on the map for a new team, nothing changes.
                game.Run(() => list.RemoveTeam(Team("2000002", "Pizzeria", 90, level: 21)));
                // Level 10 is within the player's reach and a score of 95 would put the team
                // second, so it is not the level that keeps it out.
                game.Run(() => list.AddTeam(Team("2000006", "Wok On", 95)));
                Assert.Equal(5, game.Get(() => list.dataLength));
                // A newly made copy is enough to remove the team, so the list does not go by
                // reference.
                game.Run(() => list.RemoveTeam(Team("2000003", "Taco Crew", 70)));
                Assert.Equal(["2000001", "2000002", "2000004", "2000005"], game.Get(Listed));

                // Filling the list again while offline leaves it empty rather than keeping the old
                // rows.
                game.Online(false).Run(list.InitData);
                Assert.Equal(0, game.Get(() => list.dataLength));
            }
        );

    [Fact]
    public void Texts_are_checked_as_typed_and_a_search_matches_plain_text() =>
        InGame(
            Saves.Bare,
            _ =>
            {
                // None is "".
                string Refusal(string name, string description, int badge = 1) =>
                    TeamTextRules.Refusal(name, ref description, badge) ?? "";
                // The name is exactly 12 characters long, the most allowed.
                Assert.Equal("", Refusal("Twelve chars", "Thirty characters in all here"));
                // Sentences and calls are paired by position. Three spaces meet the name's minimum
                // length, so a blank name is refused for its characters and not for being short;
                // when both texts are blank, one general sentence covers them.
                Assert.Equal(
                    [
                        "Please keep the team name to 3 to 12 characters!",
                        "Please keep the team description to 5 to 30 characters!",
                        "Please enter a team name of at least 3 characters!",
                        "Please enter a team description of at least 5 characters!",
                        "Invalid characters in the team name!",
                        "Invalid Characters!",
                        "Invalid characters in the team description!",
                        "Please choose a team badge!",
                    ],
                    [
                        Refusal("Thirteen char", "Slices"),
                        Refusal("Pals", "Thirty-one characters in all !!"),
                        Refusal("Pa", "Slices"),
                        Refusal("Pals", "Yum"),
                        Refusal("   ", "Slices"),
                        Refusal("   ", "     "),
                        Refusal("Pals", "      "),
                        Refusal("Pals", "Slices", badge: 0),
                    ]
                );
                // An emoji counts two units in the name, and is taken out of the description.
                Assert.Equal("", Refusal("Pizza 🍕 Pal", "Slices"));
                // Called directly, since the helper above passes its own copy by reference and
                // would hide the change made to the description.
                var description = "Slices 🍕!";
                Assert.Equal("Invalid Characters!", TeamTextRules.Refusal("Pals", ref description, 1));
                Assert.Equal("Slices !", description);

                var badges = APIHandler.THIS.teamModuleScriptable.TeamIconList;
                // Badge 12 has a picture of its own, while 13 falls back to the first.
                Assert.Equal((badges[12], badges[0]), (TeamBadge.Picture(12), TeamBadge.Picture(13)));

                // The dot matches only a dot, so "axb" does not hold "a.b". Case is ignored, and a
                // text longer than the name is simply not found.
                Assert.Equal(
                    [true, false, true, false, false],
                    new[] { ("xa.by", "a.b"), ("axb", "a.b"), ("Cake", "AKE"), ("Cake", " "), ("Ca", "Cake") }.Select(
                        pair => FindTeamScroller.IsSubStringExist(pair.Item1, pair.Item2)
                    )
                );
            }
        );

    // As a player types: the field's focus, lost to the search button, lets the button search.
    private static HeadlessGame Find(HeadlessGame game, string text)
    {
        // Emptied first, as the typing would otherwise add to the search before.
        game.Run(() => Search.inpField.Text = "");
        return game.Click("Team search field").Type(text).Click("Search");
    }
}
