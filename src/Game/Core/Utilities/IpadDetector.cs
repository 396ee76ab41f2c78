namespace Brisketvale.Game.Core;

/// <summary>Tells whether to use tablet layouts. The game's screen is always a phone's.</summary>
public static class IpadDetector
{
    public static bool IsCurrentDeviceIpad() => false;
}
