/*
 * SetTargetPos picks the axis and the signed distance, HideTab slides the node there, and ShowTab
 * returns it to the position recorded at creation. Both slides go through Slide, which moves along
 * one axis only.
 */
namespace Brisketvale.Game.UI;

/// <summary>Slides a tab off one side and back. A slide asked for during another is ignored.</summary>
public sealed class TabTBLRHideShowAnimation : Component
{
    private const float Seconds = 0.2f;
    private Vector2 defaultPos;
    private Direction direction;
    private float targetDistance;
    private Tween? slide;

    public enum Direction
    {
        Up,
        Down,
        Left,
        Right,
    }

    public bool IsHidden { get; private set; }

    /// <summary>
    /// Up and Right are positive: Left with 300 is stored as -300.
    /// </summary>
    public void SetTargetPos(Direction towards, float distance) =>
        (direction, targetDistance) = (towards, towards is Direction.Up or Direction.Right ? distance : -distance);

    /// <summary>
    /// Fills both coordinates, since Slide reads just the one on its axis. The value is an anchored
    /// position, not an offset from defaultPos.
    /// </summary>
    public void HideTab() => Slide(new(targetDistance), hidden: true);

    public void ShowTab() => Slide(defaultPos, hidden: false);

    public void ResetDefault() => (Node.AnchoredPosition, IsHidden) = (defaultPos, false);

    protected override void OnCreated() => defaultPos = Node.AnchoredPosition;

    private void Slide(Vector2 to, bool hidden)
    {
        if (slide is { IsActive: true })
            return;
        // Set as the slide begins, so it tells where the tab is heading; an ignored call leaves it
        // alone.
        IsHidden = hidden;
        slide = direction is Direction.Up or Direction.Down
            ? Node.MoveAnchoredYTo(to.Y, Seconds)
            : Node.MoveAnchoredXTo(to.X, Seconds);
    }
}
