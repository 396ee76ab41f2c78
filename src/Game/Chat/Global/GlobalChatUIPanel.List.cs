using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Chat;

public sealed partial class GlobalChatUIPanel
{
    /// <summary>The sizes worked out so far, by message object; they outlive the panel.</summary>
    public static readonly Dictionary<GlobalChatData, MessageShowInformation> calculatedMessageShowInformation = new(
        ReferenceEqualityComparer.Instance
    );

    /// <summary>The messages that have a row, in the order they were given one.</summary>
    public List<GlobalChatData> chatMessageDatas = [];

    public ChatMessageContentSetter chatMessageContentSetter = null!;
    public InfiniteScroll_Chat infiniteScroll = null!;
    public ScrollView uiScrollRect = null!;
    public SetChatHeight setChatHeight = null!;
    public Node bottomButtonParent = null!;
    public int numberOfSetMessagesPerFrame = 10;

    /// <summary>Empties the list's rows.</summary>
    public void Regen()
    {
        if (infiniteScroll.dataList.Count == 0)
            return;
        infiniteScroll.ClearData();
        chatMessageDatas.Clear();
    }

    public void Clear()
    {
        if (infiniteScroll.dataList.Count > 0)
            infiniteScroll.ClearData();
    }

    private Node CreateList(float width, float height)
    {
        infiniteScroll = InfiniteScroll_Chat.Create(() => GlobalChatMessage.Create(width), width, height);
        chatMessageContentSetter = ChatMessageContentSetter.Create(width);
        uiScrollRect = infiniteScroll.Scroll;
        setChatHeight = SetChatHeight.Create(uiScrollRect);
        bottomButtonParent = setChatHeight.bottomButton;
        return new Node(
            "GlobalChatMessages",
            infiniteScroll.Node,
            chatMessageContentSetter.Node,
            setChatHeight.Node
        ).Sized(width, height);
    }

    private void OnOpenList()
    {
        bottomButtonParent.Hide();
        setChatHeight.Enabled = false;
    }

    /// <summary>Sizes the messages, so many a frame, then gives a row to each that may be shown.</summary>
    private IEnumerator<Wait> Fill(List<GlobalChatData> records)
    {
        yield return Wait.NextFrame;
        var sized = 0;
        foreach (var record in records)
        {
            if (calculatedMessageShowInformation.ContainsKey(record))
                continue;
            calculatedMessageShowInformation[record] = Size(record);
            if (++sized < numberOfSetMessagesPerFrame)
                continue;
            yield return Wait.NextFrame;
            sized = 0;
        }
        foreach (var record in records)
            if (calculatedMessageShowInformation[record] is { canShowMessage: true } information)
                Insert(record, information);
        FollowNewest();
    }

    private void ShowFilled()
    {
        setChatHeight.Enabled = true;
        setChatHeight.MoveTo();
    }

    private void OnGlobalChatDataAdded(GlobalChatData data)
    {
        if (!contentParent.IsShown || calculatedMessageShowInformation.ContainsKey(data))
            return;
        var information = calculatedMessageShowInformation[data] = Size(data);
        if (!information.canShowMessage || chatMessageDatas.Exists(data.IsEqual))
            return;
        Insert(data, information);
        NoRecordFound.Hide();
        FollowNewest();
    }

    /// <summary>The row of that sender's message of that second shows the new text.</summary>
    private void OnGlobalChatDataModified(GlobalChatData data)
    {
        if (
            infiniteScroll
                .dataList.OfType<GlobalChatInfiniteScrollData>()
                .FirstOrDefault(item => item.globalChatData.IsSameMessage(data)) is
            { } shown
        )
            shown.globalChatData.chatMessage = data.chatMessage;
        foreach (var cell in infiniteScroll.ShownItems.OfType<MainMessage>())
            cell.SetCurrentData();
    }

    // The rows take each sender's name and picture from the directory, which has just heard of changed profiles.
    private void OnProfilesChanged() => infiniteScroll.UpdateVisible(force: true);

    private void Insert(GlobalChatData record, MessageShowInformation information)
    {
        if (chatMessageDatas.Exists(record.IsEqual))
            return;
        chatMessageDatas.Add(record);
        infiniteScroll.InsertData(
            new GlobalChatInfiniteScrollData { globalChatData = record },
            information.sizeDelta.Y
        );
    }

    private MessageShowInformation Size(GlobalChatData record) =>
        chatMessageContentSetter.GetChatMessageShowInformation(
            record.chatUserID,
            record.chatMessageType,
            record.chatMessage
        );

    /// <summary>Goes to the newest message unless the player has scrolled more than a screen up.</summary>
    private void FollowNewest()
    {
        var view = uiScrollRect.Node.Size.Y;
        if (uiScrollRect.Offset < uiScrollRect.Content.Size.Y - view - view)
            return;
        LayoutRefresher.RaiseOnLayoutRefresh();
        uiScrollRect.Offset = uiScrollRect.MaxOffset;
    }

    /// <summary>Opens the sticker picker, whose choice this chat sends once it is open.</summary>
    private void OpenStickers()
    {
        PopupManager.THIS?.WhichPopupOn(SelectPopup.ChooseStickerPopup, false);
        StartRoutine(ReceiveSticker());
    }

    private IEnumerator<Wait> ReceiveSticker()
    {
        yield return Wait.Until(() => ChooseStickerPopup.THIS?.isPopupOn == true);
        ChooseStickerPopup.THIS!.SetActionForEmojiSelect(SelectedEmojiSticker);
    }
}
