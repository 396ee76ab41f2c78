using static Brisketvale.Game.StaticGameVariables;

namespace Brisketvale.Game;

/// <summary>The sign-in and signed-in buttons of a screen.</summary>
[Placeholder]
public sealed class MainScreenSignInButtonScript : Component
{
    public static MainScreenSignInButtonScript? instance => null;

    /// <summary>The block of buttons, for a screen to hold.</summary>
    public static Node CreateBlock() => new("SignInBlock");

    public void SetSignIn(SignInPlatform platform, bool isSignedIn) { }

    public void SetBtns() { }
}
