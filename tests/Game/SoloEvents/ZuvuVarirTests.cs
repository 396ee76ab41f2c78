namespace Brisketvale.Tests;

public class ZuvuVarirTests
{
    private static Save Played => LevelEventVerbs.OnMap.With(() => GameTimeRecord.TimeSinceStart = 21 * 60);

    [Fact]
    public void After_twenty_minutes_play_finds_a_full_crowd_then_the_match_opens_at_zero() =>
        InGame(
            Played,
            game =>
            {
                GameTimeRecord.TimeSinceStart = 21 * 60;
                game.ToMap().OpenEvent(FrozenQuestEventStartCheck.Key).Wait(1);
                game.Tap("Play").Wait(8).Sees("100/100").Tap("FrozenQuestMatchmakingPanelUI/Content/Tap").Wait(1.5);
                game.Sees("Beat 7 levels to complete the challenge!").Sees("0/7");
                Assert.Equal(FrozenQuestEventState.EVENT_ONGOING, FrozenQuestEvent.Instance!.EventState);
            }
        );

    [Fact]
    public void Counts_repeat_for_a_seed_and_stay_within_the_crowd()
    {
        var data = FrozenQuestData.Built;
        foreach (var seed in new[] { 0, 7, 99999 })
            for (var streak = 0; streak <= 7; streak++)
            {
                var left = data.GetTotalPlayersLeft(seed, streak);
                Assert.Equal(left, data.GetTotalPlayersLeft(seed, streak));
                Assert.InRange(left, 1, 100);
            }
        var single = new FrozenQuestData { levelPlayersLeftCurves = [new((0, 1), (1, 0))] };
        Assert.Equal(100, single.GetTotalPlayersLeft(5, 0));
        Assert.Equal(1, single.GetTotalPlayersLeft(5, 7));
    }
}
