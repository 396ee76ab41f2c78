namespace Brisketvale.Game.Accounts;

/// <summary>Tells the screens that the player's profile changed: after a sign-in, or a profile edit.</summary>
public static class FBProfileStaticClass
{
    public delegate void OnLoginStateChageEvents();

    public static event OnLoginStateChageEvents? onUserProfileChange;

    /// <summary>A handler that fails is logged, and the others still hear it.</summary>
    public static void RaiseOnUserProfileChange()
    {
        foreach (var handler in onUserProfileChange?.GetInvocationList() ?? [])
            Log.Guard(() => ((OnLoginStateChageEvents)handler)());
    }
}
