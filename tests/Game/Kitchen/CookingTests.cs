/*
 * Checks how food passes from its storage to a tool, onto a plate and under its toppings, and what
 * must stop it on the way. Most tests run on the first truck through OnTruckOne, the others open
 * kitchen 2 on a bare save, and all but the recipe test tap or call the kitchen and then read its
 * state. A plate's node name tells what it holds: "Plate1" is empty, while a bare number such as
 * "1" or "3" is the dish on it. Line, Machine, FirstTool and FirstPlate come from KitchenRig.
 */
using static Brisketvale.Tests.KitchenRig;

namespace Brisketvale.Tests;

public class CookingTests
{
    /// <summary>
    /// The rows stand close to both edges of the time in which food can be plated. At 2.8 seconds
    /// the press leaves the sausage frying, from 3.1 to 7.8 it empties the tool and turns "Plate1"
    /// into "1", and at 8.1 the burnt food stays on the tool.
    /// </summary>
    [Theory]
    [InlineData(2.8, "Frying0", "Plate1")]
    [InlineData(3.1, "Idle", "1")]
    [InlineData(7.8, "Idle", "1")]
    [InlineData(8.1, "Burn", "Plate1")]
    public void Food_can_be_plated_only_between_done_and_burnt(double seconds, string tool, string plate) =>
        OnTruckOne(game =>
        {
            game.Use("item-sausage").Wait(seconds).Press(FirstTool);
            Assert.Equal((tool, plate), (Line.Fryers[0].State, FirstPlate.Node.Name));
        });

    [Fact]
    public void A_grill_sizzles_until_the_last_of_its_sausages_is_cooked() =>
        OnTruckOne(game =>
        {
            Line.CookingMachineData.CookTime = 6;
            // The quarter second between the two makes one sausage finish before the other, which
            // is when a sound tied to a single tool would stop too early.
            game.Use("item-sausage").Wait(0.25).Use("item-sausage");
            // Looks at every frame until no timer is frying, so the gap between the first
            // sausage's end and the second's is covered as well.
            for (
                ;
                Line.Node.AllBelow<CookTimerScript>().Any(timer => timer.CookState == CookTimerScript.Cook.Fry);
                game.Frames(1)
            )
                Assert.True(Sizzles());
            game.Wait(0.5);
            Assert.False(Sizzles());

            static bool Sizzles() =>
                Stage.Current.Mixer.Effects.Playing.Any(voice => voice.Sound.Name == "MeatBbq_LosAngles");
        });

    [Fact]
    public void Toppings_go_only_where_they_belong_and_show_on_the_plate() =>
        OnTruckOne(game =>
        {
            var salsaDog = game.Cook("3");
            // Of the three only salsa belongs on dish "3". The food is read after the second dish
            // is made, so that dish's mustard and pickles must not land on this plate either.
            game.Use("item-pickles").Use("item-salsa").Use("item-mustard");
            Assert.Equal("3", salsaDog.Name);

            var second = game.Cook("4");
            Assert.Equal(["food/hotdog-bun", "food/sausage", "food/salsa"], FoodOn(salsaDog));
            Assert.Equal(["food/hotdog-bun", "food/sausage", "food/mustard", "food/pickles"], FoodOn(second));
            game.Heard(AudioClipType.ExtraItemAdd);
        });

    [Fact]
    public void Food_never_goes_to_a_tool_or_plate_that_is_not_bought() =>
        OnTruckOne(game =>
        {
            // Three taps meet two bought tools, so only two timers may exist, hidden ones
            // included.
            game.Click("Sausege_StoragePlate").Click("Sausege_StoragePlate").Click("Sausege_StoragePlate");
            Assert.Equal(2, Line.Node.AllBelow<CookTimerScript>(includeHidden: true).Count());

            // The first two taps on the grill fill both bought plates. The third sausage then
            // finds none free and must stay on its tool, while the unbought plates keep their
            // names.
            game.Use("Grill").Use("Grill").Use("item-sausage").Use("Grill");
            Assert.Equal(["1", "1", "Plate3", "Plate4"], Line.Plates.Select(plate => plate.Node.Name));
            Assert.True(Line.IsWorkingOn(FirstTool));
        });

    [Fact]
    public void A_node_that_is_no_tool_does_not_plate_another_tools_food() =>
        OnTruckOne(game =>
        {
            game.Use("item-sausage").Until(() => Line.IsWorkingOn(FirstTool));
            // Hands over a node that belongs to no tool while the first tool is at work; its
            // sausage must not be plated on the strength of that call.
            Line.ItemOnPlate(Line.FryersAnimator[1].fryer[0].Node, KitchenStates.Idle, isPlatedisable: false);
            Assert.Equal("Plate1", FirstPlate.Node.Name);
        });

