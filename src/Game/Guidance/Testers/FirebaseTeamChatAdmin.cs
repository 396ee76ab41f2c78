using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;

namespace Brisketvale.Game.Guidance;

/// <summary>Developers' direct edits of a team's leader and members. No screen of the game calls them.</summary>
public sealed class FirebaseTeamChatAdmin : Component
{
    /// <summary>The most members that a leader can be added to.</summary>
    private const int FullTeam = 50;

    /// <summary>The most members that a new member can join.</summary>
    private const int OpenTeam = 29;

    public string Admin_UserId { get; set; } = "";
    public string Admin_TeamId { get; set; } = "";

    private bool HasIds => Admin_UserId != "" && Admin_TeamId != "";
    private TeamDetail? Team => AllTeams.Teams.GetValueOrDefault(Admin_TeamId);
    private LBUserDetail? User => AllUsers.Users.GetValueOrDefault(Admin_UserId);
    private int Members => AllTeams.GetTeamMembers(Admin_TeamId).Count;
    private bool IsMember => AllTeams.GetTeamMembers(Admin_TeamId).Exists(member => member.ID == Admin_UserId);
    private static bool IsLoaded => APIHandler.instance is { IsLoadedUsersAndTeams: true };

    /// <summary>A tester whose panel is unlocked in this run: screens then show their test controls.</summary>
    public static bool CheckIsTester() => CheckZQV_STORE.IsTester() && TestModule.IsPassCodeVerified;

    public void ChangeTeamLeader_OnlyAdmin()
    {
        if (!AllUsers.IsInitialized() || !HasIds || Team is not { } team || User is not { } user)
            return;
        if (!IsMember)
        {
            if (Members >= FullTeam)
                return;
            Join(team, user);
        }
        team.Leader = user.ID;
        TeamManager.UpdateTeamToServer(team).Forget();
    }

    public void AddUserInTeam_OnlyAdmin()
    {
        if (IsLoaded && HasIds && Team is { } team && !IsMember && Members <= OpenTeam && User is { } user)
        {
            Join(team, user);
            TeamManager.UpdateTeamToServer(team).Forget();
        }
    }

    public void RemoveUserFromTeam_OnlyAdmin()
    {
        if (!IsLoaded || !HasIds || Team is not { } team || !IsMember || User is not { } user)
            return;
        team.Member = Members - 1;
        user.TeamID = "";
        UserManager.UpdateUserToServer(user);
        TeamManager.UpdateTeamToServer(team).Forget();
    }

    private void Join(TeamDetail team, LBUserDetail user)
    {
        team.Member = Members + 1;
        user.TeamID = Admin_TeamId;
        UserManager.UpdateUserToServer(user);
    }
}
