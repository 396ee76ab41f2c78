/*
 * Runs a win from the moment the level is judged won to the cloud save. Win starts
 * GameCompletedFunction, which waits for a running burn hint, pays the life, coins and diamonds,
 * opens the complete panel and stops the clock. It then advances one track: the build-up event,
 * the bonus levels, or normal progress through RecordWin. RecordWin saves progress before it
 * counts for events and achievements, and writes to the cloud after both.
 */
using Brisketvale.Game.Accounts;
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Competitions;
using Brisketvale.Game.Core;
using Brisketvale.Game.Daily;
using Brisketvale.Game.Economy;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Social;
using Brisketvale.Game.SoloEvents;

namespace Brisketvale.Game.Level;

public sealed partial class GameCompleteManager
{
    public int StarCount { get; private set; }

    /// <summary>Starts the win, once in a level.</summary>
    public void Win()
    {
        if (!IsGameCompleted)
            StartRoutine(GameCompletedFunction());
    }

    private IEnumerator<Wait> GameCompletedFunction()
    {
        // Read up front because SaveProgress clears ThisContainsKey, while the counters still need
        // to know about the key.
        var (hasKey, coins) = (Context.ThisContainsKey, Level.GetTotalCoinsAchievedAsPerTarget());
        // A win that opens level 2 was played before the achievements counted.
        var counts = AchievementStaticClass.IsUnlocked();
        // Set before the first wait, so another call to Win during the burn hint does nothing and
        // rewards are not paid twice.
        IsGameCompleted = true;
        // Keeps the figures moving once Time.Scale is 0.
        foreach (var rig in Scenes.All<SpineCharacterClone>().SelectMany(figure => figure.Node.AllBelow<Animator>()))
            rig.IsUnscaled = true;
        Context.lastGameplayCollection = GameplayCollection.CollectGameplayData(Level);
        // Checks again every two seconds; payouts and the complete panel wait until the hint is
        // over.
        while (FoodBurnTutorial.instance is { isFoodBurnHintRunning: true })
            yield return Wait.Seconds(2);

        ReturnLife();
        Level.LowTimerRedBlink.Hide();
        AnalyticInitializer.SendLevelCompleteEvent();
        LevelCompleteScript.instance!.LevelComplete();
        Context.winLastLevel = true;
        MyDB.SaveRewardData(RewardType.Coin, coins);
        MyDB.SaveRewardData(RewardType.Diamond, Level.GetDiamondsValue());
        Time.Scale = 0;
        // Puts back the run that OnStart replaced with 0. This must come before CountAchievements
        // adds this win to it.
        AchievementStaticClass.SetAmount(Achievements.WithoutFailedLevel, LevelCompleteWithOutFailedCounter, true);

        // Build-up is tested first, so it wins if both flags are set. These two tracks skip
        // RecordWin, and with it level progress, event counters, the star and the cloud save; the
        // life, coins and diamonds above are paid on every track.
        if (Context.IsBuildEvent)
            AdvanceBuildUp();
        else if (StaticGameVariables.BonusLevelOn)
            BonusLevelStaticVariables.SetCurrentLevel(BonusLevelStaticVariables.GetCurrentScore() + 1);
        else
            RecordWin(hasKey, coins, counts);
    }

    /// <summary>Gives back the life that the level took, unless it was started with unlimited lives.</summary>
    public static void ReturnLife()
    {
        // A missing timer counts as not unlimited, since null != true holds. At full storage no
        // life is added.
        if (
            HeartInfiniteTimer.instance?.startedLevelWithUnlimitedLife != true
            && MyDB.GetIntData(DBKeys.LifeStorage) < StaticGameVariables.currentMaxHeartStorage
        )
            LevelTally.Raise(DBKeys.LifeStorage, 1);
    }

