/*
 * Checks the topping rules, plate holders, busy pans and hints of trucks 17 and 18. The tests
 * write a plate down as one line of text through Account, holding its name, its state and a row of
 * five food marks, and compare a list of such lines collected step by step. Local helpers named
 * After use a topping and then describe the plate it should have reached. Taps counts sounds in
 * the shared Phone.Heard list, so the list is cleared before a refusal is measured.
 */
using static Brisketvale.Tests.KitchenRig;

namespace Brisketvale.Tests;

public class TrucksSeventeenAndEighteenTests
{
    /// <summary>
    /// Five marks are needed because these plates show up to five foods; "5 ToppingFour 1---5", for
    /// example, has the first and fifth visible. The class name in the call is required, since a
    /// plain Account would find this method, which has no marks parameter.
    /// </summary>
    private static string Account(Animator plate) => KitchenRig.Account(plate, marks: 5);

    [Fact]
    public void Tokyos_egg_plates_take_three_toppings_and_refuse_beans_on_rice_and_rice_on_beans() =>
        InGame(
            Saves.Bare,
            game =>
            {
                game.OpenKitchen(17, upgradeLevel: 2);
                // The plates are named for the food they will get. Dishes are cooked in the order
                // 5, 4, 2 and fill the plates from the first one on.
                var (beans, rice, sausage) = (Line.Plates[0], Line.Plates[1], Line.Plates[2]);
                List<string> refusals = [];
                void Refused(string topping)
                {
                    // ToList takes the snapshot now. Without it the query would run again after
                    // the press and compare the plates with themselves.
                    var before = Line.Plates.Select(Account).ToList();
                    Phone.Heard.Clear();
                    game.Use(topping);
                    Assert.Equal(before, Line.Plates.Select(Account));
                    // The tap count is kept as text and checked once at the end, where all four
                    // refusals must end in " 1".
                    refusals.Add($"{topping} {Taps}");
                }

                game.Cook("5");
                Refused("item-rice");
                game.Cook("4");
                Refused("item-beans");
                Assert.Equal(["5 ToppingFour 1---5", "4 ToppingThree 1--4-"], [Account(beans), Account(rice)]);

                string After(string topping, Animator plate) => Account(game.Use(topping).Get(() => plate));
                // Sausage and avocado both fit the beans plate and the rice plate, and go to the
                // earlier one. When the beans plate is complete, the next sausage lands on the
                // rice plate.
                List<string> steps = [After("item-sausage", beans), After("item-avocado", beans)];
                steps.Add(After("item-sausage", rice));
                // By now the beans plate is full and the other has rice and sausage, so neither a
                // second rice nor beans can be placed anywhere.
                Refused("item-rice");
                Refused("item-beans");
                steps.Add(After("item-avocado", rice));
                // The beans plate goes from 5 to 8 to 12 and the rice plate from 4 to 7 to 11.
                // Marks 4 and 5 stand for rice and beans, and never appear together.
                Assert.Equal(
                    [
                        "8 ToppingOneAddFour 12--5",
                        "12 ToppingTwoFinal 123-5",
                        "7 ToppingOneAddTwo 12-4-",
                        "11 ToppingTwoFinal 1234-",
                    ],
                    steps
                );

                game.Cook("2");
                steps = [Account(sausage), After("item-rice", sausage), After("item-avocado", sausage)];
                // Sausage first and rice second reaches the same 7 and 11 as the rice plate did,
                // but through ToppingThreeAddOne instead of ToppingOneAddTwo. The name tells the
                // dish, and the state also tells the order.
                Assert.Equal(["2 ToppingOne 12---", "7 ToppingThreeAddOne 12-4-", "11 ToppingTwoFinal 1234-"], steps);
                Assert.Equal(
                    ["food/beans", "food/egg-fried", "food/cocktail-sausages", "food/avocado"],
                    FoodOn(beans.Node)
                );
                Assert.All(refusals, refusal => Assert.EndsWith(" 1", refusal));
            }
        );

