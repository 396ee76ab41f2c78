/*
 * Builds the Zuvi Zuda panel, its chest track and its how-to hint, and keeps the references the
 * rest of the controller uses to show state. Create lays out header, track and buttons, wraps them
 * in a popup and adds the tutorial that leads to the event's slot; Track and TesterButtons run
 * within it and fill their own fields. The chest arrays follow the order of ZuviZudaChests.Built,
 * so one index names a chest's button, animator and paint. CreateHint stands apart and builds a
 * separate node.
 */
using Brisketvale.Game.Guidance;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

public sealed partial class FoodRushEventController
{
    private const float Width = 1400;
    private const float BarLength = 1100;
    private const float BarY = -110;

    // Wood, then silver, then gold: the later chests look richer.
    private static readonly (string, string)[][] ChestPaints =
    [
        [],
        [("#D98A48", "#F2F8FC"), ("#B5652F", "#C9D6E2"), ("#93491F", "#8496AD")],
        [("#D98A48", "#FFD24D"), ("#B5652F", "#FFA51F"), ("#93491F", "#DB6B12")],
    ];

    private PopOpenCloseAnim mainPanel = null!;
    private HintInfo? hintPanel;
    private Image progressBar = null!;
    private Label CurrentCountTxt = null!;
    private Button btnPlay = null!;
    private Button btnFinished = null!;
    private Button btnCollect = null!;
    private Node CollectHandObj = null!;
    private Node TestBtns = null!;
    /// <summary>
    /// Both arrays are indexed by the chest's position in ZuviZudaChests.Built, as ChestPaints is;
    /// another chest needs an entry in each.
    /// </summary>
    private readonly Button[] chestButtons = new Button[ZuviZudaChests.Count];
    private readonly Animator[] chestAnimators = new Animator[ZuviZudaChests.Count];

    public Label timerTxt = null!;

    public Tutorial tutorial { get; private set; } = null!;

    public static Node Create()
    {
        var panel = new FoodRushEventController();
        var header = Well(Width, 170)
            .With(
                Pill("icons/customer", 280, out panel.CurrentCountTxt).Anchored(Anchor.Left, 200, 0),
                Text(
                        Style.Small.Wrapping(),
                        "Serve customers in won levels within three hours to open the chests!",
                        460,
                        140
                    )
                    .Anchored(Anchor.Left, 620, 0),
                Pill("icons/clock", 300, out panel.timerTxt).Anchored(Anchor.Right, -330, 0),
                RoundButton("icons/info", panel.ShowHint, 104).Named("Info").Anchored(Anchor.Right, -80, 0)
            );
        panel.btnPlay = GreenButton("Play", panel.PlayBtnClick, 340);
        panel.btnCollect = GreenButton("Collect", panel.OnCollectClicked, 340);
        // Made without an action, as a finished rush leaves nothing to press for.
        panel.btnFinished = WideButton("grey", null, 340, 128, Text(Style.Button.OfSize(64), "Finished", 300));
        panel.CollectHandObj = Icon("icons/hand", 110).Named("Hand").At(200, -30).Node.Hidden();
        // As a child of the Collect button the hand can be seen only while that button is shown,
        // whatever its own state.
        panel.btnCollect.Node.Add(panel.CollectHandObj);
        // The three buttons share one 340 by 128 place and start hidden; two shown together would
        // cover each other.
        var buttons = new Node(
            "Buttons",
            panel.btnPlay.Node.Hidden(),
            panel.btnCollect.Node.Hidden(),
            panel.btnFinished.Node.Hidden()
        ).Sized(340, 128);
        var content = Column(16, header, Well(Width, 420).With(panel.Track(), panel.TesterButtons().At(560, 150)));
        panel.mainPanel = Popup(
            null,
            Frame(Title("Zuvi Zuda"), panel.OnCloseClicked, content, buttons),
            panel.OnCloseClicked
        );
        panel.mainPanel.IsAutoClose = false;
        panel.tutorial = new Tutorial(
            TutorialKeys.ZuviZuda,
            new FoodRushBtnTutorial
            {
                stepAnalyticsID = FoodRushBtnTutorial.Term,
                waitAtStart = 0.3f,
                viewData = TutorialLooks.Lifted(FoodRushBtnTutorial.Term, new(300, 0)),
            }
        )
        {
            levelNo = TutorialLevel,
        };
        // The controller stands beside the popup's node, not inside it, so hiding that node does
        // not take the controller with it.
        return new Node(nameof(FoodRushEventController), panel, panel.mainPanel.Node, Tutorial.Holder(panel.tutorial));
    }

