using System.Globalization;
using Brisketvale.Game.Core;
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// The rows of the Vodu Dedi leaderboard: the player and up to 99 pass holders of the loaded user directory, most
/// stars first, on a recycling list. It reads only what is loaded and writes nothing; it builds the first time the
/// list shows with players and teams loaded, builds again at each later showing, and empties as the list hides.
/// </summary>
public sealed class RecyclableScroller_CookPassLeaderBoard : Component, IRecyclingListSource
{
    public const int MaxCount = 100;

    /// <summary>A list this short is filled with players near the player's level.</summary>
    private const int FewRows = 9;
    private const int NearerCount = 20;
    private const float ScrollSeconds = 1;

    /// <summary>Months back from this one whose passes still count.</summary>
    private const int MonthsBack = 2;

    public RecyclingList _recyclableScrollRect { get; private set; } = null!;
    public int _dataLength { get; private set; }
    public Node Loading { get; private set; } = null!;
    public List<LBUserDetail> _contactList { get; private set; } = [];
    public List<string> UserIds { get; private set; } = [];
    public bool isActive { get; private set; }
    public bool isInitilized { get; private set; }

    private ListStatus status = null!;

    /// <summary>The game clock: the server's time once it is known.</summary>
    public static DateTime Now => GameUtilities.Now;

    /// <summary>The list in a box of the given size, with its loading spinner over it.</summary>
    public static Node Create(float width, float height)
    {
        var source = new RecyclableScroller_CookPassLeaderBoard();
        source._recyclableScrollRect = RecyclingList.Create(
            CookPass_LbUserDetails.Create,
            width,
            height,
            CookPass_LbUserDetails.Height,
            CookPass_LbUserDetails.Gap
        );
        return new Node(
            "PassLeaderboardList",
            source,
            source._recyclableScrollRect.Node,
            Spinner(120).Named("Loading").Into(out var loading).Hidden(),
            Text(Style.Body.Wrapping(), "No Record Found!", width - 100, 200).Into(out var notice).Hidden()
        )
            .Sized(width, height)
            .Set(_ =>
            {
                source.Loading = loading.Node;
                source.status = new(loading.Node, notice, "No Record Found!");
            });
    }

    public int GetItemCount() => _contactList.Count;

    public void SetCell(Node row, int index) =>
        row.Require<CookPass_LbUserDetails>().SetData(_contactList.ElementAtOrDefault(index), index);

    /// <summary>The list view's notification that it was shown or hidden.</summary>
    public void IsActive(bool isenable)
    {
        isActive = isenable;
        if (!isenable)
            OnDeActive(true);
        else if (isInitilized)
            OnActive(true);
        else
            InitData();
    }

    /// <summary>The first build: only while the list shows, and only once.</summary>
    public void InitData()
    {
        if (!isActive || isInitilized)
            return;
        _contactList.Clear();
        UserIds.Clear();
        _recyclableScrollRect.DestroyRows();
        if (!Build())
            return;
        _recyclableScrollRect.RebuildOnShow = false;
        ShowRows();
        isInitilized = true;
    }

    /// <summary>A later build, at each showing of the list.</summary>
    public void OnActive(bool isInnerCall)
    {
        if (isInnerCall && Build())
            ShowRows();
    }

    public void OnDeActive(bool isInnerCall)
    {
        if (!isInnerCall)
            return;
        _contactList.Clear();
        UserIds.Clear();
        _dataLength = 0;
    }

    /// <summary>Most stars first; rows of one count keep their order, so the player leads the players level with them.</summary>
    public void SortList() =>
        _contactList = [.. _contactList.OrderByDescending(user => user.seasonPassCollectedKeyCount)];

