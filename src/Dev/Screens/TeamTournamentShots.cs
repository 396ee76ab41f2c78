/*
 * Stages a whole tournament from local tables and pictures its stages. InTeams builds the player's
 * team and the rivals in the device's caches and must run before the event is opened. Info stops
 * at the first popup, Entered goes on through it to the lists, and Claim builds on Entered to end
 * the week by way of the tester panel.
 */
namespace Brisketvale.Dev;

/// <summary>
/// The Team Tournament of a team of five against three rivals: its info popup, its two lists, the claim once the week
/// is over, and how it works. The team mates and rivals are made up on this device only.
/// </summary>
public sealed class TeamTournamentShots : IShots
{
    private const string TeamId = "7310500";

    private static readonly (string Name, int Score)[] Mates =
    [
        ("Marisol", 9),
        ("Tobias", 4),
        ("Ines", 6),
        ("Kwame", 2),
    ];

    /// <summary>
    /// The totals are 23, 9 and 1, while the four mates together bring 21. The player therefore
    /// needs at least 3 points for the team to lead, which the claim shot relies on. One name
    /// carries markup, and one team has four members without a point.
    /// </summary>
    private static readonly (string Team, int Badge, int[] Scores)[] Rivals =
    [
        ("Grill Sergeants", 3, [8, 7, 5, 2, 1]),
        ("Taco Bout It", 8, [3, 3, 2, 1, 0]),
        ("<b>Bun</b> Voyage", 11, [1, 0, 0, 0, 0]),
    ];

    public IEnumerable<Shot> Shots =>
        [
            new("team-tournament-info", Player, game => game.Run(() => Info(game))),
            new("team-tournament-teams", Player, game => game.Run(() => Entered(game))),
            new(
                "team-tournament-members",
                Player,
                game =>
                    game.Run(() =>
                        Entered(game).Run(() => TournamentPopupController.instance!.MyTeanButtonClick()).Wait(0.5)
                    )
            ),
            new("team-tournament-claim", Player.AsTester(), game => game.Run(() => Claim(game))),
            new("team-tournament-hint", Player, game => game.Run(() => Entered(game).Tap("info").Wait(1.2))),
        ];

    private static Save Player => TeamVerbs.SignedInOnMap("1001", AccountVerbs.Email, level: 14, seed: 1);

    /// <summary>
    /// Looked up anew at each use, so the waits below test whichever controller exists at that
    /// moment.
    /// </summary>
    private static TournamentPopupController Tournament => TournamentPopupController.instance!;

    /// <summary>The player's team of five, and the rivals, as this device has them.</summary>
    private static void InTeams(HeadlessGame game)
    {
        game.InTeams("1001", AccountVerbs.Email, isNew: true);
        var team = game.FoundTeam(TeamId, "Smoky Sizzle");
        // The player comes first in the list, and the member count is taken from it afterwards, so
        // the two agree: one player and four mates make 5.
        List<string> ids = ["1001"];
        foreach (var (i, (name, score)) in Mates.Index())
            ids.Add(MadeUp($"{2000 + i}", name, TeamId, score, i));
        (team.TeamUserIDs, team.Member) = (string.Join(",", ids), ids.Count);
        foreach (var (t, (name, badge, scores)) in Rivals.Index())
        {
            var id = $"{73200 + t}";
            // Select is lazy: the cooks are registered only when ToList runs below, while the
            // team's own record is being filled. IDs step by ten per rival, so the third cook of
            // the second team is 3012, and they stay distinct while a team has at most ten
            // members.
            var members = scores.Select(
                (score, i) => MadeUp($"{3000 + 10 * t + i}", $"Cook {i + 1}", id, score, i + t)
            );
            AllTeams.AddOrUpdateTeamToAllTeam(
                new TeamDetail
                {
                    TeamID = id,
                    TeamName = name,
                    TeamIcon = badge,
                    Member = scores.Length,
                    TeamUserIDs = string.Join(",", members.ToList()),
                }
            );
        }
        // The stored team ID is written before UpdateTeam is called, once the team, its mates and
        // the rivals are all in place.
        SPrefs.SetString(UserManager.CurrentUser_TeamID, TeamId);
        CurrentTeam.UpdateTeam();
    }

    private static string MadeUp(string id, string name, string teamId, int score, int picture)
    {
        AllUsers.AddOrUpdateUserToAllUser(
            new LBUserDetail
            {
                ID = id,
                DisplayName = name,
                TeamID = teamId,
                AvtarPic = picture,
                TeamTournamentScore = score,
            }
        );
        return id;
    }

    private static void Info(HeadlessGame game)
    {
        InTeams(game);
        game.OpenEvent(TeamTournamentStartCheck.Key).Wait(1);
    }

    private static HeadlessGame Entered(HeadlessGame game)
    {
        InTeams(game);
        return game.OpenEvent(TeamTournamentStartCheck.Key)
            .Wait(1)
            .Tap("Main")
            .Until(() => Tournament.IsPopupActive, 10)
            .Wait(1);
    }

    /// <summary>A tester ends the week of a player with 8 points, whose team leads.</summary>
    private static void Claim(HeadlessGame game)
    {
        Entered(game).Tap("Close").Wait(1).UnlockTesterPanel().Tap("MyToggle").Wait(0.5);
        // With 8 points the player lifts the team to 29 against the best rival's 23. The score is
        // stored and the user updated before the event is reopened, and only then is the week
        // finished and the event opened once more for the claim.
        SPrefs.SetInt(DBKeys.TeamTournamentScore, 8);
        UserManager.UpdatedUserIfRequire();
        game.Wait(1).OpenEvent(TeamTournamentStartCheck.Key).Until(() => Tournament.IsPopupActive, 10).Wait(1);
        game.Tap("FinishTest")
            .Wait(1)
            .OpenEvent(TeamTournamentStartCheck.Key)
            .Until(() => Tournament.IsPopupActive, 10)
            .Wait(1);
    }
}
