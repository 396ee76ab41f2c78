/*
 * Names the placements for rewarded ads. Members take their values from their order, counting from
 * zero: CandyStoreHourDecrease is 2, EnergyRefill 6. Inserting or moving one renumbers those after
 * it, and a default value reads as NewDailyTask, not None.
 */
namespace Brisketvale.Game.AdsAnalytics;

/// <summary>Where a rewarded ad was asked for. Analytics carries these names.</summary>
public enum WatchAdTypes
{
    NewDailyTask,
    RefreshDailyTask,
    CandyStoreHourDecrease,
    OfferPanelDiamondsReward,
    OfferPanelCoinsReward,
    OfferPanelMagicBoosterReward,
    EnergyRefill,
    WatchAdLevelComplete,
    ExtraChance,
    SortOnCoins,
    SortOnDiamonds,
    DiamondAds,
    MysteryBoxRewards,
    LetUsHelpBooster,
    PickYouPlateEventContinue,
    RedChestWatchAdReward,
    FreeRewardPanelWatchAD,
    EndlessTreasureWatchAds,
    DailyRewardWatchAd,
    WelcomeBackWatchAd,
    UpdateWatchAd,
    WatchAdTruckCompleted,
    UpgradeCoinWatchAd,
    WatchAdToMiniGameUnlocked,
    ReloadMiniGameAfterWatchAd,
    Initial,
    Bubble,
    None,
}
