using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// The player's tournament group, kept as JSON under one saved key: when it began, whom and which team it was made
/// for, whether its reward was claimed, the team mates and the competing teams.
/// </summary>
public sealed class TeamTournamentUsersClass
{
    /// <summary>Ticks of the game clock when the group was made; it fixes the group's interval.</summary>
    public long StartDate;
    public string CurrentUserID = "";
    public string TeamId = "";
    public bool IsClaimed;
    public List<TeamTournamentUser>? eventGrpUsers;
    public List<TeamTournamentTeam>? eventGrpTeams;

    public bool IsEventUsersGrpInitialize() => eventGrpUsers is not null;

    public void InitializeEventUsersGrp() => eventGrpUsers = [];

    public bool IsEventTeamsGrpInitialize() => eventGrpTeams is not null;

    public void InitializeEventTeamsGrp() => eventGrpTeams = [];
}

/// <summary>A member of the player's team, with the score counted for the group.</summary>
public sealed class TeamTournamentUser : CompetitionUser
{
    public int ReachScore;

    /// <summary>The place at the last refresh, counted from 0; nothing reads it back.</summary>
    public int Rank;

    public TeamTournamentUser() { }

    /// <summary>From a profile, its score counted when its stamp lies in the current (or the previous) interval.</summary>
    public TeamTournamentUser(LBUserDetail user, bool isPreviousRecordCheck)
    {
        (UserID, DisplayName, Avtar, Frame) = (user.ID, user.DisplayName, user.AvtarPic, user.AvtarFrame);
        ReachScore = TeamTournamentManager.InInterval(user, isPreviousRecordCheck) ? user.TeamTournamentScore : 0;
    }

    public int Score => Math.Max(ReachScore - StartScore, 0);
}

/// <summary>A team of the group, with its score.</summary>
public sealed class TeamTournamentTeam
{
    public string TeamID = "";
    public string TeamName = "";
    public int TeamBadge;
    public int Member;
    public string Leader = "";
    public int StartScore;
    public int ReachScore;

    /// <summary>The place at the last refresh, counted from 0; nothing reads it back.</summary>
    public int Rank;

    public TeamTournamentTeam() { }

    /// <summary>From a team, its score its listed members' of the current (or the previous) interval.</summary>
    public TeamTournamentTeam(TeamDetail team, bool checkPreviousRecord)
    {
        (TeamID, Member) = (team.TeamID, team.Member);
        UpdateTeamData(team);
        ReachScore = AllTeams.GetGlobalTeamTournamentScore(team.TeamID, checkPreviousRecord);
    }

    public int Score => Math.Max(ReachScore - StartScore, 0);

    public void UpdateTeamData(TeamDetail team) =>
        (TeamName, TeamBadge, Leader) = (team.TeamName, team.TeamIcon, team.Leader);
}
