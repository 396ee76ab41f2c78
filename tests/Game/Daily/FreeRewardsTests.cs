/*
 * Tests the rewards a player collects for free: timed coins, ad rewards, the mystery box, gift
 * boxes, the gift of the day and the store's ad slots. Most tests start from a save with known
 * balances, drive the screens by tapping and then compare stocks read through Stock, either with
 * zero or with a value taken just before. Tests under InGame read game state directly, while those
 * under Play go through game.Get and can kill or restart the game. Clock-bound rewards are tested
 * by restarting later, waiting, or setting the phone's clock.
 */
namespace Brisketvale.Tests;

public class FreeRewardsTests
{
    private static int Stock(RewardType type) => MyDB.GetRewardData(type);

    /// <summary>
    /// The pattern gives false both when the button is absent and when it exists but is hidden.
    /// </summary>
    private static bool IsButtonShown => Scenes.Find("FreeRewardsButton") is { IsShown: true };

    [Fact]
    public void The_free_rewards_button_shows_from_level_five_and_pays_coins_every_half_hour_and_the_fifth_ad_a_booster() =>
        Play(
            Saves.OnMap(4).With(DBKeys.GameTotalCoins, 0).With(DBKeys.GameTotalDiamonds, 0),
            game =>
            {
                Assert.False(game.SettleOnMap().Get(() => IsButtonShown));
                // Raising the unlocked level is not enough by itself here: the map is entered
                // again before the button is looked for.
                game.Run(() => MyDB.SETDATA(DBKeys.LastHighestLevelUnlocked, 5)).ToMap().SettleOnMap();
                Assert.True(game.Get(() => IsButtonShown));

                game.Tap("FreeRewardsButton").Wait(1.5).Tap("CollectFreeCoins").Wait(1);
                // The popup of what the card pays is called as the card is.
                Assert.Equal(2, game.Texts.Count(text => text == "Free Coins"));
                Assert.Equal(100, game.Get(() => Stock(RewardType.Coin)));
                game.Tap("Claim").Wait(2);
                // The claim was about two seconds ago, so the countdown reads 29 minutes and some
                // seconds, or exactly 30 minutes if it has not yet ticked.
                Assert.Contains(game.Texts, text => text.StartsWith("29min ") || text == "30min 0s");
                Assert.False(game.Get(FreeCoinTab.IsCollectButtonAvailable));

                // The reward on offer is read before the ads, because the last ad of the round
                // replaces it with another.
                var shown = game.Get(() => WatchADTab.CurrentReward);
                var stock = game.Get(() => Stock(shown));
                game.BringCardIntoView("WatchAdTrack");
                for (var ad = 0; ad < WatchADTab.AdsPerReward; ad++)
                    game.WatchAd("WatchAdTrack").Wait(2);
                // Diamonds started at zero, so 15 is the whole round's pay. The booster has one
                // more than before, and the progress is back at 0 for the next round.
                Assert.Equal(
                    (15, stock + 1, 0),
                    game.Get(() => (Stock(RewardType.Diamond), Stock(shown), WatchADTab.CurrentProgress))
                );
                Assert.NotEqual(shown, game.Get(() => WatchADTab.CurrentReward));

                // Half an hour on, the coins wait again, and only the coins' period had to pass.
                game.Restart(after: TimeSpan.FromMinutes(31)).SettleOnMap();
                Assert.True(game.Get(FreeCoinTab.IsCollectButtonAvailable));
            }
        );

    /// <summary>
    /// Plays the level whose start panel the map opens. A player with coins enough for an essential upgrade is shown
    /// the upgrades first, and plays from there.
    /// </summary>
    private static HeadlessGame PlayNext(HeadlessGame game)
    {
        game.AwaitStartPanel()
            // The panel's upgrade way rests for a moment after it opens.
            .Until(() =>
                NewLevelPanel.instance! is { PopAnimInstance.isPopupOn: true } panel && Time.Real > panel.NextOpenTime
            )
            .Tap("Play")
            .Arrived();
        // Play can lead to the upgrade scene instead of the level. Its exit is refused until
        // _CanExitUpgradePanel answers true, so the tap on LevelButton has to wait for that.
        if (game.Get(() => UpgradeController.instance is { IsInUpgradeScene: true }))
            game.Until(() => UpgradeController.instance!._CanExitUpgradePanel()).Tap("LevelButton").Arrived();
        return game.UntilPlaying();
    }

