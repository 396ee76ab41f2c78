using static Brisketvale.Tests.CoreRig;

namespace Brisketvale.Tests;

public class PlayTimeTests
{
    [Fact]
    public void The_last_ten_level_times_set_the_pace_of_bots() =>
        Play(
            rig =>
            {
                rig.Add(new GameTimeRecord());
                foreach (var seconds in new[] { 30.9f, 45.2f, 300 })
                    EndLevel(seconds);
                Assert.Equal(38, GlobalVariable.BotScoreIncreaseBaseTimer);
            },
            rig =>
            {
                rig.Add(new GameTimeRecord());
                Assert.Equal((30 + 300) / 2, GlobalVariable.BotScoreIncreaseBaseTimer);
                // These end before the saved times are due to load; the last takes the place of the 30.
                for (var level = 0; level < 9; level++)
                    EndLevel(100);
                rig.Pass(4);
                Assert.Equal(94, GlobalVariable.BotScoreIncreaseBaseTimer);
                Assert.Equal(1, SPrefs.GetInt("NextStepIndexKey"));
            }
        );

    [Fact]
    public void Only_active_seconds_count() =>
        Play(rig =>
        {
            rig.Add(new GameTimeRecord());
            rig.Pass(100);
            Assert.InRange(GameTimeRecord.TimeSinceStart, 59, 60);

            rig.Stage.Input.Press(Vector2.Zero);
            rig.Pass(10);
            Assert.InRange(GameTimeRecord.TimeSinceStart, 69, 70);
        });

    private static void EndLevel(float seconds)
    {
        GameTimeRecord.SetUserMinLevelPlayedTime((int)seconds);
        GameTimeRecord.SetUserMaxLevelPlayedTime((int)seconds);
        GameTimeRecord.Instance.SetUserPlayedTime(seconds);
    }
}
