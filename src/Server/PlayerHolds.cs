namespace Brisketvale.Server;

/// <summary>
/// What each player, a signed-in account or a guest device, or an address before its connections sign in, makes the
/// server hold over all its connections, in bytes as the wire writes them: the results of its listeners, each result
/// once however many of its listeners share it, its answers and news waiting to be sent, and its messages unfinished
/// and waiting to be done. Each share is given back with what it counts, so a player whose sockets have all closed
/// holds nothing. What all of them hold together is bounded too, the addresses' before sign-in within a part of it,
/// and so is the server's memory as the system counts it: past the ceiling of <see cref="ServerSettings.MemoryMiB"/>
/// over what the server held at rest, only a player that holds little takes more, from a reserve bounded in total,
/// until the memory is given back. Each connection counts too, for what the web server buffers for it.
/// </summary>
public sealed class PlayerHolds(ServerSettings settings)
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

    /// <summary>
    /// The most that a player's messages unfinished and waiting to be done hold over all its connections: one
    /// connection's worth, as the game sends one request at a time on one connection.
    /// </summary>
    public const long MostIncomingBytes = ClientSession.MostWaitingBytes;

    /// <summary>
    /// The most that an address's connections hold before they sign in: two of the largest messages, as the game
    /// signs in with a few hundred bytes and sends its requests behind.
    /// </summary>
    public const long MostAddressBytes = 2 * DatabaseWire.LongestMessage;

    /// <summary>
    /// What a signed-in player or guest may hold and still take from the reserve, so that its answers go on while
    /// strangers fill the server: the game's own requests and answers, a few KiB each, and a few at once. A share
    /// as large as the largest message let a few dozen guests of strangers fill the reserve, and another player's
    /// query waited 3 s for room.
    /// </summary>
    public const long SmallBytes = 256 << 10;

    /// <summary>
    /// What the web server may hold for a connection beside what is counted: the buffers of its input and of its
    /// output, each in two pipes, and a read of the socket's and the encryption's own.
    /// </summary>
    public const int ConnectionBytes = 80 << 10;

    /// <summary>
    /// What an address may hold before its connections sign in and still take from the reserve: a sign-in and the
    /// game's first requests behind it, well within a read of the socket.
    /// </summary>
    private const long SigningInBytes = 64 << 10;

    public const string ServerRefusal =
        "The server holds as much as it may for now: try again in a moment, or ask for fewer documents.";

    /// <summary>
    /// What all holders hold together, beyond their small shares: an eighth of the ceiling, as the server holds what
    /// it counts twice and more while it makes and reads it (as UTF-16 text, and as parsed trees), and the collector
    /// needs room beside what lives to keep up with what the work leaves.
    /// </summary>
    private long ServerBytes => ((long)settings.MemoryMiB << 20) / 8;

    /// <summary>
    /// What the players that hold little may take beyond <see cref="ServerBytes"/>, all of them together: strangers
    /// of many guests fill it no further, and those of many addresses half of it at most.
    /// </summary>
    private long ReserveBytes => ServerBytes / 2;

    /// <summary>
    /// What all addresses hold together before their connections sign in: a game signs in with a few hundred bytes,
    /// and a stranger of many addresses holds no more than one.
    /// </summary>
    private long AddressesBytes => ServerBytes / 4;

    private readonly Dictionary<string, Held> held = [];
    private long total;
    private long addresses;

    /// <summary>The connections open, each counted at <see cref="ConnectionBytes"/> within a part of their own.</summary>
    private long connections;

    /// <summary>
    /// Where the server stops letting new work in, once it has started: five eighths of the way to its ceiling, as
    /// the work already let in grows as it goes on (a query's documents read, a commit's tree written again) and the
    /// collector is late on a loaded machine. At three quarters, guests' readings on a machine loaded to four times
    /// its cores took the server some 260 MiB past that mark, and past its ceiling, once in 17 runs. There is none
    /// before.
    /// </summary>
    private long ceiling = long.MaxValue;
    private long memoryRead;
    private long memory;

    private readonly record struct Held(long Results, long Queued, long Incoming)
    {
        public long All => Results + Queued + Incoming;
    }

    /// <summary>Who holds what a connection holds before it signs in.</summary>
    public static string AddressOf(string? address) => $"address {address}";

    /// <summary>
    /// The server has started: in a process of its own, the ceiling lies above what it holds now. A process that runs
    /// other work beside it has only the bounds of what is counted.
    /// </summary>
    public void Started(bool isAlone)
    {
        if (!isAlone)
            return;
        ceiling = Environment.WorkingSet + ((long)settings.MemoryMiB << 20) / 8 * 5;
        handedBack = Environment.WorkingSet;
        _ = Task.Run(WatchAsync);
    }

    /// <summary>
    /// Whether the server's memory, read at most every 20 ms, passed where new work waits short of its ceiling.
    /// </summary>
    public bool IsOverCeiling => Memory > ceiling;

    /// <summary>The server's memory as the system counts it, read at most every 20 ms.</summary>
    private long Memory
    {
        get
        {
            var now = Environment.TickCount64;
            if (now - Volatile.Read(ref memoryRead) >= 20)
            {
                Volatile.Write(ref memory, Environment.WorkingSet);
                Volatile.Write(ref memoryRead, now);
            }
            return Volatile.Read(ref memory);
        }
    }

    /// <summary>
    /// How much is let go of, over all players, in results and messages of at least <see cref="LargeBytes"/>, before
    /// the memory is given back: the game's own are far smaller, and never make the collector run.
    /// </summary>
    private const long CollectedBytes = 16 << 20;

    private const long LargeBytes = 256 << 10;

    /// <summary>How often at most, so that no stranger keeps the collector at work.</summary>
    private static readonly TimeSpan CollectedEvery = TimeSpan.FromSeconds(2);

    /// <summary>How long after the last large work ended what it left is given back, however little.</summary>
    private const long QuietMilliseconds = 1000;

    private static readonly TimeSpan QuietLooked = TimeSpan.FromMilliseconds(500);

    private long released;
    private bool isCollecting;
    private bool isWatching;
    private long lastLarge;
    private long collected = Environment.TickCount64 - (long)CollectedEvery.TotalMilliseconds;

    /// <summary>
    /// Who a connection counts against: its signed-in account, or its device for a guest. What it holds counts
    /// against the one that asked for it, whatever its connection signs in as later.
    /// </summary>
    public static string PlayerOf(DatabaseCaller caller) =>
        caller.Identity is { Subject: var subject } ? $"account {subject}" : $"device {caller.DeviceId}";

    /// <summary>Counts more of the player's results or queue, unless either would pass its bound.</summary>
    public bool TryTake(string player, long results, long queued) => Take(player, results, queued) is null;

    /// <summary>
    /// Counts more of the holder's results, queue or messages, unless that would pass its bound or the server's:
    /// the refusal that says which, or none once counted.
    /// </summary>
    public string? Take(string holder, long results, long queued, long incoming = 0)
    {
        lock (held)
        {
            var was = held.GetValueOrDefault(holder);
            var now = new Held(was.Results + results, was.Queued + queued, was.Incoming + incoming);
            var isAddress = holder.StartsWith("address ", StringComparison.Ordinal);
            if (results > 0 && now.Results > MostResultBytes)
                return ResultRefusal;
            if (queued > 0 && now.Queued > MostQueuedBytes)
                return QueuedRefusal;
            if (incoming > 0 && now.Incoming > (isAddress ? MostAddressBytes : MostIncomingBytes))
                return IncomingRefusal;
            var taken = results + queued + incoming;
            var isLight = now.All <= (isAddress ? SigningInBytes : SmallBytes);
            if (
                taken > 0
                && (
                    isAddress && addresses + taken > AddressesBytes
                    || total + taken > ServerBytes + (isLight ? ReserveBytes : 0)
                    || !isLight && IsOverCeiling
                )
            )
                return ServerRefusal;
            Put(holder, now);
            return null;
        }
    }

    /// <summary>The reason of a close, which a close frame holds in 123 bytes.</summary>
    public static readonly string IncomingRefusal =
        $"A player's messages waiting to be done hold at most {MostIncomingBytes >> 20} MiB, an address's before "
        + $"signing in {MostAddressBytes >> 20} MiB: wait for answers.";

    /// <summary>
    /// Counts a connection that opened, unless the connections' part of the ceiling, as much as the holders', is
    /// full: however many addresses they come from, they hold no more.
    /// </summary>
    public bool TryConnect()
    {
        lock (held)
        {
            if ((connections + 1) * ConnectionBytes > ServerBytes)
                return false;
            connections++;
            return true;
        }
    }

    public void Disconnected()
    {
        lock (held)
            connections--;
    }

    /// <summary>Counts more of the player's queue, whatever it holds: whether it is now beyond its bound.</summary>
    public bool Queue(string player, long queued)
    {
        lock (held)
        {
            var was = held.GetValueOrDefault(player);
            Put(player, was with { Queued = was.Queued + queued });
            return was.Queued + queued > MostQueuedBytes;
        }
    }

    public void Release(string player, long results, long queued, long incoming = 0)
    {
        var wait = TimeSpan.MinValue;
        var isWatched = false;
        lock (held)
        {
            var was = held.GetValueOrDefault(player);
            Put(player, new(was.Results - results, was.Queued - queued, was.Incoming - incoming));
            if (results + queued + incoming >= LargeBytes)
            {
                released += results + queued + incoming;
                lastLarge = Environment.TickCount64;
            }
            if (released >= CollectedBytes && !isCollecting)
            {
                (released, isCollecting) = (0, true);
                wait = CollectedEvery - TimeSpan.FromMilliseconds(Environment.TickCount64 - collected);
            }
            else
                isWatched = Watch();
        }
        // What large results and answers left is given back to the system soon: the collector would wait for as
        // much again to be made, and a stranger's reads, refused or closed, would leave the server their size.
        if (wait != TimeSpan.MinValue)
            CollectAfter(wait);
        if (isWatched)
            CollectOnceQuiet();
    }

    private void CollectAfter(TimeSpan wait) =>
        _ = Task.Delay(wait > TimeSpan.Zero ? wait : TimeSpan.Zero)
            .ContinueWith(
                _ =>
                {
                    // Swept beside the requests: a blocking collection of a heap of hundreds of MiB that the work
                    // still holds stopped every thread for 200 to 400 ms. The watch hands the rest back once little
                    // lives.
                    GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false, compacting: false);
                    bool isAgain,
                        isWatched;
                    lock (held)
                    {
                        collected = Environment.TickCount64;
                        // What was let go of while it collected is given back in turn.
                        isAgain = released >= CollectedBytes;
                        (released, isCollecting) = (isAgain ? 0 : released, isAgain);
                        isWatched = !isAgain && Watch();
                    }
                    if (isAgain)
                        CollectAfter(CollectedEvery);
                    if (isWatched)
                        CollectOnceQuiet();
                },
                TaskScheduler.Default
            );

    /// <summary>Whether a watch for quiet should begin: something large was let go of, and none watches yet.</summary>
    private bool Watch()
    {
        if (released == 0 || isWatching)
            return false;
        isWatching = true;
        return true;
    }

    /// <summary>
    /// Gives back what the last large work left, less than <see cref="CollectedBytes"/>, once none has ended for a
    /// moment: else it would be kept until as much again was let go of.
    /// </summary>
    private void CollectOnceQuiet() =>
        _ = Task.Delay(QuietLooked)
            .ContinueWith(
                _ =>
                {
                    bool isDue,
                        isWatched;
                    lock (held)
                    {
                        isDue =
                            released > 0 && !isCollecting && Environment.TickCount64 - lastLarge >= QuietMilliseconds;
                        if (isDue)
                            (released, isCollecting) = (0, true);
                        isWatching = false;
                        isWatched = !isDue && !isCollecting && Watch();
                    }
                    if (isDue)
                        CollectAfter(TimeSpan.Zero);
                    if (isWatched)
                        CollectOnceQuiet();
                },
                TaskScheduler.Default
            );

    /// <summary>
    /// How far the server's memory grows beyond where the collector last left it before the watch hands it back,
    /// whoever made the server take it: a sixteenth of the ceiling, half of what may stay once strangers have gone.
    /// Large work that ended since the last compaction is handed back whatever it left, as what lived at that
    /// compaction may have stood high.
    /// </summary>
    private long HandBackBytes => ((long)settings.MemoryMiB << 20) / 16;

    /// <summary>
    /// The most that may live on the heap for the watch to compact it, and give back what lies between: what all
    /// holders may hold together, and 48 MiB at most, as the server's heap at rest and once strangers have gone holds
    /// some 20 MiB. The pause of a compacting collection grows with what it moves: of a heap of 400 to 600 MiB that
    /// large work still held, 200 to 400 ms; on a machine loaded to four times its cores, of the 70 to 110 MiB on the
    /// heap while guests at their bounds were still connected, 0.7 to 1.2 s (the collector's longest pause in such a
    /// run is now 100 to 300 ms).
    /// </summary>
    private long CompactedBytes => Math.Min(ServerBytes, 48 << 20);

    private long handedBack;
    private long compacted = Environment.TickCount64;
    private int heavy;

    /// <summary>
    /// A reading with a reading turn of its own, or a large request, began its work: what large work left is handed
    /// back only once none is at work. A compaction beside a stranger's readings stopped every thread for 1.1 to
    /// 1.6 s on a machine loaded to four times its cores, and the readings took that memory again as they went on.
    /// </summary>
    public void HeavyBegun() => Interlocked.Increment(ref heavy);

    public void HeavyEnded() => Interlocked.Decrement(ref heavy);

    /// <summary>
    /// Looks at the server's memory twice a second, for the whole life of a server alone in its process: what no work
    /// holds any more is handed back, whoever made the server take it (a body over http, a connection that never
    /// signed in, large work), once little lives and no large work is at hand or has ended for a moment; while much
    /// still lives, a background collection sweeps what went, at most every 2 s.
    /// </summary>
    private async Task WatchAsync()
    {
        using var timer = new PeriodicTimer(QuietLooked);
        while (await timer.WaitForNextTickAsync())
        {
            var (now, memory) = (Environment.TickCount64, Environment.WorkingSet);
            bool isCompacting,
                isSweeping;
            lock (held)
            {
                handedBack = Math.Min(handedBack, memory);
                var isDue = (memory - handedBack >= HandBackBytes || lastLarge > compacted) && !isCollecting;
                isCompacting =
                    isDue
                    && now - lastLarge >= QuietMilliseconds
                    && now - compacted >= CollectedEvery.TotalMilliseconds
                    && Volatile.Read(ref heavy) == 0
                    && GC.GetTotalMemory(forceFullCollection: false) <= CompactedBytes;
                isSweeping = isDue && !isCompacting && now - collected >= CollectedEvery.TotalMilliseconds;
                if (isSweeping)
                    collected = now;
            }
            if (isCompacting)
            {
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
                lock (held)
                    (handedBack, compacted) = (Environment.WorkingSet, Environment.TickCount64);
            }
            else if (isSweeping)
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false, compacting: false);
        }
    }

    private void Put(string holder, Held now)
    {
        var more = now.All - held.GetValueOrDefault(holder).All;
        total += more;
        if (holder.StartsWith("address ", StringComparison.Ordinal))
            addresses += more;
        if (now.All == 0)
            held.Remove(holder);
        else
            held[holder] = now;
    }
}
