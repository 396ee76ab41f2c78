using Brisketvale.Game.UI;

namespace Brisketvale.Game.Social;

/// <summary>Opens and closes one animated panel of the social screens.</summary>
public sealed class SocialPanelController(PopOpenCloseAnim PopOpenCloseAnimInstance) : Component
{
    public void OpenSocialPanel()
    {
        PopOpenCloseAnimInstance.RegisterOpenAction(static () => { });
        PopOpenCloseAnimInstance.OpenPanel();
    }

    public void CloseSocialPanel() => PopOpenCloseAnimInstance.ClosePanel();
}
