using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;
using Newtonsoft.Json.Linq;

namespace Brisketvale.Platform;

/// <summary>
/// The document database of a server, for players on many machines. One WebSocket carries the requests, in the
/// order they were made, and the listeners' news; it opens again on its own when it drops, and the listeners carry
/// on. Answers reach the game on the main thread at the start of a later frame.
/// </summary>
public sealed partial class RemoteDocumentDatabase : IDocumentDatabase, IDisposable
{
    public const string Unreached = "The document server cannot be reached.";
    private const int TransactionTries = 20;
    private static readonly TimeSpan LongestWaitToConnect = TimeSpan.FromSeconds(5);

    private readonly ServiceLine line;
    private readonly Uri channel;
    private readonly string deviceId;
    private readonly string deviceSecret;
    private readonly Channel<Outgoing> outgoing = Channel.CreateUnbounded<Outgoing>(new() { SingleReader = true });
    private readonly ConcurrentDictionary<long, Action<JObject>> pending = new();
    private readonly ConcurrentQueue<Action> arrived = new();
    private readonly CancellationTokenSource closing = new();
    private readonly Task connecting;
    private string? token;
    private long lastListener;
    private int waitingWrites;

    /// <exception cref="StartupException">The address is no http or https address, or plain http off the loopback.</exception>
    public RemoteDocumentDatabase(ServiceLine line, string address, string deviceId, string deviceSecret)
    {
        (this.line, this.deviceId, this.deviceSecret) = (line, deviceId, deviceSecret);
        channel = ChannelOf(address);
        connecting = Task.Run(KeepConnectedAsync);
    }

    public ServiceLine Line => line;

    /// <summary>The device keeps no copy of the server's documents.</summary>
    public void ConfigureCache(bool isPersistent, long sizeBytes) =>
        ArgumentOutOfRangeException.ThrowIfLessThan(sizeBytes, 1 << 20);

    public Task ClearCacheAsync() => line.Ask(() => { });

    public Task<bool> CheckAvailableAsync() =>
        line.IsReachable ? Ask(new() { ["op"] = "ping" }, _ => true, _ => false) : line.AskIsAvailable();

    public Task AuthenticateAsync(string? identityToken) =>
        Ask(Authentication(identityToken), _ => token = identityToken);

    /// <summary>Who the game is: its account's token, if any, and its device with the secret that proves it.</summary>
    private JObject Authentication(string? identityToken) =>
        new()
        {
            ["op"] = "authenticate",
            ["token"] = identityToken,
            ["device"] = deviceId,
            ["secret"] = deviceSecret,
        };

    public Task<DocumentSnapshot> GetAsync(DocumentReference document) =>
        Ask(new() { ["op"] = "get", ["path"] = document.Path }, answer => Snapshot(document, answer));

    public Task<QuerySnapshot> GetAsync(Query query) =>
        Ask(
            new() { ["op"] = "query", ["query"] = DatabaseWire.FromQuery(query) },
            answer =>
            {
                var documents = Documents(query.Collection, answer);
                return new QuerySnapshot(
                    query,
                    documents,
                    [.. documents.Select(document => new DocumentChange(DocumentChangeType.Added, document))]
                );
            }
        );

    public Task CommitAsync(IReadOnlyList<DocumentWrite> writes) => Commit(writes, null);

    public async Task<T> RunTransactionAsync<T>(
        DocumentReference document,
        Func<DocumentSnapshot, TransactionStep<T>> step
    )
    {
        // Each try lost to a write that came between its read and its write back; the game hears a failure. The
        // server tells a lost try the document as it now stands, and the next try goes on from there.
        JObject? read = null;
        for (var attempt = 0; attempt < TransactionTries; attempt++)
        {
            read ??= await Ask(new() { ["op"] = "get", ["path"] = document.Path }, answer => answer);
            var decision = step(Snapshot(document, read));
            if (decision.WriteOf(document) is not { } write)
                return decision.Result;
            var expected = new JObject { ["path"] = document.Path, ["version"] = read["version"]?.Value<long>() ?? 0 };
            if (await Commit([write, .. decision.Also ?? []], expected) is not { } conflict)
                return decision.Result;
            read = conflict["now"] as JObject;
        }
        throw new ServiceException(
            $"The document {document.Path} kept changing while a transaction ran: "
                + $"nothing was written after {TransactionTries} tries."
        );
    }

