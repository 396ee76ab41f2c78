using Brisketvale.Game.Core;

namespace Brisketvale.Game.Teams;

/// <summary>Leaves the player's team, and joins another when one is given.</summary>
[Placeholder]
public static class LeaveCurrentTeam
{
    public static IEnumerator<Wait> LeaveTeam_JoinNewIfProvided(string teamId, TeamDetail? newTeam)
    {
        yield break;
    }
}
