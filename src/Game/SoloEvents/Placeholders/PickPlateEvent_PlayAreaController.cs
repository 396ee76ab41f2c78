/*
 * Keeps the game's static instance, flags and level counter as plain settable values; instance is
 * null until a caller assigns it.
 */
namespace Brisketvale.Game;

/// <summary>The table of the Pick Plate game.</summary>
[Placeholder]
public sealed class PickPlateEvent_PlayAreaController : Component
{
    public static PickPlateEvent_PlayAreaController? instance { get; set; }
    public bool IsPickPlateRunning { get; set; }
    public int LevelIncCounter { get; set; }
    public bool IsPlayAgain { get; set; }
    public bool IsUsedDiamond { get; set; }
}
