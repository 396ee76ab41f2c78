/*
 * A release sets progress back to zero, and each update then moves the scale from actualScale
 * towards targetScale until progress passes 1, which takes 0.2 s at the default speed.
 */
namespace Brisketvale.Game.UI;

/// <summary>Scales along a curve, in game time, after a press ends.</summary>
public sealed class ButtonAnimation(Curve animationCurve) : Component, IPressHandler
{
    private bool isAnimating;
    private float i;

    public Vector2 targetScale { get; set; }
    public Vector2 actualScale { get; set; } = Vector2.One;
    public float speed { get; set; } = 5;
    public Node? thisTransform { get; set; }
    public bool isPointerDown { get; private set; }

    public void AnimateNow()
    {
        isPointerDown = true;
        CallAfter(0.03f, () => isPointerDown = false);
    }

    /// <summary>
    /// Both ends become equal here, so a press shows no change until one of them is set again.
    /// </summary>
    public void AssignFromSize1() => actualScale = targetScale = Node.Scale;

    void IPressHandler.OnRelease() => (i, isAnimating) = (0, true);

    protected override void OnUpdate()
    {
        if (!isAnimating)
            return;
        i += Time.Delta * speed;
        // Past 1 the ends are swapped and the curve is read at 0, so a curve that starts at 0
        // leaves the node exactly at targetScale.
        isAnimating = i <= 1;
        (thisTransform ?? Node).Scale = isAnimating
            ? animationCurve.Between(actualScale, targetScale, i)
            : animationCurve.Between(targetScale, actualScale, 0);
    }
}