    [Fact]
    public void Tokyos_plate_holders_fill_bento_boxes_from_the_later_ready_plate_and_a_busy_pan_starts_nothing() =>
        InGame(
            KitchenVerbs.OwnerOf(17),
            game =>
            {
                game.OpenShift(17, isUpgraded: true, ["13"]).UntilCustomers(1);
                var bento = GroupOf<PlateGroup>("Bento");
                var pretzels = GroupOf<PlateGroup>("Pretzels");
                game.Use("PretzelFryer");
                game.Until(
                    () => pretzels.Plates.All(plate => plate.IsIn(KitchenStates.ItemInPlate)),
                    what: "three pretzels"
                );
                var holder = pretzels.Plates[0].Node;
                game.Press(holder).Press(holder);
                // Two presses on the first plate empty the third and the second, because the
                // holder gives from the last ready plate backwards.
                Assert.Equal(["ItemInPlate", "Idle", "Idle"], pretzels.Plates.Select(plate => plate.State));
                Assert.Equal(
                    ["13 RawItemOnPlate 1----", "13 RawItemOnPlate 1----"],
                    bento.Plates.Take(2).Select(Account)
                );
                // Broccoli and the first onigiri complete the first box as 16, so the second
                // onigiri goes to the next box and makes it 14.
                game.Use("item-broccoli").Use("item-onigiri").Use("item-onigiri");
                Assert.Equal(["16 ToppingOneFinal 123--", "14 ToppingOne 12---"], bento.Plates.Take(2).Select(Account));
                Assert.Equal(
                    ["food/pretzel", "food/onigiri", "food/broccoli"],
                    FoodOn(bento.Plates[0].Node).Where(food => !food.Contains("bento-box"))
                );

                // Sends off the remaining pretzel before the fryer is run again.
                game.Press(holder);
                game.Click("PretzelFryer1");
                game.Until(
                    () => pretzels.Plates.All(plate => plate.IsIn(KitchenStates.ItemInPlate)),
                    what: "pretzels again"
                );
                Phone.Heard.Clear();
                game.Press(holder);
                // This press must move nothing: all three pretzels stay put, and neither a tap nor
                // the pick sound is heard.
                Assert.All(pretzels.Plates, plate => Assert.True(plate.IsIn(KitchenStates.ItemInPlate)));
                Assert.Equal(0, Taps);
                Assert.DoesNotContain(nameof(AudioClipType.Pick1), Phone.Heard);

                var pan = Scenes.Find("MeatPan")!;
                game.Press(pan).Wait(0.5);
                Phone.Heard.Clear();
                // Pressed half a second later, the pan is still at work. It sounds three taps, and
                // the single timer shows that no second piece was started.
                game.Press(pan);
                Assert.Equal(3, Taps);
                Assert.Single(GroupOf<PlateGroup>("Beef").Node.AllBelow<CookTimerScript>());

                // One egg per pan fills the whole line, which makes the next egg the one that has
                // to be refused.
                foreach (var _ in Line.Fryers)
                    game.Use("item-egg");
                Phone.Heard.Clear();
                // Timers is read again after the press, so the earlier count has to be kept in
                // order to show that no new egg started cooking.
                var timers = Timers;
                game.Use("item-egg");
                Assert.Equal((1, timers), (Taps, Timers));
            }
        );

    [Fact]
    public void Naples_puts_spinach_on_a_bare_pizza_as_on_any_later_one_and_tops_shrimp_in_one_order() =>
        InGame(
            Saves.Bare,
            game =>
            {
                game.OpenKitchen(18, upgradeLevel: 2);
                var pizza = GroupOf<PlateGroup>("Pizza").Plates;
                string After(string topping, Animator plate) => Account(game.Use(topping).Get(() => plate));
                game.Cook("1");
                game.Cook("1");
                List<string> steps =
                [
                    After("item-tomato-sauce", pizza[0]),
                    After("item-spinach", pizza[0]),
                    After("item-olives", pizza[0]),
                    After("item-olives", pizza[1]),
                    After("item-tomato-sauce", pizza[1]),
                ];
                // The third pizza is added before the last two spinach steps, so the first of them
                // has a choice between a topped and a bare pizza. It completes the earlier one,
                // and the next goes on the bare one.
                game.Cook("1");
                steps.Add(After("item-spinach", pizza[1]));
                steps.Add(After("item-spinach", pizza[2]));
                // Two orders lead to dish 8. The first goes 1, 2, 6, 8 with olives last and ends
                // in ToppingTwoFinal1; the second goes 1, 3, 5, 8 with spinach last and ends in
                // ToppingThreeFinal1.
                Assert.Equal(
                    [
                        "2 ToppingOne 12---",
                        "6 ToppingThreeAddOne 12-4-",
                        "8 ToppingTwoFinal1 1234-",
                        "3 ToppingTwo 1-3--",
                        "5 ToppingOneAddTwo 123--",
                        "8 ToppingThreeFinal1 1234-",
                        "4 ToppingThree 1--4-",
                    ],
                    steps
                );
                Assert.Equal(["food/pizza-baked", "food/spinach"], FoodOn(pizza[2].Node));
                Assert.Equal(MoveToDestinationItem.SetServingState.WithPlate, pizza[2].Servable!.ServingState);

                var shrimp = GroupOf<PlateGroup>("Shrimp").Plates[0];
                game.Cook("9");
                Phone.Heard.Clear();
                // List elements are evaluated in order, so the taps are read after the refused
                // asparagus and before the lemon sauce. Asparagus is accepted only on top of the
                // sauce.
                steps = [After("item-asparagus", shrimp), $"{Taps}", After("item-lemon-sauce", shrimp)];
                // Clearing here keeps the earlier refusal out of the second count, so that the
                // repeated lemon sauce is seen to sound one tap of its own.
                Phone.Heard.Clear();
                steps.AddRange([After("item-lemon-sauce", shrimp), $"{Taps}", After("item-asparagus", shrimp)]);
                Assert.Equal(
                    [
                        "9 RawItemOnPlate 1----",
                        "1",
                        "10 ToppingOne 12---",
                        "10 ToppingOne 12---",
                        "1",
                        "11 ToppingTwoFinal 123--",
                    ],
                    steps
                );
            }
        );

