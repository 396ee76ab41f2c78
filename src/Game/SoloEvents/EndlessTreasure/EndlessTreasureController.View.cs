/*
 * Builds the panel's node tree: a column of tabs beside the chains, a backdrop, and a frame whose
 * close action is CloseSaleOfferPanel. Each entry of Tabs yields a chain, a glow and a button;
 * chain and glow go into AllDatas, through which OnStart and SetCurrentPanel choose what shows.
 * Chains, glows, backdrop and content all start hidden, and OpenSaleOfferPanel shows the last two.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

public sealed partial class EndlessTreasureController
{
    private static readonly (SidePanels Panel, string Icon, string Colour)[] Tabs =
    [
        (SidePanels.MainPanel, "rewards/gift-box", "orange"),
        (SidePanels.Booster, "rewards/magic-booster", "purple"),
        (SidePanels.Spoon, "rewards/spoon", "green"),
    ];

    private Node saleOfferParent = null!;
    private Image blackBg = null!;
    private OtherPopup otherPopup = null!;

    public Node scaleTransform { get; private set; } = null!;

    public static Node Create()
    {
        var panel = new EndlessTreasureController();
        // The tabs are taller than a card, so each stands beside every other card.
        var tabs = new Node("Tabs").Sized(130, TreasurePanelController.ChainHeight);
        var chains = new Node("Chains").Sized(TreasurePanelController.CardWidth, TreasurePanelController.ChainHeight);
        foreach (var (side, icon, colour) in Tabs)
        {
            var chain = TreasurePanelController.Create(side);
            chains.Add(chain.Hidden());
            var glow = Icon("effects/glow", 220).Set(image => image.Color = Palette.Mango).Hidden();
            panel.AllDatas.Add(new(side, chain.Require<TreasurePanelController>(), glow));
            // The child count is read before Add runs, so the three tabs take rows 0, 2 and 4.
            tabs.Add(
                new Node(
                    $"{side.ToString()}Tab",
                    glow,
                    RoundButton(icon, () => panel.SetCurrentPanel(side), 124, colour).Named($"{side.ToString()}Tab")
                )
                    .Sized(130)
                    .At(0, TreasurePanelController.RowY(2 * tabs.Children.Count))
            );
        }
        panel.blackBg = Backdrop.Create();
        panel.blackBg.CatchesPresses = true;
        var content = Row(24, tabs, chains);
        panel.scaleTransform = Frame(Title("Endless Treasure"), panel.CloseSaleOfferPanel, content);
        // CloseSaleOfferPanel returns early while this node is inactive, so a close before the
        // first open does nothing.
        panel.saleOfferParent = new Node("Content", panel.scaleTransform).Hidden();
        panel.otherPopup = new OtherPopup(panel.CloseSaleOfferPanel);
        return new Node(
            nameof(EndlessTreasureController),
            panel,
            panel.otherPopup,
            panel.blackBg.Node.Hidden(),
            panel.saleOfferParent
        );
    }
}
