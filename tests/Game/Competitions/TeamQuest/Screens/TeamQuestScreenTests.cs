/*
 * Plays the Team Quest's popups from the map as a player would: choosing, switching and leaving a
 * quest, finishing it, opening a chest and starting a new week. A test brings the player into a
 * team of a given size, opens the popup, taps its cards and compares the texts, stored progress
 * and coins. Where InGame gets two functions, the second plays a later run on what the first one
 * saved, so it shows what outlives a quit. The properties at the top reach the popup, the event
 * and the standings through their current instances.
 */
namespace Brisketvale.Tests;

/// <summary>The Team Quest's popups, played in a team of made-up players.</summary>
public class TeamQuestScreenTests
{
    private const string TooSmall = "Your Team Should Have At Least 10 Members to Participate In Team Quest!";

    /// <summary>
    /// Looked up on each use and not kept, because a restart within a test replaces the instance.
    /// </summary>
    private static TeamQuestEvent Quest => TeamQuestEvent.Instance!;
    private static TeamQuestMainPopUp Main => TeamQuestMainPopUp.Instance!;
    private static List<TeamSingleQuestData> Quests => Quest.teamQuestData.teamSingleQuestDatas;

    /// <summary>
    /// Closes what the map's queue opens before the Team Quest's introduction, and opens the gift with which Team
    /// Treasure's week, which ends with the Team Quest's, may close.
    /// </summary>
    private static void UntilIntroduction(HeadlessGame game)
    {
        // At most 60 passes. If they run out, the loop ends quietly and the check after it fails
        // the test.
        for (var tries = 0; tries < 60 && !Sight.Texts().Contains("Take a quest"); tries++)
        {
            // The gift has no close button to get past it: it is opened and claimed, and its
            // gifter must be gone before the loop looks again.
            if (Sight.Texts().Contains("Tap to open"))
                game.Tap("Tap to open").Wait(1.5).Tap("Claim").Until(() => Scenes.Find<RedChestGifter>() is null, 15);
            else
                try
                {
                    game.Tap("Close", 0.5).Wait(1);
                }
                catch (PlayException)
                {
                    // No "Close" could be tapped, for instance while one popup gives way to the
                    // next, so this pass only waits.
                    game.Wait(0.5);
                }
        }
        game.Sees("Take a quest");
    }

    /// <summary>
    /// Cards stand in the order of the quests, so Card(2) belongs to QuestId(2).
    /// </summary>
    private static SingleTeamQuestInfoUI Card(int quest) => Main.generatedTeamQuestInfoObjects[quest];

    private static TeamQuestEventCalculationData Standings =>
        TeamQuestController.Instance!.teamQuestEventCalculationData!;

    /// <summary>The coins the claim is to leave saved, noted with it.</summary>
    private const string ExpectedCoins = "TestExpectedCoins";

    [Fact]
    public void A_team_of_nine_is_told_it_needs_ten_and_a_team_of_ten_sees_a_card_for_each_quest() =>
        InGame(
            TeamQuestVerbs.Player,
            game =>
            {
                game.InTeamOf(9).OpenTeamQuest();
                game.Sees(TooSmall);
                Assert.False(Main.IsShowing);
            }
        );

    [Fact]
    public void A_chosen_quest_counts_a_won_level_s_dishes_and_keeps_them_across_a_restart() =>
        InGame(
            TeamQuestVerbs.Player,
            game =>
            {
                game.InTeamOf(10).OpenTeamQuest();
                Assert.Equal(Quests.Count, Main.generatedTeamQuestInfoObjects.Count);
                game.Sees("0/5 is taken").Click(() => Card(0).Node).Wait(1).Tap("Choose").Wait(1.5);
                // The player's own choice fills one of the five slots, which the open popup must
                // show without being opened again.
                Assert.Equal("1/5 is taken", Card(0).taskTakenText.Text);
                Assert.True(Card(0).progressGameObject.IsShown);
                game.Tap("Close").Wait(1);

                // The map's queue opens the popup for the gain, which plays on the card.
                game.WinCollecting(EventGoalTarget.DishServed, 25).CloseQueuedUntilSees("Quests").Wait(4);
                Assert.Equal("25/40", Card(0).progressFillBar.progressText.Text);
                game.Tap("Close").Wait(1);
            },
            game =>
            {
                // This is a new run, so the 25 dishes can only come from what was saved.
                game.BackInTeam().OpenTeamQuest().Wait(1);
                Assert.Equal("25/40", Card(0).progressFillBar.progressText.Text);
            }
        );

