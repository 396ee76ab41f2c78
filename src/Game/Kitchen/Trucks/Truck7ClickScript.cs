/*
 * Turns the name of a tapped station into a kitchen action. Cases that break end in the shared
 * click effect, while the machine, its holder and unknown names return before it.
 */
using static Brisketvale.Game.Kitchen.KitchenStates;

namespace Brisketvale.Game.Kitchen;

/// <summary>Italian beef and waffles with two toppings each, popcorn and hot chocolate.</summary>
public sealed class Truck7ClickScript : TruckClickScript
{
    protected override void Press(string station)
    {
        switch (station)
        {
            case "Meat_Storage" or "WaffelStorage":
                ItemOnLineFryer();
                Tap();
                break;
            case "Fryer1" or "Fryer2" or "Fryer3" or "Griller1" or "Griller2" or "Griller3":
                // Both foods move the same way: with isDisable false the food goes to the customer
                // on its plate.
                Itemonplate(Idle, isDisable: false);
                break;
            case "Machine":
                Machine.SpawnTimer();
                return;
            case "MachineHolder":
                TapForItemMaking();
                return;
            case "Ice_Creem Topping" or "CreamTopping":
                // EitherOrder lets a plate take topping two before topping one.
                AddTopping(Line, Ladder.EitherOrder, ToppingOne);
                break;
            case "Carrot_Storage" or "Stobarri_Storage":
                AddTopping(Line, Ladder.EitherOrder, ToppingTwo);
                break;
            default:
                return;
        }
        PlayItemClickEffect();
    }
}
