/*
 * Pictures the forms for founding and finding a team, all entered as the same player. The founding
 * shots fill in the form or pick a badge. The search shots cover a tab with nothing typed, a
 * search while the database line fails, and a search with made-up teams that were cached on the
 * device before the tab was opened.
 */
namespace Brisketvale.Dev;

/// <summary>The community's team forms: founding a team, its badge chooser, and the search for a team to join.</summary>
public sealed class TeamFormShots : IShots
{
    /// <summary>
    /// Two of the four names start with "Pizz", so the search for "pizz" has both teams that fit
    /// and teams that don't. The member counts run from 1 to 35.
    /// </summary>
    private static readonly (string Name, string Description, int Badge, int Members)[] Teams =
    [
        ("Pizza Pals", "Slices for everyone", 3, 12),
        ("Pizzeria Uno", "Wood fire, all day", 7, 30),
        ("Taco Crew", "Tuesday every day", 5, 35),
        ("Grill Kings", "Low and slow", 9, 1),
    ];

    /// <summary>
    /// Order matters in two of the searches. The unanswered one sets the line to failing only after
    /// the tab is open and the text typed, just before Search is clicked, so the failure meets the
    /// search itself. The list one caches its teams before opening the tab.
    /// </summary>
    public IEnumerable<Shot> Shots =>
        [
            new(
                "team-create-form",
                TeamFormVerbs.Player(30, 120),
                game => Enter(game).OpenCreateForm().FillTeamForm("Pizza Pals", "Slices for everyone").Wait(0.5)
            ),
            new(
                "team-badge-chooser",
                TeamFormVerbs.Player(30, 120),
                game => Enter(game).OpenCreateForm().Click("Choose Badge").Wait(1).Tap("Badge 6").Wait(0.5)
            ),
            new("team-search-empty", TeamFormVerbs.Player(30, 120), game => Enter(game).OpenJoinTab().Wait(1)),
            new(
                "team-search-unanswered",
                TeamFormVerbs.Player(30, 120),
                game =>
                    Enter(game)
                        .OpenJoinTab()
                        .Click("Team search field")
                        .Type("zzz")
                        .Run(() => Phone.Platform.Database!.Line.State = ServiceState.Failing)
                        .Click("Search")
                        .Wait(1)
            ),
            new(
                "team-search-list",
                TeamFormVerbs.Player(30, 120),
                game =>
                    Enter(game)
                        .Run(CacheTeams)
                        .OpenJoinTab()
                        .Click("Team search field")
                        .Type("pizz")
                        .Click("Search")
                        // Until the server's answer for the exact name has been said.
                        .Wait(4)
            ),
        ];

    private static HeadlessGame Enter(HeadlessGame game) => game.EnterAs("1001", "Ann");

    // Teams the listener would have brought: enough to fill the list.
    private static void CacheTeams()
    {
        // The position in the table gives each team its ID and score: Pizza Pals gets 2000000 and
        // 100, Grill Kings 2000003 and 97. User IDs are counted up from 5000 to match the member
        // count, so Pizza Pals has 5000 to 5011. The same IDs recur across teams.
        foreach (var (team, index) in Teams.Select((team, index) => (team, index)))
            AllTeams.AddOrUpdateTeamToAllTeam(
                new()
                {
                    TeamID = $"{2_000_000 + index}",
                    TeamName = team.Name,
                    TeamDESC = team.Description,
                    TeamIcon = team.Badge,
                    Member = team.Members,
                    TeamScore = 100 - index,
                    RequiredLevel = 10,
                    TeamUserIDs = string.Join(
                        ",",
                        Enumerable.Range(0, team.Members).Select(member => $"{5000 + member}")
                    ),
                }
            );
    }
}
