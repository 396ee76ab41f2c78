/*
 * Plays trucks 14 and 19 through clicks and item uses, then reads the outcome from plate node
 * names, animator states, hint targets and the sound log. Each test hands InGame a save and a
 * script whose steps build on one another, so moving one step changes what later assertions see.
 * PlateRibs and FillBaskets bring the kitchen to a starting position, while CommonTaps counts and
 * removes entries in the shared Phone.Heard list. A plate's node name changes with the food on it,
 * which is why many checks compare short numbers such as 4 and 5.
 */
using static Brisketvale.Game.Kitchen.KitchenStates;
using static Brisketvale.Tests.KitchenRig;

namespace Brisketvale.Tests;

public class TrucksFourteenAndNineteenTests
{
    /// <summary>
    /// A basket opened at upgrade level 2 shows this state once it has given one serving; a full
    /// basket is in ItemInPlate instead.
    /// </summary>
    private const string Upgrade3Topping3 = "Upgrade3Topping3";

    /// <summary>
    /// RemoveAll returns how many entries it took out, so reading the count also resets it. Calls
    /// whose result is dropped serve to discard earlier taps, and other sounds stay in the log.
    /// </summary>
    private static int CommonTaps() => Phone.Heard.RemoveAll(sound => sound == $"{AudioClipType.CommonTap}");

    /// <summary>Grills ribs onto as many rib plates, which then hold only the rib.</summary>
    private static void PlateRibs(HeadlessGame game, int count)
    {
        for (var rib = 0; rib < count; rib++)
            game.Use("item-ribs");
        // One use of the grill moves one rib, so this loop has to run as often as the first.
        for (var rib = 0; rib < count; rib++)
            game.Use("Grill");
    }

    /// <summary>
    /// Runs the fryer and waits until the baskets hold fries, then returns the game so that a click
    /// can be chained on. A basket whose node is hidden counts as done, because waiting for it to
    /// fill would hold up the test.
    /// </summary>
    private static HeadlessGame FillBaskets(HeadlessGame game)
    {
        var fries = MachineOf("Fries");
        game.Use("FriesFryer");
        return game.Until(
            () => fries.Plates.All(basket => !basket.Node.IsShown || basket.IsIn(ItemInPlate)),
            what: "full baskets"
        );
    }

    [Fact]
    public void Charleston_at_its_top_fries_level_tops_three_rib_plates_from_one_basket_and_two_from_two_at_one_press() =>
        InGame(
            Saves.Bare,
            game =>
            {
                game.OpenKitchen(14, upgradeLevel: 2);
                var (ribs, fries) = (LineOf("Ribs"), MachineOf("Fries"));
                PlateRibs(game, 3);
                FillBaskets(game);
                // Emptying the second basket by hand leaves one source of fries, so the three
                // presses below must all draw on the first. The frame lets the animator take up
                // the new state before it is read.
                fries.Plates[1].Play(Idle);
                game.Frames(1);
                List<string> presses = [];
                for (var press = 0; press < 3; press++)
                {
                    game.Click("FriesTopping").Frames(1);
                    // Records the basket's state and then the names of the rib plates, where 4 is
                    // a rib alone and 5 a rib with fries. After the first press this gives
                    // "Upgrade3Topping3 5 4 4": one serving gone and one plate topped.
                    presses.Add(
                        $"{fries.Plates[0].State} {string.Join(' ', ribs.Plates.Select(plate => plate.Node.Name))}"
                    );
                }
                Assert.Equal(["Upgrade3Topping3 5 4 4", "Upgrade3Topping2 5 5 4", "Idle 5 5 5"], presses);
                // Fries are the second food mark on a rib plate, so Food2 is shown while Food3
                // stays hidden until something else is added.
                var marks = ribs.Plates[2].Servable!.platting;
                Assert.Equal(
                    ("ToppingOne", true, false),
                    (marks.PlateState, marks.Food2!.IsShown, marks.Food3!.IsShown)
                );
                Assert.Equal(["food/fries", "food/ribs"], FoodOn(ribs.Plates[2].Node));

                // Opening the kitchen again starts a second case with fresh plates and both
                // baskets in use, so the groups are looked up anew before anything is read from
                // them.
                game.OpenKitchen(14, upgradeLevel: 2);
                (ribs, fries) = (LineOf("Ribs"), MachineOf("Fries"));
                PlateRibs(game, 2);
                // One press serves from both baskets at once: two plates go from 4 to 5, and the
                // baskets lose one serving each.
                FillBaskets(game).Click("FriesTopping").Frames(1);
                Assert.Equal(["5", "5"], ribs.Plates.Take(2).Select(plate => plate.Node.Name));
                Assert.Equal([Upgrade3Topping3, Upgrade3Topping3], fries.Plates.Select(basket => basket.State));
                // The cream roll goes onto the first plate that has fries, which turns 5 into 7.
                game.Use("item-cream-roll");
                Assert.Equal("7", ribs.Plates[0].Node.Name);

                // The dormant second-topping steps go by the animator alone.
                var crab = game.Cook("2");
                var dip = Scenes.Find("RedDipTopping")!.Require<Truck14ClickScript>();
                // Called on the script directly, this step moves the plate from 2 to 3 and the
                // animator to ToppingTwoFinal, yet PlateState stays at ToppingOne. The assertion
                // below pins that difference, so code that reads one of the two cannot count on
                // the other.
                Assert.True(dip.RawItem1Topping(ToppingTwo));
                game.Frames(1);
                var dipped = crab.Require<MoveToDestinationItem>().platting;
                Assert.Equal(
                    ("3", ToppingTwoFinal, ToppingOne),
                    (crab.Name, crab.Require<Animator>().State, dipped.PlateState)
                );
                // The crab plate has already reached its final state, so the same topping finds
                // nothing to go on and the call returns false.
                Assert.False(dip.FixTopping(ToppingTwo));
            }
        );

