/*
 * Tests the candy store: claiming candies, enlarging the storage with diamonds, and the clock that
 * counts down to the next claim. Most tests open the store from the map through Open, act on its
 * buttons and read the texts, then check CandyStorage or CandyClock behind them. Restart and Sleep
 * move time on, so hours pass without being played.
 */
namespace Brisketvale.Tests;

public class CandyStoreTests
{
    private static Save Holding(int candies) => Saves.OnMap(6).With(DBKeys.CandyBoosterStorage, candies);

    private static HeadlessGame Open(HeadlessGame game) => game.SettleOnMap().Tap("CandyButton").Wait(1);

    [Fact]
    public void The_first_claim_is_ready_and_grants_what_fits_once() =>
        InGame(
            Holding(3),
            game =>
            {
                Open(game).Sees("Finished").Sees("3 / 5").Tap("CollectCandy").Wait(1);
                // Of the claim, 2 candies fit, 3 + 2 = 5, and the second click must add nothing. A
                // new countdown of four hours has then lost its first seconds, hence 3h 59min.
                game.Click("CollectWhatFits", times: 2)
                    .Wait(4)
                    .Sees("5 / 5")
                    .Sees("3h 59min")
                    .DoesNotSee("Almost full");
                Assert.Equal(5, CandyStorage.Owned);
            }
        );

    [Fact]
    public void A_full_storage_grants_nothing_and_grows_at_a_rising_price() =>
        InGame(
            Holding(5).With(DBKeys.GameTotalDiamonds, 749),
            game =>
            {
                Open(game).Tap("CollectCandy").Wait(1).Tap("More room").Wait(1);
                // The four upgrades cost 50 + 100 + 150 + 200 = 500, which leaves 249 of the 749
                // diamonds: one short of the next price, 250, so the capacity stays at 25.
                foreach (var (price, capacity) in (ValueTuple<int, int>[])[(50, 10), (100, 15), (150, 20), (200, 25)])
                    game.Sees($"{price}").Tap("UpgradeStorage").Wait(1).Sees($"5 / {capacity}");
                game.Sees("45").Sees("250").Tap("UpgradeStorage").Wait(1).DoesNotSee("Candy Store");
                Assert.Equal((25, 249), (CandyStorage.StorageCapacity, MyDB.GetRewardData(RewardType.Diamond)));
                // Nothing fitted into the full storage, so the claim has not been used up.
                Assert.True(CandyClock.IsClaimReady);
            }
        );

    [Fact]
    public void The_clock_keeps_real_time_open_or_closed_and_an_ad_takes_two_hours_off() =>
        Play(
            Holding(0),
            game =>
            {
                Open(game).Tap("CollectCandy").Wait(2).Sees("5 / 5").Wait(60).Sees("3h 58min");
                // Seventy minutes away take 3h 58min down to 2h 48min. The ad then removes two
                // hours, and 49 minutes more outlast the 48min 56s that remain.
                Open(game.Restart(after: TimeSpan.FromMinutes(70))).Sees("2h 48min");
                game.Run(() => CandyStore.instance!.GiveAdWatchReward()).Sees("48min 56s");
                Open(game.Restart(after: TimeSpan.FromMinutes(49))).Sees("Finished");
            }
        );

    [Fact]
    public void The_ad_button_takes_its_hours_off_as_the_player_s_language_writes_them() =>
        InGame(
            Holding(0).InLanguage("gr"),
            game => Open(game).Tap("CollectCandy").Wait(2).Sees("5 / 5").Sees("-2\u00a0h").DoesNotSee("-2h")
        );

    [Fact]
    public void Each_new_date_brings_one_claim_also_a_month_later() =>
        InGame(
            Saves.Bare,
            game =>
            {
                var clock = new CandyClock();
                // The days are steps from the previous round, so the dates checked are day 0, day
                // 1 and day 31. The second reset in a round falls on the same date and must not
                // bring another claim.
                foreach (var days in (int[])[0, 1, 30])
                {
                    game.Sleep(TimeSpan.FromDays(days));
                    clock.ResetClock();
                    clock.GetLastTime();
                    Assert.True(CandyClock.IsClaimReady);
                    clock.ResetClock();
                    clock.GetLastTime();
                    Assert.False(CandyClock.IsClaimReady);
                }
            }
        );

    /// <summary>
    /// The first run looks for the offer and the second, after a restart, for the candies, though
    /// the test taps nothing to collect them.
    /// </summary>
    [Theory]
    [InlineData(4, 0)]
    [InlineData(5, 5)]
    public void The_store_comes_with_one_gift_at_its_level(int level, int gift) =>
        InGame(
            Saves.OnMap(level),
            game => Assert.Equal(gift > 0, game.SettleOnMap().Texts.Contains("Collect")),
            game => Assert.Equal(gift, game.SettleOnMap().Get(() => CandyStorage.Owned))
        );
}
