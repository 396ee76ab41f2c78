/*
 * Feeds customers to the counter and gives each one an order. LoadCustomers is a routine that
 * waits for the truck, then for a free spot, spawns a customer and passes it to TakeOrder, which
 * sets the patience and calls GiveOrder to fill the order box. The shared spawner decides when a
 * run ends: after the level's own count, or, with fake customers on, when their total is used up.
 */
using Brisketvale.Game.Kitchen;
using Brisketvale.Game.SoloEvents;

namespace Brisketvale.Game.Level;

public sealed partial class GameController
{
    public const float DefaultPatience = 24;

    /// <summary>The recipe last handed to a customer.</summary>
    public int FoodID { get; private set; }

    /// <summary>The customers in one run through the level's list.</summary>
    public int CustomerCount => IsTimed ? MyLevel.orders.Count : MyLevel.constraintValue;

    private static CharacterSpawner Spawner => CharacterSpawner.instance!;

    /// <summary>Brings the customers one after another. Several runs may overlap.</summary>
    public IEnumerator<Wait> LoadCustomers()
    {
        while (FoodTrucksSpawner.instance is not { PrefabGenerated: true })
            yield return Wait.RealSeconds(1);
        var totalCustomers = CustomerCount;
        // The mode is read again on every pass, so a run in progress changes its end condition as
        // soon as AddCustomers turns fake customers on.
        for (
            var i = currentCustomerIndex;
            Spawner.IsFakeCustomers ? Spawner.TotalFakeCustomers > 0 : i < totalCustomers;
            i++
        )
        {
            if (Spawner is { IsFakeCustomers: true, TotalFakeCustomers: 2 })
                yield return Wait.Seconds(1);
            if (i == 0)
                yield return Wait.Seconds(MyLevel.firstCustomerSpawnTime);
            while (!CustomerRandomPositions.Any(spot => spot.Tag == CharacterMovement.EmptySpot))
                yield return Wait.Seconds(1);

            CustomerMaster? customer;
            // Spawning is tried again every 0.2 seconds until the customer exists; the order is
            // given only after that wait.
            do
            {
                customer = Spawner.SpawnCharacter(i, totalCustomers);
                yield return Wait.Seconds(0.2f);
            } while (!customer.Exists());
            TakeOrder(customer, i);
            // The pause follows a customer, so with initialCustomerSpawns at 2, customers 0, 1 and
            // 2 come without it and customer 3 is the first to be held back.
            if (i >= MyLevel.initialCustomerSpawns)
                yield return Wait.Seconds(MyLevel.nextCustomerTime);
        }
    }

    /// <summary>Hangs out the closed sign, on a level that has a last customer.</summary>
    public void OpenClosedRestaurant()
    {
        if (IsTimed || ClosedTruck.Active)
            return;
        ClosedTruck.Show();
        ClosedTruck.PunchRotation(14, 1.6f, vibrato: 4);
    }

    private void TakeOrder(CustomerMaster customer, int index)
    {
        EventsIndexGeneratorOnCustomer.instance?.EventsSetup(customer, index);
        customer.CustomerWaitTime = MyLevel.customerWaitTime > 0 ? MyLevel.customerWaitTime : DefaultPatience;
        GiveOrder(customer, index);
    }

    /// <summary>Fills a customer's order box with one of the level's orders.</summary>
    public void GiveOrder(CustomerMaster customer, int index)
    {
        // The index wraps round the list: with 3 orders, customer 7 gets order 1. A level without
        // orders gives a single item of recipe 0.
        var items = MyLevel.orders.Count > 0 ? MyLevel.orders[index % MyLevel.orders.Count].orderItems : [new(0)];
        customer.TotalitemCount = items.Length;
        foreach (var (j, item) in items.Index())
            CustomerFoodServeHandle.instance!.SpawnItemInCustomerBox(
                items.Length,
                FoodID = item.reciepeID,
                customer,
                j
            );
    }
}
