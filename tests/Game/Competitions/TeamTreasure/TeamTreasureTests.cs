namespace Brisketvale.Tests;

/// <summary>Team Treasure on the map: its explanation, its boxes and their claims, and a run that is over.</summary>
public class TeamTreasureTests
{
    private const string FewMembers = "At least 5 Members in your team to start this Event!";

    /// <summary>A Wednesday, in the middle of a week's run.</summary>
    private static readonly DateTime Wednesday = new(2027, 3, 3, 12, 0, 0, DateTimeKind.Utc);

    private static TeamTreasurePopupController Treasure => TeamTreasurePopupController.instance!;

    private static int Coins => MyDB.GetRewardData(RewardType.Coin);

    private static int Diamonds => MyDB.GetRewardData(RewardType.Diamond);

    /// <summary>Goals a player alone reaches with a few wins.</summary>
    private static void SmallGoals()
    {
        var boxes = Treasure.teamTreasureGiftBoxesAr;
        (boxes[0].GoalScore, boxes[1].GoalScore, boxes[2].GoalScore) = (5, 15, 30);
    }

    private static int Paid(HeadlessGame game) =>
        game.Reported("Events").Count(report => report.Contains(TeamTreasurePopupController.RewardHeader));

    /// <summary>A teamless player, whom the map's queue shows the explanation once the panels before it are closed.</summary>
    private static void ToExplanation(HeadlessGame game)
    {
        game.InTeams(TeamTreasureVerbs.Own, AccountVerbs.Email, isNew: true);
        SPrefs.DeleteKey(DBKeys.TeamTreasureEvent + "_IsOpenOnce");
        game.LoadMap().AwaitMap().CloseQueuedUntilSees("Find a team");
    }

    private static bool IsQueued(IBasePanelOpenConditionInterface panel) =>
        UiPanelOpener.Instance!.Queued.Contains(panel);

    [Fact]
    public void A_teamless_player_s_explanation_opens_by_itself_and_its_button_hands_over_to_the_community_and_the_queue() =>
        InGame(
            TeamTreasureVerbs.Player(),
            game =>
            {
                ToExplanation(game);
                Assert.True(Treasure.IsPanelOpen);
                game.Click("Main").Until(() => NewComunityPopup.Instance?.isPopupOn == true, 10);
                // The queue waits for the community, and goes on to its next panel once that has closed.
                Assert.False(Treasure.IsPanelOpen);
                Assert.Same(Treasure, UiPanelOpener.Instance!.Queued[0]);
                game.Wait(2);
                Assert.Same(Treasure, UiPanelOpener.Instance.Queued[0]);
                game.Tap("Close").Until(() => !IsQueued(Treasure), 10);
            }
        );

    [Fact]
    public void Find_a_team_keeps_the_queue_waiting_while_the_picked_team_s_card_is_up() =>
        InGame(
            TeamTreasureVerbs.Player(),
            game =>
            {
                ToExplanation(game);
                game.OthersTeam("2000001", "Open Grill", "1002");
                game.Click("FindTeam").Until(() => AboutJoinTeamPopup.instance?.Popup.IsShown == true, 10);
                // The queue's turn stays with the treasure while the card shows, and goes on once it closes.
                Assert.False(Treasure.IsPanelOpen);
                Assert.Same(Treasure, UiPanelOpener.Instance!.Queued[0]);
                game.CloseTeamCard().Until(() => !IsQueued(Treasure), 10);
            }
        );

    [Fact]
    public void A_team_of_four_that_plays_hears_that_five_are_needed_and_nothing_opens() =>
        InGame(
            TeamTreasureVerbs.Player(),
            game =>
            {
                game.InTreasureTeam(4);
                TeamTreasure_InfoPopup.IsOpenOnce = false;
                SPrefs.DeleteKey(DBKeys.TeamTreasureDataKey);
                game.OpenTreasure().DoesNotSee("Find a team").Click("Main").UntilSees(FewMembers, 5).Wait(1);
                Assert.False(Treasure.IsPopupActive);
                Assert.False(Treasure.IsPanelOpen);
            }
        );

    [Fact]
    public void A_queued_treasure_keeps_the_queue_s_turn_through_its_loads_and_hands_it_on_as_it_closes() =>
        InGame(
            TeamTreasureVerbs.Player(),
            game =>
            {
                game.InTreasureTeam(5);
                TeamTreasure_InfoPopup.IsOpenOnce = true;
                SPrefs.DeleteKey(DBKeys.TeamTreasureEvent + "_IsOpenOnce");
                game.LoadMap().AwaitMap().CloseQueuedUntilSees("Smoky Sizzle");
                Assert.True(Treasure.IsPopupActive);
                Assert.Same(Treasure, UiPanelOpener.Instance!.Queued[0]);
                game.Tap("Close").Wait(1);
                Assert.False(Treasure.IsPanelOpen);
                Assert.False(IsQueued(Treasure));
                game.SettleOnMap();
            }
        );

