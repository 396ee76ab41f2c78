/*
 * Replays kitchens by level number, going through the tester's start, the map and the upgrade
 * screen before any cooking. A test gives InGame one script per truck, and each script opens its
 * own level with StartAsTester, OpenUpgradesOnMap and BuyAndPlay, naming the upgrades to buy, if
 * any. Short waits between uses let food travel and cook before the next step. Results are read
 * from plate names and animator states, and refusals from the number of taps that TapsOf hears.
 */
using static Brisketvale.Tests.KitchenRig;

namespace Brisketvale.Tests;

/// <summary>Trucks played as a tester gets to them: from a new save, through the map and the upgrade screen.</summary>
public class TrucksPlayedFromANewSaveTests
{
    [Fact]
    public void Baltimore_keeps_mayo_off_fish_beside_crab_and_new_orleans_passes_tomato_over_a_bare_plate() =>
        InGame(
            Saves.Fresh.AsTester(),
            game =>
            {
                game.StartAsTester(214).OpenUpgradesOnMap(214).BuyAndPlay(214);
                var (crabs, fish) = (LineOf("Crabs"), LineOf("Fish"));
                game.Use("item-crab").Wait(0.4).Use("item-fish");
                // Both lines list the same two pans with their own animators. The crab took pan 0,
                // so the fish had to go to pan 1, and each line shows the other's pan as Idle.
                Assert.Equal(["Frying0", "Idle"], crabs.Fryers.Select(pan => pan.State));
                Assert.Equal(["Idle", "Frying0"], fish.Fryers.Select(pan => pan.State));
                game.Until(() => fish.IsWorkingOn(fish.Fryers[1].Node)).Press(fish.Fryers[1].Node).Wait(1);
                // The fish is plated on a plate of the crab line, which is why it is looked up
                // there and has the name 5.
                var fishPlate = crabs.Plates[0];
                Assert.Equal("5", fishPlate.Node.Name);
                Phone.Heard.Clear();
                game.Use("item-mayo");
                // Mayo is refused with a single tap, and the fish plate keeps its name.
                Assert.Equal((1, "5"), (Taps, fishPlate.Node.Name));
            },
            game =>
            {
                // The map's own choice is the newest level, 250; the upgrade screen plays the one that led to it.
                game.StartAsTester(250).OpenUpgradesOnMap(246).BuyAndPlay(246, "ChickenPlates");
                var chicken = LineOf("Chicken").Plates;
                for (var plate = 0; plate < 2; plate++)
                    game.Use("item-chicken").Use("ChickenGrill").Wait(1);
                // Both plates hold plain chicken, named 1, and tomato needs cabbage beneath it, so
                // the press is refused with two taps.
                Assert.Equal(2, TapsOf(() => game.Use("item-tomato")));
                game.Use("item-cabbage").Wait(0.5).Use("item-cabbage").Wait(0.5);
                // Binned, the first plate comes back bare, before a plate with slaw that tomato fits.
                game.Press(chicken[0].Node, times: 2).Wait(2).Use("item-chicken").Use("ChickenGrill").Wait(1);
                Assert.Equal(["1", "2"], chicken.Take(2).Select(plate => plate.Node.Name));
                game.Use("item-tomato").Wait(0.5);
                // Tomato skips the bare first plate and turns the second from 2 into 3. The next
                // tomato finds no plate with slaw left and is refused again.
                Assert.Equal(["1", "3"], chicken.Take(2).Select(plate => plate.Node.Name));
                Assert.Equal(2, TapsOf(() => game.Use("item-tomato")));
            }
        );

    /// <summary>
    /// Looks for a cook timer below the tool. An empty tool has none and gives false, so a true
    /// result also means that the food is still there.
    /// </summary>
    private static bool IsCooked(Animator tool) => tool.Node.Below<CookTimerScript>() is { IsCooked: true };

    [Fact]
    public void Mumbai_keeps_a_tikki_in_its_fryer_until_a_bun_is_down_and_munich_puts_sausage_and_meat_on_one_plate() =>
        InGame(
            Saves.Fresh.AsTester(),
            game =>
            {
                game.StartAsTester(372).OpenUpgradesOnMap(372).BuyAndPlay(372);
                var burgers = LineOf("Burgers");
                var fryer = burgers.Fryers[0];
                game.Use("item-aloo-tikki").Until(() => IsCooked(fryer), what: "a fried tikki");
                game.Press(fryer.Node).Wait(1);
                // With no bun to go on, the pressed tikki stays where it is, still cooked, and the
                // plates keep the names they have when empty.
                Assert.True(IsCooked(fryer));
                Assert.All(burgers.Plates, plate => Assert.StartsWith("Plate", plate.Node.Name));
                // Once a bun is down the same tikki can leave the fryer, and the plate becomes
                // dish 1.
                game.Use("item-bun").Wait(0.5).Use("Fryer").Wait(1);
                Assert.Equal("1", burgers.Plates[0].Node.Name);
            },
            game =>
            {
                game.StartAsTester(403).OpenUpgradesOnMap(403).BuyAndPlay(403, "Grill");
                var first = LineOf("Sausages").Plates[0];
                game.Use("item-bratwurst").Use("Grill").Wait(1);
                Assert.Equal("5", first.Node.Name);
                game.Use("item-leberkase").Use("Grill").Wait(1);
                // The second meat joins the first plate instead of opening another one: 5 is
                // bratwurst alone and 13 is both together.
                Assert.Equal("13", first.Node.Name);
                Assert.Equal(["food/bratwurst", "food/leberkase"], FoodOn(first.Node));
            }
        );

