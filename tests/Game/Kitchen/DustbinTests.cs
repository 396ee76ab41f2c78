/*
 * Drives truck 1's fryers to see when quick taps throw food into the dustbin, and how the chosen
 * number of taps is stored. The first two tests run on the rig's timing of 3 s to cook and 5 s
 * more to burn, so a sausage is burnt from 8 s on. The last goes through the settings panel and a
 * restart instead.
 */
using static Brisketvale.Tests.KitchenRig;

namespace Brisketvale.Tests;

public class DustbinTests
{
    /// <summary>
    /// Without a saved choice two taps are enough; a saved 3 makes two too few. The waits fall on
    /// either side of the burn at 8 s: 8.2 is just past it, while at 2 the sausage is still frying
    /// and stays.
    /// </summary>
    [Theory]
    [InlineData(null, 1, 8.2, "Burn")]
    [InlineData(null, 2, 8.2, "Idle")]
    [InlineData(3, 2, 8.2, "Burn")]
    [InlineData(3, 3, 8.2, "Idle")]
    [InlineData(null, 2, 2, "Frying0")]
    public void Enough_quick_clicks_bin_burnt_food_and_no_other(int? saved, int clicks, double seconds, string tool) =>
        OnTruckOne(
            game =>
            {
                game.Use("item-sausage").Wait(seconds).Press(FirstTool, clicks).Wait(1);
                Assert.Equal(tool, Line.Fryers[0].State);
                Assert.Equal(tool != "Idle", FoodOn(FirstTool).Length > 0);
            },
            saved is { } taps ? Saves.Bare.With(DBKeys.MoveToDustbinMode, taps) : null
        );

    [Fact]
    public void A_throw_that_the_busy_dustbin_refuses_changes_nothing() =>
        OnTruckOne(game =>
        {
            // The replaced action counts accepted double clicks: it must stay at 0 when the throw
            // is refused and reach 1 when the same taps succeed a second later.
            var second = Line.Fryers[1];
            var lessons = 0;
            second.Node.Require<InputButton>().itemDoubleClickedAction = () => lessons++;
            game.Use("item-sausage").Use("item-sausage").Wait(8.2).Press(FirstTool, 2).Press(second.Node, 2).Wait(1);
            Assert.Equal(("Idle", "Burn", true, 0), (Line.Fryers[0].State, second.State, second.Enabled, lessons));

            game.Press(second.Node, 2).Wait(1).Heard(AudioClipType.DustbinThrow);
            Assert.Equal(("Idle", 1), (second.State, lessons));
            // Cooking a dish afterwards shows that neither the refusal nor the throws left the
            // line stuck.
            game.Cook("1");
        });

    [Fact]
    public void The_chosen_number_of_taps_is_kept() =>
        Play(
            Saves.Bare,
            game =>
            {
                // The kitchen is opened first because the panel is reached through its instance.
                // After the restart it is opened again before the count is read, so the 3 must
                // come from the save.
                game.Run(() => game.OpenKitchen(1)).Run(() => MoveToDustbinTouchMode.instance!.OpenPanel());
                game.Tap("Triple tap").Wait(0.5).Restart().Run(() => game.OpenKitchen(1));
                Assert.Equal(3, game.Get(() => MoveToDustbinTouchMode.TouchCount));
            }
        );
}
