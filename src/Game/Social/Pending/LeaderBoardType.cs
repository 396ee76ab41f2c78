// Pending: lists builds this
namespace Brisketvale.Game.Social;

public enum LeaderBoardType
{
    DailyLeaderBoard,
    WeeklyLeaderBoard,
    TopPlayers,
    TopTeams,
    JoinTeams,
    MyTeamMembers,
    FindTeams,
}
