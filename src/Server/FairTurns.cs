using Npgsql;

namespace Brisketvale.Server;

/// <summary>
/// Who works now, shared fairly: each request takes a turn for its work, from its parsing to its answer, and each
/// player has a few turns at most, an address before its connections sign in as one player. The server has as many
/// turns as its database has connections, but for a few kept for the listeners' readings, the change feed and the
/// sign-ins: a request never waits for a database connection. A query or a listen also takes a reading turn for its
/// reading, of which there are half as many as the machine has cores, as a reading of large documents keeps one of
/// the database's busy for as long as it takes, and more at once would leave none to the others. Requests beyond
/// the turns wait, and the players waiting are served least used first, by the time their work took in the last few
/// seconds, so that a player of a few quick requests goes before a stranger's hundreds of slow ones. A large request
/// also waits while the server's memory is past its ceiling, and the large ones at work hold a quarter of the
/// ceiling at most; it is answered busy after a few seconds of that. The connections of each player, and of each address before they sign in, are counted too.
/// </summary>
public sealed class FairTurns
{
    /// <summary>
    /// A player's requests at work at once: the game sends one at a time on its connection, and two let a game that
    /// connected again go on before the server saw its old connection drop.
    /// </summary>
    public const int PlayerTurns = 2;

    /// <summary>The database's connections that the requests leave to the rest of the server.</summary>
    private const int KeptConnections = 10;

    /// <summary>A request of this many bytes or more is large, and its work is weighed against the server's memory.</summary>
    public const int LargeBytes = 256 << 10;

    /// <summary>
    /// What a large request's work may hold for each byte of its text: a commit of small fields parses into a tree,
    /// and writes it as text again, of some fifty times its bytes (a commit of three documents of a mebibyte grew
    /// the server by 150 MB).
    /// </summary>
    private const int WorkPerByte = 48;

    /// <summary>
    /// The connections that one player holds at once: one on each of the ten devices that an account may be signed in
    /// on, and two more. A new one beyond them ends its oldest, as a game that lost its connection connects again
    /// before the server sees the old one drop.
    /// </summary>
    public const int MostPlayerConnections = 12;

    /// <summary>How long it takes a player's use to halve, once its work ended.</summary>
    private const double UseHalvesSeconds = 2;

    /// <summary>Why a connection beyond its address's <see cref="ServerSettings.SigningInPerAddress"/> is closed.</summary>
    public string AddressRefusal =>
        $"At most {signingIn} connections from one address sign in at once: sign in on one before opening more.";

    private readonly int signingIn;

    private readonly PlayerHolds holds;

    /// <summary>What the large requests at work may hold together: a quarter of the ceiling, as the holders' eighth.</summary>
    private readonly long largeWork;
    private readonly Lock gate = new();
    private readonly Line work;
    private readonly Line reading;
    private long largeBusy;
    private bool isLookingAgain;

    /// <summary>Each player's use: the seconds its work took, halving as time goes on, and when they were last told.</summary>
    private readonly Dictionary<string, (double Seconds, long At)> use = [];

    /// <summary>What each player's readings read, in bytes halving alike, and when it was last told.</summary>
    private readonly Dictionary<string, (double Bytes, long At)> read = [];
    private long forgotten;

    private readonly Dictionary<string, int> unsigned = [];
    private readonly Dictionary<ClientSession, (string? Address, string? Player)> sessions = [];
    private readonly Dictionary<string, LinkedList<ClientSession>> byPlayer = [];

    public FairTurns(NpgsqlDataSource database, PlayerHolds holds, ServerSettings settings)
    {
        this.holds = holds;
        var connections = new NpgsqlConnectionStringBuilder(database.ConnectionString).MaxPoolSize;
        work = new(Math.Max(1, connections - KeptConnections));
        reading = new(Math.Clamp(Environment.ProcessorCount / 2, 2, work.Turns));
        largeWork = ((long)settings.MemoryMiB << 20) / 4;
        signingIn = settings.SigningInPerAddress;
    }

    /// <summary>The requests that wait for one kind of turn, each player's in the order they came.</summary>
    private sealed class Line(int turns)
    {
        public int Turns => turns;
        public readonly Dictionary<string, Queue<Waiter>> Waiting = [];
        public readonly Dictionary<string, int> Working = [];
        public int Busy;
    }

    /// <param name="Work">What its work may hold, for a large request; none for the others.</param>
    private sealed record Waiter(Line Line, string Holder, long Work, TaskCompletionSource<IDisposable> Granted)
    {
        public long Begun;
    }

