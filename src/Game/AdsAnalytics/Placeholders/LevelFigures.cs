/*
 * Holds the figures shared by AutoPlayLevelBalance and LevelProgress. Numbers start at zero and
 * texts as empty strings, not null. Truck, Level and SubLevel are declared in each derived class,
 * so code that holds only a LevelFigures cannot read them.
 */
namespace Brisketvale.Game;

/// <summary>What both analytics records of an attempt count.</summary>
[Placeholder]
public abstract class LevelFigures
{
    public string T1_MC { get; set; } = "";

    public string T2_MT { get; set; } = "";

    public int T1_MC_Value { get; set; }

    public int T2_MT_Value { get; set; }

    public int Coin { get; set; }

    public int Dish { get; set; }

    public int Like { get; set; }

    public int FSC_Coin { get; set; }

    public int FSC_Dish { get; set; }

    public int FSC_Like { get; set; }

    public int ComboCoins { get; set; }

    public int Combo3 { get; set; }

    public int Combo4 { get; set; }

    public int Combo5 { get; set; }

    public int SC_Timer { get; set; }

    public int SC_Customer { get; set; }

    public int SC_ExtraChance { get; set; }
}
