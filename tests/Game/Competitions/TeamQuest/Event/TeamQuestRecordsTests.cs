/*
 * Checks the data behind Team Quest: the IDs of quests and chests, the JSON form of a player's
 * state, the rewards that a tuning record may replace, and the rules that the built-in quests and
 * chests keep. TeamQuestContent.Built supplies the built-in data directly, while the tuning test
 * spawns an event, because tuned values reach the data through a running TeamQuestDataDownloader.
 * The IDs and the JSON are what profiles store, so a change to either affects states that have
 * already been saved.
 */
namespace Brisketvale.Tests;

public class TeamQuestRecordsTests
{
    [Fact]
    public void Quests_and_chests_are_named_by_their_places_and_a_state_keeps_its_eight_members_in_order() =>
        InGame(
            Saves.Bare,
            _ =>
            {
                var data = TeamQuestContent.Built;
                // IDs count from one while the lists count from zero, so index 2 is TeamQuest_3.
                // As they come from the position, moving a quest in the list gives it another ID.
                Assert.Equal("TeamQuest_3", data.GetQuestIDOf(data.teamSingleQuestDatas[2]));
                Assert.Equal("TeamQuest_Chest_1", data.GetChestRewardIDOf(data.teamQuestCheckPointRewardDatas[0]));
                Assert.Same(data.teamSingleQuestDatas[2], data.GetQuestOf("TeamQuest_3"));
                // An ID past the end of the list gives null and no exception.
                Assert.Null(data.GetQuestOf("TeamQuest_99"));

                var state = new TeamQuestPlayerPrefs
                {
                    EventStartDate = 5,
                    currentTeamID = "team",
                    myDoneTasks = ["TeamQuest_1"],
                    myActiveTask = "TeamQuest_2",
                    myActiveTaskProgress = [3, 0],
                    myRewardCollectedIds = ["TeamQuest_1"],
                };
                // Added twice on purpose: the JSON below holds the chest once, so a reward cannot
                // wait twice.
                state.AddRewardToClaim("TeamQuest_Chest_1");
                state.AddRewardToClaim("TeamQuest_Chest_1");
                var json = TeamQuestUtilities.ToJson(state);
                // The whole text is compared, which fixes the names and order of the members and
                // shows that an unset finish date is written as 0.
                Assert.Equal(
                    """{"EventStartDate":5,"EventFinishedDate":0,"currentTeamID":"team","myDoneTasks":["TeamQuest_1"],"myActiveTask":"TeamQuest_2","myActiveTaskProgress":[3,0],"myRewardCollectedIds":["TeamQuest_1"],"myRewardsToCollectIds":["TeamQuest_Chest_1"]}""",
                    json
                );
                Assert.Equal(json, TeamQuestUtilities.ToJson(TeamQuestUtilities.ConvertPrefs(json)!));
                // Broken and empty text both give null, which callers have to take as no state at
                // all.
                Assert.Null(TeamQuestUtilities.ConvertPrefs("{not json"));
                Assert.Null(TeamQuestUtilities.ConvertPrefs(""));
                // A list stored as null comes back empty, so code that walks through it needs no
                // null check.
                Assert.Equal([], TeamQuestUtilities.ConvertPrefs("""{"myDoneTasks":null}""")!.myDoneTasks);
            }
        );

    [Fact]
    public void A_tuning_record_replaces_the_rewards_of_chests_of_its_star_goals_and_first_rank_rows_only_when_it_has_some() =>
        InGame(
            Saves.Bare,
            game =>
            {
                var tuning = new TeamQuestDataDownloader();
                // The downloader is found through the manager's event list under the calendar
                // name, so it must be spawned before the event that looks for it.
                new Node(
                    "Tuning",
                    new ABTestingEventsManager
                    {
                        EventList = [new(EventCalenderName.TeamQuest, new Node("Quest", tuning))],
                    }
                ).Spawn();
                game.Frames(2);
                // The record is matched by its star goal and not by its Index: Index 0 with goal 5
                // changes the second chest, whose goal is 5, and leaves the first, whose goal is
                // 2, at its 500 coins.
                tuning.FetchData(
                    "TeamQuest_ChestData",
                    """[{"Index":0,"GoalToReach":5,"RewardType":"Diamond","RewardAmount":7}]"""
                );
                var quest = TeamQuestEvent.Create().Spawn().Require<TeamQuestEvent>();
                game.Frames(2);
                Assert.True(quest.IsABTestingDataLoaded);
                var (data, chests) = (quest.teamQuestData, quest.teamQuestData.teamQuestCheckPointRewardDatas);
                Assert.Equal("Coin 500", Shown(chests[0].RewardsOfChest));
                Assert.Equal("Diamond 7", Shown(chests[1].RewardsOfChest));
                // With no rank record fetched, the very same list is handed out, not an equal
                // copy.
                Assert.Same(data.firstRankRewards, data._firstRankRewards);

                // Fetched after the event has loaded, and still used at the next read without a
                // new event.
                tuning.FetchData("TeamQuest_FirstRankData", """[{"RewardType":"Coin","RewardAmount":3}]""");
                Assert.Equal("Coin 3", Shown(data._firstRankRewards));
            }
        );

