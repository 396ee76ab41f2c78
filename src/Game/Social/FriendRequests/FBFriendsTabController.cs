/*
 * Fills a tab with two lists: platform friends ranked by level together with the player, and a
 * fixed set of rows for suggested players. Create builds the nodes hidden, and InitializeTab must
 * run to fill them; it can run again, since it hides the old rows and reuses them. It ends by
 * calling ShowSuggestions, which works whether or not the player is signed in. While the tab is
 * enabled, a change of the friends data is passed on with the suggestion rows alone, and the
 * ranked list waits for the next InitializeTab.
 */
using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Social;

/// <summary>
/// The player's platform friends who play, with the player, by level, and players near the player's level: the
/// playmates screen's contacts tab. No platform's friends are offered, so it lists the player alone.
/// </summary>
public sealed class FBFriendsTabController : Component
{
    public const int fbFriendsDataShowLimit = 100;

    /// <summary>
    /// The tab created last, as OnCreated overwrites it.
    /// </summary>
    public static FBFriendsTabController? Instance
    {
        get => field.OrNull();
        private set;
    }

    public Node noRecordText = null!;
    public Node signInRequired = null!;
    public Node list = null!;
    public Node listParent = null!;
    public Label countText = null!;
    public Node suggestionsBlock = null!;
    public List<FriendsRequest_LbUserDetails> suggestedFriendsList = [];
    public Label suggestionsCountText = null!;

    public List<FBFriendData> _fbFriendList = [];
    /// <summary>
    /// Equals _fbFriendList.Count after each InitializeTab, and is 0 when coming soon or offline.
    /// </summary>
    public int _dataLength;
    /// <summary>
    /// Grows by MakeRow and never shrinks; rows not needed are hidden and kept for a later fill.
    /// </summary>
    public List<FriendsPlayerDetails> generatedFriendsPlayerDetails = [];
    public int maxSuggestedPlayersCount;

    /// <summary>
    /// The number of suggestions fixes how many suggestion rows the tab has for good, as
    /// ShowSuggestions makes none.
    /// </summary>
    public static Node Create(int suggestions = 5)
    {
        var tab = new FBFriendsTabController();
        for (var row = 0; row < suggestions; row++)
            tab.suggestedFriendsList.Add(FriendsRequest_LbUserDetails.Create().Require<FriendsRequest_LbUserDetails>());
        tab.listParent = Column(12).Named("Friends");
        // Headed as the playmates tab's lists are, so that the count says what it counts.
        tab.list = GamePlayMatesPopupController
            .Area("Contacts by Level", out tab.countText, tab.listParent)
            .Named("List")
            .Hidden();
        tab.suggestionsBlock = GamePlayMatesPopupController
            .Area(
                "Suggested Players",
                out tab.suggestionsCountText,
                Column(12, tab.suggestedFriendsList.Select(row => row.Node.Hidden()))
            )
            .Named("Suggestions")
            .Hidden();
        tab.noRecordText = Text(Style.Body, "No Record Found", 600).Node.Hidden();
        tab.signInRequired = Text(Style.Body, "Sign in to find playmates and play together!", 900).Node.Hidden();
        // The column is the node itself, so that a scroll view that holds the tab starts at its top.
        return Column(20, tab, tab.noRecordText, tab.signInRequired, tab.list, tab.suggestionsBlock)
            .Named(nameof(FBFriendsTabController));
    }

