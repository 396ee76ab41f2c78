namespace Brisketvale.Game;

/// <summary>One reward that the reward-box screen shows.</summary>
public sealed record RewardInfo(RewardType rewardType, int quantity);
