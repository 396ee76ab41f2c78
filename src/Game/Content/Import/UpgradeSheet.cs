/*
 * Describes the upgrade sheet in three row shapes. The imported shape has one row per item, with a
 * numbered column for each level's value, and is what the parser is typed on. The other two have
 * one level per row and the same columns, once with numbers as int and once as text. The text
 * shape turns itself into a list of cells through ToList.
 */
namespace Brisketvale.Game.Content;

/// <summary>Parses the designers' upgrade sheet.</summary>
public sealed class UpgradeDataCSVParser : SheetParser<UpgradeDataJsonDataModel, UpgradeDataJsonObjectModel>;

public sealed class UpgradeDataJsonDataModel : JsonDataModel<UpgradeDataJsonObjectModel>;

/// <summary>A row of the exported upgrade sheet: one item with all its upgrade levels.</summary>
public sealed class UpgradeDataJsonObjectModel
{
    public string? Item;
    public string? ID;
    public string? Unlockatlevel;
    /// <summary>
    /// The suffix is the upgrade step, from 0 to 3, so one row carries four values of each kind.
    /// </summary>
    public string? Coincost_0;
    public string? Coincost_1;
    public string? Coincost_2;
    public string? Coincost_3;
    public string? Price_0;
    public string? Price_1;
    public string? Price_2;
    public string? Price_3;
    public string? CookTime_0;
    public string? CookTime_1;
    public string? CookTime_2;
    public string? CookTime_3;
    public string? BurnTime_0;
    public string? BurnTime_1;
    public string? BurnTime_2;
    public string? BurnTime_3;
    public string? Serving_0;
    public string? Serving_1;
    public string? Serving_2;
    public string? Serving_3;
}

/// <summary>A typed row of the upgrade design sheet.</summary>
public sealed class UpgradeSheetClass
{
    /// <summary>
    /// The fields bear the same names in the same order as in UpgradeDataJsonObjectModelNew.
    /// ITEM_COST, OPENS_AT_LEVEL, COOK_TIME, BURN_TIME and NO_OF_SERVINGS stay text here too.
    /// </summary>
    public int Table;
    public string PARENT = "";
    public string? Id;
    public string NAME = "";
    public int Level;
    public string TYPE = "";
    public int UPGRADE_COST;
    public string? ITEM_COST;
    public string? OPENS_AT_LEVEL;
    public string COOK_TIME = "";
    public string BURN_TIME = "";
    public string NO_OF_SERVINGS = "";
    public int Index;
    public int TAPS;
}

/// <summary>A row of the upgrade design sheet, as text.</summary>
public sealed class UpgradeDataJsonObjectModelNew
{
    public string? Table;
    public string PARENT = "";
    public string? Id;
    public string NAME = "";
    public string? Level;
    public string TYPE = "";
    public string? UPGRADE_COST;
    public string? ITEM_COST;
    public string? OPENS_AT_LEVEL;
    public string COOK_TIME = "";
    public string BURN_TIME = "";
    public string NO_OF_SERVINGS = "";
    public string? Index;
    public string? TAPS;

    /// <summary>The cells to write back.</summary>
    public List<string> ToList()
    {
        // Position alone tells the cells apart, so this order is the column order of the written
        // row.
        string?[] cells =
        [
            Table,
            PARENT,
            Id,
            NAME,
            Level,
            TYPE,
            UPGRADE_COST,
            ITEM_COST,
            OPENS_AT_LEVEL,
            COOK_TIME,
            BURN_TIME,
            NO_OF_SERVINGS,
            Index,
            TAPS,
        ];
        // A null becomes an empty cell, so a row has 14 cells whatever is unset and later columns
        // don't shift. Only newlines and spaces at the ends go: " 12\n" gives "12".
        return [.. cells.Select(cell => cell?.Trim('\n', ' ') ?? "")];
    }
}