    [Fact]
    public void Three_won_key_levels_fill_the_mystery_box_whose_ad_pays_and_empties_it() =>
        InGame(
            Saves.OnMap(11).ShortOfKey(11).With(DBKeys.GameTotalCoins, 0),
            game =>
            {
                // Below level 11 the box takes no key.
                MyDB.SETDATA(DBKeys.LastHighestLevelUnlocked, 10);
                MysteryBoxStaticData.IncreaseCounter();
                Assert.Equal(0, MysteryBoxStaticData.GetKeyCount());
                // The level goes back to 11 before any play, or the wins below would add no keys
                // either.
                MyDB.SETDATA(DBKeys.LastHighestLevelUnlocked, 11);

                // From 11-3 on, whatever the map offers next: each key level adds a key, up to three.
                List<(bool Key, int Keys)> played = [];
                // Four key levels are played although the box holds three, so that the last one
                // proves the cap.
                while (played.Count(level => level.Key) < 4)
                {
                    PlayNext(game);
                    var run = AlwaysAliveScript.instance;
                    // Whether the level carries a key is settled before the win, while the run
                    // still describes the level being played; the count is read after Next, once
                    // the win has been booked.
                    var isKey = GameKeys.HasKeyLevel(run.ThiscurrentLevel, run.SubLevel);
                    game.Win().Wait(8).Tap("Next");
                    played.Add((isKey, MysteryBoxStaticData.GetKeyCount()));
                }
                var keyLevels = 0;
                // Assert.All visits the levels in playing order, so keyLevels can grow inside the
                // lambda as a running total. Wins of key, none, key, key, key expect counts of 1,
                // 1, 2, 3, 3.
                Assert.All(played, level => Assert.Equal(Math.Min(3, keyLevels += level.Key ? 1 : 0), level.Keys));
                // Without at least one level that has no key, the check above could not show that
                // such a win leaves the count alone.
                Assert.Contains(played, level => !level.Key);

                game.AwaitMap()
                    .Until(() => NewLevelPanel.instance!.PopAnimInstance.isPopupOn)
                    .Tap("Close")
                    .Wait(0.5)
                    .Tap("FreeRewardsButton")
                    .Wait(1.5)
                    .Sees("3/3");
                game.Tap("OpenMysteryBox").Wait(1.5);
                // The levels won have already paid coins, so both stocks are taken here and the
                // box is judged by the difference. The second value is the stock of
                // ExtraChanceCustomer.
                var (coins, diamonds) = (Stock(RewardType.Coin), Stock(RewardType.ExtraChanceCustomer));
                game.WatchAd(nameof(MysteryBoxHandler.WatchAdClaim)).Wait(1.5);
                // The keys go as the box opens, while its rewards wait to be claimed.
                Assert.Equal(0, MysteryBoxStaticData.GetKeyCount());
                game.Tap("Claim").Wait(2);
                // Coins are only held to a minimum of 200 above the earlier stock, whereas the
                // ExtraChanceCustomer count has to rise by exactly one.
                Assert.True(Stock(RewardType.Coin) >= coins + 200);
                Assert.Equal(diamonds + 1, Stock(RewardType.ExtraChanceCustomer));
                game.Tap("FreeRewardsButton").Wait(1.5).Sees("0/3");
            }
        );