    [Fact]
    public void The_shipped_quests_ask_for_goals_that_advance_and_their_chests_rise_along_the_star_bar() =>
        InGame(
            Saves.Bare,
            _ =>
            {
                // The goal kinds that a quest may ask for. A quest with any other kind fails here,
                // so a new kind has to be added to this list along with its quest.
                EventGoalTarget[] advancing =
                [
                    EventGoalTarget.LikeCollect,
                    EventGoalTarget.CoinCollect,
                    EventGoalTarget.DishServed,
                    EventGoalTarget.CustomerServed,
                    EventGoalTarget.ThreeXCombo,
                    EventGoalTarget.FourXCombo,
                    EventGoalTarget.FiveXCombo,
                    EventGoalTarget.Candy_BoosterUse,
                    EventGoalTarget.InstaServe_BoosterUse,
                    EventGoalTarget.BurnProof_BoosterUse,
                    EventGoalTarget.DoubleCoin_BoosterUse,
                    EventGoalTarget.MagicDish_BoosterUse,
                    EventGoalTarget.InstaCook_BoosterUse,
                    EventGoalTarget.AutoServe_BoosterUse,
                    EventGoalTarget.KitchenUpgrade,
                    EventGoalTarget.LevelWinNoLose,
                ];
                // The English text of a quest is the key of its translation, so rewording it
                // without changing both languages makes the lookups below return null.
                var (french, german) = (Translation.Load("fr"), Translation.Load("gr"));
                var data = TeamQuestContent.Built;
                Assert.All(
                    data.teamSingleQuestDatas,
                    quest =>
                    {
                        // The number of goals also decides the placeholders in the text: two goals
                        // need {0} and {1}, and one goal needs {0} alone.
                        var goals = quest.taskSingleQuestGoalDatas;
                        Assert.InRange(goals.Count, 1, 2);
                        Assert.All(goals, goal => Assert.Contains(goal.taskTarget, advancing));
                        Assert.All(goals, goal => Assert.True(goal.requiredAmount > 0));
                        // One placeholder for each goal, no more.
                        Assert.Equal(
                            Enumerable.Range(0, goals.Count).Select(i => $"{{{i}}}"),
                            System
                                .Text.RegularExpressions.Regex.Matches(quest.questInfoString, @"\{\d\}")
                                .Select(found => found.Value)
                                .Distinct()
                                .Order()
                        );
                        Assert.NotNull(french.Find(quest.questInfoString));
                        Assert.NotNull(german.Find(quest.questInfoString));
                        Assert.InRange(quest.totalNumberOfTasks, 1, TeamQuestContent.MostSlots);
                        Assert.True(quest.starRewardOfQuest >= 1);
                        // Quests pay in coins alone, which the claim tests rely on when they
                        // compare only the coin balance.
                        Assert.Equal(RewardType.Coin, quest.questReward.rewardType);
                        Assert.True(quest.questReward.Amount > 0);
                    }
                );
                var chests = data.teamQuestCheckPointRewardDatas;
                Assert.Equal([2, 5, 8], chests.Select(chest => chest.goalToReach));
                // Comparing the fill amounts with their sorted order shows that they never fall
                // from one chest to the next; equal neighbours would pass.
                Assert.Equal(
                    chests.Select(chest => chest.targetFillAmount).Order(),
                    chests.Select(c => c.targetFillAmount)
                );
                // The last chest stands at the full end of the bar, so reaching its 8 stars fills
                // it.
                Assert.Equal(1, chests[^1].targetFillAmount);
                Assert.All(chests, chest => Assert.NotEmpty(chest.rewardsOfChest));
                Assert.NotEmpty(data.firstRankRewards);
            }
        );

    /// <summary>
    /// Puts type and amount into one text, such as "Coin 500", so a single comparison covers the
    /// number, order and content of the rewards.
    /// </summary>
    private static string Shown(List<RewardDataType> rewards) =>
        string.Join(", ", rewards.Select(reward => $"{reward.rewardType} {reward.Amount}"));
}
