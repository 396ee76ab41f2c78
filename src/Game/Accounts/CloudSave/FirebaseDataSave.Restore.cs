using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.Social;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;
using Newtonsoft.Json;

namespace Brisketvale.Game.Accounts;

public partial class FirebaseDataSave
{
    public const string CouldNotSync = "Your progress could not be synced. Please try again later.";

    /// <summary>A restore has reloaded the map while the game runs.</summary>
    public static bool IsSyncOnce { get; private set; }

    /// <summary>The highest unlocked level at that reload.</summary>
    public static int SyncLevel { get; private set; }

    /// <summary>Reads and merges every document of the signed-in player's cloud save; answers whether it was read.</summary>
    public IEnumerator<Wait> ReadAllDataFromServer(string uniqueID, Action<bool> callback)
    {
        UserID = uniqueID;
        if (db is null)
            yield return Wait.For(FirebaseCommonInitilizer.StartAndWait());
        UserID = SPrefs.GetString(DBKeys.Login_UserID);
        if (!HasUser)
        {
            callback(false);
            yield break;
        }
        var read = MergeAll(UserID);
        yield return Wait.Until(() => read.IsCompleted);
        callback(read.Result);
    }

    /// <summary>
    /// Reads and merges the cloud save of <see cref="UserID"/>: GlobalData and the trucks' records, so that what the
    /// batch then writes holds the cloud's progress too. A missing save reads as an empty one.
    /// </summary>
    public IEnumerator<Wait> ReadGlobalDataFromServer(Action<bool> callback)
    {
        if (
            !HasUser
            || db is null
            || InternetConnection.IsInternetOff
            || !FirebaseCommonInitilizer.IsFirebaseInitialized
        )
        {
            callback(false);
            yield break;
        }
        var read = MergeAll(UserID);
        yield return Wait.Until(() => read.IsCompleted);
        if (read.Result)
            yield return Wait.RealSeconds(0.1f);
        callback(read.Result);
    }

    /// <summary>The restore after a sign-in: read and merge all, reload the trucks, write all back.</summary>
    public void DoFullSyncReadWrite(string userId)
    {
        StartRoutine(ReadAllDataFromServer(userId, isRead => AfterRestoreRead(isRead, userId)));
    }

    /// <summary>Reloads the map when the sync brought other progress than it shows, and ends the wait.</summary>
    public void SyncComplete()
    {
        var level = MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked);
        if (
            Sceneloader.instance.CurrentScene == Sceneloader.AllScenes.LevelScene
            && (!IsSyncOnce || level != SyncLevel)
        )
        {
            IsSyncOnce = true;
            Sceneloader.instance.LoadFirstScene();
            SyncLevel = level;
        }
        // A second sync of the same progress leaves the map as it is, and its wait must end all the same.
        else if (SignInOutToastMessage.instance is { IsToastActivate: true } toast)
            toast.ClosePanel();
    }

    protected void ReloadTrucks()
    {
        if (GameDataSave.instance.Exists())
            GameDataSave.instance.StartRoutine(GameDataSave.instance.LoadData());
    }

    private void AfterRestoreRead(bool isRead, string userId)
    {
        if (!isRead)
        {
            SignInOutToastMessage.instance?.ClosePanel();
            ToastMessageController.THIS?.ShowToastMessage(CouldNotSync);
            return;
        }
        ReloadTrucks();
        WriteAllDataToServer(_ =>
        {
            AdsMaster.instance.OrNull()?.OffAdLoadingScreen();
            SyncComplete();
            UserManager.CreateOrUpdateCurrentUserDetails(userId, _ => { });
        });
    }

    /// <summary>
    /// Merges every field of every document, in the order of their ids, so GlobalData's highest level comes before
    /// the trucks' records that it repairs. A field that cannot be merged is reported and skipped.
    /// </summary>
    private async Task<bool> MergeAll(string userId)
    {
        QuerySnapshot documents;
        try
        {
            documents = await DataOf(db!, userId).GetAsync();
        }
        catch (ServiceException failure)
        {
            DebugClass.DebugErrorMessage($"The cloud save could not be read: {failure.Message}");
            return false;
        }
        foreach (var document in documents.Documents)
        {
            DBKeys.readCount++;
            foreach (var (key, value) in document.Fields!)
                try
                {
                    MergeField(key, value!);
                }
                catch (JsonException failure)
                {
                    CrashlyticsInitializer.ReportCaughtException(
                        new FormatException($"The cloud's {document.Id}/{key} is malformed and was skipped.", failure)
                    );
                }
        }
        return true;
    }
}
