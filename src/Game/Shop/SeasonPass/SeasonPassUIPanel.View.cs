/*
 * Builds the pass panel's node tree and keeps the pieces that change in properties. Spawn creates
 * the panel and runs Build, which calls TopBar and Track for the body; until then the properties
 * declared with null! hold nothing. TopBar makes the boxes, progress bar, timer and buttons, and
 * Track sets a fixed start cell beside a scrolling strip of pooled cells. Presses on close,
 * activate and help go to the season pass controller, and the leaderboard button goes to
 * OpenLeaderboard.
 */
using Brisketvale.Game.Guidance;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Shop;

public sealed partial class SeasonPassUIPanel
{
    /// <summary>
    /// Sets the width of the top bar's background and the offset of the tabs. The strip has its
    /// own, smaller width.
    /// </summary>
    private const float Width = 1776;

    // Narrow enough that the frame's close button keeps clear of the screen's edge.
    private const float StripWidth = 1250;
    /// <summary>
    /// The number of cells the strip recycles, whatever the number of rows in the pass. The end
    /// markers in Track depend on it: a longer pool needs them farther apart.
    /// </summary>
    private const int Pool = 8;

    public Image seasonPassBG { get; private set; } = null!;
    public Image seasonPassSideBG { get; private set; } = null!;
    public Image seasonPassSideRewardBG { get; private set; } = null!;
    public Image seasonPassTokan { get; private set; } = null!;
    public Image seasonPassFirstTokan { get; private set; } = null!;
    public Label? rewardValue { get; private set; }
    public Label currentPassHeader { get; private set; } = null!;
    public Label currentPassPremiumName { get; private set; } = null!;
    public Label? currentPassDescription { get; private set; }
    /// <summary>
    /// The {0} is a place for one value, to be filled in before the text is shown.
    /// </summary>
    public string surrentPassDesFormat { get; } = "After purchasing the {0}, you can have these rewards.";
    public Node detector { get; private set; } = null!;
    /// <summary>
    /// Built hidden. Showing it is not enough for a press to work: OpenLeaderboard must be set too.
    /// </summary>
    public Node seasonPassLeaderButton { get; private set; } = null!;

    /// <summary>What the leaderboard button opens: the pass's leaderboard sets it, from among the competitions.</summary>
    public static Action? OpenLeaderboard { get; set; }
    public Label currentPassProgressText { get; private set; } = null!;
    public Image seasonPassProgressFill { get; private set; } = null!;
    public Label seasonPassIndexText { get; private set; } = null!;
    public Node seasonPassIndexParent { get; private set; } = null!;
    public Label seasonPassCoinsChestText { get; private set; } = null!;
    public Node seasonPassCoinsChestParent { get; private set; } = null!;
    public Label seasonPassTimerText { get; private set; } = null!;
    public Node activatePassParentObject { get; private set; } = null!;
    public Node topParentObject { get; private set; } = null!;
    public Node goldenChestParentObject { get; private set; } = null!;
    public SeasonPassRewardsVerticleRecyclableScrollView rewardsScrollView { get; private set; } = null!;
    public SeasonPassRewardCellUI seasonPassInitialRewardCellUI { get; private set; } = null!;
    public SeasonPassCollectionSummaryView seasonPassCollectionSummaryView { get; private set; } = null!;
    public SeasonPassCoinChestUI seasonPassCoinChestUI { get; private set; } = null!;
    public SeasonPassRewardsClaimer seasonPassRewardsClaimer { get; private set; } = null!;
    public SeasonPassUIPanelAnimation seasonPassUIPanelAnimation { get; private set; } = null!;

    /// <summary>
    /// Empty until TopBar runs, which puts in a single tab with index 0.
    /// </summary>
    private SeasonPassHeaderTabUI[] _headerTabUis = [];
    private readonly Color _selectedHeaderTextColor = Color.White;
    private readonly Color _unselectedHeaderTextColor = Palette.Cream;
    private readonly SeasonPassCheatInputPanel cheatPanel = new();

    /// <summary>The panel, closed, under <paramref name="parent"/>.</summary>
    public static SeasonPassUIPanel Spawn(Node parent)
    {
        // The tree is complete before it is attached to the parent, so the properties are set by
        // the time the panel is in the scene.
        var panel = new SeasonPassUIPanel();
        panel.Build().Spawn(parent);
        return panel;
    }

