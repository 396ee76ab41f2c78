/*
 * Checks the downloaded trucks' bundles as archives, then plays trucks 10 and 11 in a running
 * game. The bundle test compares the pictures named in a truck's kitchen.json with the entries of
 * its zip and needs no game. The play tests cook a dish, add toppings one by one and read the node
 * name, the noted assembly state and the pictures drawn after each step. Their steps build on each
 * other, since a topping goes to a plate that can still take it, and plates filled earlier decide
 * which one that is.
 */
using System.IO.Compression;
using System.Text.RegularExpressions;
using static Brisketvale.Tests.KitchenRig;

namespace Brisketvale.Tests;

public class TrucksTenAndElevenTests
{
    /// <summary>
    /// Yields one row for each truck numbered above the last one that ships with the game, so
    /// raising that bound drops trucks from the theory by itself.
    /// </summary>
    public static IEnumerable<object[]> Downloaded =>
        KitchenVerbs
            .Trucks.Where(truck => truck > TrucksLevelMaintain.TrucksAvailableInLocal)
            .Select(truck => new object[] { truck });

    [Theory]
    [MemberData(nameof(Downloaded))]
    public void A_downloaded_truck_brings_all_that_its_kitchen_draws_and_leaves_the_map_its_own(int truck)
    {
        var folder = $"trucks/{truck:00}";
        using var bundle = ZipFile.OpenRead(Path.Join(AppContext.BaseDirectory, "host", $"truck{truck}"));
        var inside = bundle.Entries.Select(entry => entry.FullName).ToHashSet();
        var kitchen = File.ReadAllText(Path.Join(Project.Content, folder, "kitchen.json"));
        // Collects each quoted picture path in the truck's own folder and expands "{n}" to every
        // upgrade level from 0. A path ending in "pan-{n}" would ask for pan-0.svg, pan-1.svg and
        // so on, while a name without "{n}" just repeats and collapses in the set below.
        var drawn = Regex
            .Matches(kitchen, $"\"/{folder}/([^\"]+)\"")
            .SelectMany(name =>
                Enumerable
                    .Range(0, ItemMaster.UpgradeLevels)
                    .Select(level => name.Groups[1].Value.Replace("{n}", $"{level}"))
            )
            .Select(name => $"{name}.svg");
        // The first argument is the required part, so a bundle may hold more than this but must
        // not lack any of it.
        Assert.Superset(new HashSet<string>(["kitchen.json", "items.csv", .. drawn]), inside);
        // The level list and the truck's own picture must stay out of the bundle.
        Assert.DoesNotContain("levels.csv", inside);
        Assert.DoesNotContain("truck.svg", inside);
    }

    [Fact]
    public void Truck_tens_oven_makes_a_pavlova_that_takes_strawberry_and_each_line_takes_its_own_toppings() =>
        InGame(
            Saves.Bare,
            game =>
            {
                game.OpenKitchen(10, upgradeLevel: 1).Click("PavlovaOven1").Wait(1).Click("PavlovaOven1");
                // The second click came while the oven was already baking, and a single timer
                // shows that it did not start another run.
                Assert.Single(Machine.Node.AllBelow<CookTimerScript>());
                game.Until(() => Machine.Plates[0].Node.Name == "5", what: "a pavlova").Use("item-strawberries");
                Assert.Equal("6", Machine.Plates[0].Node.Name);
                Assert.Equal(["food/pavlova", "food/pavlova-strawberries"], FoodOn(Machine.Plates[0].Node));
                // These strawberries go to the second pavlova. Both then have theirs, so the next
                // use finds no plate and is refused with the common tap.
                game.Use("item-strawberries");
                game.UseHearing("item-strawberries", AudioClipType.CommonTap);
                Assert.Equal(["6", "6"], Machine.Plates.Take(2).Select(plate => plate.Node.Name));
                // Pressing a plate twice throws its food away, and the wait gives it time to
                // leave. The place gets its empty name back while its neighbour keeps its dish.
                game.Press(Machine.Plates[0].Node, times: 2).Wait(1.2);
                Assert.Equal(["Plate1", "6"], Machine.Plates.Take(2).Select(plate => plate.Node.Name));

                var roll = game.Cook("2");
                // The ice cream roll belongs to the waffle line, so the spring roll stays dish 2
                // with its dip. The mayo that follows does fit and makes it dish 4.
                game.Use("item-chili-dip").Use("item-ice-cream-roll");
                Assert.Equal("2", roll.Name);
                game.Use("item-mayo");
                var marks = roll.Require<MoveToDestinationItem>();
                Assert.Equal(
                    ("4", "ToppingTwoFinal", MoveToDestinationItem.SetServingState.NoPlate),
                    (roll.Name, marks.platting.PlateState, marks.ServingState)
                );
                Assert.True(marks.platting.Food2!.IsShown && marks.platting.Food3!.IsShown);
                Assert.Equal(["food/spring-rolls", "food/chili-dip", "food/mayo-drizzle"], FoodOn(roll));

                // The same ice cream roll that the spring roll refused turns the waffle from 9
                // into 10.
                var waffle = game.Cook("9");
                game.Use("item-ice-cream-roll");
                Assert.Equal(["food/waffle", "food/waffle-blueberries", "food/ice-cream-roll"], FoodOn(waffle));
                Assert.Equal("10", waffle.Name);
            }
        );

