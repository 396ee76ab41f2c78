namespace Brisketvale.Dev;

/// <summary>The weekly hunt's panel, with a box claimed and one waiting, and its hint.</summary>
public sealed class HuntShots : IShots
{
    public IEnumerable<Shot> Shots =>
        [
            new("hunt-panel", OnTuesday, game => game.SettleOnMap().SetUpHunt(62, 0).OpenHunt().Wait(0.7)),
            new(
                "hunt-hint",
                OnTuesday,
                game => game.SettleOnMap().SetUpHunt(progress: 30).OpenHunt().Tap("Info").Wait(2)
            ),
        ];

    private static Save OnTuesday => Saves.OnMap(24).OnDeviceTime() with { Launch = HuntVerbs.Tuesday };
}
