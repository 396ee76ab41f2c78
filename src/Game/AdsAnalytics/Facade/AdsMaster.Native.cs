/*
 * Forwards requests for native and collapsible banner ads to the provider through three nested
 * gates. Guarded needs only a provider and catches what the request throws. Advertised also needs
 * a connection and a player who hasn't bought ads off, and Native adds the remote switch
 * CanShowNativeAd. Loading and showing take the stricter gates, while hiding and destroying take
 * Guarded, so an ad can be removed after the conditions have changed.
 */
namespace Brisketvale.Game.AdsAnalytics;

// The native overlay and the collapsible banner. A failure of the provider here is logged and declines the request.
public sealed partial class AdsMaster
{
    public static NativeOverlayAdState NativeAdState => Provider?.NativeAdState ?? NativeOverlayAdState.Unloaded;

    public static bool IsNativeAdReady() => Provider?.IsNativeAdReady == true;

    public static bool IsNativeAdShowing() => Provider?.IsNativeAdShowing == true;

    public static void LoadNativeAd(bool showWhenLoaded, BannerAdPoss position) =>
        Native(provider => provider.LoadNativeAd(showWhenLoaded, forceReload: false));

    /// <returns>Whether a load is now running.</returns>
    public static bool UserIdleLoadNativeAd(bool showWhenLoaded, BannerAdPoss position)
    {
        // Stays false when the gate declines or the provider throws, because the assignment inside
        // the request is then never reached.
        var isLoading = false;
        Native(provider => isLoading = provider.UserIdleLoadNativeAd(showWhenLoaded));
        return isLoading;
    }

    public static void NativeAdMediaFinished() => Native(provider => provider.NativeAdMediaFinished());

    public static void SetNativeAdVisible(bool isVisible, BannerAdPoss position)
    {
        // Showing must pass the purchase, connection and remote checks; hiding must work without
        // them.
        if (isVisible)
            Native(provider => provider.ShowNativeAd());
        else
            Guarded(provider => provider.HideNativeAd());
    }

    public static bool IsColBannerAdReady()
    {
        // A missing provider or a failed check counts as not ready.
        var isReady = false;
        Guarded(provider => isReady = provider.canShowColBannerAd());
        return isReady;
    }

    public static void ShowColBannerAD(BannerAdPoss poss) => Advertised(provider => provider.ShowColBannerAd(poss));

    public static void LoadColBannerAd(BannerAdPoss poss) => Advertised(provider => provider.LoadColBannerAd(poss));

    public static void HideColBannerAD() => Guarded(provider => provider.HideColBannerAd());

    public static void DestroyColBannerAD(BannerAdPoss poss) => Guarded(provider => provider.DestroyColBannerStartAd());

    private static bool CanRequestNativeAd() => CanShowNativeAd && Advertiser is not null;

    private static void Native(Action<AdsProvider> request)
    {
        if (CanRequestNativeAd())
            Guarded(request);
    }

    private static void Advertised(Action<AdsProvider> request)
    {
        if (Advertiser is not null)
            Guarded(request);
    }

    private static void Guarded(Action<AdsProvider> request)
    {
        // Taken once into a local, so the request runs on the same provider that was checked.
        if (Provider is not { } provider)
            return;
        try
        {
            request(provider);
        }
        catch (Exception failure)
        {
            Log.Error("An ad request failed: " + failure.Message);
        }
    }
}
