namespace Brisketvale.Dev;

/// <summary>The ad card and the overlays around it.</summary>
public sealed class AdShots : IShots
{
    public IEnumerable<Shot> Shots =>
        [
            Card("ad-countdown", after: 2.2),
            Card("ad-watched", after: 6),
            new("ad-banner", Saves.OnMap(7).WithEveryAd(), game => ShowBanner(game.SettleOnMap())),
            new("ad-bubble", Saves.AtLevel(7).OnEmptyScene().WithBubbles(), game => game.UntilBubble()),
            new(
                "ad-loading",
                Saves.OnMap(7),
                game => game.SettleOnMap().Run(() => AdsMaster.instance.OnAdLoadingScreen(AdsMaster.AdLoading)).Wait(1)
            ),
        ];

    private static void ShowBanner(HeadlessGame game) =>
        game.Wait(6).Run(() => AdsMaster.ShowBannerAD(BannerAdPoss.Bottom, BannedAdPopupTypes.Initial)).Wait(1);

    private static Shot Card(string name, double after) =>
        new(
            name,
            Saves.OnMap(7).With(DBKeys.LifeStorage, 2),
            game => game.SettleOnMap().UntilAdIsReady().Tap("Lives").Tap("Free").Wait(after)
        );
}
