namespace Brisketvale.Game.Kitchen;

/// <summary>A truck's dish table, by which a plate's name is read as ingredients and written back as a dish code.</summary>
[Copy(CopyAs.Shared)]
public sealed class CustomerFoodItem
{
    /// <summary>Every ingredient id holds this text; nothing else can be read back from a plate's name.</summary>
    public const string IngredientMark = "item";

    public List<FoodItem> allFoodItems { get; init; } = [];

    public static bool IsIngredient(string id) => id.Contains(IngredientMark, StringComparison.Ordinal);

    public FoodItem? Find(string itemCode) => allFoodItems.Find(dish => dish.ItemCode == itemCode);

    /// <summary>A plate's new name after one ingredient is added; null for an empty id.</summary>
    public string? GetFoodID(string currentItemCode, string? addedId) =>
        string.IsNullOrEmpty(addedId) ? null : GetFoodID(currentItemCode, [addedId]);

    /// <summary>A plate's new name. If the mix is no dish, the plate forgets what it held before.</summary>
    public string GetFoodID(string currentItemCode, IReadOnlyList<string?> addedId)
    {
        var added = addedId.OfType<string>().Where(id => id != "").ToHashSet();
        return CodeOf([.. IngredientsOf(currentItemCode), .. added])
            ?? CodeOf(added)
            ?? string.Join('+', addedId.SkipWhile(string.IsNullOrEmpty));
    }

    public bool CheckIsItemExist(string currentItemCode, string addedId) =>
        addedId == currentItemCode || Find(currentItemCode)?.FoodIds.Contains(addedId) == true;

    /// <summary>What a plate of that name holds.</summary>
    public IEnumerable<string> IngredientsOf(string plateName) =>
        Find(plateName)?.FoodIds ?? plateName.Split('+').Where(IsIngredient).Select(id => id.Replace(" ", "").Trim());

    private string? CodeOf(HashSet<string> ingredients) =>
        allFoodItems
            .Find(dish => dish.FoodIds.Count == ingredients.Count && ingredients.SetEquals(dish.FoodIds))
            ?.ItemCode;
}
