namespace Brisketvale.Game.AdsAnalytics;

/// <summary>A screen that pays for a watched ad.</summary>
public interface IAdRewardProvider
{
    /// <summary>Asks <see cref="AdsMaster.ShowRewardedAd"/> for an ad.</summary>
    void WatchAds();

    /// <summary>Called at most once for each ad, half a second after it has earned its reward.</summary>
    void GiveAdWatchReward();
}
