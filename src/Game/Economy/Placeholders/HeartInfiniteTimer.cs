/*
 * Offers no running countdown: instance is always null, so callers must allow for that, and
 * ReCheckTimer has an empty body.
 */
namespace Brisketvale.Game;

/// <summary>Counts down unlimited lives.</summary>
[Placeholder]
public sealed class HeartInfiniteTimer : Component
{
    public static HeartInfiniteTimer? instance => null;

    public bool startedLevelWithUnlimitedLife { get; set; }

    public EventButtonTimer unlimitedHeartTimeTimer { get; } = new();

    public void ReCheckTimer() { }
}
