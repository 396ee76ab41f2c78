namespace Brisketvale.Game.Content;

/// <summary>One customer's order: its dishes, as the order box shows them.</summary>
[Copy(CopyAs.Shared)]
public sealed class Order(params OrderItem[] items)
{
    /// <summary>The order box has room for no more.</summary>
    public const int MaxDishes = 3;

    public readonly OrderItem[] orderItems = items;
}

/// <summary>One dish of an order, by its recipe number in the truck's dish table.</summary>
[Copy(CopyAs.Shared)]
public sealed record OrderItem(int reciepeID);

/// <summary>An order that is being put together.</summary>
public sealed class OrderMap
{
    public readonly List<OrderItem> orderItems = [];
}
