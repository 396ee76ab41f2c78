/*
 * Tests buying kitchen upgrades, from the price quote to the effect on the level. The tests buy
 * through the upgrade screen or the start panel, or call an item's UpgradeItem directly, then
 * compare the coin and diamond balances and the stored upgrade levels. Others check when Play
 * leads to the upgrades first, which level the screen then starts, and how the cards are scaled.
 * UpgradeController.instance is read after the game has reached the screen that uses it.
 */
namespace Brisketvale.Tests;

public class UpgradeTests
{
    private static UpgradeController Upgrades => UpgradeController.instance!;
    private static (int, int) Purse => (MyDB.GetRewardData(RewardType.Coin), MyDB.GetRewardData(RewardType.Diamond));

    /// <summary>
    /// The missing coins are divided by twenty and rounded down, with one diamond as the least: 1
    /// missing costs 1, 39 cost 1, 40 cost 2 and 900 cost 45. The coins paid are whatever is owned,
    /// up to the cost.
    /// </summary>
    [Theory]
    [InlineData(130, 130, 130, 0)]
    [InlineData(130, 129, 129, 1)]
    [InlineData(130, 91, 91, 1)]
    [InlineData(130, 90, 90, 2)]
    [InlineData(900, 0, 0, 45)]
    public void Missing_coins_cost_a_diamond_for_every_twenty(int cost, int owned, int coins, int diamonds) =>
        Assert.Equal(new(cost, coins, diamonds), UpgradeQuote.For(cost, owned));

    [Fact]
    public void An_upgrade_made_up_with_a_diamond_is_kept_and_changes_the_kitchen() =>
        InGame(
            Saves.OnMap(6).With(DBKeys.GameTotalCoins, 100),
            game =>
            {
                game.OpenUpgrades(6)
                    .Tap("item-pickles")
                    .Tap("Buy")
                    .UntilSees("Not enough coins")
                    .Wait(1)
                    .Click("Upgrade", times: 2)
                    .Wait(2);
                // The 100 coins all go and one of the 50 diamonds covers the rest. The second
                // click on Upgrade must not take another.
                Assert.Equal((0, 49), Purse);
            },
            game =>
            {
                game.ToLevel(6);
                Assert.Equal(6, Scenes.All<Item>().First(item => item.FoodID == "item-pickles").Coins);
            }
        );

    [Fact]
    public void Nothing_is_spent_when_either_balance_has_run_short() =>
        InGame(
            Saves.OnMap(6).With(DBKeys.GameTotalCoins, 60).With(DBKeys.GameTotalDiamonds, 2),
            game =>
            {
                game.OpenUpgrades(6).Tap("item-pickles").Tap("Buy").Tap("Upgrade").UntilSees("Not enough diamonds");
                // These calls go past the screen and its popups, so the refusal has to come from
                // the item itself. The 150 asked for the grill is more than the 60 coins held.
                Upgrades.GetUpgradeItemData("Grill")!.UpgradeItem(150, 0);
                Upgrades.GetUpgradeItemData("item-fries")!.UpgradeItem(1, 0);
                Assert.Equal((60, 2), Purse);
                Assert.All(Upgrades.upgradeData!.upgradesInfo.Values, level => Assert.Equal(0, level));
            }
        );

    /// <summary>
    /// An essential upgrade costs 150 here, so one coin less sends Play straight into the level.
    /// </summary>
    [Theory]
    [InlineData(149, false)]
    [InlineData(150, true)]
    public void Play_leads_to_the_upgrades_when_an_essential_one_is_affordable(int coins, bool upgradesFirst) =>
        InGame(
            Saves.OnMap(4).With(DBKeys.GameTotalCoins, coins),
            game =>
            {
                game.SettleOnMap().OpenStartPanel(4).Wait(1).Tap("Play").Arrived();
                Assert.Equal(upgradesFirst ? "LevelScene" : "Gameplay", Scenes.ActiveName);
                if (!upgradesFirst)
                    return;
                // Escape is answered with a request to wait while an item is still upgrading, so
                // the test lets that finish before it buys.
                game.Sees("Essential").Escape().UntilSees("Item is Upgrading Please wait!", 1).Wait(3);
                foreach (var essential in new[] { "Grill", "Plates", "item-sausage" })
                {
                    // The essential item moves on after a purchase, so the order of the list
                    // matters. The coins are set to 500 in each round so that price does not
                    // decide the outcome.
                    Assert.Equal(essential, Upgrades.CurrentessintialItemId);
                    MyDB.SETDATA(DBKeys.GameTotalCoins, 500);
                    game.Tap(essential).Tap("Buy").Wait(3);
                }
                game.Tap("LevelButton").Arrived();
                // The life is taken once on entering the level, 5 to 4; the detour through the
                // upgrades costs none.
                Assert.Equal(("Gameplay", 4), (Scenes.ActiveName, MyDB.GetIntData(DBKeys.LifeStorage)));
            }
        );

    [Fact]
    public void The_start_panel_sells_the_recommended_item_then_offers_the_next() =>
        InGame(
            Saves.OnMap(3),
            game =>
            {
                game.SettleOnMap()
                    .OpenStartPanel(3)
                    .Wait(1)
                    .Sees("Sausage")
                    .Click("Buy", times: 2)
                    .Wait(4)
                    .DoesNotSee("Sausage")
                    .Sees("Recommended");
                // Two clicks buy one item, and the 50 diamonds are untouched because the coins
                // were enough.
                Assert.Equal((700, 50), Purse);
            }
        );

    [Fact]
    public void The_upgrade_screen_plays_the_level_whose_start_panel_led_to_it_not_the_maps_choice() =>
        InGame(
            // The map's own choice is level 5, the first that still holds a key.
            Saves.OnMap(7).WithStars(5, 1),
            game =>
            {
                game.OpenUpgrades(7).Sees("Level 7").Tap("LevelButton").Arrived();
                Assert.Equal(
                    (7, 1),
                    (AlwaysAliveScript.instance.ThiscurrentLevel, AlwaysAliveScript.instance.SubLevel)
                );
            }
        );

    // The map loads the cards of each truck that it turns to, in the frame that drops those of the truck before.
    [Fact]
    public void After_the_map_turns_to_another_truck_its_cards_are_as_large_as_their_own_rows_let_them() =>
        InGame(
            Saves.OnMap(35),
            game =>
            {
                game.SettleOnMap().Click("PreviousTruck").Wait(0.5).Click("NextTruck").Wait(0.5).OpenUpgrades(35);
                var cards = UpgradeController.instance!.upgradeItemHandlerList;
                // The cards shrink to fit the longest row: up to CardsInRow they keep scale 1, and
                // a row of twice that many would give 0.5. Cards of another truck counted in by
                // mistake would give a different scale.
                var longest = cards.GroupBy(card => card.itemMaster.Row).Max(row => row.Count());
                Assert.Equal(
                    Math.Min(1, (float)UpgradeController.CardsInRow / longest),
                    cards[0].Node.Parent!.Parent!.Scale.X
                );
            }
        );
}
