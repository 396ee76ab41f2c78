namespace Brisketvale.Game.Rewards;

/// <summary>What flies, and so which counter it flies to.</summary>
public enum CoinDiamondMoveEnum
{
    CoinMoveEffect,
    DiamondMoveEffect,
    InfiniteHeartType,
}
