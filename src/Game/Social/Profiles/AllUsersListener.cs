/*
 * Starts the loading of the user directory and tells a waiting caller when it is done.
 * WaitUserListenig stores the callback and, after a delay, UsersListening starts two one-time
 * queries of up to 100 profiles and one live query whose snapshots go to ApplyBatch. Load raises a
 * flag as each one-time query ends, and CheckForDataLoadComplete answers the callback once both
 * flags are up. The live query is not waited for.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Startup;
using Brisketvale.Game.Teams;

namespace Brisketvale.Game.Social;

/// <summary>
/// Fills the user directory once a run, from the map: the best players worldwide and of the player's country, and every
/// profile updated since the week began, applied a few a frame.
/// </summary>
public static partial class AllUsersListener
{
    private const int processUsersPerFrame = 5;
    private const int collectGCAfterUserProcessed = 50;
    private const int TopCount = 100;

    /// <summary>
    /// Set when the queries start, whereas userListening is set earlier, when the delayed start is
    /// scheduled.
    /// </summary>
    private static bool isUserListening;
    private static bool userListening;
    private static ListenerRegistration? alluserlistener;
    /// <summary>
    /// The number of ApplyBatch runs that have begun and not yet ended.
    /// </summary>
    private static int runningBatches;
    private static int usersProcessed;
    /// <summary>
    /// Holds a single callback: a new call to WaitUserListenig replaces one that is still
    /// unanswered.
    /// </summary>
    private static Action<bool>? FinalAction;

    /// <summary>The level of the lowest of the country's best players; 0 until they are read.</summary>
    public static int LastlocalUserIndex { get; private set; }

    /// <summary>
    /// Means that the query has ended, not that it succeeded: a failed or missing query raises it
    /// too.
    /// </summary>
    public static bool isGlobalUserLoaded { get; private set; }
    public static bool isLocalUserLoaded { get; private set; }

    public static event Action<TeamDetail>? onUpdateCurrentTeam;
    public static event Action<TeamDetail>? onRemoveCurrentTeam;
    public static event Action? onLBPopupActiveCallback;

    public static void RaiseOnUpdateTeam(TeamDetail team) => onUpdateCurrentTeam?.Invoke(team);

    public static void RaiseOnRemoveTeam(TeamDetail team) => onRemoveCurrentTeam?.Invoke(team);

    public static void RaiseOnLBPopupActive() => onLBPopupActiveCallback?.Invoke();

    /// <summary>Starts listening once a run, on the map, and answers when the directory has loaded.</summary>
    public static void WaitUserListenig(float time, Action<bool> afterUserDataUpdated)
    {
        FinalAction = afterUserDataUpdated;
        // A refused call leaves userListening unset, so a later call can still start the
        // listening.
        if (APIHandler.IsCommingSoon || InternetConnection.IsInternetOff || Scenes.ActiveName != LevelScene.Name)
            CallAndRemoveFinalAcionIfExist(false);
        else if (!userListening)
        {
            // Set before the delay, so a second call during the wait does not schedule a second
            // start; it is answered with true at once.
            userListening = true;
            Later(time).Forget();
        }
        else
            CallAndRemoveFinalAcionIfExist(true);
    }

    public static void UsersListening()
    {
        if (APIHandler.IsCommingSoon || InternetConnection.IsInternetOff)
            return;
        // Reading the property makes and holds an empty profile when there is none.
        _ = CurrentUser.User;
        _ = AllUsers.Users;
        if (!AllUsers.IsOnlineUserInitialized())
            AllUsers.InitializeOnlineUser();
        if (isUserListening)
        {
            CallAndRemoveFinalAcionIfExist(true);
            return;
        }
        isUserListening = true;
        AllUsers.isUsersLoaded = false;
        LoadGlobalLeaderBoardUser();
        LoadLocalLeaderBoardUser();
        ResetListener();
        if (FirebaseDocumentPaths.GetLBDataPath is not { } profiles)
        {
            DebugClass.DebugErrorMessage("The players could not be listened to: the database has not started.");
            // With no database both loads above have already ended, and the second has answered
            // the callback. This call then finds nothing to invoke, so the caller is not answered
            // twice.
            CallAndRemoveFinalAcionIfExist(true);
            return;
        }
        // The limit is exclusive, and the first sort is on the same field as the range filter, as
        // Firestore expects. Level only orders profiles updated in the same second.
        alluserlistener = profiles
            .WhereGreaterThan(LBUserDetail.Keys.LastUpdateTime, Cutoff())
            .OrderByDescending(LBUserDetail.Keys.LastUpdateTime)
            .OrderByDescending(LBUserDetail.Keys.ReachLevel)
            .Listen(
                snapshot => ApplyBatch(snapshot).Forget(),
                failure => DebugClass.DebugErrorMessage(failure.Message)
            );
    }

    public static void LoadGlobalLeaderBoardUser() =>
        Load(FirebaseDocumentPaths.GetLBDataPath?.OrderByDescending(LBUserDetail.Keys.ReachLevel), isLocal: false)
            .Forget();

    public static void LoadLocalLeaderBoardUser() =>
        Load(
                FirebaseDocumentPaths
                    .GetLBDataPath?.WhereEqualTo(LBUserDetail.Keys.Country, APIHandler.GetCurrentCountry())
                    .OrderByDescending(LBUserDetail.Keys.ReachLevel),
                isLocal: true
            )
            .Forget();

    /// <summary>
    /// Leaves isUserListening as it is, so a later UsersListening only answers its caller and does
    /// not listen again.
    /// </summary>
    public static void ResetListener()
    {
        alluserlistener?.Stop();
        alluserlistener = null;
    }

    public static void CheckForDataLoadComplete()
    {
        if (FinalAction is null || !isGlobalUserLoaded || !isLocalUserLoaded)
            return;
        AllUsers.SortList();
        CallAndRemoveFinalAcionIfExist(true);
    }

    public static void CallAndRemoveFinalAcionIfExist(bool isLoaded)
    {
        // The callback is cleared before it runs, so it is invoked once, and a new one that it
        // registers is not wiped out afterwards.
        var action = FinalAction;
        FinalAction = null;
        action?.Invoke(isLoaded);
    }

    /// <summary>Unix seconds as many days back as today is into the week, Monday being one, so the week is covered.</summary>
    public static long Cutoff()
    {
        var now = GameUtilities.Now;
        // Sunday is 0 in .NET and counts as 7 here; with 0 the cutoff would be the present moment.
        // On a Wednesday at 15:00 the result is the Sunday before at 15:00, nine hours ahead of
        // Monday.
        var day = now.DayOfWeek == DayOfWeek.Sunday ? 7 : (int)now.DayOfWeek;
        // The kind is only relabelled as UTC, so the clock reading is not shifted by the device's
        // time zone.
        return new DateTimeOffset(DateTime.SpecifyKind(now, DateTimeKind.Utc)).AddDays(-day).ToUnixTimeSeconds();
    }

    private static async Task Later(float seconds)
    {
        await Delay.Seconds(seconds);
        UsersListening();
    }

    private static async Task Load(Query? query, bool isLocal)
    {
        var documents = Array.Empty<DocumentSnapshot>() as IReadOnlyList<DocumentSnapshot>;
        if (query is not null)
            try
            {
                documents = (await query.LimitTo(TopCount).GetAsync()).Documents;
            }
            catch (ServiceException failure)
            {
                DebugClass.DebugErrorMessage($"The best players could not be read: {failure.Message}");
            }
        foreach (var stored in documents)
        {
            var user = new LBUserDetail(stored.ToDictionary(), stored.Id);
            Added(user);
            // The query sorts by falling level, so the last assignment leaves the lowest: 900,
            // 870, 410 ends at 410.
            if (isLocal)
                LastlocalUserIndex = user.ReachLevel;
        }
        if (isLocal)
            isLocalUserLoaded = true;
        else
            isGlobalUserLoaded = true;
        CheckForDataLoadComplete();
    }
}
