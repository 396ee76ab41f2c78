/*
 * Lists shots of ads and of what surrounds them, each from a save at level 7. Card makes the two
 * shots of the ad card, and ShowBanner holds the steps of the banner; the others spell out their
 * steps in the list. Where an ad or a bubble comes in its own time, the steps wait for a condition
 * before the last short wait.
 */
namespace Brisketvale.Dev;

/// <summary>The ad card and the overlays around it.</summary>
public sealed class AdShots : IShots
{
    /// <summary>
    /// The native ad shots give their condition up to 15 seconds, as a fixed wait could take the
    /// picture before the ad is there.
    /// </summary>
    public IEnumerable<Shot> Shots =>
        [
            Card("ad-countdown", after: 2.2),
            Card("ad-watched", after: 6),
            new("ad-banner", Saves.OnMap(7).WithEveryAd(), game => ShowBanner(game.SettleOnMap())),
            new("ad-bubble", Saves.AtLevel(7).OnEmptyScene().WithBubbles(), game => game.UntilBubble()),
            new(
                "ad-bubble-reward",
                Saves.AtLevel(7).OnEmptyScene().WithBubbles(),
                game => game.UntilBubble().Click("Bubble").SitThroughAd().UntilSees("Bubble Ad Rewards!").Wait(1.5)
            ),
            new(
                "ad-native-title",
                Saves.AtLevel(7).WithEveryAd(),
                game => game.Until(() => AdsMaster.IsNativeAdShowing(), seconds: 15).Wait(1)
            ),
            new(
                "ad-native",
                Saves.OnMap(7).WithEveryAd(),
                game =>
                    game.SettleOnMap()
                        .Until(() => AdsMaster.IsNativeAdReady(), seconds: 15)
                        .Run(() => new Node("Offer", new NativeAdViews()).Spawn())
                        .Wait(1)
            ),
            new(
                "ad-loading",
                Saves.OnMap(7),
                game => game.SettleOnMap().Run(() => AdsMaster.instance.OnAdLoadingScreen(AdsMaster.AdLoading)).Wait(1)
            ),
        ];

    private static void ShowBanner(HeadlessGame game) =>
        game.Wait(6).Run(() => AdsMaster.ShowBannerAD(BannerAdPoss.Bottom, BannedAdPopupTypes.Initial)).Wait(1);

    /// <summary>
    /// Both cards take the same path from a save with 2 lives stored, and only the last wait tells
    /// them apart: 2.2 seconds stops in the countdown, 6 seconds shows the ad as watched. The ad
    /// has to be ready before Free is tapped.
    /// </summary>
    private static Shot Card(string name, double after) =>
        new(
            name,
            Saves.OnMap(7).With(DBKeys.LifeStorage, 2),
            game => game.SettleOnMap().UntilAdIsReady().Tap("Lives").Tap("Free").Wait(after)
        );
}
