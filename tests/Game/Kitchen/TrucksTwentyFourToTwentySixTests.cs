/*
 * Plays the kitchens of trucks 24 to 26 through a running game and checks what a player would see
 * and hear. Each test opens a kitchen inside InGame, cooks a base dish, then taps toppings or
 * machines on it. A dish is renamed in place as it gains toppings, so a node kept from Cook is
 * read again later for its new code, its states and its food list. Phone.Heard gathers sounds as
 * the game runs, so it is cleared just before a press whose own sound matters.
 */
using static Brisketvale.Tests.KitchenRig;

namespace Brisketvale.Tests;

public class TrucksTwentyFourToTwentySixTests
{
    [Fact]
    public void Truck_twenty_fours_pans_tap_while_cooking_and_a_first_topping_onto_a_second_sounds_as_the_second() =>
        InGame(
            Saves.Bare,
            game =>
            {
                // No wait stands between loading the cake and the press below, so the press lands
                // while the pan is still cooking. The plate must stay Idle, which shows that the
                // tap took nothing out.
                game.OpenKitchen(24, upgradeLevel: 1).Use("item-cod-cake");
                Phone.Heard.Clear();
                game.Press(FirstTool).Heard(AudioClipType.CommonTap);
                Assert.Equal(KitchenStates.Idle, FirstPlate.State);

                // Dish 3 already has the chili dip, the later of the two toppings. Fries turn it
                // into 4.
                var cakes = game.Cook("3");
                game.UseHearing("item-fries", AudioClipType.CreamAdd);
                // CreamAdd has to replace the first topping's sound, not play along with it.
                Assert.DoesNotContain($"{AudioClipType.ToppingAdd}", Phone.Heard);
                var marks = cakes.Require<MoveToDestinationItem>().platting;
                Assert.Equal(("4", "ToppingOneFinal"), (cakes.Name, marks.PlateState));
                Assert.True(marks.Food2!.IsShown && marks.Food3!.IsShown);
                // The list does not follow the order of adding: the fries went on last and come
                // first.
                Assert.Equal(["food/fries", "food/cod-cakes", "food/chili-dip"], FoodOn(cakes));

                var rabanada = game.Cook("6");
                game.UseHearing("item-ice-cream", AudioClipType.CommonTap);
                game.Use("item-strawberries");
                Assert.Equal(
                    ("8", "ToppingTwoFinal"),
                    (rabanada.Name, rabanada.Require<MoveToDestinationItem>().platting.PlateState)
                );
                Assert.Equal(["food/rabanada", "food/ice-cream", "food/strawberries"], FoodOn(rabanada));
            }
        );

    /// <summary>
    /// The save holds a dustbin mode of 3, and the double tap must still work under it.
    /// </summary>
    [Fact]
    public void Trucks_twenty_five_and_six_throw_burnt_food_at_two_taps_in_a_window_fit_for_a_mouse_whatever_the_setting() =>
        InGame(
            Saves.Bare.With(DBKeys.MoveToDustbinMode, 3),
            game =>
            {
                foreach (var (truck, food) in new[] { (25, "item-tortilla"), (26, "item-sardines") })
                {
                    // The times are cut to 1 once the kitchen is open and before any food goes on,
                    // so the food burns within the test's wait.
                    game.OpenKitchen(truck);
                    (Line.CookingMachineData.CookTime, Line.CookingMachineData.BurnTime) = (1, 1);
                    game.Use(food)
                        .Until(() => FirstTool.Below<CookTimerScript>() is { IsBurned: true }, what: "burnt food")
                        .Press(FirstTool)
                        .Wait(1);
                    // One tap alone must leave the burnt food where it is, even after a pause.
                    Assert.NotNull(FirstTool.Below<CookTimerScript>());
                    // The taps are 0.3 apart, so the window for a pair must be at least that long.
                    // The wait after them lets the throw finish before the timer is looked for.
                    game.Press(FirstTool).Wait(0.3).Press(FirstTool).Wait(1).Heard(AudioClipType.DustbinThrow);
                    Assert.Null(FirstTool.Below<CookTimerScript>());
                }
            }
        );

