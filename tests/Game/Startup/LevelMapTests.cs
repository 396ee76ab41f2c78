/*
 * Covers the level map: its pages and arrows, the marks on level buttons, the key counter and the
 * panel that opens by itself. Levels come in pages of ten; truck 1 has one page and truck 2 has
 * levels 11 to 30 on two. The helpers read the live map through singletons, so they are valid only
 * once it has been built and its pages have stopped sliding. Saves set the newest level, and stars
 * on single levels decide which keys are still to be won.
 */
namespace Brisketvale.Tests;

public class LevelMapTests
{
    private static List<MyLevelButtonNew> Buttons => LevelsInitializer.instance!.AllActiveButtons;

    /// <summary>
    /// A page is in view when its anchored X is exactly 0, so a page caught in mid-slide yields no
    /// levels; tests wait after each turn for this reason.
    /// </summary>
    private static int[] LevelsInView =>
        [.. Buttons.Where(button => button.Node.Parent!.AnchoredPosition.X == 0).Select(button => button.LevelID)];

    /// <summary>
    /// Only active children that carry a button count, in the order of the node's children, which
    /// the expected lists must follow.
    /// </summary>
    private static string[] Arrows =>
        [
            .. LevelNextPreviousController
                .instance!.Node.Children.Where(child => child.Active && child.Get<Button>() is not null)
                .Select(child => child.Name),
        ];

    [Fact]
    public void The_first_truck_is_one_page_whose_locked_levels_ignore_clicks() =>
        InGame(
            Saves.OnMap(4),
            game =>
            {
                game.SettleOnMap().Sees("Brisketvale").Sees("4").DoesNotSee("6");
                Assert.Equal(Enumerable.Range(1, 10), LevelsInView);
                Assert.Equal(["NextTruck"], Arrows);

                // Level 4 is the newest, so 5 is locked and its click must leave no popup open.
                game.OpenStartPanel(5);
                Assert.Equal(0, OpenPopupContainer.instance!.GetOpenPopupCount);
                game.Click("NextTruck").Wait(1).Sees("You have: 3/10");
            }
        );

    [Fact]
    public void Two_quick_presses_turn_one_page_and_the_ends_lead_to_the_neighbouring_trucks() =>
        InGame(
            Saves.OnMap(12),
            game =>
            {
                game.SettleOnMap();
                Assert.Equal(["arrow-right", "PreviousTruck"], Arrows);
                // The second press comes while the first one's page is still turning and must be
                // ignored; the result is the page of 21 to 30, with the way to the next truck at
                // its end.
                game.Click("Pager/arrow-right", times: 2).Wait(1.5);
                Assert.Equal(Enumerable.Range(21, 10), LevelsInView);
                Assert.Equal(["arrow-left", "NextTruck"], Arrows);

                game.Click("Pager/arrow-left").Wait(1).Click("PreviousTruck").Wait(0.5).Sees("Brisketvale");
                Assert.Equal(Enumerable.Range(1, 10), LevelsInView);
                Assert.Equal(["NextTruck"], Arrows);
                game.Click("NextTruck").Wait(0.5).Sees("Los Angeles");
            }
        );

    /// <summary>
    /// Level 20 closes the page that starts at 11, and 21 opens the next, so the first two rows
    /// guard the border between pages.
    /// </summary>
    [Theory]
    [InlineData(20, 11)]
    [InlineData(21, 21)]
    [InlineData(30, 21)]
    public void The_map_opens_on_the_page_of_the_newest_level(int level, int firstInView) =>
        InGame(
            Saves.OnMap(level),
            game =>
            {
                game.SettleOnMap();
                Assert.Equal(firstInView, LevelsInView[0]);
                Assert.Equal(level, AutoOpenLevelPanel.instance!.GetCurrentSelectedLevel);
            }
        );

    [Fact]
    public void Only_the_newest_level_is_drawn_as_the_current_one() =>
        InGame(
            Saves.OnMap(24).WithStars(22, 1),
            game =>
            {
                game.SettleOnMap();
                Assert.Equal([24], Buttons.Where(button => button.IsCurrent).Select(button => button.LevelID));
                game.OpenTruckList().Click("1 Brisketvale").Wait(0.5);
                // Level 24 belongs to truck 2, so on truck 1 no button may pass for the current
                // one, not even its last.
                Assert.DoesNotContain(Buttons, button => button.IsCurrent);
            }
        );

    [Fact]
    public void A_finished_level_offers_to_find_the_first_key() =>
        InGame(
            Saves.OnMap(7).WithStars(3, 0),
            game =>
            {
                game.SettleOnMap().OpenStartPanel(1).Sees("You have: 6/10").Click("Find").Wait(1.5).Sees("Level 3 - 1");
                // Level 3 was finished without a star and still has its key, and so does 7, the
                // newest level.
                Assert.Equal([3, 7], Buttons.Where(button => button.ShowsKey).Select(button => button.LevelID));
            }
        );

