/*
 * Drives a spawned TeamQuestEvent through its week and checks the player's state both in memory
 * and as the JSON kept in the profile. Seated has to come first in each test: it prepares the
 * calendar, the signed-in user and the event, which the static accessors then reach through
 * TeamQuestEvent.Instance. Progress arrives by two routes, a won level that WinLevel applies
 * through InitializeBasicEvent, and a raised goal event that takes effect at once. State is what
 * the event holds now and Stored is what was written to the profile, so comparing the two shows
 * whether a change was saved.
 */
namespace Brisketvale.Tests;

/// <summary>The player's quest state, its goals, claims and chests, with the event's week open.</summary>
public class TeamQuestEventTests
{
    private const string Me = "1001";

    /// <summary>
    /// Level 30 is what the saved player has reached; a test that lifts the event's unlock level
    /// above 30 takes the event away again.
    /// </summary>
    private static Save Unlocked => Saves.Bare.With(DBKeys.LastHighestLevelUnlocked, 30);

    /// <summary>
    /// The null-forgiving reads here rely on Seated having spawned an event; used before it, they
    /// fail on a null instance.
    /// </summary>
    private static TeamQuestEvent Quest => TeamQuestEvent.Instance!;
    private static TeamQuestPlayerPrefs State => Quest.TeamQuestPlayerPrefs!;
    private static TeamQuestData Data => Quest.teamQuestData;

    /// <summary>The player, signed in and in team T1, with the event and its calendar, initialised for this week.</summary>
    private static TeamQuestEvent Seated(string stored = "")
    {
        // The order matters: the calendar gives the week's start, and the profile must hold its
        // team and stored state before InitializeBasicEvent, which reads them. An empty stored
        // string makes the event build a new state.
        var calendar = WeekMonthlyEventTimer.For(TeamQuestEventStartCheck.Key);
        new Node(calendar.EventName, calendar).Spawn();
        SignInState.IsLoggedIn = true;
        CurrentUser.User = new()
        {
            ID = Me,
            DisplayName = "Ann",
            TeamID = "T1",
            TeamQuestPrefsDatastring = stored,
        };
        var quest = TeamQuestEvent.Create().Spawn().Require<TeamQuestEvent>();
        // Handing over the week's start stands in for the start check. Without it the
        // initialisation below would leave the stored state unjudged.
        quest.eventStartDateTime = calendar.GetEventStartDateTime();
        quest.InitializeBasicEvent();
        return quest;
    }

    /// <summary>
    /// Read from the profile at each use, so a value kept in a local can be compared with a later
    /// one to prove that nothing was written.
    /// </summary>
    private static string Stored => CurrentUser.User.TeamQuestPrefsDatastring;

    /// <summary>
    /// Takes the first quest with any goal of this kind, even if it has a second goal, and throws
    /// when no quest asks for it.
    /// </summary>
    private static TeamSingleQuestData QuestOf(EventGoalTarget target) =>
        Data.teamSingleQuestDatas.First(quest => quest.taskSingleQuestGoalDatas.Any(goal => goal.taskTarget == target));

    private static void WinLevel(params (EventGoalTarget Goal, int Amount)[] collected)
    {
        // The collection is replaced by a new object, which makes it a new level to the event; the
        // initialisation that follows is what applies it. Called without arguments it is a level
        // that collected nothing, as the streak test needs.
        AlwaysAliveScript.instance.lastGameplayCollection = new([
            .. collected.Select(entry => new GameplayCollection.Collection(entry.Goal, entry.Amount)),
        ]);
        Quest.InitializeBasicEvent();
    }

