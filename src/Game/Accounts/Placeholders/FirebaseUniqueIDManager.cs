namespace Brisketvale.Game;

/// <summary>The player's numeric id, and the platform accounts linked to it.</summary>
[Placeholder]
public static class FirebaseUniqueIDManager
{
    /// <summary>Binds a platform sign-in to the player's id; the caller reads the saved id when it completes.</summary>
    public static Task ConfigureLoginWithUniqueID(string platform, string platformId)
    {
        DebugClass.DebugNormalMessage($"Accounts are off: the {platform} sign-in of {platformId} is not linked");
        return Task.CompletedTask;
    }

    /// <summary>Deletes the player's registry entry; answers whether none is left, as none is kept while accounts are off.</summary>
    public static Task<bool> Delete(string userId) => Task.FromResult(true);
}
