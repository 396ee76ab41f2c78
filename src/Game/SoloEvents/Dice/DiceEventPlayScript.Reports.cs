/*
 * Sends the board's reports through SoloEventReports under the dice event's header.
 * ResetRewardsPositions ends one board and starts the next, while the reward grants report what
 * was paid, naming the token's cell, such as Target_7.
 */
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.SoloEvents;

public sealed partial class DiceEventPlayScript
{
    public static string PlayedLevelKey => ByteBrewEventsHeader.PlayedLevelKey(ByteBrewEventsHeader.DiceEvent);

    /// <summary>A board begins.</summary>
    public static void StartEvent() => SoloEventReports.SendStart(ByteBrewEventsHeader.DiceEvent);

    /// <summary>A board ends.</summary>
    public static void CompletEvent() => SoloEventReports.SendComplete(ByteBrewEventsHeader.DiceEvent);

    /// <summary>What the cell under the token paid.</summary>
    public static void CollectTargetEvent(int cell, List<RewardDataType> rewards) =>
        SoloEventReports.SendTarget(ByteBrewEventsHeader.DiceEvent, $"Target_{cell}", rewards);
}
