namespace Brisketvale.Game.Shop;

/// <summary>The picture of a gift box, by its name in the art.</summary>
public sealed class SeasonPassGiftboxDetails
{
    public string giftboxImageSprite = "rewards/gift-box";
}
