/*
 * Follows a Spring Season group from its start through the won levels to the result in the next
 * window, along with the side panel and the info popup. The Play test restarts the game and
 * therefore reads state through Get and Run, while the InGame tests read it directly. SaveGroup
 * writes a group in advance: first the player's springs, then the rivals', and optionally its age
 * or size. A result is shown when the map's queue opens the panel, and first place is paid as that
 * panel closes.
 */
using static Brisketvale.Dev.SpringSeasonVerbs;

namespace Brisketvale.Tests;

public class SpringSeasonTests
{
    private static int Diamonds => MyDB.GetRewardData(RewardType.Diamond);

    private static double UnlimitedMinutesLeft => UnlimitedLives.MinutesLeft;

    [Fact]
    public void Starting_pays_the_minutes_once_a_won_level_with_boosters_ranks_first_and_the_next_window_pays_first_place_once_online() =>
        Play(
            Stocked(OnMap),
            game =>
            {
                game.StartSpringSeason();
                // The gift is 15 minutes and is already running when it is read.
                Assert.InRange(game.Get(() => UnlimitedMinutesLeft), 14, 15);
                Assert.Equal(5, game.Get(() => ShownRows));
                Assert.Single(game.Reported("Spring Season"), report => report.Contains("Event_Start=1"));
                game.Sees("--").Tap("Close").Wait(1).SettleOnMap().OpenStartPanel(20).WinWithFiveBoosters();
                // The level took some of the minutes, so the lower bound is wide; a value above 15
                // would mean a second gift.
                Assert.InRange(game.Get(() => UnlimitedMinutesLeft), 10, 15);
                game.ToMap().SettleOnMap().OpenSpringSeason().Sees("01");
                // The 60 springs are four boosters used at 10 and one chosen at 20, and they lift
                // the player to the first row.
                Assert.Equal(
                    (StaticGameVariables.GuestID, "60"),
                    game.Get(() => (SeasonArea.UserList![0].userdetail.ID, SeasonArea.UserList[0].Score.Text))
                );
                // Seven days are skipped next, and the player has to be first still when they end,
                // so the rivals are held back beforehand.
                game.Tap("Close").Wait(1).Run(SlowBots);

                game.Restart(after: TimeSpan.FromDays(7));
                // Read after the restart and before the result opens, so the difference is the
                // prize alone.
                var diamonds = game.Get(() => Diamonds);
                game.AwaitMap().CloseQueuedUntilSees("Your place").Wait(1).Sees("Claim").Online(false);
                // Both ways to the prize are tried offline, the button and the closing. Neither
                // may pay, and the panel has to stay open so the prize is not lost.
                game.Tap("ClaimButton").Sees("Please Check Your Internet Connection").Wait(3).Tap("Close").Wait(1.5);
                Assert.True(game.Get(() => SeasonArea.IsPanelOpen));
                Assert.Equal(diamonds, game.Get(() => Diamonds));
                game.Online(true).Tap("Close").Wait(1.5).Tap("Tap to open").Wait(2).Sees("Spring Season Rewards!");
                game.Tap("Claim").Wait(3);
                Assert.Equal(diamonds + 30, game.Get(() => Diamonds));
                // The failed tries offline must not be reported as claims, so one report is left.
                Assert.Single(game.Reported("Spring Season"), report => report.Contains("Target=Target_1"));
            }
        );

