using Brisketvale.Game.Core;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Social;

/// <summary>
/// Lists the friend requests the player has received, then players near the player's level, and finds players by
/// name or id. Its object is on the map from level 11, its panel hidden, so its start starts the friends manager.
/// </summary>
public sealed partial class FriendsRequestPopupController : Component
{
    public const int MostRows = 20;

    // As tall as fits under the search field inside the popup.
    public const float ListHeight = 560;

    public static FriendsRequestPopupController? instance
    {
        get => field.OrNull();
        private set;
    }

    public List<FriendsRequest_LbUserDetails> UserList = [];
    public List<RequestUser> RequestAllusersIds = [];
    public bool IsRegisterd;

    public PopOpenCloseAnim popup = null!;
    public Node content = null!;
    public TextField searchField = null!;
    public Node Loader = null!;
    public Node NoRecordFound = null!;

    private Routine? fill;

    /// <summary>One filled row: whom it shows, and as what.</summary>
    public sealed class RequestUser(string id, FriendRequestType type)
    {
        public string ID = id;
        public FriendRequestType requestType = type;
    }

    public static Node Create()
    {
        var owner = new FriendsRequestPopupController();
        var text = Readout(Style.Small.Left(), 560, 80);
        owner.searchField = new TextField(
            text,
            Text(Style.Small.Left().Coloured(Palette.Toffee), "Enter User ID Or Name", 560, 80)
        )
        {
            CharacterLimit = 40,
        };
        owner.content = Column(12).Named("Rows");
        var view = ScrollView.Create(owner.content).Sized(FriendsRequest_LbUserDetails.Width, ListHeight);
        var body = Column(
            20,
            Row(
                16,
                Well(600, 96).With(owner.searchField, text, owner.searchField.Placeholder).Named("Search field"),
                BlueButton("Find", () => owner.FindClick(owner.searchField.Text).Forget(), 260, 96)
            ),
            new Node(
                "List",
                view,
                Spinner(120).Named("Loader").Into(out var loader),
                Text(Style.Body, "No Record Found", 600).Named("NoRecordFound").Into(out var none)
            ).Sized(FriendsRequest_LbUserDetails.Width, ListHeight)
        );
        owner.Loader = loader.Node.Hidden();
        owner.NoRecordFound = none.Node.Hidden();
        owner.popup = Popup(owner, "Add Mates", owner.ClosePopup, body);
        return owner.popup.Node;
    }

    public void OpenPopup()
    {
        Subscribe();
        popup.OpenPanel();
        RestartFill();
        searchField.Text = "";
    }

    public void ClosePopup()
    {
        Unsubscribe();
        popup.ClosePanel();
        fill?.Stop();
        fill = null;
        RequestAllusersIds.Clear();
        searchField.Text = "";
    }

    /// <summary>The first entry of that player takes the type.</summary>
    public void SetRequestType(string userId, FriendRequestType type)
    {
        if (RequestAllusersIds.Find(entry => entry.ID == userId) is { } found)
            found.requestType = type;
    }

    protected override void OnCreated() => instance = this;

    protected override void OnStart()
    {
        UserList.Clear();
        RequestAllusersIds.Clear();
        searchField.Submitted.Wired = () => FindClick(searchField.Text).Forget();
        if (GameFriendsManager.Instance is { isInitializing: false, isInitialized: false } manager)
            manager.InitializeGameFriendsManagerData();
    }

    protected override void OnDestroyed() => Unsubscribe();

    private void Subscribe()
    {
        if (IsRegisterd)
            return;
        IsRegisterd = true;
        GameDelegates.onUpdateLeaderBoardUsers += OnUsersUpdated;
        GameFriendsManager.onGameFriendsDataChanged += OnFriendsChanged;
    }

    private void Unsubscribe()
    {
        if (!IsRegisterd)
            return;
        IsRegisterd = false;
        GameDelegates.onUpdateLeaderBoardUsers -= OnUsersUpdated;
        GameFriendsManager.onGameFriendsDataChanged -= OnFriendsChanged;
    }

    private static void OnUsersUpdated()
    {
        if (GameFriendsManager.Instance is { isInitialized: false } manager)
            manager.InitializeGameFriendsManagerData();
    }

    private void OnFriendsChanged()
    {
        if (popup.MyPanel.Active)
            RestartFill();
    }

    private void RestartFill()
    {
        fill?.Stop();
        fill = StartRoutine(Fill());
    }

    private IEnumerator<Wait> Fill()
    {
        yield return Wait.For(GameFriendsManager.UntilInitialized(Loader));
        UpdateUsers();
        fill = null;
    }

    /// <summary>The requests received, newest first, then players near the player's level up to the most rows.</summary>
    private void UpdateUsers()
    {
        if (APIHandler.instance?.IsLoadedUsersAndTeams != true || GameFriendsManager.Instance is not { } manager)
            return;
        var own = SPrefs.GetString(DBKeys.Login_UserID);
        var requesters = manager
            .userGameFriendsData.gameFriendRequests.Select(request => request.sentFromUser)
            .Where(id => id != own && AllUsers.Users.ContainsKey(id))
            .Distinct()
            .Reverse()
            .ToList();
        RequestAllusersIds.Clear();
        var filled = 0;
        foreach (var id in requesters)
            Fill(filled++, id, FriendRequestType.AskToAdd, makes: true);
        if (filled < MostRows)
            foreach (
                var id in HelperFunctions.GetNearerUsers(CurrentUser.User.ReachLevel, MostRows - filled, requesters)
                    ?? []
            )
                Fill(filled++, id, FriendRequestType.Add, makes: true);
        HideFrom(filled);
        NoRecordFound.Active = filled == 0;
    }

    private void Fill(int row, string id, FriendRequestType type, bool makes)
    {
        if (row >= UserList.Count && makes)
            MakeRow();
        var shown = UserList[row];
        shown.Node.Show();
        shown.SetData(AllUsers.GetUserDetail(id), row, type);
        RequestAllusersIds.Add(new(id, type));
    }

    private void MakeRow()
    {
        var row = FriendsRequest_LbUserDetails.Create();
        content.With(row.Hidden());
        UserList.Add(row.Require<FriendsRequest_LbUserDetails>());
    }

    private void HideFrom(int row)
    {
        foreach (var shown in UserList.Skip(row))
            shown.Node.Hide();
    }

    private static void Toast(string message) => ToastMessageController.THIS?.ShowToastMessage(message);
}
