namespace Brisketvale.Game;

/// <summary>The analytics record of one attempt at a level.</summary>
[Placeholder]
public sealed class LevelProgress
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
}
