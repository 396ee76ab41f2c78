using Brisketvale.Game.Core;
using Brisketvale.Game.Social;

namespace Brisketvale.Game.Accounts;

/// <summary>
/// The sign-in of Apple platforms: the game's own account dialog, whose verified token names the account by its
/// subject. It lives on the sign-in block whose Apple controls call it.
/// </summary>
public sealed class AppleSignInClass : PlatformSignIn
{
    public const string AppleUserIdKey = "AppleUserId";
    private const string PleaseWaitShort = "Please wait";
    private const float LogOutSeconds = 1;

    private static AppleSignInClass enabledLast = null!;

    /// <summary>The one enabled last.</summary>
    public static AppleSignInClass? instance => enabledLast.OrNull();

    /// <summary>The Apple dialog, on Apple platforms only.</summary>
    public AccountSignInPopup? _appleAuthManager { get; private set; }

    public static string AppleAppId => Services.Settings.SignIn.AppleAppId;

    protected override StaticGameVariables.SignInPlatform Platform => StaticGameVariables.SignInPlatform.Apple;

    public void SignInWithAppleButtonPressed()
    {
        isSyncCall = false;
        if (InternetConnection.IsInternetOff)
            InternetConnection.OpenNoInternetConnectionPanel(null);
        else
            SignInWithApple(OnSignedIn);
    }

    /// <summary>Asks for an account; the handler hears true with the account's id saved, else false.</summary>
    public void SignInWithApple(Action<bool> IsSuccess)
    {
        if (_appleAuthManager.OrNull() is not { } dialog)
        {
            IsSuccess(false);
            return;
        }
        dialog.Open(signedIn => Verify(signedIn, IsSuccess).Forget());
    }

    public void ShowLogOutToast()
    {
        if (InternetConnection.IsInternetOff)
        {
            InternetConnection.OpenNoInternetConnectionPanel(null);
            return;
        }
        SignInOutToastMessage.instance?.ShowMessage(MainScreenSignInButtonScript.LoggedOut);
        CallAfter(Wait.RealSeconds(LogOutSeconds), LogOut);
    }

    protected override void OnEnabled()
    {
        enabledLast = this;
        if (MainScreenSignInButtonScript.IsApplePlatform)
            _appleAuthManager = AccountSignInPopup.instance;
    }

    // The Apple service answers only on Apple platforms, so only there does a completion go on.
    protected override void OnUpdate()
    {
        if (MainScreenSignInButtonScript.IsApplePlatform)
            base.OnUpdate();
    }

    private static async Task Verify(SignedIn? signedIn, Action<bool> isSuccess)
    {
        if (signedIn is null)
        {
            isSuccess(false);
            return;
        }
        try
        {
            var identity = await Services.SignIn.VerifyAsync(signedIn.Token, AppleAppId);
            if (identity.Subject.Length == 0 || !await UseAccount(signedIn))
            {
                isSuccess(false);
                return;
            }
            SPrefs.SetString(AppleUserIdKey, identity.Subject);
            isSuccess(true);
        }
        catch (ServiceException refusal)
        {
            DebugClass.DebugErrorMessage($"The Apple sign-in's token was refused: {refusal.Message}");
            isSuccess(false);
        }
    }

    private void OnSignedIn(bool isSuccess)
    {
        if (!isSuccess)
            return;
        SignInState.IsLoggedIn = true;
        var appleUserId = SPrefs.GetString(AppleUserIdKey);
        SPrefs.SetString(nameof(StaticGameVariables.SignInPlatform.Apple), appleUserId);
        SignInOutToastMessage.instance?.ShowMessage(PleaseWaitShort);
        if (FirebaseCommonInitilizer.IsFirebaseInitialized)
        {
            MainScreenSignInButtonScript.instance?.SetSignIn(StaticGameVariables.SignInPlatform.Apple, true);
            GetUniqueId(StaticGameVariables.SignInPlatform.Apple, appleUserId).Forget();
            return;
        }
        StartRoutine(FirebaseCommonInitilizer.StartAndWait());
        StartRoutine(CompleteOnceStarted(appleUserId));
    }

    private IEnumerator<Wait> CompleteOnceStarted(string appleUserId)
    {
        yield return Wait.Until(FirebaseCommonInitilizer.IsFirebaseInitDone);
        GetUniqueId(StaticGameVariables.SignInPlatform.Apple, appleUserId).Forget();
    }

    private void LogOut()
    {
        MainScreenSignInButtonScript.instance?.SetSignIn(StaticGameVariables.SignInPlatform.Apple, false);
        SignInOutToastMessage.instance?.ClosePanel();
        SignOut().Forget();
        if (SignInState.IsLoggedIn && CurrentUser.IsCurrentUserLoaded())
        {
            CurrentUser.User.FBUserID = "";
            CurrentUser.User.FBProfilePicUrl = "";
            UserManager.UpdateUserToServer(CurrentUser.User);
        }
    }
}
