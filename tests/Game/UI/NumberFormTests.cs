namespace Brisketvale.Tests;

public class NumberFormTests
{
    // A count, the spinner's odds, a download's size, the map's countdowns and an event button's, a length in minutes.
    [Theory]
    [InlineData("en", "10,000", "0.17%", "0.21 MB", "2d 5h", "2d 11h", "5h 30min", "3min 20s", "30 min")]
    [InlineData(
        "fr",
        "10\u00a0000",
        "0,17\u00a0%",
        "0,21\u00a0Mo",
        "2j 5h",
        "2j 11h",
        "5h 30min",
        "3min 20s",
        "30\u00a0min"
    )]
    [InlineData(
        "gr",
        "10.000",
        "0,17\u00a0%",
        "0,21\u00a0MB",
        "2T 5h",
        "2T 11h",
        "5h 30min",
        "3min 20s",
        "30\u00a0min"
    )]
    public void Numbers_sizes_and_countdowns_read_as_the_player_s_language_writes_them(
        string code,
        params string[] shown
    ) =>
        InGame(
            Saves.Bare.InLanguage(code),
            _ =>
            {
                Assert.Equal(
                    shown,
                    new string[]
                    {
                        Numbers.Count(10_000),
                        SpinWheelOdds.Percent(0.0017),
                        Numbers.Megabytes(0.21),
                        WeekMonthlyEventTimer.CountdownText(new(2, 5, 0, 0))!,
                        new EventButtonTimer().GetFormatedDisplayString(new(2, 11, 40, 0)),
                        Durations.Countdown(new(5, 30, 9)),
                        Durations.Countdown(new(0, 3, 20)),
                        Durations.Minutes(30),
                    }
                );
                // What the game saves and reads keeps the invariant form, whatever the language.
                Assert.Equal("10000.5", $"{10000.5}");
            }
        );
}
