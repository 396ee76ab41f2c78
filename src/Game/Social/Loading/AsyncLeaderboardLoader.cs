using Brisketvale.Game.Core;
using Brisketvale.Game.Teams;

namespace Brisketvale.Game.Social;

/// <summary>
/// Asked by the leaderboard before it opens: spreads a short wait over a few frames, then awaits the team hub's load
/// of players and teams, so that the list is never shown empty behind its blocker. A load stamps a five-minute cache.
/// </summary>
public sealed class AsyncLeaderboardLoader : Component
{
    public const int CACHE_DURATION_MINUTES = 5;

    /// <summary>Steps of each half of the wait, and after how many a frame passes.</summary>
    private const int Steps = 10;
    private const int StepsPerFrame = 3;

    private static AsyncLeaderboardLoader instance = null!;

    public static AsyncLeaderboardLoader? Instance => instance.OrNull();

    public bool isLoading { get; private set; }
    public DateTime lastCacheTime { get; private set; } = DateTime.MinValue;

    public static Node Create() => new(nameof(AsyncLeaderboardLoader), new AsyncLeaderboardLoader());

    public bool IsCacheValid => Clock.Now - lastCacheTime < TimeSpan.FromMinutes(CACHE_DURATION_MINUTES);

    public void InvalidateCache() => lastCacheTime = DateTime.MinValue;

    /// <returns>True when the data may be used; false when a load runs already or the wait failed.</returns>
    public async Task<bool> LoadLeaderboardDataOptimized(bool forceReload)
    {
        if (isLoading)
            return false;
        if (!forceReload && IsCacheValid)
            return true;
        isLoading = true;
        try
        {
            var done = new TaskCompletionSource<bool>();
            StartRoutine(SpreadWait(done));
            if (!await done.Task)
                return false;
            // Players and teams, which the hub loads once and then answers at once.
            if (APIHandler.instance is { } hub)
                await hub.LoadUserAndTeamsIfNotLoaded_UsingTask(canShowLoading: false);
            lastCacheTime = Clock.Now;
            return true;
        }
        catch (Exception failure)
        {
            DebugClass.DebugErrorMessage($"Error loading leaderboard data: {failure.Message}");
            return false;
        }
        finally
        {
            isLoading = false;
        }
    }

    protected override void OnCreated() => Singleton.KeepAlive(ref instance, this);

    private static IEnumerator<Wait> SpreadWait(TaskCompletionSource<bool> done)
    {
        yield return Wait.For(Spread());
        yield return Wait.NextFrame;
        yield return Wait.For(Spread());
        yield return Wait.NextFrame;
        done.TrySetResult(true);
    }

    private static IEnumerator<Wait> Spread()
    {
        for (var step = 1; step <= Steps; step++)
            if (step % StepsPerFrame == 0)
                yield return Wait.NextFrame;
    }
}
