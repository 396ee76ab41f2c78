/*
 * Checks the flower, grocery and chef's cap events as the player meets them on the map: greetings,
 * boards, payouts, purchases and the end of a run. A test builds a save with a known content table
 * and counters, opens the event's board, taps through it and compares coins and stored keys before
 * and after. Waits are part of what is tested, since they are set just short of or just past the
 * moment a payout or a closing is due. Where a test passes a second callback, it runs in a later
 * start on the same save, and that is how lasting state is checked.
 */
namespace Brisketvale.Tests;

public class MapEventTests
{
    /// <summary>
    /// Five gifts, three flowers apart, each paying ten coins more than the one before. The table
    /// numbers them from 1, but the buttons and the stored keys count from 0, so Collect0 is the
    /// gift for 3 flowers and 10 coins, and Collect4 the one for 15 flowers and 50 coins.
    /// </summary>
    private const string Flowers = """
        Gift,Target,Rewards,Stage
        1,3,Coin:10,flower/stage-1
        2,6,Coin:20,flower/stage-2
        3,9,Coin:30,flower/stage-3
        4,12,Coin:40,flower/stage-4
        5,15,Coin:50,flower/stage-5
        """;

    [Fact]
    public void Each_greeting_s_lets_go_gives_way_to_its_board() =>
        InGame(
            LevelEventVerbs.OnMap,
            game =>
            {
                (string Event, string Greeting, string Board)[] events =
                [
                    (FlowerEventStartCheck.Key, "Grow a flower this week!", "Serve customers who carry a flower."),
                    (GrossaryEventStartCheck.Key, "Customers bring groceries this week!", "0/20"),
                    (ChefFortuneEventStartCheck.Key, "Serve customers who wear a chef's cap.", "0/"),
                ];
                // The three events share one running game, so each board has to be closed before
                // the next event is opened.
                foreach (var (name, greeting, board) in events)
                {
                    game.OpenEvent(name).Wait(1);
                    Assert.Contains(game.Texts, text => text.StartsWith(greeting, StringComparison.Ordinal));
                    game.Tap("Let's go").Wait(1.5);
                    Assert.DoesNotContain(game.Texts, text => text.StartsWith(greeting, StringComparison.Ordinal));
                    // Matched by its start because the figures after it may vary: the cap board's
                    // target, for one, is left open after "0/".
                    Assert.Contains(game.Texts, text => text.StartsWith(board, StringComparison.Ordinal));
                    game.Tap("Close").Wait(1);
                }
            }
        );

    /// <summary>
    /// Builds a run in the middle: the flowers held, and the first gifts already collected. With
    /// collected at 4, gifts 0 to 3 are marked and the plant's idle state is 3, the index of the
    /// last one; with 0 neither key is written. The start key is set to "Done", and the tests that
    /// use this save reach the board without tapping a greeting away.
    /// </summary>
    private static Save FlowerRun(int flowers, int collected) =>
        LevelEventVerbs
            .OnMapMidRun.WithContent(FlowerGifts.File, Flowers)
            .With(() => SPrefs.SetString(FlowerEvent.FlowerEventStart, "Done"))
            .With(FlowerEvent.TotalFlowersInDB, flowers)
            .With(() =>
            {
                for (var gift = 0; gift < collected; gift++)
                    SPrefs.SetInt(FlowerEvent.IsFlowerGiftCollected + gift, 1);
                if (collected > 0)
                    SPrefs.SetInt(FlowerEvent.IdleStateOfFlowerPlant, collected - 1);
            });

    /// <summary>
    /// Tells whether a reward box with this header has been granted. That comes before the player
    /// claims it, so the tests can time the grant apart from the taps that follow.
    /// </summary>
    private static bool IsPaid(HeadlessGame game, string header) => game.IsGranted(header);

