/*
 * Opens the coin or diamond shortfall offer on the map, watches its ad and checks that the balance
 * grows by exactly the first reward the shop table lists for it.
 */
namespace Brisketvale.Tests;

public class ShortfallTests
{
    [Theory]
    [InlineData(RewardType.Coin, "ShortOnCoins", "Coins for FREE")]
    [InlineData(RewardType.Diamond, "ShortOnDiamonds", "Diamonds for Free")]
    public void A_short_on_offer_tells_its_amount_and_pays_it_for_an_ad(RewardType kind, string rewards, string says) =>
        InGame(
            Saves.OnMap(14),
            game =>
            {
                game.SettleOnMap();
                // Both values are read before the ad, so the check holds whatever the table pays
                // and whatever the save starts with.
                var (amount, before) = (ShopTables.ReadRewards(rewards)[0].Amount, MyDB.GetRewardData(kind));
                ShortfallOffer offer =
                    kind == RewardType.Coin ? ShortOnCoinsControlls.instance! : SortOnDiamondsPanel.instance!;
                offer.Open();
                game.Wait(1).Sees($"Watch a Recommended ad to get {amount} {says}");
                game.WatchAd("Free").Wait(3);
                Assert.Equal(before + amount, MyDB.GetRewardData(kind));
                game.Tap("Close").Wait(1).DoesNotSee(says);
            }
        );
}
