/*
 * Checks the daily task board, which draws one task from each of three groups, counts progress
 * under a key for each task and opens a chest after the third claim. The board's day follows the
 * game clock, while the news feed goes by the device's day, two hours ahead. InGame runs its
 * functions inside the game, one per session; Play drives it from outside, so those tests read
 * state through Get and can restart midway. Most tests settle on the map and open the board first,
 * since the rows they use belong to it.
 */
namespace Brisketvale.Tests;

public class DailyTaskTests
{
    private static DailyTaskMaster Board => DailyTaskMaster.instance!;

    /// <summary>
    /// Copies the list at each call, so Rows[1] after a swap or a new day is the new row and not
    /// the one seen before.
    /// </summary>
    private static List<AchivementButtonPrefab> Rows => [.. Board.Rows];

    /// <summary>
    /// Fixes the launch moment on the game clock, which lets a test start just before an hour or a
    /// day turns.
    /// </summary>
    private static Save OnMapAt(int level, int hour = 12, int minute = 0, int second = 0) =>
        Saves.OnMap(level) with
        {
            Launch = new(2027, 3, 5, hour, minute, second, DateTimeKind.Utc),
        };

    private static string[] Names() => [.. Rows.Select(row => row.Template.Name)];

    private static int[] Groups() => [.. Rows.Select(row => row.taskGroup)];

    /// <summary>
    /// Writes the target straight into the task's counter. The row doesn't notice that by itself,
    /// so InitTask makes it read the counter again and become claimable.
    /// </summary>
    private static void Complete(AchivementButtonPrefab row)
    {
        MyDB.SETDATA(row.MyKey, (int)row.TargetValue);
        row.InitTask();
    }

    /// <summary>
    /// Finishes the row and presses its Claim button. The button is looked up at the moment of the
    /// click, after Complete has refreshed the row. The reward box is left open for the caller.
    /// </summary>
    private static HeadlessGame ClaimRow(HeadlessGame game, int index) =>
        game.Run(() => Complete(Rows[index]))
            .Click(() => Rows[index].Node.AllBelow<Button>().First(button => button.Node.Name == "Claim").Node)
            .Wait(0.5);

    [Fact]
    public void The_board_opens_at_level_three_with_one_task_of_each_group_until_the_next_day()
    {
        InGame(
            OnMapAt(2),
            game =>
            {
                game.SettleOnMap();
                var looks = Scenes.Find("DailyTaskButton")!.Children;
                // The button has two looks as its children; below level 3 only the second, the
                // locked one, is shown.
                Assert.Equal((false, true), (looks[0].Active, looks[1].Active));
                game.Tap("TasksLocked").Wait(0.3).Sees("It will unlock at level 3");
                Assert.Empty(Rows);
            }
        );
        string[] first = [];
        Play(
            OnMapAt(3),
            game =>
            {
                game.SettleOnMap().OpenTaskBoard();
                Assert.Equal([1, 2, 3], game.Get(Groups));
                first = game.Get(Names);
                // Eleven hours after noon it is 23:00 on the same day, so the tasks and the
                // progress of 1 must both survive the restart.
                game.Run(() => MyDB.SETDATA(Rows[0].MyKey, 1)).Restart(after: TimeSpan.FromHours(11)).SettleOnMap();
                Assert.Equal(first, game.Get(Names));
                Assert.Equal(1, game.Get(() => MyDB.GetIntData(Rows[0].MyKey)));
                // One more hour reaches midnight and a new draw. The names aren't compared with
                // the old ones, because a draw may pick the same task again; the cleared counters
                // and the stored day "6" prove the change.
                game.Restart(after: TimeSpan.FromHours(1)).SettleOnMap();
                Assert.Equal([1, 2, 3], game.Get(Groups));
                Assert.Equal(
                    (0, "6"),
                    game.Get(() =>
                        (
                            Rows.Sum(row => MyDB.GetIntData(row.MyKey)),
                            SPrefs.GetString(DailyTaskMaster.DayStringForDailyTaskNew)
                        )
                    )
                );
            }
        );
    }

