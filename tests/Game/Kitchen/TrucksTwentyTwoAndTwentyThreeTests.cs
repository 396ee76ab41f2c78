/*
 * Plays the kitchens of trucks 22 and 23 and checks how toppings choose a plate and which code the
 * dish gets. A topping goes to the first plate that accepts it, and when none does the game only
 * taps and leaves everything in place. The tests therefore fill several plates, add toppings one
 * at a time and compare all the names together. Two tests also cover guidance: where the hint hand
 * points, and which topping the recipe rules name as the next step between two codes.
 */
using static Brisketvale.Tests.KitchenRig;

namespace Brisketvale.Tests;

public class TrucksTwentyTwoAndTwentyThreeTests
{
    [Fact]
    public void Mexico_citys_mole_tops_the_first_plain_steak_and_its_toppings_name_the_dish_outright() =>
        InGame(
            Saves.Bare,
            game =>
            {
                game.OpenKitchen(22, upgradeLevel: 2);
                var steaks = LineOf("Onions");
                // Each pair loads the skillet and then empties it onto a plate, so two plain
                // steaks, both coded 3, are waiting for the mole.
                game.Use("item-steak-onions").Use("Skillet").Use("item-steak-onions").Use("Skillet");
                game.Use("item-mole").Use("MolePot");
                // The pot has no timer left, so the mole did leave it for a steak.
                Assert.Null(LineOf("Mole").Fryers[0].Node.Below<CookTimerScript>());
                // Only the first steak turns from 3 into 4; the second stays plain and the third
                // plate is still empty.
                Assert.Equal(["4", "3", "Plate3"], Names(steaks));
                Assert.Equal(["ToppingOne", "RawItemOnPlate"], steaks.Plates.Take(2).Select(plate => plate.State));
                game.Use("item-mole").Use("MolePot").Use("item-steak-onions").Use("Skillet");
                game.Use("item-mole").Use("MolePot");

                // The toppings' codes are fixed, whatever the plate was called before.
                steaks.Plates[2].Node.Name = "3";
                // Each topping takes the next plate that can hold it: salsa macha the first,
                // soyrizo the second, salsa macha the third. The third ends as 506 although it was
                // just renamed to 3.
                game.Use("item-salsa-macha").Use("item-soyrizo").Use("item-salsa-macha");
                Assert.Equal(["506", "505", "506"], Names(steaks));
                Assert.Equal(["ToppingTwo", "ToppingThree", "ToppingTwo"], steaks.Plates.Select(plate => plate.State));
                Assert.Equal(["food/mole", "food/steak-onions-cooked", "food/soyrizo"], FoodOn(steaks.Plates[1].Node));
                // All three plates already have their topping, so another soyrizo finds no place.
                game.UseHearing("item-soyrizo", AudioClipType.CommonTap);

                // With every plate taken, cooked steak stays in the skillet.
                var skillet = steaks.Fryers[0].Node;
                game.Use("item-steak-onions").Until(() => steaks.IsWorkingOn(skillet)).Press(skillet);
                Assert.True(steaks.IsWorkingOn(skillet));
                Assert.Equal(["506", "505", "506"], Names(steaks));
            }
        );

    [Fact]
    public void Mexico_citys_strawberry_cream_squeezes_by_its_upgrade_and_the_hint_loads_the_pans_that_have_no_storage() =>
        InGame(
            KitchenVerbs.OwnerOf(22),
            game =>
            {
                foreach (var (level, squeeze) in new[] { (0, "ClickAnimation1"), (2, "ClickAnimation2") })
                {
                    // The machine runs first so that the cream has something to top; together they
                    // make dish 7 on the first plate.
                    game.OpenKitchen(22, level).Use("NieveMachine").Use("item-strawberry-cream");
                    var bottle = Scenes.Find("StwaberryCream")!.Require<TruckClickScript>();
                    Assert.Equal(squeeze, bottle.CommanClickAnim!.State);
                    Assert.Equal("7", MachineOf("Nieve").Plates[0].Node.Name);
                }

                // Dish 4 is steak with mole, so the hint has to visit two pans, the skillet first.
                game.OpenShift(22, isUpgraded: false, ["4"]).UntilCustomers(1);
                var hand = GameplayHintIndicator.instance!.hintHandObject;
                var skillet = LineOf("Onions").Fryers[0].Node;
                var pot = LineOf("Mole").Fryers[0].Node;
                // The hand counts as being at a pan when it is within 1.5 of it, since an exact
                // match is not needed.
                game.Until(
                    () => hand.Active && Vector2.Distance(hand.Position, skillet.Position) < 1.5f,
                    what: "the hand at the skillet"
                );
                // Loading the skillet finishes that step, which sends the hand on to the pot.
                game.Use("item-steak-onions");
                game.Until(
                    () => Vector2.Distance(hand.Position, pot.Position) < 1.5f,
                    what: "the hand at the mole pot"
                );
            }
        );

