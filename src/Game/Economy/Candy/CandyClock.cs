using System.Globalization;
using Brisketvale.Game.Core;

namespace Brisketvale.Game.Economy;

/// <summary>The saved four-hour wait for free candy. It runs while the game is closed, and each new date ends it.</summary>
public sealed class CandyClock
{
    private const float maintime = 3600;
    private const float TotalSeconds = 14400;
    private const string ClockStatus = "ClockStatus";
    private const string ClockOn = "ClockOn";
    private const string ClockOff = "ClockOff";
    private const string SavedAtKey = "CandyClockSavedAt";

    private DateTime lastTick;
    private double secondsLeft;

    public static bool IsClaimReady => SPrefs.HasKey(DBKeys.CandyClaimReady);

    /// <summary>From 0 at a restart to 1 when the claim is ready.</summary>
    public float Progress => IsClaimReady ? 1 : 1 - (float)secondsLeft / TotalSeconds;

    /// <summary>Reads like "2h 45min", and like "12min 5s" in the last hour.</summary>
    public string Text => Durations.Countdown(TimeSpan.FromSeconds(secondsLeft));

    /// <summary>Picks the wait up where it was saved, less the time since.</summary>
    public void GetLastTime()
    {
        secondsLeft = SPrefs.GetFloat(DBKeys.CandyHoursCounter) * maintime + SPrefs.GetFloat(DBKeys.CandyMytime);
        lastTick = DateTime.TryParse(SPrefs.GetString(SavedAtKey), null, DateTimeStyles.RoundtripKind, out var savedAt)
            ? savedAt
            : Clock.UtcNow;
        UpdateTimer();

        var today = $"{Clock.Now:yyyy-MM-dd}";
        if (SPrefs.GetString(DBKeys.NewDayCandyStore) == today)
            return;
        SPrefs.SetString(DBKeys.NewDayCandyStore, today);
        SetClockOff();
    }

    /// <summary>Takes off the time since the last call, and saves.</summary>
    public void UpdateTimer()
    {
        // A device clock that was set back takes nothing off, and adds nothing.
        var elapsed = Math.Max(0, (Clock.UtcNow - lastTick).TotalSeconds);
        lastTick = Clock.UtcNow;
        Shorten(elapsed);
    }

    public void CutSteps(int steps) => Shorten(steps * maintime);

    public void ResetClock()
    {
        SPrefs.DeleteKey(DBKeys.CandyClaimReady);
        SPrefs.SetString(ClockStatus, ClockOn);
        (secondsLeft, lastTick) = (TotalSeconds, Clock.UtcNow);
        SaveTime();
    }

    private static void SetClockOff()
    {
        SPrefs.SetString(ClockStatus, ClockOff);
        SPrefs.SetString(DBKeys.CandyClaimReady, DBKeys.CandyClaimReady);
    }

    private void Shorten(double seconds)
    {
        if (IsClaimReady)
            return;
        secondsLeft = Math.Max(0, secondsLeft - seconds);
        if (secondsLeft > 0)
            SaveTime();
        else
            SetClockOff();
    }

    private void SaveTime()
    {
        SPrefs.SetFloat(DBKeys.CandyHoursCounter, (int)(secondsLeft / maintime));
        SPrefs.SetFloat(DBKeys.CandyMytime, (float)(secondsLeft % maintime));
        SPrefs.SetString(SavedAtKey, $"{lastTick:O}");
    }
}
