using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.Competitions;

/// <summary>The Spring Season, as the map, its panels and its reports know it.</summary>
public static class SpringSeasonEventRecord
{
    public static readonly LiveEvent Event = new()
    {
        Key = SpringSeasonStartCheck.Key,
        StartCheck = SpringSeasonStartCheck.Create,
        Slot = SpringSeasonStartCheck.Slot,
        Panels = new Dictionary<string, Func<Node>>
        {
            [SpringSeason_PlayAreaPopup.PanelPath] = SpringSeason_PlayAreaPopup.CreatePanels,
            [SpringSeason_PlayAreaPopup.HintPath] = SpringSeason_PlayAreaPopup.CreateHint,
            [SpringSeason_PlayAreaPopup.SideGamePlayPanelPath] = SpringSeasonLevelPanelController.Create,
        },
        Report = ByteBrewEventsHeader.SpringSeason,
        // The win panel counts the competitions' played levels already.
        CountsPlayedLevels = false,
    };
}
