/*
 * Keeps one task row in step with its stored state. InitTask reads the count under MyKey and the
 * claimed marker beside it, then redraws the row; a claim, a watched ad and the tester's button
 * all end there. The two swaps leave the change of task to the board, the diamond one after a fade
 * and a payment, the other when the ad pays out. Rows are not independent: ShowRefreshButtons also
 * sets the buttons of the board's other rows.
 */
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.Economy;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Shop;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Daily;

/// <summary>
/// One row of the daily task board: a task with its progress and reward, a claim button, and two ways to swap it for
/// another task of its group: for diamonds once a day, then for an ad.
/// </summary>
public sealed partial class AchivementButtonPrefab : Component, IAdRewardProvider
{
    public const int RefreshPrice = 5;
    private const float FadeSeconds = 0.4f;

    private DailyTaskMaster board = null!;
    /// <summary>
    /// Set when a fade starts, and makes both swap buttons ignore presses. Only a failed payment
    /// clears it, so after a paid swap this row starts no other.
    /// </summary>
    private bool isRefreshing;

    public DailyTaskTemplate Template { get; private set; } = null!;
    public string MyKey { get; private set; } = "";
    public float CurrentValue { get; private set; }

    /// <summary>The task is complete and its claim button can be pressed now.</summary>
    public bool IsTaskComPleted { get; private set; }

    public List<RewardDataType> myRewardSO { get; } = [];
    /// <summary>
    /// The earliest real time at which the ad swap takes another press.
    /// </summary>
    public float nextClick { get; private set; }

    public TaskType Task => Template.Task;
    public int taskGroup => Template.taskGroup;
    public float TargetValue => Template.TargetValue;

    /// <summary>Reads the keys and shows the row as not started, in progress, complete or claimed.</summary>
    public void InitTask()
    {
        if (TaskKeys.ProgressKeys.TryGetValue(Task, out var key))
            MyKey = key;
        // InitTask runs many times on one row, and without this the rewards would pile up.
        myRewardSO.Clear();
        myRewardSO.AddRange(
            Task == TaskType.WatchAd ? board._watchAdCompleteRewardSO : board._singleTaskCompleteRewardSO
        );
        // Hidden first because a visible claim button is what marks a row as complete further
        // down, here and in ShowRefreshButtons.
        Claim.Node.Hide();
        // This test has to come before the one for the count. ClaimMe deletes the count, so a
        // claimed task would otherwise look new and start again from 0.
        if (SPrefs.HasKey(MyKey + TaskKeys.Claimed))
        {
            ShowClaimed();
            return;
        }
        if (SPrefs.HasKey(MyKey))
        {
            var count = MyDB.GetIntData(MyKey);
            // With a target of 3, a count of 5 is complete and reads "3 / 3", since
            // AlreadyComplete sets the value to the target. A count of 2 reads "2 / 3" and drops
            // old markers.
            if (count >= TargetValue)
            {
                IsTaskComPleted = true;
                AlreadyComplete(MyKey);
                SPrefs.SetString(MyKey + TaskKeys.Completed, TaskKeys.Completed);
            }
            else
            {
                CurrentValue = count;
                ForgetState();
            }
        }
        else
        {
            // The task starts counting from now.
            MyDB.SETDATA(MyKey, 0);
            CurrentValue = 0;
            ForgetState();
        }
        ShowProgress(CurrentValue);
        ShowDescription();
        ShowRefreshButtons();
        // ShowRefreshButtons may have shown the diamond button on this row or cleared its
        // completed flag. A row with a visible claim button gets both put right here, so this has
        // to stay last.
        if (Claim.Node.Active)
        {
            IsTaskComPleted = Claim.Interactable;
            Refresh.Node.Hide();
            RefreshByDiamonds.Node.Hide();
        }
    }

    public void AlreadyComplete(string TaskKey)
    {
        Refresh.Node.Hide();
        Claim.Node.Show();
        CurrentValue = TargetValue;
    }

