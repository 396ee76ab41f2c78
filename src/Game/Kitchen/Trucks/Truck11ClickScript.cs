using static Brisketvale.Game.Kitchen.KitchenStates;
using static Brisketvale.Game.Kitchen.Rung;

namespace Brisketvale.Game.Kitchen;

/// <summary>
/// Rice from the ovens with one of two pairs of toppings, and shave ice that takes one thing: beans or a syrup.
/// </summary>
public sealed class Truck11ClickScript : TruckClickScript
{
    private const string StepOne = "StepOne";
    private const string StepTwo = "StepTwo";
    private const string MixOne = "MixOne";
    private const string MixTwo = "MixTwo";

    /// <summary>The second pair, kept apart from the first by its own records and food marks.</summary>
    private static readonly Ladder SecondPair = new(Ladder.ByRecord(one: 4, two: 5, first: StepOne, second: StepTwo));

    private static readonly Ladder MachineTopping = new(new Rung(null, In(ItemInPlate), null, ToppingSound.First))
    {
        SkipsFlying = false,
    };

    private static readonly Ladder Mix = new(new Rung(null, In(ItemInPlate), null, ToppingSound.None))
    {
        SkipsFlying = false,
    };

    /// <summary>Fits the speed of the station's animation to its cook time.</summary>
    public void SpeedController() =>
        Node.Require<Animator>().Speed = MyItem.CookTime switch
        {
            4 => 2,
            6 => 1.3f,
            _ => 2.9f,
        };

    /// <summary>Renames the station; it keeps the role of the name it started with.</summary>
    public void SetName(string name) => Node.Name = name;

    protected override void Press(string station)
    {
        switch (station)
        {
            case "RiceStorage":
                ItemOnFryer();
                Tap();
                break;
            case "Oven1" or "Oven2" or "Oven3":
                MeatRiceOvenClick();
                break;
            case "CucumberTopping":
                AddTopping(Line, Ladder.EitherOrder, ToppingOne);
                break;
            case "CarretTopping":
                AddTopping(Line, Ladder.EitherOrder, ToppingTwo);
                break;
            case "FavaBeansTopping":
                AddStartTopingsStep2(StepOne);
                break;
            case "MeatStorage":
                AddStartTopingsStep2(StepTwo);
                break;
            case "Juicer-1":
                Ica_MakerCall();
                return;
            case "BeansTopping":
                AddStartTopingsAuto(ToppingOne);
                break;
            case "StrawberryTopping":
                AutoMachineTopping(MixOne);
                break;
            case "ChocolateTopping":
                AutoMachineTopping(MixTwo);
                break;
            default:
                return;
        }
        PlayItemClickEffect();
    }

    private void MeatRiceOvenClick() => Itemonplate(Idle, isDisable: false);

    private bool AddStartTopingsStep2(string toppingType) => AddTopping(Line, SecondPair, toppingType);

    private bool AddStartTopingsAuto(string toppingType) => AddTopping(Machine, MachineTopping, toppingType);

    /// <summary>A mixed plate may be thrown away, until the machine starts again.</summary>
    private bool AutoMachineTopping(string mix)
    {
        if (!AddTopping(Machine, Mix, mix))
            return false;
        Tap();
        Machine.IsDusbinMove = true;
        return true;
    }

    /// <summary>A started machine's plates stay out of the dustbin until they are mixed.</summary>
    private void Ica_MakerCall()
    {
        if (StartMachine())
            Machine.IsDusbinMove = false;
    }
}
