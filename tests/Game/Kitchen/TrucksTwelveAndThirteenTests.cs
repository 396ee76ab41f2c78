/*
 * Plays trucks 12 and 13, where lines share plates or pans and a topping must find the one plate
 * that fits it. Account and Short turn a plate into one line of text, so that a test can tap
 * through several toppings and compare all the steps at once. Tap sounds and running timers show
 * whether a tap was refused, ignored or started something. Phone.Heard is cleared before a check
 * so that Taps counts from there, while Timers counts what still runs in the kitchen.
 */
using static Brisketvale.Tests.KitchenRig;

namespace Brisketvale.Tests;

public class TrucksTwelveAndThirteenTests
{
    /// <summary>A plate's name, its state, its noted assembly state and which of its six food marks show.</summary>
    private static string Account(Animator plate) =>
        $"{plate.Node.Name} {plate.State} {plate.Servable!.platting.PlateState} "
        + string.Concat(Enumerable.Range(1, 6).Select(mark => plate.Food(mark)!.Active ? mark.ToString() : "-"));

    /// <summary>
    /// A pan whose collider is off gets no taps. Pans of two lines can stand on one spot this way,
    /// with the taps going to the line that cooks there.
    /// </summary>
    private static bool Takes(Animator pan) => pan.Node.Require<Collider>().Enabled;

    [Fact]
    public void Baltimore_fries_fish_beside_the_crab_and_keeps_each_pair_of_toppings_to_its_own_food() =>
        InGame(
            KitchenVerbs.OwnerOf(12),
            game =>
            {
                game.OpenShiftWithoutBurning(12, isUpgraded: false, ["1"]);
                var (crabs, fish) = (LineOf("Crabs"), LineOf("Fish"));
                // Both lines put their food on the same plates, so a plate must know which food it
                // holds before it takes a topping.
                Assert.Same(crabs.Plates, fish.Plates);

                // The crab takes the first spot and the fish the second, because a spot used by
                // one line is closed to the other. Each line's own pan there stays idle with its
                // collider off.
                game.Use("item-crab").Use("item-fish");
                Assert.Equal(["Frying0", "Idle"], crabs.Fryers.Select(pan => pan.State));
                Assert.Equal(["Idle", "Frying0"], fish.Fryers.Select(pan => pan.State));
                Assert.Equal([true, false], crabs.Fryers.Select(Takes));
                Assert.Equal([false, true], fish.Fryers.Select(Takes));
                Phone.Heard.Clear();
                game.Use("item-crab").Use("item-fish");
                // With both spots taken, another crab and another fish are passed over without a
                // sound, and the two timers stay as they are.
                Assert.Equal((0, 2), (Taps, Timers));

                game.Until(() => fish.IsWorkingOn(fish.Fryers[1].Node)).Press(fish.Fryers[1].Node);
                // The fish leaves its pan first, so it gets the first plate although it was fried
                // on the second spot.
                var (fishPlate, crabPlate) = (crabs.Plates[0], crabs.Plates[1]);
                // A trailing 2 in a state name means fish and a trailing 1 means crab. Crab uses
                // the marks 1 to 3 and fish the marks 4 to 6.
                Assert.Equal("5 RawItemOnPlate2 RawItemOnPlate2 ---4--", Account(fishPlate));
                Phone.Heard.Clear();
                // Mayo goes with crab, and the one plate in use holds fish, so it is refused with
                // a tap and the plate stays as it was.
                game.Use("item-mayo");
                Assert.Equal(1, Taps);
                Assert.Equal("5 RawItemOnPlate2 RawItemOnPlate2 ---4--", Account(fishPlate));

                game.Use("Skillet");
                Assert.Equal("1 RawItemOnPlate1 RawItemOnPlate1 1-----", Account(crabPlate));
                List<string> steps = [];
                // Each topping has to skip the plate with the other food. Corn and mayo take the
                // crab from 1 to 3 and 4, while rice and green beans take the fish from 5 to 7 and
                // 8. The animator state names the last topping, so only the noted state shows that
                // a dish is final.
                foreach (var topping in new[] { "item-corn", "item-mayo", "item-rice", "item-green-beans" })
                    steps.Add($"{Account(game.Use(topping).Get(() => crabPlate))} | {Account(fishPlate)}");
                Assert.Equal(
                    [
                        "3 ToppingTwo1 ToppingTwo1 1-3--- | 5 RawItemOnPlate2 RawItemOnPlate2 ---4--",
                        "4 ToppingOne1 ToppingOneFinal1 123--- | 5 RawItemOnPlate2 RawItemOnPlate2 ---4--",
                        "4 ToppingOne1 ToppingOneFinal1 123--- | 7 ToppingTwo2 ToppingTwo2 ---4-6",
                        "4 ToppingOne1 ToppingOneFinal1 123--- | 8 ToppingOne2 ToppingOneFinal2 ---456",
                    ],
                    steps
                );
                // Rice is drawn below the trout although it was added later.
                Assert.Equal(["food/rice", "food/trout-grilled", "food/green-beans"], FoodOn(fishPlate.Node));
                Phone.Heard.Clear();
                // Both dishes are complete now, so each of the two toppings is refused with one
                // tap.
                game.Use("item-corn").Use("item-rice");
                Assert.Equal(2, Taps);
            }
        );

