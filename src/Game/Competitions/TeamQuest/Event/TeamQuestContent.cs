/*
 * Holds the quests, star chests and ranking rewards of the Team Quest as one fixed set of data.
 * Built is assembled once, when the class is first used, and every reader gets that same object,
 * so a change made to it through one reader is seen by the others. Quest and Chest only turn the
 * short argument lists into data objects.
 */
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// The Team Quest as it ships. Only goals that level play, the upgrade screen or the team chat advance are used. Ids
/// follow list places, and members' saved states name them: new quests and chests go at the end, never between.
/// </summary>
public static class TeamQuestContent
{
    /// <summary>The most slots a quest has: the quest popup shows one slot object for each.</summary>
    public const int MostSlots = 5;

    /// <summary>
    /// The quests give 12 stars in all and the last chest asks for 8, so a team can reach it with
    /// four stars still unearned. Keep that total at or above the last chest's goal when changing
    /// quests. Two-star quests here pay 700 to 900 coins and have 3 or 4 slots; one-star quests pay
    /// 300 to 500 and have 5.
    /// </summary>
    public static TeamQuestData Built { get; } =
        new()
        {
            teamSingleQuestDatas =
            [
                Quest("Serve {0} dishes", stars: 1, coins: 500, slots: 5, (EventGoalTarget.DishServed, 40)),
                Quest("Win {0} levels in a row", stars: 2, coins: 800, slots: 3, (EventGoalTarget.LevelWinNoLose, 3)),
                Quest(
                    "Collect {0} coins in levels",
                    stars: 1,
                    coins: 400,
                    slots: 5,
                    (EventGoalTarget.CoinCollect, 2000)
                ),
                Quest(
                    "Serve {0} customers and make {1} 3x combos",
                    stars: 2,
                    coins: 700,
                    slots: 4,
                    (EventGoalTarget.CustomerServed, 30),
                    (EventGoalTarget.ThreeXCombo, 5)
                ),
                Quest("Use {0} Candy boosters", stars: 1, coins: 300, slots: 5, (EventGoalTarget.Candy_BoosterUse, 3)),
                Quest("Upgrade {0} kitchen items", stars: 1, coins: 500, slots: 5, (EventGoalTarget.KitchenUpgrade, 3)),
                Quest(
                    "Make {0} 4x combos and {1} 5x combos",
                    stars: 2,
                    coins: 900,
                    slots: 3,
                    (EventGoalTarget.FourXCombo, 5),
                    (EventGoalTarget.FiveXCombo, 2)
                ),
                Quest("Collect {0} likes", stars: 1, coins: 400, slots: 5, (EventGoalTarget.LikeCollect, 100)),
                Quest(
                    "Play {0} levels with the Double Coins booster",
                    stars: 1,
                    coins: 400,
                    slots: 5,
                    (EventGoalTarget.DoubleCoin_BoosterUse, 2)
                ),
            ],
            teamQuestCheckPointRewardDatas =
            [
                Chest(2, 0.25f, new RewardDataType(RewardType.Coin, 500)),
                Chest(5, 0.625f, new(RewardType.Coin, 1000), new(RewardType.CandyBooster, 1)),
                Chest(8, 1f, new(RewardType.Coin, 2000), new(RewardType.Diamond, 20)),
            ],
            firstRankRewards = [new(RewardType.Diamond, 30), new(RewardType.Diamond, 20), new(RewardType.Diamond, 10)],
        };

    /// <summary>
    /// Goals stand in the order of the text's placeholders: in the customers quest {0} goes with 30
    /// customers and {1} with 5 combos. Swapping goals without the text would mismatch them. The
    /// slot count is copied as given, so keep it within MostSlots.
    /// </summary>
    private static TeamSingleQuestData Quest(
        string info,
        int stars,
        int coins,
        int slots,
        params (EventGoalTarget Target, int Amount)[] goals
    ) =>
        new()
        {
            questInfoString = info,
            starRewardOfQuest = stars,
            questReward = new(RewardType.Coin, coins),
            totalNumberOfTasks = slots,
            taskSingleQuestGoalDatas =
            [
                .. goals.Select(goal => new TaskSingleQuestGoalData
                {
                    taskTarget = goal.Target,
                    requiredAmount = goal.Amount,
                }),
            ],
        };

    /// <summary>
    /// The fill is the chest's stars divided by the last chest's 8: 2 gives 0.25, 5 gives 0.625 and
    /// 8 gives 1. It is passed by hand, so changing the last goal means working out every fill
    /// again. A single reward needs its type written out, since a bare new(...) would also match
    /// the array parameter itself.
    /// </summary>
    private static TeamQuestCheckPointRewardData Chest(int stars, float fill, params RewardDataType[] rewards) =>
        new()
        {
            goalToReach = stars,
            targetFillAmount = fill,
            rewardsOfChest = [.. rewards],
        };
}
