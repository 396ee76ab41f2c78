namespace Brisketvale.Game;

/// <summary>The analytics and crash reporting clients that start with the database.</summary>
[Placeholder]
public static class AnalyticsClient
{
    /// <summary>Switches collection on, with uncaught errors reported as not fatal.</summary>
    public static void StartCollecting() { }

    public static void LogEvent(string name) { }
}
