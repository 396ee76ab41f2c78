using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Accounts;

/// <summary>
/// The game's own sign-in, not an outside service's nor a demo: the sign-in button's account, whose verified e-mail is
/// the account id. It also signs the player out. One lives for the whole run.
/// </summary>
public sealed class GoogleSignInDemo : PlatformSignIn
{
    public static GoogleSignInDemo instance = null!;

    public bool IsSilentSignIn;

    /// <summary>The result handler of the sign-in under way, or none.</summary>
    public Action<bool>? Callback;

    public static string webClientId_Android => Services.Settings.SignIn.WebClientIdAndroid;
    public static string webClientId_iOS => Services.Settings.SignIn.WebClientIdIos;

    /// <summary>The audience that a token must have been issued for.</summary>
    public static string configuration =>
        Services.Device.Platform == DevicePlatform.IOS ? webClientId_iOS : webClientId_Android;

    protected override StaticGameVariables.SignInPlatform Platform => StaticGameVariables.SignInPlatform.Google;

    public void SignInWithGoogle()
    {
        IsSilentSignIn = false;
        if (InternetConnection.IsInternetOff)
            return;
        if (AccountSignInPopup.instance is not { } dialog)
        {
            HandleSignInResult(null);
            return;
        }
        dialog.Open(token => HandleSignInResult(token));
    }

    /// <summary>The handler hears true once the keys are saved, before the player's id is known; else false.</summary>
    public void GoogleSignWithCallback(Action<bool> callback)
    {
        Callback = callback;
        SignInWithGoogle();
    }

    /// <summary>
    /// Signs the account that this device keeps signed in in again, without asking the player; false offline, when no
    /// Google account is signed in, or when none is kept. A store that cannot be asked leaves the keys as they are; a
    /// sign-in that the store no longer renews signs the player out, and says so.
    /// </summary>
    public bool SilentlySigninIfLastLoggedInAsGoogleUser()
    {
        if (
            InternetConnection.IsInternetOff
            || !StaticGameVariables.CheckIsLoggedInId(StaticGameVariables.SignInPlatform.Google)
            || SPrefs.GetString(KeptSignInKey) is not { Length: > 0 } renewal
        )
            return false;
        SignInSilently(renewal).Forget();
        return true;
    }

    /// <summary>
    /// A sign-in through the games service, which asks for no identity token: an account that it names can never pass
    /// the check, so it signs nobody in. Nothing offers it.
    /// </summary>
    public void OnGamesSignIn()
    {
        IsSilentSignIn = false;
        if (InternetConnection.IsInternetOff)
            return;
        if (AccountSignInPopup.instance is not { } dialog)
        {
            HandleSignInResult(null);
            return;
        }
        dialog.Open(token =>
        {
            if (token is null)
                HandleSignInResult(null);
            else
                Handle(Task.FromResult(false)).Forget();
        });
    }

    /// <summary>Takes back the game's hold on the account: later runs no longer speak to the store for it.</summary>
    public void OnDisconnect()
    {
        if (!InternetConnection.IsInternetOff)
            SignOut().Forget();
    }

    public void SignOutFromGoogle()
    {
        if (InternetConnection.IsInternetOff)
            return;
        if (MainScreenSignInButtonScript.instance is { } buttons)
            buttons.SetSignIn(StaticGameVariables.SignInPlatform.Google, false);
        SignOut().Forget();
        SPrefs.DeleteKey(DBKeys.UserUniqueIDForDataSave);
    }

    /// <summary>Handles what the account dialog answered: a sign-in, or null when it was left or failed.</summary>
    public void HandleSignInResult(SignedIn? signedIn) => Handle(TryUse(signedIn)).Forget();

    protected override void OnCreated()
    {
        if (Singleton.KeepAlive(ref instance, this))
            IsSilentSignIn = false;
    }

    // A silent sign-in only refreshes the buttons.
    protected override bool IsHandledOnItsOwn()
    {
        if (!IsSilentSignIn)
            return false;
        MainScreenSignInButtonScript.instance?.SetBtns();
        return true;
    }

    private async Task SignInSilently(string renewal)
    {
        IsSilentSignIn = true;
        var cloud = LoginServerReadWriteController.instance;
        cloud.UserID = SPrefs.GetString(DBKeys.Login_UserID);
        SignInState.IsLoggedIn = true;
        await FirebaseCommonInitilizer.StartAndWaitAsync();
        SignedIn renewed;
        try
        {
            renewed = await Renew(renewal);
        }
        catch (ServiceException failure)
        {
            DebugClass.DebugErrorMessage($"The silent sign-in could not renew the account: {failure.Message}");
            SignInState.UpdateFromKeys();
            return;
        }
        HandleSignInResult(renewed);
    }

    private async Task Handle(Task<bool> signIn)
    {
        try
        {
            // Awaited whether or not anyone waits to hear: the title's button asks with no handler.
            var isSignedIn = await signIn;
            Callback?.Invoke(isSignedIn);
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            // Whatever went wrong, the caller must not take the player for signed in.
            Log.Error("The sign-in's result could not be handled.", failure);
            Callback?.Invoke(false);
        }
        finally
        {
            Callback = null;
            CommonLoadingObject.Instance?.SetLoading(false);
        }
    }

    // The dialog has closed on an account: a sign-in that ends here must still be told.
    private static bool Failed()
    {
        ToastMessageController.THIS?.ShowToastMessage(SignInFailed);
        return false;
    }

    private async Task<bool> TryUse(SignedIn? signedIn)
    {
        if (signedIn is null)
        {
            if (MainScreenSignInButtonScript.instance is { } buttons)
                buttons.SetSignIn(StaticGameVariables.SignInPlatform.Google, false);
            SPrefs.DeleteKey(nameof(StaticGameVariables.SignInPlatform.Google));
            return false;
        }
        CommonLoadingObject.Instance?.SetLoading(true);
        VerifiedIdentity identity;
        try
        {
            identity = await Services.SignIn.VerifyAsync(signedIn.Token, configuration);
        }
        catch (ServiceException refusal)
        {
            DebugClass.DebugErrorMessage($"The sign-in's token was refused: {refusal.Message}");
            return Failed();
        }
        if (string.IsNullOrWhiteSpace(identity.Email) || !await UseAccount(signedIn))
            return Failed();
        SPrefs.SetString(
            DBKeys.LoggedInDate,
            GameUtilities.Now.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture)
        );
        SPrefs.SetString(nameof(StaticGameVariables.SignInPlatform.Google), identity.Email);
        AccountName.Offer(identity.Name);
        if (!IsSilentSignIn)
        {
            SPrefs.SetBool(DBKeys.IsSelectFBPhoto, false);
            SPrefs.SetInt(DBKeys.AvtarKey, 0);
        }
        GetUniqueId(StaticGameVariables.SignInPlatform.Google, identity.Email).Forget();
        return true;
    }
}
