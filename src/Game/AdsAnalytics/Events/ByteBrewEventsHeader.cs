/*
 * Holds the fixed texts that serve as event names for ByteBrewEvents.GameEventsEvent, and derives
 * a save key from such a text. A text therefore acts as an identifier: changing one starts a new
 * event in the reports and, through PlayedLevelKey, leaves a count saved under the former key
 * unread.
 */
namespace Brisketvale.Game.AdsAnalytics;

/// <summary>The names under which the live features report.</summary>
public static class ByteBrewEventsHeader
{
    public const string CarRace = "Car Race";
    public const string LikeFever = "Like Fever";
    public const string SpringSeason = "Spring Season";
    public const string TeamTreasure = "Team Treasure";
    public const string KeyLeague = "Key League";
    public const string WeeklyChallenge = "Weekly Challenge";
    public const string EndlessTreasure = "Endless Treasure";
    public const string TeamTournament = "Team Tournament";
    public const string MysteryBox = "Mystery Box";
    /// <summary>
    /// The text doesn't follow the identifier here, nor in FoodRush, ChefFortune and CookPass, so
    /// search the reports for the value and not for the constant's name.
    /// </summary>
    public const string LavaQuest = "Zuvu Varir";
    public const string PlayTime = "Play Time";
    public const string Daily100Days = "Daily 100 Days";
    public const string GiftOfTheDay = "Gift Of The Day";
    public const string BoosterRush = "Booster Rush";
    public const string WelcomeBack = "Welcome Back";
    public const string UpdateVersion = "Update Version";
    public const string FoodRush = "Zuvi Zuda";
    public const string Achivement = "Achivement";
    public const string Multiplayer = "Multiplayer";
    public const string DiceEvent = "Dice Event";
    public const string DailyTask = "Daily Task";
    public const string TeamQuest = "Team Quest";
    public const string ChefFortune = "Vuza Zozidir";
    public const string DishHarvest = "Dish Harvest";
    public const string CookPass = "Vodu Dedi";
    public const string GroceryEvent = "Grocery Event";
    public const string Spinner = "Spinner";
    public const string FlowerEvent = "Flower Event";
    public const string ChefDelivery = "Chef Delivery";
    public const string CookingHarvest = "Cooking Harvest";
    public const string SignatureDish = "Signature Dish";
    public const string PickPlate = "Pick Plate";
    public const string FreeCoins = "Free Coins";

    /// <summary>
    /// Appended to an event name to form the save key: CarRace gives "Car Race_Level".
    /// </summary>
    public const string Level = "_Level";

    /// <summary>The save key under which a feature counts the levels played while it runs.</summary>
    public static string PlayedLevelKey(string eventName) => eventName + Level;
}
