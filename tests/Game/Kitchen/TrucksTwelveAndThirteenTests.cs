using static Brisketvale.Tests.KitchenRig;

namespace Brisketvale.Tests;

public class TrucksTwelveAndThirteenTests
{
    private static NonAutoItemScript LineOf(string group) => Scenes.Find(group)!.Require<NonAutoItemScript>();

    private static int Taps() => Phone.Heard.Count(sound => sound == nameof(AudioClipType.CommonTap));

    /// <summary>A plate's name, its state, its noted assembly state and which of its six food marks show.</summary>
    private static string Account(Animator plate) =>
        $"{plate.Node.Name} {plate.State} {plate.Servable!.platting.PlateState} "
        + string.Concat(Enumerable.Range(1, 6).Select(mark => plate.Food(mark)!.Active ? mark.ToString() : "-"));

    private static bool Takes(Animator pan) => pan.Node.Require<Collider>().Enabled;

    [Fact]
    public void Baltimore_fries_fish_beside_the_crab_and_keeps_each_pair_of_toppings_to_its_own_food() =>
        InGame(
            KitchenVerbs.OwnerOf(12),
            game =>
            {
                game.OpenShift(12, isUpgraded: false, ["1"]).UntilCustomers(1);
                LevelVerbs.Level.NoBurnBooster = true;
                var (crabs, fish) = (LineOf("Crabs"), LineOf("Fish"));
                Assert.Same(crabs.Plates, fish.Plates);

                game.Use("item-crab").Use("item-fish");
                Assert.Equal(["Frying0", "Idle"], crabs.Fryers.Select(pan => pan.State));
                Assert.Equal(["Idle", "Frying0"], fish.Fryers.Select(pan => pan.State));
                Assert.Equal([true, false], crabs.Fryers.Select(Takes));
                Assert.Equal([false, true], fish.Fryers.Select(Takes));
                Phone.Heard.Clear();
                game.Use("item-crab").Use("item-fish");
                Assert.Equal((0, 2), (Taps(), Timers));

                game.Until(() => fish.IsWorkingOn(fish.Fryers[1].Node)).Press(fish.Fryers[1].Node);
                var (fishPlate, crabPlate) = (crabs.Plates[0], crabs.Plates[1]);
                Assert.Equal("5 RawItemOnPlate2 RawItemOnPlate2 ---4--", Account(fishPlate));
                Phone.Heard.Clear();
                game.Use("item-mayo");
                Assert.Equal(1, Taps());
                Assert.Equal("5 RawItemOnPlate2 RawItemOnPlate2 ---4--", Account(fishPlate));

                game.Use("Skillet");
                Assert.Equal("1 RawItemOnPlate1 RawItemOnPlate1 1-----", Account(crabPlate));
                List<string> steps = [];
                foreach (var topping in new[] { "item-corn", "item-mayo", "item-rice", "item-green-beans" })
                    steps.Add($"{Account(game.Use(topping).Get(() => crabPlate))} | {Account(fishPlate)}");
                Assert.Equal(
                    [
                        "3 ToppingTwo1 ToppingTwo1 1-3--- | 5 RawItemOnPlate2 RawItemOnPlate2 ---4--",
                        "4 ToppingOne1 ToppingOneFinal1 123--- | 5 RawItemOnPlate2 RawItemOnPlate2 ---4--",
                        "4 ToppingOne1 ToppingOneFinal1 123--- | 7 ToppingTwo2 ToppingTwo2 ---4-6",
                        "4 ToppingOne1 ToppingOneFinal1 123--- | 8 ToppingOne2 ToppingOneFinal2 ---456",
                    ],
                    steps
                );
                Assert.Equal(["food/rice", "food/trout-grilled", "food/green-beans"], FoodOn(fishPlate.Node));
                Phone.Heard.Clear();
                game.Use("item-corn").Use("item-rice");
                Assert.Equal(2, Taps());
            }
        );

    [Fact]
    public void Without_the_fish_pans_baltimore_fries_crab_as_any_line_and_a_full_row_refuses_once_for_each_pan() =>
        InGame(
            KitchenVerbs.OwnerOf(12),
            game =>
            {
                game.OpenShift(12, isUpgraded: false, ["1"]).UntilCustomers(1);
                LevelVerbs.Level.NoBurnBooster = true;
                var crabs = LineOf("Crabs");
                Scenes.Find("Fish")!.Hide();
                Phone.Heard.Clear();
                game.Use("item-crab").Use("item-crab");
                Assert.Equal(["Frying0", "Frying0"], crabs.Fryers.Select(pan => pan.State));
                Assert.Equal(0, Taps());
                game.Use("item-crab");
                Assert.Equal((2, 2), (Taps(), Timers));

                game.Press(crabs.Fryers[0].Node);
                Assert.Equal("Plate1", crabs.Plates[0].Node.Name);
                game.Until(() => crabs.IsWorkingOn(crabs.Fryers[0].Node)).Press(crabs.Fryers[0].Node);
                Assert.Equal("1", crabs.Plates[0].Node.Name);
            }
        );

    [Fact]
    public void Baltimores_pot_starts_only_when_idle_and_keeps_its_bowls_out_of_the_dustbin_once_started() =>
        InGame(
            KitchenVerbs.OwnerOf(12),
            game =>
            {
                game.OpenShift(12, isUpgraded: true, ["1"]).UntilCustomers(1);
                Assert.All(Machine.Plates, bowl => Assert.IsType<Truck12DustbinMover>(bowl.Node.Get<Dustbin_Mover>()));
                Phone.Heard.Clear();
                game.Use("item-puff-pastry");
                Assert.Equal(1, Taps());

                Machine.IsDusbinMove = true;
                Phone.Heard.Clear();
                game.Click("Pan");
                Assert.Equal((2, false), (Taps(), Machine.IsDusbinMove));
                Phone.Heard.Clear();
                game.Click("Pan");
                Assert.Equal((1, 1), (Taps(), Timers));

                game.Until(() => Machine.Plates[0].Node.Name == "9", what: "a bowl of soup").Use("item-puff-pastry");
                var bowl = Machine.Plates[0];
                Assert.Equal(("10", "ToppingOne"), (bowl.Node.Name, bowl.State));
                Assert.Equal(["food/crab-soup", "food/puff-pastry-lid"], FoodOn(bowl.Node));
                game.Press(bowl.Node, times: 2).Wait(1.2);
                Assert.Equal("10", bowl.Node.Name);
            }
        );
}
