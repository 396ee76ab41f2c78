using Brisketvale.Game.Content;

namespace Brisketvale.Game.Core;

/// <summary>How far the player has come in each level of one truck.</summary>
public sealed class TruckData
{
    public const int SubLevels = 3;

    /// <summary>The sub-levels won, by level number.</summary>
    public Dictionary<int, int> levelsInfo = [];

    private static TrucksLevelMaintain Trucks => TrucksLevelMaintain.instance;

    /// <summary>Counts one more sub-level as won.</summary>
    public void SaveLevel(int levelId)
    {
        if (GetLevelStatus(levelId) is >= 0 and < SubLevels)
            levelsInfo[levelId]++;
    }

    public void CreateNewLevels(int truckId)
    {
        if (truckId < 1)
            return;
        for (var level = Trucks.CurrentTruckStart(truckId) + 1; level <= Trucks.CurrentTruckLevelsEnd(truckId); level++)
            levelsInfo.TryAdd(level, 0);
    }

    public int GetLevelCount() => levelsInfo.Count;

    /// <summary>The sub-levels won, or -1 for a level of another truck.</summary>
    public int GetLevelStatus(int levelId)
    {
        if (levelsInfo.TryGetValue(levelId, out var won))
            return won;
        return IsOfThisTruck(levelId) ? levelsInfo[levelId] = 0 : -1;
    }

    /// <summary>The truck's stars.</summary>
    public int GetTotalSubLevelsCompleted() => levelsInfo.Values.Sum();

    public bool AreAllLevelCompleted() => levelsInfo.Count > 0 && levelsInfo.Values.All(won => won >= SubLevels);

    // The stored record does not name its truck, so its levels have to tell.
    private bool IsOfThisTruck(int levelId)
    {
        if (levelsInfo.Count == 0)
            return false;
        var truck = Trucks.GetCurrentTruckByTruckLevel(levelsInfo.Keys.First());
        return levelId > Trucks.CurrentTruckStart(truck) && levelId <= Trucks.CurrentTruckLevelsEnd(truck);
    }
}
