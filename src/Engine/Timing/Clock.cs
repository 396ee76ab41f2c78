namespace Brisketvale.Engine;

/// <summary>The device's date, time and zone, as the host tells them.</summary>
public static class Clock
{
    public static DateTime UtcNow => Stage.Current.Timeline.Clock.GetUtcNow().UtcDateTime;
    public static DateTime Now => ToLocal(UtcNow);
    public static TimeZoneInfo Zone => Stage.Current.Timeline.Clock.LocalTimeZone;

    public static DateTime ToLocal(DateTime utc) =>
        Unzoned(utc) + Zone.GetUtcOffset(DateTime.SpecifyKind(utc, DateTimeKind.Utc));

    public static DateTime ToUtc(DateTime local) =>
        DateTime.SpecifyKind(local - Zone.GetUtcOffset(Unzoned(local)), DateTimeKind.Utc);

    // A time of the local kind would drag in the machine's zone rather than the host's.
    private static DateTime Unzoned(DateTime time) => DateTime.SpecifyKind(time, DateTimeKind.Unspecified);
}
