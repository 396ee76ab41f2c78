/*
 * Builds the panel's node tree and answers the taps that only show information. Create makes the
 * cells and round blocks from the dish table, puts them in a scrolling row under the header, wraps
 * everything in a popup and returns the popup's node. The texts, cell states and tester buttons
 * are left blank or hidden there; StartPanel fills them in later. The tap handlers read the
 * current cell's data but change no progress.
 */
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

public sealed partial class HarvestController
{
    private const float Width = 1280;
    private const float CellPitch = 250;

    private PopOpenCloseAnim popup = null!;
    private Node TestBtns = null!;
    private Label headerText = null!;
    private Label captionText = null!;
    private Label canBuyInfoText = null!;
    private HintInfo? TempHintContainer;

    public PopOpenCloseAnim PopOpenCloseAnimInstance => popup;
    public DishHarvestFirstTimeHint FirstTimeHintPop { get; private set; } = null!;
    /// <summary>
    /// Runs parallel to RoundBlocksGroup and MyHarvestData: index i is step i + 1 in all three, so
    /// the current cell is at ActiveCell - 1.
    /// </summary>
    public HarvestCell[] RewardCellsGroup { get; private set; } = [];
    public HarvestRoundBlock[] RoundBlocksGroup { get; private set; } = [];
    public ScrollView MyscrollRect { get; private set; } = null!;
    public Image ActiveCellRoundGlow { get; private set; } = null!;
    public HarveshProgress DishHarvestUserProgressInPanel { get; private set; } = null!;
    public Label HarvestPanelTimerText { get; private set; } = null!;

    public static Node Create()
    {
        var panel = new HarvestController();
        // Load keeps the parsed table, so StartPanel later gets this same object and the arrays
        // made here match its number of entries.
        var data = HarvestDataFile.Load(HarvestDataFile.DishPath);
        panel.RewardCellsGroup = [.. data.MyHarvestData.Select((_, i) => HarvestCell.Create(i + 1))];
        panel.RoundBlocksGroup = [.. data.MyHarvestData.Select(_ => HarvestRoundBlock.Create())];
        var columns = panel.RewardCellsGroup.Zip(
            panel.RoundBlocksGroup,
            (cell, block) => Column(18, cell.Node, block.Node)
        );
        // Cells are 220 wide, so a gap of 30 makes each one start 250 after the last.
        var row = Row(CellPitch - 220, columns);
        panel.MyscrollRect = ScrollView.Create(row, Axis.Horizontal).Sized(Width - 40, 400);
        panel.ActiveCellRoundGlow = Icon("effects/glow", 150);
        var progress = HarveshProgress.Create(HarveshProgress.HarvestType.DishHarvest, 820);
        panel.DishHarvestUserProgressInPanel = progress.Require<HarveshProgress>();
        var header = Well(Width, 220)
            .With(
                progress.Anchored(Anchor.Left, 430, 10),
                Readout(Style.Count, 300).Anchored(Anchor.Right, -270, 56).Into(out panel.captionText),
                Pill("icons/clock", 230, out var timer).Anchored(Anchor.Right, -260, -40),
                RoundButton("icons/info", panel.LoadHuntHintOn_i_ButtonPress, 104)
                    .Anchored(Anchor.Right, -62, 0)
                    .Named("Info"),
                Readout(Style.Caption, 400).Into(out panel.canBuyInfoText).Hidden()
            );
        // A property can't be passed as an out argument, so the label comes through a local.
        panel.HarvestPanelTimerText = timer;
        var cells = Well(Width, 440).With(panel.MyscrollRect, panel.TesterButtons().Anchored(Anchor.TopLeft, 150, -30));
        var frame = Frame(Title().Into(out panel.headerText), panel.CloseHarvestPanel, Column(20, header, cells));
        panel.popup = Popup(panel, frame, panel.CloseHarvestPanel);
        panel.FirstTimeHintPop = DishHarvestFirstTimeHint.Create(panel);
        // Both popups hang under the panel's own popup node, which therefore has to be built
        // first.
        panel.popup.Node.Add(HarvestRewardInfoPop.Create());
        panel.popup.Node.Add(panel.FirstTimeHintPop.PopOpenCloseAnimInstance.Node);
        return panel.popup.Node;
    }

    /// <summary>A tap on the target's reward: what a cell of several rewards holds.</summary>
    public void ClickOnTargetImage()
    {
        // Without cell data, or with a single reward, the tap does nothing.
        if (ActiveCellData?._RewardData is not { givenRewards.Count: >= 2 } rewards)
            return;
        HarvestRewardInfoPop.instance?.ShowPopup(
            Vector2.Zero,
            rewards,
            false,
            DishHarvestUserProgressInPanel.HarvestTargetRewardImage!.Node,
            ""
        );
    }

    /// <summary>The info button: how the harvest is played, and its week.</summary>
    public void LoadHuntHintOn_i_ButtonPress()
    {
        // The hint is spawned on the first press and reused afterwards. If the spawn gives
        // nothing, the method leaves and the next press tries again.
        if (!TempHintContainer.Exists())
            TempHintContainer = PackageResources.Spawn(HintPath, popup.Node)?.Get<HintInfo>();
        if (TempHintContainer is not { } hint)
            return;
        hint.ShowHint(true);
        var now = Clock.Now;
        // Subtracting the day number lands on the last day of the previous month, so adding 1
        // gives the 1st and adding 15 the 15th. On the 5th the week shown runs from the 1st to the
        // 8th; on the 10th it runs from the 15th to the 22nd.
        var start = now.AddDays(-now.Day).AddDays(now.Day < 8 ? 1 : 15);
        const string Format = "dd-MM-yyyy/hh:mm";
        hint.SetTime(start.ToString(Format), start.AddDays(7).ToString(Format));
    }

    /// <summary>The track tab: the Dish Harvest has one track, so it is open already.</summary>
    public void _OpenDishHarvest()
    {
        if (isPlayingAnimation)
            ToastMessageController.THIS?.ShowToastMessage(Tr("Opening {0}, Please Wait", Tr("Dish Harvest")), false);
        else if (currentOpenHarvest == DishHarvestType.DishHarvest)
            ToastMessageController.THIS?.ShowToastMessage("Panel Already Open!", true);
    }

    private Node TesterButtons()
    {
        TestBtns = Row(
            12,
            WideButton("orange", () => TestIncreaseDishHarvest(5), 120, 72, Readout(Style.Count, 100, text: "+5")),
            WideButton("orange", () => TestIncreaseDishHarvest(20), 120, 72, Readout(Style.Count, 100, text: "+20"))
        );
        // Hidden until StartPanel has checked whether the player is a tester.
        return TestBtns.Hidden();
    }
}
