/*
 * Keeps a player's progress in a cloud document database, under one collection per user: a
 * GlobalData document, one document per truck, and one naming the device that last claimed the
 * account. Writes collect values from the device, build dictionaries and send them singly or as
 * one batch; service failures are logged and turned into false rather than thrown. The write and
 * delete methods act on UserID and do nothing useful without it, while the device check and claim
 * take their own id. Those two are coroutines that wait for the database to start, and share a
 * remembered answer in IsCheckedLoggedDevice and LastCheckUserID.
 */
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.Shop;

namespace Brisketvale.Game.Accounts;

public partial class FirebaseDataSave
{
    /// <summary>The names of the cloud save's collections and documents.</summary>
    public static class DataStructure
    {
        /// <summary>
        /// These strings form the paths and field names of saves already stored, so changing one
        /// makes the code look elsewhere and leaves existing saves unread.
        /// </summary>
        public const string SaveUserDataRoot = "SaveUserDataRoot";
        public const string Data = "Data";
        public const string GlobalData = "GlobalData";
        public const string TruckDoc = "TruckDoc_";
        public const string LogInDevice = "LogInDevice";
        /// <summary>
        /// A field inside the LogInDevice document, not a document of its own.
        /// </summary>
        public const string LogInDevice_Id = "LogInDevice_Id";
    }

    /// <summary>The saved values of the GlobalData document, in the order they are built.</summary>
    public static IReadOnlyList<SavedValue> GlobalDataValues { get; } =
    [
        new("LifeStorage"),
        new("LastTruckUnlocked"),
        new("TotalKeysToCollect"),
        new("BoxKeyCounter"),
        new("LastPlayedLevel"),
        new("LastHighestLevelPlayed"),
        new("LastHighestLevelUnlocked"),
        new("LastHighestLevelCompleted"),
        new("NoBurnBoosterStorage"),
        new("TwoXBoosterStorage"),
        new("InstaCookBoosterStorage"),
        // Without it the auto-serve stock stays on the device it was bought on.
        new("AutoServeBoosterStorage"),
        new("InstaServeBoosterStorage"),
        new("CandyBoosterStorage"),
        new("MagicBoosterStorage"),
        new("CandyStorageLastPosValue"),
        new("CandyStorageLastAchivedPos"),
        new("CandyLastUpgradeCost"),
        new("GameTotalCoins"),
        new("GameTotalDiamonds"),
        new("ChancesOutOfTime"),
        new("ChancesOutOfCustomer"),
        new("ChancesSpecialConstraint"),
        new("TimeGapForIntersitalAd"),
        new("PurchaseCounter"),
        new("Achievement"),
        new("GameLevelFailCount"),
        SavedValue.Text("KeysOfLevels"),
        new(DBKeys.NoAds_PurchasedKey),
        new("FirstTimeFreeSpin"),
        SavedValue.Text("SpinnerTimer", ifSaved: true),
        SavedValue.IntIfSaved("SpinnerTimerLastClaimDate"),
        new("MaxContiniousDayPlayed"),
        new("DailyRewardIndexKey"),
        new("DailyRewardClaimedKey"),
        new("DailyRewardStreak"),
        SavedValue.Text("DailyRewardClaimedDay", ifSaved: true),
        SavedValue.Text("DailyRewardCurrentDateKey", ifSaved: true),
        SavedValue.Text("DailyRewardNextDateKey", ifSaved: true),
        SavedValue.IntIfSaved("DailyFirst6DaySaved", -1),
        SavedValue.IntIfSaved("lastWelcomeBackRewardDay"),
        SavedValue.Text("lastWelcomeBackRewardDate", ifSaved: true),
        SavedValue.Text("lastWelcomeBackRewardDate_StartTime", ifSaved: true),
        SavedValue.IntIfSaved("TodaysRewardID"),
        SavedValue.IntIfSaved("DailyBoosterRewardGenerated"),
        SavedValue.Text("DayStringBoosterReward", ifSaved: true),
    ];

    /// <summary>
    /// One shared dictionary, emptied and refilled by AddDataIntoGlobalDataDict before each write
    /// of GlobalData.
    /// </summary>
    public Dictionary<string, object> GlobalDataDictionaryForWrite { get; } = [];

    /// <summary>The id of the cloud save that is read and written.</summary>
    public string UserID { get; set; } = "";

    /// <summary>
    /// True once a check or claim has got its answer. Alone it does not say who holds the account:
    /// LastCheckUserID carries the id only when that is this device.
    /// </summary>
    public bool IsCheckedLoggedDevice { get; private set; }
    public string LastCheckUserID { get; private set; } = "";

    /// <summary>
    /// An id of nothing but spaces counts as no user, so it never becomes part of a document path.
    /// </summary>
    private bool HasUser => !string.IsNullOrWhiteSpace(UserID);