    [Fact]
    public void Alone_in_a_team_of_five_a_box_s_button_pays_from_one_point_and_the_close_from_ten_with_the_rank_reward_once() =>
        InGame(
            TeamTreasureVerbs.Player(),
            game =>
            {
                game.InTreasureTeam(5);
                SmallGoals();
                TeamTreasure_InfoPopup.IsOpenOnce = true;
                game.OpenTreasure().Tap("Close").Wait(1);

                // A level won counts a point, as the rest do.
                game.OpenLevel(30).Win().Wait(8).ToMap();
                SmallGoals();
                Assert.Equal(1, SPrefs.GetInt(DBKeys.TeamTreasureScore));
                var (coins, diamonds) = (Coins, Diamonds);
                game.WinTreasureLevels(6).OpenTreasure().Sees("7/30").Tap("Close").Wait(1.5);
                Assert.False(Treasure.IsPopupActive);
                Assert.Equal((0, coins), (Paid(game), Coins));

                game.OpenTreasure().Tap("Claim1").Tap("Claim").Wait(3).Tap("Close").Wait(1.5);
                Assert.False(Treasure.IsPopupActive);
                Assert.Equal((1, coins + 150), (Paid(game), Coins));

                game.WinTreasureLevels(8).OpenTreasure().Sees("15/30");
                // The player's row, then the strip, then the four team mates, who never scored.
                var list = TeamTreasureScroller.instance!;
                Assert.Equal(
                    (5, 1, 6),
                    (Treasure.GetTotalMembers(), list.NotGetingRewardStripIndex, list.dataList.Count)
                );
                game.Tap("Close").Tap("Tap to open").Tap("Claim").Wait(4);
                Assert.Equal((2, coins + 150 + 300, diamonds + 5 + 20), (Paid(game), Coins, Diamonds));

                game.OpenTreasure().Tap("Close").Wait(1.5);
                Assert.False(Treasure.IsPopupActive);
                Assert.Equal(2, Paid(game));
            }
        );

    /// <summary>
    /// A group left from last week, its box 1 reached by the player's 7 points, too few to claim by closing: on the
    /// first day of the next week, and once the stamp of the player's score is older than a run, when the profile no
    /// longer counts it.
    /// </summary>
    [Theory]
    [InlineData(4.6)]
    [InlineData(9)]
    public void A_group_left_from_last_week_pays_its_reached_boxes_and_rank_reward_once_and_is_cleared(
        double daysLater
    ) =>
        Play(
            TeamTreasureVerbs.Player() with
            {
                Launch = Wednesday,
            },
            game =>
            {
                game.Run(() =>
                {
                    game.InTreasureTeam(5);
                    SmallGoals();
                    TeamTreasure_InfoPopup.IsOpenOnce = true;
                    game.OpenTreasure().Tap("Close").Wait(1).WinTreasureLevels(7);
                    game.OpenTreasure().Sees("7/30").Tap("Close").Wait(1.5);
                    Assert.Equal(0, Paid(game));
                });
                game.Restart(after: TimeSpan.FromDays(daysLater));
                game.Run(() =>
                {
                    game.InTeams(TeamTreasureVerbs.Own, AccountVerbs.Email, isNew: false);
                    game.LoadPlayersAndTeams();
                    SmallGoals();
                    var (coins, diamonds) = (Coins, Diamonds);
                    game.OpenTreasure().Sees("Finished").Sees("7/30");
                    game.Tap("Close").Tap("Tap to open").Tap("Claim").Wait(4);
                    Assert.Equal((1, coins + 150, diamonds + 20), (Paid(game), Coins, Diamonds));
                    Assert.False(SPrefs.HasKey(DBKeys.TeamTreasureDataKey));
                    game.OpenTreasure().Sees("Fill three gift boxes together with your team this week!");
                    Assert.Equal(1, Paid(game));
                });
            }
        );

    [Fact]
    public void A_tester_adds_ten_points_and_ends_the_run_which_the_next_opening_pays_and_clears() =>
        InGame(
            TeamTreasureVerbs.Player().AsTester(),
            game =>
            {
                game.InTreasureTeam(5);
                TeamTreasure_InfoPopup.IsOpenOnce = true;
                game.UnlockTesterPanel().Tap("MyToggle").Wait(0.5);
                Treasure.ActivateTestBtn();
                var diamonds = Diamonds;
                game.OpenTreasure().Click("AddScoreTest").Wait(1.5).Sees("10/180");
                Assert.Equal(10, SPrefs.GetInt(DBKeys.TeamTreasureScore));
                // Box 1 is not reached, so the run made over closes the popup and pays nothing yet.
                game.Click("FinishTest").Wait(1.5);
                Assert.Equal((false, 0), (Treasure.IsPopupActive, Paid(game)));
                game.OpenTreasure().Sees("Finished").Tap("Close").Tap("Tap to open").Tap("Claim").Wait(4);
                // The rank reward alone, once.
                Assert.Equal(diamonds + 20, Diamonds);
                Assert.False(SPrefs.HasKey(DBKeys.TeamTreasureDataKey));
                game.OpenTreasure().DoesNotSee("Finished").Tap("Close").Wait(1.5);
                Assert.Equal(diamonds + 20, Diamonds);
            }
        );
}
