/*
 * Plays the kitchens of trucks 27 to 29 and checks which toppings a dish accepts, in what order,
 * and which of several plates receives them. Most checks compare an Account, a line made of the
 * plate's code, its animator state and five marks, where a digit is a layer that is present and a
 * dash one that is not. For example, "14 ToppingThree 12--5" is dish 14 with layers 1, 2 and 5. A
 * refused topping must leave that line unchanged, so tests often read it before and after a tap.
 */
using static Brisketvale.Tests.KitchenRig;

namespace Brisketvale.Tests;

public class TrucksTwentySevenToTwentyNineTests
{
    [Fact]
    public void Istanbuls_prawns_need_bread_and_its_sauce_needs_lemon() =>
        InGame(
            KitchenVerbs.OwnerOf(27),
            game =>
            {
                // Burning is off because the cooked prawns have to wait on the griller through a
                // refused press and until the bread is laid.
                game.OpenShiftWithoutBurning(27, isUpgraded: false, ["15"]);
                var wraps = GroupOf<NonAutoItemScript>("PrawnWraps");
                var (griller, plate) = (wraps.Fryers[0].Node, wraps.Plates[0]);
                game.Use("item-prawn").Until(() => wraps.IsWorkingOn(griller));
                Phone.Heard.Clear();
                // Without bread the griller only taps, the prawns stay on it, and the plate keeps
                // its empty name.
                game.Press(griller).Heard(AudioClipType.CommonTap);
                Assert.True(wraps.IsWorkingOn(griller));
                Assert.Equal("Plate1", plate.Node.Name);

                game.Use("item-bread");
                // Bread changes the state and the first mark but not the name, so a plate still
                // called Plate1 is not necessarily empty.
                Assert.Equal(("Plate1 BreadOnPlate 1----", "BreadOnPlate"), (Account(plate, 5), plate.State));
                Assert.Equal(["food/flatbread"], FoodOn(plate.Node));
                game.Press(griller);
                Assert.False(wraps.IsWorkingOn(griller));
                Assert.Equal("12 RawItemOnPlate 12---", Account(plate, 5));

                game.UseHearing("item-red-sauce", AudioClipType.CommonTap);
                // The list starts with the plate as the refused sauce left it, so the first
                // expected entry is still dish 12.
                List<string> steps = [Account(plate, 5)];
                // Lemon turns 12 into 14 and fills mark 5, cabbage changes nothing, and the sauce
                // refused earlier now fills mark 4 and makes 15.
                foreach (var topping in new[] { "item-lemon", "item-cabbage", "item-red-sauce" })
                    steps.Add(Account(game.Use(topping).Get(() => plate), 5));
                Assert.Equal(
                    [
                        "12 RawItemOnPlate 12---",
                        "14 ToppingThree 12--5",
                        "14 ToppingThree 12--5",
                        "15 ToppingTwoAddThree 12-45",
                    ],
                    steps
                );
                Assert.Equal(
                    ["food/flatbread", "food/prawn-grilled", "food/lemon-wedges", "food/chili-dip"],
                    FoodOn(plate.Node)
                );
            }
        );

