/*
 * Runs a machine that fills all its empty glasses in one making. Once the level has started,
 * SpawnTimer begins a making, whose timer ends in ItemIsReady, and RefillGlasses then fills the
 * glasses and puts the machine to rest. An emptied glass comes back through PlateEmptied, whose
 * routine begins the next making unless a timer is running. With insta cook no timer is made and
 * SpawnTimer refills directly. Serving and refilling both go by the state that each glass's
 * animator is in.
 */
using static Brisketvale.Game.KitchenSpace;

namespace Brisketvale.Game;

/// <summary>The falooda machine: each making fills every empty glass, and a tap on the machine serves the first full one.</summary>
public sealed class faludaScript : BatchStation
{
    public const string Machine = "FaludaMachine";
    public const string GlassEmpty = "GlassEmpty";
    public const string GlassWithFaluda = "GlassWithFaluda";
    public const string MachineIdle = "MachineIdle";
    public const string FaludaMachineMaking = "FaludaMachineMaking";

    private const float InstaCookRest = 1.2f;

    // Where the machine's jar and spout are in its picture, from its centre.
    private static readonly Vector2 Jar = new(0, -50);
    private static readonly Vector2 Spout = new(0, 40);

    /// <summary>
    /// The last key brings the body back to the size of the first, so the loop closes without a
    /// jump.
    /// </summary>
    private static readonly AnimationSet MachineStates = new(
        MachineIdle,
        new AnimationClip(FaludaMachineMaking)
            .Stretch("Body", (0, 1, 1), (0.12f, 1.012f, 0.986f), (0.24f, 1, 1))
            .Looping()
    );

    public static faludaScript? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>
    /// Set in OnCreated and used unchecked by the methods that play the machine, so those must not
    /// run before it.
    /// </summary>
    public Animator FaludaMachineAnimation { get; private set; } = null!;
    public Particles FaludaMixParticle { get; private set; } = null!;
    public Particles FallParticle { get; private set; } = null!;

    /// <summary>The falooda swirling in the machine's jar while it makes.</summary>
    public Node FaludaInGlass { get; private set; } = null!;

    protected override string StationName => Machine;
    protected override string EmptyState => GlassEmpty;
    protected override string FullState => GlassWithFaluda;

    /// <summary>The tap on the machine: only the first full glass is offered.</summary>
    public void ServeGlass()
    {
        // Glasses are searched in array order: with the first empty and the next two full, the
        // second is served.
        if (Array.Find(Plates, glass => glass.IsIn(GlassWithFaluda)) is { } full)
        {
            full.Servable!.IsReadyToServe();
            return;
        }
        foreach (var glass in Plates.Where(glass => glass.Node.IsShown))
            glass.Node.Parent?.Get<Animator>()?.Play(KitchenStates.Clicked);
        RunningLevel.WrongTap(Station);
    }

    /// <summary>
    /// With insta cook the glasses are refilled within this call; otherwise they stay as they are
    /// until the timer calls ItemIsReady.
    /// </summary>
    public void SpawnTimer()
    {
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
        foreach (var glass in Plates.Where(IsEmpty))
            Fill(glass);
        PlayFaludaMachineIdle();
    }

    public void PlayFaludaMachineIdle()
    {
        // Ends the sound that SpawnTimer started, so a making has to finish through here or the
        // sound is not stopped.
        SoundManager.instance.OrNull()?.StopGameplayAudio(AudioClipType.MumbaiMixerMaking);
        FaludaMachineAnimation.Play(MachineIdle);
        FaludaMixParticle.Node.Hide();
        FallParticle.Node.Hide();
        // With insta cook the swirl stays in the jar while the machine rests.
        if (!RunningLevel.IsInstaCook)
            FaludaInGlass.Hide();
    }

    public void PlayFaludaMachineMaking(float speed)
    {
        FaludaMachineAnimation.Speed = speed;
        FaludaMachineAnimation.Play(FaludaMachineMaking);
        FaludaMixParticle.Node.Show();
        FaludaInGlass.Show();
        FallParticle.Node.Show();
        if (RunningLevel.IsInstaCook)
            CallAfter(InstaCookRest, PlayFaludaMachineIdle);
    }

    /// <summary>The making timer calls this when it is done, and goes.</summary>
    public override void ItemIsReady()
    {
        EndTimer();
        RefillGlasses();
    }

    public override void PlateEmptied(Animator plate) => StartRoutine(MakeEmptyGlass(plate));

    public IEnumerator<Wait> MakeEmptyGlass(Animator MyGlass)
    {
        yield return Wait.NextFrame;
        TakeBack(MyGlass);
        // A running timer needs no second one: RefillGlasses looks for empty glasses only when it
        // ends, so this glass is filled along with the others.
        if (!MyGlass.Node.IsShown || IsTimerRunning)
            yield break;
        PlayFaludaMachineMaking(1);
        SpawnTimer();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        instance ??= this;
        Station.Add(FaludaMachineAnimation = new Animator(MachineStates));
        FaludaInGlass = new Node("FaludaInGlass", Sprite("/trucks/specials/falooda-swirl"), new SortOrder(1))
            .At(Offset(Jar))
            .Hidden();
        FaludaMixParticle = Bubbles(Offset(Jar), rate: 6, direction: 90);
        FallParticle = Bubbles(Offset(Spout), rate: 14, direction: -90);
        Station.With(FaludaInGlass, FaludaMixParticle.Node, FallParticle.Node);
    }

    protected override void OnStart()
    {
        SetUpPlates();
        StartRoutine(StartWithLevel());
    }

    private IEnumerator<Wait> StartWithLevel()
    {
        // The wait comes before the check, so a level that starts at 2.5 s is noticed at 3 s.
        // Without a hint canvas the pattern does not match, and the loop ends after the first
        // second.
        do yield return Wait.Seconds(1);
        while (FoodHintCanvasScript.instance is { isGameStarted: false });
        SpawnTimer();
    }

    /// <summary>
    /// Hidden until PlayFaludaMachineMaking shows them, and sorted at 2 to lie over the swirl at 1.
    /// </summary>
    private static Particles Bubbles(Vector2 at, float rate, float direction) =>
        new Particles(Art.Get("effects/sparkle"))
        {
            Rate = rate,
            Life = (0.4f, 0.7f),
            Speed = (0.3f, 0.6f),
            Size = (0.08f, 0.16f),
            Direction = direction,
            Spread = 40,
            Colors = [Color.Hex("#FF8FB8"), Color.Hex("#FFF1D0")],
        }
            .At(at)
            .Set(particles => particles.Node.Add(new SortOrder(2)))
            .Set(particles => particles.Node.Hide());
}
