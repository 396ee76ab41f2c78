namespace Brisketvale.Tests;

public class BannerTests
{
    private static LocalAdNetwork Network => Phone.Platform.Ads;

    [Fact]
    public void Banners_and_the_native_ad_cover_no_control() =>
        InGame(
            Saves.AtLevel(7).With(DBKeys.GameTotalCoins, 0).WithEveryAd(),
            game =>
            {
                void Check(string where) =>
                    Assert.True(
                        game.ControlsUnderBanners() is [],
                        where + ": " + string.Join(", ", game.ControlsUnderBanners())
                    );

                game.Until(() => AdCard.IsUp, seconds: 15).Wait(6).Click("CloseAd").ToTitle();
                Assert.True(AdsMaster.IsNativeAdShowing());
                Check("title");
                game.PressPlay().SettleOnMap().Until(() => Phone.Platform.Ads.Banner is not null, seconds: 30);
                Check("map");
                game.Tap("Lives").Wait(1);
                Check("lives");
                game.Escape().Wait(1).OpenUpgrades(7);
                Check("upgrades");
                game.Escape().Wait(2).Tap("PlayLevel").Wait(0.6);
                Check("start panel");
                game.Tap("Play").Until(() => Scenes.ActiveName == "Gameplay").Wait(0.2);
                Check("intro");
                // The intro card takes it away once the target has been shown.
                game.Arrived().UntilPlaying();
                Assert.Null(Phone.Platform.Ads.Banner);
            }
        );

    [Fact]
    public void Popups_ask_for_the_banners_they_carry_and_give_them_up_on_closing() =>
        InGame(
            LevelVerbs.Before(10).With(DBKeys.CandyBoosterStorage, 3).WithEveryAd().AsTester(),
            game =>
            {
                game.Until(() => AdsMaster.IsAdInitDone(), seconds: 10)
                    .OpenLevel(10, 1, EndingVerbs.TwelveDishes)
                    .Wait(6);
                Check(game, "playing", hasBanner: false);
                game.Tap("pause").Until(() => Network.Banner is not null);
                Check(game, "pause", hasBanner: true);
                game.Tap("Resume").Wait(1);
                Check(game, "resumed", hasBanner: false);
                game.RunOutOfTime();
                Check(game, "extra chance", hasBanner: false);
                game.Tap("Close").Until(() => Network.TopBanner is not null);
                Check(game, "failed", hasBanner: false, hasTopBanner: true);
                game.Tap("Continue").Until(() => Scenes.ActiveName == "LevelScene").SettleOnMap();
                Check(game, "map", hasBanner: true);
                game.Tap("Lives").Wait(1);
                Check(game, "lives", hasBanner: true);
                game.Escape().Wait(1).Tap("CandyButton").Wait(2).Sees("Candy Store");
                Check(game, "candy store", hasBanner: true);
                game.Escape().Wait(1).Tap("PlayLevel").Wait(1);
                var room = Scenes.Find("ClearOfBanner")!;
                Assert.Equal(
                    (new Vector2(0, 0.09f), Vector2.One, 0.9f),
                    (room.AnchorMin, room.AnchorMax, room.Scale.X)
                );
                Check(game, "start panel", hasBanner: true);
                game.Escape()
                    .Wait(1)
                    .Run(() =>
                        RewardSpriteController.instance!.GenerateSpecifieRewardsList(
                            RewardBoxType.Common,
                            [new(RewardType.Coin, 250)],
                            true,
                            null,
                            true,
                            "Box"
                        )
                    )
                    .Wait(2)
                    .Tap("Tap to open")
                    .Wait(3)
                    .Sees("Claim x2");
                Check(game, "reward box", hasBanner: true);
                game.Tap("Claim")
                    .Wait(3)
                    .DoesNotSee("Claim x2")
                    .Run(() => NewTruckGiftSpawner.instance!.OpenGiftsPanel(null))
                    .Wait(1);
                game.Tap("Open").Wait(3).Sees("Claim x2");
                Check(game, "truck gift", hasBanner: true);
            },
            game =>
            {
                game.Until(() => AdsMaster.IsAdInitDone(), seconds: 10)
                    .OpenLevel(10, 1, EndingVerbs.TwelveDishes)
                    .Win()
                    .Wait(7)
                    .Sees("Next");
                Check(game, "level complete");
            }
        );

    private static void Check(HeadlessGame game, string where, bool? hasBanner = null, bool hasTopBanner = false) =>
        Assert.Equal(
            (where, hasBanner ?? Network.Banner is not null, hasTopBanner, ""),
            (
                where,
                Network.Banner is not null,
                Network.TopBanner is not null,
                string.Join(", ", game.ControlsUnderBanners())
            )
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
                Assert.Equal(
                    (new Vector2(0, 0.09f), Vector2.One, 0.9f),
                    (panel.AnchorMin, panel.AnchorMax, panel.Scale.X)
                );
                MyDB.SETDATA(DBKeys.NoAds_PurchasedKey, 1);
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
