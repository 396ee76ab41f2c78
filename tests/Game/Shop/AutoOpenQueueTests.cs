namespace Brisketvale.Tests;

/// <summary>The map's own queue opening the offers and the comeback rewards, one after another.</summary>
public class AutoOpenQueueTests
{
    private static int Coins => MyDB.GetRewardData(RewardType.Coin);

    private static double UnlimitedMinutesLeft => UnlimitedLives.MinutesLeft;

    private static string[] Queued => [.. UiPanelOpener.Instance?.Queued.Select(panel => panel.GetType().Name) ?? []];

    private static HeadlessGame OpenBox(HeadlessGame game, string header) =>
        game.UntilSees("Tap to open").Tap("Tap to open").UntilSees(header);

    [Fact]
    public void The_map_opens_the_vip_offer_then_pays_its_day_the_welcome_back_reward_and_the_free_hour_in_turn() =>
        Play(
            Saves.OnMap(12),
            game =>
            {
                // The purchase step opens the VIP popup on its monthly offer.
                game.AwaitMap().CloseQueuedUntilSees("Monthly Offer").Sees("30 Days");
                game.Tap("Close").Wait(1).SettleOnMap();
                game.Tap("VIPOfferButton").Wait(1.5).BuyVipOffer(VipOfferType.Weekly);

                // Within ten minutes of the popup no step runs, whatever is due.
                game.ToMap().AwaitMap();
                Assert.DoesNotContain(nameof(VIPOfferNewPopupController), game.Get(() => Queued));
                game.SettleOnMap();

                // Early the next game-clock day the running offer pays its day, then the comeback rewards follow.
                game.Restart(after: TimeSpan.FromHours(13)).AwaitMap();
                game.CloseQueuedUntilSees("A Gift for You!");
                Assert.Equal(
                    [nameof(WelcomeBackController), nameof(Free1HrUnlimitedTime)],
                    game.Get(() => Queued).Where(name => name is "WelcomeBackController" or "Free1HrUnlimitedTime")
                );
                var coins = game.Get(() => Coins);
                // The box's claim hands over to the welcome-back panel, which comes before the box has gone.
                OpenBox(game, "WEEKLY Offer Daily Rewards!").Wait(0.5).Tap("Claim").UntilSees("Welcome Back");
                Assert.Equal(coins + 300, game.Get(() => Coins));
                if (!game.Wait(1.5).Get(() => Sight.Shows("Welcome Back Rewards!")))
                    game.Tap(nameof(WelcomeBackPanel.ClaimRewardClicked));
                game.UntilSees("Welcome Back Rewards!").Wait(1).ClaimBox();
                Assert.Equal(coins + 300 + 200, game.Get(() => Coins));

                // The VIP day brought half an hour of its own.
                var minutes = game.Get(() => UnlimitedMinutesLeft);
                game.CloseQueuedUntilSees("Free Lives")
                    .Wait(0.5)
                    .Tap("ClaimFreeHour")
                    .Until(() => Free1HrUnlimitedTime.instance?.IsInfinitePopOpened != true)
                    .Wait(1);
                Assert.InRange(game.Get(() => UnlimitedMinutesLeft) - minutes, 59, 60);
                game.SettleOnMap();
                Assert.Empty(game.Get(() => Queued));
            }
        );

    [Fact]
    public void After_an_update_the_map_opens_the_update_reward_and_goes_on_once_it_closes() =>
        Play(
            Saves.OnMap(12).With(() => SPrefs.SetString(DBKeys.lastUpdateVersion, "0.1")),
            game =>
            {
                game.AwaitMap().CloseQueuedUntilSees("Update Rewards");
                var coins = game.Get(() => Coins);
                game.Tap("UpdateMainButton").UntilSees("Update Rewards!").ClaimBox();
                Assert.Equal(coins + 500, game.Get(() => Coins));
                Assert.DoesNotContain(nameof(UpdateCheckFirst), game.Get(() => Queued));
                game.SettleOnMap();

                game.Restart().AwaitMap().SettleOnMap().DoesNotSee("Update Rewards");
            }
        );

    [Fact]
    public void The_map_opens_the_spinner_by_itself_once_a_day_and_goes_on_once_it_closes() =>
        InGame(
            Saves.OnMap(12),
            game =>
            {
                // The first visit's steps go to other offers; ten minutes on, with the day's candy seen, a free step is
                // the spinner's.
                game.SettleOnMap().Run(() => CandyStore.instance!.SetLastAutoOpenDay());
                game.Sleep(TimeSpan.FromMinutes(11)).LoadMap().AwaitMap();
                Assert.Contains(nameof(SpinnerEventHandler), Queued);
                game.CloseQueuedUntilSees("JACKPOT");
                Assert.True(SpinnerEventHandler.instance!.IsPanelOpen && SpinnerEventHandler.IsMatchLastAutoOpenDay());
                game.Tap("Close").Wait(1).SettleOnMap();
                Assert.Empty(Queued);

                game.Sleep(TimeSpan.FromMinutes(11)).LoadMap().AwaitMap();
                Assert.DoesNotContain(nameof(SpinnerEventHandler), Queued);
                game.SettleOnMap().Sleep(TimeSpan.FromDays(1));
                Assert.False(SpinnerEventHandler.IsMatchLastAutoOpenDay());
            }
        );

    [Fact]
    public void After_a_failed_level_one_check_in_three_offers_the_pass_one_the_spinner_and_one_neither() =>
        InGame(
            Saves.OnMap(12),
            game =>
            {
                game.SettleOnMap().Sleep(TimeSpan.FromMinutes(11));
                // Many checks, each as the map would make it after a failed level; what the steps leave goes to the pack.
                Dictionary<string, int> Checks(int level)
                {
                    MyDB.SETDATA(DBKeys.LastHighestLevelUnlocked, level);
                    StaticGameVariables.IsLevelFailed = true;
                    var queued = new Dictionary<string, int>();
                    for (var check = 0; check < 600; check++)
                    {
                        UiPanelOpener.Instance!.ClearAllAutoSequence();
                        AutoOpenOfferController.Instance!.CheckForAutoOpenOffersAdd();
                        var names = string.Join(",", Queued);
                        queued[names] = queued.GetValueOrDefault(names) + 1;
                    }
                    UiPanelOpener.Instance!.ClearAllAutoSequence();
                    return queued;
                }

                var at12 = Checks(12);
                Assert.Equal(
                    [nameof(SeasonPassController), nameof(SpinnerEventHandler), nameof(StarterPackScript)],
                    at12.Keys.Order()
                );
                Assert.All(at12.Values, count => Assert.InRange(count, 150, 250));
                // Below level 10 the spinner's third goes to the pack too, and below the pass's level, the pass's.
                Assert.Equal([nameof(StarterPackScript)], Checks(9).Keys);
            }
        );
}
