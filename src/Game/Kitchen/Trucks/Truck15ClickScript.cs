using static Brisketvale.Game.Kitchen.KitchenStates;
using static Brisketvale.Game.Kitchen.Rung;
using static Brisketvale.Game.Kitchen.ToppingSound;

namespace Brisketvale.Game.Kitchen;

/// <summary>
/// Pinto beans that take a roasted sausage and then avocado, tamales that take soy chorizo or mayo and then an egg,
/// and sopaipillas, cheese and chocolate put together on a stand in any order.
/// </summary>
public sealed class Truck15ClickScript : TruckClickScript
{
    /// <summary>
    /// Soy chorizo (topping one) or mayo (topping two) on the plain tamale, and an egg (topping three) onto either.
    /// The rows from a plate noted with the egg alone wait for a step that would note it; none does yet.
    /// </summary>
    private static readonly Ladder Sides = new(
        new(ToppingOne, In(RawItemOnPlate), ToppingOne, First)
        {
            Records = ToppingOne,
            Shows = [2],
            Hides = [3, 4],
        },
        new(ToppingOne, Recorded(ToppingThree), ToppingOne, First)
        {
            Records = ToppingOneFinal,
            Shows = [2, 4],
            Hides = [3],
        },
        new(ToppingTwo, In(RawItemOnPlate), ToppingTwo, Second)
        {
            Records = ToppingTwo,
            Shows = [3],
            Hides = [2, 4],
        },
        new(ToppingTwo, Recorded(ToppingThree), ToppingTwo, Second)
        {
            Records = ToppingTwoFinal,
            Shows = [3, 4],
            Hides = [2],
        },
        new(ToppingThree, Recorded(ToppingOne), ToppingThree, Third)
        {
            Records = ToppingThreeFinal,
            Shows = [2, 4],
            Hides = [3],
        },
        new(ToppingThree, Recorded(ToppingTwo), ToppingThree, Third)
        {
            Records = ToppingThreeFinal,
            Shows = [3, 4],
            Hides = [2],
        }
    )
    {
        SkipsFlying = false,
    };

    /// <summary>The stand's three toppings in any order, from an empty plate.</summary>
    private static readonly Ladder Stack = new(Ladder.AnyOfThree(In(Idle), sound: Ladder.StackSound));

    /// <summary>The beans' sausage, told by the plate's animator alone.</summary>
    private static readonly Ladder Sausage = new(new Rung(null, In(RawItemOnPlate), ToppingOne, First))
    {
        SkipsFlying = false,
    };

    private static readonly Ladder SecondOnFirst = new(new Rung(ToppingTwo, In(ToppingOne), ToppingTwo, Second))
    {
        SkipsFlying = false,
    };

    // The stand's toppings as states of the plates' animators alone.
    private static readonly Ladder Bun = ByStates(
        "Bun",
        First,
        ("ChesseToppingOne", "BunToppingTwo"),
        ("ChocoToppingOne", "BunToppingThree"),
        ("ChesseToppingThree", "BunToppingFour"),
        ("ChocoToppingThree", "BunToppingFour")
    );

    private static readonly Ladder Chesse = ByStates(
        "Chesse",
        Second,
        ("BunToppingOne", "ChesseToppingTwo"),
        ("ChocoToppingOne", "ChesseToppingThree"),
        ("BunToppingThree", "ChesseToppingFour"),
        ("ChocoToppingTwo", "ChesseToppingFour")
    );

    private static readonly Ladder Choco = ByStates(
        "Choco",
        Third,
        ("BunToppingOne", "ChocoToppingTwo"),
        ("ChesseToppingOne", "ChocoToppingThree"),
        ("BunToppingTwo", "ChocoToppingFour"),
        ("ChesseToppingTwo", "ChocoToppingFour")
    );

    /// <summary>A holder beside the roaster passes its sausage to the first plain beans, and is empty again.</summary>
    public void SausageToppingAdd()
    {
        var holder = Node.Require<Animator>();
        if (
            holder.IsIn(ItemInPlate)
            && NonAutoScript is { } beans
            && Sausage.Climb(beans, ToppingOne, MyItem.FoodID) is not null
        )
            holder.Play(Idle);
    }

    /// <summary>Topping two onto the first plate with topping one.</summary>
    public bool Topping(string toppingType, Node toppingAdder)
    {
        if (
            toppingType == ToppingTwo
            && NonAutoScript is { } line
            && SecondOnFirst.Climb(line, toppingType, MyItem.FoodID) is not null
        )
            return true;
        Tap();
        return false;
    }

    public bool BunTopping(Node toppinggAdder)
    {
        if (OnStand(Bun, ToppingOne))
            return true;
        Tap();
        return false;
    }

    public bool ChesseTopping(Node toppinggAdder) => OnStand(Chesse, ToppingTwo) || Refused(toppinggAdder);

    public bool ChocoTopping(Node toppinggAdder) => OnStand(Choco, ToppingThree) || Refused(toppinggAdder);

    protected override void Press(string station)
    {
        switch (station)
        {
            case "BeansStorage" or "TamelasStorage":
                ItemOnLineFryer();
                Tap();
                break;
            case "Griller1" or "Griller2" or "Griller3" or "Pan1" or "Pan2" or "Pan3":
                Itemonplate();
                break;
            case "Plate-Holder1" or "Plate-Holder2" or "Plate-Holder3":
                AddStartTopings();
                break;
            case "AvacadoTopping":
                AddToppingOrWrongTap(Line, Ladder.InOrder, ToppingTwo);
                break;
            case "SoyaTopping":
                AddSide(ToppingOne);
                break;
            case "MayonisTopping":
                AddSide(ToppingTwo);
                break;
            case "EggTopping":
                AddSide(ToppingThree);
                break;
            case "BunStorageTopping":
                OnlyTopingsAdd(ToppingOne);
                break;
            case "ChesseStorageTopping":
                OnlyTopingsAdd(ToppingTwo);
                break;
            case "chocosantafeStrgTopping":
                OnlyTopingsAdd(ToppingThree);
                break;
            case "SausageGriller1":
                AutoMachine_Maker();
                return;
            default:
                return;
        }
        PlayItemClickEffect();
    }

    private static Ladder ByStates(string name, ToppingSound sound, params (string From, string To)[] steps) =>
        new([
            new(null, In(Idle), name + "ToppingOne", sound),
            .. steps.Select(step => new Rung(null, In(step.From), step.To, sound)),
        ])
        {
            SkipsFlying = false,
        };

    // A holder passes its own sausage on to plain beans; an empty holder has nothing to give.
    private void AddStartTopings()
    {
        var holder = Node.Require<Animator>();
        if (!holder.IsIn(ItemInPlate))
            WrongTap();
        else if (AddToppingOrWrongTap(Line, Ladder.InOrder, ToppingOne))
            holder.Play(Idle);
    }

    /// <summary>A side that no tamale takes only taps.</summary>
    private bool AddSide(string toppingType)
    {
        if (Sides.Climb(Line, toppingType, MyItem.FoodID) is not null)
            return true;
        Tap();
        return false;
    }

    private void OnlyTopingsAdd(string toppingType) => AddTopping(Stand, Stack, toppingType);

    private bool OnStand(Ladder ladder, string toppingType) =>
        OnlyTopping is { } stand && ladder.Climb(stand, toppingType, MyItem.FoodID) is not null;

    private static bool Refused(Node holder)
    {
        RunningLevel.Refuse(holder);
        return false;
    }
}
