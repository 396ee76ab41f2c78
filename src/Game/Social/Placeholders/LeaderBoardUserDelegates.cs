using Brisketvale.Game.Core;
using Brisketvale.Game.Teams;

namespace Brisketvale.Game.Social;

/// <summary>Tells the leaderboard rows of a profile that came or changed.</summary>
[Placeholder]
public static class LeaderBoardUserDelegates
{
    public static void RaiseOnAddUser(LBUserDetail user) { }

    public static void RaiseOnUpdateUser(LBUserDetail user) { }
}
