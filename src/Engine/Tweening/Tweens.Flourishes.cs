/*
 * Builds jumps, paths, punches and shakes out of the plain node tweens by giving them another
 * route with Along. The plain tween supplies the property to read and write, and the route decides
 * where the value is at each progress. Jumps and paths end at their target. Punches and shakes add
 * offsets to the start value and ignore the target, so the 0 or default passed for it has no
 * effect.
 */
namespace Brisketvale.Engine;

// Vibrato is the number of swings a second. Punches and shakes end where they began.
public static partial class Tweens
{
    extension(Node node)
    {
        /// <summary>Hops to a point in the world, in arcs that rise <paramref name="height"/> above the straight way.</summary>
        public ValueTween JumpTo(Vector2 to, float height, int jumps, float seconds) =>
            node.MoveTo(to, seconds).Along(Routes.Jump(height, jumps)).Eased(Ease.Linear);

        // The arc is added to the Y of LocalPosition. With 2 jumps, a progress of 0.25 is halfway
        // through the first hop, at the full height.
        public ValueTween JumpLocalTo(Vector2 to, float height, int jumps, float seconds) =>
            node.MoveLocalTo(to, seconds).Along(Routes.Jump(height, jumps)).Eased(Ease.Linear);

        public ValueTween JumpAnchoredTo(Vector2 to, float height, int jumps, float seconds) =>
            node.MoveAnchoredTo(to, seconds).Along(Routes.Jump(height, jumps)).Eased(Ease.Linear);

        /// <summary>Travels from where it is through points in the world, on a Catmull-Rom curve unless straight.</summary>
        public ValueTween FollowPath(IReadOnlyList<Vector2> points, float seconds, bool straight = false) =>
            node.MoveTo(points[^1], seconds).Along(new PathRoute(points, straight).At);

        // The last point is the tween's target, so the list needs at least one. The default easing
        // stays, unlike in the jumps.
        public ValueTween FollowLocalPath(IReadOnlyList<Vector2> points, float seconds, bool straight = false) =>
            node.MoveLocalTo(points[^1], seconds).Along(new PathRoute(points, straight).At);

        /// <param name="elasticity">How far it swings back past the start, from 0 (not at all) to 1.</param>
        public ValueTween PunchScale(Vector2 by, float seconds, int vibrato = 10, float elasticity = 1) =>
            node.ScaleTo(0, seconds).Punch(by.ToLanes(), vibrato, elasticity);

        public ValueTween PunchScale(float by, float seconds, int vibrato = 10, float elasticity = 1) =>
            node.PunchScale(new Vector2(by), seconds, vibrato, elasticity);

        // Swings around the AnchoredPosition read when the tween begins, not when this is called.
        public ValueTween PunchPosition(Vector2 by, float seconds, int vibrato = 10, float elasticity = 1) =>
            node.MoveAnchoredTo(default, seconds).Punch(by.ToLanes(), vibrato, elasticity);

        public ValueTween PunchRotation(float degrees, float seconds, int vibrato = 10, float elasticity = 1) =>
            node.RotateTo(0, seconds).Punch(degrees.ToLanes(), vibrato, elasticity);

        public ValueTween ShakePosition(Vector2 strength, float seconds, int vibrato = 10, bool fadesOut = true) =>
            node.MoveAnchoredTo(default, seconds).Shake(strength.ToLanes(), vibrato, fadesOut);

        public ValueTween ShakePosition(float strength, float seconds, int vibrato = 10, bool fadesOut = true) =>
            node.ShakePosition(new Vector2(strength), seconds, vibrato, fadesOut);

        public ValueTween ShakeScale(float strength, float seconds, int vibrato = 10, bool fadesOut = true) =>
            node.ScaleTo(0, seconds).Shake(strength.ToLanes(), vibrato, fadesOut);

        public ValueTween ShakeRotation(float degrees, float seconds, int vibrato = 10, bool fadesOut = true) =>
            node.RotateTo(0, seconds).Shake(degrees.ToLanes(), vibrato, fadesOut);
    }

    /// <summary>
    /// Odd swings go towards the punch and even ones back, each weaker than the last. A punch of 20
    /// with 4 swings and elasticity 0.5 passes through 0, 20, -7.5, 10 and 0.
    /// </summary>
    private static ValueTween Punch(this ValueTween tween, Vector4 by, int vibrato, float elasticity) =>
        tween.Along(Routes.Punch(by, tween.Swings(vibrato), elasticity)).Eased(Ease.Linear);

    private static ValueTween Shake(this ValueTween tween, Vector4 strength, int vibrato, bool fadesOut) =>
        tween.Along(Routes.Shake(strength, tween.Swings(vibrato), fadesOut)).Eased(Ease.Linear);

    /// <summary>
    /// The first and last offsets are zero, so a single swing would show nothing; hence at least 2.
    /// A vibrato of 10 over 0.25 seconds gives 2.5, cut to 2.
    /// </summary>
    private static int Swings(this Tween tween, int vibrato) => Math.Max(2, (int)(vibrato * tween.Duration));
}
