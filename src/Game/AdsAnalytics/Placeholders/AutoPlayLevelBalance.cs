/*
 * Adds the level's position and fail counts to the shared LevelFigures. TotalCoinSpentOnUpgrade is
 * static, so it carries over from one attempt's record to the next.
 */
namespace Brisketvale.Game;

/// <summary>The balancing record of one attempt at a level.</summary>
[Placeholder]
public sealed class AutoPlayLevelBalance : LevelFigures
{
    public int Truck { get; set; }
    public int Level { get; set; }
    public int SubLevel { get; set; }

    public static int TotalCoinSpentOnUpgrade { get; set; }

    public int STCFailCount { get; set; }

    public int SCCFailCount { get; set; }

    public int SCFailCount { get; set; }

    public void SendEvent() { }
}
