using Brisketvale.Game.Core;

namespace Brisketvale.Game.LiveEvents;

public static partial class CheckEventActivateDeActivate
{
    private static readonly Dictionary<string, List<DayOfWeek>> SpecificWeekDay = [];
    private static readonly Dictionary<string, List<int>> SpecificSingleDate = [];
    private static readonly Dictionary<string, List<DayRange>> SpecificMoreThanOneDate = [];

    private static DateTime Today => GameUtilities.Now.Date;

    public static DateTime GetNowDateTime() => GameUtilities.Now;

    public static DateTime GetNowDate() =>
        ServerTimeCheckController.instance.OrNull()?.GetServerDateTime.Date ?? GameUtilities.Now.Date;

    public static bool CheckIsCurrentDay(long ticks) => ticks != 0 && Periods.IsThisDay(ticks);

    /// <summary>Weeks run from Monday 00:00 to the next Monday 00:00.</summary>
    public static bool CheckIsCurrentWeek(long ticks) => ticks != 0 && Periods.IsThisWeek(ticks);

    public static bool CheckIsCurrentMonth(long ticks) => ticks != 0 && Periods.IsThisMonth(ticks);

    /// <summary>
    /// Today lies in the window. Sunday as the end closes the week, so it always passes; a window that would run past
    /// Sunday into the next week passes on no day.
    /// </summary>
    public static bool CheckIsActiveDay(DayOfWeek startDay, DayOfWeek endDay) =>
        EventCalender_GoogleSheet.IsWeekdayIn(Today.DayOfWeek, startDay, endDay);

    public static void SetSpecificDays(string name, IEnumerable<DayOfWeek> days) => SpecificWeekDay[name] = [.. days];

    public static void SetSpecificSingleDates(string name, IEnumerable<int> days) =>
        SpecificSingleDate[name] = [.. days];

    public static void SetSpecificMoreThanOneDates(string name, IEnumerable<DayRange> ranges) =>
        SpecificMoreThanOneDate[name] = [.. ranges];

    public static bool CheckSpecificDays(string name) =>
        SpecificWeekDay.TryGetValue(name, out var days) && days.Contains(Today.DayOfWeek);

    public static bool CheckSpecificSingleDates(string name, long ticks) =>
        SpecificSingleDate.TryGetValue(name, out var days) && days.Contains(new DateTime(ticks).Day);

    /// <summary>Only the day of the month is compared, not the month.</summary>
    public static bool CheckSpecificMoreThanOneDates(string name, long ticks) =>
        SpecificMoreThanOneDate.TryGetValue(name, out var ranges)
        && ranges.Exists(range => range.Contains(new DateTime(ticks).Day));

    /// <summary>Whether a saved moment lies in the event's current interval; a moment of 0 never does.</summary>
    public static bool CheckEvent_LastupdateTime(string name, long ticks) =>
        ticks > 0
        && ticks <= DateTime.MaxValue.Ticks
        && GetTimeType(name) switch
        {
            TimerType.Weekly => CheckIsCurrentWeek(ticks),
            TimerType.Monthly when GetResetType(name) => CheckIsCurrentMonth(ticks)
                && GetStartDate(name, 0) <= new DateTime(ticks).Day
                && new DateTime(ticks).Day <= GetEndDate(name, 25),
            TimerType.Monthly => CheckIsCurrentMonth(ticks),
            TimerType.MoreThanOneDay => CheckSpecificMoreThanOneDates(name, ticks),
            TimerType.Specific or TimerType.SingleDay => CheckIsCurrentDay(ticks),
            _ => false,
        };
}
