/*
 * Extends LevelFigures with the level's position and the counts of boosters, failures, food,
 * customers and ads for one attempt. Callers set the properties directly, and no rule ties one to
 * another.
 */
namespace Brisketvale.Game;

/// <summary>The analytics record of one attempt at a level.</summary>
[Placeholder]
public sealed class LevelProgress : LevelFigures
{
    public int Truck { get; set; }
    public int Level { get; set; }
    public int SubLevel { get; set; }
    public int B_BurnProof { get; set; }
    public int B_DoubleCoin { get; set; }
    public int B_AutoServe { get; set; }
    public int B_InstaCook { get; set; }
    public int FailCount { get; set; }
    public int SCFailCount { get; set; }

    public int FoodBurns { get; set; }

    public int FoodDiscard { get; set; }

    public string T3_ST { get; set; } = "";

    public int LevelAttempt { get; set; }

    public int Customer { get; set; }

    public int CustomerLeave { get; set; }

    public int B_InstaServe { get; set; }

    public int B_MagicDish { get; set; }

    public int B_Candy { get; set; }

    public int Ads_SC { get; set; }

    public int Ads_DoubleCoin { get; set; }

    /// <summary>
    /// Returns a new empty dictionary whatever isFail says, so the figures above do not reach the
    /// caller.
    /// </summary>
    public Dictionary<string, string> ToDictionary(bool isFail) => [];
}
