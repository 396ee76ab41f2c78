namespace Brisketvale.Tests;

public class BannerTests
{
    [Fact]
    public void Banners_cover_no_control() =>
        InGame(
            Saves.AtLevel(7).With(DBKeys.GameTotalCoins, 0).WithEveryAd(),
            game =>
            {
                void Check(string where) =>
                    Assert.Equal($"{where}: ", $"{where}: " + string.Join(", ", game.ControlsUnderBanners()));

                game.Until(() => AdCard.IsUp, seconds: 15).Wait(6).Click("CloseAd").ToTitle();
                game.PressPlay().SettleOnMap().Until(() => Phone.Platform.Ads.Banner is not null, seconds: 30);
                Check("map");
                game.Tap("Lives").Wait(1);
                Check("lives");
                game.Escape().Wait(1).Tap("PlayLevel").Wait(0.6);
                Check("start panel");
                game.Tap("Play").Until(() => Scenes.ActiveName == "Gameplay").Wait(0.2);
                Check("intro");
                // The intro card takes it away once the target has been shown.
                game.Arrived().UntilPlaying();
                Assert.Null(Phone.Platform.Ads.Banner);
            }
        );
}
