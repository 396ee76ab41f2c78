/*
 * Gives AdsProvider three native overlay methods whose empty bodies leave its state unchanged.
 */
namespace Brisketvale.Game;

// The native overlay.
public sealed partial class AdsProvider
{
    [Placeholder]
    public void LoadNativeAd(bool showWhenLoaded, bool forceReload) { }

    [Placeholder]
    public void ShowNativeAd() { }

    [Placeholder]
    public void HideNativeAd() { }
}
