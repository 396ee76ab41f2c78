/*
 * Gives the shapes in which level sheets are read and written. LevelDataCSVParser uses its
 * inherited steps: each row of the text fills a LevelJsonObjectModel, is kept as JSON and is read
 * back into jsonDataModel before the callback runs. The other two classes describe a row of the
 * level design sheet, one with typed fields and one as text that ToList puts in column order.
 * Where CSVParser fills a row, a field finds its column by name, so renaming the field unties it
 * from its header.
 */
namespace Brisketvale.Game.Content;

/// <summary>Parses the designers' level sheet.</summary>
public sealed class LevelDataCSVParser : SheetParser<LevelJsonDataModel, LevelJsonObjectModel>;

public sealed class LevelJsonDataModel : JsonDataModel<LevelJsonObjectModel>;

/// <summary>A row of the exported level sheet.</summary>
public sealed class LevelJsonObjectModel
{
    /// <summary>
    /// With text fields a badly written number does not stop the parse; whoever reads the value has
    /// to convert it. A blank cell leaves null.
    /// </summary>
    public string? GlobleLevel;
    public string? SubLevel;
    public string? levelTarget;
    public string? targetValue;
    public string? mainConstraint;
    public string? constraintValue;
    public string? SpecialConstraint;
    public string? Key;
    public string? difficulty;
    public string? Gems;
    public string? firstCustomerSpawnTime;
    public string? isMultipleCustomerSpawn;
    public string? customerWaitTime;
    public string? nextCustomerTime;
    public string? CustomerPatienceRandomness;
}

/// <summary>A typed row of the level design sheet.</summary>
public sealed class LevelDataGoogleSheet
{
    /// <summary>
    /// Typed fields make CSVParser strict: "abc" in a number column throws, while a blank cell
    /// leaves 0.
    /// </summary>
    public int Table;
    public int Main;
    public int Sub;
    public string? Key;
    public string? HardLevel;
    public string? LevelTarget;
    public int TargetValue;
    public string? MainConstraint;
    public int ConstraintValue;
    public int Total_Customer;
    public string? SpecialConstraint;
    public int TotalOrder;
    public int customerWaitTime;
    public float nextCustomerTime;
    public float timeVariation;
    public float firstCustomerSpawnTime;
    public float Order_Per_Customer;
    /// <summary>
    /// These four start as empty text, so a blank cell does not leave them null as it does Key or
    /// LevelTarget.
    /// </summary>
    public string Approx_Earn_Coin = "";
    public string Combo_Coins = "";
    public string Target_Coin = "";
    public string Target_Per = "";
    public int Gems;
    public int BurnTime;
    public string? AutoUpgradeOpen;
    public string? Booster_Recommandation;
}

/// <summary>A row of the level design sheet, as text.</summary>
public sealed class LevelDataGoogleSheetJsonModel
{
    public string? Table;
    public string? Main;
    public string? Sub;
    public string? Key;
    public string? HardLevel;
    public string? LevelTarget;
    public string? TargetValue;
    public string? MainConstraint;
    public string? ConstraintValue;
    public string? Total_Customer;
    public string? SpecialConstraint;
    public string? TotalOrder;
    /// <summary>
    /// ToList leaves out these two and writes Min_Earning and Max_Earning near its end.
    /// </summary>
    public string? EarningMin;
    public string? EarningMax;
    public string? customerWaitTime;
    public string? nextCustomerTime;
    public string? timeVariation;
    public string? firstCustomerSpawnTime;
    public string? Order_Per_Customer;
    public string? Approx_Earn_Coin;
    public string? Combo_Coins;
    public string? Target_Coin;
    public string? Target_Per;
    public string? Gems;
    public string? BurnTime;
    public string Min_Earning = "";
    public string Max_Earning = "";
    public string? AutoUpgradeOpen;
    public string? Booster_Recommandation;

    /// <summary>The cells to write back.</summary>
    public List<string> ToList()
    {
        // Position alone decides the column of these 27 cells, so an entry added, moved or removed
        // here shifts the ones after it in the written row.
        string?[] cells =
        [
            Table,
            Main,
            Sub,
            Key,
            HardLevel,
            LevelTarget,
            TargetValue,
            MainConstraint,
            ConstraintValue,
            Total_Customer,
            SpecialConstraint,
            TotalOrder,
            customerWaitTime,
            nextCustomerTime,
            timeVariation,
            firstCustomerSpawnTime,
            Order_Per_Customer,
            Approx_Earn_Coin,
            Combo_Coins,
            Target_Coin,
            Target_Per,
            Gems,
            BurnTime,
            Min_Earning,
            Max_Earning,
            AutoUpgradeOpen,
            Booster_Recommandation,
        ];
        // A null still takes up its place as an empty text; dropping it would move the later cells
        // to the left.
        return [.. cells.Select(cell => cell ?? "")];
    }
}