    private static void AdvanceBuildUp()
    {
        BuildupEventStaticVariables.SetCurrentLevel(BuildupEventStaticVariables.GetCurrentLevel() + 1);
        BuildupEventStaticVariables.SetTotalMoons(BuildupEventStaticVariables.GetTotalMoons() + 1);
        BuildupEventStaticVariables.MoonCollectedOnLevelComplete = true;
    }

    private void RecordWin(bool hasKey, int coins, bool countsAchievements)
    {
        SaveProgress(Context.ThiscurrentLevel, hasKey);
        // Extra-shift levels still save progress and earn a star, but count for no events or
        // achievements.
        if (!Context.IsExtraShiftLevel)
        {
            CountForEvents(hasKey);
            if (countsAchievements)
                Attempt("Doc Entry Error : ", () => CountAchievements(coins));
        }
        Context.FromMainScene = false;
        // The stored count wins over the property, which is the fallback when nothing is stored. A
        // stored 4 becomes 5 in both places.
        SPrefs.SetInt("StarCount", StarCount = SPrefs.GetInt("StarCount", StarCount) + 1);
        SPrefs.SetInt("FirstCheck", 2);
        WriteToCloud();
        Attempt("UpdatedUserIfRequire Error : ", () => UserManager.UpdatedUserIfRequire());
        GameDelegates.RaiseOnLevelWin();
    }

    /// <summary>Counts a level as the furthest completed, unless the player has been further, and opens the next.</summary>
    public static void ReachLevel(int level)
    {
        // Equality passes: with 12 as the furthest completed, replaying 12 writes the same marks
        // again, while 11 returns here.
        if (level < MyDB.GetIntData(DBKeys.LastHighestLevelCompleted))
            return;
        // The truck after this one opens through its key box.
        var isLastOfTruck = level == MyDB.GetIntData(DBKeys.TotalKeysToCollect);
        MyDB.SETDATA(DBKeys.LastHighestLevelPlayed, MyDB.GetIntData(DBKeys.LastPlayedLevel));
        // Completing 12 unlocks 13, but if 12 is the truck's last level the mark stays at 12.
        MyDB.SETDATA(DBKeys.LastHighestLevelUnlocked, isLastOfTruck ? level : level + 1);
        MyDB.SETDATA(DBKeys.LastHighestLevelCompleted, level);
    }

    private static void SaveProgress(int level, bool hasKey)
    {
        ReachLevel(level);
        LevelTally.Raise(DBKeys.TotalPlayedLevel, 1);
        if (hasKey)
        {
            RewardSpriteController.wantToAddKeyInTick = true;
            // Cleared so that the key is not credited again; later steps use the captured flag.
            Context.ThisContainsKey = false;
            LevelTally.Raise(DBKeys.BoxKeyCounter, 1);
        }
        GameDataSave.instance.SaveLevel(level);
        BoosterRushEventStaticData.SetGameplayStatus(false);
    }

    private static void WriteToCloud()
    {
        // Reports when the call threw and the player is not a tester. A missing controller counts
        // as success, because the call is then skipped without an exception.
        if (
            !Attempt(
                "LevelComplete_WriteToServerCall Error : ",
                () => LoginServerReadWriteController.instance.OrNull()?.LevelComplete_WriteToServerCall()
            ) && !CheckZQV_STORE.IsTester()
        )
            CrashlyticsInitializer.ReportCustomKeyException(
                CrashlyticsInitializer.CustomKey.TruckSpec,
                $"LevelComplete_WriteToServerCall_Level_{Context.ThiscurrentLevel}_{Context.SubLevel}"
            );
    }

    /// <summary>A feature that fails must not cost the player the rest of the win.</summary>
    private static bool Attempt(string complaint, Action step)
    {
        // Callers can ignore the result, as most do; WriteToCloud uses it to decide whether to
        // report.
        try
        {
            step();
            return true;
        }
        catch (Exception failure)
        {
            Log.Error(complaint + failure.Message, failure);
            return false;
        }
    }
}
