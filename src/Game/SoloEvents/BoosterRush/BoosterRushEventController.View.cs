/*
 * Builds the booster rush's main panel and its rules popup in code, and keeps the labels, bars and
 * nodes that change later in the controller's fields. Create makes the controller first, then
 * Track, InfoPage and TesterButtons each return a node and fill fields on the way. Calling one of
 * them again for the same panel would point those fields at the newer nodes and leave the older
 * ones without updates. The target and progress labels start without text here.
 */
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Shop;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

public sealed partial class BoosterRushEventController
{
    private const float Width = 1400;
    /// <summary>
    /// A third of the bar is 870 / 3 = 290, the same figure TrackShift subtracts: 435 - 290 = 145.
    /// Changing the length alone would move the thirds away from the milestones.
    /// </summary>
    private const float BarLength = 870;
    private const float BarY = -60;
    private const float TrackHeight = 440;

    // The bar runs from the trophy to the last milestone; this centres it in its well.
    private const float TrackShift = BarLength / 2 - 290;

    private PopOpenCloseAnim mainPanel = null!;
    private PopOpenCloseAnim infoPanel = null!;
    private Image progressBar = null!;
    private Image progressBarInfo = null!;
    private Node pointer = null!;
    private Label progressText = null!;
    private Node progressPlace = null!;
    private Label progresssTextInfo = null!;
    private readonly PanelRopePackButtonController panelRopePackButtonController =
        PanelRopePackButtonController.Create();
    private Animator currentAnimation = null!;
    private Node TestBtns = null!;
    /// <summary>
    /// One slot a tier, filled by index in Track; a fourth entry in TierBoosters would overrun this
    /// array and reachedMarks.
    /// </summary>
    private readonly Label[] targetTexts = new Label[3];
    private readonly Node[] reachedMarks = new Node[3];

    public Label timerTxt = null!;
    public List<Label> BoosterRushTimeTextAr { get; } = [];

    public static Node Create()
    {
        // Made before any node, because the builders below write into its fields and the buttons
        // are bound to its methods. A controller constructed in another way keeps these fields
        // null.
        var panel = new BoosterRushEventController();
        var header = Well(Width, 190)
            .With(
                Row(
                        -20,
                        BoosterRushData.TierBoosters.Select(booster =>
                            Icon(RewardSpriteController.GetRewardSprite(booster), 120)
                        )
                    )
                    .Anchored(Anchor.Left, 200, 0),
                // The sentence ends before the clock that hangs over the pill's left end.
                Text(Style.Small.Wrapping(), "Win levels in a row to make boosters free in every level!", 520, 150)
                    .Anchored(Anchor.Left, 640, 0),
                Pill("icons/clock", 300, out panel.timerTxt).Anchored(Anchor.Right, -300, 0),
                RoundButton("icons/info", panel.OpenInfoPanel, 104).Named("Info").Anchored(Anchor.Right, -80, 0)
            );
        var runTime = Pill("icons/clock", 220, out var seconds);
        panel.BoosterRushTimeTextAr.Add(seconds);
        var footer = Row(48, Text(Style.Small, "Free boosters run for", 420), runTime, panel.TesterButtons());
        var content = Column(16, header, Well(Width, TrackHeight).With(panel.Track().At(TrackShift, 0)), footer);
        panel.mainPanel = Popup(
            null,
            // Lowered, so that the ribbon above the frame stays on the screen.
            // Lowered, so that the ribbon above the frame stays on the screen; the swinging offer hangs from the
            // frame's corner, out of the rows, as on the start panel.
            Lowered(
                Frame(Title("Booster Rush"), panel.CloseEventPanel, content)
                    .With(
                        panel.panelRopePackButtonController.With(new IgnoreLayout()).Anchored(Anchor.TopLeft, -70, -110)
                    )
            ),
            panel.CloseEventPanel
        );
        panel.mainPanel.IsAutoClose = false;
        panel.infoPanel = Popup(
            null,
            Frame(Title("How it works"), panel.CloseInfoPanel, panel.InfoPage()),
            panel.CloseInfoPanel
        );
        panel.infoPanel.IsAutoClose = false;
        return new Node(nameof(BoosterRushEventController), panel, panel.mainPanel.Node, panel.infoPanel.Node);
    }