    public void InitializeTab()
    {
        // Hiding comes first because the loop below takes a hidden row to be a free one.
        foreach (var row in generatedFriendsPlayerDetails)
            row.Node.Hide();
        _fbFriendList.Clear();
        _dataLength = 0;
        if (!APIHandler.IsCommingSoon && !InternetConnection.IsInternetOff)
        {
            UserManager.UpdatedUserIfRequire();
            var own = CurrentUser.User;
            // Friends with no matching game user are left out. The player is added before the sort
            // and the cut, so the list has at least one entry here, yet the player drops off when
            // 100 friends rank ahead. The sort is stable, so a friend on the player's own level
            // comes before the player.
            _fbFriendList =
            [
                .. (facebookLoginScript.instance.OrNull()?.fbFriendsDataList?.data ?? [])
                    .Select(friend => (friend, user: UserManager.GetUserFromFBUserId(friend.id)))
                    .Where(pair => pair.user is not null)
                    .Select(pair => new FBFriendData
                    {
                        id = pair.friend.id,
                        name = pair.friend.name,
                        picture = pair.friend.picture,
                        level = pair.user!.ReachLevel,
                    })
                    .Append(
                        new FBFriendData
                        {
                            id = own.FBUserID,
                            name = own.DisplayName,
                            level = own.ReachLevel,
                        }
                    )
                    .OrderByDescending(friend => friend.level)
                    .Take(fbFriendsDataShowLimit),
            ];
            _dataLength = _fbFriendList.Count;
        }
        // Signed out, the list stays hidden however many entries there are, and only the sign-in
        // text takes its place.
        var isSignedIn = SignInState.IsLoggedIn;
        list.Active = _dataLength > 0 && isSignedIn;
        for (var row = 0; row < _dataLength; row++)
        {
            // With 3 rows made earlier and 5 entries, the first 3 are reused and 2 are made.
            var shown = generatedFriendsPlayerDetails.Find(made => !made.Node.Active) ?? MakeRow();
            shown.Node.Show();
            shown.SetData(_fbFriendList[row], row, SelectPopup.CommunityPopup);
        }
        // With the player alone this counts 1 out of 100.
        countText.Text = $"{Numbers.Count(_dataLength)}/{Numbers.Count(fbFriendsDataShowLimit)}";
        countText.Node.Parent!.SiblingIndex = 0;
        LayoutRefresher.RaiseOnLayoutRefresh();
        // The ranked list always holds the player when it is built, so this text appears only to a
        // signed-in player when coming soon or offline.
        noRecordText.Active = _dataLength == 0 && isSignedIn;
        signInRequired.Active = !isSignedIn;
        ShowSuggestions();
    }

    protected override void OnCreated() => Instance = this;

    /// <summary>
    /// The event is static and outlives the tab, so OnDisabled has to remove the same handler, or a
    /// disabled tab would still be called.
    /// </summary>
    protected override void OnEnabled() => GameFriendsManager.onGameFriendsDataChanged += OnFriendsChanged;

    protected override void OnDisabled() => GameFriendsManager.onGameFriendsDataChanged -= OnFriendsChanged;

    private void OnFriendsChanged() =>
        GamePlayMatesPopupController.DropFriends(
            suggestedFriendsList,
            suggestionsBlock,
            suggestionsCountText,
            maxSuggestedPlayersCount
        );

    /// <summary>
    /// The row is returned hidden but already in the pool, so the caller has to show it before
    /// looking for the next free one.
    /// </summary>
    private FriendsPlayerDetails MakeRow()
    {
        var made = FriendsPlayerDetails.Create().Hidden();
        listParent.With(made);
        var row = made.Require<FriendsPlayerDetails>();
        generatedFriendsPlayerDetails.Add(row);
        return row;
    }

    /// <summary>
    /// Fills the fixed rows from the top with players near the player's level and hides the rest;
    /// with no players the whole block stays hidden.
    /// </summary>
    private void ShowSuggestions()
    {
        suggestionsBlock.Hide();
        maxSuggestedPlayersCount = suggestedFriendsList.Count;
        // A null result counts as no players. The cut keeps ids no longer than the rows, which the
        // loop below needs as it indexes both with one number.
        var ids = (HelperFunctions.GetNearerUsers(CurrentUser.User.ReachLevel, maxSuggestedPlayersCount, []) ?? [])
            .Take(maxSuggestedPlayersCount)
            .ToList();
        suggestionsBlock.Active = ids.Count > 0;
        foreach (var row in suggestedFriendsList)
            row.Node.Hide();
        for (var row = 0; row < ids.Count; row++)
        {
            suggestedFriendsList[row].Node.Show();
            suggestedFriendsList[row].SetData(AllUsers.GetUserDetail(ids[row]), row, FriendRequestType.Add);
        }
        // Three players for five rows count as 3 out of 5.
        suggestionsCountText.Text = $"{Numbers.Count(ids.Count)}/{Numbers.Count(maxSuggestedPlayersCount)}";
        LayoutRefresher.RaiseOnLayoutRefresh();
    }
}
