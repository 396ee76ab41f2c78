using static Brisketvale.Game.Kitchen.KitchenStates;
using static Brisketvale.Game.Kitchen.Rung;

namespace Brisketvale.Game.Kitchen;

/// <summary>
/// Steamed crab and grilled ribs with two toppings each, and a cake oven. A fries fryer fills baskets that the fries
/// holder passes onto rib plates, one portion a basket at each press; better fries fill a basket for more plates.
/// </summary>
public sealed class Truck14ClickScript : TruckClickScript
{
    private const string Upgrade2Topping1 = "Upgrade2Topping1";
    private const string Upgrade3Topping3 = "Upgrade3Topping3";
    private const string Upgrade3Topping2 = "Upgrade3Topping2";

    /// <summary>For each level of the fries, what a basket holds before and after it gives one portion.</summary>
    private static readonly (string From, string To)[][] Portions =
    [
        [(ItemInPlate, Idle)],
        [(ItemInPlate, Upgrade2Topping1), (Upgrade2Topping1, Idle)],
        [(ItemInPlate, Upgrade3Topping3), (Upgrade3Topping3, Upgrade3Topping2), (Upgrade3Topping2, Idle)],
    ];

    /// <summary>Rib plates that have all they can take of the fries' kind, or nothing yet.</summary>
    private static readonly string[] ClosedToFries = [Idle, ToppingOne, ToppingOneFinal, ToppingTwoFinal];

    /// <summary>The red dip goes only onto the first topping.</summary>
    private static readonly Ladder SecondOnly = new(
        new Rung(ToppingTwo, Recorded(ToppingOne), ToppingTwo, ToppingSound.Second)
        {
            Records = ToppingTwoFinal,
            Shows = [2, 3],
        }
    );

    /// <summary>A second topping that the animator alone tells, and that notes nothing.</summary>
    private static readonly Ladder OnFirstByState = new(
        new Rung(ToppingTwo, In(ToppingOne), ToppingTwoFinal, ToppingSound.Second)
    )
    {
        SkipsFlying = false,
    };

    /// <summary>The same, played as the topping itself and noted as final.</summary>
    private static readonly Ladder FixedOnFirst = new(
        new Rung(ToppingTwo, In(ToppingOne), ToppingTwo, ToppingSound.Second)
        {
            Records = ToppingTwoFinal,
            Shows = [2, 3],
        }
    );

    /// <summary>
    /// Fries go only onto the plain rib. Its record tells a plate that this very press has topped, whose animator has
    /// not moved on yet.
    /// </summary>
    private static readonly Ladder Fries = new(
        new Rung(ToppingOne, IsPlain, ToppingOne, ToppingSound.First)
        {
            Records = ToppingOne,
            Shows = [2],
            Hides = [3],
        }
    );

    private static bool IsPlain(Animator plate) => plate.IsIn(RawItemOnPlate) && Recorded(RawItemOnPlate)(plate);

    protected override void Press(string station)
    {
        switch (station)
        {
            case "CrabStorage" or "RibStorage":
                // The storage taps twice, and so does its loading as it lays the food on.
                ItemOnLineFryer();
                Tap();
                Tap();
                break;
            case "Griller1" or "Griller2" or "Griller3" or "Steamer1" or "Steamer2" or "Steamer3":
                Itemonplate(Idle, isDisable: false);
                break;
            case "LamonTopping":
                AddStartTopings(ToppingOne);
                break;
            case "CreamRollTopping":
                AddStartTopings(ToppingTwo);
                break;
            case "RedDipTopping":
                AddStartTopings1(ToppingTwo);
                break;
            case "FriesTopping":
                FrieStorageClick();
                break;
            case "FriesFryer1":
                AutoMachine_Maker();
                return;
            case "CakeOven1":
                Tap();
                AutoMachine_Maker();
                return;
            default:
                return;
        }
        PlayItemClickEffect();
    }

    private bool AddStartTopings(string toppingType) => AddTopping(Line, Ladder.EitherOrder, toppingType);

    private bool AddStartTopings1(string toppingType) => AddTopping(Line, SecondOnly, toppingType);

    /// <summary>For a holder that no station of this kitchen is: a second topping onto the first, by the animator.</summary>
    public bool RawItem1Topping(string toppingType) => AddTopping(Line, OnFirstByState, toppingType);

    /// <summary>The same, played as the topping itself and noted as final.</summary>
    public bool FixTopping(string toppingType) => AddTopping(Line, FixedOnFirst, toppingType);

    /// <summary>The rib line, whose plates take the fries.</summary>
    private NonAutoItemScript RibbScript => Line;

    /// <summary>The fries' own level, which says how many portions a basket holds.</summary>
    private UpgradeItemSprite? UpgradeItemScript => _ItemUpgrade;

    /// <summary>Each basket gives one portion to a rib plate, so one press may top as many plates as baskets.</summary>
    private void FrieStorageClick()
    {
        if (Portions.ElementAtOrDefault(UpgradeItemScript?.UpgradeItemIndex ?? 0) is not { } portions)
            return;
        foreach (var basket in Machine.Plates)
            for (var plate = 0; plate < RibbScript.Plates.Length; plate++)
            {
                if (
                    !RibbScript.PlatesForUnlock[plate].IsShown
                    || ClosedToFries.Any(state => CheckAnimationState(plate, state))
                )
                    continue;
                if (Array.Find(portions, portion => basket.IsIn(portion.From)) is not { From: not null } portion)
                    break;
                if (AddStartTopingAuto(RibbScript))
                {
                    basket.Play(portion.To);
                    break;
                }
            }
    }

    private bool CheckAnimationState(int plateIndex, string animationName) =>
        RibbScript.Plates[plateIndex].IsIn(animationName);

    /// <summary>One portion onto the first rib plate that holds only the rib, wherever it stands.</summary>
    private bool AddStartTopingAuto(NonAutoItemScript meat) => AddTopping(meat, Fries, ToppingOne);
}
