/*
 * Checks the topping rules of trucks 8 and 9 by recording a plate after each tap and comparing the
 * whole sequence at once. Account writes a plate as its name, its assembly state and the food
 * marks that show, with a dash for a hidden one. Comparing every step catches a topping that is
 * taken too early as well as a wrong end result. The tests also cover the hint hand, the serving
 * state and an oven pressed while it works.
 */
using static Brisketvale.Game.Level.MoveToDestinationItem;
using static Brisketvale.Tests.KitchenRig;

namespace Brisketvale.Tests;

public class TrucksEightAndNineTests
{
    // Nashville comes as a download: with its files in the package spoilt, only its bundle can bring the kitchen.
    [Fact]
    public void Nashville_grills_onto_a_bun_that_is_laid_first_and_points_at_the_bun_until_then() =>
        InGame(
            KitchenVerbs.OwnerOf(8).WithContent("trucks/08/kitchen.json", "").WithContent("trucks/08/items.csv", ""),
            game =>
            {
                game.OpenShiftWithoutBurning(8, isUpgraded: false, ["4"]);
                var dogs = LineOf("HotDogs");
                var griller = dogs.Fryers[0].Node;
                var plate = dogs.Plates[0];
                var hand = GameplayHintIndicator.instance!.hintHandObject;

                // The sausage is pressed with no bun on the plate, so it must stay on the grill
                // and the plate must keep its empty name.
                game.Use("item-sausage").Until(() => dogs.IsWorkingOn(griller)).Press(griller);
                Assert.True(dogs.IsWorkingOn(griller));
                Assert.Equal("Plate1", plate.Node.Name);
                var bun = Scenes.Find("BunStorage")!;
                Assert.True(hand.Active);
                // The hand need not sit exactly on the storage: anything under 1.5 units away
                // passes.
                Assert.True(Vector2.Distance(hand.Position, bun.Position) < 1.5f, $"the hand is at {hand.Position}");

                // The second bun finds one already laid and adds nothing. A bun alone is not yet a
                // dish, so the plate is still called "Plate1".
                game.Use("item-bun").Use("item-bun");
                Assert.Equal(["food/hotdog-bun"], FoodOn(plate.Node));
                Assert.Equal("Plate1 BunInPlate 1---", Account(plate, 4));

                List<string> steps = [];
                foreach (var step in new[] { "Grill", "item-chili", "item-chili", "item-cheese-sauce" })
                    steps.Add(Account(game.Use(step).Get(() => plate), 4));
                // Grilling adds mark 2 and the chili mark 4. The second chili changes nothing, and
                // the cheese sauce fills mark 3 to finish dish 4.
                Assert.Equal(
                    ["1 RawItemOnPlate 12--", "3 ToppingTwo 12-4", "3 ToppingTwo 12-4", "4 ToppingOneFinal 1234"],
                    steps
                );
                Assert.Equal(SetServingState.WithPlate, plate.Servable!.ServingState);

                game.Serve(plate.Node).Wait(0.6);
                var fish = LineOf("Catfish");
                game.Use("item-catfish").Use("Fryer").Use("item-fries");
                Assert.Equal("8 ToppingTwo 1--4", Account(fish.Plates[0], 4));
                // The catfish is served without its plate, unlike the finished hot dog above.
                Assert.Equal(SetServingState.NoPlate, fish.Plates[0].Servable!.ServingState);
            }
        );

    [Fact]
    public void Memphis_tops_in_one_order_only_and_its_busy_oven_only_opens_its_door() =>
        InGame(
            Saves.Bare,
            game =>
            {
                game.OpenKitchen(9, upgradeLevel: 1);
                var ravioli = LineOf("Ravioli").Plates[0];
                var ribs = LineOf("Ribs").Plates[0];
                game.Use("item-ravioli").Use("item-ribs").Use("Fryer").Use("Grill");

                List<string> steps = [];
                // Barbecue sauce is tried both before and after the pesto: the first try leaves
                // ravioli at "5", the last one finishes it as "7".
                foreach (
                    var topping in new[] { "item-barbecue-sauce", "item-pesto", "item-pesto", "item-barbecue-sauce" }
                )
                    steps.Add(Account(game.Use(topping).Get(() => ravioli), 4));
                // The bread must not change plain ribs. Their untouched account also shows that
                // neither barbecue sauce tap landed there.
                steps.Add(Account(game.Use("item-bread").Get(() => ribs), 4));
                Assert.Equal(
                    [
                        "5 RawItemOnPlate 1---",
                        "6 ToppingOne 12--",
                        "6 ToppingOne 12--",
                        "7 ToppingTwoFinal 123-",
                        "1 RawItemOnPlate 1---",
                    ],
                    steps
                );
                Assert.Equal(SetServingState.NoPlate, ravioli.Servable!.ServingState);

                game.Click("strawberryOven1")
                    .Wait(1)
                    .Click("strawberryOven1")
                    .Heard(AudioClipType.OvenDoorOpenClose_Newyork);
                // Timers are counted under automatic machines in the whole scene. Exactly one
                // means that the second click began no further batch.
                Assert.Equal(
                    1,
                    Scenes.All<CookTimerScript>().Count(timer => timer.Node.Above<AutoMachine>() is not null)
                );
                game.Until(() => Machine.PlateIn(KitchenStates.ItemInPlate) is not null);
                // One batch fills two of the three plates, and the third keeps its empty name.
                Assert.Equal(["4", "4", "Plate3"], Machine.Plates.Select(plate => plate.Node.Name));
            }
        );
}
