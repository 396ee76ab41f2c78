/*
 * Opens nothing and hands the queue's turn straight back, so panels waiting behind it are not held
 * up.
 */
namespace Brisketvale.Game;

/// <summary>Asks for leave to send notifications.</summary>
[Placeholder]
public sealed class NotificationPopupController : Component, IBasePanelOpenConditionInterface
{
    public static NotificationPopupController? instance => null;

    public bool isSetPopup { get; set; }

    public void InitialPanelOpenCall(Action closeCallback) => closeCallback();
}
