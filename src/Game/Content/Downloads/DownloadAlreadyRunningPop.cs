/*
 * Shows a bubble on a truck's tab that swells, rests and shrinks to nothing in 1.15 seconds, then
 * destroys its own node, so callers need not close it.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Content;

/// <summary>A short message that pops up over a truck's tab.</summary>
public sealed class DownloadAlreadyRunningPop : Component
{
    public const string AlreadyRunning = "Download Already Runnning";

    private Label Message = null!;

    public static void Show(string sentence, Node tab)
    {
        // Repeated taps would otherwise stack bubbles, so those already on this tab go first.
        foreach (var older in tab.AllBelow<DownloadAlreadyRunningPop>())
            older.Node.Destroy();
        var pop = new DownloadAlreadyRunningPop();
        Panel("ui/panel-bubble", 400, 150)
            .Named(nameof(DownloadAlreadyRunningPop))
            .With(pop, Readout(Style.Small, 350, 110).At(0, 6).Into(out pop.Message));
        pop.InitMessage(sentence);
        // Spawned at scale 0 because the animation in OnEnabled grows it from there.
        pop.Node.At(0, 20).Scaled(0).Spawn(tab);
    }

    public void InitMessage(string sentence) => Message.Text = Tr(sentence);

    protected override void OnEnabled() =>
        Node.ScaleThrough([(1.1f, 0.15f), (0.95f, 0.15f), (1, 0.15f), (1, 0.5f), (1.2f, 0.1f), (0, 0.1f)], Ease.OutQuad)
            .OnComplete(Node.Destroy);
}
