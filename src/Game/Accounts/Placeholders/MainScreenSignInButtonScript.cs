using static Brisketvale.Game.StaticGameVariables;

namespace Brisketvale.Game;

/// <summary>The sign-in and signed-in buttons of a screen.</summary>
[Placeholder]
public sealed class MainScreenSignInButtonScript : Component
{
    public static MainScreenSignInButtonScript? instance => null;

    public void SetSignIn(SignInPlatform platform, bool isSignedIn) { }

    public void SetBtns() { }
}
