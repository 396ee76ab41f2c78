namespace Brisketvale.Dev;

/// <summary>The booster rush's tiers, Zuvi Zuda's chests and the Endless Treasure chains keep their rules.</summary>
public sealed class RushEventsDataCheck()
    : LoadsCheck(() => BoosterRushData.Load(), () => ZuviZudaChests.Load(), () => EndlessTreasureChains.Load());
