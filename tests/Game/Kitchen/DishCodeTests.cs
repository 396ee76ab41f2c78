/*
 * Checks how a dish table turns a plate's name and added ingredients into a dish code, and how it
 * tells which ingredients a plate holds. Both theories read one shared table and need no running
 * game.
 */
namespace Brisketvale.Tests;

public class DishCodeTests
{
    /// <summary>
    /// Dishes 2 and 4 hold the same pair in opposite order, so a lookup that depends on order, or
    /// takes the last match, gives a different code.
    /// </summary>
    private static readonly CustomerFoodItem Table = new()
    {
        allFoodItems =
        [
            Dish("1", "itemA"),
            Dish("2", "itemA", "itemB"),
            Dish("3", "itemA", "itemB", "itemC"),
            Dish("4", "itemB", "itemA"),
        ],
    };

    /// <summary>
    /// A plate named by a code brings that dish's ingredients: 4 holds itemB and itemA, so adding
    /// itemA again still gives 2, the earlier match. With no match the added ids come back joined
    /// by a plus, without the plate's own: 1 with itemC gives itemC.
    /// </summary>
    [Theory]
    [InlineData("Plate1", "itemA", "1")]
    [InlineData("1", "itemB", "2")]
    [InlineData("2", "itemC", "3")]
    [InlineData("4", "itemA", "2")]
    [InlineData("1", "itemC", "itemC")]
    [InlineData("itemC", "itemA", "1")]
    [InlineData("item B+itemC", "itemA", "3")]
    [InlineData("ItemB", "itemA", "1")]
    [InlineData("Plate1", "itemB itemA", "2")]
    [InlineData("1", "itemX itemY", "itemX+itemY")]
    [InlineData("Plate1", "", "")]
    public void A_plate_is_named_after_the_first_dish_with_its_ingredients(
        string plate,
        string added,
        string expected
    ) => Assert.Equal(expected, Table.GetFoodID(plate, added.Split(' ')));

    [Theory]
    [InlineData("2", "itemB", true)]
    [InlineData("itemC", "itemC", true)]
    [InlineData("2", "itemC", false)]
    [InlineData("9", "itemA", false)]
    public void A_plate_holds_the_ingredients_of_its_dish(string plate, string ingredient, bool holds) =>
        Assert.Equal(holds, Table.CheckIsItemExist(plate, ingredient));

    private static FoodItem Dish(string code, params string[] ids) => new() { ItemCode = code, FoodIds = [.. ids] };
}
