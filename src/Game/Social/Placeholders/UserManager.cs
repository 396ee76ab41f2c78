/*
 * Offers the profile updates with empty bodies and a null instance; the callbacks passed in are
 * not invoked, so nothing may wait on them.
 */
namespace Brisketvale.Game;

/// <summary>The player's public profile.</summary>
[Placeholder]
public sealed class UserManager : Component
{
    public static UserManager? instance => null;

    public void UpdatedUserIfRequire(Action? callback = null) { }

    public void UpdateUserToServer(LBUserDetail user) { }

    public void CreateOrUpdateCurrentUserDetails(Action? afterUserFatchAction = null) { }
}
