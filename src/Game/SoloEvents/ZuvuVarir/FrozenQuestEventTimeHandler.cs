using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.SoloEvents;

/// <summary>Zuvu Varir's windows: the run, the match within it, and the break after a finished run.</summary>
public sealed class FrozenQuestEventTimeHandler : Component
{
    public int eventTotalRunTimeInMinutes { get; set; } = 1440;
    public int eventBreakInMinutes { get; set; } = 30;
    public FrozenQuestEvent frozenQuestEvent { get; set; } = null!;

    public WeekMonthlyEventTimer? Weektimer => FrozenQuestEventStartCheck.instance?.Weektimer;

    private FrozenQuestPlayerPrefs? Record => frozenQuestEvent.FrozenQuestPlayerPrefs;

    private static DateTime Now => GameUtilities.Now;

    public bool IsEventUnlocked() => Weektimer is { IsEventActiveAndUnlocked: true };

    public bool IsInActiveTimer() =>
        Record is { frozenQuestStartTime: not 0, eventFinishTime: 0 } record
        && Now < new DateTime(record.frozenQuestStartTime).AddMinutes(eventTotalRunTimeInMinutes);

    public bool IsInRunTimer() =>
        Record is { frozenQuestEventMatchStartTime: not 0, eventFinishTime: 0 } record
        && Now < new DateTime(record.frozenQuestEventMatchStartTime).AddMinutes(eventTotalRunTimeInMinutes);

    public bool IsInHaltTimer() =>
        Record is { eventFinishTime: not 0 } record
        && Now < new DateTime(record.eventFinishTime).AddMinutes(eventBreakInMinutes);

    public bool IsEventUnlockedAndActive =>
        IsEventUnlocked() && (IsInActiveTimer() || IsInRunTimer()) && !IsInHaltTimer();

    /// <summary>
    /// A new run once the calendar is open, no run is active or resting, and the player has played long enough in
    /// this sitting. A won match whose share is unpaid stays, so that the prize is not lost.
    /// </summary>
    public void OnCheckForFrozenQuestEventInitialize()
    {
        if (
            IsEventUnlocked()
            && !IsEventUnlockedAndActive
            && !IsInHaltTimer()
            && !frozenQuestEvent.IsWinAwaitingClaim
            && GameTimeRecord.TimeInMin >= frozenQuestEvent.frozenQuestData.minimumPlayTimeRequiredInMinutes
        )
            frozenQuestEvent.OnFirstInitialize();
    }

    public void SaveStartAndEndTime()
    {
        if (Record is not { frozenQuestStartTime: not 0 and var start })
            return;
        frozenQuestEvent.eventStartDateTime = new DateTime(start);
        frozenQuestEvent.eventEndDateTime = frozenQuestEvent.eventStartDateTime.AddMinutes(eventTotalRunTimeInMinutes);
    }

    public DateTime GetEventStartDateTime() => Clock.ToLocal(frozenQuestEvent.eventStartDateTime);

    public DateTime GetEventEndDateTime() => Clock.ToLocal(frozenQuestEvent.eventEndDateTime);

    public void DebugStartAndEndDates() =>
        Log.Info($"Zuvu Varir runs from {GetEventStartDateTime()} to {GetEventEndDateTime()}");
}
