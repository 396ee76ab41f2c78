/*
 * Carries the held profile's scores, event records and texts over to the values saved on the
 * device. SetCurrentUserIntegerKeysOnLocal walks two tables of field and key pairs, reading the
 * profile's fields by reflection, and treats the two dated leaderboard scores apart through
 * TakeLeaderBoard. Counters keep the greater value, texts replace the device's unless blank, and a
 * few values are simply overwritten. It reads CurrentUser.User, so the fetched profile must be
 * held before it is called.
 */
using System.Globalization;
using Brisketvale.Game.Core;
using Brisketvale.Game.Teams;

namespace Brisketvale.Game.Social;

public static partial class CurrentUserDataManager
{
    // Counters in which the greater of the profile and the device wins, by profile field and saved key.
    private static readonly (string Field, string Saved)[] GreaterCounters =
    [
        ("TeamTournamentScore", "TeamTournamentScore"),
        ("TeamTreasureScore", "TeamTreasureScore"),
        ("BonusLevelScore", "BonusLevelScore"),
        ("LightningClashScore", "LightningClashScore"),
        ("CarRaceScore", "CarRaceScore"),
        ("SetCompleted", "SetCompleted"),
        ("CardFound", "CardFound"),
        ("HarvestCurrentProgress", "HarvestCurrentProgress"),
        ("HarvestActiveCellID", "HarvestActiveCellID"),
        ("totalSaleOfferCollectedRewardCount", "totalSaleOfferCollectedRewardCount"),
        ("totalSpoonTreasureCollectedRewardCount", "totalSpoonTreasureCollectedRewardCount"),
        ("totalBoosterTreasureCollectedRewardCount", "totalBoosterTreasureCollectedRewardCount"),
        ("seasonPasseslevelPlayCount", "seasonPasseslevelPlayCount"),
        ("CurrentChangableSeasonPassIndex", "CurrentChangableSeasonPassIndex"),
        ("seasonPassCollectedKeyCount", "seasonPassCollectedKeyCountQWSP"),
        ("seasonPassCollectedKeyCountGemPass", "seasonPassCollectedKeyCountGMSP"),
        ("seasonPassCollectedKeyCountHalloweenPass", "seasonPassCollectedKeyCountNSPSP"),
    ];

    // Texts that the profile hands to the device unless it holds none, by profile field and saved key.
    private static readonly (string Field, string Saved)[] Texts =
    [
        .. PassTexts(),
        ("WeeklyContestPrefsDataString", "WeeklyContestDataKey"),
        ("vipOfferPlayerDataKeyNew", "vipOfferPlayerDataKeyNew"),
        ("lastHarvestEndDate", "lastHarvestEndDate"),
        ("ChefFortuneData", "ChefFortuneData"),
        ("FoodRushData", "FoodRushData"),
        ("cookingHarvestSaveData", "cookingHarvestSaveData"),
        ("BonusLevelDataKey", "BonusLevelDataKey"),
        ("StartDateForChefFortuneEvent", "StartDateForChefFortuneEvent"),
        ("IsCurretlyRunningChefFortuneEvent", "IsCurretlyRunningChefFortuneEvent"),
        ("ChefEndlessTreasureEventTimerKey", "ChefEndlessTreasureEventTimerKey"),
        ("ChefEndlessTreasureEventStatus", "ChefEndlessTreasureEventStatus"),
    ];

    /// <summary>Copies the held profile's scores and event records into the device after a fetch.</summary>
    public static void SetCurrentUserIntegerKeysOnLocal()
    {
        var user = CurrentUser.User;
        // A name in the table must be that of a public int field of LBUserDetail; a misspelt one
        // fails here at run time, not when compiling.
        foreach (var (field, saved) in GreaterCounters)
            SetGreaterIntKey((int)typeof(LBUserDetail).GetField(field)!.GetValue(user)!, saved);
        // Written without a comparison, so a lower value from the profile also replaces the
        // device's.
        SPrefs.SetInt("BonusLevelEndOnRound", user.BonusLevelEndOnRound);
        TakeLeaderBoard(user.DailyLeaderBoardScore, user.DailyLeaderBoardDate, "DailyLeaderBoard", IsLaterDay);
        TakeLeaderBoard(user.WeeklyLeaderBoardScore, user.WeeklyLeaderBoardDate, "WeeklyLeaderBoard", IsLaterWeek);
        foreach (var (field, saved) in Texts)
            if (typeof(LBUserDetail).GetField(field)!.GetValue(user) is string text && !string.IsNullOrWhiteSpace(text))
                SPrefs.SetString(saved, text);
        SPrefs.SetBool("IsVIP", user.IsVIP);
        SPrefs.SetInt(DBKeys.ZodiacSigns, user.ZodiacSigns);
    }

    public static void SetGreaterIntKey(int value, string key)
    {
        // A key that is not saved reads as 0, so it is created only for a value above 0. A
        // profile's 12 leaves a device's 30 alone.
        if (value > SPrefs.GetInt(key))
            SPrefs.SetInt(key, value);
    }

    /// <summary>
    /// The device keeps its count unless the profile's is of a later or the same period. A later period starts afresh,
    /// so the profile's count is taken even when it is lower: the device's belongs to a period that is over.
    /// </summary>
    private static void TakeLeaderBoard(int score, long date, string name, Func<long, long, bool> isLaterPeriod)
    {
        var (scoreKey, dateKey) = ($"{name}Score", $"{name}Date");
        // A missing or unreadable date becomes 0, which below means that the device has no period
        // of its own.
        var saved = UserManager.Ticks(dateKey) ?? 0;
        // The device's record is the newer one, so its score and date both stay.
        if (saved != 0 && saved > date)
            return;
        // With 80 saved on Monday at 22:00, a profile's 15 from Tuesday replaces it, but a 15 from
        // Monday at 23:00 does not. With no saved date the greater score wins.
        if (saved != 0 && isLaterPeriod(date, saved))
            SPrefs.SetInt(scoreKey, score);
        else
            SetGreaterIntKey(score, scoreKey);
        // The date moves to the profile's even when the device's score was kept, and is written as
        // plain digits so that Ticks can read it back.
        SPrefs.SetString(dateKey, date.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Cutting off the time makes two moments of one day equal, so the later of them does not count
    /// as a new day.
    /// </summary>
    private static bool IsLaterDay(long date, long saved) => new DateTime(date).Date > new DateTime(saved).Date;

    private static bool IsLaterWeek(long date, long saved) =>
        new DateTime(date).StartOfWeek() > new DateTime(saved).StartOfWeek();

    private static IEnumerable<(string, string)> PassTexts()
    {
        string[] values =
        [
            "seasonPassCollectedRewardsIDs",
            "seasonPassActiveID",
            "seasonPassPurchaseIDs",
            "SeasonPassStartTime",
            "SeasonPassCompleteTime",
        ];
        (string Field, string Saved)[] passes = [("", "QWSP"), ("GemPass", "GMSP"), ("HalloweenPass", "NSPSP")];
        // Three passes times five values give 15 pairs. SeasonPassStartTime with GemPass becomes
        // the field SeasonPassStartTimeGemPass and the key seasonPassStartTimeGMSP: the key starts
        // in lower case even where the field does not.
        foreach (var pass in passes)
        foreach (var value in values)
            yield return ($"{value}{pass.Field}", $"{char.ToLowerInvariant(value[0])}{value[1..]}{pass.Saved}");
    }
}
