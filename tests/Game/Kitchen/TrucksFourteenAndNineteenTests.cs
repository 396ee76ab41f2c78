using static Brisketvale.Game.KitchenStates;
using static Brisketvale.Tests.KitchenRig;

namespace Brisketvale.Tests;

public class TrucksFourteenAndNineteenTests
{
    private const string Upgrade3Topping3 = "Upgrade3Topping3";

    private static AutoMachine MachineOf(string group) => Scenes.Find(group)!.Require<AutoMachine>();

    private static int CommonTaps() => Phone.Heard.RemoveAll(sound => sound == $"{AudioClipType.CommonTap}");

    /// <summary>Grills ribs onto as many rib plates, which then hold only the rib.</summary>
    private static void PlateRibs(HeadlessGame game, int count)
    {
        for (var rib = 0; rib < count; rib++)
            game.Use("item-ribs");
        for (var rib = 0; rib < count; rib++)
            game.Use("Grill");
    }

    private static HeadlessGame FillBaskets(HeadlessGame game)
    {
        var fries = MachineOf("Fries");
        game.Use("FriesFryer");
        return game.Until(
            () => fries.Plates.All(basket => !basket.Node.IsShown || basket.IsIn(ItemInPlate)),
            what: "full baskets"
        );
    }

    [Fact]
    public void Charleston_at_its_top_fries_level_tops_three_rib_plates_from_one_basket_and_two_from_two_at_one_press() =>
        InGame(
            Saves.Bare,
            game =>
            {
                game.OpenKitchen(14, upgradeLevel: 2);
                var (ribs, fries) = (LineOf("Ribs"), MachineOf("Fries"));
                PlateRibs(game, 3);
                FillBaskets(game);
                fries.Plates[1].Play(Idle);
                game.Frames(1);
                List<string> presses = [];
                for (var press = 0; press < 3; press++)
                {
                    game.Click("FriesTopping").Frames(1);
                    presses.Add(
                        $"{fries.Plates[0].State} {string.Join(' ', ribs.Plates.Select(plate => plate.Node.Name))}"
                    );
                }
                Assert.Equal(["Upgrade3Topping3 5 4 4", "Upgrade3Topping2 5 5 4", "Idle 5 5 5"], presses);
                var marks = ribs.Plates[2].Servable!.platting;
                Assert.Equal(
                    ("ToppingOne", true, false),
                    (marks.PlateState, marks.Food2!.IsShown, marks.Food3!.IsShown)
                );
                Assert.Equal(["food/fries", "food/ribs"], FoodOn(ribs.Plates[2].Node));

                game.OpenKitchen(14, upgradeLevel: 2);
                (ribs, fries) = (LineOf("Ribs"), MachineOf("Fries"));
                PlateRibs(game, 2);
                FillBaskets(game).Click("FriesTopping").Frames(1);
                Assert.Equal(["5", "5"], ribs.Plates.Take(2).Select(plate => plate.Node.Name));
                Assert.Equal([Upgrade3Topping3, Upgrade3Topping3], fries.Plates.Select(basket => basket.State));
                game.Use("item-cream-roll");
                Assert.Equal("7", ribs.Plates[0].Node.Name);

                // The dormant second-topping steps go by the animator alone.
                var crab = game.Cook("2");
                var dip = Scenes.Find("RedDipTopping")!.Require<Truck14ClickScript>();
                Assert.True(dip.RawItem1Topping(ToppingTwo));
                game.Frames(1);
                var dipped = crab.Require<MoveToDestinationItem>().platting;
                Assert.Equal(
                    ("3", ToppingTwoFinal, ToppingOne),
                    (crab.Name, crab.Require<Animator>().State, dipped.PlateState)
                );
                Assert.False(dip.FixTopping(ToppingTwo));
            }
        );

    [Fact]
    public void Charleston_refuses_red_dip_and_fries_where_they_cannot_go_and_counts_its_taps() =>
        InGame(
            KitchenVerbs.OwnerOf(14),
            game =>
            {
                game.OpenShift(14, isUpgraded: false, ["5"]).UntilCustomers(1);
                LevelVerbs.Level.NoBurnBooster = true;
                var (crab, ribs, fries) = (LineOf("Crab"), LineOf("Ribs"), MachineOf("Fries"));
                Phone.Heard.Clear();
                game.Click("RibStorage").Click("RibStorage");
                Assert.Equal(6, CommonTaps());
                game.Click("RibStorage");
                Assert.Equal(3, CommonTaps());

                // With no rib plate open, the fries holder says nothing.
                FillBaskets(game);
                CommonTaps();
                game.Click("FriesTopping");
                Assert.Equal((0, ItemInPlate), (CommonTaps(), fries.Plates[0].State));

                // A plate with only the cream roll is open, but takes no fries.
                game.Use("Grill").Use("item-cream-roll");
                CommonTaps();
                game.Click("FriesTopping");
                Assert.Equal((2, ItemInPlate, "6"), (CommonTaps(), fries.Plates[0].State, ribs.Plates[0].Node.Name));

                var plainCrab = game.Cook("1");
                CommonTaps();
                game.Click("RedDipTopping");
                Assert.Equal((2, "1"), (CommonTaps(), plainCrab.Name));
                game.Use("item-lemon").Use("item-red-dip");
                var marks = plainCrab.Require<MoveToDestinationItem>().platting;
                Assert.Equal(("3", "ToppingTwoFinal"), (plainCrab.Name, marks.PlateState));
                Assert.True(marks.Food2!.IsShown && marks.Food3!.IsShown);
                CommonTaps();
                game.Use("item-lemon").Use("item-red-dip");
                Assert.Equal((4, "3"), (CommonTaps(), crab.Plates[0].Node.Name));

                var oven = MachineOf("Cakes");
                game.Click("CakeOven1");
                Assert.Equal(3, CommonTaps());
                game.Click("CakeOven1");
                Assert.Equal(3, CommonTaps());
                Assert.Single(oven.Node.AllBelow<CookTimerScript>());
            }
        );

    [Fact]
    public void Charlestons_hint_runs_the_fries_fryer_for_a_rib_plate_then_points_at_the_fries_holder() =>
        InGame(
            KitchenVerbs.OwnerOf(14),
            game =>
            {
                game.OpenShift(14, isUpgraded: false, ["5"]).UntilCustomers(1);
                LevelVerbs.Level.NoBurnBooster = true;
                var fries = MachineOf("Fries");
                var analysis = new HintAnalysis(AutoPlayLevel.HintCompareFunction);
                game.Use("item-ribs").Use("Grill");
                analysis.Calculate();
                Assert.Equal(HintHandPosition.Of(fries.Machine), analysis.hintTarget?.hintTransform);

                game.Use("FriesFryer");
                analysis.Calculate();
                Assert.Equal(HintHandPosition.Of(Scenes.Find("FriesTopping")!), analysis.hintTarget?.hintTransform);
                game.Click("FriesTopping");
                analysis.Calculate();
                Assert.Equal(HintHandPosition.Of(LineOf("Ribs").Plates[0].Node), analysis.hintTarget?.hintTransform);
            }
        );
}
