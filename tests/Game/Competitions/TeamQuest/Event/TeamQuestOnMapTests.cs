/*
 * Plays Team Quest through the map, with the profile in a store that outlives a game session, so
 * that what was saved can be told from what is only in memory. Most scenarios go the same way:
 * sign in and join or found a team, choose and advance Dishes, then restart, leave the team or
 * close the week, and look at StoredState or at what the screen shows. The functions passed to
 * InGame run in turn as separate sessions on the same save. Writes to the store take time, which
 * is why waits stand between an action and the check of the stored profile.
 */
using static Brisketvale.Tests.TeamPlayers;

namespace Brisketvale.Tests;

/// <summary>The Team Quest on the map, with the player's state in the player's profile on a shared store.</summary>
public class TeamQuestOnMapTests
{
    /// <summary>
    /// StoredState reads the profile under this ID in all tests, so the player that TeamQuestVerbs
    /// signs in has to carry the same one.
    /// </summary>
    private const string Ann = "1001";
    private const string Email = "ann@example.com";

    private static TeamQuestEvent Quest => TeamQuestEvent.Instance!;

    /// <summary>
    /// The pattern matches a quest with exactly one goal, 40 dishes, and passes over a quest that
    /// pairs dishes with another goal. It looks in the current event's data at each use, so it
    /// holds after a restart, and it throws if the amount changes.
    /// </summary>
    private static TeamSingleQuestData Dishes =>
        Quest.teamQuestData.teamSingleQuestDatas.First(quest =>
            quest.taskSingleQuestGoalDatas is [{ taskTarget: EventGoalTarget.DishServed, requiredAmount: 40 }]
        );

    private const string TooSmall = "Your Team Should Have At Least 10 Members to Participate In Team Quest!";

    /// <summary>The player's Team Quest state as the store holds it in the profile.</summary>
    private static TeamQuestPlayerPrefs StoredState(HeadlessGame game)
    {
        // Goes to the store and not to CurrentUser, so a state that was never written is noticed.
        // A null field turns into empty text, for which ConvertPrefs returns null.
        var stored = game.Await(FirebaseDocumentPaths.GetLBUserData(Ann)!.GetAsync());
        return TeamQuestUtilities.ConvertPrefs($"{stored.ToDictionary()[LBUserDetail.Keys.TeamQuestPrefsDatastring]}")!;
    }

    private static int[] StoredProgress(HeadlessGame game) => [.. StoredState(game).myActiveTaskProgress];

    [Fact]
    public void A_won_level_s_dishes_count_once_and_stay_counted_after_a_restart_and_another_map_visit()
    {
        // One store serves both sessions; the second can know the 25 dishes only through what the
        // first wrote there.
        var store = NewStore();
        var save = TeamVerbs.SignedInOnMap(Ann, Email, level: 30, seed: 1).OnSharedStore(store);
        InGame(
            save,
            game =>
            {
                game.InTeams(Ann, Email, isNew: true).FoundTeam("1000011", "Questers");
                game.Until(() => Quest.currentTeamQuestEventState == TeamQuestEventState.ACTIVE_AND_RUNNING, 5);
                // Opening the event starts the state over for the team, founded after it was made.
                Quest.CheckForTeamChange();
                Assert.Equal("1000011", Quest.TeamQuestPlayerPrefs!.currentTeamID);
                Quest.OnChooseQuest(Dishes);
                // Set before the trip to the map, because arriving there initialises the event,
                // and that is what applies the level.
                AlwaysAliveScript.instance.lastGameplayCollection = new([new(EventGoalTarget.DishServed, 25)]);
                game.ToMap().Wait(1);
                Assert.Equal([25], Quest.TeamQuestPlayerPrefs!.myActiveTaskProgress);
                Assert.Equal([25], StoredProgress(game));
            },
            game =>
            {
                game.InTeams(Ann, Email, isNew: false);
                // The profile arrives some time after signing in, so the test waits for the held
                // quest before it reads a score.
                game.Until(() => Quest.DoIHaveAnyActiveTask(), 5);
                Assert.Equal(25, Quest.GetTaskScore(Quest.GetActiveTaskID()));
                // A further arrival initialises the event again; counting the level twice would
                // show 50 here.
                game.ToMap().Wait(1);
                Assert.Equal(25, Quest.GetTaskScore(Quest.GetActiveTaskID()));
                Assert.Equal([25], StoredProgress(game));
            }
        );
    }

