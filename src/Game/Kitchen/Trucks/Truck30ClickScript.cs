using static Brisketvale.Game.Kitchen.KitchenStates;
using static Brisketvale.Game.Kitchen.Rung;
using static Brisketvale.Game.Kitchen.ToppingSound;

namespace Brisketvale.Game.Kitchen;

/// <summary>
/// Tamales that take red sauce, ham from their own griddle and rice in any order; eggs with bread and cabbage; and a
/// chips machine whose cones take veggies and mayo.
/// </summary>
public sealed class Truck30ClickScript : TruckClickScript
{
    private const string ToppingThree = "ToppingThree";

    /// <summary>Each topping once on a tamale, by the food mark that it sets; the first one rings the first sound.</summary>
    private static readonly Ladder ThreeToppingLadder = new([
        .. Toppings()
            .Select(each => new Rung(each.Topping, In(RawItemOnPlate), each.Topping, First)
            {
                Records = each.Topping,
                Shows = [each.Mark],
            }),
        .. Toppings()
            .Select(each => new Rung(each.Topping, Lacks(each.Mark), each.Topping, Second)
            {
                Records = each.Topping,
                Shows = [each.Mark],
            }),
    ]);

    /// <summary>Two toppings in either order, where only the second of a pair rings the second sound.</summary>
    private static readonly Ladder TwoToppings = new(EitherOrder(RawItemOnPlate));

    private static readonly Ladder ChipsToppings = new(EitherOrder(ItemInPlate));

    /// <summary>The plate states on which cooked ham is offered to the plates.</summary>
    private static readonly string[] HamTakers = [RawItemOnPlate, ToppingOne, ToppingThree];

    protected override void Press(string station)
    {
        switch (station)
        {
            case "EggStorage" or "TamalesMeatStorage" or "HamMeatStorage":
                ItemOnLineFryer();
                break;
            case "TamalesMeatGriller":
                MainMeatItemOnPlate();
                break;
            case "EggFryer1":
                MeatOnPlate();
                break;
            case "HamMeatGriller":
                HamOnPlate();
                break;
            case "RedSauceStorage":
                AddTopping(Line, ThreeToppingLadder, ToppingOne);
                break;
            case "RiceStorage":
                AddTopping(Line, ThreeToppingLadder, ToppingThree);
                break;
            case "BreadStorage":
                AddTopping(Line, TwoToppings, ToppingOne);
                break;
            case "CabbadgeStorage":
                AddTopping(Line, TwoToppings, ToppingTwo);
                break;
            case "ChipsFryer":
                AutoMachine_Maker();
                break;
            case "VeggieStorage":
                AddTopping(Machine, ChipsToppings, ToppingOne);
                break;
            case "MayoStorage":
                AddTopping(Machine, ChipsToppings, ToppingTwo);
                break;
        }
        PlayItemClickEffect();
    }

    private static IEnumerable<(string Topping, int Mark)> Toppings() =>
        [(ToppingOne, 2), (ToppingTwo, 3), (ToppingThree, 4)];

    /// <summary>A plate past its plain state that holds a tamale but not yet this topping.</summary>
    private static Func<Animator, bool> Lacks(int mark) =>
        plate =>
            !plate.IsIn(RawItemOnPlate)
            && plate.Food(1) is { IsShown: true }
            && plate.Food(mark) is not { IsShown: true };

    private static Rung[] EitherOrder(string plain)
    {
        Rung[] rungs = Ladder.ByRecord(plain);
        rungs[1] = rungs[1] with { Sound = First };
        return rungs;
    }

    /// <summary>The tamale goes onto an empty plate without a sound of its own; the grill's food shakes if it can't.</summary>
    private void MainMeatItemOnPlate()
    {
        Tap();
        ItemonplateOrWrongTap(Node.Children[0]);
    }

    private void MeatOnPlate() => ItemonplateOrWrongTap();

    /// <summary>Cooked ham is offered to each plate that could take it, until one does.</summary>
    private void HamOnPlate()
    {
        if (Line.IsWorkingOn(Node))
            foreach (var _ in Line.Plates.Where(plate => HamTakers.Any(plate.IsIn)))
                if (Line.AddTopping(ThreeToppingLadder, ToppingTwo, Line.RawItem[0], Node))
                {
                    NonAutoItemScript.Empty(Node);
                    return;
                }
        WrongTap();
    }
}
