using Brisketvale.Game.Core;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// The competitions' side panels beside the level-start panel, in their turn: on each opening they are asked in this
/// order, and the first whose conditions hold takes the one place. A competition joins with its line in
/// <see cref="InTurn"/>.
/// </summary>
public sealed class CompetitionSidePanels : Component
{
    private static readonly Func<Node>[] InTurn = [LikeFever_LevelPanelController.Create];

    private CompetitionSidePanel[] panels = [];

    public static Node Create() =>
        new(nameof(CompetitionSidePanels), [new CompetitionSidePanels(), .. InTurn.Select(make => make())]);

    protected override void OnStart()
    {
        panels = [.. Node.Children.Select(child => child.Get<CompetitionSidePanel>()).OfType<CompetitionSidePanel>()];
        GameDelegates.onLevelPanelOpen += Open;
        GameDelegates.onLevelPanelClose += Close;
    }

    protected override void OnDestroyed()
    {
        GameDelegates.onLevelPanelOpen -= Open;
        GameDelegates.onLevelPanelClose -= Close;
    }

    private void Open()
    {
        foreach (var panel in panels)
            panel.OpenBeside();
    }

    private void Close()
    {
        foreach (var panel in panels)
            panel.CloseBeside();
    }
}
