using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Rewards;

/// <summary>A reward's picture over its amount, with a badge when it is an unlimited booster.</summary>
public sealed class RewardTile : Component
{
    public Image Picture = null!;
    public Label Amount = null!;
    private Image infinity = null!;

    public static RewardTile Create(float size, bool glows = false)
    {
        var tile = new RewardTile();
        var style = Style.BigNumber.OfSize(Math.Max(30, size * 0.32f));
        return tile.Sized(size)
            .With(
                glows ? Glow.Halo(size * 1.9f) : null,
                Icon((Picture?)null, size).Into(out tile.Picture),
                Icon("icons/infinity", size * 0.42f).At(size * 0.36f, size * 0.36f).Hidden().Into(out tile.infinity),
                Readout(style, size * 1.35f).At(0, -size * 0.52f).Into(out tile.Amount)
            );
    }

    /// <param name="amount">The text under the picture; by default the amount, in minutes for a timed reward.</param>
    public RewardTile Show(RewardDataType reward, string? amount = null)
    {
        Picture.Picture = RewardSpriteController.GetRewardSprite(reward.rewardType);
        Amount.Text = amount ?? reward.GetAmountString();
        infinity.Node.Active = reward.IsInifiniteType();
        Node.Show();
        return this;
    }
}
