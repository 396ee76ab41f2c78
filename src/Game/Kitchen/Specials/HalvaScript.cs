using Brisketvale.Game.Guidance;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Kitchen;

/// <summary>The halva pot: each batch fills every empty bowl, and a tap on the pot serves a bowl that is wanted.</summary>
public sealed class HalvaScript : BatchStation
{
    public const string Pot = "HalvaPot";
    public const string Empty = "HalvaEmptyDish";
    public const string Filled = "HalvaDishanim";

    // The pot is quiet when the kitchen opens.
    private const float QuietStart = 2;

    public static HalvaScript? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>Game time when the pot was set up.</summary>
    public float TruckStartTime { get; private set; }

    /// <summary>The pot's timer; absent when none cooks.</summary>
    public Node? Timer { get; private set; }

    protected override string StationName => Pot;
    protected override string EmptyState => Empty;
    protected override string FullState => Filled;

    /// <summary>The tap on the pot.</summary>
    public void ServeBowl()
    {
        if (!Plates.Any(bowl => bowl.IsIn(Filled) && bowl.Servable!.IsReadyToServe()))
            RunningLevel.WrongTap(Station);
    }

    public void SpawnTimer()
    {
        if (Timer.Exists())
            return;
        if (Time.Scaled - TruckStartTime > QuietStart)
            SoundManager.Play(AudioClipType.MumbaiHalwaBoil);
        Timer = CookTimerScript.Spawn(TimerHolder, StationItem).Node;
    }

    public void RefillBowls()
    {
        if (Plates.All(bowl => bowl.IsIn(Filled)))
            return;
        SoundManager.Play(AudioClipType.MumbaiHalwaBoil);
        foreach (var bowl in Plates.Where(IsEmpty))
        {
            Fill(bowl);
            SoundManager.Play(AudioClipType.Pick3);
            SoundManager.instance.OrNull()?.StopGameplayAudio(AudioClipType.MumbaiHalwaBoil);
        }
    }

    /// <summary>The pot's timer calls this, and goes without burning anything.</summary>
    public override void ItemIsReady()
    {
        EndTimer();
        RefillBowls();
    }

    public override void PlateEmptied(Animator plate) => StartRoutine(MakeEmptyBawl(plate));

    public IEnumerator<Wait> MakeEmptyBawl(Animator MyBawl)
    {
        yield return Wait.NextFrame;
        TakeBack(MyBawl);
        SpawnTimer();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (instance is not null)
            return;
        instance = this;
        TruckStartTime = Time.Scaled;
    }

    protected override void OnStart()
    {
        if (!StagedLine.IsReached(Node, StationItem))
            return;
        SetUpPlates();
        StartRoutine(StartWithLevel());
    }

    // Until the level starts, the pot tries again each second.
    private IEnumerator<Wait> StartWithLevel()
    {
        do
        {
            yield return Wait.Seconds(1);
            if (RunningLevel.IsInstaCook)
                RefillBowls();
            else
                SpawnTimer();
        } while (FoodHintCanvasScript.instance is { isGameStarted: false });
    }
}