    [Fact]
    public void Without_the_fish_pans_baltimore_fries_crab_as_any_line_and_a_full_row_refuses_once_for_each_pan() =>
        InGame(
            KitchenVerbs.OwnerOf(12),
            game =>
            {
                game.OpenShiftWithoutBurning(12, isUpgraded: false, ["1"]);
                var crabs = LineOf("Crabs");
                // With the fish line hidden its spots no longer count as taken, so the crab line
                // may use both of its pans.
                Scenes.Find("Fish")!.Hide();
                Phone.Heard.Clear();
                game.Use("item-crab").Use("item-crab");
                Assert.Equal(["Frying0", "Frying0"], crabs.Fryers.Select(pan => pan.State));
                Assert.Equal(0, Taps);
                game.Use("item-crab");
                // The refusal sounds once for each of the two full pans, and no third timer
                // starts.
                Assert.Equal((2, 2), (Taps, Timers));

                // The crab is still raw, so this press must not move it and the plate keeps its
                // empty name. The same press works once the line reports the pan as done.
                game.Press(crabs.Fryers[0].Node);
                Assert.Equal("Plate1", crabs.Plates[0].Node.Name);
                game.Until(() => crabs.IsWorkingOn(crabs.Fryers[0].Node)).Press(crabs.Fryers[0].Node);
                Assert.Equal("1", crabs.Plates[0].Node.Name);
            }
        );

    [Fact]
    public void Baltimores_pot_starts_only_when_idle_and_keeps_its_bowls_out_of_the_dustbin_once_started() =>
        InGame(
            KitchenVerbs.OwnerOf(12),
            game =>
            {
                game.OpenShift(12, isUpgraded: true, ["1"]).UntilCustomers(1);
                // IsType wants this exact class, so a bowl with the general dustbin mover or
                // another subclass of it would fail.
                Assert.All(Machine.Plates, bowl => Assert.IsType<Truck12DustbinMover>(bowl.Node.Get<Dustbin_Mover>()));
                Phone.Heard.Clear();
                // There is no soup yet, so the pastry lid finds no bowl and answers with one tap.
                game.Use("item-puff-pastry");
                Assert.Equal(1, Taps);

                // The flag is raised by hand to show that starting the pot lowers it again.
                Machine.IsDusbinMove = true;
                Phone.Heard.Clear();
                game.Click("Pan");
                Assert.Equal((2, false), (Taps, Machine.IsDusbinMove));
                Phone.Heard.Clear();
                game.Click("Pan");
                // A click on the busy pot sounds once and leaves the one timer running.
                Assert.Equal((1, 1), (Taps, Timers));

                game.Until(() => Machine.Plates[0].Node.Name == "9", what: "a bowl of soup").Use("item-puff-pastry");
                var bowl = Machine.Plates[0];
                Assert.Equal(("10", "ToppingOne"), (bowl.Node.Name, bowl.State));
                Assert.Equal(["food/crab-soup", "food/puff-pastry-lid"], FoodOn(bowl.Node));
                // A finished bowl gets the double press that throws food away elsewhere. It stays
                // dish 10, because the pot lowered the flag when it started.
                game.Press(bowl.Node, times: 2).Wait(1.2);
                Assert.Equal("10", bowl.Node.Name);
            }
        );

