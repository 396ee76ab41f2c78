using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

public sealed partial class TreasurePanelController
{
    public const float CardWidth = 1160;
    public const float CardHeight = 100;
    public const float ChainHeight = 740;

    private const float CardGap = 110;
    private const float FirstCardY = 232;

    /// <summary>The height of the card in place <paramref name="index"/>, from the chain's middle.</summary>
    public static float RowY(int index) => FirstCardY - index * CardGap;

    // Each chain in its own colour: its first card bright, the ones behind it paler.
    private static readonly IReadOnlyDictionary<SidePanels, (string Edge, string Body)[]> CardPaints = new Dictionary<
        SidePanels,
        (string, string)[]
    >
    {
        [SidePanels.MainPanel] = [("#DB6B12", "#FFD24D"), ("#DDAE72", "#FFE7A8")],
        [SidePanels.Booster] = [("#7A32AE", "#E3A0FF"), ("#B58AD0", "#F1DAFF")],
        [SidePanels.Spoon] = [("#0F7F8A", "#7BE6D2"), ("#6FB7B0", "#C9F5EC")],
    };

    private static readonly IReadOnlyDictionary<SidePanels, string> Sentences = new Dictionary<SidePanels, string>
    {
        [SidePanels.MainPanel] = "Take the cards one by one. The chain never ends!",
        [SidePanels.Booster] = "A chain of boosters, one card at a time!",
        [SidePanels.Spoon] = "A chain of spoons and gems, one card at a time!",
    };

    private Node cardOfferCardHolder = null!;
    private Label inPanelTimer = null!;
    private Particles[] splashParticale = [];
    private int next;
    private Image[] moveUpPlaceHolderImage = [];
    private Image universalUnlockImage = null!;
    private Image glowImage = null!;
    private Node lockImageJumpTransform = null!;

    public Animator headerAnimtor { get; private set; } = null!;
    public Vector2[] allInitialPosition { get; } =
    [.. Enumerable.Range(0, EndlessTreasureChains.Shown).Select(i => new Vector2(0, RowY(i)))];
    public Picture[] cardsSprite { get; private init; } = [];
    public Color whiteFullOpacity { get; } = Color.Hex("#FFFFFF");
    public float delayBetweenCard { get; init; } = 0.05f;

    public static Node Create(SidePanels side)
    {
        var paints = CardPaints[side];
        var chain = new TreasurePanelController
        {
            panel = side,
            AllSaleOfferData = EndlessTreasureChains.Built[side],
            cardsSprite =
            [
                .. Enumerable
                    .Range(0, EndlessTreasureChains.Shown)
                    .Select(i => paints[Math.Min(i, 1)])
                    .Select(paint =>
                        Art.Get("ui/panel-inset").Recoloured(("#DDAE72", paint.Edge), ("#F7DDAC", paint.Body))
                    ),
            ],
        };
        chain.headerAnimtor = new Animator(
            new AnimationClip("HeaderExpand").Scale("", (0, 0.6f), (0.25f, 1.06f), (0.4f, 1))
        );
        var header = new Node(
            "Header",
            chain.headerAnimtor,
            // Room for the clock that hangs over the pill's left end.
            Row(
                48,
                Text(Style.Small.Wrapping(), Sentences[side], 696, 80),
                Pill("icons/clock", 300, out chain.inPanelTimer)
            )
        ).At(0, FirstCardY + 96);
        chain.cardOfferCardHolder = new Node("Cards").Sized(CardWidth, ChainHeight);
        chain.splashParticale = [.. Enumerable.Range(0, 3).Select(_ => StarBurst(160))];
        chain.moveUpPlaceHolderImage = [Icon("effects/glow", 160).Set(image => image.Alpha = 0)];
        chain.universalUnlockImage = Icon("icons/lock", 64);
        chain.glowImage = Icon("effects/glow", 300);
        chain.lockImageJumpTransform = new Node("LockLanding").At(CardWidth / 2 + 40, 0);
        return new Node(
            $"{side.ToString()}Chain",
            chain,
            header,
            chain.cardOfferCardHolder,
            new Node("Splashes", chain.splashParticale),
            new Node("Effects", chain.moveUpPlaceHolderImage).With(
                chain.universalUnlockImage.Node.Hidden(),
                chain.glowImage.Node.Hidden(),
                chain.lockImageJumpTransform
            )
        ).Sized(CardWidth, ChainHeight);
    }

    // The lock leaps off the second card, and a glow lights its button as the card opens.
    private IEnumerator<Wait> UnlockSecondCard(SaleOfferCardHandler card)
    {
        var lockPlace = card.PlayUnlockOfferAnim();
        universalUnlockImage.Node.SetParent(lockImageJumpTransform.Parent, keepWorld: false);
        universalUnlockImage.Node.Position = lockPlace;
        universalUnlockImage.Node.Show();
        glowImage.Color = whiteFullOpacity;
        glowImage.Alpha = 0.8f;
        glowImage.Node.Position = card.myOfferBtn.Node.Position;
        glowImage.Node.Show();
        var sequence = Tween
            .Sequence(this)
            .Append(
                universalUnlockImage
                    .Node.JumpTo(lockImageJumpTransform.Position, 3, 1, 1)
                    .OnComplete(() => universalUnlockImage.Node.Hide())
            )
            .Join(glowImage.FadeTo(0, 1));
        yield return Wait.For(sequence);
        glowImage.Node.Hide();
    }
}