    [Fact]
    public void The_upgrade_screen_pays_coins_for_an_ad_and_the_tester_panel_opens_the_gift_box_and_the_cafe_reward() =>
        InGame(
            Saves.OnMap(12).AsTester().With(DBKeys.GameTotalCoins, 0).With(DBKeys.GameTotalDiamonds, 0),
            game =>
            {
                game.OpenUpgrades(12).WatchAd("WatchAdForCoins").Wait(1).Tap("Claim").Wait(2);
                Assert.Equal(50, Stock(RewardType.Coin));
                game.Wait(3).Tap("Continue").Wait(2);

                game.UnlockTesterPanel().Wait(0.5).Click("Cafe reward").Wait(1.5);
                // Diamonds started at zero, so the range is the drawn amount itself. It is in the
                // stock while the popup still waits for Claim.
                Assert.InRange(Stock(RewardType.Diamond), 45, 49);
                game.Click("Claim").Wait(2);

                game.Tap("MyToggle").Wait(0.5).Click("Gift box").Wait(1.5).Sees("Tap to Continue!");
                game.Click("TapArea").Wait(1.5).Sees("Tap to Claim!");
                // The ad above left 50 coins, so the box must add 200 to 399. They are in the
                // stock before the tap that claims them.
                Assert.InRange(Stock(RewardType.Coin), 50 + 200, 50 + 399);
                game.Click("TapArea").Wait(6);
                // Hidden nodes are searched too, so a controller that was merely hidden and not
                // removed would fail here.
                Assert.Null(Scenes.Find<GiftsController>(includeHidden: true));
            }
        );

    // The box of five draws one booster beside its two fixed ones; the boxes of three and two only grant their own.
    [Theory]
    [InlineData("Gift box", 5, 3)]
    [InlineData("Gift box of 3", 3, 1)]
    [InlineData("Gift box of 2", 2, 0)]
    public void Each_gift_box_shows_its_gifts_and_grants_what_they_show(string tool, int gifts, int boosters) =>
        InGame(
            Saves.OnMap(12).AsTester().With(DBKeys.GameTotalCoins, 0).With(DBKeys.GameTotalDiamonds, 0),
            game =>
            {
                // Which booster is drawn is not known beforehand, so the stocks of the table's
                // whole booster list are summed. Enum.Parse throws if a gift in the table has no
                // RewardType of the same name.
                static int Boosters() =>
                    GiftBoxData.Tables.Booster.Sum(gift => Stock(Enum.Parse<RewardType>($"{gift.Gift}")));
                var before = Boosters();
                game.SettleOnMap().UnlockTesterPanel().Wait(0.5).Click(tool).Wait(1.5).Click("TapArea").Wait(1.5);
                // The layout is found by its gift count, such as Layout5. Slots that are not shown
                // are left out, so the count covers what the player sees.
                var shown = Scenes.Find($"Layout{gifts}")!.Children.Where(slot => slot.IsShown).ToList();
                Assert.Equal(gifts, shown.Count);
                Assert.All(shown, slot => Assert.Contains(slot.Name, GiftsController.Flying));
                Assert.InRange(Stock(RewardType.Coin), 200, 399);
                Assert.InRange(Stock(RewardType.Diamond), 2, 4);
                // Together with one coin gift and one diamond gift the boosters fill the box: 5
                // gifts leave 3 boosters, 3 leave 1, and 2 leave none.
                Assert.Equal(before + boosters, Boosters());
                // The amount is the label on a slot's second child and has to be a bare number, or
                // int.Parse throws.
                var amounts = shown.Select(slot => int.Parse(slot.Children[1].Require<Label>().Text)).ToList();
                // Coins and diamonds began at zero, so their stocks equal what was granted. A box
                // of five with 250 coins, 3 diamonds and three single boosters must show amounts
                // adding up to 256.
                Assert.Equal(Stock(RewardType.Coin) + Stock(RewardType.Diamond) + boosters, amounts.Sum());
                game.Click("TapArea").Wait(6);
                // After the gifts have flown, the top bar must show the same balances as the
                // stock, not the ones from before the box.
                var bar = TopPanelObjects.instance!;
                Assert.Equal(
                    ($"{Stock(RewardType.Coin)}", $"{Stock(RewardType.Diamond)}"),
                    (bar.CoinText.Text, bar.DiamondText.Text)
                );
                Assert.Null(Scenes.Find<GiftsController>(includeHidden: true));
            }
        );

