namespace Brisketvale.Dev;

/// <summary>The hidden tester panel and the figures in the corner, on a tester's device.</summary>
public sealed class TesterPanelShots : IShots
{
    public IEnumerable<Shot> Shots =>
        [
            new("tester-passcode", Saves.Fresh.AsTester(), game => game.ToTitle().TapCorners().Tap("MyToggle").Wait(1)),
            new("tester-panel", Saves.OnMap(7).AsTester(), game => game.Wait(2).UnlockTesterPanel().Wait(1)),
            new("tester-upgrades", Saves.OnMap(16).AsTester(), game => game.OpenUpgrades(16).Wait(0.5)),
        ];
}
