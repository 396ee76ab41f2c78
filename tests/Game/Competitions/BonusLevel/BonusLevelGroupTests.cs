/*
 * Checks how a Bonus Level group is saved, how its bots gain rounds, which levels a round may
 * draw, and how the group ends and the bonus look and calendar behave. Apart from the
 * serialization test, each one runs inside a headless game, usually from the save of a player who
 * has finished every level. Steps go through game.Run or game.Get, or directly in the InGame
 * script, and reach the rules through static instances that exist only once the game has created
 * them.
 */
using Newtonsoft.Json;

namespace Brisketvale.Tests;

/// <summary>The Bonus Level's group and rounds, as the rules keep them.</summary>
public class BonusLevelGroupTests
{
    /// <summary>
    /// Looked up at each use, so it follows the current instance; it must be read inside a game
    /// that has created the controller.
    /// </summary>
    private static BonusLevelController Controller => BonusLevelController.instance!;

    /// <summary>
    /// The whole text is compared, so renaming or reordering a property breaks it, the spelling
    /// "Avtar" included. PlayTimeAtStartTime, BaseTime and LevelTime are not set here and must
    /// still be written, as 0.
    /// </summary>
    [Fact]
    public void A_group_keeps_its_saved_keys_in_their_order() =>
        Assert.Equal(
            "{\"StartDate\":9,\"CurrentUserID\":\"1001\",\"PlayTimeAtStartTime\":0,\"BaseTime\":0,\"eventGrpUsers\":[{"
                + "\"UserID\":\"1001\",\"DisplayName\":\"Ana\",\"Avtar\":2,\"Frame\":3,\"StartScore\":4,"
                + "\"RoundScore\":5,\"IsClaimed\":true,\"LevelTime\":0}]}",
            JsonConvert.SerializeObject(
                new BonusLevelUsersClass
                {
                    StartDate = 9,
                    CurrentUserID = "1001",
                    eventGrpUsers =
                    [
                        new()
                        {
                            UserID = "1001",
                            DisplayName = "Ana",
                            Avtar = 2,
                            Frame = 3,
                            StartScore = 4,
                            RoundScore = 5,
                            IsClaimed = true,
                        },
                    ],
                }
            )
        );

    /// <summary>
    /// The bounds follow from 1 plus the whole paces elapsed, plus a jitter of 0 to 3. Thirty
    /// minutes are 1800 seconds, so a pace of 200 gives 9 paces and 10 to 13. A pace of 2000 gives
    /// none, and then no jitter either. Eight hours give 28800 / 200 = 144 and so 145 to 148, and
    /// ten hours give the same because the gain stops at eight.
    /// </summary>
    [Theory]
    [InlineData(30, 200, 10, 13)]
    [InlineData(30, 2000, 1, 1)]
    [InlineData(8 * 60, 200, 145, 148)]
    [InlineData(10 * 60, 200, 145, 148)]
    public void A_bot_gains_a_round_a_pace_with_a_fresh_jitter_each_refresh_and_stops_after_eight_hours(
        int minutesAgo,
        int pace,
        int lowest,
        int highest
    ) =>
        InGame(
            BonusLevelVerbs.Finished,
            game =>
            {
                game.InDirectory()
                    .Run(() => BonusLevelVerbs.SaveGroup(GameUtilities.Now.AddMinutes(-minutesAgo), 1, 0, pace));
                var seen = game.Get(() =>
                {
                    HashSet<int> scores = [];
                    var controller = BonusLevelController.Ensure();
                    for (var refresh = 0; refresh < 40; refresh++)
                    {
                        // Each refresh must work from the saved start and not from the last score;
                        // otherwise forty jitters would add up and leave the range.
                        controller.ActivateBonuslLevel();
                        scores.Add(controller.bonusLevelUsersClass!.eventGrpUsers![1].RoundScore);
                    }
                    return scores;
                });
                Assert.All(seen, score => Assert.InRange(score, lowest, highest));
                // Every score in the range has to turn up. If the four are equally likely, forty
                // refreshes miss one of them about 4 times in 100,000.
                Assert.Equal(highest - lowest + 1, seen.Count);
            }
        );

    [Fact]
    public void A_round_is_a_level_of_a_truck_on_the_device_and_never_the_truck_s_last() =>
        InGame(
            BonusLevelVerbs.Finished,
            game =>
            {
                game.SettleOnMap().OnBonusView();
                var draws = game.Get(() =>
                {
                    var view = BonusLevelUIController.instance!;
                    List<(int Truck, int Level, int SubLevel)> rounds = [];
                    for (var draw = 0; draw < 300; draw++)
                    {
                        // Draws 0, 30 and so on up to 270 generate a level afresh, ten times in
                        // all; the other draws only open the panel again. The fields are read
                        // after each opening, so both paths are covered.
                        if (draw % 30 == 0)
                            view.GenerateRandomLevel();
                        view.OpenLevelPanel();
                        rounds.Add((view.truckIndex, view.levelIndex, view.sublevelIndex));
                    }
                    return rounds;
                });
                var trucks = game.Get(() => TrucksLevelMaintain.instance);
                foreach (var (truck, level, subLevel) in draws)
                {
                    // A truck numbered above those that come with the game may be drawn only if
                    // its asset bundle is already on the device.
                    Assert.True(
                        truck <= TrucksLevelMaintain.TrucksAvailableInLocal
                            || game.Get(() => AssetBundleDownloader.IsAvailableInLocal(truck))
                    );
                    // Trucks count from 1 and the arrays from 0, hence truck - 1. The level lies
                    // strictly between the truck's start and its limit, so the limit itself, the
                    // truck's last level, is left out.
                    Assert.InRange(level, trucks.TruckLevelStart[truck - 1] + 1, trucks.TruckLevelLimit[truck - 1] - 1);
                    Assert.InRange(subLevel, 1, 3);
                }
                // Without this, a draw that stopped too early would still pass the range check:
                // the level just below the limit must occur at least once.
                Assert.Contains(draws, round => round.Level == trucks.TruckLevelLimit[round.Truck - 1] - 1);
            }
        );

