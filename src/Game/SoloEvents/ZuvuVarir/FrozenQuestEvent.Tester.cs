/*
 * Moves a run along by hand, by adding wins or shifting its saved times, so that its later states
 * can be reached without playing or waiting. The helpers edit the record that the rest of the
 * class reads, then save it; those that add wins or shift the whole timeline also work the state
 * out again.
 */
using Brisketvale.Game.Core;

namespace Brisketvale.Game.SoloEvents;

public sealed partial class FrozenQuestEvent
{
    public int _tstMinutes { get; set; } = 10;
    public int tstWins { get; set; } = 1;

    public void ADdWins()
    {
        for (var i = 0; i < tstWins; i++)
            OnLevelWin();
    }

    /// <summary>
    /// Negative wins take checkpoints back, down to 0, and reaching the target declares the win as
    /// in play.
    /// </summary>
    public void AddWins(int wins)
    {
        if (FrozenQuestPlayerPrefs is not { } record || EventState != FrozenQuestEventState.EVENT_ONGOING)
            return;
        record.currentLevelStreak = Math.Clamp(record.currentLevelStreak + wins, 0, StreakTarget);
        if (record.currentLevelStreak >= StreakTarget)
            (record.eventResultDeclareTime, record.eventResult) = (Now.Ticks, true);
        canPlayLevelProgressAnimation = true;
        SaveData();
        UpdateEventState();
    }

    public void AddEventMinutes(int minutes)
    {
        if (FrozenQuestPlayerPrefs is not { } record)
            return;
        var shift = TimeSpan.FromMinutes(minutes).Ticks;
        record.frozenQuestStartTime = Moved(record.frozenQuestStartTime);
        record.frozenQuestEventMatchStartTime = Moved(record.frozenQuestEventMatchStartTime);
        record.eventResultDeclareTime = Moved(record.eventResultDeclareTime);
        record.eventFinishTime = Moved(record.eventFinishTime);
        // The window in memory must follow the shifted start before the state is worked out, or
        // FindState would see two different starts and declare a running match lost.
        frozenQuestEventTimeHandler.SaveStartAndEndTime();
        SaveData();
        UpdateEventState();
        UpdateTimers(true);

        // Zero means not yet happened, so it stays zero.
        long Moved(long ticks) => ticks == 0 ? 0 : ticks + shift;
    }

    public static void Tst_AddTime() => GameTimeRecord.TimeSinceStart += 3000;

    public void Tst_AddEventTime()
    {
        if (FrozenQuestPlayerPrefs is not { isEventFinished: true } record)
            return;
        record.eventFinishTime -= TimeSpan.FromMinutes(_tstMinutes).Ticks;
        SaveData();
    }

    /// <summary>Forgets the run: the key goes, as an empty text would not be stored.</summary>
    public void ClearData()
    {
        SPrefs.DeleteKey(DBKeys.FrozenQuestEvent);
        InitializeBasicEvent();
        FrozenQuestEventStartCheck.instance?.timeScript?.CheckEventIsActive();
    }
}
