namespace Brisketvale.Game.Content;

/// <summary>The levels that a truck owns, both ends included.</summary>
public sealed record TruckLimit(int TruckNo, int StartLevel, int EndLevel)
{
    public bool Holds(int level) => StartLevel <= level && level <= EndLevel;
}
