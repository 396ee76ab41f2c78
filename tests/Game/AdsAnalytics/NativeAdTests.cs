/*
 * Follows the native ad through loading, showing, replacement and failure, and checks how it takes
 * turns with the bottom banner. OpenView spawns a node with NativeAdViews; hiding or showing that
 * node puts the ad away or brings it back. Tests change the state of the network's line, then
 * compare the game's NativeAdState with what the network has on screen.
 */
namespace Brisketvale.Tests;

public class NativeAdTests
{
    private static LocalAdNetwork Network => Phone.Platform.Ads;
    private static AdsProvider Provider => AdsProvider.Instance!;

    private static Node OpenView() => new Node("Offer", new NativeAdViews()).Spawn();

    [Fact]
    public void Native_views_show_the_ad_hold_the_banner_back_and_a_finished_film_is_replaced_in_place() =>
        InGame(
            Saves.Bare.WithEveryAd(),
            game =>
            {
                game.Until(() => AdsMaster.NativeAdState == NativeOverlayAdState.Loaded, seconds: 10);
                // The ad is loaded but no view is open yet, so nothing may be on screen.
                Assert.Null(Network.Native);
                AdsMaster.ShowBannerAD(BannerAdPoss.Bottom, BannedAdPopupTypes.Initial);
                game.Until(() => Network.Banner is not null);

                var first = OpenView();
                game.Wait(1).Sees("Fresh food, served fast!");
                Assert.True(AdsMaster.IsNativeAdShowing() && Network.Banner is null);
                var shown = Network.Native;
                // An ad must be up at each of the 36 one-second looks, yet by the end it is
                // another object, so the replacement leaves no gap that these looks can see.
                for (var tick = 0; tick < 36; tick++)
                    Assert.NotNull(game.Wait(1).Get(() => Network.Native));
                Assert.NotSame(shown, Network.Native);

                var second = OpenView();
                // The second view is open before the first is hidden, so the banner stays back
                // until both are gone.
                first.Hide();
                game.Wait(1);
                Assert.Null(Network.Banner);
                second.Hide();
                game.Wait(1);
                Assert.Equal((false, true), (AdsMaster.IsNativeAdShowing(), Network.Banner is not null));
                first.Show();
                // A view is open again, but offline there must be no native ad even when one is
                // asked for directly.
                game.Wait(1).Online(false).Run(Provider.ShowNativeAd);
                Assert.Null(game.Wait(1).Get(() => Network.Native));
            }
        );

    [Fact]
    public void Four_failed_loads_wait_a_minute_for_an_idle_player_and_a_late_answer_is_dropped() =>
        InGame(
            Saves.Bare.WithEveryAd().Before(() => Phone.Platform.Ads.Line.State = ServiceState.Failing),
            game =>
            {
                game.Until(() => AdsMaster.NativeAdState == NativeOverlayAdState.Failed, seconds: 20).Wait(2);
                Assert.Equal(NativeOverlayAdState.Failed, AdsMaster.NativeAdState);
                Network.Line.State = ServiceState.Working;
                // Right after the failures neither a plain load nor an idle one starts anything,
                // and a minute's wait alone doesn't either. Once it has passed, the idle load is
                // accepted.
                AdsMaster.LoadNativeAd(true, BannerAdPoss.CenterLeft);
                Assert.False(AdsMaster.UserIdleLoadNativeAd(true, BannerAdPoss.CenterLeft));
                game.Wait(61);
                Assert.Equal(NativeOverlayAdState.Failed, AdsMaster.NativeAdState);

                Network.Line.State = ServiceState.Stalled;
                Assert.True(AdsMaster.UserIdleLoadNativeAd(true, BannerAdPoss.CenterLeft));
                // The ad is destroyed while its stalled load is still pending. The answer that
                // comes when the line works again must leave the state Unloaded and the screen
                // empty.
                Provider.DestroyNativeAd();
                Network.Line.State = ServiceState.Working;
                game.Wait(2);
                Assert.Equal((NativeOverlayAdState.Unloaded, null), (AdsMaster.NativeAdState, Network.Native));
                Assert.True(AdsMaster.UserIdleLoadNativeAd(true, BannerAdPoss.CenterLeft));
                game.Until(() => AdsMaster.IsNativeAdShowing());
            }
        );
}
