using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.SoloEvents;

/// <summary>One slot of a wheel: its reward, and its weight in the draw, 0 to 99 (see <see cref="SpinWheelOdds"/>).</summary>
public sealed class SpinWheelRewardData
{
    public RewardDataType reward = new(RewardType.Coin, 0);
    public int probability;
}
