/*
 * Counts won levels by day and by week in four SPrefs keys, a number and a date for each period.
 * Both Increase methods pass their keys and a period test to IncreaseScore, which adds to the
 * count or starts it again. The score properties give the number as stored, so once a period is
 * over they still return its count until the next increase or assignment.
 */
namespace Brisketvale.Game.Core;

// Levels won today and this week. Each score is saved with a moment of its period, in ticks.
public static partial class DBKeys
{
    public static long CurrentWeeklyDate
    {
        get => PeriodDate(WeeklyLeaderBoardDate);
        set => SetPeriodDate(WeeklyLeaderBoardDate, value);
    }

    public static long CurrentDailyDate
    {
        get => PeriodDate(DailyLeaderBoardDate);
        set => SetPeriodDate(DailyLeaderBoardDate, value);
    }

    public static int CurrentWeeklyLeaderBoardScore
    {
        get => SPrefs.GetInt(WeeklyLeaderBoardScore);
        set => SPrefs.SetInt(WeeklyLeaderBoardScore, value);
    }

    public static int CurrentDailyLeaderBoardScore
    {
        get => SPrefs.GetInt(DailyLeaderBoardScore);
        set => SPrefs.SetInt(DailyLeaderBoardScore, value);
    }

    public static void IncreaseWeeklyLeaderBoardScore() =>
        IncreaseScore(WeeklyLeaderBoardScore, WeeklyLeaderBoardDate, Periods.IsThisWeek);

    public static void IncreaseDailyLeaderBoardScore() =>
        IncreaseScore(DailyLeaderBoardScore, DailyLeaderBoardDate, Periods.IsThisDay);

    private static void IncreaseScore(string scoreKey, string dateKey, Func<long, bool> isCurrentPeriod)
    {
        // Tested before a new date is written, since that replaces the one to be judged. A stored
        // 4 becomes 5 within the period and its date stays; otherwise it becomes 1, dated now.
        var isCurrent = isCurrentPeriod(PeriodDate(dateKey));
        SPrefs.SetInt(scoreKey, isCurrent ? SPrefs.GetInt(scoreKey) + 1 : 1);
        if (!isCurrent)
            SetPeriodDate(dateKey, GameUtilities.Now.Ticks);
    }

    private static long PeriodDate(string key)
    {
        // A first read therefore also writes, dating the period from the present moment.
        if (!SPrefs.HasKey(key))
            SetPeriodDate(key, GameUtilities.Now.Ticks);
        return long.TryParse(SPrefs.GetString(key), out var ticks) ? ticks : 0;
    }

    private static void SetPeriodDate(string key, long ticks) => SPrefs.SetString(key, ticks.ToString());
}
