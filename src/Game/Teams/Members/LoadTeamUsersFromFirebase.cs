using Brisketvale.Game.Core;
using Brisketvale.Game.Social;

namespace Brisketvale.Game.Teams;

/// <summary>
/// Loads the profiles of teams' members into the user directory. While teams are off the members count as loaded, and
/// a team's load reads nothing and reports at once.
/// </summary>
[Placeholder]
public sealed partial class LoadTeamUsersFromFirebase : Component
{
    /// <summary>The first loader created; never replaced.</summary>
    public static LoadTeamUsersFromFirebase? Instance { get; private set; }

    public static bool IsUsersOfTeamsDataLoaded => true;

    public void LoadUsersOfTeam(string teamId, Action<bool>? completion) => completion?.Invoke(true);

    public IEnumerator<Wait> LoadTeamDataCoroutine(string teamId, Action<bool>? completion)
    {
        completion?.Invoke(true);
        yield break;
    }

    public void LoadUsersOfTeams(List<string> teamIds, Action<bool>? completion) => completion?.Invoke(true);

    public IEnumerator<Wait> LoadTeamsDataCoroutine(List<string> teamIds, Action<bool>? completion)
    {
        completion?.Invoke(true);
        yield break;
    }

    public void AddTeamMembersToAllUser(TeamDetail team) { }

    protected override void OnCreated() => Instance ??= this;

    // A change of the player's own team brings its new members.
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
