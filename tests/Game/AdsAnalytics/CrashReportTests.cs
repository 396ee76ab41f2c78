/*
 * Checks two ways a failure is recorded: an uncaught one goes to crashes.jsonl while play goes on,
 * and a caught one goes to analytics, but only for a player who is online and no tester.
 */
namespace Brisketvale.Tests;

public class CrashReportTests
{
    [Fact]
    public void A_failure_goes_to_the_crash_file_and_play_goes_on() =>
        Play(
            Saves.OnMap(3),
            game =>
            {
                // The exception is thrown from a scheduled call a tenth of a second later, so it
                // surfaces in the game's own loop and not in this script.
                game.Wait(1)
                    .Run(() =>
                        Sceneloader.instance.CallAfter(0.1f, () => throw new InvalidOperationException("Burnt toast"))
                    );
                game.Wait(1).ExpectError("Burnt toast").ToLevel(3).Restart();
                var line = Assert.Single(File.ReadLines(Path.Join(game.DataFolder, "crashes.jsonl")));
                Assert.Matches("\"kind\":\"uncaught\".*Burnt toast", line);
            }
        );

    [Theory]
    [InlineData(false, true, 1)]
    [InlineData(false, false, 0)]
    [InlineData(true, true, 0)]
    public void Caught_failures_are_reported_by_players_who_are_online(bool isTester, bool isOnline, int reports) =>
        InGame(
            isTester ? Saves.Bare.AsTester() : Saves.Bare,
            game =>
            {
                game.Wait(1).Online(isOnline).Wait(1);
                // Setting the key sends no report by itself; it travels at the front of the next
                // one.
                CrashlyticsInitializer.ReportCustomKeyException(CrashlyticsInitializer.CustomKey.TruckSpec, "Grill");
                CrashlyticsInitializer.ReportCaughtException(new InvalidOperationException("Cold fries"));

                Assert.Equal(reports, game.Reported("Exception").Length);
                // Passes on an empty list, so the count above decides the cases without a report.
                Assert.All(
                    game.Reported("Exception"),
                    report =>
                        Assert.Matches(
                            "^TruckSpec=Grill CurrentScene=Empty .*LevelKey=TruckNo_.*Error : Cold fries",
                            report
                        )
                );
            }
        );
}
