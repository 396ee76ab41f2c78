namespace Brisketvale.Game.SoloEvents;

/// <summary>The grocery foods. The number also picks the customer's token, the stock key and the reward kind.</summary>
public enum FoodType
{
    Brinjal = 0,
    Can = 1,
    Egg = 2,
    Tomato = 3,
    Milk = 4,
}
