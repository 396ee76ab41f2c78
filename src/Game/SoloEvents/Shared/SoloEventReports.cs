using System.Globalization;

namespace Brisketvale.Game;

/// <summary>
/// The start, target and completion reports of a solo event. Each is stamped with the game clock under a key of its
/// own, so that it is sent at most once a day or a week; a stamp that cannot be read counts as none.
/// </summary>
public static class SoloEventReports
{
    public static void Send(string eventName, ByteBrewGameEvents report, int playedLevels)
    {
        var context = AlwaysAliveScript.instance;
        (report.Truck, (report.Level, report.SubLevel)) = (context.CurrentTruckIndex, context.GetCurrentLevel());
        ByteBrewEvents.GameEventsEvent(eventName, report.ToDictionary(playedLevels));
    }

    public static int PlayedLevels(string eventName) => MyDB.GetIntData(ByteBrewEventsHeader.PlayedLevelKey(eventName));

    public static void ResetPlayedLevels(string eventName) =>
        MyDB.SETDATA(ByteBrewEventsHeader.PlayedLevelKey(eventName), 0);

    public static void Stamp(string key) =>
        SPrefs.SetString(key, GameUtilities.Now.ToString(CultureInfo.InvariantCulture));

    /// <summary>The stamp lies on the same day of the year as today; the year is not compared.</summary>
    public static bool IsSameDay(string key) => Stamped(key) is { } at && at.DayOfYear == GameUtilities.Now.DayOfYear;

    public static bool IsThisWeek(string key) =>
        Stamped(key) is { } at && CheckEventActivateDeActivate.CheckIsCurrentWeek(at.Ticks);

    private static DateTime? Stamped(string key) =>
        DateTime.TryParse(SPrefs.GetString(key), CultureInfo.InvariantCulture, DateTimeStyles.None, out var at)
            ? at
            : null;
}