    /// <summary>The same with the first four food marks, which are all that truck 13 uses.</summary>
    private static string Short(Animator plate) => Account(plate)[..^2];

    [Fact]
    public void New_Orleans_passes_tomato_sauce_and_hot_sauce_over_a_bare_plate_to_a_later_one_that_fits() =>
        InGame(
            KitchenVerbs.OwnerOf(13),
            game =>
            {
                game.OpenShiftWithoutBurning(13, isUpgraded: true, ["2"], ["7"]);
                var chicken = LineOf("Chicken").Plates;
                // All three chickens go on the grill first and are plated after that, which gives
                // three bare plates.
                for (var i = 0; i < 3; i++)
                    game.Use("item-chicken");
                for (var i = 0; i < 3; i++)
                    game.Use("ChickenGrill");
                Phone.Heard.Clear();
                game.Use("item-tomato").Use("item-remoulade");
                // Both toppings need cabbage below them, so three bare chickens refuse them with
                // two taps each.
                Assert.Equal(4, Taps);
                Assert.All(chicken, plate => Assert.Equal("1 RawItemOnPlate RawItemOnPlate 1---", Short(plate)));

                // Cabbage goes on the first two plates, then the first is served and gets a fresh
                // bare chicken. That leaves a bare plate in front of one that can take more.
                game.Use("item-cabbage").Use("item-cabbage").Serve(chicken[0].Node).Wait(0.6);
                game.Use("item-chicken").Use("ChickenGrill");
                List<string> steps = [];
                // Remoulade and tomato pass over the bare first plate and take the second from 2
                // to 4 and 5. The cabbage then goes to the first plate, which the last two
                // toppings fill in the other order. Both end as dish 5, but their states differ by
                // the topping that came last.
                foreach (
                    var topping in new[]
                    {
                        "item-remoulade",
                        "item-tomato",
                        "item-cabbage",
                        "item-tomato",
                        "item-remoulade",
                    }
                )
                    steps.Add(string.Join(" | ", game.Use(topping).Get(() => chicken.Take(2).Select(Short))));
                Assert.Equal(
                    [
                        "1 RawItemOnPlate RawItemOnPlate 1--- | 4 ToppingThree ToppingThreeFinal 12-4",
                        "1 RawItemOnPlate RawItemOnPlate 1--- | 5 ToppingTwo ToppingTwoFinal1 1234",
                        "2 ToppingOne ToppingOne 12-- | 5 ToppingTwo ToppingTwoFinal1 1234",
                        "3 ToppingTwo ToppingTwoFinal 123- | 5 ToppingTwo ToppingTwoFinal1 1234",
                        "5 ToppingThree ToppingThreeFinal1 1234 | 5 ToppingTwo ToppingTwoFinal1 1234",
                    ],
                    steps
                );
                // Leaves out the plate's own picture. Slaw is drawn below the chicken, then tomato
                // and remoulade above it.
                Assert.Equal(
                    ["food/slaw", "food/chicken-plated", "/trucks/specials/tomato-slices", "food/remoulade"],
                    chicken[0]
                        .Node.AllBelow<Sprite>()
                        .Select(sprite => sprite.Picture!.Name)
                        .Where(name => !name.StartsWith("food/plate"))
                );
                Phone.Heard.Clear();
                game.Use("item-tomato");
                // Two plates are complete and the third is still bare, so no plate fits the
                // tomato.
                Assert.Equal(2, Taps);

                var fish = LineOf("Catfish").Plates;
                game.Use("item-catfish").Use("FishFryer").Use("item-catfish").Use("FishFryer");
                Phone.Heard.Clear();
                game.Use("item-hot-sauce");
                // Hot sauce needs mayonnaise below it, and neither catfish has any yet.
                Assert.Equal(2, Taps);
                foreach (var _ in fish.Take(2))
                    game.Use("item-mayonnaise").Use("MayoBowls");
                // A bare catfish takes the place of the served one in front. The hot sauce must
                // leave it as dish 6 and complete the second plate as dish 8.
                game.Serve(fish[0].Node).Wait(0.6).Use("item-catfish").Use("FishFryer").Use("item-hot-sauce");
                Assert.Equal(
                    ["6 RawItemOnPlate RawItemOnPlate 1---", "8 ToppingTwo ToppingTwoFinal 123-"],
                    fish.Take(2).Select(Short)
                );
            }
        );

