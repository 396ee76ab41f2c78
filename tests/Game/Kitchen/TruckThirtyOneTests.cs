/*
 * Drives truck 31's kitchen through a running game and reads back what taps did: plate names,
 * plate states, cook timers and the sounds in Phone.Heard. Most tests open a level or shift first,
 * then cook and top with Use and Press, so a later assertion depends on the taps before it. The
 * rim test plays nothing: Mask draws the platter and the dishes to bitmaps, Box measures them, and
 * the test compares the pixel bounds. The last test plays through a win and a restart to check
 * that completion of the trucks is kept.
 */
using SkiaSharp;
using static Brisketvale.Tests.KitchenRig;

namespace Brisketvale.Tests;

public class TruckThirtyOneTests
{
    private const int LastLevel = 610;

    /// <summary>
    /// The group is looked up again at each access, so this needs an open kitchen and follows the
    /// current one.
    /// </summary>
    private static Animator[] Platters => GroupOf<OnlyToppingScript>("MeatPlate").Plates;

    [Theory]
    [InlineData(600, true)]
    [InlineData(601, false)]
    public void Corn_is_covered_below_its_level_and_open_from_it_on(int level, bool isCovered) =>
        InGame(
            LevelVerbs.Before(level),
            game =>
            {
                game.OpenLevel(level, subLevel: 2);
                var corn = Scenes.Find("CornStorage")!;
                // Cover and corn must change together: level 600 expects an active lock object and
                // a body scaled to 0, level 601 an inactive one and scale 1.
                Assert.Equal(
                    (isCovered, isCovered ? 0 : 1),
                    (LineOf("Corn").Node.Child("CornFoodLockObject")!.Active, corn.Child("Body")!.Scale.X)
                );
                game.Press(corn);
                // The same flag gives the expected result of the press: covered corn gets no cook
                // timer, open corn gets one.
                Assert.Equal(isCovered, ToolOf("Corn").Below<CookTimerScript>() is null);
            }
        );

    [Fact]
    public void A_platter_takes_each_food_once_and_a_base_with_nothing_waiting_changes_nothing() =>
        InGame(
            KitchenVerbs.OwnerOf(31),
            game =>
            {
                game.OpenShift(31, isUpgraded: true, ["1"], ["6"]);
                Phone.Heard.Clear();
                // No platter holds food yet, so the corn has nowhere to go: the press sounds a tap
                // and the platters stay idle.
                game.Press(LineOf("Corn").Plates[0].Node).Heard(AudioClipType.CommonTap);
                Assert.All(Platters, platter => Assert.True(platter.IsIn(KitchenStates.Idle)));

                game.Use("item-beef").Use("MeatGrill").Use("item-asado");
                game.Use("item-beef").Use("MeatGrill").Use("item-asado");
                // The second asado skips the platter that already has one, so two platters read
                // "1" instead of one platter taking both.
                Assert.Equal(["1", "1"], Platters.Take(2).Select(platter => platter.Node.Name));
                Assert.True(LineOf("Meat").Plates[0].IsIn(KitchenStates.Idle));

                game.Use("item-beans").Use("BeansPot").Use("item-bean-stew");
                var first = Platters[0];
                // The stew joins the asado on the first platter, which turns from "1" into "6".
                // Food marks 1 and 3 then show, and mark 2 stays hidden.
                Assert.Equal(("6", "ToppingTwo"), (first.Node.Name, first.Servable!.platting.PlateState));
                Assert.True(first.Food(1)!.IsShown && first.Food(3)!.IsShown && !first.Food(2)!.IsShown);
            }
        );

    /// <summary>
    /// Whatever a platter holds, its food spans most of it, as one food fills another truck's plate, and none of it
    /// hangs over the rim: in front, every bit of food lies on the platter, and nothing reaches past its blue ring.
    /// </summary>
    [Fact]
    public void Every_platter_dish_fills_the_platter_and_stays_within_its_rim() =>
        InGame(
            Saves.Bare,
            game =>
            {
                var kitchen = KitchenDefinition.Load(31);
                var platter = Mask(kitchen.PlatesOf(kitchen.Group("MeatPlate")).PlateAt(0));
                var (left, right, top, bottom) = Box(platter);
                // The ring is taken to lie 13 pixels inside the platter's box on either side, so
                // food has less room than the platter's full width.
                var (ringLeft, ringRight) = (left + 13, right - 13);
                // Faults are gathered and asserted once at the end, so a single run names all
                // dishes that fail. One dish can add two entries.
                var faults = new List<string>();
                foreach (var dish in kitchen.Dishes.Where(dish => dish.Group == "MeatPlate"))
                {
                    // The art is a list of pictures joined by "+". Dropping the first leaves the
                    // food alone: "a+b+c" is measured as "b+c".
                    var food = Mask(string.Join('+', KitchenMenu.ArtOf(kitchen, dish).Split('+')[1..]));
                    var (foodLeft, foodRight, _, _) = Box(food);
                    // A pixel's index divided by Side is its row. Rows from the middle of the
                    // platter's box downwards count as the front, so food may rise above the
                    // platter at the back without being counted.
                    var overhang = food.Index()
                        .Count(pixel =>
                            pixel.Item && pixel.Index / Side >= (top + bottom) / 2 && !platter[pixel.Index]
                        );
                    // The cast keeps the division from truncating to 0. On a platter from 20 to
                    // 180, food must span at least 112 of the 160 pixels.
                    if ((foodRight - foodLeft) / (float)(right - left) < 0.7f)
                        faults.Add($"dish {dish.Code} spans {foodLeft}-{foodRight} of {left}-{right}");
                    if (foodLeft < ringLeft || foodRight > ringRight || overhang > 0)
                        faults.Add($"dish {dish.Code} reaches {foodLeft}-{foodRight}, {overhang} pixels off in front");
                }
                Assert.Empty(faults);
            }
        );