    [Fact]
    public void Paris_stacks_three_sponge_layers_at_most_on_a_single_cake_plate() =>
        InGame(
            Saves.Bare,
            game =>
            {
                game.OpenKitchen(23);
                var cake = GroupOf<OnlyToppingScript>("Cakes").Plates[0];
                List<string> names = [];
                // The same plate is read after each sponge and goes through 510, 514 and 518, so a
                // new layer stacks up instead of starting another cake.
                foreach (var _ in Enumerable.Range(0, 3))
                    names.Add(game.Use("item-sponge").Get(() => cake.Node.Name));
                Assert.Equal(["510", "514", "518"], names);
                // A fourth layer is refused and the cake stays at 518.
                game.UseHearing("item-sponge", AudioClipType.CommonTap);
                Assert.Equal(("518", "ThreeBreadOnPlate"), (cake.Node.Name, cake.State));
                Assert.Equal(["food/sponge-layer-1", "food/sponge-layer-2", "food/sponge-layer-3"], FoodOn(cake.Node));
            }
        );

    [Fact]
    public void Paris_whips_cream_onto_the_first_cake_that_takes_it_and_tops_its_tarts_and_waffles() =>
        InGame(
            Saves.Bare,
            game =>
            {
                game.OpenKitchen(23, upgradeLevel: 2);
                var stand = GroupOf<OnlyToppingScript>("Cakes");
                var cake = stand.Plates[0];
                var bowls = Machine.Plates;
                game.Use("item-sponge").Use("item-sponge").Use("CreamMachine");
                // The first bowl is emptied by hand so that the cream must come from the second.
                // The frame that follows lets the new state take hold before the tap.
                bowls[0].Play(KitchenStates.Idle);
                game.Frames(1).Use("item-cream");
                // Cream turns the two-layer cake from 514 into 515 and empties the bowl it came
                // from; apple then makes it 517.
                Assert.Equal(("515", "CreamOnDoubleBreadPlate"), (cake.Node.Name, cake.State));
                Assert.Equal(KitchenStates.Idle, bowls[1].State);
                game.Use("item-apple");
                Assert.Equal(("517", "AppleAndCreamOnDoubleBread"), (cake.Node.Name, cake.State));

                // No cake takes cream: the bowl keeps it.
                game.Use("CreamMachine");
                game.UseHearing("item-cream", AudioClipType.CommonTap);
                Assert.Equal(KitchenStates.ItemInPlate, bowls[0].State);
                Assert.Equal(["517", "Plate2", "Plate3"], Names(stand));

                // Chantilly leaves the plate's own account of what it holds alone.
                var tart = game.Cook("5").Require<Animator>();
                // The record is read before the chantilly goes on, to be compared with itself
                // afterwards while the name and animator state move on.
                var account = tart.Servable!.platting.PlateState;
                game.Use("item-chantilly");
                Assert.Equal(
                    ("6", "ToppingOne", account),
                    (tart.Node.Name, tart.State, tart.Servable!.platting.PlateState)
                );
                game.Use("item-chocolate-shavings");
                Assert.Equal(("7", "ToppingTwo"), (tart.Node.Name, tart.State));

                // Chocolate after ice cream sounds as the second topping does.
                var waffle = game.Cook("3");
                // Cooking the waffle makes sounds of its own, so they are dropped before the
                // chocolate is added.
                Phone.Heard.Clear();
                game.Use("item-chocolate");
                Assert.Equal("4", waffle.Name);
                Assert.Contains(nameof(AudioClipType.ToppingAdd), Phone.Heard);
                Assert.DoesNotContain(nameof(AudioClipType.CreamAdd), Phone.Heard);
            }
        );

    // A cake of two layers holds the sponge twice, so a one-layer cake is led to it by another layer, not by cream.
    [Fact]
    public void Paris_leads_a_cake_to_more_layers_before_its_cream() =>
        InGame(
            Saves.Bare,
            game =>
            {
                var rules = KitchenMenu.Recipes(KitchenDefinition.Load(23)).toppingConditionsInfos;
                // Gives the topping that the rules name for going from one code towards another,
                // or "none" when no rule matches the pair.
                string Lead(string from, string to) =>
                    rules.Find(rule => rule.DoesConditionExist(from, to))?.toppingId ?? "none";
                // From 510 the way to 515 runs through 514, so the first lead is a sponge and
                // cream comes only from 514. The last pair has no rule at all.
                Assert.Equal(
                    ["item-sponge", "item-cream", "item-apple", "none"],
                    [Lead("510", "515"), Lead("514", "515"), Lead("510", "513"), Lead("514", "511")]
                );
            }
        );
}
