using static Brisketvale.Game.KitchenStates;
using static Brisketvale.Game.Rung;
using static Brisketvale.Game.ToppingSound;

namespace Brisketvale.Game;

/// <summary>Steaks: butter or pepper sauce may take shrimp, and the common toppings come in either order.</summary>
public sealed class Truck3ClickScript : TruckClickScript
{
    /// <summary>Shrimp goes only onto a plate whose first topping is on; a plain plate passes it on to the next.</summary>
    private static readonly Ladder Special = new(
        new(ToppingOne, In(RawItemOnPlate), ToppingOne, First)
        {
            Records = ToppingOne,
            Shows = [2],
            Hides = [3],
        },
        new(ToppingTwo, Recorded(ToppingOne), ToppingTwo, Second) { Records = ToppingTwoFinal, Shows = [2, 3] }
    );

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
                AddTopping(Line, Special, ToppingOne);
                break;
            case "CommonToppingTwo":
                AddTopping(Line, Special, ToppingTwo);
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
