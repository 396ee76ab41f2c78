/*
 * Tracks active play against the reward file's milestones and pays for them. OnStart sets the
 * run's starting second, gathers what the last run left unclaimed, picks what to open
 * automatically and starts the countdown. A claim from a cell takes the isClaimingReward lock,
 * records the milestone and grants its rewards, and the grant's callback frees the lock. Collected
 * marks live in StaticPlayTimeRewardsData and the best claim under streakKey. The loops over
 * milestones stop at the first one not reached, so times must rise with the index.
 */
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// Pays for playing: milestones of active play in this run, each claimed once a run from the map's play-time panel.
/// What the last run reached and left unclaimed is paid in one box at this run's first map visit.
/// </summary>
public sealed partial class PlayTimeRewardController : Component, IBasePanelOpenConditionInterface
{
    public const string Header = "Play Time Rewards!";
    public const string streakKey = "PlayTimeStreak";
    private static readonly RewardReport Report = new(ByteBrewEventsHeader.PlayTime);

    /// <summary>
    /// Holds the close callback while this panel has its turn in the opening queue;
    /// PanelCloseCallback lets the queue go on.
    /// </summary>
    private readonly QueueTurn turn = new();

    public static PlayTimeRewardController? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The recorder's seconds when the panel first started in this run.</summary>
    public static int playTimeUnlockTime { get; private set; }

    public static bool IsEventStartKeyrTrigger { get; private set; }

    public PlayTimeRewardScriptable rewardFile { get; init; } = PlayTimeRewardScriptable.Built;
    /// <summary>
    /// Indexes of milestones the last run reached but did not claim, filled once at the start of a
    /// run and emptied when their box is collected.
    /// </summary>
    public List<int> pendingRewardList { get; } = [];
    public bool isAutoOpen { get; private set; }
    public bool isClaimingReward { get; private set; }
    public PlayTimeReward_GoogleSheet? _ABTestingdata { get; private set; }
    public bool IsABTestingDataLoaded { get; private set; }
    public Action? actionForAutoOpen { get; private set; }
    /// <summary>
    /// The furthest milestone seen as claimed or ready; it only grows.
    /// </summary>
    public int CurrentCellIndex { get; private set; }

    /// <summary>The seconds of active play that count towards the milestones.</summary>
    public static int TimeSinceStart => GameTimeRecord.TimeSinceStart - playTimeUnlockTime;

    public static string PlayedLevelKey => ByteBrewEventsHeader.PlayedLevelKey(ByteBrewEventsHeader.PlayTime);

    private int totalCount => rewardFile.totalCount;

    /// <summary>
    /// File times are in minutes and play time is in seconds, so a 10-minute milestone is reached
    /// at exactly 600 seconds.
    /// </summary>
    public bool IsReached(int index) => TimeSinceStart >= rewardFile.GetTime(index) * 60;

    public bool IsRewardPending()
    {
        for (var i = 0; i < totalCount && IsReached(i); i++)
            if (!StaticPlayTimeRewardsData.IsRewardCollected(i))
                return true;
        // Leftovers from the last run count only once the free-rewards panel is unlocked, the same
        // condition under which OnInitialized offers them.
        return pendingRewardList.Count > 0 && FreeRewardPanelHandler.IsUnlocked();
    }

    /// <summary>The seconds until the next milestone; 0 once every one is reached.</summary>
    public int GetNextRewardTimeInSeconds()
    {
        for (var i = 0; i < totalCount; i++)
            if (!IsReached(i))
                return rewardFile.GetTime(i) * 60 - TimeSinceStart;
        return 0;
    }

    public void InitialPanelOpenCall(Action closeCallback)
    {
        // The callback is held before the action runs, since the action may end in
        // PanelCloseCallback, which releases it.
        turn.Hold(closeCallback);
        if (actionForAutoOpen is { } action)
            action();
        else
            // Queued by the offers with nothing to show: the queue goes on at once.
            PanelCloseCallback();
    }

