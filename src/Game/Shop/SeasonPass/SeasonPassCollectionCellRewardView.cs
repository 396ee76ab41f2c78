/*
 * Shows a single collected reward as a picture with its amount under it; Create builds the view
 * empty, and SetUI fills it and makes it visible.
 */
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Shop;

/// <summary>One line of a summary of collected rewards: the reward's picture and its amount, as the reward views write it.</summary>
public sealed class SeasonPassCollectionCellRewardView : Component
{
    public Image seasonPassRewardImage { get; init; } = null!;
    public Label seasonPassRewardText { get; init; } = null!;

    public static SeasonPassCollectionCellRewardView Create(float size)
    {
        var view = new SeasonPassCollectionCellRewardView
        {
            seasonPassRewardImage = Icon((Picture?)null, size),
            seasonPassRewardText = Readout(Style.Count.OfSize(36), size * 1.6f),
        };
        // Passing the view in makes this its Node, the one SetUI shows, so no reference is kept
        // here. For a size of 100 the amount is 160 wide and sits at -50.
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
        seasonPassRewardText.Text = reward.GetAmountString();
        Node.Show();
    }
}
