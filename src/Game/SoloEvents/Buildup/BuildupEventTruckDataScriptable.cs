using Brisketvale.Game.Core;

namespace Brisketvale.Game.SoloEvents;

/// <summary>The build-up truck's data from the event's bundle: where its levels start and when its items open.</summary>
public sealed class BuildupEventTruckDataScriptable
{
    /// <summary>A build-up level shows its number less this.</summary>
    public int startingGameLevel { get; init; }

    public ItemUpgrades[] Upgrades { get; init; } = [];

    /// <summary>Each item's upgrade index at the current build-up level: 2 from its third, 1 from its second, else 0.</summary>
    public UpgradeData GetBuildEventTruckUpgradeData()
    {
        var data = new UpgradeData();
        var level = BuildupEventStaticVariables.GetCurrentLevel();
        foreach (var item in Upgrades)
            if (level >= item.UnlockThird)
                data.AddNewItem(item.ItemID, 2);
            else if (level >= item.UnlockSecond)
                data.AddNewItem(item.ItemID, 1);
            else
                data.AddNewItem(item.ItemID);
        return data;
    }
}

/// <summary>The build-up levels from which a kitchen item shows, and runs at its second and third upgrade.</summary>
public sealed record ItemUpgrades(string ItemID, int UnlockAtLevel, int UnlockSecond, int UnlockThird);
