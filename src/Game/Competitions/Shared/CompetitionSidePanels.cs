using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// The one place that chooses which competition's side panel shows beside the level-start panel. Every side panel joins
/// as it starts, wherever it was made; on each opening they are asked in the order of <see cref="Turn"/> (others after,
/// as they joined), and the first whose conditions hold takes the one place. The level scene makes the panels of
/// <see cref="InTurn"/> here; the others come with their competition.
/// </summary>
public sealed class CompetitionSidePanels : Component
{
    private static readonly Func<Node>[] InTurn = [LikeFever_LevelPanelController.Create];

    private static readonly Type[] Turn =
    [
        typeof(LikeFever_LevelPanelController),
        typeof(SpringSeasonLevelPanelController),
        typeof(CarRace_LevelPanelController),
    ];

    private static readonly List<CompetitionSidePanel> Joined = [];

    public static Node Create() =>
        new(nameof(CompetitionSidePanels), [new CompetitionSidePanels(), .. InTurn.Select(make => make())]);

    /// <summary>The panels standing now, in the order they are asked.</summary>
    public static IReadOnlyList<CompetitionSidePanel> Panels =>
        [.. Joined.OrderBy(panel => Array.IndexOf(Turn, panel.GetType()) is >= 0 and var turn ? turn : Turn.Length)];

    /// <summary>Takes <paramref name="panel"/> into the turn; the first to join starts listening to the level panel.</summary>
    public static void Join(CompetitionSidePanel panel)
    {
        if (Joined.Contains(panel))
            return;
        if (Joined.Count == 0)
        {
            // A competition that runs keeps the strip's place, whichever of the two is told of the panel first.
            NotLogin_LevelPanelController.IsRightEdgeHeld = static () =>
                Panels.Any(panel => panel.IsShown || !panel.CheckConditions());
            GameDelegates.onLevelPanelOpen += Open;
            GameDelegates.onLevelPanelClose += Close;
        }
        Joined.Add(panel);
    }

    public static void Leave(CompetitionSidePanel panel)
    {
        if (!Joined.Remove(panel) || Joined.Count > 0)
            return;
        GameDelegates.onLevelPanelOpen -= Open;
        GameDelegates.onLevelPanelClose -= Close;
    }

    private static void Open()
    {
        foreach (var panel in Panels)
            panel.OpenBeside();
    }

    private static void Close()
    {
        foreach (var panel in Panels)
            panel.CloseBeside();
    }
}
