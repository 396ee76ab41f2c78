/*
 * Draws one milestone card and starts its claim. Create builds the card for a controller and an
 * index; UpdateData then asks the controller for the milestone's state and hands it to OnSetCell,
 * which redraws the frame only when the status has changed. A tap on the claim button takes the
 * controller's claim lock, has the controller pay, and marks the card claimed without waiting for
 * a refresh.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>One milestone in the play-time list: its minutes, its reward, and its claim button or claimed mark.</summary>
public sealed class PlayTimeRewardCell : Component
{
    // Six cards fill the list's width, so that none is cut off at its edge.
    public const float Width = 226;
    public const float Height = 360;

    public const string PaidBefore = "Paid last game";

    private static readonly Picture GiftSprite = Art.Get("icons/gift");

    public Image baseImage { get; init; } = null!;
    public Label timeText { get; init; } = null!;
    public Node claimedObject { get; init; } = null!;
    public Node claimButton { get; init; } = null!;
    public Image rewardImage { get; init; } = null!;
    public Label rewardText { get; init; } = null!;

    /// <summary>Says that last game's box paid a milestone this game has not yet reached, which counts as claimed.</summary>
    public Label paidBeforeText { get; init; } = null!;
    public Picture backSelectedSprite { get; init; } = Art.Get("ui/panel-inset-green");
    public Picture backDefaultSprite { get; init; } = Art.Get("ui/panel-inset");
    public Picture backLockedSprite { get; init; } = Art.Get("ui/panel-inset");
    public Color unselectedColor { get; init; } = Palette.Toffee;
    public Color selectedColor { get; init; } = Palette.Leaf;

    public int index { get; private set; }
    /// <summary>
    /// Starts as Undefined, which the controller does not return, so the first OnSetCell always
    /// draws.
    /// </summary>
    public RewardStatus lastStatus { get; private set; } = RewardStatus.Undefined;
    public List<RewardDataType> mileStoneRewards { get; private set; } = [];

    private PlayTimeRewardController controller = null!;

    public static PlayTimeRewardCell Create(PlayTimeRewardController controller, int index)
    {
        var back = Panel("ui/panel-inset", Width, Height);
        var picture = new Image { KeepsAspect = true }.Sized(130, 130);
        var reward = Tappable(Icon("effects/glow", 136).With(picture), null).Named("Reward");
        var claim = GreenButton("Claim", null, 210, 96).Named($"ClaimPlayTime{index}");
        var cell = new PlayTimeRewardCell
        {
            controller = controller,
            index = index,
            baseImage = back,
            timeText = Readout(Style.Heading.OfSize(40), Width - 20, 56),
            rewardImage = picture,
            rewardText = Readout(Style.Count, Width - 20, 50),
            claimButton = claim.Node,
            claimedObject = Icon("icons/tick", 96).Node,
            paidBeforeText = Text(Style.Heading.OfSize(22), PaidBefore, Width - 20, 28),
        };
        // The handlers are wired only now because they belong to the cell, which itself needs the
        // finished nodes.
        reward.Clicked.Wired = cell.ShowRewardInfo;
        claim.Clicked.Wired = cell.OnClaimButton_Clicked;
        back.With(
            cell,
            cell.timeText.At(0, 146),
            cell.paidBeforeText.At(0, 110),
            reward.Node.At(0, 34),
            cell.rewardText.At(0, -54),
            cell.claimButton.At(0, -130),
            cell.claimedObject.At(0, -130)
        );
        back.Node.Name = $"PlayTime{index}";
        return cell;
    }

    public void UpdateData(PlayTimeCellData scrollData)
    {
        // Asking for the data also lets the controller move CurrentCellIndex forward, which the
        // panel uses when it scrolls.
        var (shown, status, time) = controller.GetInifinteScrollData(scrollData.index);
        OnSetCell(shown, status, time);
    }

    public void OnSetCell(int index, RewardStatus status, int time)
    {
        this.index = index;
        timeText.Text = Durations.Minutes(time);
        if (status != lastStatus)
        {
            lastStatus = status;
            Draw(status);
        }
        // This stands outside the status check because it can change while the status stays
        // Claimed. A 10-minute milestone paid by last game's box shows the note at 4 minutes and
        // loses it at the first refresh after 600 seconds.
        paidBeforeText.Node.Active = status == RewardStatus.Claimed && !controller.IsReached(index);
        mileStoneRewards = controller.rewardFile.GetMilestoneRewardDataFromIndex(index);
        // Exactly one reward shows its own picture and amount; none or several show the gift
        // without a number, and ShowRewardInfo lists them.
        if (mileStoneRewards is [var only])
        {
            rewardImage.Picture = RewardSpriteController.GetRewardSprite(only.rewardType);
            rewardText.Text = only.GetAmountString();
        }
        else
        {
            rewardImage.Picture = GiftSprite;
            rewardText.Text = "";
        }
    }

    public void ShowRewardInfo()
    {
        // An empty list opens nothing. The pop gets a new list, so adding to or removing from it
        // leaves the cell's own list alone.
        if (mileStoneRewards.Count > 0)
            RewardPopController.instance?.ViewRewardsInfo(
                [.. mileStoneRewards],
                rewardImage.Node,
                CommonRewardPop.SetAnchor.Top
            );
    }

    public void OnClaimButton_Clicked()
    {
        // Takes the lock before anything is paid, so a tap made while another claim's box is open
        // ends here.
        if (!controller.TryStartClaim())
            return;
        controller.OnClaim_ButtonClicked(index, rewardImage.Node);
        // Paying does not refresh the cells, so the card is drawn here; keeping lastStatus in step
        // spares the next OnSetCell the same drawing.
        lastStatus = RewardStatus.Claimed;
        Draw(RewardStatus.Claimed);
    }

    private void Draw(RewardStatus status)
    {
        var isReady = status == RewardStatus.ReadyToClaim;
        var isClaimed = status == RewardStatus.Claimed;
        baseImage.Picture =
            isReady ? backSelectedSprite
            : isClaimed ? backLockedSprite
            : backDefaultSprite;
        // The claimed and default frames use the same art unless set otherwise, so the grey sets a
        // claimed card apart from one not yet reached.
        baseImage.IsGrey = isClaimed;
        claimButton.Active = isReady;
        claimedObject.Active = isClaimed;
        timeText.Style = timeText.Style.Coloured(isReady ? selectedColor : unselectedColor);
        rewardText.Style = rewardText.Style.Coloured(unselectedColor);
    }
}
