/*
 * Builds the hunt panel's node tree and keeps the references through which the rest of the
 * controller updates it. Create makes the controller and its reward box controller, lays out
 * header, track and buttons, and returns the popup's node holding them. Track and TesterButtons
 * run within Create and fill the remaining fields, so the fields declared null here are set by the
 * time it returns. Bar, marker and boxes share one scale, a fraction of BarWidth measured from
 * BarLeft.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

public sealed partial class WeaklyChallengesController
{
    private const float Width = 1280;
    private const float BarWidth = 1000;
    private const float BarLeft = -480;
    private const float BarY = -56;
    private const float BoxY = 96;

    private readonly Label[] targetTexts = new Label[MyHuntDatas.Boxes];
    private PopOpenCloseAnim popup = null!;
    private Image huntImage = null!;
    private Image targetImage = null!;
    private Image progressFill = null!;
    private Label nameText = null!;
    private Label hintText = null!;
    private Label continueText = null!;
    private Label movingText = null!;
    private Node movingMarker = null!;
    private Button collectButton = null!;
    private Button continueButton = null!;
    private Node TestBtns = null!;

    public RewardBoxesController Reward_Box_Controller { get; private set; } = null!;

    /// <summary>How far the marker travels along a full bar.</summary>
    public float MovingFactor => BarWidth;

    /// <summary>
    /// StartTimer writes the same time to every label in this list once a second, so a further
    /// countdown needs only to be added here.
    /// </summary>
    public List<Label> countdownTexts { get; } = [];

    /// <summary>Where along the bar each box stands: where the bar is when its target is reached.</summary>
    public static IReadOnlyList<float> BoxPlaces { get; } = [0.25f, 0.55f, 1];

    public static Node Create()
    {
        var hunt = new WeaklyChallengesController();
        // Set before Track and the Collect button are built, since both use it.
        hunt.Reward_Box_Controller = new() { WeeklyController = hunt };
        var header = Well(Width, 200)
            .With(
                Icon((Picture?)null, 160).Anchored(Anchor.Left, 110, 0).Into(out hunt.huntImage),
                Readout(Style.Body.Left(), 560, 150)
                    .Pivoted(Anchor.Left)
                    .Anchored(Anchor.Left, 220, 0)
                    .Into(out hunt.hintText),
                Pill("icons/clock", 300, out var countdown).Anchored(Anchor.Right, -300, 0),
                RoundButton("icons/info", hunt.LoadHuntHintOn_i_ButtonPress, 104)
                    .Anchored(Anchor.Right, -62, 0)
                    .Named("Info")
            );
        hunt.countdownTexts.Add(countdown);
        var track = Well(Width, 360).With(hunt.Track());
        var content = Column(20, header, track);
        hunt.collectButton = GreenButton("Collect", hunt.Reward_Box_Controller.GiveGiftOnClaimClick, 420);
        hunt.continueButton = WideButton(
                "blue",
                hunt.CloseWeeklyHuntPanel,
                420,
                132,
                Readout(Style.Button.OfSize(70), 360).Into(out hunt.continueText)
            )
            .Named("Continue");
        var frame = Frame(
            Title().Into(out hunt.nameText),
            hunt.CloseWeeklyHuntPanel,
            content,
            hunt.collectButton,
            hunt.continueButton
        );
        hunt.popup = Popup(hunt, frame, hunt.CloseWeeklyHuntPanel);
        hunt.popup.Node.Add(hunt.Reward_Box_Controller);
        return hunt.popup.Node;
    }

    private Node Track()
    {
        // The origin sits at the bar's left end, so InitUI can set the marker's x straight from
        // progress: at 0.4 it stands 400 from here, level with the end of the fill.
        var markerOrigin = new Node("Progress").At(BarLeft, BarY);
        movingMarker = new Node(
            "Marker",
            Icon("ui/badge-green", 44),
            Panel("ui/counter-pill", 140, 56).At(0, -64).With(Readout(Style.Count, 116).At(0, 2).Into(out movingText))
        );
        markerOrigin.Add(movingMarker);
        var track = new Node(
            "Track",
            Icon((Picture?)null, 110).At(BarLeft - 80, BarY).Into(out targetImage),
            Bar(BarWidth, out progressFill, 60).At(BarLeft + BarWidth / 2, BarY),
            markerOrigin,
            TesterButtons().Anchored(Anchor.TopLeft, 150, -40)
        ).Sized(Width, 360);
        for (var box = 0; box < MyHuntDatas.Boxes; box++)
        {
            // With the bar running from -480 to 520, the boxes stand at -230, 70 and 520.
            var x = BarLeft + BoxPlaces[box] * BarWidth;
            // The target's pill belongs to its box, which it overlaps, as a caption to its button.
            var target = Panel("ui/counter-pill", 140, 52)
                .At(0, BarY + 58 - BoxY)
                .With(Readout(Style.Caption.OfSize(32), 120).At(0, 1).Into(out targetTexts[box]));
            track.Add(Reward_Box_Controller.Box(box).At(x, BoxY).With(target).Node);
        }
        return track;
    }

    private Node TesterButtons()
    {
        TestBtns = Row(
            12,
            WideButton("orange", () => TestCollectHunt(1), 120, 72, Readout(Style.Count, 100, text: "+1")),
            WideButton("orange", () => TestCollectHunt(10), 120, 72, Readout(Style.Count, 100, text: "+10"))
        );
        // Hidden until OnStart decides by IsTester whether the buttons show.
        return TestBtns.Hidden();
    }
}