    [Fact]
    public void Truck_twenty_fives_machines_make_in_their_levels_state_and_its_steak_waits_on_a_holder_for_a_fajita() =>
        InGame(
            Saves.Bare,
            game =>
            {
                // The one frame lets the animator enter its new state before it is read. At
                // upgrade level 2 that state ends in 2.
                game.OpenKitchen(25, upgradeLevel: 2).Press(Scenes.Find("ChikenStorage")!).Frames(1);
                var chicken = Scenes.All<AutoMachine>().First(machine => machine.Node.Name == "Chicken");
                Assert.Equal("ChikenMaking2", chicken.MachineAnim.State);
                game.Press(Scenes.Find("ChikenStorage")!).Frames(1);
                // The second press found the machine busy, so there is still one timer: no second
                // batch was started.
                Assert.Single(chicken.Node.AllBelow<CookTimerScript>());
                Assert.Equal("ChikenMaking2", chicken.MachineAnim.State);

                var steak = Scenes.All<NonAutoItemScript>().First(line => line.Node.Name == "Steak");
                var griller = steak.Fryers[0].Node;
                // The first press starts the steak and the one after the wait lifts it off the
                // griller. It lands on the first holder and leaves the other two Idle.
                game.Press(griller).Until(() => griller.Below<CookTimerScript>() is { IsCooked: true }, what: "steak");
                game.Press(griller);
                Assert.Equal(["RawItemOnPlate", "Idle", "Idle"], steak.Plates.Select(plate => plate.State ?? ""));
                var holder = steak.Plates[0].Node;
                Phone.Heard.Clear();
                // No fajita is there to take the steak yet, so the holder only taps and keeps it.
                game.Press(holder).Heard(AudioClipType.CommonTap);
                Assert.Equal("RawItemOnPlate", steak.Plates[0].State);

                var fajita = game.Cook("6");
                // Now the same press moves the steak: the fajita goes from 6 to 7 and the holder
                // is Idle again.
                game.Press(holder);
                Assert.Equal(("7", "Idle", "MeatPlate-1"), (fajita.Name, steak.Plates[0].State, holder.Name));
                Assert.Equal(["food/fajita-vegetables", "food/steak-strips"], FoodOn(fajita));
            }
        );

    [Fact]
    public void Truck_twenty_fives_taco_takes_mayo_and_cabbage_in_either_order_and_each_only_once() =>
        InGame(
            Saves.Bare,
            game =>
            {
                game.OpenKitchen(25, upgradeLevel: 1);
                var taco = game.Cook("2");
                var marks = taco.Require<MoveToDestinationItem>().platting;
                game.Use("item-cabbage");
                // The animator and the plate's own record are separate and may differ: here one
                // says ToppingThree and the other ToppingTwo.
                Assert.Equal(
                    ("4", "ToppingThree", "ToppingTwo"),
                    (taco.Name, taco.Require<Animator>().State, marks.PlateState)
                );
                // Cabbage shows Food4 and leaves Food3 hidden until the mayo comes, so a gap
                // between the layers is a valid state.
                Assert.True(marks.Food4!.IsShown && !marks.Food3!.IsShown);
                game.Use("item-mayo");
                Assert.Equal(("5", "ToppingTwoFinal"), (taco.Name, marks.PlateState));
                Assert.True(marks.Food2!.IsShown && marks.Food3.IsShown && marks.Food4.IsShown);
                // A repeated cabbage is refused with a plain tap; the code stays 5 and the list
                // holds cabbage once.
                game.UseHearing("item-cabbage", AudioClipType.CommonTap);
                Assert.Equal("5", taco.Name);
                Assert.Equal(["food/taco", "food/al-pastor", "food/taco-cabbage", "food/mayo-drizzle"], FoodOn(taco));

                // Both orders end in code 5, but the plate's record tells them apart:
                // ToppingTwoFinal when mayo came last, ToppingThreeFinal when cabbage did.
                var mayoFirst = game.Cook("3");
                game.Use("item-cabbage");
                Assert.Equal(
                    ("5", "ToppingThreeFinal"),
                    (mayoFirst.Name, mayoFirst.Require<MoveToDestinationItem>().platting.PlateState)
                );
            }
        );

    [Fact]
    public void Truck_twenty_sixs_rice_onto_romesco_sounds_as_the_second_topping_and_a_busy_machine_only_taps() =>
        InGame(
            Saves.Bare,
            game =>
            {
                game.OpenKitchen(26, upgradeLevel: 1);
                var sardines = game.Cook("3");
                game.UseHearing("item-rice", AudioClipType.CreamAdd);
                Assert.DoesNotContain($"{AudioClipType.ToppingAdd}", Phone.Heard);
                var marks = sardines.Require<MoveToDestinationItem>().platting;
                Assert.Equal(
                    ("4", "ToppingOne", "ToppingOneFinal"),
                    (sardines.Name, sardines.Require<Animator>().State, marks.PlateState)
                );
                Assert.True(marks.Food2!.IsShown && marks.Food3!.IsShown);
                Assert.Equal(["food/rice", "food/sardines", "food/romesco"], FoodOn(sardines));

                // The pressed node, MeatVeggieStorage, and the machine it feeds, Skewers, have
                // different names, so the machine is looked up separately.
                var skewers = Scenes.All<AutoMachine>().First(machine => machine.Node.Name == "Skewers");
                // The wait gives the first press time to start the machine, so the next one meets
                // it busy.
                game.Press(Scenes.Find("MeatVeggieStorage")!).Wait(0.5);
                Phone.Heard.Clear();
                game.Press(Scenes.Find("MeatVeggieStorage")!).Heard(AudioClipType.CommonTap);
                Assert.Single(skewers.Node.AllBelow<CookTimerScript>());
                game.Use("SkewerOven").Use("item-bread");
                Assert.Equal("8", skewers.Plates[0].Node.Name);
            }
        );
}