    [Fact]
    public void New_Orleans_refuses_mayonnaise_that_is_not_whipped_yet_and_its_storages_and_ice_box_tap_as_told() =>
        InGame(
            KitchenVerbs.OwnerOf(13),
            game =>
            {
                game.OpenShiftWithoutBurning(13, isUpgraded: false, ["6"]);
                var mayo = LineOf("Mayonnaise");
                var bowl = mayo.Fryers[0].Node;
                Phone.Heard.Clear();
                game.Use("item-mayonnaise");
                // The first use starts the whipping. The second one below adds a tap but no timer,
                // since the bowl is already at work.
                Assert.Equal((2, 1), (Taps, Timers));
                Phone.Heard.Clear();
                game.Use("item-mayonnaise");
                Assert.Equal((3, 1), (Taps, Timers));
                Phone.Heard.Clear();
                game.Press(bowl);
                Assert.Equal(1, Taps);
                game.Until(() => mayo.IsWorkingOn(bowl), what: "whipped mayonnaise");
                Phone.Heard.Clear();
                game.Press(bowl);
                // The mayonnaise is ready but no catfish waits for it, so the press is refused and
                // the bowl keeps what it holds.
                Assert.Equal((1, "Frying0"), (Taps, mayo.Fryers[0].State));

                var plate = mayo.Plates[0];
                // Once a catfish is plated, the same press empties the bowl onto it and turns dish
                // 6 into 7.
                game.Use("item-catfish").Use("FishFryer").Press(bowl);
                Assert.Equal(("7 ToppingOne ToppingOne 12--", "Idle"), (Short(plate), mayo.Fryers[0].State));
                game.Use("item-hot-sauce").Use("item-mayonnaise").Use("MayoBowls");
                Assert.Equal(("8 ToppingTwo ToppingTwoFinal 123-", "Idle"), (Short(plate), mayo.Fryers[0].State));

                Phone.Heard.Clear();
                game.Click("IceBox1");
                Assert.Equal(2, Taps);
                Phone.Heard.Clear();
                // The ice box is already running, so the second click gives one tap where the
                // first gave two, and no other timer starts.
                game.Click("IceBox1");
                Assert.Equal((1, 1), (Taps, Timers));

                var chicken = LineOf("Chicken").Plates[0];
                game.Use("item-chicken").Use("ChickenGrill").Use("item-cabbage");
                // Calls the topping step directly with a state of its own. The animator alone
                // moves on, to the final form of that state, while the name, the noted state and
                // the marks still tell of cabbage only. The frame in between lets the animator
                // change.
                Assert.True(
                    Scenes
                        .Find("CabbgeTopping")!
                        .Require<Truck13ClickScript>()
                        .RawItem1Topping(KitchenStates.ToppingTwo)
                );
                game.Frames(1);
                Assert.Equal("2 ToppingTwoFinal ToppingOne 12--", Short(chicken));
            }
        );
}
