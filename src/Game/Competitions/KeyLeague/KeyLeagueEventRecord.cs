/*
 * Gathers in one LiveEvent what Key League hands to the event system: its key, start check, map
 * slot, panels by path and report header.
 */
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.Competitions;

/// <summary>Key League, as the map, its panels and the reports know it.</summary>
public static class KeyLeagueEventRecord
{
    /// <summary>
    /// The makers are passed as methods and not called here, so initialising this field builds no
    /// nodes.
    /// </summary>
    public static readonly LiveEvent Event = new()
    {
        Key = KeyLeagueEventStartCheck.Key,
        StartCheck = KeyLeagueEventStartCheck.Create,
        Slot = KeyLeagueEventStartCheck.Slot,
        Panels = new Dictionary<string, Func<Node>>
        {
            [Keyleague_PlayAreaPopupController.PanelPath] = Keyleague_PlayAreaPopupController.CreateLeague,
            [Keyleague_PlayAreaPopupController.HintPath] = Keyleague_PlayAreaPopupController.CreateHint,
        },
        Report = ByteBrewEventsHeader.KeyLeague,
    };
}