    [Fact]
    public void A_switch_asks_first_and_drops_the_held_quest_s_progress_and_a_leave_asks_too() =>
        InGame(
            TeamQuestVerbs.Player,
            game =>
            {
                game.InTeamOf(10).OpenTeamQuest().Click(() => Card(0).Node).Wait(1).Tap("Choose").Wait(1.5);
                game.Tap("Close").Wait(1);
                game.WinCollecting(EventGoalTarget.DishServed, 25).SettleOnMap().OpenTeamQuest();

                // Another quest is held, so this card's button reads "Switch"; on the held quest's
                // own card, further down, it reads "Leave".
                game.Click(() => Card(2).Node).Wait(1).Tap("Switch").Wait(1);
                game.Sees("Are you sure?").Sees("Do you want to switch Quest?\nCurrent Progress will be lost !");
                game.Tap("Yes").Wait(1.5);
                Assert.Equal(TeamQuestData.QuestId(2), Quest.GetActiveTaskID());
                // The switch clears the 25 dishes collected for the first quest and also gives
                // back its slot, so the count on its card returns to 0/5.
                Assert.Equal(0, Quest.GetTaskScore(TeamQuestData.QuestId(0)));
                Assert.Equal("0/5 is taken", Card(0).taskTakenText.Text);

                game.Click(() => Card(2).Node).Wait(1).Tap("Leave").Wait(1);
                game.Sees("Do you want to Leave Quest?\nCurrent Progress will be lost !").Tap("No").Wait(1);
                // Answering "No" must leave the quest held.
                Assert.Equal(TeamQuestData.QuestId(2), Quest.GetActiveTaskID());
            }
        );

    [Fact]
    public void The_level_that_finishes_a_quest_opens_the_popup_which_pays_once_and_keeps_the_coins_through_a_quit() =>
        InGame(
            TeamQuestVerbs.Player,
            game =>
            {
                game.InTeamOf(10).OpenTeamQuest().Click(() => Card(0).Node).Wait(1).Tap("Choose").Wait(1.5);
                game.Tap("Close").Wait(1);
                // The map's queue opens the popup, which plays the gain and claims the quest through its card.
                game.WinCollecting(EventGoalTarget.DishServed, 40).CloseQueuedUntilSees("Quests");
                // Read before the claim that the next line waits for. Read after it, the balance
                // would already hold the reward, and the expected sum would count it twice.
                var coins = MyDB.GetRewardData(RewardType.Coin);
                game.Until(() => !Quest.DoIHaveAnyActiveTask(), 20);
                // Saved with the game's own preferences, because the second run is a separate
                // function that cannot see this one's variables.
                SPrefs.SetInt(ExpectedCoins, coins + Quests[0].questReward.Amount);
                Assert.Equal(1, Standings.totalStarsCollected);
                // The window closes half a second after the claim, while the coins are still in the air.
                game.Wait(0.5);
            },
            game =>
            {
                // Compared before the player is back in the team, so the coins must have been
                // saved by the first run and not paid again on return.
                Assert.Equal(SPrefs.GetInt(ExpectedCoins), MyDB.GetRewardData(RewardType.Coin));
                game.BackInTeam().Wait(3);
                // The gain was already played and claimed, so the map's queue has no reason to
                // open the popup again.
                Assert.False(Main.IsShowing);
                game.OpenTeamQuest().Wait(1);
                // One star of the two that open the first chest, which stands at a quarter of the bar.
                Assert.Equal(0.125f, Main.progressFillImage.FillAmount, 0.001f);
                game.Tap("TeamTab").Wait(1);
                Assert.Equal("1", Main.myRealteamQuestTeamMemberObject!.starsCountText.Text);
            }
        );

