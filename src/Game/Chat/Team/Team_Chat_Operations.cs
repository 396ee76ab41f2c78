using Brisketvale.Game.Core;
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;

namespace Brisketvale.Game.Chat;

/// <summary>
/// Writes, changes, reads and deletes the team chats' messages in the store. Nothing here changes the shown chat: every
/// write comes back through the chat's listener. Each change to a member document is made in a transaction of that
/// document, so what its author or another member wrote meanwhile stays.
/// </summary>
public static partial class Team_Chat_Operations
{
    /// <summary>The kinds that the leader's clear-chat removes; notices of the start, life requests, gifts and join requests stay.</summary>
    private static readonly MessageType[] ConversationKinds =
    [
        MessageType.JoinedTeamType,
        MessageType.ChatType,
        MessageType.EmojiType,
        MessageType.LeaveType,
        MessageType.ModifyTeamType,
        MessageType.PromoteType,
        MessageType.DemoteType,
        MessageType.RequestInviteToJoinTeam,
    ];

    private static bool IsModuleOff => APIHandler.IsCommingSoon;

    private static bool IsOffline => InternetConnection.IsInternetOff;

    /// <summary>
    /// Adds the message to its author's document, keeping the others there. A message of the same second as one
    /// stored takes the next free second, so that neither is lost. Calls back whether it was stored: false also when
    /// it was not sent at all (module off, offline, no text, or no store yet). A store's failure is told on screen
    /// only for what the player typed: a notice's sender tells its own.
    /// </summary>
    public static void PostMessage(
        MessageTypesClass message,
        Action<bool>? messageSentCall = null,
        bool isTyped = false
    )
    {
        if (
            IsModuleOff
            || IsOffline
            || string.IsNullOrEmpty(message.Message)
            || MemberDocument(message.TeamID, message.UserID) is not { } document
        )
        {
            messageSentCall?.Invoke(false);
            return;
        }
        Answer(Post(document, message, isTyped), messageSentCall).Forget();
    }

    /// <summary>Gives a stored message (same author, same second) the record's kind and text.</summary>
    public static void ModifiedMessage(string teamID, MessageTypesClass? message)
    {
        if (IsModuleOff || string.IsNullOrWhiteSpace(teamID) || message is null)
            return;
        if (MemberDocument(teamID, message.UserID) is { } document)
            Change(document, message).Forget();
    }

    public static void DeleteMessage(string teamID, MessageTypesClass message, Action<bool>? callback = null)
    {
        if (!IsModuleOff)
            WaitForDeleteMessage(teamID, message, result => callback?.Invoke(result));
    }

    /// <summary>Removes one message (same author, same second); false when it is not stored, or the removal failed.</summary>
    public static void WaitForDeleteMessage(string teamID, MessageTypesClass message, Action<bool> callback)
    {
        if (MemberDocument(teamID, message.UserID) is not { } document)
            return;
        var field = message.FieldName;
        Answer(Removes(RemoveMessages(document, (name, _) => name == field, deletesEmptied: false)), callback).Forget();
    }

    /// <summary>Reads the whole chat of a team once, in the store's order: the messages of players in the directory.</summary>
    public static void FetchChatHistory(string teamID, Action<bool, List<MessageTypesClass>?> callback)
    {
        if (IsModuleOff || IsOffline)
            return;
        if (!AllUsers.IsInitialized())
            AllUsers.Initialize();
        if (Messages(teamID) is not { } messages)
        {
            callback(false, null);
            return;
        }
        Fetch(teamID, messages, callback).Forget();
    }

    /// <summary>Removes every join request of the team; calls back once every removal has ended, false if any failed.</summary>
    public static void DeleteAllRequestToJoinMessages(string teamID, Action<bool> callback) =>
        RemoveFromEveryMember(teamID, [MessageType.RequestToJoinTeamType], callback);

    /// <summary>The leader's clear-chat: removes the conversation and its notices, and calls back as the removal above.</summary>
    public static void DeleteAllChatTypeMessages(string teamID, Action<bool> callback) =>
        RemoveFromEveryMember(teamID, ConversationKinds, callback);

    /// <summary>
    /// Removes every life request of one member, deleting the member's document when nothing else is left in it;
    /// false when there was none, or the removal failed.
    /// </summary>
    public static void DeleteRequestingHeartMessages(string teamID, string userID, Action<bool> callback)
    {
        if (IsModuleOff || IsOffline || MemberDocument(teamID, userID) is not { } document)
        {
            callback(false);
            return;
        }
        var removal = RemoveMessages(
            document,
            (_, value) => MessageTypesClass.KindOfStoredValue(value) == MessageType.RequestingHeartType,
            deletesEmptied: true
        );
        Answer(Removes(removal), callback).Forget();
    }

    /// <summary>
    /// For a team that is gone: clears the team from its loaded members' profiles, then deletes its chat's root
    /// document (the members' documents under it stay).
    /// </summary>
    public static void DeleteChat(string teamID)
    {
        if (IsModuleOff || IsOffline || string.IsNullOrWhiteSpace(teamID))
            return;
        try
        {
            // Cleared first: the store deletes a team's chat only once no other profile names the team.
            foreach (var member in AllTeams.GetTeamMembers(teamID))
            {
                member.TeamID = "";
                UserManager.UpdateUserToServer(member, LBUserDetail.Keys.TeamID);
            }
            if (FirebaseDocumentPaths.GetLBTeamChatHistoryRoot(teamID) is { } root)
                Delete(root).Forget();
        }
        catch (Exception failure) when (failure is ArgumentException or ServiceException)
        {
            DebugClass.DebugErrorMessage("Delete error : " + failure.Message);
        }
    }

    /// <summary>Deletes the root document of every team chat; a tester's maintenance, when all teams are deleted.</summary>
    public static void DeleteAllChat()
    {
        if (!IsOffline)
            APIHandler.instance?.StartRoutine(WaitForDeleteAllChatHistory(_ => { }));
    }

    /// <summary>Calls back once every root document is deleted, false when the list or any deletion failed.</summary>
    public static IEnumerator<Wait> WaitForDeleteAllChatHistory(Action<bool> isDeleteSuccessCall)
    {
        APIHandler.isUpdateTeams = true;
        yield return Wait.Seconds(0.01f);
        if (FirebaseDocumentPaths.GetLBTeamChatPath is not { } chats)
        {
            APIHandler.isUpdateTeams = false;
            isDeleteSuccessCall(false);
            yield break;
        }
        var deleting = DeleteEvery(chats);
        yield return Wait.Until(() => deleting.IsCompleted);
        APIHandler.isUpdateTeams = false;
        isDeleteSuccessCall(deleting.IsCompletedSuccessfully && deleting.Result);
    }
}
