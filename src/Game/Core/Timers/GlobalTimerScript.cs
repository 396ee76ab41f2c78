namespace Brisketvale.Game.Core;

/// <summary>Countdowns whose end is saved under a key as a moment of the game clock.</summary>
public static class GlobalTimerScript
{
    private const string StartSuffix = "_StartDateSuffix";

    public static void SetTimer(string timerKey, DateTime end) => MyDB.SETDATA(timerKey, end.Ticks.ToString());

    public static void SetTimer(string timerKey, int minutes)
    {
        SetTimer(timerKey, GameUtilities.Now.AddMinutes(minutes));
        SetStartDateTime(timerKey);
    }

    public static void SetStartDateTime(string timerKey) =>
        SPrefs.SetString(timerKey + StartSuffix, GameUtilities.Now.Ticks.ToString());

    /// <summary>The ticks at which the timer was started, or 0.</summary>
    public static long GetStartDateTime(string timerKey) => SavedTicks(timerKey + StartSuffix) ?? 0;

    /// <summary>The time left, whose parts turn negative after the end. The text shows only minutes and seconds.</summary>
    public static (string text, bool finished, (int days, int hours, int minutes, int seconds) left) GetTimer(
        string timerKey
    )
    {
        if (SavedTicks(timerKey) is not { } end)
            return ("00", true, default);
        var left = TimeSpan.FromTicks(end - GameUtilities.Now.Ticks);
        return (
            $"{left.Minutes:D2}:{left.Seconds:D2}",
            left <= TimeSpan.Zero,
            (left.Days, left.Hours, left.Minutes, left.Seconds)
        );
    }

    /// <summary>The time until the game clock's next midnight; at midnight, a full 24 hours.</summary>
    public static (int hours, int minutes, int seconds) GetTimer24()
    {
        var left = TimeSpan.FromDays(1) - TimeSpan.FromSeconds((int)GameUtilities.Now.TimeOfDay.TotalSeconds);
        return ((int)left.TotalHours, left.Minutes, left.Seconds);
    }

    private static long? SavedTicks(string key) => long.TryParse(SPrefs.GetString(key), out var ticks) ? ticks : null;
}
