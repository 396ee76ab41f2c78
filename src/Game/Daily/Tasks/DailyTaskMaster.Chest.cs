using Brisketvale.Game.Core;
using Brisketvale.Game.Level;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Daily;

public sealed partial class DailyTaskMaster
{
    private const float ChestDelay = 1;

    private RewardPromise? promisedChest;

    /// <summary>Sets the bar by the rows claimed today; the third claim opens the chest, once a day.</summary>
    public void SetDailyTaskCompleteCounter()
    {
        if (SPrefs.HasKey(TaskClaimCompleted))
        {
            isRewardCollected = true;
            slider.FillAmount = 1;
            if (promisedChest is null)
                chest.Play(Chest.OpenIdle);
            return;
        }
        chest.Play(Chest.ClosedIdle);
        var claimed = MyDB.GetIntData(TotalDailyTaskCompleted);
        slider.FillAmount = claimed switch
        {
            <= 0 => 0,
            1 => 0.33f,
            2 => 0.66f,
            _ => 1,
        };
        if (claimed < RowsADay)
            return;
        SPrefs.SetString(TaskClaimCompleted, "Done");
        // Written before its box opens: a quit meanwhile must still pay the chest.
        promisedChest = RewardSpriteController.Promise(_chestRewardSO);
        chest.Play(Chest.Open);
        CallAfter(ChestDelay, OpenChest);
        AchievementStaticClass.AddAmount(Achievements.CompleteDailyTask, 1, wantSave: true);
    }

    /// <summary>While the chest is closed, a tap on it shows what it holds.</summary>
    public void RewardChestClick(Node targetPos)
    {
        if (!isRewardCollected && !SPrefs.HasKey(TaskClaimCompleted))
            CommonPanelHandler.instance?.MessageRewardInfoPopup.OnShowPopUpInformation(
                _chestRewardSO,
                targetPos,
                InfoPopUpLayoutType.HORIZONTAL
            );
    }

    private void OpenChest()
    {
        if (promisedChest?.HandOver() != true)
            return;
        promisedChest = null;
        if (RewardSpriteController.instance is not { } rewards)
            return;
        rewards.GenerateSpecifieRewardsList(
            RewardBoxType.Common,
            _chestRewardSO,
            save: true,
            _ => ChestCollected(),
            isClaimWithWatchAd: true,
            ChestRewardHeader,
            paid: grant => CollectTargetEvent(TaskType.ChestBox, ChestTarget, grant.Rewards)
        );
        rewards.eventRewardBoxManagerClone?.SetHeader(ChestRewardHeader);
    }

    private void ChestCollected()
    {
        isRewardCollected = true;
        RewardSpriteController.UpdateValues();
        PauseScript.instance.OrNull()?.UpdateBoosters();
        GameController.instance.OrNull()?.SetGameplayBoosters();
        if (chest.Exists())
            chest.Play(Chest.OpenIdle);
    }

    /// <summary>A board that goes before its chest opened pays the chest at once.</summary>
    private void PayPromisedChest() => promisedChest?.Pay();
}
