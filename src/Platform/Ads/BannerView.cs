namespace Brisketvale.Platform;

/// <summary>A loaded banner. The host draws the one that is shown.</summary>
public sealed class BannerView(LocalAdNetwork network)
{
    public bool IsVisible => network.Banner == this;

    public void Show() => network.Banner = this;

    public void Hide()
    {
        if (IsVisible)
            network.Banner = null;
    }
}
