/*
 * Checks the leaderboard's loader, the frame rate watch and the performance setup by what they
 * return, draw and log. Three tests play inside a game that InGame starts from a save, while the
 * theory calls StateOf directly and needs no game. The log tests subscribe to Log.Written before
 * they act, then compare the filtered lines as an exact sequence, so an extra, missing or
 * reordered line fails them.
 */
namespace Brisketvale.Tests;

public class LeaderboardLoaderTests
{
    [Fact]
    public void The_map_s_loader_answers_once_the_players_are_loaded_and_then_at_once_and_refuses_an_overlapping_call() =>
        InGame(
            Saves.OnMap(12),
            game =>
            {
                game.SettleOnMap();
                APIHandler.Create().Spawn();
                game.Until(() => FirebaseDocumentPaths.IsFirebaseInitialized());
                var loader = AsyncLeaderboardLoader.Instance!;
                Assert.NotNull(FrameRateMonitor.Instance);
                Assert.False(APIHandler.THIS.IsLoadedUsersAndTeams);

                // The first task is deliberately not awaited yet. The next call must come while
                // this load still runs, because only then is it refused with false; awaited first,
                // it would leave nothing to overlap.
                var first = loader.LoadLeaderboardDataOptimized(true);
                Assert.False(game.Await(loader.LoadLeaderboardDataOptimized(false)));
                Assert.True(game.Await(first));
                // The list opens on loaded players, not behind an empty blocker.
                Assert.True(APIHandler.THIS.IsLoadedUsersAndTeams);
                Assert.True(loader.IsCacheValid);
                var again = loader.LoadLeaderboardDataOptimized(false);
                // IsCompleted is tested before Result, so the test cannot block on an unfinished
                // task. With a valid cache the call has to come back already finished, with no
                // game time passing.
                Assert.True(again.IsCompleted && again.Result);
            }
        );

    /// <summary>
    /// Each bound belongs to the better state: 45 is still Good and 30 is still Warning. The pairs
    /// 45/44.9 and 30/29.9 would catch a comparison that lost its equality.
    /// </summary>
    [Theory]
    [InlineData(45f, PerformanceState.Good)]
    [InlineData(44.9f, PerformanceState.Warning)]
    [InlineData(30f, PerformanceState.Warning)]
    [InlineData(29.9f, PerformanceState.Critical)]
    public void A_frame_rate_is_good_from_45_and_critical_below_30(float fps, PerformanceState state) =>
        Assert.Equal(state, FrameRateMonitor.StateOf(fps, 45, 30));

    [Fact]
    public void The_frame_rate_watch_shows_the_rate_and_the_state_where_it_is_given_them_and_logs_its_lines() =>
        InGame(
            Saves.Bare,
            game =>
            {
                List<string> lines = [];
                Log.Written += (_, message, _) => lines.Add(message);
                var monitor = FrameRateMonitor.Create().Spawn().Require<FrameRateMonitor>();
                var (rate, indicator) = (new Label("", Style.Small), new Image());
                (monitor.fpsDisplay, monitor.performanceIndicator) = (rate, indicator);
                List<PerformanceState> changes = [];
                monitor.OnPerformanceStateChanged += changes.Add;
                // Called before any game time has passed, which is why the opening line in the log
                // reports 0.0 while the closing one reports 60.0.
                monitor.SetLeaderboardOpen(true);
                game.Wait(2.1);
                Assert.Equal(("FPS: 60.0", monitor.goodPerformanceColor), (rate.Text, indicator.Color));

                // The game's rate stays at 60, so the thresholds move around it instead. With 90
                // and 50, 60 falls between them and gives Warning; with critical raised to 80, 60
                // lies below both and gives Critical.
                monitor.warningThreshold = 90;
                monitor.criticalThreshold = 50;
                game.Wait(1);
                Assert.Equal(new Color(1, 235 / 255f, 4 / 255f), indicator.Color);
                monitor.criticalThreshold = 80;
                game.Wait(2);
                Assert.Equal(monitor.criticalPerformanceColor, indicator.Color);
                // Only the changes are told.
                Assert.Equal([PerformanceState.Warning, PerformanceState.Critical], changes);
                monitor.SetLeaderboardOpen(false);
                monitor.LogPerformanceReport();
                Assert.Equal(
                    [
                        "Leaderboard opened. Current FPS: 0.0",
                        "Performance Warning: FPS dropped to 60.0 while leaderboard is open",
                        "Performance Warning: FPS dropped to 60.0 while leaderboard is open",
                        "Leaderboard closed. Current FPS: 60.0",
                        "Performance Report:\nCurrent FPS: 60.0\nTarget FPS: 60\nPerformance State: Critical\nLeaderboard Open: False",
                    ],
                    lines.Where(line => line.Contains("FPS"))
                );
            }
        );

    [Fact]
    public void The_setup_logs_a_target_frame_rate_that_the_game_cannot_keep_and_resets_to_the_platform_s() =>
        InGame(
            Saves.Bare,
            game =>
            {
                List<string> lines = [];
                Log.Written += (_, message, _) => lines.Add(message);
                // With autoSetupOnAwake off, the two explicit calls account for both setup runs in
                // the expected log, and spawning adds none.
                var setup = new LeaderboardPerformanceSetup
                {
                    autoSetupOnAwake = false,
                    targetFrameRate = 30,
                    asyncLoaderTemplate = () => new("Loader from its template", new AsyncLeaderboardLoader()),
                };
                new Node("Setup", setup).Spawn();
                setup.SetupPerformanceOptimizations();
                setup.ResetPerformanceSettings();
                setup.targetFrameRate = 60;
                setup.SetupPerformanceOptimizations();
                // The run at 30 logs three lines, the reset one, and the run at 60 only two, as 60
                // is the rate the game draws. The filter drops the first letter of "performance"
                // to match it with either capital.
                Assert.Equal(
                    [
                        "Setting up leaderboard performance optimizations...",
                        "A target of 30 frames per second is not kept: the game draws 60 a second.",
                        "Leaderboard performance optimizations setup complete!",
                        "Performance settings reset to defaults.",
                        "Setting up leaderboard performance optimizations...",
                        "Leaderboard performance optimizations setup complete!",
                    ],
                    lines.Where(line => line.Contains("erformance") || line.Contains("frames per second"))
                );
                Assert.Equal("Loader from its template", AsyncLeaderboardLoader.Instance?.Node.Name);
            }
        );
}
