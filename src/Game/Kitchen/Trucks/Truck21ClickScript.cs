using static Brisketvale.Game.Kitchen.KitchenStates;
using static Brisketvale.Game.Kitchen.Rung;

namespace Brisketvale.Game.Kitchen;

/// <summary>
/// Chicken schnitzel with two toppings, and bratwurst and Leberkäse that take turns on one grill and share their
/// plates, which then take onions and cucumber.
/// </summary>
public sealed class Truck21ClickScript : TruckClickScript
{
    private const string FirstLock = "LockImage1";
    private const string SecondLock = "LockImage2";

    /// <summary>What a plate notes when the kind joins the other kind on it.</summary>
    private static readonly Dictionary<string, string> AddedTo = new()
    {
        [ToppingOne] = "ToppingOneAddOne",
        [ToppingTwo] = "ToppingTwoAddOne",
    };

    /// <summary>Onions and cucumber, each once, on a plate that holds something grilled.</summary>
    private static readonly Ladder GrillToppings = new(
        new Rung(null, In(RawItemOnPlate), null, ToppingSound.None),
        Extra(ToppingThree, 3),
        Extra(ToppingFour, 4)
    );

    // Either line may be switched off, and the other then cooks on its own.
    private NonAutoItemScript SausageScript => Group<NonAutoItemScript>("Sausages", includeHidden: true);
    private NonAutoItemScript MeatScript => Group<NonAutoItemScript>("Meat", includeHidden: true);

    /// <summary>The grill, whose upgrade level says how many places are bought.</summary>
    private Item GrillerItemData => Line.CookingMachineData;

    protected override void OnStart()
    {
        base.OnStart();
        if (ThisObjectName is FirstLock or SecondLock)
            GrillerUpgrade();
    }

    protected override void Press(string station)
    {
        switch (station)
        {
            case "ChikenStorage":
                NonAutoScript?.ItemOnFryer(Node);
                Tap();
                break;
            case "ChikenFryer1" or "ChikenFryer2" or "ChikenFryer3":
                Itemonplate(Idle, isDisable: false);
                break;
            case "SauceStorage":
                AddTopping(Line, Ladder.EitherOrder, ToppingOne);
                break;
            case "Spinch":
                AddTopping(Line, Ladder.EitherOrder, ToppingTwo);
                break;
            case "SausageStorage":
                ItemOnFry(SausageScript, MeatScript, Node);
                break;
            case "MeatStorage":
                ItemOnFry(MeatScript, SausageScript, Node);
                break;
            case "SausageGriller1" or "SausageGriller2" or "SausageGriller3" or "SausageGriller4":
                ItemPlate(SausageScript, MeatScript, ToppingOne);
                break;
            case "MeatGriller1" or "MeatGriller2" or "MeatGriller3" or "MeatGriller4":
                ItemPlate(MeatScript, SausageScript, ToppingTwo);
                break;
            case "OnionStorage":
                AddStartTopingsAdd(ToppingThree);
                break;
            case "CacumberStorage":
                AddStartTopingsAdd(ToppingFour);
                break;
            default:
                return;
        }
        PlayItemClickEffect();
    }

    /// <summary>Lock marks cover the grill's places that are not bought: the third until its first upgrade, the fourth until its second.</summary>
    private void GrillerUpgrade()
    {
        var status = GrillerItemData.currentStatus;
        if (status is >= 0 and <= 2 && (ThisObjectName == FirstLock ? status > 0 : status > 1))
            Node.Hide();
    }

    private bool AddStartTopingsAdd(string toppingType) => AddTopping(Line, GrillToppings, toppingType);

    private static Rung Extra(string topping, int mark) =>
        new(
            topping,
            plate => HasGrilledFood(plate) && plate.Food(mark) is { Active: false },
            topping,
            ToppingSound.Second
        )
        {
            Records = topping,
            Shows = [mark],
        };

    private static bool HasGrilledFood(Animator plate) =>
        plate.Food(1) is { Active: true } || plate.Food(2) is { Active: true };

    /// <summary>While the other line is switched off, the storage's own line loads as a plain fryer would.</summary>
    private void ItemOnFry(NonAutoItemScript script, NonAutoItemScript nonAttached, Node storage)
    {
        if (!nonAttached.Node.IsShown)
        {
            // The tap sounds even when every place is taken.
            Tap();
            if (script.ItemOnFryer(storage, quiet: true))
                return;
        }
        ItemOnFry(script, nonAttached);
    }

    /// <summary>
    /// Grilled food goes onto the first plate that lacks its kind, whatever else the plate holds. Each plate that
    /// already has it refuses out loud on the way.
    /// </summary>
    private void ItemPlate(NonAutoItemScript script, NonAutoItemScript nonAttached, string kind)
    {
        if (!script.IsWorkingOn(Node))
            return;
        for (var index = 0; index < script.Plates.Length; index++)
            if (nonAttached.Plates[index].Node.IsShown && AddStartTopingsForFryer(kind, script.Plates[index], script))
            {
                NonAutoItemScript.Empty(Node);
                PlateGroup.PlaySound(script.MainItemInPlateSoundTypes);
                return;
            }
        WrongTap();
    }

    private bool AddStartTopingsForFryer(string kind, Animator myPlate, NonAutoItemScript nonoauto)
    {
        var (mark, sounds) = kind == ToppingOne ? (1, nonoauto.Topping1SoundTypes) : (2, nonoauto.Topping2SoundTypes);
        var isEmpty = myPlate.IsIn(Idle);
        if (!isEmpty && myPlate.Food(mark) is not { Active: false })
        {
            RunningLevel.Refuse(Node);
            return false;
        }
        PlateGroup.PlaySound(sounds);
        myPlate.Play(kind);
        myPlate.AddIngredients([.. nonoauto.RawItem.Select(item => item.FoodID)]);
        myPlate.Record(isEmpty ? kind : AddedTo[kind], shows: [mark]);
        return true;
    }
}
