/*
 * Plays trucks 20 and 21, whose grills are shared by two lines, by tapping stations and by
 * following the hint hand. Account gives a plate's name, noted assembly state and food marks, so
 * the animator's state is checked beside it where the two differ. Sounds leaves out the bell,
 * which can ring at any step while food cooks, so a test can demand silence or an exact list.
 * FollowHand taps where the hint points and returns what was hit, which lets two tests prove that
 * the hints alone lead to a served dish.
 */
using static Brisketvale.Tests.KitchenRig;

namespace Brisketvale.Tests;

public class TrucksTwentyAndTwentyOneTests
{
    /// <summary>What the stations played, without the bell that rings when food is done.</summary>
    private static string[] Sounds => [.. Phone.Heard.Where(sound => sound != nameof(AudioClipType.FoodReadyBell))];

    /// <summary>Taps where the idle hand points until <paramref name="isDone"/> by what the taps hit, and answers that.</summary>
    private static List<string> FollowHand(HeadlessGame game, Func<List<string>, bool> isDone, int most)
    {
        var hand = GameplayHintIndicator.instance!.hintHandObject;
        List<string> taps = [];
        // The limit ends the loop even when the goal is not reached, so the caller has to check
        // the returned taps and cannot take the return for success.
        while (!isDone(taps) && taps.Count < most)
        {
            // The hand shows up after a spell without taps, so each round waits for it again.
            game.Until(() => hand.Active, seconds: 12);
            // The name is read before the click, because the click may change it, for example when
            // a served plate becomes an empty one.
            taps.Add(Input.ColliderAt(hand.Position)!.Node.Name);
            game.ClickAt(Screen.FromWorld(hand.Position)).Wait(1);
        }
        return taps;
    }

    /// <summary>
    /// False as well when the tool has no timer below it, so an empty tool counts as not cooked.
    /// </summary>
    private static bool IsCooked(Animator tool) => tool.Node.Below<CookTimerScript>() is { IsCooked: true };

    [Fact]
    public void Mumbais_tikki_stays_in_its_fryer_until_a_plate_has_a_bun_and_takes_its_fillings_in_either_order() =>
        InGame(
            Saves.Bare,
            game =>
            {
                game.OpenKitchen(20, upgradeLevel: 2);
                var burgers = LineOf("Burgers");
                var (fryer, plate) = (burgers.Fryers[0], burgers.Plates[0]);
                game.Use("item-aloo-tikki").Until(() => IsCooked(fryer), what: "a fried tikki");
                Phone.Heard.Clear();
                // No plate has a bun, so the cooked tikki must stay in the fryer, without a sound
                // and with all plates still empty.
                game.Press(fryer.Node).Wait(1);
                Assert.True(IsCooked(fryer));
                Assert.Empty(Sounds);
                Assert.All(burgers.Plates, each => Assert.StartsWith("Plate", each.Node.Name));

                game.Use("item-bun");
                // A bun alone does not rename the plate: it is still Plate1, and only the states
                // and the first mark tell that it is in use.
                Assert.Equal(("Plate1 RawItemOnPlate 1---", "BunOnPlate"), (Account(plate), plate.State));
                Assert.Equal(["food/bun-bottom"], FoodOn(plate.Node));
                List<string> steps = [];
                // The tikki makes dish 1, and the tomato with onion turns it into 4. The second
                // helping changes nothing, and the cabbage completes dish 5.
                foreach (
                    var step in new[] { "Fryer", "item-tomato-onion", "item-tomato-onion", "item-shredded-cabbage" }
                )
                    steps.Add(Account(game.Use(step).Get(() => plate)));
                Assert.Equal(
                    ["1 RawItemOnPlate 12--", "4 ToppingTwo 12-4", "4 ToppingTwo 12-4", "5 ToppingOneFinal 1234"],
                    steps
                );
                // The cabbage came last but is drawn under the tikki, and the top bun closes the
                // burger.
                Assert.Equal(
                    [
                        "food/bun-bottom",
                        "food/shredded-cabbage",
                        "food/aloo-tikki",
                        "food/tomato-onion",
                        "food/bun-top",
                    ],
                    FoodOn(plate.Node)
                );

                // These two buns take the second and third plates, which keep their empty names.
                // The next bun therefore finds no place and is ignored without a sound.
                game.Use("item-bun").Use("item-bun");
                Phone.Heard.Clear();
                game.Use("item-bun");
                Assert.Empty(Sounds);
                Assert.Equal(["5", "Plate2", "Plate3"], burgers.Plates.Select(each => each.Node.Name));
            }
        );

