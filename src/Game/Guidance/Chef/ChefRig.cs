/*
 * Builds the chef from picture layers of one common size and holds the looping clips that move
 * them. Create hides all faces and arms, and each clip made by Pose shows one face and one arm a
 * side. Clips find parts by node path, so the names given in Create and Arm must agree with the
 * path constants and with the names that Pose puts together.
 */
namespace Brisketvale.Game.Guidance;

/// <summary>The chef mascot's cut-out figure and its animations, which play on while the level is frozen.</summary>
public static class ChefRig
{
    public const string Clap = "Clap";
    public const float Height = 744;

    private const float Width = 600;
    /// <summary>
    /// Node paths below the rig, as Create nests them. A turn of the body carries the head, hat and
    /// arms along.
    /// </summary>
    private const string Body = "Body";
    private const string Head = "Body/Head";
    private const string Hat = "Body/Head/hat";
    private const string Left = "Body/Left";
    private const string Right = "Body/Right";

    // The joints, in pixels from the middle of the picture.
    private static readonly Vector2 Waist = new(0, -248);
    private static readonly Vector2 Neck = new(0, 6);
    private static readonly Vector2 Shoulder = new(68, -44);

    /// <summary>
    /// MaskAnimationHandle picks a clip by the text of its enum value, so these names must match
    /// that enum; Clap is not in it. In Idle_EB the blink face comes on twice in a 2.4 second loop,
    /// for 0.13 seconds each time.
    /// </summary>
    private static readonly AnimationSet States = new(
        Pose("Idle", "happy", "", "", beat: 1.2f, nod: 2),
        Pose("Idle_EB", "happy", "", "", beat: 1.2f, nod: -3)
            .Switch($"{Head}/face-blink", (0, false), (0.9f, true), (1.03f, false), (1.25f, true), (1.38f, false)),
        Pose("Random1", "talking", "", "-wave", beat: 0.35f, nod: 3).Rotate(Right, Swing(0.35f, -10, 10)),
        Pose("Random2", "wink", "", "-thumb", beat: 0.6f, nod: 5).Rotate(Right, Swing(0.6f, -4, 7)),
        Pose("Random3", "talking", "", "-point", beat: 0.5f, nod: -3).Rotate(Right, Swing(0.5f, -3, 6)),
        Pose("Random4", "happy", "-thumb", "-thumb", beat: 0.45f, nod: 4).Rotate(Body, Swing(0.45f, -2, 2)),
        Pose("Random5", "surprised", "-wave", "-wave", beat: 0.4f, nod: 0).Move(Hat, Hop(0.4f, 26)),
        Pose("Sad", "sad", "", "", beat: 1.4f, nod: 5).Move(Head, (0, 0, -10)).Rotate(Hat, (0, -4)),
        Pose(Clap, "talking", "-clap", "-clap", beat: 0.18f, nod: 1)
            .Rotate(Left, Swing(0.18f, -16, 2))
            .Rotate(Right, Swing(0.18f, 16, -2))
            .Move(Body, Hop(0.18f, 8))
    );

    /// <summary>The figure at its full <see cref="Height"/>; scale its node to fit.</summary>
    public static Animator Create()
    {
        string[] faces = ["happy", "talking", "sad", "surprised", "wink", "blink"];
        // Positions are relative to the body's node, which stands at Waist: the head gets (0,
        // 254), and with (0, -248) that makes (0, 6), the neck.
        var head = new Node("Head", Piece("head", Neck))
            .With(faces.Select(face => Piece($"face-{face}", Neck).Hidden()))
            .With(Piece("hat", Neck))
            .At(Neck - Waist);
        var body = new Node(
            Body,
            Piece("body", Waist),
            head,
            Arm("Left", Shoulder with { X = -Shoulder.X }),
            Arm("Right", Shoulder)
        );
        // Unscaled time keeps the clips running at a time scale of 0. The legs are the body's
        // sibling, so they stay put when it turns, stretches or hops.
        return new Animator(States) { IsUnscaled = true }
            .Named("Rig")
            .With(Piece("legs", Vector2.Zero), body.At(Waist));
    }

    /// <summary>A chef who stands beside a popup's frame, outside its layout.</summary>
    public static T Beside<T>(T figure)
        where T : SceneObject => figure.With(new IgnoreLayout()).Scaled(0.9f).Anchored(Anchor.BottomLeft, -240, 290);

    /// <summary>Makes the named parts of a figure fully transparent, as far as it has them.</summary>
    public static void HideSlots(Node figure, params string[] slots)
    {
        // The clips switch nodes on and off but set no colour, so a part cleared here stays unseen
        // when a later pose shows it.
        foreach (var image in figure.AllBelow<Image>(includeHidden: true))
            if (slots.Contains(image.Node.Name))
                image.Color = Color.Clear;
    }

    private static Node Arm(string side, Vector2 joint)
    {
        // The empty entry is the plain arm, such as arm-left beside arm-left-wave.
        string[] poses = ["", "-point", "-thumb", "-wave", "-clap"];
        return new Node(side)
            .With(poses.Select(pose => Piece($"arm-{side.ToLowerInvariant()}{pose}", joint).Hidden()))
            .At(joint - Waist);
    }

    /// <summary>
    /// Shifting the picture back by its joint puts it in its drawn place while its node turns about
    /// the joint: the right arm's node ends up at (68, -44) and its picture at (-68, 44) from
    /// there.
    /// </summary>
    private static Image Piece(string group, Vector2 joint) =>
        Panel($"chef/chef#{group}", Width, Height).Named(group).At(-joint);

    private static AnimationClip Pose(string state, string face, string left, string right, float beat, float nod) =>
        new AnimationClip(state)
            .Show($"{Head}/face-{face}", $"{Left}/arm-left{left}", $"{Right}/arm-right{right}")
            .Rotate(Head, Swing(beat, -nod, nod))
            .Stretch(Body, (0, 1, 1), (beat, 0.995f, 1.015f), (2 * beat, 1, 1))
            .Eased(Ease.InOutSine)
            .Looping();

    /// <summary>
    /// Ends where it began, so the loop has no jump: Swing(0.35, -10, 10) gives -10 at 0, 10 at
    /// 0.35 and -10 at 0.7 seconds.
    /// </summary>
    private static (float, float)[] Swing(float beat, float from, float to) =>
        [(0, from), (beat, to), (2 * beat, from)];

    private static (float, float, float)[] Hop(float beat, float height) =>
        [(0, 0, 0), (beat, 0, height), (2 * beat, 0, 0)];
}
