/*
 * Plays levels in a headless game and checks what customers, coins, boosters and the intro card
 * do. All tests but the pricing one hand InGame a save and a script. Many scripts call Open, which
 * shapes the level's config through Ordering, waits for the customers and returns them. The script
 * then cooks, serves and lets game time pass before it reads the outcome from the static Level
 * state, from Desk or from the screen. That state belongs to the level now open, so a level must
 * be opened before it is read.
 */
using static Brisketvale.Dev.LevelVerbs;

namespace Brisketvale.Tests;

public class RunningLevelTests
{
    /// <summary>
    /// Looked up anew on each use, since a script may open a second level in the same game and a
    /// kept reference could then belong to the first.
    /// </summary>
    private static CustomerFoodServeHandle Desk => CustomerFoodServeHandle.instance!;

    /// <summary>
    /// The three middle bands fit a nine-tenths share: 25, 15 and 5 give 22.5, 13.5 and 4.5, which
    /// go to the even neighbours 22, 14 and 4. The pair 0.56 and 0.55 pins the edge of full pay,
    /// with 0.55 already on the lower side.
    /// </summary>
    [Fact]
    public void Prices_fall_with_patience_and_halves_round_to_even()
    {
        (float Patience, int Price, int Pays)[] cases =
        [
            (0.56f, 25, 25),
            (0.55f, 25, 22),
            (0.3f, 15, 14),
            (0.3f, 5, 4),
            (0.15f, 3, 2),
            (0, 1, 1),
        ];
        Assert.All(cases, each => Assert.Equal(each.Pays, CustomerFoodServeHandle.GetCoins(each.Patience, each.Price)));
    }

    /// <summary>
    /// With 20 seconds of patience the bar changes at 9 and 17 seconds, where 0.55 and 0.15 of it
    /// are left, the same edges the prices use. At 20.1 seconds the customer of level 5 still
    /// waits, and the one of level 6 has gone.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void Patience_drains_through_yellow_and_red_and_only_later_customers_leave(int level, bool stays) =>
        InGame(
            Before(level),
            game =>
            {
                var customer = Open(game, level, "1", config => config with { customerWaitTime = 20 }).Single();
                // Joins the alphas of the first three bars, so "010" means that the second alone
                // is shown. A bar caught halfway through a fade would print a fraction and fail
                // the comparison.
                string Bar() =>
                    string.Concat(
                        customer.GreenFiller.Node.Parent!.Children.Take(3).Select(bar => bar.Require<Image>().Alpha)
                    );
                // The waits add up: the bar is read at 8.9, 9.1, 16.9, 17.1 and 19.9 seconds, just
                // before and just after each change.
                foreach (
                    var (seconds, bar) in new[] { (8.9, "100"), (0.2, "010"), (7.8, "010"), (0.2, "001"), (2.8, "001") }
                )
                {
                    game.Wait(seconds);
                    Assert.Equal((bar, true), (Bar(), customer.IsWaiting));
                }
                game.Wait(0.2);
                Assert.Equal(stays, customer.IsWaiting);
                // Comes after the check of IsWaiting because this lookup also serves the dish, as
                // the chain test relies on. At level 5 a customer whose patience has run out can
                // still be served.
                Assert.Equal(stays, Desk.FindItemWhoNeedsIT("1") is not null);
            }
        );

    [Fact]
    public void The_least_patient_customer_gets_the_dish_and_pays_less_plus_a_tip() =>
        InGame(
            Before(7),
            game =>
            {
                var customers = Open(game, 7, "2 2");
                // Cooked before the patience is set, so that time spent at the stove cannot move
                // the two values.
                var plate = game.Cook("2");
                (customers[0].MyFillAmount, customers[1].MyFillAmount) = (0.7f, 0.3f);
                // Read before the serve, while the slot still waits. The price of 13 at a patience
                // of 0.3 pays 11.7, rounded to 12, and the tip adds 1.
                var price = customers[1].WaitingSlots.Single().TotalCoins;
                game.Serve(plate).Wait(2.5);
                Assert.Equal((13, true, 12 + 1), (price, customers[0].IsWaiting, Level.AchievedTargetValue));
                Assert.Equal((1, 1), (Level.totalDishServed, Level.totalCustomerServed));
            }
        );

    /// <summary>
    /// The gaps of 2.9 seconds keep the chain alive up to its third step, which pays 10, and the
    /// next two pay 15 each. The sixth and seventh add nothing, nor does the eighth after its pause
    /// of 3.1 seconds.
    /// </summary>
    [Fact]
    public void A_chain_of_serves_pays_from_its_third_step_and_dies_after_three_seconds() =>
        InGame(
            Before(7),
            game =>
            {
                // Nine dishes are ordered for eight serves, so there is a taker for each call.
                Open(game, 7, "1+1+1 1+1+1 1+1+1");
                var paid = new List<int>();
                foreach (var pause in new[] { 0, 2.9, 2.9, 0, 0, 0, 0, 3.1 })
                {
                    game.Wait(pause);
                    Desk.FindItemWhoNeedsIT("1");
                    // The sum of the earlier entries is the total before this step, so what is
                    // added is this step's gain alone.
                    paid.Add(Level.AchievedTargetValue - paid.Sum());
                }
                Assert.Equal([0, 0, 10, 15, 15, 0, 0, 0], paid);
            }
        );