    [Fact]
    public void Closing_a_finished_board_without_a_claim_ends_the_group_and_the_next_opening_forms_a_new_one() =>
        InGame(
            BonusLevelVerbs.Finished,
            game =>
            {
                // Six racers ahead leave the player without a paid place, so the board offers
                // Continue and is closed without pressing it.
                game.InDirectory()
                    .WithGroup(7, score: 4, startScore: 2, [.. Enumerable.Repeat(BonusLevelVerbs.Racer, 6)])
                    .OnBonusView()
                    .PastStartPanel()
                    .OpenBoard()
                    .Sees("Continue")
                    .Tap("Close")
                    .Wait(1);
                Assert.False(game.Get(() => SPrefs.HasKey(DBKeys.BonusLevelDataKey)));
                // No finishing round is remembered here, which lets the next opening form a group
                // at once. After a claim or a pressed Continue the score is kept instead, and the
                // board waits for another won round.
                Assert.Equal(-1, game.Get(() => SPrefs.GetInt(DBKeys.BonusLevelEndOnRound)));
                game.OpenBoard().DoesNotSee("Continue");
                Assert.Equal(Enumerable.Repeat(1, 10), game.BoardScores());
                Assert.Equal(OnlineEventState.Running, game.Get(() => Controller.eventState));
            }
        );

    [Fact]
    public void The_look_changers_follow_the_bonus_mode_and_one_without_a_bonus_picture_keeps_its_own() =>
        InGame(
            Saves.OnMap(2),
            game =>
            {
                var coin = Art.Get("icons/coin");
                var (kept, changed, text) = (new Image(coin), new Image(coin), Ui.Readout(Style.Count, 100));
                new Node(
                    "Looks",
                    new Node("Kept", kept, new BonusLevelImageChanger(null)),
                    new Node("Changed", changed, new BonusLevelImageChanger(Art.Get("icons/diamond"))),
                    text.With(new BonusLevelTextChanger(Palette.Gold))
                ).Spawn();
                // Read after spawning and before the mode changes, as the colour that has to come
                // back when the mode ends.
                var white = text.Style.Color;
                BonusLevelStaticVariables.RaiseOnBonusLevelStatusUpdate(true);
                Assert.Equal(
                    (coin, Art.Get("icons/diamond"), Palette.Gold),
                    (kept.Picture, changed.Picture, text.Style.Color)
                );
                // Switching off must restore the earlier picture and colour, so a changer has to
                // remember them before it replaces them.
                BonusLevelStaticVariables.RaiseOnBonusLevelStatusUpdate(false);
                Assert.Equal((coin, coin, white), (kept.Picture, changed.Picture, text.Style.Color));
            }
        );

    [Fact]
    public void The_week_unlocks_at_the_player_s_own_level_whatever_level_the_calendar_file_names() =>
        InGame(
            BonusLevelVerbs.Finished.WithContent(
                EventCalendar.File,
                """
                EventName,Kind,UnlockedAt,UnlockedType,TimerType,SignIn,StartDay,EndDay,StartDate,EndDate,MonthEnd,Rolling,NextTimeOpenDays,SpecificDays,Dates,DateRanges,MonthDates,MonthRanges,ActivateTime,Priority
                BonusLevelEvent,BonusLevel,5000,LevelType,Weekly,yes,Monday,Sunday,,,,,,,,,,,1,0
                """
            ),
            game =>
            {
                game.AwaitMap();
                var calendar = BonusLevelEventStartCheck.instance!.timeScript!;
                // The row asks for level 5000, but the calendar must hold the player's highest
                // unlocked level instead.
                Assert.Equal(SPrefs.GetInt(DBKeys.LastHighestLevelUnlocked), calendar.UnlockedAt);
                // The row's week runs from Monday to Sunday, so the result does not depend on the
                // day of the test run.
                Assert.True(calendar.IsEventActiveAndUnlocked);
            }
        );

    [Fact]
    public void The_start_panel_hands_the_queue_s_turn_back_once_whatever_closes_it() =>
        InGame(
            BonusLevelVerbs.Finished,
            game =>
            {
                game.SettleOnMap().OnBonusView().PastStartPanel();
                var panel = BonusLevelUIController.instance!.startPanel!;
                var turns = 0;
                // Opens the panel again with a callback that counts how often the turn is handed
                // back.
                panel.InitialPanelOpenCall(() => turns++);
                game.Wait(1).Tap("Close").Wait(1);
                Assert.False(panel.popOpenCloseAnim.isPopupOn);
                // Called directly because the panel is already closed. This second way of closing
                // must not run the callback again, or the count below would be 2.
                panel.EnterButton_Clicked();
                game.Wait(1);
                Assert.Equal(1, turns);
            }
        );
}
