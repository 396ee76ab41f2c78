namespace Brisketvale.Game;

/// <summary>
/// The panel of a weekly solo event whose runs keep a timer of their own, which follows the calendar on the event's map
/// button. The run's first unlock is shown once: the panel may open by itself for it, and opening claims it.
/// </summary>
public abstract class TimedEventPanel : EventBasePanelInitialzer
{
    protected TimedEventPanel(CommonEventTimer.EventName eventName) =>
        RunTimer = new CommonEventTimer
        {
            ThisEventName = eventName,
            IsResetOnWeek = true,
            StartCheckCalendar = () => Calendar,
        };

    protected CommonEventTimer RunTimer { get; }

    /// <summary>The event's button on the map, while the map shows it.</summary>
    protected abstract EventUIButton? MapButton { get; }

    protected WeekMonthlyEventTimer? Calendar => MapButton?.weekTimer;

    /// <summary>A fresh unlock opens the panel by itself, unless a new truck is about to be unlocked.</summary>
    public void CheckForTutorialAndAutoOpen()
    {
        if (
            RunTimer.IsEventFreshUnlocked()
            && KeyStorageController.instance is { } keys
            && !keys.CheckForNewTruckUnlock()
        )
            AddEventInAutoOpen();
    }

    public void ClaimFreshUnlock()
    {
        if (RunTimer.IsEventFreshUnlocked())
            RunTimer.EventOpenOnce();
    }

    /// <summary>The tutorial's first step: the event's button goes to the top of the map's list, which scrolls up.</summary>
    public void ActionForFirstTutorialStep()
    {
        MapButton?.Node.MoveToBack();
        LeftSidePanelLevelScene.instance?.scrollRect?.Offset = 0;
        ClaimFreshUnlock();
    }
}
