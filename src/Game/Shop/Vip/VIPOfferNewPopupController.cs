namespace Brisketvale.Game;

/// <summary>The popup that sells the VIP offers.</summary>
[Placeholder]
public sealed class VIPOfferNewPopupController : Component, IBasePanelOpenConditionInterface
{
    public static VIPOfferNewPopupController? instance => null;

    public void OpenPopup() { }

    public void InitialPanelOpenCall(Action closeCallback) => closeCallback();
}
