/*
 * Builds the update popup around one main button that serves both of its states. Create stores the
 * labels, cards and buttons in fields and leaves them blank; DecideUpdatePanel fills them when the
 * popup opens.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Daily;

public sealed partial class UpdateChecker
{
    private PopOpenCloseAnim popup = null!;
    private RewardCards cards = null!;
    private Button panelButton = null!;
    private Button AdButton = null!;
    private Label buttonText = null!;
    private Label HeaderText = null!;
    private Label infoText = null!;

    public static Node Create()
    {
        var panel = new UpdateChecker { cards = RewardCards.Create() };
        var content = Well(920, 470)
            .With(
                Icon("effects/rays", 560).At(0, 40),
                Icon("icons/download", 120).At(-340, 162),
                Readout(Style.Body.Wrapping(), 580, 130).At(90, 150).Into(out panel.infoText),
                panel.cards.Node.At(0, -70)
            );
        // PressMain looks at isClaimButton when pressed, so the handler stays the same whether the
        // button claims or leads to the store.
        panel.panelButton = WideButton(
                "green",
                panel.PressMain,
                440,
                132,
                Readout(Style.Button.OfSize(64), 400).Into(out panel.buttonText)
            )
            .Named("UpdateMainButton");
        panel.AdButton = WatchAdButton("orange", Text(Style.Button, "Claim x2", 0), panel.AdButtonClick, 420)
            .Named(nameof(AdButtonClick));
        var frame = Frame(
            Title().Into(out panel.HeaderText),
            panel.ClosePanel,
            content,
            panel.panelButton,
            panel.AdButton
        );
        // The frame and the popup both get ClosePanel, whose isClosed check lets the first of them
        // through and ignores the rest.
        panel.popup = Popup(panel, frame, panel.ClosePanel).Set(popup => popup.IsAutoClose = false);
        return panel.popup.Node;
    }
}
