namespace Brisketvale.Platform;

/// <summary>One notice of the schedule.</summary>
public sealed record ScheduledNotification
{
    /// <summary>Null for a notice that nothing replaces or cancels by id.</summary>
    public int? Id { get; init; }
    public string Channel { get; init; } = "";
    public string Title { get; init; } = "";
    public string Text { get; init; } = "";
    public string SmallIcon { get; init; } = "";
    public string LargeIcon { get; init; } = "";

    /// <summary>In UTC.</summary>
    public DateTime FireTime { get; init; }

    /// <summary>Null for a notice that fires once.</summary>
    public TimeSpan? RepeatInterval { get; init; }

    /// <summary>Handed back to the game when the player taps the notice.</summary>
    public string IntentData { get; init; } = "";
    public bool ShowsInForeground { get; init; }
}
