namespace Brisketvale.Dev;

/// <summary>Lives, keys, boosters and the candy store.</summary>
public sealed class SuppliesShots : IShots
{
    public IEnumerable<Shot> Shots =>
        [
            new("supplies-lives-tab", WithLives(0), game => game.SettleOnMap()),
            OnMap("lives", WithLives(2), "Lives"),
            OnMap("lives-full", WithLives(5), "Lives"),
            OnMap("key-hint", Saves.OnMap(7), "KeyCounter"),
            new("supplies-keys", Saves.OnMap(7), game => game.SettleOnMap().OpenTruckList().TapTruck(2).Wait(1)),
        ];

    private static Save WithLives(int lives) => Saves.OnMap(7).With(DBKeys.LifeStorage, lives);

    private static Shot OnMap(string name, Save save, string button) =>
        new($"supplies-{name}", save, game => game.SettleOnMap().Tap(button).Wait(1.5));
}