    [Fact]
    public void Each_claim_pays_and_fills_the_bar_and_the_third_opens_the_chest_once_a_day() =>
        Play(
            OnMapAt(3).With(DBKeys.GameTotalCoins, 0).With(DBKeys.GameTotalDiamonds, 0),
            game =>
            {
                game.SettleOnMap().OpenTaskBoard();
                List<float> fills = [];
                // Each reward box must be accepted before the next claim, otherwise it would still
                // be in front of the board.
                for (var index = 0; index < 3; index++)
                {
                    ClaimRow(game, index).Sees("Free Reward");
                    fills.Add(game.Get(() => Board.slider.FillAmount));
                    game.Run(() => RewardSpriteController.instance!.eventRewardBoxManagerClone!.ClaimReward()).Wait(3);
                }
                Assert.Equal([0.33f, 0.66f, 1], fills);
                Assert.Equal(
                    3,
                    game.Get(() => Rows.Count(row => row.Node.AllBelow<Label>().Any(label => label.Text == "Claimed")))
                );
                game.Tap("Tap to open").Wait(1.5).Sees("Daily Task Rewards!");
                game.Run(() => RewardSpriteController.instance!.eventRewardBoxManagerClone!.ClaimReward()).Wait(3);
                var paid = game.Get(() =>
                    (MyDB.GetRewardData(RewardType.Coin), MyDB.GetRewardData(RewardType.Diamond))
                );
                // These are lower bounds because the three claimed tasks vary with the draw, and
                // so may what they pay.
                Assert.True(paid.Item1 >= 300 + 100 && paid.Item2 >= 5, $"paid {paid}");
                // The achievement counts the finished board once, not each of its three tasks.
                Assert.Equal(1, game.Get(() => AchievementStaticClass.GetAmount(Achievements.CompleteDailyTask)));
                // After a restart on the same day the chest must not be offered or paid again,
                // though the bar stays full.
                game.Restart().SettleOnMap().OpenTaskBoard().Wait(2).DoesNotSee("Tap to open");
                Assert.Equal(
                    paid,
                    game.Get(() => (MyDB.GetRewardData(RewardType.Coin), MyDB.GetRewardData(RewardType.Diamond)))
                );
                Assert.Equal(1f, game.Get(() => Board.slider.FillAmount));
            }
        );

    /// <summary>
    /// HasClaimAvailable does more than answer: when a finished row is waiting, it also claims it.
    /// Call it only where a claim is meant to happen.
    /// </summary>
    [Fact]
    public void Asked_for_a_claim_the_board_claims_the_first_waiting_row_only() =>
        InGame(
            OnMapAt(3),
            game =>
            {
                game.SettleOnMap().OpenTaskBoard();
                Assert.False(Board.HasClaimAvailable());
                Complete(Rows[1]);
                Complete(Rows[2]);
                Assert.True(Board.HasClaimAvailable());
                game.Wait(0.5).Sees("Free Reward");
                // Rows 1 and 2 are both finished, but only row 1 gets its claimed mark. Row 2
                // stays completed and waits for the next request.
                Assert.Equal(
                    (false, true, false, true),
                    (
                        SPrefs.HasKey(Rows[0].MyKey + TaskKeys.Claimed),
                        SPrefs.HasKey(Rows[1].MyKey + TaskKeys.Claimed),
                        SPrefs.HasKey(Rows[2].MyKey + TaskKeys.Claimed),
                        Rows[2].IsTaskComPleted
                    )
                );
                Assert.Equal(1, MyDB.GetIntData(DailyTaskMaster.TotalDailyTaskCompleted));
            }
        );

