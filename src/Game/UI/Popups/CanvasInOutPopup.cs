/*
 * Closes through OutEffectAnim by disabling the popup's canvas while its node stays shown;
 * StartInEffect enables the canvas again before the base opening plays.
 */
namespace Brisketvale.Game.UI;

/// <summary>A notice that stays active and switches its canvas instead.</summary>
public sealed class CanvasInOutPopup : IN_OUT_Pop
{
    public Canvas? popUpCanvas { get; set; }

    public override void OutEffectAnim()
    {
        if (IsJustInsideAnimation)
        {
            ShrinkAway(Shown(JustInsideAnimation).Select(part => Burst(part, 0.03f)), HideCanvas);
            return;
        }
        if (OutSideParentObject is { } frame)
            Burst(frame, 0.12f);
        // CloseAction is read here, as the close starts, and isn't cleared afterwards as it is in
        // the base's Closed.
        ShrinkAway([Burst(Node, 0.12f)], HideCanvas + CloseAction);
    }

    protected override IEnumerator<Wait> StartInEffect()
    {
        popUpCanvas?.Enabled = true;
        return base.StartInEffect();
    }

    private void HideCanvas() => popUpCanvas?.Enabled = false;
}