    [Fact]
    public void Next_monday_starts_the_player_over_with_the_info_popup_due_and_a_team_of_one_is_told_it_needs_ten()
    {
        var store = NewStore();
        var save = TeamVerbs.SignedInOnMap(Ann, Email, level: 30, seed: 1).OnSharedStore(store);
        // Play leaves the sessions to the test, which lets it restart the game with the clock
        // moved on.
        Play(
            save,
            game =>
            {
                game.Run(() =>
                {
                    game.InTeams(Ann, Email, isNew: true).FoundTeam("1000011", "Questers");
                    game.Until(() => Quest.currentTeamQuestEventState == TeamQuestEventState.ACTIVE_AND_RUNNING, 5);
                    // Opening the event starts the state over for the team, founded after it was made.
                    Quest.CheckForTeamChange();
                    Assert.Equal("1000011", Quest.TeamQuestPlayerPrefs!.currentTeamID);
                    Assert.False(TeamQuestInfoKey.CanShowPanel(Quest));
                    TeamQuestInfoKey.MarkShown(Quest);
                    Quest.OnChooseQuest(Dishes);
                    // Reaches the goal of 40 in one go, so the claim that follows finds the quest
                    // finished and earns its single star.
                    EventsStarterController.RaiseOnGameEventTargetRaise(EventGoalTarget.DishServed, 40);
                    Quest.OnQuestEventDataClaim(Quest.GetActiveTaskID());
                    Assert.Equal(
                        1,
                        TeamQuestEventCalculationData.OfCurrentTeam(Quest.teamQuestData).totalStarsCollected
                    );
                    // Gives the claimed state time to reach the store before the restart ends this
                    // session.
                    game.Wait(1);
                });
                // Three days on must be a Monday, so the first session plays on a Friday; the
                // check of the weekday below guards that assumption.
                game.Restart(after: TimeSpan.FromDays(3));
                game.Run(() =>
                {
                    Assert.Equal(DayOfWeek.Monday, GameUtilities.Now.DayOfWeek);
                    game.InTeams(Ann, Email, isNew: false);
                    // The popup was marked as shown last week, so its being due again proves that
                    // a new week's state has been made.
                    game.Until(() => TeamQuestInfoKey.CanShowPanel(Quest), 5);
                    Assert.False(Quest.DoIHaveAnyActiveTask());
                    var standings = TeamQuestEventCalculationData.OfCurrentTeam(Quest.teamQuestData);
                    // Last week's star must be gone from the player's own profile too, since the
                    // standings are worked out from the profiles.
                    Assert.Equal(0, standings.GetTotalStarsEarnedBy(CurrentUser.User));

                    // Once the info popup has shown for this week, opening goes on to the team, one player short of ten.
                    TeamQuestInfoKey.MarkShown(Quest);
                    TeamQuestController.Instance!.CheckForEventPopUpShow();
                    game.UntilSees(TooSmall);
                });
            }
        );
    }

    [Fact]
    public void A_player_who_leaves_for_a_team_of_their_own_starts_over_for_it_at_once_and_is_told_it_needs_ten() =>
        InGame(
            TeamQuestVerbs.Player,
            game =>
            {
                // The old team has ten members, so the message about team size seen later can come
                // only from the new team.
                game.InTeamOf(10)
                    .Run(() =>
                    {
                        Quest.OnChooseQuest(Dishes);
                        EventsStarterController.RaiseOnGameEventTargetRaise(EventGoalTarget.DishServed, 40);
                        Quest.OnQuestEventDataClaim(Quest.GetActiveTaskID());
                        PopupManager.THIS!.LeaveTeam(null);
                        // The team ID becomes empty only after the leaving has gone through;
                        // founding a team before that would run into the old membership.
                        game.Until(() => CurrentUser.User.TeamID == "", 10).Wait(1);
                        game.FoundTeam("1000011", "Questers");
                    });
                // The team's standings read the profile: the quest done in the old team counts in no other.
                game.Wait(1);
                var stored = StoredState(game);
                Assert.Equal(("1000011", 0), (stored.currentTeamID, stored.myDoneTasks.Count));
                game.OpenTeamQuest().Sees(TooSmall);
            },
            game => game.BackInTeam().OpenTeamQuest().Sees(TooSmall)
        );

    /// <summary>Closes the event's week, or opens it again, as the schedule on the map holds it.</summary>
    private static void WeekOpen(bool isOpen)
    {
        // Picks a day that is not today: Wednesday, or Thursday when today is Wednesday. Used as
        // both start and end it makes a one-day week that leaves today out, while Monday to Sunday
        // takes in every day.
        var closed = GameUtilities.Now.DayOfWeek == DayOfWeek.Wednesday ? DayOfWeek.Thursday : DayOfWeek.Wednesday;
        CheckEventActivateDeActivate.SetStartWeekDay(TeamQuestEventStartCheck.Key, isOpen ? DayOfWeek.Monday : closed);
        CheckEventActivateDeActivate.SetEndWeekDay(TeamQuestEventStartCheck.Key, isOpen ? DayOfWeek.Sunday : closed);
    }

