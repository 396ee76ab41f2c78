/*
 * Plays ads on the local ad network and checks when a watched ad pays, how often, and what the
 * player sees when none can be shown. Each test has a game of its own through InGame, and balances
 * are read from MyDB. The ads are reached through the buttons a player taps, through the AdsMaster
 * calls, or through PayingScreen, which keeps apart the answer and the reward that come back.
 * Tests that show an ad without a button first wait until one is ready.
 */
using static Brisketvale.Dev.EndingVerbs;
using static Brisketvale.Dev.LevelVerbs;

namespace Brisketvale.Tests;

public class RewardedAdTests
{
    private static Save TwoLives => Saves.OnMap(7).With(DBKeys.LifeStorage, 2);
    private static int Lives => MyDB.GetIntData(DBKeys.LifeStorage);
    private static int Coins => MyDB.GetIntData(DBKeys.GameTotalCoins);
    private static LocalAdNetwork Network => Phone.Platform.Ads;

    [Fact]
    public void The_lives_ad_pays_one_life_and_only_when_watched_to_the_end() =>
        InGame(
            // On the day its tasks were drawn, so that the day's reset leaves the watch-ad task's count alone.
            TwoLives
                .With(DBKeys.DailyTaskKeyWatchAD1, 0)
                .With(() => SPrefs.SetString(DailyTaskMaster.DayStringForDailyTaskNew, $"{Saves.Launch.Day}")),
            game =>
            {
                game.SettleOnMap().UntilAdIsReady().Tap("Lives").Tap("Free").Wait(0.5);
                // Scaled time must stand still during the ad while Time.Scale stays 1, so the game
                // is held by something other than its scale. Escape must not close the ad either.
                var gameTime = Time.Scaled;
                game.Escape().Wait(4).Sees("Ad");
                Assert.Equal((gameTime, 1f), (Time.Scaled, Time.Scale));
                // Closed by hand about 4.5 seconds in, the ad pays nothing and the lives stay at
                // 2.
                game.Click("CloseAd").UntilAdIsGone().Wait(1).Sees("Next life in");
                Assert.Equal(2, Lives);

                game.WatchAd("Free").Wait(2);
                Assert.Equal(3, Lives);
                Assert.Equal(1, MyDB.GetIntData(DBKeys.TotalRewardWatchedCounter));
                Assert.Equal(1, MyDB.GetIntData(DBKeys.DailyTaskKeyWatchAD1));
                // Two impressions against one reward: the ad that was closed early counts as shown
                // too.
                Assert.Equal(2, MyDB.GetIntData(DBKeys.TotalAdImpression));
                Assert.False(AdsProvider.Instance!.IsShowingAds);
            }
        );

    [Fact]
    public void A_reward_counts_from_four_seconds_on_once_and_under_its_placement() =>
        InGame(
            Saves.Bare,
            game =>
            {
                // A second facade that comes and goes must not deafen the first.
                AdsMaster.Create().Spawn().Destroy();
                List<WatchAdTypes> placements = [];
                // The placement is read while the event is raised, so the list gets one entry for
                // each reward announced.
                AdsProvider.OnRewardedAdUserRewardEarnedEvent += () => placements.Add(AdsProvider.CurrentWatchAdType);
                // The two rounds lie on either side of the limit: a report at 3.9 seconds pays
                // nothing, one at 4.0 pays once.
                foreach (var (seconds, rewards) in new[] { (3.9, 0), (4.0, 1) })
                {
                    var screen = new PayingScreen();
                    // The second WatchAds runs into the ad that the first one asked for. It must
                    // not add an answer, which is why Answers ends with a single true.
                    game.UntilAdIsReady().Run(screen.WatchAds).Run(screen.WatchAds).Wait(seconds);
                    // A load that falls during the ad must not cost its reward.
                    AdsMaster.LoadRewardedAd();
                    Network.OnScreen!.ReportReward();
                    Network.OnScreen.ReportReward();
                    game.Wait(1).Click("CloseAd").UntilAdIsGone();
                    // The answer is true in the 3.9 second round as well, where no reward follows,
                    // so it must not be taken for a payment. That comes through GiveAdWatchReward.
                    Assert.Equal([true], screen.Answers);
                    Assert.Equal(rewards, screen.Rewards);
                }
                Assert.Equal([WatchAdTypes.Bubble], placements);
                Assert.Equal(1, MyDB.GetIntData(DBKeys.TotalRewardWatchedCounter));
            }
        );

    [Fact]
    public void The_player_is_told_when_there_is_no_ad_or_no_internet() =>
        InGame(
            TwoLives.Before(() => Network.Line.State = ServiceState.Failing),
            game =>
            {
                game.SettleOnMap().Until(() => AdsMaster.IsAdInitDone()).Tap("Lives").Wait(1);
                // A stalled line leaves the load unanswered, so the loading notice can be seen
                // after one second and must be gone 9.5 seconds later.
                Network.Line.State = ServiceState.Stalled;
                game.Click("Free").Wait(1).Sees("Ads Not Ready. Please try again.").Sees("Ad Loading...");
                game.Wait(9.5).DoesNotSee("Ad Loading...");

                Network.Line.State = ServiceState.Working;
                // An ad is ready by now, so being offline is the one reason left for refusing, and
                // the notice has to name it.
                game.UntilAdIsReady().Online(false).Run(HeartRefillTimer.instance!.WatchAds);
                game.Wait(1).Sees("No Internet").DoesNotSee("Ads Not Ready. Please try again.").Online(true);
                Assert.Equal(2, Lives);
            }
        );

