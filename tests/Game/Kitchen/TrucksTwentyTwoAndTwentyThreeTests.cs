using static Brisketvale.Tests.KitchenRig;

namespace Brisketvale.Tests;

public class TrucksTwentyTwoAndTwentyThreeTests
{
    private static string[] Names(PlateGroup group) => [.. group.Plates.Select(plate => plate.Node.Name)];

    [Fact]
    public void Mexico_citys_mole_tops_the_first_plain_steak_and_its_toppings_name_the_dish_outright() =>
        InGame(
            Saves.Bare,
            game =>
            {
                game.OpenKitchen(22, upgradeLevel: 2);
                var steaks = LineOf("Onions");
                game.Use("item-steak-onions").Use("Skillet").Use("item-steak-onions").Use("Skillet");
                game.Use("item-mole").Use("MolePot");
                Assert.Null(LineOf("Mole").Fryers[0].Node.Below<CookTimerScript>());
                Assert.Equal(["4", "3", "Plate3"], Names(steaks));
                Assert.Equal(["ToppingOne", "RawItemOnPlate"], steaks.Plates.Take(2).Select(plate => plate.State));
                game.Use("item-mole").Use("MolePot").Use("item-steak-onions").Use("Skillet");
                game.Use("item-mole").Use("MolePot");

                // The toppings' codes are fixed, whatever the plate was called before.
                steaks.Plates[2].Node.Name = "3";
                game.Use("item-salsa-macha").Use("item-soyrizo").Use("item-salsa-macha");
                Assert.Equal(["506", "505", "506"], Names(steaks));
                Assert.Equal(["ToppingTwo", "ToppingThree", "ToppingTwo"], steaks.Plates.Select(plate => plate.State));
                Assert.Equal(["food/mole", "food/steak-onions-cooked", "food/soyrizo"], FoodOn(steaks.Plates[1].Node));
                Phone.Heard.Clear();
                game.Use("item-soyrizo").Heard(AudioClipType.CommonTap);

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
                    game.OpenKitchen(22, level).Use("NieveMachine").Use("item-strawberry-cream");
                    var bottle = Scenes.Find("StwaberryCream")!.Require<TruckClickScript>();
                    Assert.Equal(squeeze, bottle.CommanClickAnim!.State);
                    Assert.Equal("7", Scenes.Find("Nieve")!.Require<AutoMachine>().Plates[0].Node.Name);
                }

                game.OpenShift(22, isUpgraded: false, ["4"]).UntilCustomers(1);
                var hand = GameplayHintIndicator.instance!.hintHandObject;
                var skillet = LineOf("Onions").Fryers[0].Node;
                var pot = LineOf("Mole").Fryers[0].Node;
                game.Until(
                    () => hand.Active && Vector2.Distance(hand.Position, skillet.Position) < 1.5f,
                    what: "the hand at the skillet"
                );
                game.Use("item-steak-onions");
                game.Until(
                    () => Vector2.Distance(hand.Position, pot.Position) < 1.5f,
                    what: "the hand at the mole pot"
                );
            }
        );
}
