using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Level;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// A competition's strip, 260 wide, that slides in at the right edge beside the level-start panel and out as it closes.
/// There is room for one: each joins <see cref="CompetitionSidePanels"/> as it starts, which asks them in turn, and the
/// first whose conditions hold takes the place.
/// </summary>
public abstract class CompetitionSidePanel : Component
{
    public const float Width = 260;

    /// <summary>The width of the face inside the popup frame's rim, which a strip's buttons and rows keep within.</summary>
    public const float FaceWidth = Width - 64;

    /// <summary>Where a strip's words stand: clear of the rim, which letters that fill the face would touch.</summary>
    public const float WordsWidth = FaceWidth - 12;

    /// <summary>How long the strip takes to slide in or out.</summary>
    protected virtual float SlideSeconds => 0.15f;

    /// <summary>The popup canvas, under which the panel shows.</summary>
    public Node? PopTargetCanvas { get; set; }

    /// <summary>Where the panel rests while hidden.</summary>
    public Node? MyPanel { get; set; }

    public Node Panel { get; protected set; } = null!;

    /// <summary>The part that slides: the panel's first child.</summary>
    public Node? InnerParent { get; private set; }

    /// <summary>Fully in.</summary>
    public bool isPanelOn { get; private set; }

    public BannerAdMarginSpace? BannerAdMarginSpace { get; set; }
    public bool IsGamePlayScene { get; set; }

    /// <summary>Sliding in or shown: a close always ends hidden, however soon it follows the open.</summary>
    public bool IsShown { get; private set; }

    /// <summary>
    /// Where the left edge of the strip that shows, or slides in, rests on the screen; null while none shows. The
    /// level-start panel keeps its recommended upgrade clear of it.
    /// </summary>
    public static float? ShownLeft =>
        CompetitionSidePanels.Panels.FirstOrDefault(panel => panel.IsShown)?.InnerParent is { } strip
        && strip.Parent?.WorldRect is { } edge
            ? edge.Max.X - Width * strip.WorldScale.X
            : null;

    /// <returns>True when the panel must not show.</returns>
    public abstract bool CheckConditions();

    /// <summary>Fills the panel as it comes in.</summary>
    protected abstract void Fill();

    /// <summary>The panel begins to go.</summary>
    protected virtual void OnClosing() { }

    /// <summary>Slides in, when the place is free and the conditions hold.</summary>
    public void OpenBeside()
    {
        if (IsShown || NewLevelPanel.numberOfOpenSidePanels >= 1 || CheckConditions())
            return;
        MissingAssignments();
        NewLevelPanel.numberOfOpenSidePanels += 1;
        IsShown = true;
        Panel.KillTweens();
        if (OpenPopupContainer.instance is { } popups)
            popups.HangBeside(Panel);
        else
            Panel.SetParent(PopTargetCanvas ?? Node, keepWorld: false);
        var strip = InnerParent!;
        (strip.AnchorMin, strip.AnchorMax, strip.Pivot) = (new(1, 0), new(1, 1), new(0, 0.5f));
        (strip.Scale, strip.SizeDelta, strip.AnchoredPosition) = (Vector2.One, new(Width, 0), Vector2.Zero);
        Panel.Show();
        BannerAdMarginSpace?.Refresh();
        Fill();
        Slide(0, 1).OnComplete(() => isPanelOn = true);
    }

    /// <summary>Slides out from wherever it stands, also in the middle of sliding in.</summary>
    public void CloseBeside()
    {
        if (!IsShown)
            return;
        IsShown = false;
        OnClosing();
        Panel.KillTweens();
        Slide(InnerParent!.Pivot.X, 0)
            .OnComplete(() =>
            {
                isPanelOn = false;
                Panel.Hide();
                Panel.SetParent(MyPanel ?? Node, keepWorld: false);
            });
    }

    public virtual void MissingAssignments()
    {
        if (OpenPopupContainer.instance is { } popups)
        {
            PopTargetCanvas ??= popups.PopTargetCanvas.Node;
            MyPanel ??= popups.UnusedParent;
        }
        InnerParent ??= Panel.Children[0];
    }

    protected override void OnStart()
    {
        MissingAssignments();
        IsGamePlayScene = Scenes.ActiveName == GameplayScene.Name;
        CompetitionSidePanels.Join(this);
    }

    // A level begins with the start panel up, so its side panel goes with the map: the place is free in the level.
    protected override void OnDestroyed()
    {
        CompetitionSidePanels.Leave(this);
        if (IsShown)
            NewLevelPanel.numberOfOpenSidePanels = Math.Max(NewLevelPanel.numberOfOpenSidePanels - 1, 0);
    }

    private ValueTween Slide(float from, float to) =>
        Tween
            .Value(Panel, from, to, SlideSeconds, value => InnerParent!.Pivot = new(value, 1))
            .Eased(Ease.Linear)
            .Unscaled();
}
