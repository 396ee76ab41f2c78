using Brisketvale.Game.Core;
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Accounts;

/// <summary>
/// The game's way to a Facebook account. No Facebook service is part of the game, so nothing reports it ready: a
/// sign-in request waits for the rest of the run, and the friends list stays empty. No screen offers it.
/// </summary>
public sealed partial class facebookLoginScript : PlatformSignIn
{
    public static facebookLoginScript instance = null!;

    private const float SetupCheckSeconds = 0.5f;

    public FBUserData fbUserData = new();
    public FBFriendsDataList? fbFriendsDataList;
    public bool IsiOSPlatform;
    public bool IsInitlizedCompleted;
    public bool IsSync;
    public bool IsSignInDone;
    public bool IsSilentSignIn;
    public bool isLoginFailed;

    // Kept as the Facebook service would fill them; nothing on a device reads them.
    public StaticGameVariables.SignInPlatform logInType = StaticGameVariables.SignInPlatform.Facebook;
    public List<string> Test_FBFriendsList = [];
    public string TempUserId = "";
    public bool IsFirstTimeSignInDone;
    public string AuthResponse = "";

    protected override StaticGameVariables.SignInPlatform Platform => StaticGameVariables.SignInPlatform.Facebook;

    /// <summary>Waits until the service is ready, which it never is, and then would sign in.</summary>
    public void ModifyFBLogin(Action<FBUserData> fbuserdetails)
    {
        (IsSignInDone, isSyncCall, IsSilentSignIn, isLoginFailed) = (false, false, false, false);
        StartRoutine(SignInWhenReady(fbuserdetails));
    }

    public void LogOut()
    {
        IsSignInDone = false;
        MainScreenSignInButtonScript.instance?.SetSignIn(StaticGameVariables.SignInPlatform.Facebook, false);
        SPrefs.DeleteKey(DBKeys.FBProfilePicURL);
        if (!SignInState.IsLoggedIn || !CurrentUser.IsCurrentUserLoaded())
            return;
        CurrentUser.User.FBUserID = "";
        CurrentUser.User.FBProfilePicUrl = "";
        UserManager.UpdateUserToServer(CurrentUser.User);
    }

    /// <summary>Whether the player with this id is one of the player's Facebook friends.</summary>
    public bool IsFbFriend(string id) =>
        APIHandler.instance is { IsLoadedUsersAndTeams: true }
        && AllUsers.Users.TryGetValue(id, out var user)
        && fbFriendsDataList?.data is { Count: > 0 } friends
        && friends.Exists(friend => friend.id == user.FBUserID);

    /// <summary>The signal that the service is ready.</summary>
    public void SetInit() => IsSync = true;

    /// <summary>Clears the sign-in before a silent one; on Android the user is asked for again.</summary>
    public void AutoSignIn()
    {
        IsSignInDone = false;
        if (Services.Device.Platform == DevicePlatform.Android)
            fbUserData.UserID = "";
    }

    /// <summary>Marks a silent sign-in for a player signed in with Facebook, and asks for the friends off Android.</summary>
    public void AutoSignInAndTryToGetFBFriends()
    {
        if (InternetConnection.IsInternetOff)
            return;
        IsSilentSignIn = StaticGameVariables.CheckIsLoggedInId(StaticGameVariables.SignInPlatform.Facebook);
        if (IsSilentSignIn && Services.Device.Platform != DevicePlatform.Android)
            GetFriendsPlayingThisGame();
    }

    /// <summary>With no service to ask, the list stays empty.</summary>
    public void GetFriendsPlayingThisGame() => fbFriendsDataList ??= new();

    /// <summary>With no service to ask, the user is an empty record and nobody hears of it.</summary>
    public void FetchFBLoginDetailsWithProfilePic(Action<FBUserData> FbuserDetails) => fbUserData = new();

    /// <summary>Waits while the signed-in user has no real id yet.</summary>
    public IEnumerator<Wait> CheckForSigninSetupText()
    {
        do yield return Wait.RealSeconds(SetupCheckSeconds);
        while (fbUserData.UserID.Length <= 3);
    }

    public static void OnHideGame(bool isGameShown)
    {
        if (isGameShown)
            Time.Scale = 1;
    }

    protected override void OnCreated()
    {
        if (!Singleton.KeepAlive(ref instance, this))
            return;
        IsiOSPlatform = MainScreenSignInButtonScript.IsApplePlatform;
        (IsInitlizedCompleted, IsSync) = (false, false);
    }

    protected override bool IsHandledOnItsOwn()
    {
        if (isLoginFailed)
        {
            MainScreenSignInButtonScript.instance?.SetBtns();
            ToastMessageController.THIS?.ShowToastMessage(SignInFailed);
            return true;
        }
        if (IsSilentSignIn)
            MainScreenSignInButtonScript.instance?.SetBtns();
        return IsSilentSignIn;
    }

    protected override void OnCompleted()
    {
        IsSignInDone = true;
        base.OnCompleted();
    }

    private IEnumerator<Wait> SignInWhenReady(Action<FBUserData> fbuserdetails)
    {
        if (!IsInitlizedCompleted)
            IsiOSPlatform = MainScreenSignInButtonScript.IsApplePlatform;
        yield return Wait.Until(() => IsSync);
        // With no service, the sign-in step has nothing to ask.
        DebugClass.DebugNormalMessage($"No Facebook service answers {fbuserdetails.Method.Name}");
    }
}
