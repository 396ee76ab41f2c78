/*
 * Describes the event to the rest of the game as one static LiveEvent: its timer keys, map slot,
 * level reward, report name and the factories for its nodes. The panel, the hint and the start
 * check are passed as methods, so they are built only when a caller invokes them.
 */
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.SoloEvents;

/// <summary>Vuza Zozidir, as the map, its panels, timer, level rewards and reports know it.</summary>
public static class ChefFortuneEventRecord
{
    /// <summary>Its run timer's name and saved keys.</summary>
    public static readonly RunKeys Run = new(
        "ChefFortune",
        DBKeys.StartDateForChefFortuneEvent,
        DBKeys.IsCurretlyRunningChefFortuneEvent
    );

    /// <summary>
    /// Must stay below Run: static fields are set in the order they are written, and this one reads
    /// Run.
    /// </summary>
    public static readonly LiveEvent Event = new()
    {
        Key = ChefFortuneEventStartCheck.Key,
        StartCheck = ChefFortuneEventStartCheck.Create,
        Slot = ChefFortuneEventStartCheck.Slot,
        Panels = new Dictionary<string, Func<Node>>
        {
            [ChefFortunePanelHandler.PanelPath] = ChefFortunePanelHandler.Create,
            [ChefFortunePanelHandler.HintPath] = ChefFortunePanelHandler.CreateHint,
        },
        Run = Run,
        LevelReward = new(static rewards =>
        {
            // Needs a level helper that took the instance, which it does only while the event
            // runs, and at least one cap. Otherwise nothing is saved or shown.
            if (ChefFortuneEventHelper.instance is { CapCounter: > 0 and var count } caps)
            {
                caps.GameCompleted();
                rewards.Show(EventsIndexGeneratorOnCustomer.CapPicture, count);
            }
        }),
        Tuning = new(EventCalenderName.ChefFortune, nameof(ChefFortuneDataDownloader)),
        Report = ByteBrewEventsHeader.ChefFortune,
    };
}
