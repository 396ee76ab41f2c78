/*
 * Describes screenshots of the map, the truck list, the upgrades and the start panel, mostly by
 * varying the level the save stands on. SettleOnMap gives the map by itself, whereas the scripts
 * with AwaitMap alone keep the start panel that the map brings up. Later trucks go through
 * DownloadNewestTruck first, and ShotsOfTruck makes a map shot and an upgrades shot for each truck
 * named in Between. StartPanel opens the panel by hand for states that the save does not lead to.
 */
namespace Brisketvale.Dev;

/// <summary>The level map, the truck list and the start panel.</summary>
public sealed class MapShots : IShots
{
    /// <summary>
    /// Level 7 with stars on the three levels before it, so that the map shows passed levels with
    /// differing results.
    /// </summary>
    private static Save Underway => Saves.OnMap(7).WithStars(4, 2).WithStars(5, 1).WithStars(6, 1);

    /// <summary>Far enough for every feature's button, on a day when every event runs.</summary>
    private static Save Everything => Saves.OnMap(40) with { Launch = LevelEventVerbs.Friday };

    /// <summary>
    /// The position in Between gives the truck: index 0 is truck 12 and index 7 is truck 19, so an
    /// entry put in the middle would shift the trucks after it. The wide shot sets the screen size
    /// before the map settles, so that the map is laid out for it. The download shot does not
    /// settle, because it needs the truck list that comes up with the map, and it waits only 0.4
    /// after the tap to catch the download under way.
    /// </summary>
    public IEnumerable<Shot> Shots =>
        [
            new("map", Underway, game => game.SettleOnMap()),
            new("map-every-button", Everything, game => game.SettleOnMap()),
            new(
                "map-every-button-wide",
                Everything,
                game => game.Run(() => Stage.Current.ScreenSize = new(2424, 1080)).SettleOnMap()
            ),
            new("map-truck-2", Saves.OnMap(24), game => game.SettleOnMap()),
            new("map-truck-6", Saves.OnMap(95), game => game.DownloadNewestTruck()),
            new("map-truck-7", Saves.OnMap(115), game => game.DownloadNewestTruck()),
            .. Between.SelectMany((item, index) => ShotsOfTruck(12 + index, item)),
            new("map-truck-20", Saves.OnMap(375), game => game.DownloadNewestTruck()),
            new("upgrades-truck-20", Saves.OnMap(390), game => UpgradesOf(game, 390, "item-veggie-skewer")),
            new("map-truck-21", Saves.OnMap(395), game => game.DownloadNewestTruck()),
            new("upgrades-truck-21", Saves.OnMap(410), game => UpgradesOf(game, 410, "item-schnitzel")),
            // Buenos Aires has more items than a row holds at full size.
            new("map-truck-31", Saves.OnMap(595), game => game.DownloadNewestTruck()),
            new("upgrades-truck-31", Saves.OnMap(610), game => UpgradesOf(game, 610, "item-asado")),
            new("map-trucks", Saves.OnMap(24), game => game.SettleOnMap().OpenTruckList()),
            new(
                "map-trucks-end",
                Saves.OnMap(24),
                game => game.SettleOnMap().OpenTruckList().Wheel(new(960, 540), -500).Wait(2)
            ),
            new(
                "map-trucks-download",
                Saves.OnMap(120),
                game => game.UntilSees("Trucks").Wait(4).Tap("7 Chicago").Wait(0.4)
            ),
            new("map-menu", Underway, game => game.SettleOnMap().Tap("Menu").Wait(1)),
            new("map-no-job", Underway, game => game.SettleOnMap().OpenStartPanel(1)),
            new("map-finished", Saves.OnMap(31), game => game.SettleOnMap().Click("PreviousTruck").Wait(0.5)),
            new("map-start", Underway, game => game.AwaitMap()),
            new(
                "map-start-passed",
                Underway.With(() => SPrefs.SetFloat(UsersWonPercentage.WonUsers_Percentage, 37.5f)),
                game => game.AwaitMap().Wait(1)
            ),
            new(
                "map-start-hint",
                Underway,
                game => game.AwaitMap().Click(() => Scenes.Find<LevelFactTile>()!.Node).Wait(0.6)
            ),
            new("map-start-boosters", Underway, game => game.AwaitMap().Tap("BoosterInfo").Wait(1)),
            StartPanel("hard", MyLevelButtonNew.ButtonState.Hard, subLevel: 3),
            StartPanel("extra-shift", MyLevelButtonNew.ButtonState.ExtraShift, subLevel: 4),
        ];

    /// <summary>
    /// Opens the start panel in a given button state on level 10. The map must settle first, as the
    /// script uses the truck's loaded levels and the panel's instance, and so that no other panel
    /// of the map's queue lies over this one.
    /// </summary>
    private static Shot StartPanel(string name, MyLevelButtonNew.ButtonState state, int subLevel) =>
        new(
            $"map-start-{name}",
            Saves.OnMap(10),
            game =>
                game.SettleOnMap()
                    .Run(() =>
                    {
                        var levels = TruckLevelConfigs.instance.CurrentTruckLevelData3;
                        // The with expression makes a changed copy, so it has to be stored back in
                        // its slot, and before the panel opens. An empty list would throw here.
                        levels[^1] = levels[^1]! with
                        {
                            // Gives the panel both a special constraint and a recommended booster
                            // to show.
                            specialConstraint = SpecialConstraint.NO_BURN,
                            Booster_Recommandation = RecommandedBooster.TwoXCoin,
                        };
                        NewLevelPanel.instance!.InitAndOpenPanel(default, state, 10, subLevel, MyLevelButtonNew.NoKey);
                    })
                    .Wait(1)
        );

    /// <summary>A downloaded truck's upgrades, with the card of one item open.</summary>
    /// <summary>The first item of each truck from 12 to 19, whose card the upgrade shot opens.</summary>
    private static readonly string[] Between =
    [
        "item-crab",
        "item-chicken",
        "item-crab",
        "item-pinto-beans",
        "item-fish",
        "item-egg",
        "item-pizza",
        "item-chicken",
    ];

    /// <summary>
    /// Yields two shots for one truck, with the item naming the card that the upgrades shot opens.
    /// </summary>
    private static IEnumerable<Shot> ShotsOfTruck(int truck, string item)
    {
        // From truck 3 on, each truck ends 20 levels after the one before: truck 3 at 50, truck 12
        // at 50 + 20 * 9 = 230, truck 19 at 370. The map shot stands 15 levels earlier, at 215 for
        // truck 12, which is early in that truck. The shots written out for trucks 20, 21 and 31
        // follow the same sum.
        var last = 50 + 20 * (truck - 3);
        return
        [
            new($"map-truck-{truck}", Saves.OnMap(last - 15), game => game.DownloadNewestTruck()),
            new($"upgrades-truck-{truck}", Saves.OnMap(last), game => UpgradesOf(game, last, item)),
        ];
    }

    /// <summary>
    /// The level must be the one the save stands on, as the callers pass the same number to both.
    /// </summary>
    private static void UpgradesOf(HeadlessGame game, int level, string item)
    {
        // The order matters: the upgrades belong to the truck just downloaded, and the item can be
        // tapped only once they are open.
        game.DownloadNewestTruck().OpenUpgrades(level).Tap(item).Wait(1);
    }

    /// <summary>The newest truck's page, once its download has been taken from the truck list and its level put off.</summary>
    // The map comes up with the truck list, before its queue's other panels.
}
