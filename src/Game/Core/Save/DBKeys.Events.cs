/*
 * Gives the texts under which the state of live, team and competition events is saved, so that the
 * code that writes a value and the code that reads it agree on the key. Most texts are constants
 * and can't change during a run. The names of some events' own records are static properties
 * instead, which can be given another name while the game runs and are back at their default in
 * the next run. Nothing here touches the store itself; the leaderboard members of this class, for
 * example, pass the last four keys to SPrefs.
 */
namespace Brisketvale.Game.Core;

public static partial class DBKeys
{
    // Solo live events
    public const string IsCurretlyRunningSignatureEvent = "IsCurretlyRunningSignatureEvent";
    public const string StartDateForSignatureEvent = "StartDateForSignatureEvent";
    public const string SignatureDishCurrentTask = "SignatureDishCurrentTask";
    /// <summary>
    /// The spelling Curretly is part of the saved text here and in most of the running flags, while
    /// the weekly hunt's flag has Currently. Use the constant and don't build such a key from an
    /// event's name, or the flag is looked up under a different text.
    /// </summary>
    public const string IsCurretlyRunningEventChefDelivery = "IsCurretlyRunningEventChefDelivery";
    public const string ChefDeliveryCard = "ChefDeliveryCard";
    public const string IsCurretlyRunningEventDice = "IsCurretlyRunningEventDice";
    public const string StartDateForDiceEvent = "StartDateForDiceEvent";
    public const string DiceSpoonCount = "DiceSpoonCount";
    public const string IsCurretlyRunningEventFlower = "IsCurretlyRunningEventFlower";
    public const string StartDateForFlowerEvent = "StartDateForFlowerEvent";
    public const string TotalFlowersInDB = "TotalFlowersInDB";
    public const string IsCurretlyRunningGrossaryEvent = "IsCurretlyRunningGrossaryEvent";
    public const string StartDateForGrossaryEvent = "StartDateForGrossaryEvent";
    public const string IsCurretlyRunningPickPlateEvent = "IsCurretlyRunningPickPlateEvent";
    /// <summary>
    /// A constant, so this event's record keeps one name, where SpringSeasonEvent can be given
    /// another during a run.
    /// </summary>
    public const string BonusLevelEvent = "BonusLevelEvent";
    public const string BonusLevelScore = "BonusLevelScore";
    public const string BonusLevelDataKey = "BonusLevelDataKey";
    public const string BonusLevelEndOnRound = "BonusLevelEndOnRound";
    public const string IsCurretlyRunningSpringSeasonEvent = "IsCurretlyRunningSpringSeasonEvent";
    /// <summary>
    /// Assigning a new name changes this string alone: it moves no saved value, so what was stored
    /// under the old name stays there. The new name isn't saved here either. After a restart the
    /// property is "SpringSeasonEvent" again, and code that reads the record before the name is set
    /// once more looks under that default.
    /// </summary>
    public static string SpringSeasonEvent { get; set; } = "SpringSeasonEvent";
    public const string SpringScore = "SpringScore";
    public const string SpringDataKey = "SpringDataKey";
    public const string IsCurretlyRunningBuildupEvent = "IsCurretlyRunningBuildupEvent";
    public const string IsCurrentlyRunningWeeklyHunt = "IsCurrentlyRunningWeeklyHunt";
    public const string WeaklyHuntCurrentProgress = "WeaklyHuntCurrentProgress";
    /// <summary>
    /// The text differs from the constant's name, so look for HuntKeyGiftCollectedInfos when
    /// tracing this value in saved data.
    /// </summary>
    public const string WeaklyHuntGiftCollectedInfosKey = "HuntKeyGiftCollectedInfos";
    public const string ActiveHuntID = "ActiveHuntID";
    public const string DayTimerKeyForHunt = "DayTimerKeyForHunt";
    public const string WeeklyFirstTimeOpenKey = "WeeklyFirstTimeOpenKey";
    public const string ActiveHarvesType = "ActiveHarvesType";
    public const string ActiveDishSubHarvestType = "ActiveDishSubHarvestType";
    public const string HarvestCurrentProgress = "HarvestCurrentProgress";
    public const string FoodRushData = "FoodRushData";
    public const string TotalCustomerServed = "TotalCustomerServed";
    public const string TotalFoodRushChestCollect = "TotalFoodRushChestCollect";
    public const string HarvestActiveCellID = "HarvestActiveCellID";
    public const string lastHarvestEndDate = "lastHarvestEndDate";
    public const string DishHarvestFirstTimePlay = "DishHarvestFirstTimePlay";
    public const string DishHarvestActiveStatus = "DishHarvestActiveStatus";
    public const string CookingHarvestActiveStatus = "CookingHarvestActiveStatus";
    public const string cookingHarvestSaveData = "cookingHarvestSaveData";
    public const string IsCurretlyRunningChefFortuneEvent = "IsCurretlyRunningChefFortuneEvent";
    public const string StartDateForChefFortuneEvent = "StartDateForChefFortuneEvent";
    public const string ChefFortuneCapCounter = "ChefFortuneCapCounter";
    /// <summary>
    /// Saved as ChefFortuneCurrentChestCounter, with Current in the text alone. Putting nameof in
    /// place of the literal would point to a new key and leave the value that players already have
    /// behind under the old one.
    /// </summary>
    public const string ChefFortuneChestCounter = "ChefFortuneCurrentChestCounter";
    public const string ChefFortuneChestBoosterCounter = "ChefFortuneChestBoosterCounter";
    public const string ChefFortuneChestSpoonCounter = "ChefFortuneChestSpoonCounter";
    public const string ChefFortuneSpoonBuy = "ChefFortuneSpoonBuy";
    public const string ChefFortuneBoosterBuy = "ChefFortuneBoosterBuy";
    public const string ChefFortuneData = "ChefFortuneData";
    public const string totalSaleOfferCollectedRewardCount = "totalSaleOfferCollectedRewardCount";
    public const string totalSpoonTreasureCollectedRewardCount = "totalSpoonTreasureCollectedRewardCount";
    public const string totalBoosterTreasureCollectedRewardCount = "totalBoosterTreasureCollectedRewardCount";
    public const string EndlessTreasureEndDate = "EndlessTreasureEndDate";
    public const string IsCurretlyRunningEndlessTreasureEvent = "IsCurretlyRunningEndlessTreasureEvent";
    public const string BoosterRushEvent = "BoosterRushEvent";