    /// <summary>Pays the row's reward; the row then reads "Claimed" for the rest of the day.</summary>
    public void ClaimMe()
    {
        // The flag is cleared below before the reward is handed over, so a second press pays
        // nothing.
        if (!IsTaskComPleted)
            return;
        RefreshParticle.Node.Hide();
        RefreshParticle.Node.Show();
        // The marker takes the place of the count and the completed key, and it sends the InitTask
        // call at the end to ShowClaimed.
        SPrefs.SetString(MyKey + TaskKeys.Claimed, TaskKeys.Claimed);
        SPrefs.DeleteKey(MyKey);
        SPrefs.DeleteKey(MyKey + TaskKeys.Completed);
        ClaimText.Text = Tr(TaskKeys.Claimed);
        Claim.Interactable = false;
        IsTaskComPleted = false;
        var claimed = MyDB.GetIntData(DailyTaskMaster.TotalDailyTaskCompleted) + 1;
        // Both values are taken now, so the `paid` callback reports this claim whenever it runs.
        // The target stops at RowsADay, however high the stored total is.
        var (task, target) = (Task, Math.Min(claimed, DailyTaskMaster.RowsADay));
        if (RewardSpriteController.instance is { } rewards)
        {
            rewards.GenerateSpecificReward(
                RewardBoxType.None,
                myRewardSO[0],
                save: true,
                null,
                isClaimWithWatchAd: true,
                DailyTaskMaster.SingleRewardHeader,
                paid: grant => DailyTaskMaster.CollectTargetEvent(task, target, grant.Rewards)
            );
            rewards.eventRewardBoxManagerClone?.SetHeader(DailyTaskMaster.SingleRewardHeader);
        }
        // The total is stored before the board is told to update its counter.
        MyDB.SETDATA(DailyTaskMaster.TotalDailyTaskCompleted, claimed);
        board.SetDailyTaskCompleteCounter();
        board.CheckForAnyClaimReadyOrNot();
        InitTask();
    }

    /// <summary>Swaps the task for diamonds. Presses while a swap runs are ignored, and the price is taken at the swap.</summary>
    public void RefreshMeByDiamonds()
    {
        if (isRefreshing)
            return;
        // Exactly 5 diamonds are enough. With 4 the row does not even fade.
        if (MyDB.GetRewardData(RewardType.Diamond) < RefreshPrice)
        {
            ShortOfDiamonds();
            return;
        }
        isRefreshing = true;
        var group = taskGroup;
        RefreshAnimation(() =>
        {
            canvasGrp.Alpha = 1;
            // The balance may have changed during the fade, so the payment can still fail. The row
            // is then freed for another try, and the task stays.
            if (!DiamondPurchase.TrySpend(RefreshPrice))
            {
                isRefreshing = false;
                ShortOfDiamonds();
                return;
            }
            DiamondPurchase.ShowPayment(RefreshByDiamonds.Node);
            TopPanelObjects.instance?.UpdatePanel();
            board.RefreshTask(this, group);
            // While this key exists, ShowRefreshButtons offers the swap for diamonds. Once it is
            // gone, rows in progress offer the ad instead.
            SPrefs.DeleteKey(DailyTaskMaster.RefreshMeDiamonds);
        });
    }

    /// <summary>Swaps the task once a rewarded ad has paid out.</summary>
    public void RefressMe()
    {
        // Presses within 0.2 seconds of the last accepted one are dropped, so a double tap asks
        // for one ad.
        if (Time.Real < nextClick || isRefreshing)
            return;
        nextClick = Time.Real + 0.2f;
        // The board's GiveRewardRefreshTask takes no argument, so the group and the row are left
        // on the board for it.
        board.taskGroupToRefresh = taskGroup;
        WatchAds();
        board.AchivemetTempHolder = this;
    }

    public void WatchAds() =>
        AdsMaster.ShowRewardedAd(
            this,
            started =>
            {
                if (!started)
                    return;
                canvasGrp.Alpha = 1;
                board.AchivemetTempHolder = this;
            },
            WatchAdTypes.RefreshDailyTask
        );

    public void GiveAdWatchReward() => board.GiveRewardRefreshTask();

    /// <summary>Fades the row out, then back to full and runs <paramref name="callback"/>.</summary>
    public void RefreshAnimation(Action callback)
    {
        // Set here too, so a direct call to this method also blocks the swap buttons during the
        // fade.
        isRefreshing = true;
        SoundManager.Play(AudioClipType.daily_reward_collect_spk);
        canvasGrp
            .FadeTo(0, FadeSeconds)
            .Unscaled()
            .OnComplete(() =>
            {
                canvasGrp.Alpha = 1;
                callback();
            });
    }

