/*
 * Restarts a saved game at chosen distances in time and checks the session, journey and progress
 * events it reports. PlayLevels first writes the progress that is due and only then logs new
 * entries and wins, so the figures of one run are reported by a later one.
 */
namespace Brisketvale.Tests;

public class SessionAnalyticsTests
{
    [Fact]
    public void Starts_are_counted_by_date_and_only_the_very_first_has_a_journey() =>
        Play(
            Saves.Fresh,
            game =>
            {
                string Session() => Assert.Single(game.Wait(1).Reported("SessionScreen"));

                Assert.Equal("Day=1 Session No=1 DayName=Friday Screen_Name=Splash Screen UserID=Device", Session());
                Assert.Contains("Paths=SplashScreen", game.Reported("UserJourney"));
                game.Restart();
                Assert.StartsWith("Day=1 Session No=2 ", Session());
                Assert.Empty(game.Reported("UserJourney"));
                // Eleven hours are enough for day 2, as the date decides and not a span of 24
                // hours.
                game.Restart(after: TimeSpan.FromHours(11));
                Assert.StartsWith("Day=2 Session No=1 DayName=Saturday", Session());
                // With the clock set back a day the weekday is Friday again, but the day number
                // stays 2 and the session counts on.
                game.Restart(after: TimeSpan.FromDays(-1));
                Assert.StartsWith("Day=2 Session No=2 DayName=Friday", Session());
            }
        );

    [Fact]
    public void The_first_play_reports_the_last_run_and_the_last_day() =>
        Play(
            Saves.Bare,
            game =>
            {
                game.Run(() => PlayLevels(started: 3, won: 1));
                Assert.DoesNotContain(game.Reported(), name => name.StartsWith("Per"));

                // The second call in the same run must not add a second report.
                game.Restart().Run(() => PlayLevels(started: 1, won: 0)).Run(() => PlayLevels(started: 1, won: 0));
                Assert.Equal(["StartPerSession=3 WinPerSession=1"], game.Reported("PerSessionProgress"));
                Assert.Empty(game.Reported("PerDayProgress"));

                game.Restart(after: TimeSpan.FromDays(1)).Run(() => PlayLevels(started: 2, won: 0));
                Assert.Equal(["StartPerSession=2"], game.Reported("PerSessionProgress"));
                // The day's 5 starts are the 3 of the first run and 1 + 1 of the second.
                Assert.Equal(["StartPerDay=5 WinPerDay=1"], game.Reported("PerDayProgress"));

                game.Restart(after: TimeSpan.FromDays(1)).Run(() => PlayLevels(started: 0, won: 0));
                Assert.Equal(["StartPerDay=2"], game.Reported("PerDayProgress"));
            }
        );

    private static void PlayLevels(int started, int won)
    {
        UserSessionProgress.WritePerSessionData();
        UserSessionProgress.WritePerDayData();
        for (var level = 1; level <= started; level++)
            AnalyticsEvents.LogEvent_LevelEntry(1, level, 1);
        for (var level = 1; level <= won; level++)
            AnalyticsEvents.LogEvent_LevelWin(1, level, 1);
    }
}