    [Fact]
    public void A_watch_button_looks_busy_until_an_ad_is_ready() =>
        InGame(
            Saves.Bare,
            game =>
            {
                var (loading, ready) = (new Node("Spinner"), new Node("Video"));
                // The controller gets the two nodes as its fields, and they hang below its own
                // node as well. It switches their Active flags.
                new Node(
                    "Watch",
                    new RewardedAdLoadController { LoadingObject = loading, AdObject = ready },
                    loading,
                    ready
                ).Spawn();
                Assert.Equal((true, false), (loading.Active, ready.Active));
                game.UntilAdIsReady();
                Assert.Equal((false, true), (loading.Active, ready.Active));
            }
        );

    [Fact]
    public void A_failed_show_pays_nothing_and_failed_loads_stop_after_three() =>
        InGame(
            Saves.Bare,
            game =>
            {
                var (screen, loads) = (new PayingScreen(), 0);
                game.UntilAdIsReady();
                // Counting starts once the first ad has loaded, so loads holds only the requests
                // that follow the failed show.
                AdsProvider.OnRewardedAdLoadRequestedEvent += () => loads++;
                (Network.FailsToShow, Network.Line.State) = (true, ServiceState.Failing);
                game.Run(screen.WatchAds).Wait(20);
                Assert.Equal((0, 3, false), (screen.Rewards, loads, AdsProvider.Instance!.IsShowingAds));
            }
        );

    [Fact]
    public void A_rewarded_load_leaves_another_formats_ad_showing() =>
        InGame(
            Saves.Bare.WithEveryAd(),
            game =>
            {
                game.Until(() => AdsMaster.CanShow_InterstitialAd(), seconds: 20);
                AdsMaster.ShowInterstitialAd(null);
                // The rewarded ad loads while the interstitial is on the screen. Finishing that
                // load must not clear IsShowingAds.
                AdsMaster.LoadRewardedAd();
                game.Wait(2);
                Assert.True(AdsMaster.IsRewardedVideoAdReady() && AdsProvider.Instance!.IsShowingAds);
            }
        );

    [Fact]
    public void A_wins_coins_are_doubled_once() =>
        InGame(
            Before(9).With(DBKeys.GameTotalCoins, 0),
            game =>
            {
                game.OpenLevel(9, change: TwelveDishes).Win().Wait(8);
                // The coins started at 0, so this is just what the win paid, and the ad has to add
                // the same amount once more.
                var won = Coins;
                game.WatchAd("Double").Wait(5);
                Assert.True(won > 0);
                Assert.Equal(2 * won, Coins);
                game.Tap("Next").AwaitMap();
            }
        );

    [Fact]
    public void An_extra_chance_adds_ten_seconds() =>
        InGame(
            Before(10),
            game =>
            {
                game.UntilAdIsReady().OpenLevel(10, change: TwelveDishes).RunOutOfTime().WatchAd("Free");
                game.Until(() => Level.mainconstraintvalue > 0).Wait(2);
                // Ten seconds less the two just waited make about 8, and the range leaves room for
                // the frames around them.
                Assert.InRange(Level.mainconstraintvalue, 7, 10);
                Assert.Equal(1, Time.Scale);
            }
        );

    [Fact]
    public void The_reward_box_and_the_truck_gift_are_doubled_once() =>
        InGame(
            Saves.OnMap(14).With(DBKeys.GameTotalCoins, 0),
            game =>
            {
                game.SettleOnMap();
                RewardBoxTests.Offer(save: true, null, new RewardDataType(RewardType.Coin, 50));
                game.WatchAd("Claim x2").Wait(6);
                Assert.Equal(100, Coins);

                NewTruckGiftSpawner.instance!.OpenGiftsPanel(null);
                game.Tap("Tap to open").WatchAd("Claim x2").Wait(10);
                // The box has already brought 50 x 2 = 100 coins, so the truck gift adds 1000,
                // which is 500 doubled.
                Assert.Equal(1100, Coins);
            }
        );

    /// <summary>
    /// Acts as a screen that offers an ad: it passes itself as the receiver of the reward and
    /// Answers.Add as the callback.
    /// </summary>
    private sealed class PayingScreen : IAdRewardProvider
    {
        public List<bool> Answers { get; } = [];
        public int Rewards { get; private set; }

        public void WatchAds() => AdsMaster.ShowRewardedAd(this, Answers.Add, WatchAdTypes.Bubble);

        public void GiveAdWatchReward() => Rewards++;
    }
}