    /// <summary>
    /// Up to <paramref name="MaxUsers"/> ids of other players, nearest in level first: the window around
    /// <paramref name="reachLevel"/> widens by two levels at each pass over the directory, and once the directory
    /// holds enough pass holders only they count. The directory is left in order of level, highest first, as the
    /// community's lists keep it.
    /// </summary>
    public List<string> GetNearerUsers(int reachLevel, int MaxUsers)
    {
        List<string> found = [];
        if (APIHandler.THIS.IsLoadedUsersAndTeams is false)
            return found;
        AllUsers.SetUsers(new(AllUsers.Users.OrderByDescending(user => user.Value?.ReachLevel ?? 0)));
        var users = AllUsers.Users.Values.OfType<LBUserDetail>().ToList();
        var holders = users.Count(user => user.seasonPassCollectedKeyCount > 0);
        var wanted = Math.Min(MaxUsers, AllUsers.Users.Count);
        var widest = users.Select(user => Math.Abs(user.ReachLevel - reachLevel)).DefaultIfEmpty(0).Max();
        var ownId = CurrentUser.User.ID;
        for (var window = 1; found.Count < wanted; window += 2)
        {
            var added = 0;
            foreach (var user in users)
            {
                if (
                    user.ID == ownId
                    || found.Contains(user.ID)
                    || !IsNearer(reachLevel, user.ReachLevel, window)
                    || holders >= wanted && user.seasonPassCollectedKeyCount < 1
                )
                    continue;
                found.Add(user.ID);
                added++;
                if (found.Count == wanted)
                    return found;
            }
            if (added == 0 && window > widest)
                break;
        }
        return found;
    }

    public static bool IsNearer(int CurrentLevel, int OpponentLevel, int Range) =>
        CurrentLevel == OpponentLevel || Math.Abs(CurrentLevel - OpponentLevel) < Range;

    /// <summary>
    /// Whether a pass that started on this date counts: its month is at most two before this one. Only months are
    /// compared, not years, so from January to March every month passes. A text that does not read as a date counts
    /// as none.
    /// </summary>
    public static bool IsLastOrCurrentMonth(string? datetimeString) =>
        ReadDate(datetimeString) is { } start && start.Month >= Now.Month - MonthsBack;

    /// <summary>A profile's pass date, or none for a blank text or one that is not a date.</summary>
    public static DateTime? ReadDate(string? text) =>
        !string.IsNullOrWhiteSpace(text)
        && DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? date
            : null;

    public void LoadingOff() => Loading.Hide();

    /// <summary>The board pays nothing.</summary>
    public bool IsRewardAvaiable() => false;

    protected override void OnEnabled() => _recyclableScrollRect.VisibilityChanged += IsActive;

    protected override void OnDisabled()
    {
        _recyclableScrollRect.VisibilityChanged -= IsActive;
        if (isActive)
            IsActive(false);
    }

    protected override void OnStart() => IsActive(true);

    /// <summary>Fills the rows, or says why not: closed or offline empties them, not yet loaded leaves them.</summary>
    private bool Build()
    {
        if (APIHandler.IsCommingSoon || InternetConnection.IsInternetOff)
        {
            OnDeActive(true);
            _recyclableScrollRect.ReloadData();
            return false;
        }
        if (APIHandler.THIS.IsLoadedUsersAndTeams is false)
        {
            // The players could not be loaded: the next opening loads them again.
            status.Failed();
            return false;
        }
        _contactList.Clear();
        UserIds.Clear();
        Add(CurrentUser.User);
        foreach (var (id, user) in AllUsers.Users)
        {
            if (_contactList.Count >= MaxCount)
                break;
            if (
                id is not null
                && user is not null
                && user.seasonPassCollectedKeyCount > 0
                && !UserIds.Contains(user.ID)
                && IsLastOrCurrentMonth(user.SeasonPassStartTime)
            )
                Add(user);
        }
        if (_contactList.Count <= FewRows)
            foreach (var id in GetNearerUsers(MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked), NearerCount))
                if (!UserIds.Contains(id) && AllUsers.GetUserDetail(id) is { } user)
                    Add(user);
        SortList();
        UserIds = [.. _contactList.Select(user => user.ID)];
        _dataLength = _contactList.Count;
        status.Found(_dataLength);
        return true;
    }

    private void Add(LBUserDetail user)
    {
        _contactList.Add(user);
        UserIds.Add(user.ID);
    }

    private void ShowRows()
    {
        _recyclableScrollRect.DataSource = this;
        _recyclableScrollRect.ReloadData();
        _recyclableScrollRect.Scroll.ScrollTo(1, ScrollSeconds).Unscaled();
    }
}