    /// <summary>
    /// The rivals have 40 springs. With 30 the player is behind them and can only continue; with 60
    /// the player is first and claims.
    /// </summary>
    [Theory]
    [InlineData(30, "Continue")]
    [InlineData(60, "Claim")]
    public void In_the_next_window_first_place_claims_once_as_it_closes_and_the_others_are_cleared(
        int springs,
        string button
    ) =>
        InGame(
            OnMap.With(() => SaveGroup(springs, 40, daysAgo: 7)),
            game =>
            {
                var diamonds = Diamonds;
                game.AwaitMap().CloseQueuedUntilSees("Your place").Wait(1).Sees(button);
                Assert.Equal(5, ShownRows);
                game.Tap("Close").Wait(1.5);
                if (button == "Continue")
                {
                    // Both keys have to be gone: a score left behind would outlive the group it
                    // was earned in.
                    Assert.False(SPrefs.HasKey(DBKeys.SpringDataKey) || SPrefs.HasKey(DBKeys.SpringScore));
                    Assert.False(SeasonArea.IsPanelOpen);
                    return;
                }
                game.Tap("Tap to open").Wait(2).Sees("Spring Season Rewards!").Tap("Claim").Wait(3);
                Assert.Equal(diamonds + 30, Diamonds);
                Assert.False(SeasonArea.IsPanelOpen);
                // The claimed group is cleared with the list: the next opening offers a new start.
                game.OpenSpringSeason().Sees("Start").Tap("Close").Wait(1.5);
                // Opening and closing once more must not pay the prize a second time.
                Assert.Equal(diamonds + 30, Diamonds);
                Assert.False(SPrefs.HasKey(DBKeys.SpringDataKey));
            }
        );

    [Fact]
    public void The_player_reads_you_and_the_place_is_the_row_the_list_gives_them() =>
        InGame(
            OnMap.With(() => SaveGroup(20, 40)),
            game =>
            {
                game.SettleOnMap().OpenSpringSeason().Sees("05");
                // Hidden rows are left out, so the indexes below are the places the player sees.
                var rows = SeasonArea.UserList!.Where(row => row.Node.IsShown).ToList();
                Assert.Equal(
                    [.. rows.Select(row => row.userdetail.SpringScore).OrderDescending()],
                    rows.Select(row => row.userdetail.SpringScore)
                );
                // With 20 springs against 40 the player is last: index 4, shown as 05.
                Assert.Equal(4, rows.FindIndex(row => row.userdetail.ID == StaticGameVariables.GuestID));
                Assert.Equal("You", rows[4].User_name.Text);

                game.Tap("Close").Wait(1).SettleOnMap().OpenStartPanel(20).Wait(1);
                // The side panel has its own order and puts the player in the first slot, though
                // the list has them fifth.
                Assert.Equal("You", SpringSeasonLevelPanelController.instance!.UserNamesAr[0].Text);
            }
        );

    [Fact]
    public void A_saved_group_of_four_is_replaced_by_a_group_of_five_at_the_next_opening() =>
        InGame(
            OnMap.With(() => SaveGroup(0, 0, size: 4)),
            game =>
            {
                game.SettleOnMap().OpenSpringSeason();
                // The new group must be saved as well as shown, or the group of four would return
                // at the next load.
                Assert.Equal(5, SavedGroupSize);
                Assert.Equal(5, ShownRows);
            }
        );

    [Fact]
    public void Finished_in_the_info_popup_of_a_window_that_ended_on_the_map_closes_it_and_the_queue_goes_on() =>
        InGame(
            OnMap with
            {
                Launch = LevelEventVerbs.Friday.AddDays(2).Date.AddDays(1).AddSeconds(-4),
            },
            game =>
            {
                // The launch is four seconds before the midnight that ends the window, so it
                // closes while the map is still coming up, and the popup from the queue offers
                // Finished.
                game.AwaitMap().CloseQueuedUntilSees("Finished").Tap("StartButton").Wait(1.5);
                Assert.False(SpringSeason_InfoPopup.instance!.IsPopupOn || SeasonArea.IsPanelOpen);
                game.SettleOnMap();
            }
        );

    [Fact]
    public void A_level_start_panel_closed_while_the_side_panel_slides_in_leaves_it_hidden() =>
        InGame(
            OnMap,
            game =>
            {
                game.SettleOnMap();
                var side = SpringSeasonLevelPanelController.instance!;
                // Raised by hand, so that the closing can follow 0.05 seconds later, in the middle
                // of the slide.
                GameDelegates.RaiseOnLevelPanelOpen();
                game.Wait(0.05);
                // Makes sure the slide has begun; otherwise the panel would be hidden at the end
                // without the closing having done anything.
                Assert.True(side.Panel.IsShown);
                GameDelegates.RaiseOnLevelPanelClose();
                game.Wait(0.5);
                Assert.False(side.Panel.IsShown);
                Assert.False(side.isPanelOn);
            }
        );

