namespace Brisketvale.Game;

/// <summary>A reward attached to an inbox message.</summary>
[Placeholder]
public sealed record InboxRewardDataType(RewardType SelectRewardType, int Amount);
