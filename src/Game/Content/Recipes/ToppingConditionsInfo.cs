namespace Brisketvale.Game.Content;

/// <summary>Which dishes a topping turns into which.</summary>
public sealed class ToppingConditionsInfo
{
    public string toppingId { get; init; } = "";
    public List<ToppingAddResultInfo> toppingAddResultInfo { get; init; } = [];

    public bool DoesConditionExist(string addFrom, string resultDish) =>
        toppingAddResultInfo.Any(result => result.addToDishId == addFrom && result.resultDishId.Contains(resultDish));
}

/// <summary>The dishes that adding a topping to one dish can give.</summary>
public sealed class ToppingAddResultInfo(string addTo = "", params IEnumerable<string> results)
{
    public string addToDishId { get; init; } = addTo;
    public List<string> resultDishId { get; init; } = [.. results];
}