    [Fact]
    public void A_tester_finishing_the_season_moves_its_start_back_and_the_next_opening_shows_it_finished() =>
        InGame(
            OnMap.AsTester().With(() => SaveGroup(60, 0)),
            game =>
            {
                game.UnlockTesterPanel()
                    .Tap("MyToggle")
                    .Wait(0.5)
                    .SettleOnMap()
                    .OpenSpringSeason()
                    .Tap("Finish")
                    .Wait(1.5);
                // The start is kept in ticks. More than seven days back puts the group in an
                // earlier window, and with 60 springs against 0 the next opening offers Claim.
                Assert.True(Controller.springSeasonUsersClass!.StartDate < GameUtilities.Now.AddDays(-7).Ticks);
                game.OpenSpringSeason().Sees("Claim");
            }
        );

    [Fact]
    public void The_operations_without_a_caller_pace_index_copy_and_wait() =>
        InGame(
            OnMap.With(() => SaveGroup(0, 0)),
            game =>
            {
                game.SettleOnMap().OpenSpringSeason();
                // One step for every 100 seconds: 500 gives 5 and 28800 gives 288. 72000 gives 288
                // too, so the score has stopped growing by then.
                Assert.Equal(
                    (50, 2880, 2880),
                    (
                        10 * Controller.GetBotScore(500, 100),
                        10 * Controller.GetBotScore(28800, 100),
                        10 * Controller.GetBotScore(72000, 100)
                    )
                );
                Assert.Equal(5, Controller.GetBotTimers(5, 60, 30).Count);
                // Indexes start at 0 with the player first in the group, and an unknown id gives
                // -1.
                Assert.Equal(
                    (0, 2, -1),
                    (
                        Controller.GetIndexOfSpringSeasonUser(StaticGameVariables.GuestID),
                        Controller.GetIndexOfSpringSeasonUser("100000002"),
                        Controller.GetIndexOfSpringSeasonUser("nobody")
                    )
                );
                Assert.NotNull(Controller.GenerateCloneAtGamePlay().Get<SpringSeasonLevelPanelController>());
                var row = SeasonArea.UserList![4];
                row.SetWaiting(4);
                // The last row stands below the list's view, as rows tall enough for a tester's three lines do.
                SeasonArea.scrollView.ScrollTo(SeasonArea.scrollView.PositionCentring(row.Node), 0);
                game.Frames(2).Sees("Waiting...");
                // The row was given index 4 and shows rank 5, with a dash in place of the score.
                Assert.Equal(("-", 5), (row.Score.Text, row.rankblock.rank));
            }
        );

    [Fact]
    public void In_a_level_the_side_panel_shows_only_for_a_running_group_and_only_where_no_other_side_panel_shows() =>
        InGame(
            LevelVerbs.Before(20) with
            {
                Launch = LevelEventVerbs.Friday,
            },
            game =>
            {
                game.OpenLevel(20);
                var controller = SpringSeasonController.Ensure();
                // The level is opened without visiting the map, so the test switches the event on
                // itself.
                controller.IsEventActiveAndUnlocked = true;
                var side = controller.GenerateCloneAtGamePlay().Spawn().Require<SpringSeasonLevelPanelController>();
                game.Frames(2);
                Assert.True(side.IsGamePlayScene);

                // Opens the panel with the given number of others already showing, notes whether
                // it came, and closes it again so that the next call starts from a hidden panel.
                bool ShowsOnOpen(int othersShown)
                {
                    NewLevelPanel.numberOfOpenSidePanels = othersShown;
                    GameDelegates.RaiseOnLevelPanelOpen();
                    game.Wait(0.3);
                    var isShown = side.Panel.IsShown;
                    GameDelegates.RaiseOnLevelPanelClose();
                    game.Wait(0.3);
                    return isShown;
                }

                // Called for its effect, as the result is dropped: the controller notes whether a
                // group is saved. It has to be called again after SaveGroup, or the panel would
                // still act on the old answer.
                controller.HasDataKey();
                Assert.False(ShowsOnOpen(0));
                SaveGroup(30, 0);
                controller.HasDataKey();
                // The two calls run from left to right: alone the panel shows, and beside one
                // other it stays hidden.
                Assert.Equal((true, false), (ShowsOnOpen(0), ShowsOnOpen(1)));
            }
        );
}
