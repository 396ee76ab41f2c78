/*
 * Plays the tester panel in a headless game and checks what it changes, who can reach it and how
 * it lies among the screens. Each test hands InGame a save, marked with AsTester where the panel
 * should open, and one or more scripts that tap, fill in fields and then read the scene or the
 * values stored in MyDB. Getting in takes the corner taps, then MyToggle, then the passcode, and a
 * mistake in the taps or the passcode shuts the panel for the rest of that start.
 */
namespace Brisketvale.Tests;

public class TesterPanelTests
{
    /// <summary>
    /// Looked up anew at each use, so a later script in the same test gets the running game's
    /// instance. It can be used only where a panel exists.
    /// </summary>
    private static TestModule Panel => TestModule.instance!;

    [Fact]
    public void A_tester_sets_coins_and_level_and_reads_the_figures_while_bad_values_change_nothing() =>
        InGame(
            Saves.OnMap(7).AsTester().With(DBKeys.GameTotalDiamonds, 40),
            game =>
            {
                Assert.Contains(
                    "\nFPS: 60.000\n",
                    game.Wait(1).Get(() => Scenes.Find(nameof(HUDFPS))!.Require<Label>().Text)
                );
                // One Apply carries a good value and two bad ones, level 0 and diamonds -5, so a
                // refused field must not hold back the coins.
                game.Wait(2).UnlockTesterPanel().Fill("Coins", "1234").Fill("Level", "0");
                // Pasted, since a minus sign cannot be typed.
                Scenes.Find("Diamonds field")!.Require<TextField>().Text = "-5";
                game.Click("Apply").ToTitle();
                // The 40 diamonds and level 7 are what the save began with; only the coins move.
                Assert.Equal(
                    (1234, 40, 7),
                    (
                        MyDB.GetIntData(DBKeys.GameTotalCoins),
                        MyDB.GetIntData(DBKeys.GameTotalDiamonds),
                        MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked)
                    )
                );

                // Unlocking level 12 must also book level 11 as completed and bring the truck up
                // to 2, or the save would contradict itself.
                game.Fill("Level", "12").Click("Apply").ToTitle();
                Assert.Equal(
                    (12, 11, 2),
                    (
                        MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked),
                        MyDB.GetIntData(DBKeys.LastHighestLevelCompleted),
                        MyDB.GetIntData(DBKeys.LastTruckUnlocked)
                    )
                );
            }
        );

    [Fact]
    public void Without_the_marker_neither_the_panel_nor_the_figures_nor_tester_objects_can_be_reached() =>
        InGame(
            Saves.OnMap(7),
            game =>
            {
                game.Wait(2);
                Assert.All(
                    ["Corner1", "MyToggle", nameof(HUDFPS), "Ad states"],
                    name => Assert.Null(Scenes.Find(name))
                );
                var revealed = 0;
                GameDelegates.onCheatModuleActive += _ => revealed++;
                // Without the marker no tap can reach this object, so its handler is called
                // directly, hidden or not. Twelve calls must still raise no event.
                var forTester = Scenes.Find<ForTester>(includeHidden: true)!;
                for (var tap = 0; tap < 12; tap++)
                    forTester.OnTestModuleOnButtonClick();
                Assert.Equal(0, revealed);
                Assert.False(TestModule.IsTestModuleOn());
            }
        );

    // The log's and the ads' tabs lie over the screens alone: beneath the popups and their dimmers, and under the
    // help board, which hangs on the map as on any device.
    [Fact]
    public void The_tester_s_tabs_lie_beneath_the_popups_and_leave_the_help_board_its_place() =>
        InGame(
            ComebackVerbs.AfterAFailedLevel.AsTester(),
            game =>
            {
                // The failure is set before the map is awaited, so that the map opens as it does
                // after a lost level.
                game.Run(() => StaticGameVariables.GameFailed = true).AwaitMap().UntilSees("Need a hand?").Wait(1.5);
                Assert.All(
                    ["Log", "Ads"],
                    tab => Assert.False(Sight.CanReach(tab), $"{tab} answers over the start panel.")
                );
                game.SettleOnMap().Wait(1.5).Sees("Need a hand?");
            }
        );

    /// <summary>
    /// Each script is a start of its own: the first ends locked, yet the corner taps of the second
    /// open the way to MyToggle again.
    /// </summary>
    [Fact]
    public void A_wrong_tap_or_passcode_locks_the_panel_until_the_next_start() =>
        InGame(
            Saves.OnMap(7).AsTester(),
            game =>
            {
                var code = Services.Settings.Tester.TapCode;
                // Starting with the second corner is the wrong tap, which holds only while the
                // code's first two corners differ. The whole right code follows, and would bring
                // up MyToggle if the lock did not hold.
                game.Wait(2).Click($"Corner{code[1]}");
                foreach (var corner in code)
                    game.Click($"Corner{corner}");
                Assert.Null(Scenes.Find("MyToggle"));
                Assert.Equal(5, Panel.TapCodes.Count);
            },
            game =>
            {
                // This needs a passcode in the settings other than 1111.
                game.Wait(2).TapCorners().Tap("MyToggle").Wait(0.5).Fill("Passcode", "1111").Click("Apply").Frames(2);
                Assert.Null(Scenes.Find("MyToggle"));
                Assert.Null(Scenes.Find("Apply"));
            },
            game =>
            {
                game.Wait(2).TapCorners().Tap("MyToggle").Wait(0.5);
                Scenes.Find("Passcode field")!.Require<TextField>().Text = "12a4";
                game.Click("Apply").Frames(2);
                Assert.False(Panel.Node.IsShown);
                Assert.False(TestModule.IsTestModuleOn());
            }
        );

    [Fact]
    public void The_upgrade_button_of_testers_raises_every_item_that_may_rise_once_for_free() =>
        InGame(
            Saves.OnMap(16).AsTester(),
            game =>
            {
                game.OpenUpgrades(16).Wait(0.5);
                var coins = MyDB.GetIntData(DBKeys.GameTotalCoins);
                var cards = UpgradeController.instance!.upgradeItemHandlerList;
                // ToList fixes the figures before the tap; a lazy query would read the raised
                // statuses and compare them with themselves. A card at 1 that may rise is expected
                // at 2, one that may not stays at 1.
                var expected = cards.Select(card => card.GetCurrentStatus() + (card.CanBeUpgraded ? 1 : 0)).ToList();
                // Guards the test itself: without a locked card among them, the comparison would
                // say nothing about locked items.
                Assert.Contains(cards, card => card.IsItemLocked());
                game.Tap(nameof(SimpleUpgradeTestButton)).Wait(1);
                Assert.Equal(expected, cards.Select(card => GameDataSave.instance.GetItemStatus(2, card.GetItemId())));
                Assert.Equal(coins, MyDB.GetIntData(DBKeys.GameTotalCoins));
            }
        );

    [Fact]
    public void The_panel_fills_the_boosters_and_with_win_at_once_the_start_panel_books_its_level_unplayed() =>
        InGame(
            // Too poor for the upgrade screen to come first.
            Saves.OnMap(7).AsTester().With(DBKeys.GameTotalCoins, 0),
            game =>
            {
                game.SettleOnMap().UnlockTesterPanel().Click("Boosters").Wait(0.5).Sees("Booster Updated to 10");
                var drawn = Stage.Current.Visible().ToArray();
                // Visible lists what is drawn from back to front, so the toast must come after the
                // panel's last part. A missing toast gives -1, which is never greater, and fails
                // too.
                Assert.True(
                    Array.FindIndex(
                        drawn,
                        item => item.Surface is Label { Text: var text } && text.StartsWith("Booster Updated")
                    ) > Array.FindLastIndex(drawn, item => item.Surface.Node.Path.Contains("TestModule/")),
                    "The tool's toast lies beneath the tester panel."
                );
                Assert.Equal(10, MyDB.GetIntData(DBKeys.AutoServeBoosterStorage));
                game.Click("Win at once: off").Sees("Win at once: on");
                // MyToggle is tapped again before the start panel is opened. Play then has to lead
                // back to the map with level 7 completed and 8 unlocked, though the script never
                // serves a dish.
                game.Tap("MyToggle").OpenStartPanel(7).Wait(0.6).Tap("Play").Arrived().SettleOnMap();
                Assert.Equal(
                    (LevelScene.Name, 7, 8),
                    (
                        Scenes.ActiveName,
                        MyDB.GetIntData(DBKeys.LastHighestLevelCompleted),
                        MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked)
                    )
                );
            }
        );
}
