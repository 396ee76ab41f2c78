/*
 * Checks how TeamQuestEventCalculationData sums up a team's standing from the profiles of its
 * members. One helper builds a quest with a star reward and a number of slots, the other a profile
 * that carries its quest preferences as a JSON string. The test puts twelve such profiles through
 * the calculation and reads the stars, the ranking and the slots from it, then calculates afresh
 * from a shorter list.
 */
namespace Brisketvale.Tests;

/// <summary>The team's standing, summed from the members' profiles.</summary>
public class TeamQuestStandingsTests
{
    private static TeamSingleQuestData Quest(int stars, int slots) =>
        new()
        {
            starRewardOfQuest = stars,
            totalNumberOfTasks = slots,
            taskSingleQuestGoalDatas = [new() { taskTarget = EventGoalTarget.DishServed, requiredAmount = 5 }],
        };

    /// <summary>
    /// A member with no held and no done quest gets an empty string, not the JSON of an empty
    /// object, so the calculation must also accept a profile that has stored nothing.
    /// </summary>
    private static LBUserDetail Member(string id, string active = "", params string[] done) =>
        new()
        {
            ID = id,
            TeamID = "T1",
            TeamQuestPrefsDatastring =
                active.Length + done.Length == 0
                    ? ""
                    : TeamQuestUtilities.ToJson(new() { myActiveTask = active, myDoneTasks = [.. done] }),
        };

    [Fact]
    public void Stars_count_over_the_members_with_a_done_quest_and_slots_fill_with_those_who_hold_or_have_done_a_quest() =>
        InGame(
            Saves.Bare,
            _ =>
            {
                var data = new TeamQuestData { teamSingleQuestDatas = [Quest(1, 5), Quest(2, 5), Quest(4, 5)] };
                List<LBUserDetail> team =
                [
                    Member("a", done: "TeamQuest_1"),
                    Member("b", done: "TeamQuest_2"),
                    Member("c", done: ["TeamQuest_3", "TeamQuest_9"]),
                    .. Enumerable.Range(0, 9).Select(i => Member($"m{i}")),
                ];
                // The three named members come first, so index 3 is m0. Of the four replaced here,
                // m2 alone both holds the first quest and has done it.
                team[3] = Member("m0", active: "TeamQuest_1");
                team[4] = Member("m1", active: "TeamQuest_1");
                team[5] = Member("m2", active: "TeamQuest_1", done: "TeamQuest_1");
                team[6] = Member("m3", active: "TeamQuest_1");

                var standings = new TeamQuestEventCalculationData(data, team);
                Assert.Equal(12, standings.eventAllParticipants.Count);
                Assert.Equal(["a", "b", "c", "m2"], standings.eventRewardableParticipants.Select(m => m.ID));
                // In order a, b, c and m2. TeamQuest_9 is not among the three quests, so c earns 4
                // from TeamQuest_3 alone.
                Assert.Equal(1 + 2 + 4 + 1, standings.totalStarsCollected);
                // The stars are 4, 2, 1 and 1; a and m2 tie and keep the order of the team list.
                Assert.Equal(["c", "b", "a", "m2"], standings.RankedRewardableParticipants().Select(m => m.ID));

                // Two who have done the first quest and three who hold it fill its five slots.
                var first = standings.GetQuestCalculationDataOf("TeamQuest_1")!;
                Assert.Equal(["a", "m2"], first.completedQuestByParticipants);
                // m2 is listed as done only, so it fills one slot and not two.
                Assert.Equal(["m0", "m1", "m3"], first.runningQuestByParticipants);
                Assert.False(first.CanTakeQuest());
                // Takes out m0, a holder, which leaves four of the five slots filled.
                team.RemoveAt(3);
                Assert.True(
                    new TeamQuestEventCalculationData(data, team)
                        .GetQuestCalculationDataOf("TeamQuest_1")!
                        .CanTakeQuest()
                );
            }
        );
}
