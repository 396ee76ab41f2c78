using static Brisketvale.Tests.KitchenRig;

namespace Brisketvale.Tests;

public class TrucksTwentySevenToTwentyNineTests
{
    private static T GroupOf<T>(string group)
        where T : PlateGroup => Scenes.Find(group)!.Require<T>();

    /// <summary>A plate's name, its noted assembly state and which of its first five food marks show.</summary>
    private static string Account(Animator plate) =>
        $"{plate.Node.Name} {plate.Servable!.platting.PlateState} "
        + string.Concat(Enumerable.Range(1, 5).Select(mark => plate.Food(mark)!.Active ? mark.ToString() : "-"));

    [Fact]
    public void Istanbuls_prawns_need_bread_and_its_sauce_needs_lemon() =>
        InGame(
            KitchenVerbs.OwnerOf(27),
            game =>
            {
                game.OpenShift(27, isUpgraded: false, ["15"]).UntilCustomers(1);
                LevelVerbs.Level.NoBurnBooster = true;
                var wraps = GroupOf<NonAutoItemScript>("PrawnWraps");
                var (griller, plate) = (wraps.Fryers[0].Node, wraps.Plates[0]);
                game.Use("item-prawn").Until(() => wraps.IsWorkingOn(griller));
                Phone.Heard.Clear();
                game.Press(griller).Heard(AudioClipType.CommonTap);
                Assert.True(wraps.IsWorkingOn(griller));
                Assert.Equal("Plate1", plate.Node.Name);

                game.Use("item-bread");
                Assert.Equal(("Plate1 BreadOnPlate 1----", "BreadOnPlate"), (Account(plate), plate.State));
                Assert.Equal(["food/flatbread"], FoodOn(plate.Node));
                game.Press(griller);
                Assert.False(wraps.IsWorkingOn(griller));
                Assert.Equal("12 RawItemOnPlate 12---", Account(plate));

                Phone.Heard.Clear();
                game.Use("item-red-sauce").Heard(AudioClipType.CommonTap);
                List<string> steps = [Account(plate)];
                foreach (var topping in new[] { "item-lemon", "item-cabbage", "item-red-sauce" })
                    steps.Add(Account(game.Use(topping).Get(() => plate)));
                Assert.Equal(
                    [
                        "12 RawItemOnPlate 12---",
                        "14 ToppingThree 12--5",
                        "14 ToppingThree 12--5",
                        "15 ToppingTwoAddThree 12-45",
                    ],
                    steps
                );
                Assert.Equal(
                    ["food/flatbread", "food/prawn-grilled", "food/lemon-wedges", "food/chili-dip"],
                    FoodOn(plate.Node)
                );
            }
        );

    [Fact]
    public void Istanbuls_three_fruits_in_any_order_make_one_dish_and_a_cup_takes_no_fruit_twice() =>
        InGame(
            KitchenVerbs.OwnerOf(27),
            game =>
            {
                game.OpenShift(27, isUpgraded: false, [.. Enumerable.Repeat<string[]>(["11"], 6)]);
                var cup = GroupOf<OnlyToppingScript>("FruitStand").Plates[0];
                string[] fruits = ["item-dragon-fruit", "item-watermelon", "item-star-fruit"];
                var orders = fruits.SelectMany(first =>
                    fruits.Where(second => second != first).Select(second => (first, second))
                );
                foreach (var (first, second) in orders)
                {
                    game.Use(first).Use(second).Use(fruits.Single(fruit => fruit != first && fruit != second));
                    Assert.Equal((first, second, "11"), (first, second, cup.Node.Name));
                    Assert.Equal(
                        ["food/fruit-cup", .. fruits.Select(fruit => fruit.Replace("item-", "food/"))],
                        FoodOn(cup.Node)
                    );
                    Assert.EndsWith("123--", Account(cup));
                    game.UntilCustomers(1)
                        .Serve(cup.Node)
                        .Until(() => cup is { State: KitchenStates.Idle, IsFlying: false }, what: "a served cup");
                }

                // Star fruit then dragon fruit; more star fruit is refused, as the cup holds some.
                game.Use("item-star-fruit").Use("item-dragon-fruit");
                Assert.Equal("9 ToppingOneAddTwo 1-3--", Account(cup));
                Phone.Heard.Clear();
                game.Use("item-star-fruit").Heard(AudioClipType.CommonTap).Use("item-dragon-fruit");
                Assert.Equal("9 ToppingOneAddTwo 1-3--", Account(cup));
                Assert.Equal(["food/fruit-cup", "food/dragon-fruit", "food/star-fruit"], FoodOn(cup.Node));
                game.Use("item-watermelon");
                Assert.Equal("11 ToppingTwoFinal 123--", Account(cup));
            }
        );
}