    [Fact]
    public void A_gift_pays_two_seconds_after_its_tap_and_a_reopened_board_keeps_its_stage_painted() =>
        InGame(
            FlowerRun(flowers: 4, collected: 0),
            game =>
            {
                var coins = MyDB.GetRewardData(RewardType.Coin);
                game.OpenEvent(FlowerEventStartCheck.Key).Wait(1);
                // Four flowers stand between the first target, 3, and the second, 6. The fill is
                // not a plain share of the last target, which would be 4/15, or 0.267.
                Assert.Equal(0.222f, FlowerEvent.instance!.FillerImage.FillAmount, 0.001f);
                // Paired with the 0.3 seconds below, this brackets the payout: nothing at 1.9
                // seconds, granted by 2.2.
                game.Click("Collect0").Wait(1.9);
                Assert.False(IsPaid(game, FlowerEvent.RewardHeader));
                game.Wait(0.3);
                Assert.True(IsPaid(game, FlowerEvent.RewardHeader));
                game.Tap("Tap to open").Tap("Claim").Wait(4);
                Assert.Equal(coins + 10, MyDB.GetRewardData(RewardType.Coin));
            },
            game =>
            {
                // The save now holds gift 0 as collected, so its stage must be painted without a
                // new tap. The second stage stays clear and its gift inactive, since 4 flowers
                // fall short of 6.
                game.OpenEvent(FlowerEventStartCheck.Key).Wait(1.5);
                var board = FlowerEvent.instance!;
                Assert.Equal((1f, 0f), (board.paintImages[0].Alpha, board.paintImages[1].Alpha));
                Assert.Equal((true, false), (board.OpenedGifts[0].Active, board.ActiveGifts[1].Active));
            }
        );

    [Fact]
    public void A_gift_tapped_before_a_kill_pays_once_at_the_next_start() =>
        Play(
            FlowerRun(flowers: 4, collected: 0),
            game =>
            {
                var coins = game.Get(() => MyDB.GetRewardData(RewardType.Coin));
                // One second is less than the two that the payout takes, so the kill falls between
                // the tap and the box.
                game.OpenEvent(FlowerEventStartCheck.Key).Wait(1).Click("Collect0").Wait(1);
                game.Kill();
                // The ten coins are there although the box was never shown or claimed. The restart
                // that follows must not add them again.
                Assert.Equal(coins + 10, game.Get(() => MyDB.GetRewardData(RewardType.Coin)));
                game.Restart();
                Assert.Equal(coins + 10, game.Get(() => MyDB.GetRewardData(RewardType.Coin)));
            }
        );

    /// <summary>
    /// Fifteen flowers meet the last target, and with four gifts collected just the fifth is left,
    /// so tapping it completes the run.
    /// </summary>
    [Fact]
    public void The_last_gift_closes_the_board_after_a_second_pays_a_second_later_and_ends_the_run() =>
        InGame(
            FlowerRun(flowers: 15, collected: 4),
            game =>
            {
                var coins = MyDB.GetRewardData(RewardType.Coin);
                game.OpenEvent(FlowerEventStartCheck.Key).Wait(1);
                var board = FlowerEvent.instance!;
                // The board is still open at 0.9 seconds and closed at 1.1, when nothing is paid
                // yet; the box is granted by 2.1.
                game.Click("Collect4").Wait(0.9);
                Assert.True(board.IsPanelOpen);
                game.Wait(0.2);
                Assert.False(board.IsPanelOpen);
                Assert.False(IsPaid(game, FlowerEvent.RewardHeader));
                // The run's keys are gone before the payout arrives, so the reward that is still
                // due cannot depend on them.
                Assert.DoesNotContain(
                    [
                        FlowerEvent.TotalFlowersInDB,
                        FlowerEvent.IdleStateOfFlowerPlant,
                        FlowerEvent.IsFlowerGiftCollected + 4,
                    ],
                    SPrefs.HasKey
                );
                Assert.Equal(nameof(ActiveStatus.No), SPrefs.GetString(DBKeys.IsCurretlyRunningEventFlower));
                game.Wait(1);
                Assert.True(IsPaid(game, FlowerEvent.RewardHeader));
                game.Tap("Tap to open").Tap("Claim").Wait(4);
                Assert.Equal(coins + 50, MyDB.GetRewardData(RewardType.Coin));
            }
        );

