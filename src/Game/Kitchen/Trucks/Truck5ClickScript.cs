/*
 * Runs the pancake line and the roll oven from station taps. Press starts cooking, plates what is
 * done, or offers a topping to the Fruits ladder. That ladder works in two steps: a rung made by
 * Alone takes a plain plate and records its topping, and a rung made by WithCream looks for that
 * record to add the partner. Both orders of a pair end in the same final record.
 */
using static Brisketvale.Game.Kitchen.KitchenStates;
using static Brisketvale.Game.Kitchen.Rung;
using static Brisketvale.Game.Kitchen.ToppingSound;

namespace Brisketvale.Game.Kitchen;

/// <summary>Pancakes with blueberries or strawberries, either with cream, and cinnamon rolls from an oven.</summary>
public sealed class Truck5ClickScript : TruckClickScript
{
    /// <summary>The two fruits exclude each other; cream goes with either, before or after it.</summary>
    private static readonly Ladder Fruits = new(
        Alone(ToppingOne, First, 2),
        Alone(ToppingTwo, Second, 3),
        Alone(ToppingThree, Second, 4),
        WithCream(ToppingOne, ToppingThree, ToppingOneFinal, First, 2),
        WithCream(ToppingTwo, ToppingThree, ToppingTwoFinal, Second, 3),
        WithCream(ToppingThree, ToppingOne, ToppingOneFinal, Second, 2),
        WithCream(ToppingThree, ToppingTwo, ToppingTwoFinal, Second, 3)
    );

    protected override void Press(string station)
    {
        switch (station)
        {
            case "Fryer":
                // True means that the tap is fully dealt with, so the click effect is skipped.
                if (TapForItemMaking())
                    return;
                break;
            case "Storage1":
                ItemOnFryer();
                Tap();
                break;
            case "Fryer1" or "Fryer2" or "Fryer3" or "Fryer4":
                // Without a running timer check that passes, nothing is plated and no click effect
                // plays.
                if (!CheckIsTimerCloneNotNull())
                    return;
                Itemonplate(Idle, isDisable: false);
                break;
            case "BlueBerryTopping":
                AddTopping(Line, Fruits, ToppingOne);
                break;
            case "StrawberryTopping":
                AddTopping(Line, Fruits, ToppingTwo);
                break;
            case "CreamToppingTwo":
                // Cream is ToppingThree and works both as a first topping and as the partner of
                // either fruit.
                AddTopping(Line, Fruits, ToppingThree);
                break;
        }
        PlayItemClickEffect();
    }

    /// <summary>
    /// The record has to equal the topping, because WithCream looks it up. Strawberries record
    /// ToppingTwo and show mark 3, hiding 2 and 4; cream then finds ToppingTwo, shows 3 and 4 and
    /// records ToppingTwoFinal. No rung accepts a final record, so the dish takes nothing more.
    /// </summary>
    private static Rung Alone(string topping, ToppingSound sound, int mark) =>
        new(topping, In(RawItemOnPlate), topping, sound)
        {
            Records = topping,
            Shows = [mark],
            Hides = [.. new[] { 2, 3, 4 }.Where(other => other != mark)],
        };

    /// <param name="fruit">The food mark of the fruit that the finished dish shows beside the cream.</param>
    private static Rung WithCream(string topping, string before, string records, ToppingSound sound, int fruit) =>
        new(topping, Recorded(before), topping, sound) { Records = records, Shows = [fruit, 4] };
}
