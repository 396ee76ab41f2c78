/*
 * Turns the name of a pressed station into one step of loading, plating or topping, done by
 * helpers inherited from TruckClickScript.
 */
using static Brisketvale.Game.Kitchen.KitchenStates;

namespace Brisketvale.Game.Kitchen;

/// <summary>Hot dogs: mustard may take pickles, and salsa may take fries.</summary>
public sealed class Truck1ClickScript : TruckClickScript
{
    protected override void Press(string station)
    {
        switch (station)
        {
            case "Sausege_StoragePlate":
                ItemOnFryer();
                // Comes after every load attempt, since nothing here checks what ItemOnFryer did.
                Tap();
                break;
            case "Griller_Fryer":
                ItemOnPlateOrShake();
                break;
            case "Yellow_sauce_Plate":
                AddSpecialTopping(ToppingOne);
                break;
            case "Salasa_Plate":
                AddSpecialTopping(ToppingTwo);
                break;
            case "Green_Pickel_plate":
                AddSpecialTopping(ToppingOneFinal);
                break;
            case "Friece_Plate":
                AddSpecialTopping(ToppingTwoFinal);
                break;
        }
        // No case returns early and there is no default, so an unmatched station name gets here
        // too.
        PlayItemClickEffect();
    }
}
