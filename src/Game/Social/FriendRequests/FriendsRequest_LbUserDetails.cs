/*
 * Builds and drives one player row, whose visible buttons depend on a FriendRequestType. Create
 * assembles the nodes and wires the clicks, SetData fills the row from a profile, and
 * SetRequestBtns picks the buttons. Presses on the action buttons go through BtnClick, which
 * checks connection and sign-in, then calls GameFriendsManager; adding, accepting and rejecting
 * also report the new type to the friends popup. While enabled, the row refills itself when a
 * newer profile arrives. A chat with someone who is not yet a friend waits in a routine, which
 * disabling the row stops.
 */
using Brisketvale.Game.Accounts;
using Brisketvale.Game.Chat;
using Brisketvale.Game.Core;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Social;

/// <summary>A player in a friends list, with the buttons that fit the player's relation to the signed-in player.</summary>
public sealed class FriendsRequest_LbUserDetails : Component
{
    public const float Width = 1100;
    public const float Height = 136;

    /// <summary>
    /// Null until SetData gets a profile; until then GetUserID and GetUserName give empty text and
    /// AboutClick does nothing.
    /// </summary>
    public LBUserDetail? userDetail { get; private set; }
    public int Index { get; private set; } = -1;
    public FriendRequestType requestType { get; private set; }

    public ProfilePictureController profilePicture = null!;
    public PlayerWords words = null!;
    public Node? onlineMark;
    public Label levelText = null!;
    public Button requestButton = null!;
    public Button acceptButton = null!;
    public Button rejectButton = null!;
    public Button requestSentButton = null!;
    public Button inviteButton = null!;
    public Button invitedButton = null!;
    public Button? chatButton;

    /// <summary>
    /// The one pending wait for a friendship. While it runs, further chat taps start no second one;
    /// it is cleared by the routine itself or by OnDisabled.
    /// </summary>
    private Routine? chatWait;

    private static GameFriendsManager? Manager => GameFriendsManager.Instance;

    public static Node Create()
    {
        var row = new FriendsRequest_LbUserDetails();
        var backing = Panel("ui/panel-inset", Width, Height).Named(nameof(FriendsRequest_LbUserDetails));
        row.profilePicture = ProfilePictureController.Create().Sized(RowLook.PictureSize);
        var online = Icon("ui/badge-green", 30).Named("Online").Anchored(Anchor.BottomRight, 8, 8);
        row.onlineMark = online.Node;
        var words = PlayerWords.Create(out row.words, 356, 380, 456, Height);
        var buttons = new Node(
            "Buttons",
            Small("green", "Add Friend", row.RequestClick).Into(out row.requestButton),
            Row(
                    8,
                    Small("green", "Accept", row.AcceptClick).Into(out row.acceptButton),
                    Small("red", "Reject", row.RejectClick).Into(out row.rejectButton)
                )
                .Named("Answer"),
            Small("grey", "Request sent", null).Into(out row.requestSentButton),
            Small("blue", "Invite", row.InviteClick).Into(out row.inviteButton),
            Small("grey", "Invited", null).Into(out row.invitedButton),
            Small("orange", "Chat", () => row.BtnClick((int)FriendRequestType.Chat)).Into(out var chat)
        ).Sized(400, Height);
        row.chatButton = chat;
        // These two only tell a state: they have no click handler and take no taps.
        row.requestSentButton.Interactable = row.invitedButton.Interactable = false;
        var level = Column(
                0,
                Text(Style.Small, "Level", 110),
                Readout(Style.Count, 110).Named("Level").Into(out row.levelText)
            )
            .Sized(110, Height);
        backing.Node.With(
            row,
            Row(RowLook.Gap, row.profilePicture.With(online), Tappable(words, row.AboutClick).Node, level, buttons)
        );
        return backing.Node;
    }

    private static Button Small(string colour, string sentence, Action? onClick) =>
        WideButton(colour, onClick, 190, 84, Text(Style.Button.OfSize(30).WrappingLast(), sentence, 170, 76))
            .Named(sentence);

