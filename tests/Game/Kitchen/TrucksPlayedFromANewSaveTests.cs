using static Brisketvale.Tests.KitchenRig;

namespace Brisketvale.Tests;

/// <summary>Trucks played as a tester gets to them: from a new save, through the map and the upgrade screen.</summary>
public class TrucksPlayedFromANewSaveTests
{
    private static int Taps() => Phone.Heard.RemoveAll(sound => sound == $"{AudioClipType.CommonTap}");

    /// <summary>The title's hidden panel sets coins and progress; play opens the map, which downloads the truck.</summary>
    private static HeadlessGame StartAt(HeadlessGame game, int level)
    {
        game.ToTitle()
            .UnlockTesterPanel()
            .Fill("Coins", "100000")
            .Fill("Level", $"{level}")
            .Click("Apply")
            .Wait(3)
            .PressPlay()
            .Wait(4);
        // The first start panel teaches the newest booster.
        if (game.Texts.Contains("Skip"))
            game.Tap("Skip").Wait(1);
        game.Tap("Close").Wait(1);
        Assert.True(AssetBundleDownloader.IsAvailableInLocal(Journey.CurrentTruck));
        return game;
    }

    /// <summary>Opens a level from the map, buys upgrades on the screen that its play button leads to, and plays.</summary>
    private static HeadlessGame Open(HeadlessGame game, int level, params string[] upgrades)
    {
        // The map opens a truck at its newest page.
        while (!game.Texts.Contains($"{level}"))
            game.Tap("arrow-left").Wait(1);
        game.OpenStartPanel(level)
            .Wait(1)
            .Tap("Play")
            .Wait(2)
            .Until(() => UpgradeController.instance!._CanExitUpgradePanel())
            .Sees($"Level {level}");
        foreach (var item in upgrades)
            game.Tap(item).Tap("Buy").Wait(3);
        game.Tap("LevelButton").Arrived().UntilPlaying();
        Assert.Equal(level, AlwaysAliveScript.instance.ThiscurrentLevel);
        return game.Wait(1);
    }

    [Fact]
    public void Baltimore_keeps_mayo_off_fish_beside_crab_and_new_orleans_refuses_tomato_on_bare_plates() =>
        InGame(
            Saves.Fresh.AsTester(),
            game =>
            {
                StartAt(game, 214);
                Open(game, 214);
                var (crabs, fish) = (LineOf("Crabs"), LineOf("Fish"));
                game.Use("item-crab").Wait(0.4).Use("item-fish");
                Assert.Equal(["Frying0", "Idle"], crabs.Fryers.Select(pan => pan.State));
                Assert.Equal(["Idle", "Frying0"], fish.Fryers.Select(pan => pan.State));
                game.Until(() => fish.IsWorkingOn(fish.Fryers[1].Node)).Press(fish.Fryers[1].Node).Wait(1);
                var fishPlate = crabs.Plates[0];
                Assert.Equal("5", fishPlate.Node.Name);
                Phone.Heard.Clear();
                game.Use("item-mayo");
                Assert.Equal((1, "5"), (Taps(), fishPlate.Node.Name));
            },
            game =>
            {
                // The map's own choice is the newest level, 250; the upgrade screen plays the one that led to it.
                StartAt(game, 250);
                Open(game, 246, "ChickenGrill", "ChickenGrill");
                var chicken = LineOf("Chicken").Plates;
                game.Use("item-chicken")
                    .Wait(0.4)
                    .Use("item-chicken")
                    .Use("ChickenGrill")
                    .Wait(1)
                    .Use("ChickenGrill")
                    .Wait(1);
                Phone.Heard.Clear();
                game.Use("item-tomato");
                Assert.Equal(2, Taps());
                game.Use("item-cabbage").Wait(0.5).Use("item-tomato").Wait(0.5);
                Assert.Equal("3", chicken[0].Node.Name);
            }
        );
}
