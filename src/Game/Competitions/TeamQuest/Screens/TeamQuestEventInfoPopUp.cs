using Brisketvale.Game.Core;

namespace Brisketvale.Game.Competitions;

/// <summary>The Team Quest's info popup.</summary>
[Placeholder]
public sealed class TeamQuestEventInfoPopUp : Component
{
    public static TeamQuestEventInfoPopUp? Instance => null;

    public bool CanShowPanel() => TeamQuestInfoKey.CanShowPanel(TeamQuestEvent.Instance);

    public void ShowPanel() { }

    public void ClearKey() => TeamQuestInfoKey.ClearKey();
}
