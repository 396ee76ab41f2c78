using static Brisketvale.Game.Kitchen.KitchenStates;
using static Brisketvale.Game.Kitchen.Rung;
using static Brisketvale.Game.Kitchen.ToppingSound;

namespace Brisketvale.Game.Kitchen;

/// <summary>
/// Fried eggs that take up to three of sausage, avocado, rice and beans, where rice and beans never meet; and bento
/// boxes filled from a pretzel fryer and a teriyaki pan, then topped with a rice ball and broccoli.
/// </summary>
public sealed class Truck17ClickScript : TruckClickScript
{
    private const float ClickHoldSeconds = 1;

    /// <summary>
    /// The egg plates. Rice and beans never meet, so each makes a set of three with sausage and avocado; the beans'
    /// set keeps only its rows with beans, as the rice's set has the others.
    /// </summary>
    private static readonly Ladder EggToppings = new([
        .. Ladder.AnyOfThree(In(RawItemOnPlate), sound: Ladder.StackSound),
        .. Ladder
            .AnyOfThree(
                In(RawItemOnPlate),
                toppings: [ToppingOne, ToppingTwo, ToppingFour],
                marks: [2, 3, 5],
                pairs:
                [
                    "ToppingOneAddOne",
                    "ToppingOneAddFour",
                    "ToppingTwoAddOne",
                    "ToppingTwoAddFour",
                    "ToppingFourAddOne",
                    "ToppingFourAddTwo",
                ],
                finals: [ToppingOneFinal, ToppingTwoFinal, "ToppingFourFinal"],
                sound: Ladder.StackSound
            )
            .Where(rung => rung.Shows.Contains(5)),
    ]);

    // Steps by the plate's animator alone, which no station of this kitchen takes: each row is a state and what the
    // step makes of it. A null topping takes the one that the caller names.
    private static readonly Ladder SecondPhase = ByState(
        (RawItemOnPlate, ToppingFour),
        (ToppingOne, "ToppingFourStep9"),
        (ToppingTwo, "ToppingFourStep3"),
        (ToppingThree, "ToppingFourStep2"),
        ("ToppingOneStep5", "ToppingFourStep7"),
        ("ToppingTwoStep5", "ToppingFourStep7"),
        ("ToppingThreeStep8", "ToppingFourStep4")
    );

    private static readonly Ladder ThirdPhase = ByState(
        (RawItemOnPlate, ToppingThree),
        (ToppingOne, "ToppingThreeStep8"),
        (ToppingTwo, "ToppingThreeStep2"),
        (ToppingFour, "ToppingThreeStep3"),
        ("ToppingOneStep5", "ToppingThreeStep6"),
        ("ToppingTwoStep5", "ToppingThreeStep6"),
        ("ToppingTwoStep3", "ToppingThreeStep5"),
        ("ToppingFourStep3", "ToppingThreeStep5"),
        ("ToppingOneStep9", "ToppingThreeStep4"),
        ("ToppingFourStep9", "ToppingThreeStep4")
    );

    private static readonly Ladder ThirdPhaseGiven = ByState(
        (RawItemOnPlate, null),
        (ToppingOne, "ToppingTwoStep5"),
        (ToppingThree, "ToppongTwoStep2"),
        (ToppingFour, "ToppingTwoStep3"),
        ("ToppingThreeStep8", "ToppingTwoStep8"),
        ("ToppingOneStep9", "ToppingTwoStep7"),
        ("ToppingFourStep9", "ToppingTwoStep7"),
        ("ToppingOneStepThree", "ToppingTwoStep5"),
        ("ToppingFourStep2", "ToppingTwoStep8"),
        ("ToppingThreeStep3", "ToppingTwoStep8")
    );

    private static readonly Ladder FourthPhase = ByState(
        (RawItemOnPlate, null),
        (ToppingTwo, "ToppingOneStep5"),
        (ToppingThree, "ToppingOneStepThree"),
        (ToppingFour, "ToppingOneStep9"),
        ("ToppingThreeStep8", "ToppingOneStep6"),
        ("ToppingTwoStep3", "ToppingOneStep7"),
        ("ToppingFourStep3", "ToppingOneStep7"),
        ("ToppingFourStep2", "ToppingOneStep8"),
        ("ToppingThreeStep3", "ToppingOneStep8"),
        ("ToppongTwoStep2", "ToppingOneStep6"),
        ("ToppingThreeStep2", "ToppingOneStep6")
    );

