using Brisketvale.Game.Level;

namespace Brisketvale.Game.Kitchen;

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

    /// <summary>
    /// Counts every release, also while the game stands still. Two or more in the window call
    /// <paramref name="onQuickTaps"/>, whatever the player's setting and whether the station may be tapped.
    /// </summary>
    protected void CountEveryRelease(Action onQuickTaps, float window)
    {
        if (++mouseClicks == 1)
            CallAfter(window, () => CheckTwoTaps(onQuickTaps));
    }

    protected override void OnEnabled() => InputManager.onSetInputButtonState += SetIntrectable;

    protected override void OnDisabled()
    {
        InputManager.onSetInputButtonState -= SetIntrectable;
        CancelCalls();
        mouseClicks = 0;
    }

    private void CheckTwoTaps(Action onQuickTaps)
    {
        var areEnough = mouseClicks >= 2;
        mouseClicks = 0;
        if (areEnough)
            onQuickTaps();
    }

    private void CheckMouseDoubleClick(Action onQuickTaps)
    {
        var areEnough = mouseClicks >= MoveToDustbinTouchMode.TouchCount;
        mouseClicks = 0;
        if (areEnough && isInteractable)
            onQuickTaps();
    }
}
