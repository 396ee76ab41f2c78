namespace Brisketvale.Game.Content;

/// <summary>The cells of a recipe sheet row that are text however the row is read.</summary>
public abstract class RecipeSheetRow
{
    public string Food01 = "";
    public string Food02 = "";
    public string Food03 = "";
    public string Food04 = "";
    public string Food05 = "";
    public string Recipe_Name = "";
    public string FoodID = "";
}

/// <summary>A typed row of the recipe design sheet.</summary>
public sealed class RecipeDataClass : RecipeSheetRow
{
    public int Table;
    public int RECIPE_INDEX;
    public int Taps;
    public int UnlocksAt;
    public int Min_Price;
    public int Max_Price;
}

/// <summary>A row of the recipe design sheet, as text.</summary>
public sealed class RecipeDataClassJSonModel : RecipeSheetRow
{
    public string Table = "";
    public string RECIPE_INDEX = "";
    public string Taps = "";
    public string UnlocksAt = "";
    public string Min_Price = "";
    public string Max_Price = "";
}

/// <summary>A row of the sheet that pairs the two ids of a food.</summary>
public sealed class FoodBinderJsonModel
{
    public int Table;
    public string? CocosId;
    public string? QuillmorId;
}
