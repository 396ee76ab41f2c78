/*
 * Plays the season pass through its panel: collecting keys, claiming free and premium rewards,
 * buying the premium track, the coin chest, the scrolling strip and the change of month. OnMap and
 * Owning write the pass's stored records into a save, and Rows replaces the definition with small
 * targets that can be added up by hand. Tests that restart the game use Play and reach its state
 * through Run and Get, while InGame bodies read it directly. Cell, Slot and IsClaimable look up
 * the panel's cells at the moment of the call, so the panel has to exist by then.
 */
using static Brisketvale.Dev.SeasonPassVerbs;

namespace Brisketvale.Tests;

public class SeasonPassTests
{
    /// <summary>The 5th of March 2027, a day of the pass's period.</summary>
    private static readonly DateTime InPeriod = new(2027, 3, 5, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>A pass of rows with these targets, each paying 10 coins free and 1 diamond on the premium track.</summary>
    private static string Rows(params int[] targets) =>
        """
            {
              "panel": "MainPanel", "seasonPassID": "QWSP", "seasonPassName": "Vodu Dedi",
              "allowNumberOfDaysToCollectReward": 4,
              "totalEquivalentKeysForGoldenChest": 5, "totalEquivalentCoinsForGoldenChest": 100,
              "passPurchaseMaxLifeCount": 8, "passPurchaseSelfRewardsData": "",
              "initialSeasonPassRewardTargetData": { "passRewardId": 100, "seasonPassRewardDatas": [
                { "seasonPassState": "NORMAL", "reward": "Coin 100" },
                { "seasonPassState": "PURCHASED", "seasonPassRewardType": "DOUBLE", "reward": "Coin 500, Diamond 20" } ] },
              "seasonPassChestRewardData": "MagicBooster 1, Diamond 10",
              "seasonPassRewardTargetDatas": [
            """
        + string.Join(", ", targets.Select((target, row) => Row(row + 1, target)))
        + "] }";

    /// <summary>
    /// Doubled braces in the interpolated part come out as single ones, while the plain strings
    /// after it write theirs as they are. Rows numbers the IDs from 1, so the ID of a row is its
    /// index in the strip plus one.
    /// </summary>
    private static string Row(int id, int target) =>
        $"{{ \"passRewardId\": {id}, \"passRewardTarget\": {target}, \"seasonPassRewardDatas\": ["
        + "{ \"seasonPassState\": \"NORMAL\", \"reward\": \"Coin 10\" },"
        + "{ \"seasonPassState\": \"PURCHASED\", \"reward\": \"Diamond 1\" } ] }";

    /// <summary>On the map in March, with <paramref name="keys"/> won in this month's pass.</summary>
    private static Save OnMap(int keys = 0, string? definition = null) =>
        (definition is null ? Saves.OnMap(10) : Saves.OnMap(10).WithContent(SeasonPassData.File, definition)).With(() =>
        {
            // The count alone does not say which month's pass the keys belong to, so the active ID
            // is stored with it. With no keys, no ID is written.
            MyDB.SETDATA(DBKeys.seasonPassCollectedKeyCount + DBKeys.CookPass, keys);
            if (keys > 0)
                SPrefs.SetString(DBKeys.seasonPassActiveID + DBKeys.CookPass, MarchPass);
        }) with
        {
            Launch = InPeriod,
        };

    private static int Coins => MyDB.GetIntData(DBKeys.GameTotalCoins);

    /// <summary>
    /// A negative index means the starting reward, which has a cell outside the strip. The strip
    /// reuses its cells, so the index is matched among the shown ones. Single throws when the row
    /// is scrolled out of the pool.
    /// </summary>
    private static SeasonPassRewardCellUI Cell(int index) =>
        index < 0
            ? Pass.GetSeasonPassPanel()!.seasonPassInitialRewardCellUI
            : Pass.GetSeasonPassPanel()!.GetCells().Single(cell => cell.Node.IsShown && cell.index == index);

    /// <summary>
    /// Gives the node around the claim button. It can still be clicked when the button is hidden,
    /// which is how the tests reach the messages for locked and collected rewards.
    /// </summary>
    private static Node Slot(int index, SeasonPassState track) =>
        Cell(index)
            .seasonPassUICellRewardInfos.Single(slot => slot.seasonPassRewardStateType == track)
            .rewardClaimButtonObject!.Parent!;

    /// <summary>
    /// The claim button is shown only while its reward can be taken, so its visibility serves as
    /// the answer.
    /// </summary>
    private static bool IsClaimable(int index, SeasonPassState track) =>
        Cell(index)
            .seasonPassUICellRewardInfos.Single(slot => slot.seasonPassRewardStateType == track)
            .rewardClaimButtonObject!.IsShown;

    [Fact]
    public void At_the_unlock_level_the_starting_reward_waits_behind_a_dot_and_pays_once() =>
        InGame(
            OnMap(),
            game =>
            {
                game.SettleOnMap();
                Assert.True(SeasonPassButtonHolder.instance!.notificationParent!.IsShown);
                var coins = Coins;
                game.OpenPass().Sees("0/3").Click(() => Cell(-1).Node.Child("Free/ClaimFree")!).Wait(1);
                Assert.Equal(coins + 100, Coins);
                game.Heard(AudioClipType.COOKPASS_RIGHT_TICK).UntilSees("A Gift for You!");
                Assert.Contains(Phone.Reports, line => line.Contains("MainPanel_NORMAL_Target_100"));
                game.Tap("Tap to open").Wait(1.5).Tap("Claim").Wait(3);
                Assert.False(IsClaimable(-1, SeasonPassState.NORMAL));
                // The claim button is hidden by now, so the click goes to the slot around it. It
                // has to give a message and leave the coins as they are.
                game.Click(() => Slot(-1, SeasonPassState.NORMAL))
                    .Wait(0.3)
                    .Sees("This reward has already been collected!");
                Assert.Equal(coins + 100, Coins);
                Assert.False(SeasonPassButtonHolder.instance!.notificationParent!.IsShown);
            }
        );

    [Fact]
    public void The_queue_waits_for_the_activation_panel_that_the_pass_hands_over_to() =>
        InGame(
            OnMap(),
            game =>
            {
                game.SettleOnMap();
                var queue = UiPanelOpener.Instance!;
                // The pass goes in ahead of the level panel, which must therefore wait until the
                // pass is finished.
                queue.InsertInQueue(Pass);
                queue.InsertInQueue(AutoOpenLevelPanel.instance);
                queue.ShowAutoOpenPanels();
                game.Until(() => Pass.GetSeasonPassPanel()!.Node.IsShown, 10).Wait(1).Tap("ActivatePass").Wait(3);
                Assert.True(Pass.seasonPassPurchaseUIPanel!.IsShown);
                Assert.False(NewLevelPanel.instance!.PopAnimInstance.isPopupOn);

                // Closing the activation panel is not enough to let the queue go on. The level
                // panel may open only once the pass itself is closed, two steps below.
                Pass.seasonPassPurchaseUIPanel.OnSeasonPassPurchasePanelCloseButtonClick();
                game.Wait(3);
                Assert.False(NewLevelPanel.instance!.PopAnimInstance.isPopupOn);
                Pass.OnSeasonPassCloseButtonClick();
                game.Until(() => NewLevelPanel.instance!.PopAnimInstance.isPopupOn, 5);
            }
        );

    /// <summary>
    /// The stored form of a bought or active pass: its ID, then the midnight that ends the period,
    /// each followed by a # sign. The game compares it with the current pass, so it has to agree
    /// with the launch day in the saves.
    /// </summary>
    private const string MarchPass = "QWSP#03/25/2027 00:00:00#";

    private static SeasonPassUIPanel Panel => Pass.GetSeasonPassPanel()!;

    /// <summary>
    /// Marks the premium track as owned without going through a purchase. The rewards paid on
    /// buying are therefore not in such a save.
    /// </summary>
    private static Save Owning(Save save) =>
        save.With(() =>
        {
            SPrefs.SetString(DBKeys.seasonPassActiveID + DBKeys.CookPass, MarchPass);
            SPrefs.SetString(DBKeys.seasonPassPurchaseIDs + DBKeys.CookPass, MarchPass);
        });

    [Fact]
    public void The_panel_shows_the_keys_in_the_row_and_a_row_won_in_a_level_plays_the_key_animation_once() =>
        InGame(
            OnMap(keys: 9, Rows(5, 5, 10)),
            game =>
            {
                // Nine keys fill the first row of 5 and leave 4 for the second, hence 4/5. The
                // index text counts the rows completed, here 1.
                game.SettleOnMap().OpenPass().Sees("4/5");
                Assert.True(Panel.seasonPassIndexParent.IsShown);
                Assert.Equal("1", Panel.seasonPassIndexText.Text);
                game.Tap("Close").Wait(1).ToLevel(9).UntilPlaying().Win().Wait(2).ToMap();
                game.SettleOnMap().OpenPass().Wait(0.5);
                // Input is locked while the key animation plays, which makes CheckInputs the sign
                // that it is running.
                Assert.False(MyInputController.CheckInputs);
                // The win brought the tenth key: 10 less 5 less 5 leaves 0 of the third row's 10.
                game.Wait(6).Sees("0/10");
                Assert.True(MyInputController.CheckInputs);
                Assert.Equal(("2", 10), (Panel.seasonPassIndexText.Text, Pass.GetTotalCollectedKeys()));
                // At a third of a second the first showing would still have had input locked, so
                // free input here means that the animation is not played again.
                game.Tap("Close").Wait(1).OpenPass().Wait(0.3);
                Assert.True(MyInputController.CheckInputs);
            }
        );

    [Fact]
    public void Seven_keys_on_rows_of_five_five_and_ten_stand_at_two_of_five_in_row_one() =>
        InGame(
            OnMap(keys: 7, Rows(5, 5, 10)),
            game =>
            {
                // Seven keys less the first row's 5 leave 2 of 5. Targets are counted row by row,
                // so row 0 can be claimed and row 1 cannot.
                game.SettleOnMap().OpenPass().Sees("2/5");
                Assert.Equal("1", Panel.seasonPassIndexText.Text);
                Assert.True(IsClaimable(0, SeasonPassState.NORMAL));
                Assert.False(IsClaimable(1, SeasonPassState.NORMAL));
            }
        );

    [Fact]
    public void The_premium_track_is_bought_once_raises_the_lives_and_pays_its_starting_reward_once() =>
        Play(
            OnMap(keys: 7, Rows(5, 5, 10)).With(DBKeys.GameTotalCoins, 1000).With(DBKeys.GameTotalDiamonds, 50),
            game =>
            {
                game.SettleOnMap().OpenPass();
                game.Click(() => Slot(0, SeasonPassState.PURCHASED)).Wait(0.3).Sees("Activate to get this reward!");
                game.Tap("ActivatePass").Wait(1).Tap("BuyPass").CancelPurchase().Wait(1);
                // After the cancel, coins, diamonds and ownership are as they were.
                Assert.Equal("1000 50 False", game.Get(() => $"{Coins} {Diamonds} {Pass.IsSeasonPassPurchased()}"));

                game.Tap("BuyPass").ConfirmPurchase().Wait(12);
                game.Run(() =>
                {
                    // The starting premium reward of 500 coins and 20 diamonds is paid with the
                    // purchase: 1,000 + 500 and 50 + 20. The 8 lives come from the definition's
                    // passPurchaseMaxLifeCount.
                    Assert.Equal((1500, 70), (Coins, Diamonds));
                    Assert.Equal(8, HeartRefillTimer.instance!.MaxLifeCanHold);
                    Assert.True(IsClaimable(0, SeasonPassState.PURCHASED));
                    Assert.False(IsClaimable(1, SeasonPassState.PURCHASED));
                    // Paid with the premium track: its slot is ticked, and offers no second claim.
                    Assert.False(IsClaimable(-1, SeasonPassState.PURCHASED));
                    Assert.True(MyInputController.CheckInputs);
                });
                game.Click(() => Slot(0, SeasonPassState.PURCHASED).Child("ClaimPremium")!).Wait(1);
                Assert.Equal(71, game.Get(() => Diamonds));

                game.Restart(after: TimeSpan.FromHours(1));
                game.SettleOnMap().OpenPass();
                game.Run(() =>
                {
                    // The amounts are the same after a restart, apart from the 1 diamond claimed
                    // above, so loading an owned pass does not pay its starting reward again.
                    Assert.Equal((1500, 71), (Coins, Diamonds));
                    Assert.False(IsClaimable(-1, SeasonPassState.PURCHASED));
                });
                game.ToLevel(10);
                Assert.Equal(8, game.Get(() => StaticGameVariables.currentMaxHeartStorage));
            }
        );

    [Fact]
    public void A_premium_owners_chest_pays_its_coins_and_rewards_once_and_the_summary_hands_out_what_was_collected() =>
        InGame(
            Owning(OnMap(keys: 34, Rows(5, 5, 10))),
            game =>
            {
                game.SettleOnMap();
                var (coins, diamonds, wands) = (Coins, Diamonds, MyDB.GetRewardData(RewardType.MagicBooster));
                Assert.Equal(
                    SeasonPassCoinsChestState.READY_TO_CLAIM_REWARDS,
                    Pass.seasonPassCoinsChest!.seasonPassCoinsChestState
                );
                // The rows take 5 + 5 + 10 = 20 of the 34 keys. The other 14 hold two full sets of
                // 5, each worth 100 coins; the last 4 pay nothing.
                Assert.Equal(200, Pass.seasonPassCoinsChest.currentCoinsCount);
                game.OpenPass().Tap("CollectChest").UntilSees("The season's rewards are yours!");
                // The starting row's 100, three rows of 10 and the chest's 200; three diamonds of the rows, ten of the chest.
                Assert.Equal(
                    (coins + 330, diamonds + 13, wands + 1),
                    (Coins, Diamonds, MyDB.GetRewardData(RewardType.MagicBooster))
                );
                var summary = Panel.seasonPassCollectionSummaryView;
                // Equal kinds are merged into one line each. Sorting the texts keeps the check
                // free of the order in which the views were made.
                Assert.Equal(
                    ["Coin 330", "Diamond 13", "MagicBooster 1"],
                    summary.generatedViews.Select(reward => $"{reward.rewardType} {reward.Amount}").Order()
                );
                game.Tap("CollectSummary").UntilSees("Vodu Dedi Rewards!").Sees("330").Sees("13").Tap("Claim").Wait(3);
                // The amounts were already paid when the chest was collected, so claiming the
                // summary must not add them a second time.
                Assert.Equal((coins + 330, diamonds + 13), (Coins, Diamonds));
                Assert.Equal(
                    SeasonPassCoinsChestState.REWARDS_CLAIMED,
                    Pass.seasonPassCoinsChest!.seasonPassCoinsChestState
                );
                Assert.False(Pass.IsAnyRewardClaimable());
            }
        );

    [Fact]
    public void The_strip_of_thirty_rows_opens_on_the_current_row_and_scrolls_end_to_end_on_one_pool() =>
        InGame(
            OnMap(keys: 50),
            game =>
            {
                game.SettleOnMap().OpenPass();
                var strip = Panel.rewardsScrollView;
                // Keeps the cells made at opening, to prove at the end that scrolling reused them
                // and made no others.
                var pool = strip.Cells.ToHashSet();
                Assert.Equal(8, pool.Count);
                var current = Pass.GetCurrentSeasonPassRewardIndex();
                Assert.Equal(15, current);
                // The view's range holds indexes from 0, so the current row 15 is looked for as
                // 14.
                Assert.InRange(current - 1, strip.CellViewRange.x, strip.CellViewRange.y);
                var middle = Sight.PointOf(strip.Node);
                // Scrolls until the last row is in range. The limit of 40 turns ends the loop if
                // the strip gets stuck, and the check below then fails.
                for (var turn = 0; turn < 40 && strip.CellViewRange.y < 29; turn++)
                    game.Wheel(middle, -2).Frames(2);
                // Eight cells ending at index 29 begin at 29 - 7 = 22.
                Assert.Equal((22, 29), (strip.CellViewRange.x, strip.CellViewRange.y));
                Assert.True(Panel.goldenChestParentObject.IsShown);
                for (var turn = 0; turn < 40 && strip.CellViewRange.x > 0; turn++)
                    game.Wheel(middle, 2).Frames(2);
                Assert.Equal((0, 7), (strip.CellViewRange.x, strip.CellViewRange.y));
                Assert.False(Panel.goldenChestParentObject.IsShown);
                Assert.True(pool.SetEquals(strip.Cells));
                // The cells are also back in rising order of index, not merely the same set.
                Assert.Equal(
                    Enumerable.Range(0, 8),
                    strip.Cells.Select(cell => cell.Require<SeasonPassRewardCellUI>().index)
                );
            }
        );

    [Fact]
    public void After_the_24th_rewards_stay_claimable_through_the_28th_and_the_1st_starts_over_also_after_a_restart() =>
        Play(
            Owning(OnMap(keys: 3)) with
            {
                Launch = new(2027, 3, 24, 12, 0, 0, DateTimeKind.Utc),
            },
            game =>
            {
                game.SettleOnMap();
                Assert.Equal(8, game.Get(() => HeartRefillTimer.instance!.MaxLifeCanHold));

                // One day on, the period is over: ownership and its 8 lives end, while the 3 keys
                // stay so that rewards can still be collected.
                game.Restart(after: TimeSpan.FromDays(1));
                game.SettleOnMap().Wait(2);
                game.Run(() =>
                {
                    Assert.Equal(
                        (5, false),
                        (HeartRefillTimer.instance!.MaxLifeCanHold, GameUtilities.IsSeasonPassPurchased)
                    );
                    Assert.Equal(3, Pass.GetTotalCollectedKeys());
                });
                game.OpenPass().Click(() => Slot(0, SeasonPassState.NORMAL).Child("ClaimFree")!).Wait(1);
                // A claim is recorded as the pass ID, the row's ID and the track, here row 1 and
                // the free one.
                Assert.Contains(
                    "QWSP#1NORMAL",
                    game.Get(() => MyDB.GetStringData(DBKeys.seasonPassCollectedRewardsIDs + DBKeys.CookPass))
                );

                // Three more days lead to the 28th. The premium reward can still be claimed,
                // although the pass no longer counts as purchased.
                game.Restart(after: TimeSpan.FromDays(3));
                game.SettleOnMap().OpenPass();
                Assert.True(game.Get(() => IsClaimable(0, SeasonPassState.PURCHASED)));

                // On the 29th collecting is over: the pass has no state and its map button is
                // hidden.
                game.Restart(after: TimeSpan.FromDays(1));
                game.SettleOnMap().Wait(1);
                Assert.Equal(
                    "NONE False",
                    game.Get(() => $"{Pass.currentSeasonPassState} {SeasonPassButtonHolder.instance!.Node.IsShown}")
                );

                // Four days after the 29th is the 2nd of the next month, where a new pass begins
                // without keys or ownership.
                game.Restart(after: TimeSpan.FromDays(4));
                game.SettleOnMap();
                Assert.Equal(
                    "0 False",
                    game.Get(() => $"{Pass.GetTotalCollectedKeys()} {Pass.IsSeasonPassPurchased()}")
                );
                game.Run(() => MyDB.SETDATA(DBKeys.seasonPassCollectedKeyCount + DBKeys.CookPass, 3));

                game.Restart(after: TimeSpan.FromHours(1));
                game.SettleOnMap().OpenPass();
                // Row 1's free reward was claimed in March, and the recorded text checked here
                // carries no month. That it can be claimed again shows that the old record no
                // longer counts, even after one more restart.
                Assert.True(game.Get(() => IsClaimable(0, SeasonPassState.NORMAL)));
                game.Click(() => Slot(0, SeasonPassState.NORMAL).Child("ClaimFree")!).Wait(1);
                Assert.Contains(
                    "QWSP#1NORMAL",
                    game.Get(() => MyDB.GetStringData(DBKeys.seasonPassCollectedRewardsIDs + DBKeys.CookPass))
                );
            }
        );

    private static int Diamonds => MyDB.GetIntData(DBKeys.GameTotalDiamonds);
}
