using System.Globalization;
using Brisketvale.Game.Core;
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Chat;

/// <summary>
/// The row of a friend chat: one message of the kinds the chat shows, refreshed in place when its text changes, and the
/// help that answers the friend's life request with one life.
/// </summary>
public sealed class PlaymatePrivateMessage : MainMessage
{
    private const float HelpWaitSeconds = 0.01f;

    /// <summary>The kinds of message that the cell shows, as the friends manager's data set them.</summary>
    public List<MessageType> RequiredMessages = [];

    /// <summary>A friend chat's cell of the given width, which sets its own height.</summary>
    public static new Node Create(float width) =>
        Build(
            new PlaymatePrivateMessage
            {
                isDefaultSizeSetter = true,
                msgDefaultSize = Heights(width),
                RequiredMessages = (GameFriendsManager.Instance?.gameFriendsManagerData ?? new()).RequiredMessages,
            },
            width
        );

    public override void UpdateData(InfiniteScrollData data)
    {
        scrollData = data;
        if (data is not PlayMatesChatInifiniteScrollData { gameFriendsChatData: { } message })
        {
            Node.Hide();
            return;
        }
        chatDeleteButton?.Interactable = false;
        var type = (MessageType)message.chatMessageType;
        if (AllUsers.Users.GetValueOrDefault(message.chatUserID) is not { } sender || !RequiredMessages.Contains(type))
        {
            Node.Hide();
            return;
        }
        SetMessage(sender, type, message.chatTime, message.chatMessage, false);
        MarkIfFull();
        if (Node.IsShown)
            OnUpdateItemSize();
        UpdateLayoutRefreshers();
    }

    /// <summary>Helps the friend with one life: no coins are paid, and the player's lives are not looked at.</summary>
    public override void HelpBtnClick()
    {
        if (!ChatGate.CanSend("Please Check Your Internet Connetion!", "Please Login First!"))
            return;
        var side = HeartTypeBlock.LeftSide;
        side.Btn.Interactable = false;
        GameDelegates.Raise_SendHeartHelp();
        var (count, total, helpers) = ChatHandler.GetHeartCountFromStringFormat(msg);
        HeartTypeBlock.HelpUserIdlist = new(helpers);
        CurrentUser.User.Help++;
        msgUser.Request++;
        side.ShowHelps(count + 1, total);
        // On the team module's hub, so that a cell the list takes back meanwhile does not end the help.
        APIHandler.THIS.StartRoutine(SendHelpAndRequestMessage());
    }

    /// <summary>Gives the life, adds the player's entry to the request and stores it, then marks the button.</summary>
    public override IEnumerator<Wait> SendHelpAndRequestMessage()
    {
        // What the help answers, taken before the list can give the cell another message.
        var (shown, sender, text) = (Shown, msgUser, msg);
        var helpers = HeartTypeBlock.HelpUserIdlist;
        yield return Wait.Seconds(HelpWaitSeconds);
        var player = CurrentUser.User.ID;
        var (count, total) = (0, 1);
        try
        {
            (count, total, _) = ChatHandler.GetHeartCountFromStringFormat(text);
            count++;
            helpers[string.Format(CultureInfo.InvariantCulture, "{0}_", count) + player] = StoreClock.Now.Ticks;
            if (GameFriendsManager.Instance is { } friends && shown is not null)
                if (friends.GetGameFriendshipDataWithUser(sender.ID) is { } friendship)
                {
                    if (friendship.gameFriendChatDatas.Find(shown.IsEqual) is { } stored)
                        stored.chatMessage = ChatHandler.SetHeartCountIntoStringFormat(count, total, helpers);
                    friends.UpdateGameFriendshipDataWithGameFriendshipId(
                        friendship.friendshipUniqueID,
                        LifeReqSendGetFunctionality.LifeFrom(player, sender.ID)
                    );
                }
        }
        catch (FormatException) { }
        if (Shown == shown)
            HeartTypeBlock.LeftSide.HeartCount = count;
        yield return Wait.Until(() => !APIHandler.isFetching);
        if (this.Exists() && Shown == shown)
            HeartTypeBlock.LeftSide.MarkHelped(count == total);
    }

    /// <summary>Only hides the cell: the friend chat keeps no list of its own to take the message from.</summary>
    public override void DestroyMsg() => Node.Hide();

    public override bool CanDeleteMessage() => false;

    public override bool CheckForDeleteUserIfLeft() => false;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        GameFriendsManager.onGameFriendshipDataChanged += OnFriendshipChanged;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        GameFriendsManager.onGameFriendshipDataChanged -= OnFriendshipChanged;
    }

    private GameFriendChatData? Shown => (scrollData as PlayMatesChatInifiniteScrollData)?.gameFriendsChatData;

    /// <summary>A message whose text changed, as a request that gained a help, is shown again with the new text.</summary>
    private void OnFriendshipChanged()
    {
        if (
            scrollData is not PlayMatesChatInifiniteScrollData { gameFriendsChatData: { } own } item
            || GameFriendsManager.Instance?.GetGameFriendshipDataWithFriendShipId(item.gameFriendShipId)
                is not { } friendship
            || friendship.gameFriendChatDatas.Find(own.IsSenderEqual) is not { } changed
        )
            return;
        // The row keeps the new text, so that it reads the same when the list gives it again.
        item.gameFriendsChatData = changed;
        UpdateMessage(changed.chatMessage);
        MarkIfFull();
    }

    /// <summary>A friend asks for fewer lives than a team mate: the request is full once it has them all.</summary>
    private void MarkIfFull()
    {
        if (selectType != MessageType.RequestingHeartType || isrightSide)
            return;
        try
        {
            var (count, total, _) = ChatHandler.GetHeartCountFromStringFormat(msg);
            if (count < total)
                return;
            HeartTypeBlock.LeftSide.Btn.Interactable = false;
            HeartTypeBlock.LeftSide.MarkHelped(isFull: true);
        }
        catch (FormatException) { }
    }
}
