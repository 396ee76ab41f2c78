/*
 * Drives whole games against the local ad network and checks when interstitials, app-open ads,
 * banners, native ads and the map bubble appear, retry or stay away. Each test prepares a save,
 * passes time with waits and sleeps, then reads OnScreen or the states in AdsMaster, AdsProvider
 * and AdChecker. The interstitial tests that need wins go through WinAndLeave, and the two no-fill
 * tests wrap their waiting in ServiceExceptionsThrownIn. The waits are part of the checks:
 * shortening one can move a test to the other side of an interval.
 */
using System.Runtime.ExceptionServices;
using static Brisketvale.Dev.EndingVerbs;
using static Brisketvale.Dev.LevelVerbs;

namespace Brisketvale.Tests;

public class AdPlacementTests
{
    /// <summary>
    /// Null when no ad is up, so a null check rules out every format and not just the one under
    /// test.
    /// </summary>
    private static AdFormat? OnScreen => Phone.Platform.Ads.OnScreen?.Format;

    [Fact]
    public void Interstitials_follow_wins_a_minute_apart_until_no_ads_is_owned() =>
        InGame(
            Before(9).WithEveryAd(),
            game =>
            {
                // The 61 seconds carry this win past the one-minute gap. The next win follows soon
                // after the closed ad and must show nothing.
                WinAndLeave(game.Wait(61));
                Assert.Equal(AdFormat.Interstitial, OnScreen);
                game.Tap("CloseAd").AwaitMap();

                WinAndLeave(game);
                Assert.Null(OnScreen);

                // Ownership is written straight to the save, then two openings for an ad are
                // tried: a win after more than a minute and a return from a minute's sleep.
                // Rewarded video has to stay ready all the same.
                MyDB.SETDATA(DBKeys.NoAds_PurchasedKey, 1);
                WinAndLeave(game.AwaitMap().Wait(61));
                game.AwaitMap().Sleep(TimeSpan.FromMinutes(1)).Wait(2);
                Assert.Null(OnScreen);
                Assert.True(AdsMaster.IsRewardedVideoAdReady());
            }
        );

    [Fact]
    public void An_interstitial_without_fill_is_asked_for_four_times_every_two_minutes_and_told_so_without_a_throw() =>
        InGame(
            Before(9),
            game =>
            {
                AdsMaster.CanShowNativeAd = false;
                List<string> told = [];
                AdsProvider.OnInterstitialAdLoadFailedToLoadEvent += failure => told.Add(failure.Message);
                var thrown = ServiceExceptionsThrownIn(() =>
                {
                    game.Wait(120);
                    // The pair is requests made and requests failed. The first round of four is
                    // over by 120 seconds, and 15 seconds later the second has brought both counts
                    // to eight, so eight messages must have been told.
                    Assert.Equal((4, 4), Requests());
                    game.Wait(15);
                    Assert.Equal((8, 8), Requests());
                });
                Assert.Equal(0, thrown);
                Assert.Equal(Enumerable.Repeat("No fill.", 8), told);

                (int, int) Requests()
                {
                    var results = game.Reported("WatchAds").Where(entries => entries.Contains("AdType=Interstitial"));
                    return (
                        results.Count(entries => entries.Contains("AdResult=AdRequest")),
                        results.Count(entries => entries.Contains("AdResult=AdFailedToLoad"))
                    );
                }
            }
        );

    [Fact]
    public void Native_ads_and_banners_without_fill_retry_as_they_did_and_are_told_so_without_a_throw() =>
        InGame(
            Saves.Bare.AsTester(),
            game =>
            {
                List<double> nativeFailures = [];
                List<string> told = [];
                // The native ad and the collapsible banner are recognised by their exact log text,
                // while the plain banner has an event. Rewording either message leaves its list
                // short and fails the test.
                Log.Written += (_, message, _) =>
                {
                    if (message == "The native ad did not load: No fill.")
                        nativeFailures.Add(Time.Real);
                    else if (message == "The collapsible banner did not load: No fill.")
                        told.Add("collapsible banner");
                };
                AdsProvider.OnBannerAdLoadFailedToLoadEvent += failure => told.Add($"banner: {failure.Message}");
                var thrown = ServiceExceptionsThrownIn(() =>
                {
                    game.Until(() => AdsMaster.IsAdInitDone(), seconds: 10);
                    // As the remote values may, before the ads' first loads ask for the banner.
                    AdsMaster.CanShowBannerAd = true;
                    AdsMaster.ShowColBannerAD(BannerAdPoss.Top);
                    // Two more seconds outlast the retry gap of a second and a half, so a fifth
                    // native load would still be counted.
                    game.Until(() => AdsMaster.NativeAdState == NativeOverlayAdState.Failed, seconds: 20).Wait(2);
                });
                Assert.Equal(0, thrown);
                // Sorting lets the two banners fail in either sequence, while a repeated failure
                // of one would add a third entry and fail the test.
                Assert.Equal(["banner: No fill.", "collapsible banner"], told.Order());
                Assert.Equal(
                    (AdStatus.LoadFailed, AdStatus.LoadFailed),
                    (AdChecker.BannerAdStatus, AdChecker.BannerAdColStatus)
                );
                // The first load and three retries, each a second and a half after the last failure.
                Assert.Equal(4, nativeFailures.Count);
                // Zip pairs each time with the one after it, so four failures give three gaps.
                Assert.All(
                    nativeFailures.Zip(nativeFailures.Skip(1), (before, after) => after - before),
                    gap => Assert.InRange(gap, 1.5, 1.6)
                );
            }
        );

