/*
 * Reads the calendar file into entries and hands them out by event name. The first use of Entries
 * reads the table and runs Load, which parses each row, refuses a name already seen and asks
 * EventCalendarRules for a broken rule before it keeps the entry. Parse turns the cells into a
 * record; its helpers Day, Range and MonthPart split the words inside a cell and throw a fault on
 * the row when a word has the wrong shape. Later uses get the same list and the same record
 * objects, so callers must copy a record's lists before changing them.
 */
using Brisketvale.Game.Content;
using Brisketvale.Game.Core;

namespace Brisketvale.Game.LiveEvents;

/// <summary>
/// The calendar file: one row for each live event, with its calendar record and its button's own key name, release
/// gap and priority. Lists are words: weekdays ("Monday Friday"), days ("5 20"), ranges ("1-7 14-20"), and for months
/// of one length the length first ("30:5,20" or "30:1-7,20-25").
/// </summary>
public static class EventCalendar
{
    public const string File = "events/calendar.csv";

    /// <summary>
    /// Loaded on first use and then kept. If Load throws, nothing is stored, so the next use reads
    /// the file again and meets the same fault.
    /// </summary>
    public static IReadOnlyList<Entry> Entries => field ??= Load(ContentTable.Read(File));

    /// <summary>
    /// The name must match exactly, case included. An unknown name gives null, which
    /// WeekMonthlyEventTimer.For turns into an exception.
    /// </summary>
    public static Entry? Find(string eventName) => Entries.FirstOrDefault(entry => entry.EventName == eventName);

    /// <summary>Reads and checks the rows; the first fault is thrown, naming its row.</summary>
    public static IReadOnlyList<Entry> Load(IEnumerable<ContentRow> rows)
    {
        List<Entry> entries = [];
        foreach (var row in rows)
        {
            var entry = Parse(row);
            // Compared only with the rows before it, so of two rows with one name the second is
            // the one reported.
            if (entries.Exists(other => other.EventName == entry.EventName))
                throw row.Fault($"EventName \"{entry.EventName}\" is there twice");
            // The rules look at several columns together, so they need the whole parsed entry and
            // cannot run cell by cell.
            if (EventCalendarRules.Fault(entry) is { } fault)
                throw row.Fault(fault);
            entries.Add(entry);
        }
        return entries;
    }

    /// <summary>
    /// ActivateTime and Priority are read twice from the same columns, once for the entry and once
    /// for its record, so both copies must keep the same blank values. The blank for SignIn is
    /// true, so an event played alone has to say no outright or EventCalendarRules refuses it.
    /// EndDate may stay 0 when MonthEnd is yes, because the real last day is worked out from the
    /// month later.
    /// </summary>
    private static Entry Parse(ContentRow row) =>
        new(
            row.Text("EventName") is [_, ..] name ? name : throw row.Fault("EventName is empty"),
            row.Float("ActivateTime", blank: 1),
            row.Int("Priority", blank: 0),
            new()
            {
                EventName = row.Choice<EventCalenderName>("Kind"),
                UnlockedAt = row.Int("UnlockedAt", blank: 40),
                unlockedType = row.Choice<UnlockedType>("UnlockedType", blank: UnlockedType.LevelType),
                timerType = row.Choice<TimerType>("TimerType"),
                isRequiredLogiIn = row.Flag("SignIn", blank: true),
                StartDay = row.Choice<DayOfWeek>("StartDay", blank: DayOfWeek.Sunday),
                EndDay = row.Choice<DayOfWeek>("EndDay", blank: DayOfWeek.Sunday),
                StartDate = row.Int("StartDate", blank: 0),
                EndDate = row.Int("EndDate", blank: 0),
                IsMonthEndDate = row.Flag("MonthEnd"),
                IsResetInCurrentInterval = row.Flag("Rolling"),
                NextTimeOpenDays = row.Int("NextTimeOpenDays", blank: 0),
                SpecificDays = [.. row.Words("SpecificDays").Select(day => Day(row, day))],
                DateList = [.. row.Numbers("Dates")],
                DateIntervalList = [.. row.Words("DateRanges").Select(range => Range(row, "DateRanges", range))],
                _ActiveMonthDate_SingleDayList =
                [
                    .. row.Words("MonthDates")
                        .Select(word =>
                            MonthPart(
                                row,
                                "MonthDates",
                                word,
                                (month, days) =>
                                    new ActiveMonthDate_ForSignleDays
                                    {
                                        activeMonths = month,
                                        DateIntervalList = [.. days.Select(day => row.Int("MonthDates", day))],
                                    }
                            )
                        ),
                ],
                _ActiveMonthDateList =
                [
                    .. row.Words("MonthRanges")
                        .Select(word =>
                            MonthPart(
                                row,
                                "MonthRanges",
                                word,
                                (month, ranges) =>
                                    new ActiveMonthDate
                                    {
                                        activeMonths = month,
                                        DateIntervalList =
                                        [
                                            .. ranges.Select(range => Range(row, "MonthRanges", range)),
                                        ],
                                    }
                            )
                        ),
                ],
                ActivateTime = row.Float("ActivateTime", blank: 1),
                Priority = row.Int("Priority", blank: 0),
            }
        );

    /// <summary>
    /// The parsed value must print back as the very same word. That refuses anything a parser might
    /// let through that is not the exact name, such as "monday" or "1", where "Monday" passes.
    /// </summary>
    private static DayOfWeek Day(ContentRow row, string day) =>
        Enums.TryParse<DayOfWeek>(day, out var parsed) && parsed.ToString() == day
            ? parsed
            : throw row.Fault($"SpecificDays \"{day}\" is no day of the week");

    /// <summary>
    /// Exactly two parts are needed: "1-7" gives 1 and 7, while "5" has one part and "1-7-9" has
    /// three, and both fault. The order and limits of the two days are not looked at here;
    /// EventCalendarRules.Fault does that for MoreThanOneDay rows.
    /// </summary>
    private static DayRange Range(ContentRow row, string column, string text) =>
        text.Split('-') is [var from, var to]
            ? new(row.Int(column, from), row.Int(column, to))
            : throw row.Fault($"{column} \"{text}\" is not a range such as 1-7");

    /// <summary>
    /// A month length and its items, made into an entry at once: the framework's queries over a tuple of the game's
    /// types are compiled anew in every headless game.
    /// </summary>
    private static T MonthPart<T>(ContentRow row, string column, string text, Func<ActiveMonths, string[], T> make) =>
        text.Split(':') is [var length, var items]
        && length switch
        {
            "28" => ActiveMonths._28Days,
            "29" => ActiveMonths._29Days,
            "30" => ActiveMonths._30Days,
            "31" => ActiveMonths._31Days,
            _ => (ActiveMonths?)null,
        }
            is { } month
            ? make(month, items.Split(',', StringSplitOptions.RemoveEmptyEntries))
            : throw row.Fault($"{column} \"{text}\" is not a month length and its days, such as 30:5,20");

    /// <summary>One event of the calendar file: its record, and what its button adds.</summary>
    public sealed record Entry(string EventName, float ActivateTime, int Priority, EventCalender_GoogleSheet Record);
}
