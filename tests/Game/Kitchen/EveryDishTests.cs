/*
 * Cooks and serves the dishes of the trucks' kitchens and of the special stations, through the
 * same clicks a player makes. Both theories hand a kitchen and a way to open its shift to
 * CookAndServeEach, which orders the dishes one by one and works through them in table order. Each
 * kitchen runs once with basic and once with upgraded items.
 */
using static Brisketvale.Tests.KitchenRig;

namespace Brisketvale.Tests;

public class EveryDishTests
{
    /// <summary>
    /// Pairs each truck with both upgrade settings, so a failure names the truck and the setting.
    /// </summary>
    public static IEnumerable<object[]> Kitchens =>
        KitchenVerbs.Trucks.SelectMany(truck => new object[][] { [truck, false], [truck, true] });

    [Theory]
    [MemberData(nameof(Kitchens))]
    public void Every_dish_is_cooked_and_served_by_clicks(int truck, bool isUpgraded) =>
        InGame(
            KitchenVerbs.OwnerOf(truck),
            game =>
                CookAndServeEach(
                    game,
                    KitchenDefinition.Load(truck),
                    isUpgraded,
                    orders => game.OpenShift(truck, isUpgraded, orders)
                )
        );

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_dish_of_the_special_stations_is_cooked_and_served_by_clicks(bool isUpgraded) =>
        InGame(
            KitchenVerbs.OwnerOf(1),
            game =>
                CookAndServeEach(
                    game,
                    KitchenVerbs.Specials,
                    isUpgraded,
                    orders => game.OpenShift(KitchenVerbs.Specials, isUpgraded, orders)
                )
        );

    private static void CookAndServeEach(
        HeadlessGame game,
        KitchenDefinition kitchen,
        bool isUpgraded,
        Action<string[][]> open
    )
    {
        var dishes = kitchen.Dishes.Select(dish => dish.Code).ToList();
        // Wraps each code in an array of its own, so that every order asks for a single dish.
        open([.. dishes.Select(code => new[] { code })]);
        // Proves that the shift really opened at the wanted upgrade level, 0 or 2, before any dish
        // is cooked.
        Assert.All(Scenes.All<Item>(), item => Assert.Equal(isUpgraded ? 2 : 0, item.currentStatus));
        foreach (var code in dishes)
        {
            game.Until(() => Wanting(code).Any(), what: $"an order for dish {code}");
            // The list is taken before serving, because Wanting looks at open slots and may no
            // longer find a customer once the dish is handed over.
            var customers = Wanting(code).ToList();
            var plate = game.Cook(code);
            game.Serve(plate).Wait(0.6);
            // A served plate must give up its dish code. Several customers may want the same dish,
            // so it is enough that one of those noted earlier is satisfied.
            Assert.NotEqual(code, plate.Name);
            Assert.Contains(customers, customer => customer.IsCustomerSatisfied);
        }
    }
}
