namespace Brisketvale.Game.Kitchen;

/// <summary>Draws a bhatura's burnt picture over its unburnt one; its burn animation calls <see cref="setupBurn"/>.</summary>
public sealed class BhaturaPrefabHandleScript : Component
{
    public required SortOrder NotBurned { get; init; }
    public required SortOrder Burned { get; init; }

    public void setupBurn() => Burned.Order = NotBurned.Order + 1;
}
