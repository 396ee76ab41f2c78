namespace Brisketvale.Game.Content;

/// <summary>The values that the content host sent for one kitchen item. Blank cells leave its lists shorter.</summary>
public sealed class UpgradeParsedData
{
    public string? ItemID { get; init; }
    public UpgradeType type { get; init; }
    public int MinimumLevelRequiredForUpgrade { get; init; }
    public List<int> ItemCost { get; init; } = [];
    public List<int> UpgradeCost { get; init; } = [];
    public List<int> CookTime { get; init; } = [];
    public List<int> BurnTime { get; init; } = [];
    public List<int> numberOfServing { get; init; } = [];
}
