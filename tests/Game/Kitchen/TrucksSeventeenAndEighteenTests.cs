using static Brisketvale.Tests.KitchenRig;

namespace Brisketvale.Tests;

public class TrucksSeventeenAndEighteenTests
{
    private static PlateGroup GroupOf(string name) => Scenes.Find(name)!.Require<PlateGroup>();

    private static string Account(Animator plate) => KitchenRig.Account(plate, marks: 5);

    private static int Taps => Phone.Heard.Count(sound => sound == nameof(AudioClipType.CommonTap));

    [Fact]
    public void Tokyos_egg_plates_take_three_toppings_and_refuse_beans_on_rice_and_rice_on_beans() =>
        InGame(
            Saves.Bare,
            game =>
            {
                game.OpenKitchen(17, upgradeLevel: 2);
                var (beans, rice, sausage) = (Line.Plates[0], Line.Plates[1], Line.Plates[2]);
                List<string> refusals = [];
                void Refused(string topping)
                {
                    var before = Line.Plates.Select(Account).ToList();
                    Phone.Heard.Clear();
                    game.Use(topping);
                    Assert.Equal(before, Line.Plates.Select(Account));
                    refusals.Add($"{topping} {Taps}");
                }

                game.Cook("5");
                Refused("item-rice");
                game.Cook("4");
                Refused("item-beans");
                Assert.Equal(["5 ToppingFour 1---5", "4 ToppingThree 1--4-"], [Account(beans), Account(rice)]);

                string After(string topping, Animator plate) => Account(game.Use(topping).Get(() => plate));
                List<string> steps = [After("item-sausage", beans), After("item-avocado", beans)];
                steps.Add(After("item-sausage", rice));
                Refused("item-rice");
                Refused("item-beans");
                steps.Add(After("item-avocado", rice));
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
                var bento = GroupOf("Bento");
                var pretzels = GroupOf("Pretzels");
                game.Use("PretzelFryer");
                game.Until(
                    () => pretzels.Plates.All(plate => plate.IsIn(KitchenStates.ItemInPlate)),
                    what: "three pretzels"
                );
                var holder = pretzels.Plates[0].Node;
                game.Press(holder).Press(holder);
                Assert.Equal(["ItemInPlate", "Idle", "Idle"], pretzels.Plates.Select(plate => plate.State));
                Assert.Equal(
                    ["13 RawItemOnPlate 1----", "13 RawItemOnPlate 1----"],
                    bento.Plates.Take(2).Select(Account)
                );
                game.Use("item-broccoli").Use("item-onigiri").Use("item-onigiri");
                Assert.Equal(["16 ToppingOneFinal 123--", "14 ToppingOne 12---"], bento.Plates.Take(2).Select(Account));
                Assert.Equal(
                    ["food/pretzel", "food/onigiri", "food/broccoli"],
                    FoodOn(bento.Plates[0].Node).Where(food => !food.Contains("bento-box"))
                );

                game.Press(holder);
                game.Click("PretzelFryer1");
                game.Until(
                    () => pretzels.Plates.All(plate => plate.IsIn(KitchenStates.ItemInPlate)),
                    what: "pretzels again"
                );
                Phone.Heard.Clear();
                game.Press(holder);
                Assert.All(pretzels.Plates, plate => Assert.True(plate.IsIn(KitchenStates.ItemInPlate)));
                Assert.Equal(0, Taps);
                Assert.DoesNotContain(nameof(AudioClipType.Pick1), Phone.Heard);

                var pan = Scenes.Find("MeatPan")!;
                game.Press(pan).Wait(0.5);
                Phone.Heard.Clear();
                game.Press(pan);
                Assert.Equal(3, Taps);
                Assert.Single(GroupOf("Beef").Node.AllBelow<CookTimerScript>());

                foreach (var _ in Line.Fryers)
                    game.Use("item-egg");
                Phone.Heard.Clear();
                var timers = Timers;
                game.Use("item-egg");
                Assert.Equal((1, timers), (Taps, Timers));
            }
        );
}
