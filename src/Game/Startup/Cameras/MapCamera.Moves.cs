/*
 * Moves the camera by command rather than by drag, either at once or by a glide that reports its
 * end through a callback.
 */
namespace Brisketvale.Game.Startup;

public sealed partial class MapCamera
{
    private const float ScrollSeconds = 1;
    private const float TestFocusSeconds = 0.8f;

    public void MoveToWorldPosition(Vector2 worldPosition) => Node.Position = worldPosition;

    public void MoveToWorldPositionAndDelayBeforeContinue(Vector2 worldPosition, float delayInSeconds, Action callback)
    {
        MoveToWorldPosition(worldPosition);
        CallAfter(delayInSeconds, callback);
    }

    public void ScollToWorldPosition(Vector2 worldPosition, Action? callback) =>
        Node.MoveTo(worldPosition, ScrollSeconds).OnComplete(callback);

    /// <summary>
    /// Unlike the other moves, this one keeps to the map's bounds. Math.Clamp throws if startBound
    /// exceeds endBound.
    /// </summary>
    public void FocusCameraToButton(Node endTarget, Action? endCallBack, float focusSpeed) =>
        Node.MoveXTo(Math.Clamp(endTarget.Position.X, startBound, endBound), focusSpeed).OnComplete(endCallBack);

    /// <summary>For development: K glides to the first level, L to the last.</summary>
    public void TestCameraFocus()
    {
        // The list pattern needs at least two buttons, so with one or none the keys do nothing.
        if (Input.Typed is "k" or "l" && LevelsInitializer.instance?.AllActiveButtons is [var first, .., var last])
            FocusCameraToButton((Input.Typed == "k" ? first : last).Node, null, TestFocusSeconds);
    }
}