    [Fact]
    public void A_timed_level_warns_once_at_ten_and_keeps_customers_coming() =>
        InGame(
            Before(5),
            game =>
            {
                // The change runs on top of Ordering, which had set a limit of two customers, and
                // turns it into a limit of 30 seconds.
                game.OpenLevel(
                    5,
                    change: config =>
                        Ordering(config, "1 2") with
                        {
                            mainConstraint = MainConstraint.TIME,
                            constraintValue = 30,
                        }
                );
                game.Wait(20.5)
                    .Sees("11")
                    .DoesNotSee("Hurry Up")
                    .Wait(1)
                    .Sees("10")
                    .Sees("Hurry Up")
                    .Heard(AudioClipType.SingleTimer);
                // The first wait of 1.5 seconds lets the warning leave the screen. From there to
                // zero it must not come back, and the shop must not read as closed while time is
                // left.
                for (game.Wait(1.5); Level.mainconstraintvalue > 0; game.Wait(0.5))
                    game.DoesNotSee("Hurry Up").DoesNotSee("Closed");
                // Two orders were given, so four customers at the end mean that the list was used
                // again.
                Assert.Equal(4, Customers.Count);
            }
        );

    /// <summary>
    /// Three orders for five customers come round as 1, 2, 3, 1, 2. The level is played twice in
    /// one game, with another target each time, so anything left over from the first round would
    /// upset the second.
    /// </summary>
    [Fact]
    public void Orders_repeat_until_the_last_customer_and_a_second_level_plays_as_well() =>
        InGame(
            Before(7),
            game =>
            {
                foreach (var target in new[] { LevelTarget.DISHES, LevelTarget.LIKES })
                {
                    game.OpenLevel(
                        7,
                        change: config =>
                            Ordering(config, "1 2 3") with
                            {
                                levelTarget = target,
                                targetValue = 5,
                                constraintValue = 5,
                                initialCustomerSpawns = 0,
                                nextCustomerTime = 8,
                            }
                    );
                    var orders = "";
                    for (var i = 1; i <= 5; i++)
                    {
                        var dish = $"{game.UntilCustomers(1).Get(() => Customers[0].myOrder.orderItems[0].reciepeID)}";
                        // The fifth customer is the last, so "Closed" shows as soon as that one
                        // stands there, while "Last One" shows after the fourth has been served.
                        Assert.Equal(i == 5, Sight.Shows("Closed"));
                        game.CookAndServe(dish).Wait(1);
                        Assert.Equal(i == 4, Sight.Shows("Last One"));
                        orders += dish;
                    }
                    Assert.Equal("12312", orders);
                    game.UntilSees("5/5", 1.5).Heard(AudioClipType.TOP_PANEL_SPARKLE);
                }
            }
        );

    /// <summary>
    /// The first level has its one dish already served, so the booster finds nothing to do and the
    /// stock stays at 3. In the second, dish 1 is on its way and the booster takes dish 2; using it
    /// again after 0.55 seconds costs nothing, which leaves 2.
    /// </summary>
    [Theory]
    [InlineData(RewardType.InstaServe)]
    [InlineData(RewardType.MagicBooster)]
    public void A_serving_booster_skips_what_is_already_on_its_way_and_counts_everything_once(RewardType booster) =>
        InGame(
            Before(9),
            game =>
            {
                Action use =
                    booster == RewardType.InstaServe
                        ? () => Desk.InstaServeBooster()
                        : () => Desk.FindAllActiveCustomersForMagicBooster();
                Open(game, 9, "1");
                game.Serve(game.Cook("1"));
                use();
                Assert.Equal(3, MyDB.GetRewardData(booster));

                // The limit of two leaves another customer due, and the 100 seconds keep that one
                // away while the first is served.
                Open(
                    game,
                    9,
                    "1+2",
                    config => config with { constraintValue = 2, nextCustomerTime = 100, initialCustomerSpawns = 0 }
                );
                game.Serve(game.Cook("1"));
                use();
                game.Wait(0.55);
                use();
                game.Wait(3);
                // The dishes pay 10 and 13, and InstaServe brings a tip of 1 on top, which
                // MagicBooster does not.
                Assert.Equal(
                    (2, 10 + 13 + (booster == RewardType.InstaServe ? 1 : 0)),
                    (MyDB.GetRewardData(booster), Level.AchievedTargetValue)
                );
                Assert.Equal((2, 1), (Level.totalDishServed, Level.totalCustomerServed));
            }
        );

