namespace Brisketvale.Game;

/// <summary>When one event unlocks and runs.</summary>
[Placeholder]
public sealed class EventCalender_GoogleSheet
{
    public EventCalenderName EventName { get; init; }
    public int UnlockedAt { get; init; } = 40;
    public UnlockedType unlockedType { get; init; }
}
