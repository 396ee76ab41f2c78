namespace Brisketvale.Game;

/// <summary>Knows whether a truck has newer content.</summary>
[Placeholder]
public static class TruckUpdateCheck
{
    public static bool IsCurrentTruckUpdateAvailable() => false;
}
