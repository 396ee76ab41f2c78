/*
 * Builds the popup's node tree and stores in the controller's properties the nodes that change
 * later, such as the labels, the bar's fill and the claim buttons. CreateEvent calls Create, which
 * makes the controller first, because Caption, Track and the button handlers all write to it or
 * call it. Track then runs GiftBox for each box, and both place things by the same bar constants,
 * so bar and boxes must be moved together. Parts that take turns are built in one spot, the second
 * one hidden.
 */
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

// The popup's look: the team's badge and name, the team score on a bar that stops at each box, the three boxes, the
// timer or the finished caption, and the team mates' list.
public sealed partial class TeamTreasurePopupController
{
    private const float Width = 1320;
    private const float BarWidth = 1040;
    /// <summary>
    /// The bar's left end, measured from the track's middle. The bar runs from -500 to -500 + 1040
    /// = 540, inside the track's half width of 660.
    /// </summary>
    private const float BarLeft = -500;
    private const float TrackHeight = 250;
    private const float BarY = -30;
    private const float BoxY = 55;
    /// <summary>
    /// The height of the goal and claim button in the track. They are children of a box that sits
    /// at BoxY, so GiftBox subtracts it: -92 - 55 = -147.
    /// </summary>
    private const float LabelY = -92;
    private const float BoxSize = 130;

    public PopOpenCloseAnim popOpenCloseAnim { get; private set; } = null!;
    public List<Label> TimerTextAr { get; } = [];
    public Label TeamNameText { get; private set; } = null!;
    public Label TeamTrmScoreText { get; private set; } = null!;
    public Image TeamIcon { get; private set; } = null!;

    /// <summary>The progress bar's fill, 0 to 1.</summary>
    public Image RewardFiller { get; private set; } = null!;

    public Node FillerObject { get; private set; } = null!;
    public Node EndFillerObject { get; private set; } = null!;
    public Node? TimerText { get; private set; }
    public Node? FinishedText { get; private set; }
    public Node AddScoreTestBtn { get; private set; } = null!;
    public Node ClearDtaTestBtn { get; private set; } = null!;
    public Node? TempHintContainer { get; private set; }
    public TeamTreasureScroller Scroller { get; private set; } = null!;

    /// <summary>The popup was once opened by the map's queue.</summary>
    public bool isAutoOpen { get; private set; }

    /// <summary>The team score as last drawn.</summary>
    public int TeamTrmScore { get; private set; }

    /// <summary>The popup, with the explanation and hint popups that it hands over to.</summary>
    public static Node CreateEvent() =>
        new("TeamTreasure", Create(), TeamTreasure_InfoPopup.Create(), TeamTreasure_HintPopup.Create());

    private static Node Create()
    {
        var treasure = new TeamTreasurePopupController();
        var header = Well(Width, 130)
            .With(
                new Image().Sized(110).Anchored(Anchor.Left, 80, 0).Into(out var badge),
                Readout(RowLook.NameStyle, 360, 70)
                    .Pivoted(Anchor.Left)
                    .Anchored(Anchor.Left, 150, 0)
                    .Into(out var teamName),
                Pill("icons/star", 240, out var score).At(-20, 0).Named("TeamScore"),
                treasure.Caption(),
                RoundButton("icons/info", treasure.LoadHuntHintOn_i_ButtonPress, 100)
                    .Anchored(Anchor.Right, -62, 0)
                    .Named("Info")
            );
        (treasure.TeamIcon, treasure.TeamNameText) = (badge.Set(image => image.KeepsAspect = true), teamName);
        treasure.TeamTrmScoreText = score;
        var track = Well(Width, TrackHeight).With(treasure.Track());
        // The list is 40 narrower and 24 lower than the well of Width by 340 that holds it, which
        // leaves a rim around the rows.
        treasure.Scroller = TeamTreasureScroller.Create(Width - 40, 316);
        var content = Column(16, header, track, Well(Width, 340).With(treasure.Scroller.Node));
        var frame = Frame(Title("Team Treasure"), treasure.ClosePopup, content);
        treasure.popOpenCloseAnim = Popup(treasure, Lowered(frame), treasure.ClosePopup);
        treasure.popOpenCloseAnim.IsAutoClose = false;
        return treasure.popOpenCloseAnim.Node;
    }

