using Brisketvale.Game.Kitchen;

namespace Brisketvale.Game.Guidance;

/// <summary>
/// A person's pace for the bot's hands, to measure levels by: a person needs a moment to see what has changed, taps
/// no faster than a hand goes, and now and then taps in vain. Its slips come from the game's dice, so a seed replays.
/// </summary>
public sealed class BotPace
{
    /// <summary>How soon after a tap the next one comes, at the soonest.</summary>
    public const float TapSeconds = 0.6f;

    /// <summary>How long something that can be tapped is in sight before it is noticed.</summary>
    public const float ReactSeconds = 0.5f;

    /// <summary>How often the kitchen is looked at while there is nothing to tap.</summary>
    public const float LookSeconds = 0.1f;

    /// <summary>One tap in so many is wasted.</summary>
    public const int WastedOneIn = 20;

    // Frames end on times that rounding may put a hair early.
    private const float Slack = 0.001f;

    private readonly Dictionary<Node, float> sightings = [];

    /// <summary>The most urgent of the candidates, best first, that has been in sight long enough to be noticed.</summary>
    public CustomerServableHintInfo? Noticed(IReadOnlyList<CustomerServableHintInfo> candidates, float now)
    {
        var inSight = candidates.Select(hint => hint.hintTransform).OfType<Node>().ToHashSet();
        foreach (var gone in sightings.Keys.Where(target => !inSight.Contains(target)).ToList())
            sightings.Remove(gone);
        foreach (var target in inSight)
            sightings.TryAdd(target, now);
        return candidates.FirstOrDefault(hint =>
            hint.hintTransform is { } target && now - sightings[target] >= ReactSeconds - Slack
        );
    }

    /// <summary>Taps the screen where a node is, as a finger does: a press and its release.</summary>
    public static void Tap(Node target)
    {
        var point = Screen.FromWorld(target.Position);
        Stage.Current.Input.Press(point);
        Stage.Current.Input.Release(point);
    }

    /// <summary>Whether the tap now due goes astray.</summary>
    public static bool IsWasted() => Dice.Range(0, WastedOneIn) == 0;
}
