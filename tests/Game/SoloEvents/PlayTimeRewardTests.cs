/*
 * Checks the rewards for time played: reaching milestones, claiming them from the panel, and
 * paying in the next run what was left unclaimed. Saves start with no coins or diamonds, so that a
 * stock can be compared directly with a reward's amount. Time passes either by touching the screen
 * and waiting or by setting GameTimeRecord.TimeSinceStart, measured from playTimeUnlockTime. The
 * panel's countdown runs on its own, so after such a jump a test must also wait for it to run out
 * before the milestones show as ready. Milestones are counted from 0 throughout, in button names,
 * stored marks and lists.
 */
namespace Brisketvale.Tests;

public class PlayTimeRewardTests
{
    private static PlayTimeRewardController PlayTime => PlayTimeRewardController.instance!;

    private static int Stock(RewardType type) => MyDB.GetRewardData(type);

    /// <summary>
    /// Level 12 on the map with both currencies at zero, which the direct comparisons of stock and
    /// reward below depend on.
    /// </summary>
    private static Save OnMap() => Saves.OnMap(12).With(DBKeys.GameTotalCoins, 0).With(DBKeys.GameTotalDiamonds, 0);

    /// <summary>Plays on by touching the screen every half minute, as an active player would.</summary>
    private static HeadlessGame PlayFor(HeadlessGame game, int minutes)
    {
        // Two touches a minute, each followed by 30 seconds: 5 minutes are 10 touches and 300
        // seconds. The touch is near the screen's corner.
        for (var half = 0; half < minutes * 2; half++)
            game.ClickAt(new(4, 4)).Wait(30);
        return game;
    }

    [Fact]
    public void Five_active_minutes_ready_the_first_milestone_which_its_cell_pays_once() =>
        InGame(
            OnMap(),
            game =>
            {
                game.SettleOnMap().OpenFromFreeRewards("OpenPlayTime");
                game.Sees("--- min").Sees("60 min").DoesNotSee("ClaimPlayTime0");
                PlayFor(game, 5).Wait(2).Tap("ClaimPlayTime0").Wait(0.5).Sees(PlayTimeRewardController.Header);
                // A second press while the box is open claims nothing more, and the panel stays.
                PlayTime.ClosePanel();
                // The close was asked for while a claim was under way, and the claim is still
                // marked as open.
                Assert.True(PlayTime.isClaimingReward);
                game.Tap("Claim").Wait(2);
                // The stock began at 0, so it equals the amount paid; a second payment would show
                // as double.
                Assert.Equal(
                    PlayTimeRewardScriptable.Built.GetMilestoneRewardDataFromIndex(0)[0].Amount,
                    Stock(RewardType.Coin)
                );
                Assert.True(StaticPlayTimeRewardsData.IsRewardCollected(0));
                // With the first milestone claimed, its 5 minutes replace the dashes as the best
                // claim.
                game.Sees("5 min").DoesNotSee("ClaimPlayTime0");
                // The streak key holds the index of the claimed milestone, so the first one is 0.
                Assert.Equal(0, SPrefs.GetInt(PlayTimeRewardController.streakKey));
                game.Tap("Close").Wait(1).DoesNotSee("Best claim");
            }
        );

    [Fact]
    public void A_milestone_whose_box_was_open_when_the_game_was_killed_pays_once_at_the_next_start() =>
        Play(
            OnMap(),
            game =>
            {
                static List<RewardDataType> Rewards() =>
                    PlayTimeRewardScriptable.Built.GetMilestoneRewardDataFromIndex(0);
                var amounts = game.Get(() => Rewards().Select(reward => reward.Amount).ToArray());
                // Reads the stocks in the order of the rewards, so that both arrays can be
                // compared item by item.
                int[] Stocks() => game.Get(() => Rewards().Select(reward => Stock(reward.rewardType)).ToArray());
                game.SettleOnMap().OpenFromFreeRewards("OpenPlayTime");
                PlayFor(game, 5).Wait(2).Tap("ClaimPlayTime0").Wait(2).Sees(PlayTimeRewardController.Header);
                game.Kill();
                // The box was open but not claimed when the game was killed. Its rewards are there
                // all the same, and the restart below must not pay them again.
                Assert.Equal(amounts, Stocks());
                game.Restart();
                Assert.Equal(amounts, Stocks());
            }
        );