    private static string DeviceIdentifier => Services.Device.Id;

    /// <summary>
    /// For user "abc" the path is SaveUserDataRoot/abc/Data; each document of the save hangs
    /// directly under it.
    /// </summary>
    public static CollectionReference DataOf(IDocumentDatabase database, string userId) =>
        database.Collection(DataStructure.SaveUserDataRoot).Document(userId).Collection(DataStructure.Data);

    /// <summary>
    /// Truck 3 gives "TruckDoc_3".
    /// </summary>
    public static string TruckDocName(int truck) => $"{DataStructure.TruckDoc}{truck}";

    public void AddDataIntoGlobalDataDict()
    {
        // Without the clearing, a value that now reads as null would be sent again with its older
        // content.
        GlobalDataDictionaryForWrite.Clear();
        foreach (var value in GlobalDataValues)
            if (value.Read() is { } read)
                GlobalDataDictionaryForWrite[value.Key] = read;
        // Comes after the loop so that a purchase known to the controller overrides whatever was
        // read for the same key.
        if (NoAdsPopupController.IsNoAdsPurchased)
            GlobalDataDictionaryForWrite[DBKeys.NoAds_PurchasedKey] = 1;
    }

    /// <summary>
    /// Merging leaves cloud fields alone when their key is missing from the dictionary, so a value
    /// that reads as null here does not erase the stored one.
    /// </summary>
    public void WriteGlobalDataToServer()
    {
        if (!HasUser || InternetConnection.IsInternetOff || db is not { } database)
            return;
        AddDataIntoGlobalDataDict();
        Counted(
                DataOf(database, UserID)
                    .Document(DataStructure.GlobalData)
                    .SetAsync(GlobalDataDictionaryForWrite, SetOptions.Merge),
                Counter.Update
            )
            .Forget();
    }

    public void WriteSingleTruckDataToServer(int truckID)
    {
        // A truck with no records on the device yields null fields, and nothing is sent for it.
        if (!HasUser || db is not { } database || TruckFields(truckID) is not { } fields)
            return;
        Counted(
                DataOf(database, UserID).Document(TruckDocName(truckID)).SetAsync(fields, SetOptions.Merge),
                Counter.Update
            )
            .Forget();
    }

    /// <summary>Writes every unlocked truck's records and replaces GlobalData, all at once or not at all.</summary>
    public void WriteAllDataToServer(Action<bool> callback)
    {
        if (!HasUser || db is not { } database)
        {
            callback(false);
            return;
        }
        var data = DataOf(database, UserID);
        var batch = new WriteBatch(database);
        // Trucks count from 1 and the last unlocked one is included: with 3 unlocked, trucks 1, 2
        // and 3 are tried, and with 0 none.
        for (var truck = 1; truck <= MyDB.GetIntData(DBKeys.LastTruckUnlocked); truck++)
            if (TruckFields(truck) is { } fields)
                batch.Set(data.Document(TruckDocName(truck)), fields, SetOptions.Merge);
        AddDataIntoGlobalDataDict();
        // No merge here, unlike the truck documents: a field missing from the dictionary
        // disappears from the cloud.
        batch.Set(data.Document(DataStructure.GlobalData), GlobalDataDictionaryForWrite);
        // Taken before the commit starts and forgotten only after it succeeds, so a failed write
        // leaves the spent records in place for another try.
        var spent = SpentRecords();
        Answer(
                batch.CommitAsync(),
                isWritten =>
                {
                    if (isWritten)
                        ForgetSpentRecords(spent);
                    callback(isWritten);
                }
            )
            .Forget();
    }

    /// <summary>Deletes every document of the cloud save, all at once; answers whether they are gone.</summary>
    public async Task<bool> DeleteUserAllData()
    {
        if (!HasUser || db is not { } database)
            return false;
        try
        {
            // The documents are listed rather than named, so the device claim goes along with the
            // trucks and GlobalData.
            var documents = await DataOf(database, UserID).GetAsync();
            DBKeys.readCount++;
            var batch = new WriteBatch(database);
            foreach (var document in documents.Documents)
                batch.Delete(document.Reference);
            await batch.CommitAsync();
            return true;
        }
        catch (ServiceException failure)
        {
            DebugClass.DebugErrorMessage($"The cloud save could not be deleted: {failure.Message}");
            return false;
        }
    }

