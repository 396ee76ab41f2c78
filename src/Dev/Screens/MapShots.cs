namespace Brisketvale.Dev;

/// <summary>The level map, the truck list and the start panel.</summary>
public sealed class MapShots : IShots
{
    private static Save Underway => Saves.OnMap(7).WithStars(4, 2).WithStars(5, 1).WithStars(6, 1);

    public IEnumerable<Shot> Shots =>
        [
            new("map", Underway, game => game.Wait(1)),
            new("map-truck-2", Saves.OnMap(24), game => game.Wait(1)),
            new("map-trucks", Saves.OnMap(24), game => game.Tap("Trucks").Wait(2)),
            new("map-no-job", Underway, game => game.Tap("1").Wait(1)),
            new("map-start", Underway, game => game.Tap("PlayLevel").Wait(1)),
            new(
                "map-start-hint",
                Underway,
                game => game.Tap("4").Wait(1).Click(() => Scenes.Find<LevelFactTile>()!.Node).Wait(0.6)
            ),
            new("map-start-boosters", Underway, game => game.Tap("PlayLevel").Tap("BoosterInfo").Wait(1)),
        ];
}
