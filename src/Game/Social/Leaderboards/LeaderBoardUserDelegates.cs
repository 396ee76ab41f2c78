using Brisketvale.Game.Teams;

namespace Brisketvale.Game.Social;

/// <summary>Carries a single profile's change from the users listener to the leaderboard lists on screen.</summary>
public static class LeaderBoardUserDelegates
{
    public delegate void AddUserCallback(LBUserDetail user);

    /// <summary>A profile arrived: the users listener raises it for the player's own profile.</summary>
    public static event AddUserCallback? onAddUser;

    /// <summary>A profile changed: the users listener raises it for the player's own profile.</summary>
    public static event AddUserCallback? onUpdateUser;

    /// <summary>A profile left the directory.</summary>
    public static event AddUserCallback? onRemoveUser;

    public static void RaiseOnAddUser(LBUserDetail user) => onAddUser?.Invoke(user);

    public static void RaiseOnUpdateUser(LBUserDetail user) => onUpdateUser?.Invoke(user);

    public static void RaiseOnRemoveUser(LBUserDetail user) => onRemoveUser?.Invoke(user);
}
