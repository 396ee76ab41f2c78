using Brisketvale.Game.Guidance;

namespace Brisketvale.Game.UI;

/// <summary>
/// A tap that the player began just before something opened by itself was aimed at what lay there before, since a
/// person needs a moment to see what has changed. What opens by itself waits for such taps to land first.
/// </summary>
public static class TapsInFlight
{
    /// <summary>How long after a press the player may not yet have seen what came up.</summary>
    public const float Seconds = BotPace.ReactSeconds;

    /// <summary>No press is held, queued or so recent that it was aimed at what is there now.</summary>
    public static bool HaveLanded => !Input.IsHeld && !Input.IsPending && Input.SecondsSincePress >= Seconds;

    /// <summary>Waits, in real time, until <see cref="HaveLanded"/>.</summary>
    public static Wait Landed => Wait.Until(() => HaveLanded);
}
