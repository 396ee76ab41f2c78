namespace Brisketvale.Game.SoloEvents;

/// <summary>One checkpoint over the lava: a place for each avatar, and a place in the lava for each that falls.</summary>
public sealed class LevelCheckPointData
{
    public List<Vector2> playerPositions { get; } = [];
    public List<Vector2> throwOutPositions { get; } = [];
}
