using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.AdsAnalytics;

/// <summary>
/// Draws one of the network's banners: the plain one in the gap between the map's bottom buttons, the collapsible one
/// along the top. Both lie behind menus, screens and popups, and never over their controls.
/// </summary>
public sealed class BannerStrip(bool isTop) : Component
{
    private Node strip = null!;

    private BannerView? Shown => isTop ? Services.Ads.TopBanner : Services.Ads.Banner;

    public static Node Create(bool isTop = false)
    {
        var banner = new BannerStrip(isTop);
        var strip = Panel("ui/counter-pill", 660, 62)
            .With(
                Text(Style.Caption.Coloured(Palette.Gold), "Ad", 130).Anchored(Anchor.Left, 85, 1),
                Text(Style.Caption, "Fresh food, served fast!", 420).At(30, 1),
                Icon("icons/truck", 56).Anchored(Anchor.Right, -52, 2)
            );
        strip = isTop ? strip.Anchored(Anchor.Top, 0, -33) : strip.Anchored(Anchor.Bottom, -215, 33);
        return new(
            isTop ? "CollapsibleBannerStrip" : nameof(BannerStrip),
            new Canvas(),
            banner,
            strip.Node.Hidden().Into(out banner.strip)
        );
    }

    protected override void OnUpdate() => strip.Active = Shown is not null;
}
