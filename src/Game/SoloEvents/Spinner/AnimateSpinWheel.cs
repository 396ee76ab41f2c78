/*
 * Each piece is shrunk to nothing, then overshoots its full size and settles, after a wait that
 * grows with its index in the array.
 */
namespace Brisketvale.Game.SoloEvents;

/// <summary>Pops the spinner panel's pieces in, one after another, when the player switches wheels.</summary>
public sealed class AnimateSpinWheel : Component
{
    private const float Stagger = 0.075f;

    public Node[] PanelObjectsForAnimation { get; init; } = [];
    public Ease CustomEase { get; init; } = Ease.Linear;

    public void AnimatePanelObjects()
    {
        foreach (var (i, piece) in PanelObjectsForAnimation.Index())
        {
            // A replay may find the last pop still running, and two sequences would fight over the
            // same scale.
            piece.KillTweens();
            piece.Scale = Vector2.Zero;
            // The piece at index 4 waits 4 × 0.075 = 0.3 s.
            Tween
                .Sequence(piece)
                .AppendInterval(i * Stagger)
                .Append(piece.ScaleTo(1.15f, 0.3f).Eased(CustomEase))
                .Append(piece.ScaleTo(0.98f, 0.29f).Eased(CustomEase))
                .Append(piece.ScaleTo(1.02f, 0.28f).Eased(CustomEase))
                .Append(piece.ScaleTo(1, 0.2f).Eased(CustomEase))
                .Unscaled();
        }
    }
}
