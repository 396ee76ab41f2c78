/*
 * Runs up to three endless tween sequences on the parts handed to the constructor, skipping a part
 * that is null. Nothing moves until StartAnimation is called; the beat and the glow share
 * TwoBeats, while the shine has its own sweep.
 */
namespace Brisketvale.Game.Startup;

/// <summary>The play button's heartbeat, glow and shine. They belong to this component and end with it.</summary>
public sealed class MainSceneButtonGlowAndAnim(Node? animateObject, Image? animateGlowObject, Node? animateShineObject)
    : Component
{
    private static readonly Vector2 ShineStart = new(-300, 0);

    public void StartAnimation()
    {
        if (animateObject is not null)
            AnimateButtonNow(animateObject);
        if (animateGlowObject is not null)
            AnimateGlowNow(animateGlowObject);
        if (animateShineObject is not null)
            DoShineMove(animateShineObject);
    }

    private void AnimateButtonNow(Node button) =>
        TwoBeats(() => button.ScaleTo(1.06f, 0.1f), () => button.ScaleTo(1, 0.1f), gap: 0.1f);

    private void AnimateGlowNow(Image glow) =>
        TwoBeats(() => glow.FadeTo(1, 1).Eased(Ease.Linear), () => glow.FadeTo(0.5f, 1).Eased(Ease.Linear), gap: 0.2f);

    /// <summary>
    /// The first sweep starts wherever the node stands; later ones start from ShineStart and cover
    /// 500 units in 2 seconds. The jump back comes before the pause, so the shine waits at the
    /// left.
    /// </summary>
    private void DoShineMove(Node shine) =>
        Tween
            .Sequence(this)
            .Append(shine.MoveLocalXTo(200, 2).Eased(Ease.Linear))
            .AppendCallback(() => shine.LocalPosition = ShineStart)
            .AppendInterval(1)
            .Loops(Tween.Forever);

    /// <summary>
    /// Takes factories because each beat needs a fresh tween. For the button, one round lasts 4 ×
    /// 0.1 + 0.1 + 1 = 1.5 seconds.
    /// </summary>
    private void TwoBeats(Func<Tween> up, Func<Tween> down, float gap) =>
        Tween
            .Sequence(this)
            .Append(up())
            .Append(down())
            .AppendInterval(gap)
            .Append(up())
            .Append(down())
            .AppendInterval(1)
            .Loops(Tween.Forever);
}
