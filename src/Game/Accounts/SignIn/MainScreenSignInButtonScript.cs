using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Social;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Accounts;

/// <summary>
/// A sign-in block: a sign-in button a platform, a signed-in button that shows the player's id (or "Sign Out" on
/// the map) and signs out, and the id line. It decides from the saved keys whether the player is signed in.
/// </summary>
public sealed partial class MainScreenSignInButtonScript : Component
{
    public const string UserIdPrefix = "USER ID: ";
    public const string NoUserId = "  ---   ";
    public const string LoggedOut = "Log Out Success";
    public const int FirstLoginMinutes = 10;

    private const float LogOutToastSeconds = 1;

    private static MainScreenSignInButtonScript first = null!;

    public PopOpenCloseAnim? popup;
    public Button? SignInWithFacebook;
    public Button? SignInWithGoogle;
    public Button? SignInWithApple;
    public Button? LoggedInBtn_FB;
    public Button? LoggedInBtn_Google;
    public Button? LoggedInBtn_Apple;
    public Label? FB_idText;
    public Label? Google_idText;
    public Label? Apple_idText;
    public Label? UniqueIdText;
    public bool ShowFbBtn;
    public bool ShowGoogleBtn = true;
    public bool ShowAppleBtn = true;
    public bool isHideAfterLogIn;
    public Node? chestObj;
    public bool isLevelScene;
    public bool IsActive;

    /// <summary>Refreshes every enabled block.</summary>
    public static event Action? SetBtnAction;

    /// <summary>The first block that still exists.</summary>
    public static MainScreenSignInButtonScript? instance => first.OrNull();

    public static bool IsApplePlatform => Services.Device.Platform == DevicePlatform.IOS;

    public void SetBtns()
    {
        if (!IsActive || popup is { isPopupOn: false })
            return;
        if (!IsApplePlatform)
            ShowAppleBtn = false;
        if (IsApplePlatform ? !ShowAppleBtn && !ShowGoogleBtn : !ShowGoogleBtn && !ShowFbBtn)
            (ShowAppleBtn, ShowGoogleBtn) = (IsApplePlatform, !IsApplePlatform);
        var isGoogle = Show(Google, SignInWithGoogle, LoggedInBtn_Google, Google_idText, ShowGoogleBtn);
        var isFacebook = Show(Facebook, SignInWithFacebook, LoggedInBtn_FB, FB_idText, ShowFbBtn, keepsTap: true);
        var isApple = IsApplePlatform && Show(Apple, SignInWithApple, LoggedInBtn_Apple, Apple_idText, ShowAppleBtn);
        if (!IsApplePlatform)
        {
            SignInWithApple?.Node.Hide();
            LoggedInBtn_Apple?.Node.Hide();
        }
        else if (isApple && isHideAfterLogIn)
            LoggedInBtn_Apple?.Node.Hide();
        var isSignedIn = isGoogle || isFacebook || isApple;
        SignInState.IsLoggedIn = isSignedIn;
        if (isSignedIn)
        {
            chestObj?.Parent?.Hide();
            if (!isGoogle)
                SignInWithGoogle?.Node.Hide();
            if (!isFacebook)
                SignInWithFacebook?.Node.Hide();
            if (!isApple)
                SignInWithApple?.Node.Hide();
        }
        if (UniqueIdText is not null)
        {
            UniqueIdText.Node.Active = isSignedIn;
            UniqueIdText.Text = Tr(UserIdPrefix) + (isSignedIn ? LoginId : NoUserId);
        }
    }

    /// <summary>Records a sign-in or sign-out in the saved keys, and tells every block and the game.</summary>
    public void SetSignIn(StaticGameVariables.SignInPlatform signInPlatform, bool value)
    {
        string[] dropped = (signInPlatform, value) switch
        {
            (StaticGameVariables.SignInPlatform.Google, true) => [nameof(Facebook), nameof(Apple)],
            (StaticGameVariables.SignInPlatform.Apple, true) => [nameof(Facebook), nameof(Google)],
            (StaticGameVariables.SignInPlatform.Guest, true) => [nameof(Facebook), nameof(Google), nameof(Apple)],
            (_, true) => [],
            (StaticGameVariables.SignInPlatform.Google, false) => [nameof(Google), DBKeys.GoogleProfileUrl],
            (StaticGameVariables.SignInPlatform.Facebook, false) => [nameof(Facebook), DBKeys.FBProfilePicURL],
            (var other, false) => [other.ToString(), DBKeys.GoogleProfileUrl, DBKeys.FBProfilePicURL],
        };
        foreach (var key in dropped)
            SPrefs.DeleteKey(key);
        SetBtnAction?.Invoke();
        GameDelegates.RaiseOnUpdateLogInStatus();
    }

    public void SignInWithGoogleClick()
    {
        if (InternetConnection.IsInternetOff)
            InternetConnection.OpenNoInternetConnectionPanel(null);
        else
            TimeCheck.Instance.CheckForTimeMismatchAndOpenPopUpIfMismatch(() =>
                GoogleSignInDemo.instance.OrNull()?.SignInWithGoogle()
            );
    }

    public void SignOutWithGoogleClick()
    {
        if (InternetConnection.IsInternetOff)
        {
            InternetConnection.OpenNoInternetConnectionPanel(null);
            return;
        }
        ShowLogOutToast();
        GoogleSignInDemo.instance.OrNull()?.SignOutFromGoogle();
    }

    public void SignInWithFacebookClick()
    {
        if (InternetConnection.IsInternetOff)
            InternetConnection.OpenNoInternetConnectionPanel(null);
        else
            TimeCheck.Instance.CheckForTimeMismatchAndOpenPopUpIfMismatch(StartFacebookSignIn);
    }

