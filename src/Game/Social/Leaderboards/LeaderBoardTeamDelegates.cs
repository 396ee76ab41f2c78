using Brisketvale.Game.Teams;

namespace Brisketvale.Game.Social;

/// <summary>Carries a single team's change from the teams listener to the team lists on screen.</summary>
public static class LeaderBoardTeamDelegates
{
    public delegate void AddUserCallback(TeamDetail team);

    public static event AddUserCallback? onAddTeam;

    public static event AddUserCallback? onUpdateTeam;

    public static event AddUserCallback? onRemoveTeam;

    public static void RaiseOnAddTeam(TeamDetail team) => onAddTeam?.Invoke(team);

    public static void RaiseOnUpdateTeam(TeamDetail team) => onUpdateTeam?.Invoke(team);

    public static void RaiseOnRemoveTeam(TeamDetail team) => onRemoveTeam?.Invoke(team);
}
