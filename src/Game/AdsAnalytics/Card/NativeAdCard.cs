using Brisketvale.Game.Core;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.AdsAnalytics;

/// <summary>Draws the network's native ad at the left edge, in the box that it was rendered for. Its film lasts 15 s.</summary>
public sealed class NativeAdCard : Component
{
    private const float FilmLength = 15;

    // The medium template is wider than tall; it fills the rendered width and keeps to the top of its box.
    private const float Width = 768;
    private const float Height = 680;

    private Node holder = null!;
    private Node card = null!;
    private NativeOverlayAd? shown;
    private float shownFor;

    public static Node Create()
    {
        var native = new NativeAdCard();
        var card = new Node(
            "NativeAd",
            Panel("ui/panel-popup", Width, Height),
            Panel("ui/counter-pill", 200, 80)
                .With(Text(Style.Count.OfSize(46), "Ad", 160).At(0, 2))
                .Anchored(Anchor.TopLeft, 150, -75),
            // Under the tag in its corner, clear of it, and over the truck.
            Icon("title/logo", 360).Sized(360, 157).At(0, 140),
            Roadside.Truck(isDriving: false).At(0, -60).Scaled(0.36f),
            Text(Style.Heading.OfSize(46), "Fresh food, served fast!", 640).At(0, -245)
        ).Sized(Width, Height);
        return new(
            nameof(NativeAdCard),
            new Canvas(Layers.Notices, order: -1),
            native,
            new Node("Holder", card.Into(out native.card)).Anchored(Anchor.Left, 0, 0).Hidden().Into(out native.holder)
        );
    }

    protected override void OnUpdate()
    {
        var ad = Services.Ads.Native;
        if (ad != shown)
            Dress(ad);
        if (ad is null || shownFor > FilmLength || (shownFor += Time.UnscaledDelta) <= FilmLength)
            return;
        ad.ReportMediaEnd();
    }

    // A replacement takes the place of the ad before it without a flourish.
    private void Dress(NativeOverlayAd? ad)
    {
        var isNew = shown is null;
        (shown, shownFor) = (ad, 0);
        holder.Active = ad is not null;
        if (ad is null)
            return;
        var pixels = Node.Size.Y / Screen.Size.Y;
        var scale = ad.Size.Width * pixels / Width;
        holder.Scaled(scale);
        card.At(Width / 2, Math.Max(0, ad.Size.Height * pixels / scale - Height) / 2);
        if (!isNew)
            return;
        card.Scaled(0).ScaleTo(1, 0.25f).Eased(Ease.OutBack).Unscaled();
        SoundManager.Play(AudioClipType.SMALL_POPUP_IN);
    }
}
