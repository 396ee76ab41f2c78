using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.SoloEvents;

/// <summary>The cooking harvest, as the map, its panels, timer, level rewards and reports know it.</summary>
public static class CookingHarvestEventRecord
{
    public static readonly LiveEvent Event = new()
    {
        Key = CookingHarvestEventStartCheck.Key,
        StartCheck = CookingHarvestEventStartCheck.Create,
        Slot = CookingHarvestEventStartCheck.Slot,
        // Its panel and hint are the harvests' own, which the dish harvest lists.
        Tuning = new(EventCalenderName.CookingHarvest, nameof(HarvestDataDownloader)),
        Report = ByteBrewEventsHeader.CookingHarvest,
    };
}
