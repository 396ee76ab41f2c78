namespace Brisketvale.Dev;

/// <summary>
/// The player's own team as its leader sees it, in its popup, in the form that edits it, on the community's tab and
/// in the team module's own community popup, the change to another team, and how teams work.
/// </summary>
public sealed class OwnTeamShots : IShots
{
    private const string TeamId = "7310500";
    private const string OtherId = "7310600";

    public IEnumerable<Shot> Shots =>
        [
            new("team-own", Player, game => game.Run(() => OwnTeam(game))),
            new("team-own-edit", Player, game => game.Run(() => EditOwnTeam(game))),
            new("team-change", Player, game => game.Run(() => ChangeTeam(game))),
            new("team-info", Player, game => game.Run(() => Info(game))),
            new("community-my-team", Player, game => game.Run(() => MyTeamTab(game))),
            new("community-my-team-longest", Player, game => game.Run(() => MyTeamTab(game, longest: true))),
            new("team-community", Player, game => game.Run(() => TeamCommunity(game))),
        ];

    private static Save Player => TeamVerbs.SignedInOnMap("1001", AccountVerbs.Email, level: 30, seed: 1);

    private static void InTeam(HeadlessGame game, bool longest = false)
    {
        game.InTeams("1001", AccountVerbs.Email, isNew: true);
        game.FoundTeam(TeamId, longest ? LongestTexts.TeamName : "Smoky Sizzle", requiredLevel: 20);
    }

    private static void OwnTeam(HeadlessGame game)
    {
        InTeam(game);
        PopupManager.THIS!.TeamIconClick();
        game.Until(() => AboutLeaveTeamPopup.instance?.Popup.IsShown == true, 5).Wait(1.5);
    }

    /// <summary>The leader's edit from the own team's popup, which opens the community's form on the team.</summary>
    private static void EditOwnTeam(HeadlessGame game)
    {
        InTeam(game);
        game.OpenOwnTeamEdit().Wait(1.5);
    }

    /// <summary>Another public team, founded on the store as by its leader, to join.</summary>
    private static void ChangeTeam(HeadlessGame game)
    {
        InTeam(game);
        game.OthersTeam(OtherId, "Brisket Band", "1002");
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

    /// <summary>The community's tab of the own team, with two team mates, its name also in the frame's header.</summary>
    private static void MyTeamTab(HeadlessGame game, bool longest = false)
    {
        InTeam(game, longest);
        var team = AllTeams.Teams[TeamId];
        (string Id, string Name, int Level)[] mates = [("1002", "Kim Grill", 240), ("1003", "Sal Sa", 88)];
        foreach (var (id, name, level) in mates)
        {
            game.Link(id);
            game.WriteProfile(id, name, level, TeamId);
        }
        (team.TeamUserIDs, team.Member) = ("1001,1002,1003", 3);
        game.Await(TeamManager.UpdateTeamToServer(team));
        game.ToMap().SettleOnMap().LoadPlayersAndTeams();
        game.Tap("Community").Until(() => NewComunityPopup.Instance!.isPopupOn, 10).Wait(1);
        game.Click("MyTeam").Wait(1.5);
    }

    /// <summary>The team module's own community popup, which no screen opens yet, on the player's team.</summary>
    private static void TeamCommunity(HeadlessGame game)
    {
        InTeam(game);
        CommunityPopupCotroller.Create().Spawn(Scenes.Find("TeamChat"));
        game.Frames(2);
        CommunityPopupCotroller.THIS!.Show();
        game.Wait(1.5);
    }
}
