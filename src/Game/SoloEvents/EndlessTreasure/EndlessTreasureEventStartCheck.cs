using System.Globalization;
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Outreach;
using Brisketvale.Game.UI;
using static Brisketvale.Game.SoloEvents.StaticEndlessTreasureEventTimer;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// Endless Treasure's start check, which also keeps its runs going: a run lasts the calendar's EndDate − StartDate
/// days, and once one is over the next availability check starts a new one at once. The calendar only decides
/// whether the event shows on the map.
/// </summary>
public sealed class EndlessTreasureEventStartCheck() : SoloEventStartCheck(Key)
{
    public const string Key = "EndlessTreasure";

    public delegate void OnTimerTextChange(string text);

    /// <summary>The run's countdown text; the panel listens while it is open.</summary>
    public static event OnTimerTextChange? onTimerTextChange;

    private Routine? timerRunning;

    public static EndlessTreasureEventStartCheck? instance
    {
        get => field.OrNull();
        private set;
    }

    public EventUIButton? MyUIButton => Button;

    /// <summary>Where the panel is placed once made.</summary>
    public Node? parent { get; set; }

    public int eventTimeInDays => MyUIButton?.weekTimer is { } calendar ? calendar.EndDate - calendar.StartDate : 0;

    public int eventTimeInMinutes => eventTimeInDays * 1440;

    protected override CommonEventTimer? RunTimer => null;

    /// <summary>Endless Treasure's slot in the map's event column.</summary>
    public static Node? Slot() => SlotFor(Key, "rewards/gift-box", "green");

    public static EndlessTreasureEventStartCheck Create() =>
        new() { ResourcePath = EndlessTreasureController.PanelPath };

    // The run logic runs whether or not the calendar is open.
    public override bool IsEventAvailable() => CheckEventStatus() && IsCalendarActive;

    public override void StartThisEvent()
    {
        newsFeedEventBtnState ??= Button?.Node.Get<NewsFeedEventBtnState>();
        if (IsEventAvailable() && EndlessTreasureController.instance is null)
            StartRoutine(GenerateEventInScene(Node.Name, _ => InitEventUIButton()));
        else if (MyUIButton?.weekTimer is { IsEventIsUnlocked: true })
            EndlessTreasureController.CompletEvent();
    }

    public override void InitEventUIButton()
    {
        if (EndlessTreasureController.instance is not { } panel)
            return;
        panel.OnEventInitialized(parent ?? OpenPopupContainer.instance?.popupParent ?? Node);
        MyUIButton?.SetOnClick(UnlockedButtonClick);
        MyUIButton?.InitMe();
    }

    public void UnlockedButtonClick() => EndlessTreasureController.instance?.OpenSaleOfferPanel();

    /// <summary>Whether a run goes; it starts one when none does, and ends the one whose timer is over.</summary>
    public bool CheckEventStatus()
    {
        if (MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked) < (MyUIButton?.UnlockedAt ?? int.MaxValue))
            return false;
        switch (GetCurrentState())
        {
            case State.Running:
                RestartTimerRunning();
                UpdateButtonInfo(true);
                SPrefs.SetString(DBKeys.IsCurretlyRunningEndlessTreasureEvent, nameof(ActiveStatus.Yes));
                return true;
            case State.None:
                SetCurrentState(State.Running);
                StartTimer(eventTimeInMinutes);
                SPrefs.SetString(DBKeys.IsCurretlyRunningEndlessTreasureEvent, nameof(ActiveStatus.Yes));
                ResetSaleOfferData();
                UpdateButtonInfo(true);
                RestartTimerRunning();
                return true;
            default:
                UpdateButtonInfo(false);
                SPrefs.SetString(DBKeys.IsCurretlyRunningEndlessTreasureEvent, nameof(ActiveStatus.No));
                RestartTimerRunning();
                EndlessTreasureController.CompletEvent();
                return false;
        }
    }

    /// <summary>A new run: the chains start over, the panel counts as unopened, and the run's end is stored.</summary>
    public void ResetSaleOfferData()
    {
        foreach (var key in TreasurePanelController.PositionKeys.Values)
            MyDB.SETDATA(key, 0);
        SPrefs.DeleteKey(ChefEndlessTreasureEventUnlockedKey);
        SPrefs.SetString(
            DBKeys.EndlessTreasureEndDate,
            GameUtilities.Now.AddDays(eventTimeInDays).ToString(CultureInfo.InvariantCulture)
        );
        EndlessTreasureController.CompletEvent();
        EndlessTreasureController.StartEvent();
    }

    public void UpdateButtonInfo(bool unlocked)
    {
        MyUIButton?.LockedButton?.Active = !unlocked;
        MyUIButton?.UnlockedButton?.Active = unlocked;
    }

    /// <summary>A day or more: one text a visit. Less: the hours and minutes, or minutes and seconds, each second.</summary>
    public IEnumerator<Wait> TimerRunning()
    {
        var (_, _, left) = GlobalTimerScript.GetTimer(ChefEndlessTreasureEventTimerKey);
        if (left.days >= 1)
        {
            Send(Durations.Countdown(new(left.days, left.hours, left.minutes, left.seconds)));
            yield break;
        }
        while (true)
        {
            if (left is { hours: <= 0, minutes: <= 0, seconds: <= 0 })
            {
                EventEnds();
                yield break;
            }
            (_, _, left) = GlobalTimerScript.GetTimer(ChefEndlessTreasureEventTimerKey);
            Send(Durations.Countdown(new(left.days, left.hours, left.minutes, left.seconds)));
            yield return Wait.Seconds(1);
        }
    }

    public void EventEnds()
    {
        switch (GetCurrentState())
        {
            case State.Finished:
                SetCurrentState(State.None);
                StartThisEvent();
                break;
            case State.Running:
                SetCurrentState(State.Finished);
                StartTimer(eventHoldInMinutes);
                CheckEventStatus();
                break;
        }
    }

    /// <summary>Nothing: the start check listens only so that the event always has a listener.</summary>
    public void OnEventTimerUpdate(string text) { }

    protected override void OnCreated()
    {
        instance ??= this;
        onTimerTextChange += OnEventTimerUpdate;
    }

    protected override void OnDestroyed() => onTimerTextChange -= OnEventTimerUpdate;

    private void RestartTimerRunning()
    {
        timerRunning?.Stop();
        timerRunning = StartRoutine(TimerRunning());
    }

    // The map button shows the run's countdown too.
    private void Send(string text)
    {
        MyUIButton?.weekTimer?.SetTimerString(text);
        onTimerTextChange?.Invoke(text);
    }
}
