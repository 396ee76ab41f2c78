/*
 * Covers the kitchens of trucks 15 and 16, the lint rules for kitchens and menus, and the turning
 * of fans. The kitchen tests compare three things after a press: the plate's Account, the state of
 * the machine's holders and the number of taps sounded. TapsOf and MachinePress take those counts
 * around a single press, so one test can string many presses together without clearing the sounds.
 * A longer test follows the hint hand alone until all dishes of a truck are served, and the lint
 * tests build faulty data and check which faults are named.
 */
using static Brisketvale.Game.Kitchen.KitchenStates;
using static Brisketvale.Tests.KitchenRig;

namespace Brisketvale.Tests;

public class TrucksFifteenAndSixteenTests
{
    /// <summary>
    /// In these tests this is the state of Miami's grilled chicken while it still lacks rice,
    /// whatever the name suggests.
    /// </summary>
    private const string ShrimpOnPlate = "ShrimpOnPlate";

    /// <summary>A plate's name, its noted assembly state and which of its food marks two to four show.</summary>
    private static string Account(Animator plate) =>
        $"{plate.Node.Name} {plate.Servable!.platting.PlateState} "
        + string.Concat(Enumerable.Range(2, 3).Select(mark => plate.Food(mark)!.Active ? mark.ToString() : "-"));

    [Fact]
    public void Santa_fes_empty_plate_holder_is_a_wrong_tap_and_a_full_one_gives_its_sausage_to_plain_beans_alone() =>
        OnShift(
            15,
            game =>
            {
                var (beans, roaster) = (GroupOf<NonAutoItemScript>("Beans"), GroupOf<AutoMachine>("Roaster"));
                var plate = beans.Plates[0];
                game.Use("item-pinto-beans").Use("BeanPot");
                // Each refusal is kept as the taps it sounded and the beans' name afterwards, so a
                // press that taps and still changes the plate would fail.
                List<(int Taps, string Beans)> refusals = [];
                // Both presses come too early: the holder has no sausage yet, and the avocado
                // needs a sausage on the beans first.
                foreach (
                    var press in new Action[]
                    {
                        () => game.Press(roaster.Plates[0].Node),
                        () => game.Use("item-avocado"),
                    }
                )
                {
                    // Taps is a running count, so it is read before the press and subtracted after
                    // it.
                    var taps = Taps;
                    press();
                    refusals.Add((Taps - taps, plate.Node.Name));
                }
                Assert.Equal([(1, "1"), (1, "1")], refusals);

                game.Use("SausageRoaster");
                Assert.Equal([ItemInPlate, ItemInPlate, ItemInPlate], States(roaster));
                game.Press(roaster.Plates[0].Node);
                // The trailing "2--" means that mark 2 shows and marks 3 and 4 do not. The sausage
                // has moved from the holder to the beans.
                Assert.Equal("2 ToppingOne 2--", Account(plate));
                Assert.Equal([Idle, ItemInPlate, ItemInPlate], States(roaster));
                // The same avocado that plain beans refused is taken now that the sausage is on,
                // and it completes the dish.
                game.Use("item-avocado");
                Assert.Equal("3 ToppingTwoFinal 23-", Account(plate));
                Assert.Equal(["food/pinto-beans", "food/sausage-link", "food/avocado-slices"], FoodOn(plate.Node));

                // No plain beans are left: the holder keeps its sausage.
                Assert.Equal(1, TapsOf(() => game.Press(roaster.Plates[1].Node)));
                Assert.Equal((ItemInPlate, "3"), (roaster.Plates[1].State, plate.Node.Name));
            }
        );

    [Fact]
    public void Santa_fes_tamale_takes_soy_chorizo_or_mayo_and_then_an_egg_and_refuses_the_rest_with_a_tap() =>
        OnShift(
            15,
            game =>
            {
                var plate = GroupOf<NonAutoItemScript>("Tamales").Plates[0];
                game.Use("item-tamale").Use("Griddle");
                // The toppings are pressed one after another while the array is built. In each
                // string the press runs before Account, so the account shows the plate after that
                // press.
                string[] steps =
                [
                    .. new[] { "item-egg", "item-mayo", "item-soy-chorizo", "item-egg", "item-egg" }.Select(topping =>
                        $"{TapsOf(() => game.Use(topping))} {Account(plate)}"
                    ),
                ];
                // The egg is refused on a plain tamale, mayo turns "4" into "6", and soy chorizo
                // is then refused. The next egg finishes dish 8, and one more egg only sounds a
                // tap.
                Assert.Equal(
                    [
                        "1 4 RawItemOnPlate ---",
                        "0 6 ToppingTwo -3-",
                        "1 6 ToppingTwo -3-",
                        "0 8 ToppingThreeFinal -34",
                        "1 8 ToppingThreeFinal -34",
                    ],
                    steps
                );
                Assert.Equal(["food/tamale-steamed", "food/mayo-drizzle", "food/fried-egg"], FoodOn(plate.Node));
            }
        );

