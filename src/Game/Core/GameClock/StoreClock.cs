namespace Brisketvale.Game.Core;

/// <summary>
/// The store's clock as this device knows it, which every time that a player writes for others to read comes from: the
/// store takes such a time only within a minute of its own, and a device's clock may be off by more. It is the store's
/// last stamp of <c>TestTime/TimeStore</c>, moved on by the real time since, so that turning the device's clock leaves
/// it be; the device's clock until the store has stamped one.
/// </summary>
public static class StoreClock
{
    private static (DateTime Stamp, double At)? learned;

    public static DateTime Now => learned is var (stamp, at) ? stamp.AddSeconds(Time.RealNow - at) : Clock.UtcNow;

    /// <summary>Whole seconds since 1970, as profiles, teams and chats keep their times.</summary>
    public static long UnixSeconds => new DateTimeOffset(Now).ToUnixTimeSeconds();

    /// <summary>
    /// Takes a stamp of the store's, made before <paramref name="answeredAt"/> (real time), when the store answered
    /// the read of it: so the clock runs behind the store's by that answer's trip at most, and never ahead of it.
    /// </summary>
    internal static void Learn(DateTime stamp, double answeredAt) => learned = (stamp, answeredAt);
}
