/*
 * Runs the native overlay as a state machine. A load goes from Loading to Loaded, and ShowNativeAd
 * and HideNativeAd then move the ad between Visible and Hidden. A failed load goes to RetryWaiting
 * and, once its retries are spent, to Failed, after which only UserIdleLoadNativeAd starts again.
 * RequestNativeAd is the common gate for loads: it shows a fresh ad, replaces a held one in the
 * background, or starts from nothing. The wish to see the ad outlives the calls, so a load can act
 * on it when it ends.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.AdsAnalytics;

// The native overlay. Every load and every release raises the version, so that a late answer or timer of an older
// request finds it changed and does nothing.
public sealed partial class AdsProvider
{
    /// <summary>
    /// Counts retries, not attempts: a first load and three retries make four failures before the
    /// ad gives up.
    /// </summary>
    public const int NativeAdImmediateRetryCount = 3;
    public const float NativeAdRetryDelaySeconds = 1.5f;
    public const int NativeAdMinimumWidthDp = 300;
    public const int NativeAdMediumTemplateHeightDp = 350;
    public const float NativeAdLandscapeWidthRatio = 0.4f;
    public const BannerAdPoss NativeAdPlacement = BannerAdPoss.CenterLeft;

    /// <summary>
    /// At 160 dots per inch one dp equals one pixel, which makes this the divisor between the two
    /// units.
    /// </summary>
    private const float BaselineDpi = 160;
    private static readonly TimeSpan NativeAdShelfLife = TimeSpan.FromHours(1);

    private NativeOverlayAd? _nativeOverlayAd;
    private DateTime _nativeAdExpireTime;
    /// <summary>
    /// The wish that a finished load reads. Hiding, destroying and running out of retries withdraw
    /// it.
    /// </summary>
    private bool _showNativeOverlayWhenReady;
    private int _nativeOverlayLoadVersion;
    private int _nativeAdRetryCount;
    private bool _nativeAdRequiresUserIdleLoad;
    private DateTime _nextNativeAdIdleLoadTime;

    /// <summary>How long a user-idle load is refused once the retries are spent.</summary>
    public static TimeSpan NativeAdIdleRetryCooldown { get; set; } = TimeSpan.FromMinutes(1);

    public NativeOverlayAdState NativeAdState { get; private set; }

    public bool IsNativeAdReady => HoldsFreshNativeAd;

    public bool IsNativeAdShowing => NativeAdState == NativeOverlayAdState.Visible;

    /// <summary>
    /// The ad stays fresh during a background refresh, because NativeAdState then still describes
    /// the ad that is held. Loading, RetryWaiting and Failed do not count.
    /// </summary>
    private bool HoldsFreshNativeAd =>
        _nativeOverlayAd is not null
        && GameUtilities.Now < _nativeAdExpireTime
        && NativeAdState
            is NativeOverlayAdState.Unloaded
                or NativeOverlayAdState.Loaded
                or NativeOverlayAdState.Visible
                or NativeOverlayAdState.Hidden;

    /// <summary>
    /// A background refresh needs its own flag here, as it leaves NativeAdState unchanged.
    /// </summary>
    private bool IsNativeAdBusy =>
        _isNativeAdBackgroundRefreshing
        || NativeAdState is NativeOverlayAdState.Loading or NativeOverlayAdState.RetryWaiting;

    /// <param name="showWhenLoaded">Adds to the wish to see it; nothing here withdraws it.</param>
    public void LoadNativeAd(bool showWhenLoaded, bool forceReload)
    {
        _showNativeOverlayWhenReady |= showWhenLoaded;
        if (_nativeAdRequiresUserIdleLoad)
            Log.Info("The native ad waits for the player to be idle.");
        else
            RequestNativeAd(forceReload);
    }

    /// <summary>The only load allowed once the retries are spent, and only after the cooldown.</summary>
    /// <returns>Whether a load is now running.</returns>
    public bool UserIdleLoadNativeAd(bool showWhenLoaded)
    {
        if (IsNativeAdBusy || HoldsFreshNativeAd)
            return false;
        // With the default cooldown, a load that gives up at 10:00:00 is refused here until
        // 10:01:00.
        if (Clock.UtcNow < _nextNativeAdIdleLoadTime)
        {
            Log.Info($"The native ad rests until {_nextNativeAdIdleLoadTime:T}.");
            return false;
        }
        (_nativeAdRequiresUserIdleLoad, _nativeAdRetryCount) = (false, 0);
        // Replaces the wish, where LoadNativeAd can only add to it.
        _showNativeOverlayWhenReady = showWhenLoaded;
        RequestNativeAd(forceReload: true);
        // RequestNativeAd returns nothing and may have refused, so the answer is read from the
        // state it left.
        return NativeAdState == NativeOverlayAdState.Loading || _isNativeAdBackgroundRefreshing;
    }

    public void ShowNativeAd()
    {
        // Recorded before the checks, so that a load already running shows its ad when it arrives.
        _showNativeOverlayWhenReady = true;
        if (!CanUseNativeAd() || NativeAdState == NativeOverlayAdState.Loading)
            return;
        if (_nativeOverlayAd is not null && GameUtilities.Now >= _nativeAdExpireTime)
        {
            LoadNativeAd(showWhenLoaded: true, forceReload: true);
            return;
        }
        if (_nativeOverlayAd is not { } ad)
        {
            Log.Info("No native ad to show.");
            return;
        }
        // An ad is rendered only on its first show. From Hidden or Visible a plain Show is enough.
        if (NativeAdState == NativeOverlayAdState.Loaded)
        {
            // Without room the ad stays Loaded and the wish stands, so a later call can try again.
            if (OverlaySize() is not var (width, height))
                return;
            ad.Render(width, height);
        }
        ad.Show();
        NativeAdState = NativeOverlayAdState.Visible;
        // Does nothing unless the film ended while the ad was out of view, in which case the
        // refresh starts counting now.
        ScheduleNativeRefresh();
    }

    public void HideNativeAd()
    {
        _showNativeOverlayWhenReady = false;
        // A Loaded ad has not been shown yet, so withdrawing the wish is all there is to do.
        if (_nativeOverlayAd is not { } ad || NativeAdState == NativeOverlayAdState.Loaded)
            return;
        ad.Hide();
        NativeAdState = NativeOverlayAdState.Hidden;
        // Keeps a running refresh from bringing the ad back: on success it would show the
        // replacement, and on failure it would restore the Visible state.
        if (_isNativeAdBackgroundRefreshing)
            _nativeAdStateBeforeRefresh = NativeOverlayAdState.Hidden;
    }

    public void DestroyNativeAd()
    {
        _showNativeOverlayWhenReady = false;
        ReleaseNativeAd(invalidatePendingLoad: true);
    }

    public void LogNativeAdResponseInfo() =>
        Log.Info(
            $"Native ad: {NativeAdState.ToString()}, version {_nativeOverlayLoadVersion}, size {_nativeOverlayAd?.Size}."
        );

    /// <summary>Whether the overlay may be used. If not, it goes, and the wish with it.</summary>
    private bool CanUseNativeAd()
    {
        // The wish survives this case, unlike the refusal below, where HideNativeAd withdraws it.
        if (!_isInitilized)
        {
            Log.Warning("The native ad was asked for before ads started.");
            return false;
        }
        if (AdsMaster.CanShowNativeAd && !GameUtilities.IsPurchasedNoAds() && !InternetConnection.IsInternetOff)
            return true;
        HideNativeAd();
        return false;
    }

    private void RequestNativeAd(bool forceReload)
    {
        // Loads pass through here, so the listener is in place before the first ad can report the
        // end of its film.
        RegisterNativeVideoEndListener();
        if (!CanUseNativeAd() || IsNativeAdBusy)
            return;
        // An expired ad is replaced even if the caller did not ask for a reload.
        forceReload |= _nativeOverlayAd is not null && GameUtilities.Now >= _nativeAdExpireTime;
        if (HoldsFreshNativeAd && !forceReload)
        {
            if (_showNativeOverlayWhenReady)
                ShowNativeAd();
            return;
        }
        if (string.IsNullOrEmpty(AdsIDs.FinalNativeAdID))
        {
            NativeAdState = NativeOverlayAdState.Failed;
            Log.Warning("The native ad has no unit id.");
            return;
        }
        // A held ad is kept in use while its replacement loads. Only without one does the state go
        // back to Loading.
        if (
            _nativeOverlayAd is not null
            && NativeAdState
                is NativeOverlayAdState.Loaded
                    or NativeOverlayAdState.Visible
                    or NativeOverlayAdState.Hidden
        )
        {
            RefreshNativeAdInBackground();
            return;
        }
        // The version need not be raised here, because the request two lines down raises it.
        ReleaseNativeAd(invalidatePendingLoad: false);
        NativeAdState = NativeOverlayAdState.Loading;
        LoadNativeVersion(++_nativeOverlayLoadVersion, OnNativeAdLoaded, OnNativeAdLoadFailed).Forget();
    }

    private async Task LoadNativeVersion(int version, Action<NativeOverlayAd> onLoaded, Action onFailed)
    {
        var loading = Services.Ads.LoadNativeAsync(AdsIDs.FinalNativeAdID);
        await loading.Settled();
        if (loading.Refusal() is { } failure)
        {
            if (version != _nativeOverlayLoadVersion)
                return;
            Log.Info("The native ad did not load: " + failure.Message);
            onFailed();
            return;
        }
        var ad = await loading;
        // Nobody else holds an ad that arrives late, so it is destroyed here. If version 5 is
        // loading and DestroyNativeAd raises the field to 6, the ad of version 5 ends this way.
        if (version != _nativeOverlayLoadVersion)
            ad.Destroy();
        else
            onLoaded(ad);
    }

    private void OnNativeAdLoaded(NativeOverlayAd ad)
    {
        KeepNativeAd(ad);
        if (_showNativeOverlayWhenReady)
            ShowNativeAd();
    }

    private void OnNativeAdLoadFailed()
    {
        // The count is 0, 1 and 2 at the first three failures, which each lead to a retry. At the
        // fourth it is 3, and the ad waits for an idle load.
        if (_nativeAdRetryCount < NativeAdImmediateRetryCount)
        {
            _nativeAdRetryCount++;
            NativeAdState = NativeOverlayAdState.RetryWaiting;
            // Captured now, so that a release or a newer load during the wait turns the timer into
            // a no-op.
            var version = _nativeOverlayLoadVersion;
            NativeLater(NativeAdRetryDelaySeconds, () => RetryNativeAd(version));
            return;
        }
        NativeAdState = NativeOverlayAdState.Failed;
        _nativeAdRequiresUserIdleLoad = true;
        _nextNativeAdIdleLoadTime = Clock.UtcNow + NativeAdIdleRetryCooldown;
        _showNativeOverlayWhenReady = false;
        Log.Warning("The native ad failed to load four times; it waits for the player to be idle.");
    }

    private void RetryNativeAd(int version)
    {
        if (version != _nativeOverlayLoadVersion || NativeAdState != NativeOverlayAdState.RetryWaiting)
            return;
        // The state has to leave RetryWaiting first, or IsNativeAdBusy would make RequestNativeAd
        // refuse.
        NativeAdState = NativeOverlayAdState.Failed;
        RequestNativeAd(forceReload: true);
    }

    private void KeepNativeAd(NativeOverlayAd ad)
    {
        (_nativeAdRetryCount, _nativeAdRequiresUserIdleLoad, _nextNativeAdIdleLoadTime) = (0, false, default);
        _nativeAdExpireTime = GameUtilities.Now + NativeAdShelfLife;
        // Overwrites the reference without destroying the former ad, so a caller that replaces one
        // has to keep hold of it and destroy it.
        _nativeOverlayAd = ad;
        NativeAdState = NativeOverlayAdState.Loaded;
        ad.Impression += () => Log.Info("The native ad made an impression.");
        ad.Clicked += () => Log.Info("The native ad was clicked.");
    }

    /// <summary>
    /// The retry count and the idle lock are left alone, because each retry passes through here and
    /// would otherwise start counting from zero again.
    /// </summary>
    private void ReleaseNativeAd(bool invalidatePendingLoad)
    {
        if (invalidatePendingLoad)
            _nativeOverlayLoadVersion++;
        (_isNativeAdBackgroundRefreshing, _nativeAdNeedsRefresh, _nativeAdRefreshScheduled) = (false, false, false);
        _nativeOverlayAd?.Destroy();
        _nativeOverlayAd = null;
        NativeAdState = NativeOverlayAdState.Unloaded;
        _nativeAdExpireTime = default;
    }

    /// <summary>
    /// The delay needs the CoroutineHandler; without one the work runs on the next frame.
    /// </summary>
    private static void NativeLater(float realSeconds, Action work)
    {
        if (CoroutineHandler.Instance.Exists())
            After(realSeconds, work);
        else
            Runner.CallAfter(Wait.NextFrame, work);
    }

    /// <summary>The overlay's size in pixels: a share of the landscape width, and no taller than the template.</summary>
    private static (int Width, int Height)? OverlaySize()
    {
        // Both sizes are in dp. With 320 dpi and 2000 pixels of safe width, this gives 1000 dp.
        var (safeWidth, safeHeight) = (
            Screen.SafeArea.Width * BaselineDpi / Screen.Dpi,
            DeviceSafeArea.GetDeviceSafeHeight()
        );
        if (safeWidth < 1 || safeHeight < 1)
        {
            Log.Warning("The native ad has no room.");
            return null;
        }
        // Takes 40 percent of the width but at least 300 dp: 1000 gives 400, and 600 gives 300
        // instead of 240. The lower bound is itself capped by the safe width, because Math.Clamp
        // throws when the minimum exceeds the maximum; 250 gives 250.
        var width = Math.Clamp(
            MathF.Round(NativeAdLandscapeWidthRatio * safeWidth, MidpointRounding.ToEven),
            Math.Min(NativeAdMinimumWidthDp, safeWidth),
            safeWidth
        );
        var height = Math.Min(safeHeight, NativeAdMediumTemplateHeightDp);
        var scale = Screen.Dpi / BaselineDpi;
        // Converted back to pixels: 400 x 350 dp at 320 dpi becomes 800 x 700.
        var size = (
            (int)MathF.Round(width * scale, MidpointRounding.ToEven),
            (int)MathF.Round(height * scale, MidpointRounding.ToEven)
        );
        Log.Info(
            $"Native ad: {size} px, {width} x {height} dp, scale {scale:0.##}, at {NativeAdPlacement.ToString()}."
        );
        return size;
    }
}
