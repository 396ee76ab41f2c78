/*
 * Answers the same for any event key: no timer type, no matching date and not active, so callers
 * find no live event to run.
 */
namespace Brisketvale.Game;

/// <summary>The saved schedules of the live events.</summary>
[Placeholder]
public static class CheckEventActivateDeActivate
{
    public static TimerType GetTimeType(string eventKeyName) => TimerType.None;

    public static bool CheckSpecificSingleDates(string eventKeyName, long ticks) => false;

    public static bool CheckSpecificMoreThanOneDates(string eventKeyName, long ticks) => false;

    public static bool IsEventUnlockedAndActive(string eventKeyName) => false;
}
