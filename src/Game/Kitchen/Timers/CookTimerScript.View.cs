/*
 * Builds the timer's nodes and animations, which the timing code then drives. Create assembles the
 * whole tree with its dials, flames and no-burn sign hidden, and stores each inner piece in a
 * field of the new timer. The timing code shows and hides the dial nodes and drains the sweeps
 * inside them, so it needs both references to a dial. WarmUp draws the same disc ahead of time and
 * touches no timer.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Kitchen;

public sealed partial class CookTimerScript
{
    /// <summary>How far a tool's timer floats above its food, in pixels.</summary>
    public const float Height = 92;

    private const string GreenOut = "GreenOut";
    private const string Disc = "ui/timer-disc";

    /// <summary>
    /// The animator sits on the timer's root, so the clips reach the dial by its node name, and
    /// renaming "Green" in Create would break them. Appear grows it from 0.2 of its size past full,
    /// to 1.15 at 0.12 seconds, and settles at 1.
    /// </summary>
    private static readonly AnimationSet TimerStates = new(
        new AnimationClip("Appear").Scale("Green", (0, 0.2f), (0.12f, 1.15f), (0.2f, 1)),
        new AnimationClip(GreenOut).Scale("Green", (0, 1), (0.15f, 0))
    );

    /// <summary>
    /// This animator sits on the red dial itself, hence the empty paths.
    /// </summary>
    private static readonly AnimationSet RedStates = new(
        KitchenStates.Idle,
        new AnimationClip(KitchenStates.DishATTopPanel)
            .Scale("", (0, 0.8f), (0.12f, 1.3f), (0.3f, 1))
            .Rotate("", (0, 0), (0.08f, 14), (0.16f, -14), (0.24f, 9), (0.32f, 0))
    );

    /// <summary>
    /// The first and last keys are equal, so the loop repeats every 0.24 seconds without a jump.
    /// </summary>
    private static readonly AnimationSet Flicker = new(
        new AnimationClip("Flicker").Stretch("", (0, 1, 0.9f), (0.12f, 0.96f, 1.12f), (0.24f, 1, 0.9f)).Looping()
    );

    /// <summary>
    /// Create fills these fields, so a timer made with the bare constructor would fail on its first
    /// use of them.
    /// </summary>
    private Animator animator = null!;
    private Sprite GreenFiller = null!;
    private Sprite RedFiller = null!;
    private Sprite InstaCookGreenFiller = null!;
    private Node GreenFillerObject = null!;
    private Node RedFillerObject = null!;
    private Node InstaCookTimerObject = null!;
    private Node NoBurnObject = null!;
    private Node BurnEffectAnim = null!;

    private static CookTimerScript Create()
    {
        var timer = new CookTimerScript();
        var flames = new Node("Flames", KitchenSpace.Sprite("effects/flames"), new Animator(Flicker));
        return timer
            .Named("CookTimer")
            .With(
                new SortOrder(KitchenOrder.Timers),
                new Animator(TimerStates).Into(out timer.animator),
                flames.At(KitchenSpace.Offset(0, Height)).Hidden().Into(out timer.BurnEffectAnim),
                Dial("Green", Palette.Leaf, out timer.GreenFiller).Into(out timer.GreenFillerObject),
                Dial("Red", Palette.Tomato, out timer.RedFiller)
                    .With(new Animator(RedStates))
                    .Into(out timer.RedFillerObject),
                Dial("InstaCookTimer", Palette.Berry, out timer.InstaCookGreenFiller)
                    .Into(out timer.InstaCookTimerObject),
                new Node("NoBurnObject", KitchenSpace.Sprite("rewards/no-burn", width: 84))
                    .Hidden()
                    .Into(out timer.NoBurnObject)
            );
    }

    /// <summary>
    /// The sweep at sizes it grows through as it appears. Some graphics drivers take most of a tenth of a second to
    /// prepare this drawing, which would otherwise fall on the frame that shows a level's first timer.
    /// </summary>
    public static void WarmUp(Painter painter)
    {
        var disc = Art.Get(Disc);
        // The picture and the kind of fill must match those in Dial, or a different drawing is
        // prepared; 0.6 leaves the sweep partly filled.
        var fill = new Fill(FillKind.Anticlockwise, 0.6f);
        foreach (var side in (float[])[40, 64, 90])
            painter.DrawPicture(disc, new(0, 0, side, side), Matrix3x2.Identity, Palette.Leaf, fill: fill);
    }

    private static Node Dial(string name, Color color, out Sprite sweep)
    {
        // Handed out separately because the caller drains its FillAmount, while the returned node
        // switches the whole dial on and off.
        sweep = KitchenSpace.Sprite(Disc).At(KitchenSpace.Offset(0, 4));
        (sweep.Color, sweep.FillKind) = (color, FillKind.Anticlockwise);
        return new Node(
            name,
            KitchenSpace.Sprite("ui/timer-face"),
            sweep,
            KitchenSpace.Sprite("ui/timer-glass").Named("Glass")
        ).Hidden();
    }
}
