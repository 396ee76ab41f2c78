using Brisketvale.Game.Guidance;
using static Brisketvale.Game.Kitchen.KitchenStates;

namespace Brisketvale.Game.Kitchen;

/// <summary>A juicer, oven or the like, which makes its item by itself.</summary>
public sealed partial class AutoMachine : BatchMachine
{
    private const float PlateAnimationDelay = 0.8f;

    private Routine? plateAnimation;

    public static AutoMachine? instance
    {
        get => field.OrNull();
        private set;
    }

    public required UpgradeItemSprite upgradeIndex { get; init; }

    /// <summary>A bowl for each upgrade level that shows while making; most machines have none.</summary>
    public Animator[] BowlAnimator { get; init; } = [];

    /// <summary>Its plates can be thrown away by quick taps.</summary>
    public bool IsDusbinMove { get; set; }

    public bool IsPlateAnimation { get; init; }

    /// <summary>Its truck's script starts it only when all its plates are empty.</summary>
    public bool StartsEmpty { get; init; }

    private Animator? Bowl => BowlAnimator.ElementAtOrDefault(upgradeIndex.UpgradeItemIndex);

    public bool CanStartMachine() => !isAutoStart && !IsMaking;

    public void CheckAvaialbePlates() => ShowPlates(MachineItem.TotalServing);

    public override void PlayMachineMaking(float speed)
    {
        MachineAnim.Speed = speed;
        if (Bowl is { } bowl)
        {
            MachineAnim.Play(MachineMaking);
            bowl.Node.Show();
            bowl.Play("Macking");
            return;
        }
        MachineAnim.Play(MakingState + upgradeIndex.UpgradeItemIndex);
        plateAnimation?.Stop();
        if (IsPlateAnimation)
            plateAnimation = CallAfter(PlateAnimationDelay, () => MakingPlataAnimation(speed));
    }

    public void MakingPlataAnimation(float animSpeed)
    {
        foreach (var plate in Plates.Where(plate => plate.IsIn(Idle)))
        {
            plate.Play(ItemMakingPlate);
            plate.Speed = animSpeed;
        }
    }

    public override void SpawnItemInPlates()
    {
        if (MachineType != AutoMachineType.TapToFirst)
            FillFreePlates();
        else if (Plates[^1] is { State: Idle } last)
        {
            Fill(last);
            last.Node.Parent?.Get<Animator>()?.Play(Clicked);
        }
    }

    public override void PlayMachineIdle()
    {
        base.PlayMachineIdle();
        // A run can end before its plates begin to move, which would leave them making for ever.
        plateAnimation?.Stop();
        Bowl?.Node.Hide();
    }

    public bool AddStartTopings(string toppingType, Item myItem, Node toppingAdderOBJ) =>
        AddTopping(Ladder.OnMachine, toppingType, myItem, toppingAdderOBJ);

    /// <summary>Only a plate with a topping is thrown.</summary>
    public void RemoveToDestbin(Node dustbinObj)
    {
        if (!dustbinObj.Require<Animator>().IsIn(ItemInPlate))
            ThrowUnlessEmpty(dustbinObj);
    }

    protected override void OnCreated() => instance ??= this;

    protected override void OnStart()
    {
        StartRoutine(StartWithLevel());
        CheckAvaialbePlates();
        SetUpSequentialServing();
    }

    private IEnumerator<Wait> StartWithLevel()
    {
        do yield return Wait.Seconds(1);
        while (
            FoodHintCanvasScript.instance is { isGameStarted: false }
            && TutorialManager.instance?.IsTutorialAvailable() != true
        );
        if (MachineType == AutoMachineType.AutoServeMachine)
            SpawnTimer();
    }

    private void FillFreePlates()
    {
        foreach (var plate in Plates.Where(plate => plate.State is Idle or ItemMakingPlate))
        {
            if (plate.IsIn(Idle))
                ParentAnim?.Play(Clicked);
            Fill(plate);
        }
    }
}
