using Brisketvale.Game.UI;

namespace Brisketvale.Game.Guidance;

/// <summary>Taps the kitchen without a finger, through whatever interface lies in front of it.</summary>
public static class AutoClicker
{
    private const int FramesBeforePress = 4;
    private const int FramesHeld = 2;
    private const int FramesAfterRelease = 2;
    private const float SettleSeconds = 0.5f;

    /// <param name="myPlayer">Runs the tap, which ends unfinished if that goes away.</param>
    /// <param name="canThrowInUIAlso">Afterwards the tutorial's overlay hears of the tap too.</param>
    public static void ClickObject(Vector2 target, Component myPlayer, Action? onClick, bool canThrowInUIAlso) =>
        myPlayer.StartRoutine(SimulateMouseFlow(target, onClick, canThrowInUIAlso));

    private static IEnumerator<Wait> SimulateMouseFlow(Vector2 target, Action? onClick, bool canThrowInUIAlso)
    {
        if (Input.ColliderAt(target)?.Node is not { } hit)
            yield break;
        for (var frame = 1; frame <= FramesBeforePress + FramesHeld + FramesAfterRelease; frame++)
        {
            yield return Wait.NextFrame;
            if (!hit.Exists())
                yield break;
            if (frame == FramesBeforePress)
                InputQueue.Tell<ITouchHandler>(hit, handler => handler.OnTouchDown());
            else if (frame == FramesBeforePress + FramesHeld)
                InputQueue.Tell<ITouchHandler>(hit, handler => handler.OnTouchUp());
        }
        yield return Wait.Seconds(SettleSeconds);
        onClick?.Invoke();
        if (canThrowInUIAlso && CommonPanelHandler.instance?.tutorialView is { } overlay)
        {
            overlay.OnCircleClick();
            overlay.OnScreenClick();
        }
    }
}
