using Brisketvale.Game.Core;
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Chat;

/// <summary>
/// The conversation with one friend: its messages, oldest first, and a way to write, send a sticker and ask the friend
/// for one life. The friends manager stores the messages; the popup follows its friendship events.
/// </summary>
public sealed partial class GameFriendChatPopUpController : PopOpenCloseAnim
{
    public Label titleText = null!;
    public Node Loader = null!;
    public Node NoRecordFound = null!;
    public Node bottombar1 = null!;
    public Node bottombar2 = null!;
    public Node bottomButtonParent = null!;
    public TextField inputField = null!;
    public LBUserDetail? gameFriendUser;
    public string messageToSend = "";

    /// <summary>The conversation that shows, or null.</summary>
    public GameFriendshipData? currentChatPopUpGameFriendshipData { get; private set; }

    private Routine? loading;

    // The window sends text only while something takes it.
    private bool isTypingOn
    {
        get => Stage.Current.Input.HoldsText;
        set => Stage.Current.Input.HoldsText = value;
    }

    /// <summary>Null until the team canvas that holds it is built, and again once it is gone.</summary>
    public static GameFriendChatPopUpController? Instance
    {
        get => field.OrNull();
        private set;
    }

    public static DateTime Now => ServerTimeCheckController.instance.OrNull()?.GetServerDateTime ?? Clock.UtcNow;

    /// <summary>Opens the conversation of this friendship, once the friend's profile is known.</summary>
    public void OnOpenPopUp(GameFriendshipData friendship)
    {
        currentChatPopUpGameFriendshipData = friendship;
        var player = CurrentUser.User.ID;
        var friend = friendship.friendIds.FirstOrDefault(id => id != player) ?? "";
        if (!AllUsers.Users.TryGetValue(friend, out var profile))
            return;
        if (profile is null)
        {
            Toast("Something Went Wrong ! Please Try Again Later !");
            return;
        }
        gameFriendUser = profile;
        // Names are shown as they were typed.
        RowLook.Show(titleText, profile.DisplayName);
        OpenPanel();
        ResetView();
        SetRequestTimerUI();
        loading?.Stop();
        loading = StartRoutine(LoadChatCoroutine());
    }

    public void OnClosePopUp()
    {
        currentChatPopUpGameFriendshipData = null;
        loading?.Stop();
        ClosePanel();
    }

    public void OnButtonClick_Close() => OnClosePopUp();

    public void ResetView()
    {
        NoRecordFound.Hide();
        Loader.Hide();
        bottombar1.Show();
        bottombar2.Hide();
        bottombar1.Require<OpacityGroup>().Alpha = bottombar2.Require<OpacityGroup>().Alpha = 1;
        ShowDraft();
        bottomButtonParent.Hide();
        setChatHeight.Enabled = false;
    }

    /// <summary>Builds the rows of the open conversation, then scrolls to its end and marks it read.</summary>
    public IEnumerator<Wait> LoadChatCoroutine()
    {
        if (currentChatPopUpGameFriendshipData is not { } friendship)
            yield break;
        Loader.Show();
        Clear();
        var messages = friendship.gameFriendChatDatas.ToList();
        yield return Wait.For(StartRoutine(MessageGenerateCoroutine(messages)));
        Loader.Hide();
        if (messages.Count == 0)
        {
            NoRecordFound.Show();
            yield break;
        }
        setChatHeight.Enabled = true;
        setChatHeight.GotoBottom();
        friendship.OnGameFriendsShipDataChatVisited(CurrentUser.User.ID);
        GameFriendsManager.Instance?.RaiseOnGameFriendshipDataChaged();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Instance = this;
        inputField.Submitted.Wired = OnFieldSubmitted;
        inputField.Changed.Wired = ShowDraft;
    }

    // A friend's message closes the writing bar under the player's typing: the keys go on into the draft, as the team
    // chat's field goes on taking them while its list changes, until a press or the back key.
    protected override void OnUpdate()
    {
        if (!isTypingOn)
            return;
        if (Input.WasPressed || Input.BackPressed || bottombar2.IsShown || !MyPanel.IsInSight)
            isTypingOn = false;
        else
            inputField.Type(Input.Typed);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        GameFriendsManager.onGameFriendshipDataChanged += OnFriendshipChanged;
        GameFriendsManager.onGameFriendshipDataRemoved += OnFriendshipRemoved;
        GameDelegates.onUpdateLeaderBoardUsers += OnProfilesChanged;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        isTypingOn = false;
        GameFriendsManager.onGameFriendshipDataChanged -= OnFriendshipChanged;
        GameFriendsManager.onGameFriendshipDataRemoved -= OnFriendshipRemoved;
        GameDelegates.onUpdateLeaderBoardUsers -= OnProfilesChanged;
    }

    /// <summary>The friend's new name and picture, in the title and on the rows that show.</summary>
    private void OnProfilesChanged()
    {
        if (currentChatPopUpGameFriendshipData is null || AllUsers.Newer(gameFriendUser) is not { } friend)
            return;
        gameFriendUser = friend;
        titleText.Text = Markup.Literal(friend.DisplayName);
        scrollView.UpdateVisible(force: true);
    }

    /// <summary>A new or removed message rebuilds the list; a changed text is the cells' own to show.</summary>
    private void OnFriendshipChanged()
    {
        if (
            currentChatPopUpGameFriendshipData is not { } open
            || !MyPanel.IsShown
            || GameFriendsManager.Instance?.GetGameFriendshipDataWithFriendShipId(open.friendshipUniqueID)
                is not { } held
            || held.gameFriendChatDatas.Count == open.gameFriendChatDatas.Count
        )
            return;
        currentChatPopUpGameFriendshipData = held;
        isTypingOn |= inputField.IsFocused;
        ResetView();
        loading?.Stop();
        loading = StartRoutine(LoadChatCoroutine());
    }

    private void OnFriendshipRemoved()
    {
        if (currentChatPopUpGameFriendshipData is null)
            return;
        OnClosePopUp();
    }

    private static void Toast(string message) => ToastMessageController.THIS?.ShowToastMessage(message);
}