    /// <summary>
    /// Each row names a piece of the table text, a replacement that breaks one rule, and words the
    /// reported fault must contain. The pieces are matched literally, line breaks included, and the
    /// fault for soup-bowl also names its row, so editing the table can mean editing these rows.
    /// </summary>
    [Theory]
    [InlineData(
        "Booster,BoosterReward,NoBurn,NoBurn",
        "Booster,BoosterReward,CandyBooster,Candy",
        "does not begin with"
    )]
    [InlineData("CoinsAndDiamond,Coin,", "BoosterReward,Coin,", "Coin is a gift of the category CoinsAndDiamond")]
    [InlineData("ExtraCustomer (2)", "ExtraCustomer (3)", "Slot \"ExtraCustomer (3)\" is not one of")]
    [InlineData(",,5 3\n", ",,5\n", "layout 3 shows 2 gifts")]
    [InlineData("DishEvent,Dish,Dish4", "DishEvent,Dish,Dish3", "DishEvent does not list")]
    [InlineData("soup-bowl,300", "soup-bowl,0", "row 23: Target is 0")]
    [InlineData("food/fries", "food/chips", "DishEvent Dish4 has no picture food/chips")]
    public void A_mistake_in_the_gift_box_tables_is_named(string right, string wrong, string fault) =>
        InGame(
            Saves.Bare,
            _ =>
            {
                var text = Assets.ReadText(GiftBoxData.File)!;
                // The untouched text must have no faults. That also guards the next step: if a
                // row's text no longer occurs in the table, Replace changes nothing and no fault
                // is found, so the test fails instead of passing idly.
                Assert.Empty(GiftBoxCheck.FaultsOf(text));
                Assert.Contains(GiftBoxCheck.FaultsOf(text.Replace(right, wrong)), found => found.Contains(fault));
            }
        );

    [Fact]
    public void The_gift_of_the_day_pays_one_booster_once_a_game_clock_day() =>
        InGame(
            // 23:00 on the game clock, when the device, two hours ahead, has begun the next day.
            Saves.OnMap(12) with
            {
                Launch = new(2027, 3, 5, 23, 0, 0, DateTimeKind.Utc),
            },
            game =>
            {
                // Several gifts may share a reward type; without Distinct such a type would be
                // counted twice in the sums below.
                RewardType[] boosters =
                [
                    .. ShopTables.ReadRewards("GiftOfTheDay").Select(gift => gift.rewardType).Distinct(),
                ];
                // Stocks come in the order of boosters each time, which is what lets Zip pair a
                // later reading with an earlier one.
                int[] Stocks() => [.. boosters.Select(Stock)];
                var before = Stocks();
                game.SettleOnMap().OpenStore(3).Tap("GiftOfTheDay/Collect").Wait(1.5).Sees("Gift Of the Day!");
                game.Tap("Claim").Wait(2);
                Assert.Equal(1, Stocks().Zip(before, (now, then) => now - then).Sum());
                // The sum alone would also accept one booster up by two and another down by one;
                // exactly one changed stock rules that out.
                Assert.Single(Stocks().Zip(before), pair => pair.First != pair.Second);

                // The device's new day is not the game's: the card keeps counting down.
                game.Wait(30 * 60).DoesNotSee("GiftOfTheDay/Collect");
                // About half an hour has passed since 23:00, so the game clock is still on the 5th
                // and the rule must refuse.
                Assert.False(DailyBoosterRewardController.CanCollectRewardToday());
                // Midnight on the game clock is now less than half an hour away, so 40 minutes are
                // enough to reach the 6th.
                game.Until(() => GameUtilities.Now.Day == 6, seconds: 40 * 60).Wait(2);
                // A fresh baseline keeps the first day's booster out of the second day's sum.
                var again = Stocks();
                game.Tap("GiftOfTheDay/Collect").Wait(1.5).Sees("Gift Of the Day!").Tap("Claim").Wait(2);
                Assert.Equal(1, Stocks().Zip(again, (now, then) => now - then).Sum());
            }
        );

