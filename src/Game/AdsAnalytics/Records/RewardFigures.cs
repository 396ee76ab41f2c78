/*
 * Adds up granted rewards by type and writes them, with the player's furthest level, as analytics
 * entries. Subclasses collect amounts through AddRewards, then call AddReach and AddAmounts while
 * building their own records. The Boosters list is also read by CurrencyBalance, so its keys serve
 * both reports.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.AdsAnalytics;

/// <summary>What both reward records hold: where the player is, and the amounts granted of each kind.</summary>
public abstract class RewardFigures
{
    /// <summary>The boosters, under the names and in the order that analytics knows.</summary>
    public static readonly (string key, RewardType type)[] Boosters =
    [
        ("AutoServe", RewardType.AutoServeBooster),
        ("InstaCook", RewardType.InstaCook),
        ("BurnProof", RewardType.NoBurn),
        ("DoubleCoin", RewardType.TwoXCoin),
        ("InstaServe", RewardType.InstaServe),
        ("MagicDish", RewardType.MagicBooster),
        ("Candy", RewardType.CandyBooster),
        ("AddCustomer", RewardType.ExtraChanceCustomer),
        ("AddTime", RewardType.ExtraChanceTime),
        ("ExtraChance", RewardType.ExtraChanceThreeConstraint),
    ];

    /// <summary>
    /// Must stay below Boosters: static fields are initialised in the order they are written, and
    /// the spread would otherwise meet a null array. A reward type missing from this list is still
    /// summed in amounts but is never reported.
    /// </summary>
    private static readonly (string key, RewardType type)[] Kinds =
    [
        .. Boosters,
        ("Coin", RewardType.Coin),
        ("Gems", RewardType.Diamond),
        ("InfHeart", RewardType.InfiniteHeartTime),
        ("InfBurnProof", RewardType.NoBurnInfinite),
        ("InfInstaCook", RewardType.InstaCookInfinite),
        ("InfDoubleCoin", RewardType.TwoXCoinInfinite),
        ("InfAutoServe", RewardType.AutoServeInfinite),
    ];

    private readonly Dictionary<RewardType, int> amounts = [];

    public int Truck { get; set; }
    public int Level { get; set; }
    public int SubLevel { get; set; }

    // The furthest the player has come; read from the save when left at 0.
    public int ReachLevel { get; set; }
    public int ReachSubLevel { get; set; }

    public void AddRewards(RewardType rewardType, int amount) =>
        amounts[rewardType] = amounts.GetValueOrDefault(rewardType) + amount;

    public void AddRewards(RewardDataType reward) => AddRewards(reward.rewardType, reward.Amount);

    /// <summary>
    /// A null list adds nothing.
    /// </summary>
    public void AddRewards(IEnumerable<RewardDataType>? rewards)
    {
        foreach (var reward in rewards ?? [])
            AddRewards(reward);
    }

    protected void AddReach(EventEntries entries)
    {
        var unlocked = MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked);
        if (ReachLevel == 0)
            ReachLevel = unlocked;
        // If the highest unlocked level is also the highest completed, the answer is 2, otherwise
        // 1: unlocked 12 with completed 12 gives 2, with completed 11 gives 1. The result is
        // stored, so building the entries again repeats it even if the save has moved on.
        if (ReachSubLevel == 0)
            ReachSubLevel = unlocked == MyDB.GetIntData(DBKeys.LastHighestLevelCompleted) ? 2 : 1;
        entries.Add("ReachLevel", ReachLevel);
        entries.Add("ReachSubLevel", ReachSubLevel);
    }

    protected void AddAmounts(EventEntries entries)
    {
        foreach (var (key, type) in Kinds)
            entries.AddAboveZero(key, amounts.GetValueOrDefault(type));
    }
}
