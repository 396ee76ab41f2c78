namespace Brisketvale.Game.SoloEvents;

/// <summary>What a step of a harvest counts. Every Dish Harvest step counts dishes; a Cooking Harvest step one kind of the rest.</summary>
public enum MyHarvestType
{
    DishHarvest = 0,
    CookingHarvestDish = 1,
    CookingHarvestCoin = 2,
    CookingHarvestCustomer = 3,
    CookingHarvest3XCombo = 4,
    CookingHarvest4XCombo = 5,
    CookingHarvest5XCombo = 6,
}
