/*
 * Shows one order card and starts its purchase when it is tapped. ResetOrder draws an order
 * number, copies its foods and sets the pictures; PickOrder checks the stock and hands the order
 * to the market, along with this card. The market's instance must exist before either runs, as
 * both read it without a null check.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>One order of the grocery market: one to three different foods, bought with one of each from the stock.</summary>
public sealed class GrossaryEventOrderScript : Component
{
    public const int Orders = 13;

    /// <summary>
    /// Order n is row n - 1, and its picture is found by the same number, so moving a row also
    /// changes which picture it gets. The row count must match Orders.
    /// </summary>
    private static readonly FoodType[][] Table =
    [
        [FoodType.Can],
        [FoodType.Milk],
        [FoodType.Tomato],
        [FoodType.Can, FoodType.Milk],
        [FoodType.Tomato, FoodType.Milk],
        [FoodType.Egg, FoodType.Tomato],
        [FoodType.Egg, FoodType.Tomato, FoodType.Milk],
        [FoodType.Brinjal],
        [FoodType.Egg],
        [FoodType.Egg, FoodType.Milk],
        [FoodType.Brinjal, FoodType.Milk],
        [FoodType.Brinjal, FoodType.Can],
        [FoodType.Can, FoodType.Milk, FoodType.Brinjal],
    ];

    public Image comboImg = null!;
    public Image[] icons = [];

    public int orderId { get; set; }
    public List<FoodType> foodTypes { get; private set; } = [];
    public Sequence? sequence { get; private set; }

    private static GrossaryEventPlayScript Market => GrossaryEventPlayScript.instance!;

    /// <summary>The foods of an order, for orders 1 to 13.</summary>
    public static IReadOnlyList<FoodType>? FoodsOf(int order) => order is >= 1 and <= Orders ? Table[order - 1] : null;

    public static Node Create(out GrossaryEventOrderScript order)
    {
        var script = order = new GrossaryEventOrderScript();
        var card = Tappable(
            Panel("ui/panel-bubble", 340, 250)
                .With(
                    Icon((Picture?)null, 150).At(0, 32).Into(out script.comboImg),
                    Row(4, [.. Enumerable.Range(0, 3).Select(_ => Icon((Picture?)null, 72).Node)]).At(0, -72)
                ),
            script.PickOrder
        );
        // The small icons are told from the 150-wide combo picture by their width of 72, so a new
        // icon size must be changed here too.
        script.icons = [.. card.Node.AllBelow<Image>().Where(image => image.Node.Size.X == 72)];
        return card.Named("Order").Node.With(script);
    }

    public void ResetOrder()
    {
        orderId = GrossaryEventPlayScript.GetRandomOrderId();
        CreateOrder();
        comboImg.Picture = Market.totalCombos[orderId - 1];
        // Order 4, Can and Milk, fills the first two icons and hides the third.
        foreach (var (i, icon) in icons.Index())
        {
            icon.Node.Active = i < foodTypes.Count;
            if (i < foodTypes.Count)
                icon.Picture = Market.orderIcons[(int)foodTypes[i]];
        }
    }

    /// <summary>
    /// Copies the foods into a new list, so the shared table stays untouched; a number outside 1 to
    /// 13 leaves the former foods in place.
    /// </summary>
    public void CreateOrder()
    {
        if (FoodsOf(orderId) is { } foods)
            foodTypes = [.. foods];
    }

    public void PickOrder()
    {
        // Ends the shakes of the last tap, so that new ones join a fresh sequence.
        sequence?.Kill();
        sequence = Tween.Sequence(Node);
        if (IsFoodAvailableInMarket())
            Market.BuyOrder(foodTypes, this);
    }

    /// <summary>Every food of the order is in stock; each missing one shakes in the market.</summary>
    public bool IsFoodAvailableInMarket()
    {
        var isAvailable = true;
        // Goes on after a missing food, so that all the missing ones shake. One in stock is
        // enough, as no order names a food twice.
        foreach (var food in foodTypes)
        {
            if (Market.GetFoodValue(food) >= 1)
                continue;
            isAvailable = false;
            AnimateFoodNotAvailable(Market.GetFoodPosition(food));
        }
        return isAvailable;
    }

    public void AnimateFoodNotAvailable(Node place)
    {
        // A shake cut short can leave the icon at an odd size, so it starts again from full size.
        // The sequence may still be null here, because the market also checks stock without a tap.
        place.Scale = Vector2.One;
        (sequence ??= Tween.Sequence(Node)).Join(place.ShakeScale(0.1f, 0.5f, vibrato: 10, fadesOut: false));
        SoundManager.Play(AudioClipType.SMALL_POPUP_OUT);
    }
}
