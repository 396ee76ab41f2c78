namespace Brisketvale.Game.Kitchen;

/// <summary>A picture that takes no taps.</summary>
public sealed class PropDefinition : PieceDefinition
{
    /// <summary>Degrees that it turns by in every frame about its own x, y and z axes, as a fan does.</summary>
    public Vector3? Turns { get; init; }
}