    /// <summary>
    /// Builds the countdown and the finished caption at the same anchor and offset, so just one of
    /// them may be active at a time; the countdown is the one shown at first. Both are kept in
    /// properties for that switch, and the countdown's label joins TimerTextAr.
    /// </summary>
    private Node Caption()
    {
        var timer = Pill("icons/clock", 300, out var countdown).Anchored(Anchor.Right, -310, 0).Named("Timer");
        TimerTextAr.Add(countdown);
        TimerText = timer.Node;
        FinishedText = Panel("ui/counter-pill", 300, 64)
            .With(Text(Style.Caption.OfSize(34), "Finished", 270).At(0, 1))
            .Anchored(Anchor.Right, -310, 0)
            .Named("FinishedCaption")
            .Node.Hidden();
        return new Node("Caption", TimerText, FinishedText).Stretched();
    }

    private Node Track()
    {
        // The position is the bar's middle, hence half the width added to its left end: -500 + 520
        // = 20.
        FillerObject = Bar(BarWidth, out var fill, 60).At(BarLeft + BarWidth / 2, BarY).Named("Bar").Node;
        RewardFiller = fill;
        // Same place and size as the bar, so that showing this one in its stead moves nothing.
        EndFillerObject = Panel("ui/progress-fill", BarWidth, 60)
            .At(BarLeft + BarWidth / 2, BarY)
            .Named("FullBar")
            .Node.Hidden();
        var track = new Node(
            "Track",
            FillerObject,
            EndFillerObject,
            TesterButtons().Anchored(Anchor.TopLeft, 160, -40)
        ).Sized(Width, TrackHeight);
        for (var box = 0; box < Boxes; box++)
            track.Add(GiftBox(box));
        return track;
    }

    /// <summary>
    /// Builds one box's nodes and stores them in its TeamTreasureGiftBox, where its state can be
    /// changed later. The tuning record replaces goals and rewards but leaves FillerAmount alone,
    /// so the place worked out here stays valid.
    /// </summary>
    private Node GiftBox(int index)
    {
        var box = teamTreasureGiftBoxesAr[index];
        // Art names, node names and OpenBox count from 1, the array from 0: index 0 loads
        // hunt/box-1 and claims box 1.
        var number = index + 1;
        (box.CloseBox, box.OpenBox) = (Art.Get($"hunt/box-{number}"), Art.Get($"hunt/box-{number}-open"));
        // The goal and the claim button take turns under the box, below the bar.
        var goal = Panel("ui/counter-pill", 140, 52)
            .At(0, LabelY - BoxY)
            .With(Readout(Style.Caption.OfSize(32), 120).At(0, 1).Into(out var goalText));
        box.RewardAmountText = goalText;
        box.RewardInfoPosition = new Node("RewardInfo").At(0, BoxSize / 2);
        box.RightTick = Icon("icons/tick", 70).At(BoxSize / 3, -BoxSize / 4).Named("Tick").Node.Hidden();
        box.OpenButton = GreenButton("Claim", () => OpenBox(number), 200, 80)
            .At(0, LabelY - BoxY)
            .Named($"Claim{number}")
            .Node.Hidden();
        // The picture calls the same OpenBox as the claim button and can be tapped while that
        // button is hidden, so OpenBox is also reached for a box that shows no claim.
        var picture = Tappable(Icon(box.CloseBox, BoxSize).Into(out var image), () => OpenBox(number))
            .Named($"Box{number}");
        box.RewardBox = image;
        // FillerAmount is the box's share of the bar: 0.25 gives -500 + 260 = -240, and 0.6 gives
        // 124. The last box, at 1, would stand at 540; it is moved left by half its size to 475,
        // so its right edge meets the bar's end.
        var x = BarLeft + box.FillerAmount * BarWidth;
        return new Node(
            $"GiftBox{number}",
            picture.Node,
            goal.Node,
            box.RightTick,
            box.OpenButton,
            box.RewardInfoPosition
        )
            .At(x - (index == Boxes - 1 ? BoxSize / 2 : 0), BoxY)
            .Sized(BoxSize, BoxSize);
    }

    /// <summary>
    /// Both buttons start hidden and stay so until ActivateTestBtn finds a tester.
    /// </summary>
    private Node TesterButtons()
    {
        AddScoreTestBtn = WideButton("orange", TestAdd10Score, 140, 72, Readout(Style.Count, 120, text: "+10"))
            .Named("AddScoreTest")
            .Node.Hidden();
        ClearDtaTestBtn = WideButton("orange", TestFinishedEvent, 140, 72, Readout(Style.Count, 120, text: "End"))
            .Named("FinishTest")
            .Node.Hidden();
        return Row(12, AddScoreTestBtn, ClearDtaTestBtn);
    }
}
