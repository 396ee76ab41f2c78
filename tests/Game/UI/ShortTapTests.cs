/*
 * Taps by pressing and letting go in one frame, and by holding, and checks that a switch flips, or
 * a drink is served, once. FlipEach runs over the settings and then over the pause menu, which
 * share the four switch names, so one of them must be open before it is called. Bounds finds where
 * to tap among the stage's visible items, and Face reads the switch's picture from its scene node.
 */
using static Brisketvale.Dev.LevelVerbs;

namespace Brisketvale.Tests;

/// <summary>A touchpad's tap presses and lets go within one frame; it must count once, wherever it lands.</summary>
public class ShortTapTests
{
    private static readonly string[] Switches = ["Sound switch", "Music switch", "Notification switch", "Hint switch"];

    // Near each edge of a switch, where its bounce as it is pressed takes it from under the pointer.
    private static readonly Vector2[] Spots = [new(0.04f, 0.5f), new(0.96f, 0.5f), new(0.5f, 0.04f), new(0.5f, 0.96f)];

    [Fact]
    public void Every_switch_of_the_settings_and_the_pause_flips_once_for_each_short_or_held_tap() =>
        InGame(
            Before(10),
            game =>
            {
                game.ToMap().Tap("SettingsButton").Wait(1);
                FlipEach(game);
                game.Tap("Close").Wait(1).OpenLevel(10).UntilCustomers(1).Tap("pause").Wait(1);
                FlipEach(game);
            }
        );

    [Fact]
    public void A_drink_is_served_once_by_a_press_and_release_in_one_frame() =>
        InGame(
            KitchenVerbs.OwnerOf(1),
            game =>
            {
                game.OpenShift(1, isUpgraded: false, ["6"], ["6"]).UntilCustomers(2);
                var glass = game.Cook("6");
                game.Serve(glass).Wait(2);
                Assert.Equal(1, Level.totalDishServed);
            }
        );

    private static void FlipEach(HeadlessGame game)
    {
        foreach (var name in Switches)
        foreach (var spot in Spots)
        foreach (var hold in new[] { 0, 0.1, 0.25 })
        {
            // The picture is compared with the one just before this tap, so a double flip, which
            // brings the old picture back, fails just as a missed tap does.
            var before = Face(name);
            // A spot is a share of the bounds: with Min (100, 200) and Size (50, 20), the spot
            // (0.04, 0.5) gives (102, 210).
            var at = Bounds(name).Min + Bounds(name).Size * spot;
            if (hold == 0)
                game.ClickAt(at);
            else
                game.Run(() => Phone.App.Stage.Input.Press(at)).Wait(hold).Run(() => Phone.App.Stage.Input.Release(at));
            game.Wait(0.6);
            Assert.True(Face(name) != before, $"{name} did not flip for a tap at {spot}, held {hold} s.");
        }
    }

    private static Picture? Face(string name) => Scenes.Find(name)!.Require<Image>().Picture;

    private static Rect Bounds(string name)
    {
        var node = Scenes.Find(name)!;
        foreach (ref readonly var item in Stage.Current.Visible())
            if (item.Surface.Node == node)
                return item.Bounds;
        throw new PlayException($"{name} is not on the screen.");
    }
}