    // The bar starts at the left; its thirds end under the three milestones.
    private Node Track()
    {
        var track = new Node("Track").Sized(Width, TrackHeight);
        // Placed by its centre, so half a length left of the last milestone puts the bar's right
        // end exactly on that milestone.
        track.Add(Bar(BarLength, out progressBar, 60).At(MilestoneX[^1] - BarLength / 2, BarY));
        track.Add(Icon("icons/trophy", 110).At(MilestoneX[^1] - BarLength - 40, BarY));
        List<AnimationClip> crowns = [];
        var milestones = new Node("Milestones").Sized(Width, TrackHeight);
        // The index ties a tier's booster to its label, its mark and its MilestoneX entry, so all
        // of them must stay in tier order.
        foreach (var (i, booster) in BoosterRushData.TierBoosters.Index())
        {
            milestones.Add(
                new Node(
                    $"Milestone{i}",
                    Icon("rush/crown", 100).At(0, 100).Named("Crown"),
                    Icon(RewardSpriteController.GetRewardSprite(booster), 110).At(0, 20),
                    Icon("ui/badge-green", 52)
                        .At(44, -10)
                        .With(Icon("icons/tick", 34))
                        .Node.Named("Reached")
                        .Into(out reachedMarks[i])
                        .Hidden(),
                    Panel("ui/counter-pill", 120, 52)
                        .At(0, BarY - 64)
                        .With(Readout(Style.Caption.OfSize(32), 100).At(0, 1).Into(out targetTexts[i]))
                ).At(MilestoneX[i], 0)
            );
            // Clip names count from 1 while node names count from 0: the first tier's clip ends in
            // 1 and moves Milestone0/Crown. The path starts at the milestones node that holds the
            // animator, so renaming a milestone or crown breaks it. The scale goes 1, 1.2, 1 over
            // 0.8, ending where it began so the loop has no jump.
            crowns.Add(
                new AnimationClip(CrownState + (i + 1))
                    .Scale($"Milestone{i}/Crown", (0, 1), (0.4f, 1.2f), (0.8f, 1))
                    .Looping()
            );
        }
        // Built switched off, so no crown pulses until the animator is enabled.
        currentAnimation = new Animator(crowns) { Enabled = false };
        milestones.Add(currentAnimation);
        track.Add(milestones);
        pointer = Icon("rush/pointer", 72).At(MilestoneX[0], 175).Named("Pointer").Node;
        // Its centre is at -60 - 122 = -182, so at 60 high it spans -212 to -152: just under the
        // target pills, which end at -150, and inside the track's lower edge at -220.
        track.Add(
            progressPlace = Panel("ui/counter-pill", 200, 60)
                .At(0, BarY - 122)
                .With(Readout(Style.Count, 180).Into(out progressText))
                .Node
        );
        // The holder has the track's size, so the pointer can take MilestoneX values directly, as
        // the milestones do.
        track.Add(new Node("PointerHolder", pointer).Sized(Width, TrackHeight));
        return track;
    }

    /// <summary>
    /// The popup has a bar and readout of its own, so a change of progress must be written to these
    /// as well as to the track's.
    /// </summary>
    private Node InfoPage() =>
        Column(
            24,
            Well(1200, 420)
                .With(
                    Column(
                        16,
                        Step("icons/trophy", "Win levels while the rush runs. Each win counts."),
                        Step("rush/crown", "Each target makes a booster free. It runs by itself in every level."),
                        Step("icons/warning", "Lose or leave a level, and your wins start again from 0.")
                    )
                ),
            Bar(900, out progressBarInfo, 64).With(Readout(Style.Count, 300).At(0, 2).Into(out progresssTextInfo))
        );

    private static Node Step(string icon, string sentence) =>
        Row(24, Icon(icon, 110), Text(Style.Small.Left().Wrapping(), sentence, 960, 110));

    /// <summary>
    /// Hidden from the start and kept in TestBtns so it can be shown later; +1 calls
    /// OnTestButton_Clicked and 0 calls ResetEvent.
    /// </summary>
    private Node TesterButtons() =>
        TestBtns = Row(
                12,
                WideButton("orange", OnTestButton_Clicked, 120, 72, Readout(Style.Count, 100, text: "+1")),
                WideButton("red", ResetEvent, 120, 72, Readout(Style.Count, 100, text: "0"))
            )
            .Hidden();
}
