using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Outreach;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// The start check of a solo event that runs on a timer of its own: while the calendar of its map button is open it
/// makes the event's panel and starts the run, and once the calendar is over it ends the run's reports.
/// </summary>
/// <param name="eventName">The event's key name in the calendar file, which its slot in the event column is named by.</param>
public abstract class SoloEventStartCheck(string eventName) : MyEventsInitializer
{
    /// <summary>The event's button on the map, once the column is up.</summary>
    protected EventUIButton? Button => field.Exists() ? field : field = SlotButton(eventName);

    protected bool IsCalendarActive => Button?.weekTimer is { IsEventActiveAndUnlocked: true };

    /// <summary>The run timer of the event's panel, once the panel exists.</summary>
    protected abstract CommonEventTimer? RunTimer { get; }

    public override bool IsEventAvailable() => IsCalendarActive;

    public override string GetResourcePath() => ResourcePath;

    public override void StartThisEvent()
    {
        newsFeedEventBtnState ??= Button?.Node.Get<NewsFeedEventBtnState>();
        if (IsEventAvailable())
            StartRoutine(GenerateEventInScene(Node.Name, _ => AfterLoad()));
        else if (Button?.weekTimer is { IsEventIsUnlocked: true })
            CompleteRun();
    }

    /// <summary>The end of a run whose calendar is over: its completion report.</summary>
    protected virtual void CompleteRun() { }

    // The calendars are made with the map, so they are all set by the first frame.
    protected override void OnStart() => StartThisEvent();

    private void AfterLoad()
    {
        RunTimer?.StartThisEvent(TruckID);
        InitEventUIButton();
    }
}
