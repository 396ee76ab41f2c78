/*
 * Builds a customer's figure out of layered pictures and defines the looping clip for each of its
 * states. Create nests the pieces under joint nodes and hands the animator the one States set that
 * the figures share. Clips find pieces by path, such as Body/Head/face-happy, so the node names in
 * Create and the paths in the clips must change together. Each clip is named after its enum value,
 * because Play cross-fades to state.ToString().
 */
namespace Brisketvale.Game.Level;

public sealed partial class SpineCharacterClone
{
    private const string Body = "Body";
    private const string Head = "Body/Head";

    // The figure's joints, in pixels up from the middle of its picture.
    private const float Waist = -190;
    private const float Neck = -40;

    /// <summary>
    /// A new ThisAnimationState needs a clip here, since Play looks it up by name.
    /// </summary>
    private static readonly AnimationSet States = new([
        Stride(ThisAnimationState.Walk, "happy", step: 0.26f, bounce: 14),
        Stride(ThisAnimationState.Walk2, "angry", step: 0.18f, bounce: 20),
        Mood(ThisAnimationState.Idle, "waiting", (0, 0), (1.1f, 3), (2.6f, -3), (3.6f, 0))
            .Stretch(Body, (0, 1, 1), (0.9f, 1, 1.015f), (1.8f, 1, 1), (2.7f, 1, 1.015f), (3.6f, 1, 1))
            .Switch($"{Head}/face-blink", (0, false), (2.2f, true), (2.33f, false))
            // A waiting customer sways by a fraction of a pixel a frame: a dozen poses a second look the same.
            .Stepped(12),
        Mood(ThisAnimationState.MusicTime, "happy", (0, -5), (0.4f, 5), (0.8f, -5)),
        Mood(ThisAnimationState.Sad, "worried", (0, -4), (0.5f, -4), (0.8f, 4), (1.5f, 4), (1.8f, -4))
            .Switch($"{Head}/face-blink", (0, false), (0.6f, true), (0.72f, false)),
        Mood(ThisAnimationState.Angry, "angry", (0, 0), (0.06f, 3), (0.18f, -3), (0.3f, 3), (0.42f, 0), (0.9f, 0))
            .Stretch(Body, (0, 1, 1), (0.2f, 1.03f, 0.98f), (0.45f, 1, 1.02f), (0.9f, 1, 1)),
        Mood(ThisAnimationState.WhenAllItemServed, "happy", (0, 0), (0.18f, 6), (0.54f, -6), (0.72f, 0))
            .Move(Body, (0, 0, 0), (0.18f, 0, 22), (0.36f, 0, 0), (0.54f, 0, 22), (0.72f, 0, 0))
            .Hide($"{Body}/arms")
            .Show($"{Body}/arms-cheer"),
    ]);

    public static SpineCharacterClone Create(string look)
    {
        // No clip starts here: rig.State is still null, which lets the first Play through even
        // when it asks for Walk, the initial value of anim.
        var figure = new SpineCharacterClone { rig = new(States) };
        string[] faces = ["happy", "waiting", "worried", "angry", "blink"];
        // Every joint node is placed relative to its parent: the head sits Neck - Waist = -40 +
        // 190 = 150 above the waist. The back hair has its own node, listed before the body, and
        // so does not turn with the head by itself.
        var body = new Node(
            Body,
            new Node("Hair", Piece("hair-back", Neck)).At(0, Neck - Waist),
            Piece("body", Waist),
            new Node("Head", Piece("head", Neck))
                .With(faces.Select(face => Piece($"face-{face}", Neck).Hidden()))
                .With(Piece("hair-front", Neck))
                .At(0, Neck - Waist),
            Piece("arms", Waist).Into(out figure.arms),
            Piece("arms-cheer", Waist).Hidden()
        );
        return figure
            .Named("Figure")
            .With(new SortOrder(PassingOrder), PlayArea.InPixels(figure.rig, body.At(0, Waist)));

        // Shifts the picture back by its joint, so that the node turns about the joint while all
        // the pictures stay aligned. For the body, the node at -190 and the piece at +190 put the
        // picture's middle at 0.
        Image Piece(string group, float joint) => Panel($"{look}#{group}", 300, 400).Named(group).At(0, -joint);
    }

    /// <summary>
    /// Turns the back hair with the same keys as the head, or the two would come apart.
    /// </summary>
    private static AnimationClip Mood(ThisAnimationState state, string face, params (float, float)[] headTilt) =>
        new AnimationClip(state.ToString())
            .Show($"{Head}/face-{face}")
            .Rotate(Head, headTilt)
            .Rotate($"{Body}/Hair", headTilt)
            .Eased(Ease.InOutSine)
            .Looping();

    /// <summary>
    /// One cycle is two steps with a bounce in each. With step 0.26 and bounce 14 it lasts 0.52
    /// seconds, and the body goes from -8 up to 6 and back twice. First and last keys match, so the
    /// loop has no jump.
    /// </summary>
    private static AnimationClip Stride(ThisAnimationState state, string face, float step, float bounce) =>
        Mood(state, face, (0, 2), (step, -2), (2 * step, 2))
            .Move(
                Body,
                (0, 0, -8),
                (step / 2, 0, bounce - 8),
                (step, 0, -8),
                (step * 1.5f, 0, bounce - 8),
                (2 * step, 0, -8)
            )
            .Rotate(Body, (0, -4), (step, 0), (2 * step, -4));
}
