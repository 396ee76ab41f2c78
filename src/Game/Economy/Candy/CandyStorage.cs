using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.Economy;

/// <summary>How many candies fit: a mark on a bar, which moves on to the next stretch when its last mark is reached.</summary>
public static class CandyStorage
{
    public const int CandiesPerMark = 5;
    public const int LastMark = 5;
    private const int CostStep = 50;
    private const string FirstStartKey = "FirstStartCandyStore";
    private const string FirstMarkKey = "LastPosValue";
    private const string MarkKey = "LastAchivedPos";
    private const string CostKey = "LastUpgradeCost";

    public static int Owned => MyDB.GetRewardData(RewardType.CandyBooster);

    public static int LastAchieved => SPrefs.GetInt(MarkKey);

    public static int StorageCapacity => CandiesAt(LastAchieved);

    public static int FreeSpace => StorageCapacity - Owned;

    public static int UpgradeCost => Math.Max(CostStep, SPrefs.GetInt(CostKey));

    public static int CandiesAt(int mark) => SPrefs.GetInt(FirstMarkKey) + CandiesPerMark * mark;

    /// <summary>A new player starts on the first mark.</summary>
    public static void SetUpOnFirstStart()
    {
        if (SPrefs.HasKey(FirstStartKey))
            return;
        SPrefs.SetString(FirstStartKey, FirstStartKey);
        SPrefs.SetInt(MarkKey, 1);
    }

    /// <summary>Buys the next mark, unless the diamonds are short.</summary>
    public static bool TryUpgrade()
    {
        if (!DiamondPurchase.TrySpend(UpgradeCost))
            return false;
        SPrefs.SetInt(CostKey, UpgradeCost + CostStep);
        SPrefs.SetInt(MarkKey, LastAchieved + 1);
        if (LastAchieved >= LastMark)
        {
            SPrefs.SetInt(FirstMarkKey, StorageCapacity);
            SPrefs.SetInt(MarkKey, 0);
        }
        return true;
    }
}
