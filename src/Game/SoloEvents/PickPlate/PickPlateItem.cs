/*
 * Shows one reward as a picture with its amount, with or without a plaque behind the number.
 * Create builds the node and its parts; SetRewardItem then stores a reward and draws it through
 * UpdateItem, and AddAmount changes the stored amount afterwards. Each redraw ends in ShowAmount,
 * which hides the number and plaque for BadFood.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>One item of the Pick Plate game as it shows: under a plate, in the box, or on its way there.</summary>
public sealed class PickPlateItem : Component
{
    public Image itemImg { get; private set; } = null!;
    public Label rewardText { get; private set; } = null!;
    public Node? rewardTextParent { get; private set; }
    public RewardDataType collectedReward { get; private set; } = new(RewardType.Coin, 0);
    public bool isSet { get; set; }

    /// <param name="withPlaque">Gives the amount a dark capsule to stand on, as in the box.</param>
    public static Node Create(string name, float size, bool withPlaque)
    {
        var item = new PickPlateItem();
        item.itemImg = Icon((Picture?)null, size * 0.78f).At(0, size * 0.08f);
        item.rewardText = Readout(Style.Caption.OfSize(size * 0.3f), size).At(0, -size * 0.36f);
        item.rewardTextParent = withPlaque
            ? Panel("ui/counter-pill", size * 0.8f, size * 0.34f).At(0, -size * 0.36f).Node
            : null;
        return new Node(name, item, item.itemImg, item.rewardTextParent, item.rewardText).Sized(size);
    }

    public void SetRewardItem(RewardDataType reward)
    {
        // A new RewardDataType is built so that a later AddAmount changes this item's amount and
        // not that of the caller's object.
        collectedReward = new(reward.rewardType, reward.Amount, reward.remoteConfigType);
        UpdateItem();
        isSet = true;
    }

    public void UpdateItem()
    {
        itemImg.Picture = RewardSpriteController.GetRewardSprite(collectedReward.rewardType);
        rewardText.Text = collectedReward.GetAmountString();
        ShowAmount();
    }

    public void AddAmount(int amount)
    {
        collectedReward.Amount += amount;
        // A total of zero shows as blank: 20 coins followed by AddAmount(-20) leave the picture
        // with no number.
        rewardText.Text = collectedReward.Amount == 0 ? "" : collectedReward.GetAmountString();
        ShowAmount();
    }

    public void ObjectImgAndCount_OnOff(bool state)
    {
        itemImg.Node.Active = state;
        rewardText.Node.Active = state;
        // The plaque exists only when Create was asked for one, and it stays hidden for BadFood
        // even when state is true.
        rewardTextParent?.Active = state && collectedReward.rewardType != RewardType.BadFood;
    }

    private void ShowAmount()
    {
        var isShown = collectedReward.rewardType != RewardType.BadFood;
        rewardText.Node.Active = isShown;
        rewardTextParent?.Active = isShown;
    }
}