    /// <summary>Zuvu Varir's record; its start check renames it when it starts the event itself.</summary>
    public static string FrozenQuestEvent { get; set; } = "FrozenQuestEvent";

    // Team and competition events. A competition's start check renames its record to its calendar's name as it starts.
    public const string IsCurretlyRunningTeamTournamentEvent = "IsCurretlyRunningTeamTournamentEvent";
    /// <summary>
    /// Read this at each use rather than keeping a copy, because a copy taken before a rename goes
    /// on naming the old record. Being a property, it can't serve as a case label, an attribute
    /// argument or a default parameter value, as the constants around it can.
    /// </summary>
    public static string TeamTournamentEvent { get; set; } = "TeamTournamentEvent";
    public const string TeamTournamentScore = "TeamTournamentScore";
    public const string TeamTournamentDataKey = "TeamTournamentDataKey";
    /// <summary>
    /// The text is that of TeamTournamentScore with _Date added, so a search by that prefix matches
    /// both. They are still two keys, and deleting one leaves the other.
    /// </summary>
    public const string TeamTournamentScore_Date = "TeamTournamentScore_Date";
    public const string IsCurretlyRunningTeamTreasureEvent = "IsCurretlyRunningTeamTreasureEvent";
    public static string TeamTreasureEvent { get; set; } = "TeamTreasureEvent";
    public const string TeamTreasureDataKey = "TeamTreasureDataKey";
    public const string TeamTreasureScore = "TeamTreasureScore";
    public const string TeamTreasureScore_Date = "TeamTreasureScore_Date";
    public const string IsCurretlyRunningKeyLeagueEvent = "IsCurretlyRunningKeyLeagueEvent";
    public static string KeyLeagueEvent { get; set; } = "KeyLeagueEvent";
    public const string KeyLeagueScore = "KeyLeagueScore";
    public const string KeyLeagueDataKey = "KeyLeagueDataKey";
    public const string IsCurretlyRunningCarRaceEvent = "IsCurretlyRunningCarRaceEvent";
    public static string CarRaceEvent { get; set; } = "CarRaceEvent";
    public const string CarRaceDataKey = "CarRaceDataKey";
    public const string CarRaceScore = "CarRaceScore";
    public const string IsCurretlyRunningLikeFeverEvent = "IsCurretlyRunningLikeFeverEvent";
    public static string LikeFeverEvent { get; set; } = "LikeFeverEvent";
    /// <summary>
    /// Lacks the Fever of LikeFeverEvent, as does LikeDataKey, so these two keys can't be derived
    /// from the event's name by adding a suffix.
    /// </summary>
    public const string LikeScore = "LikeScore";
    public const string LikeDataKey = "LikeDataKey";
    public const string IsCurretlyRunningLightningClashEvent = "IsCurretlyRunningLightningClashEvent";
    public static string LightningClashEvent { get; set; } = "LightningClashEvent";
    public const string LightningClashDataKey = "LightningClashDataKey";
    public const string LightningClashScore = "LightningClashScore";
    public const string WeeklyContestDataKey = "WeeklyContestDataKey";
    public const string TeamQuestEvent = "TeamQuestEvent";
    public const string DailyLeaderBoardScore = "DailyLeaderBoardScore";
    /// <summary>
    /// Holds ticks as decimal text, because PeriodDate reads it with GetString and long.TryParse.
    /// Other text under this key, such as a formatted date, is read as 0.
    /// </summary>
    public const string DailyLeaderBoardDate = "DailyLeaderBoardDate";
    /// <summary>
    /// Depends on the date saved beside it: IncreaseScore goes by that date to decide between
    /// adding 1 to this number and starting again at 1.
    /// </summary>
    public const string WeeklyLeaderBoardScore = "WeeklyLeaderBoardScore";
    public const string WeeklyLeaderBoardDate = "WeeklyLeaderBoardDate";
}
