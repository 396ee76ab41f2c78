/*
 * Offers nothing to open: there is no instance, and a request to open runs the close callback at
 * once, so the caller can go on.
 */
namespace Brisketvale.Game;

/// <summary>The offer that removes advertising.</summary>
[Placeholder]
public sealed class NoAdsPopupController : Component, IBasePanelOpenConditionInterface
{
    public static NoAdsPopupController? instance => null;

    public static bool IsNoAdsPurchased { get; set; }

    public static bool HasAutoOpen() => false;

    public void InitialPanelOpenCall(Action closeCallback) => closeCallback();

    public bool isPopupOn => false;

    public static bool IsAutoOpenActive { get; set; }
}
