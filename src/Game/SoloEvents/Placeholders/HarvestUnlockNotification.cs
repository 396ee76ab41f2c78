/*
 * Declines to be shown, and if opened all the same calls closeCallback at once so that its caller
 * can go on.
 */
namespace Brisketvale.Game;

/// <summary>Announces that the harvest is unlocked.</summary>
[Placeholder]
public sealed class HarvestUnlockNotification : Component, IBasePanelOpenConditionInterface
{
    public static HarvestUnlockNotification? instance => null;

    public bool CanShowPanel() => false;

    public void InitialPanelOpenCall(Action closeCallback) => closeCallback();
}
