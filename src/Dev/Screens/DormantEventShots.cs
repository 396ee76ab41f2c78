namespace Brisketvale.Dev;

/// <summary>The event screens that nothing in the game opens yet: the build-up download and the reward box.</summary>
public sealed class DormantEventShots : IShots
{
    public IEnumerable<Shot> Shots =>
        [
            new("buildup-download", OnMap, game => game.SettleOnMap().OpenBuildupDownload()),
            new(
                "buildup-download-offline",
                OnMap,
                game => game.SettleOnMap().Online(false).OpenBuildupDownload().Wait(0.4)
            ),
            new(
                "buildup-download-progress",
                OnMap,
                game =>
                    game.SettleOnMap()
                        .OpenBuildupDownload()
                        .Click("Download")
                        .Until(() => game.Texts.Contains(game.Get(() => Numbers.Percent(42))))
                        .Run(() => Phone.Platform.ContentHost.State = ServiceState.Stalled)
                        .Wait(0.2)
            ),
            new("reward-box", Saves.Bare, game => RewardBox(game).Wait(1.2)),
            new("reward-box-open", Saves.Bare, game => RewardBox(game).Wait(3.1).Click("Tap to open").Wait(3.1)),
        ];

    // The event would live on the map, so its panel and its offline notice are drawn over it.
    private static Save OnMap => Saves.OnMap(20).WithBuildupBundle();

    private static HeadlessGame RewardBox(HeadlessGame game) =>
        game.Run(() =>
        {
            EventRewardBoxManager.Create().Spawn(OpenPopupContainer.instance!.popupParent);
            EventRewardBoxManager.instance!.SetRewardInformation(
                RewardBoxType.Common,
                [new(RewardType.Coin, 300), new(RewardType.Diamond, 5)]
            );
        });
}
