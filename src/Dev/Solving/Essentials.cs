/*
 * Replays a truck's levels in order with a running purse: before each level it buys the essentials
 * the purse covers, then banks the level's target. The walk ends at the goal after its purchases
 * but before its target is added, so the result is what the player owns on entering the goal.
 */
namespace Brisketvale.Dev;

/// <summary>What a thrifty player has bought: each essential upgrade, once the truck's earlier targets pay for it.</summary>
public static class Essentials
{
    public static List<string> OwnedAt(LevelConfig goal) =>
        OwnedAt(
            goal,
            ContentTable.Read(LevelTable.FileOf(goal.TruckNo)).Select(row => LevelTable.Parse(goal.TruckNo, row))
        );

    /// <param name="table">The truck's levels in order.</param>
    public static List<string> OwnedAt(LevelConfig goal, IEnumerable<LevelConfig> table)
    {
        var untouched = ItemTable.Load(goal.TruckNo).ToList();
        var owned = new List<string>();
        var coins = 0;
        foreach (var level in table)
        {
            // Asked again after each purchase, since removing an item can bring up another. With
            // 100 coins, an item at 80 is bought and 20 remain; one at 30 then ends the loop.
            while (
                UpgradeController.EssentialOf(untouched, level.GlobleLevel) is { } item && item.UpgradeCost[1] <= coins
            )
            {
                coins -= item.UpgradeCost[1];
                untouched.Remove(item);
                owned.Add(item.ItemID);
            }
            if ((level.GlobleLevel, level.SubLevel) == (goal.GlobleLevel, goal.SubLevel))
                break;
            coins +=
                level.targetValue * (level.levelTarget == LevelTarget.COINS ? 1 : GameController.CoinsPerDishOrLike);
        }
        return owned;
    }
}
