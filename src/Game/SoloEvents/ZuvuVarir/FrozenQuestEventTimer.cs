/*
 * Runs the event's slot on the map: what it shows and what a tap does. OnStart waits for the quest
 * to exist, then InitTest initializes it and CheckEventIsActive turns its state into node
 * visibility and the unlocked and active flags. A tap enters through UnlockedBtnClick and reads
 * those stored flags rather than the live state, so CheckEventIsActive has to run again after the
 * quest changes. OnLoadEventOver supplies the action that a tap on an active event opens.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// Zuvu Varir's button on the map: shown while a run is active, or while a won match waits for its claim; hidden, with
/// its whole slot, through the break until the next run.
/// </summary>
public sealed class FrozenQuestEventTimer : Component
{
    public const string Unlock_Event_Format = "{0} will be unloked at Level-{1}!";
    public const string Event_Finished_Format = "{0} has been finished ! Please wait for new Event to Start !";
    public const string Event_New_Start_Format = "Please Wait for {0} Event to Start !";

    public Node? LockedButton { get; init; }
    public Node? UnlockedButton { get; init; }

    /// <summary>The slot's countdown, which the controller keeps on the match or the run.</summary>
    public Label? Countdown { get; init; }

    public string TimerString { get; private set; } = "";
    public bool IsEventIsActive { get; private set; }
    public bool IsEventIsUnlocked { get; private set; }
    public Action? UnlockButtonClickEvent { get; private set; }

    public string EventName => FrozenQuestEventStartCheck.EventName;

    public WeekMonthlyEventTimer? Weektimer => FrozenQuestEventStartCheck.instance?.Weektimer;

    public FrozenQuestEvent? FrozenQuestEvent => FrozenQuestEventStartCheck.instance?.FrozenQuestEvent;

    private FrozenQuestEventState State => FrozenQuestEvent?.EventState ?? FrozenQuestEventState.NONE;

    // A won match past its window still shows, or its prize could never be claimed.
    private bool IsActive =>
        FrozenQuestEvent is { } quest
        && (
            quest.frozenQuestEventTimeHandler.IsEventUnlockedAndActive
            || quest.IsWinAwaitingClaim && quest.frozenQuestEventTimeHandler.IsEventUnlocked()
        );

    public void InitTest()
    {
        FrozenQuestEvent?.InitializeBasicEvent();
        CheckEventIsActive();
    }

    public void CheckEventIsActive()
    {
        // The slot is reached as the parent of LockedButton, so without a LockedButton the slot's
        // visibility is left as it was.
        var parent = LockedButton?.Parent;
        if (IsActive)
        {
            (IsEventIsActive, IsEventIsUnlocked) = (true, true);
            // The time window and the state are judged apart: an active quest in a state that
            // CanShowEvent doesn't list, such as NONE, keeps its slot but hides this button.
            UnlockedButton?.Active = UnlockedAndActiveEventCondition();
            parent?.Active = true;
            LockedButton?.Active = false;
            return;
        }
        // A missing quest gives null here, which is not equal to true, so it counts as locked.
        if (FrozenQuestEvent?.frozenQuestEventTimeHandler.IsEventUnlocked() == true)
            (IsEventIsUnlocked, TimerString) = (true, "Finished");
        else
            (IsEventIsUnlocked, TimerString) = (false, "Locked");
        UnlockedButton?.Active = false;
        LockedButton?.Active = true;
        parent?.Active = false;
    }

    public bool UnlockedAndActiveEventCondition() => IsActive && CanShowEvent();

    public bool CanShowEvent() =>
        State
            is FrozenQuestEventState.READY_TO_START_EVENT
                or FrozenQuestEventState.EVENT_ONGOING
                or FrozenQuestEventState.EVENT_RESULT_DECLARED;

    public bool UnlockedEventCondition() => CanShowEventAfterEventTime();

    public bool CanShowEventAfterEventTime() => State == FrozenQuestEventState.EVENT_RESULT_DECLARED;

    public void OnLoadEventOver(Action action) => UnlockButtonClickEvent = action;

    public void UnlockedBtnClick()
    {
        // A time mismatch already known stops the tap here; otherwise an active event still goes
        // through CheckServerTime before it opens.
        if (GameUtilities.IsTimeMisMatched)
            NewAlertPopupController.instance?.OpenPopup();
        else
            ClickButtonEvent();
    }

    public void CheckServerTime(Action onSuccess)
    {
        // With no time checker present the action runs at once; otherwise the checker is handed
        // the action to run.
        if (TimeCheck.Instance.OrNull() is { } check)
            check.CheckForTimeMismatchAndOpenPopUpIfMismatch(onSuccess);
        else
            onSuccess();
    }

    private void ClickButtonEvent()
    {
        // A locked event names its level when its calendar unlocks by level; with another unlock
        // type, or no calendar, the tap does nothing.
        if (IsEventIsUnlocked && IsEventIsActive)
        {
            // The action is null until OnLoadEventOver registers one, and until then the tap shows
            // the finished message.
            if (UnlockButtonClickEvent is { } open)
                CheckServerTime(open);
            else
                Toast(Event_Finished_Format, EventName);
        }
        else if (IsEventIsUnlocked)
            Toast(
                State == FrozenQuestEventState.EVENT_FINISHED ? Event_Finished_Format : Event_New_Start_Format,
                EventName
            );
        else if (Weektimer is { unlockedType: UnlockedType.LevelType } calendar)
            Toast(Unlock_Event_Format, EventName, calendar.UnlockedAt);
    }

    /// <summary>
    /// The text has already gone through Tr, so the controller is told not to apply a language
    /// again.
    /// </summary>
    private static void Toast(string format, params object[] values) =>
        ToastMessageController.THIS?.ShowToastMessage(Tr(format, values), wantToApplyMultiLanguage: false);

    // The slot's face taps through its calendar to the button, which lands here.
    protected override void OnCreated() => Node.Get<EventUIButton>()?.SetOnClick(UnlockedBtnClick);

    protected override void OnStart() => StartAsync().Forget();

    private async Task StartAsync()
    {
        // Without this wait a quest still missing at start would make InitTest skip the
        // initialization and leave the slot hidden as locked.
        await TaskUtils.WaitUntil(() => FrozenQuestEventStartCheck.instance?.FrozenQuestEvent is not null);
        InitTest();
    }
}