    /// <summary>The taps that a press sounds: a refusal once as the wrong tap, or twice with a tap of its own.</summary>
    private static int TapsOf(Action press)
    {
        // The log is emptied first so that the count covers this press alone. Sounds from before
        // the call are lost, so a test that needs them must read them earlier.
        Phone.Heard.Clear();
        press();
        return Taps;
    }

    [Fact]
    public void Charleston_tops_rib_plates_from_three_servings_a_basket_and_santa_fe_and_miami_refuse_toppings_before_their_base() =>
        InGame(
            Saves.Fresh.AsTester(),
            game =>
            {
                game.StartAsTester(259)
                    .OpenUpgradesOnMap(259)
                    .BuyAndPlay(
                        259,
                        "FriesFryer",
                        "FriesFryer",
                        "RibPlates",
                        "RibPlates",
                        "Grill",
                        "Grill",
                        "item-fries",
                        "item-fries"
                    );
                var (ribs, fries) = (LineOf("Ribs"), GroupOf<AutoMachine>("Fries"));
                for (var rib = 0; rib < 3; rib++)
                    game.Use("item-ribs").Wait(0.4);
                for (var rib = 0; rib < 3; rib++)
                    game.Use("Grill").Wait(1);
                game.Use("FriesFryer")
                    .Until(
                        () => fries.Plates.All(basket => basket.IsIn(KitchenStates.ItemInPlate)),
                        what: "full baskets"
                    );
                // A press tops a plate from each full basket, and a basket at the top level holds three servings.
                game.Click("FriesTopping").Wait(0.5).Click("FriesTopping").Wait(0.5);
                Assert.Equal(["5", "5", "5"], ribs.Plates.Take(3).Select(plate => plate.Node.Name));
                // The first press takes one serving from each basket for plates 0 and 1. The
                // second needs one more for plate 2 and takes it from the first basket, which is
                // therefore one state further on.
                Assert.Equal(["Upgrade3Topping2", "Upgrade3Topping3"], fries.Plates.Select(basket => basket.State));
            },
            game =>
            {
                game.StartAsTester(275).OpenUpgradesOnMap(275).BuyAndPlay(275);
                var (beans, roaster) = (GroupOf<NonAutoItemScript>("Beans"), GroupOf<AutoMachine>("Roaster"));
                game.Use("item-pinto-beans").Use("BeanPot").Wait(1);
                // The roaster is still empty, so pressing its plate sounds one tap and leaves the
                // beans at 1.
                Assert.Equal(1, TapsOf(() => game.Press(roaster.Plates[0].Node)));
                Assert.Equal("1", beans.Plates[0].Node.Name);
                // The tester's switch once covered the roaster, and this press opened the panel instead.
                game.Use("SausageRoaster").Press(roaster.Plates[0].Node).Wait(1);
                Assert.Equal("2", beans.Plates[0].Node.Name);
            },
            game =>
            {
                game.StartAsTester(300).OpenUpgradesOnMap(300).BuyAndPlay(300);
                var (chicken, rice) = (GroupOf<NonAutoItemScript>("Chicken"), GroupOf<AutoMachine>("Rice"));
                var plate = chicken.Plates[0];
                game.Use("item-chicken").Use("ChickenGrill").Wait(1);
                // Tuple parts are evaluated from left to right, so the name is read after the
                // cucumber press. It is still 5, because cucumber needs rice on the plate first.
                Assert.Equal((2, "5"), (TapsOf(() => game.Use("item-cucumber")), plate.Node.Name));
                // Presses a bowl that really holds rice, as an empty one would add nothing and the
                // cucumber would be refused again.
                game.Use("RiceCooker")
                    .Press(rice.Plates.First(bowl => bowl.IsIn(KitchenStates.ItemInPlate)).Node)
                    .Wait(1);
                game.Use("item-cucumber").Wait(0.5);
                Assert.Equal("7", plate.Node.Name);
            }
        );

    [Fact]
    public void Tokyo_refuses_beans_on_rice_naples_puts_spinach_on_a_bare_pizza_and_seoul_serves_its_orders() =>
        InGame(
            Saves.Fresh.AsTester(),
            game =>
            {
                game.StartAsTester(325).OpenUpgradesOnMap(325).BuyAndPlay(325);
                var eggs = LineOf("Eggs").Plates;
                game.Cook("4");
                game.Wait(1);
                Assert.NotEqual(0, TapsOf(() => game.Use("item-beans")));
                Assert.Equal("4", eggs[0].Node.Name);
                // The refused beans must not have started a dish on another plate either, so the
                // rest still have their empty names.
                Assert.All(eggs.Skip(1), plate => Assert.StartsWith("Plate", plate.Node.Name));
            },
            game =>
            {
                game.StartAsTester(343).OpenUpgradesOnMap(343).BuyAndPlay(343);
                var pizza = GroupOf<PlateGroup>("Pizza").Plates;
                game.Cook("1");
                game.Wait(1).Use("item-spinach").Wait(0.5);
                // Spinach alone on a baked pizza makes dish 4, with no sauce needed first.
                Assert.Equal("4", pizza[0].Node.Name);
            },
            game =>
            {
                // Serving goes on while fewer than two dishes have been counted, so the script
                // ends once the second is served.
                game.StartAsTester(357)
                    .OpenUpgradesOnMap(357)
                    .BuyAndPlay(357)
                    .ServeWhile(() => LevelVerbs.Level.totalDishServed < 2);
            }
        );
}