    public void RefreshAnimationIn(Action callback) => canvasGrp.FadeTo(1, FadeSeconds).Unscaled().OnComplete(callback);

    /// <summary>A tester's button: adds to the count as play would.</summary>
    public void AddTestScore()
    {
        // Before InitTask has found a key there is no count to add to.
        if (MyKey != "")
            MyDB.SETDATA(MyKey, MyDB.GetIntData(MyKey) + DailyTaskTemplate.TestScore);
        InitTask();
    }

    public void UpdateWatchAdCounter() => InitTask();

    protected override void OnEnabled()
    {
        RefreshParticle.Node.Hide();
        TestButton.Active = FirebaseTeamChatAdmin.CheckIsTester();
        // Only a watch-ad row listens, and it must leave again in OnDisabled. Both test Task, so
        // the template must not change while the row is enabled, or the handler would stay behind.
        if (Task == TaskType.WatchAd)
            GameDelegates.onWatchedAd += UpdateWatchAdCounter;
    }

    protected override void OnDisabled()
    {
        if (Task == TaskType.WatchAd)
            GameDelegates.onWatchedAd -= UpdateWatchAdCounter;
    }

    private void ShortOfDiamonds()
    {
        // The task panel closes before the shortage popup opens.
        board.CloseDailyTaskPanel();
        NotEnoughDiamondsPop.instance?.Open();
    }

    private void ForgetState()
    {
        // Removes markers that an earlier round of the same task may have left, so an unfinished
        // task is not taken for a claimed one.
        SPrefs.DeleteKey(MyKey + TaskKeys.Completed);
        SPrefs.DeleteKey(MyKey + TaskKeys.Claimed);
    }

    private void ShowClaimed()
    {
        IsTaskComPleted = false;
        Claim.Node.Show();
        Refresh.Node.Hide();
        RefreshParticle.Node.Hide();
        RefreshByDiamonds.Node.Hide();
        Claim.Interactable = false;
        ClaimFace.Picture = board.LockedSprite;
        ClaimText.Text = Tr(TaskKeys.Claimed);
        // The stored count is gone after a claim, so the row shows its target as reached, such as
        // "3 / 3".
        CurrentValue = TargetValue;
        ShowProgress(TargetValue);
        ShowDescription();
    }

    private void ShowProgress(float value)
    {
        CurrentValueText.Text = $"{Numbers.Count(value)} / {Numbers.Count(TargetValue)}";
        RewardText.Text = myRewardSO.Count > 0 ? myRewardSO[0].GetAmountString() : "";
        RewardPicture.Picture =
            myRewardSO.Count > 0 ? RewardSpriteController.GetRewardSprite(myRewardSO[0].rewardType) : null;
        // A value of 2 with a target of 3 fills about 0.67 of the bar. The target has to be above
        // zero for the division to mean anything.
        FillerImage.FillAmount = Math.Clamp(value / TargetValue, 0, 1);
    }

    private void ShowDescription()
    {
        // A dynamic text gets the target number filled in; the others are translated as they
        // stand.
        descriptionText.Text = Template.isDynamicAmount
            ? Tr(Template.moreInfoString, TargetValue)
            : Tr(Template.moreInfoString);
    }

    private void ShowRefreshButtons()
    {
        if (SPrefs.HasKey(DailyTaskMaster.RefreshMeDiamonds))
        {
            IsTaskComPleted = false;
            Refresh.Node.Hide();
            RefreshByDiamonds.Node.Show();
            return;
        }
        // Goes over all rows of the board, so those drawn before the diamond swap was used change
        // to the ad button too. Rows whose claim button shows, complete or claimed, are left out.
        var inProgress = board.Rows.Where(row => !row.Claim.Node.Active).ToList();
        foreach (var row in inProgress)
        {
            row.Refresh.Node.Show();
            row.RefreshByDiamonds.Node.Hide();
        }
        if (inProgress.Count > 0)
            IsTaskComPleted = false;
    }
}
