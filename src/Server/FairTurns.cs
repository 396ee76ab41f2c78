using Npgsql;

namespace Brisketvale.Server;

/// <summary>
/// Who works now, shared fairly: each request takes a turn for its work, from its parsing to its answer, and each
/// player has a few turns at most, an address before its connections sign in as one player. The server has as many
/// turns as its database has connections, but for a few kept for the listeners' readings, the change feed and the
/// sign-ins: a request never waits for a database connection, and never takes a turn that another player needs.
/// Requests beyond their player's turns wait, and the players waiting are served in turn, one request each, so that
/// a player of one request goes before a stranger's hundreds. A large request also waits while the server's memory
/// is past its ceiling, and the large ones at work hold half the ceiling at most. The connections of each player, and of each address
/// before they sign in, are counted too.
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

    /// <summary>Why a connection beyond its address's <see cref="ServerSettings.SigningInPerAddress"/> is closed.</summary>
    public string AddressRefusal =>
        $"At most {signingIn} connections from one address sign in at once: sign in on one before opening more.";

    private readonly int signingIn;

    private readonly PlayerHolds holds;
    private readonly int turns;

    /// <summary>What the large requests at work may hold together: a quarter of the ceiling, as the holders' eighth.</summary>
    private readonly long largeWork;
    private readonly Lock gate = new();

    /// <summary>The players that wait, in the order they are served.</summary>
    private readonly LinkedList<string> order = [];
    private readonly Dictionary<string, Queue<Waiter>> waiting = [];
    private readonly Dictionary<string, int> working = [];
    private int busy;
    private long largeBusy;
    private bool isLookingAgain;

    private readonly Dictionary<string, int> unsigned = [];
    private readonly Dictionary<ClientSession, (string? Address, string? Player)> sessions = [];
    private readonly Dictionary<string, LinkedList<ClientSession>> byPlayer = [];

    public FairTurns(NpgsqlDataSource database, PlayerHolds holds, ServerSettings settings)
    {
        this.holds = holds;
        turns = Math.Max(1, new NpgsqlConnectionStringBuilder(database.ConnectionString).MaxPoolSize - KeptConnections);
        largeWork = ((long)settings.MemoryMiB << 20) / 4;
        signingIn = settings.SigningInPerAddress;
    }

    /// <param name="Work">What its work may hold, for a large request; none for the others.</param>
    private sealed record Waiter(string Holder, long Work, TaskCompletionSource<IDisposable> Granted);

    /// <summary>
    /// The holder's turn for a request of this many bytes, once it comes; given back as it is disposed. A request
    /// whose connection has gone waits no more: nobody is left to answer, and what it holds goes back at once.
    /// </summary>
    public async Task<IDisposable> TurnAsync(string holder, long bytes, CancellationToken gone)
    {
        var waiter = new Waiter(
            holder,
            bytes >= LargeBytes ? bytes * WorkPerByte : 0,
            new(TaskCreationOptions.RunContinuationsAsynchronously)
        );
        lock (gate)
        {
            if (!waiting.TryGetValue(holder, out var queue))
            {
                waiting[holder] = queue = new();
                order.AddLast(holder);
            }
            queue.Enqueue(waiter);
            Grant();
        }
        await using (gone.Register(() => GiveUp(waiter)))
            return await waiter.Granted.Task;
    }

    /// <summary>Takes a waiter out of its queue, unless its turn came meanwhile.</summary>
    private void GiveUp(Waiter waiter)
    {
        lock (gate)
        {
            if (!waiter.Granted.TrySetCanceled() || !waiting.TryGetValue(waiter.Holder, out var queue))
                return;
            var left = new Queue<Waiter>(queue.Where(other => other != waiter));
            if (left.Count > 0)
                waiting[waiter.Holder] = left;
            else
            {
                waiting.Remove(waiter.Holder);
                order.Remove(waiter.Holder);
            }
        }
    }

    /// <summary>Grants each waiting player in turn its next request, while turns are free.</summary>
    private void Grant()
    {
        var isHeldByMemory = false;
        for (var node = order.First; node is not null && busy < turns; )
        {
            var (next, holder) = (node.Next, node.Value);
            var queue = waiting[holder];
            var waiter = queue.Peek();
            // One large request at a time works whatever it may hold, so that none waits for good.
            var isRoom = waiter.Work == 0 || largeBusy == 0 || largeBusy + waiter.Work <= largeWork;
            var isMemoryFull = waiter.Work > 0 && isRoom && holds.IsOverCeiling;
            isHeldByMemory |= isMemoryFull;
            if (working.GetValueOrDefault(holder) < PlayerTurns && isRoom && !isMemoryFull)
            {
                queue.Dequeue();
                working[holder] = working.GetValueOrDefault(holder) + 1;
                busy++;
                largeBusy += waiter.Work;
                // Served: it waits behind every other player for its next.
                order.Remove(node);
                if (queue.Count > 0)
                    order.AddLast(holder);
                else
                    waiting.Remove(holder);
                waiter.Granted.SetResult(new Turn(this, waiter));
            }
            node = next;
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
                            Grant();
                        }
                    },
                    TaskScheduler.Default
                );
        }
    }

    private void GiveBack(Waiter waiter)
    {
        lock (gate)
        {
            busy--;
            largeBusy -= waiter.Work;
            if (--working[waiter.Holder] == 0)
                working.Remove(waiter.Holder);
            Grant();
        }
    }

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