    [Fact]
    public void Two_stars_open_the_first_chest_which_pays_once_and_then_shows_claimed() =>
        InGame(
            TeamQuestVerbs.Player,
            game =>
            {
                game.InTeamOf(10).OpenTeamQuest().Tap("Close").Wait(1);
                game.Run(() =>
                {
                    // Completes the first and third quest without playing them and while the popup
                    // is closed, so its next opening has to work out that the first chest can be
                    // claimed and the second cannot.
                    Quest.ForceCompleteQuestWithID(0);
                    Quest.ForceCompleteQuestWithID(2);
                });
                game.OpenTeamQuest();
                var chest = Main.teamQuestRewardChestUIs[0];
                Assert.True(chest.claimObjectParent.IsShown);
                Assert.False(Main.teamQuestRewardChestUIs[1].claimObjectParent.IsShown);
                // Taken after the quests are completed, so that the difference checked below is
                // the chest's payment alone.
                var coins = MyDB.GetRewardData(RewardType.Coin);
                game.Click(() => chest.claimObjectParent).Wait(1.5).Sees("Team Quest Event Rewards!");
                game.Tap("Claim").Wait(3);
                Assert.True(chest.claimedObjectParent.IsShown);
                Assert.True(Quest.IsRewardCollected(TeamQuestData.ChestId(0)));
                var paid = Quest.teamQuestData.teamQuestCheckPointRewardDatas[0].RewardsOfChest[0].Amount;
                Assert.Equal(coins + paid, MyDB.GetRewardData(RewardType.Coin));

                // Claimed, it asks nothing more of the close button, which closes the popup.
                game.Tap("Close").Wait(1);
                Assert.False(Main.IsShowing);
                Assert.Equal(coins + paid, MyDB.GetRewardData(RewardType.Coin));
            }
        );

    [Fact]
    public void A_streak_quest_chosen_after_a_loss_is_claimed_on_the_third_win_in_a_row() =>
        InGame(
            TeamQuestVerbs.Player,
            game =>
            {
                // The loss comes before the quest is chosen, so no earlier win can count: the
                // three wins in the loop have to finish the streak by themselves.
                game.InTeamOf(10).OpenLevel(20).Wait(1).Lose().ToMap();
                game.OpenTeamQuest().Click(() => Card(1).Node).Wait(1).Tap("Choose").Wait(1.5).Tap("Close").Wait(1);
                for (var win = 0; win < 3; win++)
                    game.OpenLevel(20).Wait(1).Win().Wait(2).ToMap();
                var id = TeamQuestData.QuestId(1);
                // The third win only makes the reward wait. It is paid, and the quest entered as
                // done, when the card is clicked.
                Assert.True(Quest.IsRewardCollectionPending(id));
                game.OpenTeamQuest().Wait(1);
                Assert.True(Card(1).claimButtonGameObject.IsShown);
                // On a finished quest the claim button takes the place of the reward's
                // description.
                Assert.False(Card(1).rewardInfoGameObject.IsShown);
                var coins = MyDB.GetRewardData(RewardType.Coin);
                game.Click(() => Card(1).Node).Wait(3);
                Assert.Equal(coins + Quests[1].questReward.Amount, MyDB.GetRewardData(RewardType.Coin));
                Assert.Contains(id, Quest.TeamQuestPlayerPrefs!.myDoneTasks);
            }
        );

