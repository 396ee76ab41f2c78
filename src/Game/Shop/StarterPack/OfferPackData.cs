using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Shop;

/// <summary>One starter pack: its goods, its look and the term of its header.</summary>
public sealed class OfferPackData
{
    public List<RewardDataType> giveRewards { get; init; } = [];
    public StarterPackOptions id { get; init; }
    public Picture backPanelSprite { get; init; } = Frames.Teal;

    /// <summary>The outline and shadow of the header.</summary>
    public Color textOutlineColor { get; init; } = Palette.Ink;

    /// <summary>The header's term, also the header of the reward box.</summary>
    public string offerName { get; init; } = "";

    /// <summary>Saved with the last pack bought.</summary>
    public int priority { get; init; }
}
