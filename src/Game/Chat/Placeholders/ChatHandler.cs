using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.Chat;

/// <summary>The team chat.</summary>
[Placeholder]
public static class ChatHandler
{
    /// <summary>Tells the player's team of a bought pass, with a gift to claim; offline, as now, it sends nothing.</summary>
    public static void SendCookPassMessage(RewardType rewardType, int amount) { }
}
