/*
 * Builds the analytics entries for a live feature's start, reached target or completion. The
 * caller fills in the figures that apply and calls ToDictionary, which combines them with the
 * reach and reward amounts from RewardFigures.
 */
using Brisketvale.Game.Core;

namespace Brisketvale.Game.AdsAnalytics;

/// <summary>The start, a reached target or the completion of a live feature.</summary>
public sealed class ByteBrewGameEvents : RewardFigures
{
    public int Event_Start { get; set; }
    public int Event_Start_Level { get; set; }
    public int Event_Complete { get; set; }
    public int Event_Complete_Level { get; set; }
    public string Target { get; set; } = "";
    public int ParticipatedTeams { get; set; }
    public int ParticipatedMembers { get; set; }

    public Dictionary<string, string> ToDictionary(int playedLevels)
    {
        // Written back to the object, so SubLevel reads 1 afterwards as well as in the entries.
        if (SubLevel == 0)
            SubLevel = 1;
        EventEntries entries = [];
        entries.AddAboveZero("Truck", Truck);
        entries.AddAboveZero("Event_Start", Event_Start);
        entries.AddAboveZero("Event_Start_Level", Event_Start_Level);
        entries.AddAboveZero("Event_Complete", Event_Complete);
        entries.AddAboveZero("Event_Complete_Level", Event_Complete_Level);
        // Taken from the game's clock when the entries are built, so build them when the event
        // happens.
        entries.Add("WeekDay", GameUtilities.Now.DayOfWeek.ToString());
        // An empty target is left out, whereas Level and SubLevel are added even at 0.
        if (!string.IsNullOrEmpty(Target))
            entries.Add("Target", Target);
        entries.Add("Level", Level);
        entries.Add("SubLevel", SubLevel);
        AddReach(entries);
        AddAmounts(entries);
        entries.AddAboveZero("ParticipatedTeams", ParticipatedTeams);
        entries.AddAboveZero("ParticipatedMembers", ParticipatedMembers);
        entries.AddAboveZero("Playedlevel", playedLevels);
        return entries.WithTesterMark();
    }
}
