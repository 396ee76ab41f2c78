/*
 * Loads, shows and hides the collapsible banner, apart from the adaptive one and without events of
 * its own. ShowColBannerAndLoadIfNeededAd starts a load when there is no usable view, but
 * LoadColBanner only stores what arrives, so showing it takes another call. The status, the view
 * and the expiry time together decide whether a banner is usable.
 */
using Brisketvale.Game.Core;

namespace Brisketvale.Game.AdsAnalytics;

// The collapsible banner, at the top. Only the test unit ids have one, so players never see it.
public sealed partial class AdsProvider
{
    private BannerView? _colBannerView;
    private bool _isColBannerAdLoading;
    private DateTime _colBannerAdExpireTime;

    /// <summary>The outcome of the last load, as one of the start-up statuses.</summary>
    public static int _colBannerAdStatus { get; private set; }

    /// <summary>
    /// A pending status has no expiry time yet and so never counts as expired. A banner loaded at
    /// 10:00 is past expiry just after 11:00.
    /// </summary>
    private bool IsColBannerPastExpiry =>
        _colBannerAdStatus >= StatusLoaded && _colBannerAdExpireTime < GameUtilities.Now;

    /// <summary>
    /// The status keeps the outcome of the previous load while a new one runs, so it is the null
    /// check that answers false in that time.
    /// </summary>
    public bool canShowColBannerAd() =>
        _colBannerAdStatus != StatusFailed && _colBannerView is not null && !IsColBannerPastExpiry;

    public void ShowColBannerAd(BannerAdPoss poss) => ShowColBannerAndLoadIfNeededAd(poss);

    public void ShowColBannerAndLoadIfNeededAd(BannerAdPoss poss)
    {
        if (InternetConnection.IsInternetOff || GameUtilities.IsPurchasedNoAds())
            return;
        if (_colBannerAdStatus == StatusFailed || IsColBannerPastExpiry || _colBannerView is null)
            LoadColBannerAd(poss);
        // A load started just above has dropped the old view, so unless it has finished already
        // this call ends here.
        if (_colBannerAdStatus != StatusLoaded || _colBannerView is not { } view)
            return;
        AdChecker.BannerAdColVisiblity = AdStatus.Show;
        view.Show();
    }

    public void LoadColBannerAd(BannerAdPoss poss)
    {
        if (InternetConnection.IsInternetOff || GameUtilities.IsPurchasedNoAds())
            return;
        // A usable banner is kept; a failed status, a missing view or an expired one lets a new
        // load through.
        if (_colBannerAdStatus == StatusLoaded && _colBannerView is not null && !IsColBannerPastExpiry)
            return;
        if (_isColBannerAdLoading)
        {
            Log.Warning("The collapsible banner is loading already.");
            return;
        }
        if (!string.IsNullOrEmpty(AdsIDs.FinalColBannerAdID))
            LoadColBanner().Forget();
    }

    public void HideColBannerAd()
    {
        if (_colBannerView is null)
            return;
        AdChecker.BannerAdColVisiblity = AdStatus.Hide;
        _colBannerView.Hide();
    }

    public void DestroyColBannerStartAd()
    {
        _isColBannerAdLoading = false;
        _colBannerView?.Hide();
        _colBannerView = null;
    }

    private async Task LoadColBanner()
    {
        // Has to come before the loading flag is set, because it clears that flag too.
        DestroyColBannerStartAd();
        (_isColBannerAdLoading, AdChecker.BannerAdColStatus) = (true, AdStatus.Requested);
        var loading = Services.Ads.LoadBannerAsync(AdsIDs.FinalColBannerAdID, AdFormat.CollapsibleBanner);
        await loading.Settled();
        if (loading.Refusal() is { } failure)
        {
            (_isColBannerAdLoading, AdChecker.BannerAdColStatus, _colBannerAdStatus) = (
                false,
                AdStatus.LoadFailed,
                StatusFailed
            );
            Log.Info("The collapsible banner did not load: " + failure.Message);
            return;
        }
        _colBannerView = await loading;
        (_isColBannerAdLoading, AdChecker.BannerAdColStatus, _colBannerAdStatus) = (
            false,
            AdStatus.LoadSuccess,
            StatusLoaded
        );
        // Measured with GameUtilities.Now, the same clock that IsColBannerPastExpiry compares
        // against.
        _colBannerAdExpireTime = GameUtilities.Now + BannerShelfLife;
    }
}
