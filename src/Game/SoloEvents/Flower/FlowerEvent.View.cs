using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

public sealed partial class FlowerEvent
{
    private const float BarWidth = 1000;
    private const float BarY = -70;

    public PopOpenCloseAnim mainPanel { get; private set; } = null!;
    private PopOpenCloseAnim startPanel = null!;
    public Image FillerImage = null!;
    private Label flowerCount = null!;
    private Node TestBtns = null!;
    private Node? TempHintContainer;

    public CommonEventTimer EventTimer => RunTimer;
    public Node[] OpenedGifts { get; } = new Node[FlowerGifts.Count];
    public Node[] NotOpenGifts { get; } = new Node[FlowerGifts.Count];
    public Node[] ActiveGifts { get; } = new Node[FlowerGifts.Count];
    public Node[] ShowReward { get; } = new Node[FlowerGifts.Count];
    public Image[] paintImages { get; } = new Image[FlowerGifts.Count];
    public Label[] TargetsTextForFullGrow { get; } = new Label[FlowerGifts.Count];
    private readonly Button[] giftButtons = new Button[FlowerGifts.Count];

    protected override EventUIButton? MapButton => FlowerEventStartCheck.instance?.MyUIButton;

    public static Node Create()
    {
        var board = new FlowerEvent();
        board.EventTimer.OnEventEnd.Add(board.ResetFlowerSPrefs);
        board.EventTimer.OnEventStart.Add(board.CheckForTutorialAndAutoOpen);
        var picture = new Node("Picture", Icon("flower/stage-0", 380)).Sized(380);
        foreach (var (i, gift) in FlowerGifts.Built.Index())
            picture.Add(Icon(gift.Stage, 380).Set(stage => stage.Alpha = 0).Into(out board.paintImages[i]));
        var header = Well(1240, 420)
            .With(
                picture.At(0, -6),
                Pill(FlowerEventHelper.Picture, 220, out board.flowerCount).Anchored(Anchor.Left, 180, 120),
                Pill("icons/clock", 300, out var countdown).Anchored(Anchor.Right, -230, 120),
                RoundButton("icons/info", board.LoadHuntHintOn_i_ButtonPress, 104).Anchored(Anchor.Right, -60, -120),
                Text(
                        Style.Small.Wrapping(),
                        "Serve customers who carry a flower. Win the level to keep them!",
                        360,
                        200
                    )
                    .Anchored(Anchor.Left, 220, -70),
                board.TesterButtons().Anchored(Anchor.Right, -200, -120)
            );
        board.EventTimer.TimerText.Add(countdown);
        var content = Column(20, header, Well(1240, 300).With(board.Track()));
        board.mainPanel = BoardPopup("Flower Event", board.CloseFlowerEventPanel, content);
        board.startPanel = GreetingPopup(
            "Flower Event",
            board.CloseStartPanel,
            Icon("flower/stage-5", 360).With(Icon("flower/stage-0", 360).Set(image => image.Alpha = 0)),
            "Grow a flower this week! Every flower you serve makes it bloom, and each bloom holds a gift.",
            () => board.CloseStartPanel(goesOn: true)
        );
        return board.PanelNode(board.mainPanel.Node, board.startPanel.Node);
    }

    public void LoadHuntHintOn_i_ButtonPress()
    {
        var hint = TempHintContainer?.Get<HintInfo>();
        if (hint is null)
        {
            TempHintContainer = PackageResources.Spawn(HintPath, mainPanel.Node);
            hint = TempHintContainer?.Get<HintInfo>();
        }
        if (hint is null)
            return;
        var start = EventHowTo.LastDayOfPreviousMonth;
        EventHowTo.Show(hint, start, start.AddDays(25));
    }

    public void CloseHintPanel()
    {
        SoundManager.Play(AudioClipType.SMALL_POPUP_OUT);
        TempHintContainer?.Get<HintInfo>()?.CloseHint();
    }

    public static Node CreateHint() =>
        EventHowTo
            .Create(
                ("icons/customer", "Serve customers who carry a flower"),
                (FlowerEventHelper.Picture, "Win the level to keep its flowers"),
                ("flower/stage-5", "Each target opens a gift and paints the flower")
            )
            .Named("FlowerHint")
            .Node;

    private Node Track()
    {
        var track = new Node("Track", Bar(BarWidth, out FillerImage, 60).At(0, BarY)).Sized(1240, 300);
        for (var i = 0; i < FlowerGifts.Count; i++)
        {
            var x = -BarWidth / 2 + StageFills[i] * BarWidth - (i == FlowerGifts.Count - 1 ? 40 : 0);
            var gift = i;
            NotOpenGifts[i] = Tappable(
                    Icon("icons/gift", 120)
                        .Set(image => image.Color = Color.Hex("#D8CCE8"))
                        .With(Icon("icons/info", 44).At(44, -40).Named("Info").Node.Into(out ShowReward[i])),
                    () => ShowRewardInfo(gift)
                )
                .Named($"Gift{i}")
                .Node;
            ActiveGifts[i] = Tappable(
                    Swaying(Icon("icons/gift", 136)).With(Icon("effects/glow", 200).Set(glow => glow.Alpha = 0.6f)),
                    () => CollectGift(gift)
                )
                .Into(out giftButtons[i])
                .Named($"Collect{i}")
                .Node.Hidden();
            OpenedGifts[i] = Icon("icons/gift", 110)
                .With(Icon("ui/badge-green", 56).At(40, -36).With(Icon("icons/tick", 36)))
                .Named($"Opened{i}")
                .Node.Hidden();
            track.Add(new Node($"Place{i}", NotOpenGifts[i], ActiveGifts[i], OpenedGifts[i]).At(x, 50));
            track.Add(
                Panel("ui/counter-pill", 120, 52)
                    .At(x, BarY - 62)
                    .With(Readout(Style.Caption.OfSize(32), 100).At(0, 1).Into(out TargetsTextForFullGrow[i]))
                    .Node
            );
        }
        return track;
    }

    private Node TesterButtons() =>
        TestBtns = Row(
                12,
                WideButton("orange", () => TestFlower(1), 120, 72, Readout(Style.Count, 100, text: "+1")),
                WideButton("orange", () => TestFlower(5), 120, 72, Readout(Style.Count, 100, text: "+5"))
            )
            .Hidden();
}
