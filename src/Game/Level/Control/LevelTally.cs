using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.Daily;
using Brisketvale.Game.SoloEvents;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Level;

/// <summary>Everything outside the level that counts along with it: events, daily tasks, achievements, analytics.</summary>
public static class LevelTally
{
    /// <summary>The attempt's analytics records, as far as it has them.</summary>
    public static IEnumerable<LevelFigures> Records =>
        new LevelFigures?[]
        {
            AlwaysAliveScript.instance.CurrentLevelProgress,
            AlwaysAliveScript.instance.AutoPlayLevelProgress,
        }.OfType<LevelFigures>();

    public static void Hunt(ChestHuntType type, int amount = 1) => MyHuntCollectInGameplay.CollectHunt(type, amount);

    public static void Harvest(MyHarvestType type, int amount = 1) =>
        HarveshCollectGamplay.CollectForHarvestEvent(type, amount);

    /// <summary>Advances a daily task's counter, if that task is running.</summary>
    public static void DailyTask(string key, int amount = 1)
    {
        if (SPrefs.HasKey(key))
            Raise(key, amount);
    }

    /// <summary>Adds one to a counter whose key takes the level and the sub-level.</summary>
    public static void RaiseForLevel(string keyFormat) =>
        Raise(
            string.Format(keyFormat, AlwaysAliveScript.instance.ThiscurrentLevel, AlwaysAliveScript.instance.SubLevel),
            1
        );

    public static void Raise(string key, int amount) => MyDB.SETDATA(key, MyDB.GetIntData(key) + amount);

    /// <summary>A coin, dish or like has reached its counter.</summary>
    public static void Tip()
    {
        SoundManager.Play(AudioClipType.TipCoins);
        AchievementStaticClass.AddAmount(Achievements.EarnTips, 1, true);
    }
}
