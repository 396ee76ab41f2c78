/*
 * Builds one friend row, fills it with a profile and keeps it current while it is enabled. A kind
 * hands itself to Build, which creates the parts and stores them in its fields, and later calls
 * Fill with a profile and a position. Fill draws the row partly through virtual hooks, by which
 * the kinds vary rank, gender, team and chat. Build must come before Fill, since Fill writes to
 * the parts that Build creates. Between OnEnabled and OnDisabled the row also follows changes of
 * friendships, VIP offers and profiles.
 */
using Brisketvale.Game.Chat;
using Brisketvale.Game.Core;
using Brisketvale.Game.Shop;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Social;

/// <summary>
/// What every friend row shows: picture, name, level, slogan, rank, online and gender marks, VIP tag, team badge and
/// the count of new messages, with the private chat and the profile card. The kinds differ in the details.
/// </summary>
public abstract class FriendRow : Component
{
    public const float Width = 1100;
    public const float Height = 136;

    public LBUserDetail? userDetail { get; protected set; }
    public int index { get; protected set; }

    public ProfilePictureController profilePicture = null!;
    public PlayerWords words = null!;
    public Label levelText = null!;
    public Image rankMedal = null!;
    public Node rankNumberBlock = null!;
    public Label rankText = null!;
    public Node onlineMark = null!;
    public Node newMessagesMark = null!;
    public Label newMessagesText = null!;
    public Button chatButton = null!;

    private Routine? chatWait;

    protected static GameFriendsManager? Manager => GameFriendsManager.Instance;

    /// <summary>The row with this kind as its component.</summary>
    protected static Node Build(FriendRow row)
    {
        // The name comes from the run-time type, so each kind's rows carry the name of their own
        // subclass.
        var backing = Panel("ui/panel-inset", Width, Height).Named(row.GetType().Name);
        row.profilePicture = ProfilePictureController.Create().Sized(RowLook.PictureSize);
        row.onlineMark = Icon("ui/badge-green", 30).Named("Online").Anchored(Anchor.BottomRight, 8, 8).Node;
        var words = PlayerWords.Create(out row.words, 400, 400, 480, Height);
        var messages = Badge("red", out row.newMessagesText).Named("NewMessages").Anchored(Anchor.TopRight, 8, 8);
        row.newMessagesMark = messages.Node.Hidden();
        // The count of unread words stands on the mail that opens them, clear of the name beside the picture.
        row.chatButton = RoundButton("icons/mail", row.OnButtonClick_ChatWithUser, 100).Named("Chat");
        row.chatButton.Node.Add(messages.Node);
        backing.Node.With(
            row,
            Row(
                RowLook.Gap,
                RowLook.RankBlock(out row.rankMedal, out row.rankNumberBlock, out row.rankText),
                row.profilePicture.With(row.onlineMark),
                Tappable(words, row.AboutUserClick).Node,
                Column(
                        0,
                        Text(Style.Small, "Level", 120),
                        Readout(Style.Count, 120).Named("Level").Into(out row.levelText)
                    )
                    .Sized(120, Height),
                row.chatButton
            )
        );
        return backing.Node;
    }

    public void IsOnline(bool flag) => onlineMark.Active = flag;

    /// <summary>Shows the new-messages mark with the count when it is above 0.</summary>
    public void SetMsgCount(int count)
    {
        newMessagesMark.Active = count > 0;
        newMessagesText.Text = Numbers.Count(count);
    }

    public abstract void AboutUserClick();

    public virtual void OnButtonClick_ChatWithUser()
    {
        if (userDetail is not { } user || Manager is not { } manager)
            return;
        // An existing record opens the chat at once. Without one, a single wait is started: a
        // second tap while it runs does nothing.
        if (manager.GetGameFriendshipDataWithUser(user.ID) is { } friendship)
            GameFriendChatPopUpController.Instance?.OnOpenPopUp(friendship);
        else if (CreatesMissingFriendship && chatWait is not { IsRunning: true })
            chatWait = StartRoutine(WaitForFriendship(manager, user.ID));
    }

