/*
 * Declares Pick Plate to the live-event code as one static LiveEvent. The key, slot and start
 * check come from PickPlateEventStartCheck, and each panel path maps to the play area method that
 * builds it, held as a delegate.
 */
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.SoloEvents;

/// <summary>Pick Plate, as the map, its panels, timer, level rewards and reports know it.</summary>
public static class PickPlateEventRecord
{
    public static readonly LiveEvent Event = new()
    {
        Key = PickPlateEventStartCheck.Key,
        StartCheck = PickPlateEventStartCheck.Create,
        Slot = PickPlateEventStartCheck.Slot,
        Panels = new Dictionary<string, Func<Node>>
        {
            [PickPlateEvent_PlayAreaController.PanelPath] = PickPlateEvent_PlayAreaController.CreateGame,
            [PickPlateEvent_PlayAreaController.HintPath] = PickPlateEvent_PlayAreaController.CreateHint,
        },
        Report = ByteBrewEventsHeader.PickPlate,
        CountsPlayedLevels = false,
    };
}
