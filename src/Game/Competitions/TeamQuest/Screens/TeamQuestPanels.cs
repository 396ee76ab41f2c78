using Brisketvale.Game.Core;

namespace Brisketvale.Game.Competitions;

/// <summary>The Team Quest's panels under their controller.</summary>
[Placeholder]
public static class TeamQuestPanels
{
    public static Node Create() => TeamQuestController.Create();
}
