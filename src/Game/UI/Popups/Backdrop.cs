namespace Brisketvale.Game.UI;

/// <summary>The dimmer behind a popup. It is in use for as long as it catches presses.</summary>
public static class Backdrop
{
    /// <summary>
    /// The dimmer under words that stand on it rather than on a panel or plate of their own, as a reveal's counts and
    /// prompts do: it hides the screen, as a text beneath reads among them through any shade, however dark.
    /// </summary>
    public const float UnderWords = 1;

    /// <summary>Far larger than the screen, so that it still covers it under a panel that slides or shrinks.</summary>
    public static Image Create() => Image.Box(Palette.Dimmer.WithAlpha(0)).Sized(8000);

    /// <summary>Replaces any fade under way, so that a stale one can never leave the screen dim or blocked.</summary>
    public static Tween FadeBackdrop(this Image backdrop, float alpha, float seconds)
    {
        backdrop.Node.KillTweens();
        return backdrop.FadeTo(alpha, seconds).Unscaled();
    }

    public static void ClearBackdrop(this Image backdrop)
    {
        backdrop.Node.KillTweens();
        backdrop.CatchesPresses = false;
        backdrop.Alpha = 0;
    }
}
