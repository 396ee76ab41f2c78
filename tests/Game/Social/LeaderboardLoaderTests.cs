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

                var first = loader.LoadLeaderboardDataOptimized(true);
                Assert.False(game.Await(loader.LoadLeaderboardDataOptimized(false)));
                Assert.True(game.Await(first));
                // The list opens on loaded players, not behind an empty blocker.
                Assert.True(APIHandler.THIS.IsLoadedUsersAndTeams);
                Assert.True(loader.IsCacheValid);
                var again = loader.LoadLeaderboardDataOptimized(false);
                Assert.True(again.IsCompleted && again.Result);
            }
        );

    [Theory]
    [InlineData(45f, PerformanceState.Good)]
    [InlineData(44.9f, PerformanceState.Warning)]
    [InlineData(30f, PerformanceState.Warning)]
    [InlineData(29.9f, PerformanceState.Critical)]
    public void A_frame_rate_is_good_from_45_and_critical_below_30(float fps, PerformanceState state) =>
        Assert.Equal(state, FrameRateMonitor.StateOf(fps, 45, 30));
}
