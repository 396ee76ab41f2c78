/*
 * Accepts gameplay events, most as string dictionaries and the journey step as plain text. The
 * bodies are empty, so the dictionaries are neither read nor changed.
 */
namespace Brisketvale.Game;

/// <summary>Sends gameplay events to analytics.</summary>
[Placeholder]
public static class ByteBrewEvents
{
    public static void GameStuckEvent(Dictionary<string, string> parameters) { }

    public static void UserJourneyEvent(string step) { }

    public static void UpgradeEvent(Dictionary<string, string> parameters) { }

    public static void WinEvent(Dictionary<string, string> parameters) { }

    public static void FailEvent(Dictionary<string, string> parameters) { }
}
