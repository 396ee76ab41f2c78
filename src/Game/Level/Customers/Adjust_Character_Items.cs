using Brisketvale.Game.Content;
using Brisketvale.Game.Kitchen;

namespace Brisketvale.Game.Level;

/// <summary>The bubble's places for one, two or three dishes. It closes up as dishes are served.</summary>
public sealed class Adjust_Character_Items : Component
{
    private const float Pitch = 114;
    private const float LowestPlace = 118;
    private const float HeightForOne = 184;
    private const float DishScale = 0.63f;

    private Node[] places = [];
    private Node frame = null!;

    /// <summary>In design pixels, from the middle of the bubble's lower edge.</summary>
    public static Adjust_Character_Items Create()
    {
        var items = new Adjust_Character_Items { places = [.. Enumerable.Range(0, Order.MaxDishes).Select(Place)] };
        return items
            .With(
                Panel("ui/order-bubble", 184, HeightForOne).Pivoted(Anchor.Bottom).At(12, 0).Node.Into(out items.frame)
            )
            .With(items.places);

        // Dishes are drawn in world units.
        static Node Place(int i) =>
            new Node($"Place{i + 1}").At(0, LowestPlace + i * Pitch).Scaled(KitchenSpace.PixelsPerUnit * DishScale);
    }

    /// <summary>Where dish <paramref name="index"/> of an order goes, counted from the top; none when it is too large.</summary>
    public Node? PlaceOf(int index, int count)
    {
        if (count > places.Length)
            return null;
        frame.Size = SizeFor(count);
        return places[Math.Max(0, count - 1 - index)];
    }

    /// <summary>Closes the gap once the served dish's slot is gone.</summary>
    public void ResetMyPositionAndScale() => StartRoutine(CloseUp());

    private Vector2 SizeFor(int count) => frame.Size with { Y = HeightForOne + Pitch * Math.Max(0, count - 1) };

    private IEnumerator<Wait> CloseUp()
    {
        const float Seconds = 0.2f;
        yield return Wait.Seconds(1.15f);
        var slots = places.SelectMany(place => place.Children).ToList();
        foreach (var (slot, place) in slots.Zip(places))
        {
            slot.SetParent(place);
            slot.MoveLocalTo(Vector2.Zero, Seconds);
        }
        frame.SizeTo(SizeFor(slots.Count), Seconds);
    }
}
