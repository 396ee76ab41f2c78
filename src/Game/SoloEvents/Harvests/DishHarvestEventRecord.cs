using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.SoloEvents;

/// <summary>The dish harvest, as the map, its panels, timer, level rewards and reports know it.</summary>
public static class DishHarvestEventRecord
{
    public static readonly LiveEvent Event = new()
    {
        Key = DishHarvestStartCheck.Key,
        StartCheck = DishHarvestStartCheck.Create,
        Slot = DishHarvestStartCheck.Slot,
        // Both harvests' panels and hints.
        Panels = HarvestHints.Templates,
        Tuning = new(EventCalenderName.DishHarvest, nameof(HarvestDataDownloader)),
        Report = ByteBrewEventsHeader.DishHarvest,
    };
}
