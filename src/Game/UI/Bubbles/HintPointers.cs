namespace Brisketvale.Game.UI;

/// <summary>
/// The corner pictures of a hint overlay. Each flies in from above or below to the place it was made at, then bobs
/// there until the hint closes.
/// </summary>
public sealed class HintPointers
{
    private const float FlyInHeight = 2;
    private const float BobHeight = 0.1f;

    private readonly Pointer?[] pointers;

    /// <param name="corners">Top left, top right, bottom left, bottom right, each with its flight's seconds; a missing one is skipped.</param>
    public HintPointers(params (Node? Node, float Seconds)[] corners) =>
        pointers = [
            .. corners.Select(
                (corner, index) =>
                    corner.Node is { } node
                        ? new Pointer(node, node.AnchoredPosition, index < 2 ? 1 : -1, corner.Seconds)
                        : null
            ),
        ];

    /// <summary>The endless bob of each corner, once it has arrived.</summary>
    public Tween?[] Bobs { get; } = new Tween?[4];

    /// <summary>Joins every corner's flight to <paramref name="sequence"/>, each starting its bob when it lands.</summary>
    public void JoinFlights(Sequence sequence)
    {
        foreach (var (index, pointer) in pointers.Index())
            if (pointer is not null)
                sequence.Join(FlyIn(index, pointer));
    }

    public void StopBobbing()
    {
        foreach (var bob in Bobs)
            bob?.Kill();
    }

    /// <summary>Puts every corner back in its place, with no tween left on it.</summary>
    public void Reset()
    {
        foreach (var pointer in pointers.OfType<Pointer>())
            pointer.Node.At(pointer.Place).KillTweens();
    }

    private Tween FlyIn(int index, Pointer pointer)
    {
        var node = pointer.Node;
        var place = node.Position;
        node.Position = place with { Y = pointer.Side * FlyInHeight };
        return node.MoveYTo(place.Y, pointer.Seconds)
            .OnComplete(() =>
                Bobs[index] = node.MoveYTo(place.Y + pointer.Side * BobHeight, 1)
                    .Loops(Tween.Forever, Loop.Yoyo)
                    .Unscaled()
            );
    }

    /// <param name="Side">1 for a top corner, -1 for a bottom one.</param>
    private sealed record Pointer(Node Node, Vector2 Place, int Side, float Seconds);
}
