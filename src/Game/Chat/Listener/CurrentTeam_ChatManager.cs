using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Chat;

/// <summary>
/// The current team's messages in time order, kept by the chat's listener, and the events that the chat's views
/// redraw on. Its list is the one that <see cref="TeamChatHistory"/> holds, so emptying either empties both.
/// </summary>
public sealed class CurrentTeam_ChatManager : Component
{
    public delegate void OnTeamsPanelEvent();

    public static CurrentTeam_ChatManager? Instance { get; private set; }

    public List<MessageTypesClass>? MyTeamChatHistory;

    /// <summary>The team whose chat is listened to; empty when none.</summary>
    public string previousTeamChatID = "";

    /// <summary>The chat's content changed: the list view compares and redraws.</summary>
    public static event OnTeamsPanelEvent? onTeamPanelChatModified;

    /// <summary>A message came: the list view goes to its bottom.</summary>
    public static event OnTeamsPanelEvent? onNewMsgAddUpdate;

    public int CurrentGeneratedChat => MyTeamChatHistory?.Count ?? 0;

    private static bool IsCommunitySetUp => NewComunityPopup.Instance?.IsInitilized == true;

    private List<MessageTypesClass> History => MyTeamChatHistory ??= [];

    protected override void OnCreated() => Instance ??= this;

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Called each time the community screen's chat panel comes up.</summary>
    public void ChatPanelActive()
    {
        if (SignInState.IsLoggedIn)
            StartRoutine(WaitFrame());
    }

    public IEnumerator<Wait> WaitFrame()
    {
        yield return Wait.Seconds(0.1f);
        _ = History;
        ChatTeamPanel.THIS?.Show();
        TeamChatMessageUIHandler.Instance?.OnPanelOpen();
    }

    /// <summary>Shows the chat of this team, listening to it unless it already is.</summary>
    public void ListenMyTeamChat(string teamId)
    {
        if (InternetConnection.IsInternetOff)
        {
            Toast("Please Check Your Internet Connection!!");
            return;
        }
        if (!IsCommunitySetUp || !SignInState.IsLoggedIn)
            return;
        if (teamId == previousTeamChatID || string.IsNullOrWhiteSpace(teamId))
            return;
        FlusOldChatPanel();
        previousTeamChatID = teamId;
        NewComunityPopup.Instance?.LoadingActivate(1);
        if (CurrentTeamChatListener.IsTeamChatListnerActive())
            return;
        CurrentTeamChatListener.StartListener(
            teamId,
            OnCurrentTeamChatMsgUpdate,
            failure => DebugClass.DebugErrorMessage($"The team chat stopped listening: {failure.Message}")
        );
    }

    /// <summary>Stops listening to the old team's chat and empties it.</summary>
    public void FlusOldChatPanel()
    {
        if (!IsCommunitySetUp)
            return;
        CurrentTeamChatListener.StopListner();
        ClearChatData();
    }

    public void ClearChatData()
    {
        if (!IsCommunitySetUp)
            return;
        History.Clear();
        TeamChatHistory.ClearTeamChatHistory();
        NewComunityPopup.Instance?.HideMsg();
        previousTeamChatID = "";
        TeamChatMessageUIHandler.Instance?.OnClearChatGenerationData();
    }

    /// <summary>The listener's answer to one message change.</summary>
    public void OnCurrentTeamChatMsgUpdate(MessageTypesClass msg, DocumentChangeType documentType, string teamid)
    {
        try
        {
            if (!TeamChatHistory.IsInitialized())
                TeamChatHistory.Initialize();
            _ = CurrentUser.User;
            _ = CurrentTeam.Team;
            var history = History;
            switch (documentType)
            {
                case DocumentChangeType.Added:
                    history.Add(msg);
                    break;
                case DocumentChangeType.Modified:
                    if (
                        history.Find(held => held.Messagetime == msg.Messagetime && held.UserID == msg.UserID) is
                        { } held
                    )
                        (held.TeamID, held.Username, held.Messagetime, held.Message) = (
                            msg.TeamID,
                            msg.Username,
                            msg.Messagetime,
                            msg.Message
                        );
                    break;
                default:
                    if (IsTeamGone())
                    {
                        ClearTeamState();
                        return;
                    }
                    var index = history.FindIndex(held =>
                        held.UserID == msg.UserID
                        && held.Messagetype == msg.Messagetype
                        && held.Messagetime == msg.Messagetime
                    );
                    if (index >= 0)
                        history.RemoveAt(index);
                    break;
            }
            ShortChatHistory();
        }
        catch (Exception failure) when (failure is InvalidOperationException or ArgumentException)
        {
            DebugClass.DebugErrorMessage($"A team chat change could not be shown: {failure.Message}");
            previousTeamChatID = "";
        }
        RaiseOnNewMsgUpdate();
    }

