using Brisketvale.Game.Social;

namespace Brisketvale.Game.Chat;

// The conversation's list: its rows, sized before they are made, and the aid that brings it to the newest message.
public sealed partial class GameFriendChatPopUpController
{
    // Sizer results, shared by every opening and kept for the run.
    private static readonly Dictionary<GameFriendChatData, MessageShowInformation> calculatedMessageShowInformation =
        new(ReferenceEqualityComparer.Instance);

    public InfiniteScroll_Chat scrollView = null!;
    public ScrollView uiScrollRect = null!;
    public SetChatHeight setChatHeight = null!;
    public ChatMessageContentSetter chatMessageContentSetter = null!;
    public int numberOfSetMessagesPerFrame = 10;

    /// <summary>The messages that have a row, in the list's order.</summary>
    public List<GameFriendChatData> chatMessageDatas = [];

    /// <summary>
    /// Sizes the messages that have no size yet, a few a frame, then gives a row to each sized one that has none.
    /// </summary>
    public IEnumerator<Wait> MessageGenerateCoroutine(List<GameFriendChatData> messages)
    {
        var counted = 0;
        foreach (var message in messages)
        {
            if (!calculatedMessageShowInformation.ContainsKey(message))
            {
                var sizing = chatMessageContentSetter.GetChatMessageShowInformation(message);
                yield return Wait.Until(() => sizing.IsCompleted);
                if (sizing.IsCompletedSuccessfully && sizing.Result is { } information)
                {
                    calculatedMessageShowInformation[message] = information;
                    counted++;
                }
            }
            if (counted >= numberOfSetMessagesPerFrame)
            {
                counted = 0;
                yield return Wait.NextFrame;
            }
        }
        var friendshipId = currentChatPopUpGameFriendshipData?.friendshipUniqueID ?? "";
        foreach (var message in messages)
            if (
                calculatedMessageShowInformation.TryGetValue(message, out var information)
                && !chatMessageDatas.Exists(message.IsEqual)
                && information.canShowMessage
            )
            {
                chatMessageDatas.Add(message);
                scrollView.InsertData(
                    new PlayMatesChatInifiniteScrollData(friendshipId, message),
                    information.sizeDelta.Y
                );
            }
        CheckForGoToBottom();
    }

    public void Clear()
    {
        chatMessageDatas.Clear();
        if (uiScrollRect.Content.Children.Count > 0)
            scrollView.ClearData();
    }

    public void Regen() => Clear();

    public void GoToBottom() => uiScrollRect.Offset = uiScrollRect.MaxOffset;

    /// <summary>Follows the newest message unless the player has scrolled more than one screen up.</summary>
    public void CheckForGoToBottom()
    {
        var view = uiScrollRect.Node.Size.Y;
        if (uiScrollRect.Offset >= uiScrollRect.Content.Size.Y - view - view)
            GoToBottom();
    }

    private static Node CreateList(GameFriendChatPopUpController chat)
    {
        chat.scrollView = InfiniteScroll_Chat.Create(
            () => PlaymatePrivateMessage.Create(ListWidth),
            ListWidth,
            ListHeight
        );
        chat.uiScrollRect = chat.scrollView.Scroll;
        chat.setChatHeight = SetChatHeight.Create(chat.uiScrollRect);
        chat.bottomButtonParent = chat.setChatHeight.bottomButton;
        chat.chatMessageContentSetter = ChatMessageContentSetter.Create(ListWidth);
        return new Node(
            "Messages",
            chat.scrollView.Node,
            chat.setChatHeight.Node,
            chat.chatMessageContentSetter.Node
        ).Sized(ListWidth, ListHeight);
    }
}
