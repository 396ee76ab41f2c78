/*
 * Holds the start-up steps that deal with services: ads, back end, sound and the shared canvases.
 * StartUp launches the banner, native ad and back-end waits side by side, but waits in line for
 * GiveAppOpenAdItsTurn. The Generate methods and LoadSoundManager spawn a prefab only if its
 * manager does not exist yet, so running start-up again adds no second copy.
 */
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Shop;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Startup;

public sealed partial class ObjectsLoaderMainScene
{
    private const float BackEndPatience = 10;
    private const float ConfigPatience = 5;
    private const float AdsPatience = 5;

    /// <summary>
    /// Has no time limit: without a banner status above 0 it keeps waiting, which holds up nothing
    /// because StartUp does not wait for it.
    /// </summary>
    private static IEnumerator<Wait> WaitAndShowBanner()
    {
        yield return Wait.Until(() => AdsProvider.AdeptiveBannerAdStatus > 0);
        ByteBrewEvents.UserJourneyEvent("ShowBanner");
        AdsMaster.ShowBannerAD(BannerAdPoss.Bottom, BannedAdPopupTypes.StaringFlow);
    }

    private static IEnumerator<Wait> ShowStartupNativeAdWhenReady()
    {
        yield return Wait.Until(() => AdsMaster.IsAdInitDone());
        AdsMaster.LoadNativeAd(true, BannerAdPoss.Bottom);
    }

    private static IEnumerator<Wait> GiveAppOpenAdItsTurn()
    {
        if (
            InternetConnection.IsInternetOff
            || GameUtilities.IsPurchasedNoAds()
            || GlobalVariable.CanStartingAppOpenAdShowed
        )
            yield break;
        // Set before the wait, so the ad gets one turn and later passes leave above. With no
        // AppOpenShowOnStart instance the comparison is false and the wait ends at once.
        GlobalVariable.CanStartingAppOpenAdShowed = true;
        yield return Wait.While(() => AppOpenShowOnStart.Instance.OrNull()?.waitForAppOpen == true);
    }

    private static void GenerateSideCanvas()
    {
        if (!SidePanelManager.instance.Exists())
            PackageResources.Spawn(SideDiamondCanvas);
    }

    // With start-up, so that the daily calendar's day rule runs on every day the game is played.
    private static void GenerateShopCanvas()
    {
        if (!IAPCanvasManager.instance.Exists())
            PackageResources.Spawn(SidePanelManager.StoreCanvas);
    }

    private static void GenerateAnalyticsManager()
    {
        if (!FirebaseCommonInitilizer.instance.Exists())
            PackageResources.Spawn(AnalyticsManager);
    }

    private static void LoadSoundManager()
    {
        if (!SoundManager.instance.Exists())
            PackageResources.Spawn(SoundObject);
    }

    /// <summary>
    /// Ends when ready or when real time runs out, without telling which: AtMost(10, ...) called at
    /// 3 seconds gives up at 13. Callers must test the condition again if it matters.
    /// </summary>
    private static Wait AtMost(float seconds, Func<bool> isReady)
    {
        var deadline = Time.Real + seconds;
        return Wait.Until(() => isReady() || Time.Real >= deadline);
    }

    /// <summary>
    /// The limits add up to 10 + 5 + 5 = 20 seconds at worst, and to 5 when offline throughout. The
    /// configuration is awaited only if Firebase did initialise, and the blue screen goes whatever
    /// the outcome.
    /// </summary>
    private IEnumerator<Wait> WaitForBackEndAndAds()
    {
        if (!InternetConnection.IsInternetOff)
            yield return AtMost(BackEndPatience, FirebaseCommonInitilizer.IsFirebaseInitDone);
        if (!InternetConnection.IsInternetOff && FirebaseCommonInitilizer.IsFirebaseInitialized)
            yield return AtMost(ConfigPatience, () => RemoteConfigController.IsInitlized);
        yield return AtMost(AdsPatience, () => AdsMaster.IsAdInitDone());
        BlueScreen.Hide();
    }
}
