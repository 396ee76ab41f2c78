using Brisketvale.Game.Core;
using Brisketvale.Game.Teams;

namespace Brisketvale.Game.Social;

/// <summary>
/// Lists the friend requests the player has received, then the players it showed whom the player has asked since it
/// opened, then players near the player's level, and finds players by name or id. Its object is on the map from level 11, its panel hidden, so its start starts the friends manager.
/// </summary>
public sealed partial class FriendsRequestPopupController : FriendsListPopup
{
    public const int MostRows = 20;

    // The rows show a search's results, which a change of the friends data only brings up to date.
    private bool isSearched;

    public static FriendsRequestPopupController? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>One filled row: whom it shows, and as what.</summary>
    public sealed class RequestUser(string id, FriendRequestType type)
    {
        public string ID = id;
        public FriendRequestType requestType = type;
    }

    public static Node Create() => Build(new FriendsRequestPopupController(), "Add Mates");

    public override void OpenPopup()
    {
        isSearched = false;
        base.OpenPopup();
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
        base.OnStart();
        if (GameFriendsManager.Instance is { isInitializing: false, isInitialized: false } manager)
            manager.InitializeGameFriendsManagerData();
    }

    protected override void Search() => FindClick(searchField.Text).Forget();

    protected override void Refill()
    {
        if (isSearched)
            Retype();
        else
            UpdateUsers();
    }

    protected override void Listen(bool on)
    {
        if (on)
            GameDelegates.onUpdateLeaderBoardUsers += OnUsersUpdated;
        else
            GameDelegates.onUpdateLeaderBoardUsers -= OnUsersUpdated;
    }

    private static void OnUsersUpdated()
    {
        if (GameFriendsManager.Instance is { isInitialized: false } manager)
            manager.InitializeGameFriendsManagerData();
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
        // A player this list showed and the player has asked since keeps a row that says so, after the requesters.
        var asked = RequestAllusersIds
            .Select(entry => entry.ID)
            .Where(id => !requesters.Contains(id) && manager.IsAlreadyRequestSent(id) && !manager.IsUserFriend(id))
            .Distinct()
            .Take(MostRows - Math.Min(requesters.Count, MostRows))
            .ToList();
        RequestAllusersIds.Clear();
        var filled = 0;
        foreach (var id in requesters)
            Fill(filled++, id, FriendRequestType.AskToAdd, makes: true);
        foreach (var id in asked)
            Fill(filled++, id, FriendRequestType.RequestSent, makes: true);
        if (filled < MostRows)
            foreach (
                var id in HelperFunctions.GetNearerUsers(
                    CurrentUser.User.ReachLevel,
                    MostRows - filled,
                    [.. requesters, .. asked]
                ) ?? []
            )
                Fill(filled++, id, FriendRequestType.Add, makes: true);
        HideFrom(filled);
        ShowNotice(filled == 0, "No suggestions yet. Find a player by name or ID.");
    }

    /// <summary>
    /// Each row that a search filled shows its player's relation as it now stands. The notice stays as the search left
    /// it: a row answered and gone was found.
    /// </summary>
    private void Retype()
    {
        foreach (var (row, entry) in UserList.Zip(RequestAllusersIds))
            if (row.Node.Active)
                row.SetRequestBtns(entry.requestType = GetFriendRequestType(entry.ID));
    }

    private void ShowNotice(bool shown, string sentence)
    {
        NoRecordText.Text = Tr(sentence);
        NoRecordFound.Active = shown;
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
}
