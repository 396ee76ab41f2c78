/*
 * Accepts the goods of a purchase without using the amounts; Activate runs the caller's action at
 * once and then destroys the node, so an instance serves a single activation.
 */
namespace Brisketvale.Game;

/// <summary>Flies a purchase's goods to their counters.</summary>
[Placeholder]
public sealed class OfferPurchaseEffect : Component
{
    public static Node Create() => new(nameof(OfferPurchaseEffect), new OfferPurchaseEffect());

    public void SetNoBurn(int value) { }

    public void SetInstaCook(int value) { }

    public void SetTimeConstraint(int value) { }

    public void SetTwoXcoin(int value) { }

    public void SetDiamonds(int value) { }

    public void SetInfinityHeart(int value) { }

    public void Activate(Action? actionToCallOnAnimationOver)
    {
        actionToCallOnAnimationOver?.Invoke();
        Node.Destroy();
    }
}
