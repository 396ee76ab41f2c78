/*
 * Tests the daily offer of an hour of unlimited lives: when it falls due, what it grants and how
 * often. Two tests play on the map and go through UntilFreeHour, which clears the start panel if
 * that opens first and returns once the popup's text is visible. The third calls the day rule
 * directly on a bare save, with no map or popup involved.
 */
namespace Brisketvale.Tests;

public class FreeHourTests
{
    private static double UnlimitedMinutesLeft => UnlimitedLives.MinutesLeft;

    /// <summary>
    /// Comparing with true makes a missing instance count as closed, so this can be polled before
    /// the popup exists.
    /// </summary>
    private static bool IsPopupUp => Free1HrUnlimitedTime.instance?.IsInfinitePopOpened == true;

    /// <summary>Closes the start panel, which may come first, and waits for the free hour.</summary>
    private static HeadlessGame UntilFreeHour(HeadlessGame game)
    {
        // Either panel may open first, so the wait accepts both; Close is tapped only when the
        // free hour is not the one showing.
        game.AwaitMap().Until(() => IsPopupUp || NewLevelPanel.instance!.PopAnimInstance.isPopupOn).Wait(0.5);
        if (!game.Get(() => IsPopupUp))
            game.Tap("Close");
        return game.UntilSees("Free Lives").Wait(0.5);
    }

    [Fact]
    public void With_level_three_completed_the_map_offers_an_hour_of_unlimited_lives_once_a_local_day() =>
        Play(
            Saves.OnMap(4).WithFreeHourDue(),
            game =>
            {
                UntilFreeHour(game).Tap("ClaimFreeHour").Until(() => !IsPopupUp).Wait(1);
                Assert.InRange(game.Get(() => UnlimitedMinutesLeft), 59, 60);
                game.Heard(AudioClipType.daily_reward_collect_spk);

                // Two hours on must still be the same local day for this to hold; the restart a
                // day later then has to bring the offer back.
                game.Restart(after: TimeSpan.FromHours(2)).AwaitMap().Wait(2);
                Assert.False(game.Get(() => IsPopupUp || Free1HrUnlimitedTime.instance!.IsInAutoOpen));
                UntilFreeHour(game.Restart(after: TimeSpan.FromDays(1)));
            }
        );

    [Fact]
    public void An_hour_claimed_before_a_kill_mid_flight_is_granted_once_at_the_next_start() =>
        Play(
            Saves.OnMap(4).WithFreeHourDue(),
            game =>
            {
                UntilFreeHour(game).Tap("ClaimFreeHour").Wait(0.2);
                // The popup is still open 0.2 seconds after the tap, so the kill lands before the
                // claim has played out.
                Assert.True(game.Get(() => IsPopupUp));
                game.Kill();
                Assert.InRange(game.Get(() => UnlimitedMinutesLeft), 59, 60);
                game.Restart();
                // A second grant on top of the first would read near 120 minutes and fall outside
                // the range.
                Assert.InRange(game.Get(() => UnlimitedMinutesLeft), 59, 60);
            }
        );

    [Fact]
    public void The_day_rule_needs_level_three_completed_and_answers_yes_once_a_day() =>
        InGame(
            Saves.Bare,
            game =>
            {
                MyDB.SETDATA(DBKeys.LastHighestLevelCompleted, 2);
                Assert.False(Free1HrUnlimitedTime.CheckForDailyInfiniteHeart());
                MyDB.SETDATA(DBKeys.LastHighestLevelCompleted, 3);
                Assert.True(Free1HrUnlimitedTime.CheckForDailyInfiniteHeart());
                // Asking uses up the day: the yes above stores the day of the month under DayKey,
                // so the same question now gets no.
                Assert.False(Free1HrUnlimitedTime.CheckForDailyInfiniteHeart());
                Assert.Equal($"{GameUtilities.GetDateTimeNow.Day}", MyDB.GetStringData(Free1HrUnlimitedTime.DayKey));
            }
        );
}
