namespace Brisketvale.Game.Kitchen;

/// <summary>A group's plates, on a board of their own or, without a picture, on their machine.</summary>
public sealed class PlatesDefinition : PieceDefinition
{
    /// <summary>The picture of one empty plate; cups that come with their food need none.</summary>
    public string Plate { get; init; } = "";

    /// <summary>The plates' centres in the picture that they stand on, in the order in which they are bought.</summary>
    public Vector2[] Places { get; init; } = [];

    public float PlateScale { get; init; } = 1;

    /// <summary>The part of a plate's picture that takes taps.</summary>
    public Rect Touch { get; init; } = new(5, 20, 190, 180);

    /// <summary>Names for the script. Plates that have them are tapped like stations, and are never served.</summary>
    public string[] Names { get; init; } = [];

    /// <summary>
    /// A station of the group that passes the plates' food on to another group's plates. The plates then take no
    /// taps and are never served, and the hint points at the station for them.
    /// </summary>
    public string? Holder { get; init; }

    /// <summary>States that the truck's script plays beyond the common ones.</summary>
    public string[] States { get; init; } = [];

    /// <summary>Everything that can lie on a plate, from the bottom up.</summary>
    public LayerDefinition[] Layers { get; init; } = [];

    public string PlateAt(int level) => AtLevel(Plate, level);

    /// <summary>The name that a plate has while it is empty.</summary>
    public string NameAt(int index) => Names.ElementAtOrDefault(index) ?? $"Plate{index + 1}";

    public override string CardArt(int level) =>
        CustomerFoodItem.IsIngredient(Item)
            ? string.Join('+', LayersOf([Item]).Select(layer => layer.Art))
            : PlateAt(level);

    public IEnumerable<LayerDefinition> LayersOf(string[] facts) => Layers.Where(layer => layer.ShowsFor(facts));
}

/// <summary>One picture of food on a plate.</summary>
/// <param name="When">It shows when the plate has any of these: an ingredient, a state or a dish code.</param>
[Copy(CopyAs.Shared)]
public sealed record LayerDefinition(string Art, string[] When)
{
    public bool ShowsFor(string?[] facts) => When.Intersect(facts).Any();
}
