/*
 * Ties the rush's key, start check, map slot, panel factories, tuning source and report header
 * into a single LiveEvent, through which they are reached together.
 */
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.SoloEvents;

/// <summary>Zuvi Zuda, as the map, its panels, timer, level rewards and reports know it.</summary>
public static class FoodRushEventRecord
{
    /// <summary>
    /// The start check, slot and panels are stored as methods, so building this entry creates none
    /// of them.
    /// </summary>
    public static readonly LiveEvent Event = new()
    {
        Key = FoodRushEventStartCheck.Key,
        StartCheck = FoodRushEventStartCheck.Create,
        Slot = FoodRushEventStartCheck.Slot,
        Panels = new Dictionary<string, Func<Node>>
        {
            [FoodRushEventController.PanelPath] = FoodRushEventController.Create,
            [FoodRushEventController.HintPath] = FoodRushEventController.CreateHint,
        },
        Tuning = new(EventCalenderName.FoodRush, nameof(CommonFormatWithTargetDataDownloader)),
        Report = ByteBrewEventsHeader.FoodRush,
    };
}
