/*
 * Handles taps for three dishes, two of which need a plate laid before the cooked food can leave
 * the heat. Laying a bun or a coffee puts a plate into a named state, and the grillers or fryers
 * then ask for a plate in that same state. Press chooses the step by station name, while
 * JuicerSpeedController stands apart and only sets an animation speed.
 */
using static Brisketvale.Game.Kitchen.KitchenStates;

namespace Brisketvale.Game.Kitchen;

/// <summary>Burgers, doughnuts with coffee, and churros. Cooked food only goes onto a plate that is laid for it.</summary>
public sealed class Truck2LosAngles_ClickItem : TruckClickScript
{
    private const string BurgerBunOnPlate = "BurgerBunOnPlate";
    private const string CoffieInPlate = "CoffieInPlate";

    /// <summary>Fits the speed of the station's animation to its cook time.</summary>
    public void JuicerSpeedController()
    {
        var animator = Node.Require<Animator>();
        // A cook time of 5 gives 1.51 and 7 keeps whatever speed is already set; other times, such
        // as 6, give 2.3.
        animator.Speed = MyItem.CookTime switch
        {
            5 => 1.51f,
            7 => animator.Speed,
            _ => 2.3f,
        };
    }

    protected override void Press(string station)
    {
        switch (station)
        {
            case "Churros-Machine":
                if (TapForItemMaking())
                    return;
                break;
            case "TikkiStorage" or "DonutStorage":
                ItemOnFryer();
                Tap();
                break;
            case "BunStorage":
                addBurgerBunInPlate();
                Tap();
                break;
            case "CoffeeStorage":
                // With no plate to prepare, the wrong tap comes first, and the ordinary tap
                // follows in either case.
                if (PreparePlate(CoffieInPlate) is null)
                    WrongTap();
                Tap();
                break;
            case "Fryer-01" or "Fryer-02" or "Fryer-03":
                // When this check fails the press ends at once, with neither a hint nor the click
                // effect.
                if (!CheckIsTimerCloneNotNull())
                    return;
                PlateOrHint(CoffieInPlate);
                break;
            case "Griller-1" or "Griller-2" or "Griller-3":
                if (!CheckIsTimerCloneNotNull())
                    return;
                // Must name the state that the bun station lays, as the fryers above must name the
                // coffee's.
                PlateOrHint(BurgerBunOnPlate);
                break;
            case "ChocolateStorage":
                Line.AddStartTopings(ToppingOne, MyItem, Node);
                break;
            case "CabbageStorage":
                AddSpecialTopping(ToppingOne);
                break;
            case "ChesseStorage":
                AddSpecialTopping(ToppingOneFinal);
                break;
        }
        PlayItemClickEffect();
    }

    private void addBurgerBunInPlate()
    {
        // A bun that finds no plate is refused through RunningLevel, where coffee uses WrongTap.
        if (PreparePlate(BurgerBunOnPlate) is null)
            RunningLevel.Refuse(Node);
    }
}
