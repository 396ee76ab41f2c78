using static Brisketvale.Game.Kitchen.KitchenStates;
using static Brisketvale.Game.Kitchen.Rung;
using static Brisketvale.Game.Kitchen.ToppingSound;

namespace Brisketvale.Game.Kitchen;

/// <summary>
/// Toasted sandwiches that take an egg from the pan, olives and paneer, fried chicken and Thai iced tea from their
/// machines with one thing on top.
/// </summary>
public sealed class Truck28ClickAnimation : TruckClickScript
{
    /// <summary>Seconds for which the plate animation keeps from starting again.</summary>
    private const float PlateAnimationTime = 1;

    // Anything on top of the bread but the egg.
    private static readonly string[] EggTakers = [RawItemOnPlate, ToppingTwo, ToppingThree];

    /// <summary>What a machine's fresh portion takes: one thing, whatever its plate is doing.</summary>
    private static readonly Ladder OnePortion = new(new Rung(null, In(ItemInPlate), null, ToppingSound.None))
    {
        SkipsFlying = false,
    };

    /// <summary>Olives, and paneer only with egg or olives beneath it.</summary>
    private static readonly Ladder Sandwich = new(
        OnTop(ToppingOne, plate => plate.IsIn(RawItemOnPlate) || Lacking(2)(plate), 2, First),
        OnTop(ToppingTwo, plate => plate.IsIn(RawItemOnPlate) || Lacking(3)(plate), 3, Second),
        OnTop(ToppingThree, plate => plate.IsIn(RawItemOnPlate) && HasEggOrOlives(plate), 4, First),
        OnTop(
            ToppingThree,
            plate => !plate.IsIn(RawItemOnPlate) && Lacking(4)(plate) && HasEggOrOlives(plate),
            4,
            Third
        )
    )
    {
        SkipsFlying = false,
    };

    private NonAutoItemScript? chickenScript;

    /// <summary>Guards the plate animation for its second.</summary>
    public bool IsAnimated { get; private set; }

    /// <summary>The line whose plates take the pan's eggs.</summary>
    private NonAutoItemScript ChickenScript => chickenScript ??= Group<NonAutoItemScript>("Sandwiches");

    protected override (string Second, string Third) Lids => ("GrillUnlockTwoSprite", "GrillUnlockThreeSprite");

    /// <summary>Plays the click effect, unless it played within the last second.</summary>
    public void PlateAnime() => StartRoutine(MeatMainPlateAnim());

    protected override void Press(string station)
    {
        switch (station)
        {
            case "BreadStorage":
                Line.ItemOnFryer(Node);
                break;
            case "SendwichGrill1":
                ItemOnPlate(Idle, mark: 1);
                break;
            case "Pan1" or "Pan2" or "Fryer1":
                AutoMachine_Maker();
                break;
            case "UmbrellaStorage" or "StrawBerryHolder" or "ChipsStorage":
                AutoMachineTopping(ToppingOne);
                break;
            case "CapsicumStorage":
                AutoMachineTopping(ToppingTwo);
                break;
            case "OliveStorage":
                ThreeToppings(ToppingTwo);
                break;
            case "PaneerHolder_1":
                ThreeToppings(ToppingThree);
                break;
            case "Plate-Holder":
                RiceOnPlate();
                break;
        }
        PlayItemClickEffect();
    }

    private static bool HasEggOrOlives(Animator plate) => Showing(2)(plate) || Showing(3)(plate);

    private bool AutoMachineTopping(string toppingType)
    {
        if (!AddTopping(Machine, OnePortion, toppingType))
            return false;
        Tap();
        return true;
    }

    private bool ThreeToppings(string toppingType) => AddTopping(Line, Sandwich, toppingType);

    /// <summary>
    /// The pan's latest egg goes onto the first sandwich that has none, and that is not on its way to a customer.
    /// </summary>
    private void RiceOnPlate()
    {
        var sandwiches = ChickenScript;
        foreach (var egg in Machine.Plates.Reverse().Where(plate => plate.IsIn(ItemInPlate)))
            if (
                Array.Find(
                    sandwiches.Plates,
                    plate => plate.Node.IsShown && !plate.IsFlying && EggTakers.Any(plate.IsIn) && Lacking(2)(plate)
                ) is
                { } sandwich
            )
            {
                PlateGroup.PlaySound(sandwiches.Topping1SoundTypes);
                sandwich.Play(ToppingOne);
                sandwich.AddIngredients(MyItem.FoodID);
                sandwich.Record(ToppingOne, shows: [2]);
                egg.Play(Idle);
                return;
            }
    }

    private IEnumerator<Wait> MeatMainPlateAnim()
    {
        if (!IsAnimated && CommanClickAnim?.IsIn(Idle) == true)
        {
            CommanClickAnim.Play(Clicked);
            IsAnimated = true;
        }
        yield return Wait.Seconds(PlateAnimationTime);
        IsAnimated = false;
    }
}
