using static Brisketvale.Tests.KitchenRig;

namespace Brisketvale.Tests;

public class TrucksTwentyAndTwentyOneTests
{
    /// <summary>What the stations played, without the bell that rings when food is done.</summary>
    private static string[] Sounds => [.. Phone.Heard.Where(sound => sound != nameof(AudioClipType.FoodReadyBell))];

    private static bool IsCooked(Animator tool) => tool.Node.Below<CookTimerScript>() is { IsCooked: true };

    [Fact]
    public void Mumbais_tikki_stays_in_its_fryer_until_a_plate_has_a_bun_and_takes_its_fillings_in_either_order() =>
        InGame(
            Saves.Bare,
            game =>
            {
                game.OpenKitchen(20, upgradeLevel: 2);
                var burgers = LineOf("Burgers");
                var (fryer, plate) = (burgers.Fryers[0], burgers.Plates[0]);
                game.Use("item-aloo-tikki").Until(() => IsCooked(fryer), what: "a fried tikki");
                Phone.Heard.Clear();
                game.Press(fryer.Node).Wait(1);
                Assert.True(IsCooked(fryer));
                Assert.Empty(Sounds);
                Assert.All(burgers.Plates, each => Assert.StartsWith("Plate", each.Node.Name));

                game.Use("item-bun");
                Assert.Equal(("Plate1 RawItemOnPlate 1---", "BunOnPlate"), (Account(plate), plate.State));
                Assert.Equal(["food/bun-bottom"], FoodOn(plate.Node));
                List<string> steps = [];
                foreach (
                    var step in new[] { "Fryer", "item-tomato-onion", "item-tomato-onion", "item-shredded-cabbage" }
                )
                    steps.Add(Account(game.Use(step).Get(() => plate)));
                Assert.Equal(
                    ["1 RawItemOnPlate 12--", "4 ToppingTwo 12-4", "4 ToppingTwo 12-4", "5 ToppingOneFinal 1234"],
                    steps
                );
                Assert.Equal(
                    [
                        "food/bun-bottom",
                        "food/shredded-cabbage",
                        "food/aloo-tikki",
                        "food/tomato-onion",
                        "food/bun-top",
                    ],
                    FoodOn(plate.Node)
                );

                game.Use("item-bun").Use("item-bun");
                Phone.Heard.Clear();
                game.Use("item-bun");
                Assert.Empty(Sounds);
                Assert.Equal(["5", "Plate2", "Plate3"], burgers.Plates.Select(each => each.Node.Name));
            }
        );

    [Fact]
    public void Mumbais_kebabs_and_skewers_take_turns_on_one_grill_and_plate_themselves_quietly() =>
        InGame(
            Saves.Bare,
            game =>
            {
                game.OpenKitchen(20, upgradeLevel: 2);
                var (meat, veggies) = (LineOf("Meat"), LineOf("Veggies"));
                game.Use("item-veggie-skewer").Use("item-seekh-kebab");
                Assert.Equal(["Frying", "Idle", "Idle", "Idle"], veggies.Fryers.Select(griller => griller.State));
                Assert.Equal(["Idle", "Frying", "Idle", "Idle"], meat.Fryers.Select(griller => griller.State));
                game.Use("item-seekh-kebab").Use("item-seekh-kebab");
                Phone.Heard.Clear();
                game.Use("item-seekh-kebab").Use("item-veggie-skewer");
                Assert.Empty(Sounds);
                Assert.Equal(4, Timers);

                // Both lines' grillers stand on the same places, and only the one that cooks takes the taps.
                var skewer = veggies.Fryers[0];
                Assert.Equal("MeatGriller1", skewer.Node.Name);
                game.Press(skewer.Node).Until(() => IsCooked(skewer), what: "a grilled skewer");
                Phone.Heard.Clear();
                game.Press(skewer.Node);
                Assert.Empty(Sounds);
                Assert.Equal(
                    ("7", "RawItem1InPlate", "Idle"),
                    (veggies.Plates[0].Node.Name, veggies.Plates[0].State, skewer.State)
                );
                Assert.Equal("Plate1", meat.Plates[0].Node.Name);
                game.Use("item-seekh-kebab");
                Assert.Equal("Frying", meat.Fryers[0].State);

                var kebabs = meat.Fryers.Skip(1).ToList();
                game.Until(() => kebabs.All(IsCooked), what: "three grilled kebabs");
                foreach (var kebab in kebabs)
                    game.Press(kebab.Node);
                Assert.Equal(["6", "6", "6"], meat.Plates.Select(each => each.Node.Name));
                Assert.All(meat.Plates, each => Assert.Equal("RawItem2InPlate", each.State));
                Assert.Equal(["food/seekh-kebab"], FoodOn(meat.Plates[0].Node));
                game.Until(() => IsCooked(meat.Fryers[0]), what: "a fourth kebab").Press(meat.Fryers[0].Node);
                Assert.True(IsCooked(meat.Fryers[0]));
            }
        );

    // Both lines cook on one grill, so the hand must take each dish off its own line's places.
    [Fact]
    public void Following_the_idle_hand_in_Mumbai_grills_skewers_and_kebabs_and_serves_them() =>
        InGame(
            KitchenVerbs.OwnerOf(20),
            game =>
            {
                game.OpenShift(20, isUpgraded: false, ["7"], ["6"]).UntilCustomers(2);
                LevelVerbs.Level.NoBurnBooster = true;
                var hand = GameplayHintIndicator.instance!.hintHandObject;
                List<string> served = [];
                for (var taps = 0; served.Distinct().Count() < 2 && taps < 16; taps++)
                {
                    game.Until(() => hand.Active, seconds: 12);
                    var target = Input.ColliderAt(hand.Position)!.Node.Name;
                    if (target is "6" or "7")
                        served.Add(target);
                    game.ClickAt(Screen.FromWorld(hand.Position)).Wait(1);
                }
                Assert.Equal(["6", "7"], served.Distinct().Order());
            }
        );

    [Fact]
    public void Mumbais_busy_waffle_machine_only_taps() =>
        InGame(
            Saves.Bare,
            game =>
            {
                game.OpenKitchen(20).Click("WaffaleMachine");
                Assert.Single(Machine.Node.AllBelow<CookTimerScript>());
                Phone.Heard.Clear();
                game.Click("WaffaleMachine");
                Assert.Equal([nameof(AudioClipType.CommonTap)], Sounds);
                Assert.Single(Machine.Node.AllBelow<CookTimerScript>());
                game.Until(() => Machine.Plates[0].Node.Name == "3", what: "a waffle");
            }
        );
}