    [Fact]
    public void Mumbais_kebabs_and_skewers_take_turns_on_one_grill_and_plate_themselves_quietly() =>
        InGame(
            Saves.Bare,
            game =>
            {
                game.OpenKitchen(20, upgradeLevel: 2);
                var (meat, veggies) = (LineOf("Meat"), LineOf("Veggies"));
                // The skewer takes the first place of the grill and the kebab the next one, so
                // each line has to treat a place used by the other as taken.
                game.Use("item-veggie-skewer").Use("item-seekh-kebab");
                Assert.Equal(["Frying", "Idle", "Idle", "Idle"], veggies.Fryers.Select(griller => griller.State));
                Assert.Equal(["Idle", "Frying", "Idle", "Idle"], meat.Fryers.Select(griller => griller.State));
                game.Use("item-seekh-kebab").Use("item-seekh-kebab");
                Phone.Heard.Clear();
                game.Use("item-seekh-kebab").Use("item-veggie-skewer");
                // All four places are busy, so both storages stay silent and no fifth timer
                // starts.
                Assert.Empty(Sounds);
                Assert.Equal(4, Timers);

                // Both lines' grillers stand on the same places, and only the one that cooks takes the taps.
                var skewer = veggies.Fryers[0];
                Assert.Equal("MeatGriller1", skewer.Node.Name);
                // The first press comes while the skewer is raw and does nothing. The one after
                // the wait puts it on a plate.
                game.Press(skewer.Node).Until(() => IsCooked(skewer), what: "a grilled skewer");
                Phone.Heard.Clear();
                game.Press(skewer.Node);
                Assert.Empty(Sounds);
                Assert.Equal(
                    ("7", "RawItem1InPlate", "Idle"),
                    (veggies.Plates[0].Node.Name, veggies.Plates[0].State, skewer.State)
                );
                // The two lines have plates of their own, so the skewer must not show up among the
                // kebab plates.
                Assert.Equal("Plate1", meat.Plates[0].Node.Name);
                // The first place is free again and now serves the other line.
                game.Use("item-seekh-kebab");
                Assert.Equal("Frying", meat.Fryers[0].State);

                // The first griller is left out because its kebab has only just been put on.
                var kebabs = meat.Fryers.Skip(1).ToList();
                game.Until(() => kebabs.All(IsCooked), what: "three grilled kebabs");
                foreach (var kebab in kebabs)
                    game.Press(kebab.Node);
                Assert.Equal(["6", "6", "6"], meat.Plates.Select(each => each.Node.Name));
                Assert.All(meat.Plates, each => Assert.Equal("RawItem2InPlate", each.State));
                Assert.Equal(["food/seekh-kebab"], FoodOn(meat.Plates[0].Node));
                // The three kebab plates are full, so the fourth kebab stays cooked on its griller
                // despite the press.
                game.Until(() => IsCooked(meat.Fryers[0]), what: "a fourth kebab").Press(meat.Fryers[0].Node);
                Assert.True(IsCooked(meat.Fryers[0]));
            }
        );

    // Both lines cook on one grill, so the hand must take each dish off its own line's places.
    [Fact]
    public void Following_the_idle_hand_in_Mumbai_grills_skewers_and_kebabs_and_serves_them() =>
        InGame(
            KitchenVerbs.OwnerOf(20),
            game =>
            {
                game.OpenShiftWithoutBurning(20, isUpgraded: false, ["7"], ["6"]);
                // A dish number among the taps means that the hand pointed at a filled plate. The
                // loop stops once both dishes were hit or after 16 taps, and the check below fails
                // in the second case.
                var taps = FollowHand(game, hits => hits.Contains("6") && hits.Contains("7"), most: 16);
                Assert.Equal(["6", "7"], taps.Where(tap => tap is "6" or "7").Distinct().Order());
            }
        );

