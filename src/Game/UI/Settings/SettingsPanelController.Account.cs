/*
 * Handles the settings panel's account buttons: deleting an account and saving progress to the
 * cloud, for signed-in players and for guests. A save passes the tap, connection, Firebase and
 * clock checks, then SaveProgress picks the identity, WriteToCloud starts the write and
 * OnCloudWritten deals with the outcome. A guest works under the device's id, which is put in the
 * login id's key first and must be taken out again afterwards.
 */
using Brisketvale.Game.Accounts;
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.Social;
using Brisketvale.Game.Startup;

namespace Brisketvale.Game.UI;

public sealed partial class SettingsPanelController
{
    private const float TapPause = 1;
    private const float SavePause = 2;

    /// <summary>
    /// The highest level as last written to the cloud, or as first seen by OnStart. It is static,
    /// so it outlives the panel of one scene.
    /// </summary>
    private static int SyncLevel;
    /// <summary>
    /// Set once a guest's write has succeeded. Later guest saves then go straight to the popup
    /// without writing.
    /// </summary>
    private static bool IsSyncOnceInDeviceID;

    private double NextTapTime;

    private static int HighestLevel => MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked);

    public void DeleteBtnClick()
    {
        if (InternetConnection.IsInternetOff)
            Toast("Please Check your Internet Connection");
        else if (SignInState.IsLoggedIn && string.IsNullOrWhiteSpace(LoginId))
            Toast("Please Login Again");
        else if (SignInState.IsLoggedIn)
            DeleteUserDataPop.instance?.OpenPopup();
        else if (SPrefs.HasKey(DBKeys.Device_UserID))
            OfferGuestDeletion();
        else
            Toast("Please Login");
    }

    public void SaveProgressClick()
    {
        if (Time.Real < NextTapTime)
            return;
        // A tap at 10.0 seconds blocks others until 11.0. If a write follows, WriteToCloud sets a
        // new pause of two seconds from its own start.
        NextTapTime = Time.Real + TapPause;
        if (InternetConnection.IsInternetOff)
            InternetConnection.OpenNoInternetConnectionPanel(null);
        else if (!FirebaseCommonInitilizer.IsFirebaseInitialized)
        {
            FirebaseCommonInitilizer.instance.InitializeFirebaseAgain();
            Toast("Please wait for some time...");
        }
        else
            TimeCheck.Instance.CheckForTimeMismatchAndOpenPopUpIfMismatch(SaveProgress);
    }

    private static void Toast(string sentence) => ToastMessageController.THIS?.ShowToastMessage(sentence);

    // The cloud knows a guest by the device's id, which stands in for the account's while it is needed.
    private static void BorrowDeviceId() =>
        SPrefs.SetString(DBKeys.Login_UserID, SPrefs.GetString(DBKeys.Device_UserID));

    private static void ReturnDeviceId() => SPrefs.DeleteKey(DBKeys.Login_UserID);

    private static void OfferGuestDeletion()
    {
        // Checked before borrowing, since without a popup nothing would call ReturnDeviceId.
        if (DeleteUserDataPop.instance is not { } popup)
            return;
        BorrowDeviceId();
        popup.OpenPopup(onCancel: ReturnDeviceId);
    }

    private static void OnCloudWritten(bool isSaved, bool asGuest)
    {
        AdsMaster.instance.OrNull()?.OffAdLoadingScreen();
        // Comes before the check of isSaved, so that a failed write gives the id back too.
        if (asGuest)
            ReturnDeviceId();
        if (!isSaved)
            return;
        IsSyncOnceInDeviceID |= asGuest;
        // The cloud is read before it is written, and may have brought other progress than the scene shows.
        if (HighestLevel == SyncLevel)
            SaveProgressPopupController.instance?.OpenPopup();
        else if (Scenes.ActiveName != MainScene.Name)
            Sceneloader.instance.LoadFirstScene();
    }

    private void SaveProgress()
    {
        if (SignInState.IsLoggedIn && !string.IsNullOrWhiteSpace(LoginId))
            WriteToCloud(asGuest: false);
        else if (!SignInState.IsLoggedIn && SPrefs.HasKey(DBKeys.Device_UserID) && !IsSyncOnceInDeviceID)
            WriteToCloud(asGuest: true);
        else
            SaveProgressPopupController.instance?.OpenPopup();
    }

    private void WriteToCloud(bool asGuest)
    {
        if (asGuest)
            BorrowDeviceId();
        NextTapTime = Time.Real + SavePause;
        AdsMaster.instance.OrNull()?.OnAdLoadingScreen("Please wait...");
        var cloud = LoginServerReadWriteController.instance;
        // LoginId reads the saved key, so a guest's id must have been borrowed by now.
        cloud.UserID = LoginId;
        UserManager.CreateOrUpdateCurrentUserDetails(_ => { });
        // Noted before the sync, for OnCloudWritten to compare. If 40 is noted and the level is 55
        // afterwards, the first scene is loaded instead of the popup, unless the main scene is
        // already active.
        SyncLevel = HighestLevel;
        cloud.DoFullSyncWriteAll(isSaved => OnCloudWritten(isSaved, asGuest));
    }
}
