/*
 * Answers false to both questions, so callers find no bot running.
 */
namespace Brisketvale.Game;

/// <summary>The test bot.</summary>
[Placeholder]
public static class AutoPlayModule
{
    public static bool IsAutoPlayRunning => false;
    public static bool IsAutoModuleStepRunning => false;
}
