/*
 * Shows the wrong-clock alert as an event panel. OpenPopup reports the mismatch, opens the panel
 * and then plays the popup's opening; OK leads to the device's date settings. When the player
 * comes back, OnFocus closes the alert if the clocks now agree. The close button and OnFocus both
 * go through ClosePopup, and ClosePanel follows as the animation's CloseAction.
 */
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Core;

/// <summary>The wrong-clock alert of the live events. It closes when the player returns with the clock corrected.</summary>
public sealed class NewAlertPopupController : EventBasePanelInitialzer
{
    private PopOpenCloseAnim popOpenCloseAnim = null!;

    public static NewAlertPopupController? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>True while the clocks disagree.</summary>
    public bool CheckTimeIsMatched => ServerTimeCheckController.instance.CheckTimeMisMatched();

    public static Node Create()
    {
        var alert = new NewAlertPopupController();
        var notice = Notice(
            "icons/warning",
            "Your device's date and time don't match ours. Please correct them to join the events."
        );
        return Popup(alert, "Wrong Time", alert.ClosePopup, notice, GreenButton("OK", alert.OnButtonClick_Ok))
            .Into(out alert.popOpenCloseAnim)
            .Node;
    }

    public override string GetEventCode() => "AlertPop";

    public override void InitialPanelOpenCall(Action closeCallback)
    {
        OpenPopup();
        base.InitialPanelOpenCall(closeCallback);
    }

    public void OpenPopup()
    {
        TimeMismatchPopUpUI.ReportTimeMismatch();
        OpenPanel();
        // Both actions are set before popOpenCloseAnim opens, so that they are in place when it
        // needs them.
        popOpenCloseAnim.OpenAction = () => GameUtilities.ShowBannerAD(Node);
        popOpenCloseAnim.CloseAction = ClosePanel;
        popOpenCloseAnim.OpenPanel();
    }

    public void ClosePopup() => popOpenCloseAnim.ClosePanel();

    public void OnButtonClick_Ok() => Services.Device.OpenDateSettings();

    protected override void OnCreated() => instance = this;

    protected override void OnStart()
    {
        // The comparison in OnFocus needs a server time, so a fetch starts here if none has
        // succeeded yet.
        if (!ServerTimeCheckController.instance.IsServerTimeFetchSuccess)
            ServerTimeCheckController.instance.FetchServerTime();
    }

    protected override void OnFocus(bool hasFocus)
    {
        // CheckTimeIsMatched is true for a mismatch, contrary to its name, so the negation means
        // that the clocks agree. An alert that is not open is left alone.
        if (hasFocus && popOpenCloseAnim.isPopupOn && !CheckTimeIsMatched)
            ClosePopup();
    }
}
