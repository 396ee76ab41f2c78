/*
 * Builds the wrong-time popup, fills in the times of the last comparison and reports the mismatch
 * to analytics. OnOpenPopup reports first, then sets the two readouts and opens the panel. Closing
 * and "Try again" both ask TimeCheck and close only when it sees no mismatch, while OK opens the
 * date settings and leaves the popup open. ReportTimeMismatch is static and works without a popup,
 * so NewAlertPopupController calls it too, and both share one pause between reports.
 */
using System.Globalization;
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Core;

/// <summary>Asks the player to correct the device's date, and reports the mismatch.</summary>
public sealed class TimeMismatchPopUpUI : Component
{
    /// <summary>
    /// Keeps the time of the last report as text, so that the pause outlasts a restart of the game.
    /// </summary>
    private const string UserTimeMisMatchedKey = "UserTimeMisMatchedKey";

    private static readonly TimeSpan ReportPause = TimeSpan.FromHours(12);

    private PopOpenCloseAnim popUpDetector = null!;
    private Label serverTimeText = null!;
    private Label deviceTimeText = null!;

    private static TimeMismatchPopUpUI first = null!;

    public static TimeMismatchPopUpUI? Instance => first.OrNull();

    /// <summary>
    /// TimeCheck reads this on resuming, to close only a popup that is open.
    /// </summary>
    public bool IsOpen => popUpDetector.isPopupOn;

    public static Node Create()
    {
        var ui = new TimeMismatchPopUpUI();
        var content = Column(
            12,
            Notice("icons/clock", "Your device's date or time looks wrong. Please correct it in your system settings."),
            Readout(Style.Heading, 900).Into(out ui.serverTimeText),
            Readout(Style.Heading, 900).Into(out ui.deviceTimeText)
        );
        return Popup(
                ui,
                "Wrong Time",
                ui.OnClosePopUpAndCheckForTimeMismatch,
                content,
                BlueButton("Try again", ui.OnClosePopUpAndCheckForTimeMismatch),
                GreenButton("OK", ui.OnButtonClick_Ok)
            )
            .Into(out ui.popUpDetector)
            .Node;
    }

    /// <summary>Tells analytics, at most once in twelve hours.</summary>
    public static void ReportTimeMismatch()
    {
        var now = GameUtilities.Now;
        // A missing or unreadable time lets the report through. After a report at 08:00, one at
        // 19:59 is dropped and one at 20:00 is sent.
        if (DateTime.TryParse(SPrefs.GetString(UserTimeMisMatchedKey), out var last) && now - last < ReportPause)
            return;
        SPrefs.SetString(UserTimeMisMatchedKey, $"{now}");
        Dictionary<string, string> report = new()
        {
            ["Version"] = Services.Device.AppVersion.Replace('.', '_'),
            ["IsTimeMisMatched"] = GameUtilities.IsTimeMisMatched ? "1" : "0",
            ["DeviceTime"] = $"{Clock.Now}",
        };
        // The time in hand is reported as the server's only once a fetch has succeeded; until then
        // the entry is left out.
        if (ServerTimeCheckController.instance.OrNull()?.IsServerTimeFetchSuccess == true)
            report["ServerTime"] = $"{now}";
        AddIfSaved("UserID", DBKeys.Login_UserID);
        AddIfSaved("UserName", DBKeys.Login_UserName);
        AddIfSaved("Country", DBKeys.Country);
        ByteBrewEvents.TimeMissMatchedEvent(report);

        // Leaves the entry out when nothing is saved under the key, instead of sending an empty
        // text.
        void AddIfSaved(string name, string key)
        {
            if (SPrefs.HasKey(key))
                report[name] = SPrefs.GetString(key);
        }
    }

    public void OnOpenPopup()
    {
        ReportTimeMismatch();
        // This is null without a detector or before its first full comparison; the popup then
        // opens without the two times.
        ShowTimes(ClockTimeUpdateDetector.Instance?.clockTimeDataCalculation);
        popUpDetector.OpenAction = () => GameUtilities.ShowBannerAD(Node);
        popUpDetector.OpenPanel();
    }

    public void OnClosePopUpCompletely()
    {
        // Takes back the banner that the OpenAction showed for this same node.
        GameUtilities.HideBannerAD(Node);
        popUpDetector.ClosePanel();
    }

    public void OnButtonClick_Ok() => Services.Device.OpenDateSettings();

    public void OnClosePopUpAndCheckForTimeMismatch()
    {
        if (!TimeCheck.Instance.IsClockTimeMismatch())
            OnClosePopUpCompletely();
    }

    protected override void OnCreated() => Singleton.Claim(ref first, this);

    // The check keeps its times as invariant text.
    private static string Shown(string time) =>
        DateTime.TryParse(time, CultureInfo.InvariantCulture, DateTimeStyles.None, out var at)
            ? Dates.DayAndTime(at)
            : time;

    private void ShowTimes(ClockTimeDataCalculation? check)
    {
        // Both readouts are switched together, so texts from an earlier check never stay visible
        // when there is none now.
        serverTimeText.Node.Active = deviceTimeText.Node.Active = check is not null;
        if (check is null)
            return;
        // The server's time is empty unless a mismatch was checked against an answer from the
        // server. The stored reference date then takes its place in the readout.
        var trusted = check.serverTime.Length > 0 ? check.serverTime : check.StoredSystemDateTime;
        serverTimeText.Text = Tr("Server Time : {0} UTC", Shown(trusted));
        deviceTimeText.Text = Tr("Device Time : {0} UTC", Shown(check.CurrentSystemDateTime));
    }
}
