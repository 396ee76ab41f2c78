namespace Brisketvale.Game;

/// <summary>Opens and closes the kitchen to taps.</summary>
[Placeholder]
public sealed class InputManager : Component
{
    public static event Action<bool>? onSetInputButtonState;

    public static void SetInputButtonState(bool state) => onSetInputButtonState?.Invoke(state);
}