    /// <summary>
    /// The save holds one egg (GrossaryFood3), one of GrossaryFood4, no milk (GrossaryFood5) and 19
    /// points, one short of the first target. The first order asks for something missing and the
    /// second can be filled.
    /// </summary>
    [Fact]
    public void An_order_takes_one_of_each_food_or_shakes_what_is_missing_and_the_twentieth_point_pays() =>
        InGame(
            LevelEventVerbs
                .OnMapMidRun.WithContent(GroceryLadder.File, "Target,Rewards\n20,Coin:10\n40,Coin:20")
                .With(() => SPrefs.SetString(GrossaryEventPlayScript.firstTimeOpenEvent, "done"))
                .With("GrossaryFood3", 1)
                .With("GrossaryFood4", 1)
                .With(GrossaryEventPlayScript.currentScore, 19),
            game =>
            {
                var coins = MyDB.GetRewardData(RewardType.Coin);
                game.OpenEvent(GrossaryEventStartCheck.Key).Wait(1).Sees("19/20");
                var market = GrossaryEventPlayScript.instance!;
                var order = market.grossaryEventOrders[0];
                var milk = market.GetFoodPosition(FoodType.Milk);
                // The dice drew these orders.
                order.orderId = 7;
                // CreateOrder rebuilds the order from the id just set, so it must be called after
                // each change of orderId.
                order.CreateOrder();
                game.Click(() => order.Node).Wait(0.25);
                // Read a quarter of a second after the click, while the milk is still shaking,
                // because its scale differs from one only during the movement.
                Assert.NotEqual(Vector2.One, milk.Scale);
                game.Wait(3);
                // A refused order takes nothing, not even the foods that were in stock, and adds
                // no point.
                Assert.Equal(
                    (1, 1, 0, 19),
                    (
                        MyDB.GetIntData("GrossaryFood3"),
                        MyDB.GetIntData("GrossaryFood4"),
                        MyDB.GetIntData("GrossaryFood5"),
                        MyDB.GetIntData(GrossaryEventPlayScript.currentScore)
                    )
                );

                order.orderId = 6;
                order.CreateOrder();
                game.Click(() => order.Node).Wait(3);
                // The order takes one of each food and gives one point: 19 becomes 20, which meets
                // the first target and grants its 10 coins.
                Assert.Equal(
                    (0, 0, 20),
                    (
                        MyDB.GetIntData("GrossaryFood3"),
                        MyDB.GetIntData("GrossaryFood4"),
                        MyDB.GetIntData(GrossaryEventPlayScript.currentScore)
                    )
                );
                Assert.True(IsPaid(game, GrossaryEventPlayScript.RewardHeader));
                // After the claim the board counts on towards the second target without starting
                // again from 0.
                game.Tap("Claim").Wait(4).Sees("20/40");
                Assert.Equal(coins + 10, MyDB.GetRewardData(RewardType.Coin));
            }
        );

    /// <summary>
    /// Gives seven chests to each track in SidePanels. Chest i costs 3 + i caps and pays 10 + i
    /// coins, so the first needs 3 caps for 10 coins and the last 9 caps for 16.
    /// </summary>
    private static readonly string Chests = string.Join(
        '\n',
        [
            "Track,Chest,Caps,Rewards",
            .. Enum.GetValues<SidePanels>()
                .SelectMany(track => Enumerable.Range(0, 7).Select(i => $"{track},{i},{3 + i},Coin:{10 + i}")),
        ]
    );

    [Fact]
    public void Caps_from_a_won_level_open_a_chest_and_a_bought_pass_follows_for_free() =>
        InGame(
            LevelEventVerbs
                .OnMapMidRun.WithContent(ChefFortuneChests.File, Chests)
                .With(() => new ChefFortuneData { CapCounter = 2 }.Save()),
            game =>
            {
                // Two caps are one short of the first chest, so there is nothing to collect yet.
                game.OpenEvent(ChefFortuneEventStartCheck.Key).Wait(1.5).Sees("2/3").DoesNotSee("Collect");
                var countdown = ChefFortunePanelHandler.instance!.eventTimer.TimerString;
                Assert.NotEmpty(countdown);
                game.Sees(countdown);
                game.Tap("Close").Wait(1);

                game.OpenLevel(20).Wait(1);
                // The third cap, which is added to the saved two once the level is won.
                ChefFortuneEventHelper.instance!.ChefFortuneCustomerServed();
                // The map greets the win with the next level's panel, which settling closes.
                game.Win().Wait(2).ToMap().SettleOnMap().Wait(1);
                game.OpenEvent(ChefFortuneEventStartCheck.Key).Wait(1.5).Tap("Collect").Tap("Claim").Wait(4);
                var record = ChefFortuneData.Load()!;
                // Opening the chest spends its three caps and moves the main track on by one
                // chest.
                Assert.Equal((0, 1), (record.CapCounter, record.ChestMainCounter));
                Assert.True(IsPaid(game, ChefFortunePanelHandler.Headers[SidePanels.MainPanel]));

                // A cancelled purchase must leave the track locked: the flag stays false and the
                // board still offers Unlock.
                game.Tap("rewards/spoon").Wait(1.2).Tap("BuyPass").CancelPurchase().Wait(0.5);
                Assert.False(ChefFortuneData.Load()!.GemBuy);
                game.Sees("Unlock").DoesNotSee("Collect");
                game.Tap("magic-booster")
                    .Wait(1.2)
                    .Tap("BuyPass")
                    .ConfirmPurchase()
                    .UntilSees("Purchase Successfully!");
                // No caps are left at this point. The booster track's first chest opens all the
                // same, because the main track has already opened its own first chest.
                game.Wait(1).Tap("Collect").Tap("Claim").Wait(4);
                record = ChefFortuneData.Load()!;
                // Buying one pass unlocks that track alone, and collecting from it leaves the cap
                // count as it was.
                Assert.Equal(
                    (true, 1, 0, false),
                    (record.BoosterBuy, record.ChestBoosterCounter, record.CapCounter, record.GemBuy)
                );
                Assert.True(IsPaid(game, ChefFortunePanelHandler.Headers[SidePanels.Booster]));
            }
        );

