/*
 * Takes level entries, wins and failures, each placed by truck, level and sub-level, and records
 * none of them.
 */
namespace Brisketvale.Game;

/// <summary>The second analytics service's events.</summary>
[Placeholder]
public static class AnalyticsEvents
{
    public static void LogEvent_LevelEntry(int truck, int level, int subLevel) { }

    public static void LogEvent_LevelWin(int truck, int level, int subLevel) { }

    public static void LogEvent_LevelFailed(int truck, int level, int subLevel) { }
}
