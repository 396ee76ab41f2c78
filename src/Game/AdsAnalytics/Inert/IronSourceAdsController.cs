/*
 * Implements the ad controller contract without loading or showing an ad. The request, show and
 * readiness methods first make sure that Init has been started through InitCoroutinerCheck, then
 * do nothing more or answer false. IsInitilized and initRoutine together keep that start from
 * happening twice.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Guidance;

namespace Brisketvale.Game.AdsAnalytics;

/// <summary>A second ad network's controller that never reaches its network: it answers every request with nothing.</summary>
public sealed class IronSourceAdsController : AdsBaseController
{
    public string appkeyAndroid = "";
    public string AppKeyiOS = "";

    private bool IsInitilized;
    private Routine? initRoutine;

    public void InitCoroutinerCheck() => initRoutine ??= StartRoutine(Init());

    // Its handle stays set once it has run, so that it never runs again.
    public override IEnumerator<Wait> Init()
    {
        if (IsInitilized)
        {
            initRoutine = null;
            yield break;
        }
        if (Services.Device.Platform == DevicePlatform.Android && SPrefs.GetInt("AdToggle", 0) == 0)
            CheckZQV_STORE.IsTester();
        IsInitilized = true;
    }

    public override bool IsInitDone() => IsInitilized;

    public override bool IsAdRunning() => false;

    public override bool IsRewardedAdBeingLoaded() => false;

    /// <summary>
    /// Does not call the base method, so the action is neither kept nor invoked.
    /// </summary>
    public override void ShowRewardVideo(Action watchAdAction) => InitIfNeeded();

    public override void RequestRewardedVideoAds() => InitIfNeeded();

    public override void ShowIntertitialAds() => InitIfNeeded();

    public override void LoadInitertitialAds() => InitIfNeeded();

    public override bool IsRewardedVideoReady()
    {
        InitIfNeeded();
        return false;
    }

    public override bool IsIntertitialAdsReady()
    {
        InitIfNeeded();
        return false;
    }

    public void InitEvents() { }

    public void SdkInitializationCompletedEvent() =>
        DebugClass.DebugNormalMessage("The second ad network has started.");

    /// <summary>
    /// Pays through the base class, which invokes the action it holds, or nothing if it holds none.
    /// </summary>
    public void RewardCallback() => StartRoutine(RewardWhenBack());

    protected override void OnStart() => InitCoroutinerCheck();

    /// <summary>
    /// Once IsInitilized is true this does nothing, so callers may use it freely.
    /// </summary>
    private void InitIfNeeded()
    {
        if (!IsInitilized)
            InitCoroutinerCheck();
    }
}
