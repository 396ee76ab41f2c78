using Brisketvale.Game.Core;
using Brisketvale.Game.Startup;

namespace Brisketvale.Game.Daily;

/// <summary>The mystery box's keys: won in key levels from its unlock level on, three at most.</summary>
public static class MysteryBoxStaticData
{
    public const string key = DBKeys.MysteryBoxKeyCount;
    public const int unlockLevel = 11;
    private const int MostKeys = 3;

    /// <summary>Levels started in this run while the box is unlocked.</summary>
    public static int levelPlayCount { get; set; }

    /// <summary>A key came with the last won level, and its flight to the map is still due.</summary>
    public static bool gotKeyInPlayArea { get; set; }

    public static bool MysteryBoxUnlocked() => Journey.HighestLevel >= unlockLevel;

    public static int GetKeyCount() => MyDB.GetIntData(key);

    public static void AddLevelCounter()
    {
        if (MysteryBoxUnlocked())
            levelPlayCount++;
    }

    /// <summary>A won key level: one key more, unless the box is locked or full.</summary>
    public static void IncreaseCounter()
    {
        if (!MysteryBoxUnlocked() || GetKeyCount() >= MostKeys)
            return;
        MyDB.SETDATA(key, GetKeyCount() + 1);
        gotKeyInPlayArea = true;
        if (GetKeyCount() == 1)
            MysteryBoxHandler.StartEvent();
    }

    public static void ResetKey()
    {
        MyDB.SETDATA(key, 0);
        MysteryBoxHandler.CompleteEvent();
    }
}