    public void SignOutWithFacebookClick()
    {
        if (InternetConnection.IsInternetOff)
        {
            InternetConnection.OpenNoInternetConnectionPanel(null);
            return;
        }
        ShowLogOutToast();
        facebookLoginScript.instance.OrNull()?.LogOut();
    }

    /// <summary>Tells what the first sign-in gives: ten minutes of unlimited lives.</summary>
    public void ShowReward()
    {
        if (chestObj is not null)
            CommonPanelHandler.instance?.MessageRewardInfoPopup.OnShowPopUpInformation(
                [new RewardDataType(RewardType.InfiniteHeartTime, FirstLoginMinutes)],
                chestObj,
                InfoPopUpLayoutType.HORIZONTAL
            );
    }

    public void SignInBtnState(bool isTappable)
    {
        foreach (var button in new[] { SignInWithGoogle, SignInWithFacebook, SignInWithApple })
            button?.Interactable = isTappable;
    }

    /// <summary>"Log Out Success" on the sign-in toast; a second later it closes, with the save-progress popup.</summary>
    public static void ShowLogOutToast()
    {
        if (SignInOutToastMessage.instance is not { } toast)
        {
            ToastMessageController.THIS?.ShowToastMessage(LoggedOut);
            return;
        }
        toast.ShowMessage(LoggedOut);
        toast.CallAfter(
            Wait.RealSeconds(LogOutToastSeconds),
            () =>
            {
                toast.ClosePanel();
                SaveProgressPopupController.instance?.ClosePopup();
            }
        );
    }

    protected override void OnCreated() => Singleton.Register(ref first, this);

    protected override void OnStart()
    {
        MigrateKeys();
        isLevelScene |= Scenes.ActiveName == LevelScene.Name;
        SignInState.UpdateFromKeys();
    }

    protected override void OnEnabled()
    {
        IsActive = true;
        SignInState.UpdateFromKeys();
        SetBtns();
        if (SignInState.IsLoggedIn && !CurrentUser.IsCurrentUserLoaded())
            UserManager.CreateOrUpdateCurrentUserDetails(_ => { });
        SetBtnAction += SetBtns;
        // The id line and the buttons' captions are written by code, so they are written again in a new language.
        LanguageChanged += SetBtns;
    }

    protected override void OnDisabled()
    {
        IsActive = false;
        SetBtnAction -= SetBtns;
        LanguageChanged -= SetBtns;
    }

    private static string LoginId => SPrefs.GetString(DBKeys.Login_UserID);

    private static bool Google => StaticGameVariables.CheckIsLoggedInId(StaticGameVariables.SignInPlatform.Google);
    private static bool Apple => StaticGameVariables.CheckIsLoggedInId(StaticGameVariables.SignInPlatform.Apple);
    private static bool Facebook => StaticGameVariables.CheckIsLoggedInId(StaticGameVariables.SignInPlatform.Facebook);

    /// <summary>Old sign-in keys name accounts of an earlier format, which sign nobody in. A second run changes nothing.</summary>
    private static void MigrateKeys()
    {
        if (SPrefs.HasKey(nameof(Facebook)) && !SPrefs.HasKey(nameof(Google)) && !SPrefs.HasKey(nameof(Apple)))
        {
            SPrefs.DeleteKey(nameof(Facebook));
            SPrefs.DeleteKey(SignInState.FormatKey);
        }
        if (!SPrefs.HasKey(SignInState.FormatKey))
        {
            foreach (var key in new[] { DBKeys.Login_UserID, nameof(Google), nameof(Facebook), "CurrentUser_TeamID" })
                SPrefs.DeleteKey(key);
            SPrefs.SetInt(SignInState.FormatKey, 1);
        }
    }

    /// <summary>Shows the platform's sign-in or signed-in button, and answers whether it is signed in.</summary>
    private bool Show(
        bool isSignedIn,
        Button? signIn,
        Button? signedIn,
        Label? label,
        bool isOffered,
        bool keepsTap = false
    )
    {
        if (isSignedIn)
        {
            signIn?.Node.Hide();
            signedIn?.Node.Show();
            signedIn?.Interactable = true;
            label?.Text = isLevelScene ? Tr("Sign Out") : Tr(UserIdPrefix) + LoginId;
        }
        else
        {
            signIn?.Node.Active = isOffered;
            if (!keepsTap)
                signIn?.Interactable = true;
            signedIn?.Node.Hide();
        }
        return isSignedIn;
    }

    private void StartFacebookSignIn()
    {
        SignInBtnState(false);
        if (facebookLoginScript.instance.OrNull() is not { } facebook)
        {
            PackageResources.Spawn("FirstScreenObjects/CommonPanelHandler");
            return;
        }
        CommonLoadingObject.Instance?.SetLoading(true);
        facebook.ModifyFBLogin(OnFacebookAnswer);
    }

    private void OnFacebookAnswer(FBUserData user)
    {
        if (user.UserID.Length > 0)
        {
            SPrefs.SetString(DBKeys.LoggedInDate, $"{GameUtilities.Now.Ticks}");
            SignInBtnState(true);
            AccountName.Offer(user.UserName);
            SetSignIn(StaticGameVariables.SignInPlatform.Facebook, true);
            FBProfileStaticClass.RaiseOnUserProfileChange();
            GameDelegates.RaiseOnLoginWithFacebook();
        }
        CommonLoadingObject.Instance?.SetLoading(false);
    }
}
