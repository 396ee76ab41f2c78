using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.Economy;
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Chat;

/// <summary>
/// The lives mailbox: one row for each life that team mates gave, from the copy of the player's mailbox that its
/// listener keeps, and the count of them on the map and the lives panel.
/// </summary>
public sealed class LifeSendGetManager : PopupView
{
    private const float ListHeight = 560;
    private const float FirstFill = 0.5f;
    private const string EmptySentence = "Lives your team mates send you wait here";

    public Node mailContent = null!;
    public ScrollView scrollView = null!;
    public Label? TotalMailText;
    public Label? EmptyMailText;
    public Dictionary<long, LivesData> LivesDocDictionary = [];
    public List<GameFriendChatData> gameFriendChatDatas = [];
    public List<GameFriendChatData> globalChatDatas = [];

    public static LifeSendGetManager? THIS
    {
        get => field.OrNull();
        private set;
    }

    // The player whose lives the rows are.
    private string rowsOf = "";

    private static string LoginId => SPrefs.GetString(DBKeys.Login_UserID);

    public static Node Create()
    {
        var view = new LifeSendGetManager();
        view.mailContent = Column(12).Named("Rows");
        view.scrollView = ScrollView.Create(view.mailContent).Sized(LivesData.Width, ListHeight);
        var empty = Text(Style.Body.Wrapping(), EmptySentence, 640, 160);
        var list = Well(LivesData.Width + 40, ListHeight + 40)
            .With(view.scrollView, empty.Named("EmptyMailText").Into(out var emptyText));
        var body = Column(20, Pill("icons/heart", 240, out var total).Named("TotalMailText"), list);
        (view.TotalMailText, view.EmptyMailText) = (total, emptyText);
        var popup = Ui.Popup(view, Frame(Title("Mailbox"), view.CloseClick, body), view.CloseClick);
        view.Popup = popup.MyPanel;
        return popup.Node;
    }

    public override void Initilized()
    {
        base.Initilized();
        LivesDocDictionary = [];
        gameFriendChatDatas = [];
        globalChatDatas = [];
    }

    public override void Show()
    {
        popOpenCloseAnim ??= Node.Get<PopOpenCloseAnim>();
        popOpenCloseAnim?.OpenAction = () => GameUtilities.ShowBannerAD(Node);
        if (!IsInitilized)
            Initilized();
        base.Show();
        UpdateLives();
        CallAfter(animationduration, SetScroll);
    }

    /// <summary>Makes a row for each life of the mailbox's copy that has none, and listens to the mailbox.</summary>
    public void UpdateLives()
    {
        if (LoginId.Length == 0)
            return;
        // Another player signed in on this device: the rows were the last one's.
        if (rowsOf != LoginId)
        {
            foreach (var row in LivesDocDictionary.Values)
                row.Node.Destroy();
            LivesDocDictionary.Clear();
            rowsOf = LoginId;
        }
        if (LifeReqSendGetFunctionality.IsLivesDataNull())
            LifeReqSendGetFunctionality.InitializeLivesData();
        LifeDocListener.ListenLivesMails(LoginId);
        foreach (var (time, value) in LifeReqSendGetFunctionality.LivesData!)
            if (!LivesDocDictionary.ContainsKey(time) && value.Split(':') is [var giver, var name, ..])
                AddRow(time, giver, name, HeartHelpSourceChat.TEAM_CHAT);
        UpdateLivesCountText(LivesDocDictionary.Count);
    }

    /// <summary>A new life that the listener heard: one row for each second, however often it is heard.</summary>
    public void AddLivesInDictionary(long time, string userId, string userName, HeartHelpSourceChat source)
    {
        if (!LivesDocDictionary.ContainsKey(time))
            AddRow(time, userId, userName, source);
        UpdateLivesCountText(LivesDocDictionary.Count);
    }

    /// <summary>
    /// Takes the life of a row out of the mailbox, and then the row out of the list: the row stays while its entry
    /// could not be taken.
    /// </summary>
    public async Task<MailRemoval> RemoveLifeRequest(long time)
    {
        if (!LivesDocDictionary.ContainsKey(time))
            return MailRemoval.Missing;
        var removal = await LifeReqSendGetFunctionality.RemoveLifeRequestAsync(LoginId, time);
        if (removal == MailRemoval.Failed || !LivesDocDictionary.Remove(time))
            return removal;
        LifeReqSendGetFunctionality.LivesData?.Remove(time);
        UpdateLivesCountText(LivesDocDictionary.Count);
        return removal;
    }

    /// <summary>Shows the count here, on the map and on the lives panel; the empty text goes by the rows alone.</summary>
    public void UpdateLivesCountText(int count)
    {
        TotalMailText?.Text = Numbers.Count(count);
        EmptyMailText?.Node.Active = count == 0;
        TeamChatGenerator.instance?.SetInboxLivesCount(count);
        if (LoginId.Length > 0)
            HeartRefillTimer.instance?.InboxLivesBtn.Interactable = count > 0;
    }

    public void SetScroll()
    {
        if (IsInitilized)
            scrollView.ScrollTo(0, animationduration);
    }

    public void CheckForGameFriendsChatLife() { }

    public void CheckForGlobalChatLife() { }

    public void DeleteCurrentUserLivesDoc() { }

    protected override void OnCreated()
    {
        THIS = this;
        HeartRefillTimer.OpenLivesMailbox = OpenFromLivesPanel;
        HeartRefillTimer.ExplainShutMailbox = ExplainShut;
    }

    protected override void OnStart()
    {
        if (!IsInitilized)
            Initilized();
        CallAfter(FirstFill, UpdateLives);
        // Once the player's profile is read the store knows the player, and the mailbox may be listened to.
        GameDelegates.onUserDataChaged += UpdateLives;
        GameDelegates.onUpdateLeaderBoardUsers += UpdateNames;
    }

    protected override void OnDestroyed()
    {
        GameDelegates.onUserDataChaged -= UpdateLives;
        GameDelegates.onUpdateLeaderBoardUsers -= UpdateNames;
        if (HeartRefillTimer.OpenLivesMailbox == OpenFromLivesPanel)
            HeartRefillTimer.OpenLivesMailbox = null;
        if (HeartRefillTimer.ExplainShutMailbox == ExplainShut)
            HeartRefillTimer.ExplainShutMailbox = null;
    }

    // Each row names its giver as the directory has it, which has just heard of changed profiles.
    private void UpdateNames()
    {
        foreach (var row in LivesDocDictionary.Values)
            row.UpdateMail();
    }

    // The map's way in, with its refusals.
    private static void OpenFromLivesPanel() => TeamChatGenerator.instance?.MailBoxPanelOn();

    // The lives panel's grey mail button: signed out no lives can reach the player, and signed in none wait yet.
    private static void ExplainShut() =>
        ToastMessageController.THIS?.ShowToastMessage(
            SignInState.IsLoggedIn && LoginId.Length > 0 ? EmptySentence : "Please-Login"
        );

    private void AddRow(long time, string userId, string userName, HeartHelpSourceChat source)
    {
        var name =
            APIHandler.THIS.IsLoadedUsersAndTeams && AllUsers.GetUserDetail(userId) is { } user
                ? user.DisplayName ?? ""
                : userName;
        var node = LivesData.Create();
        scrollView.Content.With(node);
        var row = node.Require<LivesData>();
        row.SetMailNew(time, userId, name, source);
        LivesDocDictionary[time] = row;
    }
}
