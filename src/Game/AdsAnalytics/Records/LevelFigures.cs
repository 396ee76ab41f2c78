/*
 * Holds the counts shared by LevelProgress and AutoPlayLevelBalance, and writes them as analytics
 * entries. The counts are plain settable values that the game fills in during an attempt. A
 * subclass calls BeginEntries first to get the collection, then the Add helpers in whatever order
 * its record needs, with its own entries in between.
 */
namespace Brisketvale.Game.AdsAnalytics;

/// <summary>What both analytics records of an attempt count.</summary>
public abstract class LevelFigures
{
    public int Truck { get; set; }
    public int Level { get; set; }
    public int SubLevel { get; set; }

    // The main constraint and the main target.
    public string T1_MC { get; set; } = "";
    public string T2_MT { get; set; } = "";
    public int T1_MC_Value { get; set; }
    public int T2_MT_Value { get; set; }

    public int Coin { get; set; }
    public int Dish { get; set; }
    public int Like { get; set; }

    // Collected before the extra chance was first offered.
    public int FSC_Coin { get; set; }
    public int FSC_Dish { get; set; }
    public int FSC_Like { get; set; }

    // Extra chances taken, by kind.
    public int SC_Customer { get; set; }
    public int SC_Timer { get; set; }
    public int SC_ExtraChance { get; set; }

    public int ComboCoins { get; set; }
    public int Combo3 { get; set; }
    public int Combo4 { get; set; }
    public int Combo5 { get; set; }
    /// <summary>
    /// None of the helpers below writes this one; each subclass adds it itself, near the end of its
    /// record.
    /// </summary>
    public int SCFailCount { get; set; }

    /// <summary>
    /// Creates a new collection at each call, so call it once for each record and pass the result
    /// to the helpers.
    /// </summary>
    protected EventEntries BeginEntries()
    {
        EventEntries entries = [];
        entries.AddLevel(Truck, Level, SubLevel);
        entries.Add("T1_MC", T1_MC);
        entries.Add("T2_MT", T2_MT);
        return entries;
    }

    protected void AddGoalsAndTakings(EventEntries entries)
    {
        entries.Add("T1_MC_Value", T1_MC_Value);
        entries.Add("T2_MT_Value", T2_MT_Value);
        entries.Add("Coin", Coin);
        entries.Add("Dish", Dish);
        entries.Add("Like", Like);
    }

    /// <summary>
    /// The keys drop the underscore of the property names: FSC_Coin is sent as FSCCoin.
    /// </summary>
    protected void AddFirstTakings(EventEntries entries)
    {
        entries.Add("FSCCoin", FSC_Coin);
        entries.Add("FSCDish", FSC_Dish);
        entries.Add("FSCLike", FSC_Like);
    }

    protected void AddExtraChances(EventEntries entries)
    {
        entries.Add("SC_Customer", SC_Customer);
        entries.Add("SC_Timer", SC_Timer);
        entries.Add("SC_ExtraChance", SC_ExtraChance);
    }

    protected void AddCombos(EventEntries entries)
    {
        entries.Add("ComboCoins", ComboCoins);
        entries.Add("Combo3", Combo3);
        entries.Add("Combo4", Combo4);
        entries.Add("Combo5", Combo5);
    }
}
