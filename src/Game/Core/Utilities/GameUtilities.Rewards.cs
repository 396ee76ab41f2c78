/*
 * Converts inbox rewards into RewardDataType values, keeping type and amount and setting the
 * Default variant; the list form keeps the order and gives an empty list for empty input.
 */
using Brisketvale.Game.Outreach;
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.Core;

public static partial class GameUtilities
{
    public static RewardDataType ConvertToRewardData(InboxRewardDataType reward) =>
        new(reward.SelectRewardType, reward.Amount, RewardConfigType.Default);

    public static List<RewardDataType> ConvertToRewardDataTypeList(IEnumerable<InboxRewardDataType> rewards) =>
        [.. rewards.Select(ConvertToRewardData)];

    /// <summary>Every variant of a reward pays the same.</summary>
    public static int GetRemoteConfigRewardAmount(RewardConfigType type, int amount) => amount;
}
