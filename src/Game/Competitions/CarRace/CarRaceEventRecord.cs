using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.Competitions;

/// <summary>Car Race, as the map, its panels and its reports know it.</summary>
public static class CarRaceEventRecord
{
    public static readonly LiveEvent Event = new()
    {
        Key = CarRaceEventStartCheck.Key,
        StartCheck = CarRaceEventStartCheck.Create,
        Slot = CarRaceEventStartCheck.Slot,
        Panels = new Dictionary<string, Func<Node>>
        {
            [CarRace_PlayAreaPopup.PanelPath] = CarRace_PlayAreaPopup.CreateRace,
            [CarRace_Hint.HintPath] = CarRace_Hint.Create,
            [CarRace_LevelPanelController.SidePanelPath] = CarRace_LevelPanelController.Create,
        },
        Report = ByteBrewEventsHeader.CarRace,
        // The level complete panel counts Car Race's levels itself, up to the finish.
        CountsPlayedLevels = false,
    };
}
