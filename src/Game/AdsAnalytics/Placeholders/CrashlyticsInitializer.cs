/*
 * Takes a key and a text for a failure report and drops both without throwing.
 */
namespace Brisketvale.Game;

/// <summary>Reports failures.</summary>
[Placeholder]
public static class CrashlyticsInitializer
{
    public enum CustomKey
    {
        Unidentified,
        TruckSpec,
        HintSpec,
        ButtonPress,
    }

    public static void ReportCustomKeyException(CustomKey key, string text) { }
}
