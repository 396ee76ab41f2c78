/*
 * Runs one machine of a group on the timer cycle of its base class. SpawnTimer starts the making,
 * and the finished timer fills the resting plates and returns the machine to idle. The group's
 * front also uses the shared instance to announce plates it fills itself.
 */
using Brisketvale.Game.Guidance;
using Brisketvale.Game.UI;
using static Brisketvale.Game.Kitchen.KitchenStates;

namespace Brisketvale.Game.Kitchen;

/// <summary>One machine of a <see cref="Multi_Auto"/> group: each batch fills all its empty plates.</summary>
public sealed class Multiple_Auto : BatchMachine
{
    public static Multiple_Auto? instance
    {
        get => field.OrNull();
        private set;
    }

    public AudioClipType ItemInPlateSoundType { get; init; }

    public override void PlayMachineMaking(float speed)
    {
        // IsMaking tests for MakingState, which is this state by default. The two must agree, or a
        // second run could start during the first.
        MachineAnim.Play(MachineMaking);
        MachineAnim.Speed = speed;
    }

    public override void SpawnItemInPlates()
    {
        foreach (var plate in Plates.Where(plate => plate.IsIn(Idle)))
        {
            Fill(plate);
            AnnounceFilledPlate();
        }
    }

    public override void PlayMachineIdle()
    {
        base.PlayMachineIdle();
        // Instant cooking plays the making at speed 5, which would otherwise carry over into idle.
        MachineAnim.Speed = 1;
    }

    public void AnnounceFilledPlate()
    {
        SoundManager.Play(ItemInPlateSoundType);
        ParentAnim?.Play(Clicked);
    }

    protected override void OnCreated() => instance ??= this;

    protected override void OnStart() => StartRoutine(StartUntilLevelRuns());

    private IEnumerator<Wait> StartUntilLevelRuns()
    {
        do
        {
            yield return Wait.Seconds(1);
            // Tried again every second until the level runs; SpawnTimer ignores the call during a
            // run.
            if (MachineType == AutoMachineType.AutoServeMachine)
                SpawnTimer();
        } while (FoodHintCanvasScript.instance is { isGameStarted: false });
    }
}
