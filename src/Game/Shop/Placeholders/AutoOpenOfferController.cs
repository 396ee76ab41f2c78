namespace Brisketvale.Game;

/// <summary>Queues the offers that are due.</summary>
[Placeholder]
public sealed class AutoOpenOfferController : Component
{
    public static AutoOpenOfferController? instance => null;

    public void CheckForAutoOpenOffersAdd() { }

    public void UpdateLastOfferTime() { }
}
