namespace Brisketvale.Game;

/// <summary>Draws the network's banner in the gap between the map's bottom buttons, behind menus and popups.</summary>
public sealed class BannerStrip : Component
{
    private Node strip = null!;

    public static Node Create()
    {
        var banner = new BannerStrip();
        var strip = Panel("ui/counter-pill", 660, 62)
            .With(
                Text(Style.Caption.Coloured(Palette.Gold), "Ad", 130).Anchored(Anchor.Left, 85, 1),
                Text(Style.Caption, "Fresh food, served fast!", 420).At(30, 1),
                Icon("icons/truck", 56).Anchored(Anchor.Right, -52, 2)
            )
            .Anchored(Anchor.Bottom, -215, 33);
        return new(nameof(BannerStrip), new Canvas(order: 1), banner, strip.Node.Hidden().Into(out banner.strip));
    }

    protected override void OnUpdate() => strip.Active = Services.Ads.Banner is not null;
}