    [Fact]
    public void By_default_no_ad_interrupts() =>
        InGame(
            Before(9),
            game =>
            {
                // The same win after 61 seconds brings an interstitial when the save has every ad
                // switched on.
                WinAndLeave(game.Wait(61));
                // Waking after a minute is another opening for an ad. At half a second not even
                // the loading notice may show, and two seconds later there must still be no ad.
                game.AwaitMap().Sleep(TimeSpan.FromMinutes(1)).Wait(0.5).DoesNotSee("Ad Loading...").Wait(2);
                Assert.Null(OnScreen);
            }
        );

    [Fact]
    public void The_start_button_follows_the_start_up_ad_and_restoring_the_window_shows_another() =>
        InGame(
            Saves.AtLevel(7).WithEveryAd(),
            game =>
            {
                // The ad is left open for eight more seconds and the title scene must still not
                // exist, so it is closing the ad that lets the title come.
                game.Until(() => OnScreen == AdFormat.AppOpen, seconds: 15).Wait(8);
                Assert.False(mainScene.instance.Exists());
                game.Click("CloseAd").ToTitle().Wait(2);

                // A quick loss and return of focus shows nothing. Five seconds asleep bring the
                // notice at half a second and the ad by two seconds.
                game.Focus(false).Focus(true).Wait(2);
                Assert.Null(OnScreen);
                game.Sleep(TimeSpan.FromSeconds(5)).Wait(0.5).Sees("Ad Loading...").Wait(1.5);
                Assert.Equal(AdFormat.AppOpen, OnScreen);
            }
        );

    /// <summary>
    /// There is no ad to close here, so the title has to follow the ShowFailed status itself;
    /// otherwise the player would be stuck before it.
    /// </summary>
    [Fact]
    public void The_start_button_also_follows_a_start_up_ad_that_fails_to_show() =>
        InGame(
            Saves.AtLevel(7).WithEveryAd().Before(() => Phone.Platform.Ads.FailsToShow = true),
            game => game.Until(() => AdChecker.AppOpenAdStatus == AdStatus.ShowFailed, seconds: 15).ToTitle()
        );

    [Fact]
    public void A_bubble_drifts_over_the_map_and_pays_once() =>
        InGame(
            Saves
                .AtLevel(7)
                .OnEmptyScene()
                .WithBubbles()
                .With(DBKeys.GameTotalCoins, 0)
                .With(DBKeys.GameTotalDiamonds, 0),
            game =>
            {
                game.UntilBubble();
                var bubble = Scenes.Find<AdBubble>()!.Node;
                float X() => bubble.AnchoredPosition.X;
                var x = X();
                // WatchAds is called again right after the click, so two requests are made for one
                // bubble and the prize check below would catch a second payment.
                game.Click("Bubble").Run(Scenes.Find<AdBubble>()!.WatchAds).Wait(1);
                Assert.True(X() < x, "It drifts on while the ad plays, and after a request that gets no answer.");
                game.SitThroughAd().UntilSees("Bubble Ad Rewards!").Wait(10);
                (int, int)[] prizes = [(100, 0), (0, 2)];
                // Both balances began at 0, so the pair must equal exactly one prize. Two payments
                // of coins would read (200, 0) and match neither.
                Assert.Contains((MyDB.GetRewardData(RewardType.Coin), MyDB.GetRewardData(RewardType.Diamond)), prizes);
                Assert.Null(Scenes.Find<AdBubble>(includeHidden: true));
            }
        );

    [Fact]
    public void The_banner_waits_out_every_suppression_and_never_shows_to_an_owner_of_no_ads() =>
        InGame(
            Saves.Bare.WithEveryAd(),
            game =>
            {
                game.Until(() => AdsProvider.AdeptiveBannerAdStatus == AdsProvider.StatusLoaded).DoesNotSee("Ad");
                AdsMaster.BeginBannerSuppression();
                // Suppressions are counted: with two open, the first end still leaves one and the
                // requested banner waits. The second end brings it up without another call to
                // ShowBannerAD.
                AdsMaster.BeginBannerSuppression();
                AdsMaster.ShowBannerAD(BannerAdPoss.Bottom, BannedAdPopupTypes.LoadingScene);
                game.Run(AdsMaster.EndBannerSuppression).Wait(1).DoesNotSee("Ad");
                game.Run(AdsMaster.EndBannerSuppression).Wait(1).Sees("Ad");

                AdsMaster.HideStartBannerAD();
                MyDB.SETDATA(DBKeys.NoAds_PurchasedKey, 1);
                AdsMaster.ShowBannerAD(BannerAdPoss.Bottom, BannedAdPopupTypes.LoadingScene);
                game.Wait(1).DoesNotSee("Ad");
            }
        );

    /// <summary>
    /// Stops 1.5 seconds after the tap on Next and doesn't wait for the map, so an ad that covers
    /// the way there is still up when the caller looks. Callers that play on use AwaitMap first.
    /// </summary>
    private static void WinAndLeave(HeadlessGame game) =>
        game.OpenLevel(9, change: TwelveDishes).Win().Wait(8).Tap("Next").Wait(1.5);

    /// <summary>How many service exceptions were thrown while the script ran, whether or not they were caught.</summary>
    private static int ServiceExceptionsThrownIn(Action script)
    {
        var thrown = 0;
        // The event is raised at the throw, before a catch block is looked for, and for the whole
        // application domain, so service exceptions on other threads count as well.
        AppDomain.CurrentDomain.FirstChanceException += Count;
        try
        {
            script();
        }
        finally
        {
            // Runs even when an assertion in the script fails; a handler left behind would go on
            // counting throws from later tests.
            AppDomain.CurrentDomain.FirstChanceException -= Count;
        }
        return thrown;

        void Count(object? sender, FirstChanceExceptionEventArgs thrownOne) =>
            thrown += thrownOne.Exception is ServiceException ? 1 : 0;
    }
}
