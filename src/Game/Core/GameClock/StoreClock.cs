namespace Brisketvale.Game.Core;

/// <summary>
/// The store's clock as this device knows it, which every time that a player writes for others to read comes from: the
/// store takes such a time only within a minute of its own, and a device's clock may be off by more. It is the device's
/// clock moved by how far the store's last stamp of <c>TestTime/TimeStore</c> lay from it, and the device's clock until
/// the store has stamped one. It goes on with the device's clock through a sleep, and an embedded store's clock is the
/// device's own, which it then follows however the device's is turned.
/// </summary>
public static class StoreClock
{
    private static TimeSpan lead;

    /// <summary>Whether the store has stamped a time in this run.</summary>
    public static bool IsLearnt { get; private set; }

    public static DateTime Now => Clock.UtcNow + lead;

    /// <summary>Whole seconds since 1970, as profiles, teams and chats keep their times.</summary>
    public static long UnixSeconds => new DateTimeOffset(Now).ToUnixTimeSeconds();

    /// <summary>
    /// Takes a stamp of the store's, read back just now: it was made before the store answered, so the clock runs
    /// behind the store's by no more than the stamp's trip, and never ahead of it.
    /// </summary>
    internal static void Learn(DateTime stamp)
    {
        lead = stamp - Clock.UtcNow;
        IsLearnt = true;
    }
}
