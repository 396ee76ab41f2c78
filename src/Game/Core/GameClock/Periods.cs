namespace Brisketvale.Game.Core;

/// <summary>Whether a saved moment, given in ticks, lies in the game clock's day, week or month.</summary>
public static class Periods
{
    public static bool IsThisDay(long ticks) => new DateTime(ticks).Date == GameUtilities.Now.Date;

    /// <summary>Weeks run from Monday to Monday.</summary>
    public static bool IsThisWeek(long ticks) => new DateTime(ticks).StartOfWeek() == GameUtilities.Now.StartOfWeek();

    public static bool IsThisMonth(long ticks) => MonthOf(new(ticks)) == MonthOf(GameUtilities.Now);

    private static (int, int) MonthOf(DateTime date) => (date.Year, date.Month);
}