    /// <summary>Answers whether the account was last claimed by another device; once for each id while the game runs.</summary>
    public IEnumerator<Wait> CheckMultipleSessonLoggedInIE(string userId, Action<bool> callback)
    {
        if (string.IsNullOrEmpty(userId))
        {
            // Dropping the flag is enough to forget the last answer, since the shortcut below
            // needs both the flag and a matching id.
            IsCheckedLoggedDevice = false;
            callback(false);
            yield break;
        }
        if (IsCheckedLoggedDevice && LastCheckUserID == userId)
        {
            callback(false);
            yield break;
        }
        if (InternetConnection.IsInternetOff)
            yield break;
        // CheckDevice treats a database that is still null as a failure, so the start has to be
        // waited for first.
        yield return Wait.For(FirebaseCommonInitilizer.StartAndWait());
        var check = CheckDevice(userId);
        yield return Wait.Until(() => check.IsCompleted);
        callback(check.Result);
    }

    public IEnumerator<Wait> WriteDeviceID(string userId)
    {
        if (string.IsNullOrEmpty(userId) || InternetConnection.IsInternetOff)
            yield break;
        yield return Wait.For(FirebaseCommonInitilizer.StartAndWait());
        if (db is not { } database)
            yield break;
        // The id is remembered only if the claim succeeds; after a failure the earlier answer
        // stands.
        var write = Counted(ClaimDevice(database, userId), Counter.Update);
        yield return Wait.Until(() => write.IsCompleted);
        if (write.Result)
            (LastCheckUserID, IsCheckedLoggedDevice) = (userId, true);
    }

    private async Task<bool> CheckDevice(string userId)
    {
        try
        {
            // Thrown as a service failure so that a missing database takes the same path as a
            // failed request.
            var database = db ?? throw new ServiceException("The database has not started.");
            var stored = await DataOf(database, userId).Document(DataStructure.LogInDevice).GetAsync();
            DBKeys.readCount++;
            var claimed = stored.Fields?[DataStructure.LogInDevice_Id];
            if (claimed is null)
            {
                // An account nobody has claimed goes to this device. The claim is sent without
                // waiting, so the answer does not depend on its outcome.
                Counted(ClaimDevice(database, userId), Counter.Update).Forget();
                (LastCheckUserID, IsCheckedLoggedDevice) = (userId, true);
                return false;
            }
            // When another device holds the account the id is left blank, so the next check for it
            // misses the shortcut and asks the cloud again.
            var isThisDevice = (string?)claimed == DeviceIdentifier;
            (LastCheckUserID, IsCheckedLoggedDevice) = (isThisDevice ? userId : "", true);
            return !isThisDevice;
        }
        catch (Exception failure) when (failure is ServiceException or InvalidCastException)
        {
            // A service failure is an expected event; a stored id that is not a string is not, and
            // gets reported.
            if (failure is not ServiceException)
                CrashlyticsInitializer.ReportCaughtException(failure);
            (LastCheckUserID, IsCheckedLoggedDevice) = ("", false);
            // A failed check answers the same as "not another device", but with the flag cleared,
            // so a later call asks again.
            return false;
        }
    }

    /// <summary>
    /// Replaces the whole document, so the last device to write holds the account.
    /// </summary>
    private static Task ClaimDevice(IDocumentDatabase database, string userId) =>
        DataOf(database, userId)
            .Document(DataStructure.LogInDevice)
            .SetAsync(new Dictionary<string, object> { [DataStructure.LogInDevice_Id] = DeviceIdentifier });

    /// <summary>The truck's records as the cloud takes them; a record the device lacks is left as the cloud has it.</summary>
    private static Dictionary<string, object>? TruckFields(int truck)
    {
        Dictionary<string, object> fields = [];
        foreach (var key in new[] { $"{GameDataSave.LevelKey}{truck}", $"{GameDataSave.UpgradeKey}{truck}" })
            if (SPrefs.GetString(key) is { Length: > 0 } record)
                fields[key] = record;
        // Null rather than an empty dictionary lets callers skip the write with one pattern test.
        return fields.Count > 0 ? fields : null;
    }

    protected enum Counter
    {
        Read,
        Update,
        Delete,
    }

    /// <summary>Counts the answer, success or not, and says whether it was a success.</summary>
    protected static async Task<bool> Counted(Task request, Counter counter)
    {
        try
        {
            await request;
            return true;
        }
        catch (ServiceException failure)
        {
            DebugClass.DebugErrorMessage($"A cloud request failed: {failure.Message}");
            return false;
        }
        finally
        {
            // In the finally block so that failed requests are counted too. Any value other than
            // Read or Update counts as a delete.
            _ = counter switch
            {
                Counter.Read => DBKeys.readCount++,
                Counter.Update => DBKeys.updateCount++,
                _ => DBKeys.deleteCount++,
            };
        }
    }

    private static async Task Answer(Task commit, Action<bool> callback)
    {
        try
        {
            await commit;
        }
        catch (ServiceException failure)
        {
            DebugClass.DebugErrorMessage($"The cloud save could not be written: {failure.Message}");
            callback(false);
            return;
        }
        // Outside the try, so that a ServiceException thrown by the callback itself is not taken
        // for a failed commit and answered a second time with false.
        callback(true);
    }
}
