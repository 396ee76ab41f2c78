namespace Brisketvale.Game.Level;

/// <summary>Opens and closes the kitchen to taps.</summary>
public static class InputManager
{
    public static event Action<bool>? onSetInputButtonState;

    public static void RaiseOnSetInputButtonState(bool state) => onSetInputButtonState?.Invoke(state);
}
