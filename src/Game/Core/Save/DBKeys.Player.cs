/*
 * Gives the texts that key the player's own saved values: tasks, streaks and rewards, then
 * identity and profile, then passes, offers and ads. The text alone links a value written in one
 * run to its read in a later one. A changed text therefore leaves behind what players had saved,
 * while renaming a constant does no such harm, because each text is a literal. Two constants with
 * the same text would share one value in the store.
 */
namespace Brisketvale.Game.Core;

public static partial class DBKeys
{
    // Daily tasks, achievements, streaks and daily rewards
    public const string TotalDailyTask = "TotalDailyTaskCompleted";
    public const string DailyTaskKeyAnyBooster = "DailyTaskKeyAnyBooster";
    public const string DailyTaskKeyCoin = "DailyTaskKeyCoin";
    public const string DailyTaskKeyDish = "DailyTaskKeyDish";
    public const string DailyTaskKeyDiamond = "DailyTaskKeyDiamond";
    public const string DailyTaskKeyLike = "DailyTaskKeyLike";
    public const string DailyTaskKeyCandyBooster = "DailyTaskKeyCandyBooster";
    public const string DailyTaskKeyTwoXCoin = "DailyTaskKeyTwoXCoin";
    public const string DailyTaskKeyComboCoins = "DailyTaskKeyComboCoins";
    public const string DailyTaskKeyTips = "DailyTaskKeyTips";
    /// <summary>
    /// Name and text differ here: the text has a capital S in Shift. It also has no Key after
    /// DailyTask, unlike most of its neighbours, so the task keys can't be put together from one
    /// prefix.
    /// </summary>
    public const string DailyTaskExtrashift = "DailyTaskExtraShift";
    public const string DailyTaskWinThreeStarLevel = "DailyTaskWinThreeStarLevel";
    public const string DailyTaskKeyKeysCollect = "DailyTaskKeyKeysCollect";
    public const string DailyTaskKeyKitchenUpgrade = "DailyTaskKeyKitchenUpgrade";
    public const string DailyTaskKeyCustomerServe = "DailyTaskKeyCustomerServe";
    public const string DailyTaskKeyWatchAD1 = "DailyTaskKeyWatchAD1";
    public const string Achievement = "Achievement";
    public const string StreakCount = "StreakCount";
    public const string MaxStreakCount = "MaxStreakCount";
    public const string CardFound = "CardFound";
    public const string SetCompleted = "SetCompleted";
    public const string CardCollectionData = "CardCollectionData";
    /// <summary>
    /// Continious is the saved spelling. The constant may be renamed, but the text has to stay for
    /// the stored value to be found.
    /// </summary>
    public const string MaxContiniousDayPlayed = "MaxContiniousDayPlayed";
    public const string DailyRewardIndexKey = "DailyRewardIndexKey";
    public const string DailyRewardClaimedKey = "DailyRewardClaimedKey";
    public const string DailyRewardStreak = "DailyRewardStreak";
    public const string DailyRewardClaimedDay = "DailyRewardClaimedDay";
    public const string DailyRewardCurrentDateKey = "DailyRewardCurrentDateKey";
    public const string DailyRewardNextDateKey = "DailyRewardNextDateKey";
    public const string DailyFirst6DaySaved = "DailyFirst6DaySaved";
    public const string lastWelcomeBackRewardDay = "lastWelcomeBackRewardDay";
    public const string lastWelcomeBackRewardDate = "lastWelcomeBackRewardDate";
    public const string lastWelcomeBackRewardDate_StartTime = "lastWelcomeBackRewardDate_StartTime";
    public const string TodaysRewardID = "TodaysRewardID";
    public const string DailyBoosterRewardGenerated = "DailyBoosterRewardGenerated";
    public const string DayStringBoosterReward = "DayStringBoosterReward";

    // Identity and profile
    public const string Login_UserID = "Login_UserID";
    /// <summary>
    /// A key of its own beside Login_UserID, so writing one id leaves the other as it was.
    /// </summary>
    public const string Device_UserID = "Device_UserID";
    public const string IsWriteDeviceIDData = "IsWriteDeviceIDData";
    public const string Login_UserName = "Login_UserName";

