/*
 * Builds the analytics entries for rewards granted under one title. Callers set the title and the
 * player's position, add rewards through AddScore or the inherited AddRewards, and then call
 * ToDictionary. The title also selects a calendar event, whose row in the shared event list gives
 * the unlock level. Position and amounts come from RewardFigures.
 */
using Brisketvale.Game.Content;
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.AdsAnalytics;

/// <summary>The rewards handed out under one title.</summary>
public sealed class ByteBrewEventsRewards : RewardFigures
{
    public string Eventname { get; init; } = "";
    public DayOfWeek WeekDay { get; init; }

    /// <summary>
    /// Titles are matched exactly, punctuation included: "Dice Event Rewards" has no exclamation
    /// mark, while most others do. Several titles may share one event. A title that matches nothing
    /// gives null, so GetUnlockedAt finds no row and answers 0; a renamed title must be changed
    /// here too.
    /// </summary>
    private EventCalenderName? Calendar =>
        Eventname switch
        {
            "Dice Event Rewards" => EventCalenderName.Dice,
            "Zuvi Zuda Event Rewards!" => EventCalenderName.FoodRush,
            "Team Treasure Rewards!" => EventCalenderName.TeamTreasure,
            "TeamTournament Event Rewards!" => EventCalenderName.TeamTournamnet,
            "Dish Harvest Rewards!" or "Signature Dish Rewards!" => EventCalenderName.SignatureDish,
            "Cooking Harvest Rewards!" => EventCalenderName.CookingHarvest,
            "KeyLeague Event Rewards!" => EventCalenderName.KeyLeague,
            "Vuza Zozidir Event Rewards!" or "Chef Booster Fortune!" or "Chef Gem Fortune!" =>
                EventCalenderName.ChefFortune,
            "Endless Treasure Rewards!" or "Gem Treasure Rewards!" or "Booster Treasure Rewards!" =>
                EventCalenderName.EndlessTreasure,
            "Color Event Rewards!" => EventCalenderName.ColorEvent,
            "Like Fever Rewards!" => EventCalenderName.LikeFever,
            "Spring Season Rewards!" => EventCalenderName.SpringSeason,
            "Car Race Rewards!" => EventCalenderName.CarRace,
            "Weekly Hunt Rewards!" => EventCalenderName.WeeklyHunt,
            "Team Quest Event Rewards!" => EventCalenderName.TeamQuest,
            "BuildUp Event Rewards!" => EventCalenderName.BuildUp,
            "LightningClash Event Rewards!" => EventCalenderName.LightningClash,
            "Zuvu Varir Rewards!" => EventCalenderName.LavaQuest,
            "Chef Delivery Rewards!" => EventCalenderName.ChefDelivery,
            "Vodu Dedi Rewards!" or "Spoon Pass Rewards!" or "Season Pass Rewards!" => EventCalenderName.CookPass,
            "Grocery Event Rewards!" => EventCalenderName.Grocery,
            "Bonus Level Rewards!" => EventCalenderName.BonusLevel,
            _ => null,
        };

    /// <summary>
    /// Rewards of the same type add up rather than replace each other.
    /// </summary>
    public void AddScore(RewardDataType reward) => AddRewards(reward);

    /// <summary>The level at which the title's event unlocks; 0 when it has no calendar.</summary>
    public int GetUnlockedAt() =>
        AlwaysAliveScript.instance.OrNull()?.eventList.Find(row => row.EventName == Calendar) switch
        {
            null => 0,
            { unlockedType: UnlockedType.LevelType } row => row.UnlockedAt,
            var row => TrucksLevelMaintain.instance.OrNull()?.CurrentTruckStart(row.UnlockedAt) + 1 ?? 0,
        };

    /// <summary>
    /// A row of LevelType holds the level itself. For other rows UnlockedAt is handed to
    /// CurrentTruckStart and 1 is added: a start of 40 gives 41. If TrucksLevelMaintain is absent,
    /// the null passes through the addition and becomes 0.
    /// </summary>
    public Dictionary<string, string> ToDictionary()
    {
        EventEntries entries = new() { { "Eventname", Eventname }, { "WeekDay", WeekDay.ToString() } };
        entries.AddLevel(Truck, Level, SubLevel);
        AddReach(entries);
        entries.AddAboveZero("Event_Levelunlock", GetUnlockedAt());
        AddAmounts(entries);
        return entries.WithTesterMark();
    }
}
