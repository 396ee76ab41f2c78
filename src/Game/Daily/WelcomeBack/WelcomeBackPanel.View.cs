/*
 * Builds the welcome-back popup from a text, a RewardCards row, a claim button and an ad button
 * for the doubled claim. Create keeps the parts in fields for the panel's logic; the cards are
 * empty until their Show is called.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Daily;

public sealed partial class WelcomeBackPanel
{
    private PopOpenCloseAnim popup = null!;
    private RewardCards cards = null!;
    private Button claimButton = null!;
    private Button AdButton = null!;

    public static Node Create()
    {
        var panel = new WelcomeBackPanel { cards = RewardCards.Create() };
        var content = Well(920, 470)
            .With(
                Icon("effects/rays", 560).At(0, 40),
                Icon("chef/chef", 160).At(-340, 158),
                Text(Style.Body.Wrapping(), "We missed you! Here is a gift for coming back.", 560, 130).At(90, 150),
                panel.cards.Node.At(0, -70)
            );
        // Taking the node's name from the handler means that renaming the method renames the node
        // too.
        panel.claimButton = GreenButton("Claim", panel.ClaimRewardClicked, 400).Named(nameof(ClaimRewardClicked));
        panel.AdButton = WatchAdButton("orange", Text(Style.Button, "Claim x2", 0), panel.AdButtonClick, 420)
            .Named(nameof(AdButtonClick));
        panel.popup = Popup(panel, "Welcome Back", panel.ClosePanel, content, panel.claimButton, panel.AdButton)
            .Set(popup => popup.IsAutoClose = false);
        return panel.popup.Node;
    }
}