    /// <summary>
    /// A key shows on the pip of the sub-level that holds it, so that a player sees which win brings it: the pips
    /// share the bottom row of the button's picture (19 to 125 of its 144 across) in thirds.
    /// </summary>
    [Fact]
    public void A_key_shows_on_the_pip_of_its_sub_level() =>
        InGame(
            Saves.OnMap(10).WithStars(3, 0).WithStars(5, 1).WithStars(7, 0),
            game =>
            {
                game.SettleOnMap();
                var keys = Buttons.Where(button => button.ShowsKey).ToList();
                // Without this check the loop would pass without testing anything if no button
                // showed a key.
                Assert.NotEmpty(keys);
                foreach (var button in keys)
                {
                    var face = button.GetButtonObject().WorldRect;
                    var marker = button
                        .Node.AllBelow<Image>()
                        .First(image => image.Picture?.Name == "map/key-marker")
                        .Node.WorldRect.Centre;
                    // Scales the marker's offset to the 144 units of the picture, so the result
                    // does not depend on the button's size on screen.
                    var across = (marker.X - face.X) / face.Width * 144;
                    // The pips span 106 units, about 35.3 each. A marker at 72 gives (72 - 19) /
                    // 35.3 = 1.5, rounded down to pip 1. The level stands on both sides only so
                    // that a failure names it.
                    Assert.Equal(
                        (button.LevelID, button.KeyHolderPosID),
                        (button.LevelID, (int)Math.Floor((across - 19) / (106 / 3f)))
                    );
                    // The marker must also sit in the lowest quarter of the button, where the row
                    // of pips is.
                    Assert.InRange(face.Y + face.Height - marker.Y, face.Height * 0.75f, face.Height);
                }
            }
        );

    [Fact]
    public void Finding_a_job_on_another_truck_leaves_the_current_level_alone() =>
        InGame(
            Saves.OnMap(24).WithStars(2, 2),
            game =>
            {
                game.SettleOnMap().OpenTruckList().Click("1 Brisketvale").Wait(0.5);
                Assert.DoesNotContain(Buttons, button => button.ShowsKey);
                // A value that fits neither level 24 nor the job found, so any write to the
                // current level during the search shows up below.
                AlwaysAliveScript.instance.ThiscurrentLevel = 9;

                FindLatestLevel.instance!.Init();
                FindLatestLevel.instance.GoToLatestExtraJobAvailable(isAutoOpenLevelPanel: false);
                game.Wait(0.5).Sees("Los Angeles");
                Assert.Contains(24, LevelsInView);
                Assert.Equal(9, AlwaysAliveScript.instance.ThiscurrentLevel);
            }
        );

    /// <summary>
    /// The first row raises 2 to 13, one less than level 14. The second raises 8 to 10, because
    /// level 10 has all its stars and counts too. The third has no star on level 10 and keeps its
    /// 8.
    /// </summary>
    [Theory]
    [InlineData(14, 0, 2, 13)] // The counter fell behind the truck.
    [InlineData(10, 3, 8, 10)] // Every key is won, but not all were counted.
    [InlineData(10, 0, 8, 8)] // A key is still to be won.
    public void The_key_counter_is_repaired_from_the_map(int level, int stars, int saved, int repaired) =>
        InGame(
            Saves.OnMap(level).WithStars(level, stars).With(DBKeys.BoxKeyCounter, saved),
            game =>
            {
                // Nothing asks for the repair: it has to happen by itself as the map starts.
                game.Wait(0.5);
                Assert.Equal(repaired, MyDB.GetIntData(DBKeys.BoxKeyCounter));
            }
        );

    [Fact]
    public void The_queue_moves_on_when_the_start_panel_closes_or_has_nothing_to_open() =>
        InGame(
            Saves.OnMap(4),
            game =>
            {
                // No level is tapped here; the panel opens on its own, and the queue counts as
                // running until it is closed.
                game.AwaitMap().Sees("Level 4 - 1");
                Assert.True(UiPanelOpener.Instance!.IsAutoOpenRunning());
                game.Escape().Wait(1);
                Assert.False(UiPanelOpener.Instance.IsAutoOpenRunning());

                var callbacks = 0;
                MainUIHolder.instance!.RightSideMenu.Hide();
                // With the right side menu hidden there is nothing to open, so the callback must
                // come at once, before another frame, or the queue would hang.
                AutoOpenLevelPanel.instance!.InitialPanelOpenCall(() => callbacks++);
                Assert.Equal(1, callbacks);
                // A panel opened by hand is not part of the queue, so closing it must not call
                // back again.
                game.OpenStartPanel(4).Click("Close").Wait(1);
                Assert.Equal(1, callbacks);
            }
        );
}