    [Fact]
    public void Santa_fes_stand_takes_its_three_toppings_in_any_order_on_the_first_plate_that_fits() =>
        OnShift(
            15,
            ["15"],
            game =>
            {
                var plates = GroupOf<OnlyToppingScript>("Sweets").Plates;
                List<string> steps = [];
                // Each topping is paired with the plate it should land on. The fifth tap joins the
                // chocolate on plate 1, and the sixth has to open plate 2 because plate 1 already
                // has chocolate.
                foreach (
                    var (topping, plate) in new[]
                    {
                        ("item-sopaipilla", 0),
                        ("item-cheese", 0),
                        ("item-chocolate", 0),
                        ("item-chocolate", 1),
                        ("item-sopaipilla", 1),
                        ("item-chocolate", 2),
                        ("item-chocolate", 2),
                        ("item-cheese", 1),
                    }
                )
                    steps.Add($"{TapsOf(() => game.Use(topping))} {Account(plates[plate])} {plates[plate].State}");
                // The seventh tap finds no plate without chocolate and sounds two taps. Plates 0
                // and 1 both end as dish 15 but in different states, "ToppingThreeFinal" and
                // "ToppingTwoFinal", because their toppings came in different orders.
                Assert.Equal(
                    [
                        "0 9 ToppingOne 2-- ToppingOne",
                        "0 10 ToppingTwoAddOne 23- ToppingTwo",
                        "0 15 ToppingThreeFinal 234 ToppingThree",
                        "0 13 ToppingThree --4 ToppingThree",
                        "0 11 ToppingOneAddTwo 2-4 ToppingOne",
                        "0 13 ToppingThree --4 ToppingThree",
                        "2 13 ToppingThree --4 ToppingThree",
                        "0 15 ToppingTwoFinal 234 ToppingTwo",
                    ],
                    steps
                );
                Assert.Equal(["food/sopaipilla", "food/cheese", "food/chocolate-sauce"], FoodOn(plates[1].Node));

                // With the first plate served, cheese goes there and not to the chocolate that waits for it.
                game.UntilCustomers(1).Serve(plates[0].Node).Wait(0.6).Use("item-cheese");
                // The freed first plate becomes "12", and the chocolate on the third stays "13",
                // so an earlier empty plate wins over a later match.
                Assert.Equal(["12", "15", "13"], plates.Select(plate => plate.Node.Name));

                // Without sopaipillas, cheese and chocolate are served as themselves, and chocolate goes over cheese.
                Assert.Equal(["food/cheese-wedge"], FoodOn(plates[0].Node));
                Assert.Equal(["food/chocolate-squares"], FoodOn(plates[2].Node));
                // The third plate already has chocolate, so this one goes to the cheese. It is
                // drawn with a different picture there than when it lies alone.
                game.Use("item-chocolate");
                Assert.Equal("14", plates[0].Node.Name);
                Assert.Equal(["food/cheese-wedge", "food/chocolate-on-cheese"], FoodOn(plates[0].Node));
            }
        );

    [Fact]
    public void Santa_fes_roaster_starts_only_when_idle_with_an_empty_holder_and_its_storages_always_tap_twice() =>
        OnShift(
            15,
            game =>
            {
                var roaster = GroupOf<AutoMachine>("Roaster");
                // The first press starts the roaster. The second meets it at work and must leave
                // the count at one timer.
                List<(int Taps, int Timers)> presses = [MachinePress(game, roaster), MachinePress(game, roaster)];
                game.Until(() => roaster.Plates.All(plate => plate.IsIn(ItemInPlate)), what: "full holders");
                presses.Add(MachinePress(game, roaster));
                // Taps are 2 in all three cases, so only the timer count tells a start from a
                // refusal. With full holders it is 0.
                Assert.Equal([(2, 1), (2, 1), (2, 0)], presses);

                // One click more than the griddle has room for: the fourth sounds the same two
                // taps but adds no timer, as the count of 3 below shows.
                int[] storage =
                [
                    .. Enumerable.Range(0, 4).Select(_ => TapsOf(() => game.Click("TamelasStorage").Frames(1))),
                ];
                Assert.Equal([2, 2, 2, 2], storage);
                Assert.Equal(3, GroupOf<NonAutoItemScript>("Tamales").Node.AllBelow<CookTimerScript>().Count());
            }
        );