    /// <summary>
    /// Each stored state carries one done quest as a marker: the list still holds it if the state
    /// was kept and is empty if a new state took its place.
    /// </summary>
    [Fact]
    public void A_stored_state_is_kept_within_26_hours_of_the_week_s_start_and_nothing_is_judged_before_the_week_is_set() =>
        InGame(
            Unlocked,
            _ =>
            {
                // The game's clock has to stand in the week of this Monday, because the start that
                // the calendar works out is compared with it tick for tick.
                var monday = new DateTime(2027, 3, 1, 0, 0, 0, DateTimeKind.Utc);
                // The team matches the profile's, so the start date is the sole reason for a state
                // to be dropped.
                string StateOf(DateTime start) =>
                    TeamQuestUtilities.ToJson(
                        new()
                        {
                            EventStartDate = start.Ticks,
                            currentTeamID = "T1",
                            myDoneTasks = ["TeamQuest_1"],
                        }
                    );

                // Made for this week, the state is written into the profile with the week's start and the team.
                Seated();
                Assert.Equal((monday.Ticks, "T1"), (State.EventStartDate, State.currentTeamID));
                Assert.Equal(TeamQuestUtilities.ToJson(State), Stored);
                Assert.Equal(TeamQuestEventState.ACTIVE_AND_RUNNING, Quest.currentTeamQuestEventState);

                // The cases lie an hour either side of the limit in both directions: 25 hours
                // after the start is Tuesday 01:00 and is kept, 27 hours before it is Saturday
                // 21:00 and is dropped.
                foreach (var (hours, isKept) in new[] { (25, true), (-25, true), (27, false), (-27, false) })
                {
                    // Written anew for each case, since the initialisation before may have
                    // replaced the profile's string.
                    CurrentUser.User.TeamQuestPrefsDatastring = StateOf(monday.AddHours(hours));
                    Quest.InitializeBasicEvent();
                    Assert.Equal(isKept ? ["TeamQuest_1"] : [], State.myDoneTasks);
                }

                // An event whose week the start check has not handed over yet leaves the stored state as it is.
                var lastWeek = StateOf(monday.AddDays(-7));
                // No eventStartDateTime is set on this second event. A state seven days old would
                // be dropped if it were judged, so the unchanged string proves that it was not.
                var early = TeamQuestEvent.Create().Spawn().Require<TeamQuestEvent>();
                CurrentUser.User.TeamQuestPrefsDatastring = lastWeek;
                early.InitializeBasicEvent();
                Assert.Equal(lastWeek, Stored);
            }
        );

    [Fact]
    public void Goals_move_within_their_amounts_only_while_the_week_runs_and_a_won_level_counts_once() =>
        InGame(
            Unlocked,
            _ =>
            {
                Seated();
                var dishes = QuestOf(EventGoalTarget.DishServed);
                Quest.OnChooseQuest(dishes);
                Assert.Equal(Data.GetQuestIDOf(dishes), State.myActiveTask);

                // The 900 coins leave no trace, because the held quest has a single goal and it
                // counts dishes; its one progress entry goes to 25 of 40.
                WinLevel((EventGoalTarget.CoinCollect, 900), (EventGoalTarget.DishServed, 25));
                Assert.Equal([25], State.myActiveTaskProgress);
                Assert.Contains("\"myActiveTaskProgress\":[25]", Stored);
                var gain = Quest.TeamQuestProgressAnimationData!;
                Assert.Equal(
                    (0, 25, 40, false),
                    (gain.previousScoreValue, gain.totalAddedProgress, gain.totalTargetProgress, gain.isTaskCompleted)
                );

                // Another initialisation finds the level applied already.
                Quest.InitializeBasicEvent();
                Assert.Equal([25], State.myActiveTaskProgress);

                // The amount is cut at the goal: 25 + 100 would be 125, so progress stops at 40
                // and the animation reports the 15 that were really added.
                EventsStarterController.RaiseOnGameEventTargetRaise(EventGoalTarget.DishServed, 100);
                Assert.Equal([40], State.myActiveTaskProgress);
                Assert.Equal(15, Quest.TeamQuestProgressAnimationData!.totalAddedProgress);
                Assert.True(Quest.IsRewardCollectionPending(State.myActiveTask));
                // The lower end is held as well: 40 - 100 gives 0, not -60.
                EventsStarterController.RaiseOnGameEventTargetRaise(EventGoalTarget.DishServed, -100);
                Assert.Equal([0], State.myActiveTaskProgress);

                // Two goals of a quest move apart, each by its own kind.
                var pair = Data.teamSingleQuestDatas.First(quest => quest.taskSingleQuestGoalDatas.Count == 2);
                // Progress entries follow the order of the quest's goals, so an amount for the
                // second goal lands at index 1 and index 0 stays at zero.
                Quest.OnChooseQuest(pair);
                WinLevel((pair.taskSingleQuestGoalDatas[1].taskTarget, 4));
                Assert.Equal([0, 4], State.myActiveTaskProgress);

                // A level won while no quest is held is not kept for the next one.
                Quest.OnLeaveQuest(pair);
                // The initialisation inside WinLevel uses the level up although no quest is held.
                // Otherwise the 30 dishes would appear once the quest is chosen and the event
                // initialised again.
                WinLevel((EventGoalTarget.DishServed, 30));
                Quest.OnChooseQuest(dishes);
                Quest.InitializeBasicEvent();
                Assert.Equal([0], State.myActiveTaskProgress);

                // Once the week is over, goals stand still and nothing is written.
                SPrefs.SetInt(DBKeys.TeamQuestEvent + "_UnlockedAt", 99);
                Quest.InitializeBasicEvent();
                var before = Stored;
                EventsStarterController.RaiseOnGameEventTargetRaise(EventGoalTarget.DishServed, 5);
                Assert.Equal((before, 0), (Stored, State.myActiveTaskProgress[0]));
            }
        );

