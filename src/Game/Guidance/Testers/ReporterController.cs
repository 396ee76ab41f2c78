using Brisketvale.Game.UI;

namespace Brisketvale.Game.Guidance;

/// <summary>
/// Lays the log and the ad states over every screen of a tester's device, beneath its popups: a popup's dimmer covers
/// them as it does the screen, and its title stands over them.
/// </summary>
public sealed class ReporterController : Component
{
    private const int AboveTheScreens = 1000;

    private Node Reporter = null!;

    public static Node Create()
    {
        var controller = new ReporterController();
        return new(
            nameof(ReporterController),
            controller,
            new Node(
                nameof(Reporter),
                new Canvas(Layers.Interface, AboveTheScreens),
                new TestersOnly(),
                AdCheckerView.Create().At(-300, 370),
                LogViewer.Create().At(-460, 370)
            )
                .Hidden()
                .Into(out controller.Reporter)
        );
    }

    protected override void OnStart() => Reporter.Active = CheckZQV_STORE.IsTester();
}
