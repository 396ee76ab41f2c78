/*
 * Reports lifetime totals and since-last-report figures for coins, gems and boosters, all read
 * from MyDB. SendEvent builds the entries through ToDictionary and sends them. The booster list
 * comes from RewardFigures, and the same helper walks it once for each kind of total, with a
 * different key prefix and reader.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.AdsAnalytics;

/// <summary>What the player has earned, spent and kept of each currency and booster, as reported at a win.</summary>
public sealed record CurrencyBalance(int Truck, int Level, int SubLevel)
{
    public void SendEvent() => ByteBrewEvents.CurrencyBalanceEvent(ToDictionary());

    /// <summary>Starts the "SP_" figures, which run from one report to the next, afresh.</summary>
    public Dictionary<string, string> ToDictionary()
    {
        EventEntries entries = [];
        entries.AddLevel(Truck, Level, SubLevel);
        UpdateCoinDiamonds(entries);
        AddBoosters(entries, "BE_", MyDB.GetEarnedRewardAmount);
        AddBoosters(entries, "BS_", MyDB.GetSpendRewardAmount);
        AddBoosters(entries, "BB_", MyDB.GetBalanceRewardAmount);
        AddSinceLastReport(entries, "Earn", "SP_BE_", MyDB.GetSP_EarnedRewardAmount);
        AddSinceLastReport(entries, "Spend", "SP_BS_", MyDB.GetSP_SpendRewardAmount);
        // Must follow both AddSinceLastReport calls, which read the figures that this deletes.
        // Building the entries therefore uses up the period, even if they are not sent.
        MyDB.DeleteSP_Entries();
        return entries.WithTesterMark();
    }

    private static void UpdateCoinDiamonds(EventEntries entries)
    {
        entries.Add("Coin_Earn", MyDB.GetEarnedRewardAmount(RewardType.Coin));
        entries.Add("Coin_Spend", MyDB.GetSpendRewardAmount(RewardType.Coin));
        entries.Add("Gems_Earn", MyDB.GetEarnedRewardAmount(RewardType.Diamond));
        entries.Add("Gems_Spend", MyDB.GetSpendRewardAmount(RewardType.Diamond));
        entries.Add("BalanceCoin", MyDB.GetBalanceRewardAmount(RewardType.Coin));
        entries.Add("BalanceGems", MyDB.GetBalanceRewardAmount(RewardType.Diamond));
    }

    /// <summary>
    /// With the flow "Earn" and the prefix "SP_BE_", the keys are SP_Coin_Earn, SP_Gems_Earn,
    /// SP_BE_AutoServe and so on.
    /// </summary>
    private static void AddSinceLastReport(EventEntries entries, string flow, string prefix, Func<RewardType, int> read)
    {
        entries.Add($"SP_Coin_{flow}", read(RewardType.Coin));
        entries.Add($"SP_Gems_{flow}", read(RewardType.Diamond));
        AddBoosters(entries, prefix, read);
    }

    /// <summary>
    /// A booster added to the shared list appears in five groups of this report, and a renamed key
    /// changes in all five.
    /// </summary>
    private static void AddBoosters(EventEntries entries, string prefix, Func<RewardType, int> read)
    {
        foreach (var (key, type) in RewardFigures.Boosters)
            entries.Add(prefix + key, read(type));
    }
}