    /// <summary>
    /// Removes the first message of that second, as a message cell does when it goes; of that author only, when one
    /// is named, since two authors may write in one second.
    /// </summary>
    public void RemoveMessage(long msgtime, string? userId = null)
    {
        var index = History.FindIndex(held => held.Messagetime == msgtime && (userId is null || held.UserID == userId));
        if (index >= 0)
            History.RemoveAt(index);
    }

    public void DeleteMessageOnUIChatHistory(MessageTypesClass deleteMessage)
    {
        if (!IsCommunitySetUp)
            return;
        History.Remove(deleteMessage);
        TeamChatHistory.SetTeamChatHistory(History);
    }

    /// <summary>Puts the messages in time order, and hands the list to the history.</summary>
    public void ShortChatHistory()
    {
        if (!IsCommunitySetUp)
            return;
        History.Sort((one, other) => one.Messagetime.CompareTo(other.Messagetime));
        TeamChatHistory.SetTeamChatHistory(History);
    }

    /// <summary>
    /// The display order: the team's first start notice, then the messages in time order, then the join requests in
    /// time order. A further start notice leaves the history.
    /// </summary>
    public List<MessageTypesClass> GetChatMessageData()
    {
        if (History.Count != TeamChatHistory.CurrentTeamChatHistoryData.Count)
            TeamChatHistory.SetTeamChatHistory(History);
        var history = TeamChatHistory.CurrentTeamChatHistoryData;
        MessageTypesClass? start = null;
        List<MessageTypesClass> messages = [];
        List<MessageTypesClass> requests = [];
        foreach (var message in history.ToList())
        {
            if (message.Messagetype == MessageTypesClass.StartNewTeamType_str)
            {
                if (start is null)
                    start = message;
                else
                    history.Remove(message);
            }
            else if (message.Messagetype == nameof(MessageType.RequestToJoinTeamType))
                requests.Add(message);
            else
                messages.Add(message);
        }
        return
        [
            .. start is null ? [] : new[] { start },
            .. messages.OrderBy(message => message.Messagetime),
            .. requests.OrderBy(message => message.Messagetime),
        ];
    }

    public static void RaiseOnTeamsPanelChatModified() => onTeamPanelChatModified?.Invoke();

    public static void RaiseOnNewMsgUpdate() => onNewMsgAddUpdate?.Invoke();

    /// <summary>The leader's clear-chat: once the store has dropped the conversation, the rest is listened to anew.</summary>
    public void DeleteChatTypeAllMessages()
    {
        var teamId = CurrentUser.User.TeamID;
        if (string.IsNullOrWhiteSpace(teamId) || !AllTeams.Teams.ContainsKey(teamId))
            return;
        Team_Chat_Operations.DeleteAllChatTypeMessages(
            teamId,
            isDeleted =>
            {
                if (!isDeleted)
                    return;
                Toast("Chat history has been deleted");
                previousTeamChatID = "";
                ListenMyTeamChat(CurrentUser.User.TeamID);
                NewComunityPopup.Instance?.UpdateSideButtons((int)SelectSideType.Teams);
            }
        );
    }

    /// <summary>Gone when the player's known profile names no team, or one that is no longer cached.</summary>
    private static bool IsTeamGone() =>
        AllUsers.GetUserDetail(SPrefs.GetString(DBKeys.Login_UserID)) is { } own
        && (string.IsNullOrWhiteSpace(own.TeamID) || !AllTeams.Teams.ContainsKey(own.TeamID));

    private static void ClearTeamState()
    {
        NewComunityPopup.Instance?.HideMsg();
        if (CreateTeamPanel.THIS is not null)
            CreateTeamPanel.isModifiedTeam = false;
        NewComunityPopup.Instance?.UpdateSideButtons((int)SelectSideType.CreateTeam);
        if (TeamChatHistory.IsInitialized())
            TeamChatHistory.ClearTeamChatHistory();
    }

    private static void Toast(string message) => ToastMessageController.THIS.OrNull()?.ShowToastMessage(message);
}
