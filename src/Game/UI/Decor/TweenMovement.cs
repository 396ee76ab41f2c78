/*
 * Builds either a single eased path or a two-leg hop, after ending the node's other tweens, and
 * calls endMethodCall when the flight completes.
 */
namespace Brisketvale.Game.UI;

/// <summary>Flies its node to a point by way of another, in unscaled time: a paid coin's flight.</summary>
public sealed class TweenMovement : Component
{
    public enum MovementType
    {
        Sequence,
        Path,
    }

    public Node? particles { get; set; }

    public void InitializeMovements(Vector2 endPoint, Vector2 midPoint, MovementType type, Action endMethodCall)
    {
        // A flight still under way would pull the node towards its old end point.
        Node.KillTweens();
        var flight =
            type == MovementType.Path
                ? Node.FollowPath([midPoint, endPoint], 0.8f).Eased(Ease.OutCubic)
                : Hop(endPoint, midPoint);
        flight.Unscaled().OnComplete(endMethodCall);
    }

    private Tween Hop(Vector2 endPoint, Vector2 midPoint)
    {
        particles?.Hide();
        // The node starts at scale zero and grows during the first leg, as Join runs beside the
        // move. The hop takes 0.5 + 0.2 + 0.8 = 1.5 s.
        return Tween
            .Sequence(Node.Scaled(0))
            .Append(Node.MoveTo(midPoint, 0.5f).Eased(Ease.OutSine))
            .Join(Node.ScaleTo(1.1f, 0.5f))
            .AppendInterval(0.2f)
            .Append(Node.MoveTo(endPoint, 0.8f).Eased(Ease.InSine));
    }
}
