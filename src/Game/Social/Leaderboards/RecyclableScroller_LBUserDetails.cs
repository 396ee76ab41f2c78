/*
 * Shows players ordered by level on a recycling list, filled from the AllUsers directory. The base
 * class calls InitData at each showing until a fill has set isInitilized, and OnActive at the
 * later ones. With an empty directory, InitData leaves the fill to FillOnceLoaded, which waits for
 * the hub behind a spinner and a tap blocker. While the list is shown, Subscribe ties AddUser,
 * ModifiedUser and RemoveUser to the static user events, and the base class applies their changes
 * to _contactList, which SetCell reads.
 */
using Brisketvale.Game.Accounts;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Social;

/// <summary>The best 100 players by level, worldwide or of the player's country.</summary>
public sealed class RecyclableScroller_LBUserDetails : LeaderBoardList<LBUserDetail>
{
    private const float LoadingOffAfter = 0.5f;
    private const string FailedSentence = "The players could not be loaded. Please try again later.";
    private const float NoticeInset = 40;

    private Node Loading = null!;
    private Node LoadFailed = null!;
    private Node? Blocker;

    /// <summary>The list with its no-record text, its loading spinner and the blocker behind it, in a box.</summary>
    public static Node Create(bool isLocal, float width, float height)
    {
        var list = new RecyclableScroller_LBUserDetails { IsLocal = isLocal };
        list._recyclableScrollRect = RecyclingList.Create(
            TopPlayers_LBUserDetail.Create,
            width,
            height,
            RowLook.Height,
            RowLook.Gap
        );
        return new Node(
            isLocal ? "LocalPlayers" : "GlobalPlayers",
            list,
            list._recyclableScrollRect.Node,
            // The notices keep clear of the rim of the well that the list stands in.
            Text(Style.Body, "No Record Found!", width - NoticeInset).Into(out var none).Hidden(),
            Text(Style.Body.Wrapping(), FailedSentence, width - NoticeInset).Into(out var failed).Hidden(),
            Image.TapArea().Named("Blocker").Stretched().Into(out var blocker).Hidden(),
            Spinner(120).Named("Loading").Into(out var loading).Hidden()
        ).Sized(width, height).Set(_ => (list.NoRecordFoundText, list.LoadFailed, list.Blocker, list.Loading) = (none.Node, failed.Node, blocker.Node, loading.Node));
    }

    public override void SetCell(Node row, int index) =>
        row.Require<TopPlayers_LBUserDetail>()
            .SetData(_contactList.ElementAtOrDefault(index), index, SelectPopup.LeaderBoardCommonPopup);

    public override void InitData()
    {
        if (!isActive || isInitilized)
            return;
        EmptyRows(destroy: true);
        Rearrange();
        LoadFailed.Hide();
        // Returning while closed leaves isInitilized false, so the next showing tries the first
        // fill again.
        if (IsClosed)
        {
            _dataLength = 0;
            return;
        }
        if (AllUsers.Users.Count > 0)
            Fill();
        else if (APIHandler.instance is { } hub)
            FillOnceLoaded(hub).Forget();
        else
            // Without the team hub nothing can load them: say that there are none, rather than spin.
            Publish();
    }

    /// <summary>
    /// Rebuilds the rows from the directory, since hiding the list has cleared them, and sorts them
    /// by level, which the first fill leaves to the directory's order.
    /// </summary>
    public override void OnActive(bool isInnerCall)
    {
        if (IsClosed)
            return;
        EmptyRows();
        Rearrange();
        // Cleared only after Rearrange has read it; the other way round, the sort would be
        // skipped.
        AllUsers.IsUsersNeedToRearrange = false;
        // A blank country takes the one that the local list filters live changes by: with none
        // found or located, "India".
        if (IsLocal && SignInState.IsLoggedIn && string.IsNullOrWhiteSpace(CurrentUser.User.Country))
            CurrentUser.User.Country = GetCurrentCountry;
        _contactList = Rows();
        SortList();
        Reload();
    }

    public void AddUser(LBUserDetail user)
    {
        if (!CheckConditions)
            Added(user);
    }

    /// <summary>
    /// A player not held isn't added, but the rows are still sorted; the view reloads only with 14
    /// rows or fewer.
    /// </summary>
    public void ModifiedUser(LBUserDetail user)
    {
        if (CheckConditions)
            return;
        LoadingOffLater().Forget();
        Modified(user);
    }

    public void RemoveUser(LBUserDetail user)
    {
        if (CheckConditions)
            return;
        LoadingOffLater().Forget();
        Removed(user);
    }

    public void LoadingOff()
    {
        Loading.Hide();
        BlockerOff();
    }

    public void BlockerOn() => Blocker?.Show();

    public void BlockerOff() => Blocker?.Hide();

    protected override int Score(LBUserDetail row) => row.ReachLevel;

    protected override string Id(LBUserDetail row) => row.ID;

    protected override string Country(LBUserDetail row) => row.Country;

    /// <summary>
    /// Both branches must name the same handlers: the events are static, so one left attached would
    /// keep a hidden list receiving changes.
    /// </summary>
    protected override void Subscribe(bool on)
    {
        if (on)
        {
            LeaderBoardUserDelegates.onAddUser += AddUser;
            LeaderBoardUserDelegates.onUpdateUser += ModifiedUser;
            LeaderBoardUserDelegates.onRemoveUser += RemoveUser;
        }
        else
        {
            LeaderBoardUserDelegates.onAddUser -= AddUser;
            LeaderBoardUserDelegates.onUpdateUser -= ModifiedUser;
            LeaderBoardUserDelegates.onRemoveUser -= RemoveUser;
        }
    }

    /// <summary>The directory goes back into level order after the listener has brought changes.</summary>
    private static void Rearrange()
    {
        if (AllUsers.IsUsersNeedToRearrange)
            AllUsers.SortList();
    }

    private List<LBUserDetail> Rows() => IsLocal ? AllUsers.GetLocalUsersList() : AllUsers.GetGlobalUsersList();

    private void Fill()
    {
        _contactList = Rows();
        Publish();
        LoadingOffLater().Forget();
        Reload();
        isInitilized = true;
    }

    /// <summary>Spins while the hub loads the players, then shows them, or says that it found none.</summary>
    private async Task FillOnceLoaded(APIHandler hub)
    {
        Loading.Show();
        BlockerOn();
        await hub.LoadUserAndTeamsIfNotLoaded_UsingTask(canShowLoading: true);
        if (!Node.Exists())
            return;
        LoadingOff();
        // Hidden during the wait, the list stays unfilled until its next showing; filled meanwhile
        // by another call, it isn't filled twice. The spinner is already off by now in either
        // case.
        if (!isActive || isInitilized)
            return;
        // An empty directory counts as a failure only if the hub still reports nothing loaded; if
        // it did load, Fill runs and its Publish shows the no-record text for zero rows.
        if (AllUsers.Users.Count == 0 && !hub.IsLoadedUsersAndTeams)
            // The next showing tries again.
            LoadFailed.Show();
        else
            Fill();
    }

    private async Task LoadingOffLater()
    {
        await Delay.Seconds(LoadingOffAfter);
        if (Node.Exists())
            LoadingOff();
    }
}