    /// <summary>Hands what the server said since the last frame to the line, to be answered this frame.</summary>
    public void Advance()
    {
        while (arrived.TryDequeue(out var news))
            line.Post(news);
    }

    public void Dispose()
    {
        closing.Cancel();
        outgoing.Writer.TryComplete();
        try
        {
            connecting.Wait(TimeSpan.FromSeconds(2));
        }
        catch (AggregateException) { }
        closing.Dispose();
    }

    /// <summary>The commit's answer: null once written, the server's conflict when the expected version was gone.</summary>
    private async Task<JObject?> Commit(IReadOnlyList<DocumentWrite> writes, JObject? expected)
    {
        try
        {
            foreach (var write in writes)
                DocumentWrites.CheckSendable(write);
        }
        catch (ServiceException refusal)
        {
            return await line.Decline<JObject?>(refusal.Message);
        }
        // Listeners hold their news until the write is answered, so they never tell a state older than it.
        waitingWrites++;
        try
        {
            return await Ask(
                new()
                {
                    ["op"] = "commit",
                    ["writes"] = new JArray(writes.Select(DatabaseWire.FromWrite)),
                    ["expected"] = expected,
                },
                answer => answer["conflict"]?.Value<bool>() == true ? answer : null
            );
        }
        finally
        {
            if (--waitingWrites == 0)
                DeliverHeldNews();
        }
    }

    private static DocumentSnapshot Snapshot(DocumentReference document, JObject answer) =>
        new(document, answer["exists"]?.Value<bool>() == true ? answer["fields"] as JObject : null);

    private static List<DocumentSnapshot> Documents(CollectionReference collection, JObject answer) =>
        [
            .. (answer["documents"] as JArray ?? []).Select(document => new DocumentSnapshot(
                collection.Document(DatabaseWire.Text(document, "id")),
                document["fields"] as JObject
            )),
        ];

    /// <summary>Sends the request in turn; the answer is read on the main thread.</summary>
    private Task<T> Ask<T>(JObject request, Func<JObject, T> read, Func<ServiceException, T>? readFailure = null)
    {
        if (!line.IsReachable)
            return line.Decline<T>(Unreached);
        var answer = new TaskCompletionSource<T>();
        outgoing.Writer.TryWrite(
            new(
                request,
                reply =>
                {
                    try
                    {
                        if (reply["error"] is { } error)
                            throw new ServiceException((string?)error ?? Unreached);
                        answer.SetResult(read(reply));
                    }
                    catch (ServiceException failure) when (readFailure is not null)
                    {
                        answer.SetResult(readFailure(failure));
                    }
                    catch (ServiceException failure)
                    {
                        answer.SetException(failure);
                    }
                }
            )
        );
        return answer.Task;
    }

    /// <summary>The server's address, when it is https, or http on the loopback.</summary>
    /// <exception cref="StartupException">It is not.</exception>
    internal static Uri CheckedAddress(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            throw new StartupException($"The document server's address \"{address}\" is no http or https address.");
        if (uri.Scheme == "http" && !uri.IsLoopback)
            throw new StartupException(
                $"The document server's address {address} is plain http, which passwords and tokens must not cross: "
                    + "use https."
            );
        return uri;
    }

    private static Uri ChannelOf(string address)
    {
        var uri = CheckedAddress(address);
        return new UriBuilder(uri)
        {
            Scheme = uri.Scheme == "https" ? "wss" : "ws",
            Path = DatabaseWire.ChannelPath,
        }.Uri;
    }

    private sealed record Outgoing(JObject Request, Action<JObject> Answer);

    private static byte[] Bytes(JObject message) => Encoding.UTF8.GetBytes(DatabaseWire.Text(message));

    private static async Task SendAsync(ClientWebSocket socket, JObject message, CancellationToken stopping) =>
        await socket.SendAsync(Bytes(message), WebSocketMessageType.Text, endOfMessage: true, stopping);
}
