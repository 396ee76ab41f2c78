/*
 * Plays trucks 6 and 7 in a running game and checks what their kitchens do with each tap. The
 * tests tap stations by node name, then read plate names, animator states and the count of tap
 * sounds. A plate's node name tells which dish it holds, so "7" is a dish while "Plate3" is an
 * empty place. The last test downloads a truck's bundle first and then plays a level of it, since
 * the level reads upgrade data that the bundle has to bring.
 */
using static Brisketvale.Game.Kitchen.KitchenStates;
using static Brisketvale.Tests.KitchenRig;

namespace Brisketvale.Tests;

public class TrucksSixAndSevenTests
{
    [Fact]
    public void Denver_tops_rolls_from_the_ovens_last_full_tray_and_from_the_pans_tapped_one() =>
        InGame(
            Saves.Bare,
            game =>
            {
                game.OpenKitchen(6, upgradeLevel: 2).Use("item-crispyroll");
                var (rolls, oven, pan) = (
                    GroupOf<NonAutoItemScript>("Rolls"),
                    GroupOf<AutoMachine>("Oven"),
                    GroupOf<AutoMachine>("Pan")
                );
                // The state name ends in the upgrade level, so a kitchen opened at level 2 fries
                // in the state Frying + 2.
                Assert.Equal(Frying + 2, rolls.Fryers[0].State);

                game.Use("RoastOven").Use("Fryer").Use("item-tomato");
                // The oven fills three trays at once, and the tomato for the first roll comes off
                // the last full one, which leaves the third tray idle.
                Assert.Equal([ItemInPlate, ItemInPlate, Idle], States(oven));
                game.Use("item-crispyroll").Use("Fryer").Press(oven.Plates[0].Node);
                // The press was on the first tray, yet the second one emptied, because the oven
                // gives from its last full tray whichever is tapped.
                Assert.Equal([ItemInPlate, Idle, Idle], States(oven));
                Assert.Equal(["7", "7", "Plate3"], Names(rolls));

                // No roll is left to take a tomato.
                var taps = Taps;
                game.Press(oven.Plates[0].Node);
                Assert.Equal((taps + 1, ItemInPlate), (Taps, oven.Plates[0].State));

                game.Use("ChilePan").Use("item-crispyroll").Use("Fryer").Press(pan.Plates[1].Node);
                Assert.Equal([ItemInPlate, Idle], States(pan));
                // The pressed place is empty by now, so the press must not draw on the full one
                // beside it. The three cabbages then go to one roll each: the two tomato rolls
                // turn from 7 into 8, and the roll topped from the pan becomes 10.
                game.Press(pan.Plates[1].Node).Use("item-cabbage").Use("item-cabbage").Use("item-cabbage");
                Assert.Equal(["8", "8", "10"], Names(rolls));
                Assert.Equal([ItemInPlate, Idle], States(pan));
                Assert.True(rolls.Plates[2].Food(2)!.IsShown && rolls.Plates[2].Food(3)!.IsShown);
            }
        );

    [Fact]
    public void Chicago_refuses_a_second_tap_on_the_busy_popcorn_machine_and_ignores_one_on_the_cocoa_machine() =>
        InGame(
            KitchenVerbs.OwnerOf(7),
            game =>
            {
                game.OpenShift(7, isUpgraded: false, ["9"]);
                // The spread runs the clicks at once and in order, so the second click on each
                // station finds it busy. Counting from just before each click keeps earlier sounds
                // out: 2 then 1 for popcorn, 1 then 0 for cocoa.
                int[] answers =
                [
                    .. new[] { "MachineHolder", "MachineHolder", "Machine", "Machine" }.Select(station =>
                    {
                        var taps = Taps;
                        game.Click(station).Frames(2);
                        return Taps - taps;
                    }),
                ];
                Assert.Equal([2, 1, 1, 0], answers);
                Assert.True(GroupOf<AutoMachine>("Popcorn").IsMaking && GroupOf<AutoMachine>("Cocoa").IsMaking);

                game.Use("item-waffle").Use("WaffleIron").Use("item-icecream").Use("item-icecream");
                Assert.Equal("7", GroupOf<NonAutoItemScript>("Waffles").Plates[0].Node.Name);
                game.Use("item-strawberry");
                Assert.Equal("8", GroupOf<NonAutoItemScript>("Waffles").Plates[0].Node.Name);
            }
        );

    [Fact]
    public void A_downloaded_trucks_first_level_waits_for_the_upgrades_that_its_bundle_brings() =>
        InGame(
            LevelVerbs.Before(91),
            game =>
            {
                // Null stands for no answer yet. A false answer does not end the wait below
                // either, so a failed download cannot pass for a finished one.
                bool? isDownloaded = null;
                CoroutineHandler.Instance.StartRoutine(
                    AssetBundleDownloader.DownloadTruck(6, done => isDownloaded = done)
                );
                game.Until(() => isDownloaded == true);
                // The finished download alone does not make the truck's data available, so opening
                // the level has to wait for it before it reads the griddle's upgrade.
                Assert.False(GameDataSave.instance.IsTruckDataAvalible(6));
                game.OpenLevel(91).UntilCustomers(1).CookAndServe("1");
                Assert.Equal(0, LevelVerbs.Level.upgradeData!.GetUpgradeStatus("Griddle"));
            }
        );
}
