/*
 * Checks that the buttons along the map's edges can be reached and do not cover each other when
 * every feature is on. For each of two screen widths it brings each edge button into view in turn
 * and then compares all the buttons visible at that moment. A button inside a scroll box counts
 * only with the part the box leaves visible, so buttons scrolled out of sight cannot clash.
 */
namespace Brisketvale.Tests;

public class MapEdgeTests
{
    /// <summary>Far enough for every feature's button, on a day when every event runs.</summary>
    private static Save EveryFeature => Saves.OnMap(40) with { Launch = LevelEventVerbs.Friday };

    private static readonly string[] EdgeButtons =
    [
        "PassHolder",
        "FlowerEvent/Unlocked",
        "GroceryEvent/Unlocked",
        "VuzaZozidir/Unlocked",
        "CookingHarvest/Unlocked",
        "DishHarvest/Unlocked",
        "Tasks",
        "Free",
        "Candy",
        "Trophies",
    ];

    /// <summary>The map's shown buttons, each with the part of it that its scroll box leaves in view.</summary>
    private static (string Path, Rect Seen)[] ButtonsInView() =>
        [
            .. Scenes
                .All<Button>()
                .Where(button => button.Node.IsShown)
                .Select(button => (button.Node.Path, Seen: Seen(button.Node)))
                .Where(button => button.Seen.Width > 0 && button.Seen.Height > 0),
        ];

    /// <summary>
    /// Clips to the nearest scroll box above the node; without one the whole rectangle counts as
    /// seen.
    /// </summary>
    private static Rect Seen(Node node) =>
        node.Above<ScrollView>() is { } scroll ? node.WorldRect.Intersect(scroll.Node.WorldRect) : node.WorldRect;

    [Fact]
    public void With_every_feature_on_each_button_of_the_edges_is_reached_by_a_scroll_at_most_and_none_overlaps() =>
        InGame(
            EveryFeature,
            game =>
            {
                foreach (var width in new[] { 1920, 2424 })
                {
                    // The size changes before the map settles, so the buttons are measured in the
                    // layout for that width.
                    Stage.Current.ScreenSize = new(width, 1080);
                    game.SettleOnMap();
                    foreach (var target in EdgeButtons)
                    {
                        game.BringIntoView(target);
                        Sight.PointOf(target);
                        var inView = ButtonsInView();
                        // The ordinal comparison takes each pair once and never a button with
                        // itself. Buttons nested in one another overlap by design and are left
                        // out; the added slash keeps a path such as Tasks from passing for the
                        // parent of TasksMore.
                        var overlapping = inView
                            .SelectMany(one =>
                                inView
                                    .Where(other => string.CompareOrdinal(one.Path, other.Path) < 0)
                                    .Where(other =>
                                        !other.Path.StartsWith(one.Path + "/") && !one.Path.StartsWith(other.Path + "/")
                                    )
                                    .Where(other => one.Seen.Overlaps(other.Seen))
                                    .Select(other => $"{one.Path} and {other.Path}")
                            )
                            .ToArray();
                        Assert.True(overlapping.Length == 0, $"At {width} wide: {string.Join("; ", overlapping)}");
                    }
                    // Wheels the left menu after the last target, so that the next width does not
                    // begin where the search left it.
                    game.Wheel(Sight.PointOf(MainUIHolder.instance!.LeftSideMenu), 12).Wait(0.5);
                }
            }
        );
}
