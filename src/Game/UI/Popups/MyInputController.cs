namespace Brisketvale.Game.UI;

/// <summary>The game-wide switch of interface input. It doesn't count: one enable undoes any number of disables.</summary>
public static class MyInputController
{
    public static bool CheckInputs => Input.InterfaceEnabled;

    public static void EnableInputs() => Input.InterfaceEnabled = true;

    public static void DisableInputs() => Input.InterfaceEnabled = false;
}
