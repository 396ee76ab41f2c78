/*
 * Builds the main screen's node tree around a new mainScene component and fills in the two
 * references its other half works with, the Play label and the start node. Panels such as settings
 * and language are handed over as factories, not as finished nodes.
 */
using Brisketvale.Game.Accounts;
using Brisketvale.Game.Social;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Startup;

public sealed partial class mainScene
{
    private const float PlayWidth = 520;
    private const float PlayHeight = 168;

    public static Node Create()
    {
        var screen = new mainScene();
        var glow = Panel("effects/glow", 900, 380).Set(image => image.Color = Palette.Gold.WithAlpha(0.5f));
        // Begins at x -300, outside the 300-wide clipping window, which reaches only 150 to either
        // side, so it is unseen until it is moved across.
        var shine = Panel("title/shine", 100, 120).At(-300, 0);
        var face = new Node(
            "Face",
            new Node("Window", new Clip(), shine).Sized(300, 120),
            Text(Style.Button.OfSize(92), "Play", PlayWidth - 100).Into(out screen.StartText)
        );
        var play = WideButton("green", screen.PlayButtonClicked, PlayWidth, PlayHeight, face).Named("PlayButton");
        var pulse = new Node("Pulse", play);
        // The start node is built at scale 0 and stays invisible until InitialAnimation grows it.
        return new Node(
            "MainScreen",
            screen,
            new MainScenePanelGenerate(
                settings: () =>
                    new Node("Settings", SettingsPanelController.Create(), OfflineEditProfilePopup.Create()),
                community: null,
                rating: null,
                language: () => MultiLangPanelController.Create(reloadsOnOk: false).Node
            ),
            SettingsPanelController.CreateButton(),
            MainScreenSignInButtonScript.CreateTitleBlock().Anchored(Anchor.TopRight, -500, -90),
            new Node("Start", new MainSceneButtonGlowAndAnim(pulse, glow, shine.Node), glow, pulse)
                .Anchored(Anchor.Bottom, 0, 150)
                .Scaled(0)
                .Into(out screen.startButton)
        ).Stretched();
    }
}