    public static Node CreateHint() =>
        EventHowTo
            .Create(
                ("icons/clock", "The rush lasts three hours from your first level"),
                ("icons/customer", "Every customer of a won level counts"),
                ("rewards/chest", "Three chests open on the way")
            )
            .Named("ZuviZudaHint")
            .Node;

    private Node Track()
    {
        var track = new Node("Track", Bar(BarLength, out progressBar, 60).At(0, BarY)).Sized(Width, 420);
        // The last chest's target is the full length of the bar, so the list is expected to end
        // with the highest target.
        var last = ZuviZudaChests.Built[^1].Target;
        foreach (var (i, chest) in ZuviZudaChests.Built.Index())
        {
            // A target at half the last one gives -550 + 0.5 * 1100 = 0, the bar's middle. The
            // minimum keeps a target above the last from leaving the bar, and the final chest is
            // drawn 60 inwards, to 490. The cast to float matters, since whole-number division
            // would put the earlier chests at the left end.
            var x =
                -BarLength / 2
                + Math.Min((float)chest.Target / last, 1) * BarLength
                - (i == ZuviZudaChests.Count - 1 ? 60 : 0);
            // An empty paint list, as for the first chest, names no colours to replace.
            var shut = Look(ChestPaints[i], "back", "front", "lid-closed");
            // The treasure is listed between the back and the front so that it appears to lie
            // inside the open chest.
            var open = Look(ChestPaints[i], "lid-open", "back", "treasure", "front");
            var index = i;
            // Each clip sets its own picture, so playing one also swaps the shut chest for the
            // open one or back. Idle rocks the chest 6 degrees either way in the first 0.45
            // seconds, rests until 1.4 and repeats; opening swells from 0.8 to 1.1 and settles at
            // 1 within 0.3 seconds.
            chestAnimators[i] = new Animator(
                new AnimationClip(IdleState)
                    .Picture("", shut)
                    .Rotate("", (0, 0), (0.15f, -6), (0.3f, 6), (0.45f, 0), (1.4f, 0))
                    .Looping(),
                new AnimationClip(OpenState).Picture("", open).Scale("", (0, 0.8f), (0.2f, 1.1f), (0.3f, 1))
            );
            // The icons grow with the chest, 190, 220 and 250, and the info button's offsets below
            // grow along with them.
            chestButtons[i] = Tappable(Icon(shut, 190 + 30 * i).With(chestAnimators[i]), null).Named($"Chest{i}");
            track.Add(
                new Node(
                    $"Place{i}",
                    chestButtons[i].Node.At(0, 50),
                    RoundButton("icons/info", () => OnNormalRewardInfoButtonClick(index), 64)
                        .Named($"Info{i}")
                        .At(70 + 10 * i, 120 + 15 * i),
                    Panel("ui/counter-pill", 140, 52)
                        .At(0, BarY - 62)
                        .With(Readout(Style.Caption.OfSize(32), 120, text: Numbers.Count(chest.Target)).At(0, 1))
                ).At(x, 0)
            );
        }
        return track;

        static Picture Look((string, string)[] paint, params string[] parts) =>
            Art.Stack(parts.Select(part => Art.Get($"rewards/chest#{part}"))).Recoloured(paint);
    }

    /// <summary>
    /// Stays hidden until other code activates TestBtns.
    /// </summary>
    private Node TesterButtons() =>
        TestBtns = WideButton("orange", OnTestButton_Clicked, 120, 72, Readout(Style.Count, 100, text: "+5"))
            .Node.Hidden();
}
