namespace Brisketvale.Server;

/// <summary>
/// What each player, a signed-in account or a guest device, makes the server hold over all its connections, in bytes
/// of documents as compact UTF-8 JSON: the results of its listeners, each result once however many of its listeners
/// share it, and its answers and news waiting to be sent. Each share is given back with what it counts, so a player
/// whose sockets have all closed holds nothing.
/// </summary>
public sealed class PlayerHolds
{
    /// <summary>
    /// The most that a player's listeners' results hold: many times the game's own, and half again as much as the
    /// largest cloud save, whose 33 documents hold a mebibyte each at most.
    /// </summary>
    public const long MostResultBytes = 64 << 20;

    /// <summary>
    /// The most that a player's answers and news wait to be sent: two connections' worth of answers waiting, as a
    /// connection is read no more once it has more than <see cref="ClientSession.MostWaitingBytes"/> unsent, and some
    /// cloud saves read at once. A player whose news passes it is cut off, as it reads too little of what it asked to
    /// hear.
    /// </summary>
    public const long MostQueuedBytes = 2 * ClientSession.MostWaitingBytes;

    public static readonly string ResultRefusal =
        $"A player's listeners hold at most {MostResultBytes >> 20} MiB of documents over all its connections: stop "
        + "one before starting another, or listen to fewer documents.";

    public static readonly string QueuedRefusal =
        $"A player's answers and news waiting to be sent hold at most {MostQueuedBytes >> 20} MiB over all its "
        + "connections: read them before asking more, or ask for fewer documents.";

    private readonly Dictionary<string, (long Results, long Queued)> held = [];

    /// <summary>
    /// How much is let go of, over all players, in results and messages of at least <see cref="LargeBytes"/>, before
    /// the memory is given back: the game's own are far smaller, and never make the collector run.
    /// </summary>
    private const long CollectedBytes = 16 << 20;

    private const long LargeBytes = 256 << 10;

    /// <summary>How often at most, so that no stranger keeps the collector at work.</summary>
    private static readonly TimeSpan CollectedEvery = TimeSpan.FromSeconds(2);

    private long released;
    private bool isCollecting;
    private long collected = Environment.TickCount64 - (long)CollectedEvery.TotalMilliseconds;

    /// <summary>
    /// Who a connection counts against: its signed-in account, or its device for a guest. What it holds counts
    /// against the one that asked for it, whatever its connection signs in as later.
    /// </summary>
    public static string PlayerOf(DatabaseCaller caller) =>
        caller.Identity is { Subject: var subject } ? $"account {subject}" : $"device {caller.DeviceId}";

    /// <summary>Counts more of the player's results or queue, unless either would pass its bound.</summary>
    public bool TryTake(string player, long results, long queued)
    {
        lock (held)
        {
            var (heldResults, heldQueued) = held.GetValueOrDefault(player);
            if (
                results > 0 && heldResults + results > MostResultBytes
                || queued > 0 && heldQueued + queued > MostQueuedBytes
            )
                return false;
            Put(player, heldResults + results, heldQueued + queued);
            return true;
        }
    }

    /// <summary>Counts more of the player's queue, whatever it holds: whether it is now beyond its bound.</summary>
    public bool Queue(string player, long queued)
    {
        lock (held)
        {
            var (results, heldQueued) = held.GetValueOrDefault(player);
            Put(player, results, heldQueued + queued);
            return heldQueued + queued > MostQueuedBytes;
        }
    }

    public void Release(string player, long results, long queued)
    {
        var wait = TimeSpan.MinValue;
        lock (held)
        {
            var (heldResults, heldQueued) = held.GetValueOrDefault(player);
            Put(player, heldResults - results, heldQueued - queued);
            if (results + queued >= LargeBytes)
                released += results + queued;
            if (released >= CollectedBytes && !isCollecting)
            {
                (released, isCollecting) = (0, true);
                wait = CollectedEvery - TimeSpan.FromMilliseconds(Environment.TickCount64 - collected);
            }
        }
        // What large results and answers left is given back to the system soon: the collector would wait for as
        // much again to be made, and a stranger's reads, refused or closed, would leave the server their size.
        if (wait != TimeSpan.MinValue)
            CollectAfter(wait);
    }

    private void CollectAfter(TimeSpan wait) =>
        _ = Task.Delay(wait > TimeSpan.Zero ? wait : TimeSpan.Zero)
            .ContinueWith(
                _ =>
                {
                    GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
                    bool isAgain;
                    lock (held)
                    {
                        collected = Environment.TickCount64;
                        // What was let go of while it collected is given back in turn.
                        isAgain = released >= CollectedBytes;
                        (released, isCollecting) = (isAgain ? 0 : released, isAgain);
                    }
                    if (isAgain)
                        CollectAfter(CollectedEvery);
                },
                TaskScheduler.Default
            );

    private void Put(string player, long results, long queued)
    {
        if (results == 0 && queued == 0)
            held.Remove(player);
        else
            held[player] = (results, queued);
    }
}
