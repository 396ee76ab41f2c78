using Brisketvale.Game.Core;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// The banner that the level start panel shows once the booster rush has made a booster free. It lives on the map,
/// hidden, and moves onto the start panel while that is open.
/// </summary>
public sealed class BoosterRushEventLevelPanelNotifier : Component
{
    public const string OutState = "Booster_Out";

    private const float OutSeconds = 0.5f;

    // Over the start panel's top left corner, clear of its ribbon, on the frame so that it moves aside with it.
    private static readonly Vector2 Place = new(-134, -22);

    private Node main = null!;
    private Node nativeParent = null!;
    private Animator animator = null!;

    public static BoosterRushEventLevelPanelNotifier? instance
    {
        get => field.OrNull();
        private set;
    }

    public bool isPanelOpen { get; private set; }

    public static Node Create()
    {
        var notifier = new BoosterRushEventLevelPanelNotifier();
        var banner = Panel("ui/panel-bubble", 560, 150)
            .With(
                Icon("rush/crown", 96).Anchored(Anchor.Left, 70, 10),
                Text(Style.Small.Wrapping(), "Booster Rush: your free boosters are on!", 400, 110).At(40, 0)
            )
            .Named("BoosterRushBanner")
            .Node;
        notifier.animator = new Animator(
            new AnimationClip("Booster_In").Scale("", (0, 0.4f), (0.2f, 1.08f), (0.3f, 1)),
            new AnimationClip(OutState).Scale("", (0, 1), (0.3f, 0))
        );
        notifier.main = new Node("Banner", notifier.animator, banner, new IgnoreLayout()).Sized(560, 150);
        notifier.main.Hide();
        notifier.nativeParent = new Node(nameof(BoosterRushEventLevelPanelNotifier), notifier, notifier.main);
        return notifier.nativeParent;
    }

    /// <summary>On the start panel, once the first target is reached, whether or not the rush still runs.</summary>
    public void OpenPanel()
    {
        if (
            BoosterRushEventStaticData.targetValues is not [var first, ..]
            || BoosterRushEventStaticData.CurrentCounter < first
        )
            return;
        if (NewLevelPanel.instance?.Frame is not { } frame)
            return;
        isPanelOpen = true;
        StopAllRoutines();
        main.SetParent(frame, keepWorld: false);
        main.Anchored(Anchor.TopLeft, Place.X, Place.Y);
        main.Scale = Vector2.One;
        main.Show();
        animator.Play("Booster_In");
    }

    public void ClosePanel()
    {
        if (!isPanelOpen)
            return;
        isPanelOpen = false;
        animator.Play(OutState);
        StartRoutine(GoBack());
    }

    protected override void OnCreated() => instance ??= this;

    private IEnumerator<Wait> GoBack()
    {
        yield return Wait.Seconds(OutSeconds);
        main.SetParent(nativeParent, keepWorld: false);
        main.Hide();
    }

    protected override void OnStart()
    {
        GameDelegates.onLevelPanelOpen += OpenPanel;
        GameDelegates.onLevelPanelClose += ClosePanel;
    }

    protected override void OnDestroyed()
    {
        GameDelegates.onLevelPanelOpen -= OpenPanel;
        GameDelegates.onLevelPanelClose -= ClosePanel;
    }
}
