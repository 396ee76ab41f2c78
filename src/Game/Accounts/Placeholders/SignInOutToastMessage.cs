namespace Brisketvale.Game;

/// <summary>The message that stands over the screen while the player signs in or out.</summary>
[Placeholder]
public sealed class SignInOutToastMessage : Component
{
    public static SignInOutToastMessage? instance => null;

    public bool IsToastActivate => false;

    public void ShowMessage(string message) { }

    public void OpenPanel() { }

    public void ClosePanel() { }
}
