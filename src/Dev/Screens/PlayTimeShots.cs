namespace Brisketvale.Dev;

/// <summary>
/// The play-time panel, with two milestones reached of which one is claimed, one that last game's box paid, and its how-to;
/// and the box that pays last game's milestones.
/// </summary>
public sealed class PlayTimeShots : IShots
{
    public IEnumerable<Shot> Shots =>
        [
            new("play-time", Saves.OnMap(12), game => Open(game).Wait(1.5)),
            new("play-time-hint", Saves.OnMap(12), game => Open(game).Tap("PlayTimeHint").Wait(1.5)),
            // Last game's box paid the 15 minutes' milestone; this game has yet to reach the 5.
            new(
                "play-time-paid-before",
                Saves.OnMap(12),
                game =>
                    game.SettleOnMap()
                        .Run(() =>
                        {
                            StaticPlayTimeRewardsData.SetRewardCollected(1);
                            PlayTimeRewardController.instance!.OpenPanel();
                        })
                        .Wait(1.5)
            ),
            // The last game played 35 minutes and claimed none: this game's first map visit pays them in one box.
            new(
                "play-time-box",
                Saves.OnMap(12).With(() => SPrefs.SetInt(StaticPlayTimeRewardsData.LastPlayTimeInMinKey, 35)),
                game => game.AwaitMap().CloseQueuedUntilSees(PlayTimeRewardController.Header).Wait(1.5)
            ),
        ];

    private static HeadlessGame Open(HeadlessGame game) =>
        game.SettleOnMap()
            .Run(() =>
            {
                GameTimeRecord.TimeSinceStart = PlayTimeRewardController.playTimeUnlockTime + 16 * 60 + 5;
                StaticPlayTimeRewardsData.SetRewardCollected(0);
                PlayTimeRewardController.instance!.OpenPanel();
            })
            .Wait(1.5);
}
