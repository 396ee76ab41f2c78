namespace Brisketvale.Game;

/// <summary>A panel that shows the collapsible banner at the top while it is open.</summary>
public sealed class CollapsibleBanneradViews : Component
{
    protected override void OnEnabled()
    {
        if (AdsMaster.IsColBannerAdReady())
            AdsMaster.ShowColBannerAD(BannerAdPoss.Top);
        else
            AdsMaster.LoadColBannerAd(BannerAdPoss.Top);
    }

    protected override void OnDisabled() => AdsMaster.DestroyColBannerAD(BannerAdPoss.Top);

    protected override void OnDestroyed() => AdsMaster.DestroyColBannerAD(BannerAdPoss.Top);
}
