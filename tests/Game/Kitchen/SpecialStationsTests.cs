/*
 * Tests the stations that no ordinary line covers: omelettes on toast, vada pav, falooda and
 * halva, all in the KitchenVerbs.Specials kitchen. Some tests open the bare kitchen and follow
 * plate names, states and picture layers as ingredients go on. The batch test opens a shift with a
 * customer, since serving is what it checks. A plate's node name doubles as its dish code, with
 * Plate1 standing for no dish yet.
 */
using static Brisketvale.Tests.KitchenRig;

namespace Brisketvale.Tests;

public class SpecialStationsTests
{
    [Fact]
    public void An_omelette_goes_onto_toast_once_it_is_done_and_takes_its_timer_along() =>
        InGame(
            KitchenVerbs.OwnerOf(1),
            game =>
            {
                // The tomato is used too early, before an omelette lies on the toast, and must
                // leave no trace: the plate holds only bread and has no dish code. Pressing the
                // pan while the egg is still cooking must not move it either.
                game.OpenKitchen(KitchenVerbs.Specials).Use("item-egg").Use("item-tomato").Use("item-bread");
                game.Press(FirstTool);
                Assert.Equal(
                    (eggfryScript.EggDrop, eggfryScript.BreadInPlate, "Plate1"),
                    (Line.Fryers[0].State, FirstPlate.State, FirstPlate.Node.Name)
                );

                // The only pan is busy.
                game.Use("item-egg");
                // A second egg with nowhere to go must not start a second timer.
                Assert.Equal(1, Timers);

                // IsWorkingOn turns true here once the egg is done, and only then does a press
                // move the omelette. The pan is idle again, the plate becomes dish 0, and the
                // timer has left the pan.
                game.Until(() => Line.IsWorkingOn(FirstTool)).Press(FirstTool);
                Assert.Equal(("Idle", "0"), (Line.Fryers[0].State, FirstPlate.Node.Name));
                Assert.Null(FirstTool.Below<CookTimerScript>());

                // The second tomato must change nothing, so the plate stays dish 2 and shows one
                // layer of slices.
                game.Use("item-tomato").Use("item-tomato");
                Assert.Equal("2", FirstPlate.Node.Name);
                Assert.Equal(
                    ["/trucks/specials/toast", "/trucks/specials/omelette", "/trucks/specials/tomato-slices"],
                    Layers(FirstPlate.Node)
                );
            }
        );

    [Fact]
    public void Vada_chutney_and_chilli_give_their_dish_codes_and_keep_them() =>
        InGame(
            Saves.Bare,
            game =>
            {
                // The chutney comes before there is a vada, so the plate must still count as a bun
                // alone.
                game.OpenKitchen(KitchenVerbs.Specials, upgradeLevel: 2).Use("item-pav").Use("item-chutney");
                var vadaPav = Vadas.Plates[0].Node;
                Assert.Equal(VadapavScript.BunInPlate, Vadas.Plates[0].State);

                // Toppings count only in their order. After dish 1 the first chilli is ignored,
                // chutney makes 11, the next chilli makes 12, and more chutney leaves it at 12.
                List<string> codes = [game.Cook("1").Name];
                foreach (var topping in new[] { "item-chilli", "item-chutney", "item-chilli", "item-chutney" })
                    codes.Add(game.Use(topping).Get(() => vadaPav.Name));
                Assert.Equal(["1", "1", "11", "12", "12"], codes);

                // The name is spoilt on purpose. It must return to 12 by itself within half a
                // second, so the code comes from what the plate holds and not from its last name.
                vadaPav.Name = "Plate1";
                Assert.Equal("12", game.Wait(0.5).Get(() => vadaPav.Name));
            }
        );

