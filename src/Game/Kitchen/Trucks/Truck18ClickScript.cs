using static Brisketvale.Game.KitchenStates;
using static Brisketvale.Game.Rung;
using static Brisketvale.Game.ToppingSound;

namespace Brisketvale.Game;

/// <summary>
/// Pizza from the stone oven with up to three toppings in any order, fried shrimp with lemon sauce and then
/// asparagus, and doughnuts that are only glazed and sprinkled.
/// </summary>
public sealed class Truck18ClickScript : TruckClickScript
{
    /// <summary>
    /// Each label names the topping just added; the last step takes only the plates that hold the two others. Spinach
    /// may go first too, on a bare pizza like the other two.
    /// </summary>
    private static readonly Ladder Pizza = new(
        Noting(ToppingOne, In(RawItemOnPlate), First, ToppingOne, [2], 3, 4),
        Noting(ToppingTwo, In(RawItemOnPlate), First, ToppingTwo, [3], 2, 4),
        Noting(ToppingThree, In(RawItemOnPlate), First, ToppingThree, [4], 2, 3),
        Noting(ToppingOne, Recorded(ToppingTwo), First, "ToppingOneAddTwo", [2, 3], 4),
        Noting(ToppingOne, Recorded(ToppingThree), First, "ToppingOneAddThree", [2, 4], 3),
        Noting(ToppingOne, Recorded("ToppingTwoAddTwo", "ToppingThreeAddTwo"), First, "ToppingOneFinal1", [2, 3, 4]),
        Noting(ToppingTwo, Recorded(ToppingOne), First, "ToppingTwoAddOne", [2, 3], 4),
        Noting(ToppingTwo, Recorded(ToppingThree), First, "ToppingTwoAddTwo", [3, 4], 2),
        Noting(ToppingTwo, Recorded("ToppingOneAddThree", "ToppingThreeAddOne"), First, "ToppingTwoFinal1", [2, 3, 4]),
        Noting(ToppingThree, Recorded(ToppingOne), First, "ToppingThreeAddOne", [2, 4], 3),
        Noting(ToppingThree, Recorded(ToppingTwo), First, "ToppingThreeAddTwo", [3, 4], 2),
        Noting(ToppingThree, Recorded("ToppingOneAddTwo", "ToppingTwoAddOne"), First, "ToppingThreeFinal1", [2, 3, 4])
    );

    /// <summary>The doughnuts' labels: an empty plate holds a plain doughnut, which takes any of the three first.</summary>
    private static readonly Ladder Doughnuts = new(
        Noting(ToppingOne, In(Idle), First, ToppingOne, [2], 3, 4),
        Noting(ToppingTwo, In(Idle), First, ToppingTwo, [3], 2, 4),
        Noting(ToppingThree, In(Idle), First, ToppingThree, [4], 2, 3),
        Noting(ToppingOne, Recorded(ToppingTwo), First, "ToppingOneAddOne", [2, 3], 4),
        Noting(ToppingOne, Recorded(ToppingThree), First, "ToppingOneAddTwo", [2, 4], 3),
        Noting(ToppingOne, Recorded("ToppingThreeAddTwo", "ToppingTwoAddTwo"), First, ToppingOneFinal, [2, 3, 4]),
        Noting(ToppingTwo, Recorded(ToppingOne), First, "ToppingTwoAddOne", [2, 3], 4),
        Noting(ToppingTwo, Recorded(ToppingThree), First, "ToppingTwoAddTwo", [3, 4], 2),
        Noting(ToppingTwo, Recorded("ToppingThreeAddOne", "ToppingOneAddTwo"), First, ToppingTwoFinal, [2, 3, 4]),
        Noting(ToppingThree, Recorded(ToppingOne), First, "ToppingThreeAddOne", [2, 4], 3),
        Noting(ToppingThree, Recorded(ToppingTwo), First, "ToppingThreeAddTwo", [3, 4], 2),
        Noting(ToppingThree, Recorded("ToppingTwoAddOne", "ToppingOneAddOne"), First, "ToppingThreeFinal", [2, 3, 4])
    );

    protected override void Press(string station)
    {
        switch (station)
        {
            case "PizzaStorage" or "SrimpStorage":
                PlayItemClickEffect();
                Line.ItemOnFryer(Node);
                Tap();
                break;
            case "Oven1" or "Oven2" or "Oven3" or "Fryer1" or "Fryer2" or "Fryer3":
                PlayItemClickEffect();
                Itemonplate(Idle, isDisable: false);
                break;
            case "Yellow_Sauce_Storage":
                PlayItemClickEffect();
                AddTopping(Line, Ladder.InOrder, ToppingOne);
                break;
            case "Asparagus_Storage":
                PlayItemClickEffect();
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
        }
    }

    private void ThreeToppingsPizza(string toppingType)
    {
        AddTopping(Line, Pizza, toppingType);
        PlayItemClickEffect();
    }

    private void ThreeToppings(string toppingType)
    {
        AddTopping(Stand, Doughnuts, toppingType);
        PlayItemClickEffect();
    }
}