    [Fact]
    public void A_frozen_kitchen_takes_no_taps_and_cooks_nothing() =>
        OnTruckOne(game =>
        {
            game.Use("item-sausage");
            Time.Scale = 0;
            game.Use("item-sausage").Wait(10);
            // Single shows that the second tap put nothing on a tool. The first sausage is still
            // frying after a wait of ten seconds, longer than the 8.1 that burn it in a running
            // kitchen.
            Assert.Equal(CookTimerScript.Cook.Fry, Assert.Single(Line.Node.AllBelow<CookTimerScript>()).CookState);
        });

    [Fact]
    public void A_patty_goes_only_onto_a_bun() =>
        InGame(
            Saves.Bare,
            game =>
            {
                // With no bun laid out, the tap on the griddle must leave the patty where it is.
                game.OpenKitchen(2).Use("item-patty").Use("Griddle");
                Assert.True(Line.IsWorkingOn(FirstTool));

                // Lettuce is refused by a bun without a patty; the next tap on the griddle then
                // makes dish "1".
                game.Use("item-bun").Use("item-lettuce");
                Assert.Equal(["food/bun-bottom"], FoodOn(FirstPlate.Node));
                game.Use("Griddle");
                Assert.Equal("1", FirstPlate.Node.Name);
            }
        );

    /// <summary>
    /// Each upgrade level takes away one of two lids, so level 1 leaves one.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    public void Lids_cover_the_griddles_places_until_they_are_bought(int upgradeLevel, int lids) =>
        InGame(
            Saves.Bare,
            game =>
            {
                game.OpenKitchen(2, upgradeLevel);
                Assert.Equal(
                    lids,
                    Scenes
                        .All<Sprite>()
                        .Count(sprite => sprite is { Enabled: true, Picture.Name: "stations/griddle-lid" })
                );
            }
        );

    [Fact]
    public void A_machine_runs_once_at_a_time_and_fills_only_its_bought_plates() =>
        InGame(
            Saves.Bare,
            game =>
            {
                // The second click comes 3 seconds after the first and the state is read at 5.2.
                // Both bought plates are full, the third keeps its name, and no timer may be left
                // from another run.
                game.OpenKitchen(2, upgradeLevel: 1)
                    .Click("Churros-Machine")
                    .Wait(3)
                    .Click("Churros-Machine")
                    .Wait(2.2);
                Assert.Equal(["6", "6", "Plate3"], Machine.Plates.Select(plate => plate.Node.Name));
                Assert.Equal(0, Timers);
                Assert.DoesNotContain(Phone.Heard, sound => sound.Contains(nameof(AudioClipType.FoodBurn)));
            }
        );

    [Fact]
    public void A_machine_in_its_plain_making_state_starts_no_second_run() =>
        InGame(
            Saves.Bare,
            game =>
            {
                game.OpenKitchen(2);
                // Sets the state without a run behind it and then calls SpawnTimer directly, so
                // the state alone has to hold back a new timer.
                Machine.MachineAnim.Play(KitchenStates.MachineMaking);
                game.Frames(1).Run(Machine.SpawnTimer);
                Assert.Equal(0, Timers);
            }
        );

    [Fact]
    public void The_hints_recipes_follow_from_the_dishes() =>
        InGame(
            Saves.Bare,
            _ =>
            {
                var recipes = KitchenMenu.Recipes(KitchenDefinition.Load(2));
                // The order matters: the bun comes before the griddle's tap, since a patty goes
                // only onto a bun, and the toppings follow once it is plated.
                Assert.Equal(
                    [
                        "INGREDIENT item-patty",
                        "None item-bun",
                        "COOKING_TOOL Griddle",
                        "TOPPING item-lettuce",
                        "TOPPING item-cheese",
                        "PICK_PLATE BurgerPlates",
                    ],
                    recipes
                        .foodRecepiesInfos[2]
                        .foodRecepieSteps.Select(step => $"{step.recepieStepType} {step.recepieID}")
                );
                // Dish "3" can be reached from "1" by lettuce or from "2" by cheese. Single also
                // fails if two toppings claim the same change.
                Assert.Equal(
                    "item-lettuce",
                    recipes.toppingConditionsInfos.Single(topping => topping.DoesConditionExist("1", "3")).toppingId
                );
                Assert.Equal(
                    "item-cheese",
                    recipes.toppingConditionsInfos.Single(topping => topping.DoesConditionExist("2", "3")).toppingId
                );
                Assert.Equal(
                    "item-bun",
                    recipes
                        .itemTapConditionsInfos.Single(tap => tap.animationCondition == "BurgerBunOnPlate")
                        .showTarget.recepieID
                );
            }
        );
}
