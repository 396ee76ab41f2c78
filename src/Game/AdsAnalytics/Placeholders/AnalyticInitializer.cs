/*
 * Accepts the level-complete report and does nothing with it.
 */
namespace Brisketvale.Game;

/// <summary>Reports milestones.</summary>
[Placeholder]
public static class AnalyticInitializer
{
    public static void SendLevelCompleteEvent() { }
}
