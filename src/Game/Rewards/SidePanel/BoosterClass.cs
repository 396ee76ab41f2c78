/*
 * Holds one booster type with the picture, amount label and burst that show it in the strip.
 * Create builds the node tree and fills the three fields through its out arguments; the
 * constructor alone leaves them null.
 */
using Brisketvale.Game.Level;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Rewards;

/// <summary>One slot of the booster strip.</summary>
public sealed class BoosterClass(RewardType type) : Component
{
    public Image RewardImg = null!;
    public Label AmountText = null!;
    public Particles particleEffect = null!;

    public RewardType rewardType => type;
    /// <summary>
    /// True for the infinite types, whose amount is a time rather than a count.
    /// </summary>
    public bool IsInMinutes => RewardDataType.IsInifiniteType(type);

    public static BoosterClass Create(RewardType type)
    {
        var slot = new BoosterClass(type);
        return slot.Named(type.ToString())
            .Sized(116, 106)
            .With(
                Icon((Picture?)null, 76).At(0, 15).Into(out slot.RewardImg),
                slot.IsInMinutes ? Icon("icons/infinity", 44).At(38, 32) : null,
                Readout(Style.Small.OfSize(30) with { Wraps = false }, 124, text: "0")
                    .At(0, -39)
                    .Into(out slot.AmountText),
                Sparkles.Burst(12).Hidden().Into(out slot.particleEffect)
            );
    }
}
