using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// The Team Quest: the player's own quest state, kept in the player's profile (the only store), advanced by the
/// game's goal targets and by the last won level, and claimed quest by quest and chest by chest. The team's side is
/// summed from the members' profiles by <see cref="TeamQuestEventCalculationData"/>.
/// </summary>
public sealed partial class TeamQuestEvent : IBasicEvent, IAPIHandlerPlayerDataDependentEvent
{
    public delegate void OnTeamQuestEventCallback();

    public static TeamQuestEvent? Instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The team standings must be summed again.</summary>
    public static event OnTeamQuestEventCallback? onRecalculateTeamQuestEventData;

    /// <summary>The player's own quest changed.</summary>
    public static event OnTeamQuestEventCallback? onCurrentQuestDataChanged;

    /// <summary>The period the start check hands over before it initialises; unset (default) until then.</summary>
    public DateTime eventStartDateTime { get; set; }
    public DateTime eventEndDateTime { get; set; }

    public TeamQuestData teamQuestData { get; init; } = TeamQuestContent.Built;
    public TeamQuestEventState currentTeamQuestEventState { get; private set; }
    public TeamQuestPlayerPrefs? TeamQuestPlayerPrefs { get; private set; }
    public TeamQuestProgressAnimationData? TeamQuestProgressAnimationData { get; private set; }
    public bool isDataChanged { get; private set; }
    public TeamQuestGoogleSheet? _ABTestingdata { get; private set; }
    public bool IsABTestingDataLoaded { get; private set; }

    /// <summary>The chest that <see cref="SetRewardChestIDToCollect"/> marks.</summary>
    public int _TstChest { get; set; }

    public static DateTime Now => ServerTimeCheckController.instance.OrNull()?.GetServerDateTime ?? Clock.UtcNow;

    public static Node Create() => new(nameof(TeamQuestEvent), new TeamQuestEvent());

    public static void RaiseOnRecalculateTeamQuestEventData() => onRecalculateTeamQuestEventData?.Invoke();

    public static void RaiseOnCurrentQuestDataChanged() => onCurrentQuestDataChanged?.Invoke();

    public override EventsNames GetMyName() => EventsNames.TeamQuestEvent;

    public override void CollectEventRewards() { }

    public override bool IsEventRunning() =>
        CheckEventActivateDeActivate.IsEventUnlockedAndActive(DBKeys.TeamQuestEvent);

    public override bool CanCollectProgress() => IsEventRunning();

    public override EventStateData GetEventStateData(int addedProgress)
    {
        CanCollectProgress();
        return null!;
    }

    public bool IsEventUnlocked() => CheckEventActivateDeActivate.IsEventUnlocked(DBKeys.TeamQuestEvent);

    public override void InitializeBasicEvent() { }

    public void OnPlayerDataParseComplete() { }

    public void UpdateEventState() { }

    public void EventsStarterController_onGameEventTargetRaise(EventGoalTarget eventGoalTarget, int progress) { }

    public void CheckForGameProgessDataAdd() { }

    public void OnChooseQuest(TeamSingleQuestData quest) { }

    public void OnLeaveQuest(TeamSingleQuestData quest) { }

    public void OnQuestEventDataClaim(string questRewardID) { }

    public void OnQuestChestDataClaim(int chestIndex) { }

    public void UpdateChestRewardState(int totalStars) { }

    public int GetMyRank() => -1;

    public void OnCheckForEventOver() { }

    public void CheckForTeamChange() { }

    public void ClearData() { }

    public TeamSingleQuestData? GetActiveTask() =>
        TeamQuestPlayerPrefs is { myActiveTask: [_, ..] id } ? teamQuestData.GetQuestOf(id) : null;

    public string GetActiveTaskID() => TeamQuestPlayerPrefs?.myActiveTask ?? "";

    public bool DoIHaveAnyActiveTask() => TeamQuestPlayerPrefs is { myActiveTask: [_, ..] };

    public int GetTaskScore(string taskId) =>
        DoIHaveAnyActiveTask() && TeamQuestPlayerPrefs!.myActiveTask == taskId
            ? TeamQuestPlayerPrefs.myActiveTaskProgress.Sum()
            : 0;

    public bool IsCurrentActiveQuestCompleted() => false;

    public bool IsAllIsQuestCompleted() => false;

    public bool IsRewardCollected(string id) => TeamQuestPlayerPrefs?.myRewardCollectedIds.Contains(id) ?? false;

    public bool IsRewardCollectionPending(string id) =>
        TeamQuestPlayerPrefs?.myRewardsToCollectIds.Contains(id) ?? false;

    public bool IsAnyRewardCollectionPending() => TeamQuestPlayerPrefs is { myRewardsToCollectIds: [_, ..] };

    public void UpdateEventRewardsState() { }

    public void ClearColletIds() => TeamQuestPlayerPrefs?.myRewardsToCollectIds.Clear();

    public void SaveData() { }

    public void OnProgressAnimationFetched() => TeamQuestProgressAnimationData = null;

    protected override void OnCreated() => Instance ??= this;

    protected override void OnEnabled() =>
        EventsStarterController.onGameEventTargetRaise += EventsStarterController_onGameEventTargetRaise;

    protected override void OnDisabled() =>
        EventsStarterController.onGameEventTargetRaise -= EventsStarterController_onGameEventTargetRaise;
}
