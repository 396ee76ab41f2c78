namespace Brisketvale.Game;

/// <summary>A screen that pays for a watched ad.</summary>
[Placeholder]
public interface IAdRewardProvider
{
    void WatchAds();

    void GiveAdWatchReward();
}
