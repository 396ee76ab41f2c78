/*
 * Tests what the player meets when the device clock disagrees with the server or with the uptime.
 * Each test starts a game on a small scene that holds the popups, changes the clock, the uptime or
 * the server time by hand, and then looks at the screen, the stored report or the verdicts. The
 * popup and the detector are reached through static instances, which a later copy must not take
 * over.
 */
using System.Globalization;

namespace Brisketvale.Tests;

public class ClockCheckTests
{
    private const string Title = "Wrong Time";
    private const string ReportKey = "UserTimeMisMatchedKey";

    private static Save WithPopups =>
        Saves.Fresh.OnScene(() =>
            new("Empty", OpenPopupContainer.Create(), TimeMismatchPopUpUI.Create(), NewAlertPopupController.Create())
        );

    [Fact]
    public void The_popup_reports_once_in_twelve_hours_and_closes_on_resume() =>
        InGame(
            WithPopups,
            game =>
            {
                // OK leaves the popup on the screen. It is the resume after the sleep that closes
                // it.
                game.Run(TimeMismatchPopUpUI.Instance!.OnOpenPopup).Tap("OK").Wait(1).Sees(Title);
                var first = SPrefs.GetString(ReportKey);
                game.Sleep(TimeSpan.FromHours(11)).Wait(1).DoesNotSee(Title);
                game.Run(TimeMismatchPopUpUI.Instance.OnOpenPopup).Tap("Try again").Wait(1).DoesNotSee(Title);
                Assert.Equal(first, SPrefs.GetString(ReportKey));
                // This hour and the 11 before make 12 since the first report, so the stored value
                // changes now, while at 11 hours it did not.
                game.Sleep(TimeSpan.FromHours(1)).Run(TimeMismatchPopUpUI.Instance.OnOpenPopup);
                Assert.NotEqual(first, SPrefs.GetString(ReportKey));
            }
        );

    [Fact]
    public void The_alert_closes_once_the_clock_is_right_and_then_frees_the_queue() =>
        InGame(
            WithPopups.Before(() => Phone.Platform.Device.IsAutomaticTimeOn = false),
            game =>
            {
                var closings = 0;
                game.Until(() => ServerTimeCheckController.instance.IsServerTimeFetchSuccess);
                // Puts the server 8 hours behind the device, beyond the 7 hours at which the two
                // count as mismatched.
                ServerTimeCheckController.serverTime -= TimeSpan.FromHours(8);
                NewAlertPopupController.instance!.InitialPanelOpenCall(() => closings++);
                game.Wait(1).Focus(false).Focus(true).Wait(1).Sees(Title);
                Assert.Equal(0, closings);
                ServerTimeCheckController.serverTime += TimeSpan.FromHours(8);
                // The second loss and return of focus would raise the count to 2 if the callback
                // were kept after the first closing.
                game.Focus(false).Focus(true).Wait(1).DoesNotSee(Title).Focus(false).Focus(true).Wait(1);
                Assert.Equal(1, closings);
            }
        );

    [Fact]
    public void A_second_popup_or_detector_goes_and_the_first_stays() =>
        InGame(
            WithPopups,
            game =>
            {
                var (popup, detector) = (TimeMismatchPopUpUI.Instance, new ClockTimeUpdateDetector());
                new Node("Detector", detector).Spawn();
                Node[] later =
                [
                    TimeMismatchPopUpUI.Create().Spawn(),
                    new Node("Again", new ClockTimeUpdateDetector()).Spawn(),
                ];
                // The removal of the later copies shows only after a frame.
                game.Frames(1);
                Assert.All(later, node => Assert.False(node.Exists()));
                Assert.True(popup.Exists() && TimeMismatchPopUpUI.Instance == popup);
                Assert.True(detector.Exists() && ClockTimeUpdateDetector.Instance == detector);
            }
        );

    [Fact]
    public void The_detector_compares_the_clock_with_the_uptime() =>
        InGame(
            WithPopups,
            game =>
            {
                var (detector, verdicts) = (new ClockTimeUpdateDetector(), new Verdicts());
                Phone.Platform.Device.FixedUptime = TimeSpan.FromSeconds(5000);
                // Nothing hands the verdicts to the detector, so it has to find its handler
                // through the node that they share.
                new Node("Detector", detector, verdicts).Spawn();

                Check(uptime: 100, clockPassed: 200_000); // The device has restarted.
                Check(uptime: 100_100, clockPassed: 100_000);
                Assert.Equal([false, false], verdicts.All);

                // The uptime gains 10,000 seconds and the clock 100,000. The other 90,000 are
                // unexplained, and with no answer from a server the verdict becomes true.
                Check(uptime: 110_100, clockPassed: 100_000);
                game.Wait(6); // No server answers.
                Assert.Equal([false, false, true], verdicts.All);
                game.Run(TimeMismatchPopUpUI.Instance!.OnOpenPopup).Wait(1);
                // Kept as invariant text, shown in the player's form.
                var stored = DateTime.Parse(
                    detector.clockTimeDataCalculation!.StoredSystemDateTime,
                    CultureInfo.InvariantCulture
                );
                game.Sees($"Server Time: {Dates.DayAndTime(stored)} UTC");

                // The two calls add one verdict between them: a server time equal to the game's
                // own gives false.
                detector.CheckTest();
                detector.CallbackGetServerTime(GameUtilities.Now);
                game.Frames(2);
                Assert.Equal([false, false, true, false], verdicts.All);

                // The uptime is an absolute value, while clockPassed is added to the clock. Going
                // from 100 to 100,100 is thus a gain of 100,000 seconds, which matches the clock.
                void Check(int uptime, int clockPassed)
                {
                    Phone.Platform.Device.FixedUptime = TimeSpan.FromSeconds(uptime);
                    game.Sleep(TimeSpan.FromSeconds(clockPassed)).Run(detector.CheckTest);
                }
            }
        );

    private sealed class Verdicts : Component, IClockTimeMismatchResultHandler
    {
        public List<bool> All { get; } = [];

        public void OnClockTimeMismatchResult(bool result) => All.Add(result);
    }
}