    [Fact]
    public void Mumbais_busy_waffle_machine_only_taps() =>
        InGame(
            Saves.Bare,
            game =>
            {
                game.OpenKitchen(20).Click("WaffaleMachine");
                Assert.Single(Machine.Node.AllBelow<CookTimerScript>());
                Phone.Heard.Clear();
                // The machine is at work, so this click must give a tap and nothing more: still
                // one timer, which then brings the waffle.
                game.Click("WaffaleMachine");
                Assert.Equal([nameof(AudioClipType.CommonTap)], Sounds);
                Assert.Single(Machine.Node.AllBelow<CookTimerScript>());
                game.Until(() => Machine.Plates[0].Node.Name == "3", what: "a waffle");
            }
        );

    [Fact]
    public void Munichs_bratwurst_and_leberkase_share_a_plate_that_then_takes_onions_and_cucumber() =>
        InGame(
            KitchenVerbs.OwnerOf(21),
            game =>
            {
                game.OpenShift(21, isUpgraded: true, ["16"]);
                LevelVerbs.Level.NoBurnBooster = true;
                var (sausages, meat) = (LineOf("Sausages"), LineOf("Meat"));
                var (first, second) = (sausages.Plates[0], sausages.Plates[1]);
                // Both lines deliver to the same plates, which is what lets one dish hold two
                // meats.
                Assert.Same(first, meat.Plates[0]);

                game.Use("item-bratwurst").Use("Grill");
                Assert.Equal(("5 ToppingOne 1---", "ToppingOne"), (Account(first), first.State));
                // The second meat joins the first on its plate and turns dish 5 into 13, instead
                // of taking the next plate.
                game.Use("item-leberkase").Use("Grill");
                Assert.Equal("13 ToppingTwoAddOne 12--", Account(first));
                Assert.Equal(["food/bratwurst", "food/leberkase"], FoodOn(first.Node));

                // The first plate has its sausage: it refuses the next out loud, and the second plate takes it.
                game.Use("item-bratwurst").Until(() => sausages.Fryers.Any(IsCooked), what: "a second bratwurst");
                Phone.Heard.Clear();
                game.Use("Grill");
                Assert.Equal(2, Taps);
                Assert.Equal(("13", "5 ToppingOne 1---"), (first.Node.Name, Account(second)));

                // Both toppings fit the first plate and go there before the second one gets any:
                // 13 ends as 16 with all four marks.
                game.Use("item-fried-onions").Use("item-cucumber");
                Assert.Equal("16 ToppingFour 1234", Account(first));
                // The first plate has its cucumber, so this one goes to the second and makes dish
                // 7. One more finds no plate and is refused with two taps.
                game.Use("item-cucumber");
                Assert.Equal("7 ToppingFour 1--4", Account(second));
                Phone.Heard.Clear();
                game.Use("item-cucumber");
                Assert.Equal(2, Taps);
                Assert.Equal(
                    ["food/bratwurst", "food/leberkase", "food/fried-onions", "food/cucumber"],
                    FoodOn(first.Node)
                );

                // Onions may follow the cucumber too: the third mark joins the first and the
                // fourth, and dish 7 becomes 8.
                game.Use("item-fried-onions");
                Assert.Equal("8 ToppingThree 1-34", Account(second));

                // Onions go on what holds only Leberkäse too, once.
                game.Serve(first.Node).Wait(0.6).Use("item-leberkase").Use("Grill").Use("item-fried-onions");
                Assert.Equal("10 ToppingThree -23-", Account(first));
                Phone.Heard.Clear();
                game.Use("item-fried-onions");
                Assert.Equal((2, "10"), (Taps, first.Node.Name));
            }
        );

