using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.SoloEvents;

/// <summary>The grocery event, as the map, its panels, timer, level rewards and reports know it.</summary>
public static class GroceryEventRecord
{
    /// <summary>Its run timer's name and saved keys.</summary>
    public static readonly RunKeys Run = new(
        "Grossary",
        DBKeys.StartDateForGrossaryEvent,
        DBKeys.IsCurretlyRunningGrossaryEvent
    );

    public static readonly LiveEvent Event = new()
    {
        Key = GrossaryEventStartCheck.Key,
        StartCheck = GrossaryEventStartCheck.Create,
        Slot = GrossaryEventStartCheck.Slot,
        Panels = new Dictionary<string, Func<Node>>
        {
            [GrossaryEventPlayScript.PanelPath] = GrossaryEventPlayScript.Create,
            [GrossaryEventStartCheck.HintPath] = GrossaryEventPlayScript.CreateHint,
        },
        Run = Run,
        // Its stock is counted in the level; the win adds it to the store, and shows nothing.
        LevelReward = new(static _ => GrossaryEventHelper.instance?.GameComplated(), InRow: false),
        Tuning = new(EventCalenderName.Grocery, nameof(CommonFormatWithTargetDataDownloader)),
        Report = ByteBrewEventsHeader.GroceryEvent,
    };
}
