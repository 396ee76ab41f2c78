/*
 * Keeps one adaptive banner, loaded ahead by LoadStartBannerAd or on demand by ShowBannerAd. The
 * wish to see it is stored apart from the view, so LoadBanner can look at the end of a load
 * whether the banner is still wanted. While AdsMaster.isBannerSuppressed is set, a request to show
 * is noted in AdsMaster and the banner is hidden. Positions are handed from method to method but
 * do not affect the view.
 */
using Brisketvale.Game.Core;

namespace Brisketvale.Game.AdsAnalytics;

// The game has room for a banner only along the bottom edge, so that is where it shows whatever position is asked.
public sealed partial class AdsProvider
{
    private static readonly TimeSpan BannerShelfLife = TimeSpan.FromHours(1);

    private BannerView? _adaptiveBannerView;
    private bool IsAdaptiveBannerAdLoading;
    /// <summary>
    /// The wish, not the visibility: ShowBannerAd sets it and HideFirstBannerAd clears it, even
    /// while no view exists.
    /// </summary>
    private bool _isAdaptiveBannerAdShowen;
    private DateTime _adaptiveBannerAdExpireTime;

    /// <summary>The outcome of the last load, as one of the start-up statuses.</summary>
    public static int AdeptiveBannerAdStatus { get; private set; }

    private static bool AreBannersAllowed =>
        !InternetConnection.IsInternetOff && AdsMaster.CanShowBannerAd && !GameUtilities.IsPurchasedNoAds();

    private bool HasFreshBanner => _adaptiveBannerView is not null && Clock.UtcNow < _adaptiveBannerAdExpireTime;

    public void LoadStartBannerAd(BannerAdPoss poss)
    {
        if (!AreBannersAllowed || HasFreshBanner || IsAdaptiveBannerAdLoading)
            return;
        if (!string.IsNullOrEmpty(AdsIDs.FinalAdaptiveBannerAdID))
            LoadBanner(poss).Forget();
    }

    /// <summary>Shows the banner now, or loads one and shows it then.</summary>
    public void ShowBannerAd(BannerAdPoss poss, BannedAdPopupTypes owner)
    {
        if (
            !AreBannersAllowed
            || ReportsLowMemory($"Load BannerAndLoadIfNeededAd Ad: {poss.ToString()} , {BannerPlacement}")
        )
            return;
        // Set before any load starts, because LoadBanner ends with an unforced show that depends
        // on it.
        AdsMaster.IsLastStartBannerShowing = _isAdaptiveBannerAdShowen = true;
        // A visible banner is kept even past its hour. Loaded at 10:00 and hidden at 11:05, it is
        // replaced by a new load; still visible at 11:05, it stays as it is.
        if (HasFreshBanner || _adaptiveBannerView is { IsVisible: true })
            ShowAdaptiveBannerAd(force: false, poss);
        else
            LoadStartBannerAd(poss);
    }

    /// <param name="force">Show it even if nobody has asked for it since it was last hidden.</param>
    public void ShowAdaptiveBannerAd(bool force, BannerAdPoss position)
    {
        if (GameUtilities.IsPurchasedNoAds())
            return;
        if (AdsMaster.isBannerSuppressed)
        {
            AdsMaster.showBannerWhenUnsuppressed = true;
            // This also clears the wish, so afterwards an unforced call shows nothing until
            // ShowBannerAd is called again.
            HideFirstBannerAd();
        }
        else if (_adaptiveBannerView is { IsVisible: false } view && (force || _isAdaptiveBannerAdShowen))
        {
            AdChecker.BannerAdVisiblity = AdStatus.Show;
            view.Show();
            GameDelegates.Raise_OnBannerAdViewRefresh();
            OnBannerAdShowEvent?.Invoke();
        }
    }

    public void HideFirstBannerAd()
    {
        // Cleared before the null check, so that hiding during a load keeps the arriving banner
        // from being shown.
        AdsMaster.IsLastStartBannerShowing = _isAdaptiveBannerAdShowen = false;
        if (_adaptiveBannerView is null)
            return;
        AdChecker.BannerAdVisiblity = AdStatus.Hide;
        _adaptiveBannerView.Hide();
    }

    public void DestroyBannerStartAd()
    {
        // Hidden first, since the reference is then given up. The wish is left alone, as
        // LoadBanner calls this before it fetches the banner that the wish is for.
        _adaptiveBannerView?.Hide();
        _adaptiveBannerView = null;
    }

    private async Task LoadBanner(BannerAdPoss poss)
    {
        DestroyBannerStartAd();
        (IsAdaptiveBannerAdLoading, AdChecker.BannerAdStatus) = (true, AdStatus.Requested);
        var loading = Services.Ads.LoadBannerAsync(AdsIDs.FinalAdaptiveBannerAdID);
        await loading.Settled();
        // The failure is read from the settled task before the result is awaited, so a refused
        // load ends here with its status and event. The previous banner is already gone by then.
        if (loading.Refusal() is { } failure)
        {
            EndBannerLoad(AdStatus.LoadFailed, StatusFailed);
            OnBannerAdLoadFailedToLoadEvent?.Invoke(failure);
            return;
        }
        _adaptiveBannerView = await loading;
        EndBannerLoad(AdStatus.LoadSuccess, StatusLoaded);
        _adaptiveBannerAdExpireTime = Clock.UtcNow + BannerShelfLife;
        OnBannerAdLoadedEvent?.Invoke();
        // Under suppression the show is skipped altogether, because ShowAdaptiveBannerAd would
        // clear the wish and set showBannerWhenUnsuppressed.
        if (!AdsMaster.isBannerSuppressed)
            ShowAdaptiveBannerAd(force: false, poss);
        GameDelegates.Raise_OnBannerAdViewRefresh();
    }

    private void EndBannerLoad(AdStatus outcome, int status)
    {
        (IsAdaptiveBannerAdLoading, AdChecker.BannerAdStatus) = (false, outcome);
        AdeptiveBannerAdStatus = GameUtilities.StartBannerAdStatus = status;
    }
}
