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
                Assert.True(
                    covered.Count == 0,
                    string.Join(Environment.NewLine, covered.Select(control => control.Path))
                );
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

    // The window shows the game's one screen, letterboxed, at every shape; a screen of each shape is judged as well.
    private static readonly Vector2[] Shapes = [new(1920, 1080), new(1728, 1080), new(1440, 1080), new(810, 1080)];

    private static readonly DateTime[] Week =
    [
        .. Enumerable.Range(0, 7).Select(day => LevelEventVerbs.Friday.AddDays(day)),
    ];

    [Fact]
    public void Beside_the_start_panel_and_on_the_map_the_board_keeps_clear_of_every_control_on_every_day_and_screen_shape()
    {
        List<string> faults = [];
        foreach (var day in Week)
            InGame(
                ComebackVerbs.AfterAFailedLevel with
                {
                    Launch = day,
                },
                game =>
                {
                    game.Run(() => StaticGameVariables.GameFailed = true).AwaitMap().UntilSees("Need a hand?");
                    faults.AddRange(Judged(game, $"{day:dddd} beside the start panel", roomAtHome: true));
                    game.Run(() => Stage.Current.ScreenSize = Shapes[0]).SettleOnMap().Wait(1.5);
                    faults.AddRange(Judged(game, $"{day:dddd} on the map", roomAtHome: true));
                    // The start panel opens again over the board that hangs on the map.
                    game.Run(() => Stage.Current.ScreenSize = Shapes[0]).OpenStartPanel(35).Wait(1.5);
                    faults.AddRange(Judged(game, $"{day:dddd} beside the start panel opened again", roomAtHome: true));
                }
            );
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    [Fact]
    public void Over_every_truck_s_upgrade_cards_the_board_keeps_clear_of_them_at_every_screen_shape() =>
        InGame(
            Saves.OnMap(610).With(CongratsWatchAdPlayPanel.FirstTimeShowAdCongratePanel, 1),
            game =>
            {
                StaticGameVariables.GameFailed = true;
                game.DownloadNewestTruck();
                foreach (var truck in AssetBundleDownloader.DownloadableTrucks)
                    game.FetchTruck(truck);
                game.OpenUpgrades(610).Wait(1.5);
                List<string> faults = [];
                for (var truck = 1; truck <= Journey.NewestTruck; truck++)
                {
                    var shown = truck;
                    game.Run(() => Stage.Current.ScreenSize = Shapes[0])
                        .Run(() => UpgradeController.instance!.InitializeUpgrades(shown, forceCheckForSameTruck: true))
                        .Until(() => !UpgradeController.instance!.isInitializationRunning)
                        .Wait(1.5);
                    Assert.NotEmpty(UpgradeController.instance!.upgradeItemHandlerList);
                    faults.AddRange(Judged(game, $"truck {truck}'s upgrades", roomAtHome: false));
                }
                Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
            }
        );

    /// <summary>
    /// At each screen shape, the controls beneath the board whose taps reach it the moment the shape changes, and
    /// those in play that it lies over once it has found its place. A control under a popup's dimmer is out of play.
    /// Where the game's own screen has room for it, it hangs in view there.
    /// </summary>
    private static List<string> Judged(HeadlessGame game, string where, bool roomAtHome)
    {
        Assert.True(game.Get(() => Scenes.Find("RopePanel")?.IsShown ?? false), $"{where}: the board is gone.");
        List<string> faults = [];
        foreach (var shape in Shapes)
        {
            game.Run(() => Stage.Current.ScreenSize = shape).Frames(1);
            faults.AddRange(
                ControlsUnderTheBoard()
                    .Where(control => TapReaches(control.Tap) == "the board")
                    .Select(control => $"{where}, {shape}: a tap on {control.Path} reaches the board.")
            );
            faults.AddRange(
                game.Wait(2)
                    .Get(ControlsUnderTheBoard)
                    .Where(control => TapReaches(control.Tap) is { } reached && reached != "something else")
                    .Select(control => $"{where}, {shape}: the board at {BoardPlace()} over {control.Path}")
            );
            if (roomAtHome && shape == Shapes[0] && !game.Get(() => Sight.Shows("Need a hand?")))
                faults.Add($"{where}, {shape}: the board waits above the screen, at {BoardPlace()}.");
        }
        return faults;
    }

    private static string BoardPlace() => $"{Screen.FromWorld(Scenes.Find("RopePanel")!.WorldRect.Centre)}";

    /// <summary>Whether a tap at this point reaches the board, the control given, or neither.</summary>
    private static string? TapReaches((Vector2 At, Node Taker) tap) =>
        Stage.Current.Input.HitTest(tap.At).Element is not { } hit ? null
        : hit.Node.IsWithin(Scenes.Find("RopePanel")!) ? "the board"
        : Stage.Current.Input.TakerOf(hit) == tap.Taker ? "the control"
        : "something else";

    /// <summary>
    /// The controls that the board or its ropes lie over in sight, in part or whole, with a point of each beneath the
    /// board and the node that takes its taps.
    /// </summary>
    private static List<(string Path, (Vector2 At, Node Taker) Tap)> ControlsUnderTheBoard()
    {
        var board = Scenes.Find("RopePanel")!;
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
                )
                .SelectMany(item =>
                    hanging
                        .Select(part => part.Intersect(item.Bounds))
                        .Where(overlap => overlap is { Width: > 2, Height: > 2 })
                        .Take(1)
                        .Select(overlap =>
                            (
                                $"{item.Surface.Node.Path} {item.Bounds}",
                                (overlap.Centre, Stage.Current.Input.TakerOf(item.Graphic!)!)
                            )
                        )
                )
                .DistinctBy(control => control.Item1),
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
