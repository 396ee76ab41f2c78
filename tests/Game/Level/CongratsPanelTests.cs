namespace Brisketvale.Tests;

public class CongratsPanelTests
{
    private static CongratsWatchAdPlayPanel Panel => CongratsWatchAdPlayPanel.instance!;

    [Fact]
    public void After_a_failed_level_on_the_third_truck_an_ad_starts_the_next_level_with_the_booster_shown() =>
        InGame(
            Saves.OnMap(35).With(DBKeys.GameTotalCoins, 0),
            game =>
            {
                game.AwaitMap().PlayFromPanel().Lose();
                // Live events run on this day: declining the extra chance warns of each one's loss.
                while (Sight.Shows("Stay"))
                    game.Tap("Close").Wait(1);
                game.Tap("Continue").AwaitStartPanel();
                // The first offer explains itself; closing the explanation hangs the rope panel with its countdown.
                game.UntilSees("Let Us Help").Tap("OK").Wait(1.5).Sees("Need a hand?");
                Assert.Matches(@"^1[0-4]:\d\d $", Scenes.Find("RopeTimerText")!.Require<Label>().Text);

                // A tween outside the panel, which its removal must leave alone.
                var outside = new Node("Outside").Spawn();
                outside.KeepAlive();
                var spin = outside.RotateTo(360, 60);

                game.Wait(4.5);
                var shown = SPrefs.GetInt(CongratsWatchAdPlayPanel.AdsChoosenBooster);
                Assert.InRange(shown, 1, 3);
                game.WatchAd(nameof(CongratsWatchAdPlayPanel.WatchAdNow)).Until(() => Scenes.ActiveName == "Gameplay");
                game.Arrived().UntilPlaying();
                var level = GameController.instance;
                Assert.Equal(
                    (shown == 1, shown == 2, shown == 3),
                    (level.NoBurnBooster, level.TwoXBooster, level.InstaCookBooster)
                );
                Assert.True(spin.IsActive);
            }
        );

    // The board hangs for its whole window, also once the start panel beside it has gone.
    [Fact]
    public void The_board_that_hangs_on_the_map_covers_none_of_its_controls_and_lets_the_event_buttons_be_tapped() =>
        InGame(
            ComebackVerbs.AfterAFailedLevel,
            game =>
            {
                game.AwaitBoardOnMap().Sees("Need a hand?");
                // It counts down its window on the map as beside the panel.
                var before = game.Get(() => Scenes.Find("RopeTimerText")!.Require<Label>().Text);
                var after = game.Wait(2).Get(() => Scenes.Find("RopeTimerText")!.Require<Label>().Text);
                Assert.NotEqual(before, after);
                var covered = game.Get(ControlsUnderTheBoard);
                Assert.True(covered.Count == 0, string.Join(Environment.NewLine, covered));
                var buttons = game.Get(() =>
                    LeftSidePanelLevelScene
                        .instance!.Node.Subtree()
                        .Where(node => node.Get<Button>() is not null && node.IsInSight && node.Size != default)
                        .Select(node => (node.Path, Screen.FromWorld(node.WorldRect.Centre)))
                        .ToList()
                );
                Assert.NotEmpty(buttons);
                // A button that scrolls under the truck button at the column's foot is not the board's to free.
                foreach (var (path, centre) in buttons)
                {
                    var hit = game.Get(() => Stage.Current.Input.HitTest(centre).Element?.Node.Path);
                    Assert.False(hit?.Contains("RopePanel") ?? false, $"A tap on {path} lands on {hit}.");
                }
                // The first event's button opens its panel beside the hanging board.
                var (first, at) = buttons[0];
                game.ClickAt(at).Wait(1.5);
                Assert.True(game.Get(() => OpenPopupContainer.instance!.IsActiveAnyPopup), $"{first} opened nothing.");
            }
        );

    /// <summary>The map's controls that the hanging board or its ropes lie over, in part or whole.</summary>
    private static List<string> ControlsUnderTheBoard()
    {
        var board = Panel.HangingBoard!.Parent!;
        var drawn = Stage.Current.Visible().ToArray();
        var hanging = drawn
            .Where(item => item.IsInSight && item.Surface.Node.IsWithin(board))
            .Select(item => item.Bounds)
            .ToList();
        return
        [
            .. drawn
                .Where(item =>
                    item is { IsInSight: true, Graphic: not null }
                    && !item.Surface.Node.IsWithin(board)
                    && Stage.Current.Input.TakerOf(item.Graphic) is not null
                    && hanging.Any(part => part.Intersect(item.Bounds) is { Width: > 2, Height: > 2 })
                )
                .Select(item => $"{item.Surface.Node.Path} {item.Bounds}")
                .Distinct(),
        ];
    }

    [Fact]
    public void The_offer_needs_the_third_truck_and_gets_one_window_a_local_day() =>
        InGame(
            Saves.OnMap(35).With(CongratsWatchAdPlayPanel.FirstTimeShowAdCongratePanel, 1),
            game =>
            {
                game.SettleOnMap();
                SPrefs.DeleteKey(CongratsWatchAdPlayPanel.PlayTimer);
                MyDB.SETDATA(DBKeys.LastTruckUnlocked, 2);
                Panel.OpenCongratesRopePanel();
                Assert.False(SPrefs.HasKey(CongratsWatchAdPlayPanel.PlayTimer));

                // A window left from an earlier day is over, and today opens one of its own.
                MyDB.SETDATA(DBKeys.LastTruckUnlocked, 3);
                SPrefs.SetString(
                    CongratsWatchAdPlayPanel.PlayTimer,
                    $"{GameUtilities.GetDateTimeNow.AddDays(-1).Ticks}"
                );
                SPrefs.SetString(
                    CongratsWatchAdPlayPanel.CongratesDayChangeString,
                    $"{GameUtilities.GetDateTimeNow.AddDays(-1).Day}"
                );
                Panel.OpenCongratesRopePanel();
                Assert.Equal(
                    $"{GameUtilities.GetDateTimeNow.Ticks}",
                    SPrefs.GetString(CongratsWatchAdPlayPanel.PlayTimer)
                );

                // Today's window, once over, uses up the day.
                SPrefs.SetString(
                    CongratsWatchAdPlayPanel.PlayTimer,
                    $"{GameUtilities.GetDateTimeNow.AddMinutes(-16).Ticks}"
                );
                Panel.OpenCongratesRopePanel();
                Assert.Equal(
                    $"{GameUtilities.GetDateTimeNow.Day}",
                    SPrefs.GetString(CongratsWatchAdPlayPanel.CongratesDayChangeString)
                );
                Panel.OpenCongratesRopePanel();
                Assert.NotEqual(
                    $"{GameUtilities.GetDateTimeNow.Ticks}",
                    SPrefs.GetString(CongratsWatchAdPlayPanel.PlayTimer)
                );
            }
        );
}
