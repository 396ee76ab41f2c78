namespace Brisketvale.Game;

/// <summary>The social sign-in.</summary>
[Placeholder]
public static class facebookLoginScript
{
    /// <summary>Shares nothing.</summary>
    public static void FacebookShare() { }
}
