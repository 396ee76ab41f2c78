using Brisketvale.Game.Core;
using Brisketvale.Game.Social;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Accounts;

/// <summary>
/// What the Google, Apple and Facebook sign-ins do alike once a platform has named a verified account: bind it to
/// the player's id, mark the player signed in, and on the next frame start the cloud's full sync.
/// </summary>
public abstract class PlatformSignIn : Component
{
    public const string SignInFailed = "Log-In Failed!";
    public const string PleaseWait = "Please wait for sometime...";

    /// <summary>The saved renewal of the signed-in account, by which later runs speak to the store for it.</summary>
    public const string KeptSignInKey = "KeptSignIn";

    /// <summary>Set when a completion has finished; the next frame starts what follows.</summary>
    public bool isSyncCall;

    protected abstract StaticGameVariables.SignInPlatform Platform { get; }

    /// <summary>The platform that the full sync marks signed in.</summary>
    protected virtual StaticGameVariables.SignInPlatform SyncPlatform => Platform;

    /// <summary>
    /// Binds the account to the player's id and saves the keys. When no id is found or drawn, or the registry cannot
    /// be asked, the account is dropped, no sync starts, the player stays signed out and is told.
    /// </summary>
    public async Task GetUniqueId(StaticGameVariables.SignInPlatform signInPlatform, string platformId)
    {
        var failed = SignInFailed;
        try
        {
            await FirebaseUniqueIDManager.ConfigureLoginWithUniqueID(signInPlatform.ToString(), platformId);
        }
        catch (ServiceException failure)
        {
            DebugClass.DebugErrorMessage($"The registry could not be asked: {failure.Message}");
            if (failure.Message == StoreWrites.Unreached)
                failed = StoreWrites.Unreached;
        }
        var uniqueId = SPrefs.GetString(DBKeys.UserUniqueIDForDataSave);
        if (uniqueId.Length == 0)
        {
            FailSignIn(signInPlatform, failed);
            return;
        }
        SPrefs.SetString(signInPlatform.ToString(), platformId);
        SPrefs.SetString(DBKeys.Login_UserID, uniqueId);
        MainScreenSignInButtonScript.instance?.SetSignIn(signInPlatform, true);
        FBProfileStaticClass.RaiseOnUserProfileChange();
        OnCompleted();
    }

    /// <summary>Marks the platform signed in and starts the full sync, or refreshes the profile.</summary>
    public void CheckMultipleLogin(string userId, bool isFullSync)
    {
        if (InternetConnection.IsInternetOff || string.IsNullOrWhiteSpace(userId))
            return;
        MainScreenSignInButtonScript.instance?.SetSignIn(Platform, true);
        if (isFullSync)
            DoFullSyncOnSignIn(userId);
        else
            UserManager.CreateOrUpdateCurrentUserDetails(_ => { });
    }

    /// <summary>Reads the cloud save of the id, merges it and writes everything back.</summary>
    public void DoFullSyncOnSignIn(string uniqueId)
    {
        if (InternetConnection.IsInternetOff || uniqueId.Length == 0)
            return;
        SignInState.IsLoggedIn = true;
        if (SignInOutToastMessage.instance is { IsToastActivate: false } toast)
            toast.ShowMessage(PleaseWait);
        SyncAfterStart(uniqueId).Forget();
    }

    protected virtual void OnCompleted() => isSyncCall = true;

    /// <summary>A sign-in that takes its own way next frame, in place of the full sync.</summary>
    protected virtual bool IsHandledOnItsOwn() => false;

    protected override void OnUpdate()
    {
        if (!isSyncCall)
            return;
        isSyncCall = false;
        if (!IsHandledOnItsOwn() && StaticGameVariables.CheckIsLoggedInId(Platform))
            CheckMultipleLogin(SPrefs.GetString(DBKeys.Login_UserID), isFullSync: true);
    }

    private static void FailSignIn(StaticGameVariables.SignInPlatform signInPlatform, string failed)
    {
        Drop(signInPlatform);
        SignInState.UpdateFromKeys();
        ForgetAccount().Forget();
        SignInOutToastMessage.instance?.ClosePanel();
        ToastMessageController.THIS?.ShowToastMessage(failed);
    }

    private static void Drop(StaticGameVariables.SignInPlatform signInPlatform)
    {
        if (MainScreenSignInButtonScript.instance is { } buttons)
            buttons.SetSignIn(signInPlatform, false);
        else
            SPrefs.DeleteKey(signInPlatform.ToString());
    }