    [Fact]
    public void The_news_feed_sees_the_board_from_level_two_and_today_s_tasks_by_the_device_s_own_day()
    {
        // Reads both flags afresh at each call, so the same check can be repeated after the clock
        // or the level changes.
        static (bool Active, bool Claim) Feed() =>
            (Board.newsFeedEventBtnstate!.IsEventActive, Board.newsFeedEventBtnstate.HasClaimAvailable);
        InGame(
            OnMapAt(1),
            game =>
            {
                game.SettleOnMap();
                Assert.Equal((false, false), Feed());
                // Level 2 counts for the feed, but the board's lock still hides it.
                MyDB.SETDATA(DBKeys.LastHighestLevelUnlocked, 2);
                Assert.Equal((false, false), Feed());
                // With the lock hidden, level 2 is enough for the feed. This separates the feed's
                // own level rule from the board's lock.
                Board.LockBtn!.Hide();
                Assert.True(Feed().Active);
            }
        );
        InGame(
            OnMapAt(3),
            game =>
            {
                game.SettleOnMap();
                // Drawn today: on the device, 14:00 of the same day.
                Assert.Equal((true, false), Feed());
                // 23:00 on the game clock is already tomorrow on the device, two hours ahead.
                Phone.Clock.Utc = Phone.Clock.Utc.Date.AddHours(23);
                game.Frames(2);
                // 23:00 on the 5th plus two hours is 01:00 on the 6th, so the two clocks disagree
                // about the day.
                Assert.Equal((5, 6), (GameUtilities.Now.Day, GameUtilities.GetDateTimeNow.Day));
                Assert.Equal((true, true), Feed());
                // The board still holds the tasks of the 5th, so the feed's claim flag comes from
                // comparing days and not from a new draw.
                Assert.Equal("5", SPrefs.GetString(DailyTaskMaster.DayStringForDailyTaskNew));
                Board.newsFeedEventBtnstate!.EventUnlockedClick.Raise();
                game.Wait(1.5);
                Assert.True(Board.IsPanelActive);
            }
        );
    }

    /// <summary>
    /// Five diamonds pay for exactly one swap. Two quick presses and a third 0.2 seconds later must
    /// charge once and replace the task once.
    /// </summary>
    [Fact]
    public void A_swap_with_five_diamonds_charges_once_however_often_it_is_pressed() =>
        InGame(
            OnMapAt(3).With(DBKeys.GameTotalDiamonds, 5),
            game =>
            {
                game.SettleOnMap().OpenTaskBoard();
                var (old, group) = (Rows[1].Template.Name, Rows[1].taskGroup);
                game.Click(
                        () =>
                            Rows[1].Node.AllBelow<Button>().First(button => button.Node.Name == "SwapForDiamonds").Node,
                        times: 2
                    )
                    .Wait(0.2)
                    .Click(() =>
                        Rows[1].Node.AllBelow<Button>().First(button => button.Node.Name == "SwapForDiamonds").Node
                    )
                    .Wait(2);
                Assert.Equal(0, MyDB.GetRewardData(RewardType.Diamond));
                // The amount spent is checked as well as the purse: an empty purse alone wouldn't
                // show a swap that was counted twice.
                Assert.Equal(5, AchievementStaticClass.GetAmount(Achievements.SpendDiamonds));
                // A swap stays within the group, so the board keeps one task of each.
                Assert.Equal(group, Rows[1].taskGroup);
                Assert.NotEqual(old, Rows[1].Template.Name);
                // The saved list must match the rows in order, or a restart would bring back the
                // old task.
                Assert.Equal(
                    Rows.Select(row => row.Template.Name),
                    DailyTaskMaster.instance!.LoadPrefabs.Select(task => task.Name)
                );
                // Once the diamond swap is used, each row offers the swap for an ad instead.
                Assert.All(
                    Rows,
                    row =>
                        Assert.True(
                            row.Node.AllBelow<Button>(includeHidden: true)
                                .First(b => b.Node.Name == "SwapForAd")
                                .Node.IsShown
                        )
                );
                // The key stands for a diamond swap still open today; using it removes the key,
                // and the next day's draw sets it again.
                Assert.False(SPrefs.HasKey(DailyTaskMaster.RefreshMeDiamonds));
            }
        );

    /// <summary>
    /// One diamond short, the press must only show the message: the tasks and the purse stay as
    /// they were.
    /// </summary>
    [Fact]
    public void Four_diamonds_are_not_enough_for_a_swap() =>
        InGame(
            OnMapAt(3).With(DBKeys.GameTotalDiamonds, 4),
            game =>
            {
                game.SettleOnMap().OpenTaskBoard();
                var names = Names();
                game.Click(() =>
                        Rows[0].Node.AllBelow<Button>().First(button => button.Node.Name == "SwapForDiamonds").Node
                    )
                    .Wait(1)
                    .Sees("Not enough diamonds");
                Assert.Equal(names, Names());
                Assert.Equal(4, MyDB.GetRewardData(RewardType.Diamond));
            }
        );

