/*
 * Checks what becomes of flower, cap and grocery tokens in a level: who carries them, what a win
 * stores and what a loss leaves behind. The tests start from an in-level save with a cap record
 * written in, open level 20, and then call the event helpers directly or let Solve serve the
 * customers. They read the outcome back from SPrefs, MyDB and ChefFortuneData. The tests that win
 * wait a few seconds before they read the stored counts.
 */
namespace Brisketvale.Tests;

public class LevelEventTests
{
    /// <summary>
    /// Repeats the level's own orders in a circle until there are six: with four orders the picks
    /// are 0, 1, 2, 3, 0, 1. They come from the level passed in, not from what TwelveDishes
    /// returns, and an empty list would fail on the modulo.
    /// </summary>
    private static LevelConfig SixOrders(LevelConfig level) =>
        EndingVerbs.TwelveDishes(level) with
        {
            orders = [.. Enumerable.Range(0, 6).Select(i => level.orders[i % level.orders.Count])],
        };

    // Six customers, and a target that the first of them meets: the level runs until the last has come.
    private static LevelConfig SixCustomers(LevelConfig level) =>
        level with
        {
            orders = [.. Enumerable.Range(0, 6).Select(i => level.orders[i % level.orders.Count])],
            levelTarget = LevelTarget.COINS,
            targetValue = 1,
            mainConstraint = MainConstraint.CUSTOMERS,
            constraintValue = 6,
            specialConstraint = SpecialConstraint.NO_CONSTRAINT,
        };

    [Fact]
    public void Customers_carry_one_flower_and_one_cap_at_most_never_the_last_and_a_win_keeps_what_they_brought() =>
        InGame(
            LevelEventVerbs.InLevel.With(() => new ChefFortuneData { CapCounter = 5 }.Save()),
            game =>
            {
                game.OpenLevel(20, change: SixOrders).Wait(1);
                var tokens = EventsIndexGeneratorOnCustomer.instance!;
                // These customers are made by hand so that the test can deal to six at once. The
                // index given to EventsSetup is the customer's place in line, and 5 is the last of
                // the six orders set up above.
                var customers = Enumerable.Range(0, 6).Select(_ => new CustomerMaster()).ToList();
                foreach (var (i, customer) in customers.Index())
                    tokens.EventsSetup(customer, i);
                Assert.Equal(1, customers.Count(customer => customer.IsFlowerEventOnCustomer));
                // The flower is certain but the cap is not, so zero caps pass as well as one.
                Assert.True(customers.Count(customer => customer.IsChefFortuneEventOnCustomer) <= 1);
                Assert.False(customers[5].IsFlowerEventOnCustomer || customers[5].IsChefFortuneEventOnCustomer);
                Assert.All(
                    customers.Where(customer =>
                        !customer.IsFlowerEventOnCustomer && !customer.IsChefFortuneEventOnCustomer
                    ),
                    customer =>
                        Assert.True(customer.IsGrossaryEventOnCustomer && customer.GrossaryEventIndex is >= 0 and < 5)
                );
                FlowerEventHelper.instance!.FlowerCustomerServed();
                ChefFortuneEventHelper.instance!.ChefFortuneCustomerServed();
                GrossaryEventHelper.instance!.IncreaseFoodItemCounter((int)FoodType.Egg);
                game.Win().Wait(3);
                // One flower from none, six caps from the saved five plus one, and one egg, which
                // is stored under GrossaryFood3.
                Assert.Equal(
                    (1, 6, 1),
                    (
                        SPrefs.GetInt(FlowerEvent.TotalFlowersInDB),
                        ChefFortuneData.Load()!.CapCounter,
                        MyDB.GetIntData("GrossaryFood3")
                    )
                );
            }
        );

    [Fact]
    public void Customers_served_by_taps_bring_home_their_flower_cap_or_food_with_a_win() =>
        InGame(
            LevelEventVerbs.InLevel.With(() => new ChefFortuneData { CapCounter = 5 }.Save()),
            game =>
            {
                var (isWon, report) = game.Solve(20, 1, SixCustomers);
                Assert.True(isWon, report);
                var served = CharacterSpawner.instance!.TotaleCustomerServedInGame;
                game.Wait(3);
                var flowers = SPrefs.GetInt(FlowerEvent.TotalFlowersInDB);
                var caps = ChefFortuneData.Load()!.CapCounter - 5;
                // Foods are stored under the numbers 1 to 5, so the sum counts whichever kinds the
                // customers happened to bring.
                var foods = Enumerable.Range(1, 5).Sum(food => MyDB.GetIntData($"GrossaryFood{food}"));
                // Every customer carries exactly one token, one of the six a flower, so each brought one home.
                Assert.Equal((6, 1), (served, flowers));
                Assert.InRange(caps, 0, 1);
                // With one flower fixed, the other five are one cap and four foods, or no cap and
                // five foods.
                Assert.Equal(6, flowers + caps + foods);
            }
        );

    [Fact]
    public void A_lost_level_keeps_nothing_but_the_foods_still_fly_on_the_map() =>
        InGame(
            LevelEventVerbs.InLevel.With(() => new ChefFortuneData { CapCounter = 5 }.Save()),
            game =>
            {
                game.OpenLevel(20).Wait(1);
                // The raw text is kept, not just the cap count, so a loss that rewrote the record
                // in some other way would fail too.
                var saved = SPrefs.GetString(DBKeys.ChefFortuneData);
                FlowerEventHelper.instance!.FlowerCustomerServed();
                ChefFortuneEventHelper.instance!.ChefFortuneCustomerServed();
                GrossaryEventHelper.instance!.IncreaseFoodItemCounter((int)FoodType.Milk);
                game.Lose();
                Assert.Equal(
                    (0, saved, 0),
                    (
                        SPrefs.GetInt(FlowerEvent.TotalFlowersInDB),
                        SPrefs.GetString(DBKeys.ChefFortuneData),
                        MyDB.GetIntData("GrossaryFood5")
                    )
                );
                // The food was not stored, yet its flag outlives the lost level until the map uses
                // it up below.
                Assert.True(GrossaryPlayAreaCollect.IsCollectedFood5);
                // The food's ticket is in the air while the map comes in.
                game.Tap("Continue").Until(() => RewardSpriteController.instance?.TotalCollectedRewards > 0, 30);
                Assert.False(GrossaryPlayAreaCollect.IsCollectedFood5);
                Assert.Equal(0, MyDB.GetIntData("GrossaryFood5"));
            }
        );

    [Fact]
    public void An_unreadable_cap_record_counts_as_none() =>
        InGame(
            LevelEventVerbs.InLevel.With(() => SPrefs.SetString(DBKeys.ChefFortuneData, "{not json")),
            game =>
            {
                game.OpenLevel(20).Wait(1);
                ChefFortuneEventHelper.instance!.ChefFortuneCustomerServed();
                game.Win().Wait(2);
                // The broken text gives way to a record that counts from 0, and the win adds the
                // one cap served.
                Assert.Equal(1, ChefFortuneData.Load()!.CapCounter);
            }
        );
}