    /// <summary>
    /// Speaks to the store for the account that the saved keys keep signed in, as the last run did, before anything
    /// reads the player's cloud save. A store that cannot be asked leaves the device speaking for itself alone this
    /// run; one that no longer renews the sign-in signs the player out, and says so.
    /// </summary>
    public static async Task ResumeKeptAccount()
    {
        SignInState.UpdateFromKeys();
        if (!SignInState.IsLoggedIn || SPrefs.GetString(KeptSignInKey) is not { Length: > 0 } renewal)
            return;
        try
        {
            await Services.Database.AuthenticateAsync((await Renew(renewal)).Token);
        }
        catch (ServiceException failure)
        {
            DebugClass.DebugErrorMessage($"The kept sign-in could not be renewed: {failure.Message}");
        }
    }

    /// <summary>
    /// The kept renewal's new identity token, with the next renewal kept in its place at once, as the one used
    /// renews no more. A sign-in that has ended is dropped, and the player told and asked to sign in again: so ends
    /// one signed out elsewhere, and one whose run was killed before it saved the renewal it was handed.
    /// </summary>
    /// <exception cref="ServiceException">The store refused, or could not be asked.</exception>
    protected static async Task<SignedIn> Renew(string renewal)
    {
        try
        {
            var renewed = await Services.SignIn.RenewAsync(renewal);
            Keep(renewed.Renewal);
            return renewed;
        }
        catch (ServiceException failure) when (Renewals.HasEnded(failure.Message))
        {
            EndKeptSignIn();
            throw;
        }
    }

    private static void EndKeptSignIn()
    {
        SPrefs.DeleteKey(KeptSignInKey);
        Drop(StaticGameVariables.SignInPlatform.Google);
        Drop(StaticGameVariables.SignInPlatform.Apple);
        SignInState.UpdateFromKeys();
        SignInEndedNotice.Raise();
    }

    private static void Keep(string renewal)
    {
        SPrefs.SetString(KeptSignInKey, renewal);
        // To the disk with this frame: the renewal that it replaces renews no more.
        SPrefs.Save();
    }

    /// <summary>Ends the account's sign-ins in the store, on every device, and makes this one a guest again.</summary>
    protected static async Task SignOut()
    {
        var renewal = SPrefs.GetString(KeptSignInKey);
        var forgotten = ForgetAccount();
        if (renewal.Length > 0)
            try
            {
                await Services.SignIn.SignOutAsync(renewal);
            }
            catch (ServiceException failure)
            {
                DebugClass.DebugErrorMessage($"The store could not sign the account out: {failure.Message}");
            }
        await forgotten;
    }

    /// <summary>Deletes the game's own account that this device keeps signed in, if it keeps one.</summary>
    /// <returns>Null once it is gone, else what to tell the player.</returns>
    public static async Task<string?> DeleteKeptAccount()
    {
        if (SPrefs.GetString(KeptSignInKey) is not { Length: > 0 } renewal)
            return null;
        try
        {
            await Services.SignIn.DeleteAccountAsync(renewal);
        }
        catch (ServiceException failure)
        {
            DebugClass.DebugErrorMessage($"The account could not be deleted: {failure.Message}");
            if (!Renewals.HasEnded(failure.Message))
                return DeleteUserDataPop.Unreached;
            EndKeptSignIn();
            return Renewals.Ended;
        }
        SPrefs.DeleteKey(KeptSignInKey);
        return null;
    }

    /// <summary>Makes the store's requests as this device's guest again.</summary>
    protected static async Task ForgetAccount()
    {
        SPrefs.DeleteKey(KeptSignInKey);
        try
        {
            await Services.Database.AuthenticateAsync(null);
        }
        catch (ServiceException failure)
        {
            DebugClass.DebugErrorMessage($"The store still takes this device for the account: {failure.Message}");
        }
    }

    /// <summary>Makes the store's requests as the holder of the verified token, and keeps its renewal.</summary>
    protected static async Task<bool> UseAccount(SignedIn signedIn)
    {
        try
        {
            await Services.Database.AuthenticateAsync(signedIn.Token);
        }
        catch (ServiceException failure)
        {
            DebugClass.DebugErrorMessage($"The store refused the account: {failure.Message}");
            return false;
        }
        Keep(signedIn.Renewal);
        return true;
    }

    private async Task SyncAfterStart(string uniqueId)
    {
        var cloud = LoginServerReadWriteController.instance;
        await FirebaseCommonInitilizer.StartAndWaitAsync();
        MainScreenSignInButtonScript.instance?.SetSignIn(SyncPlatform, true);
        SPrefs.SetString(DBKeys.Login_UserID, uniqueId);
        cloud.DoFullSyncReadAllWriteAll(uniqueId);
    }
}
