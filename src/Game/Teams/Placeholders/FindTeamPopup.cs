using Brisketvale.Game.Core;

namespace Brisketvale.Game.Teams;

/// <summary>The search for teams by name or id.</summary>
[Placeholder]
public sealed class FindTeamPopup : PopupView
{
    public static FindTeamPopup? instance => null;

    public void SubmitString(string text) { }
}
