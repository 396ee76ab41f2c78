using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Teams;

namespace Brisketvale.Game.Social;

/// <summary>The profiles loaded from the database, by user id, furthest player first after each sort.</summary>
public static class AllUsers
{
    private const int ListSize = 100;

    private static OrderedDictionary<string, LBUserDetail>? AllUsersDictionary;

    /// <summary>Users whose profile changed while the users listener ran, and the player once the own profile came.</summary>
    public static List<string>? OnlineUsersList { get; set; }

    /// <summary>The directory has been loaded.</summary>
    public static bool isUsersLoaded { get; set; }

    /// <summary>A batch of changes came in; the leaderboard lists sort again and clear it.</summary>
    public static bool IsUsersNeedToRearrange { get; set; }

    public static OrderedDictionary<string, LBUserDetail> Users
    {
        get => AllUsersDictionary ??= [];
        set => AllUsersDictionary = value;
    }

    public static List<string>? OnlineUsers
    {
        get => OnlineUsersList;
        set => OnlineUsersList = value;
    }

    public static void SetUsers(OrderedDictionary<string, LBUserDetail> users)
    {
        if (!InternetConnection.IsInternetOff)
            AllUsersDictionary = users;
    }

    public static void Initialize() => AllUsersDictionary = [];

    public static bool IsInitialized() => AllUsersDictionary is not null;

    /// <summary>Inserts the profile, or replaces the one held under its id in its place.</summary>
    public static void AddOrUpdateUserToAllUser(LBUserDetail record)
    {
        AllUsersDictionary ??= [];
        if (!InternetConnection.IsInternetOff)
            AllUsersDictionary[record.ID] = record;
    }

    public static LBUserDetail? GetUserDetail(string id) =>
        string.IsNullOrEmpty(id) ? null : Users.GetValueOrDefault(id);

    /// <summary>
    /// The directory's profile of the shown player once it holds another than the one shown, as the listener puts each
    /// change in as a new one; else null. A screen that shows a profile redraws with it as the directory is updated.
    /// </summary>
    public static LBUserDetail? Newer(LBUserDetail? shown) =>
        shown is { ID.Length: > 0 } && GetUserDetail(shown.ID) is { } held && !ReferenceEquals(held, shown)
            ? held
            : null;

    /// <summary>Furthest player first; players of one level keep their order.</summary>
    public static void SortList()
    {
        var users = Users;
        var held = users.ToArray();
        // Each key is the level, then the place held, so that the sort is stable: some 10,000 profiles sort in a
        // frame, and the directory sorted again, as the leaderboards ask often, is left as it is.
        var keys = new ulong[held.Length];
        var isSorted = true;
        for (var at = 0; at < held.Length; at++)
        {
            keys[at] = ((ulong)((long)int.MaxValue - held[at].Value.ReachLevel) << 32) | (uint)at;
            isSorted &= at == 0 || keys[at] > keys[at - 1];
        }
        if (isSorted)
            return;
        Array.Sort(keys, held);
        users.Clear();
        foreach (var (id, user) in held)
            users.Add(id, user);
    }

    public static void InitializeOnlineUser() => OnlineUsersList = [];

    public static bool IsOnlineUserInitialized() => OnlineUsersList is not null;

    public static bool IsUserOnline(string id) => OnlineUsersList?.Contains(id) == true;

    public static void AddOnlineUser(string id)
    {
        OnlineUsersList ??= [];
        if (!OnlineUsersList.Contains(id))
            OnlineUsersList.Add(id);
    }

    public static bool CheckIsCurrentTeamID(string teamId) =>
        !string.IsNullOrEmpty(teamId) && CurrentUser.IsCurrentUserLoaded() && CurrentUser.User.TeamID == teamId;

    public static List<LBUserDetail> GetGlobalUsersList() => [.. Users.Values.Take(ListSize)];

    public static List<string> GetGlobalUsersListIds() => Ids(GetGlobalUsersList());

    public static List<LBUserDetail> GetLocalUsersList() => [.. Local(Users.Values).Take(ListSize)];

    public static List<string> GetLocalUsersListIds() => Ids(GetLocalUsersList());

    public static List<string> GetGlobalDailyUsersListIds() => Daily(Users.Values);

    public static List<string> GetLocalDailyUsersListIds() => Daily(Local(Users.Values));

    public static List<string> GetGlobalWeeklyUsersListIds() => Weekly(Users.Values);

    public static List<string> GetLocalWeeklyUsersListIds() => Weekly(Local(Users.Values));

    public static List<string> GetMyTeamMembersListIds() =>
        Ids([.. Users.Values.Where(user => CheckIsCurrentTeamID(user.TeamID)).Take(ListSize)]);

    public static long GetDateTimeFromSec(long seconds) => DateTime.UnixEpoch.AddSeconds(seconds).Ticks;

    private static IEnumerable<LBUserDetail> Local(IEnumerable<LBUserDetail> users)
    {
        var country = APIHandler.GetCurrentCountry();
        return users.Where(user => user.Country == country);
    }

    private static List<string> Daily(IEnumerable<LBUserDetail> users) =>
        Ids([
            .. users
                .Where(user => CheckEventActivateDeActivate.CheckIsCurrentDay(user.DailyLeaderBoardDate))
                .OrderByDescending(user => user.DailyLeaderBoardScore)
                .Take(ListSize),
        ]);

    private static List<string> Weekly(IEnumerable<LBUserDetail> users) =>
        Ids([
            .. users
                .Where(user => CheckEventActivateDeActivate.CheckIsCurrentWeek(user.WeeklyLeaderBoardDate))
                .OrderByDescending(user => user.WeeklyLeaderBoardScore)
                .Take(ListSize),
        ]);

    private static List<string> Ids(List<LBUserDetail> users) => [.. users.Select(user => user.ID)];
}
