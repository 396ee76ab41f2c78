using Brisketvale.Game.Core;

namespace Brisketvale.Game.Competitions;

/// <summary>The Team Quest's main popup.</summary>
[Placeholder]
public sealed class TeamQuestMainPopUp : Component
{
    public static TeamQuestMainPopUp? Instance => null;

    public void ShowPanel() { }

    public void AddInAutoPopup() { }
}
