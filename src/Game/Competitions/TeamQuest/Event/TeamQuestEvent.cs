using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;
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

    /// <summary>
    /// Takes the player's state from the profile, or a new one for a new period, then brings it up to date. Nothing
    /// is judged or written before the start check has set the period: the stored state could not be told from
    /// last week's, and the last level's collection waits for an initialisation that can apply it.
    /// </summary>
    public override void InitializeBasicEvent()
    {
        if (!IsPeriodSet)
            return;
        TeamQuestPlayerPrefs = null;
        var user = CurrentUser.User;
        if (!SignInState.IsLoggedIn || string.IsNullOrEmpty(user.ID))
        {
            // No quest to count it for.
            EmptyLevelCollection();
            return;
        }
        var stored = TeamQuestUtilities.ConvertPrefs(user.TeamQuestPrefsDatastring);
        if (stored is not null && GameUtilities.IsEqual(stored.EventStartDate, PeriodStart))
            TeamQuestPlayerPrefs = stored;
        else
        {
            if (stored is null && user.TeamQuestPrefsDatastring.Length > 0)
                Log.Warning("Team Quest: the stored state cannot be read, so a new one replaces it.");
            TeamQuestPlayerPrefs = new() { EventStartDate = PeriodStart.Ticks, currentTeamID = user.TeamID ?? "" };
            SaveData();
        }
        UpdateEventState();
        CheckForGameProgessDataAdd();
        TeamQuestEventStartCheck.instance?.OnCurrentQuestDataUpdate();
    }

    public void OnPlayerDataParseComplete()
    {
        if (TeamQuestUtilities.ConvertPrefs(CurrentUser.User.TeamQuestPrefsDatastring) is { } parsed)
            TeamQuestPlayerPrefs = parsed;
        UpdateEventState();
    }

    public void UpdateEventState() =>
        currentTeamQuestEventState = TeamQuestPlayerPrefs switch
        {
            null => TeamQuestEventState.NOT_ACTIVE,
            { EventFinishedDate: not 0 } => TeamQuestEventState.EVENT_FINISHED,
            _ when IsEventRunning() => TeamQuestEventState.ACTIVE_AND_RUNNING,
            _ when IsEventUnlocked() && IsAnyRewardCollectionPending() => TeamQuestEventState.QUEST_RESULT,
            _ => TeamQuestEventState.NOT_ACTIVE,
        };

    /// <summary>A goal target raised by the game: every goal of the held quest that counts it moves by <paramref name="progress"/>.</summary>
    public void EventsStarterController_onGameEventTargetRaise(EventGoalTarget eventGoalTarget, int progress) =>
        Advance((goal, old) => goal.taskTarget == eventGoalTarget ? old + progress : null);

    /// <summary>
    /// The win streak and the last won level's collection, applied once: the collection is emptied as it is
    /// applied, and also when no quest is held to count it.
    /// </summary>
    public void CheckForGameProgessDataAdd()
    {
        if (GetActiveTask() is not { } quest)
        {
            EmptyLevelCollection();
            return;
        }
        var streak = SPrefs.GetInt(DBKeys.StreakCount);
        if (quest.taskSingleQuestGoalDatas.Any(goal => goal.taskTarget == EventGoalTarget.LevelWinNoLose))
            // A broken streak starts the goal over; it never passes its amount, so the quest becomes claimable.
            Advance(
                (goal, old) =>
                    goal.taskTarget == EventGoalTarget.LevelWinNoLose && old < goal.requiredAmount && old != streak
                        ? (streak > old ? streak : 0)
                        : null
            );
        if (AlwaysAliveScript.instance.lastGameplayCollection is not { } collection)
            return;
        var entries = collection.collections.ToArray();
        collection.collections.Clear();
        foreach (var goal in quest.taskSingleQuestGoalDatas)
            if (entries.FirstOrDefault(entry => entry.goalTarget == goal.taskTarget) is { } entry)
                EventsStarterController_onGameEventTargetRaise(entry.goalTarget, entry.amount);
    }

    public void OnChooseQuest(TeamSingleQuestData quest)
    {
        if (TeamQuestPlayerPrefs is not { } prefs)
            return;
        prefs.myActiveTask = teamQuestData.GetQuestIDOf(quest);
        prefs.myActiveTaskProgress = [.. quest.taskSingleQuestGoalDatas.Select(_ => 0)];
        SaveData();
        RaiseOnRecalculateTeamQuestEventData();
        RaiseOnCurrentQuestDataChanged();
    }

    public void OnLeaveQuest(TeamSingleQuestData quest)
    {
        if (TeamQuestPlayerPrefs is { } prefs && prefs.myActiveTask == teamQuestData.GetQuestIDOf(quest))
        {
            DropActiveQuest(prefs);
            SaveData();
            RaiseOnCurrentQuestDataChanged();
        }
        RaiseOnRecalculateTeamQuestEventData();
    }

    /// <summary>
    /// Claims the held quest once it waits for it: it becomes done, pays its stars to the team and its coins to the
    /// player, saved together, so that closing the game after the tap loses neither; the card only shows the coins fly.
    /// </summary>
    public void OnQuestEventDataClaim(string questRewardID)
    {
        if (string.IsNullOrEmpty(questRewardID) || teamQuestData.GetQuestOf(questRewardID) is null)
            return;
        if (TeamQuestPlayerPrefs is { } prefs && IsRewardCollectionPending(prefs.myActiveTask))
        {
            var id = prefs.myActiveTask;
            MyDB.SaveRewardData(RewardType.Coin, GetActiveTask()!.questReward.Amount);
            prefs.myRewardsToCollectIds.Remove(id);
            prefs.OnRewardCollected(id);
            if (!prefs.myDoneTasks.Contains(id))
                prefs.myDoneTasks.Add(id);
            DropActiveQuest(prefs);
            SaveData();
            RaiseOnCurrentQuestDataChanged();
        }
        RaiseOnRecalculateTeamQuestEventData();
    }

    /// <summary>Records the claim of a waiting chest; the last one also pays the row of the player's rank.</summary>
    public void OnQuestChestDataClaim(int chestIndex)
    {
        var chests = teamQuestData.teamQuestCheckPointRewardDatas;
        if (
            TeamQuestPlayerPrefs is { } prefs
            && chestIndex >= 0
            && chestIndex < chests.Count
            && TeamQuestData.ChestId(chestIndex) is var id
            && prefs.myRewardsToCollectIds.Remove(id)
        )
        {
            prefs.OnRewardCollected(id);
            if (chestIndex == chests.Count - 1)
            {
                var rank = GetMyRank();
                if (rank > 0 && teamQuestData._firstRankRewards.Count >= rank)
                {
                    var row = teamQuestData._firstRankRewards[rank - 1];
                    MyDB.SaveRewardData(row.rewardType, row.Amount);
                }
            }
            SaveData();
            RaiseOnCurrentQuestDataChanged();
        }
        RaiseOnRecalculateTeamQuestEventData();
    }

    /// <summary>Marks the chests the team's stars reach as claimable, for a player who has done a quest.</summary>
    public void UpdateChestRewardState(int totalStars)
    {
        if (TeamQuestPlayerPrefs is not { myDoneTasks: [_, ..] } prefs)
            return;
        var reached = teamQuestData
            .teamQuestCheckPointRewardDatas.Select((chest, index) => (chest, id: TeamQuestData.ChestId(index)))
            .Where(pair => pair.chest.goalToReach <= totalStars && !IsRewardCollected(pair.id))
            .ToArray();
        foreach (var (_, id) in reached)
            prefs.AddRewardToClaim(id);
        if (reached.Length > 0)
            SaveData();
    }

    /// <summary>The player's place among the team's contributors by stars, from 1; 0 when absent, −1 without standings.</summary>
    public int GetMyRank()
    {
        if (TeamQuestController.Instance?.teamQuestEventCalculationData is not { } standings)
            return -1;
        var id = CurrentUser.User.ID;
        return standings.RankedRewardableParticipants().FindIndex(member => member.ID == id) + 1;
    }

    /// <summary>Closes the player's event once its window is over and nothing waits to be claimed.</summary>
    public void OnCheckForEventOver()
    {
        if (
            TeamQuestPlayerPrefs is { } prefs
            && IsEventUnlocked()
            && !IsEventRunning()
            && !IsAnyRewardCollectionPending()
        )
        {
            prefs.EventFinishedDate = Now.Ticks;
            SaveData();
        }
        UpdateEventState();
    }

    /// <summary>
    /// Starts the quest state over when the player is now in another team than the state was made for, in whatever
    /// state the event is: opening it waits for a state of the player's team, which would otherwise never come once
    /// the week is over or the event closed. What the old state owes the player stays theirs: a quest done but not
    /// claimed pays its coins now (its star was the old team's), and the chests waiting to be claimed wait on.
    /// </summary>
    public void CheckForTeamChange()
    {
        if (TeamQuestPlayerPrefs is null)
            InitializeBasicEvent();
        if (!IsOfAnotherTeam)
            return;
        OnQuestEventDataClaim(GetActiveTaskID());
        var owedChests = teamQuestData
            .teamQuestCheckPointRewardDatas.Select((_, index) => TeamQuestData.ChestId(index))
            .Where(IsRewardCollectionPending)
            .ToArray();
        ClearData();
        if (owedChests.Length == 0 || TeamQuestPlayerPrefs is not { } fresh)
            return;
        foreach (var id in owedChests)
            fresh.AddRewardToClaim(id);
        SaveData();
        UpdateEventState();
        RaiseOnCurrentQuestDataChanged();
    }

    /// <summary>Forgets the player's quest state, in the profile too, and starts a fresh one for the current team.</summary>
    public void ClearData()
    {
        if (SignInState.IsLoggedIn && CurrentUser.User is { ID: [_, ..] } user)
        {
            user.TeamQuestPrefsDatastring = "";
            UserManager.UpdateUserToServer(user);
        }
        TeamQuestInfoKey.ClearKey();
        InitializeBasicEvent();
        RaiseOnRecalculateTeamQuestEventData();
    }

    public TeamSingleQuestData? GetActiveTask() =>
        TeamQuestPlayerPrefs is { myActiveTask: [_, ..] id } ? teamQuestData.GetQuestOf(id) : null;

    public string GetActiveTaskID() => TeamQuestPlayerPrefs?.myActiveTask ?? "";

    public bool DoIHaveAnyActiveTask() => TeamQuestPlayerPrefs is { myActiveTask: [_, ..] };

    public int GetTaskScore(string taskId) =>
        DoIHaveAnyActiveTask() && TeamQuestPlayerPrefs!.myActiveTask == taskId
            ? TeamQuestPlayerPrefs.myActiveTaskProgress.Sum()
            : 0;

    public bool IsCurrentActiveQuestCompleted() =>
        GetActiveTask() is { } quest && IsMet(quest, TeamQuestPlayerPrefs!.myActiveTaskProgress);

    /// <summary>The held progress list meets every goal of every quest, goal place by goal place.</summary>
    public bool IsAllIsQuestCompleted() =>
        TeamQuestPlayerPrefs is { myActiveTaskProgress: [_, ..] progress }
        && teamQuestData.teamSingleQuestDatas.All(quest => IsMet(quest, progress));

    public bool IsRewardCollected(string id) => TeamQuestPlayerPrefs?.myRewardCollectedIds.Contains(id) ?? false;

    public bool IsRewardCollectionPending(string id) =>
        TeamQuestPlayerPrefs?.myRewardsToCollectIds.Contains(id) ?? false;

    public bool IsAnyRewardCollectionPending() => TeamQuestPlayerPrefs is { myRewardsToCollectIds: [_, ..] };

    /// <summary>Marks the held quest claimable once its goals are met, then saves.</summary>
    public void UpdateEventRewardsState()
    {
        if (TeamQuestPlayerPrefs is not { myActiveTask: [_, ..] } prefs)
            return;
        if (IsCurrentActiveQuestCompleted() && !IsRewardCollected(prefs.myActiveTask))
            prefs.AddRewardToClaim(prefs.myActiveTask);
        SaveData();
    }

    public void ClearColletIds() => TeamQuestPlayerPrefs?.myRewardsToCollectIds.Clear();

    /// <summary>Writes the state into the profile and uploads it; the profile keeps it for the next upload if this one fails.</summary>
    public void SaveData()
    {
        if (TeamQuestPlayerPrefs is not { } prefs)
            return;
        var user = CurrentUser.User;
        user.TeamQuestPrefsDatastring = TeamQuestUtilities.ToJson(prefs);
        UserManager.UpdateUserToServer(user);
    }

    public void OnProgressAnimationFetched() => TeamQuestProgressAnimationData = null;

    protected override void OnCreated() => Instance ??= this;

    protected override void OnEnabled() =>
        EventsStarterController.onGameEventTargetRaise += EventsStarterController_onGameEventTargetRaise;

    protected override void OnDisabled() =>
        EventsStarterController.onGameEventTargetRaise -= EventsStarterController_onGameEventTargetRaise;

    protected override void OnStart() => SetABTestingData();

    // The state follows the player's team as soon as it changes, however it changed (founded, joined, left, removed):
    // the team's standings read it from the profile, and would count a quest done for another team until the player
    // next opened the event. Before the week is known no fresh state can be made, and each frame would start over.
    protected override void OnUpdate()
    {
        if (IsPeriodSet && CurrentUser.User is { ID: [_, ..] } && IsOfAnotherTeam)
            CheckForTeamChange();
    }

    private bool IsOfAnotherTeam =>
        TeamQuestPlayerPrefs is { } prefs && prefs.currentTeamID != (CurrentUser.User.TeamID ?? "");

    private bool IsPeriodSet => eventStartDateTime != default;

    private DateTime PeriodStart =>
        eventStartDateTime.Kind == DateTimeKind.Local ? Clock.ToUtc(eventStartDateTime) : eventStartDateTime;

    private static bool IsMet(TeamSingleQuestData quest, List<int> progress) =>
        quest
            .taskSingleQuestGoalDatas.Select(
                (goal, index) => index < progress.Count && progress[index] >= goal.requiredAmount
            )
            .All(met => met);

    private static void DropActiveQuest(TeamQuestPlayerPrefs prefs)
    {
        prefs.myActiveTask = "";
        prefs.myActiveTaskProgress = [];
    }

    private static void EmptyLevelCollection() =>
        AlwaysAliveScript.instance.lastGameplayCollection?.collections.Clear();

    /// <summary>
    /// Moves the held quest's goals, each to the value <paramref name="moved"/> gives it (none leaves it), kept within
    /// 0 and its amount; then marks the quest claimable when it is met, saves, and keeps the gain for the main popup.
    /// Only a running event counts.
    /// </summary>
    private void Advance(Func<TaskSingleQuestGoalData, int, int?> moved)
    {
        if (
            currentTeamQuestEventState != TeamQuestEventState.ACTIVE_AND_RUNNING
            || TeamQuestPlayerPrefs is not { } prefs
            || GetActiveTask() is not { } quest
        )
            return;
        var goals = quest.taskSingleQuestGoalDatas;
        var progress = prefs.myActiveTaskProgress;
        while (progress.Count < goals.Count)
            progress.Add(0);
        var gain = 0;
        for (var index = 0; index < goals.Count; index++)
            if (moved(goals[index], progress[index]) is { } value)
            {
                var old = progress[index];
                progress[index] = Math.Clamp(value, 0, Math.Max(goals[index].requiredAmount, 0));
                isDataChanged = true;
                gain += progress[index] - old;
            }
        UpdateEventRewardsState();
        if (gain >= 1)
            TeamQuestProgressAnimationData = new()
            {
                taskID = prefs.myActiveTask,
                totalAddedProgress = gain,
                totalTargetProgress = quest.TotalTarget,
                previousScoreValue = progress.Sum() - gain,
                isTaskCompleted = IsRewardCollectionPending(prefs.myActiveTask),
                taskCompletedStarAdded = quest.starRewardOfQuest,
            };
    }

    private void SetABTestingData()
    {
        if (IsABTestingDataLoaded)
            return;
        _ABTestingdata = ABTestingEventsHelper.GetEventData<TeamQuestGoogleSheet>(
            EventCalenderName.TeamQuest,
            "TeamQuest ABTesting Wrong Format: "
        );
        IsABTestingDataLoaded =
            _ABTestingdata
                is { ChestDataList: not null, FirstRankRewardsList: not null, TeamQuestSignleQuestDataList: not null };
    }
}
