namespace Brisketvale.Game;

/// <summary>The VIP offer's state.</summary>
[Placeholder]
public sealed class VIPOfferManager : Component
{
    public static VIPOfferManager? Instance => null;

    public bool IsOfferVisible() => false;

    public bool IsVIPOfferPurchased() => false;

    public bool CanCollectTodayReward() => false;
}
