/*
 * Tests where the game's time comes from and when it is corrected. With automatic time the device
 * is the source; without it the game writes a stamp to the database, reads it back and counts on
 * from there. The tests give the server an offset of a day or more, so that a clock taken from the
 * wrong source misses by far more than the second that is tolerated. The last test checks the
 * calendar periods built on that time.
 */
namespace Brisketvale.Tests;

public class GameClockTests
{
    private static Save SetByHand => Saves.Bare.Before(() => Phone.Platform.Device.IsAutomaticTimeOn = false);

    [Fact]
    public void With_automatic_time_the_clock_ticks_from_the_device_and_catches_up_after_sleep() =>
        InGame(
            Saves.Bare.Before(() => Phone.Platform.Database!.ServerClockOffset = TimeSpan.FromDays(1)),
            game =>
            {
                var clock = ServerTimeCheckController.instance;
                game.Wait(10.5);
                Assert.True(clock.IsCheckedServerTime);
                Near(Saves.Launch.AddSeconds(10), GameUtilities.Now);
                Assert.Equal("03/05/2027 00:00:00_v1.0.0", GameUtilities.GetDataEntryDateString);

                // 419 minutes are still accepted and 420, which is 7 hours, are not. No frame runs
                // in between, so the game's own time stays where it was.
                Phone.Clock.Utc += TimeSpan.FromMinutes(419);
                Assert.False(clock.CheckTimeMisMatched());
                Phone.Clock.Utc += TimeSpan.FromMinutes(1);
                Assert.True(clock.CheckTimeMisMatched());
                Near(Saves.Launch.AddSeconds(10), GameUtilities.Now);

                // The resume makes the clock read the device again, which brings in the 7 hours.
                Stage.Current.SetPaused(false);
                game.Wait(2);
                Near(Phone.Clock.Utc, GameUtilities.Now);
            }
        );

    [Fact]
    public void Without_automatic_time_the_clock_starts_from_the_server_and_ignores_the_device() =>
        InGame(
            SetByHand.Before(() => Phone.Platform.Database!.ServerClockOffset = TimeSpan.FromHours(-30)),
            game =>
            {
                game.Wait(1);
                // The jump of three days and the return of focus must change nothing: the time is
                // still the server's, and the counts show that no second write or read was made.
                Phone.Clock.Utc += TimeSpan.FromDays(3);
                Stage.Current.SetFocus(true);
                game.Wait(4.5);
                Near(Saves.Launch.AddHours(-30).AddSeconds(5), GameUtilities.Now);
                Assert.Equal((1, 1), (DBKeys.updateCount, DBKeys.readCount));
            }
        );

    [Fact]
    public void An_offline_launch_starts_the_database_and_the_clock_on_the_next_focus() =>
        InGame(
            Saves.Bare.OnDeviceTime(),
            game =>
            {
                var clock = ServerTimeCheckController.instance;
                game.Wait(2);
                Assert.False(FirebaseCommonInitilizer.IsFirebaseInitialized || clock.IsTimerActive);
                // Until the timer runs, the game's time is exactly that of the device.
                Assert.Equal(Phone.Clock.Utc, GameUtilities.Now);

                Phone.Platform.Device.IsOnline = true;
                Stage.Current.SetFocus(true);
                game.Wait(1);
                Assert.True(clock.IsTimerActive);
            }
        );

    [Fact]
    public void A_write_of_another_time_between_the_stamp_and_its_read_is_refused_and_the_fetch_finds_the_servers() =>
        InGame(
            SetByHand.Before(() => Phone.Platform.Database!.ServerClockOffset = TimeSpan.FromHours(-30)),
            game =>
            {
                var clock = ServerTimeCheckController.instance;
                string? refusal = null;
                async Task Overwrite(object fields)
                {
                    // The refusal is kept for the checks below. Left uncaught, it would end this
                    // task as a failure.
                    try
                    {
                        await Services.Database.Collection("TestTime").Document("TimeStore").SetAsync(fields);
                    }
                    catch (ServiceException refused)
                    {
                        refusal = refused.Message;
                    }
                }
                // Someone else writes the shared document between this game's write and its read: a time of their
                // own, then nothing of a time.
                FirebaseCommonInitilizer.AddFirebaseInitAction(() =>
                    Overwrite(new { myTimestamp = new Timestamp(new DateTime(2022, 1, 1).Ticks) }).Forget()
                );
                game.Wait(2);
                Assert.Contains("own stamp", refusal);
                Assert.Equal((1, 1), (DBKeys.updateCount, DBKeys.readCount));
                Assert.True(clock.IsCheckedServerTime);
                Near(Phone.Clock.Utc.AddHours(-30), GameUtilities.Now);

                // Cleared so that the next check cannot pass on the message of the first write.
                refusal = null;
                Overwrite(new { other = 1 }).Forget();
                game.Wait(1);
                Assert.Contains("own stamp", refusal);
            }
        );

    [Fact]
    public void Weeks_run_from_monday_to_monday() =>
        InGame(
            Saves.Bare.OnDeviceTime(),
            game =>
            {
                var monday = new DateTime(2027, 3, 1);
                // Launch is a Friday, so this is Sunday, March 7, at noon, the last day of the
                // week that began on March 1.
                Phone.Clock.Utc = Saves.Launch.AddDays(2);
                // In order: the zero value, the last tick of February, the start of the week, now,
                // and the start of the next week. That last one is outside the week but still in
                // March, so only the month accepts it.
                long[] moments = [0, monday.Ticks - 1, monday.Ticks, Phone.Clock.Utc.Ticks, monday.AddDays(7).Ticks];
                Assert.Equal([false, false, true, true, false], moments.Select(Periods.IsThisWeek));
                Assert.Equal([false, false, true, true, true], moments.Select(Periods.IsThisMonth));
                Assert.Equal([false, false, false, true, false], moments.Select(Periods.IsThisDay));
            }
        );

    /// <summary>
    /// A second of tolerance covers a clock that is behind by a fraction, as when 10 seconds are
    /// expected after 10.5.
    /// </summary>
    private static void Near(DateTime expected, DateTime actual) =>
        Assert.Equal(expected, actual, TimeSpan.FromSeconds(1));
}