    [Fact]
    public void Charleston_refuses_red_dip_and_fries_where_they_cannot_go_and_counts_its_taps() =>
        InGame(
            KitchenVerbs.OwnerOf(14),
            game =>
            {
                game.OpenShiftWithoutBurning(14, isUpgraded: false, ["5"]);
                var (crab, ribs, fries) = (LineOf("Crab"), LineOf("Ribs"), MachineOf("Fries"));
                Phone.Heard.Clear();
                game.Click("RibStorage").Click("RibStorage");
                // A press on the rib storage sounds three common taps, so two presses give 6. The
                // third press gives 3 by itself because the count was cleared in between.
                Assert.Equal(6, CommonTaps());
                game.Click("RibStorage");
                Assert.Equal(3, CommonTaps());

                // With no rib plate open, the fries holder says nothing.
                FillBaskets(game);
                // Drops the taps made while the baskets were filling, so that the zero below
                // speaks for the holder alone.
                CommonTaps();
                game.Click("FriesTopping");
                Assert.Equal((0, ItemInPlate), (CommonTaps(), fries.Plates[0].State));

                // A plate with only the cream roll is open, but takes no fries.
                game.Use("Grill").Use("item-cream-roll");
                CommonTaps();
                game.Click("FriesTopping");
                // The refusal sounds two taps, the basket keeps its fries and the plate stays at
                // 6, the name for a rib with the cream roll.
                Assert.Equal((2, ItemInPlate, "6"), (CommonTaps(), fries.Plates[0].State, ribs.Plates[0].Node.Name));

                var plainCrab = game.Cook("1");
                CommonTaps();
                // Red dip needs lemon on the crab first. On a plain crab the press is refused with
                // two taps and the plate keeps the name 1.
                game.Click("RedDipTopping");
                Assert.Equal((2, "1"), (CommonTaps(), plainCrab.Name));
                // In the right order both toppings land, the plate ends at 3 and both extra food
                // marks are shown.
                game.Use("item-lemon").Use("item-red-dip");
                var marks = plainCrab.Require<MoveToDestinationItem>().platting;
                Assert.Equal(("3", "ToppingTwoFinal"), (plainCrab.Name, marks.PlateState));
                Assert.True(marks.Food2!.IsShown && marks.Food3!.IsShown);
                CommonTaps();
                // The crab is now complete, so lemon and dip are both refused. Their taps add up
                // to 4 and the plate stays at 3.
                game.Use("item-lemon").Use("item-red-dip");
                Assert.Equal((4, "3"), (CommonTaps(), crab.Plates[0].Node.Name));

                var oven = MachineOf("Cakes");
                game.Click("CakeOven1");
                Assert.Equal(3, CommonTaps());
                // The oven is already baking. The second press still sounds its three taps but
                // starts no further cake, which the single cook timer below the group proves.
                game.Click("CakeOven1");
                Assert.Equal(3, CommonTaps());
                Assert.Single(oven.Node.AllBelow<CookTimerScript>());
            }
        );

