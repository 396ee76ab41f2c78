using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.Daily;

/// <summary>One day of the hundred-day calendar: one reward, or several shown as a gift.</summary>
public sealed class Daily100RewardData(List<RewardDataType> rewards)
{
    public enum RewardDataTypeEnum
    {
        Single,
        Multiple,
    }

    public RewardDataTypeEnum type => rewards.Count >= 2 ? RewardDataTypeEnum.Multiple : RewardDataTypeEnum.Single;

    public RewardDataType singleReward => rewards[0];

    public IReadOnlyList<RewardDataType> multipleReward => rewards;
}
