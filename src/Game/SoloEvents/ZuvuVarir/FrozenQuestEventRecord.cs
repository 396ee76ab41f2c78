using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.SoloEvents;

/// <summary>Zuvu Varir, as the map, its panels, timer, level rewards and reports know it.</summary>
public static class FrozenQuestEventRecord
{
    public static readonly LiveEvent Event = new()
    {
        Key = FrozenQuestEventStartCheck.Key,
        StartCheck = FrozenQuestEventStartCheck.Create,
        Slot = FrozenQuestEventStartCheck.Slot,
        Panels = new Dictionary<string, Func<Node>>
        {
            [FrozenQuestController.PanelPath] = FrozenQuestController.Create,
        },
        Tuning = new(EventCalenderName.LavaQuest, nameof(CommonFormatEventsWithRankDataDownloader)),
        Report = ByteBrewEventsHeader.LavaQuest,
    };
}
