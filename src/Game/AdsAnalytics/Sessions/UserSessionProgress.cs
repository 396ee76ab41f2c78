/*
 * Keeps a counter per UserSessionType and period in the saved preferences, and sends the saved
 * ones as a single event. The Write methods belong before the first increase of a run: an increase
 * overwrites the last run's saved count with this run's, and drops a day count whose date is not
 * today's. The static dictionary and flags last as long as the process, which is what makes a run.
 */
using Brisketvale.Game.Core;

namespace Brisketvale.Game.AdsAnalytics;

/// <summary>Counts levels for each run and each day, and reports them at the first play of the next.</summary>
public static class UserSessionProgress
{
    private const string PerSession = "PerSession";
    private const string PerDay = "PerDay";
    private const string LastWriteKey = "LastWritePerDayDate";

    private static readonly Dictionary<UserSessionType, int> ThisRun = [];
    private static bool IsWritePerSessionOnce;
    private static bool IsWritePerDayOnce;

    private static IPreferences Store => Services.Preferences;

    public static void Increase(UserSessionType type)
    {
        IncreaseLevelPerDay(type);
        IncreaseLevelPerSession(type);
    }

    public static void IncreaseLevelPerDay(UserSessionType type)
    {
        if (!Enums.IsDefined(type))
            return;
        // Win gives the keys "WinPerDay" and "WinPerDayDate". Each type has its own date, so a
        // type not yet counted today still holds its older count for the report.
        var key = type + PerDay;
        var dateKey = key + "Date";
        if (!HoldsToday(dateKey))
        {
            Store.DeleteKey(key);
            Stamp(dateKey);
        }
        Store.SetInt(key, Store.GetInt(key) + 1);
    }

    public static void IncreaseLevelPerSession(UserSessionType type)
    {
        ThisRun[type] = ThisRun.GetValueOrDefault(type) + 1;
        Store.SetInt(type + PerSession, ThisRun[type]);
    }

    /// <summary>Reports the previous run, once.</summary>
    public static void WritePerSessionData()
    {
        if (IsWritePerSessionOnce)
            return;
        IsWritePerSessionOnce = true;
        if (TakeCounts(PerSession) is { Count: > 0 } counts)
            ByteBrewEvents.PerSessionProgress(counts);
    }

    /// <summary>Reports the last day played, unless this run or this day has had its report.</summary>
    public static void WritePerDayData()
    {
        if (IsWritePerDayOnce)
            return;
        // With no stamp there is no earlier day to report, so today is stamped and the check below
        // returns.
        if (!Store.HasKey(LastWriteKey))
            Stamp(LastWriteKey);
        else if (!DateTime.TryParse(Store.GetString(LastWriteKey), out _))
            Store.DeleteKey(LastWriteKey);
        // Returning here leaves the flag unset, so a later call in the same run can still report
        // once the day has changed or counts exist.
        if (HoldsToday(LastWriteKey) || TakeCounts(PerDay) is not { Count: > 0 } counts)
            return;
        Stamp(LastWriteKey);
        ByteBrewEvents.PerDayProgress(counts);
        IsWritePerDayOnce = true;
    }

    private static EventEntries TakeCounts(string period)
    {
        EventEntries counts = [];
        foreach (var key in Enums.Names<UserSessionType>().Select(kind => kind + period).Where(Store.HasKey))
        {
            counts.Add(key, Store.GetInt(key));
            // Taking a count removes it, so that it is not reported again.
            Store.DeleteKey(key);
        }
        return counts;
    }

    private static bool HoldsToday(string dateKey) =>
        DateTime.TryParse(Store.GetString(dateKey), out var date) && date.DayOfYear == GameUtilities.Now.DayOfYear;

    private static void Stamp(string dateKey) => Store.SetString(dateKey, $"{GameUtilities.Now}");
}
