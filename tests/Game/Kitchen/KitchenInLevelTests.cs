/*
 * Tests how a kitchen behaves inside a level: its loading, the moment its stations start to
 * answer, boosters, binned plates and the self-filling machine. Loading tests start from a save
 * just before a level and step through LoadLevel themselves, so that they can interfere before the
 * truck has spawned. The others use InLevel, which opens a running shift on truck 1. Clock,
 * booster flags and level data are shared state of the game, and several tests set them directly.
 */
using static Brisketvale.Tests.KitchenRig;

namespace Brisketvale.Tests;

public class KitchenInLevelTests
{
    [Fact]
    public void Stations_ignore_clicks_until_the_level_starts() =>
        InGame(
            LevelVerbs.Before(3),
            game =>
            {
                game.LoadLevel(3).Until(() => FoodTrucksSpawner.instance!.PrefabGenerated).Frames(2);
                var storage = Scenes.Find("Sausege_StoragePlate")!;
                // With the clock running, a missing timer cannot be put down to stopped time; only
                // the level not having started can explain it.
                Time.Scale = 1;
                // Straight to the station, for the intro card would catch a click anyway.
                storage.Require<ITouchHandler>().OnTouchDown();
                Assert.Equal(0, Timers);

                // The same station answers once play begins, which proves that the earlier click
                // was refused and not aimed at something dead.
                game.UntilPlaying().Press(storage);
                Assert.NotNull(FirstTool.Below<CookTimerScript>());
            }
        );

    // The steak line of truck 22 unlocks at level 412, whose items show from the second sub-level of 411 on.
    [Fact]
    public void A_line_shows_its_plates_from_the_level_that_unlocks_it_as_it_does_its_tools() =>
        InGame(
            LevelVerbs.Before(411),
            game =>
            {
                (int Level, int SubLevel, bool IsShown)[] cases = [(411, 1, false), (411, 2, true), (412, 1, true)];
                // The three cases run in one game, so the kitchen must also get this right when
                // levels are loaded one after another.
                foreach (var (level, subLevel, isShown) in cases)
                {
                    game.LoadLevel(level, subLevel).Until(() => FoodTrucksSpawner.instance!.PrefabGenerated).Frames(2);
                    // Level and sub-level stand on both sides only to name the case in a failure
                    // message. The Tacos plates are the control that shows in all cases, while the
                    // Onions plates and their pan must appear together.
                    Assert.Equal(
                        (level, subLevel, true, isShown, isShown),
                        (
                            level,
                            subLevel,
                            PlatesShown("Tacos"),
                            PlatesShown("Onions"),
                            Scenes.Find("OnianPan1") is not null
                        )
                    );
                }

                static bool PlatesShown(string line) =>
                    Scenes.All<PlateGroup>().Single(group => group.Node.Name == line).Node.Child("Plates")!.IsShown;
            }
        );

    /// <summary>
    /// The booster is switched on before cooking starts, after 2 s or after 7 s. Whichever it is,
    /// the sausage must still be good enough for dish 1 after 30 s more.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(7)]
    public void Under_the_no_burn_booster_food_waits_for_ever(double switchedOnAfter) =>
        InLevel(game =>
        {
            LevelVerbs.Level.NoBurnBooster = switchedOnAfter == 0;
            game.Use("item-sausage").Wait(switchedOnAfter);
            LevelVerbs.Level.NoBurnBooster = true;
            game.Wait(30);
            Assert.NotNull(Scenes.Find("NoBurnObject"));
            Assert.Equal("1", game.Press(FirstTool).Get(() => FirstPlate.Node.Name));
        });

    [Fact]
    public void Instant_cooking_ends_even_in_a_frozen_level_and_then_burns_as_usual() =>
        InLevel(game =>
        {
            // The booster is set before the sausage goes on, and the clock stops right after, so
            // cooking has to finish without scaled time. Burning does need it: once the clock runs
            // again the food is still good after 7.8 s and burnt by 8.2 s.
            LevelVerbs.Level.InstaCookBooster = true;
            game.Use("item-sausage");
            Time.Scale = 0;
            Assert.True(game.Wait(0.25).Get(() => Line.IsWorkingOn(FirstTool)));
            Time.Scale = 1;
            Assert.True(game.Wait(7.8).Get(() => Line.IsWorkingOn(FirstTool)));
            game.Wait(0.4).Heard(AudioClipType.FoodBurn);
            Assert.Equal(1, AlwaysAliveScript.instance.CurrentLevelProgress!.FoodBurns);
        });

    [Fact]
    public void A_binned_plate_comes_back_empty_and_in_its_place() =>
        InLevel(game =>
        {
            var plate = game.Cook("5");
            // The second's wait lets the plate come to rest, so that the noted position is its
            // real place and not a point on the way.
            var place = game.Wait(1).Get(() => plate.Position);
            game.Press(plate, 2).Wait(1.2);
            Assert.Equal(("Plate1", place), (plate.Name, plate.Position));
            Assert.Empty(FoodOn(plate));
            // Getting the same node back for another dish shows that the binned plate is free for
            // use again, not just empty to look at.
            Assert.Same(plate, game.Cook("2"));
        });

    [Fact]
    public void The_lemonade_machine_refills_a_served_glass_by_itself() =>
        InLevel(game =>
        {
            // A customer must be there first, or the glass could not be served. Nothing is pressed
            // afterwards, so the dish code that returns within 6 s is the machine's own work.
            game.UntilCustomers(1).CookAndServe("6");
            Assert.Equal("Plate1", Machine.Plates[0].Node.Name);
            Assert.Equal("6", game.Wait(6).Get(() => Machine.Plates[0].Node.Name));
        });

    [Fact]
    public void A_kitchen_that_cannot_be_loaded_sends_the_player_back_to_the_map() =>
        InGame(
            LevelVerbs.Before(3),
            game =>
            {
                game.LoadLevel(3);
                // The index is set after LoadLevel, while the truck has yet to spawn, and is one
                // past the last truck at hand, so the spawner finds no kitchen to load.
                AlwaysAliveScript.instance.CurrentTruckIndex = TrucksLevelMaintain.TrucksAvailableInLocal + 1;
                game.Until(() => Sceneloader.instance.CurrentScene == Sceneloader.AllScenes.LevelScene, seconds: 1);
                Assert.False(FoodTrucksSpawner.instance!.PrefabGenerated);
            }
        );

    [Fact]
    public void The_kitchen_waits_for_its_items() =>
        InGame(
            LevelVerbs.Before(3),
            game =>
            {
                game.LoadLevel(3).Frames(2);
                var items = LevelVerbs.Level.ItemsData;
                // Emptying the items before the truck spawns holds it back: two seconds later
                // there is still none. Once they return, two frames are enough, and the cook time
                // of 5 shows that the items' data reached the line.
                LevelVerbs.Level.ItemsData = [];
                Assert.Null(game.Wait(2).Get(() => FoodTrucksSpawner.instance!.Truck));
                LevelVerbs.Level.ItemsData = items;
                Assert.Equal(5, game.Frames(2).Get(() => Line.CookingMachineData.CookTime));
            }
        );

    /// <summary>
    /// Orders lemonade, dish 6, on an unupgraded truck 1; tests that cook other dishes only need
    /// the level to be running.
    /// </summary>
    private static void InLevel(Action<HeadlessGame> script) =>
        InGame(KitchenVerbs.OwnerOf(1), game => script(game.OpenShift(1, isUpgraded: false, ["6"])));
}
