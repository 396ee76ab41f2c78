using System.Globalization;
using Brisketvale.Game.Core;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// Endless Treasure's run state in the save store: None, Running or Finished, the run's end and its timer. A run
/// counts only while the calendar day of its end is after today, so the day a run ends starts the next.
/// </summary>
public static class StaticEndlessTreasureEventTimer
{
    public enum State
    {
        None = 0,
        Running = 1,
        Finished = 2,
    }

    /// <summary>The pause between two runs, in minutes: none.</summary>
    public static int eventHoldInMinutes { get; set; }

    public static string ChefEndlessTreasureEventTimerKey => "ChefEndlessTreasureEventTimerKey";

    public static string ChefEndlessTreasureEventStatus => "ChefEndlessTreasureEventStatus";

    public static string ChefEndlessTreasureEventUnlockedKey => "ChefEndlessTreasureEventUnlockedKey";

    public static State GetCurrentState() =>
        !IsCurrentRecord()
            ? State.None
            : SPrefs.GetString(ChefEndlessTreasureEventStatus) switch
            {
                nameof(State.Running) => State.Running,
                nameof(State.Finished) => State.Finished,
                _ => State.None,
            };

    public static void SetCurrentState(State state) =>
        SPrefs.SetString(ChefEndlessTreasureEventStatus, state.ToString());

    public static void StartTimer(int minutes) => GlobalTimerScript.SetTimer(ChefEndlessTreasureEventTimerKey, minutes);

    /// <summary>The stored end falls on a later day than today; an end that cannot be read does not.</summary>
    public static bool IsCurrentRecord() =>
        SPrefs.HasKey(DBKeys.EndlessTreasureEndDate)
        && DateTime.TryParse(
            SPrefs.GetString(DBKeys.EndlessTreasureEndDate),
            CultureInfo.InvariantCulture,
            DateTimeStyles.None,
            out var end
        )
        && end.Date > GameUtilities.Now.Date;

    public static bool IsEventFreshUnlocked() => !SPrefs.HasKey(ChefEndlessTreasureEventUnlockedKey);

    public static void EventOpenOnce() => SPrefs.SetBool(ChefEndlessTreasureEventUnlockedKey, true);
}
