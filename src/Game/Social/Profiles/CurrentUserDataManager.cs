/*
 * Brings the held profile in line with the values saved on the device and reports whether it
 * changed. IsUpdateRequireWithLocalDB runs five tables of mirrors through Apply, with the rules
 * for Facebook, the name and the achievements in between, and gathers their answers into one.
 * Apply asks Saved for the device's value and writes it by reflection when it differs.
 * GetLocalUpdatedUser does a smaller copy for a profile just fetched, and two methods delete
 * groups of saved keys. The opposite direction, from profile to device, is mostly the work of
 * SetCurrentUserIntegerKeysOnLocal.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Teams;
using static Brisketvale.Game.Core.StaticGameVariables;

namespace Brisketvale.Game.Social;

/// <summary>The rules between the player's profile and the values the device keeps.</summary>
public static partial class CurrentUserDataManager
{
    /// <summary>
    /// The choice of rule decides what a missing key does. Under Copy it overwrites the profile, so
    /// a missing SloganKey empties the slogan and a missing CardFound sets 0; under the other three
    /// the field is left alone.
    /// </summary>
    private enum Rule
    {
        /// <summary>Copied when it differs; a value that is not saved reads as 0 or empty.</summary>
        Copy,

        /// <summary>Copied when it is saved and differs.</summary>
        IfSaved,

        /// <summary>A date kept as the text of its ticks: a text that is no number is deleted from the device.</summary>
        Date,

        /// <summary>A moment kept as the text of its ticks: a text that is no number is passed over.</summary>
        Stamp,
    }

    private sealed record Mirror(string Field, string Saved, Rule Rule = Rule.Copy)
    {
        /// <summary>
        /// Looked up once, when the table is built. Field must name a public field: a property or a
        /// misspelt name leaves null here, and the failure only shows when the mirror is first
        /// compared.
        /// </summary>
        public FieldInfo Info { get; } = typeof(LBUserDetail).GetField(Field)!;
    }

    /// <summary>
    /// Saved once achievements have passed between device and profile, in either direction; from
    /// then on the device leads.
    /// </summary>
    private const string FirstTimeSavedAchievement = "FirstTimeSavedAchievementData_OnServer";
    /// <summary>
    /// Each name serves both as the saved key and as the profile field. The first one decides
    /// whether the device has achievements to hand over.
    /// </summary>
    private static readonly string[] AchievementKeys =
    [
        "AchievementDataKey",
        "ProgressDictKey",
        "ProgressDateDictKey",
        "TotalTrucksUpgardedKey",
    ];

    // The device's values that the profile mirrors, in the order they are compared; the rules in code come between.
    private static readonly Mirror[] Leading =
    [
        new("ReachLevel", "LastHighestLevelUnlocked"),
        new("ReachTruck", "LastTruckUnlocked"),
        new("DailyLeaderBoardDate", "DailyLeaderBoardDate", Rule.Date),
        new("DailyLeaderBoardScore", "DailyLeaderBoardScore"),
        new("WeeklyLeaderBoardScore", "WeeklyLeaderBoardScore"),
        new("WeeklyLeaderBoardDate", "WeeklyLeaderBoardDate", Rule.Date),
        new("AvtarPic", "AvtarKey", Rule.IfSaved),
        new("AvtarFrame", "FrameKey", Rule.IfSaved),
        new("CardFound", "CardFound"),
        new("SetCompleted", "SetCompleted"),
        new("ZodiacSigns", "ZodiacSigns"),
        new("Slogan", "SloganKey"),
        new("Country", "Country", Rule.IfSaved),
        new("IsVIP", "IsVIP", Rule.IfSaved),
    ];

    /// <summary>
    /// Compared after Facebook, which can switch the saved photo choice off; the profile then
    /// follows in the same check.
    /// </summary>
    private static readonly Mirror[] Middle =
    [
        new("GoogleProfileUrl", "GoogleProfileUrl", Rule.IfSaved),
        new("IsSelectFBPhoto", "IsSelectFBPhoto"),
        new("Gender", "Gender", Rule.IfSaved),
        new("BonusLevelScore", "BonusLevelScore"),
        new("BonusLevelEndOnRound", "BonusLevelEndOnRound"),
    ];

    /// <summary>
    /// The plain scores use Copy, so once DeleteCurrentUsersEventData has deleted their keys, the
    /// next check sets them to 0 in the profile as well.
    /// </summary>
    private static readonly Mirror[] Scores =
    [
        new("vipOfferPlayerDataKeyNew", "vipOfferPlayerDataKeyNew", Rule.IfSaved),
        new("TeamTournamentScore", "TeamTournamentScore"),
        new("TeamTournamentScore_Date", "TeamTournamentScore_Date", Rule.Date),
        new("TeamTreasureScore", "TeamTreasureScore"),
        new("TeamTreasureScore_Date", "TeamTreasureScore_Date", Rule.Date),
        new("KeyLeagueScore", "KeyLeagueScore"),
        new("SpringScore", "SpringScore"),
        new("LikeScore", "LikeScore"),
        new("CarRaceScore", "CarRaceScore"),
        new("LightningClashScore", "LightningClashScore"),
    ];

    /// <summary>
    /// The three Stamp fields receive a long, so their type in LBUserDetail has to match.
    /// </summary>
    private static readonly Mirror[] Events =
    [
        new("GlobalLifetime", "AskHeart_TimerGlobalChat", Rule.Stamp),
        new("TeamLifeTime", "AskHeart_Timer", Rule.Stamp),
        new("PlaymateLifetime", "AskHeart_TimerPrivateChat", Rule.Stamp),
        new("lastHarvestEndDate", "lastHarvestEndDate", Rule.IfSaved),
        new("HarvestCurrentProgress", "HarvestCurrentProgress"),
        new("HarvestActiveCellID", "HarvestActiveCellID"),
        new("ChefFortuneData", "ChefFortuneData", Rule.IfSaved),
        new("cookingHarvestSaveData", "cookingHarvestSaveData", Rule.IfSaved),
        new("BonusLevelDataKey", "BonusLevelDataKey"),
        new("WeeklyContestPrefsDataString", "WeeklyContestDataKey"),
    ];

    /// <summary>
    /// The pass records use IfSaved, so a device without them does not wipe what the profile holds.
    /// </summary>
    private static readonly Mirror[] Trailing =
    [
        new("StartDateForChefFortuneEvent", "StartDateForChefFortuneEvent"),
        new("IsCurretlyRunningChefFortuneEvent", "IsCurretlyRunningChefFortuneEvent"),
        new("seasonPasseslevelPlayCount", "seasonPasseslevelPlayCount"),
        new("CurrentChangableSeasonPassIndex", "CurrentChangableSeasonPassIndex"),
        new("seasonPassCollectedRewardsIDs", "seasonPassCollectedRewardsIDsQWSP", Rule.IfSaved),
        new("seasonPassActiveID", "seasonPassActiveIDQWSP", Rule.IfSaved),
        new("seasonPassPurchaseIDs", "seasonPassPurchaseIDsQWSP", Rule.IfSaved),
        new("SeasonPassStartTime", "seasonPassStartTimeQWSP", Rule.IfSaved),
        new("SeasonPassCompleteTime", "seasonPassCompleteTimeQWSP", Rule.IfSaved),
        new("seasonPassCollectedKeyCount", "seasonPassCollectedKeyCountQWSP", Rule.IfSaved),
        new("totalSaleOfferCollectedRewardCount", "totalSaleOfferCollectedRewardCount"),
        new("totalSpoonTreasureCollectedRewardCount", "totalSpoonTreasureCollectedRewardCount"),
        new("totalBoosterTreasureCollectedRewardCount", "totalBoosterTreasureCollectedRewardCount"),
        new("ChefEndlessTreasureEventTimerKey", "ChefEndlessTreasureEventTimerKey", Rule.IfSaved),
        new("ChefEndlessTreasureEventStatus", "ChefEndlessTreasureEventStatus", Rule.IfSaved),
    ];

    /// <summary>Copies the device's look and progress into a fetched own profile.</summary>
    public static LBUserDetail GetLocalUpdatedUser(LBUserDetail user, int reachLevel)
    {
        // Taken as the caller gives it, even when the profile's own level is higher.
        user.ReachLevel = reachLevel;
        user.ReachTruck = SPrefs.GetInt(DBKeys.LastTruckUnlocked);
        // A blank address does not replace the one in the profile.
        if (SPrefs.GetString(DBKeys.GoogleProfileUrl) is { } url && !string.IsNullOrWhiteSpace(url))
            user.GoogleProfileUrl = url;
        user.IsSelectFBPhoto = CheckIsLoggedInId(SignInPlatform.Facebook);
        // The key's presence is tested rather than its value, so a saved 0 is copied too.
        if (SPrefs.HasKey(DBKeys.AvtarKey))
            user.AvtarPic = SPrefs.GetInt(DBKeys.AvtarKey);
        if (SPrefs.HasKey(DBKeys.FrameKey))
            user.AvtarFrame = SPrefs.GetInt(DBKeys.FrameKey);
        // Only these two words are taken; any other text leaves the profile's value.
        if (SPrefs.GetString(DBKeys.Gender) is "Male" or "Female")
            user.Gender = SPrefs.GetString(DBKeys.Gender);
        // A sign of 0 counts as not chosen and leaves the profile's.
        if (SPrefs.GetInt(DBKeys.ZodiacSigns) > 0)
            user.ZodiacSigns = SPrefs.GetInt(DBKeys.ZodiacSigns);
        return user;
    }

    /// <summary>Copies every device value that differs into the held profile, and answers once whether any did.</summary>
    public static void IsUpdateRequireWithLocalDB(Action<bool> callback)
    {
        var user = CurrentUser.User;
        var isChanged = Apply(user, Leading);
        // The steps are joined with |= because it evaluates its right side even when a change was
        // already found; a short-circuiting || would skip the remaining copies.
        isChanged |= Facebook(user);
        isChanged |= Apply(user, Middle);
        if (user.IsAllLevelCompleted != IsAllLevelCompleted)
            (user.IsAllLevelCompleted, isChanged) = (IsAllLevelCompleted, true);
        // Filled in only while it is 0, so the first known login date is kept.
        if (user.SinceLoginDate == 0 && UserManager.Ticks(DBKeys.LoggedInDate) is { } since)
            (user.SinceLoginDate, isChanged) = (since, true);
        isChanged |= Apply(user, Scores);
        isChanged |= Name(user);
        isChanged |= Apply(user, Events);
        isChanged |= Achievements(user);
        isChanged |= Apply(user, Trailing);
        // The held profile has already been altered by now; the answer tells the caller whether
        // there is something to store.
        callback(isChanged);
    }

    /// <summary>Deletes the device's records of the team and bot competitions.</summary>
    public static void DeleteCurrentUsersEventData()
    {
        string[] events =
        [
            DBKeys.CarRaceEvent,
            DBKeys.TeamTournamentEvent,
            DBKeys.TeamTreasureEvent,
            DBKeys.KeyLeagueEvent,
            DBKeys.SpringSeasonEvent,
            "LikeFeverEvent",
        ];
        foreach (var name in events)
            CheckEventActivateDeActivate.DeleteEventKeys(name, true, true);
        // Some of these are read again by the mirrors: the scores then come back as 0 and
        // WeeklyContestDataKey as empty, which clears the matching profile fields at the next
        // check.
        string[] records =
        [
            "TeamTournamentDataKey",
            "TeamTreasureDataKey",
            "LikeDataKey",
            "SpringDataKey",
            "CarRaceDataKey",
            "KeyLeagueDataKey",
            "LightningClashDataKey",
            "WeeklyContestDataKey",
            "SpringScore",
            "LikeScore",
            "TeamTreasureScore",
            "TeamTournamentScore",
            "KeyLeagueScore",
            "LightningClashScore",
        ];
        foreach (var key in records)
            SPrefs.DeleteKey(key);
    }

    public static void DeleteCurrentUsersLoginCredentials()
    {
        // Device_UserID is not in the list, so UserManager.IsOwn can still recognise a guest's
        // profile by it.
        string[] keys =
        [
            DBKeys.Login_UserID,
            DBKeys.Login_UserName,
            DBKeys.Login_AccountName,
            "Google",
            "Facebook",
            "Apple",
        ];
        foreach (var key in keys)
            SPrefs.DeleteKey(key);
    }

    private static bool Apply(LBUserDetail user, Mirror[] mirrors)
    {
        var isChanged = false;
        // Equals compares the boxed values by content, not by reference. A null text in the
        // profile differs from an empty one on the device, so it counts as a change once and is
        // equal from then on.
        foreach (var mirror in mirrors)
            if (Saved(mirror) is var (isKnown, value) && isKnown && !Equals(mirror.Info.GetValue(user), value))
            {
                mirror.Info.SetValue(user, value);
                isChanged = true;
            }
        return isChanged;
    }

    /// <summary>The device's value of a mirror in the profile field's type, and whether it is to be compared.</summary>
    private static (bool, object?) Saved(Mirror mirror)
    {
        // The field's type decides how the key is read, which keeps the value assignable to that
        // field. An answer of false means that the profile's value stays.
        var (key, type) = (mirror.Saved, mirror.Info.FieldType);
        if (mirror.Rule is Rule.Date or Rule.Stamp)
        {
            if (!SPrefs.HasKey(key))
                return (false, null);
            if (UserManager.Ticks(key) is { } ticks)
                return (true, ticks);
            // Once deleted, a bad Date is no longer found at the next check, while a bad Stamp
            // stays and is tried again.
            if (mirror.Rule == Rule.Date)
                SPrefs.DeleteKey(key);
            return (false, null);
        }
        if (mirror.Rule == Rule.IfSaved && !SPrefs.HasKey(key))
            return (false, null);
        // Whatever is neither int nor bool is read as text, so a field of another type, such as
        // long, needs the Date or Stamp rule.
        object value =
            type == typeof(int) ? SPrefs.GetInt(key)
            : type == typeof(bool) ? SPrefs.GetBool(key)
            : SPrefs.GetString(key);
        return (true, value);
    }

    private static bool Facebook(LBUserDetail user)
    {
        var isLinked = CheckIsLoggedInId(SignInPlatform.Facebook);
        // The account is no longer linked but the profile still names it: the three profile fields
        // are emptied, and the saved picture and photo choice go with them, so the picture is not
        // copied back later.
        if (!isLinked && !string.IsNullOrWhiteSpace(user.FBUserID))
        {
            (user.FBUserID, user.FBProfilePicUrl, user.FBDisplayName) = ("", "", "");
            SPrefs.DeleteKey(DBKeys.FBProfilePicURL);
            SPrefs.SetBool(DBKeys.IsSelectFBPhoto, false);
            return true;
        }
        var isChanged = false;
        if (isLinked && user.FBUserID != SPrefs.GetString("Facebook"))
            (user.FBUserID, isChanged) = (SPrefs.GetString("Facebook"), true);
        // The picture is compared whether or not the account is linked.
        if (SPrefs.HasKey(DBKeys.FBProfilePicURL) && user.FBProfilePicUrl != SPrefs.GetString(DBKeys.FBProfilePicURL))
            (user.FBProfilePicUrl, isChanged) = (SPrefs.GetString(DBKeys.FBProfilePicURL), true);
        return isChanged;
    }

    private static bool Name(LBUserDetail user)
    {
        var saved = SPrefs.GetString(DBKeys.Login_UserName);
        // Nothing to do when both names are present and equal.
        if (
            !string.IsNullOrWhiteSpace(user.DisplayName)
            && !string.IsNullOrWhiteSpace(saved)
            && user.DisplayName == saved
        )
            return false;
        // If either name is blank, a newly generated one goes to both places.
        if (string.IsNullOrWhiteSpace(user.DisplayName) || string.IsNullOrWhiteSpace(saved))
        {
            user.DisplayName = $"User{Dice.Range(100, 999)}";
            SPrefs.SetString(DBKeys.Login_UserName, GameUtilities.GetPlayerLoginName(user.DisplayName));
        }
        // Read again because GetPlayerLoginName may have given the name another form. The device's
        // form wins: a profile with Cook1 and a device with Cook2 ends as Cook2.
        saved = SPrefs.GetString(DBKeys.Login_UserName);
        if (!string.IsNullOrWhiteSpace(saved) && saved != user.DisplayName)
            user.DisplayName = saved;
        return true;
    }

    private static bool Achievements(LBUserDetail user)
    {
        FieldInfo Field(string name) => typeof(LBUserDetail).GetField(name)!;
        // Unescape turns an escaped quote back into a plain one; a text that ends in a lone
        // backslash makes it throw.
        string Unescaped(string key) => Regex.Unescape(SPrefs.GetString(key));
        var isOnServer = SPrefs.HasKey(FirstTimeSavedAchievement);
        if (string.IsNullOrEmpty(user.AchievementDataKey))
        {
            // With no saved achievements, or with an empty text on both sides, there is nothing to
            // hand over.
            if (!SPrefs.HasKey(AchievementKeys[0]) || Unescaped(AchievementKeys[0]) == user.AchievementDataKey)
                return false;
            // The four texts go over together, so a key that is missing on the device arrives as
            // empty.
            foreach (var key in AchievementKeys)
                Field(key).SetValue(user, Unescaped(key));
            SPrefs.SetInt(FirstTimeSavedAchievement, 1);
            return true;
        }
        if (isOnServer)
        {
            // Once uploaded, every saved text counts as a change, so the profile follows the device at every check.
            var isChanged = false;
            foreach (var key in AchievementKeys.Where(SPrefs.HasKey))
            {
                Field(key).SetValue(user, Unescaped(key));
                isChanged = true;
            }
            return isChanged;
        }
        // A new device takes the achievements from the profile.
        foreach (var key in AchievementKeys)
            SPrefs.SetString(key, Regex.Unescape((string?)Field(key).GetValue(user) ?? ""));
        SPrefs.SetInt(FirstTimeSavedAchievement, 1);
        // Only the device was written, so the profile needs no storing.
        return false;
    }
}