    [Fact]
    public void Miamis_chicken_refuses_cucumber_until_the_cookers_first_full_plate_adds_rice() =>
        OnShift(
            16,
            game =>
            {
                var (chicken, rice) = (GroupOf<NonAutoItemScript>("Chicken"), GroupOf<AutoMachine>("Rice"));
                var plate = chicken.Plates[0];
                game.Use("item-chicken").Use("ChickenGrill");
                // Grilled chicken arrives as "5" with none of marks 2 to 4 showing, and it cannot
                // be served yet.
                Assert.Equal("5 ShrimpOnPlate ---", Account(plate));
                Assert.Equal(ShrimpOnPlate, plate.State);
                Assert.Equal(MoveToDestinationItem.SetServingState.NoPlate, plate.Servable!.ServingState);
                // Cucumber does not fit before the rice, so the press sounds two taps and the
                // chicken stays "5".
                Assert.Equal(2, TapsOf(() => game.Use("item-cucumber")));
                Assert.Equal("5", plate.Node.Name);

                game.Use("RiceCooker");
                Phone.Heard.Clear();
                // The third rice plate is pressed, but the first full one is emptied. Which plate
                // the player touches does not decide which rice is used.
                game.Press(rice.Plates[2].Node);
                Assert.Equal([Idle, ItemInPlate, ItemInPlate], States(rice));
                // Rice moves the chicken from "5" to "6" and into the raw state, from which the
                // cucumber and then the soy sauce are accepted.
                Assert.Equal(("6 RawItemOnPlate 2--", RawItemOnPlate), (Account(plate), plate.State));
                Assert.Contains(nameof(AudioClipType.ExtraItemAdd), Phone.Heard);

                // No chicken waits for rice: the press does nothing.
                Phone.Heard.Clear();
                game.Press(rice.Plates[1].Node);
                Assert.Equal([Idle, ItemInPlate, ItemInPlate], States(rice));
                Assert.Empty(Phone.Heard);

                game.Use("item-cucumber");
                Assert.Equal("7 ToppingOne 23-", Account(plate));
                game.Use("item-soy-sauce");
                Assert.Equal("9 ToppingTwoFinal 234", Account(plate));
                // Rice is listed before the chicken although it was added later, so the order
                // follows the layers on the plate and not the taps.
                Assert.Equal(
                    ["food/yellow-rice", "food/chicken-grilled", "food/cucumber", "food/soy-sauce"],
                    FoodOn(plate.Node)
                );
            }
        );

    [Fact]
    public void Miamis_pie_takes_chocolate_then_strawberries_and_its_full_or_busy_oven_and_full_grill_only_tap() =>
        OnShift(
            16,
            game =>
            {
                var (pies, fish) = (GroupOf<AutoMachine>("Pies"), GroupOf<NonAutoItemScript>("Fish"));
                // Idle, then busy, then full: every press taps twice, and only the first starts the oven.
                List<(int Taps, int Timers)> presses = [MachinePress(game, pies), MachinePress(game, pies)];
                game.Use("PieOven");
                var pie = pies.Plates[0];
                game.Use("item-chocolate");
                // Chocolate comes first but fills mark 3. The strawberries then fill mark 2 and
                // finish dish 13.
                Assert.Equal(("12 ToppingTwo -3-", ToppingTwo), (Account(pie), pie.State));
                game.Use("item-strawberries");
                Assert.Equal(("13 ToppingOneFinal 23-", ToppingOne), (Account(pie), pie.State));
                // Recorded only now, when the oven's plates are full, and so the third entry
                // expects no timer.
                presses.Add(MachinePress(game, pies));
                Assert.Equal([(2, 1), (2, 1), (2, 0)], presses);

                int[] storage =
                [
                    .. Enumerable.Range(0, 4).Select(_ => TapsOf(() => game.Click("FishStorage").Frames(1))),
                ];
                // This storage answers with one tap per click, where the tamale storage of truck
                // 15 gives two. The fourth click again adds no timer.
                Assert.Equal([1, 1, 1, 1], storage);
                Assert.Equal(3, fish.Node.AllBelow<CookTimerScript>().Count());
            }
        );

    [Theory]
    [InlineData(15, false)]
    [InlineData(15, true)]
    [InlineData(16, false)]
    public void Following_the_idle_hand_serves_every_dish(int truck, bool isUpgraded) =>
        InGame(
            KitchenVerbs.OwnerOf(truck),
            game =>
            {
                // One order per dish of the kitchen, each holding a single code, so the number of
                // orders is also the number of dishes to serve.
                string[][] orders = [.. KitchenDefinition.Load(truck).Dishes.Select(dish => new[] { dish.Code })];
                game.OpenShift(truck, isUpgraded, orders).UntilCustomers(1);
                LevelVerbs.Level.NoBurnBooster = true;
                var hand = GameplayHintIndicator.instance!.hintHandObject;
                // The loop ends when all dishes are served. The tap counter serves only to stop a
                // hand that leads nowhere.
                for (var taps = 0; LevelVerbs.Level.totalDishServed < orders.Length; taps++)
                {
                    // Eight taps per dish are allowed: with 10 orders, the test fails if dishes
                    // are still missing after 80 taps.
                    Assert.True(taps < orders.Length * 8, $"{LevelVerbs.Level.totalDishServed} dishes served");
                    // The hand can be hidden for a while, so the test waits up to 30 seconds for
                    // it, then turns its world position into a screen point and clicks there.
                    game.Until(() => hand.Active, seconds: 30).ClickAt(Screen.FromWorld(hand.Position)).Wait(1);
                }
            }
        );

