/*
 * Plays the opening and closing effects for popups that have no PopOpenCloseAnim on their node;
 * with one, PopupView returns before reaching this code. Show calls ShowAnimation and CloseClick
 * calls HideAnimation, each choosing by popupAnim, with a background fade beside the scale and the
 * moves. Every closing path has to end in Hide, which clears the open and closing flags.
 */
namespace Brisketvale.Game.Teams;

public partial class PopupView
{
    private const float ScaleStepSeconds = 0.20625f;
    private const float DimmedAlpha = 0.1f;

    private OpacityGroup? BackgroundFade => Background?.Get<OpacityGroup>();

    // Beside the moves and the scale: a fade of its own, or no animation at all, has none beside it.
    private bool IsFadingBeside =>
        hasFadeAnim && popupAnim is not (SelectPopupAnimation.Fade or SelectPopupAnimation.None);

    private void ShowAnimation()
    {
        if (IsFadingBeside)
            FadeBackgroundIn();
        switch (popupAnim)
        {
            // Alpha is restored because a fade out leaves the background at 0.1. The panel stands
            // at scale 1 here, not at PopupUpScale.
            case SelectPopupAnimation.None:
                Popup.LocalPosition = CenterPos;
                Popup.Scaled(1);
                BackgroundFade?.Alpha = 1;
                break;
            case SelectPopupAnimation.Scale:
                // Stops a ScaleUp still in its short wait, which would otherwise add a second set
                // of steps.
                effect?.Stop();
                effect = StartRoutine(ScaleUp());
                break;
            case SelectPopupAnimation.Fade:
                FadeBackgroundIn();
                break;
            default:
                Popup.LocalPosition = Ends(popupAnim).From;
                Popup.MoveLocalTo(CenterPos, animationduration);
                break;
        }
    }

    private void HideAnimation()
    {
        if (IsFadingBeside)
            FadeBackgroundOut();
        switch (popupAnim)
        {
            case SelectPopupAnimation.None:
                Hide();
                break;
            // At the defaults the panel swells from 0.7 to 0.84 in 0.1 s, then shrinks to 0 in the
            // remaining 0.3 s, so animationduration has to exceed 0.1.
            case SelectPopupAnimation.Scale:
                Tween
                    .Sequence(Popup)
                    .Append(Popup.ScaleTo(PopupUpScale * 1.2f, 0.1f))
                    .Append(Popup.ScaleTo(0, animationduration - 0.1f))
                    .AppendCallback(Hide);
                break;
            case SelectPopupAnimation.Fade:
                FadeBackgroundOut();
                break;
            // The panel leaves on the far side: MoveTopToBottom enters from y 1100 and goes out to
            // y -1100.
            default:
                Popup.LocalPosition = CenterPos;
                Popup.MoveLocalTo(Ends(popupAnim).To, animationduration).OnComplete(Hide);
                break;
        }
    }

    private IEnumerator<Wait> ScaleUp()
    {
        Popup.Scaled(0);
        yield return Wait.Seconds(0.01f);
        var steps = Tween.Sequence(Popup);
        // With PopupUpScale 0.7 the panel passes 0.77, 0.665 and 0.735 before resting at 0.7. The
        // four steps take 0.825 s together, whatever animationduration is.
        foreach (var factor in (ReadOnlySpan<float>)[1.1f, 0.95f, 1.05f, 1])
            steps.Append(Popup.ScaleTo(PopupUpScale * factor, ScaleStepSeconds));
    }

    private void FadeBackgroundIn()
    {
        if (BackgroundFade is not { } fade)
            return;
        fade.Alpha = DimmedAlpha;
        fade.FadeTo(1, animationduration);
    }

    private void FadeBackgroundOut()
    {
        if (BackgroundFade is not { } fade)
            return;
        fade.FadeTo(DimmedAlpha, animationduration)
            .OnComplete(() =>
            {
                // Only a pure fade hides the popup from here; beside a scale or a move, that
                // animation calls Hide when it ends. A Fade popup therefore needs a background
                // with an opacity group.
                if (popupAnim == SelectPopupAnimation.Fade)
                    Hide();
            });
    }

    /// <summary>Where a moving panel comes in from, and where it leaves to.</summary>
    private static (Vector2 From, Vector2 To) Ends(SelectPopupAnimation kind) =>
        kind switch
        {
            SelectPopupAnimation.MoveTopToBottom => (TopPos, BottomPos),
            SelectPopupAnimation.MoveBottomToTop => (BottomPos, TopPos),
            SelectPopupAnimation.MoveLeftToRight => (LeftPos, RightPos),
            _ => (RightPos, LeftPos),
        };
}
