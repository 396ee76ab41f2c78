/*
 * Sizes a node after another one, only when told to: RaiseOnSizeChange makes the enabled
 * ContentSizeFollowers copy their target's size, and ContentHeightSetter copies a height through a
 * direct call. Neither watches its target, so whoever resizes it must call them afterwards.
 */
namespace Brisketvale.Game.UI;

/// <summary>Takes another node's size on the broadcast. A side without a clamp is left alone.</summary>
public sealed class ContentSizeFollower(Node target) : Component
{
    private static event Action? onSizeChange;

    public float extraWidthToAdd { get; set; }
    public float extraHeightToAdd { get; set; }
    public (float Min, float Max)? minMaxWidthClamp { get; set; }
    public (float Min, float Max)? minMaxHeightClamp { get; set; }

    public static void RaiseOnSizeChange() => onSizeChange?.Invoke();

    protected override void OnEnabled() => onSizeChange += Follow;

    protected override void OnDisabled() => onSizeChange -= Follow;

    /// <summary>
    /// A target width of 300 with 20 extra and a clamp of 100 to 250 gives 250; a null clamp gives
    /// null, and Follow then keeps the node's own side.
    /// </summary>
    private static float? Within(float value, (float Min, float Max)? clamp) =>
        clamp is var (min, max) ? Math.Clamp(value, min, max) : null;

    private void Follow() =>
        Node.Size = new(
            Within(target.Size.X + extraWidthToAdd, minMaxWidthClamp) ?? Node.Size.X,
            Within(target.Size.Y + extraHeightToAdd, minMaxHeightClamp) ?? Node.Size.Y
        );
}

/// <summary>Takes another node's height when asked.</summary>
public sealed class ContentHeightSetter(Node target, int heightOffset) : Component
{
    public void OnSetObjectHeight() => Node.Size = Node.Size with { Y = target.Size.Y + heightOffset };
}
