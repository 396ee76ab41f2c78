/*
 * Tells dish harvests from cooking harvests, which are split further by dish, coin, customer and
 * combo size.
 */
namespace Brisketvale.Game;

/// <summary>What a harvest event collects.</summary>
[Placeholder]
public enum MyHarvestType
{
    DishHarvest,

    CookingHarvestDish,

    CookingHarvestCoin,

    CookingHarvestCustomer,

    CookingHarvest3XCombo,

    CookingHarvest4XCombo,

    CookingHarvest5XCombo,
}
