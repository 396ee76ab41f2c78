using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.SoloEvents;

/// <summary>One reward that the reward-box screen shows.</summary>
public sealed record RewardInfo(RewardType rewardType, int quantity);
