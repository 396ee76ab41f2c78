using Brisketvale.Game.Core;

namespace Brisketvale.Game.Teams;

/// <summary>Asks whether to leave the player's team for another.</summary>
[Placeholder]
public sealed class ChangeTeamPopup : PopupView
{
    public static ChangeTeamPopup? instance => null;

    public void SetData(TeamDetail oldTeam, TeamDetail newTeam) { }
}
