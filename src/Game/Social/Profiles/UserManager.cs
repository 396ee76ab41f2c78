using Brisketvale.Game.Accounts;
using Brisketvale.Game.Chat;
using Brisketvale.Game.Core;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Social;

/// <summary>Reads and writes the players' profile documents, and keeps the player's own in line with the device.</summary>
public static partial class UserManager
{
    /// <summary>The saved id of the player's team.</summary>
    public const string CurrentUser_TeamID = "CurrentUser_TeamID";

    private static string Saved(string key) => SPrefs.GetString(key);

    /// <summary>Fetches or creates the profile of the signed-in id, and answers whether it is in place.</summary>
    public static void CreateOrUpdateCurrentUserDetails(Action<bool> afterUserFatchAction) =>
        CreateOrUpdateCurrentUserDetails(Saved(DBKeys.Login_UserID), afterUserFatchAction);

    /// <summary>
    /// Fetches or creates the profile of <paramref name="userId"/>. Answers false when offline, without an id, or when
    /// the read failed.
    /// </summary>
    public static void CreateOrUpdateCurrentUserDetails(string userId, Action<bool> afterUserFatchAction) =>
        ReadOwn(userId, failure => afterUserFatchAction(failure is null));

    /// <summary>
    /// Fetches or creates the profile of <paramref name="userId"/>, and tells null once it is in place, else the
    /// player's sentence for why not.
    /// </summary>
    private static void ReadOwn(string userId, Action<string?> told)
    {
        // Without an id there is no document to fetch, and a profile made for none would belong to nobody.
        if (string.IsNullOrWhiteSpace(userId))
        {
            told(StoreWrites.NotSaved);
            return;
        }
        if (InternetConnection.IsInternetOff)
        {
            told(StoreWrites.Unreached);
            return;
        }
        var level = MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked);
        CurrentTeam.Initialize();
        TeamChatHistory.Initialize();
        APIHandler.IsUserLeaveTeam = false;
        // No document while the store's client has not started: the store was out of reach.
        if (FirebaseDocumentPaths.GetLBUserData(userId) is not { } document)
        {
            told(StoreWrites.Unreached);
            return;
        }
        FetchOwn(document, userId, level, told).Forget();
    }

    private static async Task FetchOwn(DocumentReference document, string userId, int level, Action<string?> told)
    {
        var (outcome, user, failure) = await Fetch(document);
        Action<bool> done = _ => told(null);
        // Only a read that succeeded can say that there is no profile: a failed one must not make one over it.
        if (outcome == Outcome.Found)
            Reconcile(user!, level, done);
        else if (outcome == Outcome.Missing)
            await CreateNewProfile(userId, done);
        else
        {
            Log.Warning($"The own profile could not be read: {failure!.Message}");
            told(StoreWrites.Sentence(failure));
        }
    }

    /// <summary>Reads one profile. A failed read answers not found, then tells the failure callback.</summary>
    public static void FetchUser(
        string userId,
        Action<bool, LBUserDetail?> callback,
        Action<Exception>? failureCallback = null
    )
    {
        if (InternetConnection.IsInternetOff || string.IsNullOrWhiteSpace(userId))
        {
            callback(false, null);
            return;
        }
        if (FirebaseDocumentPaths.GetLBUserData(userId) is not { } document)
        {
            callback(false, null);
            return;
        }
        Read(document, callback, failureCallback).Forget();
    }

    /// <summary>Stamps the profile and writes it: the own one whole, another player's under the changed keys alone.</summary>
    public static void UpdateUserToServer(LBUserDetail user, params string[] changedKeys) =>
        UpdateUserToServerAsync(user, changedKeys).Forget();

    /// <summary>Writes the profile as <see cref="UpdateUserToServer"/> does, and answers whether the store took it.</summary>
    public static async Task<bool> UpdateUserToServerAsync(LBUserDetail user, params string[] changedKeys) =>
        await Written(user, changedKeys) is null;

    /// <summary>Writes the profile, and answers null once the store took it, else the player's sentence for why not.</summary>
    private static async Task<string?> Written(LBUserDetail user, string[] changedKeys)
    {
        if (InternetConnection.IsInternetOff || APIHandler.IsCommingSoon)
            return StoreWrites.Unreached;
        if (
            user is null
            || string.IsNullOrWhiteSpace(user.ID)
            || FirebaseDocumentPaths.GetLBUserData(user.ID) is not { } document
        )
        {
            APIHandler.isUpdateUsers = false;
            return StoreWrites.NotSaved;
        }
        user.LastUpdateTime = StoreClock.UnixSeconds;
        var map = user.ToDictionary();
        if (!IsOwn(user))
            map = changedKeys
                .Append(LBUserDetail.Keys.LastUpdateTime)
                .Distinct()
                .ToDictionary(key => key, key => map.GetValueOrDefault(key));
        var write = document.UpdateAsync(map);
        APIHandler.isUpdateUsers = false;
        return await AfterUpdate(write);
    }

    /// <summary>Writes the whole profile as a new document, in place of any that is there.</summary>
    public static void AddUser(LBUserDetail user)
    {
        if (!CanWrite(user) || FirebaseDocumentPaths.GetLBUserData(user.ID) is not { } document)
            return;
        Finish(document.SetAsync(user.ToDictionary()), Counter.Update).Forget();
    }

    public static void RemoveUser(string userId)
    {
        if (!CanWrite(new() { ID = userId }) || FirebaseDocumentPaths.GetLBUserData(userId) is not { } document)
            return;
        Finish(document.DeleteAsync(), Counter.Delete).Forget();
    }

    /// <summary>
    /// Deletes the player's own profile and, once it is gone, the device's records of it; answers whether it is gone.
    /// </summary>
    public static async Task<bool> DeleteUserRecord(string userId)
    {
        if (InternetConnection.IsInternetOff || FirebaseDocumentPaths.GetLBUserData(userId) is not { } document)
            return false;
        try
        {
            await document.DeleteAsync();
        }
        catch (ServiceException failure)
        {
            DebugClass.DebugErrorMessage($"The profile could not be deleted: {failure.Message}");
            return false;
        }
        DBKeys.deleteCount++;
        CurrentUserDataManager.DeleteCurrentUsersEventData();
        SPrefs.DeleteKey(CurrentUser_TeamID);
        CurrentUser.Initialize();
        CurrentTeam.Initialize();
        if (userId == Saved(DBKeys.Login_UserID))
            CurrentUserDataManager.DeleteCurrentUsersLoginCredentials();
        MainScreenSignInButtonScript.instance?.SetBtns();
        return true;
    }

    /// <summary>Copies what changed on the device into the held profile, and writes it when anything did.</summary>
    public static void UpdatedUserIfRequire()
    {
        // Offline, or with no profile of the player's own, the device keeps the change for a later write.
        if (InternetConnection.IsInternetOff || !IsOwnHeld)
            return;
        var user = CurrentUser.User;
        CurrentUserDataManager.IsUpdateRequireWithLocalDB(isChanged =>
        {
            if (!isChanged)
                return;
            UpdateUserToServer(user);
            Follow(user);
        });
    }

    /// <summary>
    /// The player's own save of their profile: the device's choices go into it and it is written whole, changed or
    /// not, so that a save that did not reach the store is made again by the next. Tells null once the store took it,
    /// else the sentence that says what became of it. Without an id of the player's own, the device is all there is.
    /// </summary>
    public static void SaveOwnProfile(Action<string?> told) => Answer(SaveOwn(), told).Forget();

    private static async Task<string?> SaveOwn()
    {
        var id = OwnId;
        if (string.IsNullOrWhiteSpace(id))
            return null;
        if (InternetConnection.IsInternetOff)
            return StoreWrites.Unreached;
        if (!IsOwnHeld && await ReadFirst(id) is { } failure)
            return failure;
        var user = CurrentUser.User;
        var isChanged = false;
        CurrentUserDataManager.IsUpdateRequireWithLocalDB(changed => isChanged = changed);
        var write = Written(user, []);
        if (isChanged)
            Follow(user);
        return await write;
    }

    /// <summary>
    /// Reads the own profile that was never read, as when the store was out of reach at the start: the store's client
    /// is started and learns the store's clock first, which the profile's time must be written by.
    /// </summary>
    private static async Task<string?> ReadFirst(string id)
    {
        if (!FirebaseCommonInitilizer.IsFirebaseInitialized)
            await FirebaseCommonInitilizer.instance.InitializeFirebase();
        if (FirebaseCommonInitilizer.instance.db is { } db && !StoreClock.IsLearnt)
            try
            {
                await MyData.StampAndReadAsync(db);
            }
            catch (ServiceException failure)
            {
                Log.Warning($"The store's clock could not be read: {failure.Message}");
                return StoreWrites.Sentence(failure);
            }
        var read = new TaskCompletionSource<string?>();
        ReadOwn(id, read.SetResult);
        return await read.Task;
    }

    /// <summary>The id of the player's own profile, signed in or as a guest, or empty.</summary>
    private static string OwnId =>
        Saved(DBKeys.Login_UserID) is { Length: > 0 } signedIn ? signedIn
        : SPrefs.HasKey(DBKeys.Device_UserID) ? Saved(DBKeys.Device_UserID)
        : "";

    private static bool IsOwnHeld =>
        CurrentUser.IsCurrentUserLoaded()
        && (
            Saved(DBKeys.Login_UserID) is { Length: > 0 } signedIn && CurrentUser.User.ID == signedIn
            || SPrefs.HasKey(DBKeys.Device_UserID) && CurrentUser.User.ID == Saved(DBKeys.Device_UserID)
        );

    /// <summary>What the device and the team hold of a changed own profile.</summary>
    private static void Follow(LBUserDetail user)
    {
        if (!string.IsNullOrWhiteSpace(user.TeamID) && AllTeams.Teams.ContainsKey(user.TeamID))
        {
            CurrentTeam.UpdateTeam();
            SPrefs.SetString(CurrentUser_TeamID, user.TeamID);
        }
        else
            SPrefs.DeleteKey(CurrentUser_TeamID);
        CurrentUser.SetCurrentUser(user);
        GameDelegates.RaiseOnUserDataChanged();
    }

    public static async Task<LBUserDetail?> GetUserFromServerByID(string userId)
    {
        if (InternetConnection.IsInternetOff || string.IsNullOrWhiteSpace(userId))
            return null;
        if (FirebaseDocumentPaths.GetLBUserData(userId) is not { } document)
            return null;
        LBUserDetail? user = null;
        try
        {
            var stored = await document.GetAsync();
            DBKeys.readCount++;
            if (stored.Exists)
            {
                user = new(stored.ToDictionary(), stored.Id);
                AllUsers.AddOrUpdateUserToAllUser(user);
            }
        }
        catch (ServiceException failure)
        {
            DebugClass.DebugErrorMessage($"A profile could not be read: {failure.Message}");
        }
        await Delay.NextFrame();
        return user;
    }

    public static Task<List<LBUserDetail>?> GetUsersFromServerByName(string displayName) =>
        GetUsersFromServerWhere(LBUserDetail.Keys.DisplayName, displayName);

    /// <summary>The profiles that name the team, read into the directory: its members, listed or not.</summary>
    public static Task<List<LBUserDetail>?> GetUsersFromServerByTeam(string teamId) =>
        GetUsersFromServerWhere(LBUserDetail.Keys.TeamID, teamId);

    private static async Task<List<LBUserDetail>?> GetUsersFromServerWhere(string field, string value)
    {
        if (InternetConnection.IsInternetOff || FirebaseDocumentPaths.GetLBDataPath is not { } profiles)
            return null;
        List<LBUserDetail> found = [];
        try
        {
            var result = await profiles.WhereEqualTo(field, value).GetAsync();
            foreach (var stored in result.Documents)
            {
                var user = new LBUserDetail(stored.ToDictionary(), stored.Id);
                found.Add(user);
                AllUsers.AddOrUpdateUserToAllUser(user);
            }
        }
        catch (ServiceException failure)
        {
            DebugClass.DebugErrorMessage($"Profiles could not be searched: {failure.Message}");
        }
        await Delay.NextFrame();
        return found;
    }

    public static LBUserDetail? GetUserFromFBUserId(string facebookUserId) =>
        AllUsers.Users.Values.FirstOrDefault(user =>
            !string.IsNullOrWhiteSpace(user.FBUserID) && user.FBUserID == facebookUserId
        );

    public static void LoadUserIfNotLoaded(string userId)
    {
        if (AllUsers.GetUserDetail(userId) is null)
            FetchUser(userId, (isFound, user) => AddIfFound(isFound, user));
    }

    /// <summary>A name from the team module's list with a number, else "User" and a number.</summary>
    public static string RandomName() =>
        APIHandler.THIS.teamModuleScriptable.NameList is { Count: > 0 } names
            ? $"{Dice.Pick(names)} {Dice.Range(1, 99)}"
            : $"User{Dice.Range(100, 999)}";

    /// <summary>Writes every profile's id and fields to the diagnostic log; for testers.</summary>
    public static async Task TestCheckUsers()
    {
        if (FirebaseDocumentPaths.GetLBDataPath is not { } profiles)
            return;
        try
        {
            foreach (var stored in (await profiles.GetAsync()).Documents)
                DebugClass.DebugNormalMessage($"{stored.Id}: {stored.Fields}");
        }
        catch (ServiceException failure)
        {
            DebugClass.DebugErrorMessage($"The profiles could not be listed: {failure.Message}");
        }
    }

    private static void AddIfFound(bool isFound, LBUserDetail? user)
    {
        if (isFound)
            AllUsers.AddOrUpdateUserToAllUser(user!);
    }

    private static bool CanWrite(LBUserDetail? user) =>
        !InternetConnection.IsInternetOff
        && !APIHandler.IsCommingSoon
        && user is { ID.Length: > 0 }
        && LoginServerReadWriteController.instance.OrNull()?.db is not null;

    private enum Outcome
    {
        Found,
        Missing,
        Failed,
    }

    private static async Task<(Outcome, LBUserDetail?, ServiceException?)> Fetch(DocumentReference document)
    {
        try
        {
            var stored = await document.GetAsync();
            return stored.Exists
                ? (Outcome.Found, new(stored.ToDictionary(), stored.Id), null)
                : (Outcome.Missing, null, null);
        }
        catch (ServiceException failure)
        {
            return (Outcome.Failed, null, failure);
        }
        finally
        {
            DBKeys.readCount++;
        }
    }

    private static async Task Read(
        DocumentReference document,
        Action<bool, LBUserDetail?> callback,
        Action<Exception>? failureCallback
    )
    {
        var (outcome, user, failure) = await Fetch(document);
        callback(outcome == Outcome.Found, user);
        if (failure is not null)
            failureCallback?.Invoke(failure);
    }

    private enum Counter
    {
        Update,
        Delete,
    }

    private static async Task Finish(Task write, Counter counter)
    {
        try
        {
            await write;
        }
        catch (ServiceException failure)
        {
            DebugClass.DebugErrorMessage($"A profile could not be written: {failure.Message}");
            return;
        }
        if (counter == Counter.Update)
            DBKeys.updateCount++;
        else
            DBKeys.deleteCount++;
        APIHandler.isUpdateUsers = false;
    }

    private static async Task Answer(Task<string?> write, Action<string?> told) => told(await write);

    private static async Task<string?> AfterUpdate(Task write)
    {
        try
        {
            await write;
        }
        catch (ServiceException failure)
        {
            DebugClass.DebugErrorMessage($"A profile could not be written: {failure.Message}");
            return StoreWrites.Sentence(failure);
        }
        DBKeys.updateCount++;
        if (string.IsNullOrEmpty(CurrentTeam.Team.TeamID) && AllTeams.Teams.ContainsKey(CurrentUser.User.TeamID))
            CurrentTeam.UpdateTeam();
        return null;
    }
}