    // Each button passes the value it stands for.
    private void RequestClick() => BtnClick((int)FriendRequestType.Add);

    private void AcceptClick() => BtnClick((int)FriendRequestType.Accept);

    private void RejectClick() => BtnClick((int)FriendRequestType.Reject);

    private void InviteClick() => BtnClick((int)FriendRequestType.InviteFBFriend);

    public string GetUserID() => userDetail?.ID ?? "";

    public string GetUserName() => userDetail?.DisplayName ?? "";

    public void SetRank(int index) => Index = index;

    public void IsOnline(bool flag) => onlineMark?.Active = flag;

    /// <summary>Fills the row; a missing profile leaves it as it is.</summary>
    public void SetData(LBUserDetail? user, int index, FriendRequestType type)
    {
        // Returning before any assignment keeps the old profile, index and buttons together, so
        // the row never mixes two players.
        if (user is null)
            return;
        userDetail = user;
        words.ShowWords(user, user.IsPurchasedCookPass);
        levelText.Text = Numbers.Count(user.ReachLevel);
        profilePicture.SetData(user);
        words.ShowTeam(user);
        Index = index;
        // Read once per fill, so the mark changes only with the next SetData or a direct call to
        // IsOnline.
        IsOnline(AllUsers.IsUserOnline(user.ID));
        words.ShowGender(user.Gender);
        SetRequestBtns(type);
        words.vipTag.Active = user.IsVIP;
    }

    /// <summary>
    /// Turns one type into the set of visible buttons. AskToAdd is the only type that lights two,
    /// Accept and Reject; Add, for example, lights requestButton and turns the rest off.
    /// </summary>
    public void SetRequestBtns(FriendRequestType type)
    {
        requestType = type;
        // Accept and Reject mean the request has been answered, so the whole row goes and its
        // buttons stay as they were. Nothing here shows Node again, so reusing a hidden row needs
        // that done elsewhere.
        if (type is FriendRequestType.Accept or FriendRequestType.Reject)
        {
            Node.Hide();
            return;
        }
        requestButton.Node.Active = type == FriendRequestType.Add;
        acceptButton.Node.Active = rejectButton.Node.Active = type == FriendRequestType.AskToAdd;
        requestSentButton.Node.Active = type == FriendRequestType.RequestSent;
        inviteButton.Node.Active = type == FriendRequestType.InviteFBFriend;
        invitedButton.Node.Active = type == FriendRequestType.Invited;
        // The chat shows only when the conversation screen is there to open.
        chatButton?.Node.Active = type == FriendRequestType.Chat && GameFriendChatPopUpController.Instance is not null;
    }

    /// <summary>
    /// Takes a FriendRequestType as an int. Both checks come before any change, so a refused press
    /// leaves the row as it was. A type without a case, such as AskToAdd, does nothing.
    /// </summary>
    public void BtnClick(int index)
    {
        if (InternetConnection.IsInternetOff)
        {
            Toast("Please Check Your Internet Connection");
            return;
        }
        if (!SignInState.IsLoggedIn)
        {
            Toast("Please log-In first!");
            return;
        }
        var id = GetUserID();
        switch ((FriendRequestType)index)
        {
            case FriendRequestType.Add:
                // The buttons swap before the request is sent, so a second tap finds no Add button
                // to press.
                ShowOnly(requestSentButton);
                Manager?.SendFriendRequest(id);
                Toast("Request sent");
                // Records RequestSent, not Add, because the popup has to hold the state after the
                // press.
                Record(id, FriendRequestType.RequestSent);
                break;
            case FriendRequestType.Accept:
                ShowOnly(requestSentButton);
                Manager?.AcceptGameFriendRequest(id);
                Toast("User added");
                // Hiding the row here matches what SetRequestBtns does for the recorded type, so a
                // later redraw from that type gives the same result.
                Node.Hide();
                Record(id, FriendRequestType.Accept);
                break;
            case FriendRequestType.Reject:
                // Null equals none of the buttons, so all six that ShowOnly handles go off.
                ShowOnly(null);
                Manager?.DeleteGameFriendRequest(id);
                Toast("User removed");
                Node.Hide();
                Record(id, FriendRequestType.Reject);
                break;
            case FriendRequestType.InviteFBFriend:
                ShowOnly(invitedButton);
                InviteToTeam();
                break;
            case FriendRequestType.Chat:
                OnButtonClick_ChatWithUser();
                break;
        }
    }

