/*
 * Checks one parsed calendar entry at a time and returns a sentence for the first rule it breaks,
 * which EventCalendar.Load throws as a fault on the row. Fault looks first at what the kind of
 * event demands, then at the columns that its timer type uses. Columns that belong to another
 * timer type are not checked. Nothing is kept between calls, so rules that compare rows, such as
 * unique names, belong in Load.
 */
namespace Brisketvale.Game.LiveEvents;

/// <summary>What the calendar file must keep, so that no event opens on a day it should not, or never closes.</summary>
public static class EventCalendarRules
{
    /// <summary>The events that count their runs with a run timer, which needs a countdown to end them.</summary>
    private static readonly EventCalenderName[] RunTimed =
    [
        EventCalenderName.ColorEvent,
        EventCalenderName.Dice,
        EventCalenderName.Grocery,
        EventCalenderName.ChefFortune,
    ];

    /// <summary>The team and leaderboard events; every other kind is played alone.</summary>
    private static readonly EventCalenderName[] Team =
    [
        EventCalenderName.LikeFever,
        EventCalenderName.TeamTournamnet,
        EventCalenderName.SpringSeason,
        EventCalenderName.KeyLeague,
        EventCalenderName.TeamTreasure,
        EventCalenderName.CarRace,
        EventCalenderName.LightningClash,
        EventCalenderName.TeamQuest,
        EventCalenderName.BonusLevel,
    ];

    /// <summary>
    /// A kind missing from Team counts as solo, so a new team event must be added there or its row
    /// is refused for asking for a sign-in or a priority.
    /// </summary>
    public static bool IsSolo(EventCalenderName kind) => !Team.Contains(kind);

    /// <summary>The first rule that the entry breaks, or null.</summary>
    public static string? Fault(EventCalendar.Entry entry)
    {
        var record = entry.Record;
        if (IsSolo(record.EventName) && (record.isRequiredLogiIn || entry.Priority != 0))
            return $"{record.EventName.ToString()} is played alone, so it needs SignIn no and Priority 0";
        // StartCountdown has no case for None, so such an event would get no countdown and its
        // EndDateTime would stay at the default value.
        if (RunTimed.Contains(record.EventName) && record.timerType == TimerType.None)
            return $"{record.EventName.ToString()} has a run timer, which a None calendar would end at once";
        // The first matching arm wins, so an EndDate of 30 gets the advice about MonthEnd and not
        // the general message. Weekdays count from Sunday as 0: Friday to Monday is 5 > 1 and is
        // refused, while Friday to Sunday passes because Sunday as the end closes the week. With
        // MonthEnd yes, StartDate 5 and EndDate 0 pass, but StartDate 0 still fails.
        return record.timerType switch
        {
            TimerType.Weekly when record.StartDay > record.EndDay && record.EndDay != DayOfWeek.Sunday =>
                "a weekly window must end on or before Sunday",
            TimerType.Monthly when record.IsResetInCurrentInterval =>
                "a monthly window may not roll; give each window its own days",
            TimerType.Monthly when !record.IsMonthEndDate && record.EndDate > 28 =>
                "a month ends on different days; use MonthEnd yes, not an EndDate of 29 to 31",
            TimerType.Monthly
                when record.StartDate < 1 || record.StartDate > record.EndDate && !record.IsMonthEndDate =>
                "a monthly window needs 1 <= StartDate <= EndDate",
            TimerType.SingleDay when AllDays(record).Any(day => day is < 1 or > 31) => "days run from 1 to 31",
            TimerType.MoreThanOneDay
                when AllRanges(record).Any(range => range.x < 1 || range.y > 31 || range.x > range.y) =>
                "a range of days needs 1 <= x <= y <= 31",
            TimerType.Specific when record.SpecificDays.Count == 0 => "Specific needs at least one of SpecificDays",
            _ => null,
        };
    }

    /// <summary>
    /// Takes the days listed for all month lengths, not just the current month's, so a bad day is
    /// found at loading and not months later.
    /// </summary>
    private static IEnumerable<int> AllDays(EventCalender_GoogleSheet record) =>
        record.DateList.Concat(record._ActiveMonthDate_SingleDayList.SelectMany(month => month.DateIntervalList));

    private static IEnumerable<DayRange> AllRanges(EventCalender_GoogleSheet record) =>
        record.DateIntervalList.Concat(record._ActiveMonthDateList.SelectMany(month => month.DateIntervalList));
}