    [Fact]
    public void Naples_doughnuts_take_three_toppings_in_any_order_and_none_twice() =>
        InGame(
            Saves.Bare,
            game =>
            {
                game.OpenKitchen(18, upgradeLevel: 1);
                var (first, second) = (
                    GroupOf<PlateGroup>("Donuts").Plates[0],
                    GroupOf<PlateGroup>("Donuts").Plates[1]
                );
                string After(string topping, Animator plate) => Account(game.Use(topping).Get(() => plate));
                // Doughnuts need no cooking, so toppings go on at once. The third topping
                // completes the first doughnut, and the sprinkles after it therefore start the
                // second.
                List<string> steps =
                [
                    After("item-sugar-icing", first),
                    After("item-pistachio-glaze", first),
                    After("item-strawberry-sprinkles", first),
                    After("item-strawberry-sprinkles", second),
                    After("item-pistachio-glaze", second),
                ];
                Phone.Heard.Clear();
                steps.AddRange([After("item-strawberry-sprinkles", second), $"{Taps}"]);
                // Icing, glaze and sprinkles show marks 3, 2 and 4, while the doughnut itself
                // shows none. The first doughnut runs 13, 15, 18, and the repeated sprinkles leave
                // the second at 16 with one tap.
                Assert.Equal(
                    [
                        "13 ToppingTwo --3--",
                        "15 ToppingOneAddOne -23--",
                        "18 ToppingThreeFinal -234-",
                        "14 ToppingThree ---4-",
                        "16 ToppingOneAddTwo -2-4-",
                        "16 ToppingOneAddTwo -2-4-",
                        "1",
                    ],
                    steps
                );
                Assert.Equal(
                    ["food/doughnut", "food/pistachio-glaze", "food/strawberry-sprinkles"],
                    FoodOn(second.Node)
                );
            }
        );

    [Theory]
    [InlineData(17)]
    [InlineData(18)]
    public void The_hint_leads_the_bot_to_every_dish(int truck) =>
        InGame(
            KitchenVerbs.OwnerOf(truck),
            game =>
            {
                // Each dish code is wrapped in an array of its own, so there is one order per dish
                // and the number of customers served can be compared with the number of dishes.
                var dishes = KitchenDefinition.Load(truck).Dishes.Select(dish => new[] { dish.Code }).ToArray();
                game.OpenShift(truck, isUpgraded: false, dishes);
                AutoPlayModule.IsAutoPlayRunning = true;
                AutoPlayLevel.instance!.StartAutoPlay();
                // The time allowed grows with the menu, at 60 seconds a dish. If the bot gets
                // stuck on one dish, the wait runs out and the test fails.
                game.Until(
                    () => LevelVerbs.Level.totalCustomerServed == dishes.Length,
                    seconds: 60 * dishes.Length,
                    what: "every customer served"
                );
            }
        );

    [Fact]
    public void Tokyos_steps_that_no_station_takes_follow_the_plates_animator_and_its_bounce_holds_a_second() =>
        InGame(
            Saves.Bare,
            game =>
            {
                game.OpenKitchen(17);
                var sausages = Scenes.Find("SausageTopping")!.Require<Truck17ClickScript>();
                var plate = game.Cook("1").Require<Animator>();
                Phone.Heard.Clear();
                Assert.True(sausages.AddThirdPhaseTopping());
                // The animator needs a frame to reach ToppingThree. The second call then finds no
                // plate in a fitting state and returns false.
                game.Frames(1);
                Assert.False(sausages.AddThirdPhaseTopping());
                // The name and the animator have moved on, but PlateState is still RawItemOnPlate,
                // because this step follows the animator and leaves the other record untouched.
                Assert.Equal(
                    ("2", "ToppingThree", KitchenStates.RawItemOnPlate),
                    (plate.Node.Name, plate.State, plate.Servable!.platting.PlateState)
                );
                Assert.Equal((2, 1), (Taps, Phone.Heard.Count(sound => sound == nameof(AudioClipType.ExtraItemAdd))));

                sausages.meatPlate();
                game.Wait(0.5);
                // The second call comes at 0.5 seconds, during the bounce, and must not restart
                // it. At 1.1 seconds after the first call IsAnimated is false, although just 0.6
                // seconds have passed since the second.
                sausages.meatPlate();
                Assert.True(sausages.IsAnimated);
                game.Wait(0.6);
                Assert.False(sausages.IsAnimated);
            }
        );
}
