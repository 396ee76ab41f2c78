namespace Brisketvale.Game;

/// <summary>A tuning record that is just a list of rewards.</summary>
[Placeholder]
public sealed class EventRewardClassWithOutRank
{
    public List<RewardDataType>? rewardList;
}
