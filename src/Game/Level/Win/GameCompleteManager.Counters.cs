/*
 * Counts a won level towards events, the season pass, daily tasks and achievements. RecordWin
 * calls CountForEvents first and then CountAchievements, and skips both for extra-shift levels.
 * Most counters are raised by an amount, while the two date-based achievements work out a new
 * total from the old one and its date. The steps run through Attempt are those whose exceptions
 * must not stop the win.
 */
using Brisketvale.Game.Competitions;
using Brisketvale.Game.Core;
using Brisketvale.Game.Daily;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.SoloEvents;

namespace Brisketvale.Game.Level;

public sealed partial class GameCompleteManager
{
    /// <summary>
    /// The first pass is the one whose count is read; see CountForSeasonPass.
    /// </summary>
    private static readonly string[] SeasonPasses = ["QWSP", "NSPSP", "GMSP"];

    /// <summary>The run of wins as it stood when the level opened.</summary>
    public int LevelCompleteWithOutFailedCounter { get; private set; }

    /// <summary>The days played in a row, counting today.</summary>
    public static int DaysInARow(int days, DateTime last, DateTime now) =>
        (now.Date - last.Date).Days switch
        {
            0 => Math.Max(1, days),
            1 => days + 1,
            _ => 1,
        };

    /// <summary>
    /// With 3 wins dated today the result is 4; with any other date it starts again at 1.
    /// </summary>
    public static int WinsToday(int wins, DateTime last, DateTime now) => last.Date == now.Date ? wins + 1 : 1;

    /// <summary>
    /// The flag is passed in because SaveProgress has already cleared ThisContainsKey by the time
    /// this runs.
    /// </summary>
    private static void CountForEvents(bool hasKey)
    {
        ChefFortuneEventHelper.instance?.GameCompleted();
        BoosterRushEventStaticData.IncreaseCounter();
        if (hasKey)
        {
            MysteryBoxStaticData.IncreaseCounter();
            LevelTally.Raise(DBKeys.KeyLeagueScore, 1);
            ScoreIfStored("CurrentUser_TeamID", DBKeys.TeamTournamentScore);
        }
        CountForSeasonPass();
        // An exception here is logged and the counters below still run.
        Attempt("FoodRushEventHelper Error : ", () => FoodRushEventHelper.instance?.GameCompleted());
        if (CheckEventActivateDeActivate.IsEventUnlockedAndActive(DBKeys.TeamTreasureEvent))
            LevelTally.Raise(DBKeys.TeamTreasureScore, 1);
        LevelTally.DailyTask(DBKeys.DailyTaskKeyKeysCollect);
        ScoreIfStored(DBKeys.LightningClashDataKey, DBKeys.LightningClashScore);
        ScoreIfStored(DBKeys.CarRaceDataKey, DBKeys.CarRaceScore);
        Attempt(
            "LightningClash_LevelCompletePanel Error : ",
            () => LightningClash_LevelCompletePanel.instance?.UpdateScoreAtLevelComplete()
        );
        StaticGameVariables.levelCompleteCount++;
    }

    private static void ScoreIfStored(string membership, string score)
    {
        // What matters is that the key is stored; its value is not read.
        if (SPrefs.HasKey(membership))
            LevelTally.Raise(score, 1);
    }

    private static void CountForSeasonPass()
    {
        if (StaticGameVariables.IsSeasonPassOnGoing.Count == 0)
            return;
        // The first pass's count is the source for all of them, which keeps them equal: if it
        // holds 4, each pass is set to 5, whatever it held before.
        var keys = MyDB.GetIntData(DBKeys.seasonPassCollectedKeyCount + SeasonPasses[0]) + 1;
        foreach (var pass in SeasonPasses)
            MyDB.SETDATA(DBKeys.seasonPassCollectedKeyCount + pass, keys);
        StaticGameVariables.IsSeasonPassKeyCollectedFromLevel = true;
    }

    private static void CountAchievements(int coins)
    {
        Add(Achievements.EarnCoins, coins);
        Add(Achievements.ServeCustomers, Level.totalCustomerServed);
        Add(Achievements.ServeDishes, Level.totalDishServed);
        Add(Achievements.CollectLikes, Level.AchievedTargetValueLikes);
        LevelTally.DailyTask(DBKeys.DailyTaskKeyDish, Level.totalDishServed);
        LevelTally.DailyTask(DBKeys.DailyTaskKeyCustomerServe, Level.totalCustomerServed);
        LevelTally.DailyTask(DBKeys.DailyTaskKeyCoin, coins);
        // Counts untimed levels where at least constraintValue customers were served.
        if (!Level.IsTimed && Level.totalCustomerServed >= Level.MyLevel.constraintValue)
            Add(Achievements.CompleteLevelWitoutlossingAnyCustomer, 1);
        // OnStart stored 0 and the win has since put the opening run back, so this adds to the
        // true run: 4 at the start, 0 during play, 4 again, now 5.
        Add(Achievements.WithoutFailedLevel, 1);
        // A count of 4 becomes 5 if the last date was yesterday and stays 4 if it was today. A
        // longer gap, or a last date in the future, gives 1.
        ByDate(Achievements.PlayFor7Days, DaysInARow);
        if (!AchievementStaticClass.IsUseDustbin)
            Add(Achievements.WinLevelsInRowWithoutputtingDishInDustbin, 1);
        if (!AchievementStaticClass.IsFoodBurn)
            Add(Achievements.WinLevelsInRowWithoutburningAnything, 1);
        ByDate(Achievements.WinLevelsInaDay, WinsToday);
        AchievementStaticClass.SaveProgress();

        static void Add(Achievements kind, int amount) => AchievementStaticClass.AddAmount(kind, amount, false);

        static void ByDate(Achievements kind, Func<int, DateTime, DateTime, int> rule)
        {
            // The rule needs the old date and the old amount together, so both are read before
            // SetAmount writes the new total.
            var last = AchievementStaticClass.GetAchievemetScoreDate(kind);
            var amount = rule(AchievementStaticClass.GetAmount(kind), last, GameUtilities.Now);
            AchievementStaticClass.SetAmount(kind, amount, false);
        }
    }
}
