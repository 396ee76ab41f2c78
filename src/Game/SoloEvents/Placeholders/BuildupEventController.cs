/*
 * Gives 0 as the event's fixed start level index.
 */
namespace Brisketvale.Game;

/// <summary>The build-up event.</summary>
[Placeholder]
public static class BuildupEventController
{
    public static int StartLevelIndex => 0;
}