    public void OnClaim_ButtonClicked(int index, Node imageTransform)
    {
        // Recorded before the grant, so that any refresh from here on already sees the milestone
        // as claimed.
        StaticPlayTimeRewardsData.SetRewardCollected(index);
        // The saved index only rises. Equality counts too, so a first claim of index 0 still
        // writes the key when the lookup gives 0, and the header shows it instead of dashes.
        if (index >= SPrefs.GetInt(streakKey))
        {
            SPrefs.SetInt(streakKey, index);
            UpdateStreak();
        }
        UpdateMilestone();
        var rewards = rewardFile.GetMilestoneRewardData(rewardFile.GetTime(index));
        var target = rewardFile.GetTimeIndex(index);
        // Claiming the last of the custom times reports the event as complete.
        if (target + 1 == rewardFile.A_Time_Custom.Count)
            CompleteEvent();
        SoundManager.Play(AudioClipType.UI_OJECT_ADD_SPARKLE);
        // Any running tween is finished first, so that the new punch does not start from a
        // half-scaled picture.
        imageTransform.KillTweens(complete: true);
        imageTransform.PunchScale(0.25f, 0.4f);
        // The rewards are summed by kind for the box. OnCollectComplete frees the claim lock, and
        // the payment is reported under the milestone's index.
        EventsCommonRewardData.Grant(
            Summed(rewards),
            Header,
            OnCollectComplete,
            RewardBoxType.None,
            offersAd: true,
            paid: grant => CollectTargetEvent(target, grant.Rewards)
        );
        CheckNotification();
    }

    /// <summary>
    /// The lock is freed whether or not the box was collected; otherwise ClosePanel and further
    /// claims would stay blocked.
    /// </summary>
    public void OnCollectComplete(bool value) => isClaimingReward = false;

    /// <summary>Claims a cell's milestone, unless another claim's box is still open.</summary>
    public bool TryStartClaim()
    {
        if (isClaimingReward)
            return false;
        isClaimingReward = true;
        return true;
    }

    public (int index, RewardStatus status, int time) GetInifinteScrollData(int index)
    {
        // Claimed is tested before reached, because a milestone paid from last run's box is
        // claimed before this run reaches it.
        var status =
            StaticPlayTimeRewardsData.IsRewardCollected(index) ? RewardStatus.Claimed
            : IsReached(index) ? RewardStatus.ReadyToClaim
            : RewardStatus.None;
        if (status != RewardStatus.None)
            CurrentCellIndex = Math.Max(CurrentCellIndex, index);
        return (index, status, rewardFile.GetDisplayTime(index));
    }

    public int GetItemCount() => totalCount;

    public static void StartEvent()
    {
        // The flag is static, so the start is reported once a run even if a new controller is
        // created.
        if (IsEventStartKeyrTrigger)
            return;
        IsEventStartKeyrTrigger = true;
        Report.Start();
    }

    public static void CollectTargetEvent(int Target, List<RewardDataType> rewards) =>
        Report.Collected($"Target_{Target + 1}", rewards);

    public static void CompleteEvent() => Report.Complete();

    /// <summary>
    /// The first controller keeps the place; a later one takes it only when the getter's OrNull
    /// gives null.
    /// </summary>
    protected override void OnCreated() => instance ??= this;

    protected override void OnStart()
    {
        // While the feature is locked nothing is set up: no starting second, no automatic opening
        // and no countdown.
        if (!StaticPlayTimeRewardsData.PlayTimeRewardUnlocked())
            return;
        SetABTestingData();
        // This must precede the lines below: it sets the second that play time is counted from and
        // clears the last run's marks, which UpdateMilestone and Countdown read.
        OnInitialized();
        UpdateStreak();
        UpdateMilestone();
        StartRoutine(Countdown());
    }

    protected override void OnQuit() => StopAllRoutines();

    protected override void OnDestroyed() => turn.OnDestroyed();

    private void SetABTestingData()
    {
        if (IsABTestingDataLoaded)
            return;
        _ABTestingdata = ABTestingEventsHelper.GetEventData<PlayTimeReward_GoogleSheet>(
            ZQV_Events.PlayTime,
            "PlayTime ABTesting Wrong Format: "
        );
        // Only data with at least one entry counts as loaded.
        IsABTestingDataLoaded = _ABTestingdata is { list.Count: > 0 };
    }

