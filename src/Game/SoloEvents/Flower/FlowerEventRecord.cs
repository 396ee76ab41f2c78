/*
 * Describes the flower event as data: its run's keys, the factories for its start check and
 * panels, and the step that books a won level's flowers.
 */
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.SoloEvents;

/// <summary>The flower event, as the map, its panels, timer, level rewards and reports know it.</summary>
public static class FlowerEventRecord
{
    /// <summary>Its run timer's name and saved keys.</summary>
    public static readonly RunKeys Run = new(
        "Flower",
        DBKeys.StartDateForFlowerEvent,
        DBKeys.IsCurretlyRunningEventFlower
    );

    /// <summary>
    /// Run must stay declared above this field: static fields are set from top to bottom, so Event
    /// would otherwise copy Run before it has a value.
    /// </summary>
    public static readonly LiveEvent Event = new()
    {
        Key = FlowerEventStartCheck.Key,
        StartCheck = FlowerEventStartCheck.Create,
        Slot = FlowerEventStartCheck.Slot,
        Panels = new Dictionary<string, Func<Node>>
        {
            [FlowerEvent.PanelPath] = FlowerEvent.Create,
            [FlowerEvent.HintPath] = FlowerEvent.CreateHint,
        },
        Run = Run,
        LevelReward = new(static rewards =>
        {
            // The helper sets its instance while the event's run is on, so without one nothing is
            // saved or shown.
            if (FlowerEventHelper.instance is { } flowers)
            {
                flowers.GameCompleted();
                // Shows this level's count, not the saved total.
                rewards.Show(FlowerEventHelper.Picture, flowers.FlowerCounter);
            }
        }),
        Tuning = new(EventCalenderName.ColorEvent, nameof(CommonFormatWithTargetDataDownloader)),
        Report = ByteBrewEventsHeader.FlowerEvent,
    };
}
