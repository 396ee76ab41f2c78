/*
 * Loads and shows one interstitial and one rewarded ad at a time through Services.Ads. Init picks
 * the unit ids, starts the ad service and sets IsInitilized, and the load, show and readiness
 * calls depend on that flag through Ready. Loads run as tasks that leave their result in the
 * interstitial and rewardedAd fields, where the readiness checks look for an ad whose CanShow is
 * true. A reward goes through the base class, which keeps the caller's action and invokes it once
 * the game is back in front.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Guidance;

namespace Brisketvale.Game.AdsAnalytics;

/// <summary>A self-contained controller for rewarded and interstitial ads, from an earlier set-up. No scene holds one.</summary>
public sealed class AdmobController : AdsBaseController
{
    private const int MostFailures = 15;
    private const string NullPrefab = "Prefab Ad is Null";

    public string VideoIDAndroid = "";
    public string VideoIDiOS = "";
    public string IntertialAdIDAndroid = "";
    public string IntertialAdiOS = "";

    private FullScreenAd? interstitial;
    private FullScreenAd? rewardedAd;
    private string FinalRewardID = "";
    private string FinalIntertitialID = "";
    private bool IsInitilized;
    private int failedInstCtr;
    private bool isRewardAdLoading;
    private bool dontLoadAgain;
    private int failedctr;
    private bool isAdRunning;
    private Routine? initRoutine;

    public override IEnumerator<Wait> Init()
    {
        yield return Wait.Seconds(0.5f);
        // The ids must be chosen before IsInitilized is set, since that flag lets loads through
        // and they read the Final ids.
        ChooseIds();
        var start = Services.Ads.InitializeAsync();
        yield return Wait.Until(() => start.IsCompleted);
        IsInitilized = true;
        initRoutine = null;
    }

    public override bool IsInitDone() => IsInitilized;

    public override bool IsRewardedAdBeingLoaded() => Ready() && isRewardAdLoading;

    public override bool IsIntertitialAdsReady() => Ready() && interstitial is { CanShow: true };

    public override bool IsRewardedVideoReady() => Ready() && rewardedAd is { CanShow: true };

    public override bool IsAdRunning() => isAdRunning;

    public override void LoadInitertitialAds()
    {
        // A ready ad is kept rather than replaced.
        if (!Ready() || IsIntertitialAdsReady() || failedInstCtr > MostFailures)
            return;
        interstitial?.Destroy();
        LoadInterstitial().Forget();
    }

    public override void ShowIntertitialAds()
    {
        if (!IsIntertitialAdsReady())
            return;
        interstitial!.Show();
        failedInstCtr = 0;
    }

    public override void RequestRewardedVideoAds()
    {
        // Returns when a load is under way, an ad is waiting, or dontLoadAgain has ended requests.
        if (!Ready() || isRewardAdLoading || dontLoadAgain || IsRewardedVideoReady())
            return;
        rewardedAd?.Destroy();
        LoadRewarded().Forget();
    }

    public override void ShowRewardVideo(Action watchAdAction)
    {
        if (!IsRewardedVideoReady())
        {
            Log.Warning("No rewarded ad to show.");
            return;
        }
        // The base stores the action first, so that it is in place when RewardEarned starts
        // RewardWhenBack.
        base.ShowRewardVideo(watchAdAction);
        rewardedAd!.Opened += () => isAdRunning = true;
        rewardedAd.RewardEarned += () => StartRoutine(RewardWhenBack());
        rewardedAd.Show();
        failedctr = 0;
    }

    protected override void OnStart() => initRoutine ??= StartRoutine(Init());

    /// <summary>
    /// This check has a side effect: before start-up is done it starts Init, unless initRoutine
    /// shows that it is running. The call that starts it still answers false, because Init waits
    /// before it sets the flag, so callers have to ask again later.
    /// </summary>
    private bool Ready()
    {
        if (!IsInitilized)
            initRoutine ??= StartRoutine(Init());
        return IsInitilized;
    }

    private void ChooseIds()
    {
        var ads = Services.Settings.Ads;
        var isIos = Services.Device.Platform == DevicePlatform.IOS;
        var own = isIos ? (VideoIDiOS, IntertialAdiOS) : (VideoIDAndroid, IntertialAdIDAndroid);
        var isTester = isIos ? CheckZQV_STORE.Check_ZQV_Store_iOS() : CheckZQV_STORE.Check_ZQV_Store_Android();
        // The ids switch as a pair: one blank id is enough to use the test ids for both formats. A
        // tester gets them while AdToggle is 0, and a platform other than iOS or Android gets them
        // regardless.
        var useTestIds =
            Services.Device.Platform is not (DevicePlatform.IOS or DevicePlatform.Android)
            || (isTester && SPrefs.GetInt("AdToggle", 0) == 0)
            || own.Item1 == ""
            || own.Item2 == "";
        (FinalRewardID, FinalIntertitialID) = useTestIds ? (ads.Test.Rewarded, ads.Test.Interstitial) : own;
    }

    private async Task LoadInterstitial()
    {
        try
        {
            interstitial = await Services.Ads.LoadAsync(AdFormat.Interstitial, FinalIntertitialID);
        }
        catch (ServiceException failure)
        {
            Log.Info("An interstitial did not load: " + failure.Message);
        }
    }

    private async Task LoadRewarded()
    {
        // Set before the await, so a second request made during the load returns early.
        isRewardAdLoading = true;
        try
        {
            rewardedAd = await Services.Ads.LoadAsync(AdFormat.Rewarded, FinalRewardID);
        }
        catch (ServiceException failure)
        {
            // The NullPrefab message ends requests at once and skips the count. Other failures
            // count up, and with a limit of 15 the sixteenth sets dontLoadAgain. Showing an ad
            // sets the count back to zero; a successful load does not.
            if (failure.Message == NullPrefab || ++failedctr > MostFailures)
                dontLoadAgain = true;
        }
        isRewardAdLoading = false;
    }
}
