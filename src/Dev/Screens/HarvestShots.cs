/*
 * Lists the shots of the harvest events, all from the same save on the map. The scripts settle on
 * the map, give an event its progress where one is needed, and then open its panel by the event's
 * key or through the unlock notice's handler.
 */
namespace Brisketvale.Dev;

/// <summary>Both harvest panels, the Dish Harvest's cell popup and first-time hint, and the unlock notice.</summary>
public sealed class HarvestShots : IShots
{
    /// <summary>
    /// SetUpDishHarvest comes before TapHarvest, so the panel opens on the progress given. The
    /// first-time shot leaves that step out, and the cell shot stands at cell 2 but taps Cell5.
    /// </summary>
    public IEnumerable<Shot> Shots =>
        [
            new(
                "dish-harvest",
                HarvestVerbs.OnMap,
                game => game.SettleOnMap().SetUpDishHarvest(12, cell: 3).TapHarvest(DishHarvestStartCheck.Key).Wait(1)
            ),
            new(
                "dish-harvest-cell",
                HarvestVerbs.OnMap,
                game =>
                    game.SettleOnMap()
                        .SetUpDishHarvest(3, cell: 2)
                        .TapHarvest(DishHarvestStartCheck.Key)
                        .Tap("Cell5")
                        .Wait(0.5)
            ),
            new(
                "dish-harvest-first",
                HarvestVerbs.OnMap,
                game => game.SettleOnMap().TapHarvest(DishHarvestStartCheck.Key).Wait(1)
            ),
            new(
                "cooking-harvest",
                HarvestVerbs.OnMap,
                game =>
                    game.SettleOnMap()
                        .SetUpCookingHarvest(18, step: 3)
                        .TapHarvest(CookingHarvestEventStartCheck.Key)
                        .Wait(1)
            ),
            new(
                "harvest-unlocked",
                HarvestVerbs.OnMap,
                game => game.SettleOnMap().Run(() => HarvestUnlockNotification.instance!.OpenUnlockPanel()).Wait(1)
            ),
        ];
}
