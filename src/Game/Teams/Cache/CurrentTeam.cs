using Brisketvale.Game.Core;
using Brisketvale.Game.Social;

namespace Brisketvale.Game.Teams;

/// <summary>The player's own team, and who leads it. An empty record (no id) stands for no team.</summary>
public static class CurrentTeam
{
    private static TeamDetail? CurrentTeamDetails;

    /// <summary>The player's team; an empty one is made when there is none.</summary>
    public static TeamDetail Team
    {
        get => CurrentTeamDetails ??= new();
        set => CurrentTeamDetails = value;
    }

    public static void Initialize() => CurrentTeamDetails = new();

    public static bool IsInitialized() => CurrentTeamDetails is not null;

    /// <summary>Ignored offline, where a record may come from the database's cache; the team keeps its last value.</summary>
    public static void UpdateTeamWithGivenTeamDetails(TeamDetail teamDetail)
    {
        if (!InternetConnection.IsInternetOff)
            CurrentTeamDetails = teamDetail;
    }

    /// <summary>Online, takes the cached record of the team the player's profile names, when the cache holds it.</summary>
    public static void UpdateTeam()
    {
        if (InternetConnection.IsInternetOff)
            return;
        var teamId = CurrentUser.User.TeamID;
        if (!string.IsNullOrEmpty(teamId) && AllTeams.Teams.GetValueOrDefault(teamId) is { } cached)
            CurrentTeamDetails = cached;
    }

    public static bool I_Am_TeamLeader() => Is(Team.Leader);

    public static bool I_Am_CoTeamLeader() => Is(Team.CoLeader);

    public static bool IsCurrentTeamHasCoLeader() => !string.IsNullOrWhiteSpace(Team.CoLeader);

    public static bool IsCurrentTeamCoLeaderLoaded() =>
        IsCurrentTeamHasCoLeader() && AllUsers.Users.ContainsKey(Team.CoLeader);

    /// <summary>The loaded players whose team is the player's, in the directory's order; with no team, the teamless.</summary>
    public static List<LBUserDetail> GetMembers()
    {
        var teamId = CurrentUser.User.TeamID ?? "";
        return [.. AllUsers.Users.Values.Where(user => (user.TeamID ?? "") == teamId)];
    }

    private static bool Is(string? id) => !string.IsNullOrEmpty(id) && id == CurrentUser.User.ID;
}
