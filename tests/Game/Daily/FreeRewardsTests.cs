namespace Brisketvale.Tests;

public class FreeRewardsTests
{
    private static int Stock(RewardType type) => MyDB.GetRewardData(type);

    private static bool IsButtonShown => Scenes.Find("FreeRewardsButton") is { IsShown: true };

    [Fact]
    public void The_free_rewards_button_shows_from_level_five_and_pays_coins_every_half_hour_and_the_fifth_ad_a_booster() =>
        Play(
            Saves.OnMap(4).With(DBKeys.GameTotalCoins, 0).With(DBKeys.GameTotalDiamonds, 0),
            game =>
            {
                Assert.False(game.SettleOnMap().Get(() => IsButtonShown));
                game.Run(() => MyDB.SETDATA(DBKeys.LastHighestLevelUnlocked, 5)).ToMap().SettleOnMap();
                Assert.True(game.Get(() => IsButtonShown));

                game.Tap("FreeRewardsButton").Wait(1.5).Tap("CollectFreeCoins").Wait(1);
                Assert.Equal(100, game.Get(() => Stock(RewardType.Coin)));
                game.Tap("Claim").Wait(2);
                Assert.Contains(game.Texts, text => text.StartsWith("29m ") || text == "30m 00s");
                Assert.False(game.Get(FreeCoinTab.IsCollectButtonAvailable));

                var shown = game.Get(() => WatchADTab.CurrentReward);
                var stock = game.Get(() => Stock(shown));
                for (var ad = 0; ad < WatchADTab.AdsPerReward; ad++)
                    game.WatchAd("WatchAdTrack").Wait(2);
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

    [Fact]
    public void Three_key_levels_fill_the_mystery_box_whose_ad_pays_and_empties_it() =>
        InGame(
            Saves.OnMap(12).With(DBKeys.LastHighestLevelUnlocked, 10),
            game =>
            {
                // What a won key level calls: before level 11 nothing, from it a key each, three at most.
                MysteryBoxStaticData.IncreaseCounter();
                Assert.Equal(0, MysteryBoxStaticData.GetKeyCount());
                MyDB.SETDATA(DBKeys.LastHighestLevelUnlocked, 12);
                for (var level = 0; level < 4; level++)
                    MysteryBoxStaticData.IncreaseCounter();
                Assert.Equal(3, MysteryBoxStaticData.GetKeyCount());

                game.ToMap().SettleOnMap().Tap("FreeRewardsButton").Wait(1.5).Sees("3/3");
                game.Tap("OpenMysteryBox").Wait(1.5);
                var (coins, diamonds) = (Stock(RewardType.Coin), Stock(RewardType.ExtraChanceCustomer));
                game.WatchAd(nameof(MysteryBoxHandler.WatchAdClaim)).Wait(1.5);
                // The keys go as the box opens, while its rewards wait to be claimed.
                Assert.Equal(0, MysteryBoxStaticData.GetKeyCount());
                game.Tap("Claim").Wait(2);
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
                Assert.InRange(Stock(RewardType.Diamond), 45, 49);
                game.Click("Claim").Wait(2);

                game.Tap("MyToggle").Wait(0.5).Click("Gift box").Wait(1.5).Sees("Tap to Continue!");
                game.Click("TapArea").Wait(1.5).Sees("Tap to Claim!");
                Assert.InRange(Stock(RewardType.Coin), 50 + 200, 50 + 399);
                game.Click("TapArea").Wait(6);
                Assert.Null(Scenes.Find<GiftsController>(includeHidden: true));
            }
        );

    [Fact]
    public void The_store_ad_slots_pay_and_wait_ten_minutes_and_day_99_looks_to_day_100() =>
        InGame(
            Saves.OnMap(12).With(DBKeys.GameTotalCoins, 0).With(DBKeys.GameTotalDiamonds, 0),
            game =>
            {
                var magic = Stock(RewardType.MagicBooster);
                game.SettleOnMap().OpenStore(2);
                foreach (var slot in new[] { "FreeAd1", "FreeAd2", "FreeAd3" })
                    game.WatchAd(slot).Wait(3).Tap("Claim").Wait(2);
                Assert.Equal(
                    (magic + 1, 10, 100),
                    (Stock(RewardType.MagicBooster), Stock(RewardType.Diamond), Stock(RewardType.Coin))
                );
                Assert.All(
                    ["FreeWatchAd1", "FreeWatchAd2", "FreeWatchAd3"],
                    key => Assert.False(GlobalTimerScript.GetTimer(key).finished)
                );

                MyDB.SETDATA(DBKeys.DailyRewardIndexKey, 98);
                game.Click("Close").Wait(1).Escape().Wait(1).OpenStore(2).Wait(1);
                Assert.Contains("Day 100", Scenes.Find("Milestone")!.AllBelow<Label>().Select(label => label.Text));
            }
        );
}
