namespace Brisketvale.Game;

/// <summary>The values that the content host sent for one kitchen item.</summary>
[Placeholder]
public sealed class UpgradeParsedData
{
    public int MinimumLevelRequiredForUpgrade { get; init; }
    public List<int> ItemCost { get; } = [];
    public List<int> UpgradeCost { get; } = [];
    public List<int> CookTime { get; } = [];
    public List<int> numberOfServing { get; } = [];
}
