using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.SoloEvents;

/// <summary>The dice board, as the map, its panels, timer, level rewards and reports know it.</summary>
public static class DiceEventRecord
{
    /// <summary>Its run timer's name and saved keys.</summary>
    public static readonly RunKeys Run = new("Dice", DBKeys.StartDateForDiceEvent, DBKeys.IsCurretlyRunningEventDice);

    public static readonly LiveEvent Event = new()
    {
        Key = DiceEventStartCheck.Key,
        StartCheck = DiceEventStartCheck.Create,
        Slot = DiceEventStartCheck.Slot,
        Panels = new Dictionary<string, Func<Node>> { [DiceEventPlayScript.PanelPath] = DiceEventPlayScript.Create },
        Run = Run,
        LevelReward = new(static rewards => rewards.Credit(DBKeys.DiceSpoonCount, "rewards/spoon", 1)),
        Tuning = new(EventCalenderName.Dice, nameof(DiceEventDataDownloader)),
        Report = ByteBrewEventsHeader.DiceEvent,
    };
}
