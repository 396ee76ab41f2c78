using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.Shop;

/// <summary>Offers free diamonds for an ad, when the store closes on the map.</summary>
public sealed class SortOnDiamondsPanel()
    : ShortfallOffer(
        RewardType.Diamond,
        "ShortOnDiamonds",
        ZQV_Events.SortOnDiamonds,
        WatchAdTypes.SortOnDiamonds,
        "Watch a Recommended ad to get {0} Diamonds for Free"
    )
{
    public static SortOnDiamondsPanel? instance
    {
        get => field.OrNull();
        private set;
    }

    public static Node Create() =>
        new SortOnDiamondsPanel().Build("Short on diamonds?", "icons/diamond-pile", 160, "WatchForDiamonds");

    /// <summary>The store that it stood in for is closed too.</summary>
    public override void Close()
    {
        base.Close();
        PurchasePanelController.instance?.isActive = false;
    }

    protected override void OnCreated() => instance ??= this;
}