    [Fact]
    public void Charlestons_hint_runs_the_fries_fryer_for_a_rib_plate_then_points_at_the_fries_holder() =>
        InGame(
            KitchenVerbs.OwnerOf(14),
            game =>
            {
                game.OpenShiftWithoutBurning(14, isUpgraded: false, ["5"]);
                var fries = MachineOf("Fries");
                // The analysis keeps its last target until Calculate runs again, so every step
                // below is followed by a new calculation before the target is read.
                var analysis = new HintAnalysis(AutoPlayLevel.HintCompareFunction);
                game.Use("item-ribs").Use("Grill");
                analysis.Calculate();
                // Dish 5 is a rib with fries. The rib is plated and no fries are ready, so the
                // hint goes to the fryer itself.
                Assert.Equal(HintHandPosition.Of(fries.Machine), analysis.hintTarget?.hintTransform);

                game.Use("FriesFryer");
                analysis.Calculate();
                Assert.Equal(HintHandPosition.Of(Scenes.Find("FriesTopping")!), analysis.hintTarget?.hintTransform);
                game.Click("FriesTopping");
                analysis.Calculate();
                // With fries added the first plate matches the ordered dish 5, and the hint moves
                // from the holder to the plate that can be served.
                Assert.Equal(HintHandPosition.Of(LineOf("Ribs").Plates[0].Node), analysis.hintTarget?.hintTransform);
            }
        );

    [Fact]
    public void Seouls_combination_plate_takes_fish_first_then_rice_chillies_and_broccoli_in_any_order() =>
        InGame(
            Saves.Bare,
            game =>
            {
                // These are the six possible orders of three toppings. The fifth uses broccoli a
                // second time, and must still end with the same food on the plate as the others.
                string[][] orders =
                [
                    ["item-rice", "item-red-chilli", "item-broccoli"],
                    ["item-rice", "item-broccoli", "item-red-chilli"],
                    ["item-red-chilli", "item-rice", "item-broccoli"],
                    ["item-red-chilli", "item-broccoli", "item-rice"],
                    ["item-broccoli", "item-rice", "item-broccoli", "item-red-chilli"],
                    ["item-broccoli", "item-red-chilli", "item-rice"],
                ];
                List<string> finals = [];
                foreach (var (index, order) in orders.Index())
                {
                    // The stand has three plates, so a new kitchen is opened for orders 0 and 3,
                    // and index % 3 finds the plate for the current order. Order 4, for example,
                    // is built on plate 1.
                    if (index % 3 == 0)
                    {
                        game.OpenKitchen(19, upgradeLevel: 2);
                        var (fish, stand) = (MachineOf("Fish"), Scenes.Find<OnlyToppingScript>()!);
                        // Chillies used before any fish is down must leave the stand empty, which
                        // shows in the plates keeping their own names.
                        game.Use("item-red-chilli");
                        Assert.Equal(["Plate1", "Plate2", "Plate3"], stand.Plates.Select(plate => plate.Node.Name));

                        // Of two full fish plates, the last goes onto the first empty combination plate.
                        game.Use("FishCutter");
                        fish.Plates[0].Play(Idle);
                        game.Frames(1).Click("FishplateBase").Frames(1);
                        Assert.Equal([Idle, ItemInPlate, Idle], fish.Plates.Select(plate => plate.State));
                        Assert.Equal("6 RawItemOnPlate 1---", Account(stand.Plates[0]));
                    }
                    else
                        game.Use("FishCutter").Use("item-fish");
                    // Rice has to be cooked before it can be placed, so that step runs the cooker
                    // first; the other toppings are used straight away.
                    foreach (var step in order)
                        (step == "item-rice" ? game.Use("RiceCooker") : game).Use(step);
                    finals.Add(Account(Scenes.Find<OnlyToppingScript>()!.Plates[index % 3]));
                }
                // The final state tells which topping came last: rice gives ToppingOneFinal,
                // chillies ToppingTwoFinal and broccoli ToppingThreeFinal. Name 13 and marks 1234
                // are the same for all six orders.
                Assert.Equal(
                    [
                        "13 ToppingThreeFinal 1234",
                        "13 ToppingTwoFinal 1234",
                        "13 ToppingThreeFinal 1234",
                        "13 ToppingOneFinal 1234",
                        "13 ToppingTwoFinal 1234",
                        "13 ToppingOneFinal 1234",
                    ],
                    finals
                );
            }
        );

