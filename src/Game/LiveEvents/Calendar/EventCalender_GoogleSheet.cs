using Brisketvale.Game.Content;
using Brisketvale.Game.Core;

namespace Brisketvale.Game.LiveEvents;

/// <summary>One live event's calendar: from which level or truck it unlocks, and on which days it runs.</summary>
public sealed class EventCalender_GoogleSheet
{
    public EventCalenderName EventName { get; init; }
    public int UnlockedAt { get; init; } = 40;
    public UnlockedType unlockedType { get; init; }
    public TimerType timerType { get; init; }
    public bool isRequiredLogiIn { get; init; }
    public DayOfWeek StartDay { get; init; }
    public DayOfWeek EndDay { get; init; }
    public int StartDate { get; init; }
    public int EndDate { get; init; }
    public bool IsMonthEndDate { get; init; }
    public bool IsResetInCurrentInterval { get; init; }
    public int NextTimeOpenDays { get; init; }
    public List<DayOfWeek> SpecificDays { get; init; } = [];
    public List<int> DateList { get; init; } = [];
    public List<ActiveMonthDate_ForSignleDays> _ActiveMonthDate_SingleDayList { get; init; } = [];
    public List<DayRange> DateIntervalList { get; init; } = [];
    public List<ActiveMonthDate> _ActiveMonthDateList { get; init; } = [];
    public float ActivateTime { get; init; } = 1;
    public int Priority { get; init; }
    public List<SheetDataSo> FileName { get; init; } = [];

    public DateTime Now => GameUtilities.Now;

    public int Unlocked =>
        SPrefs.GetInt(
            unlockedType == UnlockedType.TruckType ? DBKeys.LastTruckUnlocked : DBKeys.LastHighestLevelUnlocked,
            1
        );

    public bool IsUnlocked => Unlocked >= UnlockedAt;

    public ActiveMonths CurrentMonthType => MonthLengths.Of(Now);

    public bool IsActive => IsActiveOn(Now.Date);

    public bool IsUnlockedAndActive => true;

    /// <summary>Whether the record's own rule holds on <paramref name="date"/>; it reads the record only.</summary>
    public bool IsActiveOn(DateTime date)
    {
        var day = date.Day;
        var monthType = MonthLengths.Of(date);
        return timerType switch
        {
            TimerType.Weekly => IsWeekdayIn(date.DayOfWeek, StartDay, EndDay),
            TimerType.Monthly => MonthlyWindow(date) is var (start, end) && start <= day && day <= end,
            TimerType.Specific => SpecificDays.Contains(date.DayOfWeek),
            TimerType.SingleDay => DateList
                .Concat(
                    _ActiveMonthDate_SingleDayList
                        .FirstOrDefault(entry => entry.activeMonths == monthType)
                        ?.DateIntervalList
                        ?? []
                )
                .Contains(day),
            TimerType.MoreThanOneDay => DateIntervalList
                .Concat(
                    _ActiveMonthDateList.FirstOrDefault(entry => entry.activeMonths == monthType)?.DateIntervalList
                        ?? []
                )
                .Any(range => range.Contains(day)),
            TimerType.None => true,
            _ => false,
        };
    }

    /// <summary>The weekday rule of the schedule store, for any day.</summary>
    public static bool IsWeekdayIn(DayOfWeek day, DayOfWeek start, DayOfWeek end) =>
        end == DayOfWeek.Sunday ? day == DayOfWeek.Sunday || day >= start : start <= day && day <= end;

    /// <summary>This month's window, rolled on past the days that have gone when the record asks for it.</summary>
    private (int Start, int End) MonthlyWindow(DateTime date)
    {
        var daysInMonth = DateTime.DaysInMonth(date.Year, date.Month);
        var start = StartDate;
        var end = IsMonthEndDate ? daysInMonth : EndDate;
        return IsResetInCurrentInterval && date.Day > end
            ? Rolled(start, end, NextTimeOpenDays, date.Day, daysInMonth)
            : (start, end);
    }

    /// <summary>
    /// Moves a window of days past <paramref name="day"/> by whole window lengths; a window that would start on the
    /// month's last day or later stays where it is.
    /// </summary>
    public static (int Start, int End) Rolled(int start, int end, int nextTimeOpenDays, int day, int daysInMonth)
    {
        var length = end - start + 1;
        if (length <= 0)
            return (start, end);
        var rolledStart = nextTimeOpenDays + day / length * length + 1;
        return rolledStart < daysInMonth
            ? (rolledStart, Math.Min(rolledStart + (end - start), daysInMonth))
            : (start, end);
    }
}
