namespace Brisketvale.Game.AdsAnalytics;

/// <summary>The steps of an ad that analytics records.</summary>
public enum AdResultType
{
    AdLoaded,
    AdFailedToLoad,
    AdFailedShow,
    AdClick,
    AdShow,
    AdRequest,
    ShowFailed,
    AdButtonClick,
    AdRewardReceived,
    AdClosed,
    AdPaid,
}
