/*
 * Keeps one saved record and derives EventState from it together with the time handler's windows.
 * Initialization loads the record, lets the handler start a new run if one is due, copies the run
 * window, works out the state, rebuilds the timers and last compares win streaks. A run goes from
 * ready to ongoing to a declared result to finished, and the record is saved before the state is
 * worked out again. Working out the state can itself declare a loss or end a run, so it is more
 * than a read. In the record's times, zero means that the step has not happened.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;
using Newtonsoft.Json;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// Zuvu Varir's run: a match of won levels in a row over a crowd that thins out at each checkpoint. The state is worked
/// out again from the saved record at every initialization. Wins and losses are seen only as changes of the game's
/// saved win streak.
/// </summary>
public sealed partial class FrozenQuestEvent : IBasicEvent, IAPIHandlerPlayerDataDependentEvent
{
    public static FrozenQuestEvent? Instance
    {
        get => field.OrNull();
        private set;
    }

    public FrozenQuestData frozenQuestData { get; init; } = FrozenQuestData.Built;
    public FrozenQuestEventTimeHandler frozenQuestEventTimeHandler { get; init; } = null!;

    public FrozenQuestEventState EventState { get; private set; }
    public DateTime eventStartDateTime { get; set; }
    public DateTime eventEndDateTime { get; set; }
    public BaseTimer? eventRuntimeTimer { get; private set; }
    public BaseTimer? eventMatchtimeTimer { get; private set; }
    public CommonEventReward_GoogleSheet? _ABTestingdata { get; private set; }
    public bool IsABTestingDataLoaded { get; private set; }

    public FrozenQuestPlayerPrefs? FrozenQuestPlayerPrefs { get; private set; }

    private bool canPlayLevelProgressAnimation;
    private bool isTuningRead;

    public static event Action? onFrozenQuestTimersReset;
    public static event Action? onFrozenQuestTimerFinished;

    /// <summary>
    /// The event and its handler need each other: the handler is made first to fill the init-only
    /// property, and its back link is set before the node gets both.
    /// </summary>
    public static Node Create()
    {
        var handler = new FrozenQuestEventTimeHandler();
        var quest = new FrozenQuestEvent { frozenQuestEventTimeHandler = handler };
        handler.frozenQuestEvent = quest;
        return new Node(nameof(FrozenQuestEvent), quest, handler);
    }

    private int StreakTarget => frozenQuestData.totalLevelStreakToCompleteForWin;

    private static DateTime Now => GameUtilities.Now;

    public DateTime EventMatchStartDateTime => new(FrozenQuestPlayerPrefs?.frozenQuestEventMatchStartTime ?? 0);

    /// <summary>
    /// The match has its own full window from the moment it is entered, so it can outlast the run:
    /// entered 1,380 minutes into a run, with 1,440 minutes for each, it ends at minute 2,820.
    /// </summary>
    public DateTime EventMatchEndDateTime =>
        EventMatchStartDateTime.AddMinutes(frozenQuestEventTimeHandler.eventTotalRunTimeInMinutes);

    public override void InitializeBasicEvent()
    {
        try
        {
            // Cleared first, so that a missing or unreadable text doesn't leave the previous
            // record in use.
            FrozenQuestPlayerPrefs = null;
            if (SPrefs.GetString(DBKeys.FrozenQuestEvent) is [_, ..] text)
                FrozenQuestPlayerPrefs =
                    JsonConvert.DeserializeObject<FrozenQuestPlayerPrefs>(text)
                    ?? throw new FormatException("the record is empty");
            // This order matters. The handler may replace the record, the window must match the
            // record's start before the state compares them, and the streak check acts only on an
            // ongoing match.
            frozenQuestEventTimeHandler.OnCheckForFrozenQuestEventInitialize();
            frozenQuestEventTimeHandler.SaveStartAndEndTime();
            UpdateEventState();
            UpdateTimers(true);
            CheckForCurrentLevelStreak();
        }
        catch (Exception failure) when (failure is JsonException or FormatException)
        {
            Log.Warning("InitializeBasicEvent Error: " + failure.Message);
        }
    }

    public void OnPlayerDataParseComplete() => InitializeBasicEvent();

    public override EventsNames GetMyName() => EventsNames.FrozenQuestEvent;

    public override bool IsEventRunning() => frozenQuestEventTimeHandler.IsEventUnlockedAndActive;

    public override bool CanCollectProgress() => frozenQuestEventTimeHandler.IsEventUnlockedAndActive;

    public override EventStateData GetEventStateData(int addedProgress) => null!;

    /// <summary>Saves the player's share of the prize. Its one caller, the result panel, opens only after a win.</summary>
    public override void CollectEventRewards()
    {
        var share = GetEventReward();
        MyDB.SaveRewardData(share.rewardType, share.Amount);
    }

    public int GetTotalPlayersLeft(int streakValue) =>
        frozenQuestData.GetTotalPlayersLeft(FrozenQuestPlayerPrefs?.randomSeed ?? 0, streakValue);

    /// <summary>The grand prize over the winners, truncated.</summary>
    public RewardDataType GetEventReward()
    {
        var winners = GetTotalPlayersLeft(StreakTarget);
        var prize = frozenQuestData.GetReward;
        // With 10,000 coins and 37 winners the division gives 270.27, and the player gets 270. The
        // draw's lower bound of 1 keeps the divisor above zero.
        return new(prize.rewardType, (int)((float)prize.Amount / winners));
    }

    public bool CanCreateNewMatchmaking() => FrozenQuestPlayerPrefs is { frozenQuestEventMatchStartTime: 0 };

    public bool IsEventResultDeclared() => FrozenQuestPlayerPrefs is { eventResultDeclareTime: not 0 };

    public bool IsEventRuntime() =>
        FrozenQuestPlayerPrefs is { frozenQuestEventMatchStartTime: not 0 } && Now < EventMatchEndDateTime;

    /// <summary>
    /// Reads the flag, and with canResetValue also uses it up, so that one gain is animated once.
    /// </summary>
    public bool CanPlayLevelProgressAnimation(bool canResetValue)
    {
        var value = canPlayLevelProgressAnimation;
        if (canResetValue)
            canPlayLevelProgressAnimation = false;
        return value;
    }

    public bool CanPlayEventWinAnimation =>
        EventState == FrozenQuestEventState.EVENT_RESULT_DECLARED && FrozenQuestPlayerPrefs!.eventResult;

    public bool CanPlayEventLoseAnimation =>
        EventState == FrozenQuestEventState.EVENT_RESULT_DECLARED && !FrozenQuestPlayerPrefs!.eventResult;

    /// <summary>A won match whose share is still to be paid.</summary>
    public bool IsWinAwaitingClaim =>
        FrozenQuestPlayerPrefs is { eventResult: true, eventResultDeclareTime: not 0, isEventFinished: false };

    /// <summary>Enters the match, when a run is ready for one. Only wins from now on count.</summary>
    public void OnCheckForNewMatchMakingData()
    {
        if (
            FrozenQuestPlayerPrefs is not { } record
            || !CanCollectProgress()
            || EventState != FrozenQuestEventState.READY_TO_START_EVENT
        )
            return;
        // The game's current streak becomes the baseline, so with 5 wins already in a row the next
        // win makes 6 and counts as 1. The new seed fixes the crowd for this match.
        record.frozenQuestEventMatchStartTime = Now.Ticks;
        record.currentGameplayStreak = SPrefs.GetInt(DBKeys.StreakCount);
        record.randomSeed = GameUtilities.GetRandomSeed();
        SaveData();
        UpdateEventState();
        UpdateTimers(true);
    }

    /// <summary>
    /// The main popup closed: a lost match ends its run here. A won one ends only when its share is paid
    /// (<see cref="OnEventRewardClaimed"/>), so that quitting before the claim keeps the prize.
    /// </summary>
    public void OnCheckForEventFinished()
    {
        // Ending the run stamps its finish time, which starts the break, so the new-run check
        // below finds it resting.
        if (IsEventResultDeclared() && !IsWinAwaitingClaim)
            OnEventFinished();
        UpdateEventState();
        frozenQuestEventTimeHandler.OnCheckForFrozenQuestEventInitialize();
    }

    /// <summary>Pays the share and ends the run in one frame, so that the save holds both or neither.</summary>
    public void OnEventRewardClaimed()
    {
        // Ending the run makes this false, so a second call pays nothing.
        if (!IsWinAwaitingClaim)
            return;
        CollectEventRewards();
        OnEventFinished(report: false);
        UpdateEventState();
        UpdateTimers(true);
    }

    /// <summary>
    /// Needs a record. It leaves EventState alone because FindState calls it while working that
    /// state out; the other callers here refresh the state afterwards.
    /// </summary>
    public void OnDeclareLose()
    {
        var record = FrozenQuestPlayerPrefs!;
        (record.eventResultDeclareTime, record.eventResult) = (Now.Ticks, false);
        SaveData();
    }

    public void OnLevelWin()
    {
        if (EventState == FrozenQuestEventState.EVENT_ONGOING && !IsEventResultDeclared())
            AddToStreak(1);
        UpdateEventState();
    }

    public void OnLevelQuit() => OnLevelQuitOrLose();

    public void OnLevelLose() => OnLevelQuitOrLose();

    public void UpdateEvent() => InitializeBasicEvent();

    public void OnCheckForNewEventInitialize() => frozenQuestEventTimeHandler.OnCheckForFrozenQuestEventInitialize();

    public void UpdateEventState()
    {
        EventState = FindState();
    }

    public void SaveData() =>
        MyDB.SETDATA(DBKeys.FrozenQuestEvent, JsonConvert.SerializeObject(FrozenQuestPlayerPrefs));

    /// <summary>A new run at once, whatever the break and the play time, once a run is over and a truck is done.</summary>
    public void OnTruckFinished()
    {
        if (EventState == FrozenQuestEventState.EVENT_FINISHED)
            OnFirstInitialize();
    }

    /// <summary>A new run, replacing the record.</summary>
    public void OnFirstInitialize()
    {
        // A fresh record replaces the old match and result along with the old start; the window
        // has to be copied from it before the state is worked out.
        FrozenQuestPlayerPrefs = new() { frozenQuestStartTime = Now.Ticks };
        SaveData();
        frozenQuestEventTimeHandler.SaveStartAndEndTime();
        UpdateEventState();
        UpdateTimers(true);
    }

    /// <summary>
    /// With reInit both timers are dropped and rebuilt from the current windows; without it just a
    /// missing timer is added, and running ones keep counting.
    /// </summary>
    public void UpdateTimers(bool reInit)
    {
        if (reInit)
        {
            eventRuntimeTimer?.Dispose();
            eventMatchtimeTimer?.Dispose();
            (eventRuntimeTimer, eventMatchtimeTimer) = (null, null);
        }
        // A window already past gets no timer, so that its countdown reads "Finished" rather than a stopped zero.
        if (eventRuntimeTimer is null && EventState != FrozenQuestEventState.NONE && eventEndDateTime > Now)
        {
            eventRuntimeTimer = new BaseTimer(this, eventEndDateTime - Now, TimerTextStringType.DIGITAL_CLOCK_FORMAT);
            eventRuntimeTimer.RegisterTimerOverCall(OnEventRuntimeOver);
        }
        if (
            eventMatchtimeTimer is null
            && EventState == FrozenQuestEventState.EVENT_ONGOING
            && EventMatchEndDateTime > Now
        )
        {
            eventMatchtimeTimer = new BaseTimer(this, EventMatchEndDateTime - Now);
            eventMatchtimeTimer.RegisterTimerOverCall(OnEventMatchTimerOver);
        }
        if (reInit)
            Raise(ref onFrozenQuestTimersReset);
    }

    protected override void OnCreated() => Instance ??= this;

    protected override void OnEnabled() => GameDelegates.onTruckFinished += OnTruckFinished;

    protected override void OnDisabled() => GameDelegates.onTruckFinished -= OnTruckFinished;

    protected override void OnStart() => SetABTestingData();

    /// <summary>
    /// The order of the checks decides. A stored result or finish is reported before the clock is
    /// asked, so a won match stays won after its window has passed. Some branches also write to the
    /// record: they declare a loss or end the run, and save it.
    /// </summary>
    private FrozenQuestEventState FindState()
    {
        if (FrozenQuestPlayerPrefs is not { } record)
            return FrozenQuestEventState.NONE;
        // A start that differs from the window in memory means that the window belongs to another
        // run: a run without a match counts as none, and a match with no result yet is lost.
        if (!GameUtilities.IsEqual(record.frozenQuestStartTime, eventStartDateTime))
        {
            if (record.frozenQuestEventMatchStartTime == 0)
                return FrozenQuestEventState.NONE;
            if (!IsEventResultDeclared())
                OnDeclareLose();
            return record.isEventFinished
                ? FrozenQuestEventState.EVENT_FINISHED
                : FrozenQuestEventState.EVENT_RESULT_DECLARED;
        }
        if (record.isEventFinished)
            return FrozenQuestEventState.EVENT_FINISHED;
        if (IsEventResultDeclared())
            return FrozenQuestEventState.EVENT_RESULT_DECLARED;
        if (CanCollectProgress())
            return record.frozenQuestEventMatchStartTime != 0
                ? FrozenQuestEventState.EVENT_ONGOING
                : FrozenQuestEventState.READY_TO_START_EVENT;
        // The time is up or the calendar has closed. A run that was never entered ends without a
        // result and begins its break; a match still open is lost.
        if (record.frozenQuestEventMatchStartTime == 0)
        {
            OnEventFinished();
            return FrozenQuestEventState.EVENT_FINISHED;
        }
        OnDeclareLose();
        return FrozenQuestEventState.EVENT_RESULT_DECLARED;
    }

    /// <summary>Compares the game's win streak with the one noted: a rise counts wins, a drop is a loss.</summary>
    private void CheckForCurrentLevelStreak()
    {
        if (EventState != FrozenQuestEventState.EVENT_ONGOING || IsEventResultDeclared())
            return;
        var record = FrozenQuestPlayerPrefs!;
        var streak = SPrefs.GetInt(DBKeys.StreakCount);
        // Several wins may have come since the last look: noted 4, now 6 adds 2 and notes 6. A
        // fall to 0 declares the match lost.
        if (streak > record.currentGameplayStreak)
        {
            var added = streak - record.currentGameplayStreak;
            // Noted before AddToStreak, whose save stores both numbers together; otherwise a
            // restart could count the same wins again.
            record.currentGameplayStreak = streak;
            AddToStreak(added);
        }
        else if (streak < record.currentGameplayStreak)
            OnDeclareLose();
        UpdateEventState();
    }

    private void AddToStreak(int wins)
    {
        var record = FrozenQuestPlayerPrefs!;
        // Wins beyond the target are dropped, so 6 plus 3 gives 7 with the built-in target, and
        // reaching it declares the win at once.
        record.currentLevelStreak = Math.Min(record.currentLevelStreak + wins, StreakTarget);
        if (record.currentLevelStreak >= StreakTarget)
            (record.eventResultDeclareTime, record.eventResult) = (Now.Ticks, true);
        canPlayLevelProgressAnimation = true;
        SaveData();
    }

    private void OnLevelQuitOrLose()
    {
        if (EventState == FrozenQuestEventState.EVENT_ONGOING && !IsEventResultDeclared())
            OnDeclareLose();
        UpdateEventState();
    }

    private void OnEventFinished(bool report = true)
    {
        var record = FrozenQuestPlayerPrefs!;
        // A run ends once: keeping the first finish time stops a repeated call from restarting the
        // break or reporting again.
        if (record.isEventFinished)
            return;
        (record.isEventFinished, record.eventFinishTime) = (true, Now.Ticks);
        SaveData();
        if (report)
            FrozenQuestController.EventComplete(null);
    }

    /// <summary>
    /// The state is brought up to date and the spent timer let go before subscribers hear of it, so
    /// they read the new state and a null timer.
    /// </summary>
    private void OnEventRuntimeOver()
    {
        UpdateEventState();
        eventRuntimeTimer = null;
        Raise(ref onFrozenQuestTimerFinished);
    }

    private void OnEventMatchTimerOver()
    {
        UpdateEventState();
        eventMatchtimeTimer = null;
        Raise(ref onFrozenQuestTimerFinished);
    }

    // One failing subscriber clears the list, so that it can't fail every tick from now on.
    private static void Raise(ref Action? handlers)
    {
        try
        {
            handlers?.Invoke();
        }
        catch (Exception failure) when (failure is InvalidOperationException or NullReferenceException)
        {
            Log.Warning("Zuvu Varir: a timer subscriber failed: " + failure.Message);
            handlers = null;
        }
    }

    private void SetABTestingData()
    {
        if (isTuningRead)
            return;
        // Set before the lookup, so an absent table isn't asked for again.
        isTuningRead = true;
        _ABTestingdata = ABTestingEventsHelper.GetEventData<CommonEventReward_GoogleSheet>(EventCalenderName.LavaQuest);
        // The prize reads the table's first entry, so an empty list counts as not loaded.
        IsABTestingDataLoaded = _ABTestingdata is { list.Count: > 0 };
    }
}
