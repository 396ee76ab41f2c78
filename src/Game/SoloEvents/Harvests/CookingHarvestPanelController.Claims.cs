using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.SoloEvents;

public sealed partial class CookingHarvestPanelController
{
    /// <summary>
    /// Pays the current step and moves on. The next step is saved with the grant, so a game closed on the open box pays
    /// it once and shows the next step; after the last playable step the final prize is promised at once and shown
    /// when the step's box closes.
    /// </summary>
    public void AutoAchieveRewardOnComplete(Action? followUp = null)
    {
        if (!canCollectReward || HarvestData is not { } data)
            return;
        canCollectReward = false;
        CallAnalyticLogEvent_OnRewardClaim("Cell_" + ActiveCell);
        var claimed = ActiveCell;
        var rewards = data.MyHarvestData[claimed - 1]._RewardData.givenRewards;
        var finalPrize = SetDataToNextCell();
        EventsCommonRewardData.Grant(
            rewards,
            RewardHeader,
            _ =>
            {
                CookingHarvestEvent.RaiseStepUpdate();
                PanelProgress.InitProgress(true, HarvestController.DishHarvestType.DishHarvest);
                UpdatePanel();
                ChangeToNormalUI();
                if (finalPrize is { } promise)
                    GrantFinalPrize(promise, followUp);
                else
                    followUp?.Invoke();
            },
            offersAd: true,
            paid: grant => CollectTargetEvent(claimed, grant.Rewards)
        );
    }

    /// <summary>Saves the next step; answers the final prize's promise when the next step is the final prize.</summary>
    private RewardPromise? SetDataToNextCell()
    {
        var data = HarvestData!;
        var record = cookingHarvestSaveData;
        ActiveCell++;
        if (ActiveCell <= Entries - 1)
        {
            (record.HarvestCurrentProgress, record.HarvestActiveCellID) = (0, ActiveCell);
            Save();
            return null;
        }
        var final = data.MyHarvestData[Entries - 1];
        (record.HarvestActiveCellID, record.HarvestCurrentProgress) = (Entries, Math.Abs(final._RewardCellTarget));
        Save();
        CollectTargetEvent(Entries, [.. final._RewardData.givenRewards]);
        return RewardSpriteController.Promise(final._RewardData.givenRewards);

        void Save()
        {
            CookingHarvestEvent.instance?.SaveCookingHarvestKey();
            CookingHarvestEvent.RaiseStepUpdate();
        }
    }

    private void GrantFinalPrize(RewardPromise promise, Action? followUp)
    {
        if (!promise.HandOver())
        {
            OnTimerFinishTasks();
            followUp?.Invoke();
            return;
        }
        EventsCommonRewardData.Grant(
            HarvestData!.MyHarvestData[Entries - 1]._RewardData.givenRewards,
            RewardHeader,
            _ =>
            {
                OnTimerFinishTasks();
                followUp?.Invoke();
            }
        );
    }
}
