using Brisketvale.Game.Core;
using Brisketvale.Game.Social;

namespace Brisketvale.Game.Chat;

/// <summary>
/// The team chat's list: keeps its rows in step with the chat manager's messages, sizing each message once (the
/// results are kept for the run), a few per frame while the chat first fills, and follows the newest message unless
/// the player has scrolled more than a screen up.
/// </summary>
public sealed partial class TeamChatMessageUIHandler : Component, IScrollPositionMessagesReceiver
{
    /// <summary>The sizes worked out so far, by message object; they outlive the list.</summary>
    public static readonly Dictionary<MessageTypesClass, MessageShowInformation> calculatedMessageShowInformation = new(
        ReferenceEqualityComparer.Instance
    );

    private Routine? generation;

    public static TeamChatMessageUIHandler? Instance
    {
        get => field.OrNull();
        private set;
    }

    public ScrollView uiScrollRect = null!;

    /// <summary>The messages that have been given a row, in the order they were added.</summary>
    public List<MessageTypesClass> chatMessageDatas = [];
    public ChatMessageContentSetter chatMessageContentSetter = null!;
    public InfiniteScroll_Chat infiniteScroll = null!;
    public int numberOfSetMessagesPerFrame = 10;

    public void OnPanelOpen() => CheckForNewChatMessagesData();

    public void CheckForNewChatMessagesData()
    {
        if (CurrentTeam_ChatManager.Instance?.GetChatMessageData() is not { } messages)
            return;
        if (chatMessageDatas.Count == 0)
        {
            if (generation is not { IsRunning: true } && Node.IsShown)
                generation = StartRoutine(GenerateChatMessages(messages));
            return;
        }
        var items = infiniteScroll.dataList.OfType<ChatInifiniteScrollData>().ToList();
        // A message the manager has let go loses its row; it stays among those given one, so it never comes back.
        if (messages.Count < items.Count)
            foreach (var item in items.Where(item => !messages.Any(message => IsSame(message, item.messageType))))
                infiniteScroll.RemoveData(item);
        foreach (var message in messages)
        {
            if (items.Find(item => IsSame(message, item.messageType)) is { messageType: { } shown })
                shown.Message = message.Message;
            IfNewMessageGenerateMessage(message, InformationOf(message));
        }
        // A cell may take its message away as it shows it again.
        foreach (var cell in infiniteScroll.ShownItems.OfType<MainMessage>().ToList())
            if (infiniteScroll.ShownItems.Contains(cell))
                cell.SetCurrentData();
        CheckForGoToBottom();
    }

    public void OnClearChatGenerationData()
    {
        Regen();
        GoToBottom();
    }

    public void Regen()
    {
        infiniteScroll.ClearData();
        chatMessageDatas.Clear();
        calculatedMessageShowInformation.Clear();
        CheckForNewChatMessagesData();
    }

    public void GoToBottom() => uiScrollRect.Offset = uiScrollRect.MaxOffset;

    /// <summary>A row for every message given one, each of the list's default height.</summary>
    public void GenerateMessages()
    {
        foreach (var message in chatMessageDatas)
            infiniteScroll.InsertData(new ChatInifiniteScrollData { messageType = message });
        GoToBottom();
    }

    public void Clear() => infiniteScroll.ClearData();

    public void OnScrollStartPassed() { }

    public void OnScrollEndPassed() { }

    public void OnScrollNormalPositionAchieved() { }

    protected override void OnCreated() => Instance = this;

    protected override void OnEnabled()
    {
        CurrentTeam_ChatManager.onTeamPanelChatModified += TeamsPanel_onTeamPanelChatModified;
        CurrentTeam_ChatManager.onNewMsgAddUpdate += GoToBottom;
        GameDelegates.onUpdateLeaderBoardUsers += OnProfilesChanged;
        if (chatMessageDatas.Count == 0 && generation is not { IsRunning: true })
            generation = StartRoutine(GenerateChatMessages(CurrentTeam_ChatManager.Instance?.GetChatMessageData()));
    }

    protected override void OnDisabled()
    {
        CurrentTeam_ChatManager.onTeamPanelChatModified -= TeamsPanel_onTeamPanelChatModified;
        CurrentTeam_ChatManager.onNewMsgAddUpdate -= GoToBottom;
        GameDelegates.onUpdateLeaderBoardUsers -= OnProfilesChanged;
        generation?.Stop();
        generation = null;
    }

    // The rows take each sender's name and picture from the directory, which has just heard of changed profiles.
    private void OnProfilesChanged() => infiniteScroll.UpdateVisible(force: true);

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }

    private void TeamsPanel_onTeamPanelChatModified() => CheckForNewChatMessagesData();

    /// <summary>Sizes the messages, so many a frame, then gives a row to each that may be shown.</summary>
    private IEnumerator<Wait> GenerateChatMessages(List<MessageTypesClass>? messages)
    {
        if (messages is not null)
        {
            var sized = 0;
            foreach (var message in messages)
            {
                NewComunityPopup.Instance?.LoadingActivate(1);
                if (calculatedMessageShowInformation.ContainsKey(message))
                    continue;
                AddToMessageShowInfo(message, chatMessageContentSetter.GetChatMessageShowInformation(message));
                if (++sized < numberOfSetMessagesPerFrame)
                    continue;
                yield return Wait.NextFrame;
                sized = 0;
            }
            foreach (var message in messages)
                if (calculatedMessageShowInformation.TryGetValue(message, out var information))
                    IfNewMessageGenerateMessage(message, information);
        }
        generation = null;
        GoToBottom();
        NewComunityPopup.Instance?.CheckLoadingDeActivate(0.5f);
    }

    private static void AddToMessageShowInfo(MessageTypesClass message, MessageShowInformation information) =>
        calculatedMessageShowInformation[message] = information;

    private MessageShowInformation InformationOf(MessageTypesClass message)
    {
        if (!calculatedMessageShowInformation.TryGetValue(message, out var information))
            AddToMessageShowInfo(
                message,
                information = chatMessageContentSetter.GetChatMessageShowInformation(message)
            );
        return information;
    }

    private void IfNewMessageGenerateMessage(MessageTypesClass message, MessageShowInformation? information)
    {
        if (information is not { canShowMessage: true } || chatMessageDatas.Contains(message))
            return;
        chatMessageDatas.Add(message);
        infiniteScroll.InsertData(new ChatInifiniteScrollData { messageType = message }, information.sizeDelta.Y);
    }

    /// <summary>One author keeps one message per second, so the author and the time name a message.</summary>
    private static bool IsSame(MessageTypesClass message, MessageTypesClass? shown) =>
        shown is not null && shown.UserID == message.UserID && shown.Messagetime == message.Messagetime;

    /// <summary>Follows the newest message unless the player has scrolled more than one screen up.</summary>
    private void CheckForGoToBottom()
    {
        var view = uiScrollRect.Node.Size.Y;
        if (uiScrollRect.Offset >= uiScrollRect.Content.Size.Y - view - view)
            GoToBottom();
    }
}
