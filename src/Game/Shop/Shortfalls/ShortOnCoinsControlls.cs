/*
 * Fixes the coin variant of the ad offer by passing its reward kind, reward list, tuning event and
 * ad type to the base class, which picks the amount, shows the ad and pays.
 */
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.Shop;

/// <summary>Offers free coins for an ad.</summary>
public sealed class ShortOnCoinsControlls()
    : ShortfallOffer(
        RewardType.Coin,
        "ShortOnCoins",
        ZQV_Events.SortOnCoins,
        WatchAdTypes.SortOnCoins,
        "Watch a Recommended ad to get {0} Coins for FREE"
    )
{
    public static ShortOnCoinsControlls? instance
    {
        get => field.OrNull();
        private set;
    }

    public static Node Create() =>
        new ShortOnCoinsControlls().Build("Short on coins?", "icons/coin-pile", 180, "WatchForCoins");

    protected override void OnCreated() => instance ??= this;
}