    /// <summary>The account's name that a sign-in saved as the player's, until the stored profile is read.</summary>
    public const string Login_AccountName = "Login_AccountName";
    public const string IsProfileSavedOnce = "IsProfileSavedOnce";
    /// <summary>
    /// The text lacks the FB that the constant's name and FBDisplayName carry, so a search of saved
    /// data for keys starting with FB misses this one.
    /// </summary>
    public const string FBProfilePicURL = "ProfilePicURL";
    public const string FBDisplayName = "FBDisplayName";
    public const string GoogleProfileUrl = "GoogleProfileUrl";
    public const string LoggedInDate = "LoggedInDate";
    public const string ZodiacSigns = "ZodiacSigns";
    public const string SloganKey = "SloganKey";
    public const string IsCollectFBReward = "IsCollectFBReward";
    public const string IsCollectGoogleReward = "IsCollectGoogleReward";
    public const string AvtarKey = "AvtarKey";
    public const string FrameKey = "FrameKey";
    public const string TeamIconKey = "TeamIconKey";
    public const string IsSelectFBPhoto = "IsSelectFBPhoto";
    /// <summary>
    /// Gender and Country are bare words with no prefix to set them apart. Before adding a key
    /// elsewhere, check that its text isn't one of these, or the two values overwrite each other.
    /// </summary>
    public const string Gender = "Gender";
    public const string Country = "Country";
    public const string TwoLetterISORegionName = "TwoLetterISORegionName";
    public const string IsTier1Country = "IsTier1Country";
    public const string EmailEntrysForDBDocument = "EmailEntrysForDBDocument";
    public const string UserUniqueIDForDataSave = "UserUniqueIDForDataSave";
    public const string MyUserGroupId = "MyUserGroupId";

    // Season pass, offers, ads and analytics
    public const string SeasonPassDataKey = "SeasonPassDataKey";
    public const string seasonPassActiveID = "seasonPassActiveID";
    public const string seasonPassCollectedRewardsIDs = "seasonPassCollectedRewardsIDs";
    public const string seasonPassPurchaseIDs = "seasonPassPurchaseIDs";
    public const string seasonPassCollectedKeyCount = "seasonPassCollectedKeyCount";
    public const string seasonPasseslevelPlayCount = "seasonPasseslevelPlayCount";
    public const string seasonPassStartTime = "seasonPassStartTime";
    public const string seasonPassCompleteTime = "seasonPassCompleteTime";
    public const string seasonPassDataModified = "seasonPassDataModified";
    public const string CurrentChangableSeasonPassIndex = "CurrentChangableSeasonPassIndex";
    /// <summary>
    /// Holds a short code and not its own name, as do GemPass and HalloweenPass. The codes can't be
    /// worked out from the names, so search for both the constant and its text when tracing a pass.
    /// CookPassDataKey, CookPassEvent and CookPassScore don't contain the code and have to be
    /// changed separately.
    /// </summary>
    public const string CookPass = "QWSP";
    public const string GemPass = "GMSP";
    public const string HalloweenPass = "NSPSP";
    public const string CookPassDataKey = "CookPassDataKey";
    public const string CookPassEvent = "CookPassEvent";
    public const string CookPassScore = "CookPassScore";
    public const string vipOfferPlayerDataKey = "vipOfferPlayerDataKey";
    /// <summary>
    /// A separate key from vipOfferPlayerDataKey: a value written under one isn't seen under the
    /// other, so check which of the two a caller uses before changing it.
    /// </summary>
    public const string vipOfferPlayerDataKeyNew = "vipOfferPlayerDataKeyNew";
    public const string IsVIP = "IsVIP";
    public const string LastOpenStarterPack = "LastOpenStarterPack";
    public const string LastBoughtStarterPack = "LastBoughtStarterPack";
    /// <summary>
    /// Extends the text of LastBoughtStarterPack, so deleting that key doesn't remove this one.
    /// </summary>
    public const string LastBoughtStarterPack_Priority = "LastBoughtStarterPack_Priority";
    /// <summary>
    /// Here New is in the text alone, whereas vipOfferPlayerDataKeyNew has it in the name too.
    /// Dropping it to match the constant would make the game look for the saved value under another
    /// key.
    /// </summary>
    public const string NoAds_PurchasedKey = "NoAds_PurchasedKeyNew";
    public const string PurchaseCounter = "PurchaseCounter";
    public const string FullScreenAdsCounter = "FullScreenAdsCounter";
    public const string TimeGapForIntersitalAd = "TimeGapForIntersitalAd";
    public const string TotalAdImpression = "TotalAdImpression";
    public const string TotalRewardWatchedCounter = "TotalRewardWatchedCounter";
    public const string AdWordEvent = "AdWordEvent";
    public const string FirstLevelStartEvent = "FirstLevelStartEvent";
}
