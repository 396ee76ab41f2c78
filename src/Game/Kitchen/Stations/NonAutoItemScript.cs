using Brisketvale.Game.UI;
using static Brisketvale.Game.Kitchen.KitchenStates;

namespace Brisketvale.Game.Kitchen;

/// <summary>The timer slots of one upgrade level, one for each tool.</summary>
public sealed record TimerClass(Node[] TimerPos);

/// <summary>The cooking tools of one upgrade level.</summary>
public sealed record FryerClass(Animator[] fryer);

/// <summary>A cooking line: raw food goes onto its tools, cooked food onto its plates. Tap scripts drive it.</summary>
public sealed partial class NonAutoItemScript : PlateGroup
{
    private const float InstaCookSpeed = 500;

    public static NonAutoItemScript? instance
    {
        get => field.OrNull();
        private set;
    }

    public List<TimerClass> ClockHolder { get; init; } = [];
    public List<FryerClass> FryersAnimator { get; init; } = [];

    /// <summary>The equipment of each upgrade level; only the current one is shown.</summary>
    public Node[] FryerForUnlock { get; init; } = [];

    public required UpgradeItemSprite upgradeIndex { get; init; }
    public required Item CookingMachineData { get; init; }
    public Item? CookingPlatesData { get; set; }

    /// <summary>The ingredients that a freshly plated item stands for.</summary>
    public List<Item> RawItem { get; } = [];

    public bool IsNoBurn { get; init; }
    public AudioClipType[] FryerSoundTypes { get; init; } = [];
    public AudioClipType[] MainItemInPlateSoundTypes { get; init; } = [];

    /// <summary>The cook timer made last.</summary>
    public Node? Timer { get; private set; }

    /// <summary>The tool asked about last; null when that was none of the current tools.</summary>
    public Node? TempFryer { get; private set; }

    /// <summary>The tools of the current upgrade level.</summary>
    public Animator[] Fryers => FryersAnimator[upgradeIndex.UpgradeItemIndex].fryer;

    public void SetOnOffUpgrades() => ShowPlates(CookingPlatesData?.TotalServing ?? 0);

    /// <summary>Puts raw food on the first idle tool, or gives the wrong tap.</summary>
    /// <param name="quiet">Without the tap's sound, for a truck that taps in its own way.</param>
    public bool ItemOnFryer(Node invalidObj, string fryingState = Frying, bool quiet = false)
    {
        var index = Array.FindIndex(Fryers, fryer => fryer.IsIn(Idle));
        if (index < 0)
            RunningLevel.WrongTap(invalidObj);
        else if (quiet)
            Fry(index, fryingState);
        else
            StartFrying(index, fryingState);
        return index >= 0;
    }

    public void StartFrying(int index, string fryingState = Frying)
    {
        RunningLevel.TapSound();
        Fry(index, fryingState);
    }

    /// <summary>Puts raw food on a tool, with its sound but without the tap's.</summary>
    public void Fry(int index, string fryingState)
    {
        SoundManager.PlayWhile(FryerSoundTypes, Node, IsCooking);
        SpawnTimer(ClockHolder[upgradeIndex.UpgradeItemIndex].TimerPos[index]);
        Fryers[index].Play(fryingState);
        Fryers[index].Speed = RunningLevel.IsInstaCook ? InstaCookSpeed : 1;
    }

    public void SpawnTimer(Node holder) => Timer = CookTimerScript.Spawn(holder, CookingMachineData).Node;

    /// <summary>Moves a tool's cooked food onto the first plate in a state; if it can't, the tool shakes.</summary>
    public void ItemOnPlate(Node itemReference, string checkAnimation, bool isPlatedisable)
    {
        if (TakeOff(itemReference, checkAnimation) is { } plate)
        {
            plate.setServingPlateState(isPlatedisable);
            PutOn(plate);
            return;
        }
        itemReference.Parent?.Get<Animator>()?.Play(Clicked, 0);
        if (TempFryer?.Below<CookTimerScript>() is not null)
            RunningLevel.WrongTap(itemReference);
    }

    /// <summary>Empties a tool whose food is cooked, if a plate is in that state to take it, and answers that plate.</summary>
    public Animator? TakeOff(Node tool, string plateState)
    {
        if (!IsWorkingOn(tool) || PlateIn(plateState) is not { } plate)
            return null;
        Empty(tool);
        return plate;
    }

    public static void Empty(Node tool)
    {
        tool.Require<Animator>().Play(Idle);
        tool.Below<CookTimerScript>()?.Node.Destroy();
    }

    /// <summary>Lays this line's cooked food on a plate.</summary>
    public void PutOn(Animator plate, string state = RawItemOnPlate)
    {
        PlaySound(MainItemInPlateSoundTypes);
        plate.Play(state);
        plate.AddIngredients([.. RawItem.Select(item => item.FoodID)]);
    }

    public bool AddStartTopings(string toppingType, Item myItem, Node toppingAdderOBJ) =>
        AddTopping(Ladder.OnLine, toppingType, myItem, toppingAdderOBJ);

    public static void RemoveToDustbinStoveItems(Node stoveItem, Action? onSucessAction)
    {
        if (
            stoveItem.Below<CookTimerScript>() is { IsBurned: true }
            && stoveItem.Require<Dustbin_Mover>().MoveToDustbinCall()
        )
            onSucessAction?.Invoke();
    }

    public void RemoveToDestbin(Node dustbinObj) => ThrowUnlessEmpty(dustbinObj);

    public bool CanServeOnPlate(string animationName) => PlateIn(animationName) is not null;

    public bool CanPutOnFryer(int index) => index < Fryers.Length && Fryers[index].IsIn(Idle);

    /// <summary>Whether food is cooking, not yet done, on any of the current tools.</summary>
    public bool IsCooking() =>
        Array.Exists(Fryers, fryer => fryer.Node.Below<CookTimerScript>() is { CookState: CookTimerScript.Cook.Fry });

    /// <summary>Whether the node is a current tool that holds cooked, unburnt food.</summary>
    public bool IsWorkingOn(Node itemReference)
    {
        TempFryer = Array.Find(Fryers, fryer => fryer.Node == itemReference)?.Node;
        return TempFryer?.Below<CookTimerScript>() is { IsCooked: true };
    }

    public void OnTutorial_AddItemInPlate(string animName, string itemCode)
    {
        Plates[0].Play(animName, 1);
        Plates[0].Node.Name = itemCode;
    }

    protected override void OnCreated() => instance = this;

    protected override void OnStart() => SetOnOffUpgrades();
}
