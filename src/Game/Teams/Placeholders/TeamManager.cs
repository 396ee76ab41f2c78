using Brisketvale.Game.Core;

namespace Brisketvale.Game.Teams;

/// <summary>Reads and writes teams on the server: none while teams are off.</summary>
[Placeholder]
public sealed class TeamManager : Component
{
    public static TeamManager? instance => null;

    public void UpdateTeamToServer(TeamDetail team) { }

    /// <summary>The cached team of that id; none while teams are off.</summary>
    public static TeamDetail? GetTeamDetails(string TeamId) => null;

    /// <summary>The team from the cache or the server; none while teams are off.</summary>
    public static Task<(bool IsFound, TeamDetail? Team)> GetTeamFromServerByTeamID(string teamId) =>
        Task.FromResult<(bool, TeamDetail?)>((false, null));
}
