/*
 * Builds the title screen's tree and hands its pieces to the loader, whose StartUp drives them
 * once the scene runs.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Startup;

public sealed partial class ObjectsLoaderMainScene
{
    public static Node Create()
    {
        var loader = new ObjectsLoaderMainScene();
        var content = new Node(
            "Content",
            Text(Style.Count, "Loading...", 500).Anchored(Anchor.Bottom, 0, 160).Node.Into(out loader.Loading),
            new Node("StartButton").Hidden().Into(out loader.StartButton)
        );
        // Filled before the tree, which takes its first entry. The confetti stays hidden until
        // MainScreenButtonInitlized shows it.
        loader.gameObjects = [TitleScenery.Confetti().Hidden()];
        // The bar, the confetti and MainScreenParent are siblings of the loader, not its children.
        // They therefore survive when the loader's own node is scaled to 0 at the end; only
        // Content vanishes with it.
        return new Node(
            "Title",
            new Canvas(),
            TitleScenery.Create(),
            Image.Box(Palette.Sky).Named("BlueScreen").Stretched().Node.Into(out loader.BlueScreen),
            loader.gameObjects[0],
            TitleScenery.Logo(),
            loader.Named("Loader").Stretched().With(content.Stretched().Into(out loader.mainParent)),
            ProgressBar
                .Create(out loader.ProgressFill, out loader.ProgressFillText)
                .Anchored(Anchor.Bottom, 0, 84)
                .Node.Into(out loader.progressImg),
            Readout(Style.Caption.Right(), 300).Anchored(Anchor.BottomRight, -174, 40).Into(out loader.versionText),
            new Node("MainScreenParent").Stretched().Into(out loader.MainScreenParent)
        );
    }
}