    [Fact]
    public void Seoul_refuses_rice_for_each_full_pot_and_keeps_its_sounds_and_holder_pictures() =>
        InGame(
            KitchenVerbs.OwnerOf(19),
            game =>
            {
                game.OpenShiftWithoutBurning(19, isUpgraded: true, ["1"]);
                var (rice, stand) = (MachineOf("Rice"), Scenes.Find<OnlyToppingScript>()!);
                game.Use("FishCutter");
                // Three clicks move the three fish portions across, one to a combination plate,
                // with a frame after each so that the next click sees the change. The rice loop
                // below works the same way and turns the plates into 7.
                for (var plate = 0; plate < 3; plate++)
                    game.Click("FishplateBase").Frames(1);
                game.Use("RiceCooker");
                for (var plate = 0; plate < 3; plate++)
                    game.Click("RiceplateBase").Frames(1);
                Assert.Equal(["7", "7", "7"], stand.Plates.Select(plate => plate.Node.Name));
                game.Use("RiceCooker");
                CommonTaps();
                game.Click("RiceplateBase").Frames(1);
                // No plate can take more rice, and the three full pots answer with two taps each,
                // which makes 6. The pots must keep their rice.
                Assert.Equal(6, CommonTaps());
                Assert.Equal([ItemInPlate, ItemInPlate, ItemInPlate], rice.Plates.Select(plate => plate.State));

                game.Use("item-chicken").Use("Fryer").Use("item-gochujang");
                game.UseHearing("item-cucumber", AudioClipType.CreamAdd);
                Assert.DoesNotContain($"{AudioClipType.ToppingAdd}", Phone.Heard);
                Assert.Equal("4", LineOf("Chicken").Plates[0].Node.Name);

                // A holder looks like its machine, whatever its own level.
                var holder = Scenes.Find("FishplateBase")!;
                var fish = MachineOf("Fish");
                Assert.True(holder.Child("Body/Click/Level2")!.IsShown);
                // Sets the machine back to level 0 and leaves the holder's own level alone.
                // SetUpgradeSpirt then has to be called by hand to choose the picture again, and
                // exactly one of the three may be shown.
                fish.MachineItem.TakeValues(LevelVerbs.Level.ItemsData!, 0);
                holder.Require<Truck19ClickScript>().SetUpgradeSpirt();
                Assert.Equal(
                    [true, false, false],
                    Enumerable.Range(0, 3).Select(level => holder.Child($"Body/Click/Level{level}")!.IsShown)
                );
            }
        );

    [Fact]
    public void Seouls_hint_runs_each_machine_for_its_holder_and_then_points_at_the_holder() =>
        InGame(
            KitchenVerbs.OwnerOf(19),
            game =>
            {
                game.OpenShift(19, isUpgraded: false, ["7"]).UntilCustomers(1);
                var analysis = new HintAnalysis(AutoPlayLevel.HintCompareFunction);
                // Recalculates on each call, so the result always reflects the kitchen as it
                // stands at that moment.
                Node? Hint()
                {
                    analysis.Calculate();
                    return analysis.hintTarget?.hintTransform;
                }
                // Dish 7 needs fish and rice. The hint has both machines run before it offers
                // either holder, then asks for fish before rice, because rice goes on top of the
                // fish.
                Assert.Equal(HintHandPosition.Of(MachineOf("Fish").Machine), Hint());
                game.Use("FishCutter");
                Assert.Equal(HintHandPosition.Of(MachineOf("Rice").Machine), Hint());
                game.Use("RiceCooker");
                Assert.Equal(HintHandPosition.Of(Scenes.Find("FishplateBase")!), Hint());
                game.Click("FishplateBase").Frames(1);
                Assert.Equal(HintHandPosition.Of(Scenes.Find("RiceplateBase")!), Hint());
                game.Click("RiceplateBase").Frames(1);
                // Fish and rice make the first combination plate a 7, which is what the customer
                // ordered, so the hint ends on that plate.
                Assert.Equal(HintHandPosition.Of(Scenes.Find<OnlyToppingScript>()!.Plates[0].Node), Hint());
            }
        );
}
