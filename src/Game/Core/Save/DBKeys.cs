/*
 * Names the values that SPrefs and MyDB read and write. All gathers the texts once by reflection
 * when the class is initialised, and takes the public string constants from every partial piece of
 * the class. A new key therefore joins by itself, while numbers, private constants and properties
 * stay out; strings that are no keys, such as DefaultCountry and the patterns with {0}, come in
 * too. A name carries no type: SPrefs keeps separate string, integer, float and bool entries under
 * one key, so a value must be read with the type it was written in.
 */
using System.Reflection;

namespace Brisketvale.Game.Core;

/// <summary>The names of the saved values. Saves and the cloud hold these texts, so their spelling is fixed.</summary>
public static partial class DBKeys
{
    /// <summary>Every name here, so that the save can tell a damaged number under one of them from a sound one.</summary>
    public static IReadOnlyCollection<string> All { get; } =
    [
        .. typeof(DBKeys)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral && field.FieldType == typeof(string))
            .Select(field => (string)field.GetRawConstantValue()!)
            .Distinct(),
    ];

    // Currencies, lives, boosters and chances
    public const string GameTotalCoins = "GameTotalCoins";
    /// <summary>
    /// A new player starts with 50. If SaveRewardData spends 60 of them, the result of -10 is not
    /// stored: the stock goes back to 50 and its offline counter to 0.
    /// </summary>
    public const string GameTotalDiamonds = "GameTotalDiamonds";
    /// <summary>
    /// Starts at 5. StockKeyOf maps no reward to this key, so SaveRewardData and the ledger leave
    /// it alone.
    /// </summary>
    public const string LifeStorage = "LifeStorage";
    public const string InboxLivesKey = "InboxLivesKey";
    public const string Daily60minlife = "Daily60minlife";
    public const string NoBurnBoosterStorage = "NoBurnBoosterStorage";
    public const string TwoXBoosterStorage = "TwoXBoosterStorage";
    public const string InstaCookBoosterStorage = "InstaCookBoosterStorage";
    public const string AutoServeBoosterStorage = "AutoServeBoosterStorage";
    public const string InstaServeBoosterStorage = "InstaServeBoosterStorage";
    public const string CandyBoosterStorage = "CandyBoosterStorage";
    public const string CandyBoosterStorageLimit = "CandyBoosterStorageLimit";
    public const string MagicBoosterStorage = "MagicBoosterStorage";
    /// <summary>
    /// Stock of ExtraChanceTime; the two below belong to ExtraChanceCustomer and
    /// ExtraChanceThreeConstraint. New players get 3 of each.
    /// </summary>
    public const string ChancesOutOfTime = "ChancesOutOfTime";
    public const string ChancesOutOfCustomer = "ChancesOutOfCustomer";
    public const string ChancesSpecialConstraint = "ChancesSpecialConstraint";
    public const string UnlockedMagicBooster = "UnlockedMagicBooster";
    public const string UnlockedCandy = "UnlockedCandy";
    public const string UnlockedNoBurn = "UnlockedNoBurn";
    public const string UnlockedInstaCook = "UnlockedInstaCook";
    public const string UnlockedInstaServe = "UnlockedInstaServe";
    public const string UnlockedTwoX = "UnlockedTwoX";
    /// <summary>
    /// Despite its name this goes after a stock's key, as in GameTotalCoinsOfflinePrefix. That
    /// entry counts the net amount spent while signed out or offline: spending 30 and then earning
    /// 10 adds 20, and earning more than was spent makes it negative.
    /// </summary>
    public const string OfflinePrefix = "OfflinePrefix";

    // Candy store
    public const string CandyStorageLastPosValue = "CandyStorageLastPosValue";
    public const string CandyStorageLastAchivedPos = "CandyStorageLastAchivedPos";
    public const string CandyLastUpgradeCost = "CandyLastUpgradeCost";
    public const string CandyHoursCounter = "CandyHoursCounter";
    public const string CandyMytime = "CandyMytime";
    public const string MTimeCandy = "MTimeCandy";
    public const string STimeCandy = "STimeCandy";
    public const string CandyStartHour = "CandyStartHour";
    public const string CandyTotalLastSeconds = "CandyTotalLastSeconds";
    public const string CandyClaimReady = "CandyClaimReady";
    public const string NewDayCandyStore = "NewDayCandyStore";

    // Progress: levels, trucks and keys
    public const string LastTruckUnlocked = "LastTruckUnlocked";
    public const string TotalPlayedLevel = "TotalPlayedLevel";
    public const string LastPlayedLevel = "LastPlayedLevel";
    public const string LastHighestLevelCompleted = "LastHighestLevelCompleted";
    public const string LastHighestLevelPlayed = "LastHighestLevelPlayed";
    /// <summary>
    /// Starts at 1. IsAutoNextLevelComplete compares it with levelToAutoNext, which is -1, so
    /// neither 1 nor an absent value, read as 0, satisfies it.
    /// </summary>
    public const string LastHighestLevelUnlocked = "LastHighestLevelUnlocked";
    public const string TotalKeysToCollect = "TotalKeysToCollect";
    public const string BoxKeyCounter = "BoxKeyCounter";
    public const string KeysOfLevels = "KeysOfLevels";
    public const string LocalKey_ = "LocalKey_";
    public const string ServerKey_ = "ServerKey_";
    public const string IsTruck1LevelsCompleted = "IsTruck1LevelsCompleted";
    public const string AllTruckCompleted = "AllTruckCompleted";
    public const string AllLevelCompleted = "AllLevelCompleted";
    public const string FirstTimeUnlockedLevel = "FirstTimeUnlockedLevel";
    public const string GameLevelFailCount = "GameLevelFailCount";
    public const string GameFailedCounterSpecailOffer = "GameFailedCounterSpecailOffer";
    public const string AutoIncrementLevel = "AutoIncrementLevel";
    public const string OfflineCurrentTruckKey = "OfflineCurrentTruckKey";
    public const string OfflineAllTrucksKey = "OfflineAllTrucksKey";
    public const string IsOldGameData = "IsOldGameData";
    /// <summary>
    /// Its presence matters, not its value: OnCreated takes a save without this key for a new
    /// player, and the first run stores 0 here to mark the save as begun.
    /// </summary>
    public const string IsFreshGameInstalled = "IsFreshGameInstalled";
    public const string TotalCoinSpentOnUpgrade = "TotalCoinSpentOnUpgrade";
    public const string TotalGemsSpentOnUpgrade = "TotalGemsSpentOnUpgrade";
    public const string BundleLevelDataKey = "BundleLevelDataKey";
    public const string MaxLevelInBuild = "MaxLevelInBuild";
    /// <summary>
    /// Start of a flag's key, completed with the truck number and the version: truck 40 gives
    /// ForceFullyTruck_40_1.9.1. The version in the key keeps one version's flag from counting for
    /// another.
    /// </summary>
    public const string ForceFullyTruck_ = "ForceFullyTruck_";

    // Patterns, to be filled with a level and a sub-level
    public const string LevelFailedString = "LevelFailed_{0}_{1}";
    /// <summary>
    /// Formatting with level 3 and sub-level 2 gives LevelAttempt_3_2. All holds only the unfilled
    /// pattern, so an exact search there does not find the filled key.
    /// </summary>
    public const string LevelAttemptString = "LevelAttempt_{0}_{1}";
    public const string LevelSCFailedString = "LevelSCFailed_{0}_{1}";

    // Minigames
    public const string CurrentMinigameNumber = "CurrentMinigameNumber";
    public const string MinigameSavePlayerpref = "MinigameSavePlayerpref";

    // Timers and clock
    public const string NewDayForTimer = "NewDayForTimer";
    /// <summary>
    /// An integer, which test mode sets to 1. InfiniteHeartTime does not touch it but extends the
    /// end time stored as text under UnlimitedPlayTimeTimer.
    /// </summary>
    public const string UnlimitedPlayTime = "UnlimitedPlayTime";
    public const string TimeOfToday = "TimeOfToday";
    public const string LastMTimer = "LastMTimer";
    public const string LastSTimer = "LastSTimer";
    public const string HeartTimer = "HeartTimer";
    public const string DailyTaskHoursCounter = "DailyTaskHoursCounter";
    public const string SaleOfferTimer = "SaleOffer";
    public const string AdsDisplayTimer = "AdsDisplayTimer";
    public const string SpinnerCount = "SpinnerCount";
    public const string SpinnerLastTime = "SpinnerLastTime";
    public const string LastDate = "LastDate";
    public const string LastHrsSpinner = "LastHrsSpinner";
    public const string LastMinSpinner = "LastMinSpinner";
    public const string LastSecSpinner = "LastSecSpinner";
    public const string SpinTimer = "SpinTimer";
    public const string SpinnerPurchasedCount = "SpinnerPurchasedCount";
    public const string FirstTimeFreeSpin = "FirstTimeFreeSpin";
    public const string SpinnerTimer = "SpinnerTimer";
    public const string SpinnerTimerLastClaimDate = "SpinnerTimerLastClaimDate";

    // Settings and one-time flags
    public const string MusicVolume = "MusicVolume";
    /// <summary>
    /// A float, like the music volume. Store it with SPrefs.SetFloat, because SETDATA without a
    /// type would round 0.4 to the integer 0.
    /// </summary>
    public const string SoundVolume = "SoundVolume";
    public const string Notification = "Notification";
    public const string Hint = "Hint";
    public const string MultiLagSelect = "MultiLagSelect";
    public const string MoveToDustbinMode = "MoveToDustbinMode";
    public const string IsNewFormat = "IsNewFormatKey4";
    public const string IsInviteOnce = "IsInviteOnce";
    public const string isLocalNotificationSet = "isLocalNotificationSet";
    public const string lastUpdateVersion = "lastUpdateVersion";
    public const string HarvestUnlockPanelShowen = "HarvestUnlockPanelShowen";
    public const string AdToggle = "AdToggle";
    public const string NotificationAllowedLevel = "NotificationAllowedLevel";
    public const string FirstMulti = "FirstMulti";
    public const string IsGlobalChatWarningShowen = "IsGlobalChatWarningShowen";
}
