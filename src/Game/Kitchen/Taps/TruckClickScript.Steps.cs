using Brisketvale.Game.Content;
using Brisketvale.Game.Guidance;
using static Brisketvale.Game.Kitchen.KitchenStates;

namespace Brisketvale.Game.Kitchen;

// The steps that the trucks' tables are made of.
public abstract partial class TruckClickScript
{
    private const string SecondLid = "OvenTwoUnlockedSprite";
    private const string ThirdLid = "OvenThreeUnlockedSprite";

    protected static void Tap() => RunningLevel.TapSound();

    protected void WrongTap() => RunningLevel.WrongTap(Node);

    /// <summary>A storage puts raw food on the first idle tool.</summary>
    protected bool ItemOnFryer() => Line.ItemOnFryer(Node, Frying + _ItemUpgrade?.UpgradeItemIndex);

    /// <summary>The same, with the frying state numbered by the line's own level rather than the storage's.</summary>
    protected bool ItemOnLineFryer() => Line.ItemOnFryer(Node, Frying + Line.upgradeIndex.UpgradeItemIndex);

    /// <summary>A storage lays a bun or the like on the first empty plate, which keeps its name.</summary>
    protected Animator? PreparePlate(string state)
    {
        if (Line.PlateIn(Idle) is not { } plate)
            return null;
        Tap();
        plate.Play(state);
        return plate;
    }

    // Plating. A tool hands its cooked food to a plate in one of four ways, which differ only in what a tap that
    // can't plate does: each truck keeps the answer that its players know.

    /// <summary>
    /// A tool plates its cooked food and records it, with the first food mark unless told others, in the plain state
    /// unless told another. The way to use unless the truck answers a refusal.
    /// </summary>
    /// <remarks>If it can't, nothing tells.</remarks>
    protected Animator? Itemonplate(
        string checkAnimation = Idle,
        bool isDisable = false,
        int[]? shows = null,
        string setState = RawItemOnPlate
    )
    {
        if (Line.TakeOff(Node, checkAnimation) is not { } plate)
            return null;
        Line.PutOn(plate, setState);
        plate.Record(setState, shows: shows ?? [1]);
        plate.setServingPlateState(isDisable);
        return plate;
    }

    /// <summary><see cref="Itemonplate"/>, where any tap that can't plate, an empty tool's too, gives the wrong tap.</summary>
    /// <param name="wrongAt">Where the wrong tap shows; the station by default.</param>
    protected Animator? ItemonplateOrWrongTap(Node? wrongAt = null)
    {
        if (Itemonplate() is { } plate)
            return plate;
        RunningLevel.WrongTap(wrongAt ?? Node);
        return null;
    }

    /// <summary>
    /// <see cref="Itemonplate"/> onto the first plate in a state, flying or not, with one food mark. Food that can't
    /// go, cooking, burnt or with no such plate, gives the wrong tap; an empty tool says nothing.
    /// </summary>
    protected void ItemOnPlate(string checkAnimation, int mark)
    {
        if (Itemonplate(checkAnimation, shows: [mark]) is null && Line.TempFryer?.Below<CookTimerScript>() is not null)
            WrongTap();
    }

    /// <summary>
    /// The line's own plating onto an empty plate, which notes no assembly state: a tool that can't plate shakes, and
    /// the wrong tap sounds if it holds food.
    /// </summary>
    protected void ItemOnPlateOrShake() => Line.ItemOnPlate(Node, Idle, isPlatedisable: false);

    /// <summary>A tool plates onto a prepared plate; when there is none, the hint shows what to prepare.</summary>
    protected void PlateOrHint(string preparedState, bool isDisable = false)
    {
        Line.ItemOnPlate(Node, preparedState, isDisable);
        HintIfStuck(preparedState);
    }

    /// <summary>Cooked food that no prepared plate can take sends the hint to what must be prepared first.</summary>
    protected void HintIfStuck(string preparedState)
    {
        if (Line.IsWorkingOn(Node) && !Line.CanServeOnPlate(preparedState))
            GameplayHintIndicator.instance?.ShowGameplayTapConditionHintFor(
                Line.CookingMachineData.FoodID,
                RecepieStepType.COOKING_TOOL
            );
    }

    /// <summary>
    /// Raw food for one of two lines that share a grill goes onto the first place that neither line uses, and taps
    /// on that place then reach the line whose food lies there. If no place is free, nothing tells.
    /// </summary>
    /// <param name="pairedOnly">The lines lie pan over pan, so a place that the other line lacks ends the search.</param>
    protected static bool ItemOnFry(
        NonAutoItemScript script,
        NonAutoItemScript nonAttached,
        string fryingState = Frying,
        bool pairedOnly = false
    )
    {
        for (var index = 0; index < script.Fryers.Length; index++)
        {
            var (own, beside) = (script.Fryers[index], nonAttached.Fryers.ElementAtOrDefault(index));
            if (!own.Node.IsShown || !own.IsIn(Idle))
                continue;
            if (beside is null && pairedOnly)
                return false;
            if (beside is { Node.IsShown: true } && !beside.IsIn(Idle))
                continue;
            beside?.Node.Require<Collider>().Enabled = false;
            own.Node.Require<Collider>().Enabled = true;
            script.StartFrying(index, fryingState);
            return true;
        }
        return false;
    }

    /// <summary>A holder tops the first plate of a group that the ladder allows, or is refused.</summary>
    protected bool AddTopping(PlateGroup group, Ladder ladder, string toppingType) =>
        group.AddTopping(ladder, toppingType, MyItem, Node);

    /// <summary>The same, where a refusal is the wrong tap alone.</summary>
    protected bool AddToppingOrWrongTap(PlateGroup group, Ladder ladder, string toppingType)
    {
        if (ladder.Climb(group, toppingType, MyItem.FoodID) is not null)
            return true;
        WrongTap();
        return false;
    }

    protected bool AddSpecialTopping(string toppingType) => AddTopping(Line, Ladder.Special, toppingType);

    /// <summary>Starts an idle machine with a tap of its own; a busy one gives the wrong tap.</summary>
    protected bool TapForItemMaking()
    {
        if (!StartMachine())
            return false;
        Tap();
        return true;
    }

    /// <summary>Starts an idle machine; a busy one gives the wrong tap.</summary>
    protected bool StartMachine()
    {
        if (!Machine.MachineAnim.IsIn(Idle))
        {
            WrongTap();
            return false;
        }
        Machine.SpawnTimer();
        return true;
    }

    /// <summary>
    /// Every press taps; an idle machine then starts if one of its bought plates is empty for it to fill, and any
    /// other gives the wrong tap.
    /// </summary>
    protected bool AutoMachine_Maker()
    {
        Tap();
        if (AutoMachineScript is { } machine && machine.MachineAnim.IsIn(Idle) && CkeckPlateState())
        {
            machine.SpawnTimer();
            return true;
        }
        WrongTap();
        return false;
    }

    /// <summary>Whether a bought plate of the machine is empty.</summary>
    public bool CkeckPlateState() => Machine.Plates.Any(plate => plate.Node.IsShown && plate.IsIn(Idle));

    // A lid covers each place on a line's tool until it is bought.
    private void MeatOvenSetup()
    {
        var tools = Line.FryerForUnlock;
        if (tools[2].Active || (ThisObjectName == Lids.Second && tools[1].Active))
            Node.Below<Sprite>()!.Enabled = false;
    }
}
