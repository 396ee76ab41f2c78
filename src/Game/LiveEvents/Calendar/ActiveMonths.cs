namespace Brisketvale.Game.LiveEvents;

/// <summary>Months by their length.</summary>
public enum ActiveMonths
{
    _28Days,
    _29Days,
    _30Days,
    _31Days,
    None,
}

/// <summary>Day ranges that an event adds in months of one length.</summary>
public sealed class ActiveMonthDate
{
    public ActiveMonths activeMonths { get; init; } = ActiveMonths.None;
    public List<DayRange> DateIntervalList { get; init; } = [];
}

/// <summary>Single days that an event adds in months of one length; the list keeps its old name.</summary>
public sealed class ActiveMonthDate_ForSignleDays
{
    public ActiveMonths activeMonths { get; init; } = ActiveMonths.None;
    public List<int> DateIntervalList { get; init; } = [];
}

public static class MonthLengths
{
    /// <summary>The kind of a month by its real length.</summary>
    public static ActiveMonths Of(DateTime date) =>
        DateTime.DaysInMonth(date.Year, date.Month) switch
        {
            28 => ActiveMonths._28Days,
            29 => ActiveMonths._29Days,
            30 => ActiveMonths._30Days,
            _ => ActiveMonths._31Days,
        };
}
