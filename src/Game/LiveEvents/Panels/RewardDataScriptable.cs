using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.LiveEvents;

/// <summary>A built-in reward tier of an event or offer.</summary>
public class RewardDataScriptable
{
    public List<RewardDataType> giveRewards { get; init; } = [];
}
