/*
 * Builds animated roadside scenery out of looping clips. Driving assembles the backdrop, gulls,
 * road and moving truck; Sky and Truck also work alone. Each clip goes through Looping, which
 * makes it endless and unscaled, and the exhaust is unscaled too, so a paused game does not freeze
 * the picture.
 */
namespace Brisketvale.Game.Startup;

/// <summary>The seaside road of the title and the loading screen. It moves at any time scale.</summary>
public static class Roadside
{
    public const float Width = 2424;
    public const float Height = 1080;

    private const float RoadHeight = 480;

    /// <summary>The truck on its way, with the road rushing by.</summary>
    public static Node Driving()
    {
        // The road slides left by exactly one Width in 3 seconds, 808 units a second. The second
        // stretch then lies where the first began, so the restart does not show.
        var rush = new AnimationClip("Rush").Move("Road", (0, 0, 0), (3, -Width, 0));
        return new(
            "Roadside",
            Looping(rush),
            Panel("scenes/backdrop-map", Width, Height),
            Sky(),
            new Node("Road", Stretch(), Stretch().At(Width, 0)).At(0, (RoadHeight - Height) / 2),
            Truck(isDriving: true).At(0, -56).Scaled(0.84f)
        );

        // The 2 extra units make the stretches overlap, which covers the seam between them.
        static Image Stretch() => Panel("title/road", Width + 2, RoadHeight);
    }

    /// <summary>Gulls that cross the sky.</summary>
    public static Node Sky() => new("Gulls", Gull(-760, 400, 96, 26), Gull(-640, 340, 70, 29), Gull(560, 250, 80, 33));

    public static Node Truck(bool isDriving)
    {
        var (beat, bounce) = isDriving ? (0.4f, 9) : (0.9f, 3);
        var ride = new AnimationClip("Ride")
            .Move("Body", (0, 0, 0), (beat / 2, 0, bounce), (beat, 0, 0))
            .Eased(Ease.InOutSine);
        var exhaust = new Particles(Art.Get("effects/smoke"))
        {
            Rate = isDriving ? 9 : 2,
            Speed = isDriving ? (380, 520) : (50, 90),
            Size = (50, 100),
            Direction = 170,
            Spread = 24,
            Gravity = -120,
            IsUnscaled = true,
        };
        return new(
            "Truck",
            Looping(ride),
            exhaust.Named("Exhaust").At(-370, -220),
            Panel("scenes/truck", 760, 700).Named("Body").With(isDriving ? [Hubcap(-200), Hubcap(220)] : [])
        );
    }

    private static Image Hubcap(float x) =>
        Icon("title/hubcap", 84).At(x, -260).With(Looping(new AnimationClip("Roll").Rotate("", (0, 0), (0.6f, -360))));

    private static Node Gull(float x, float y, float size, float crossing)
    {
        // It leaves on the right and comes back in on the left.
        var leaves = crossing * (Width / 2 - x) / Width;
        // For x 560 and a crossing of 33, the gull has 652 of 2424 units to go, so it leaves after
        // about 8.9 seconds. The jump to the left edge takes 0.001 seconds, and the remaining 24.1
        // seconds bring it home at the same speed.
        var cross = new AnimationClip("Cross").Move(
            "Gull",
            (0, 0, 0),
            (leaves, Width / 2 - x, 40),
            (leaves + 0.001f, -Width / 2 - x, -40),
            (crossing, 0, 0)
        );
        var flap = new AnimationClip("Flap").Stretch("", (0, 1, 1), (0.35f, 1.08f, 0.3f), (0.7f, 1, 1));
        var wings = Icon("title/gull", size).With(Looping(flap.Eased(Ease.InOutSine)));
        // The outer node holds the resting place, so the clip's offsets are relative to x and y.
        return new Node("Flight", Looping(cross), new Node("Gull", wings)).At(x, y);
    }

    private static Animator Looping(AnimationClip clip) => new(clip.Looping()) { IsUnscaled = true };
}