    /// <summary>
    /// The holder's turn for a request of this many bytes, once it comes; given back as it is disposed. A request
    /// whose connection has gone waits no more: nobody is left to answer, and what it holds goes back at once.
    /// </summary>
    public Task<IDisposable> TurnAsync(string holder, long bytes, CancellationToken gone) =>
        WaitAsync(work, holder, bytes >= LargeBytes ? bytes * WorkPerByte : 0, gone);

    /// <summary>
    /// The holder's reading turn, for a query or a listen that holds its turn already: at once for a player whose
    /// readings read little of late.
    /// </summary>
    public Task<IDisposable> ReadingAsync(string holder, CancellationToken gone)
    {
        lock (gate)
            if (use.ContainsKey(holder) && Halved(read, holder, Environment.TickCount64) < LightBytes)
                return Task.FromResult<IDisposable>(Light);
        return WaitAsync(reading, holder, 0, gone);
    }

    /// <summary>
    /// What a player's readings may have read of late, halving every <see cref="UseHalvesSeconds"/>, and still read
    /// without a reading turn: the game's own boards read a few hundred KiB each, while a stranger's reading of the
    /// largest profiles reads tens of MiB. It is counted in bytes, not in the time that the readings took, as a
    /// machine loaded past its cores makes the game's few quick readings take many times longer: by their time,
    /// another player asking again and again no longer read without a turn, and waited seconds behind the strangers'
    /// readings for one. A player whose work has never ended, as a stranger's first, waits for one.
    /// </summary>
    private const long LightBytes = 8 << 20;

    /// <summary>Counts what one of the holder's readings read, against its <see cref="LightBytes"/>.</summary>
    public void Read(string holder, long bytes)
    {
        lock (gate)
        {
            var now = Environment.TickCount64;
            read[holder] = (Halved(read, holder, now) + bytes, now);
        }
    }

    private static readonly IDisposable Light = new NoTurn();

    private sealed class NoTurn : IDisposable
    {
        public void Dispose() { }
    }

    /// <summary>
    /// How long a large request waits for the memory or for room beside the other large work before it is answered
    /// busy: its player is told, rather than left waiting for as long as strangers hold the server.
    /// </summary>
    private static readonly TimeSpan LargeWait = TimeSpan.FromSeconds(3);

    /// <exception cref="ServiceException">A large request waited <see cref="LargeWait"/> in vain.</exception>
    private async Task<IDisposable> WaitAsync(Line line, string holder, long work, CancellationToken gone)
    {
        var waiter = new Waiter(line, holder, work, new(TaskCreationOptions.RunContinuationsAsynchronously));
        lock (gate)
        {
            if (!line.Waiting.TryGetValue(holder, out var queue))
                line.Waiting[holder] = queue = new();
            queue.Enqueue(waiter);
            Grant(line);
        }
        await using (gone.Register(() => GiveUp(waiter)))
        {
            if (work == 0)
                return await waiter.Granted.Task;
            try
            {
                return await waiter.Granted.Task.WaitAsync(LargeWait);
            }
            catch (TimeoutException) when (GiveUp(waiter))
            {
                throw new ServiceException(StoreOutage.Busy);
            }
            catch (TimeoutException)
            {
                // Its turn came as its wait ended.
                return await waiter.Granted.Task;
            }
        }
    }

    /// <summary>Takes a waiter out of its queue, unless its turn came or it gave up before: whether it did.</summary>
    private bool GiveUp(Waiter waiter)
    {
        lock (gate)
        {
            if (!waiter.Granted.TrySetCanceled())
                return false;
            var waiting = waiter.Line.Waiting;
            if (waiting.TryGetValue(waiter.Holder, out var queue))
            {
                var left = new Queue<Waiter>(queue.Where(other => other != waiter));
                if (left.Count > 0)
                    waiting[waiter.Holder] = left;
                else
                    waiting.Remove(waiter.Holder);
            }
            return true;
        }
    }

    /// <summary>While turns are free, grants the next request of the least used player that may have one.</summary>
    private void Grant(Line line)
    {
        var now = Environment.TickCount64;
        var isHeldByMemory = false;
        while (line.Busy < line.Turns)
        {
            Waiter? next = null;
            var least = double.MaxValue;
            foreach (var (holder, queue) in line.Waiting)
            {
                var waiter = queue.Peek();
                // One large request at a time works whatever it may hold, so that none waits for good.
                var isRoom = waiter.Work == 0 || largeBusy == 0 || largeBusy + waiter.Work <= largeWork;
                var isMemoryFull = waiter.Work > 0 && isRoom && holds.IsOverCeiling;
                isHeldByMemory |= isMemoryFull;
                if (line.Working.GetValueOrDefault(holder) >= PlayerTurns || !isRoom || isMemoryFull)
                    continue;
                if (Use(holder, now) is var used && used < least)
                    (next, least) = (waiter, used);
            }
            if (next is null)
                break;
            var queued = line.Waiting[next.Holder];
            queued.Dequeue();
            if (queued.Count == 0)
                line.Waiting.Remove(next.Holder);
            line.Working[next.Holder] = line.Working.GetValueOrDefault(next.Holder) + 1;
            line.Busy++;
            largeBusy += next.Work;
            if (IsHeavy(next))
                holds.HeavyBegun();
            next.Begun = now;
            next.Granted.SetResult(new Turn(this, next));
        }
        // Nothing else gives a turn back when the memory alone holds it.
        if (isHeldByMemory && !isLookingAgain)
        {
            isLookingAgain = true;
            _ = Task.Delay(50)
                .ContinueWith(
                    _ =>
                    {
                        lock (gate)
                        {
                            isLookingAgain = false;
                            Grant(line);
                        }
                    },
                    TaskScheduler.Default
                );
        }
    }

