/*
 * Plays a bubble notice by animating its node's scale and its group's opacity. On resets both to
 * zero, pops the bubble up, holds it and leads into ClosePanel, which shrinks it and ends in the
 * same reset. The tweens are unscaled, so the notice also plays while game time stands still.
 */
namespace Brisketvale.Game.UI;

/// <summary>A short notice on a control that is not available yet. It pops up, stays a moment and goes.</summary>
public sealed class EventComingSoonScript : Component
{
    public Ease CustomEase { get; set; } = Ease.Linear;

    private Node MyPanel => Node;
    private OpacityGroup MyCanvasGroup => Node.Require<OpacityGroup>();

    /// <summary>A bubble around a label, with its tail pointing down.</summary>
    public static EventComingSoonScript Create(Label label)
    {
        var (size, tail) = (label.Node.Size + new Vector2(72, 64), Art.Get("ui/bubble-tail"));
        var notice = new EventComingSoonScript();
        Panel("ui/panel-bubble", size.X, size.Y)
            .With(
                notice,
                new OpacityGroup(),
                new Image(tail).Sized(tail.Size.X, tail.Size.Y).Pivoted(Anchor.Top).Anchored(Anchor.Bottom, 0, 22),
                label.At(0, 4)
            );
        return notice;
    }

    public void OpenComingSoonTextAnim() => On();

    public void On()
    {
        // Stops the panel's earlier tweens, so a second call restarts the notice instead of being
        // closed by the first one's ending.
        Collapse();
        MyCanvasGroup.FadeTo(1, 0.2f).Unscaled();
        // The steps take 0.82 seconds and the pause 0.7, so closing starts 1.52 seconds after the
        // call.
        MyPanel
            .ScaleThrough([(1.08f, 0.27f), (0.99f, 0.2f), (1.01f, 0.2f), (1, 0.15f)], CustomEase)
            .AppendInterval(0.7f)
            .Unscaled()
            .OnComplete(ClosePanel);
    }

    public void ClosePanel()
    {
        MyCanvasGroup.FadeTo(0, 0.2f).Unscaled();
        MyPanel.ScaleThrough([(1.05f, 0.1f), (1.07f, 0.1f), (0.3f, 0.1f)], CustomEase).Unscaled().OnComplete(Collapse);
    }

    protected override void OnCreated() => Collapse();

    private void Collapse()
    {
        MyPanel.Scaled(0).KillTweens();
        MyCanvasGroup.Alpha = 0;
    }
}
