namespace Brisketvale.Dev;

/// <summary>The windows that float over a tester's screens.</summary>
public sealed class TesterWindowShots : IShots
{
    public IEnumerable<Shot> Shots =>
        [
            new("tester-log", Saves.Fresh.AsTester(), game => game.ToTitle().Tap("Log").Wait(1)),
            new("tester-ads", Saves.OnMap(7).AsTester(), game => game.SettleOnMap().Tap("Ads").Wait(1)),
        ];
}