    /// <summary>
    /// The first candy lifts the customer at 0.2 to 1 and takes the stock from 3 to 2. The second
    /// call then finds nobody in need and must leave the stock alone.
    /// </summary>
    [Fact]
    public void Candy_refills_the_neediest_and_is_not_wasted_on_the_content() =>
        InGame(
            Before(9).With(DBKeys.CandyBoosterStorage, 3),
            game =>
            {
                var customers = Open(game, 9, "1 1");
                // An exact 1 is expected after two seconds, which leaves no room for draining
                // patience, so it is held still by this flag.
                customers.ForEach(customer => customer.IsInTutorial = true);
                (customers[0].MyFillAmount, customers[1].MyFillAmount) = (1, 0.2f);
                Desk.FindCustomerWithLowestFillRateForCandy();
                Desk.FindCustomerWithLowestFillRateForCandy();
                game.Wait(2);
                Assert.Equal((1, 2), (customers[1].MyFillAmount, MyDB.GetRewardData(RewardType.CandyBooster)));
            }
        );

    [Fact]
    public void The_intro_card_holds_the_kitchen_and_welcomes_to_a_truck_once() =>
        InGame(
            Before(11),
            game =>
            {
                const string Welcome = "Wonderful now you are the new owner of the Los Angeles truck!";
                // Ten seconds do not send the welcome card away, and using the patty behind it
                // must start no cooking.
                game.LoadLevel(11).Wait(10).Sees(Welcome).Use("item-patty");
                Assert.False(Level.isGameStarted);
                Assert.Null(Scenes.Find<CookTimerScript>());
                game.UntilPlaying().Wait(1).Use("item-patty");
                Assert.NotNull(Scenes.Find<CookTimerScript>());
                Assert.Null(FoodHintCanvasScript.instance);

                // The second visit shows the plain goal card, which goes by itself within 2.5
                // seconds. The attempt counter reads 2, as both loads count.
                game.LoadLevel(11).Wait(0.5).DoesNotSee(Welcome).Sees($"Earn Coins: {Level.TargetValue}").Wait(2);
                Assert.Equal((true, 2), (Level.isGameStarted, SPrefs.GetInt("LevelAttempt_11_1")));
            }
        );

    [Fact]
    public void A_level_that_starts_without_its_card_still_opens_every_plate() =>
        InGame(
            Before(1),
            game =>
            {
                game.OpenLevel(1, 2).Wait(1);
                Assert.All(Scenes.All<MoveToDestinationItem>(), plate => Assert.True(plate.CanServe()));
            }
        );

    [Fact]
    public void An_idle_frame_allocates_nothing() =>
        InGame(
            Before(9),
            game =>
            {
                Open(game, 9, "1 2 3 4");
                // Lets the arrivals finish first, so that the frames measured are idle ones.
                game.Wait(5);
                // The median, as a periodic check or the runtime's own compiling may allocate now and then.
                var bytes = Enumerable
                    .Range(0, 101)
                    .Select(_ =>
                    {
                        // The counter covers this thread alone, so the frame has to run on it for
                        // its allocations to show. The Select is lazy: the 101 frames run when
                        // Order reads them below.
                        var before = GC.GetAllocatedBytesForCurrentThread();
                        Phone.Step();
                        return GC.GetAllocatedBytesForCurrentThread() - before;
                    });
                Assert.Equal(0, bytes.Order().ElementAt(50));
            }
        );

    /// <summary>Opens a coins level whose customers all come at once, and waits for them.</summary>
    private static List<CustomerMaster> Open(
        HeadlessGame game,
        int level,
        string orders,
        Func<LevelConfig, LevelConfig>? change = null
    )
    {
        // The caller's change comes after Ordering and so can override its values; without one the
        // config passes through as it is. The count of orders is read once OpenLevel has returned,
        // so it is the new level's. Keep to four orders, the number of customers that come at the
        // start.
        game.OpenLevel(level, change: config => (change ?? (same => same))(Ordering(config, orders)))
            .UntilCustomers(Level.MyLevel.orders.Count);
        return Customers;
    }

    /// <summary>
    /// A space parts customers and a plus parts the dishes of one order: "1+2 3" gives two
    /// customers, the first wanting 1 and 2, and a limit of 2. A doubled space leaves an empty
    /// piece, on which int.Parse throws. The target of 500 lies far above what these tests earn, so
    /// no level is won halfway, and at 100 seconds of patience a short wait costs little: 2.5
    /// seconds take 0.025.
    /// </summary>
    private static LevelConfig Ordering(LevelConfig config, string orders) =>
        config with
        {
            levelTarget = LevelTarget.COINS,
            targetValue = 500,
            mainConstraint = MainConstraint.CUSTOMERS,
            constraintValue = orders.Split(' ').Length,
            specialConstraint = SpecialConstraint.NO_CONSTRAINT,
            initialCustomerSpawns = 4,
            customerWaitTime = 100,
            orders =
            [
                .. orders
                    .Split(' ')
                    .Select(order => new Order([.. order.Split('+').Select(dish => new OrderItem(int.Parse(dish)))])),
            ],
        };
}
