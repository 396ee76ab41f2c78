/*
 * Numbers what a board cell can hold. The values are written out and jump from 11 to 22, so a
 * member added in between needs its own number.
 */
namespace Brisketvale.Game;

/// <summary>The dice board.</summary>
[Placeholder]
public static class DiceEventPlayScript
{
    /// <summary>What a board cell holds.</summary>
    public enum Reward
    {
        Coin = 0,
        Diamond = 1,
        MagicBooster = 2,
        InstaServe = 3,
        CandyBooster = 4,
        InstaCook = 5,
        NoBurn = 6,
        TwoXCoin = 7,
        ExtraChanceCustomer = 8,
        ExtraChanceTime = 9,
        ExtraChanceThreeConstraint = 10,
        InfiniteHeartTime = 11,
        Key = 22,
        GiftBox = 23,
    }
}
