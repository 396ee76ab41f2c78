/*
 * Shows a spinner that catches presses, and takes it down when its time is up. SetLoading is the
 * switch for both: it sets the node, the popup container's flag and the countdown together.
 * OnUpdate turns the wheel and ends through the same switch, so the flag is cleared on a timeout
 * too.
 */
namespace Brisketvale.Game.UI;

/// <summary>The busy spinner. It covers the screen, and gives up after five seconds of game time.</summary>
public sealed class CommonLoadingObject : Component
{
    private const float LongestShowing = 5;
    private const float DegreesPerSecond = -300;

    private Node loadingObj = null!;
    private Image wheel = null!;
    private float timer;

    public static CommonLoadingObject? Instance
    {
        get => field.OrNull();
        private set;
    }

    public bool IsAvailable => loadingObj.Exists();
    public bool IsLoadingActivate => loadingObj.IsShown;

    public static Node Create()
    {
        var spinner = new CommonLoadingObject();
        return new Node(
            "Busy",
            new Canvas(Layers.Notices),
            spinner,
            new Node(
                "Spinner",
                new Image { Color = Palette.Dimmer.WithAlpha(0.6f), CatchesPresses = true },
                Icon("icons/spinner", 200).Into(out spinner.wheel)
            )
                .Stretched()
                .Hidden()
                .Into(out spinner.loadingObj)
        );
    }

    public void SetLoading(bool state)
    {
        loadingObj.Active = state;
        OpenPopupContainer.instance?.IsOpenAnyOtherPopup = state;
        // Calls don't nest: another true restarts the full five seconds, and one false hides the
        // spinner however many asked for it.
        timer = state ? LongestShowing : 0;
    }

    public void TestLoaderActivate() => SetLoading(true);

    protected override void OnCreated() => Instance ??= this;

    protected override void OnUpdate()
    {
        if (!loadingObj.Active)
            return;
        // Unscaled, so the wheel still turns at a time scale of zero, while the countdown stands
        // still.
        wheel.Node.Rotation += DegreesPerSecond * Time.UnscaledDelta;
        timer -= Time.Delta;
        if (timer <= 0)
            SetLoading(false);
    }
}