    [Fact]
    public void Istanbuls_three_fruits_in_any_order_make_one_dish_and_a_cup_takes_no_fruit_twice() =>
        InGame(
            KitchenVerbs.OwnerOf(27),
            game =>
            {
                // Six customers each want dish 11, one for each order in which the fruits are
                // added below.
                game.OpenShift(27, isUpgraded: false, [.. Enumerable.Repeat<string[]>(["11"], 6)]);
                var cup = GroupOf<OnlyToppingScript>("FruitStand").Plates[0];
                string[] fruits = ["item-dragon-fruit", "item-watermelon", "item-star-fruit"];
                // Three choices for the first fruit times two for the second give six orders; the
                // third fruit is whichever is left.
                var orders = fruits.SelectMany(first =>
                    fruits.Where(second => second != first).Select(second => (first, second))
                );
                foreach (var (first, second) in orders)
                {
                    game.Use(first).Use(second).Use(fruits.Single(fruit => fruit != first && fruit != second));
                    // The two fruits stand on both sides only so that a failure shows which order
                    // broke.
                    Assert.Equal((first, second, "11"), (first, second, cup.Node.Name));
                    // The food list keeps the order of the fruits array, whatever order they were
                    // tapped in.
                    Assert.Equal(
                        ["food/fruit-cup", .. fruits.Select(fruit => fruit.Replace("item-", "food/"))],
                        FoodOn(cup.Node)
                    );
                    // Only the marks are compared, which leaves the animator state out of the
                    // check.
                    Assert.EndsWith("123--", Account(cup, 5));
                    // The same cup is used in every round, so the next may start only once it is
                    // Idle and no longer flying.
                    game.UntilCustomers(1)
                        .Serve(cup.Node)
                        .Until(() => cup is { State: KitchenStates.Idle, IsFlying: false }, what: "a served cup");
                }

                // Star fruit then dragon fruit; more star fruit is refused, as the cup holds some.
                game.Use("item-star-fruit").Use("item-dragon-fruit");
                Assert.Equal("9 ToppingOneAddTwo 1-3--", Account(cup, 5));
                game.UseHearing("item-star-fruit", AudioClipType.CommonTap).Use("item-dragon-fruit");
                Assert.Equal("9 ToppingOneAddTwo 1-3--", Account(cup, 5));
                Assert.Equal(["food/fruit-cup", "food/dragon-fruit", "food/star-fruit"], FoodOn(cup.Node));
                // Watermelon fills mark 2, the gap left between the other two, and completes the
                // dish.
                game.Use("item-watermelon");
                Assert.Equal("11 ToppingTwoFinal 123--", Account(cup, 5));
            }
        );

    [Fact]
    public void The_idle_hand_leads_from_an_empty_cup_to_a_cup_of_two_fruits() =>
        InGame(
            KitchenVerbs.OwnerOf(27),
            game =>
            {
                game.OpenShift(27, isUpgraded: false, ["8"]).UntilCustomers(1);
                var hand = GameplayHintIndicator.instance!.hintHandObject;
                game.ClickAt(new(960, 700));
                var taps = 0;
                // Each pass waits for the hand and clicks where it points, until a dish is served.
                // Later passes wait 4.8 because the pass before already ended with 1, which makes
                // the same 5.8 as the first. The limit of six ends the loop if the hand leads
                // nowhere.
                for (; LevelVerbs.Level.totalDishServed == 0 && taps < 6; taps++)
                    game.Wait(taps == 0 ? 5.8 : 4.8)
                        .Until(() => hand.Active, seconds: 5)
                        .ClickAt(Screen.FromWorld(hand.Position))
                        .Wait(1);
                // Dragon fruit, watermelon, the cup.
                Assert.Equal(3, taps);
            }
        );