    private Node Build()
    {
        // Both helpers get their reference to the panel here and are attached to its node at the
        // end of Build.
        seasonPassRewardsClaimer = new() { uiPanel = this };
        seasonPassUIPanelAnimation = new() { seasonPassUIPanel = this };
        // TopBar and Track run as arguments of this call, so the fields they assign are ready once
        // the frame exists. The header label comes out of the same expression.
        var frame = Frame(Title().Into(out var header), OnClose, Column(16, TopBar(), Track()).Named("Body"), []);
        currentPassHeader = header;
        seasonPassBG = frame.Require<Image>();
        seasonPassBG.Picture = Frames.Mango;
        // The frame and the popup are both given OnClose, so closing is asked of the controller
        // and not done here.
        popup = Popup(null, frame, OnClose);
        popup.IsAutoClose = false;
        detector = popup.Node;
        seasonPassCollectionSummaryView = new();
        // The panel is itself a component on the popup's node, next to its helpers, the summary
        // view and the cheat panel.
        return popup.Node.With(
            this,
            seasonPassRewardsClaimer,
            seasonPassUIPanelAnimation,
            seasonPassCollectionSummaryView.Build(),
            cheatPanel.Build()
        );
    }

    private Node TopBar()
    {
        _headerTabUis = [new SeasonPassHeaderTabUI { panel = this, tabIndex = 0 }];
        var progress = Bar(560, out var fill, 64).With(Readout(Style.Count, 300).At(0, 2).Into(out var progressText));
        (seasonPassProgressFill, currentPassProgressText) = (fill, progressText);
        // The row box and the chest box share the "Boxes" holder and neither is offset in it, so
        // they would overlap if both were shown. The chest box starts hidden; switch them as a
        // pair.
        seasonPassIndexParent = new Node(
            "RowBox",
            Icon("ui/badge-green", 104),
            Readout(Style.Count.OfSize(46), 90).At(0, 2).Into(out var indexText)
        ).Sized(104);
        seasonPassIndexText = indexText;
        seasonPassCoinsChestParent = new Node(
            "ChestBox",
            Icon("rewards/chest", 104),
            Readout(Style.Count.OfSize(30), 130).At(0, -42).Into(out var chestText)
        )
            .Sized(104)
            .Hidden();
        seasonPassCoinsChestText = chestText;
        // Both token icons start with no picture, and this one is also hidden when it is placed in
        // the row.
        seasonPassTokan = Icon((Picture?)null, 84);
        seasonPassFirstTokan = Icon((Picture?)null, 84);
        // The width comes to 1776 - 144 = 1632, which the pieces of the row below have to fit
        // into.
        seasonPassSideBG = Panel("ui/panel-inset", Width - 2 * 72, 150);
        // Both properties refer to the same image, so a picture or colour set through one also
        // changes the other.
        seasonPassSideRewardBG = seasonPassSideBG;
        currentPassPremiumName = Readout(Style.Count.OfSize(34), 330);
        // The description shrinks rather than spill out of the bar in the longer languages.
        currentPassDescription = Readout(
            Style.Small with
            {
                Size = 22,
                MinSize = 16,
                Wraps = true,
                LineSpacing = 0.9f,
            },
            420,
            46
        );
        // The height is used up exactly: a button of 80, a gap of 4 and a description of 46 make
        // 130. A taller description needs a taller column.
        activatePassParentObject = Column(
                4,
                OrangeButton("Activate", OnActivate, 300, 80).Named("ActivatePass"),
                currentPassDescription.Named("ActivateDescription")
            )
            .Named("Activate")
            .Sized(420, 130);
        seasonPassLeaderButton = RoundButton("icons/trophy", OnLeaderboard, 96, "orange")
            .Named("PassLeaderboardButton")
            .Node.Hidden();
        seasonPassTimerText = Readout(Style.Count, 200);
        // The boxes, progress bar, clock, activate column and help button take 110 + 560 + 272 +
        // 420 + 96, and four gaps of 24 bring that to 1554 of the 1632 available. Keep this sum in
        // mind when widening a piece.
        return seasonPassSideBG
            .With(
                Row(
                    24,
                    new Node("Boxes", seasonPassIndexParent, seasonPassCoinsChestParent).Sized(110),
                    new Node("Progress", progress, seasonPassFirstTokan.Anchored(Anchor.Left, 12, 0)).Sized(560, 90),
                    Row(8, Icon("icons/clock", 64), seasonPassTimerText),
                    activatePassParentObject,
                    RoundButton("icons/info", OnHelp, 96).Named("PassHelp"),
                    currentPassPremiumName.Hidden(),
                    seasonPassTokan.Hidden(),
                    seasonPassLeaderButton
                )
            )
            .Node.Named("Top")
            .With(new Node("Tabs", [.. _headerTabUis.Select(tab => tab.Build())]).At(-(Width / 2) + 200, 100).Hidden());
    }

