/*
 * Base for the testers' text windows: a subclass supplies the lines, and Create builds the tab and
 * the folded content around it. Create also fills the private fields, so a window must be built
 * through it before its first update.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Guidance;

/// <summary>Lines for a tester to read, under a tab that folds them away and can be dragged aside.</summary>
public abstract class TesterWindow : Component, IDragHandler
{
    private const float TabWidth = 150;
    private const float TabHeight = 72;
    private const float Margin = 28;

    private static readonly Vector2 TopLeft = new(0, 1);

    private Image content = null!;
    private Label text = null!;

    /// <summary>
    /// The content node's own flag is the only record of the state, so the two cannot disagree.
    /// </summary>
    public bool isExpanded => content.Node.Active;

    protected abstract IEnumerable<string> Lines { get; }

    public void ToggleContent() => content.Node.Active = !isExpanded;

    /// <summary>
    /// Moves the whole node, so the content travels with its tab.
    /// </summary>
    public void OnDrag(Vector2 delta) => Node.Position += delta;

    protected static Node Create(TesterWindow window, string title, float width, float height, float textSize) =>
        new Node(
            window.GetType().Name,
            window,
            Well(width, height)
                .With(
                    Readout(Style.Small.OfSize(textSize).Left(), width - 2 * Margin, height - Margin)
                        .Into(out window.text)
                )
                .Anchored(TopLeft, 0, -TabHeight)
                .Pivoted(TopLeft)
                .Hidden()
                .Into(out window.content),
            WideButton("blue", window.ToggleContent, TabWidth, TabHeight, Readout(Style.Caption, TabWidth, text: title))
        ).Sized(TabWidth, TabHeight);

    /// <summary>
    /// Lines is read anew on each update, but only while unfolded; a folded window does no work for
    /// it.
    /// </summary>
    protected override void OnUpdate()
    {
        if (isExpanded)
            text.Text = string.Join('\n', Lines);
    }
}
