namespace Brisketvale.Dev;

/// <summary>The way from launch to the map, and out again.</summary>
public sealed class StartupShots : IShots
{
    public IEnumerable<Shot> Shots =>
        [
            new("title-loading", Saves.Fresh, game => game.Wait(1.8)),
            new("title", Saves.Fresh, game => game.ToTitle().Wait(0.5)),
            new("title-quit", Saves.Fresh, game => game.ToTitle().Wait(2).Escape().Wait(1)),
            new("loading", Saves.AtLevel(12), game => game.ToTitle().Click("Play").Wait(1)),
        ];
}
