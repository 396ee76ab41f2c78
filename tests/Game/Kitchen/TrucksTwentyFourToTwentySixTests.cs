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
                game.OpenKitchen(24, upgradeLevel: 1).Use("item-cod-cake");
                Phone.Heard.Clear();
                game.Press(FirstTool).Heard(AudioClipType.CommonTap);
                Assert.Equal(KitchenStates.Idle, FirstPlate.State);

                var cakes = game.Cook("3");
                Phone.Heard.Clear();
                game.Use("item-fries").Heard(AudioClipType.CreamAdd);
                Assert.DoesNotContain($"{AudioClipType.ToppingAdd}", Phone.Heard);
                var marks = cakes.Require<MoveToDestinationItem>().platting;
                Assert.Equal(("4", "ToppingOneFinal"), (cakes.Name, marks.PlateState));
                Assert.True(marks.Food2!.IsShown && marks.Food3!.IsShown);
                Assert.Equal(["food/fries", "food/cod-cakes", "food/chili-dip"], FoodOn(cakes));

                var rabanada = game.Cook("6");
                Phone.Heard.Clear();
                game.Use("item-ice-cream").Heard(AudioClipType.CommonTap);
                game.Use("item-strawberries");
                Assert.Equal(
                    ("8", "ToppingTwoFinal"),
                    (rabanada.Name, rabanada.Require<MoveToDestinationItem>().platting.PlateState)
                );
                Assert.Equal(["food/rabanada", "food/ice-cream", "food/strawberries"], FoodOn(rabanada));
            }
        );
}
