/*
 * Never shows a prompt: its queue turn ends at once and opening does nothing.
 */
namespace Brisketvale.Game;

/// <summary>The rating prompt.</summary>
[Placeholder]
public sealed class RateUsScript : Component, IBasePanelOpenConditionInterface
{
    public static RateUsScript? instance => null;

    public bool CheckRateUsPopupOn() => false;

    public void InitialPanelOpenCall(Action closeCallback) => closeCallback();

    /// <summary>
    /// Needs a PopOpenCloseAnim on the same node.
    /// </summary>
    public PopOpenCloseAnim PopOpenCloseAnimInstance => Node.Require<PopOpenCloseAnim>();

    public static bool IsLevelComplete { get; set; }

    public void OpenRateusPanel() { }
}
