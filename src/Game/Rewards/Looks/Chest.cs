/*
 * Builds a chest as an animator over one body with two pictures, shut and open, and supplies the
 * screen-wide tap area that goes with it. Red and Oak share their clips and differ in paint and in
 * the length of the wind-up, while Custom takes clips from the caller. Clips find their nodes by
 * path, so the names given in Create and those used in the clips must agree.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Rewards;

/// <summary>The animated treasure chest. It moves in real time, so also while the game is paused.</summary>
public static class Chest
{
    /// <summary>
    /// These four constants name the clips that States builds, so a caller plays a clip by the same
    /// constant.
    /// </summary>
    public const string Appear = "ChestAppear";
    public const string ClosedIdle = "Chest_ClosedIdle";
    public const string Open = "Chest_Open";
    public const string OpenIdle = "ChestOpen_Idle";

    /// <summary>
    /// Pairs of a colour in the art and the colour that replaces it. Oak passes an empty list and
    /// keeps the art's own colours.
    /// </summary>
    private static readonly (string, string)[] RedPaint =
    [
        ("#D98A48", "#FF8566"),
        ("#B5652F", "#F0483A"),
        ("#93491F", "#B92A2E"),
    ];

    /// <summary>A red chest with a long wind-up.</summary>
    public static Animator Red() => Create(RedPaint, States(windUp: 0.7f));

    /// <summary>An oak chest that springs open.</summary>
    public static Animator Oak() => Create([], States(windUp: 0.4f));

    /// <summary>A red or oak chest that moves by other states; it shows "Body/Shut" until one shows "Body/Open".</summary>
    public static Animator Custom(bool isRed, AnimationSet states) => Create(isRed ? RedPaint : [], states);

    /// <summary>Takes a tap anywhere on the screen; its child "Prompt" asks for one.</summary>
    public static Node TapArea(Action onTap) =>
        new Node(
            "TapToOpen",
            Image.Box(Color.White.WithAlpha(0)).Set(area => area.CatchesPresses = true),
            new Button(onTap),
            Panel("ui/counter-pill", 640, 104)
                .Named("Prompt")
                .At(0, -440)
                .With(Text(Style.BigNumber, "Tap to open", 560).At(0, 2))
        ).Stretched();

    /// <summary>
    /// The body is pivoted at its bottom edge, so the clips squash and stretch it against the
    /// ground and not around its middle.
    /// </summary>
    private static Animator Create((string, string)[] paint, AnimationSet states)
    {
        return new Animator(states) { IsUnscaled = true }
            .Named("Chest")
            .Sized(480, 450)
            .With(
                new OpacityGroup(),
                new Node(
                    "Body",
                    Parts("Shut", "back", "front", "lid-closed"),
                    Parts("Open", "lid-open", "back", "treasure", "front").Hidden()
                )
                    .Sized(480, 450)
                    .Pivoted(Anchor.Bottom)
                    .Anchored(Anchor.Bottom)
            );

        Image Parts(string name, params string[] parts) =>
            new Image(Art.Stack(parts.Select(part => Art.Get($"rewards/chest#{part}"))).Recoloured(paint))
                .Named(name)
                .Stretched();
    }

    /// <summary>
    /// Keys begin with their time in seconds. Clips meant to follow one another meet at the same
    /// shape: Appear ends at (1, 1), where ClosedIdle and Open begin, and Open ends at (0.88, 1.2),
    /// where OpenIdle begins and swaps the pictures. While opening, the chest shakes on eight
    /// beats: 0 and 7 are upright, odd ones turn it by 4 and even ones by -4. With a wind-up of 0.4
    /// the beats are 0.05 apart, so the shake ends at 0.35, before the final stretch.
    /// </summary>
    private static AnimationSet States(float windUp) =>
        new(
            new AnimationClip(Appear)
                .Move("Body", (0, 0, 520), (0.1f, 0, 380), (0.2f, 0, 0), (0.42f, 0, 70), (0.6f, 0, 0))
                .Stretch(
                    "Body",
                    (0, 0.85f, 1.2f),
                    (0.19f, 0.9f, 1.15f),
                    (0.26f, 1.2f, 0.78f),
                    (0.42f, 0.95f, 1.07f),
                    (0.64f, 1.07f, 0.92f),
                    (0.8f, 1, 1)
                ),
            new AnimationClip(ClosedIdle)
                .Stretch("Body", (0, 1, 1), (0.4f, 1.03f, 0.97f), (0.8f, 0.98f, 1.04f), (1.6f, 1, 1))
                .Rotate("Body", (0.7f, 0), (0.8f, 3), (0.9f, -3), (1, 2), (1.1f, 0))
                .Eased(Ease.InOutSine)
                .Looping(),
            new AnimationClip(Open)
                .Stretch("Body", (0, 1, 1), (windUp * 0.8f, 1.2f, 0.74f), (windUp, 0.88f, 1.2f))
                .Rotate(
                    "Body",
                    Enumerable.Range(0, 8).Select(beat => (windUp * beat / 8, beat % 7 == 0 ? 0 : beat % 2 * 8f - 4))
                ),
            new AnimationClip(OpenIdle)
                .Show("Body/Open")
                .Hide("Body/Shut")
                .Stretch("Body", (0, 0.88f, 1.2f), (0.15f, 1.08f, 0.92f), (0.3f, 0.98f, 1.03f), (0.45f, 1, 1))
        );
}
