namespace Brisketvale.Game.SoloEvents;

/// <summary>A plate's lid: it tells the play area when each of its movements ends.</summary>
public sealed class PlatAnimScript : Component
{
    public const string Idle = "Idle";
    public const string OpenPlate = "OpenPlate";
    public const string PlateUpPart = "PlateUpPart";
    public const string PlateDownPart = "PlateDownPart";

    private const float Lift = 100;

    public int plateNo { get; init; }
    public Animator animator { get; private set; } = null!;
    public Node cover { get; private set; } = null!;
    public Button button { get; private set; } = null!;

    public static Animator CreateAnimator() =>
        new(
            new AnimationClip(Idle, 0.05f).Event<PlatAnimScript>(0.05f, lid => lid.PlatIdleAnimationComplete()),
            new AnimationClip(OpenPlate)
                .Move("Cover", (0, 0, 0), (0.1f, 0, -8), (0.4f, 0, Lift))
                .Fade("Cover", (0, 1), (0.25f, 1), (0.4f, 0))
                .Event<PlatAnimScript>(0.4f, lid => lid.OpenPlatAnimationComplete()),
            new AnimationClip(PlateUpPart)
                .Move("Cover", (0, 0, 0), (0.25f, 0, Lift))
                .Event<PlatAnimScript>(0.25f, lid => lid.PlateUpAnimationComplete()),
            new AnimationClip(PlateDownPart)
                .Move("Cover", (0, 0, Lift), (0.25f, 0, -6), (0.32f, 0, 0))
                .Event<PlatAnimScript>(0.32f, lid => lid.PlatDownAnimationComplete())
        );

    public static Node Create(int plateNo, Action onTap, out PlatAnimScript lid)
    {
        lid = new PlatAnimScript { plateNo = plateNo };
        lid.animator = CreateAnimator();
        lid.cover = Icon("pickplate/cloche", 250).Named("Cover").Node;
        // The cloche is tapped where it shows: lifted, it leaves what it uncovers free.
        lid.button = Tappable(lid.cover, onTap);
        // A lid waits for the others while they are up; it does not look locked.
        lid.button.GreysOut = false;
        return new Node($"Lid{plateNo}", lid, lid.animator, lid.cover).Sized(250);
    }

    /// <summary>Plays a movement from the lid's place on its plate, wherever the last one left it.</summary>
    public void Play(string state)
    {
        animator.Enabled = true;
        cover.AnchoredPosition = Vector2.Zero;
        animator.Play(state);
    }

    public void OpenPlatAnimationComplete() => PickPlateEvent_PlayAreaController.instance?.OpenPlate(plateNo);

    public void PlatDownAnimationComplete() => PickPlateEvent_PlayAreaController.instance?.DownPlate(plateNo);

    public void PlatIdleAnimationComplete() => PickPlateEvent_PlayAreaController.instance?.IdlePlate(plateNo);

    public void PlateUpAnimationComplete() => PickPlateEvent_PlayAreaController.instance?.PlateUpComplete(plateNo);

    protected override void OnDisabled()
    {
        animator.Enabled = true;
        animator.Play(Idle);
        animator.Enabled = false;
    }
}
