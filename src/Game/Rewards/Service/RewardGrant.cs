using Brisketvale.Game.Core;

namespace Brisketvale.Game.Rewards;

/// <summary>What one box gives. It works on copies, summed by type, so that callers can reuse their reward tables.</summary>
/// <param name="save">False when the caller has saved the rewards already.</param>
public sealed class RewardGrant(IEnumerable<RewardDataType> rewards, bool save)
{
    private readonly List<RewardDataType> singles = Merge(rewards);

    public bool IsUnsaved => save;

    public bool IsDoubled { get; set; }

    /// <summary>All that the player receives.</summary>
    public List<RewardDataType> Rewards => Times(IsDoubled ? 2 : 1);

    /// <summary>What the grant paid for a part of what it was made of, as tuned and doubled with the rest.</summary>
    public List<RewardDataType> PaidFor(IEnumerable<RewardDataType> listed) =>
        new RewardGrant(listed, save) { IsDoubled = IsDoubled }.Rewards;

    /// <summary>The share of <see cref="Rewards"/> that the caller has not saved.</summary>
    public List<RewardDataType> Owed =>
        save ? Rewards
        : IsDoubled ? Times(1)
        : [];

    private static List<RewardDataType> Merge(IEnumerable<RewardDataType> rewards) =>
        [
            .. rewards
                .GroupBy(reward => reward.rewardType)
                .Select(kind => new RewardDataType(
                    kind.Key,
                    kind.Sum(reward =>
                        GameUtilities.GetRemoteConfigRewardAmount(reward.remoteConfigType, reward.Amount)
                    ),
                    kind.Count() == 1 ? kind.First().remoteConfigType : RewardConfigType.Default
                )),
        ];

    private List<RewardDataType> Times(int factor) =>
        [
            .. singles.Select(reward => new RewardDataType(
                reward.rewardType,
                reward.Amount * factor,
                reward.remoteConfigType
            )),
        ];
}
