/*
 * Builds the loader and its hidden loading screen, and fills the fields that the rest of the class
 * relies on.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Startup;

public sealed partial class Sceneloader
{
    public static Node Create()
    {
        var loader = new Sceneloader { tipsManager = new(LoadingTips.All) };
        var tip = Panel("ui/panel-bubble", 1400, 150)
            .With(Readout(Style.Body.OfSize(42), 1300, 110).Into(out loader.TipText));
        var screen = new Node(
            "LoadingCanvas",
            new Canvas(Layers.Supreme).Into(out loader.canvas),
            Image.TapArea().Named("Cover").Stretched(),
            Roadside.Driving(),
            Tappable(tip, loader.OnclickTip).Named("Tip").Anchored(Anchor.Top, 0, -130),
            ProgressBar.Create(out loader.ProgressFill, out loader.ProgressFillText).Anchored(Anchor.Bottom, 0, 84)
        );
        // The loader sits beside the screen and not on it, so hiding LoadingCanvas leaves the
        // loader's own node active.
        return new Node(nameof(Sceneloader), loader, screen.Hidden().Into(out loader.LoadingCanvas));
    }
}
