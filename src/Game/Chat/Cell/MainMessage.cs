using Brisketvale.Game.Core;
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Chat;

/// <summary>
/// The row of every chat list: shows one message at a time in the one block of its kind, on the left for other
/// players and on the right for the player's own, and is given other messages as the list scrolls. The chats' cells
/// derive from it. Its buttons' actions are in the Actions files.
/// </summary>
public partial class MainMessage : InfiniteScrollItem
{
    public StartNewTeamBlock startnewteamTypeBlock = new();
    public JoinedTeamBlock joinedteamTypeBlock = new();
    public RequestInviteToTeamBothSide requestInviteToTeamBlock = new();
    public ChatBothSide chatTypeBlock = new();
    public HeartBothSide HeartTypeBlock = new();
    public EmojiBothSide emojiTypeBlock = new();
    public RequestToJoinedTeamBlock requestToJoinTeamTypeBlock = new();
    public CookPassTypeBlock cookPassTypeBlock = new();

    public LBUserDetail msgUser = new();
    public MessageType selectType = MessageType.ChatType;

    /// <summary>The message's time, in whole Unix seconds.</summary>
    public long messageTime;

    /// <summary>The message's text without its trailing spaces.</summary>
    public string msg = "";

    /// <summary>The message is the player's own.</summary>
    public bool isrightSide;

    // The label that tells how long ago the shown message came, which moves on each second while the cell shows.
    private Label? passedLabel;
    private float nextPassedTick;

    public List<LayoutRefresher>? layoutRefresher;
    public Button? chatDeleteButton;

    /// <summary>The cell sets its own height, from <see cref="msgDefaultSize"/>.</summary>
    public bool isDefaultSizeSetter;
    public Node? parentRect;
    public List<ChatMessageHeightMap> msgDefaultSize = [];
    public float msgSize;

    public (LBUserDetail user, MessageType type, long time, string text) GetMessage =>
        (msgUser, selectType, messageTime, msg);

    private Node[] BlockRoots =>
        [
            startnewteamTypeBlock.parent,
            joinedteamTypeBlock.parent,
            requestInviteToTeamBlock.Parent,
            chatTypeBlock.Parent,
            HeartTypeBlock.Parent,
            emojiTypeBlock.Parent,
            requestToJoinTeamTypeBlock.parent,
            cookPassTypeBlock.parent,
        ];

    protected override void OnUpdate()
    {
        if (passedLabel is null || Time.Real < nextPassedTick)
            return;
        nextPassedTick = Time.Real + 1;
        passedLabel.Text = GetPassedTime(DateTime.UnixEpoch.AddSeconds(messageTime));
    }

    /// <summary>Shows a team chat item; anything else, or an item without its message, hides the cell.</summary>
    public override void UpdateData(InfiniteScrollData data)
    {
        if (data is not ChatInifiniteScrollData { messageType: { } record })
        {
            Node.Hide();
            return;
        }
        var sender = AllUsers.Users.GetValueOrDefault(record.UserID) ?? StandIn(record);
        scrollData = data;
        SetMessage(
            sender,
            ChatHandler.GetMessageTypeFromString(record.Messagetype),
            record.Messagetime,
            record.Message,
            false
        );
        // A message that takes itself away refills the list, which may have given this cell another row meanwhile.
        if (scrollData != data)
            return;
        if (Node.IsShown)
            OnUpdateItemSize();
        UpdateLayoutRefreshers();
    }

    /// <summary>Shows the current item again, as after the list has refreshed.</summary>
    public void SetCurrentData()
    {
        if (scrollData is { } data)
            UpdateData(data);
    }

    public InfiniteScrollData? GetScrollData() => scrollData;

    public void UpdateLayoutRefreshers()
    {
        foreach (var refresher in layoutRefresher ?? [])
            refresher.OnRefreshLayout();
    }

    /// <summary>Shows the block whose root is the given node, and hides the other seven.</summary>
    public void TurnOffOtherBlocksExceptGivenIDBlock(Node root)
    {
        foreach (var block in BlockRoots)
            block.Active = block == root;
    }

    public virtual bool CanDeleteMessage() => true;

    /// <summary>The help button of another player's life request.</summary>
    public virtual void HelpBtnClick() => HelpClicked();

    /// <summary>Finishes a help that the button began.</summary>
    public virtual IEnumerator<Wait> SendHelpAndRequestMessage()
    {
        IEnumerator<Wait>? steps = null;
        HelpSending(ref steps);
        return steps ?? Enumerable.Empty<Wait>().GetEnumerator();
    }

    public void RequestToJoinYesClick() => RequestToJoinYesClicked();

    public void RequestToJoinNoClick() => RequestToJoinNoClicked();

    public void ClaimCookPassClick() => ClaimCookPassClicked();

    public void OnButtonClick_ViewTeam() => ViewTeamClicked();

    /// <summary>Opens the lives mailbox.</summary>
    public void InboxBtnClick() => PopupManager.THIS?.WhichPopupOn(SelectPopup.InboxPopup, false);

    /// <summary>Hides the cell, and takes its message out of the shown chat.</summary>
    public virtual void DestroyMsg()
    {
        // The list, refilled below, may hand this cell another message.
        var (sender, time) = (msgUser.ID, messageTime);
        Node.Hide();
        if (TeamChatMessageUIHandler.Instance is { } list)
        {
            list.chatMessageDatas.RemoveAll(record =>
                record.Messagetype == nameof(MessageType.RequestToJoinTeamType) && record.UserID == sender
            );
            list.OnClearChatGenerationData();
        }
        if (NewComunityPopup.Instance is not null)
            CurrentTeam_ChatManager.Instance?.RemoveMessage(time, sender);
    }

    /// <summary>A life request of a sender who has left the team goes from the store and the chat.</summary>
    public virtual bool CheckForDeleteUserIfLeft()
    {
        if (AllUsers.Users.GetValueOrDefault(msgUser.ID) is not { } sender)
        {
            DebugClass.DebugErrorMessage($"The sender {msgUser.ID} of a life request is not among the players.");
            return false;
        }
        if (sender.TeamID == CurrentUser.User.TeamID)
            return false;
        DeleteFromStore(MessageType.RequestingHeartType);
        DestroyMsg();
        return true;
    }

    // The actions of the cell's buttons, each written in an Actions file.
    partial void HelpClicked();

    partial void HelpSending(ref IEnumerator<Wait>? steps);

    partial void RequestToJoinYesClicked();

    partial void RequestToJoinNoClicked();

    partial void ClaimCookPassClicked();

    partial void ViewTeamClicked();

    protected override void OnCreated() => Initilized();

    private void Initilized()
    {
        HeartTypeBlock.LeftSide.HeartCount = 0;
        HeartTypeBlock.RightSide.HeartCount = 0;
        HeartTypeBlock.HelpUserIdlist = [];
    }

    /// <summary>Deletes the shown message from the team's stored chat.</summary>
    private void DeleteFromStore(MessageType type) =>
        Team_Chat_Operations.DeleteMessage(
            CurrentUser.User.TeamID,
            new(msgUser.TeamID, msgUser.ID, msgUser.DisplayName, messageTime, type, msg)
        );

    /// <summary>Who a message of a player the directory lacks is shown as.</summary>
    private static LBUserDetail StandIn(MessageTypesClass record) =>
        new()
        {
            ID = record.UserID,
            DisplayName = record.Username,
            Country = "India",
            ReachLevel = 10,
            ReachTruck = 1,
            AvtarPic = 1,
            AvtarFrame = 1,
        };
}
