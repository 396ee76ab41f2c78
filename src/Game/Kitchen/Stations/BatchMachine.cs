using Brisketvale.Game.UI;
using static Brisketvale.Game.Kitchen.KitchenStates;

namespace Brisketvale.Game.Kitchen;

public enum AutoMachineType
{
    /// <summary>Makes its first batch by itself.</summary>
    AutoServeMachine,
    TapToServeMachine,

    /// <summary>Fills only its last plate.</summary>
    TapToFirst,
}

/// <summary>A machine that runs on a cook timer and then fills its own plates.</summary>
public abstract class BatchMachine : PlateGroup, IBatchMaker
{
    private const float InstaCookSpeed = 5;
    private const float InstaCookSeconds = 0.5f;

    /// <summary>Carries the machine's <see cref="Item"/>.</summary>
    public required Node Machine { get; init; }

    public required Animator MachineAnim { get; init; }
    public required Node TimerHolder { get; init; }
    public AutoMachineType MachineType { get; init; }

    /// <summary>Starts again by itself whenever one of its plates is emptied.</summary>
    public bool isAutoStart { get; init; }

    public AudioClipType MachineMakingSoundType { get; init; }

    /// <summary>The state in which it makes its item, numbered by its upgrade level where it has one for each.</summary>
    public string MakingState { get; init; } = MachineMaking;

    /// <summary>Bounces when a plate is filled.</summary>
    public Animator? ParentAnim { get; init; }

    /// <summary>The cook timer made last.</summary>
    public Node? Timer { get; private set; }

    public Item MachineItem => Machine.Require<Item>();

    public bool IsMaking => MachineAnim.State?.StartsWith(MakingState, StringComparison.Ordinal) == true;

    /// <summary>Starts a run, unless one is under way.</summary>
    public void SpawnTimer()
    {
        if (IsMaking)
            return;
        if (!isAutoStart)
            RunningLevel.TapSound();
        var timer = CookTimerScript.Spawn(TimerHolder, MachineItem);
        Timer = timer.Node;
        if (RunningLevel.IsInstaCook)
            timer.CookTime = InstaCookSeconds;
        PlayMachineMaking(RunningLevel.IsInstaCook ? InstaCookSpeed : 1);
        SoundManager.PlayWhile([MachineMakingSoundType], Node, IsRunning);
    }

    /// <summary>Whether its run is under way: the timer of its animation's state, which changes a frame late.</summary>
    private bool IsRunning() => TimerHolder.Below<CookTimerScript>() is { CookState: CookTimerScript.Cook.Fry };

    public void ItemIsReady()
    {
        SpawnItemInPlates();
        PlayMachineIdle();
    }

    public void PlateEmptied(Animator plate)
    {
        if (isAutoStart)
            SpawnTimer();
    }

    public abstract void PlayMachineMaking(float speed);

    public abstract void SpawnItemInPlates();

    public virtual void PlayMachineIdle()
    {
        SoundManager.instance.OrNull()?.StopGameplayAudio(MachineMakingSoundType);
        MachineAnim.Play(Idle);
    }

    protected void Fill(Animator plate)
    {
        plate.AddIngredients(PlatesForUnlock[0].Above<Item>(includeHidden: true)!.FoodID);
        plate.Play(ItemInPlate);
    }
}
