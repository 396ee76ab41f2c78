using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Shop;

/// <summary>One line of a summary of collected rewards: the reward's picture and its amount, in minutes for time.</summary>
public sealed class SeasonPassCollectionCellRewardView : Component
{
    public Image seasonPassRewardImage { get; init; } = null!;
    public Label seasonPassRewardText { get; init; } = null!;
    public string commonRewardStringFormat { get; init; } = "{0}";
    public string infinateRewardStringFormat { get; init; } = "{0} Min";

    public static SeasonPassCollectionCellRewardView Create(float size)
    {
        var view = new SeasonPassCollectionCellRewardView
        {
            seasonPassRewardImage = Icon((Picture?)null, size),
            seasonPassRewardText = Readout(Style.Count.OfSize(36), size * 1.6f),
        };
        new Node(
            "CollectedReward",
            view,
            view.seasonPassRewardImage.At(0, 12),
            view.seasonPassRewardText.At(0, -size / 2)
        ).Sized(size);
        return view;
    }

    public void SetUI(RewardDataType reward)
    {
        seasonPassRewardImage.Picture = RewardSpriteController.GetRewardSprite(reward.rewardType);
        var format =
            reward.rewardType == RewardType.InfiniteHeartTime ? infinateRewardStringFormat : commonRewardStringFormat;
        seasonPassRewardText.Text = string.Format(format, reward.Amount);
        Node.Show();
    }
}