    /// <summary>
    /// Starting 20 seconds before 10:00 leaves time to reach the board. At 10:00 there are 14 hours
    /// to midnight; on the device's clock it would be 12.
    /// </summary>
    [Fact]
    public void The_countdown_reads_the_time_to_midnight_on_the_game_clock() =>
        InGame(
            OnMapAt(3, 9, 59, 40),
            game =>
                game.SettleOnMap()
                    .OpenTaskBoard()
                    .Until(() => GameUtilities.Now.TimeOfDay >= TimeSpan.FromHours(10))
                    .Frames(2)
                    .Sees("14h 0min")
        );

    [Fact]
    public void An_open_board_draws_the_new_day_s_tasks_at_midnight() =>
        InGame(
            OnMapAt(3, 23, 59, 30),
            game =>
            {
                game.SettleOnMap().OpenTaskBoard();
                MyDB.SETDATA(Rows[0].MyKey, 1);
                // 86395 seconds is 23:59:55, five seconds before midnight, and the board must
                // still belong to the 5th.
                game.Until(() => GameUtilities.Now.TimeOfDay >= TimeSpan.FromSeconds(86395)).Frames(2).Sees("0min 5s");
                Assert.Equal("5", SPrefs.GetString(DailyTaskMaster.DayStringForDailyTaskNew));
                game.Until(() => GameUtilities.Now.Day == 6).Frames(2);
                Assert.Equal([1, 2, 3], Groups());
                // The progress of 1 set before midnight must not carry over, even if the draw
                // gives the same task again.
                Assert.Equal(
                    ("6", 0),
                    (SPrefs.GetString(DailyTaskMaster.DayStringForDailyTaskNew), MyDB.GetIntData(Rows[0].MyKey))
                );
                // A new day also empties the bar and opens the diamond swap again.
                Assert.True(Board.slider.FillAmount == 0 && SPrefs.HasKey(DailyTaskMaster.RefreshMeDiamonds));
            }
        );

    [Fact]
    public void The_chest_is_paid_when_the_game_closes_before_it_opens() =>
        InGame(
            OnMapAt(3).With(DBKeys.GameTotalCoins, 0).With(DBKeys.GameTotalDiamonds, 0),
            game =>
            {
                game.SettleOnMap().OpenTaskBoard();
                // Two claims are already on record, so a single claim is the third and earns the
                // chest.
                MyDB.SETDATA(DailyTaskMaster.TotalDailyTaskCompleted, 2);
                ClaimRow(game, 0);
                // Ten frames are enough for the claim to be recorded, and the session ends with
                // neither the reward box nor the chest opened. The next session must still find
                // both paid.
                game.Frames(10);
                Assert.Equal("Done", SPrefs.GetString(DailyTaskMaster.TaskClaimCompleted));
            },
            _ => Assert.Equal((400, 5), (MyDB.GetRewardData(RewardType.Coin), MyDB.GetRewardData(RewardType.Diamond)))
        );

    [Fact]
    public void A_task_file_refuses_a_group_that_could_not_offer_a_swap()
    {
        // Loads a small table that must be refused and returns the message, so each case can check
        // which fault was named.
        static string Fault(string tasks) =>
            Assert
                .Throws<ContentException>(() =>
                    DailyTaskData.LoadTasks(
                        ContentTable.Parse("daily/tasks.csv", "Name,Task,Group,Target,Description,Picture\n" + tasks)
                    )
                )
                .Message;
        InGame(
            Saves.Bare,
            _ =>
            {
                // Groups 1 and 2 have two tasks each but group 3 only E, which would leave a swap
                // there with nothing to change to.
                Assert.Contains(
                    "group 3 has fewer than two",
                    Fault("A,Coin,1,1,x,p\nB,Dish,1,1,x,p\nC,Tips,2,1,x,p\nD,TwoX,2,1,x,p\nE,WatchAd,3,1,x,p")
                );
                // This table also lacks tasks for a swap, yet the unknown kind is what gets
                // reported, so a task's own faults come before the check of the groups.
                Assert.Contains("Task Diamond counts nothing", Fault("A,Diamond,1,1,x,p"));
                Assert.Contains("there twice", Fault("A,Coin,1,1,x,p\nA,Dish,1,1,x,p"));
                // The three refused tables must leave the groups loaded earlier untouched.
                Assert.Equal(3, DailyTaskData.allAvalibleTaskGroup.Count);
            }
        );
    }
}
