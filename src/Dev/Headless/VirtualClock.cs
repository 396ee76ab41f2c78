namespace Brisketvale.Dev;

/// <summary>A clock that moves only when told to.</summary>
public sealed class VirtualClock(DateTime utc, TimeSpan zoneOffset) : TimeProvider
{
    private const long TicksPerFrame = TimeSpan.TicksPerSecond / Time.StepsPerSecond + 1;
    private long elapsed;

    /// <summary>The device's date and time. Setting it passes no real time.</summary>
    public DateTime Utc { get; set; } = utc;

    public override TimeZoneInfo LocalTimeZone { get; } =
        TimeZoneInfo.CreateCustomTimeZone("virtual", zoneOffset, "", "");
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => new(Utc.Ticks, TimeSpan.Zero);

    public override long GetTimestamp() => elapsed;

    public void Pass(TimeSpan time)
    {
        elapsed += time.Ticks;
        Utc += time;
    }

    public void PassFrame() => Pass(TimeSpan.FromTicks(TicksPerFrame));
}
