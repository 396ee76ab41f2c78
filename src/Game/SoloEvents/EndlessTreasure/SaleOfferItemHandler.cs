using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>One reward shown on an Endless Treasure card: its picture and amount.</summary>
public sealed class SaleOfferItemHandler : Component
{
    private const float Size = 84;

    public Image itemImage { get; private init; } = null!;
    public Label itemCountText { get; private init; } = null!;
    public RewardDataType currentRewardData { get; private set; } = new(RewardType.Coin, 0);

    public static SaleOfferItemHandler Create(RewardDataType reward)
    {
        var item = new SaleOfferItemHandler
        {
            itemImage = Icon(RewardSpriteController.GetRewardSprite(reward.rewardType), Size),
            itemCountText = Readout(Style.Count.Left(), 130),
        };
        new Node("Item", item, Row(4, item.itemImage, item.itemCountText)).Sized(Size + 134, Size);
        item.SetUpItem(reward);
        return item;
    }

    public void SetUpItem(RewardDataType reward)
    {
        currentRewardData = reward;
        itemImage.Picture = RewardSpriteController.GetRewardSprite(reward.rewardType);
        itemImage.Node.Scaled(
            reward.rewardType is RewardType.Coin or RewardType.Diamond or RewardType.InfiniteHeartTime ? 0.85f : 1
        );
        itemCountText.Text = reward.GetAmountString();
    }

    public Picture? GetMyImage() => itemImage.Picture;

    public RewardDataType GetRewardData() => currentRewardData;
}
