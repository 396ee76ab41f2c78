using Brisketvale.Game.Core;

namespace Brisketvale.Game.Social;

/// <summary>Loads the leaderboards' players and teams in slices, watching the frame rate.</summary>
[Placeholder]
public sealed class AsyncLeaderboardLoader : Component
{
    /// <summary>Null while the loader is off, so that screens wait for the team module's load.</summary>
    public static AsyncLeaderboardLoader? Instance => null;

    /// <summary>False: the data could not be loaded this way.</summary>
    public Task<bool> LoadLeaderboardDataOptimized(bool forceReload) => Task.FromResult(false);
}
