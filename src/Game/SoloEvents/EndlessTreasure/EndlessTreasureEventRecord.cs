/*
 * Describes the event in one LiveEvent, drawing key, start check and map slot from
 * EndlessTreasureEventStartCheck. The panel's factory is filed under PanelPath, the same path the
 * start check's Create sets as ResourcePath, so both must stay equal.
 */
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.SoloEvents;

/// <summary>Endless Treasure, as the map, its panels, timer, level rewards and reports know it.</summary>
public static class EndlessTreasureEventRecord
{
    public static readonly LiveEvent Event = new()
    {
        Key = EndlessTreasureEventStartCheck.Key,
        StartCheck = EndlessTreasureEventStartCheck.Create,
        Slot = EndlessTreasureEventStartCheck.Slot,
        Panels = new Dictionary<string, Func<Node>>
        {
            [EndlessTreasureController.PanelPath] = EndlessTreasureController.Create,
        },
        Tuning = new(EventCalenderName.EndlessTreasure, nameof(EndlessDataDownloader)),
        Report = ByteBrewEventsHeader.EndlessTreasure,
    };
}