    [Fact]
    public void A_gift_of_the_day_taken_ahead_on_a_clock_set_forward_is_not_paid_again_once_it_is_set_back() =>
        InGame(
            Saves.OnMap(12).OnDeviceTime() with
            {
                Launch = new(2027, 3, 5, 10, 0, 0, DateTimeKind.Utc),
            },
            game =>
            {
                // Every later clock setting is counted from this fixed moment, so the steps do not
                // add up on one another.
                var today = Phone.Clock.Utc;
                game.SettleOnMap().OpenStore(3);
                Claim();
                // The first gift is taken on the 5th. The clock then goes to the 6th, where a gift
                // is due, and back to 14:00 on the 5th, where none may be.
                foreach (var (at, pays) in new[] { (today.AddDays(1), true), (today.AddHours(4), false) })
                {
                    Phone.Clock.Utc = at;
                    // The store stays open through the clock change, and the wait gives its card
                    // time to follow.
                    game.Wait(2);
                    Assert.Equal(pays, DailyBoosterRewardController.CanCollectRewardToday());
                    if (pays)
                        Claim();
                    else
                        game.DoesNotSee("GiftOfTheDay/Collect");
                }
                // The day after the one paid ahead pays again.
                Phone.Clock.Utc = today.AddDays(2);
                // Gifts were taken for the 5th and the 6th, so the 7th is the first day still
                // unpaid.
                Assert.True(DailyBoosterRewardController.CanCollectRewardToday());

                void Claim() =>
                    game.Tap("GiftOfTheDay/Collect").Wait(1.5).Sees("Gift Of the Day!").Tap("Claim").Wait(2);
            }
        );

    [Fact]
    public void The_store_ad_slots_pay_and_wait_ten_minutes_and_day_99_looks_to_day_100() =>
        InGame(
            Saves.OnMap(12).With(DBKeys.GameTotalCoins, 0).With(DBKeys.GameTotalDiamonds, 0),
            game =>
            {
                // The save sets coins and diamonds to zero but not this booster, so its stock
                // needs a baseline.
                var magic = Stock(RewardType.MagicBooster);
                game.SettleOnMap().OpenStore(2);
                foreach (var slot in new[] { "FreeAd1", "FreeAd2", "FreeAd3" })
                    game.WatchAd(slot).Wait(3).Tap("Claim").Wait(2);
                // Each slot has paid by now: one magic booster, 10 diamonds and 100 coins between
                // the three.
                Assert.Equal(
                    (magic + 1, 10, 100),
                    (Stock(RewardType.MagicBooster), Stock(RewardType.Diamond), Stock(RewardType.Coin))
                );
                // An unfinished timer for each slot shows that the wait has begun; its length is
                // not measured here.
                Assert.All(
                    ["FreeWatchAd1", "FreeWatchAd2", "FreeWatchAd3"],
                    key => Assert.False(GlobalTimerScript.GetTimer(key).finished)
                );

                // The index counts from zero, so 98 stands for day 99. The store is closed and
                // opened again before its milestone is read, since the index changed while it was
                // open.
                MyDB.SETDATA(DBKeys.DailyRewardIndexKey, 98);
                game.Click("Close").Wait(1).Escape().Wait(1).OpenStore(2).Wait(1);
                Assert.Contains("Day 100", Scenes.Find("Milestone")!.AllBelow<Label>().Select(label => label.Text));
            }
        );

    [Fact]
    public void A_store_ad_slots_reward_whose_popup_was_open_when_the_game_was_killed_pays_once_at_the_next_start() =>
        Play(
            Saves.OnMap(12).With(DBKeys.GameTotalCoins, 0),
            game =>
            {
                // The popup is waiting for Claim, which is never tapped in this test.
                game.SettleOnMap().OpenStore(2).WatchAd("FreeAd3").Wait(3).Sees("Claim");
                game.Kill();
                // Read between the kill and the restart, the coins are already there; the same 100
                // after the restart shows that nothing is paid a second time.
                Assert.Equal(100, game.Get(() => Stock(RewardType.Coin)));
                game.Restart();
                Assert.Equal(100, game.Get(() => Stock(RewardType.Coin)));
            }
        );
}
