using static Brisketvale.Game.Kitchen.KitchenStates;

namespace Brisketvale.Game.Kitchen;

/// <summary>Hot dogs that go onto a bun laid on the plate first, and catfish that leaves its plate behind.</summary>
public sealed class Truck8ClickScript : TruckClickScript
{
    private const string BunInPlate = "BunInPlate";

    // The fillings go over the bun and its food, so they take the third and fourth food marks.
    private static readonly Ladder Toppings = new(Ladder.ByRecord(RawItemOnPlate, one: 3, two: 4));

    // A hot dog goes to the customer on its plate.
    private const bool IsPlatedisable = false;

    protected override void Press(string station)
    {
        switch (station)
        {
            case "HotDogStorage" or "Fish Storage":
                // The storage taps twice, and so does its loading as it lays the food on.
                ItemOnLineFryer();
                Tap();
                Tap();
                break;
            case "BunStorage":
                LeafOnPlate();
                break;
            case "Fryer1" or "Fryer2" or "Fryer3":
                ItemonplateForSpiderBread();
                return;
            case "Griller1" or "Griller2" or "Griller3":
                BunItemOnPlate();
                break;
            case "SoupPan":
                if (TapForItemMaking())
                    return;
                break;
            case "ChutnyTopping":
                Tap();
                AddStartTopings(ToppingOne);
                break;
            case "YellowCreemTopping":
                AddStartTopings(ToppingOne);
                break;
            case "Chilli_Storage" or "FrenchFriesTopping":
                AddStartTopings(ToppingTwo);
                break;
            default:
                return;
        }
        PlayItemClickEffect();
    }

    private void LeafOnPlate()
    {
        if (PreparePlate(BunInPlate) is { } plate)
            plate.Record(BunInPlate, shows: [1], 2);
        else
            WrongTap();
    }

    private void BunItemOnPlate()
    {
        Itemonplate(BunInPlate, IsPlatedisable, shows: [1, 2]);
        HintIfStuck(BunInPlate);
    }

    // Fried fish goes to the customer by itself, and its plate stays behind.
    private void ItemonplateForSpiderBread() => Itemonplate(Idle, isDisable: true);

    /// <summary>A topping that no plate takes gets the wrong tap alone.</summary>
    private void AddStartTopings(string toppingType) => AddToppingOrWrongTap(Line, Toppings, toppingType);
}
