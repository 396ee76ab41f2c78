namespace Brisketvale.Game.Content;

/// <summary>The booster that a level's start panel recommends.</summary>
public enum RecommandedBooster
{
    NoBurn,
    TwoXCoin,
    InstaCook,
    AutoServe,
    None,
}
