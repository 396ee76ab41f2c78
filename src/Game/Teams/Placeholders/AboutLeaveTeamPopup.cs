using Brisketvale.Game.Core;

namespace Brisketvale.Game.Teams;

/// <summary>The player's own team, with the leave button.</summary>
[Placeholder]
public sealed class AboutLeaveTeamPopup : PopupView
{
    public static AboutLeaveTeamPopup? instance => null;

    public void SetData(TeamDetail team) { }
}
