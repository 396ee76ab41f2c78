using Brisketvale.Game.Social;

namespace Brisketvale.Game.Teams;

/// <summary>
/// Loads the profiles of teams' members into the user directory, reading only those it lacks. A team's load answers
/// whether every member was read (found or missing), so that a screen repairs a team only from a whole list.
/// </summary>
public sealed partial class LoadTeamUsersFromFirebase : Component
{
    /// <summary>The first loader created; never replaced.</summary>
    public static LoadTeamUsersFromFirebase? Instance { get; private set; }

    /// <summary>A load of several teams has ended.</summary>
    public static bool IsUsersOfTeamsDataLoaded { get; private set; }

    /// <summary>
    /// The member ids of a cached team: its list split at every comma and every space, empty pieces kept; none for a
    /// team the cache lacks.
    /// </summary>
    public static List<string>? MemberIds(string teamId) =>
        AllTeams.Teams.GetValueOrDefault(teamId) is { } team ? SplitIds(team.TeamUserIDs) : null;

    /// <summary>The pieces of a member list, empty ones kept; an empty list has none.</summary>
    public static List<string> SplitIds(string? teamUserIds) =>
        string.IsNullOrEmpty(teamUserIds) ? [] : [.. teamUserIds.Split([',', ' '])];

    /// <summary>A team's count of members as the store holds it to be: the different ids its list names.</summary>
    public static int CountIds(string? teamUserIds) =>
        SplitIds(teamUserIds).Where(id => id.Length > 0).Distinct(StringComparer.Ordinal).Count();

    /// <summary>Answers true once every member is read or held, false when a read failed or the team is not cached.</summary>
    public void LoadUsersOfTeam(string teamId, Action<bool>? completion) =>
        StartRoutine(LoadTeamDataCoroutine(teamId, completion));

    public IEnumerator<Wait> LoadTeamDataCoroutine(string teamId, Action<bool>? completion)
    {
        // A team that is gone says so, rather than leaving its screen waiting.
        if (MemberIds(teamId) is not { } ids)
        {
            completion?.Invoke(false);
            yield break;
        }
        bool? isEveryoneRead = null;
        LoadUsersData(ids, read => isEveryoneRead = read);
        yield return Wait.Until(() => isEveryoneRead is not null);
        completion?.Invoke(isEveryoneRead == true);
    }

    public void LoadUsersOfTeams(List<string> teamIds, Action<bool>? completion) =>
        StartRoutine(LoadTeamsDataCoroutine(teamIds, completion));

    /// <summary>Answers as soon as the reads start; the routine's end is when they are all parsed.</summary>
    public IEnumerator<Wait> LoadTeamsDataCoroutine(List<string> teamIds, Action<bool>? completion)
    {
        List<string> ids = [.. teamIds.Where(id => id is not null).SelectMany(id => MemberIds(id) ?? [])];
        if (ids.Count > 0)
        {
            var isParsed = false;
            LoadUsersData(ids, _ => isParsed = true);
            completion?.Invoke(true);
            yield return Wait.Until(() => isParsed);
        }
        else
            completion?.Invoke(true);
        IsUsersOfTeamsDataLoaded = true;
    }

    /// <summary>A change of the player's own team brings its new members.</summary>
    public void AddTeamMembersToAllUser(TeamDetail team)
    {
        if (CurrentTeam.IsInitialized() && CurrentTeam.Team.TeamID == team.TeamID)
            StartRoutine(LoadTeamDataCoroutine(team.TeamID, null));
    }

    protected override void OnCreated() => Instance ??= this;

    protected override void OnEnabled()
    {
        LeaderBoardTeamDelegates.onAddTeam += AddTeamMembersToAllUser;
        LeaderBoardTeamDelegates.onUpdateTeam += AddTeamMembersToAllUser;
    }

    protected override void OnDisabled()
    {
        LeaderBoardTeamDelegates.onAddTeam -= AddTeamMembersToAllUser;
        LeaderBoardTeamDelegates.onUpdateTeam -= AddTeamMembersToAllUser;
    }
}
