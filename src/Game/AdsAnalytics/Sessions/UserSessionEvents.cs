/*
 * Keeps the number of days played and of today's starts in the saved preferences and sends both
 * with each screen event. OnStart settles the counters before it makes the first report, because
 * Report reads them back from the preferences instead of taking them as arguments.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Social;

namespace Brisketvale.Game.AdsAnalytics;

/// <summary>Counts the days on which the game was started and today's starts, and reports each start.</summary>
public sealed class UserSessionEvents : Component
{
    public const string InstallDateKey = "InstallDate";
    public const string LastDateOfPlayKey = "LastDateOfPlay";
    public const string DayKey = "DaySession";
    public const string SessionNoKey = "SessionNumber";

    public static UserSessionEvents instance = null!;

    private static DateTime Today => GameUtilities.GetDateTimeNow.Date;

    /// <summary>
    /// The first id that is not empty wins, so an event carries some id even before a user is
    /// loaded.
    /// </summary>
    private static string UserId =>
        CurrentUser.IsCurrentUserLoaded() && CurrentUser.User.ID is { Length: > 0 } id ? id
        : SPrefs.GetString(DBKeys.UserUniqueIDForDataSave) is { Length: > 0 } saved ? saved
        : "Device";

    public void ScreenName(string? screenName) => Report("Screen_Name", screenName);

    public void LogScreen(string? methodName) => Report("Method_Name", methodName);

    protected override void OnCreated() => Singleton.KeepAlive(ref instance, this);

    protected override void OnStart()
    {
        if (!SPrefs.HasKey(InstallDateKey))
        {
            SPrefs.SetString(InstallDateKey, $"{Today}");
            BeginDay(1);
        }
        // On the first start no last date is saved, so parsing fails and day 1 stands. Later, a
        // date before today moves the counter by one however long the gap: day 3 on Monday and a
        // start on Thursday give day 4.
        if (DateTime.TryParse(SPrefs.GetString(LastDateOfPlayKey), out var lastDate) && lastDate.Date < Today)
            BeginDay(SPrefs.GetInt(DayKey) + 1);
        SPrefs.SetString(LastDateOfPlayKey, $"{Today}");
        SPrefs.SetInt(SessionNoKey, SPrefs.GetInt(SessionNoKey) + 1);
        ScreenName("Splash Screen");
    }

    private static void BeginDay(int day)
    {
        SPrefs.SetInt(DayKey, day);
        // Goes back to 0 because OnStart adds the present start afterwards, which makes it 1.
        SPrefs.SetInt(SessionNoKey, 0);
    }

    private static void Report(string key, string? name) =>
        ByteBrewEvents.SessionScreenEvent(
            new EventEntries
            {
                { "Day", SPrefs.GetInt(DayKey) },
                { "Session No", SPrefs.GetInt(SessionNoKey) },
                { "DayName", Today.DayOfWeek.ToString() },
                { key, name ?? "" },
                { "UserID", UserId },
            }
        );
}
