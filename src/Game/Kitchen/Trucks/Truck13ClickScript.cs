using static Brisketvale.Game.Kitchen.KitchenStates;
using static Brisketvale.Game.Kitchen.Rung;
using static Brisketvale.Game.Kitchen.ToppingSound;

namespace Brisketvale.Game.Kitchen;

/// <summary>
/// Blackened chicken under slaw, tomato and remoulade; fried catfish with mayonnaise whipped in its own bowls and hot
/// sauce on top; and iced tea from the ice box.
/// </summary>
public sealed class Truck13ClickScript : TruckClickScript
{
    // Either of these carries all three toppings.
    private const string TomatoLast = "ToppingTwoFinal1";
    private const string SauceLast = "ToppingThreeFinal1";

    /// <summary>
    /// Slaw first, then tomato and sauce in either order. A plate that cannot take a topping passes it on to the
    /// next one.
    /// </summary>
    private static readonly Ladder StartToppings = new(
        new(ToppingOne, In(RawItemOnPlate), ToppingOne, First)
        {
            Records = ToppingOne,
            Shows = [2],
            Hides = [3, 4],
        },
        new(ToppingTwo, Recorded(ToppingOne), ToppingTwo, Second)
        {
            Records = ToppingTwoFinal,
            Shows = [2, 3],
            Hides = [4],
        },
        new(ToppingTwo, Recorded(ToppingThreeFinal), ToppingTwo, Second) { Records = TomatoLast, Shows = [2, 3, 4] },
        // The third topping sounds as the second does.
        new(ToppingThree, Recorded(ToppingOne), ToppingThree, Second)
        {
            Records = ToppingThreeFinal,
            Shows = [2, 4],
            Hides = [3],
        },
        new(ToppingThree, Recorded(ToppingTwoFinal), ToppingThree, Second) { Records = SauceLast, Shows = [2, 3, 4] }
    );

    /// <summary>A second topping of its own, onto the first; like the others, it passes a bare plate by.</summary>
    private static readonly Ladder SpecialToppings = new(
        new Rung(ToppingTwo, Recorded(ToppingOne), ToppingTwo, Second) { Records = ToppingTwoFinal, Shows = [2, 3] }
    );

    /// <summary>Finishes a plate that holds the first topping, and leaves its record as it was.</summary>
    private static readonly Ladder FinishOnFirst = new(new Rung(ToppingTwo, In(ToppingOne), ToppingTwoFinal, Second))
    {
        SkipsFlying = false,
    };

    /// <summary>Nothing in the kitchen taps it: a holder that would finish plates with the first topping.</summary>
    public bool RawItem1Topping(string toppingType) => AddTopping(Line, FinishOnFirst, toppingType);

    protected override void Press(string station)
    {
        switch (station)
        {
            case "ChikenStorage" or "FishStorage" or "MayoniseStorage":
                // The line's own step taps first, so a storage that finds no free tool taps three times.
                if (!ItemOnLineFryer())
                    Tap();
                Tap();
                break;
            case "Fryer1" or "Fryer2" or "Fryer3" or "Griller1" or "Griller2" or "Griller3":
                Itemonplate(Idle, isDisable: true);
                break;
            case "MayoniseFyer1" or "MayoniseFyer2" or "MayoniseFyer3":
                ItemOnPlate(RawItemOnPlate);
                break;
            case "CabbgeTopping":
                AddStartTopings(ToppingOne);
                break;
            case "TomatoTopping":
                AddStartTopings(ToppingTwo);
                break;
            case "SuaseTopping":
                AddStartTopings(ToppingThree);
                break;
            case "Red_SauscelTopping":
                AddSpecialTopings(ToppingTwo);
                break;
            case "IceBox1":
                Tap();
                Machine.SpawnTimer();
                return;
            default:
                return;
        }
        PlayItemClickEffect();
    }

    private bool AddStartTopings(string toppingType) => AddTopping(Line, StartToppings, toppingType);

    private bool AddSpecialTopings(string toppingType) => AddTopping(Line, SpecialToppings, toppingType);

    /// <summary>
    /// Whipped mayonnaise goes onto a bare plate as its first topping, or onto one whose second topping shows. Unlike
    /// cooked food, a bowl that is not ready yet, or spoilt, is refused.
    /// </summary>
    private void ItemOnPlate(string checkAnimation)
    {
        if (NonAutoScript is not { } line)
        {
            WrongTap();
            return;
        }
        if (!line.Fryers.Any(bowl => bowl.Node == Node) || Node.Below<CookTimerScript>() is not { } timer)
            return;
        var plate = Array.Find(line.Plates, plate => plate.IsIn(checkAnimation) || plate.IsIn(ToppingTwo));
        if (!timer.IsCooked || plate is null)
        {
            WrongTap();
            return;
        }
        var isFirst = plate.IsIn(checkAnimation);
        NonAutoItemScript.Empty(Node);
        line.PutOn(plate, isFirst ? ToppingOne : ToppingTwo);
        if (isFirst)
            plate.Record(ToppingOne, shows: [2], 3);
        else
            plate.Record(ToppingTwoFinal, shows: [2, 3]);
    }
}
