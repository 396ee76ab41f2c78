namespace Brisketvale.Dev;

/// <summary>Taking what the VIP offer and the comeback rewards hand out. The verbs run inside the game.</summary>
public static class OfferVerbs
{
    extension(HeadlessGame game)
    {
        /// <summary>
        /// Opens the reward box that waits, if it is a closed one, and claims it; a box that offers no ad claims
        /// itself.
        /// </summary>
        public HeadlessGame ClaimBox()
        {
            game.Until(() => Sight.Shows("Tap to open") || Sight.Shows("Claim"));
            if (game.Get(() => Sight.Shows("Tap to open")))
                game.Tap("Tap to open");
            game.Until(() => Sight.Shows("Claim") || Scenes.Find<RedChestGifter>() is null);
            if (game.Get(() => Sight.Shows("Claim")))
                game.Wait(0.5).Tap("Claim");
            return game.Until(() => Scenes.Find<RedChestGifter>() is null).Wait(1);
        }

        /// <summary>Buys the VIP offer of <paramref name="type"/> from its popup, and claims what it pays.</summary>
        public HeadlessGame BuyVipOffer(VipOfferType type) =>
            game.Tap($"Side{type.ToString()}")
                .Wait(1)
                .Tap($"Buy{type.ToString()}")
                .ConfirmPurchase()
                .Wait(1)
                .ClaimBox();
    }
}
