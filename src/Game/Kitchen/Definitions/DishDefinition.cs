namespace Brisketvale.Game.Kitchen;

/// <summary>One dish of a truck's menu.</summary>
public sealed class DishDefinition
{
    /// <summary>The number by which levels order it.</summary>
    public string Code { get; init; } = "";

    /// <summary>The group on whose plates it is served.</summary>
    public string Group { get; init; } = "";

    /// <summary>The items to tap, in order, before the plate itself.</summary>
    public string[] Steps { get; init; } = [];

    /// <summary>Its ingredients, where they do not follow from the steps.</summary>
    public List<string>? Items { get; init; }
}
