/*
 * Shows the friends' record as three lists in one scroll area, beside a second tab with the
 * contacts. Create builds the whole tree hidden; enabling the component calls OnShowPopUp, which
 * picks the panel by sign-in state and starts Fill, and Fill waits for the record before BuildView
 * draws the lists. From then on each change of the friends' data draws them again through
 * OnFriendsChanged. The isFriendsSuggested flag makes the first build of a showing choose the
 * suggestions and the later ones only thin them out. Disabling unsubscribes, stops the wait and
 * hides both panels.
 */
using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Social;

/// <summary>
/// The playmates tab: the player's playmates, most recently active first, players near the player's level to add,
/// and the requests received; below them the invite panel. Signed out, only the connect panel shows.
/// </summary>
public sealed class GamePlayMatesPopupController : Component
{
    /// <summary>
    /// Create makes this many suggestion rows, and likewise the request rows below, once. Raising
    /// either number afterwards adds no rows, as ShowRows stops at the rows it has.
    /// </summary>
    public int maxSuggestedPlayersCount = 5;
    public int maxfriendRequestCount = 5;
    /// <summary>
    /// Playmate rows are made as they are needed, so this only caps how many playmates are drawn at
    /// a time.
    /// </summary>
    public int playmatesFriendsDataShowLimit = 20;

    private const float TabWidth = 290;
    private const string NoneSentence = "No playmates yet. Add mates to play together!";

    public static GamePlayMatesPopupController? Instance
    {
        get => field.OrNull();
        private set;
    }

    public Node panel = null!;
    public Node connectPanel = null!;
    public Node scrollArea = null!;
    public Node noPlaymatesMessage = null!;
    private ListStatus status = null!;
    /// <summary>
    /// The running wait for the friends' record. While it runs, OnFriendsChanged leaves the drawing
    /// to it.
    /// </summary>
    private Routine? fill;
    public Node playmatesArea = null!;
    public Node playmatesList = null!;
    public Label playmatesCountText = null!;
    public Node suggestionsArea = null!;
    public List<FriendsRequest_LbUserDetails> suggestedFriendsList = [];
    public Label suggestionsCountText = null!;
    public Node requestsArea = null!;
    public List<FriendsRequest_LbUserDetails> friendRequestsList = [];
    public Label requestsCountText = null!;

    /// <summary>The playmates, then the player's contacts of the sign-in platform who play.</summary>
    public TopTabClass[] tabs = [];

    public FBFriendsTabController contacts = null!;

    /// <summary>
    /// Every playmate row made so far, shown or hidden; ShowPlaymates uses the hidden ones again
    /// before it makes more.
    /// </summary>
    public List<PlayMateFriendUI> generatedplayMateFriendUIs = [];
    /// <summary>
    /// True once the suggestions were chosen for this showing. OnShowPopUp and OnHidePopUp clear
    /// it, so the next showing chooses anew.
    /// </summary>
    public bool isFriendsSuggested;

    private static GameFriendsManager? Manager => GameFriendsManager.Instance;

