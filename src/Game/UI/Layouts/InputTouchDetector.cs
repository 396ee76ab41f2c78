namespace Brisketvale.Game.UI;

/// <summary>Runs its actions whenever a press begins, anywhere. Bubbles close by it.</summary>
public sealed class InputTouchDetector : Component
{
    private event Action? actionToCallOnInputDetection;

    public void RegisterTouchAction(Action action) => actionToCallOnInputDetection += action;

    public void UnRegisterTouchAction(Action action) => actionToCallOnInputDetection -= action;

    public void CallAction() => actionToCallOnInputDetection?.Invoke();

    protected override void OnUpdate()
    {
        if (Input.WasPressed)
            CallAction();
    }
}
