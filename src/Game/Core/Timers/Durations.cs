namespace Brisketvale.Game.Core;

/// <summary>How every countdown and every length in minutes reads, in the player's language.</summary>
public static class Durations
{
    /// <summary>The two largest units of what is left, unpadded: "2d 5h", "5h 30min", "3min 20s".</summary>
    public static string Countdown(TimeSpan left) =>
        left < TimeSpan.Zero ? Countdown(TimeSpan.Zero)
        : left.Days >= 1 ? Tr("{0}d {1}h", left.Days, left.Hours)
        : left.Hours >= 1 ? Tr("{0}h {1}min", left.Hours, left.Minutes)
        : Tr("{0}min {1}s", left.Minutes, left.Seconds);

    /// <summary>Seconds alone, as a countdown's last minute or a short run reads: "42s", "12.5s".</summary>
    public static string Seconds(double seconds) => Tr("{0}s", seconds);

    /// <summary>Whole hours alone, as the hours an ad takes off a clock: "2h".</summary>
    public static string Hours(long hours) => Tr("{0}h", hours);

    /// <summary>A length in whole minutes, as a timed reward lasts: "30 min".</summary>
    public static string Minutes(long minutes) => Tr("{0} min", minutes);
}
