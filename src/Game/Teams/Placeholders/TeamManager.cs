using Brisketvale.Game.Core;

namespace Brisketvale.Game.Teams;

/// <summary>Writes teams to the server.</summary>
[Placeholder]
public sealed class TeamManager : Component
{
    public static TeamManager? instance => null;

    public void UpdateTeamToServer(TeamDetail team) { }

    /// <summary>The team from the cache or the server; none while teams are off.</summary>
    public static Task<(bool IsFound, TeamDetail? Team)> GetTeamFromServerByTeamID(string teamId) =>
        Task.FromResult<(bool, TeamDetail?)>((false, null));
}
