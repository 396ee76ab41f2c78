/*
 * Keeps each schedule setting under its own saved key and works out the answer anew at each
 * question. The timer type picks the test that PassesDayTest runs, and that test reads the
 * weekday, date or list settings. IsEventUnlockedAndActive joins the unlock threshold, the day
 * test and, for a nonzero priority, the release kept by EventOpenTimeController. The lists of
 * specific days are held in memory only, so they must be set in each run before they are asked
 * for.
 */
using Brisketvale.Game.Core;

namespace Brisketvale.Game.LiveEvents;

/// <summary>
/// The saved schedule and state of every live event, under keys made from the event's key name, and the gate that
/// says whether an event is open today. The calendar on the event's button writes the schedule each time it is made.
/// </summary>
public static partial class CheckEventActivateDeActivate
{
    private const int DefaultUnlockedAt = 40;

    /// <summary>
    /// The threshold is compared with the last truck or the highest level, by unlock type, and is
    /// itself enough: at 40, level 40 passes and 39 does not.
    /// </summary>
    public static bool IsEventUnlocked(string name) =>
        SPrefs.GetInt(GetUnlockedType(name) == UnlockedType.TruckType ? DBKeys.LastTruckUnlocked : HighestLevel)
        >= GetUnlockedAt(name);

    public static bool IsEventActive(string name) => PassesDayTest(name);

    /// <summary>Unlocked, open today and, for an event with a priority, released.</summary>
    public static bool IsEventUnlockedAndActive(string name) =>
        IsEventUnlocked(name)
        && PassesDayTest(name)
        && (GetPriority(name) == 0 || EventOpenTimeController.IsEventActivated(name));

    /// <summary>
    /// DeleteEventKeys spells this key out again, so the two must change together.
    /// </summary>
    public static void SetRunningStatus(string name, bool isActive) =>
        SPrefs.SetString("IsCurretlyRunning" + name, (isActive ? ActiveStatus.Yes : ActiveStatus.No).ToString());

    public static void SetUnlockedAt(string name, int level) => SPrefs.SetInt(name + "_UnlockedAt", level);

    public static int GetUnlockedAt(string name) => SPrefs.GetInt(name + "_UnlockedAt", DefaultUnlockedAt);

    public static void SetUnlockedType(string name, UnlockedType type) =>
        SPrefs.SetString(name + "_UnlockedType", type.ToString());

    /// <summary>
    /// A missing key means LevelType, but any saved text other than that name counts as TruckType.
    /// </summary>
    public static UnlockedType GetUnlockedType(string name) =>
        SPrefs.GetString(name + "_UnlockedType", nameof(UnlockedType.LevelType)) == nameof(UnlockedType.LevelType)
            ? UnlockedType.LevelType
            : UnlockedType.TruckType;

    /// <summary>
    /// The type is saved under the suffix _EndDay, which is not the end weekday; that one is
    /// _EndWeekDay.
    /// </summary>
    public static void SetTimerType(string name, TimerType type) => SPrefs.SetString(name + "_EndDay", type.ToString());

    /// <summary>
    /// None, the answer for missing or unknown text, passes the day test on every day, yet
    /// CheckEvent_LastupdateTime then finds no saved moment current.
    /// </summary>
    public static TimerType GetTimeType(string name) =>
        Enums.TryParse<TimerType>(SPrefs.GetString(name + "_EndDay"), out var type) && Enums.IsDefined(type)
            ? type
            : TimerType.None;

    /// <summary>
    /// A weekday and a date exclude each other: setting one deletes the other, so no start from an
    /// earlier kind of schedule is left behind.
    /// </summary>
    public static void SetStartWeekDay(string name, DayOfWeek day)
    {
        SPrefs.DeleteKey(name + "_StartDate");
        SPrefs.SetString(name + "_StartWeekDay", day.ToString());
    }

    public static DayOfWeek GetStartWeekDay(string name) =>
        GetDayFromString(SPrefs.GetString(name + "_StartWeekDay", nameof(DayOfWeek.Monday)));

    public static void SetEndWeekDay(string name, DayOfWeek day)
    {
        SPrefs.DeleteKey(name + "_EndDate");
        SPrefs.SetString(name + "_EndWeekDay", day.ToString());
    }

    /// <summary>
    /// Only a missing key gives Thursday; text that is no exact day name gives Monday.
    /// </summary>
    public static DayOfWeek GetEndWeekDay(string name) =>
        GetDayFromString(SPrefs.GetString(name + "_EndWeekDay", nameof(DayOfWeek.Thursday)));

    public static void SetStartDate(string name, int day)
    {
        SPrefs.DeleteKey(name + "_StartWeekDay");
        SPrefs.SetInt(name + "_StartDate", day);
    }

    public static int GetStartDate(string name, int defaultDay) => SPrefs.GetInt(name + "_StartDate", defaultDay);

    public static void SetEndDate(string name, int day)
    {
        SPrefs.DeleteKey(name + "_EndWeekDay");
        SPrefs.SetInt(name + "_EndDate", day);
    }

    public static int GetEndDate(string name, int defaultDay) => SPrefs.GetInt(name + "_EndDate", defaultDay);

    /// <summary>
    /// Matters for monthly events: with a window from 10 to 20, a moment saved on the 5th of this
    /// month is current only when this is false.
    /// </summary>
    public static void SetResetType(string name, bool isReset) =>
        SPrefs.SetBool(name + "_IsResetInCurrentInterval", isReset);

    public static bool GetResetType(string name) => SPrefs.GetBool(name + "_IsResetInCurrentInterval");

    public static void SetEventInterval(string name, int days) => SPrefs.SetInt(name + "_EventInterval", days);

    public static int GetEventInterval(string name) => SPrefs.GetInt(name + "_EventInterval");

    /// <summary>
    /// Scales the 30 s gap after the event's release, with 1 as the least: 2.5 gives 75 s, and 0.5
    /// still gives 30 s.
    /// </summary>
    public static void SetActivateTime(string name, float factor) => SPrefs.SetFloat("ActivateTime_" + name, factor);

    public static float GetActivateTime(string name) => SPrefs.GetFloat("ActivateTime_" + name);

    public static void SetPriority(string name, int priority) => SPrefs.SetInt("Priority_" + name, priority);

    public static int GetPriority(string name) => SPrefs.GetInt("Priority_" + name);

    /// <summary>An English day name; anything else counts as Monday.</summary>
    public static DayOfWeek GetDayFromString(string day) =>
        Enums.TryParse<DayOfWeek>(day, out var parsed) && Enums.IsDefined(parsed) && day == parsed.ToString()
            ? parsed
            : DayOfWeek.Monday;

    /// <summary>
    /// Both monthly bounds are included: without saved dates the window is 0 to 25, so the 25th
    /// passes and the 26th does not.
    /// </summary>
    private static bool PassesDayTest(string name) =>
        GetTimeType(name) switch
        {
            TimerType.Weekly => CheckIsActiveDay(GetStartWeekDay(name), GetEndWeekDay(name)),
            TimerType.Monthly => GetStartDate(name, 0) <= Today.Day && Today.Day <= GetEndDate(name, 25),
            TimerType.Specific => CheckSpecificDays(name),
            TimerType.SingleDay => CheckSpecificSingleDates(name, Today.Ticks),
            TimerType.MoreThanOneDay => CheckSpecificMoreThanOneDates(name, Today.Ticks),
            _ => true,
        };
}
