/*
 * Builds the banner's node tree and fills the fields that Open, Close and the pop-in animation
 * use, so Create must run before any of them. A tap on the body asks for the achievements popup,
 * while the shade and the OtherPopup entry only dismiss the banner.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Daily;

public sealed partial class AchievementPopAnimation
{
    private Node MyPanel = null!;
    private Node pop = null!;
    private Image BlackBG = null!;
    private Label Header = null!;
    private Particles particle = null!;
    private OtherPopup otherPopup = null!;

    /// <summary>The stars and the trophy that pop in one after another.</summary>
    public Node[] PanelObjectsForAnimation { get; private set; } = [];

    /// <summary>Parked and hidden; it shows over the whole screen.</summary>
    public static Node Create()
    {
        var banner = new AchievementPopAnimation();
        // Order sets the timing: AnimatePanelObjects delays each part by 0.075 s times its index,
        // so the trophy starts at once and the last sparkle after 0.3 s.
        Node[] flourishes =
        [
            // Above the caption, clear of its letters.
            Icon("daily/trophy-3", 190).At(0, 186).Node,
            Icon("effects/star", 90).At(-470, 90).Node,
            Icon("effects/star", 70).At(470, 100).Node,
            Icon("effects/sparkle", 60).At(-400, -120).Node,
            Icon("effects/sparkle", 60).At(410, -110).Node,
        ];
        banner.PanelObjectsForAnimation = flourishes;
        // The flourishes are children of the body, so they also grow and shrink with it.
        var body = Tappable(
                Panel("daily/banner", 1120, 300)
                    .With(
                        Text(Style.Caption.OfSize(34), "New achievement!", 640).At(0, 46),
                        Readout(Style.Title, 760).At(0, -20).Into(out banner.Header)
                    ),
                () => banner.Click(wantOpenPopup: true)
            )
            .Named("AchievementBanner")
            .Node.With(flourishes);
        banner.BlackBG = Backdrop.Create().Named("Shade");
        // The component sits on the outer node and the visuals on an inner one, because Open moves
        // MyPanel under the popup container and Closed brings it back.
        return new Node(
            nameof(AchievementPopAnimation),
            banner,
            new OtherPopup(() => banner.Click(wantOpenPopup: false)).Into(out banner.otherPopup),
            new Node(
                "Banner",
                banner.BlackBG.With(new Button(() => banner.Click(wantOpenPopup: false))),
                body.Into(out banner.pop).At(0, 120),
                StarBurst(400).Hidden().At(0, 120).Into(out banner.particle)
            )
                .Stretched()
                .Hidden()
                .Into(out banner.MyPanel)
        );
    }
}
