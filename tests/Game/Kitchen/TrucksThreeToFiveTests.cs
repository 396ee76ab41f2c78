/*
 * Plays trucks 3, 4 and 5 and checks which plate a topping goes to, what is drawn there and how a
 * refusal sounds or looks. The topping tests cook a dish by its number, add toppings and read the
 * names of the first plates and their pictures. Plates are tried in order and one that cannot take
 * the topping is passed over, so the dishes cooked earlier in a test matter to the later steps.
 * The last test compares how tools and an oven react to a press, across three kitchens.
 */
using static Brisketvale.Tests.KitchenRig;

namespace Brisketvale.Tests;

public class TrucksThreeToFiveTests
{
    [Fact]
    public void Truck_three_puts_shrimp_on_a_later_plate_that_fits_and_refuses_it_when_none_does() =>
        OnShift(
            3,
            game =>
            {
                game.Cook("2");
                game.Cook("2");
                // The first plate goes back empty and takes a plain steak, ahead of the buttered one.
                game.Press(Line.Plates[0].Node, 2).Wait(1.2);
                game.Use("item-steak").Use("SteakGrill");
                Assert.Equal(["1", "2"], PlateNames(2));

                // The plain steak on the first plate cannot take shrimp, so it goes to the
                // buttered one behind it, which turns from 2 into 6.
                game.Use("item-shrimp");
                Assert.Equal(["1", "6"], PlateNames(2));
                Assert.Equal(["/trucks/03/steak-grilled", "/trucks/03/butter", "/trucks/03/shrimp"], Layers(1));

                Phone.Heard.Clear();
                game.Use("item-shrimp");
                Assert.Equal(["1", "6"], PlateNames(2));
                // One refused shrimp sounds twice on this truck, so the count of 2 stands for a
                // single refusal.
                Assert.Equal(2, Phone.Heard.Count(sound => sound == nameof(AudioClipType.CommonTap)));
            }
        );

    [Fact]
    public void Truck_four_takes_avocado_and_egg_in_either_order_and_jam_alone() =>
        OnShift(
            4,
            game =>
            {
                game.Cook("2");
                game.Use("item-egg");
                // The animator and the noted assembly state differ once the dish is complete: the
                // first is in ToppingTwo, the second holds the final form. Both have to be
                // checked.
                Assert.Equal(
                    ("4", KitchenStates.ToppingTwo, KitchenStates.ToppingTwoFinal),
                    (Line.Plates[0].Node.Name, Line.Plates[0].State, Line.Plates[0].Servable!.platting.PlateState)
                );
                Assert.Equal(["/trucks/04/bread-toasted", "/trucks/04/avocado", "/trucks/04/egg"], Layers(0));

                // This plate starts with egg and gets avocado second, yet it ends as dish 4 like
                // the one that began with avocado.
                game.Cook("3");
                game.Use("item-avocado");
                game.Cook("5");
                Assert.Equal(["4", "4", "5"], PlateNames(3));
                Assert.Equal("CommonToppingThree", Line.Plates[2].State);

                // Nothing takes more; this truck refuses with the wrong tap alone.
                Phone.Heard.Clear();
                game.Use("item-egg").Use("item-jam");
                Assert.Equal(["4", "4", "5"], PlateNames(3));
                // Two refused toppings give two taps here, one for each, where truck 3 gives two
                // for one.
                Assert.Equal(2, Phone.Heard.Count(sound => sound == nameof(AudioClipType.CommonTap)));
            }
        );

    [Fact]
    public void Truck_five_refuses_strawberry_after_blueberry_but_takes_cream() =>
        OnShift(
            5,
            game =>
            {
                game.Cook("3");
                Phone.Heard.Clear();
                game.Use("item-strawberries");
                Assert.Equal("3", Line.Plates[0].Node.Name);
                Assert.Equal(2, Phone.Heard.Count(sound => sound == nameof(AudioClipType.CommonTap)));

                // Cream still fits beside blueberries and makes dish 5. It is drawn under them
                // although it came later, so the pictures follow the layer order and not the order
                // of the taps.
                game.Use("item-cream");
                Assert.Equal("5", Line.Plates[0].Node.Name);
                Assert.Equal(["/trucks/05/pancakes", "/trucks/05/cream", "/trucks/05/blueberries"], Layers(0));

                // Dish 2 already has cream, so strawberries complete it as dish 6. The first
                // plate, with its blueberries, is passed over.
                game.Cook("2");
                game.Use("item-strawberries");
                Assert.Equal(["5", "6"], PlateNames(2));
                Assert.Equal(["/trucks/05/pancakes", "/trucks/05/cream", "/trucks/05/strawberries"], Layers(1));
            }
        );

    [Fact]
    public void An_empty_tool_shakes_on_truck_four_alone_and_a_busy_oven_on_truck_five() =>
        InGame(
            Saves.Bare,
            game =>
            {
                // Each click state has to be read before the next kitchen opens, because the same
                // lookup then finds another truck's tool.
                game.OpenKitchen(3).Press(FirstTool);
                var onTruckThree = ClickOf(FirstTool);
                game.OpenKitchen(4).Press(FirstTool);
                var onTruckFour = ClickOf(FirstTool);
                var oven = game.OpenKitchen(5).Get(() => Machine.Machine);
                game.Press(oven);
                // The first press starts the idle oven without a shake. The one half a second
                // later finds it busy and must leave the click animation in Clicked.
                var whenIdle = (ClickOf(oven), Machine.IsMaking);
                game.Wait(0.5).Press(oven);
                Assert.Equal(
                    (KitchenStates.Idle, KitchenStates.Clicked, (KitchenStates.Idle, true), KitchenStates.Clicked),
                    (onTruckThree, onTruckFour, whenIdle, ClickOf(oven))
                );
            }
        );

    /// <summary>
    /// Reads the state of the station's click animation. The station must have a TruckClickScript
    /// with that animation, or the call throws.
    /// </summary>
    private static string? ClickOf(Node station) => station.Get<TruckClickScript>()!.CommanClickAnim!.State;

    private static string[] PlateNames(int count) => [.. Line.Plates.Take(count).Select(plate => plate.Node.Name)];

    /// <summary>
    /// Keeps just the pictures from truck folders, so shared ones such as the plate's do not
    /// disturb the list. The order is that of the sprites below the plate.
    /// </summary>
    private static string[] Layers(int plate) =>
        [
            .. Line.Plates[plate]
                .Node.AllBelow<Sprite>()
                .Select(sprite => sprite.Picture!.Name)
                .Where(name => name.Contains("trucks/")),
        ];
}
