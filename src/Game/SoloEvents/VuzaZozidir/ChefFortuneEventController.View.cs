/*
 * Builds a track's nodes and keeps them in step with the saved record. Create runs once per track;
 * OnInitialized runs at each opening or tab change and copies the front chest, the caps and the
 * need before it draws. UpdateProgress fills the bar and then lets UpdateButtonStatus choose
 * between bar and collect button. Several of these methods ask the panel for its current track
 * instead of using Track, so call them on the controller whose tab is shown.
 */
using Brisketvale.Game.Shop;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

public sealed partial class ChefFortuneEventController
{
    private const float ChestGap = 190;
    private const float ChestY = -40;
    private const float BalloonLift = 210;
    private const float BottomY = -200;

    public Node progressField = null!;
    public Label progressText = null!;
    public Image progressSlider = null!;
    public Button collectButton = null!;
    public Node airBalloonRectTransform = null!;
    public Node? BuyBtn;
    public ChefFortuneRewardInfoPop ChefFortuneRewardInfoPop = null!;
    public Node RewardCollectCompleted = null!;

    /// <summary>A track's view: the row of chests under the balloon, the cap bar, and its buttons.</summary>
    public static Node Create(SidePanels track, (Picture Shut, Picture Open) looks, string? pass)
    {
        var controller = new ChefFortuneEventController { Track = track };
        var row = new Node("Chests").Sized(ChestGap * ChefFortuneChests.Count, 200).At(0, ChestY);
        // The 3 is the middle index of seven chests: they stand at -570, -380 and so on up to 570,
        // with chest 3 at 0. A change of Count needs a new middle.
        foreach (var (i, chest) in ChefFortuneChests.Built[track].Index())
            row.Add(ChefFortuneChestHolder.Create(controller, chest, looks, i).At(ChestGap * (i - 3), 0));
        controller.airBalloonRectTransform = Tappable(Swaying(Icon("vuza/balloon", 170)), null).Named("Balloon").Node;
        // Wired only now because the handler needs the finished balloon node, whose position
        // places the popup.
        controller.airBalloonRectTransform.Require<Button>().Clicked.Wired = () =>
            controller.ProgressBox_Clicked(controller.airBalloonRectTransform);
        row.Add(controller.airBalloonRectTransform);
        controller.progressField = Bar(520, out controller.progressSlider, 64)
            .With(
                Readout(Style.Count, 300).At(20, 2).Into(out controller.progressText),
                Icon(EventsIndexGeneratorOnCustomer.CapPicture, 100).Anchored(Anchor.Left, -10, 4)
            )
            .Node;
        controller.collectButton = GreenButton("Collect", controller.OnCollectButton_Clicked, 380);
        controller.RewardCollectCompleted = Panel("ui/counter-pill", 420, 80)
            .With(Text(Style.Count, "Completed!", 380).At(0, 2))
            .Node.Hidden();
        // On a pass track the group moves 240 to the left to make room for the unlock button at
        // 330; the main track has no such button and stays centred.
        var bottom = new Node(
            "Bottom",
            controller.progressField,
            controller.collectButton.Node.Hidden(),
            controller.RewardCollectCompleted
        ).At(pass is null ? 0 : -240, BottomY);
        var view = new Node(
            $"{track.ToString()}Track",
            controller,
            row,
            bottom,
            ChefFortuneRewardInfoPop.Create().Into(out var pop)
        ).Sized(1400, 560);
        controller.ChefFortuneRewardInfoPop = pop.Require<ChefFortuneRewardInfoPop>();
        if (pass is not null)
        {
            controller.BuyBtn = IconButton("orange", pass, Text(Style.Button, "Unlock", 0), controller.BuyPass, 400)
                .Named("BuyPass")
                .Node.At(330, BottomY);
            view.Add(controller.BuyBtn);
        }
        return view;
    }

    public void OnInitialized()
    {
        // The front is the first chest that no track has opened. Once the last one is open it
        // equals the chest count, 7, so the balloon's index below is clamped to 6 and the caps
        // needed fall back to 500.
        var front = CFPH.GetChestCounter(false);
        (currentChestIndex, currentCapValue, totalCapsNeeded) = (
            front,
            Record.CapCounter,
            GetCapNeededAsPerChestCounter(front)
        );
        SetBuyBtn();
        MoveAirBallon(chestHolders[Math.Clamp(front, 0, ChestHolderCount - 1)].Position, animation: false);
        ShowChests();
        var isFinished = IsCurrentPanelRewardsCollected();
        RewardCollectCompleted.Active = isFinished;
        if (isFinished)
            collectButton.Node.Hide();
        UpdateProgress(false);
        // The delegate reads the button when it is called, not now, and each opening points it at
        // the track being shown.
        ChefFortuneEventStartCheck.instance?.newsFeedEventBtnState?.checkEventClaim = () => collectButton.Node.Active;
    }

