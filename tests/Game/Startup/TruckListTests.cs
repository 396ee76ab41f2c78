/*
 * Opens the list of trucks over the map and checks its tabs, scrolling, sections and the unlocking
 * of a new truck. The save's level decides which tabs are open; the tests then work the list as a
 * player would or call the game's own objects, and wait out the animations before they read the
 * screen. The spacing of a tab's text tells its state: "Level 11-30" is open, "Level 31 - 50" is
 * not reached yet.
 */
namespace Brisketvale.Tests;

public class TruckListTests
{
    private static ScrollView List => AllTruckTabInitializer.instance!.GetScrollRect();

    [Fact]
    public void Tabs_show_their_progress_and_switch_the_truck() =>
        InGame(
            Saves.OnMap(14),
            game =>
            {
                game.SettleOnMap().OpenTruckList();
                // At level 14, thirteen levels are done: the 10 of the first truck, then 11, 12
                // and 13 of the second, which gives 3-20.
                game.Sees("Level 1-10")
                    .Sees("10-10")
                    .Sees("Level 11-30")
                    .Sees("3-20")
                    .Sees("Level 31 - 50")
                    .Sees("0-20");

                game.Click("1 Brisketvale").Wait(0.5).Sees("Brisketvale").Sees("9").DoesNotSee("Level 1-10");
                Assert.Equal(TruckArt.MapBackdrop(1), Scenes.Find("Scenery")!.Require<Sprite>().Picture);
                // Backing out of the list returns to the truck of the player's own level, not to
                // the one picked before.
                game.OpenTruckList().Escape().Wait(0.5).Sees("Los Angeles").Sees("13");
                Assert.Equal(TruckArt.MapBackdrop(2), Scenes.Find("Scenery")!.Require<Sprite>().Picture);
                Assert.Equal(0, OpenPopupContainer.instance!.GetOpenPopupCount);
            }
        );

    [Fact]
    public void The_list_scrolls_by_drag_wheel_and_section_buttons() =>
        InGame(
            Saves.OnMap(4),
            game =>
            {
                game.SettleOnMap().OpenTruckList().Drag(new(1500, 540), new(500, 540)).Wait(2);
                var dragged = List.Offset;
                Assert.True(dragged > 900);
                game.Wheel(new(960, 540), -500).Wait(2).Sees("Bonus Level");
                // Sections count from 0: the wheel ends in section 3, and "7 - 10" below is
                // section 1.
                Assert.Equal(3, Scenes.Find<YearButtonsTruckSelection>()!.currentYearButton);

                game.Click("7 - 10").Wait(1).Sees("7 Chicago").DoesNotSee("1 Brisketvale");
                Assert.Equal(1, Scenes.Find<YearButtonsTruckSelection>()!.currentYearButton);
            }
        );

    [Fact]
    public void The_sections_end_with_a_short_truck_table() =>
        InGame(
            Saves.OnMap(24).WithHostedTrucks(),
            game =>
            {
                game.SettleOnMap().OpenTruckList();
                // With this table the second section ends at 9 instead of the 10 that the longer
                // list shows.
                Assert.Equal(
                    ["1 - 6", "7 - 9"],
                    Scenes.Find("Sections")!.AllBelow<Label>().Select(label => label.Text)
                );
            }
        );

    [Fact]
    public void A_truck_that_is_not_on_the_device_starts_on_the_list_and_closing_falls_back() =>
        InGame(
            Saves.OnMap(120),
            game =>
            {
                game.UntilSees("7 Chicago").Wait(2).Click("7 Chicago").Sees("Download this Truck First");
                // Closing without a download leads to another truck and its start panel, and the
                // queued opening of the list must be cleared by then.
                game.Click("Close").Wait(1).AwaitStartPanel().Sees("Seattle");
                Assert.False(LevelsAndTruckViewController.instance!.truckSelectionIsAutoOpenQueue);
            }
        );

    [Fact]
    public void A_new_truck_is_unlocked_on_its_tab_and_then_shown() =>
        InGame(
            Saves.OnMap(14),
            game =>
            {
                game.SettleOnMap();
                NewTruckGiftSpawner.instance!.NewTruckUnlockSetups(null);
                game.Wait(1);
                LevelsAndTruckViewController.instance!.StartLoadingTruckSelection();
                // The tab still has its locked spacing and input is blocked; both change once the
                // unlock has played.
                game.Wait(0.8).Sees("Level 11 - 30");
                Assert.False(MyInputController.CheckInputs);

                game.Wait(0.8).Sees("Level 11-30").Wait(1.5).Sees("Los Angeles");
                Assert.True(MyInputController.CheckInputs);
            }
        );

    [Fact]
    public void A_new_truck_without_a_tab_does_not_stay_announced() =>
        InGame(
            Saves.OnMap(4),
            game =>
            {
                game.SettleOnMap().OpenTruckList();
                // No tab answers to 99, so the effect has no tab to play on and must still reset
                // the flag.
                AllTruckTabInitializer.isNewTruckUnlocked = (true, 99);
                PlayNewTruckUnlockParticles.instance!.PlayNewTruckUnlockEffect(99);
                game.Wait(2);
                Assert.Equal((false, 0), AllTruckTabInitializer.isNewTruckUnlocked);
            }
        );
}
