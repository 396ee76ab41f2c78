using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.SoloEvents;

/// <summary>The booster rush, as the map, its panels, timer, level rewards and reports know it.</summary>
public static class BoosterRushEventRecord
{
    public static readonly LiveEvent Event = new()
    {
        Key = BoosterRushEventStartCheck.Key,
        StartCheck = BoosterRushEventStartCheck.Create,
        Slot = BoosterRushEventStartCheck.Slot,
        Panels = new Dictionary<string, Func<Node>>
        {
            [BoosterRushEventController.PanelPath] = BoosterRushEventController.Create,
        },
        Tuning = new(EventCalenderName.BoosterRush, nameof(BoosterRushDataDownloader)),
        Report = ByteBrewEventsHeader.BoosterRush,
    };
}
