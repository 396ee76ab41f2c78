namespace Brisketvale.Dev;

/// <summary>The booster rush's panel, information page and start-panel banner.</summary>
public sealed class RushEventShots : IShots
{
    private static Save Rush(int wins) =>
        LevelEventVerbs.OnMap.With(BoosterRushEventStaticData.KeyBoosterRushCurrentCounter, wins);

    public IEnumerable<Shot> Shots =>
        [
            new("booster-rush", Rush(12), game => game.OpenEvent(BoosterRushEventStartCheck.Key).Wait(1.2)),
            new(
                "booster-rush-info",
                Rush(30),
                game => game.OpenEvent(BoosterRushEventStartCheck.Key).Wait(1.2).Tap("Info").Wait(1.2)
            ),
            new("booster-rush-banner", Rush(26), game => game.SettleOnMap().OpenStartPanel(20).Wait(1)),
        ];
}
