using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.SoloEvents;

/// <summary>The weekly hunt, as the map, its panels, timer, level rewards and reports know it.</summary>
public static class WeeklyHuntEventRecord
{
    public static readonly LiveEvent Event = new()
    {
        Key = WeeklyEventStartCheck.EventName,
        StartCheck = WeeklyEventStartCheck.Create,
        Slot = WeeklyEventStartCheck.Slot,
        Panels =
        [
            new(WeaklyChallengesController.PanelPath, WeaklyChallengesController.Create),
            .. HuntHintInfo.Templates,
        ],
        Tuning = new(EventCalenderName.WeeklyHunt, nameof(WeeklyHuntDataDownloader)),
        Report = ByteBrewEventsHeader.WeeklyChallenge,
    };
}
