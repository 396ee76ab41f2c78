namespace Brisketvale.Game.SoloEvents;

/// <summary>Makes a picture pulse, fading in and out for as long as it is shown.</summary>
public sealed class ImageFadeInOutAnimation : Component
{
    public Image targetImage { get; init; } = null!;
    public float duration { get; init; } = 0.8f;
    public float initialWait { get; init; } = 0.3f;

    private Tween? pulse;

    protected override void OnEnabled()
    {
        pulse?.Kill();
        targetImage.Color = targetImage.Color.WithAlpha(0);
        pulse = targetImage.FadeTo(1, duration).Delayed(initialWait).Loops(Tween.Forever, Loop.Yoyo);
    }

    protected override void OnDisabled()
    {
        pulse?.Kill();
        pulse = null;
    }
}