    public static Node Create(float height = 1300)
    {
        var owner = new GamePlayMatesPopupController();
        // Fills the given list with rows and returns them in a column. They start hidden, and
        // ShowRows shows as many as there are players.
        Node Rows(List<FriendsRequest_LbUserDetails> rows, int count)
        {
            for (var row = 0; row < count; row++)
            {
                var made = FriendsRequest_LbUserDetails.Create();
                rows.Add(made.Require<FriendsRequest_LbUserDetails>());
            }
            return Column(12, rows.Select(row => row.Node.Hidden()));
        }
        owner.playmatesList = Column(12).Named("PlaymatesList");
        var lists = Column(
                24,
                Area("Playmates", out owner.playmatesCountText, owner.playmatesList).Into(out owner.playmatesArea),
                Area(
                        "Suggested Players",
                        out owner.suggestionsCountText,
                        Rows(owner.suggestedFriendsList, owner.maxSuggestedPlayersCount)
                    )
                    .Into(out owner.suggestionsArea),
                Area(
                        "Friend Requests",
                        out owner.requestsCountText,
                        Rows(owner.friendRequestsList, owner.maxfriendRequestCount)
                    )
                    .Into(out owner.requestsArea)
            )
            .Named("Lists");
        // The default height of 1300 leaves 880 for the body; both tabs' bodies take this same
        // size, as they lie in one place.
        var bodyHeight = height - 420;
        var scroll = ScrollView.Create(lists).Sized(FriendRow.Width, bodyHeight).Node;
        owner.scrollArea = scroll.Hidden();
        var none = Text(Style.Body.Wrapping(), NoneSentence, 900, 200).Named("NoPlaymates");
        owner.noPlaymatesMessage = none.Node.Hidden();
        var spinner = Spinner(120).Named("Loader").Node.Hidden();
        // The spinner and the message are shared: Fill gives this status to the wait for the
        // record, and ShowPlaymates reports the number of rows to it.
        owner.status = new(spinner, none, NoneSentence);
        var playmates = new Node("PlaymatesBody", scroll, owner.noPlaymatesMessage, spinner).Sized(
            FriendRow.Width,
            bodyHeight
        );
        var contacts = FBFriendsTabController.Create();
        owner.contacts = contacts.Require<FBFriendsTabController>();
        var contactsBody = ScrollView.Create(contacts).Sized(FriendRow.Width, bodyHeight).Node.Named("ContactsBody");
        // The order matters: ShowPlaymatesTab selects index 0 and ShowContactsTab index 1.
        owner.tabs =
        [
            owner.Tab("Playmates", "PlaymatesTab", playmates, owner.ShowPlaymatesTab),
            owner.Tab("Contacts", "ContactsTab", contactsBody.Hidden(), owner.ShowContactsTab),
        ];
        owner.panel = Column(
                20,
                Row(
                    20,
                    Row(12, owner.tabs.Select(tab => tab.button)),
                    GreenButton("Add Mates", owner.OnButtonClick_AddMates, 440, 100)
                ),
                new Node("Body", playmates, contactsBody).Sized(FriendRow.Width, bodyHeight),
                InviteFBPanel.Create()
            )
            .Named("PlaymatesPanel")
            .Hidden();
        // The button goes through the invite panel's handler, so the connection check and the tap
        // gap there hold for it too. Without an invite panel instance the tap does nothing.
        owner.connectPanel = Column(
                24,
                Text(Style.Body, "Sign in to find playmates and play together!", 900, 200),
                OrangeButton("Sign In with Google", () => InviteFBPanel.instance?.GoogleLoginClick(), 460, 120)
            )
            .Named("ConnectPanel")
            .Hidden();
        return new Node(nameof(GamePlayMatesPopupController), owner, owner.panel, owner.connectPanel).Sized(
            FriendRow.Width,
            height
        );
    }

    private TopTabClass Tab(string title, string name, Node body, Action onClick)
    {
        var (button, look) = ThemeChangerButton.WithName(title, "green", TabWidth, 100, onClick);
        return new()
        {
            button = button.Named(name),
            themeChangers = [look],
            Selected = [body],
        };
    }

    public void ShowPlaymatesTab() => TopTabClass.Select(tabs, 0);

    /// <summary>The contacts are listed anew each time their tab is chosen.</summary>
    public void ShowContactsTab()
    {
        TopTabClass.Select(tabs, 1);
        contacts.InitializeTab();
    }

    /// <summary>A list under its heading, with its count beside the heading.</summary>
    internal static Node Area(string title, out Label count, Node rows) =>
        Column(
                8,
                Row(
                    12,
                    Text(Style.Heading.Left(), title, 700),
                    Readout(Style.Count, 200).Named("Count").Into(out count)
                ),
                rows
            )
            .Named(title);

    /// <summary>The community popup's side tab that shows this panel, with the count of requests to answer.</summary>
    public static TopTabClass SideTab(Node panel, Action onClick, float width, float height)
    {
        var (button, look) = ThemeChangerButton.Face(
            "orange",
            width,
            height,
            onClick,
            Icon("icons/heart", 68).Anchored(Anchor.Left, 52, 4),
            Text(Style.Button.OfSize(34).WrappingLast(), "Playmates", width - 112, height - 12)
                .Anchored(Anchor.Left, 200, 6),
            GameFriendRequestNotificationCounter.Create().Anchored(Anchor.Left, 30, 18)
        );
        return new()
        {
            button = button.Named("Playmates"),
            themeChangers = [look],
            Selected = [panel],
        };
    }

    /// <summary>
    /// Runs on each enabling. Exactly one of the two panels is shown, and the playmates tab is
    /// chosen whichever tab was open before.
    /// </summary>
    public void OnShowPopUp()
    {
        isFriendsSuggested = false;
        var isSignedIn = SignInState.IsLoggedIn;
        panel.Active = isSignedIn;
        connectPanel.Active = !isSignedIn;
        ShowPlaymatesTab();
        if (isSignedIn)
        {
            // A wait left from an earlier showing is stopped first, so that two of them cannot
            // both build the view.
            fill?.Stop();
            fill = StartRoutine(Fill());
        }
    }

