using Brisketvale.Game.Core;
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Chat;

/// <summary>
/// A row of the global chat: the message cell of every chat, whose messages cannot be deleted, and whose help of a
/// life request is written into the requester's stored request.
/// </summary>
public sealed class GlobalChatMessage : MainMessage
{
    private const float HelpWait = 0.01f;

    /// <summary>A cell of the given width, which sets its own height.</summary>
    public static new Node Create(float width) =>
        Build(new GlobalChatMessage { isDefaultSizeSetter = true, msgDefaultSize = Heights(width) }, width);

    public override void UpdateData(InfiniteScrollData data)
    {
        scrollData = data;
        if (data is not GlobalChatInfiniteScrollData { globalChatData: var record })
        {
            Node.Hide();
            return;
        }
        chatDeleteButton?.Interactable = false;
        var sender = AllUsers.GetUserDetail(record.chatUserID) ?? StandIn(record.chatUserID);
        SetMessage(
            sender,
            ChatHandler.GetMessageTypeFromString(((MessageType)record.chatMessageType).ToString()),
            record.chatTime,
            record.chatMessage,
            false
        );
        if (Node.IsShown)
            OnUpdateItemSize();
    }

    /// <summary>Helps another player's request: one life more on it, and a help given in the player's name.</summary>
    public override void HelpBtnClick()
    {
        if (!ChatGate.CanSend("Please Check Your Internet Connetion!", "Please Login First!"))
            return;
        var left = HeartTypeBlock.LeftSide;
        left.Btn.Interactable = false;
        GameDelegates.Raise_SendHeartHelp();
        int helped,
            total;
        try
        {
            (_, total, var helpers) = ChatHandler.GetHeartCountFromStringFormat(msg);
            helped = helpers.Count;
            HeartTypeBlock.HelpUserIdlist = new(helpers);
        }
        catch (FormatException damaged)
        {
            DebugClass.DebugErrorMessage($"A global life request could not be read: {damaged.Message}");
            return;
        }
        CurrentUser.User.Help++;
        if (AllUsers.GetUserDetail(msgUser.ID) is { } requester)
            requester.Request++;
        left.ShowHelps(helped + 1, total);
        StartRoutine(SendHelpAndRequestMessage());
    }

    /// <summary>
    /// Adds the help to the stored request and stores the help given. The writes go on by themselves, so that a cell
    /// given another row meanwhile loses none of them.
    /// </summary>
    public override IEnumerator<Wait> SendHelpAndRequestMessage()
    {
        yield return Wait.Seconds(HelpWait);
        var left = HeartTypeBlock.LeftSide;
        var (count, total, _) = ChatHandler.GetHeartCountFromStringFormat(msg);
        var newCount = count + 1;
        HeartTypeBlock.HelpUserIdlist[$"{newCount}_{CurrentUser.User.ID}"] = StoreClock.Now.Ticks;
        left.HeartCount = newCount;
        if (
            scrollData is GlobalChatInfiniteScrollData { globalChatData: var request }
            && GlobalChatManager.Instance is { } store
        )
            store.SendHeartHelp(request, CurrentUser.User.ID).Forget();
        yield return Wait.While(() => APIHandler.isFetching);
        left.MarkHelped(left.HeartCount == total);
    }

    /// <summary>Only hides the cell: the message stays in the chat.</summary>
    public override void DestroyMsg() => Node.Hide();

    public override bool CanDeleteMessage() => false;

    /// <summary>A player's messages stay, whichever team the player leaves.</summary>
    public override bool CheckForDeleteUserIfLeft() => false;

    private static LBUserDetail StandIn(string id) =>
        new()
        {
            ID = id,
            DisplayName = "",
            Country = "India",
            ReachLevel = 10,
            ReachTruck = 1,
            AvtarPic = 1,
            AvtarFrame = 1,
        };
}
