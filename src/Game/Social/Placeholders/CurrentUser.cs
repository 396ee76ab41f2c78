/*
 * Holds one blank profile for the whole run: User has no setter, so only its fields can change.
 */
namespace Brisketvale.Game;

/// <summary>The signed-in player's profile.</summary>
[Placeholder]
public static class CurrentUser
{
    public static bool IsCurrentUserLoaded { get; set; }
    public static string UserId => "";

    public static LBUserDetail User { get; } = new();
}
