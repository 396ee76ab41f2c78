/*
 * Picks a random alpha and duration once, at the start, then fades there and back until the
 * component is disabled.
 */
namespace Brisketvale.Game.UI;

/// <summary>A flickering light.</summary>
public sealed class DoTweenAnimation(Graphic light) : Component
{
    private Tween? flicker;

    protected override void OnStart() =>
        flicker = light.FadeTo(Dice.Range(0.5f, 1), Dice.Range(0.8f, 1)).Loops(Tween.Forever, Loop.Yoyo);

    protected override void OnDisabled() => flicker?.Kill();
}