    public void UpdateProgress(bool animation)
    {
        progressText.Text = $"{Numbers.Count(currentCapValue)}/{Numbers.Count(totalCapsNeeded)}";
        // The cast keeps the fraction: 5 caps of 20 fill 0.25, where whole-number division would
        // give 0. Caps beyond the need stop at 1. The need is at least 1 once OnInitialized has
        // set it.
        var fill = Math.Clamp((float)currentCapValue / totalCapsNeeded, 0, 1);
        ChefFortuneEventStartCheck.instance?.eventUIButton?.ButtonImage?.FillAmount = fill;
        progressSlider.Node.KillTweens();
        // With animation the buttons wait for the fill to end, so Collect doesn't replace the bar
        // before the bar looks full.
        if (animation)
            progressSlider
                .FillTo(fill, 0.2f)
                .OnComplete(() => UpdateButtonStatus(currentCapValue >= totalCapsNeeded, false));
        else
        {
            progressSlider.FillAmount = fill;
            UpdateButtonStatus(currentCapValue >= totalCapsNeeded, false);
        }
    }

    public void UpdateButtonStatus(bool showCollect, bool animation)
    {
        // showCollect sets only the notification mark. Whether the button shows is worked out
        // below, so callers that pass false after a claim or a purchase can still leave Collect
        // visible.
        CFPH.EnableNotification(showCollect);
        var canCollect = CanCollectBtnIsOn();
        var isFinished = IsCurrentPanelRewardsCollected();
        switch (CFPH.CurrentPanel)
        {
            case SidePanels.MainPanel:
                // Bar and button take turns here: the bar shows while caps are still needed, the
                // button when a chest can be collected, and neither when the track is finished.
                progressField.Active = !(canCollect || isFinished);
                collectButton.Node.Active = canCollect;
                break;
            case SidePanels.Booster or SidePanels.Spoon:
                var isBought = CFPH.CurrentPanel == SidePanels.Booster ? Record.BoosterBuy : Record.GemBuy;
                // Without its pass, a track keeps its bar even when chests could be collected, and
                // the button stays hidden. With the pass it follows the main track's rule. A
                // finished main track hides the bar in both cases.
                progressField.Active = !(
                    IsCurrentPanelRewardsCollected(SidePanels.MainPanel) || ((canCollect || isFinished) && isBought)
                );
                collectButton.Node.Active = isBought && canCollect;
                break;
        }
        if (animation && collectButton.Node.Active)
            collectButton.Node.PunchScale(0.1f, 0.3f);
    }

    public void SetBuyBtn()
    {
        if (BuyBtn is null || Track == SidePanels.MainPanel)
            return;
        // GemBuy is the flag of the Spoon track's pass. The unlock button goes once its own track
        // is bought.
        BuyBtn.Active = !(Track == SidePanels.Booster ? Record.BoosterBuy : Record.GemBuy);
    }

    public void MoveAirBallon(Vector2 endPos, bool animation)
    {
        // Chest and balloon share the row as parent, so the chest's position can be used directly:
        // a chest at (190, 0) puts the balloon at (190, 210).
        var target = endPos + new Vector2(0, BalloonLift);
        airBalloonRectTransform.KillTweens();
        if (animation)
            airBalloonRectTransform.MoveAnchoredTo(target, 1).Eased(Ease.InOutSine);
        else
            airBalloonRectTransform.AnchoredPosition = target;
    }

    public void ProgressBox_Clicked(Node obj)
    {
        // Past the last chest there is no reward list to show, and the index would overrun
        // chestHolders.
        if (IsAllRewardCollected || currentChestIndex >= ChestHolderCount)
            return;
        ChefFortuneRewardInfoPop.ShowPopup(obj.Position, chestHolders[currentChestIndex].rewardDatas);
    }

    private void ShowChests()
    {
        // The counter is the number of chests opened on the shown track: 3 opens chests 0, 1 and 2
        // and shuts the rest.
        var counter = CFPH.GetChestCounter(true);
        foreach (var (i, chest) in chestHolders.Index())
            chest.SetChestStatus(i < counter);
    }

    /// <summary>
    /// Reached only from the unlock button, which pass tracks alone have. The track travels as its
    /// enum number, which OnPurchaseSuccess checks before it sets the pass.
    /// </summary>
    private void BuyPass() =>
        Purchase.Buy(
            ChefFortunePanelHandler.PassProducts[Track],
            () => OnPurchaseSuccess((int)Track),
            new(ChefFortunePanelHandler.Headers[Track], "rewards/chest", [])
        );
}
