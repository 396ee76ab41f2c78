using static Brisketvale.Game.Kitchen.KitchenStates;
using static Brisketvale.Game.Kitchen.Rung;

namespace Brisketvale.Game.Kitchen;

/// <summary>
/// Pizza from the stone oven with up to three toppings in any order, fried shrimp with lemon sauce and then
/// asparagus, and doughnuts that are only glazed and sprinkled.
/// </summary>
public sealed class Truck18ClickScript : TruckClickScript
{
    /// <summary>Spinach may go first too, on a bare pizza like the other two.</summary>
    private static readonly Ladder Pizza = new(
        Ladder.AnyOfThree(
            In(RawItemOnPlate),
            pairs:
            [
                "ToppingOneAddTwo",
                "ToppingOneAddThree",
                "ToppingTwoAddOne",
                "ToppingTwoAddTwo",
                "ToppingThreeAddOne",
                "ToppingThreeAddTwo",
            ],
            finals: ["ToppingOneFinal1", "ToppingTwoFinal1", "ToppingThreeFinal1"]
        )
    );

    /// <summary>An empty plate holds a plain doughnut, which takes any of the three first.</summary>
    private static readonly Ladder Doughnuts = new(Ladder.AnyOfThree(In(Idle)));

    protected override void Press(string station)
    {
        switch (station)
        {
            case "PizzaStorage" or "SrimpStorage":
                Line.ItemOnFryer(Node);
                Tap();
                break;
            case "Oven1" or "Oven2" or "Oven3" or "Fryer1" or "Fryer2" or "Fryer3":
                Itemonplate(Idle, isDisable: false);
                break;
            case "Yellow_Sauce_Storage":
                AddTopping(Line, Ladder.InOrder, ToppingOne);
                break;
            case "Asparagus_Storage":
                AddTopping(Line, Ladder.InOrder, ToppingTwo);
                break;
            case "Tomato_Sauce_Storage":
                ThreeToppingsPizza(ToppingOne);
                break;
            case "Olive_Storage":
                ThreeToppingsPizza(ToppingTwo);
                break;
            case "Spinach_Storage":
                ThreeToppingsPizza(ToppingThree);
                break;
            case "Green_Donut_Storage":
                ThreeToppings(ToppingOne);
                break;
            case "White_Donut_Storage":
                ThreeToppings(ToppingTwo);
                break;
            case "Pink_Donut_Storage":
                ThreeToppings(ToppingThree);
                break;
            default:
                return;
        }
        PlayItemClickEffect();
    }

    private void ThreeToppingsPizza(string toppingType) => AddTopping(Line, Pizza, toppingType);

    private void ThreeToppings(string toppingType) => AddTopping(Stand, Doughnuts, toppingType);
}