    [Fact]
    public void Only_burnt_food_is_thrown_away_by_quick_taps() =>
        InGame(
            KitchenVerbs.OwnerOf(1),
            game =>
            {
                game.OpenKitchen(KitchenVerbs.Specials, upgradeLevel: 1);
                var lines = Scenes.All<NonAutoItemScript>().ToList();
                // Food is burnt 3 s after it goes on, so the first egg and vada are lost by 3.5 s,
                // when the second pair starts.
                foreach (var line in lines)
                    (line.CookingMachineData.CookTime, line.CookingMachineData.BurnTime) = (1, 2);
                game.Use("item-egg").Use("item-vada").Wait(3.5).Use("item-egg").Use("item-vada");
                // One throw at a time: the dustbin takes nothing while it swallows.
                foreach (var line in lines)
                    game.Press(line.Fryers[0].Node, 2).Wait(0.9);
                // The two throws took 0.9 s each, so this food is about 1.8 s old: done, but short
                // of burning at 3 s. The same quick taps must leave it in place.
                foreach (var line in lines)
                    game.Press(line.Fryers[1].Node, 2);
                Assert.Equal(
                    [
                        ["Idle", eggfryScript.EggDrop],
                        ["Idle", VadapavScript.VadaFry],
                    ],
                    lines.Select(line => line.Fryers.Select(fryer => fryer.State!).ToArray())
                );
            }
        );

    /// <summary>
    /// Each station runs with and without instant cooking, because the booster decides whether the
    /// plate is empty or full again right after serving.
    /// </summary>
    [Theory]
    [InlineData("Falooda", faludaScript.Machine, "4", faludaScript.GlassEmpty, faludaScript.GlassWithFaluda, false)]
    [InlineData("Falooda", faludaScript.Machine, "4", faludaScript.GlassEmpty, faludaScript.GlassWithFaluda, true)]
    [InlineData("Halva", HalvaScript.Pot, "3", HalvaScript.Empty, HalvaScript.Filled, false)]
    [InlineData("Halva", HalvaScript.Pot, "3", HalvaScript.Empty, HalvaScript.Filled, true)]
    public void A_batch_is_served_only_while_the_level_runs_and_made_again(
        string group,
        string station,
        string code,
        string empty,
        string full,
        bool isInstant
    ) =>
        InGame(
            KitchenVerbs.OwnerOf(1),
            game =>
            {
                game.OpenShift(KitchenVerbs.Specials, isUpgraded: false, [code]);
                var plate = GroupOf<PlateGroup>(group).Plates[0];
                // The customer is kept from before the serving, since Wanting finds only those who
                // still wait for the dish.
                var customer = game.Until(() => plate.Node.Name == code && Wanting(code).Any())
                    .Get(() => Wanting(code).First());

                // With the clock stopped, a press must neither empty the plate nor satisfy the
                // customer, although both are ready. The same press succeeds below once time runs.
                Time.Scale = 0;
                game.Press(Scenes.Find(station)!).Frames(3);
                Assert.Equal((code, false), (plate.Node.Name, customer.IsCustomerSatisfied));

                (Time.Scale, LevelVerbs.Level.InstaCookBooster) = (1, isInstant);
                game.Press(Scenes.Find(station)!).Wait(0.6);
                Assert.True(customer.IsCustomerSatisfied);
                // Under instant cooking, the next batch is there before the served one lands.
                Assert.Equal(isInstant ? (code, full) : ("Plate1", empty), (plate.Node.Name, plate.State));
                game.Until(() => plate.Node.Name == code, seconds: 10, what: $"dish {code} to be made again");
                game.Until(
                    () => Scenes.Find(station)!.Child("Timer")!.Children.Count == 0,
                    seconds: 1,
                    what: "the timer to go after its batch"
                );
            }
        );

    /// <summary>
    /// Keeps only pictures whose names start with /trucks/, which leaves out other sprites below
    /// the plate. The order is that of the nodes, so a layer added in the wrong place shows up too.
    /// </summary>
    private static string[] Layers(Node plate) =>
        [.. plate.AllBelow<Sprite>().Select(sprite => sprite.Picture!.Name).Where(name => name.StartsWith("/trucks/"))];

    private static PlateGroup Vadas => GroupOf<PlateGroup>("VadaPav");
}