    [Fact]
    public void A_streak_quest_chosen_after_a_lost_level_is_claimable_on_the_third_win_in_a_row_and_stops_at_three() =>
        InGame(
            Unlocked,
            _ =>
            {
                Seated();
                var streak = QuestOf(EventGoalTarget.LevelWinNoLose);
                Assert.Equal(3, streak.TotalTarget);
                // A count of zero before the quest is chosen stands for the level just lost.
                SPrefs.SetInt(DBKeys.StreakCount, 0);
                Quest.OnChooseQuest(streak);
                foreach (var wins in new[] { 1, 2 })
                {
                    // Progress is set from the saved streak count and not added to it: after
                    // counts 1 and 2 it reads 2, where adding would give 3.
                    SPrefs.SetInt(DBKeys.StreakCount, wins);
                    WinLevel();
                    Assert.Equal([wins], State.myActiveTaskProgress);
                }
                // A lost level starts it over.
                SPrefs.SetInt(DBKeys.StreakCount, 0);
                WinLevel();
                Assert.Equal([0], State.myActiveTaskProgress);
                // A count of 6 is cut to the quest's target of 3, and reaching the target puts the
                // quest's ID among the rewards to collect.
                SPrefs.SetInt(DBKeys.StreakCount, 6);
                WinLevel();
                Assert.Equal([3], State.myActiveTaskProgress);
                Assert.True(Quest.IsCurrentActiveQuestCompleted());
                Assert.True(Quest.IsRewardCollectionPending(Data.GetQuestIDOf(streak)));
                Assert.Contains($"\"myRewardsToCollectIds\":[\"{Data.GetQuestIDOf(streak)}\"]", Stored);

                // Claiming moves the ID out of the waiting rewards into both the done and the
                // collected lists, and leaves the active quest as an empty string, not null.
                Quest.OnQuestEventDataClaim(Data.GetQuestIDOf(streak));
                Assert.Equal("", State.myActiveTask);
                Assert.Equal([Data.GetQuestIDOf(streak)], State.myDoneTasks);
                Assert.Equal([Data.GetQuestIDOf(streak)], State.myRewardCollectedIds);
                Assert.Empty(State.myRewardsToCollectIds);
            }
        );