    [Fact]
    public void A_team_founded_while_no_quest_runs_is_told_it_needs_ten_and_keeps_what_the_old_state_owed_it() =>
        InGame(
            TeamQuestVerbs.Player,
            game =>
            {
                game.InTeams(TeamQuestVerbs.PlayerId, AccountVerbs.Email, isNew: true).ToMap().SettleOnMap();
                var chest = TeamQuestData.ChestId(0);
                // The cases run in this order in one game and build on each other. The finished
                // event comes last because it stays closed even when the week opens again.
                var cases = new (string Team, TeamQuestEventState State, Action Into)[]
                {
                    // Between weeks: nothing to claim.
                    ("1000011", TeamQuestEventState.NOT_ACTIVE, () => WeekOpen(false)),
                    // The week is over with a quest done but not claimed, and a chest waiting.
                    (
                        "1000012",
                        TeamQuestEventState.QUEST_RESULT,
                        () =>
                        {
                            // The week has to be open, and the event told so, before a quest can
                            // be chosen and advanced. It closes again with the reward still
                            // unclaimed, which is what makes the state QUEST_RESULT and not
                            // NOT_ACTIVE.
                            WeekOpen(true);
                            Quest.UpdateEventState();
                            Quest.OnChooseQuest(Dishes);
                            EventsStarterController.RaiseOnGameEventTargetRaise(EventGoalTarget.DishServed, 40);
                            WeekOpen(false);
                            // The chest is put in by hand, since one quest's star does not reach
                            // the 2 stars the first chest asks for.
                            Quest.TeamQuestPlayerPrefs!.AddRewardToClaim(chest);
                            Quest.SaveData();
                        }
                    ),
                    // The event closed once its result was claimed: it stays closed for the rest of the week.
                    (
                        "1000013",
                        TeamQuestEventState.EVENT_FINISHED,
                        () =>
                        {
                            WeekOpen(false);
                            // The chest left waiting by the case before would keep the event at
                            // its result, so the waiting rewards are cleared before the event is
                            // told to finish.
                            Quest.ClearColletIds();
                            Quest.OnCheckForEventOver();
                            WeekOpen(true);
                        }
                    ),
                };
                foreach (var (team, state, into) in cases)
                {
                    // The schedule is changed first, and the state follows only when
                    // UpdateEventState reads it.
                    into();
                    Quest.UpdateEventState();
                    Assert.Equal(state, Quest.currentTeamQuestEventState);
                    // Read before the team is founded, because the owed coins are paid somewhere
                    // between the founding and the opened event.
                    var coins = MyDB.GetRewardData(RewardType.Coin);
                    game.FoundTeam(team, "Questers");
                    game.Wait(1).OpenTeamQuest().Sees(TooSmall).Wait(3);
                    var stored = StoredState(game);
                    Assert.Equal(team, stored.currentTeamID);
                    if (state == TeamQuestEventState.QUEST_RESULT)
                    {
                        // The quest's coins are paid, while its star, the old team's, counts in no other; the chest waits.
                        Assert.Equal(coins + Dishes.questReward.Amount, MyDB.GetRewardData(RewardType.Coin));
                        Assert.Empty(stored.myDoneTasks);
                        Assert.Equal([chest], stored.myRewardsToCollectIds);
                    }
                    // The last team is kept, so that the second session has a team to come back
                    // to.
                    if (state != TeamQuestEventState.EVENT_FINISHED)
                    {
                        PopupManager.THIS!.LeaveTeam(null);
                        game.Until(() => CurrentUser.User.TeamID == "", 10).Wait(1);
                    }
                }
            },
            game => game.BackInTeam().OpenTeamQuest().Sees(TooSmall)
        );

    [Fact]
    public void A_chest_owed_in_another_team_waits_after_the_week_in_a_team_of_ten_whose_popup_hands_it_over() =>
        InGame(
            TeamQuestVerbs.Player,
            game =>
            {
                game.InTeamOf(10);
                var chest = TeamQuestData.ChestId(0);
                // The state was made in another team, which had earned a chest by the end of the week.
                var prefs = Quest.TeamQuestPlayerPrefs!;
                // The change is made in the event's own state and then saved, so that memory and
                // profile agree on the foreign team before the week closes.
                prefs.currentTeamID = "7300000";
                prefs.AddRewardToClaim(chest);
                Quest.SaveData();
                WeekOpen(false);
                Quest.UpdateEventState();
                Assert.Equal(TeamQuestEventState.QUEST_RESULT, Quest.currentTeamQuestEventState);

                // With ten members the main popup opens in place of the message about team size.
                // Opening also moves the state to the present team without dropping the chest.
                game.OpenTeamQuest();
                Assert.Equal(
                    (TeamQuestVerbs.TeamId, true),
                    (Quest.TeamQuestPlayerPrefs!.currentTeamID, TeamQuestMainPopUp.Instance!.IsShowing)
                );
                // The chest is handed over when the popup closes, not when it opens.
                game.Tap("Close").UntilSees(TeamQuestController.RewardsHeader);
                Assert.True(Quest.IsRewardCollected(chest));
            }
        );
}
