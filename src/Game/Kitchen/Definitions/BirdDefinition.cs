namespace Brisketvale.Game.Kitchen;

/// <summary>A bird that flies across the street now and then, for looks only.</summary>
public sealed class BirdDefinition
{
    /// <summary>Its body, and its wing whose shoulder is at <see cref="Shoulder"/>, as "#body" and "#wing" of one picture.</summary>
    public string Art { get; init; } = "scenes/bird";

    /// <summary>Where the wing joins the body, in the picture.</summary>
    public Vector2 Shoulder { get; init; } = new(83, 61);

    /// <summary>Where its paths begin on the screen; path i ends at point i of <see cref="To"/>.</summary>
    public Vector2[] From { get; init; } = [];

    public Vector2[] To { get; init; } = [];
}
