using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Social;

/// <summary>
/// The player's friends who are not in the player's team, each with an invite button, filtered by name or id. Opened
/// from the team-mate prompt, which the team features bind.
/// </summary>
public sealed class FriendsInviteToTeamPopUpController : Component
{
    public static FriendsInviteToTeamPopUpController? Instance
    {
        get => field.OrNull();
        private set;
    }

    public List<FriendsRequest_LbUserDetails> UserList = [];
    public List<FriendsRequestPopupController.RequestUser> RequestAllusersIds = [];
    public bool IsRegisterd;

    public PopOpenCloseAnim popup = null!;
    public Node content = null!;
    public TextField searchField = null!;
    public Node Loader = null!;
    public Node NoRecordFound = null!;

    private Routine? fill;

    public static Node Create()
    {
        var owner = new FriendsInviteToTeamPopUpController();
        var text = Readout(Style.Small.Left(), 560, 80);
        owner.searchField = new TextField(
            text,
            Text(Style.Small.Left().Coloured(Palette.Toffee), "Enter User ID Or Name", 560, 80)
        )
        {
            CharacterLimit = 40,
        };
        owner.content = Column(12).Named("Rows");
        var body = Column(
            20,
            Row(
                16,
                Well(600, 96).With(owner.searchField, text, owner.searchField.Placeholder).Named("Search field"),
                BlueButton("Find", () => owner.FindClick(), 260, 96)
            ),
            new Node(
                "List",
                ScrollView
                    .Create(owner.content)
                    .Sized(FriendsRequest_LbUserDetails.Width, FriendsRequestPopupController.ListHeight),
                Spinner(120).Named("Loader").Into(out var loader),
                Text(Style.Body, "No Record Found", 600).Named("NoRecordFound").Into(out var none)
            ).Sized(FriendsRequest_LbUserDetails.Width, FriendsRequestPopupController.ListHeight)
        );
        owner.Loader = loader.Node.Hidden();
        owner.NoRecordFound = none.Node.Hidden();
        owner.popup = Popup(owner, "Invite Playmates", owner.ClosePopup, body);
        return owner.popup.Node;
    }

    public void OpenPopup()
    {
        Subscribe();
        popup.OpenPanel();
        RestartFill();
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

    public void FindClick() => FindClick(searchField.Text);

    /// <summary>Filters the friends listed by name or id; there is no store search here.</summary>
    public void FindClick(string text)
    {
        var surrogates = FriendsRequestPopupController.Surrogates();
        if (surrogates.IsMatch(searchField.Text))
        {
            Toast("Invalid Characters!");
            searchField.Text = surrogates.Replace(searchField.Text, "");
            ResetUsers();
            return;
        }
        if (string.IsNullOrWhiteSpace(searchField.Text))
        {
            Toast(searchField.Text.Length == 0 ? "Please Enter Message!" : "Invalid Characters!");
            ResetUsers();
            return;
        }
        var filled = 0;
        foreach (var user in GetCurrentExistedAddedUsers())
        {
            if (filled >= UserList.Count)
                break;
            if (
                FriendsRequestPopupController.Matches(user.ID, text)
                || FriendsRequestPopupController.Matches(user.DisplayName, text)
            )
                Show(filled++, user);
        }
        HideFrom(filled);
        NoRecordFound.Active = filled == 0;
    }

    /// <summary>Friends with a loaded profile outside the player's team, then platform friends who play, each once.</summary>
    public static List<LBUserDetail> GetCurrentExistedAddedUsers()
    {
        var own = CurrentUser.User.TeamID;
        var friends =
            GameFriendsManager.Instance?.userGameFriendsData.gameFriends.Select(friend => friend.userID) ?? [];
        var platform =
            facebookLoginScript
                .instance.OrNull()
                ?.fbFriendsDataList?.data.Select(friend => UserManager.GetUserFromFBUserId(friend.id)?.ID ?? "")
            ?? [];
        return
        [
            .. friends
                .Concat(platform)
                .Distinct()
                .Select(AllUsers.GetUserDetail)
                .OfType<LBUserDetail>()
                .Where(user => user.TeamID != own),
        ];
    }

    protected override void OnCreated() => Instance = this;

    protected override void OnStart()
    {
        UserList.Clear();
        RequestAllusersIds.Clear();
        searchField.Submitted.Wired = FindClick;
    }

    protected override void OnDestroyed() => Unsubscribe();

    private void Subscribe()
    {
        if (IsRegisterd)
            return;
        IsRegisterd = true;
        GameFriendsManager.onGameFriendsDataChanged += OnFriendsChanged;
    }

    private void Unsubscribe()
    {
        if (!IsRegisterd)
            return;
        IsRegisterd = false;
        GameFriendsManager.onGameFriendsDataChanged -= OnFriendsChanged;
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
        HideFrom(0);
        RequestAllusersIds.Clear();
        var candidates = GetCurrentExistedAddedUsers();
        for (var row = 0; row < candidates.Count; row++)
        {
            if (row >= UserList.Count)
                MakeRow();
            Show(row, candidates[row]);
            RequestAllusersIds.Add(new(candidates[row].ID, FriendRequestType.InviteFBFriend));
        }
        NoRecordFound.Active = candidates.Count == 0;
        fill = null;
    }

    private void ResetUsers()
    {
        for (var row = 0; row < UserList.Count; row++)
            if (row < RequestAllusersIds.Count)
                Show(row, AllUsers.GetUserDetail(RequestAllusersIds[row].ID));
            else
                UserList[row].Node.Hide();
        NoRecordFound.Active = RequestAllusersIds.Count == 0;
    }

    private void Show(int row, LBUserDetail? user)
    {
        UserList[row].Node.Show();
        UserList[row].SetData(user, row, FriendRequestType.InviteFBFriend);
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
