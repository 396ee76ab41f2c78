using System.Globalization;

namespace Brisketvale.Game.Core;

public sealed partial class MyDB
{
    /// <summary>Extends a running timer, or starts it from now.</summary>
    /// <param name="runtimeNow">Whether countdowns on screen reload at once.</param>
    public static void AddInTimer(string key, int amountInMinutes, bool runtimeNow)
    {
        SETDATA(key, (RunningTimerEnd(key) ?? Clock.Now).AddMinutes(amountInMinutes), GetTypeClass.StringType);
        if (runtimeNow)
            EventButtonTimer.UpdateTimer?.Invoke(key);
    }

    public static bool IsTimerNull(string key) => GetStringData(key).Length == 0;

    /// <summary>An absent or unreadable timer counts as expired.</summary>
    public static bool IsTimerExpired(string key) => RunningTimerEnd(key) is null;

    private static DateTime? RunningTimerEnd(string key) =>
        DateTime.TryParse(GetStringData(key), CultureInfo.InvariantCulture, out var end) && end > Clock.Now
            ? end
            : null;
}
