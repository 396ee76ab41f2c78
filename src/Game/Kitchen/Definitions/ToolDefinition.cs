namespace Brisketvale.Game.Kitchen;

/// <summary>A grill, fryer or oven, with a place for each portion that it cooks at once.</summary>
public sealed class ToolDefinition : PieceDefinition
{
    /// <summary>The places' names for the script, in order; the last one serves for all further places.</summary>
    public string[] Names { get; init; } = [];

    /// <summary>For each upgrade level, the centres of the food in the picture.</summary>
    public Vector2[][] Places { get; init; } = [];

    /// <summary>The size of a place's touch area on the screen.</summary>
    public Vector2 Touch { get; init; } = new(136, 210);

    /// <summary>An earlier group with the same picture and places, whose equipment this tool cooks on too.</summary>
    public string? Shares { get; init; }

    /// <summary>The ingredients that its cooked food brings to a plate.</summary>
    public string[] Cooks { get; init; } = [];

    /// <summary>What must be on a plate first, if its food does not go onto an empty one.</summary>
    public PreparedPlate? Needs { get; init; }

    /// <summary>States in which the truck's script cooks its food, beyond the common frying ones.</summary>
    public string[] States { get; init; } = [];

    public bool NeverBurns { get; init; }
    public string Raw { get; init; } = "";
    public string Cooked { get; init; } = "";
    public string Burnt { get; init; } = "";
    public float FoodScale { get; init; } = 1;

    /// <summary>Moves food that is not drawn in the middle of its picture.</summary>
    public Vector2 FoodOffset { get; init; }
}

/// <summary>The plate state that a tool needs, and the item whose storage brings it about.</summary>
public sealed record PreparedPlate(string State, string Item);
