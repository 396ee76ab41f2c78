namespace Brisketvale.Game.Teams;

/// <summary>The community screen's side tabs.</summary>
public enum SelectSideType
{
    CreateTeam = 0,
    Teams = 1,
    TopTeams = 2,
    TopPlayers = 3,
    Chat = 4,
    MyTeam = 5,
    GlobalChat = 6,
}
