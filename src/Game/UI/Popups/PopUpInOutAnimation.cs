/*
 * Scales its node between two sizes along a curve and, on a main popup, recolours a backdrop in
 * step. AnimateIn and AnimateOut run the same Animate routine with the sizes swapped. ClosePanel
 * starts the children's exits from the end of SubChilds, then its own, which hides the node.
 */
namespace Brisketvale.Game.UI;

/// <summary>A curve-driven way in and out, in real time, whose child popups leave last first.</summary>
public sealed class PopUpInOutAnimation : Component
{
    private static readonly Curve Straight = new((0, 0), (1, 1));

    public PopUpInOutAnimation[] SubChilds { get; set; } = [];
    public bool isMainPop { get; set; }
    public Image? backgroundBlackImage { get; set; }
    public Gradient bgColor { get; set; } = new((0, Palette.Dimmer.WithAlpha(0)), (1, Palette.Dimmer.WithAlpha(0.75f)));
    public Curve bgAnimatonInCurve { get; set; } = Straight;
    /// <summary>
    /// Falls from 1 to 0 because the gradient is the same both ways, so the dimmer goes from 0.75
    /// back to 0. The panel's out curve can stay straight, as AnimateOut swaps the sizes instead.
    /// </summary>
    public Curve bgAnimatonOutCurve { get; set; } = new((0, 1), (1, 0));
    public Curve popUpAnimatonInCurve { get; set; } = Straight;
    public Curve popUpAnimatonOutCurve { get; set; } = Straight;
    public Vector2 poUpStartScale { get; set; }
    public Vector2 popUpEndScale { get; set; } = Vector2.One;

    /// <summary>In seconds, as is <see cref="outSpeed"/>.</summary>
    public float inSpeed { get; set; } = 0.25f;
    public float outSpeed { get; set; } = 0.2f;
    public bool animateOnEnable { get; set; }

    /// <summary>Leaves the backdrop's colour alone.</summary>
    public bool ignorBlackBG { get; set; }
    public bool isAnimating { get; private set; }

    /// <summary>
    /// Null for a child popup, so the calls through it leave a backdrop set there untouched.
    /// </summary>
    private Image? OwnBackdrop => isMainPop ? backgroundBlackImage : null;

    public void AnimateIn(Action? action = null) =>
        StartRoutine(Animate(poUpStartScale, popUpEndScale, inSpeed, popUpAnimatonInCurve, bgAnimatonInCurve, action));

    public void AnimateOut(bool deactivateSelf) => AnimateOut(null, deactivateSelf);

    public void AnimateOut(Action? action, bool deactivateSelf)
    {
        // Hiding is added last, so the caller's action runs while the node is still shown; a null
        // action leaves the hiding alone.
        var then = deactivateSelf ? action + Node.Hide : action;
        StartRoutine(Animate(popUpEndScale, poUpStartScale, outSpeed, popUpAnimatonOutCurve, bgAnimatonOutCurve, then));
    }

    public void ClosePanel()
    {
        if (isMainPop)
            StartRoutine(CloseChildrenFirst());
    }

    protected override void OnEnabled()
    {
        if (!animateOnEnable)
            return;
        OwnBackdrop?.Node.Show();
        AnimateIn();
    }

    protected override void OnDisabled() => OwnBackdrop?.Node.Hide();

    private IEnumerator<Wait> CloseChildrenFirst()
    {
        foreach (var child in SubChilds.Reverse())
        {
            // Waits one frame, not for the child's exit to end: with three children, the panel's
            // own exit starts three frames after the first.
            child.AnimateOut(deactivateSelf: false);
            yield return Wait.NextFrame;
        }
        AnimateOut(deactivateSelf: true);
    }

    private IEnumerator<Wait> Animate(Vector2 from, Vector2 to, float seconds, Curve scale, Curve dimming, Action? then)
    {
        isAnimating = true;
        for (var t = 0f; t < 1; )
        {
            // Capped at 1 so that the last pass lands on the end size: 0.1 s frames over 0.25 s
            // give 0.4, 0.8 and 1.
            t = Math.Min(1, t + Time.UnscaledDelta / seconds);
            Node.Scale = scale.Between(from, to, t);
            if (!ignorBlackBG)
                OwnBackdrop?.Color = bgColor.At(dimming.At(t));
            yield return Wait.NextFrame;
        }
        // Cleared before the action, which may therefore start or check another animation.
        isAnimating = false;
        then?.Invoke();
    }
}