    /// <summary>
    /// Both the bitmap's edge and the row length for turning an index into a position: index 405 is
    /// column 5 of row 2.
    /// </summary>
    private const int Side = 200;

    /// <summary>Where a picture drawn at its own size is mostly opaque, row by row.</summary>
    private static bool[] Mask(string art)
    {
        using var bitmap = new SKBitmap(Side, Side);
        using var canvas = new SKCanvas(bitmap);
        // Untouched pixels must have alpha 0, or the mask would count background as food.
        canvas.Clear(SKColors.Transparent);
        var painter = new Painter();
        painter.Begin(canvas, new(Side), new(0, 0, Side, Side));
        painter.DrawPicture(Art.Get(art), new(0, 0, Side, Side), Matrix3x2.Identity, Color.White);
        painter.End();
        // Alpha 129 counts and 128 does not, which leaves faint edges and soft shadows out of the
        // measured shape.
        return [.. bitmap.Pixels.Select(pixel => pixel.Alpha > 128)];
    }

    private static (int Left, int Right, int Top, int Bottom) Box(bool[] mask)
    {
        var shown = mask.Index()
            .Where(pixel => pixel.Item)
            .Select(pixel => (X: pixel.Index % Side, Y: pixel.Index / Side));
        // The bounds are inclusive. Min and Max throw on an empty sequence, so a picture with no
        // mostly opaque pixel fails the test here.
        return (shown.Min(at => at.X), shown.Max(at => at.X), shown.Min(at => at.Y), shown.Max(at => at.Y));
    }

    [Fact]
    public void A_cooked_chorizo_goes_onto_the_first_empty_plate_alone_and_takes_fries_and_eggplant() =>
        InGame(
            KitchenVerbs.OwnerOf(31),
            game =>
            {
                game.OpenShift(31, isUpgraded: true, ["17"]);
                game.Use("item-chorizo");
                game.Until(() => ToolOf("Choripan").Below<CookTimerScript>() is { IsCooked: true }, what: "a chorizo");
                Phone.Heard.Clear();
                game.Press(ToolOf("Choripan"));
                Assert.Equal(1, Phone.Heard.Count(sound => sound == $"{AudioClipType.CommonTap}"));
                var plates = LineOf("Choripan").Plates;
                // One press fills one plate: the first becomes "16" while the other two keep their
                // empty names.
                Assert.Equal(["16", "Plate2", "Plate3"], plates.Select(plate => plate.Node.Name));
                game.Use("item-eggplant").Use("item-fries");
                Assert.Equal(("19", "ToppingOneFinal"), (plates[0].Node.Name, plates[0].Servable!.platting.PlateState));
            }
        );

    [Fact]
    public void The_flan_oven_runs_by_itself_and_its_flans_take_lemon_and_cream() =>
        InGame(
            KitchenVerbs.OwnerOf(31),
            game =>
            {
                game.OpenShift(31, isUpgraded: false, ["23"]);
                var machine = MachineOf("Flan");
                // Nothing is pressed before this wait, so a flan can appear only if the oven
                // starts by itself.
                game.Until(() => machine.Plates[0].Node.Name == "20", what: "a flan");
                game.Use("item-whipped-cream").Use("item-lemon-peel");
                Assert.Equal("23", machine.Plates[0].Node.Name);
                Phone.Heard.Clear();
                game.Use("item-lemon-peel");
                // The repeated lemon peel is answered by two common taps. The sounds were cleared
                // just before it, so the earlier toppings do not count.
                Assert.Equal(2, Phone.Heard.Count(sound => sound == $"{AudioClipType.CommonTap}"));
            }
        );

    [Fact]
    public void Winning_the_last_key_leaves_a_map_that_works_also_after_a_restart() =>
        Play(
            Saves.AtLevel(LastLevel),
            game =>
            {
                game.ToTitle();
                // The sub-level that carries the key is looked up in the level data. First throws
                // if none has one, which stops the test before it plays the wrong level.
                var keyed = game.Get(() =>
                    Enumerable.Range(1, LevelConfig.SubLevels).First(sub => LevelConfig.Load(LastLevel, sub)!.Key)
                );
                game.Run(() => game.FetchTruck(31))
                    .ToLevel(LastLevel, keyed, holdsKey: true)
                    .UntilPlaying()
                    .Win()
                    .Wait(6)
                    .Tap("Next");
                game.AwaitMap();
                Assert.True(game.Get(GameKeys.IsAllTruckCompleted));
                game.Restart().PressPlay().AwaitMap();
                // Asked again after the restart, so the completion must have been saved and not
                // just held in memory.
                Assert.True(game.Get(GameKeys.IsAllTruckCompleted));
            }
        );
}
