namespace Brisketvale.Game;

public static partial class GameUtilities
{
    /// <summary>Follows the minutes of a timed reward.</summary>
    public const string rewardTimePostFix = "M";

    public static string GetRewardPostFix(RewardType type) => MyDB.onlyTimers.Contains(type) ? rewardTimePostFix : "";

    public static RewardDataType ConvertToRewardData(InboxRewardDataType reward) =>
        new(reward.SelectRewardType, reward.Amount, RewardConfigType.Default);

    public static List<RewardDataType> ConvertToRewardDataTypeList(IEnumerable<InboxRewardDataType> rewards) =>
        [.. rewards.Select(ConvertToRewardData)];

    /// <summary>Every variant of a reward pays the same.</summary>
    public static int GetRemoteConfigRewardAmount(RewardConfigType type, int amount) => amount;
}
