using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;
using Newtonsoft.Json.Linq;

namespace Brisketvale.Server;

/// <summary>
/// One game's connection. Its requests and its listeners' news are handled one at a time, in the order they came,
/// so that a listener never hears of a state older than one the game was already told of, and the game's own write
/// reaches its listeners before the write's answer does.
/// </summary>
public sealed partial class ClientSession(
    WebSocket socket,
    DocumentTable table,
    ChangeFeed feed,
    Gatekeeper gate,
    TimeProvider clock,
    ServerSettings settings,
    StoreOutage outage
)
{
    /// <summary>
    /// The most listeners one connection holds: the game holds one for each friendship and a handful more, and each
    /// costs a query at every write to its collection.
    /// </summary>
    public const int MostListeners = 500;

    /// <summary>
    /// The most requests, and bytes of them, that one connection has waiting for their answers: the game sends some
    /// fifty gets at once, and a client that never reads its answers must not fill the server's memory.
    /// </summary>
    public const int MostWaiting = 1000;

    public const int MostWaitingBytes = 16 * DatabaseWire.LongestMessage;

    private readonly Channel<Func<Task>> work = Channel.CreateUnbounded<Func<Task>>(new() { SingleReader = true });
    private readonly SemaphoreSlim sending = new(1, 1);
    private readonly Dictionary<long, Listening> listeners = [];
    private readonly HashSet<string> changed = [];
    private bool isLookingAgain;
    private DatabaseCaller? caller;

    /// <summary>Why the game's device was refused, while no device has been let in.</summary>
    private string? refusal;

    /// <summary>The device's authentication that an outage of the store kept from being checked.</summary>
    private JObject? unverified;

    private int waiting;
    private long waitingBytes;

    public async Task RunAsync(CancellationToken stopping)
    {
        using var hearing = feed.Hear(Changed);
        var receiving = ReceiveAsync(stopping);
        await foreach (var step in work.Reader.ReadAllAsync(stopping))
            await step();
        await receiving;
    }

    private async Task ReceiveAsync(CancellationToken stopping)
    {
        var buffer = new byte[64 * 1024];
        var message = new MemoryStream();
        long? begun = null;
        try
        {
            while (socket.State == WebSocketState.Open)
            {
                var receiving = socket.ReceiveAsync(new ArraySegment<byte>(buffer), stopping);
                if (begun is { } start && !await ArrivesAsync(receiving, start, stopping))
                {
                    // The rest of a message cannot be skipped without reading it: the connection goes.
                    _ = receiving.ContinueWith(failed => failed.Exception, TaskContinuationOptions.OnlyOnFaulted);
                    // A client that reads nothing either is cut off without the reason.
                    using var closing = CancellationTokenSource.CreateLinkedTokenSource(stopping);
                    closing.CancelAfter(TimeSpan.FromSeconds(5));
                    await socket.CloseOutputAsync(
                        WebSocketCloseStatus.PolicyViolation,
                        $"A message must arrive whole within {settings.MessageSeconds} s of its start.",
                        closing.Token
                    );
                    break;
                }
                var part = await receiving;
                if (part.MessageType == WebSocketMessageType.Close)
                    break;
                begun ??= clock.GetTimestamp();
                message.Write(buffer, 0, part.Count);
                if (message.Length > DatabaseWire.LongestMessage)
                {
                    await socket.CloseOutputAsync(
                        WebSocketCloseStatus.MessageTooBig,
                        $"A message is at most {DatabaseWire.LongestMessage:N0} bytes.",
                        stopping
                    );
                    break;
                }
                if (!part.EndOfMessage)
                    continue;
                var text = Encoding.UTF8.GetString(message.GetBuffer(), 0, (int)message.Length);
                message.SetLength(0);
                begun = null;
                if (
                    Volatile.Read(ref waiting) >= MostWaiting
                    || Interlocked.Read(ref waitingBytes) + text.Length > MostWaitingBytes
                )
                {
                    await RefuseAsync(text);
                    continue;
                }
                Interlocked.Increment(ref waiting);
                Interlocked.Add(ref waitingBytes, text.Length);
                work.Writer.TryWrite(async () =>
                {
                    await AnswerAsync(text);
                    Interlocked.Decrement(ref waiting);
                    Interlocked.Add(ref waitingBytes, -text.Length);
                });
            }
        }
        catch (Exception failure) when (failure is WebSocketException or OperationCanceledException) { }
        finally
        {
            work.Writer.TryComplete();
        }
    }

    /// <summary>Whether the part comes before the message's time is up.</summary>
    private async Task<bool> ArrivesAsync(Task receiving, long begun, CancellationToken stopping)
    {
        var left = TimeSpan.FromSeconds(settings.MessageSeconds) - clock.GetElapsedTime(begun);
        if (left <= TimeSpan.Zero)
            return receiving.IsCompleted;
        using var waited = CancellationTokenSource.CreateLinkedTokenSource(stopping);
        var arrived = await Task.WhenAny(receiving, Task.Delay(left, clock, waited.Token)) == receiving;
        await waited.CancelAsync();
        return arrived;
    }

    /// <summary>Answers a request beyond the connection's cap at once, without doing it.</summary>
    private async Task RefuseAsync(string text)
    {
        JToken? id = null;
        try
        {
            id = DatabaseWire.Parse(text)["id"];
        }
        catch (ServiceException) { }
        await SendAsync(
            new()
            {
                ["error"] =
                    $"A connection has at most {MostWaiting:N0} requests, and {MostWaitingBytes / (1 << 20):N0} MiB "
                    + "of them, waiting for their answers: wait for answers before asking more.",
                ["id"] = id,
            }
        );
    }

    private async Task AnswerAsync(string text)
    {
        JToken? id = null;
        JObject answer;
        try
        {
            var request = DatabaseWire.Parse(text);
            id = request["id"];
            answer = await DoAsync(request);
        }
        catch (ServiceException refusal)
        {
            answer = new() { ["error"] = refusal.Message };
        }
        catch (ConflictException)
        {
            answer = new() { ["conflict"] = true };
        }
        catch (Exception failure) when (StoreOutage.Explains(failure))
        {
            answer = new() { ["error"] = outage.Failed(failure).Message };
        }
        answer["id"] = id;
        await SendAsync(answer);
    }

    private async Task SendAsync(JObject message)
    {
        // Refusals of the receiving loop and the answers of the work go out one at a time.
        await sending.WaitAsync();
        try
        {
            if (socket.State == WebSocketState.Open)
                await socket.SendAsync(
                    Encoding.UTF8.GetBytes(DatabaseWire.Text(message)),
                    WebSocketMessageType.Text,
                    endOfMessage: true,
                    CancellationToken.None
                );
        }
        catch (WebSocketException) { }
        finally
        {
            sending.Release();
        }
    }

    private void Changed(string collection)
    {
        lock (changed)
        {
            changed.Add(collection);
            if (isLookingAgain)
                return;
            isLookingAgain = true;
        }
        work.Writer.TryWrite(LookAgainAsync);
    }

    private async Task LookAgainAsync()
    {
        string[] collections;
        lock (changed)
        {
            collections = [.. changed];
            changed.Clear();
            isLookingAgain = false;
        }
        await LookAgainAsync(collections);
    }

    private async Task LookAgainAsync(IReadOnlyCollection<string> collections)
    {
        try
        {
            foreach (var listener in listeners.Values.ToList())
                if (collections.Contains(listener.Collection) || collections.Contains(DocumentTable.EveryCollection))
                    await TellAsync(listener);
        }
        catch (Exception failure) when (StoreOutage.Explains(failure))
        {
            outage.Failed(failure);
            LookLater(collections);
        }
    }

    /// <summary>
    /// Keeps the collections to be looked at again with the next change, or when the store is back and every
    /// listener looks again.
    /// </summary>
    private void LookLater(IEnumerable<string> collections)
    {
        lock (changed)
            changed.UnionWith(collections);
    }
}