    [Fact]
    public void Munichs_grill_places_each_deliver_and_a_full_grill_tells_only_while_one_line_is_off() =>
        InGame(
            KitchenVerbs.OwnerOf(21),
            game =>
            {
                game.OpenShiftWithoutBurning(21, isUpgraded: true, ["13"]);
                var (sausages, meat) = (LineOf("Sausages"), LineOf("Meat"));
                var plates = sausages.Plates;
                game.Use("item-leberkase").Use("item-bratwurst").Use("item-leberkase").Use("item-bratwurst");
                // The two lines fill the four places in turn, so each list is the mirror of the
                // other.
                Assert.Equal(["Idle", "Frying", "Idle", "Frying"], sausages.Fryers.Select(griller => griller.State));
                Assert.Equal(["Frying", "Idle", "Frying", "Idle"], meat.Fryers.Select(griller => griller.State));
                Phone.Heard.Clear();
                game.Use("item-bratwurst");
                // While both lines are on, a full grill stays silent. The end of this test hides
                // one line and expects two taps for the same step.
                Assert.Equal(0, Taps);

                // Two of each go out onto two plates, each place taking the taps of the line that cooks on it.
                foreach (var griller in sausages.Fryers.Concat(meat.Fryers).Where(griller => griller.IsIn("Frying")))
                    game.Until(() => IsCooked(griller), what: $"food on {griller.Node.Name}").Press(griller.Node);
                // Each plate took one of both meats, so four pieces fill two plates and the third
                // stays empty.
                Assert.Equal(["13", "13", "Plate3"], plates.Select(plate => plate.Node.Name));

                // Every place of both lines delivers onto the one plate that lacks what it grills.
                foreach (var (line, dish) in new[] { (sausages, "5"), (meat, "9") })
                {
                    foreach (var _ in line.Fryers)
                        game.Use(line == meat ? "item-leberkase" : "item-bratwurst");
                    foreach (var griller in line.Fryers)
                    {
                        game.Until(() => IsCooked(griller), what: $"food on {griller.Node.Name}").Press(griller.Node);
                        Assert.Equal((dish, "Idle"), (plates[2].Node.Name, griller.State));
                        game.Press(plates[2].Node, times: 2).Wait(1.2);
                    }
                }

                // While the other line is switched off, a storage that finds no free place of its own says so.
                meat.Node.Hide();
                foreach (var _ in sausages.Fryers)
                    game.Use("item-bratwurst");
                Phone.Heard.Clear();
                game.Use("item-bratwurst");
                Assert.Equal(2, Taps);
            }
        );

    [Fact]
    public void Munichs_schnitzel_takes_spinach_and_then_sauce_and_locks_cover_the_grill_places_not_bought() =>
        InGame(
            Saves.Bare,
            game =>
            {
                game.OpenKitchen(21);
                var plate = LineOf("Chicken").Plates[0];
                game.Use("item-schnitzel").Use("Fryer");
                Phone.Heard.Clear();
                // Spinach goes on first and lights the third mark, and the sauce then adds the
                // second. Each topping has a sound of its own, and the exact list shows that
                // neither was refused.
                game.Use("item-creamed-spinach");
                Assert.Equal(("3 ToppingTwo 1-3-", "ToppingTwo"), (Account(plate), plate.State));
                game.Use("item-mushroom-sauce");
                Assert.Equal("4 ToppingOneFinal 123-", Account(plate));
                Assert.Equal([nameof(AudioClipType.ToppingAdd), nameof(AudioClipType.CreamAdd)], Sounds);

                // Lock marks cover the grill's places that are not bought yet.
                foreach (var (level, locks) in new[] { (0, "LockImage1 LockImage2"), (1, "LockImage2"), (2, "") })
                {
                    game.OpenKitchen(21, upgradeLevel: level);
                    var shown = Scenes.All<TruckClickScript>().Select(taps => taps.Node.Name);
                    Assert.Equal(locks, string.Join(' ', shown.Where(name => name.StartsWith("LockImage"))));
                }
            }
        );

    // The hand must bring the second meat to the plate that holds the first, from the other line's places.
    [Fact]
    public void Following_the_idle_hand_in_Munich_puts_bratwurst_and_leberkase_on_one_plate() =>
        InGame(
            KitchenVerbs.OwnerOf(21),
            game =>
            {
                game.OpenShiftWithoutBurning(21, isUpgraded: false, ["16"]);
                // The goal is a served dish, not a certain tap, so the list is ignored here.
                var taps = FollowHand(game, _ => LevelVerbs.Level.totalDishServed > 0, most: 10);
                // Seven is the shortest way: two storages, two presses on the grill, onions,
                // cucumber and the finished plate. The limit of 10 leaves room for a detour, which
                // this count then reports.
                Assert.Equal(7, taps.Count);
                Assert.Equal("16", taps[^1]);
            }
        );
}
