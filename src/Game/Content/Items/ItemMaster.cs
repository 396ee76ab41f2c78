using Brisketvale.Game.Core;

namespace Brisketvale.Game.Content;

/// <summary>One kitchen item, with a list entry per upgrade level. Each read prefers what the content host sent.</summary>
[Copy(CopyAs.Shared)]
public sealed record ItemMaster
{
    public const int UpgradeLevels = 3;

    public int TruckNo { get; init; }

    /// <summary>The food id by which the kitchen names the item.</summary>
    public string ItemID { get; init; } = "";

    /// <summary>The translation key of the item's name.</summary>
    public string ItemName { get; init; } = "";

    public UpgradeType type { get; init; }

    public IReadOnlyList<string> ItemUpgradeSprite { get; init; } = [];

    /// <summary>The row of the item's card on the upgrade screen, from 1.</summary>
    public int Row { get; init; }

    public int Column { get; init; }

    /// <summary>The level from which the item is in the kitchen and can be upgraded.</summary>
    public int MinimumLevelRequiredForUpgrade
    {
        get => Downloaded?.MinimumLevelRequiredForUpgrade ?? field;
        init;
    }

    /// <summary>The coins that a customer pays for it.</summary>
    public IReadOnlyList<int> ItemCost
    {
        get => Tuned(Downloaded?.ItemCost, field);
        init;
    } = [];

    /// <summary>The coins it costs to reach each upgrade level. The first entry is never charged.</summary>
    public IReadOnlyList<int> UpgradeCost
    {
        get => Tuned(Downloaded?.UpgradeCost, field);
        init;
    } = [];

    public IReadOnlyList<int> CookTime
    {
        get => Tuned(Downloaded?.CookTime, field);
        init;
    } = [];

    /// <summary>Seconds from done to burnt, all 0 for what never burns. The current level may set its own.</summary>
    public IReadOnlyList<int> BurnTime
    {
        get =>
            AlwaysAliveScript.instance.OrNull()?.CurrentLevelConfig?.BurnTime is > 0 and var seconds
            && field.Any(time => time != 0)
                ? [.. field.Select(_ => seconds)]
                : field;
        init;
    } = [];

    /// <summary>How many plates, cooking places or machine outputs of it are in use.</summary>
    public IReadOnlyList<int> numberOfServing
    {
        get => Tuned(Downloaded?.numberOfServing, field);
        init;
    } = [];

    private UpgradeParsedData? Downloaded =>
        AzureTruckHelper.IsTruckLoaded(TruckNo) && AzureTruckHelper.GetUpgrade(TruckNo, ItemID) is (true, var item)
            ? item
            : null;

    private static IReadOnlyList<int> Tuned(IReadOnlyList<int>? downloaded, IReadOnlyList<int> packaged) =>
        downloaded is { Count: > 0 } ? downloaded : packaged;
}
