using Brisketvale.Game.Core;

namespace Brisketvale.Game.Social;

/// <summary>Sits on the map and creates the leaderboard's loader and the frame-rate watch, once for the run.</summary>
public sealed class LeaderboardPerformanceSetup : Component
{
    public bool autoSetupOnAwake = true;
    public bool enableAsyncLoading = true;
    public bool enableFrameRateMonitoring = true;

    public static Node Create() => new(nameof(LeaderboardPerformanceSetup), new LeaderboardPerformanceSetup());

    public void SetupPerformanceOptimizations()
    {
        DebugClass.DebugNormalMessage("Setting up leaderboard performance optimizations...");
        if (enableAsyncLoading && AsyncLeaderboardLoader.Instance is null)
            CreateAsyncLoader();
        if (enableFrameRateMonitoring && FrameRateMonitor.Instance is null)
            FrameRateMonitor.Create().Spawn();
        DebugClass.DebugNormalMessage("Leaderboard performance optimizations setup complete!");
    }

    public void CreateAsyncLoader() => AsyncLeaderboardLoader.Create().Spawn();

    protected override void OnCreated()
    {
        if (autoSetupOnAwake)
            SetupPerformanceOptimizations();
    }
}
