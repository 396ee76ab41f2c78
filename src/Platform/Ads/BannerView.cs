namespace Brisketvale.Platform;

/// <summary>A loaded banner. The host draws the ones that are shown: the plain one at the bottom, the collapsible one at the top.</summary>
public sealed class BannerView(LocalAdNetwork network, AdFormat format)
{
    public bool IsVisible => network.BannerAt(format) == this;

    public void Show() => network.ShowBanner(format, this);

    public void Hide()
    {
        if (IsVisible)
            network.ShowBanner(format, null);
    }
}
