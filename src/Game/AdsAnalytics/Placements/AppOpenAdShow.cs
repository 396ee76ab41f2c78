/*
 * Turns a return from pause into an app-open ad. OnPause notes the pause and, on the return, calls
 * OnAppStateChanged a frame later, which checks that an ad is allowed and puts up the loading
 * screen. A ready ad follows after one second; otherwise LoadAndShow loads one first.
 */
using Brisketvale.Game.Core;

namespace Brisketvale.Game.AdsAnalytics;

/// <summary>Shows the app-open ad when the player restores the minimised window.</summary>
public sealed class AppOpenAdShow : Component
{
    private const int LoadChecks = 20;

    private bool canShowAd;

    protected override void OnPause(bool isPaused)
    {
        // The frame's time catches up with the absence only on the next frame.
        if (!isPaused && canShowAd)
            CallAfter(Wait.NextFrame, OnAppStateChanged);
        // Starts false, so a resume with no pause before it shows nothing.
        canShowAd = isPaused;
    }

    private static void ShowAppOpenAd(AdsProvider provider)
    {
        // The loading screen comes down even if no ad is ready, so a failed load does not leave it
        // up.
        AdsMaster.instance.OffAdLoadingScreen();
        if (provider.IsAppOpenAdReady())
            provider.ShowAppOpenAd();
    }

    private static IEnumerator<Wait> LoadAndShow(AdsProvider provider)
    {
        provider.LoadAppOpenAd();
        // Gives the load up to 20 waits of a second each, and stops early once the ad is ready.
        for (var check = 0; check < LoadChecks && !provider.IsAppOpenAdReady(); check++)
            yield return Wait.Seconds(1);
        ShowAppOpenAd(provider);
    }

    private void OnAppStateChanged()
    {
        if (InternetConnection.IsInternetOff || !AdsMaster.CanShowAppOpenAd || GameUtilities.IsPurchasedNoAds())
            return;
        if (AdsProvider.Instance is not { IsShowingAds: false } provider || !provider.IsInitDone())
            return;
        AdsMaster.instance.OnAdLoadingScreen(AdsMaster.AdLoading);
        if (provider.IsAppOpenAdReady())
            CallAfter(Wait.RealSeconds(1), () => ShowAppOpenAd(provider));
        else
            StartRoutine(LoadAndShow(provider));
    }
}
