using static Brisketvale.Game.Kitchen.KitchenStates;
using static Brisketvale.Game.Kitchen.Rung;
using static Brisketvale.Game.Kitchen.ToppingSound;

namespace Brisketvale.Game.Kitchen;

/// <summary>
/// Tacos with meat and then mayo, cabbage or both; fajitas that take steak from the grill's holder plates; roast
/// chicken with salsa verde, and corn dogs. Quick taps are counted by the truck's own rule.
/// </summary>
public sealed class Truck25ClickScript : TruckClickScript
{
    private const string ChikenMaking = "ChikenMaking";
    private const string CornDogMaking = "CornDogMaking";

    private static readonly Ladder Meat = new(
        new Rung(ToppingOne, In(RawItemOnPlate), ToppingOne, First)
        {
            Records = ToppingOne,
            Shows = [2],
            Hides = [3, 4],
        }
    )
    {
        SkipsFlying = false,
    };

    /// <summary>Mayo and cabbage go onto the meat in either order; the second tells the first by its food mark.</summary>
    private static readonly Ladder Dressings = new(
        new(ToppingTwo, In(ToppingOne), ToppingTwo, First)
        {
            Records = ToppingTwo,
            Shows = [2, 3],
            Hides = [4],
        },
        new(ToppingThree, In(ToppingOne), ToppingThree, Second)
        {
            Records = ToppingTwo,
            Shows = [2, 4],
            Hides = [3],
        },
        new(ToppingTwo, Marked(without: 3, with: 4), ToppingTwo, First)
        {
            Records = ToppingTwoFinal,
            Shows = [2, 3, 4],
        },
        new(ToppingThree, Marked(without: 4, with: 3), ToppingThree, Second)
        {
            Records = ToppingThreeFinal,
            Shows = [2, 3, 4],
        }
    )
    {
        SkipsFlying = false,
    };

    /// <summary>The item whose upgrade level numbers the machine's making state: the machine's own.</summary>
    public Item FryerUpgradeIndex => MyItem;

    /// <summary>The line whose plates the steak holders top.</summary>
    public NonAutoItemScript SaladScript => Group<NonAutoItemScript>("Fajitas");

    // 0.25 s is too tight for a mouse.
    protected override float? mouseTimerLimit => 0.4f;

    protected override void Press(string station)
    {
        switch (station)
        {
            case "TacosStorage":
                Line.ItemOnFryer(Node);
                break;
            case "TacaosPan-1" or "TacaosPan-2" or "TacaosPan-3":
                Tap();
                Itemonplate(Idle, isDisable: false);
                break;
            case "MeatGriller":
                GrillOrPlate();
                return;
            case "SaladPan-1":
                GrillOrPlate();
                break;
            case "MeatStorage":
                MeatOnPlate(ToppingOne);
                break;
            case "MeatPlate-1" or "MeatPlate-2" or "MeatPlate-3":
                MeatPlateClick();
                break;
            case "ChikenStorage":
                AutomachineCall(ChikenMaking, FryerUpgradeIndex.currentStatus);
                break;
            case "CornDongStorage":
                AutomachineCall(CornDogMaking, FryerUpgradeIndex.currentStatus);
                break;
            case "ChutneyStorage":
                Machine.AddStartTopings(ToppingOne, MyItem, Node);
                break;
            case "MayoStorage":
                TacosTopping(ToppingTwo);
                break;
            case "CabbageStorage":
                TacosTopping(ToppingThree);
                break;
            default:
                return;
        }
        PlayItemClickEffect();
    }

    private bool MeatOnPlate(string toppingType) => AddTopping(Line, Meat, toppingType);

    private bool TacosTopping(string toppingType) => AddTopping(Line, Dressings, toppingType);

    private static Func<Animator, bool> Marked(int without, int with) =>
        plate => plate.Food(without) is not { IsShown: true } && plate.Food(with) is { IsShown: true };

    /// <summary>A machine that is not idle refuses; an idle one makes its item in the state of that level.</summary>
    private void AutomachineCall(string animationName, int upgradeIndex)
    {
        if (!Machine.MachineAnim.IsIn(Idle))
        {
            WrongTap();
            return;
        }
        Tap();
        Machine.MachineAnim.Play(animationName + upgradeIndex);
        Machine.SpawnTimer();
    }

    /// <summary>An empty tool takes raw food by its own tap; one in use hands its food on.</summary>
    private void GrillOrPlate()
    {
        if (Node.Require<Animator>().IsIn(Idle))
            Line.ItemOnFryer(Node);
        else
            ItemOnPlateCall(Idle);
    }

    /// <summary>Cooked food goes onto the first plate in the state; food that is not ready gives the wrong tap.</summary>
    private void ItemOnPlateCall(string checkAnimation)
    {
        Tap();
        if (Node.Below<CookTimerScript>() is null)
            return;
        if (!Line.IsWorkingOn(Node))
            WrongTap();
        else if (Line.TakeOff(Node, checkAnimation) is { } plate)
            Line.PutOn(plate);
    }

    /// <summary>A holder that holds steak tops a fajita with it, and is emptied.</summary>
    private void MeatPlateClick()
    {
        var holder = Node.Require<Animator>();
        if (!holder.IsIn(RawItemOnPlate) || !SaladScript.AddStartTopings(ToppingOne, Line.RawItem[0], Node))
            return;
        holder.Play(Idle);
        // It forgets its steak, so that nothing counts it as ready.
        holder.Node.Name = ThisObjectName;
    }
}
