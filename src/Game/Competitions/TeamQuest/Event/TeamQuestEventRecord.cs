using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.Competitions;

/// <summary>The Team Quest, as the map, its panels, tuning and reports know it.</summary>
public static class TeamQuestEventRecord
{
    public static readonly LiveEvent Event = new()
    {
        Key = TeamQuestEventStartCheck.Key,
        StartCheck = TeamQuestEventStartCheck.Create,
        Slot = TeamQuestEventStartCheck.Slot,
        Panels = new Dictionary<string, Func<Node>> { [TeamQuestController.PanelPath] = TeamQuestPanels.Create },
        Report = ByteBrewEventsHeader.TeamQuest,
    };
}
