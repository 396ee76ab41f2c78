using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.Shop;

/// <summary>The reward rows of the offers' animations: a picture and its amount, for any kind of reward.</summary>
internal static class RewardRows
{
    public static SeasonPassInfoPopUpReward Make(Node parent, float size)
    {
        var cell = CommonSeasonPassRewardsCellView.Create(
            size,
            SeasonPassRewardType.SINGLE,
            Enums.Values<RewardType>()
        );
        var row = new SeasonPassInfoPopUpReward
        {
            seasonPassCellRewardViews = [cell.Require<CommonSeasonPassRewardsCellView>()],
        };
        new Node("Reward", row, cell).Sized(size * 1.3f, size + 40).Spawn(parent);
        return row;
    }
}