    [Fact]
    public void A_claimed_quest_pays_its_coins_at_once_and_chests_open_to_members_who_have_done_one() =>
        InGame(
            Unlocked,
            game =>
            {
                Seated();
                var controller = TeamQuestController.Create().Spawn().Require<TeamQuestController>();
                var stars = QuestOf(EventGoalTarget.LevelWinNoLose).starRewardOfQuest;
                // Both members must be among all users, since the team's stars are summed from
                // there. For the second one a list of done quests is enough to count.
                AllUsers.AddOrUpdateUserToAllUser(CurrentUser.User);
                AllUsers.AddOrUpdateUserToAllUser(
                    new()
                    {
                        ID = "1002",
                        TeamID = "T1",
                        TeamQuestPrefsDatastring = TeamQuestUtilities.ToJson(new() { myDoneTasks = ["TeamQuest_2"] }),
                    }
                );

                // No quest done: no chest opens, whatever the team's stars, and the claim asks for a contribution.
                Quest.UpdateChestRewardState(8);
                Assert.False(Quest.IsAnyRewardCollectionPending());
                controller.OnClaimRewardBox(0);
                game.UntilSees(TeamQuestController.ContributeFirstMessage);

                var dishes = QuestOf(EventGoalTarget.DishServed);
                var id = Data.GetQuestIDOf(dishes);
                Quest.OnChooseQuest(dishes);
                EventsStarterController.RaiseOnGameEventTargetRaise(EventGoalTarget.DishServed, 40);
                // Taken before the first claim. The second claim of the same ID must leave the
                // balance at this value plus one reward.
                var coins = MyDB.GetIntData(DBKeys.GameTotalCoins);
                Quest.OnQuestEventDataClaim(id);
                Assert.Equal(coins + dishes.questReward.Amount, MyDB.GetIntData(DBKeys.GameTotalCoins));
                Quest.OnQuestEventDataClaim(id);
                Assert.Equal(coins + dishes.questReward.Amount, MyDB.GetIntData(DBKeys.GameTotalCoins));
                Assert.Equal([id], TeamQuestUtilities.ConvertPrefs(Stored)!.myDoneTasks);

                // The team's stars: the other member's streak quest and this one.
                controller.InitializeTeamQuestEventCalculationData();
                var standings = controller.teamQuestEventCalculationData!;
                Assert.Equal(stars + dishes.starRewardOfQuest, standings.totalStarsCollected);
                // Only the first chest becomes claimable, so the two quests together are worth at
                // least its 2 stars and fewer than the 5 of the next.
                Quest.UpdateChestRewardState(standings.totalStarsCollected);
                Assert.Equal(["TeamQuest_Chest_1"], State.myRewardsToCollectIds);

                // Read before the first chest is claimed, yet still good for the last one, because
                // the first chest pays no diamonds.
                var diamonds = MyDB.GetIntData(DBKeys.GameTotalDiamonds);
                controller.OnClaimRewardBox(0);
                game.UntilSees(TeamQuestController.RewardsHeader);
                Assert.True(Quest.IsRewardCollected("TeamQuest_Chest_1"));
                Assert.Empty(State.myRewardsToCollectIds);

                // The last chest pays the row of the player's rank: second, behind the streak.
                Quest.UpdateChestRewardState(8);
                Assert.Equal(2, Quest.GetMyRank());
                // Chests are claimed by zero-based index, so 2 is the third. Rank 2 likewise reads
                // row 1 of the rank rewards, and a repeated claim adds nothing.
                Quest.OnQuestChestDataClaim(2);
                Assert.Equal(diamonds + Data.firstRankRewards[1].Amount, MyDB.GetIntData(DBKeys.GameTotalDiamonds));
                Quest.OnQuestChestDataClaim(2);
                Assert.Equal(diamonds + Data.firstRankRewards[1].Amount, MyDB.GetIntData(DBKeys.GameTotalDiamonds));
            }
        );

    [Fact]
    public void Clearing_the_quest_forgets_the_info_popup_s_showing_which_is_due_again_only_for_a_new_week() =>
        InGame(
            Unlocked,
            _ =>
            {
                Seated();
                Quest.OnChooseQuest(QuestOf(EventGoalTarget.DishServed));
                // Nothing has been marked as shown yet, and still the popup is not due in the week
                // the state was made.
                Assert.False(TeamQuestInfoKey.CanShowPanel(Quest));
                TeamQuestInfoKey.MarkShown(Quest);
                Assert.False(TeamQuestInfoKey.CanShowPanel(Quest));
                // The last showing is kept as ticks in culture-free text. Moving it back seven
                // days makes it belong to the week before, which is what makes the popup due.
                TeamQuestInfoKey.LastPopUpShowdEventTime = new DateTime(State.EventStartDate)
                    .AddDays(-7)
                    .Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture);
                Assert.True(TeamQuestInfoKey.CanShowPanel(Quest));

                Quest.ClearData();
                Assert.False(SPrefs.HasKey(TeamQuestInfoKey.LastPopUpShowdEventTimeKey));
                Assert.False(Quest.DoIHaveAnyActiveTask());
                Assert.Equal(TeamQuestUtilities.ToJson(State), Stored);

                // A player now in another team starts over for it; in the same team, nothing changes.
                Quest.OnChooseQuest(QuestOf(EventGoalTarget.DishServed));
                Quest.CheckForTeamChange();
                Assert.True(Quest.DoIHaveAnyActiveTask());
                // Only the profile changes team here; the state still says T1, and that difference
                // is what makes the check start over.
                CurrentUser.User.TeamID = "T2";
                Quest.CheckForTeamChange();
                Assert.Equal(("T2", ""), (State.currentTeamID, State.myActiveTask));
            }
        );
}
