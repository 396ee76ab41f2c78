/*
 * Carries a candy to a patience bar in one tween sequence and tells the customer when the candy
 * goes. Spawn only places it; InitilizeME_First must follow to give it a target and a customer.
 */
namespace Brisketvale.Game.Level;

/// <summary>A candy that swoops to a customer's patience bar, rises along it and goes.</summary>
public sealed class CandyMoveToDestination : Component
{
    private const float Seconds = 0.6f;
    private CustomerMaster? customerToMove;

    public static CandyMoveToDestination Spawn(Vector2 at) =>
        PlayArea
            .Spawn(at, Sparkles.Stream().Named("Trail"), Icon("rewards/candy-booster", 130))
            .Add<CandyMoveToDestination>();

    public void InitilizeME_First(Node theTarget, CustomerMaster customerToMove)
    {
        this.customerToMove = customerToMove;
        // Arrives half a unit below the target and then climbs one unit, so a bar at height 3 is
        // passed from 2.5 to 3.5.
        var end = theTarget.Position - new Vector2(0, 0.5f);
        Tween
            .Sequence(Node)
            .Append(Node.CurveTo((Node.Position + end) / 2 - new Vector2(0, 1.5f), end, Seconds))
            .Join(Node.ScaleTo(0.625f, Seconds))
            .Join(Node.RotateTo(-28, Seconds))
            .Append(Node.MoveYTo(end.Y + 1, 0.8f))
            .AppendInterval(0.2f)
            .OnComplete(Node.Destroy);
    }

    /// <summary>
    /// The customer is null until InitilizeME_First has run.
    /// </summary>
    protected override void OnDisabled() => customerToMove?.RemoveCandyMoverBoosterFromMe();
}
