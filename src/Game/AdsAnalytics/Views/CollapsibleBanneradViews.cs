namespace Brisketvale.Game.AdsAnalytics;

/// <summary>A panel that shows the collapsible banner at the top while it is open.</summary>
public sealed class CollapsibleBanneradViews : Component
{
    private bool isWaitingForLoad;

    protected override void OnEnabled()
    {
        isWaitingForLoad = !AdsMaster.IsColBannerAdReady();
        if (isWaitingForLoad)
            AdsMaster.LoadColBannerAd(BannerAdPoss.Top);
        else
            AdsMaster.ShowColBannerAD(BannerAdPoss.Top);
    }

    // Closing the panel destroys the banner, so without this the next opening would only load one again, and no
    // panel would ever show it.
    protected override void OnUpdate()
    {
        if (!isWaitingForLoad || !AdsMaster.IsColBannerAdReady())
            return;
        isWaitingForLoad = false;
        AdsMaster.ShowColBannerAD(BannerAdPoss.Top);
    }

    protected override void OnDisabled() => AdsMaster.DestroyColBannerAD(BannerAdPoss.Top);

    protected override void OnDestroyed() => AdsMaster.DestroyColBannerAD(BannerAdPoss.Top);
}