    [Fact]
    public void The_lint_names_items_that_the_upgrade_screen_has_no_room_for() =>
        InGame(
            Saves.Bare,
            _ =>
            {
                var kitchen = KitchenDefinition.Load(16);
                var items = ItemTable.Of(kitchen);
                // The unchanged table must be free of these faults first, or the ones found below
                // would prove nothing.
                Assert.DoesNotContain(KitchenLint.Faults(kitchen, items), fault => fault.Contains("upgrade screen"));
                // Row 4 is just past the last allowed row. The loop below starts at index 1 so
                // that this item keeps it.
                items[0] = items[0] with { Row = 4 };
                for (var index = 1; index < items.Count; index++)
                    items[index] = items[index] with { Row = 2 };
                // The second fault needs more than 8 items in row 2, so the kitchen must have at
                // least 10 items in its table for this test to hold.
                Assert.Equal(
                    [
                        "item-fish: the upgrade screen has rows 1 to 3 only",
                        $"row 2 of the upgrade screen holds {items.Count - 1} items, and 8 fit",
                    ],
                    KitchenLint.Faults(kitchen, items).Where(fault => fault.Contains("upgrade screen"))
                );
            }
        );

    [Fact]
    public void The_lint_lets_a_timed_level_ask_for_more_than_one_round_of_its_orders() =>
        InGame(
            Saves.Bare,
            _ =>
            {
                // Builds the same level for either limit: one order of dish 1 against a target of
                // 17 coins. Any difference in the result comes from the limit alone.
                string[] Faults(MainConstraint limit) =>
                    [
                        .. MenuLint.FaultsOf(
                            new LevelConfig
                            {
                                GlobleLevel = 3,
                                levelTarget = LevelTarget.COINS,
                                targetValue = 17,
                                mainConstraint = limit,
                                orders = [new(new OrderItem(1))],
                            },
                            KitchenDefinition.Load(1),
                            ItemTable.Load(1)
                        ),
                    ];
                // Limited by customers, the single order cannot be repeated and the target gives
                // one fault. Limited by time, it gives none.
                Assert.Equal((1, 0), (Faults(MainConstraint.CUSTOMERS).Length, Faults(MainConstraint.TIME).Length));
            }
        );

    [Fact]
    public void A_fan_turns_by_its_angles_in_every_frame_and_miamis_blades_turn_so() =>
        InGame(
            Saves.Bare,
            game =>
            {
                var fan = new Node("Fan", new FanAnimation { rot = new(0, 60, 5) }).Spawn();
                // The fan runs a few frames before it is first measured, so the check compares two
                // moments of a turn under way.
                game.Frames(4);
                var (turns, scale) = (fan.Rotation, fan.Scale.X);
                game.Frames(3);
                // Three frames at 5 degrees each make 15, compared to three decimals.
                Assert.Equal(15, fan.Rotation - turns, 3);
                // The turn of 60 about the vertical axis shows as a change of width, while the
                // height stays at 1.
                Assert.NotEqual(scale, fan.Scale.X);
                Assert.Equal(1, fan.Scale.Y, 3);

                var blades = game.OpenKitchen(16)
                    .Get(() => Food_Container_For_Hint.instance!.Node.Below<FanAnimation>()!);
                Assert.Equal(new Vector3(0, 0, 9), blades.rot);
                turns = blades.Node.Rotation;
                game.Frames(2);
                // Two frames at the 9 degrees read above make 18.
                Assert.Equal(18, blades.Node.Rotation - turns, 3);
            }
        );

    /// <summary>The taps that a press on a machine sounds, and the cook timers that it has then.</summary>
    private static (int Taps, int Timers) MachinePress(HeadlessGame game, AutoMachine machine) =>
        (TapsOf(() => game.Press(machine.Machine).Frames(1)), machine.Node.AllBelow<CookTimerScript>().Count());

    /// <summary>How often a press sounds the tap: a refusal once as the wrong tap, or twice with a tap of its own.</summary>
    private static int TapsOf(Action press)
    {
        // Taking the difference leaves out sounds from before the press. Frames that run inside
        // the action are part of it, so their taps count too.
        var before = Taps;
        press();
        return Taps - before;
    }
}