    /// <summary>
    /// Three caps are exactly the price of the first chest, so Collect is there at once. The loop
    /// over Headers compares each title with its translation, so a title missing from the table,
    /// which would come back unchanged, fails here without that track having to be opened.
    /// </summary>
    [Fact]
    public void A_chest_s_reward_box_is_titled_in_the_player_s_language_on_every_track() =>
        InGame(
            LevelEventVerbs
                .OnMapMidRun.WithContent(ChefFortuneChests.File, Chests)
                .With(() => new ChefFortuneData { CapCounter = 3 }.Save())
                .InLanguage("gr"),
            game =>
            {
                game.OpenEvent(ChefFortuneEventStartCheck.Key).Wait(1.5).Tap("Collect").Wait(1);
                game.Sees("Vuza-Zozidir-Preise!");
                // The pass tracks' boxes take their titles from the same table.
                foreach (var header in ChefFortunePanelHandler.Headers.Values)
                    Assert.NotEqual(header, Translator.Tr(header));
            }
        );

    [Fact]
    public void A_chest_doubled_by_an_ad_reports_what_it_paid() =>
        InGame(
            LevelEventVerbs
                .OnMapMidRun.WithContent(ChefFortuneChests.File, Chests)
                .With(() => new ChefFortuneData { CapCounter = 3 }.Save()),
            game =>
            {
                var coins = MyDB.GetRewardData(RewardType.Coin);
                game.OpenEvent(ChefFortuneEventStartCheck.Key).Wait(1.5).Tap("Collect").Wait(1);
                game.WatchAd("Claim x2").Wait(4);
                // The first chest pays 10 coins, doubled by the ad to 20.
                Assert.Equal(coins + 20, MyDB.GetRewardData(RewardType.Coin));
                // The spaces in the search texts keep a longer target number or a field name that
                // merely ends in Coin from matching.
                Assert.Single(
                    game.Reported(ByteBrewEventsHeader.ChefFortune),
                    report => report.Contains("Target=MainPanel_Target_0 ") && report.Contains(" Coin=20")
                );
                // Rules out a second report with the undoubled amount next to the right one.
                Assert.DoesNotContain(
                    game.Reported(ByteBrewEventsHeader.ChefFortune),
                    report => report.Contains("Coin=10")
                );
            }
        );

    /// <summary>
    /// Launched at 22:00 on the window's last day. After 90 minutes it is about 23:30 and the caps
    /// are still there; 31 minutes later it is past midnight and they are gone.
    /// </summary>
    [Fact]
    public void A_run_lasts_through_its_window_s_last_day_and_ends_at_its_midnight() =>
        InGame(
            LevelEventVerbs.OnMap with
            {
                Launch = new(2027, 3, 7, 22, 0, 0, DateTimeKind.Utc),
            },
            game =>
            {
                game.SettleOnMap();
                ChefFortunePanelHandler.instance!.SetCapCounter(5);
                // The map is entered again after each wait, so that the event's state is looked at
                // anew at the later time.
                game.Wait(90 * 60).ToMap().SettleOnMap();
                Assert.Equal(5, ChefFortuneData.Load()!.CapCounter);
                game.Wait(31 * 60).ToMap().SettleOnMap();
                Assert.Equal(0, ChefFortuneData.Load()!.CapCounter);
            }
        );

    [Fact]
    public void An_unreadable_run_record_starts_afresh_on_the_map() =>
        InGame(
            LevelEventVerbs.OnMap.With(() => SPrefs.SetString(DBKeys.ChefFortuneData, "[1,")),
            game =>
            {
                game.SettleOnMap();
                // A cut-off record counts as no caps, and Load then gives a record instead of
                // null, so the callers that rely on one can go on.
                Assert.Equal(0, ChefFortunePanelHandler.instance!.GetCapCount());
                Assert.NotNull(ChefFortuneData.Load());
            }
        );
}
