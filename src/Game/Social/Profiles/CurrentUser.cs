using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.Teams;

namespace Brisketvale.Game.Social;

/// <summary>The player's own profile, held for the whole run.</summary>
public static class CurrentUser
{
    private static LBUserDetail? currentUserDetail;

    /// <summary>The held profile; an empty one is made and held when there is none.</summary>
    public static LBUserDetail User
    {
        get => currentUserDetail ??= new();
        set => currentUserDetail = value;
    }

    /// <summary>Profiles read while offline may come from the database's cache, so they are not taken.</summary>
    public static void SetCurrentUser(LBUserDetail record)
    {
        if (!InternetConnection.IsInternetOff)
            currentUserDetail = record;
    }

    public static void Initialize() => currentUserDetail = new();

    public static bool IsInitialize() => currentUserDetail is not null;

    /// <summary>A player who is not signed in has nothing to load.</summary>
    public static bool IsCurrentUserLoaded() =>
        !SignInState.IsLoggedIn || currentUserDetail is { ID: var id } && !string.IsNullOrWhiteSpace(id);
}
