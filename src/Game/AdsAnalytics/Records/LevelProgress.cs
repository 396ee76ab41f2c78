/*
 * Collects the figures of one attempt at a level and turns them into analytics entries. The game
 * fills in the properties as the attempt goes on, and ToDictionary is called once the outcome is
 * known. Shared figures are written by the LevelFigures helpers, with this record's own entries
 * placed between them.
 */
using Brisketvale.Game.Level;

namespace Brisketvale.Game.AdsAnalytics;

/// <summary>The analytics record of one attempt at a level.</summary>
public sealed class LevelProgress : LevelFigures
{
    /// <summary>The special constraint.</summary>
    public string T3_ST { get; set; } = "";

    public int LevelAttempt { get; set; }
    public int FailCount { get; set; }
    public int Customer { get; set; }
    public int CustomerLeave { get; set; }
    public int FoodBurns { get; set; }
    public int FoodDiscard { get; set; }

    // 1 for each booster chosen before the level.
    public int B_AutoServe { get; set; }
    public int B_InstaCook { get; set; }
    public int B_BurnProof { get; set; }
    public int B_DoubleCoin { get; set; }

    // Uses of the boosters in the level.
    public int B_InstaServe { get; set; }
    public int B_MagicDish { get; set; }
    public int B_Candy { get; set; }

    /// <summary>Extra chances paid for with an ad.</summary>
    public int Ads_SC { get; set; }

    /// <summary>The coins that an ad doubled.</summary>
    public int Ads_DoubleCoin { get; set; }

    /// <summary>Purchases since the last win.</summary>
    public int InApp { get; set; }

    /// <summary>
    /// The flag decides which entries belong to the record: FailCount, Ads_DoubleCoin and Complete
    /// are held to a win. Nothing is reset here, so counts that span attempts, such as InApp, are
    /// the caller's to clear.
    /// </summary>
    public Dictionary<string, string> ToDictionary(bool isUserFailed)
    {
        var entries = BeginEntries();
        entries.Add("T3_ST", T3_ST);
        AddGoalsAndTakings(entries);
        AddFirstTakings(entries);
        entries.Add("Customer", Customer);
        // Read from the running game rather than from this record, so build the entries before
        // another attempt changes it. Halves round to the even second: 62.5 gives 62 and 63.5
        // gives 64.
        entries.Add("Time", (int)MathF.Round(GameController.TestGameTime));
        entries.Add("FoodBurns", FoodBurns);
        entries.Add("FoodDiscard", FoodDiscard);
        entries.Add("CustomerLeave", CustomerLeave);
        entries.Add("FailCount", FailCount, when: !isUserFailed);
        AddExtraChances(entries);
        AddBoosters(entries);
        AddCombos(entries);
        entries.Add("Ads_SC", Ads_SC);
        entries.Add("Ads_DoubleCoin", Ads_DoubleCoin, when: !isUserFailed);
        entries.Add("InApp", InApp);
        // An attempt count left at 0 is reported as 1.
        entries.Add("LevelAttempt", Math.Max(1, LevelAttempt));
        entries.Add("Complete", 1, when: !isUserFailed);
        entries.Add("SCFailCount", SCFailCount);
        return entries.WithTesterMark();
    }

    private void AddBoosters(EventEntries entries)
    {
        entries.Add("B_AutoServe", B_AutoServe);
        entries.Add("B_InstaCook", B_InstaCook);
        entries.Add("B_BurnProof", B_BurnProof);
        entries.Add("B_DoubleCoin", B_DoubleCoin);
        entries.Add("B_InstaServe", B_InstaServe);
        entries.Add("B_MagicDish", B_MagicDish);
        entries.Add("B_Candy", B_Candy);
    }
}
