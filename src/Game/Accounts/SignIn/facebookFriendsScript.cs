/*
 * Keeps the Facebook calls available while giving them no effect: the plain methods have empty
 * bodies, and the routines only wait and then end.
 */
using Brisketvale.Game.Core;

namespace Brisketvale.Game.Accounts;

/// <summary>The friends' side of the Facebook account, which with no Facebook service does nothing.</summary>
public sealed class facebookFriendsScript : Component
{
    private const float WriteWaitSeconds = 4;
    private const float SetupCheckSeconds = 0.2f;

    public static facebookFriendsScript instance = null!;

    public bool IsFirstTimeSignInDone;

    public void SetInit() { }

    public void OnHideGame(bool isGameShown) { }

    public void FBLogin() { }

    public void SetUserDetails(string userId) { }

    public void LogOut() { }

    public void SignInWithIOSSuccess(string Email, string uid) { }

    /// <summary>
    /// Writes nothing: a caller that runs it to the end just gets a pause of 4 real seconds.
    /// </summary>
    public IEnumerator<Wait> WaitToWriteData()
    {
        yield return Wait.RealSeconds(WriteWaitSeconds);
    }

    public IEnumerator<Wait> CheckForSigninSetupText()
    {
        yield return Wait.RealSeconds(SetupCheckSeconds);
    }

    /// <summary>
    /// Fetches no friends and reports none; it ends after one frame.
    /// </summary>
    public IEnumerator<Wait> GetFriendsPlayingThisGame()
    {
        yield return Wait.NextFrame;
    }

    protected override void OnCreated() => Singleton.KeepAlive(ref instance, this);
}
