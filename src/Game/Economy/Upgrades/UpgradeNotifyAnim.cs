/*
 * Draws attention to a node by popping it up from nothing, restarting each time the node is
 * enabled. The hand is looked up again before each pulse, so the pulsing ends once it is gone or
 * parked under "Unused/".
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Economy;

/// <summary>Pulses its node a second after it is shown, while the suggestion hand is in use.</summary>
public sealed class UpgradeNotifyAnim : Component
{
    private static bool IsSuggesting =>
        Scenes.Find("SuggestImage") is { } hand && !hand.Path.StartsWith("Unused/", StringComparison.Ordinal);

    protected override void OnEnabled() => StartRoutine(Pulse());

    private IEnumerator<Wait> Pulse()
    {
        // On Android it pulses once and then stays at full size while the hand is in use.
        var repeats = Services.Device.Platform != DevicePlatform.Android;
        Node.Scaled(0);
        do
        {
            yield return Wait.RealSeconds(1);
            if (!IsSuggesting)
                break;
            if (repeats && Node.Children is [var first, var second, ..])
                (first.Active, second.Active) = (false, true);
            Node.ScaleThrough([(1.2f, 0.4f), (1, 0.4f)]);
            yield return Wait.RealSeconds(0.4f);
        } while (repeats);
        if (!IsSuggesting)
            Node.Scaled(0);
    }
}