    [Fact]
    public void Bangkok_refuses_paneer_on_a_bare_sandwich_and_gives_each_sandwich_one_egg_the_pans_later_first() =>
        InGame(
            Saves.Bare,
            game =>
            {
                game.OpenKitchen(28, upgradeLevel: 2);
                var pan = GroupOf<AutoMachine>("EggPan");
                var first = game.Cook("1").Require<Animator>();
                game.UseHearing("item-paneer", AudioClipType.CommonTap);
                Assert.Equal("1 RawItemOnPlate 1----", Account(first, 5));
                // Olive opens the way for paneer. They fill marks 3 and 4, and mark 2 stays free
                // for the egg.
                game.Use("item-olive").Use("item-paneer");
                Assert.Equal("6 ToppingThree 1-34-", Account(first, 5));
                var second = game.Cook("1").Require<Animator>();

                game.Use("EggPan")
                    .Until(() => pan.Plates.All(plate => plate.IsIn(KitchenStates.ItemInPlate)), what: "two eggs");
                // With an egg on every plate, pressing the pan must not start another batch, so no
                // timer appears.
                game.Press(pan.Machine);
                Assert.Empty(pan.Node.AllBelow<CookTimerScript>());
                // Plate 0 is pressed, yet plate 1 is emptied: the later egg goes first, and to the
                // first sandwich.
                game.Press(pan.Plates[0].Node);
                Assert.Equal(("7 ToppingOne 1234-", KitchenStates.Idle), (Account(first, 5), pan.Plates[1].State));
                // The first sandwich has its egg, so the remaining one goes to the second.
                game.Press(pan.Plates[0].Node);
                Assert.Equal(("2 ToppingOne 12---", KitchenStates.Idle), (Account(second, 5), pan.Plates[0].State));
                Assert.Equal(["food/toast", "food/fried-egg-sunny"], FoodOn(second.Node));

                // Both sandwiches now hold an egg, so neither press may place another. The olive
                // between them goes to the second, as the first already has one.
                game.Use("EggPan").Press(pan.Plates[0].Node).Use("item-olive").Press(pan.Plates[0].Node);
                Assert.Equal(("4 ToppingTwo 123--", "7"), (Account(second, 5), first.Node.Name));
                Assert.Contains(pan.Plates, plate => plate.IsIn(KitchenStates.ItemInPlate));

                var umbrellas = Scenes.Find("UmbrellaStorage")!.Require<Truck28ClickAnimation>();
                // The flag is raised at once and must have dropped by itself after 1.1.
                umbrellas.PlateAnime();
                Assert.True(umbrellas.IsAnimated);
                game.Wait(1.1);
                Assert.False(umbrellas.IsAnimated);
            }
        );

    [Fact]
    public void Sydney_puts_cucumber_only_onto_rice_and_its_started_fish_fryer_does_not_bounce() =>
        InGame(
            Saves.Bare,
            game =>
            {
                game.OpenKitchen(29, upgradeLevel: 1);
                var steaks = GroupOf<NonAutoItemScript>("Barbecue");
                game.Use("item-steak");
                Assert.Equal("Frying1", steaks.Fryers[0].State);
                var first = game.Cook("1").Require<Animator>();
                List<string> steps = [];
                // Cucumber is tried on the bare steak and again after mayo, and refused both
                // times. Rice then joins the mayo and makes dish 4.
                foreach (var topping in new[] { "item-cucumber", "item-mayo", "item-cucumber", "item-rice" })
                    steps.Add(Account(game.Use(topping).Get(() => first), 5));
                Assert.Equal(
                    ["1 RawItemOnPlate 1----", "3 ToppingTwo 1-3--", "3 ToppingTwo 1-3--", "4 ToppingOne 123--"],
                    steps
                );

                // The first dish already has mayo, so this mayo goes to the second and turns 2
                // into 4, the code that mayo followed by rice gave above.
                var second = game.Cook("2").Require<Animator>();
                game.UseHearing("item-mayo", AudioClipType.CreamAdd);
                Assert.Equal("4 ToppingOne 123--", Account(second, 5));
                // Both dishes could now take cucumber; the first one gets it.
                game.Use("item-cucumber");
                Assert.Equal("6 ToppingOne 1234-", Account(first, 5));

                var fryer = Scenes.Find("FishFryerPan")!.Require<Truck29ClickScript>();
                Phone.Heard.Clear();
                // The press that starts the fryer leaves the click animation Idle; only the next
                // press plays it.
                game.Press(fryer.Node).Heard(AudioClipType.CommonTap);
                Assert.Equal(KitchenStates.Idle, fryer.CommanClickAnim!.State);
                game.Press(fryer.Node);
                Assert.Equal(KitchenStates.Clicked, fryer.CommanClickAnim.State);
            }
        );
}
