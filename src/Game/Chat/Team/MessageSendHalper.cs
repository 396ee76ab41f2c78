using Brisketvale.Game.Core;
using Brisketvale.Game.Teams;

namespace Brisketvale.Game.Chat;

/// <summary>
/// Posts the team features' notices into the chat, each in the document of the player it tells of, with that
/// player's name as it stands.
/// </summary>
public static class MessageSendHalper
{
    /// <summary>Calls back whether the request was stored; false too when there was no chat to send it through.</summary>
    public static void SendJoinRequest(LBUserDetail msgUser, TeamDetail teamDetail, Action<bool>? sendCallBack) =>
        Send(msgUser, teamDetail.TeamID, MessageType.RequestToJoinTeamType, " wants to join the Team", sendCallBack);

    /// <summary>Calls back whether the notice was stored; a join is not done before it is.</summary>
    public static void SendJoinedMessage(LBUserDetail msgUser, string teamID, Action<bool>? sendCallBack) =>
        Send(msgUser, teamID, MessageType.JoinedTeamType, " has joined the Team", sendCallBack);

    /// <summary>Calls back whether the notice was stored, when asked.</summary>
    public static void SendLeftTeamMessage(LBUserDetail msgUser, string teamId, Action<bool>? sendCallBack = null) =>
        Send(msgUser, teamId, MessageType.LeaveType, " has left this Team", sendCallBack);

    /// <summary>A leave notice that says the player was removed, which the team chat shows as such.</summary>
    public static void SendRemovedMessage(LBUserDetail msgUser, string teamId) =>
        Send(msgUser, teamId, MessageType.LeaveType, MessageTypesClass.RemovedWording);

    public static void SendCreateTeamMessage(LBUserDetail msgUser, string teamId) =>
        Send(msgUser, teamId, MessageType.StartNewTeamType, " has started a new Team");

    public static void SendModifyTeamMessage(LBUserDetail msgUser, string teamId) =>
        Send(msgUser, teamId, MessageType.ModifyTeamType, " has modify the Team");

    public static void SendDemoteMessage(LBUserDetail msgUser, string teamId) =>
        Send(msgUser, teamId, MessageType.DemoteType, " has been demoted by the Leader");

    public static void SendPromoteMessage(LBUserDetail msgUser, string teamId) =>
        Send(msgUser, teamId, MessageType.PromoteType, " has been promoted by the Leader");

    private static void Send(
        LBUserDetail msgUser,
        string teamId,
        MessageType kind,
        string suffix,
        Action<bool>? sendCallBack = null
    )
    {
        if (ChatHandler.Instance is not { } chat)
        {
            sendCallBack?.Invoke(false);
            return;
        }
        var notice = new MessageTypesClass
        {
            TeamID = teamId,
            UserID = msgUser.ID,
            Username = msgUser.DisplayName,
            Messagetime = StoreClock.UnixSeconds,
            Messagetype = kind.ToString(),
            Message = msgUser.DisplayName + suffix,
        };
        chat.SendMessage(notice, sendCallBack);
    }
}
