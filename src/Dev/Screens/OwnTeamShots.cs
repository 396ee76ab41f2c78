namespace Brisketvale.Dev;

/// <summary>The player's own team as its leader sees it, the change to another team, and how teams work.</summary>
public sealed class OwnTeamShots : IShots
{
    private const string TeamId = "73105";
    private const string OtherId = "73106";

    public IEnumerable<Shot> Shots =>
        [
            new("team-own", Player, game => game.Run(() => OwnTeam(game))),
            new("team-change", Player, game => game.Run(() => ChangeTeam(game))),
            new("team-info", Player, game => game.Run(() => Info(game))),
        ];

    private static Save Player => TeamVerbs.SignedInOnMap("1001", AccountVerbs.Email, level: 30, seed: 1);

    private static void InTeam(HeadlessGame game)
    {
        game.InTeams("1001", AccountVerbs.Email, isNew: true);
        game.FoundTeam(TeamId, "Smoky Sizzlers", requiredLevel: 20);
    }

    private static void OwnTeam(HeadlessGame game)
    {
        InTeam(game);
        PopupManager.THIS!.TeamIconClick();
        game.Until(() => AboutLeaveTeamPopup.instance?.Popup.IsShown == true, 5).Wait(1.5);
    }

    /// <summary>Another public team, founded on the store as by its leader, to join.</summary>
    private static void ChangeTeam(HeadlessGame game)
    {
        InTeam(game);
        var other = new TeamDetail
        {
            TeamID = OtherId,
            TeamName = "Brisket Bandits",
            Leader = "1001",
            Member = 1,
            TeamScore = 30,
            TeamType = "Public",
            TeamIcon = 2,
            TeamUserIDs = "1001",
        };
        game.Await(TeamManager.AddNewTeamToServer(other));
        game.Until(() => AllTeams.Teams.ContainsKey(OtherId), 5);
        PopupManager.THIS!.WhichPopupOn(SelectPopup.ChangeTeamPopup, false);
        PopupManager.THIS.SetDataChangeTeamPopup(AllTeams.Teams[OtherId]);
        game.Until(() => ChangeTeamPopup.instance?.Popup.IsShown == true, 5).Wait(1.5);
    }

    private static void Info(HeadlessGame game)
    {
        game.InTeams("1001", AccountVerbs.Email, isNew: true);
        PopupManager.THIS!.i_BtnClick();
        game.Wait(1.5);
    }
}
