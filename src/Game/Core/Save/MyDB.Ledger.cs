/*
 * Keeps integer counters for each reward that has a stock, under its enum name plus a suffix, such
 * as Coin_Earn. SaveRewardData calls UpdateCurrenyBalanceFields after storing the stock, since
 * Balance is copied from what the stock then holds. Writes go straight to SPrefs, so they raise
 * none of SETDATA's events.
 */
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.Core;

// What was earned and spent of each stock, for analytics. The SP counters run only until they are next reported.
public sealed partial class MyDB
{
    public const string Spend = "_Spend";
    public const string Earn = "_Earn";
    public const string Balance = "Balance";
    public const string SP_Earn = "SP_BE_New";
    public const string SP_Spend = "SP_BS_New";

    public static int GetEarnedRewardAmount(RewardType rewardType) => Counter(rewardType, Earn);

    public static int GetSpendRewardAmount(RewardType rewardType) => Counter(rewardType, Spend);

    public static int GetBalanceRewardAmount(RewardType rewardType) => Counter(rewardType, Balance);

    public static int GetSP_EarnedRewardAmount(RewardType rewardType) => Counter(rewardType, SP_Earn);

    public static int GetSP_SpendRewardAmount(RewardType rewardType) => Counter(rewardType, SP_Spend);

    public static void DeleteSP_Entries()
    {
        foreach (var rewardType in Enums.Values<RewardType>().Where(type => StockKeyOf(type) is not null))
        {
            SPrefs.DeleteKey(rewardType + SP_Earn);
            SPrefs.DeleteKey(rewardType + SP_Spend);
        }
    }

    public static void UpdateCurrenyBalanceFields(RewardType rewardType, int amount)
    {
        if (StockKeyOf(rewardType) is null)
            return;
        // Zero falls on the spending side and adds nothing. A coin amount of -30 adds 30 to both
        // Coin_Spend and CoinSP_BS_New, since Size drops the sign; adding as long and then
        // clamping keeps a full counter at int.MaxValue.
        string[] counters = amount > 0 ? [Earn, SP_Earn] : [Spend, SP_Spend];
        foreach (var suffix in counters)
            SPrefs.SetInt(rewardType + suffix, Size((long)Counter(rewardType, suffix) + Size(amount)));
        SPrefs.SetInt(rewardType + Balance, Size(GetRewardData(rewardType)));
    }

    private static int Counter(RewardType rewardType, string suffix) => Size(SPrefs.GetInt(rewardType + suffix));
}
