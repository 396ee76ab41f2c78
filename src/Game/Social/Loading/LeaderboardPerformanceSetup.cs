using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Social;

/// <summary>Sits on the map and creates the leaderboard's loader and the frame-rate watch, once for the run.</summary>
public sealed class LeaderboardPerformanceSetup : Component
{
    public bool autoSetupOnAwake = true;
    public bool enableAsyncLoading = true;
    public int targetFrameRate = 60;
    public bool enableFrameRateMonitoring = true;

    /// <summary>Makes the loader, when set, in place of <see cref="CreateAsyncLoader"/>.</summary>
    public Func<Node>? asyncLoaderTemplate;

    // The leaderboard's lists already recycle their rows as they scroll, so nothing reads these.
    public bool enableUIPooling = true;
    public int maxItemsPerFrame = 5;
    public int uiPoolSize = 20;

    public static Node Create() => new(nameof(LeaderboardPerformanceSetup), new LeaderboardPerformanceSetup());

    public void SetupPerformanceOptimizations()
    {
        DebugClass.DebugNormalMessage("Setting up leaderboard performance optimizations...");
        TargetFrameRate.Ask(targetFrameRate);
        if (enableAsyncLoading && AsyncLeaderboardLoader.Instance is null)
        {
            if (asyncLoaderTemplate is { } template)
                template().Spawn();
            else
                CreateAsyncLoader();
        }
        if (enableFrameRateMonitoring && FrameRateMonitor.Instance is null)
            FrameRateMonitor.Create().Spawn();
        DebugClass.DebugNormalMessage("Leaderboard performance optimizations setup complete!");
    }

    public void CreateAsyncLoader() => AsyncLeaderboardLoader.Create().Spawn();

    /// <summary>The platform's frame rate, and the memory that nothing holds any more given back.</summary>
    public void ResetPerformanceSettings()
    {
        TargetFrameRate.Ask(TargetFrameRate.PlatformDefault);
        MemoryWatch.Reclaim(rounds: 1);
        DebugClass.DebugNormalMessage("Performance settings reset to defaults.");
    }

    protected override void OnCreated()
    {
        if (autoSetupOnAwake)
            SetupPerformanceOptimizations();
    }
}
