/*
 * Builds three node trees for the title: the scenery with truck and chef, the logo banner, and a
 * confetti burst. Each tree carries its own animators or particles, so a caller only has to place
 * the returned node. Clips reach their targets by node name or path, so a name set on a node and
 * the path in its clip must change together. The banner and the confetti share one position, which
 * keeps the burst centred on the logo.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Startup;

/// <summary>The title's picture: the truck pulls up by the sea, and the chef waves under the logo.</summary>
public static class TitleScenery
{
    private static readonly Vector2 LogoSpot = new(0, 280);
    /// <summary>
    /// The frame in which the joint coordinates of the chef's parts are measured; changing it alone
    /// would shift every pivot.
    /// </summary>
    private static readonly Vector2 ChefSize = new(600, 744);

    public static Node Create()
    {
        // Keys read time, x, y: the truck's x runs from -900 to 0 in 1.6 seconds. The node that
        // Roadside.Truck builds has to answer to the name "Truck".
        var arrival = new AnimationClip("Arrive").Move("Truck", (0, -900, 0), (1.6f, 0, 0)).Eased(Ease.OutCubic);
        return new Node(
            "Scenery",
            new Animator(arrival) { IsUnscaled = true },
            Panel("scenes/backdrop-map", Roadside.Width, Roadside.Height),
            Roadside.Sky(),
            Roadside.Truck(isDriving: false).At(-560, -120).Scaled(0.82f),
            Chef().At(650, -170).Scaled(0.8f)
        );
    }

    public static Node Logo()
    {
        // Grows the logo from 0.3 to full size in 0.6 seconds, overshooting a little because of
        // OutBack, then hands over to the clip named "Float" below.
        var pop = new AnimationClip("Pop").Scale("Logo", (0, 0.3f), (0.6f, 1)).Eased(Ease.OutBack).Then("Float");
        // Starts and ends at height 0, so the 3.2-second loop repeats without a jump.
        var hover = new AnimationClip("Float").Move("Logo", (0, 0, 0), (1.6f, 0, 14), (3.2f, 0, 0));
        var sparkles = new Particles(Art.Get("effects/sparkle"))
        {
            Rate = 3,
            Speed = (0, 12),
            Size = (40, 80),
            Spin = (-60, 60),
        };
        return new Node(
            "Banner",
            new Animator(pop, hover.Eased(Ease.InOutSine).Looping()),
            Icon("effects/rays", 1100).Set(rays => rays.Alpha = 0.45f).With(new RotatorZ()),
            Panel("title/logo", 1012, 442).Named("Logo"),
            sparkles.Named("Sparkles").Sized(900, 260).At(0, -60)
        ).At(LogoSpot);
    }

    /// <summary>Bursts from behind the logo when it is shown.</summary>
    public static Node Confetti() =>
        new Node(
            "Confetti",
            new Particles(Art.Get("effects/confetti"), Art.Get("effects/star"))
            {
                Burst = 60,
                Life = (1.2f, 2),
                Speed = (500, 1300),
                Size = (26, 48),
                Spin = (-300, 300),
                Gravity = 700,
                Drag = 1.2f,
                Colors = [Palette.Tomato, Palette.Gold, Palette.Leaf, Palette.Berry, Palette.Cream],
            }
        ).At(LogoSpot);

    private static Node Chef()
    {
        // Each track ends on its starting value, which hides the seam of the loop. The arm is at
        // rest again after 1.5 seconds while body and head run on to 3, and the blink lasts 0.12
        // seconds.
        var wave = new AnimationClip("Wave")
            .Rotate("Body/Arm", (0, 0), (0.3f, 14), (0.6f, -6), (0.9f, 14), (1.2f, -6), (1.5f, 0))
            .Rotate("Body/Head", (0, 0), (0.8f, 3), (2, -2), (3, 0))
            .Stretch("Body", (0, 1, 1), (1.5f, 1.01f, 1.02f), (3, 1, 1))
            .Switch("Body/Head/Blink", (0, false), (2.3f, true), (2.42f, false));
        // Head and arm are children of the body, so they follow its stretch, and the clip's paths
        // mirror this nesting. Joints count y from the top while pivots count from the bottom: the
        // head's (300, 366) becomes (0.5, 0.51).
        return new Node(
            "Chef",
            new Animator(wave.Eased(Ease.InOutSine).Looping()),
            Part("Legs", 300, 724, "legs"),
            Part("Body", 300, 620, "body", "arm-right")
                .With(
                    Part("Head", 300, 366, "head", "face-happy", "hat")
                        .With(Part("Blink", 300, 366, "face-blink").Hidden()),
                    Part("Arm", 232, 416, "arm-left-wave")
                )
        ).Sized(ChefSize.X, ChefSize.Y);

        // Every part covers the whole figure, and turns about its own joint.
        static Image Part(string name, float x, float y, params string[] layers) =>
            new Image(Art.Stack(layers.Select(layer => Art.Get($"chef/chef#{layer}"))))
                .Named(name)
                .Stretched()
                .Pivoted(new(x / ChefSize.X, 1 - y / ChefSize.Y));
    }
}
