namespace Brisketvale.Game;

/// <summary>Offers the player to sign in.</summary>
[Placeholder]
public static class LoginPopupController
{
    public static void OpenPopup() { }
}
