namespace Brisketvale.Game;

/// <summary>Where a rewarded ad was asked for.</summary>
[Placeholder]
public enum WatchAdTypes
{
    CandyStoreHourDecrease = 2,
    EnergyRefill = 6,
    RedChestWatchAdReward = 15,
    WatchAdTruckCompleted = 21,
    WatchAdLevelComplete = 7,
    ExtraChance = 8,
}
