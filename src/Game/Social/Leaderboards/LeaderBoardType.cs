namespace Brisketvale.Game.Social;

/// <summary>The kind of a community list, and of the rows it shows. Stored as its number.</summary>
public enum LeaderBoardType
{
    DailyLeaderBoard = 0,
    WeeklyLeaderBoard = 1,
    TopPlayers = 2,
    TopTeams = 3,
    JoinTeams = 4,
    MyTeamMembers = 5,
    FindTeams = 6,
}

public static class LeaderBoardTypes
{
    /// <summary>Whether the list shows teams rather than players.</summary>
    public static bool IsTeamList(this LeaderBoardType type) =>
        type is LeaderBoardType.TopTeams or LeaderBoardType.JoinTeams or LeaderBoardType.FindTeams;
}
