namespace Brisketvale.Game;

public sealed partial class SetupOldUserProgress
{
    private static KeysOfActiveTruck Keys => KeysOfActiveTruck.instance!;

    private void SaveToLevels()
    {
        var lastWon = Math.Min(ToLevel - 1, Trucks.TruckLevelLimit[^1]);
        for (var level = 1; level <= lastWon; level++)
            WinUpToKey(level);

        var truck = Trucks.GetCurrentTruckByTruckLevel(ToLevel);
        MyDB.SETDATA(DBKeys.TotalKeysToCollect, Trucks.CurrentTruckLevelsEnd(truck));
        MyDB.SETDATA(DBKeys.LastHighestLevelUnlocked, ToLevel);
        MyDB.SETDATA(DBKeys.LastHighestLevelCompleted, ToLevel - 1);
        MyDB.SETDATA(DBKeys.LastTruckUnlocked, truck);
        AlwaysAliveScript.instance.ChanceCurrentTruckIndex(truck);
        AlwaysAliveScript.instance.winLastLevel = false;
        KeyStorageController.instance.OrNull()?.SetKeysToText();
    }

    // A level gets a star for each sub-level up to the one that holds its key.
    private static void WinUpToKey(int level)
    {
        var truck = Trucks.GetCurrentTruckByTruckLevel(level);
        for (var subLevel = 1; subLevel <= TruckData.SubLevels && Keys.IsKeyAvailableOnLevel(truck, level); subLevel++)
        {
            GameDataSave.instance.SaveLevel(level);
            if (GameKeys.HasKeyLevel(level, subLevel))
            {
                CollectKey(truck, level);
                return;
            }
        }
    }

    private static void CollectKey(int truck, int level)
    {
        Keys.ActivateLevelKeyOnLevelComplete(truck, level);
        if (Keys.IsAnyKeyActiveThenGet() is (false, _))
            return;
        Keys.CollectActiveKey(Trucks.GetCalculatedLevelUnder40(level));
        var counted = MyDB.GetIntData(DBKeys.BoxKeyCounter);
        if (counted < level)
            MyDB.SETDATA(DBKeys.BoxKeyCounter, counted + 1);
        if (Keys.IsKeyStorageFull(truck, level))
            Keys.ResetKeysDB();
    }
}
