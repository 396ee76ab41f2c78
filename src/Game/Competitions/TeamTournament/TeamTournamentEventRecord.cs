/*
 * Describes the Team Tournament as one LiveEvent value, joining its key, start check, slot, panels
 * and report.
 */
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.Competitions;

/// <summary>The Team Tournament, as the map, its screens and its reports know it.</summary>
public static class TeamTournamentEventRecord
{
    /// <summary>
    /// The start check, slot and panels are given as methods, not results, so setting up this field
    /// builds no node.
    /// </summary>
    public static readonly LiveEvent Event = new()
    {
        Key = TeamTournamentStartCheck.Key,
        StartCheck = TeamTournamentStartCheck.Create,
        Slot = TeamTournamentStartCheck.Slot,
        Panels = new Dictionary<string, Func<Node>>
        {
            [TournamentPopupController.PanelPath] = TournamentPopupController.CreateEventObjects,
            [TournamentPopupController.HintPath] = TournamentPopupController.CreateHint,
        },
        Report = ByteBrewEventsHeader.TeamTournament,
    };
}
