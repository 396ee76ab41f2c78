/*
 * Builds and runs the play-time panel: a header of three facts above a sideways list of milestone
 * cells. Create makes one cell for each entry of the reward file's custom times. OpenPanel hooks
 * the popup's open and close actions, and opening refreshes the cells and scrolls to the furthest
 * milestone reached. ClosePanel either pays what is pending or closes the popup and gives up the
 * queue turn. The claim and auto-open flags it reads are shared with the rest of the controller.
 */
using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

public sealed partial class PlayTimeRewardController
{
    private const float ListWidth = 1500;
    private const float CellGap = 24;

    /// <summary>
    /// A cell's place in this list equals its milestone index, which the scroll sum in
    /// OnPopupEnable relies on.
    /// </summary>
    private readonly List<PlayTimeRewardCell> cells = [];
    private PopOpenCloseAnim panel = null!;
    private ScrollView infiniteScroll = null!;
    private Label nextRewardTimerText = null!;
    private Label milestoneTimeText = null!;
    private Label streakTimeText = null!;
    private Node mileStoneInfoButton = null!;
    private HintInfo? hintInfo;

    /// <summary>The minutes of the whole-hour milestone on show, whose rewards its info button lists.</summary>
    public int currentMilestoneTime { get; private set; }

    /// <summary>
    /// True from the end of the first refresh after opening until the popup closes.
    /// </summary>
    public bool isSetOnce { get; private set; }

    public static Node Create()
    {
        var controller = new PlayTimeRewardController();
        for (var i = 0; i < controller.rewardFile.A_Time_Custom.Count; i++)
            controller.cells.Add(PlayTimeRewardCell.Create(controller, i));
        var list = Row(CellGap, controller.cells.Select(cell => cell.Node));
        list.Require<LineLayout>().Padding = new(CellGap / 2, 0);
        controller.infiniteScroll = ScrollView.Create(list, Axis.Horizontal);
        controller.mileStoneInfoButton = RoundButton("icons/info", controller.ShowMileStoneRewardInfo, 84)
            .Named("MilestoneInfo")
            .Node;
        var header = Well(ListWidth, 150)
            .With(
                Row(
                    48,
                    Fact(
                        "icons/clock",
                        "Next reward in",
                        Readout(Style.BigNumber.Left(), 250, 70).Into(out controller.nextRewardTimerText)
                    ),
                    Fact(
                        "icons/trophy",
                        "Best claim",
                        Readout(Style.BigNumber.Left(), 250, 70).Into(out controller.streakTimeText)
                    ),
                    Row(
                        8,
                        Fact(
                            "icons/gift",
                            "Big reward",
                            Readout(Style.BigNumber.Left(), 260, 70).Into(out controller.milestoneTimeText)
                        ),
                        controller.mileStoneInfoButton
                    )
                ),
                RoundButton("icons/hint", controller.ShowHint, 96).Named("PlayTimeHint").Anchored(Anchor.Right, -70, 0)
            );
        var content = Column(
            20,
            header,
            controller.infiniteScroll.Node.Sized(ListWidth, PlayTimeRewardCell.Height + 20)
        );
        controller.panel = Popup(null, "Play Time", controller.ClosePanel, content);
        controller.panel.IsAutoClose = false;
        return new Node(nameof(PlayTimeRewardController), controller, controller.panel.Node);

        static Node Fact(string icon, string caption, Label value) =>
            Row(12, Icon(icon, 90), Column(0, Text(Style.Heading.Left(), caption, value.Node.Size.X, 44), value));
    }

    public static Node CreateHint() =>
        EventHowTo
            .Centred(
                ("icons/clock", "Keep playing: each touch counts a minute on"),
                ("icons/gift", "Claim each milestone once a game"),
                ("icons/home", "Left unclaimed? It waits for you next time")
            )
            .Named("PlayTimeHint")
            .Node;

