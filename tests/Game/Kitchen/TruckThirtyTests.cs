/*
 * Cooks and tops food in truck 30's kitchen and checks where it lands, which dish number the plate
 * then carries and which sound answers. Tests open the kitchen or a shift first, then either cook
 * step by step with Use, Until and Press, or start from a finished dish with Cook. A surviving
 * CookTimerScript under a tool is the sign that its food has not left. Phone.Heard is cleared
 * before a press whose sounds are counted or must be absent.
 */
using static Brisketvale.Tests.KitchenRig;

namespace Brisketvale.Tests;

public class TruckThirtyTests
{
    /// <summary>
    /// Gives the assembly record behind a plate, which is separate from the node's name: a tamale
    /// named "8" has the plate state "ToppingOne".
    /// </summary>
    private static Platting Marks(Animator plate) => plate.Node.Require<MoveToDestinationItem>().platting;

    [Fact]
    public void Ham_waits_on_its_griddle_for_a_tamale_and_then_tops_it_beside_sauce_and_rice_in_any_order() =>
        InGame(
            Saves.Bare,
            game =>
            {
                game.OpenKitchen(30, upgradeLevel: 1).Use("item-ham");
                game.Until(() => ToolOf("Ham").Below<CookTimerScript>() is { IsCooked: true }, what: "cooked ham");
                game.Press(ToolOf("Ham"));
                // The ham is cooked, but no tamale is plated, so the press leaves it and its timer
                // on the griddle and fills no plate.
                Assert.NotNull(ToolOf("Ham").Below<CookTimerScript>());
                var plates = LineOf("Tamales").Plates;
                Assert.All(plates, plate => Assert.True(plate.IsIn(KitchenStates.Idle)));

                game.Use("item-tamale").Use("TamalesGrill");
                var tamale = plates[0];
                // Rice goes on before the ham here, and the sauce follows last. The later checks
                // therefore show that the result does not hang on one fixed order.
                game.Use("item-rice").Press(ToolOf("Ham"));
                Assert.Null(ToolOf("Ham").Below<CookTimerScript>());
                Assert.Equal("7", tamale.Node.Name);
                game.Use("item-red-sauce");
                Assert.Equal(("8", "ToppingOne"), (tamale.Node.Name, Marks(tamale).PlateState));
                Assert.All(new[] { 1, 2, 3, 4 }, mark => Assert.True(tamale.Food(mark)!.IsShown));
                // Pictures come in layer order, not in the order of the taps: rice was added first
                // and is still listed last. The filter keeps just the pictures from this truck's
                // own folder.
                Assert.Equal(
                    ["/trucks/30/tamale", "/trucks/30/ham", "/trucks/30/red-sauce", "/trucks/30/rice-side"],
                    tamale
                        .Node.AllBelow<Sprite>()
                        .Select(sprite => sprite.Picture!.Name)
                        .Where(name => name.Contains("/30/"))
                );
                // A second helping of rice is refused with a tap, and the dish stays "8".
                game.UseHearing("item-rice", AudioClipType.CommonTap);
                Assert.Equal("8", tamale.Node.Name);
            }
        );

    [Fact]
    public void A_topping_rings_the_first_sound_on_a_plain_plate_and_the_second_on_a_topped_one() =>
        InGame(
            Saves.Bare,
            game =>
            {
                game.OpenKitchen(30, upgradeLevel: 2);
                var tamale = game.Cook("5");
                // Dish 5 answers its first tap here with CreamAdd, the sound of a plate that is
                // already topped. The plain egg below rings ToppingAdd first and CreamAdd for its
                // second topping.
                game.UseHearing("item-rice", AudioClipType.CreamAdd);
                Assert.Equal(("7", "ToppingThree"), (tamale.Name, tamale.Require<Animator>().State));

                var egg = game.Cook("13");
                game.UseHearing("item-bread", AudioClipType.ToppingAdd);
                game.Use("item-cabbage").Heard(AudioClipType.CreamAdd);
                Assert.Equal("16", egg.Name);

                var chips = game.Cook("9");
                game.UseHearing("item-veggies", AudioClipType.ToppingAdd)
                    .Use("item-mayo")
                    .Heard(AudioClipType.CreamAdd);
                Assert.Equal("12", chips.Name);
                // Starting from dish 10, the veggies ring ToppingAdd just as they do on dish 9,
                // and both ways end at dish 12.
                var mayoFirst = game.Cook("10");
                game.UseHearing("item-veggies", AudioClipType.ToppingAdd);
                Assert.Equal("12", mayoFirst.Name);
            }
        );

    [Fact]
    public void A_cooked_egg_goes_onto_the_first_empty_plate_alone_and_the_tamale_is_plated_without_a_sound() =>
        InGame(
            Saves.Bare,
            game =>
            {
                game.OpenKitchen(30, upgradeLevel: 2).Use("item-egg");
                game.Until(() => ToolOf("Eggs").Below<CookTimerScript>() is { IsCooked: true }, what: "a fried egg");
                Phone.Heard.Clear();
                game.Press(ToolOf("Eggs")).Heard(AudioClipType.Pick1);
                Assert.Equal(["13", "Plate2", "Plate3"], LineOf("Eggs").Plates.Select(plate => plate.Node.Name));

                game.Use("item-tamale");
                game.Press(ToolOf("Tamales"));
                // This press comes while the tamale is still cooking and must not take it off the
                // grill.
                Assert.NotNull(ToolOf("Tamales").Below<CookTimerScript>());
                game.Until(() => ToolOf("Tamales").Below<CookTimerScript>() is { IsCooked: true }, what: "a tamale");
                Phone.Heard.Clear();
                game.Press(ToolOf("Tamales"));
                // The sounds were cleared after cooking, so this covers the plating press alone.
                // The egg rings Pick1 at the same step, the tamale must not.
                Assert.DoesNotContain($"{AudioClipType.Pick1}", Phone.Heard);
                Assert.Equal("1", LineOf("Tamales").Plates[0].Node.Name);
            }
        );

    [Fact]
    public void The_chips_fryer_starts_only_with_an_empty_cup() =>
        InGame(
            Saves.Bare,
            game =>
            {
                game.OpenShift(30, isUpgraded: false, ["9"], ["9"]);
                var cup = game.Cook("9");
                Phone.Heard.Clear();
                game.Click("ChipsFryer");
                // With the cup still full, the click sounds two taps and IsMaking stays false, so
                // the taps alone do not prove a start.
                Assert.Equal(2, Phone.Heard.Count(sound => sound == $"{AudioClipType.CommonTap}"));
                Assert.False(Machine.IsMaking);
                // A customer must be there before the cup can be served. Once it is gone, the same
                // click starts the fryer.
                game.Until(() => LevelVerbs.Customers.Any(), what: "a customer")
                    .Serve(cup)
                    .Wait(0.6)
                    .Click("ChipsFryer");
                Assert.True(Machine.IsMaking);
            }
        );
}
