namespace Brisketvale.Tests;

public class PlayTimeTests
{
    [Fact]
    public void The_last_ten_level_times_set_the_pace_of_bots() =>
        InGame(
            Saves.Bare,
            game =>
            {
                foreach (var seconds in new[] { 30.9f, 45.2f, 300 })
                    EndLevel(seconds);
                Assert.Equal(38, GlobalVariable.BotScoreIncreaseBaseTimer);
            },
            game =>
            {
                Assert.Equal((30 + 300) / 2, GlobalVariable.BotScoreIncreaseBaseTimer);
                // These end before the saved times are due to load; the last takes the place of the 30.
                for (var level = 0; level < 9; level++)
                    EndLevel(100);
                game.Wait(4);
                Assert.Equal(94, GlobalVariable.BotScoreIncreaseBaseTimer);
                Assert.Equal(1, SPrefs.GetInt("NextStepIndexKey"));
            }
        );

    [Fact]
    public void Only_active_seconds_count() =>
        InGame(
            Saves.Bare,
            game =>
            {
                game.Wait(100);
                Assert.InRange(GameTimeRecord.TimeSinceStart, 59, 60);

                Stage.Current.Input.Press(Vector2.Zero);
                game.Wait(10);
                Assert.InRange(GameTimeRecord.TimeSinceStart, 69, 70);
            }
        );

    private static void EndLevel(float seconds)
    {
        GameTimeRecord.SetUserMinLevelPlayedTime((int)seconds);
        GameTimeRecord.SetUserMaxLevelPlayedTime((int)seconds);
        GameTimeRecord.Instance.SetUserPlayedTime(seconds);
    }
}
