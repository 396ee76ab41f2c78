/*
 * Numbers the calendar kinds by position, from CookPass at 0 to BonusLevel at 24, so inserting or
 * moving a name shifts the values after it.
 */
namespace Brisketvale.Game.LiveEvents;

/// <summary>The kinds of event that have a calendar.</summary>
public enum EventCalenderName
{
    CookPass,
    EndlessTreasure,
    ChefFortune,
    WeeklyHunt,
    FoodRush,
    ChefDelivery,
    CookingHarvest,
    ColorEvent,
    LikeFever,
    TeamTournamnet,
    SpringSeason,
    BoosterRush,
    KeyLeague,
    TeamTreasure,
    CarRace,
    PickPlate,
    SignatureDish,
    Grocery,
    LightningClash,
    Dice,
    BuildUp,
    TeamQuest,
    LavaQuest,
    DishHarvest,
    BonusLevel,
}
