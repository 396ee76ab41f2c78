namespace Brisketvale.Game;

/// <summary>One slot of a spinner wheel.</summary>
[Placeholder]
public sealed class SpinWheelRewardData
{
    public RewardDataType? reward;
    public int probability;
}
