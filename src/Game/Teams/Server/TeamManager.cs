using Brisketvale.Game.Core;
using Brisketvale.Game.Social;

namespace Brisketvale.Game.Teams;

/// <summary>
/// Reads and writes the team documents, one per team under its id, and answers a few questions from the caches.
/// Nothing is read or written while the device is offline or the team features are closed: reads then find nothing,
/// and writes report that they were not made.
/// </summary>
public static partial class TeamManager
{
    private static Dictionary<string, TeamDetail>? fetchedTeams;

    /// <summary>The teams read one at a time from the server, kept for the rest of the run.</summary>
    public static Dictionary<string, TeamDetail> FetchedTeam_Dict => fetchedTeams ??= [];

    private static bool IsClosed => InternetConnection.IsInternetOff || APIHandler.IsCommingSoon;

    /// <summary>The signed-in player has a team, and the cache holds it.</summary>
    public static bool IsJoinedTheTeam =>
        CurrentUser.IsInitialize()
        && !string.IsNullOrEmpty(CurrentUser.User.TeamID)
        && AllTeams.Teams.ContainsKey(CurrentUser.User.TeamID);

    /// <summary>How many players seen online while the players were listened to are in the player's team, the player too.</summary>
    public static int GetOnlineTeamMembersCount
    {
        get
        {
            if (
                AllUsers.OnlineUsersList is not { } online
                || !CurrentUser.IsInitialize()
                || string.IsNullOrWhiteSpace(CurrentUser.User.TeamID)
            )
                return 0;
            var teamId = CurrentUser.User.TeamID;
            return online.Count(id => AllUsers.Users.GetValueOrDefault(id) is { } user && user.TeamID == teamId);
        }
    }

    /// <summary>The cached team, once players and teams are loaded; none before, or for a blank id.</summary>
    public static TeamDetail? GetTeamDetails(string TeamId) =>
        APIHandler.THIS.IsLoadedUsersAndTeams && AllTeams.IsInitialized() && !string.IsNullOrWhiteSpace(TeamId)
            ? AllTeams.Teams.GetValueOrDefault(TeamId)
            : null;

    /// <summary>How many loaded players name the team.</summary>
    public static int GetTotalUsersInTeamFromAllUsersData(string CurrentTeamId) =>
        AllUsers.Users.Values.Count(user =>
            !string.IsNullOrWhiteSpace(user.TeamID)
            && string.Equals(user.TeamID, CurrentTeamId, StringComparison.Ordinal)
        );

    /// <summary>
    /// The team from the cache, else from the teams read before, else read once from the server, after which the
    /// cache holds it too. A read that fails fails the task with its error.
    /// </summary>
    /// <exception cref="ServiceException">The read failed.</exception>
    public static async Task<(bool IsFound, TeamDetail? Team)> GetTeamFromServerByTeamID(string TeamID)
    {
        if (IsClosed || string.IsNullOrWhiteSpace(TeamID))
            return (false, null);
        if (AllTeams.Teams.GetValueOrDefault(TeamID) is { } cached)
        {
            if (FetchedTeam_Dict.ContainsKey(TeamID))
                FetchedTeam_Dict[TeamID] = cached;
            return (true, cached);
        }
        if (FetchedTeam_Dict.GetValueOrDefault(TeamID) is { } fetched)
            return (true, fetched);
        if (TeamDocument(TeamID) is not { } document)
            return (false, null);
        var stored = await document.GetAsync();
        DBKeys.readCount++;
        if (stored.Exists)
            Keep(stored);
        return FetchedTeam_Dict.GetValueOrDefault(TeamID) is { } team ? (true, team) : (false, null);
    }

    /// <summary>
    /// The teams named exactly so (letter case and blanks count): the first such team of the cache alone, else every
    /// one the server holds, which the cache then holds too. A query that fails throws, as the lookup by id does.
    /// </summary>
    public static async Task<(bool IsFound, List<TeamDetail>? Teams)> GetTeamsFromServerByTeamName(string TeamName)
    {
        if (IsClosed)
            return (false, null);
        _ = FetchedTeam_Dict;
        if (
            AllTeams.Teams.Values.FirstOrDefault(team =>
                string.Equals(team.TeamName, TeamName, StringComparison.Ordinal)
            ) is
            { } cached
        )
            return (true, [cached]);
        if (FirebaseDocumentPaths.GetLBTeamPath is not { } teams)
            return (false, null);
        var found = (await teams.WhereEqualTo(TeamDetail.Keys.TeamName, TeamName).GetAsync()).Documents;
        List<TeamDetail> named = [.. found.Select(stored => Keep(stored))];
        return named.Count > 0 ? (true, named) : (false, null);
    }

    /// <summary>
    /// The team's document; none before the database has started, or for an id that names no document, as another
    /// player's profile may hold.
    /// </summary>
    private static DocumentReference? TeamDocument(string teamId)
    {
        try
        {
            return FirebaseDocumentPaths.GetLBTeamData(teamId);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    /// <summary>Keeps a team read from the server under its document's id, in the teams read and in the cache.</summary>
    private static TeamDetail Keep(DocumentSnapshot stored)
    {
        var team = new TeamDetail(stored.ToDictionary(), stored.Id);
        FetchedTeam_Dict[stored.Id] = team;
        AllTeams.AddOrUpdateTeamToAllTeam(team);
        return team;
    }
}