    // The playmates wait for the friends' record; one that could not load says so, and the next showing tries again.
    private IEnumerator<Wait> Fill()
    {
        // Rows from the last showing stay out of sight while the record is awaited.
        scrollArea.Hide();
        yield return Wait.For(GameFriendsManager.UntilInitialized(status));
        // The view is skipped only when a manager exists and is still not initialized. With no
        // manager at all it is built from an empty record.
        if (Manager is not { isInitialized: false })
            BuildView();
    }

    public void OnHidePopUp()
    {
        fill?.Stop();
        isFriendsSuggested = false;
        panel.Hide();
        connectPanel.Hide();
    }

    public void OnButtonClick_ClosePopUp() => OnHidePopUp();

    public void OnButtonClick_AddMates() => FriendsRequestPopupController.instance?.OpenPopup();

    protected override void OnCreated()
    {
        // The first controller keeps the place; a later one takes it only if Instance reads null
        // by then. InviteFBPanel differs, as its newest panel takes over.
        if (Instance is null)
            Instance = this;
    }

    // The tab's panel shows and hides it.
    protected override void OnEnabled()
    {
        // Subscribed before the showing starts. A change that comes during the wait is not lost,
        // as Fill reads the record only at its end.
        GameFriendsManager.onGameFriendsDataChanged += OnFriendsChanged;
        OnShowPopUp();
    }

    protected override void OnDisabled()
    {
        GameFriendsManager.onGameFriendsDataChanged -= OnFriendsChanged;
        OnHidePopUp();
    }

    private void OnFriendsChanged()
    {
        // A hidden panel, as when signed out, is not drawn. A wait still running will build the
        // view itself.
        if (panel.Active && fill is not { IsRunning: true })
            BuildView();
    }

    /// <summary>
    /// Draws all three lists from the record as it stands now. It can run many times in one
    /// showing, so each step first hides or rechecks what the last run left.
    /// </summary>
    private void BuildView()
    {
        noPlaymatesMessage.Hide();
        scrollArea.Hide();
        var record = Manager?.userGameFriendsData ?? new();
        ShowPlaymates(record);
        ShowSuggestions();
        ShowRequests(record);
    }

    private void ShowPlaymates(UserGameFriendsData record)
    {
        // All rows are hidden first, which frees them for the search in the loop below.
        foreach (var row in generatedplayMateFriendUIs)
            row.Node.Hide();
        // Friends of the sign-in platform are left out, as are those whose profile is not loaded.
        // The second test also makes the lookup by id below certain to find its user.
        var candidates = record
            .gameFriends.Where(friend => !friend.IsFbFriend() && AllUsers.Users.ContainsKey(friend.userID))
            .ToList();
        // Every request in the record counts, sent or received, so one request and no playmates
        // still opens the scroll area. The suggestions lie inside that area but do not count
        // towards opening it.
        var rows = candidates.Count + record.gameFriendRequests.Count;
        scrollArea.Active = rows > 0;
        status.Found(rows);
        playmatesArea.Active = candidates.Count > 0;
        // Sorted before the cut, so the limit drops the playmates who were active longest ago.
        var taken = candidates
            .Select(friend => AllUsers.Users[friend.userID])
            .OrderByDescending(user => user.LastUpdateTime)
            .Take(playmatesFriendsDataShowLimit)
            .ToList();
        var facebook = facebookLoginScript.instance.OrNull();
        for (var position = 0; position < taken.Count; position++)
        {
            // Takes the first hidden row, or makes one. The row must be shown before the next
            // turn, or the search would find the same row again. With 3 rows made and 5 playmates,
            // 3 are used again and 2 are new.
            var row = generatedplayMateFriendUIs.Find(made => !made.Node.Active) ?? MakePlaymateRow();
            row.Node.Show();
            row.UpdateData(new(taken[position], position, facebook?.IsFbFriend(taken[position].ID) == true));
        }
        // The first number is what is drawn, not what the player has: 35 playmates read as 20 of
        // 20.
        playmatesCountText.Text = $"{Numbers.Count(taken.Count)}/{Numbers.Count(playmatesFriendsDataShowLimit)}";
        LayoutRefresher.RaiseOnLayoutRefresh();
    }

