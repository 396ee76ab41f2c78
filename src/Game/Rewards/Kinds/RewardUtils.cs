/*
 * Adds an amount to the stored count of a booster from MagicBooster to TwoXCoin; an id outside
 * that range, or without a stock key, only logs an error.
 */
using Brisketvale.Game.Core;

namespace Brisketvale.Game.Rewards;

/// <summary>Adds to a booster's stock directly.</summary>
public static class RewardUtils
{
    public static void AddInBoosterDataByID(RewardType id, int amount)
    {
        if (id is >= RewardType.MagicBooster and <= RewardType.TwoXCoin && MyDB.StockKeyOf(id) is { } key)
            MyDB.SETDATA(key, MyDB.GetIntData(key) + amount);
        else
            DebugClass.DebugErrorMessage("No id found");
    }
}