    /// <summary>
    /// Ends in one of three ways: a notice when the row is the signed-in player's own, the
    /// conversation when a friendship exists, or else a wait that calls this method again once it
    /// is over.
    /// </summary>
    public void OnButtonClick_ChatWithUser()
    {
        var id = GetUserID();
        if (SignInState.IsLoggedIn && id == GameFriendsManager.UserID)
        {
            Toast("This is You!");
            return;
        }
        if (Manager?.GetGameFriendshipDataWithUser(id) is { } friendship)
        {
            GameFriendChatPopUpController.Instance?.OnOpenPopUp(friendship);
            return;
        }
        // A running wait already leads back here, and without a manager there is nothing to wait
        // on.
        if (chatWait is { IsRunning: true } || Manager is not { } manager)
            return;
        chatWait = StartRoutine(WaitForFriendship(manager, id));
    }

    public void AboutClick()
    {
        if (userDetail is { } user)
            NewAboutProfilePopup.instance?.OpenPopup(user);
    }

    protected override void OnEnabled() => GameDelegates.onUpdateLeaderBoardUsers += OnProfilesChanged;

    /// <summary>
    /// Undoes OnEnabled, since the static event would otherwise keep calling a disabled row.
    /// Stopping the wait keeps a chat from opening later for a row that is no longer in use.
    /// </summary>
    protected override void OnDisabled()
    {
        GameDelegates.onUpdateLeaderBoardUsers -= OnProfilesChanged;
        chatWait?.Stop();
        chatWait = null;
    }

    private void OnProfilesChanged()
    {
        // Null means there is no newer profile, so nothing is redrawn. Otherwise the held Index
        // and requestType are passed back in, so the row keeps its place and buttons.
        if (AllUsers.Newer(userDetail) is { } newer)
            SetData(newer, Index, requestType);
    }

    private IEnumerator<Wait> WaitForFriendship(GameFriendsManager manager, string id)
    {
        yield return Wait.For(manager.UntilFriendshipMade(id));
        // Cleared before the retry because this routine is still running at that point: left set,
        // it would make the check in OnButtonClick_ChatWithUser refuse a new wait if the
        // friendship is still not found.
        chatWait = null;
        OnButtonClick_ChatWithUser();
    }

    /// <summary>
    /// Sends a team invitation only after ruling out a missing profile, the player's own row and a
    /// player with the same TeamID.
    /// </summary>
    private void InviteToTeam()
    {
        var user = userDetail;
        if (user is null)
            return;
        if (user.ID == GameFriendsManager.UserID)
        {
            Toast("It's You!");
            return;
        }
        if (user.TeamID == CurrentUser.User.TeamID)
        {
            Toast("Already In Team!");
            return;
        }
        Manager?.SendTeamInviteToFriend(user.ID);
        LayoutRefresher.RaiseOnLayoutRefresh();
        Toast("Friend Invited");
    }

    /// <summary>
    /// Shows the given button and hides the other five. The chat button is not in the array, so its
    /// visibility stays as SetRequestBtns left it.
    /// </summary>
    private void ShowOnly(Button? shown)
    {
        foreach (
            var button in new[]
            {
                requestButton,
                acceptButton,
                rejectButton,
                requestSentButton,
                inviteButton,
                invitedButton,
            }
        )
            button.Node.Active = button == shown;
    }

    /// <summary>
    /// Passes the new type on by user id; with no popup instance nothing is recorded.
    /// </summary>
    private static void Record(string id, FriendRequestType type) =>
        FriendsRequestPopupController.instance?.SetRequestType(id, type);

    private static void Toast(string message) => ToastMessageController.THIS?.ShowToastMessage(message);
}
