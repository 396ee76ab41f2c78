/*
 * Asks for confirmation before the account is claimed for this device. OpenPopup stores the user
 * id and platform and shows the panel; OkBtnClick closes it and, after a short wait, hands the
 * stored pair to LoginServerReadWriteController. Closing through ClosePanel instead skips that
 * hand-over, so nothing is claimed from here.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Accounts;

/// <summary>
/// Tells a player whose account last played on another device that going on here moves the account to this device,
/// then claims it and brings the account's progress over.
/// </summary>
public sealed class MultipleSessonPoupController : PopOpenCloseAnim
{
    private const float SyncDelay = 0.25f;

    private string userid = "";
    private StaticGameVariables.SignInPlatform signInPlatform;

    public static MultipleSessonPoupController? instance
    {
        get => field.OrNull();
        private set;
    }

    public static Node Create()
    {
        var popup = new MultipleSessonPoupController();
        var body = Column(
            24,
            Icon("avatars/avatar-2", 180).With(Icon("avatars/frame-golden", 216)),
            Text(
                Style.Body.Wrapping(),
                "Your account is playing on another device. Play on here, and your progress comes to this device.",
                720,
                200
            )
        );
        Ui.Popup(popup, "Signed In Elsewhere", popup.ClosePanel, body, GreenButton("OK", popup.OkBtnClick, 340));
        popup.IsAutoClose = false;
        return popup.Node;
    }

    public void OpenPopup(string userid, StaticGameVariables.SignInPlatform signInPlatform)
    {
        // Returning before the assignment keeps the id and platform of the popup already showing;
        // a second call must not swap them under the player.
        if (isPopupOn)
            return;
        (this.userid, this.signInPlatform) = (userid, signInPlatform);
        IsAutoClose = false;
        OpenPanel();
    }

    public void OkBtnClick()
    {
        ClosePanel();
        LoginPopupController.instance?.ClosePopup();
        // Counts real time, 0.25 seconds from the press. The lambda reads both fields when it
        // runs, not when OK is pressed, so they must keep their values until then.
        CallAfter(
            Wait.RealSeconds(SyncDelay),
            () => LoginServerReadWriteController.instance.WriteDeviceId_And_DoFullSyncOnSignIn(signInPlatform, userid)
        );
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        instance = this;
    }
}
