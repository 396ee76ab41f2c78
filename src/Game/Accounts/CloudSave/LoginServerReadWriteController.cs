/*
 * Runs the cloud save through a session: it picks the id to save under, writes after a won level,
 * and merges and writes back when the database starts or the player signs in. The paths share the
 * inherited UserID, which names the save that a merge reads, so each one either sets it first or
 * relies on the choice made in OnStart. Reads run as routines that answer through callbacks, and
 * the write-back starts only from a successful read. A sign-in links the platform id first, saves
 * the resulting id, and then hands over to the full restore.
 */
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.Level;
using Brisketvale.Game.Social;
using Brisketvale.Game.Startup;
using static Brisketvale.Game.Core.StaticGameVariables;

namespace Brisketvale.Game.Accounts;

/// <summary>
/// The always-alive controller of the cloud save: it decides when progress is read and written, and under which id.
/// </summary>
public sealed partial class LoginServerReadWriteController : FirebaseDataSave
{
    public static LoginServerReadWriteController instance = null!;

    protected override void OnCreated() => Singleton.KeepAlive(ref instance, this);

    protected override void OnStart()
    {
        // The saved sign-in id comes first, then the device id, then an empty string. A
        // Login_UserID saved as empty counts as no sign-in.
        UserID =
            SPrefs.GetString(DBKeys.Login_UserID) is { Length: > 0 } signedIn ? signedIn
            : SPrefs.HasKey(DBKeys.Device_UserID) ? SPrefs.GetString(DBKeys.Device_UserID)
            : "";
        GameDelegates.onFirebaseInitialized += OnDatabaseReady;
    }

    /// <summary>
    /// The delegate is static, so without this it would keep the destroyed controller referenced
    /// and still call it.
    /// </summary>
    protected override void OnDestroyed() => GameDelegates.onFirebaseInitialized -= OnDatabaseReady;

    /// <summary>After a won level: GlobalData and the current truck's records.</summary>
    public void LevelComplete_WriteToServerCall()
    {
        if (InternetConnection.IsInternetOff)
            return;
        // A signed-in player's UserID is used as it stands. A signed-out one is switched to the
        // device id, and without a saved device id nothing is written.
        if (!SignInState.IsLoggedIn)
        {
            if (!SPrefs.HasKey(DBKeys.Device_UserID))
                return;
            UserID = SPrefs.GetString(DBKeys.Device_UserID);
        }
        WriteGlobalDataToServer();
        WriteSingleTruckDataToServer(AlwaysAliveScript.instance.CurrentTruckIndex);
    }

    public void UpgradeScreen_WriteToServerCall() => LevelComplete_WriteToServerCall();

    /// <summary>Merges the cloud save of <see cref="FirebaseDataSave.UserID"/> into the device and writes it all back.</summary>
    public void DoFullSyncWriteAll(Action<bool>? isTaskComplete = null) =>
        StartRoutine(
            ReadGlobalDataFromServer(isRead =>
            {
                // The caller hears of a failed read too: it may be holding a busy screen or a borrowed id.
                if (!isRead)
                {
                    AdsMaster.instance.OrNull()?.OffAdLoadingScreen();
                    isTaskComplete?.Invoke(false);
                    return;
                }
                // The cloud's values are already merged into the saved ones here, so the write
                // below carries the progress of both sides.
                ReloadTrucks();
                WriteAllDataToServer(isWritten =>
                {
                    AdsMaster.instance.OrNull()?.OffAdLoadingScreen();
                    isTaskComplete?.Invoke(isWritten);
                });
                // This does not depend on the write's answer, so it runs even when that write
                // fails.
                UserManager.CreateOrUpdateCurrentUserDetails(UserID, _ => { });
            })
        );

    /// <summary>The restore after a platform sign-in, once its id is saved as the signed-in id.</summary>
    public void DoFullSyncReadAllWriteAll(string userId) => DoFullSyncReadWrite(userId);

    /// <summary>Deletes the cloud save of <see cref="FirebaseDataSave.UserID"/>; answers whether it is gone.</summary>
    public Task<bool> DeleteMyDataCall() => DeleteUserAllData();

    public void CheckMultipleLogin(string userId, Action<bool> callback) =>
        StartRoutine(CheckMultipleSessonLoggedInIE(userId, callback));

    public void WriteDeviceIDOnServer(string userId)
    {
        UserID = userId;
        StartRoutine(WriteDeviceID(userId));
    }

    public void WriteDeviceId_And_DoFullSyncOnSignIn(SignInPlatform signInPlatform, string platformId)
    {
        // UserID holds the platform id from here until the restore replaces it with the linked
        // one.
        WriteDeviceIDOnServer(platformId);
        StartRoutine(DoFullSyncOnSignIn(signInPlatform, platformId));
    }

    private IEnumerator<Wait> DoFullSyncOnSignIn(SignInPlatform signInPlatform, string platformId)
    {
        // Leaving before the toast and the loading screen go up means this exit has nothing to
        // take down.
        if (InternetConnection.IsInternetOff || string.IsNullOrEmpty(platformId))
            yield break;
        if (SignInOutToastMessage.instance is { IsToastActivate: false } toast)
            toast.ShowMessage("Please wait for sometime...");
        AdsMaster.instance.OrNull()?.OnAdLoadingScreen("Please wait...");
        if (!FirebaseCommonInitilizer.IsFirebaseInitialized)
            yield return Wait.For(FirebaseCommonInitilizer.StartAndWait());
        var link = FirebaseUniqueIDManager.ConfigureLoginWithUniqueID(signInPlatform.ToString(), platformId);
        yield return Wait.Until(() => link.IsCompleted);
        var id = SPrefs.GetString(DBKeys.UserUniqueIDForDataSave);
        // Has to be saved before the restore starts, because ReadAllDataFromServer takes its final
        // UserID from this saved value and not from the argument it is given.
        SPrefs.SetString(DBKeys.Login_UserID, id);
        MainScreenSignInButtonScript.instance?.SetSignIn(signInPlatform, true);
        DoFullSyncReadWrite(id);
    }

    private void OnDatabaseReady(Task startUp)
    {
        if (Scenes.ActiveName is LevelScene.Name or GameplayScene.Name)
            return;
        // The logged-in flag alone is not enough: an id must be saved and one of the two platforms
        // must confirm it. A player who is flagged as logged in but fails either check gets no
        // sync here, since the device branch asks for a signed-out player.
        var isSignedIn =
            SignInState.IsLoggedIn
            && SPrefs.GetString(DBKeys.Login_UserID).Length > 0
            && (CheckIsLoggedInId(SignInPlatform.Google) || CheckIsLoggedInId(SignInPlatform.Apple));
        if (isSignedIn)
            DoFullSyncWriteAll();
        else if (!SignInState.IsLoggedIn && SPrefs.HasKey(DBKeys.Device_UserID))
        {
            UserID = SPrefs.GetString(DBKeys.Device_UserID);
            DoFullSyncWriteAll();
        }
    }
}
