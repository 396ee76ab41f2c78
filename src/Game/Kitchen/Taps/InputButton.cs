namespace Brisketvale.Game;

/// <summary>Something in the kitchen that can be tapped once the level, or a tutorial, allows it.</summary>
public abstract class InputButton : Component
{
    private int mouseClicks;

    public bool isInteractable { get; set; }

    /// <summary>Set by the first accepted press; tutorial steps read and clear it.</summary>
    public bool isItemClicked { get; set; }

    /// <summary>Runs once, at the next throw by quick taps.</summary>
    public Action? itemDoubleClickedAction { get; set; }

    public void SetIntrectable(bool state) => isInteractable = state;

    public void SetIsItemClicked(bool value) => isItemClicked = value;

    protected void ItemClickedOnce() => isItemClicked = true;

    protected void MultipleClicked()
    {
        itemDoubleClickedAction?.Invoke();
        itemDoubleClickedAction = null;
    }

    /// <summary>Counts a release. The first opens a window, at whose end enough of them call <paramref name="onQuickTaps"/>.</summary>
    protected void CountRelease(Action onQuickTaps, float window = MoveToDustbinTouchMode.NextTouchTime)
    {
        if (!RunningLevel.IsFrozen && ++mouseClicks == 1)
            CallAfter(window, () => CheckMouseDoubleClick(onQuickTaps));
    }

    protected override void OnEnabled() => InputManager.onSetInputButtonState += SetIntrectable;

    protected override void OnDisabled()
    {
        InputManager.onSetInputButtonState -= SetIntrectable;
        CancelCalls();
        mouseClicks = 0;
    }

    private void CheckMouseDoubleClick(Action onQuickTaps)
    {
        var areEnough = mouseClicks >= MoveToDustbinTouchMode.TouchCount;
        mouseClicks = 0;
        if (areEnough && isInteractable)
            onQuickTaps();
    }
}
