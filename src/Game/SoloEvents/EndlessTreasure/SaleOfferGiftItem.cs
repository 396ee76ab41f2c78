using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>The gift bag that holds a card's rewards when they are not shown one by one; its info icon lists them.</summary>
public sealed class SaleOfferGiftItem : Component
{
    public List<RewardDataType> allRewardData { get; private set; } = [];
    public Node infoIconTransform { get; private init; } = null!;

    public static SaleOfferGiftItem Create(List<RewardDataType> rewards)
    {
        var info = RoundButton("icons/info", null, 56).Named("GiftInfo");
        var gift = new SaleOfferGiftItem { infoIconTransform = info.Node };
        info.Clicked.Wired = gift.SeeAllGiftItem;
        new Node(
            "Gift",
            gift,
            Icon("rewards/gift-box", 96),
            info.Node.At(50, 30),
            Readout(Style.Caption, 200, text: $"x{Numbers.Count(rewards.Count)}").At(0, -40)
        ).Sized(140, 100);
        gift.SetGiftData(rewards);
        return gift;
    }

    public void SeeAllGiftItem() =>
        CommonPanelHandler.instance?.MessageRewardInfoPopup.OnShowPopUpInformation(
            allRewardData,
            infoIconTransform,
            InfoPopUpLayoutType.HORIZONTAL
        );

    public void SetGiftData(List<RewardDataType> rewards) => allRewardData = rewards;

    /// <summary>New entries of the same kinds and amounts.</summary>
    public RewardDataType[] GetRewardsForGift() =>
        [.. allRewardData.Select(reward => new RewardDataType(reward.rewardType, reward.Amount))];

    /// <summary>The bag leaves its card for the panel's root; the chain plays the sequence once its rewards are taken.</summary>
    public Sequence PlayGiftBuyAnimation(Node root)
    {
        infoIconTransform.Hide();
        Node.SetParent(root, keepWorld: true);
        var sequence = Tween.Sequence(this);
        sequence.Pause();
        return sequence;
    }
}
