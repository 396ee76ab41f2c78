using Brisketvale.Game.Core;

namespace Brisketvale.Game.Teams;

/// <summary>The loaded teams, best first: none while teams are off.</summary>
[Placeholder]
public static class AllTeams
{
    /// <summary>True once the teams have been listened to; on the map they are at once, as an empty store is.</summary>
    public static bool isTeamsLoaded { get; set; }

    /// <summary>By team id, best first; a fresh empty map on every read.</summary>
    public static OrderedDictionary<string, TeamDetail> Teams => [];

    public static bool IsInitialized() => true;

    public static void Initialize() { }

    public static void SetTeams(OrderedDictionary<string, TeamDetail> teams) { }

    public static void AddOrUpdateTeamToAllTeam(TeamDetail team) { }

    public static void RemoveTeam(TeamDetail team) { }

    public static void SortAllTeams() { }

    public static List<string> GetTopGlobalTeam() => [];

    public static List<string> GetTopLocalTeam() => [];

    public static List<string> GetSearchedTeams(string TeamNameOrId) => [];

    public static List<string> GetJoinTeams() => [];

    /// <summary>The loaded players in a team, furthest first.</summary>
    public static List<LBUserDetail> GetTeamMembers(string teamId) => [];
}
