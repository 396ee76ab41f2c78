using Brisketvale.Game.UI;

namespace Brisketvale.Game.Guidance;

/// <summary>The tapping hand and the ring that guidance points with.</summary>
public static class PointingHand
{
    public const string HandPress = "HandPress";
    public const string Badge = "ui/badge-";
    public const string Counter = "ui/counter-pill";

    /// <summary>Text this large names or counts something: a title, an item's name, a number.</summary>
    public const float LargeText = 40;
    private const float Size = 150;
    private const float Beat = 0.9f;

    private static readonly Vector2 Fingertip = new(37 / 96f, 1 - 4 / 96f);

    private const float GloveMargin = 0.15f;

    // How far inside its target's edge the fingertip rests, as a share of its way to the glove's middle: some 14 px.
    private const float TipInside = 0.2f;

    // From below and to the right, then mirrored, then from above.
    private static readonly Vector2[] Turns = [new(1, 1), new(-1, 1), new(1, -1), new(-1, -1)];

    /// <summary>A hand whose fingertip taps its node's origin.</summary>
    public static Node Create()
    {
        var press = new AnimationClip(HandPress)
            .Move("Glove", (0, 22, -30), (Beat * 0.4f, 0, 0), (Beat * 0.55f, 0, 0), (Beat, 22, -30))
            .Scale("Glove", (0, 1), (Beat * 0.4f, 0.88f), (Beat * 0.55f, 0.88f), (Beat, 1));
        return new(
            "Pointing hand",
            Looped(press),
            Icon("icons/hand", Size).Named("Glove").Pivoted(Fingertip).Rotated(28)
        );
    }

    /// <summary>
    /// Turns a hand, mirrored one way or both, until its glove lies where <paramref name="fits"/> allows, so that it hides
    /// no count on what it points at. A turn that still fits is kept, so that the tapping glove does not flicker. The
    /// fingertip goes from the point it was set on to the edge of <paramref name="target"/>, on the glove's side, so
    /// that the hand points at the target from beside it rather than lying over it.
    /// </summary>
    /// <param name="upright">The hand's scale when it is not turned.</param>
    /// <param name="fits">Judges the glove's rectangle in the world.</param>
    /// <param name="target">What the hand points at, in the world; none leaves the fingertip where it was set.</param>
    public static void Orient(Node hand, Vector2 upright, Func<Rect, bool> fits, Rect target = default)
    {
        var glove = hand.Child("Glove")!;
        var aim = hand.Position;
        bool Fits()
        {
            hand.Position = OnEdge(aim, target, glove);
            return fits(Drawn(glove));
        }
        if (upright.X * upright.Y != 0 && Turns.Contains(hand.Scale / upright) && Fits())
            return;
        foreach (var turn in Turns)
        {
            hand.Scale = upright * turn;
            if (Fits())
                return;
        }
        hand.Scale = upright;
        hand.Position = OnEdge(aim, target, glove);
    }

    /// <summary>The world rectangle that a node and all that it shows take up; none for a node that shows nothing.</summary>
    public static Rect AreaOf(Node target) =>
        target
            .AllBelow<Graphic>()
            .Where(graphic => graphic.Node.IsShown)
            .Select(graphic => graphic.Node.WorldRect)
            .Where(area => area.Size != default)
            .DefaultIfEmpty()
            .Aggregate(
                (one, other) =>
                    new(
                        Vector2.Min(one.Min, other.Min),
                        Vector2.Max(one.Max, other.Max) - Vector2.Min(one.Min, other.Min)
                    )
            );

    // Where a ray from the aim towards the glove leaves the target. The way is the glove's at rest, as the press moves
    // and shrinks it: the fingertip stays still while the glove taps.
    private static Vector2 OnEdge(Vector2 aim, Rect target, Node glove)
    {
        var turned = Matrix3x2.CreateRotation(float.DegreesToRadians(glove.Rotation));
        var way = Vector2.TransformNormal(
            Vector2.TransformNormal(glove.Rect.Centre, turned),
            glove.Parent!.WorldMatrix
        );
        if (target.Size == default || way == default)
            return aim;
        var exit = Math.Min(Exit(aim.X, target.X, target.Max.X, way.X), Exit(aim.Y, target.Y, target.Max.Y, way.Y));
        // Just inside, so that a tap where the finger points still lands on the target.
        var inside = Math.Max(exit - TipInside, exit / 2);
        return aim + way * Math.Max(inside, 0);
    }

    private static float Exit(float from, float min, float max, float step) =>
        step > 0 ? (max - from) / step
        : step < 0 ? (min - from) / step
        : float.PositiveInfinity;

    // The glove's picture leaves a margin around the hand.
    private static Rect Drawn(Node glove)
    {
        var box = glove.WorldRect;
        var margin = box.Size * GloveMargin;
        return new(box.Min + margin, box.Size - margin * 2);
    }

    /// <summary>
    /// Whether a graphic shows a count, which a hand must leave in sight: a badge, a counter, large text, or a number
    /// of any size, such as a card's price.
    /// </summary>
    public static bool IsCount(Graphic? graphic) =>
        graphic switch
        {
            PictureGraphic { Picture.Name: var name } => name.Contains(Badge) || name.Contains(Counter),
            Label { Style.Size: >= LargeText } => true,
            Label { Text: { } text } => text.Any(char.IsDigit),
            _ => false,
        };

    /// <summary>A golden ring that breathes.</summary>
    public static Node Ring(float size)
    {
        var breathe = new AnimationClip("Breathe").Scale("Gold", (0, 1), (Beat / 2, 1.07f), (Beat, 1));
        return new(
            "Ring",
            Looped(breathe),
            Icon("effects/ring", size * 1.06f).Named("Gold").Set(ring => ring.Color = Palette.Gold)
        );
    }

    private static Animator Looped(AnimationClip clip) =>
        new(clip.Eased(Ease.InOutSine).Looping()) { IsUnscaled = true };
}