    [Fact]
    public void The_last_runs_unclaimed_milestones_pay_in_one_box_at_the_first_map_visit_and_the_countdown_stops_at_the_end() =>
        InGame(
            // Milestones at 5, 15, 30 and 60 minutes; the last run played 35 and claimed none.
            OnMap().With(() => SPrefs.SetInt(StaticPlayTimeRewardsData.LastPlayTimeInMinKey, 35)),
            game =>
            {
                var file = PlayTimeRewardScriptable.Built;
                // The rest of the test counts on these times: 35 minutes pass the first three
                // milestones and fall short of the fourth.
                Assert.Equal([5, 15, 30, 60], Enumerable.Range(0, 4).Select(file.GetTime));
                List<RewardDataType> due = [.. Enumerable.Range(0, 3).SelectMany(file.GetMilestoneRewardDataFromIndex)];
                game.AwaitMap()
                    .CloseQueuedUntilSees(PlayTimeRewardController.Header)
                    .Tap("Claim")
                    .Wait(2)
                    .SettleOnMap();
                // Several milestones may pay the same kind, so amounts are added up by kind before
                // they are compared with the stock.
                foreach (var kind in due.GroupBy(reward => reward.rewardType))
                    Assert.Equal(kind.Sum(reward => reward.Amount), Stock(kind.Key));
                Assert.All(
                    Enumerable.Range(0, 3),
                    milestone => Assert.True(StaticPlayTimeRewardsData.IsRewardCollected(milestone))
                );
                Assert.Empty(PlayTime.pendingRewardList);

                // This run's own play: an hour gives the 60 minutes' milestone, the first claim from the list.
                game.OpenFromFreeRewards("OpenPlayTime").Sees("--- min");
                // The countdown keeps its own clock, and looks at the play time again when it runs out.
                GameTimeRecord.TimeSinceStart = PlayTimeRewardController.playTimeUnlockTime + 60 * 60;
                // The countdown was set for the first milestone, five minutes away. It has to run
                // out before the panel notices the hour.
                game.Wait(5 * 60);
                Assert.True(PlayTime.IsRewardPending());
                game.Tap("ClaimPlayTime3").Wait(2).Tap("Claim").Wait(2).Sees("60 min").Sees("120 min");
                // Index 3 is the milestone at 60 minutes. The three paid by the box did not count
                // as claims from the list.
                Assert.Equal(3, SPrefs.GetInt(PlayTimeRewardController.streakKey));

                // At 481 minutes the last milestone has been passed, so there is no next one to
                // count down to.
                GameTimeRecord.TimeSinceStart = PlayTimeRewardController.playTimeUnlockTime + 481 * 60;
                // With milestones ready, the next map visit opens the panel by itself.
                game.Tap("Close").Wait(1).LoadMap().AwaitMap().CloseQueuedUntilSees("Best claim");
                Assert.Equal(0, PlayTime.GetNextRewardTimeInSeconds());
                game.Sees("Next reward in").Wait(5);
                // Looks for a running time such as "4min 10s", which must not appear once the
                // countdown has stopped.
                Assert.DoesNotContain(game.Texts, text => text.EndsWith('s') && text.Contains("min "));
            },
            game =>
            {
                // The next run pays what this one reached and left, and nothing that it granted or claimed.
                Assert.Equal([4, 5, 6, 7, 8, 9, 10], game.Get(() => PlayTime.pendingRewardList.ToArray()));
                game.AwaitMap().CloseQueuedUntilSees(PlayTimeRewardController.Header);
            }
        );

    [Fact]
    public void A_later_milestone_that_last_games_box_paid_says_so_while_this_games_first_is_still_to_reach() =>
        InGame(
            // The last game played 20 minutes and claimed only the 5 minutes' milestone: its box pays the 15.
            OnMap()
                .With(() =>
                {
                    SPrefs.SetInt(StaticPlayTimeRewardsData.LastPlayTimeInMinKey, 20);
                    StaticPlayTimeRewardsData.SetRewardCollected(0);
                }),
            game =>
            {
                game.AwaitMap()
                    .CloseQueuedUntilSees(PlayTimeRewardController.Header)
                    .Tap("Claim")
                    .Wait(2)
                    .SettleOnMap()
                    .OpenFromFreeRewards("OpenPlayTime");
                // The first milestone, claimed in the last game, is open again in this one, while
                // the second is marked because the box has just paid it.
                Assert.Equal([false, true], Enumerable.Range(0, 2).Select(StaticPlayTimeRewardsData.IsRewardCollected));
                game.Sees(PlayTimeRewardCell.PaidBefore);
                // Once this game reaches the milestone, it is plainly claimed.
                GameTimeRecord.TimeSinceStart = PlayTimeRewardController.playTimeUnlockTime + 16 * 60;
                // The jump passes the 15 minutes' milestone, and the wait lets the countdown run
                // out so that the cell is drawn anew.
                game.Wait(16 * 60).DoesNotSee(PlayTimeRewardCell.PaidBefore);
            }
        );

    [Fact]
    public void A_milestone_table_out_of_order_or_with_unequal_times_is_refused() =>
        InGame(
            Saves.Bare,
            _ =>
            {
                // Pairs a faulty table with part of the message it must raise. In the first, 3
                // minutes come after 5; in the second, the two times of one row are 5 and 6.
                foreach (
                    var (rows, fault) in new[]
                    {
                        ("5,5,Coin:10\n3,3,Coin:10", "later than the milestone before"),
                        ("5,6,Coin:10", "ShowTime must equal Time"),
                        ("", "needs a milestone"),
                        ("5,5,", "needs a reward"),
                    }
                )
                {
                    // Reading the table is kept outside Assert.Throws, so the refusal has to come
                    // from the milestone parser and not from the general table reader.
                    var table = ContentTable.Parse(PlayTimeRewardScriptable.File, "ShowTime,Time,Rewards\n" + rows);
                    Assert.Contains(
                        fault,
                        Assert.Throws<ContentException>(() => PlayTimeRewardScriptable.Parse(table)).Message
                    );
                }
            }
        );
}
