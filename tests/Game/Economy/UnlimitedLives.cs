using System.Globalization;

namespace Brisketvale.Tests;

/// <summary>The unlimited lives that the player holds, as the save keeps their end.</summary>
internal static class UnlimitedLives
{
    /// <summary>The minutes left until they end; 0 without any.</summary>
    public static double MinutesLeft =>
        DateTime.TryParse(
            MyDB.GetStringData($"{TimerKeys.UnlimitedPlayTimeTimer}"),
            CultureInfo.InvariantCulture,
            out var end
        )
            ? (end - Clock.Now).TotalMinutes
            : 0;
}
