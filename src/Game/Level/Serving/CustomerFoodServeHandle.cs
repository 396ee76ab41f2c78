using Brisketvale.Game.Kitchen;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Level;

/// <summary>The serving desk: shows orders, chooses who gets a dish, and prices it.</summary>
public sealed partial class CustomerFoodServeHandle : Component
{
    public static CustomerFoodServeHandle? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>Those at the counter, from their arrival until they turn to go.</summary>
    public List<CustomerMaster> ActiveCustomers { get; } = [];

    /// <summary>The truck's dish table, once its kitchen stands.</summary>
    public CustomerFoodItem? customerFoodItem { get; set; }

    /// <summary>A template: the burst where a dish's icon reaches its counter.</summary>
    public Node DishGotBackParticle { get; } = PlayArea.InPixels(Sparkles.Burst(8));

    private IEnumerable<CustomerMaster> Waiting => ActiveCustomers.Where(customer => customer.IsWaiting);

    public static Node Create() => new("Serving desk", new CustomerFoodServeHandle());

    /// <summary>What a dish pays at a patience: all of its price, or nine or eight tenths, and never nothing.</summary>
    public static int GetCoins(float myFillAmount, int coins)
    {
        var percent = myFillAmount switch
        {
            > CustomerMaster.WorriedBelow => 100,
            > CustomerMaster.AngryBelow => 90,
            _ => 80,
        };
        return Math.Max(1, (int)MathF.Round(percent / 100f * coins, MidpointRounding.ToEven));
    }

    /// <summary>Shows one dish of a customer's order in their bubble, and adds it to what they want.</summary>
    public void SpawnItemInCustomerBox(int itemsSize, int foodID, CustomerMaster customer, int itemIndex)
    {
        if (customerFoodItem is not { allFoodItems.Count: > 0 })
            return;
        var code = $"{foodID}";
        customer.IsPlayerReadyToMove = true;
        customer.currentFood = new(code, itemsSize, foodID, itemIndex);
        customer.AddToMyOrder(new(foodID));
        if (
            customerFoodItem.Find(code)?.FoodPrefab is not { } template
            || customer.ItemPlaces.PlaceOf(itemIndex, itemsSize) is not { } place
        )
            return;
        // Priced in the scene, where its items learn their upgrade levels.
        var dish = template.Copy().At(0, 0).Spawn(Node);
        var price = dish.AllBelow<Item>().Sum(item => item.Coins);
        if (dish.Below<ItemAnimationScript>() is null)
            dish.Add(new ItemAnimationScript { speed = 5, Enabled = false });
        new Node("Slot", new TotalCoinsForFood(price)).Tagged(code).Spawn(place).Add(dish);
    }

    /// <summary>Claims the slot of the least patient customer who waits for a dish. It counts towards a combo.</summary>
    public TotalCoinsForFood? FindItemWhoNeedsIT(string itemtag)
    {
        var slot = Waiting
            .OrderBy(customer => customer.MyFillAmount)
            .SelectMany(customer => customer.WaitingSlots)
            .FirstOrDefault(slot => slot.Node.Tag == itemtag);
        if (slot is null)
            return null;
        slot.Node.Tag = Node.Untagged;
        ComboHandler.instance?.StartBooster(slot.Node);
        return slot;
    }

    /// <summary>The answer to any tap that can do nothing.</summary>
    public void InvalidClickPreafabSpawn(Node target) => SoundManager.Play(AudioClipType.CommonTap);

    public void PlayCoinCollectEffect() => PlayArea.Burst(GameController.instance.TipCoinTarget.Position);

    protected override void OnCreated() => instance ??= this;
}
