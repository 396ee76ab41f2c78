/*
 * Rebuilds level progress by replaying wins instead of copying stored results. SaveToLevels runs
 * WinUpToKey for each level in the range, which records stars through GameDataSave and hands the
 * level's key to CollectKey. Only then are the level and truck markers written and LevelsSet
 * raised, so a listener finds the finished state.
 */
using Brisketvale.Game.Economy;

namespace Brisketvale.Game.Core;

public sealed partial class SetupOldUserProgress
{
    private void SaveToLevels() => SaveToLevels(1, ToLevel);

    /// <summary>Wins every level from one to the level before another, up to its key, and makes that one the next.</summary>
    public static void SaveToLevels(int firstLevel, int toLevel)
    {
        // With toLevel 7 the levels up to 6 are won and 7 stays open; the cap stops the replay at
        // the last truck's final level.
        var lastWon = Math.Min(toLevel - 1, Trucks.TruckLevelLimit[^1]);
        for (var level = firstLevel; level <= lastWon; level++)
            WinUpToKey(level);

        var truck = Trucks.GetCurrentTruckByTruckLevel(toLevel);
        MyDB.SETDATA(DBKeys.TotalKeysToCollect, Trucks.CurrentTruckLevelsEnd(truck));
        MyDB.SETDATA(DBKeys.LastHighestLevelUnlocked, toLevel);
        MyDB.SETDATA(DBKeys.LastHighestLevelCompleted, toLevel - 1);
        MyDB.SETDATA(DBKeys.LastTruckUnlocked, truck);
        AlwaysAliveScript.instance.ChanceCurrentTruckIndex(truck);
        AlwaysAliveScript.instance.winLastLevel = false;
        LevelsSet?.Invoke();
    }

    // A level gets a star for each sub-level up to the one that holds its key.
    private static void WinUpToKey(int level)
    {
        if (KeysOfActiveTruck.instance is not { } keys)
        {
            DebugClass.DebugWarningMessage("KeysOfActiveTruck is null");
            return;
        }
        var truck = Trucks.GetCurrentTruckByTruckLevel(level);
        // The win is saved before the key test, so a key on sub-level 2 leaves two wins.
        for (var subLevel = 1; subLevel <= TruckData.SubLevels && keys.IsKeyAvailableOnLevel(truck, level); subLevel++)
        {
            GameDataSave.instance.SaveLevel(level);
            if (GameKeys.HasKeyLevel(level, subLevel))
            {
                CollectKey(keys, truck, level);
                return;
            }
        }
    }

    private static void CollectKey(KeysOfActiveTruck keys, int truck, int level)
    {
        keys.ActivateLevelKeyOnLevelComplete(truck, level);
        if (keys.IsAnyKeyActiveThenGet() is (false, _))
            return;
        keys.CollectActiveKey(Trucks.GetCalculatedLevelUnder40(level));
        var counted = MyDB.GetIntData(DBKeys.BoxKeyCounter);
        // The counter rises by at most one per replayed level and stops at the level's number: at
        // level 5, a count of 4 becomes 5, but 5 stays.
        if (counted < level)
            MyDB.SETDATA(DBKeys.BoxKeyCounter, counted + 1);
        if (keys.IsKeyStorageFull(truck, level))
            keys.ResetKeysDB();
    }
}
