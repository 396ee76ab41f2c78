using Brisketvale.Game.Core;

namespace Brisketvale.Game.Teams;

/// <summary>The loaded teams.</summary>
[Placeholder]
public static class AllTeams
{
    /// <summary>By team id.</summary>
    public static IReadOnlyDictionary<string, TeamDetail> Teams { get; } = new Dictionary<string, TeamDetail>();

    public static void AddOrUpdateTeamToAllTeam(TeamDetail team) { }

    /// <summary>The loaded players in a team, furthest first.</summary>
    public static List<LBUserDetail> GetTeamMembers(string teamId) => [];
}