    public void OpenPanel()
    {
        // StartEvent reports only once a run, so opening the panel again is harmless to the count.
        StartEvent();
        isClaimingReward = false;
        // Both actions are set before panel.OpenPanel, so that they are in place when the popup
        // runs them.
        panel.OpenAction = () =>
        {
            GameUtilities.ShowBannerAD(Node);
            OnPopupEnable();
        };
        panel.CloseAction = OnPopupDisable;
        panel.OpenPanel();
        LoginServerReadWriteController.instance?.InitPanelOpenBalance();
    }

    public void ClosePanel()
    {
        // A claim in progress keeps the panel open until OnCollectComplete frees the lock.
        if (isClaimingReward)
            return;
        // After an automatic opening, closing goes through GivePendingRewards. With nothing
        // pending, that clears isAutoOpen and calls ClosePanel again, which then takes the other
        // branch and really closes.
        if (isAutoOpen)
            GivePendingRewards();
        else
        {
            if (panel.isPopupOn)
                panel.ClosePanel();
            // The queue turn is released even if the popup was not on, because otherwise the
            // panels behind this one would keep waiting.
            PanelCloseCallback();
            LoginServerReadWriteController.instance?.InitPanelCloseBalance("PlayTimeRewardPanel", false);
        }
        isClaimingReward = false;
    }

    public void ShowHint()
    {
        // The hint is spawned at the first request and reused afterwards.
        hintInfo ??= CreateHint().Spawn(panel.Node).Require<HintInfo>();
        hintInfo.ShowHint(false);
    }

    public void ShowMileStoneRewardInfo() =>
        RewardPopController.instance?.ViewRewardsInfo(
            rewardFile.GetMilestoneRewardData(currentMilestoneTime),
            mileStoneInfoButton,
            CommonRewardPop.SetAnchor.Top
        );

    /// <summary>Draws every cell as its milestone stands, and brings the furthest one reached into the middle.</summary>
    public void OnPopupEnable()
    {
        // The refresh must come first: it brings CurrentCellIndex up to date through
        // GetInifinteScrollData, and the scroll below reads it.
        RefreshCells();
        isSetOnce = true;
        var step = PlayTimeRewardCell.Width + CellGap;
        // The width that does not fit in view. A step is 226 + 24 = 250, so six cells fill 1500
        // exactly and need no scroll, while ten leave 1000 hidden.
        var hidden = cells.Count * step - ListWidth;
        if (hidden > 0)
            infiniteScroll
                .ScrollTo(Math.Clamp(((CurrentCellIndex + 0.5f) * step - ListWidth / 2) / hidden, 0, 1), 0.3f)
                .Unscaled();
    }

    public void OnPopupDisable() => isSetOnce = false;

    /// <summary>The recyclable list's way to draw a cell.</summary>
    public void SetCell(PlayTimeRewardCell cell, int index) => cell.UpdateData(new PlayTimeCellData(index));

    private void RefreshCells()
    {
        foreach (var cell in cells)
            cell.UpdateData(new PlayTimeCellData(cell.index));
    }

    /// <summary>
    /// The saved value is a milestone index, turned into minutes for display; dashes stand in until
    /// a first claim has saved one.
    /// </summary>
    private void UpdateStreak() =>
        streakTimeText.Text = SPrefs.HasKey(streakKey)
            ? Durations.Minutes(rewardFile.GetDisplayTime(SPrefs.GetInt(streakKey)))
            : Tr("{0} min", "---");

    /// <summary>
    /// Looks for the first uncollected milestone whose shown minutes divide by 60. With 30, 60, 90
    /// and 120 on the list and 60 collected, it picks 120. If none is left, the info button is
    /// hidden, so the old currentMilestoneTime can no longer be asked for.
    /// </summary>
    private void UpdateMilestone()
    {
        for (var i = 0; i < totalCount; i++)
        {
            var minutes = rewardFile.GetDisplayTime(i);
            if (StaticPlayTimeRewardsData.IsRewardCollected(i) || minutes % 60 != 0)
                continue;
            milestoneTimeText.Text = Durations.Minutes(minutes);
            currentMilestoneTime = minutes;
            mileStoneInfoButton.Active = true;
            return;
        }
        milestoneTimeText.Text = Tr("Completed");
        mileStoneInfoButton.Active = false;
    }
}
