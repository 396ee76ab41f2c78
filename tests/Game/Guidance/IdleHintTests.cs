/*
 * Plays kitchen 2 and checks when the idle hand shows itself, where it points, and how a bad hint
 * rule is reported. The play tests open a shift, wait for a customer, then let game time pass and
 * read the shared hint indicator through Hand. The last test needs no play: it runs the lint on a
 * loaded kitchen.
 */
namespace Brisketvale.Tests;

public class IdleHintTests
{
    private static Node Hand => GameplayHintIndicator.instance!.hintHandObject;

    [Fact]
    public void Following_the_idle_hand_serves_a_burger() =>
        InGame(
            KitchenVerbs.OwnerOf(2),
            game =>
            {
                game.OpenShift(2, isUpgraded: false, ["3"]).UntilCustomers(1);
                LevelVerbs.Level.NoBurnBooster = true;
                // The first round's 5.8 idle seconds are counted from this click.
                game.ClickAt(new(960, 700));
                var taps = 0;
                // The limit of 10 ends the loop when the hand leads nowhere, and the count below
                // then fails.
                for (; LevelVerbs.Level.totalDishServed == 0 && taps < 10; taps++)
                {
                    Assert.False(Hand.Active);
                    // Later rounds start after the Wait(1) that follows a tap, so 4.8 + 1 gives
                    // the same 5.8 seconds.
                    game.Wait(taps == 0 ? 5.8 : 4.8);
                    Assert.False(Hand.Active);
                    game.Until(() => Hand.Active, seconds: 5).ClickAt(Screen.FromWorld(Hand.Position)).Wait(1);
                }
                // Patty, bun, griddle, lettuce, cheese, plate.
                Assert.Equal(6, taps);
            }
        );

    [Fact]
    public void With_hints_off_only_a_patty_without_a_bun_brings_the_hand() =>
        InGame(
            KitchenVerbs.OwnerOf(2).With(() => SPrefs.SetInt(DBKeys.Hint, 1)),
            game =>
            {
                game.OpenShift(2, isUpgraded: false, ["1"]).UntilCustomers(1).Wait(10);
                Assert.False(Hand.Active);
                LevelVerbs.Level.NoBurnBooster = true;
                game.Use("item-patty");
                // The second round shows that a click elsewhere only hides the hand until the
                // griddle is used again.
                for (var time = 0; time < 2; time++)
                {
                    game.Use("Griddle").Wait(0.2);
                    Assert.True(Hand.Active);
                    Assert.Equal("item-bun", Input.ColliderAt(Hand.Position)!.Node.Above<Item>()!.FoodID);
                    game.ClickAt(new(960, 700)).Wait(1);
                    Assert.False(Hand.Active);
                }
            }
        );

    [Fact]
    public void A_bad_rule_is_logged_and_skipped() =>
        InGame(
            KitchenVerbs.OwnerOf(2),
            game =>
            {
                game.OpenShift(2, isUpgraded: false, ["2"]).UntilCustomers(1).Cook("1");
                Food_Container_For_Hint.instance!.Recipes.toppingConditionsInfos.Insert(
                    0,
                    new() { toppingId = "item-jam", toppingAddResultInfo = [new("1", "2")] }
                );
                game.Wait(8).ExpectError("the topping item-jam is no step of dish 2");
            }
        );

    [Fact]
    public void The_lint_names_a_bad_rule() =>
        InGame(
            Saves.Bare,
            _ =>
            {
                var kitchen = KitchenDefinition.Load(2);
                // The kitchen must be faultless first, so that the later message can only come
                // from the added rule.
                Assert.Empty(RecipeLint.Faults(kitchen));
                kitchen.Hints.toppingConditionsInfos.Add(
                    new() { toppingId = "item-jam", toppingAddResultInfo = [new("1", "2")] }
                );
                Assert.Equal(["the topping item-jam is no step of dish 2"], RecipeLint.Faults(kitchen));
            }
        );
}
