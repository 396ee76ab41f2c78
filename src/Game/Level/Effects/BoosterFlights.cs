/*
 * Flies a glittering icon from a booster button to a customer or a slot. Both flights start from
 * Comet, follow a curve from PlayArea.CurveTo and destroy their icon at the end. Targets are read
 * once at the start, so a flight does not follow a customer who moves.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Level;

/// <summary>How the two serving boosters get from their buttons to the customers.</summary>
public static class BoosterFlights
{
    private const float CounterHeight = 0.5195f;
    private static readonly Curve Sway = new((0, 0), (0.25f, 0.5f), (0.6f, -0.5f), (1, 0)) { Ease = Ease.InOutSine };

    public static void InstaServe(Vector2 from, Node customer)
    {
        var dish = Comet(from, "rewards/insta-serve");
        var end = customer.Position;
        // The bend grows with the distance: over 4 units, the control point lies 2 to the right of
        // the customer and 2 below the start.
        var reach = Vector2.Distance(from, end) / 2;
        dish.CurveTo(new(end.X + reach, from.Y - reach), end, 0.5f)
            .OnComplete(() =>
            {
                SoundManager.Play(AudioClipType.CommonTap);
                PlayArea.Burst(end, sparkles: 24);
                dish.Destroy();
            });
    }

    /// <summary>Swoops to the counter under a slot, tells that it is there, and floats up through the bubble.</summary>
    public static void MagicDish(Vector2 from, Node slot, Action arrived)
    {
        var wand = Comet(from, "rewards/magic-booster");
        var end = slot.Position with { Y = CounterHeight };
        SoundManager.Play(AudioClipType.ALL_CUSTOMER_MAGIC_BOOSTER_SPARKLE);
        // The callback fires on reaching the counter, before the one-second rise. The rise gains
        // its 2 units by t = 0.7 and then only sways; at t = 0.25 the wand is 0.5 * 0.8 = 0.4
        // units to the right.
        Tween
            .Sequence(wand)
            .Append(wand.CurveTo((from + end) / 2 - new Vector2(0, 1.5f), end, 0.4f))
            .AppendCallback(arrived)
            .Append(
                Tween
                    .Value(
                        wand,
                        0,
                        1,
                        1,
                        t => wand.Position = end + new Vector2(0.8f * Sway.At(t), 2 * Math.Min(1, t / 0.7f))
                    )
                    .Eased(Ease.Linear)
            )
            .Append(wand.ScaleTo(0, 0.3f))
            .OnComplete(wand.Destroy);
    }

    private static Node Comet(Vector2 at, string picture) =>
        PlayArea.Spawn(at, Sparkles.Stream().Set(trail => trail.Rate = 50).Named("Trail"), Icon(picture, 110));
}
