using System.Globalization;

namespace Brisketvale.Dev;

public static partial class Saves
{
    /// <summary>A player who has won all of every level before this one, with the keys and trucks that brings.</summary>
    public static Save AtLevel(int level) =>
        Fresh.With(() => WriteProgress(level)).WithTutorialsSeen().WithFreeHourTaken();

    /// <summary>Has had the launch day's free hour of unlimited lives, so that the map opens no popup for it.</summary>
    public static Save WithFreeHourTaken(this Save save) =>
        save.With(() => MyDB.SETDATA(Free1HrUnlimitedTime.DayKey, $"{GameUtilities.GetDateTimeNow.Day}"));

    /// <summary>The free hour is due on the launch day.</summary>
    public static Save WithFreeHourDue(this Save save) =>
        save.With(() => SPrefs.DeleteKey(Free1HrUnlimitedTime.DayKey));

    /// <summary>The same player, already on the map.</summary>
    public static Save OnMap(int level) =>
        AtLevel(level)
            .OnScene(() =>
            {
                AlwaysAliveScript.instance.InitKeysDatabase();
                Sceneloader.instance.CurrentScene = Sceneloader.AllScenes.LevelScene;
                // The map waits to hear that the loading screen, which this save skips, has gone.
                Sceneloader.instance.CallAfter(0.05f, GameDelegates.RaiseOnSceneLoaderDeActivateCallback);
                return LevelScene.Create();
            });

    /// <summary>Sets how many sub-levels of one level have been won.</summary>
    public static Save WithStars(this Save save, int level, int stars) => save.With(() => SetStars(level, stars));

    private static void SetStars(int level, int stars)
    {
        var key = GameDataSave.LevelKey + TruckOf(level).TruckNo;
        var record = SafeParsing.SafeReadJson<TruckData>(MyDB.GetStringData(key));
        record.levelsInfo[level] = stars;
        MyDB.SETDATA(key, SafeParsing.SafeWriteJson(record));
    }

    /// <summary>Has won the sub-levels of one level that come before the one that holds its key.</summary>
    public static Save ShortOfKey(this Save save, int level) =>
        save.With(() => SetStars(level, KeySubLevel(level) - 1));

    private static int KeySubLevel(int level) =>
        Enumerable.Range(1, LevelConfig.SubLevels).First(sub => LevelConfig.Load(level, sub)!.Key);

    private static TruckLimit TruckOf(int level) => TruckTable.All.First(truck => truck.Levels.Holds(level)).Levels;

    private static void WriteProgress(int level)
    {
        var newest = TruckOf(level);
        foreach (var (truck, first, last) in TruckTable.All.Take(newest.TruckNo).Select(truck => truck.Levels))
        {
            var stars = Enumerable
                .Range(first, last - first + 1)
                .ToDictionary(each => each, each => each < level ? TruckData.SubLevels : 0);
            MyDB.SETDATA(
                GameDataSave.LevelKey + truck,
                SafeParsing.SafeWriteJson(new TruckData { levelsInfo = stars })
            );
        }

        MyDB.SETDATA(DBKeys.LastTruckUnlocked, newest.TruckNo);
        MyDB.SETDATA(DBKeys.LastHighestLevelUnlocked, level);
        MyDB.SETDATA(DBKeys.FirstTimeUnlockedLevel, level);
        MyDB.SETDATA(DBKeys.LastHighestLevelCompleted, level - 1);
        MyDB.SETDATA(DBKeys.LastHighestLevelPlayed, level - 1);
        MyDB.SETDATA(DBKeys.LastPlayedLevel, Math.Max(1, level - 1));
        MyDB.SETDATA(DBKeys.BoxKeyCounter, level - 1);
        MyDB.SETDATA(DBKeys.TotalKeysToCollect, newest.EndLevel);
        MyDB.SETDATA(DBKeys.FirstMulti, 1);
        if (level > 1)
            EndZuviZudaRush();
    }

    // Zuvi Zuda's three hours begin at a player's first level, so a player past it had them long ago.
    private static void EndZuviZudaRush() =>
        FoodRushEventStaticData.Save(
            new FoodRushDatas { StartTime = GameUtilities.Now.AddDays(-30).ToString(CultureInfo.InvariantCulture) }
        );
}
