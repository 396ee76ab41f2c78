namespace Brisketvale.Game;

/// <summary>Whether the player is signed in to a platform account.</summary>
[Placeholder]
public static class SignInState
{
    public static bool IsLoggedIn { get; set; }
}
