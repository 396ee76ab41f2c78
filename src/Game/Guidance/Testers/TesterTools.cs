using Brisketvale.Game.UI;

namespace Brisketvale.Game.Guidance;

/// <summary>
/// The bot and the testers' panel and figures, alive from scene to scene: the figures above everything, the panel
/// above every popup but beneath the toasts, which tell what its tools did.
/// </summary>
public static class TesterTools
{
    private const int AboveEverything = 1001;
    private const int AboveTheNotices = 1000;

    public static Node Create() =>
        new(
            nameof(TesterTools),
            new TestersOnly(),
            new AutoPlayModule(),
            new Node("Figures", new Canvas(Layers.Supreme, AboveEverything), HUDFPS.Create()),
            new Node("Panel", new Canvas(Layers.TopNotices, AboveTheNotices), TestModule.Create())
        );
}
