using Brisketvale.Game.UI;

namespace Brisketvale.Game.Guidance;

/// <summary>The bot and the testers' panel and figures, alive from scene to scene and above every screen.</summary>
public static class TesterTools
{
    private const int AboveEverything = 1001;

    public static Node Create() =>
        new(
            nameof(TesterTools),
            new Canvas(Layers.Supreme, AboveEverything),
            new AutoPlayModule(),
            HUDFPS.Create(),
            TestModule.Create()
        );
}
