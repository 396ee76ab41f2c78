/*
 * Builds the rays, headline, trophy and confetti that decorate a won level. Each method returns a
 * new piece for the caller to place. Animated pieces get their animator from Playing and confetti
 * its particles from Paper; both run on unscaled time, without which they would stop with the game
 * clock.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Level;

/// <summary>The festive pieces of the complete panel. All move while the level is frozen.</summary>
public static class Celebration
{
    public static Image Rays(float size) =>
        Icon("effects/rays", size)
            .Set(rays => rays.Color = Palette.Gold)
            .With(Playing(new AnimationClip("Turn").Rotate("", (0, 0), (24, -360)).Looping()));

    public static Label Headline(string sentence) =>
        Text(Style.Button.Coloured(Palette.Gold), sentence, 820)
            .With(
                Playing(
                    new AnimationClip("Swell")
                        .Scale("", (0, 1), (0.6f, 1.06f), (1.2f, 1))
                        .Eased(Ease.InOutSine)
                        .Looping()
                )
            );

    /// <summary>A cup that springs up, and three stars that follow it one by one.</summary>
    public static Node Trophy()
    {
        // Holds the cup at zero size until 0.2 seconds, then grows it to full size by 0.55.
        var arrive = new AnimationClip("Arrive").Scale("Cup", (0, 0), (0.2f, 0), (0.55f, 1)).Eased(Ease.OutBack);
        var trophy = new Node("Trophy", Icon("icons/trophy", 290).Named("Cup").At(0, -70));
        for (var i = 0; i < 3; i++)
        {
            // Side runs -1, 0, 1 and the start times are 0.55, 0.77 and 0.99. The middle star sits
            // higher and upright; the outer ones tilt by 18 degrees in opposite directions.
            var (name, side, at) = ($"Star{i}", i - 1, 0.55f + 0.22f * i);
            trophy.Add(Icon("icons/star", 130).Named(name).At(side * 210, side == 0 ? 130 : 60).Rotated(side * -18));
            // The clip finds each star by its node name, so the two must match. The key at zero
            // keeps the star hidden until its turn.
            arrive.Scale(name, (0, 0), (at, 0), (at + 0.3f, 1));
        }
        return trophy.With(Playing(arrive));
    }

    /// <summary>A cannon in each lower corner of the screen, then a shower from above.</summary>
    public static Node Confetti() =>
        new(
            "Confetti",
            Cannon(direction: 62).At(-900, -560),
            Cannon(direction: 118).At(900, -560),
            Paper()
                .Set(rain => (rain.Rate, rain.Duration, rain.Speed, rain.Direction) = (26, 5, (100, 300), -90))
                .Sized(1900, 10)
                .At(0, 600)
        );

    /// <summary>
    /// The two directions used, 62 and 118, lie 28 degrees either side of 90, so the shots lean
    /// towards each other.
    /// </summary>
    private static Particles Cannon(float direction) =>
        Paper().Set(shot => (shot.Burst, shot.Speed, shot.Direction) = (70, (900, 2600), direction));

    /// <summary>
    /// Makes new particles on each call, so settings added by a cannon or the shower do not affect
    /// the others.
    /// </summary>
    private static Particles Paper() =>
        new(Art.Get("effects/confetti"), Art.Get("effects/confetti"), Art.Get("effects/star"))
        {
            Life = (2.4f, 3.6f),
            Size = (26, 46),
            Spin = (-360, 360),
            Spread = 44,
            Gravity = 520,
            Drag = 1.5f,
            Colors = [Palette.Tomato, Palette.Gold, Palette.Leaf, Palette.Sky, Palette.Berry],
            IsUnscaled = true,
        };

    private static Animator Playing(AnimationClip clip) => new(clip) { IsUnscaled = true };
}
