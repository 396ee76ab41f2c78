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
                Assert.Equal("TeamQuest_3", data.GetQuestIDOf(data.teamSingleQuestDatas[2]));
                Assert.Equal("TeamQuest_Chest_1", data.GetChestRewardIDOf(data.teamQuestCheckPointRewardDatas[0]));
                Assert.Same(data.teamSingleQuestDatas[2], data.GetQuestOf("TeamQuest_3"));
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
                state.AddRewardToClaim("TeamQuest_Chest_1");
                state.AddRewardToClaim("TeamQuest_Chest_1");
                var json = TeamQuestUtilities.ToJson(state);
                Assert.Equal(
                    """{"EventStartDate":5,"EventFinishedDate":0,"currentTeamID":"team","myDoneTasks":["TeamQuest_1"],"myActiveTask":"TeamQuest_2","myActiveTaskProgress":[3,0],"myRewardCollectedIds":["TeamQuest_1"],"myRewardsToCollectIds":["TeamQuest_Chest_1"]}""",
                    json
                );
                Assert.Equal(json, TeamQuestUtilities.ToJson(TeamQuestUtilities.ConvertPrefs(json)!));
                Assert.Null(TeamQuestUtilities.ConvertPrefs("{not json"));
                Assert.Null(TeamQuestUtilities.ConvertPrefs(""));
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
                new Node(
                    "Tuning",
                    new ABTestingEventsManager
                    {
                        EventList = [new(EventCalenderName.TeamQuest, new Node("Quest", tuning))],
                    }
                ).Spawn();
                game.Frames(2);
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
                Assert.Same(data.firstRankRewards, data._firstRankRewards);

                tuning.FetchData("TeamQuest_FirstRankData", """[{"RewardType":"Coin","RewardAmount":3}]""");
                Assert.Equal("Coin 3", Shown(data._firstRankRewards));
            }
        );

    private static string Shown(List<RewardDataType> rewards) =>
        string.Join(", ", rewards.Select(reward => $"{reward.rewardType} {reward.Amount}"));
}
