/*
 * Turns a press into a kitchen action by matching the station's name exactly. Storages, pans and
 * the first four toppings serve cooking lines, while the oven and the strawberries serve a
 * machine. A case that breaks plays the click effect whatever its action achieved; the oven and
 * unknown names return without it.
 */
using static Brisketvale.Game.Kitchen.KitchenStates;

namespace Brisketvale.Game.Kitchen;

/// <summary>Spring rolls and waffles with two toppings each, and pavlovas from an oven.</summary>
public sealed class Truck10ClickScript : TruckClickScript
{
    protected override void Press(string station)
    {
        switch (station)
        {
            case "PavlovaOven1":
                TapForItemMaking();
                return;
            case "SpringRollStorage" or "WaffleIce-creameStorage":
                ItemOnFryer();
                Tap();
                break;
            case "Pan1" or "Pan2" or "Pan3" or "waffleMachine1" or "waffleMachine2" or "waffleMachine3":
                Itemonplate(Idle, isDisable: true);
                break;
            case "RedDipTopping" or "IceCreamRollTopping":
                AddTopping(Line, Ladder.EitherOrder, ToppingOne);
                break;
            case "MayoTopping" or "BlueBerryTopping":
                AddTopping(Line, Ladder.EitherOrder, ToppingTwo);
                break;
            case "StrawberryTopping":
                // Machine throws when the station has no AutoMachine above it, as Line does
                // without a cooking line.
                AddTopping(Machine, Ladder.OnMachine, ToppingOne);
                break;
            default:
                return;
        }
        PlayItemClickEffect();
    }
}
