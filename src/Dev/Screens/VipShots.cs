namespace Brisketvale.Dev;

/// <summary>The VIP offer: its popup, its info panel and its map button.</summary>
public sealed class VipShots : IShots
{
    public IEnumerable<Shot> Shots =>
        [
            new("vip-popup", Saves.OnMap(12), game => game.SettleOnMap().Tap("VIPOfferButton").Wait(1.5)),
            new(
                "vip-popup-weekly",
                Saves.OnMap(12),
                game => game.SettleOnMap().Tap("VIPOfferButton").Wait(1.5).Tap("SideWeekly").Wait(1.5)
            ),
            new(
                "vip-popup-bought",
                Saves.OnMap(12),
                game =>
                    game.SettleOnMap()
                        .Tap("VIPOfferButton")
                        .Wait(1.5)
                        .BuyVipOffer(VipOfferType.Monthly)
                        .SettleOnMap()
                        .Run(() => VIPOfferNewPopupController.instance!.OpenPopup())
                        .Wait(1.5)
            ),
            new("vip-map-button", Saves.OnMap(12), game => game.SettleOnMap()),
            // While an offer runs, the button counts down beside a clock.
            new(
                "vip-map-button-running",
                Saves.OnMap(12),
                game =>
                    game.SettleOnMap().Tap("VIPOfferButton").Wait(1.5).BuyVipOffer(VipOfferType.Monthly).SettleOnMap()
            ),
            new(
                "vip-info",
                Saves.OnMap(12).AsTester(),
                game => game.SettleOnMap().UnlockTesterPanel().Click("VIP info").Wait(1)
            ),
            new(
                "vip-hint",
                Saves.OnMap(12),
                game => game.SettleOnMap().Tap("VIPOfferButton").Wait(1.5).Tap("InfoButtonClick").Wait(1)
            ),
        ];
}
