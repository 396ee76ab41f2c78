/*
 * Makes tweens for the common properties of nodes and graphics. Each method hands ValueTween.Of a
 * getter, a setter, a target and a length, and the new tween joins the stage's runner by itself.
 * The getter is called when the tween begins, after any delay, or earlier by a parameterless From;
 * the setter is called for every value shown. Negative lengths count as zero.
 */
namespace Brisketvale.Engine;

/// <summary>The tweens of nodes and graphics. Each is owned by the object it changes.</summary>
public static partial class Tweens
{
    /// <summary>
    /// OwnedBy returns a new list, so callbacks that make or end tweens don't disturb the walk over
    /// it. Tweens inside a sequence are not in that list; they end when their sequence is killed.
    /// With complete set, endless tweens are still just killed, as they have no end to jump to.
    /// </summary>
    extension(SceneObject owner)
    {
        /// <summary>Kills this object's tweens and sequences; for a node, those of its components too.</summary>
        public void KillTweens(bool complete = false) =>
            Stage.Current.Tweens.OwnedBy(owner).ForEach(tween => tween.Kill(complete));

        // A tween waiting out its delay counts as playing, a paused one does not.
        public bool IsTweening => Stage.Current.Tweens.OwnedBy(owner).Exists(tween => tween.IsPlaying);
    }

    extension(Node node)
    {
        /// <summary>Moves to a point in the world.</summary>
        public ValueTween MoveTo(Vector2 to, float seconds) =>
            ValueTween.Of(node, () => node.Position, at => node.Position = at, to, seconds);

        // The setter reads the whole position afresh and replaces only X, so this can run beside
        // MoveYTo on the same node. MoveTo writes both axes and would override whichever older
        // tween shares the node.
        public ValueTween MoveXTo(float to, float seconds) =>
            ValueTween.Of(node, () => node.Position.X, x => node.Position = node.Position with { X = x }, to, seconds);

        public ValueTween MoveYTo(float to, float seconds) =>
            ValueTween.Of(node, () => node.Position.Y, y => node.Position = node.Position with { Y = y }, to, seconds);

        public ValueTween MoveLocalTo(Vector2 to, float seconds) =>
            ValueTween.Of(node, () => node.LocalPosition, value => node.LocalPosition = value, to, seconds);

        // Leaves the Y of LocalPosition to whatever else sets it during the tween.
        public ValueTween MoveLocalXTo(float to, float seconds) =>
            ValueTween.Of(
                node,
                () => node.LocalPosition.X,
                x => node.LocalPosition = node.LocalPosition with { X = x },
                to,
                seconds
            );

        public ValueTween MoveLocalYTo(float to, float seconds) =>
            ValueTween.Of(
                node,
                () => node.LocalPosition.Y,
                y => node.LocalPosition = node.LocalPosition with { Y = y },
                to,
                seconds
            );

        public ValueTween MoveAnchoredTo(Vector2 to, float seconds) =>
            ValueTween.Of(node, () => node.AnchoredPosition, value => node.AnchoredPosition = value, to, seconds);

        // Only X is written, so a change to the anchored Y during the tween is kept.
        public ValueTween MoveAnchoredXTo(float to, float seconds) =>
            ValueTween.Of(
                node,
                () => node.AnchoredPosition.X,
                x => node.AnchoredPosition = node.AnchoredPosition with { X = x },
                to,
                seconds
            );

        public ValueTween MoveAnchoredYTo(float to, float seconds) =>
            ValueTween.Of(
                node,
                () => node.AnchoredPosition.Y,
                y => node.AnchoredPosition = node.AnchoredPosition with { Y = y },
                to,
                seconds
            );

        public ValueTween ScaleTo(Vector2 to, float seconds) =>
            ValueTween.Of(node, () => node.Scale, value => node.Scale = value, to, seconds);

        // Running this together with ScaleYTo lets each axis have its own length and ease.
        public ValueTween ScaleXTo(float to, float seconds) =>
            ValueTween.Of(node, () => node.Scale.X, x => node.Scale = node.Scale with { X = x }, to, seconds);

        public ValueTween ScaleYTo(float to, float seconds) =>
            ValueTween.Of(node, () => node.Scale.Y, y => node.Scale = node.Scale with { Y = y }, to, seconds);

        // One number for both axes; a node scaled unevenly at the start still ends even.
        public ValueTween ScaleTo(float to, float seconds) => node.ScaleTo(new Vector2(to), seconds);

        /// <summary>Changes <see cref="Node.SizeDelta"/>.</summary>
        public ValueTween SizeTo(Vector2 to, float seconds) =>
            ValueTween.Of(node, () => node.SizeDelta, value => node.SizeDelta = value, to, seconds);

        /// <summary>Turns through the plain difference in degrees, so 360 from 0 is a whole turn.</summary>
        public ValueTween RotateTo(float degrees, float seconds) =>
            ValueTween.Of(node, () => node.Rotation, value => node.Rotation = value, degrees, seconds);
    }

    /// <summary>
    /// The graphic is the owner, not its node, so the tween ends with the graphic. KillTweens finds
    /// it from either of the two.
    /// </summary>
    public static ValueTween FadeTo(this Graphic graphic, float alpha, float seconds) =>
        ValueTween.Of(graphic, () => graphic.Alpha, value => graphic.Alpha = value, alpha, seconds);

    public static ValueTween FadeTo(this OpacityGroup group, float alpha, float seconds) =>
        ValueTween.Of(group, () => group.Alpha, value => group.Alpha = value, alpha, seconds);

    public static ValueTween ColorTo(this Graphic graphic, Color to, float seconds) =>
        ValueTween.Of(graphic, () => graphic.Color, value => graphic.Color = value, to, seconds);

    /// <summary>
    /// The amount is passed on as given, with no limit applied here.
    /// </summary>
    public static ValueTween FillTo(this PictureGraphic graphic, float amount, float seconds) =>
        ValueTween.Of(graphic, () => graphic.FillAmount, value => graphic.FillAmount = value, amount, seconds);
}
