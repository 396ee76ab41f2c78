using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Social;

namespace Brisketvale.Game.Teams;

/// <summary>
/// Every team the device knows, best first after each sort, and the lists the team screens read from it. The records
/// are shared: the current team and the screens hold these same objects. Nothing here reads the database.
/// </summary>
public static class AllTeams
{
    private static readonly char[] IdSeparators = [',', ' '];

    private static OrderedDictionary<string, TeamDetail>? AllTeamsDictionary;

    /// <summary>The teams listener has delivered a snapshot; cleared when it is started again.</summary>
    public static bool isTeamsLoaded { get; set; }

    /// <summary>By team id, in the order of the team lists; an empty cache is made when there is none.</summary>
    public static OrderedDictionary<string, TeamDetail> Teams
    {
        get => AllTeamsDictionary ??= [];
        set => AllTeamsDictionary = value;
    }

    public static bool IsInitialized() => AllTeamsDictionary is not null;

    public static void Initialize() => AllTeamsDictionary = [];

    public static void SetTeams(OrderedDictionary<string, TeamDetail> teams) => AllTeamsDictionary = teams;

    /// <summary>Stores the team under its id, in the place of a record of that id.</summary>
    public static void AddOrUpdateTeamToAllTeam(TeamDetail team) => Teams[team.TeamID] = team;

    public static void RemoveTeam(TeamDetail team) => Teams.Remove(team.TeamID);

    /// <summary>Highest score first; teams of one score keep their order.</summary>
    public static void SortAllTeams()
    {
        var sorted = Teams.OrderByDescending(team => team.Value.TeamScore).ToList();
        Teams = new(sorted);
    }

    public static List<string> GetTopGlobalTeam() => First(Teams.Values, APIHandler.GlobalLeaderBoardTeamCount);

    /// <summary>The best teams of the player's country, the country compared exactly.</summary>
    public static List<string> GetTopLocalTeam()
    {
        var country = APIHandler.GetCurrentCountry();
        return First(Teams.Values.Where(team => team.Country == country), APIHandler.LocalLeaderBoardTeamCount);
    }

    /// <summary>
    /// The teams other than the player's own whose name or id holds the text as it stands, in any letter case: digits
    /// are plain characters, so a team is found by part of its id as typed.
    /// </summary>
    public static List<string> GetSearchedTeams(string TeamNameOrId)
    {
        var own = CurrentUser.User.TeamID;
        return First(
            Teams
                .Where(entry => entry.Key != own)
                .Select(entry => entry.Value)
                .Where(team =>
                    IsSubStringExist(team.TeamName ?? "", TeamNameOrId) || IsSubStringExist(team.TeamID, TeamNameOrId)
                ),
            APIHandler.GlobalLeaderBoardTeamCount
        );
    }

    /// <summary>Plain-text containment in any letter case; never true for a text longer than the name.</summary>
    public static bool IsSubStringExist(string fullName, string substr) =>
        substr.Length <= fullName.Length
        && fullName.ToLowerInvariant().Contains(substr.ToLowerInvariant(), StringComparison.Ordinal);

    /// <summary>The teams the player's level may join and that have room.</summary>
    public static List<string> GetJoinTeams()
    {
        var level = SPrefs.GetInt(DBKeys.LastHighestLevelUnlocked);
        return First(
            Teams.Values.Where(team =>
                team.RequiredLevel <= level && team.Member < APIHandler.MaxPlayersCountForTeam_New
            ),
            APIHandler.GlobalLeaderBoardTeamCount
        );
    }

    /// <summary>The loaded players who name the team, furthest first.</summary>
    public static List<LBUserDetail> GetTeamMembers(string TeamId) =>
        [
            .. AllUsers
                .Users.Values.Where(user => !string.IsNullOrWhiteSpace(user.TeamID) && user.TeamID == TeamId)
                .OrderByDescending(user => user.ReachLevel),
        ];

    /// <summary>
    /// The loaded profiles of the players the cached team lists, furthest first. The list, not the profiles, says who
    /// is in: the server may bring a leaver's team news before their profile's.
    /// </summary>
    public static List<LBUserDetail> GetListedMembers(string teamId) =>
        Teams.GetValueOrDefault(teamId) is { } team
            ?
            [
                .. ListedIds(team)
                    .Distinct(StringComparer.Ordinal)
                    .Select(id => AllUsers.Users.GetValueOrDefault(id))
                    .OfType<LBUserDetail>()
                    .OrderByDescending(user => user.ReachLevel),
            ]
            : [];

    /// <summary>The player's loaded team mates as the team lists them, the player left out; none before loading.</summary>
    public static List<string>? GetCurrentTeamMembersIds()
    {
        if (!APIHandler.THIS.IsLoadedUsersAndTeams)
            return null;
        var team = CurrentTeam.Team;
        var own = SPrefs.GetString(DBKeys.Login_UserID);
        return
        [
            .. ListedIds(team)
                .Where(id =>
                    id != own && AllUsers.Users.GetValueOrDefault(id) is { } user && user.TeamID == team.TeamID
                ),
        ];
    }

    /// <summary>The listed members' tournament scores of the current (or the previous) run; a member listed twice counts twice.</summary>
    public static int GetGlobalTeamTournamentScore(string teamId, bool isCheckPrevious)
    {
        if (Teams.GetValueOrDefault(teamId) is not { } team)
            return 0;
        return ListedIds(team)
            .Select(id => AllUsers.Users.GetValueOrDefault(id))
            .OfType<LBUserDetail>()
            .Sum(user =>
                IsCurrentInterval(DBKeys.TeamTournamentEvent, user.TeamTournamentScore_Date, isCheckPrevious)
                    ? user.TeamTournamentScore
                    : 0
            );
    }

    /// <summary>
    /// Whether a score's stamp (ticks) belongs to the event's current period, or with <paramref name="isCheckPrevious"/>
    /// to a span of the event's interval in days up to now. A stamp of 0 always belongs; one that is no date (negative,
    /// or beyond the last date), as another player's profile may hold, never does.
    /// </summary>
    public static bool IsCurrentInterval(string eventName, long time, bool isCheckPrevious)
    {
        if (time == 0)
            return true;
        if (time < 0 || time > DateTime.MaxValue.Ticks)
            return false;
        if (!isCheckPrevious)
            return CheckEventActivateDeActivate.CheckEvent_LastupdateTime(eventName, time);
        var days = (int)(GameUtilities.Now - new DateTime(time)).TotalDays;
        return days >= 0 && days <= CheckEventActivateDeActivate.GetEventInterval(eventName);
    }

    /// <summary>The ids the team lists, split at commas and blanks; a team that lists none has no members.</summary>
    private static IEnumerable<string> ListedIds(TeamDetail team) =>
        (team.TeamUserIDs ?? "").Split(IdSeparators, StringSplitOptions.RemoveEmptyEntries);

    private static List<string> First(IEnumerable<TeamDetail> teams, int count) =>
        [.. teams.Take(count).Select(team => team.TeamID)];
}
