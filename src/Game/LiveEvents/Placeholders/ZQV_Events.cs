namespace Brisketvale.Game;

/// <summary>The features that have a tuning record.</summary>
[Placeholder]
public enum ZQV_Events
{
    Achievement = 24,
    TruckComplete = 33,
}
