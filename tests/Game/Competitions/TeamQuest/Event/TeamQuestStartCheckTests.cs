/*
 * Spawns the Team Quest's map button with its start check and follows what it shows as the
 * player's stored quest data changes. Placed puts the slot and the signed-in player in place, then
 * creates and spawns the check. The first test starts from a stored week with a chest to collect,
 * takes and leaves a quest, then asks the event conditions the same questions before and after the
 * claim is cleared. The second starts the event out of its month and expects a notice in place of
 * a controller.
 */
using static Brisketvale.Tests.EventCalendarTests;

namespace Brisketvale.Tests;

/// <summary>The Team Quest's button on the map: its quest icon, its notice mark and its finished notice.</summary>
public class TeamQuestStartCheckTests
{
    private const string Key = TeamQuestEventStartCheck.Key;

    /// <summary>The button in the map's column, and its start check with the event, for the signed-in player.</summary>
    private static TeamQuestEventStartCheck Placed(string stored = "")
    {
        new Node("Map", new Canvas(order: 2), TeamQuestEventStartCheck.Slot()!).Spawn();
        SignInState.IsLoggedIn = true;
        // The stored text is on the user before the check is created, so the quest finds it when
        // the button is set up.
        CurrentUser.User = new()
        {
            ID = "1001",
            TeamID = "T1",
            TeamQuestPrefsDatastring = stored,
        };
        var check = TeamQuestEventStartCheck.Create();
        new Node("Events").With(check).Spawn();
        return check;
    }

    [Fact]
    public void The_button_shows_the_held_quest_s_first_goal_and_its_mark_while_a_chest_waits_even_with_no_quest_held() =>
        InGame(
            Saves.Bare.With(DBKeys.LastHighestLevelUnlocked, 30),
            _ =>
            {
                // 1 March 2027 is a Monday. The stored start and the start that the event reports
                // must be the same instant, or the stored week would not be the running one.
                var monday = new DateTime(2027, 3, 1, 0, 0, 0, DateTimeKind.Utc);
                var check = Placed(
                    TeamQuestUtilities.ToJson(
                        new()
                        {
                            EventStartDate = monday.Ticks,
                            currentTeamID = "T1",
                            myDoneTasks = ["TeamQuest_1"],
                            myRewardsToCollectIds = ["TeamQuest_Chest_1"],
                        }
                    )
                );
                var controller = TeamQuestController.Create().Spawn().Require<TeamQuestController>();
                check.InitEventUIButton();
                var quest = check.TeamQuestEvent;
                Assert.Equal(monday, quest.eventStartDateTime);
                // The mark comes from the uncollected chest alone: no quest is held yet, which is
                // why the quest picture below is hidden.
                Assert.True(check.teamQuestExclaimation!.Active);
                Assert.False(check.currentQuestImage!.Node.Active);

                var dishes = quest.teamQuestData.teamSingleQuestDatas[0];
                quest.OnChooseQuest(dishes);
                Assert.True(check.currentQuestImage.Node.Active);
                Assert.Same(controller.GetSprite(EventGoalTarget.DishServed), check.currentQuestImage.Picture);
                // The goal and the reward have different enums but share one picture, so the
                // controller's lookup must end at the same sprite object as the reward lookup.
                Assert.Same(
                    RewardSpriteController.GetRewardSprite(RewardType.DishHarvestTarget),
                    check.currentQuestImage.Picture
                );
                quest.OnLeaveQuest(dishes);
                Assert.False(check.currentQuestImage.Node.Active);
                // Leaving the quest takes away its picture but not the mark, since the chest is
                // still uncollected.
                Assert.True(check.teamQuestExclaimation.Active);

                // The framework's questions: the event is open, and shows after its time while a claim waits.
                var starter = EventsStarterController.Create().Spawn().Require<EventsStarterController>();
                starter.AllMyOnlineEventsGameObject.Add(quest);
                var conditions = new Node("Conditions", new TeamQuestEventConditions())
                    .Spawn()
                    .Require<TeamQuestEventConditions>();
                // The conditions must hand back the very event that was added to the starter's
                // list, not another instance.
                Assert.Same(quest, conditions.TeamQuestEvent);
                Assert.Equal(Key, conditions.GetEventNameKey());
                Assert.True(conditions.UnlockedAndActiveEventCondition());
                Assert.True(conditions.CanShowEventAfterEventTime() && conditions.UnlockedEventCondition());
                // With the waiting claims emptied, both answers must turn false; the "or" in the
                // next check fails if either one stays true.
                quest.ClearColletIds();
                Assert.False(conditions.CanShowEventAfterEventTime() || conditions.UnlockedEventCondition());
                // The user's text is emptied behind the quest's back. OnDbKeysSet must make the
                // quest read it again, so the done TeamQuest_1 from the start of the test
                // disappears.
                CurrentUser.User.TeamQuestPrefsDatastring = "";
                conditions.OnDbKeysSet();
                Assert.Empty(quest.TeamQuestPlayerPrefs!.myDoneTasks);
            }
        );

    [Fact]
    public void Out_of_its_month_the_button_tells_the_event_is_over_until_next_month() =>
        InGame(
            Calendar(30, $"{Key},TeamQuest,20,LevelType,Monthly,yes,,,1,4,,,,,,,,,1,0"),
            game =>
            {
                var check = Placed();
                game.Frames(2);
                check.StartThisEvent();
                game.Frames(2);
                // Starting the event out of its month must not create the controller, so the click
                // that follows has only the notice to show.
                Assert.Null(TeamQuestController.Instance);
                check.UnlockedBtnClick();
                game.UntilSees("Team Quest has been finished, Please wait for next month!");
            }
        );
}
