using Brisketvale.Game.Core;

namespace Brisketvale.Game.AdsAnalytics;

/// <summary>The one object that talks to the ad network. Screens reach it through <see cref="AdsMaster"/>.</summary>
public sealed partial class AdsProvider
{
    private const string InitialPlacement = "Initial";
    private const float StartUpPause = 0.5f;
    private const float StartUpRealPause = 0.2f;
    private const float FirstLoadMargin = 2;
    private const float ConfigPatience = 10;
    private const float FirstInterstitialDelay = 5;
    private const float FirstRewardedDelay = 10;

    private bool _isInitilized;
    private float _extraTime;
    private bool IsWaitRunning;

    // Each format lowers only the flag that it raised.
    private AdFormat? showing;

    public AdsProvider() => Instance ??= this;

    public static AdsProvider? Instance { get; private set; }
    public static string BannerPlacement { get; set; } = InitialPlacement;

    /// <summary>A full-screen ad is up, or closed a moment ago.</summary>
    public bool IsShowingAds => showing is not null;

    private static CoroutineHandler Runner => CoroutineHandler.Instance;

    public bool IsInitDone() => _isInitilized;

    public bool IsBackGroundAdsRunning() => IsShowingAds;

    public void MobileAdsInitialize() => Initialize().Forget();

    private static void NextFrame(Action work) => Runner.CallAfter(Wait.NextFrame, work);

    private static void After(float realSeconds, Action work) => Runner.WaitAndCallAction(realSeconds, work);

    /// <summary>Answers whether memory is too low for a load, and reports it if so.</summary>
    /// <param name="placement">Joined to the issue only for a report, as loads are retried while the game idles.</param>
    private static bool ReportsLowMemory(string issue, string placement = "")
    {
        if (!GameUtilities.CheckIsNotEnoughtMemory())
            return false;
        ByteBrewEvents.NotEnoughMemory(GameUtilities.GetDeviceDetails(issue + placement));
        return true;
    }

    private void StopShowing(AdFormat format)
    {
        if (showing == format)
            showing = null;
    }

    private async Task Initialize()
    {
        await Delay.For(Wait.Seconds(StartUpPause));
        await Delay.Seconds(StartUpRealPause);
        AdsIDs.Choose();
        _extraTime = Time.Real + FirstLoadMargin;
        Runner.StartRoutine(WaitForopen());
        await Services.Ads.InitializeAsync();
        _isInitilized = true;
        AdsMaster.RaiseAdPluginAction();
        // A slow network has missed the first loads.
        Runner.StartRoutine(WaitForopen());
    }

    private IEnumerator<Wait> WaitForopen()
    {
        if (IsWaitRunning)
            yield break;
        IsWaitRunning = true;
        var deadline = Time.Real + ConfigPatience;
        if (!InternetConnection.IsInternetOff)
            yield return Wait.Until(() =>
                (!InternetConnection.IsInternetOff && RemoteConfigController.IsInitlized) || Time.Real >= deadline
            );
        yield return Wait.Until(() => Time.Real >= _extraTime);
        IsWaitRunning = false;
        StartFirstLoads();
    }

    private void StartFirstLoads()
    {
        CurrentInterstitialAdType = BannerPlacement = InitialPlacement;
        LoadStartBannerAd(BannerAdPoss.Bottom);
        LoadAppOpenAd();
        LoadNativeAd(showWhenLoaded: false, forceReload: false);
        After(FirstInterstitialDelay, () => AdsMaster.LoadInterstialAd("GameStart", null));
        After(FirstRewardedDelay, AdsMaster.LoadRewardedAd);
    }
}
