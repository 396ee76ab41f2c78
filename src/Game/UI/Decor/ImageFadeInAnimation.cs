namespace Brisketvale.Game.UI;

/// <summary>Fades an image, in game time, then runs the action it was given last.</summary>
public sealed class ImageFadeInAnimation : Component
{
    private Tween? running;
    private Action? action;

    public float fadeInTime { get; set; } = 0.8f;

    public Tween? GetRunningSequence() => running;

    /// <param name="fadeTime">Negative for <see cref="fadeInTime"/>.</param>
    public void OnPlayImageFadeAnimation(
        Image image,
        float startAlpha,
        float endAlpha,
        float fadeTime = -1,
        Action? actionToCall = null
    )
    {
        action = actionToCall;
        image.Alpha = startAlpha;
        running = image.FadeTo(endAlpha, fadeTime < 0 ? fadeInTime : fadeTime).OnComplete(() => action?.Invoke());
    }
}
