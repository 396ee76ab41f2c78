using Brisketvale.Game.Core;

namespace Brisketvale.Game.Social;

/// <summary>
/// The frame rate that the leaderboard's watch asks for. The engine steps its logic at a fixed rate on every monitor
/// and draws at most one frame a step, so that rate is its only frame cap: a target at it, or the platform's default,
/// is already kept, and any other is logged as one that the game cannot keep.
/// </summary>
public static class TargetFrameRate
{
    /// <summary>The platform's own rate, whatever it is.</summary>
    public const int PlatformDefault = -1;

    public static void Ask(float rate)
    {
        if (rate != PlatformDefault && rate != Time.StepsPerSecond)
            DebugClass.DebugWarningMessage(
                $"A target of {rate} frames per second is not kept: the game draws {Time.StepsPerSecond} a second."
            );
    }
}
