using Brisketvale.Game.Core;

namespace Brisketvale.Game.Shop;

/// <summary>Where a count of keys stands on a pass: the rows reached, and the keys toward the next row or chest step.</summary>
public sealed class SeasonPassStateData
{
    private readonly SeasonPassData pass;

    public int currentSeasonPassProgress;
    public int currentSeasonPassRewardIndex;
    public int nextSeasonPassRewardIndex;
    public int nextSeasonPassTarget;
    public int totalKeysCollected;

    /// <summary>
    /// Adds the keys that wait from levels into the pass's count, saves it, and walks the rows. Built again before the
    /// waiting keys are zeroed, it adds them again.
    /// </summary>
    public SeasonPassStateData(SeasonPassData pass, string passId)
    {
        this.pass = pass;
        var key = DBKeys.seasonPassCollectedKeyCount + passId;
        MyDB.SETDATA(key, MyDB.GetIntData(key) + MyDB.GetIntData(DBKeys.seasonPasseslevelPlayCount));
        totalKeysCollected = MyDB.GetIntData(key);
        currentSeasonPassProgress = GetSeasonPassProgress(totalKeysCollected);
        nextSeasonPassRewardIndex = GetNextSeasonPassRewardIndex(totalKeysCollected);
        currentSeasonPassRewardIndex = GetCurrentReachedSeasonPassRewardIndex(totalKeysCollected);
        nextSeasonPassTarget = GetNextSeasonPassProgressTarget(totalKeysCollected);
    }

    public SeasonPassData Pass => pass;

    public int GetCurrentReachedSeasonPassRewardIndex(int keys) => Walk(keys).Row;

    public int GetNextSeasonPassRewardIndex(int keys) => Walk(keys).Row + 1;

    public int GetSeasonPassProgress(int keys) =>
        Walk(keys) switch
        {
            (var row, var left, _) when row < pass.seasonPassRewardTargetDatas.Count => left,
            (_, var left, _) => pass.totalEquivalentKeysForGoldenChest is > 0 and var step ? left % step : left,
        };

    public int GetNextSeasonPassProgressTarget(int keys) => Walk(keys).Target;

    /// <summary>The first row that the keys fall short of, the keys left inside it, and its target.</summary>
    private (int Row, int Left, int Target) Walk(int keys)
    {
        var rows = pass.seasonPassRewardTargetDatas;
        for (var row = 0; row < rows.Count; row++)
        {
            var target = rows[row]._passRewardTarget(pass.panel);
            if (keys < target)
                return (row, keys, target);
            keys -= target;
        }
        return (rows.Count, keys, pass.totalEquivalentKeysForGoldenChest);
    }
}
