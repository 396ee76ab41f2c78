using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.Competitions;

/// <summary>Team Treasure, as the map, its panels and reports know it.</summary>
public static class TeamTreasureEventRecord
{
    public static readonly LiveEvent Event = new()
    {
        Key = TeamTreasureEventStartCheck.Key,
        StartCheck = TeamTreasureEventStartCheck.Create,
        Slot = TeamTreasureEventStartCheck.Slot,
        Panels = new Dictionary<string, Func<Node>>
        {
            [TeamTreasurePopupController.PanelPath] = TeamTreasurePopupController.CreateEvent,
            [TeamTreasurePopupController.HintPath] = TeamTreasurePopupController.CreateHint,
        },
        Report = ByteBrewEventsHeader.TeamTreasure,
        // The win panel counts its played levels among the team events'.
        CountsPlayedLevels = false,
    };
}
