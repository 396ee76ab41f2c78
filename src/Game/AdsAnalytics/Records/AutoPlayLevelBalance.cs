namespace Brisketvale.Game.AdsAnalytics;

/// <summary>The balancing record of one attempt at a level, which only testers' devices send.</summary>
public sealed class AutoPlayLevelBalance : LevelFigures
{
    /// <summary>Since the last report, whichever attempt made it.</summary>
    public static int TotalCoinSpentOnUpgrade { get; set; }

    // Extra chances offered at the customer limit and at the time limit.
    public int SCCFailCount { get; set; }
    public int STCFailCount { get; set; }

    public void SendEvent() => ByteBrewEvents.AutoPlayLevelProgress(ToDictionary());

    /// <summary>Starts <see cref="TotalCoinSpentOnUpgrade"/> afresh.</summary>
    public Dictionary<string, string> ToDictionary()
    {
        var entries = BeginEntries();
        AddGoalsAndTakings(entries);
        entries.Add("Upgrade_Essential", TotalCoinSpentOnUpgrade);
        AddFirstTakings(entries);
        AddExtraChances(entries);
        AddCombos(entries);
        entries.Add("SCCFailCount", SCCFailCount);
        entries.Add("STCFailCount", STCFailCount);
        entries.Add("SCFailCount", SCFailCount);
        TotalCoinSpentOnUpgrade = 0;
        return entries;
    }
}
