/*
 * Checks the room that banners and native ads take: they cover no control from the title to a
 * level's intro, a margin shrinks content until no ads is owned, and a collapsible banner appears
 * for testers only. The first test walks one game through the screens in order, each step relying
 * on the screen the last one left. The others spawn their own nodes and change the ad or purchase
 * state around them.
 */
namespace Brisketvale.Tests;

public class BannerTests
{
    [Fact]
    public void Banners_and_the_native_ad_cover_no_control() =>
        InGame(
            Saves.AtLevel(7).With(DBKeys.GameTotalCoins, 0).WithEveryAd(),
            game =>
            {
                // Lists the controls found, so a failure names both the screen and what was
                // covered.
                void Check(string where) =>
                    Assert.True(
                        game.ControlsUnderBanners() is [],
                        where + ": " + string.Join(", ", game.ControlsUnderBanners())
                    );

                game.Until(() => AdCard.IsUp, seconds: 15).Wait(6).Click("CloseAd").ToTitle();
                Assert.True(AdsMaster.IsNativeAdShowing());
                Check("title");
                // Without a banner up the map check would pass and prove nothing, so this waits
                // for one first.
                game.PressPlay().SettleOnMap().Until(() => Phone.Platform.Ads.Banner is not null, seconds: 30);
                Check("map");
                game.Tap("Lives").Wait(1);
                Check("lives");
                game.Escape().Wait(1).OpenUpgrades(7);
                Check("upgrades");
                game.Escape().Wait(2).Tap("PlayLevel").Wait(0.6);
                Check("start panel");
                // The check has to come this early, since the banner is gone once play begins.
                game.Tap("Play").Until(() => Scenes.ActiveName == "Gameplay").Wait(0.2);
                Check("intro");
                // The intro card takes it away once the target has been shown.
                game.Arrived().UntilPlaying();
                Assert.Null(Phone.Platform.Ads.Banner);
            }
        );

    [Fact]
    public void A_margin_makes_room_for_the_banner_until_no_ads_is_bought() =>
        InGame(
            Saves.Bare,
            game =>
            {
                var display = new BannerAdDisplay();
                var panel = new Node(
                    "Panel",
                    new Canvas(),
                    new Node("Content", new BannerAdMarginSpace(), new Node("Wants", display))
                )
                    .Spawn()
                    .Children[0];
                game.Wait(0.1);
                // The lower anchor rises to 0.09 and the content scales to 0.9, which keeps the
                // lowest 9 percent of the height clear.
                Assert.Equal(
                    (new Vector2(0, 0.09f), Vector2.One, 0.9f),
                    (panel.AnchorMin, panel.AnchorMax, panel.Scale.X)
                );
                MyDB.SETDATA(DBKeys.NoAds_PurchasedKey, 1);
                // No time passes between this call and the check, so the margin must be undone
                // within the callback.
                GameDelegates.Raise_InAppPurchasedCallback();
                Assert.Equal((Vector2.Zero, Vector2.One, 1f), (panel.AnchorMin, panel.AnchorMax, panel.Scale.X));
            }
        );

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Only_test_units_have_a_collapsible_banner(bool isTester, bool isShown) =>
        InGame(
            (isTester ? Saves.Bare.AsTester() : Saves.Bare).WithEveryAd(),
            game =>
            {
                game.Until(() => AdsMaster.IsAdInitDone(), seconds: 10);
                var view = new Node("Offer", new CollapsibleBanneradViews()).Spawn();
                game.Wait(1).Run(() => AdsMaster.ShowColBannerAD(BannerAdPoss.Top)).Wait(1);
                Assert.Equal(isShown, Phone.Platform.Ads.TopBanner is not null);
                view.Hide();
                Assert.Null(game.Wait(1).Get(() => Phone.Platform.Ads.TopBanner));
            }
        );
}