    /// <summary>Whether the waiter's work is a reading with a turn of its own, or a large request.</summary>
    private bool IsHeavy(Waiter waiter) => waiter.Work > 0 || waiter.Line == reading;

    /// <summary>The holder's use now, in seconds of work halving every <see cref="UseHalvesSeconds"/>.</summary>
    private double Use(string holder, long now) => Halved(use, holder, now);

    /// <summary>What the holder's count stands at now, halving every <see cref="UseHalvesSeconds"/> since it was told.</summary>
    private static double Halved(Dictionary<string, (double Count, long At)> counts, string holder, long now) =>
        counts.TryGetValue(holder, out var was)
            ? was.Count * Math.Pow(0.5, (now - was.At) / 1000.0 / UseHalvesSeconds)
            : 0;

    private void GiveBack(Waiter waiter)
    {
        lock (gate)
        {
            var (line, now) = (waiter.Line, Environment.TickCount64);
            line.Busy--;
            largeBusy -= waiter.Work;
            if (IsHeavy(waiter))
                holds.HeavyEnded();
            if (--line.Working[waiter.Holder] == 0)
                line.Working.Remove(waiter.Holder);
            // A request's work is its time at work, reading turns' within it.
            if (line == work)
            {
                use[waiter.Holder] = (Use(waiter.Holder, now) + (now - waiter.Begun) / 1000.0, now);
                // The players that no longer count for much are forgotten, now and then, so that many guests leave
                // nothing.
                if (now - forgotten >= 1000)
                {
                    forgotten = now;
                    foreach (
                        var holder in use.Keys.Where(holder => !IsHere(holder) && Use(holder, now) < 0.001).ToList()
                    )
                        use.Remove(holder);
                    foreach (
                        var holder in read
                            .Keys.Where(holder => !IsHere(holder) && Halved(read, holder, now) < 1)
                            .ToList()
                    )
                        read.Remove(holder);
                }
            }
            Grant(line);
        }
    }

    /// <summary>Whether the holder has connections, or work at them: its use is kept while it plays.</summary>
    private bool IsHere(string holder) =>
        byPlayer.ContainsKey(holder) || work.Working.ContainsKey(holder) || work.Waiting.ContainsKey(holder);

    private sealed class Turn(FairTurns turns, Waiter waiter) : IDisposable
    {
        private int isDone;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref isDone, 1) == 0)
                turns.GiveBack(waiter);
        }
    }

    /// <summary>Counts a new connection against its address until it signs in, unless the address has its most.</summary>
    public bool TryOpen(ClientSession session, string? address)
    {
        lock (gate)
        {
            var key = address ?? "";
            if (unsigned.GetValueOrDefault(key) >= signingIn)
                return false;
            unsigned[key] = unsigned.GetValueOrDefault(key) + 1;
            sessions[session] = (key, null);
            return true;
        }
    }

    /// <summary>
    /// Counts a connection against the player it signed in as, whose oldest beyond its most is given to end.
    /// </summary>
    public ClientSession? SignedIn(ClientSession session, string player)
    {
        lock (gate)
        {
            Forget(session);
            sessions[session] = (null, player);
            if (!byPlayer.TryGetValue(player, out var connections))
                byPlayer[player] = connections = [];
            connections.AddLast(session);
            if (connections.Count <= MostPlayerConnections)
                return null;
            var oldest = connections.First!.Value;
            Forget(oldest);
            return oldest;
        }
    }

    public void Closed(ClientSession session)
    {
        lock (gate)
            Forget(session);
    }

    private void Forget(ClientSession session)
    {
        if (!sessions.Remove(session, out var counted))
            return;
        if (counted.Address is { } address && --unsigned[address] == 0)
            unsigned.Remove(address);
        if (counted.Player is { } player && byPlayer[player].Remove(session) && byPlayer[player].Count == 0)
            byPlayer.Remove(player);
    }
}
