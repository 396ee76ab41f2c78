/*
 * Builds the store's node tree and draws the state of its tab buttons. Create makes the three
 * content panels, which share one area of the frame, and puts four tabs above them. A tab press
 * goes through OpenPanel, the same way in that other code uses, and UpdateButton then restyles the
 * buttons as the selection moves. The tab arrays are all indexed by the Panel enum's value.
 */
using Brisketvale.Game.Daily;
using Brisketvale.Game.Economy;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Shop;

public sealed partial class PurchasePanelController
{
    private static readonly Vector2 ContentSize = new(1760, 660);
    /// <summary>
    /// Order follows the Panel enum: index 0 is Package and 3 is JustForU. TabIcons must keep the
    /// same order and length.
    /// </summary>
    private static readonly string[] TabNames = ["Packs", "Boosters", "Daily", "Just for you"];
    private static readonly string[] TabIcons =
    [
        "icons/diamond-pile",
        "rewards/magic-booster",
        "icons/gift",
        "icons/star",
    ];

    private readonly Image[] buttonsImage = new Image[TabNames.Length];
    private readonly Label[] buttonsText = new Label[TabNames.Length];

    /// <summary>The store, closed, with its three tabs.</summary>
    public static Node Create()
    {
        var store = new PurchasePanelController();
        // Made before the panels because the booster tab needs the same button that is placed in
        // the frame below.
        var close = CloseButton(store.ClosePanel);
        store.PackagePanelHandler = PackagePanelHandler.Create(ContentSize);
        store.BoosterPanelHandler = BoosterPanelHandler.Create(ContentSize, close);
        store.DailyRewardHandler = DailyRewardHandler.Create(ContentSize);
        // Building the tabs also fills buttonsImage, buttonsText and IndicationAnimator, which
        // OnStart and OpenPanel rely on.
        var tabs = Row(20, TabNames.Index().Select(tab => store.TabButton(tab.Index, tab.Item)));
        // The tabs straddle the top edge; the content fills the frame below them.
        var frame = Panel("ui/panel-popup", 1840, 740)
            .With(
                store.PackagePanelHandler.Node.At(0, -20),
                store.BoosterPanelHandler.Node.At(0, -20),
                store.DailyRewardHandler.Node.At(0, -20),
                tabs.Anchored(Anchor.Top, 0, -18),
                close.Node.Anchored(Anchor.TopRight, -42, -28)
            );
        // Far larger than the frame, so that it dims the surroundings, and it takes the presses
        // that miss the frame.
        var shade = Image.Box(Palette.Dimmer.WithAlpha(0.75f)).Sized(8000);
        shade.CatchesPresses = true;
        // Low enough that the tabs clear the counters that slide in at the upper left while the store is open.
        var panel = new Node("Store", shade, frame.Node.At(0, -90)).Stretched().Hidden().Into(out store.mainPanel);
        store.otherPopup = new OtherPopup(store.ClosePanel);
        return new Node(nameof(PurchasePanelController), store, store.otherPopup, panel).Stretched();
    }

    private Node TabButton(int tab, string sentence)
    {
        var icon = Icon(TabIcons[tab], 76);
        // Only the offers tab beckons: its icon grows to 1.18 and back over 0.8 seconds, in a
        // loop. OpenPanel and ClosePanel turn the animator on and off.
        if ((Panel)tab == Panel.JustForU)
            icon.With(
                IndicationAnimator = new Animator(
                    new AnimationClip("Beckon").Scale("", (0, 1), (0.4f, 1.18f), (0.8f, 1)).Looping()
                )
                {
                    IsUnscaled = true,
                }
            );
        var face = Row(10, icon, Text(Style.Button.OfSize(44), sentence, 250).Into(out buttonsText[tab]));
        var button = Tappable(
            Panel("ui/button-blue", 380, 112).With(face.At(0, 6)).Into(out buttonsImage[tab]),
            () => OpenPanel(tab)
        );
        return button.Node.Named(sentence);
    }

    // The selected tab stands out from the others.
    private void UpdateButton(Panel tab, bool isSelected)
    {
        var button = buttonsImage[(int)tab];
        // Selection is tested first, so the offers tab is green only while another tab is
        // selected.
        button.Picture = Art.Get(
            isSelected ? "ui/button-orange"
            : tab == Panel.JustForU ? "ui/button-green"
            : "ui/button-blue"
        );
        button.Node.Scaled(isSelected ? 1.08f : 1);
    }
}
