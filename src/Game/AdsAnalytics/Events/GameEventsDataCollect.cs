/*
 * Builds a record of a title's rewards with the weekday and the player's position, and sends it
 * through ByteBrewEvents.RewardsEvent. A blank title means no report, and a failure while
 * collecting is logged instead of reaching the code that hands out the rewards.
 */
using Brisketvale.Game.Content;
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.AdsAnalytics;

/// <summary>Reports the rewards that are handed out under a title.</summary>
public static class GameEventsDataCollect
{
    public static void AddEventRewardData(string? title, params IEnumerable<RewardDataType> rewards)
    {
        if (string.IsNullOrWhiteSpace(title))
            return;
        try
        {
            ByteBrewEvents.RewardsEvent(Collect(title, rewards).ToDictionary());
        }
        catch (Exception failure)
        {
            // The rewards must reach the player whatever becomes of their report.
            DebugClass.DebugErrorMessage($"The report of {title} failed: {failure}");
        }
    }

    private static ByteBrewEventsRewards Collect(string title, IEnumerable<RewardDataType> rewards)
    {
        // Without the live object the report assumes level 1, sublevel 1.
        var (level, subLevel) = AlwaysAliveScript.instance.OrNull()?.GetCurrentLevel() ?? (1, 1);
        var record = new ByteBrewEventsRewards
        {
            Eventname = title,
            WeekDay = GameUtilities.Now.DayOfWeek,
            Truck = TrucksLevelMaintain.instance.OrNull()?.GetCurrentTruckByTruckLevel(level) ?? 1,
            Level = level,
            SubLevel = subLevel,
        };
        // The sequence is walked inside the caller's try, so a lazy one that throws here is caught
        // too.
        foreach (var reward in rewards)
            record.AddScore(reward);
        return record;
    }
}