    private void OnInitialized()
    {
        // The flag is static, so a controller created later in the same run keeps the starting
        // second and does not gather the last run's milestones again.
        if (!StaticPlayTimeRewardsData.IsInitialized)
        {
            playTimeUnlockTime = GameTimeRecord.TimeSinceStart;
            StaticPlayTimeRewardsData.IsInitialized = true;
            // Before the recorder has counted a second of this run, the saved minutes are still the last run's.
            var lastRun =
                GameTimeRecord.TimeSinceStart == 0
                    ? StaticPlayTimeRewardsData.GetLastPlayTimeInMin()
                    : GameTimeRecord.LastSessionTime;
            // With milestones at 5, 10 and 15 minutes and a last run of 12, indexes 0 and 1 are
            // added unless already collected.
            if (lastRun >= 1)
                for (var i = 0; i < totalCount && rewardFile.GetTime(i) <= lastRun; i++)
                    if (!StaticPlayTimeRewardsData.IsRewardCollected(i))
                        pendingRewardList.Add(i);
            // Deleted only after the loop above has read them; the other way round, milestones
            // already claimed last run would be paid again.
            StaticPlayTimeRewardsData.DeleteRewardCollectedRecord(totalCount);
        }
        // The leftover box goes first, then the panel if a milestone is ready now.
        // CheckNotification runs only when there is no box to give, and it also sets the tab's
        // dot.
        actionForAutoOpen =
            pendingRewardList.Count > 0 && FreeRewardPanelHandler.IsUnlocked() ? GivePendingRewards
            : CheckNotification() ? OpenPanel
            : null;
        if (actionForAutoOpen is null || UiPanelOpener.Instance is not { } opener)
            return;
        // Set only when there is something to open and a queue to open it; it steers ClosePanel
        // into GivePendingRewards.
        isAutoOpen = true;
        turn.Ask(() => opener.InsertInQueue(this));
    }

    /// <summary>Lights the free-rewards tab's dot while a reached milestone waits to be claimed.</summary>
    private bool CheckNotification()
    {
        var isPending = false;
        for (var i = 0; i < totalCount && IsReached(i) && !isPending; i++)
            isPending = !StaticPlayTimeRewardsData.IsRewardCollected(i);
        FreeRewardPanelHandler.instance?.PlayTimeTab.On_RewardPending(isPending);
        return isPending;
    }

    private void GivePendingRewards()
    {
        if (pendingRewardList.Count == 0)
        {
            // Cleared before ClosePanel is called, because with the flag still set ClosePanel
            // would come straight back here without end.
            isAutoOpen = false;
            ClosePanel();
            return;
        }
        List<RewardDataType> combined = [];
        List<(int Target, List<RewardDataType> Rewards)> targets = [];
        foreach (var pending in pendingRewardList)
        {
            var rewards = rewardFile.GetMilestoneRewardDataFromIndex(pending);
            // Each milestone's own rewards are kept beside the combined list, so that one box can
            // still be reported target by target.
            targets.Add((pending, rewards));
            combined.AddRange(rewards);
            if (rewardFile.GetTimeIndex(pending) + 1 == rewardFile.A_Time_Custom.Count)
                CompleteEvent();
        }
        EventsCommonRewardData.Grant(
            Summed(combined),
            Header,
            isCollected =>
            {
                // A box that was not collected leaves the list and isAutoOpen as they are, so the
                // rewards stay pending.
                if (!isCollected)
                    return;
                foreach (var pending in pendingRewardList)
                    StaticPlayTimeRewardsData.SetRewardCollected(pending);
                pendingRewardList.Clear();
                isAutoOpen = false;
                // The cells are redrawn before the queue turn is released, so they already show
                // these milestones as claimed.
                RefreshCells();
                PanelCloseCallback();
            },
            RewardBoxType.None,
            offersAd: true,
            paid: grant =>
            {
                foreach (var (target, rewards) in targets)
                    CollectTargetEvent(target, grant.PaidFor(rewards));
            }
        );
    }

    private void PanelCloseCallback() => turn.Release();

    /// <summary>One entry a kind, in the order each first appears; the milestones' own lists stay as they are.</summary>
    private static List<RewardDataType> Summed(IEnumerable<RewardDataType> rewards) =>
        [
            .. rewards
                .GroupBy(reward => reward.rewardType)
                .Select(kind => new RewardDataType(kind.Key, kind.Sum(reward => reward.Amount))),
        ];

    private IEnumerator<Wait> Countdown()
    {
        // The time left is read afresh from the recorder on each round. If it counted fewer
        // seconds than the waits below, the milestone is still unreached and the next round counts
        // down the rest.
        while (GetNextRewardTimeInSeconds() is > 0 and var left)
        {
            for (; left >= 1; left--)
            {
                nextRewardTimerText.Text = Durations.Countdown(TimeSpan.FromSeconds(left));
                yield return Wait.Seconds(1);
            }
            // Runs after each countdown, so a milestone just reached lights the dot and turns its
            // cell claimable.
            CheckNotification();
            RefreshCells();
        }
        // Every milestone is reached: nothing is left to count down to.
        nextRewardTimerText.Text = "";
        CheckNotification();
    }
}
