/*
 * Keeps the glasses full by running one batch at a time. After the level starts, SpawnTimer begins
 * a batch, and the finished timer leads through ItemIsReady to RefillGlasses. A served glass comes
 * back through PlateEmptied, which starts the next batch unless one is running. With all glasses
 * full, nothing runs until one is served.
 */
using Brisketvale.Game.Guidance;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Kitchen;

/// <summary>The falooda machine: each making fills every empty glass, and a tap on the machine serves the first full one.</summary>
public sealed partial class faludaScript : BatchStation
{
    public const string Machine = "FaludaMachine";
    public const string GlassEmpty = "GlassEmpty";
    public const string GlassWithFaluda = "GlassWithFaluda";
    public const string MachineIdle = "MachineIdle";
    public const string FaludaMachineMaking = "FaludaMachineMaking";

    public static faludaScript? instance
    {
        get => field.OrNull();
        private set;
    }

    protected override string StationName => Machine;
    protected override string EmptyState => GlassEmpty;
    protected override string FullState => GlassWithFaluda;

    /// <summary>The tap on the machine: only the first full glass is offered.</summary>
    public void ServeGlass()
    {
        // A hidden glass is in no state, so it is never found here.
        if (Array.Find(Plates, glass => glass.IsIn(GlassWithFaluda)) is { } full)
        {
            full.Servable!.IsReadyToServe();
            return;
        }
        foreach (var glass in Plates.Where(glass => glass.Node.IsShown))
            glass.Node.Parent?.Get<Animator>()?.Play(KitchenStates.Clicked);
        RunningLevel.WrongTap(Station);
    }

    public void SpawnTimer()
    {
        // Instant cooking fills the glasses right away, with no timer and no mixer sound.
        if (RunningLevel.IsInstaCook)
        {
            RefillGlasses();
            return;
        }
        SoundManager.Play(AudioClipType.MumbaiMixerMaking);
        CookTimerScript.Spawn(TimerHolder, StationItem);
    }

    public void RefillGlasses()
    {
        if (Plates.All(glass => glass.IsIn(GlassWithFaluda)))
        {
            PlayFaludaMachineIdle();
            return;
        }
        PlayFaludaMachineMaking(1);
        // Full glasses are skipped, so they do not get their ingredients a second time.
        foreach (var glass in Plates.Where(IsEmpty))
            Fill(glass);
        PlayFaludaMachineIdle();
    }

    /// <summary>The making timer calls this when it is done, and goes.</summary>
    public override void ItemIsReady()
    {
        // The timer goes first, because MakeEmptyGlass takes a remaining one for a running batch.
        EndTimer();
        RefillGlasses();
    }

    public override void PlateEmptied(Animator plate) => StartRoutine(MakeEmptyGlass(plate));

    public IEnumerator<Wait> MakeEmptyGlass(Animator MyGlass)
    {
        yield return Wait.NextFrame;
        TakeBack(MyGlass);
        // If two glasses are served during one batch, both stop here and that batch fills them
        // both. A glass served after it starts a new one.
        if (!MyGlass.Node.IsShown || IsTimerRunning)
            yield break;
        PlayFaludaMachineMaking(1);
        SpawnTimer();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        instance ??= this;
        AddLooks();
    }

    protected override void OnStart()
    {
        SetUpPlates();
        StartRoutine(StartWithLevel());
    }

    private IEnumerator<Wait> StartWithLevel()
    {
        // Waits at least one second, and goes on at once after that if there is no hint canvas.
        do yield return Wait.Seconds(1);
        while (FoodHintCanvasScript.instance is { isGameStarted: false });
        SpawnTimer();
    }
}