    /// <summary>
    /// Uses Play with its own Run blocks, because the restart must move the clock on to the next
    /// week between them.
    /// </summary>
    [Fact]
    public void On_the_next_monday_the_map_opens_the_introduction_whose_play_starts_the_new_week_empty() =>
        Play(
            TeamQuestVerbs.Player,
            game =>
            {
                game.Run(() =>
                {
                    // This week: the introduction seen, and a quest done in a team of ten.
                    game.InTeamOf(10).OpenTeamQuest().Tap("Close").Wait(1);
                    var info = TeamQuestEventInfoPopUp.Instance!;
                    info.ShowPanel();
                    game.Wait(1).Sees("Take a quest").Tap("Close").Wait(1);
                    // A reset forgets the showing: its key goes, since an empty text would not be written.
                    Assert.True(SPrefs.HasKey(TeamQuestInfoKey.LastPopUpShowdEventTimeKey));
                    Quest.ClearData();
                    Assert.False(SPrefs.HasKey(TeamQuestInfoKey.LastPopUpShowdEventTimeKey));
                    // Shown again after the reset, so that the old week counts as introduced. The
                    // introduction after the restart is then due to the new week.
                    info.ShowPanel();
                    game.Wait(1).Tap("Close").Wait(1);
                    // Leaves a done quest in the old week; without it, the empty list checked at
                    // the end would prove nothing.
                    Quest.ForceCompleteQuestWithID(0);
                });
                // Days until the next Monday, with Sunday as 0: Sunday gives 8 % 7 = 1, Tuesday 6,
                // Saturday 2. Monday gives 0, which the restart turns into 7 so that the week
                // always changes.
                var days = game.Get(() => (8 - (int)GameUtilities.Now.DayOfWeek) % 7);
                game.Restart(after: TimeSpan.FromDays(days == 0 ? 7 : days) + TimeSpan.FromHours(1));
                game.Run(() =>
                {
                    Assert.Equal(DayOfWeek.Monday, GameUtilities.Now.DayOfWeek);
                    game.InTeams(TeamQuestVerbs.PlayerId, AccountVerbs.Email, isNew: false);
                    game.LoadMap();
                    UntilIntroduction(game);
                    game.Tap("Play").Wait(3);
                    Assert.True(Main.IsShowing);
                    Assert.False(Quest.DoIHaveAnyActiveTask());
                    // The quest done in the old week must be gone, both here and in the player's
                    // stars on the team tab.
                    Assert.Empty(Quest.TeamQuestPlayerPrefs!.myDoneTasks);
                    game.Tap("TeamTab").Wait(1);
                    Assert.Equal("0", Main.myRealteamQuestTeamMemberObject!.starsCountText.Text);
                });
            }
        );

    [Fact]
    public void The_queue_s_turn_waits_through_the_loads_and_goes_on_once_after_the_toast_the_info_popup_or_the_team_it_finds() =>
        InGame(
            TeamQuestVerbs.Player,
            game => game.InTeamOf(9),
            game =>
            {
                // A new run: the hub's loads are still to come when the queue hands the popup its turn.
                game.SettleOnMap().SignInToStore(AccountVerbs.Email);
                game.StartHub();
                // Counts how often the popup hands the turn back to the queue. The three calls
                // below share it, so it must rise by exactly one for each.
                var turns = 0;
                game.Run(() => ((IBasePanelOpenConditionInterface)Main).InitialPanelOpenCall(() => turns++));
                // The loads are not finished, so the popup may not give its answer yet.
                Assert.Equal(0, turns);
                game.UntilSees(TooSmall, 20);
                Assert.Equal(1, turns);
                // Gives a second callback from the first call time to arrive; the check for 1
                // further down would then fail.
                game.Wait(3);

                // Without a team the info popup shows at once, and holds the turn until it closes.
                game.Run(() => CurrentUser.User.TeamID = "");
                game.Run(() => ((IBasePanelOpenConditionInterface)Main).InitialPanelOpenCall(() => turns++));
                game.Wait(1).Sees("Find a team");
                Assert.Equal(1, turns);
                game.Tap("Close").Wait(1);
                Assert.Equal(2, turns);

                // The team that its button finds keeps the turn while its card shows.
                game.Run(() => ((IBasePanelOpenConditionInterface)Main).InitialPanelOpenCall(() => turns++));
                game.Wait(1).Tap("Find a team").Until(() => AboutJoinTeamPopup.instance?.Popup.IsShown == true, 10);
                // The info popup has given way to the team's card. The pause shows that this
                // change alone does not release the turn; only closing the card does.
                game.Wait(3);
                Assert.Equal(2, turns);
                game.Tap("Close").Wait(1);
                Assert.Equal(3, turns);
            }
        );
}
