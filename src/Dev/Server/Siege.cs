using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.WebSockets;
using Brisketvale.Server;

namespace Brisketvale.Dev;

/// <summary>
/// One attack's strangers on their server: their connections, what they were told, and the server's memory, read
/// every 50 ms on a thread of its own. The attack stops, its connections dropped, as soon as the server grows past the
/// ceiling, or once its patience is out.
/// </summary>
public sealed class Siege : IDisposable
{
    private readonly BenchServer server;
    private readonly long rest;
    private readonly CancellationTokenSource stopping;
    private readonly ConcurrentBag<WireClient> clients = [];
    private readonly ConcurrentDictionary<string, int> told = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly Thread sampling;
    private volatile bool isOver;
    private volatile bool isEnded;
    private long peak;

    public Siege(BenchServer server, long rest, long ceiling, TimeSpan patience)
    {
        (this.server, this.rest, stopping) = (server, rest, new(patience));
        sampling = new(() =>
        {
            while (!isOver)
            {
                if (Grown() is not { } grown)
                    return;
                Interlocked.Exchange(ref peak, Math.Max(Peak, grown));
                if (grown > ceiling && PassedAt is null)
                {
                    PassedAt = clock.Elapsed;
                    Close();
                }
                // What the server took in before the stop may take it far beyond: the machine is shared.
                if (grown > MostBeyond * ceiling)
                {
                    IsEnded = true;
                    server.EndServer();
                    return;
                }
                Thread.Sleep(50);
            }
        })
        {
            IsBackground = true,
        };
        sampling.Start();
    }

    public CancellationToken Stop => stopping.Token;
    public bool IsStopped => stopping.IsCancellationRequested;

    /// <summary>The most that the server's memory grew beyond its rest while the strangers worked.</summary>
    public long Peak => Interlocked.Read(ref peak);

    /// <summary>How far past the ceiling the server may grow after the stop before it is ended.</summary>
    public const int MostBeyond = 2;

    /// <summary>Whether the server was ended, as it grew too far past the ceiling.</summary>
    public bool IsEnded
    {
        get => isEnded;
        private set => isEnded = value;
    }

    /// <summary>When the server's memory passed the ceiling, if it did.</summary>
    public TimeSpan? PassedAt { get; private set; }

    public int Unavailable => told.GetValueOrDefault(StoreOutage.Sentence);

    /// <summary>A connection of the strangers, dropped with the others when the attack stops.</summary>
    public async Task<WireClient> ConnectAsync(IPAddress from) =>
        Keep(await WireClient.ConnectAsync(server.Address, from, Stop));

    /// <summary>A connection let in as the device, a guest unless the token signs it in to an account.</summary>
    public async Task<WireClient> GuestAsync(IPAddress from, (string Id, string Secret) device, string? token = null) =>
        Keep(await WireClient.GuestAsync(server.Address, from, device, token, Stop));

    private WireClient Keep(WireClient client)
    {
        clients.Add(client);
        if (IsStopped)
            client.Dispose();
        return client;
    }

    /// <summary>Where the strangers reach the server.</summary>
    public Uri Address => server.Address;

    /// <summary>What the attack found wrong beside the memory and the other player's answers.</summary>
    public IReadOnlyCollection<string> Faults => faults;

    private readonly ConcurrentBag<string> faults = [];

    public void Fault(string fault) => faults.Add(fault);

    /// <summary>Counts what the server told a stranger.</summary>
    public void Heard(WireClient.Heard heard)
    {
        if (heard.Error is { } error)
            Tell(error);
    }

    private void Tell(string what) => told.AddOrUpdate(what, 1, (_, count) => count + 1);

    /// <summary>
    /// Runs the strangers' work side by side: what the stop breaks off ends it, and a connection that the server
    /// closed or refused is counted as what it said.
    /// </summary>
    public Task AllAsync(IEnumerable<Task> work) => Task.WhenAll(work.Select(GuardedAsync));

    private async Task GuardedAsync(Task work)
    {
        try
        {
            await work;
        }
        catch (Exception) when (IsStopped) { }
        catch (Exception failure)
            when (failure is WebSocketException or IOException or InvalidOperationException or TimeoutException)
        {
            Tell(failure.Message);
        }
    }

    /// <summary>Waits while the strangers hold what they made the server take, until the stop.</summary>
    public async Task HoldAsync(TimeSpan span)
    {
        try
        {
            await Task.Delay(span, Stop);
        }
        catch (OperationCanceledException) { }
    }

    /// <summary>Stops the attack and drops all its connections.</summary>
    public void Close()
    {
        stopping.Cancel();
        foreach (var client in clients)
            client.Dispose();
    }

    /// <summary>
    /// How much the server still holds beyond its rest once it fell to the mark, or when the time is out; null once it
    /// was ended.
    /// </summary>
    public long? LeftAfter(TimeSpan within, long mark)
    {
        var waited = Stopwatch.StartNew();
        var left = Grown();
        while (left > mark && waited.Elapsed < within)
        {
            Thread.Sleep(250);
            left = Grown();
        }
        return left;
    }

    private long? Grown()
    {
        try
        {
            // A server that has ended holds nothing.
            var resident = server.ResidentBytes();
            return IsEnded || resident == 0 ? null : resident - rest;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>What the strangers were told most often, with its count.</summary>
    public string Refusals() =>
        told.IsEmpty
            ? "nothing was refused"
            : "told "
                + string.Join(
                    "; ",
                    told.OrderByDescending(said => said.Value)
                        .Take(3)
                        .Select(said =>
                            $"{said.Value} times \"{(said.Key.Length > 90 ? said.Key[..90] + "..." : said.Key)}\""
                        )
                );

    public void Dispose()
    {
        isOver = true;
        sampling.Join();
        Close();
        stopping.Dispose();
    }
}
