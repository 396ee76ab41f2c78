/*
 * Lays out a strip of buttons that hand each tap on to the part of the game that does the work.
 * Only the sign-in has steps of its own: GoogleLoginClick checks the connection, then the tap gap,
 * and then starts the sign-in, through the time check if there is one. Other panels reach it by
 * the static instance.
 */
using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.Outreach;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Social;

/// <summary>The ways to new playmates: share an invite, find players, the invite gift, and for signed-out players the sign-in.</summary>
public sealed class InviteFBPanel : Component
{
    /// <summary>Real seconds in which a second sign-in tap is ignored.</summary>
    public const float SignInTapGap = 2;

    public static InviteFBPanel? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>
    /// The real time from which a sign-in tap counts again; 0 at first.
    /// </summary>
    public double NextTickTime;
    public Node signInButton = null!;

    public static Node Create()
    {
        var panel = new InviteFBPanel();
        var signIn = OrangeButton("Sign In with Google", panel.GoogleLoginClick, 420, 110);
        panel.signInButton = signIn.Node;
        return Well(FriendRow.Width, 200)
            .Named(nameof(InviteFBPanel))
            .With(
                panel,
                Row(
                    20,
                    GreenButton("Invite", panel.InviteFriendsClick, 260, 110),
                    BlueButton("Add Mates", panel.AddMatesClick, 420, 110),
                    RoundButton("icons/gift", panel.GiftBoxHintClick, 110).Named("GiftHint"),
                    signIn
                )
            )
            .Node;
    }

    public void InviteFriendsClick() => InviteFriendsNativeShare.InviteFriendsThroughNativeShare();

    public void InviteFacebookFriendsClick() => InviteFriendsNativeShare.InviteFriendsThroughFBMessenger();

    public void AddMatesClick() => FriendsRequestPopupController.instance?.OpenPopup();

    public void GiftBoxHintClick() => FacebookInvitePanel.instance?.OpenPanel();

    public void TestInviteOpenFriendsPanel() { }

    public void GoogleLoginClick()
    {
        // Checked before the gap, so an offline tap shows its message each time and does not hold
        // back the next one.
        if (InternetConnection.IsInternetOff)
        {
            ToastMessageController.THIS?.ShowToastMessage("Please Check Your Internet Connection!");
            return;
        }
        // A tap at 10 seconds sets the time to 12: one at 11.5 is ignored, one at 12 goes through.
        if (Time.Real < NextTickTime)
            return;
        NextTickTime = Time.Real + SignInTapGap;
        GameUtilities.HideBannerAD(Node);
        var signIn = () => GoogleSignInDemo.instance.OrNull()?.SignInWithGoogle();
        // The time check gets the sign-in as a callback; without a time check it runs at once.
        if (TimeCheck.Instance.OrNull() is { } check)
            check.CheckForTimeMismatchAndOpenPopUpIfMismatch(signIn);
        else
            signIn();
    }

    /// <summary>
    /// The panel created last takes the place of any before it.
    /// </summary>
    protected override void OnCreated() => instance = this;

    /// <summary>
    /// The sign-in state is read on each enabling, not while the panel stays open.
    /// </summary>
    protected override void OnEnabled() => signInButton.Active = !SignInState.IsLoggedIn;
}
