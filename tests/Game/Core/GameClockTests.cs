using static Brisketvale.Tests.CoreRig;

namespace Brisketvale.Tests;

public class GameClockTests
{
    [Fact]
    public void With_automatic_time_the_clock_ticks_from_the_device_and_catches_up_after_sleep() =>
        Play(rig =>
        {
            rig.Platform.Database.ServerClockOffset = TimeSpan.FromDays(1);
            var clock = Start(rig);
            rig.Pass(10.5);
            Assert.True(clock.IsCheckedServerTime);
            Near(Launch.AddSeconds(10), GameUtilities.Now);
            Assert.Equal("03/05/2027 00:00:00_v1.0.0", GameUtilities.GetDataEntryDateString);

            rig.DeviceTime += TimeSpan.FromMinutes(419);
            Assert.False(clock.CheckTimeMisMatched());
            rig.DeviceTime += TimeSpan.FromMinutes(1);
            Assert.True(clock.CheckTimeMisMatched());
            Near(Launch.AddSeconds(10), GameUtilities.Now);

            rig.Stage.SetPaused(false);
            rig.Pass(2);
            Near(rig.DeviceTime, GameUtilities.Now);
        });

    [Fact]
    public void Without_automatic_time_the_clock_starts_from_the_server_and_ignores_the_device() =>
        Play(rig =>
        {
            rig.Platform.Device.IsAutomaticTimeOn = false;
            rig.Platform.Database.ServerClockOffset = TimeSpan.FromHours(-30);
            Start(rig);
            rig.Pass(1);
            rig.DeviceTime += TimeSpan.FromDays(3);
            rig.Stage.SetFocus(true);
            rig.Pass(4.5);
            Near(Launch.AddHours(-30).AddSeconds(5), GameUtilities.Now);
            Assert.Equal((1, 1), (DBKeys.updateCount, DBKeys.readCount));
        });

    [Fact]
    public void An_offline_launch_starts_the_database_and_the_clock_on_the_next_focus() =>
        Play(rig =>
        {
            rig.Platform.Device.IsAutomaticTimeOn = rig.Platform.Device.IsOnline = false;
            var clock = Start(rig);
            rig.Pass(2);
            Assert.False(FirebaseCommonInitilizer.IsFirebaseInitialized || clock.IsTimerActive);
            Assert.Equal(rig.DeviceTime, GameUtilities.Now);

            rig.Platform.Device.IsOnline = true;
            rig.Stage.SetFocus(true);
            rig.Pass(1);
            Assert.True(clock.IsTimerActive);
        });

    [Fact]
    public void A_document_without_a_timestamp_fails_the_fetch() =>
        Play(rig =>
        {
            rig.Platform.Device.IsAutomaticTimeOn = false;
            var clock = Start(rig);
            // Someone else overwrites the shared document between this game's write and its read.
            FirebaseCommonInitilizer.AddFirebaseInitAction(() =>
                Services.Database.Collection("TestTime").Document("TimeStore").SetAsync(new { other = 1 }).Forget()
            );
            rig.Pass(2);
            Assert.Equal(1, DBKeys.readCount);
            Assert.False(clock.IsCheckedServerTime);
            Assert.Equal(rig.DeviceTime, GameUtilities.Now);

            clock.FetchServerTime();
            clock.FetchServerTime();
            rig.Pass(1);
            Assert.True(clock.IsCheckedServerTime);
            Assert.Equal(2, DBKeys.updateCount);
        });

    [Fact]
    public void Weeks_run_from_monday_to_monday() =>
        Play(rig =>
        {
            var monday = new DateTime(2027, 3, 1);
            rig.DeviceTime = Launch.AddDays(2);
            long[] moments = [0, monday.Ticks - 1, monday.Ticks, rig.DeviceTime.Ticks, monday.AddDays(7).Ticks];
            Assert.Equal([false, false, true, true, false], moments.Select(Periods.IsThisWeek));
            Assert.Equal([false, false, true, true, true], moments.Select(Periods.IsThisMonth));
            Assert.Equal([false, false, false, true, false], moments.Select(Periods.IsThisDay));
        });

    private static ServerTimeCheckController Start(CoreRig rig)
    {
        rig.Add(new LoginServerReadWriteController());
        rig.Add(new FirebaseCommonInitilizer());
        return rig.Add(new ServerTimeCheckController());
    }

    private static void Near(DateTime expected, DateTime actual) =>
        Assert.Equal(expected, actual, TimeSpan.FromSeconds(1));
}
