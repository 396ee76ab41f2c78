namespace Brisketvale.Dev;

/// <summary>The team view: another team, which the player may join, and the player's own team, which it leads.</summary>
public sealed class TeamViewShots : IShots
{
    private const string TeamId = "7310500";

    public IEnumerable<Shot> Shots =>
        [
            new("team-view", Player, game => game.Run(() => OpenTeam(game, ownTeam: false))),
            new("team-view-own", Player, game => game.Run(() => OpenTeam(game, ownTeam: true))),
            new("team-view-longest", Player, game => game.Run(() => OpenTeam(game, ownTeam: false, longest: true))),
        ];

    private static Save Player => TeamVerbs.SignedInOnMap("1001", AccountVerbs.Email, level: 30, seed: 1);

    /// <summary>
    /// Inside the game: a team of three, led by another player or, for the own team, by the player; with
    /// <paramref name="longest"/>, the team's name and description and a mate's name are as long as they may be.
    /// </summary>
    private static void OpenTeam(HeadlessGame game, bool ownTeam, bool longest = false)
    {
        game.InTeams("1001", AccountVerbs.Email, isNew: true);
        var team = game.FoundTeam(TeamId, longest ? LongestTexts.TeamName : "Smoky Grill", requiredLevel: 20);
        if (longest)
            team.TeamDESC = LongestTexts.TeamDescription;
        (string Id, string Name, int Level)[] mates =
        [
            ("1002", longest ? LongestTexts.Name : "Kim Grill", 240),
            ("1003", "<i>Sal</i>", 88),
        ];
        foreach (var (id, name, level) in mates)
        {
            game.Link(id);
            game.WriteProfile(id, name, level, TeamId);
        }
        if (!ownTeam)
        {
            // The player hands the team to a mate and leaves it, so that it is another's team to join.
            team.Leader = "1002";
            team.TeamUserIDs = "1002,1003";
            game.Await(TeamManager.UpdateTeamToServer(team));
            CurrentUser.User.TeamID = "";
            game.Await(UserManager.UpdateUserToServerAsync(CurrentUser.User));
        }
        else
        {
            team.TeamUserIDs = "1001,1002,1003";
            game.Await(TeamManager.UpdateTeamToServer(team));
        }
        game.Wait(1).OpenTeamView(TeamId);
    }
}
