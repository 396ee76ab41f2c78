/*
 * Sends each station's tap to cooking, plating or one of three topping ladders. Press is the entry
 * point and chooses by station name; its small helpers bind a topping to the ladder and plate
 * group that it belongs to. Steak and crab toppings go to the plates of Line, while the fish and
 * chips sauces go to those of Machine. Whether a topping is accepted rests on what the plate
 * already shows or has recorded, so the order of taps matters.
 */
using static Brisketvale.Game.Kitchen.KitchenStates;
using static Brisketvale.Game.Kitchen.Rung;
using static Brisketvale.Game.Kitchen.ToppingSound;

namespace Brisketvale.Game.Kitchen;

/// <summary>
/// Steak with rice, mayo and cucumber, fried crab with one of two sauces, and fish and chips from a fryer with
/// tomato and tartare sauce.
/// </summary>
public sealed class Truck29ClickScript : TruckClickScript
{
    /// <summary>One sauce on the crab, and nothing after it.</summary>
    private static readonly Ladder Dips = new(
        new Rung(ToppingOne, In(RawItemOnPlate), ToppingOne, First),
        new Rung(ToppingTwo, In(RawItemOnPlate), ToppingTwo, Second)
    );

    /// <summary>Rice and mayo in either order, and cucumber only onto rice.</summary>
    private static readonly Ladder Sides = new(
        OnTop(ToppingOne, In(RawItemOnPlate), 2, First),
        OnTop(ToppingTwo, In(RawItemOnPlate), 3, Second),
        OnTop(ToppingOne, Lacking(2), 2, First),
        OnTop(ToppingTwo, Lacking(3), 3, Second, records: ToppingOne),
        OnTop(
            ToppingThree,
            plate => !plate.IsIn(RawItemOnPlate) && Lacking(4)(plate) && Showing(2)(plate),
            4,
            Third,
            records: ToppingOne
        )
    );

    /// <summary>
    /// With SkipsFlying off, a portion whose plate is in flight can still take a sauce, unlike with
    /// the two ladders above, which leave that setting alone.
    /// </summary>
    private static readonly Ladder Sauces = new(Ladder.ByRecordSecondFinish(ItemInPlate)) { SkipsFlying = false };

    protected override void Press(string station)
    {
        switch (station)
        {
            case "MeatStorage" or "CrabStorage":
                ItemOnFryer();
                Tap();
                break;
            case "MeatGriller":
                Tap();
                Itemonplate(Idle, isDisable: false);
                break;
            case "CrabeFryer":
                ItemOnPlateOrShake();
                break;
            case "FishFryerPan":
                // A true result ends the press here, without the click effect that the other
                // stations play.
                if (TapForItemMaking())
                    return;
                break;
            case "GreenSauce":
                // ToppingOne stands for green sauce here, rice on Sides and tomato on Sauces, so a
                // topping name means nothing without its ladder.
                AddStartTopingsNew(ToppingOne);
                break;
            case "SoyaSauce":
                AddStartTopingsNew(ToppingTwo);
                break;
            case "RiseStorage":
                ThreeToppings(ToppingOne);
                break;
            case "MayoSauce":
                ThreeToppings(ToppingTwo);
                break;
            case "Cucumber":
                ThreeToppings(ToppingThree);
                break;
            case "TomattoStorage":
                AddStartTopings(ToppingOne);
                break;
            case "CreamStorage":
                AddStartTopings(ToppingTwo);
                break;
        }
        PlayItemClickEffect();
    }

    private bool AddStartTopingsNew(string toppingType) => AddTopping(Line, Dips, toppingType);

    /// <summary>
    /// Cucumber needs mark 2, the rice, to be showing. A plate with mayo alone turns it down, and
    /// once rice is added the same plate takes it on mark 4.
    /// </summary>
    private bool ThreeToppings(string toppingType) => AddTopping(Line, Sides, toppingType);

    private bool AddStartTopings(string toppingType) => AddTopping(Machine, Sauces, toppingType);
}