    /// <summary>True while the click effect of <see cref="meatPlate"/> holds.</summary>
    public bool IsAnimated { get; private set; }

    /// <summary>The stand whose bento boxes the plate holders fill; its machines stand within it.</summary>
    private OnlyToppingScript BentoScript => Stand;

    protected override void Press(string station)
    {
        switch (station)
        {
            case "EggStorage":
                ItemOnLineFryer();
                break;
            case "Fryer1" or "Fryer2" or "Fryer3":
                Itemonplate(Idle, isDisable: false);
                break;
            case "SausageTopping":
                FriestItemTopingsAdd(ToppingOne);
                break;
            case "AvacadoTopping":
                FriestItemTopingsAdd(ToppingTwo);
                break;
            case "RiceTopping":
                FriestItemTopingsAdd(ToppingThree);
                break;
            case "BeansTopping":
                FriestItemTopingsAdd(ToppingFour);
                break;
            case "Plate-Holder1" or "Plate-Holder2" or "Plate-Holder3":
                BentoPlate();
                break;
            case "BentoRiceToppiing":
                AddTopping(Stand, Ladder.EitherOrder, ToppingOne);
                break;
            case "BroccoliTopping":
                AddTopping(Stand, Ladder.EitherOrder, ToppingTwo);
                break;
            case "PretzelFryer1":
                AutoMachine_Maker();
                return;
            case "MeatPan":
                Tap();
                AutoMachine_Maker();
                return;
            default:
                return;
        }
        PlayItemClickEffect();
    }

    /// <summary>Tops the first plate that takes the fourth phase's topping; a refusal taps twice.</summary>
    public bool AddSecondPhaseTopping()
    {
        Tap();
        return AddToppingOrWrongTap(Line, SecondPhase, ToppingFour);
    }

    public bool AddThirdPhaseTopping()
    {
        Tap();
        return AddToppingOrWrongTap(Line, ThirdPhase, ToppingThree);
    }

    /// <summary>Tops the first plate that takes the topping; nothing tells of a refusal.</summary>
    public bool AddThirdPhaseTopping_1(string toppingType) =>
        ThirdPhaseGiven.Climb(Line, toppingType, MyItem.FoodID) is not null;

    public bool AddFourthPhaseTopping(string toppingType) =>
        FourthPhase.Climb(Line, toppingType, MyItem.FoodID) is not null;

    /// <summary>Bounces the click animator once; presses while it bounces start no second bounce.</summary>
    public void meatPlate() => StartRoutine(MeatMainPlateAnim());

    private IEnumerator<Wait> MeatMainPlateAnim()
    {
        if (!IsAnimated && CommanClickAnim is { } click && click.IsIn(Idle))
        {
            click.Play(Clicked);
            IsAnimated = true;
        }
        yield return Wait.Seconds(ClickHoldSeconds);
        IsAnimated = false;
    }

    private bool FriestItemTopingsAdd(string toppingType) => AddTopping(Line, EggToppings, toppingType);

    /// <summary>Moves the later of the machine's ready items into the first empty bento box; if none, nothing tells.</summary>
    private void BentoPlate()
    {
        var box = BentoScript.PlateIn(Idle);
        if (box is null || Machine.Plates.LastOrDefault(plate => plate.IsIn(ItemInPlate)) is not { } ready)
            return;
        ready.Play(Idle);
        PlateGroup.PlaySound(
            Node.Above<Food_Container_For_Hint>()!.Definition.Group(BentoScript.Node.Name).Sounds.Plate
        );
        box.Play(RawItemOnPlate);
        box.Record(RawItemOnPlate, shows: [1]);
        box.AddIngredients(MyItem.FoodID);
    }

    private static Ladder ByState(params (string State, string? Plays)[] rows) =>
        new([.. rows.Select(row => new Rung(null, In(row.State), row.Plays, Extra))]) { SkipsFlying = false };
}
