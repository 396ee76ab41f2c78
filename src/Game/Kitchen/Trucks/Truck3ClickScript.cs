using static Brisketvale.Game.Kitchen.KitchenStates;

namespace Brisketvale.Game.Kitchen;

/// <summary>Steaks: butter or pepper sauce may take shrimp, and the common toppings come in either order.</summary>
public sealed class Truck3ClickScript : TruckClickScript
{
    protected override void Press(string station)
    {
        switch (station)
        {
            case "Storage":
                ItemOnFryer();
                Tap();
                break;
            case "Fryer" or "Fryer1":
                if (!CheckIsTimerCloneNotNull())
                    return;
                Itemonplate();
                break;
            case "CommonToppingOne":
                AddTopping(Line, Ladder.InOrder, ToppingOne);
                break;
            // Shrimp goes only onto a plate whose first topping is on; a plain plate passes it on to the next.
            case "CommonToppingTwo":
                AddTopping(Line, Ladder.InOrder, ToppingTwo);
                break;
            case "CommonToppingOne1":
                AddTopping(Line, Ladder.Common, ToppingOne);
                break;
            case "CommonToppingTwo1":
                AddTopping(Line, Ladder.Common, ToppingTwo);
                break;
            case "CommonToppingThree":
                AddTopping(Line, Ladder.Common, station);
                break;
        }
        PlayItemClickEffect();
    }
}