    /// <summary>Without a friendship record, the chat button makes one and waits for it.</summary>
    protected virtual bool CreatesMissingFriendship => true;

    /// <summary>The golden name for cook-pass owners.</summary>
    protected virtual bool ShowsGoldenName => true;

    /// <summary>
    /// Stores the profile and position first, because ShowNewMessages reads userDetail, and a later
    /// profile change refills the row with the stored index.
    /// </summary>
    protected void Fill(LBUserDetail user, int position)
    {
        (userDetail, index) = (user, position);
        words.ShowWords(user, ShowsGoldenName && user.IsPurchasedCookPass);
        profilePicture.SetData(user);
        levelText.Text = Numbers.Count(user.ReachLevel);
        ShowRank(position);
        IsOnline(AllUsers.IsUserOnline(user.ID));
        ShowGender(user.Gender);
        words.vipTag.Active = user.IsVIP;
        ShowTeam(user);
        ShowNewMessages();
        // The button needs both a chat popup to open and the consent of the kind for this profile.
        chatButton.Node.Active = GameFriendChatPopUpController.Instance is not null && ShowsChat(user);
    }

    protected virtual bool ShowsChat(LBUserDetail user) => true;

    protected virtual void ShowRank(int position) =>
        RowLook.ShowRank(
            position,
            APIHandler.THIS.teamModuleScriptable.RankSpriteList,
            rankMedal,
            rankNumberBlock,
            rankText
        );

    protected virtual void ShowGender(string gender) => words.ShowGender(gender);

    protected virtual void ShowTeam(LBUserDetail user) => words.ShowTeam(user);

    /// <summary>
    /// Switches the popup before handing it the profile; without a popup manager nothing happens.
    /// </summary>
    protected void OpenTeamCard(LBUserDetail user)
    {
        if (PopupManager.THIS is not { } popups)
            return;
        popups.WhichPopupOn(SelectPopup.AboutUserPopup, false);
        popups.SetDataAboutUserPopup(user);
    }

    /// <summary>
    /// Runs at a change of the VIP offer while the row is enabled; a kind that shows the offer
    /// overrides it.
    /// </summary>
    protected virtual void OnVipChanged() { }

    protected override void OnEnabled()
    {
        GameFriendsManager.onGameFriendshipDataChanged += ShowNewMessages;
        VIPOfferManager.onVIPOfferStateChanged += OnVipChanged;
        GameDelegates.onUpdateLeaderBoardUsers += OnProfilesChanged;
    }

    protected override void OnDisabled()
    {
        GameFriendsManager.onGameFriendshipDataChanged -= ShowNewMessages;
        VIPOfferManager.onVIPOfferStateChanged -= OnVipChanged;
        GameDelegates.onUpdateLeaderBoardUsers -= OnProfilesChanged;
        // Stops the wait, since its end would otherwise open a chat from a disabled row.
        chatWait?.Stop();
        chatWait = null;
    }

    protected static void Toast(string message) => ToastMessageController.THIS?.ShowToastMessage(message);

    private void OnProfilesChanged()
    {
        // Refills the row only when the directory has a newer profile, and at the index it already
        // holds, since a profile change says nothing about position.
        if (AllUsers.Newer(userDetail) is { } newer)
            Fill(newer, index);
    }

    private void ShowNewMessages()
    {
        var own = GameFriendsManager.UserID;
        // Without a bound profile, a manager or a friendship record the result is null and counts
        // as 0, which hides the mark.
        var friendship = userDetail is { } user ? Manager?.GetGameFriendshipDataWithUser(user.ID) : null;
        SetMsgCount(friendship?.GetNewMessagesCount(own) ?? 0);
    }

    private IEnumerator<Wait> WaitForFriendship(GameFriendsManager manager, string id)
    {
        yield return Wait.For(manager.UntilFriendshipMade(id));
        // Cleared before the click is repeated, because this routine is still running at that
        // point and would block a new wait. With the record now made, the repeated click opens the
        // chat; if it is still missing, another wait can start.
        chatWait = null;
        OnButtonClick_ChatWithUser();
    }
}
