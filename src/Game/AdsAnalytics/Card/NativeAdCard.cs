namespace Brisketvale.Game;

/// <summary>Draws the network's native ad at the left edge, at the size that it was rendered. Its film lasts 15 s.</summary>
public sealed class NativeAdCard : Component
{
    private const float FilmLength = 15;

    private Node holder = null!;
    private Node card = null!;
    private NativeOverlayAd? shown;
    private float shownFor;

    public static Node Create()
    {
        var native = new NativeAdCard();
        var card = new Node(
            "NativeAd",
            Panel("ui/panel-popup", 768, 875),
            Panel("ui/counter-pill", 200, 80)
                .With(Text(Style.Count.OfSize(46), "Ad", 160).At(0, 2))
                .Anchored(Anchor.TopLeft, 150, -80),
            Icon("title/logo", 560).At(0, 230),
            Roadside.Truck(isDriving: false).At(0, -40).Scaled(0.55f),
            Text(Style.Heading.OfSize(46), "Fresh food, served fast!", 640).At(0, -330)
        )
            .Sized(768, 875)
            .At(424, 0);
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

    private void Dress(NativeOverlayAd? ad)
    {
        (shown, shownFor) = (ad, 0);
        holder.Active = ad is not null;
        if (ad is null)
            return;
        var pixels = Node.Size.Y / Screen.Size.Y;
        holder.Scaled(ad.Size.Width * pixels / 768, ad.Size.Height * pixels / 875);
        card.Scaled(0).ScaleTo(1, 0.25f).Eased(Ease.OutBack).Unscaled();
        SoundManager.Play(AudioClipType.SMALL_POPUP_IN);
    }
}