    [Fact]
    public void Truck_elevens_rice_takes_one_pair_of_toppings_and_refuses_cucumber_after_fava_beans() =>
        InGame(
            Saves.Bare,
            game =>
            {
                game.OpenKitchen(11, upgradeLevel: 1);
                var porkFirst = game.Cook("6");
                var marks = porkFirst.Require<MoveToDestinationItem>().platting;
                Assert.Equal(("StepTwo", "StepTwo"), (porkFirst.Require<Animator>().State, marks.PlateState));
                // With pork alone the fifth mark shows and the fourth does not. The beans then
                // light the fourth, so pork and beans can be told apart by mark.
                Assert.True(marks.Food5!.IsShown && !marks.Food4!.IsShown);
                game.Use("item-fava-beans");
                Assert.Equal(("7", "StepOneFinal"), (porkFirst.Name, marks.PlateState));
                Assert.True(marks.Food4.IsShown && marks.Food5.IsShown);

                // Beans alone make dish 5. Cucumber and carrot are the other pair, so neither may
                // change it.
                var favaOnly = game.Cook("5");
                game.UseHearing("item-cucumber", AudioClipType.CommonTap).Use("item-carrot");
                Assert.Equal("5", favaOnly.Name);
                Assert.Equal(["food/rice-scoops", "food/fava-beans"], FoodOn(favaOnly));

                // Carrot opens the other pair: cucumber completes it as dish 4, and the pork used
                // afterwards must leave that plate as it is.
                var carrotFirst = game.Cook("3");
                game.Use("item-cucumber").Use("item-kalua-pork");
                Assert.Equal(
                    ("4", "ToppingOneFinal"),
                    (carrotFirst.Name, carrotFirst.Require<MoveToDestinationItem>().platting.PlateState)
                );
                Assert.Equal(["food/rice-scoops", "food/cucumber", "food/carrot"], FoodOn(carrotFirst));
                Assert.Equal("7", porkFirst.Name);

                var oven = Line.Fryers[0];
                // SpeedController picks the speed from the cook time, which therefore has to be
                // set before each call. The speeds do not follow the order of the times: 4 gives
                // 2, 6 gives 1.3 and 5 gives 2.9.
                foreach (var (cookTime, speed) in new[] { (4, 2f), (6, 1.3f), (5, 2.9f) })
                {
                    Line.CookingMachineData.CookTime = cookTime;
                    oven.Node.Require<Truck11ClickScript>().SpeedController();
                    Assert.Equal(speed, oven.Speed);
                }
            }
        );

    [Fact]
    public void Truck_elevens_shave_ice_takes_one_thing_and_only_a_mixed_cup_may_be_binned_until_the_next_run() =>
        InGame(
            Saves.Bare,
            game =>
            {
                game.OpenKitchen(11, upgradeLevel: 1).Click("Juicer-1").Wait(1).Click("Juicer-1");
                Assert.Single(Machine.Node.AllBelow<CookTimerScript>());
                Assert.False(Machine.IsDusbinMove);
                // Waiting on the second place makes sure that both cups are there before either
                // gets a topping.
                game.Until(() => Machine.Plates[1].Node.Name == "8", what: "two cups of shave ice");
                var (beans, mixed) = (Machine.Plates[0].Node, Machine.Plates[1].Node);
                // Beans turn the first cup into dish 9 and leave the dustbin shut. The syrup
                // passes that cup over, makes the second one dish 10 and opens the dustbin.
                game.Use("item-sweet-beans");
                Assert.False(Machine.IsDusbinMove);
                game.Use("item-strawberry-syrup");
                Assert.Equal(("9", "10", "MixOne"), (beans.Name, mixed.Name, Machine.Plates[1].State));
                Assert.True(Machine.IsDusbinMove);
                Phone.Heard.Clear();
                game.Use("item-chocolate-syrup").Use("item-sweet-beans").Heard(AudioClipType.CommonTap);
                Assert.Equal(["food/shave-ice", "food/strawberry-syrup"], FoodOn(mixed));

                game.Press(mixed, times: 2).Wait(1.2);
                Assert.Equal("Plate2", mixed.Name);
                // Starting the machine again shuts the dustbin, so the same double press that
                // threw the mixed cup away now leaves the cup with beans in place.
                game.Click("Juicer-1").Press(beans, times: 2).Wait(1.2);
                Assert.False(Machine.IsDusbinMove);
                Assert.Equal("9", beans.Name);
            }
        );
}
