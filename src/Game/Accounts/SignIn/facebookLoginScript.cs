namespace Brisketvale.Game;

/// <summary>
/// The game's way to a Facebook account. No Facebook service is part of the game, so nothing reports it ready: a
/// sign-in request waits for the rest of the run, and the friends list stays empty. No screen offers it.
/// </summary>
public sealed class facebookLoginScript : PlatformSignIn
{
    public static facebookLoginScript instance = null!;

    public FBUserData fbUserData = new();
    public FBFriendsDataList? fbFriendsDataList;
    public bool IsiOSPlatform;
    public bool IsInitlizedCompleted;
    public bool IsSync;
    public bool IsSignInDone;
    public bool IsSilentSignIn;
    public bool isLoginFailed;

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

    /// <summary>Shares nothing: the game has no social network to post to.</summary>
    public static void FacebookShare() { }

    /// <summary>The signal that the service is ready.</summary>
    public void SetInit() => IsSync = true;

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
