/*
 * Keeps the serving desk's shape without behaviour: instance yields null, so callers must cope
 * with its absence.
 */
namespace Brisketvale.Game;

/// <summary>The serving desk.</summary>
[Placeholder]
public sealed class CustomerFoodServeHandle : Component
{
    public static CustomerFoodServeHandle? instance => null;

    public CustomerFoodItem? customerFoodItem;

    public Node DishGotBackParticle = null!;

    public void InvalidClickPreafabSpawn(Node target) { }
}
