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
}
