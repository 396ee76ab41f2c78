namespace Brisketvale.Dev;

/// <summary>The event calendar keeps its rules, and every event's name, shown when it is over, is in a text table.</summary>
public sealed class EventCalendarCheck : ICheck
{
    public IEnumerable<string> Faults()
    {
        IReadOnlyList<EventCalendar.Entry> entries;
        try
        {
            entries = EventCalendar.Load(ContentTable.Read(EventCalendar.File));
        }
        catch (ContentException fault)
        {
            return [fault.Message];
        }
        var keys = TextTable.Rows.Select(row => row.Key).ToHashSet();
        return entries
            .Where(entry => !keys.Contains(entry.EventName))
            .Select(entry => $"{EventCalendar.File}: no table in content/texts holds the name \"{entry.EventName}\"");
    }
}
