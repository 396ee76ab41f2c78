namespace Brisketvale.Tests;

public class EveryDishTests
{
    public static IEnumerable<object[]> Kitchens =>
        KitchenVerbs.Trucks.SelectMany(truck => new object[][] { [truck, false], [truck, true] });

    [Theory]
    [MemberData(nameof(Kitchens))]
    public void Every_dish_is_cooked_and_served_by_clicks(int truck, bool isUpgraded) =>
        InGame(
            KitchenVerbs.OwnerOf(truck),
            game =>
            {
                var dishes = KitchenDefinition.Load(truck).Dishes.Select(dish => dish.Code).ToList();
                game.OpenShift(truck, isUpgraded, [.. dishes.Select(code => new[] { code })]);
                Assert.All(Scenes.All<Item>(), item => Assert.Equal(isUpgraded ? 2 : 0, item.currentStatus));
                foreach (var code in dishes)
                {
                    game.Until(() => Wanting(code).Any(), what: $"an order for dish {code}");
                    var customers = Wanting(code).ToList();
                    var plate = game.Cook(code);
                    game.Serve(plate).Wait(0.6);
                    Assert.NotEqual(code, plate.Name);
                    Assert.Contains(customers, customer => customer.IsCustomerSatisfied);
                }
            }
        );

    private static IEnumerable<CustomerMaster> Wanting(string code) =>
        LevelVerbs.Customers.Where(customer => customer.WaitingSlots.Any(slot => slot.Node.Tag == code));
}
