using Brisketvale.Game.UI;

namespace Brisketvale.Game.Daily;

/// <summary>One gift of the gift box: its kind, the amount granted and its slot.</summary>
public sealed class GiftsAmount(GiftsAmount.RewardType category, GiftsAmount.GiftType gift, Node giftObj)
{
    public enum RewardType
    {
        Dish,
        BoosterReward,
        CoinsAndDiamond,
    }

    public enum GiftType
    {
        Coin,
        Diamond,
        MagicBooster,
        InstaCook,
        InstaServe,
        NoBurn,
        TwoXCoin,
        CandyBooster,
        ExtraChanceCustomer,
        ExtraChanceTime,
        ExtraChanceThreeConstraint,
        Dish1,
        Dish2,
        Dish3,
        Dish4,
    }

    public RewardType rewardType => category;
    public GiftType Gift => gift;
    public int GiftAmount { get; private set; }

    /// <summary>The slot: the gift's picture, and its amount as its second child.</summary>
    public Node GiftObj => giftObj;

    public bool IsIncluded { get; set; } = true;

    public void Show(int amount)
    {
        GiftAmount = amount;
        giftObj.Children[1].Require<Label>().Text = Numbers.Count(amount);
    }
}
