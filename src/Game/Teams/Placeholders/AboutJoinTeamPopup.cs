using Brisketvale.Game.Core;

namespace Brisketvale.Game.Teams;

/// <summary>A team's details, with its members and the join button.</summary>
[Placeholder]
public sealed class AboutJoinTeamPopup : PopupView
{
    public static AboutJoinTeamPopup? instance => null;

    public void SetData(TeamDetail team) { }
}
