/*
 * Builds the panel's nodes and fills the fields that the slides, flights and counters work on.
 * Create makes the panel object first, because the Build methods write into its fields, and those
 * marked null! rely on that. The pieces are built at their closed positions and the opacity group
 * starts at 0, so nothing shows until a slide and CanvasEnable bring it out. The holders around
 * the pieces are what the anchor methods later inset.
 */
using Brisketvale.Game.Level;
using static Brisketvale.Game.Rewards.RewardType;

namespace Brisketvale.Game.Rewards;

public sealed partial class SideDiamondCoinPanel
{
    // The plates reach this far past the screen's edge, so that they look drawn out from behind it.
    private const float Overhang = 60;

    /// <summary>
    /// The slots in boostersAr, and the grid that shows them, follow this order.
    /// </summary>
    private static readonly RewardType[] StripOrder =
    [
        MagicBooster,
        CandyBooster,
        InstaServe,
        ExtraChanceTime,
        ExtraChanceCustomer,
        ExtraChanceThreeConstraint,
        InstaCook,
        InstaCookInfinite,
        NoBurn,
        NoBurnInfinite,
        TwoXCoin,
        TwoXCoinInfinite,
        AutoServeBooster,
        AutoServeInfinite,
    ];

    public Label CoinsText = null!;
    public Label DiamondsText = null!;
    public Node CoinsAddPos = null!;
    public Node DiamodsAddPos = null!;
    public Node LeftStorageParent = null!;
    public Node BoosterStorage = null!;
    public Node HeartTab = null!;
    public Image HeartImg = null!;
    public Label TimnerText = null!;

    private Canvas SideUICanvas = null!;
    private OpacityGroup SideUICanvasGrp = null!;
    private Node CoinBack = null!;
    private Node DiamondBack = null!;
    private Particles CoinsParticle = null!;
    private Particles DiamodsParticle = null!;
    private Particles HeartParticleSystem = null!;

    /// <summary>
    /// Made once with the panel; UpdateBoosterValues and CheckImages write into these same slots.
    /// </summary>
    public IReadOnlyList<BoosterClass> boostersAr { get; } = [.. StripOrder.Select(BoosterClass.Create)];

    private static Picture normalHeart => Art.Get("icons/heart");
    private static Picture infiniteHeart => Art.Get("rewards/infinite-heart-time");

    public static Node Create(Canvas canvas)
    {
        var panel = new SideDiamondCoinPanel { SideUICanvas = canvas };
        return new Node(
            nameof(SideDiamondCoinPanel),
            panel,
            new OpacityGroup { Alpha = 0, CatchesPresses = false }.Into(out panel.SideUICanvasGrp),
            new Node("Boosters", panel.BuildStrip()).Pivoted(Anchor.Left).Anchored(Anchor.Left),
            new Node("Currencies", panel.BuildCurrencies()).Anchored(Anchor.TopLeft),
            new Node("Lives", panel.BuildLivesTab()).Anchored(Anchor.TopLeft)
        ).Stretched();
    }

    private static Image Plate(float width, float height) => Panel("ui/panel-bubble", width, height);

    private static Node Counter(
        string icon,
        float y,
        out Label count,
        out Node back,
        out Node landing,
        out Particles sparkle
    )
    {
        back = Pill(icon, 236, out count).Node;
        // Gives NumberIn a number to read before the first total is written.
        count.Text = "0";
        // The landing sits beside the plate and not inside it, so the plate's bounce does not
        // scale the sparkle or shift the target. Its place comes from the pill's last child, so
        // the order of children in Pill matters here.
        landing = new Node("Landing", Sparkles.Burst(16).Hidden().Into(out sparkle)).At(
            back.Children[^1].LocalPosition
        );
        return new Node("Counter", back, landing).At(176, y);
    }

    /// <summary>
    /// The plate is 382 by 282 and starts 60 outside the corner, which leaves 322 by 222 within the
    /// edges. The counters hang 58 and 150 below the top, 92 apart.
    /// </summary>
    private Node BuildCurrencies() =>
        new Node(
            "LeftStorage",
            Plate(322 + Overhang, 222 + Overhang).Pivoted(Anchor.TopLeft).At(-Overhang, Overhang),
            Counter("icons/coin", -58, out CoinsText, out CoinBack, out CoinsAddPos, out CoinsParticle),
            Counter("icons/diamond", -150, out DiamondsText, out DiamondBack, out DiamodsAddPos, out DiamodsParticle)
        )
            .At(PanelClosedX, 0)
            .Into(out LeftStorageParent);

    /// <summary>
    /// Starts with no width at StripClosedX, from where the opening slides and widens it together.
    /// The plate reaches 280 to the right, so at full width its edge would stand at -170.
    /// </summary>
    private Node BuildStrip() => new Node(
            "BoosterStorage",
            Plate(280 + Overhang, 826).Pivoted(Anchor.Left).At(-Overhang, 0),
            // Rows far enough apart that no count lies under the picture below it.
            Grid(2, 12, boostersAr).At(134, 6)
        ).Anchored(Anchor.Left, StripClosedX, -104).Scaled(0, 1).Into(out BoosterStorage);

    private Node BuildLivesTab()
    {
        var pill = Pill("icons/heart", 236, out TimnerText).At(16, -8).Node;
        // The pill's last child serves as the heart picture, so it must carry an Image. The
        // particles are attached to it and move with it.
        HeartImg = pill.Children[^1].With(Sparkles.Burst(16).Hidden().Into(out HeartParticleSystem)).Require<Image>();
        return new Node("HeartTab", Plate(268, 132 + Overhang).At(0, 14), pill).At(450, TabClosedY).Into(out HeartTab);
    }
}