    private PlayMateFriendUI MakePlaymateRow()
    {
        // Made hidden and added both to the column and to the list of rows; the caller shows it.
        var made = PlayMateFriendUI.Create().Hidden();
        playmatesList.With(made);
        var row = made.Require<PlayMateFriendUI>();
        generatedplayMateFriendUIs.Add(row);
        return row;
    }

    private void ShowSuggestions()
    {
        // Already chosen in this showing: the same players stay, apart from those who no longer
        // fit, so the list does not change under the player's finger.
        if (isFriendsSuggested)
        {
            DropFriends(suggestedFriendsList, suggestionsArea, suggestionsCountText, maxSuggestedPlayersCount);
            return;
        }
        // Set before the search, so a search that gives null is not repeated until the next
        // showing; the area just stays hidden.
        isFriendsSuggested = true;
        suggestionsArea.Hide();
        if (HelperFunctions.GetNearerUsers(CurrentUser.User.ReachLevel, maxSuggestedPlayersCount, []) is not { } ids)
            return;
        suggestionsArea.Active = ids.Count > 0;
        ShowRows(suggestedFriendsList, ids, FriendRequestType.Add);
        suggestionsCountText.Text = $"{Numbers.Count(ids.Count)}/{Numbers.Count(maxSuggestedPlayersCount)}";
        LayoutRefresher.RaiseOnLayoutRefresh();
    }

    /// <summary>
    /// The players are suggested once a showing, but one who became a friend or asked the player meanwhile is no
    /// suggestion any more: the rows drop them, as the asker's request shows among the requests, and the area goes once
    /// it holds none. A player asked from another row meanwhile is shown as asked.
    /// </summary>
    public static void DropFriends(List<FriendsRequest_LbUserDetails> rows, Node area, Label count, int most)
    {
        var record = Manager?.userGameFriendsData ?? new();
        var own = GameFriendsManager.UserID;
        foreach (var row in rows)
        {
            // Hidden rows are passed over, so a row dropped once is not brought back here.
            if (!row.Node.Active || row.userDetail is not { } user)
                continue;
            // A friend, or a player whose request to this player is waiting, loses the row. If B
            // is suggested and then asks the player, B goes from here and is left to the requests
            // list.
            if (
                GameFriendsUtilities.DoesGameFriendExist(record, user.ID)
                || record.gameFriendRequests.Exists(request =>
                    request.sentFromUser == user.ID && request.sentToUser == own
                )
            )
                row.Node.Hide();
            else if (
                row.requestType == FriendRequestType.Add
                && record.gameFriendRequests.Exists(request => request.sentToUser == user.ID)
            )
                row.SetRequestBtns(FriendRequestType.RequestSent);
        }
        var shown = rows.Count(row => row.Node.Active);
        // This can close the area but never open it, so an area hidden for want of suggestions
        // stays hidden.
        area.Active = area.Active && shown > 0;
        count.Text = $"{Numbers.Count(shown)}/{Numbers.Count(most)}";
        LayoutRefresher.RaiseOnLayoutRefresh();
    }

    private void ShowRequests(UserGameFriendsData record)
    {
        requestsArea.Hide();
        var own = GameFriendsManager.UserID;
        // The player's own requests are left out, and so are senders without a loaded profile, as
        // a row has nothing to show for them.
        var senders = record
            .gameFriendRequests.Where(request =>
                request.sentFromUser != own && AllUsers.Users.ContainsKey(request.sentFromUser)
            )
            .Select(request => request.sentFromUser)
            .ToList();
        var shown = Math.Min(senders.Count, maxfriendRequestCount);
        requestsArea.Active = shown > 0;
        ShowRows(friendRequestsList, senders.Take(shown).ToList(), FriendRequestType.AskToAdd);
        // Here the second number is the count of senders, not the limit: 8 senders with a limit of
        // 5 read as 5 of 8.
        requestsCountText.Text = $"{Numbers.Count(shown)}/{Numbers.Count(senders.Count)}";
        LayoutRefresher.RaiseOnLayoutRefresh();
    }

    private static void ShowRows(List<FriendsRequest_LbUserDetails> rows, List<string> ids, FriendRequestType type)
    {
        foreach (var row in rows)
            row.Node.Hide();
        // Stops at the shorter of the two, so ids beyond the rows made are left out and spare rows
        // stay hidden.
        for (var position = 0; position < ids.Count && position < rows.Count; position++)
        {
            rows[position].Node.Show();
            rows[position].SetData(AllUsers.GetUserDetail(ids[position]), position, type);
        }
    }
}
