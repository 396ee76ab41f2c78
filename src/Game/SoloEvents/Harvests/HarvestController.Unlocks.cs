using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

public sealed partial class HarvestController
{
    private bool isUnlocking;
    private ValueTween? scrollMoveTween;

    /// <summary>Unlocks the current cell, then pays it.</summary>
    public void PlayUnlockAnimation()
    {
        var cell = Math.Min(ActiveCell, Entries) - 1;
        isUnlocking = true;
        MyInputController.DisableInputs();
        Tween
            .Sequence(Node)
            .Append(RewardCellsGroup[cell].PlayUnlockCell())
            .Join(RoundBlocksGroup[cell].PlayRoundGreen())
            .Unscaled()
            .OnComplete(GiveRewardOfCurrentCell);
    }

    /// <summary>
    /// Pays the current cell and saves the move to the next one with it, so that a game closed on the open box pays the
    /// cell once and shows the next one; the box's close goes on to the next full cell.
    /// </summary>
    public void GiveRewardOfCurrentCell()
    {
        var claimed = ActiveCell;
        List<RewardDataType> rewards =
        [
            .. HarvestData.MyHarvestData[Math.Min(claimed, Entries) - 1]._RewardData.givenRewards,
        ];
        var isDish = MyDB.GetStringData(DBKeys.ActiveHarvesType) == nameof(HarveshProgress.HarvestType.DishHarvest);
        SetDataToNextCell();
        MyInputController.EnableInputs();
        isUnlocking = false;
        EventsCommonRewardData.Grant(
            rewards,
            isDish ? RewardHeader : CookingHarvestPanelController.RewardHeader,
            _ => AfterReward(),
            offersAd: true,
            paid: grant =>
            {
                if (isDish)
                    CollectTargetEvent(SidePanels.MainPanel, claimed, grant.Rewards);
            }
        );
    }

    public void ScrollToCurrentCell()
    {
        scrollMoveTween?.Kill();
        var cell = Math.Min(ActiveCell, Entries);
        var place = HarvestData.MyCellPosMultipliers[cell - 1];
        var x = Math.Clamp((place.cellAddValue + cell) * place.CellMultiplier, -MyscrollRect.MaxOffset, 0);
        scrollMoveTween = MyscrollRect.Content.MoveAnchoredXTo(x, 0.5f).Unscaled();
        SetGlowOnActiveCellRound();
    }

    public void SetGlowOnActiveCellRound()
    {
        var marker = RoundBlocksGroup[Math.Min(SavedCell, RoundBlocksGroup.Length) - 1].Node;
        var glow = ActiveCellRoundGlow.Node;
        glow.SetParent(marker, keepWorld: false);
        glow.AnchoredPosition = Vector2.Zero;
        glow.MoveToBack();
    }

    private void AfterReward()
    {
        DishHarvestUserProgressInPanel.InitProgress(true, DishHarvestType.DishHarvest);
        ButtonProgress?.InitProgress(true, DishHarvestType.DishHarvest);
        LayoutCells();
        if (!IsDishHarvestTargetAchived() || !Node.Exists())
            return;
        isUnlocking = true;
        MyInputController.DisableInputs();
        ScrollToCurrentCell();
        CallAfter(Wait.RealSeconds(UnlockDelay), PlayUnlockAnimation);
    }

    /// <summary>The next cell, with the dishes left over from this one; the one before the last fills at once.</summary>
    private void SetDataToNextCell()
    {
        ActiveCell++;
        MyDB.SETDATA(DBKeys.HarvestActiveCellID, ActiveCell);
        Progress =
            ActiveCell == RewardCellsGroup.Length - 1
                ? HarvestData.MyHarvestData[ActiveCell - 1]._RewardCellTarget
                : Math.Abs(HarvestData.MyHarvestData[ActiveCell - 2]._RewardCellTarget - Progress);
    }
}
