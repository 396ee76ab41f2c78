namespace Brisketvale.Game.Chat;

/// <summary>The kinds of chat message, of the team chat and the friend chat alike; the numbers are stored.</summary>
public enum MessageType
{
    StartNewTeamType = 0,
    JoinedTeamType = 1,
    ChatType = 2,
    RequestingHeartType = 3,
    EmojiType = 4,
    HelpType = 5,
    Typing = 6,
    LeaveType = 7,
    RequestToJoinTeamType = 8,
    ModifyTeamType = 9,
    CookPassType = 10,
    PromoteType = 11,
    DemoteType = 12,
    RequestInviteToJoinTeam = 13,
}
