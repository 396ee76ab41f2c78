/*
 * Forwards open and close calls to a panel that must be assigned first.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Social;

/// <summary>Opens and closes one animated panel.</summary>
public sealed class SocialPanelController : Component
{
    public PopOpenCloseAnim PopOpenCloseAnimInstance = null!;

    public void OpenSocialPanel()
    {
        // Drops any action set earlier, before this opening starts.
        PopOpenCloseAnimInstance.OpenAction = null;
        PopOpenCloseAnimInstance.OpenPanel();
    }

    public void CloseSocialPanel() => PopOpenCloseAnimInstance.ClosePanel();
}
