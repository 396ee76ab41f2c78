/*
 * Swaps a native ad for a new one some time after its film has ended. The end of the film leaves a
 * note that a refresh is due, which ScheduleNativeRefresh turns into a timer once the ad is in
 * view. The timer goes through RequestNativeAd, which ends in RefreshNativeAdInBackground when an
 * ad is held. On success the new ad takes over the field and the visibility of the old one; on
 * failure the old one stays.
 */
using Brisketvale.Game.Core;

namespace Brisketvale.Game.AdsAnalytics;

// Replacing the native ad once its film has ended.
public sealed partial class AdsProvider
{
    public const float NativeAdReloadAfterImpressionDelaySeconds = 20;

    private bool _isNativeAdBackgroundRefreshing;
    private NativeOverlayAdState _nativeAdStateBeforeRefresh;
    private bool _nativeAdNeedsRefresh;
    private bool _nativeAdRefreshScheduled;
    private bool _nativeVideoEndListenerRegistered;

    /// <summary>The ad's film has ended, or it has none: a fresh one is due.</summary>
    public void NativeAdMediaFinished()
    {
        // If the ad is out of view the note stays, and the next ShowNativeAd schedules the
        // refresh.
        _nativeAdNeedsRefresh = true;
        if (IsNativeAdShowing)
            ScheduleNativeRefresh();
    }

    // The current ad stays on screen until its replacement is there.
    private void RefreshNativeAdInBackground()
    {
        _isNativeAdBackgroundRefreshing = true;
        _nativeAdStateBeforeRefresh = NativeAdState;
        LoadNativeVersion(++_nativeOverlayLoadVersion, OnNativeAdRefreshed, OnNativeAdRefreshFailed).Forget();
    }

    private void OnNativeAdRefreshed(NativeOverlayAd fresh)
    {
        // Shown if it is wished for or if the old ad was in view. HideNativeAd changes both
        // values, so a hide during the load is respected.
        var isShown = _showNativeOverlayWhenReady || _nativeAdStateBeforeRefresh == NativeOverlayAdState.Visible;
        var old = _nativeOverlayAd;
        _isNativeAdBackgroundRefreshing = false;
        KeepNativeAd(fresh);
        if (isShown)
            ShowNativeAd();
        // Destroyed only after the replacement has been shown, so the space is not left empty in
        // between.
        old?.Destroy();
    }

    private void OnNativeAdRefreshFailed()
    {
        // The first two failures lead to a retry and the third gives up, so a refresh makes one
        // attempt fewer than a first load.
        if (_nativeAdRetryCount < NativeAdImmediateRetryCount - 1)
        {
            _nativeAdRetryCount++;
            Log.Warning($"The native ad's replacement failed; retry {_nativeAdRetryCount} of 3.");
            // The refreshing flag stays set during the wait, which keeps other loads out through
            // IsNativeAdBusy.
            var version = _nativeOverlayLoadVersion;
            NativeLater(NativeAdRetryDelaySeconds, () => RetryNativeRefresh(version));
            return;
        }
        (_isNativeAdBackgroundRefreshing, _nativeAdRetryCount) = (false, 0);
        // Giving up here sets no idle lock, since the old ad is still held and goes back to its
        // recorded state.
        NativeAdState = _nativeAdStateBeforeRefresh;
    }

    private void RetryNativeRefresh(int version)
    {
        var isStillDue =
            _isNativeAdBackgroundRefreshing
            || NativeAdState == _nativeAdStateBeforeRefresh
            || NativeAdState
                is NativeOverlayAdState.Loaded
                    or NativeOverlayAdState.Visible
                    or NativeOverlayAdState.Hidden;
        if (version == _nativeOverlayLoadVersion && isStillDue)
            RefreshNativeAdInBackground();
    }

    private void RegisterNativeVideoEndListener()
    {
        if (_nativeVideoEndListenerRegistered)
            return;
        Services.Ads.SetMediaEndListener(NativeAdMediaFinished);
        _nativeVideoEndListenerRegistered = true;
    }

    private void ScheduleNativeRefresh()
    {
        // One timer at a time; a film that ends while it runs leaves its note for the next call.
        if (!_nativeAdNeedsRefresh || _nativeAdRefreshScheduled)
            return;
        (_nativeAdNeedsRefresh, _nativeAdRefreshScheduled) = (false, true);
        var version = _nativeOverlayLoadVersion;
        NativeLater(NativeAdReloadAfterImpressionDelaySeconds, Refresh);

        void Refresh()
        {
            _nativeAdRefreshScheduled = false;
            // A newer load or a release has raised the version, so the ad this timer was meant for
            // is no longer current.
            if (version != _nativeOverlayLoadVersion)
                return;
            _showNativeOverlayWhenReady |= IsNativeAdShowing;
            // Forced because the ad may still be within its hour, and RequestNativeAd would then
            // keep it.
            RequestNativeAd(forceReload: true);
        }
    }
}