    private Node Track()
    {
        // The start cell stands beside the strip and is not one of its pooled cells, so it does
        // not scroll. The strip's SetCell does not reach it either: it needs its controller and
        // row given to it separately.
        var first = SeasonPassRewardCellUI.Create(isStart: true);
        seasonPassInitialRewardCellUI = first.Require<SeasonPassRewardCellUI>();
        seasonPassCoinChestUI = new();
        // The chest's node is made here but hidden, and it is attached to the track below, outside
        // the scrolling content.
        goldenChestParentObject = seasonPassCoinChestUI.Build().Hidden();
        topParentObject = Icon("icons/play", 60).Node.Named("Start").Hidden();
        // The content starts with no width, as no rows are known while the panel is being built.
        var content = new Node("Rows").Sized(0, SeasonPassRewardCellUI.Height);
        var scroll = ScrollView.Create(content, Axis.Horizontal);
        scroll.IsElastic = true;
        var (start, end) = (new Node("StartMarker").Sized(1), new Node("EndMarker").Sized(1));
        // This configures the strip without filling it. Rows appear after SetController and
        // InitializeScrollView have been called, in that order.
        rewardsScrollView = new SeasonPassRewardsVerticleRecyclableScrollView
        {
            scrollViewViewportTranform = scroll.Node,
            scrollViewContentTranform = content,
            targetUICellTemplate = () => SeasonPassRewardCellUI.Create(),
            templateSize = new(SeasonPassRewardCellUI.Width, SeasonPassRewardCellUI.Height),
            numberOfWorkingInstances = Pool,
            topMostPositionReference = start,
            bottomMostPositionReference = end,
            extraObjectsToConsiderInHeight = [new Node("ChestRoom").Sized(320, 1)],
            topPadding = 8,
            bottomPadding = 8,
            spacing = 0,
            scrollViewOfRect = scroll,
        };
        // The viewport is as high as one cell, so the rows form a single horizontal line.
        var strip = scroll
            .Node.Named("Strip")
            .Sized(StripWidth, SeasonPassRewardCellUI.Height)
            .With(
                rewardsScrollView,
                // A cell moves to the other end once it is wholly out of sight. The markers lie farther apart than the
                // pool is long, so a cell moved to one end is never past the other.
                start.Anchored(Anchor.Left, -SeasonPassRewardCellUI.Width * 1.5f),
                end.Anchored(Anchor.Right, SeasonPassRewardCellUI.Width * 1.5f)
            );
        // The two labels lie 168 above and below the middle, in a box as high as a cell, so they
        // keep their place beside the start cell. A change to the cell's height or slots has to be
        // matched here.
        var labels = new Node(
            "Tracks",
            Text(Style.Heading.OfSize(34), "Free", 150).At(0, 168),
            Text(Style.Heading.OfSize(34), "Premium", 150).At(0, -168)
        ).Sized(150, SeasonPassRewardCellUI.Height);
        return Row(16, labels, first, strip).Named("Track").With(goldenChestParentObject, topParentObject);
    }

    /// <summary>
    /// With no controller set the press does nothing, and the same holds for activate and help.
    /// </summary>
    private void OnClose() => seasonPassController?.OnSeasonPassCloseButtonClick();

    private void OnActivate() => seasonPassController?.OnSeasonPassPurchaseButtonClick();

    private void OnHelp() => seasonPassController?.OnSeasonPassHelpButtonClick();

    /// <summary>
    /// Static, like the action it runs, so it needs no controller. While OpenLeaderboard is null
    /// the press has no effect.
    /// </summary>
    private static void OnLeaderboard() => OpenLeaderboard?.Invoke();
}
