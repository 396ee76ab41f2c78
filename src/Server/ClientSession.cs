using System.Diagnostics;
using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Brisketvale.Server;

/// <summary>
/// One game's connection. Its requests are handled one at a time, in the order they came, but that a listen lets the
/// next begin once it is registered, and is answered once its first result is told. Everything it is sent goes out in
/// the order it was given: its listeners' news comes from the <see cref="ListenerHub"/>, and the game's own write
/// reaches its listeners before the write's answer does, or comes in the first result of one still being read.
/// </summary>
public sealed partial class ClientSession(
    WebSocket socket,
    DocumentTable table,
    ChangeFeed feed,
    ListenerHub hub,
    Gatekeeper gate,
    TimeProvider clock,
    ServerSettings settings,
    StoreOutage outage,
    FairTurns turns,
    ILogger<ClientSession> log,
    string? address,
    GameLine line
)
{
    /// <summary>
    /// The most listeners one connection holds: the game holds one for each friendship and a handful more, and each
    /// is checked against the access rules at every change it hears.
    /// </summary>
    public const int MostListeners = 500;

    /// <summary>
    /// The most bytes of queries and paths, as the wire writes them, that one connection's listeners hold: a
    /// friendship's path takes some 50 bytes, the game's longest query some 200, and a stranger's could take 30 KB.
    /// </summary>
    public const int MostListenedBytes = 256 * 1024;

    /// <summary>
    /// What the listeners of one account, or of one guest device, hold over all its connections to a server: two
    /// connections at their caps, as for a game that connected again before the server saw its old connection drop,
    /// and many more at the game's own counts.
    /// </summary>
    public const int MostAccountListeners = 2 * MostListeners;

    public const int MostAccountListenedBytes = 2 * MostListenedBytes;

    /// <summary>
    /// The most requests, and bytes of them, that one connection has waiting for their answers: the game sends some
    /// fifty gets at once, and a client that never reads its answers must not fill the server's memory.
    /// </summary>
    public const int MostWaiting = 1000;

    public const int MostWaitingBytes = 16 * DatabaseWire.LongestMessage;

    /// <summary>
    /// The requests in their order. The receiving loop begins each at once, where it waits for nothing, on its own
    /// thread: a hand over to another thread waits for a free core, which is most of a simple request's time on a
    /// busy machine.
    /// </summary>
    private readonly Channel<Func<Task>> work = Channel.CreateUnbounded<Func<Task>>(
        new() { SingleReader = true, AllowSynchronousContinuations = true }
    );
    private readonly Channel<Outgoing> outgoing = Channel.CreateUnbounded<Outgoing>(new() { SingleReader = true });

    /// <summary>
    /// A message to send: a head of its own and a body that the news of one listened result shares with every
    /// listener told it, and the player whose queue it counts in.
    /// </summary>
    private readonly record struct Outgoing(byte[] Head, ReadOnlyMemory<byte> Body, Action? Sent, string? Player)
    {
        public int Length => Head.Length + Body.Length;
    }

    /// <summary>The most bytes of a message that one frame sends.</summary>
    private const int FramePart = 64 * 1024;

    /// <summary>Cancelled once the player's queue passed its bound: what waits is dropped, and the socket ends.</summary>
    private readonly CancellationTokenSource cutOff = new();

    /// <summary>Cancelled once nothing more is read: what still waits for its turn is answered to nobody.</summary>
    private readonly CancellationTokenSource closed = new();

    /// <summary>
    /// Set once the game has gone, as a send failed or its socket told while it was not read: its connection ends at
    /// once, and what it asked for and was sent is let go of.
    /// </summary>
    private volatile bool isGone;

    /// <summary>How often a connection that is not read looks whether its game has gone.</summary>
    private static readonly TimeSpan GoneLooked = TimeSpan.FromMilliseconds(50);

    /// <summary>Bytes given to send and not yet sent; the receiving loop waits while they are beyond the cap.</summary>
    private long unsentBytes;
    private TaskCompletionSource drained = NewDrained();
    private DatabaseCaller? caller;

    /// <summary>Why the game's device was refused, while no device has been let in.</summary>
    private string? refusal;

    /// <summary>The device's authentication that an outage of the store kept from being checked.</summary>
    private JObject? unverified;

    private int waiting;
    private long waitingBytes;

    /// <summary>The collection of each of the game's listeners, by number: its writes there wait for their hearing.</summary>
    private readonly Dictionary<long, string> listened = [];

    public async Task RunAsync(CancellationToken stopping)
    {
        var sending = SendAllAsync();
        var receiving = ReceiveAsync(stopping);
        try
        {
            var isClosed = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            using var closing = closed.Token.Register(() => isClosed.TrySetResult());
            var unfinished = new List<Task>();
            // Every request read is begun, and once the connection has closed, the rest are let go of at once, whatever
            // the work at hand still waits for: none stays counted.
            await foreach (var step in work.Reader.ReadAllAsync())
            {
                var begun = step();
                await Task.WhenAny(begun, isClosed.Task);
                if (!begun.IsCompleted)
                    unfinished.Add(begun);
            }
            await receiving;
            // A listen at work still registers: its listeners go once it has.
            await Task.WhenAll(unfinished);
        }
        finally
        {
            turns.Closed(this);
            hub.Leave(this);
            outgoing.Writer.TryComplete();
            await sending;
        }
    }

    private async Task ReceiveAsync(CancellationToken stopping)
    {
        var buffer = new byte[64 * 1024];
        var message = new MemoryStream();
        long? begun = null;
        // How long the message has waited for room in the server's budget, over all its parts.
        var roomWaited = new Stopwatch();
        // Whom the message that arrives counts against, as it arrives, until it is answered.
        string? holder = null;
        // What is kept of a message that the server had no room for, which is read on and dropped.
        MessageTop? dropped = null;
        try
        {
            while (socket.State == WebSocketState.Open)
            {
                // A client that reads nothing is read no more until it does. The signal is taken before the count,
                // so that a queue drained between the two cannot leave it waiting for good.
                var drain = Volatile.Read(ref drained);
                if (Interlocked.Read(ref unsentBytes) > MostWaitingBytes)
                    await UnreadWhileAsync(drain.Task, stopping);
                // A part is answered only once it fills the buffer or ends its frame, so a message's first part is
                // a single byte: its time runs from there, and a frame that trickles in cannot hold it back.
                var receiving = socket.ReceiveAsync(
                    new ArraySegment<byte>(buffer, 0, begun is null ? 1 : buffer.Length),
                    stopping
                );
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
                holder ??= HolderNow;
                if (dropped is null)
                {
                    var refused = await TakenAsync(holder, part.Count, begun.Value, roomWaited, stopping);
                    if (refused is not null and not PlayerHolds.ServerRefusal)
                    {
                        await socket.CloseOutputAsync(
                            WebSocketCloseStatus.PolicyViolation,
                            PlayerHolds.IncomingRefusal,
                            stopping
                        );
                        break;
                    }
                    if (refused is not null)
                    {
                        // No room for it: what came of it is let go of, and the rest is read without being kept.
                        dropped = new();
                        dropped.Read(message.GetBuffer().AsSpan(0, (int)message.Length));
                        hub.Holds.Release(holder, 0, 0, message.Length);
                        message = new MemoryStream();
                    }
                }
                if (dropped is not null)
                {
                    dropped.Read(buffer.AsSpan(0, part.Count));
                    if (dropped.Length > DatabaseWire.LongestMessage)
                    {
                        await socket.CloseOutputAsync(WebSocketCloseStatus.MessageTooBig, TooBig, stopping);
                        break;
                    }
                    if (part.EndOfMessage)
                    {
                        Send(new JObject { ["error"] = PlayerHolds.ServerRefusal, ["id"] = dropped.Id });
                        (begun, holder, dropped) = (null, null, null);
                        roomWaited.Reset();
                    }
                    continue;
                }
                message.Write(buffer, 0, part.Count);
                if (message.Length > DatabaseWire.LongestMessage)
                {
                    await socket.CloseOutputAsync(WebSocketCloseStatus.MessageTooBig, TooBig, stopping);
                    break;
                }
                if (!part.EndOfMessage)
                    continue;
                var text = Encoding.UTF8.GetString(message.GetBuffer(), 0, (int)message.Length);
                var (bytes, counted) = (message.Length, holder);
                // A large message's buffer goes with it, rather than stay with the connection for good.
                if (message.Capacity > buffer.Length)
                    message = new MemoryStream();
                else
                    message.SetLength(0);
                (begun, holder) = (null, null);
                roomWaited.Reset();
                void Given() => hub.Holds.Release(counted, 0, 0, bytes);
                if (
                    Volatile.Read(ref waiting) >= MostWaiting
                    || Interlocked.Read(ref waitingBytes) + text.Length > MostWaitingBytes
                )
                {
                    Given();
                    Refuse(text);
                    continue;
                }
                Interlocked.Increment(ref waiting);
                Interlocked.Add(ref waitingBytes, text.Length);
                // A request waits until its answer is sent, so a client that never reads its answers reaches the cap.
                work.Writer.TryWrite(() =>
                    BeginAsync(
                        text,
                        () =>
                        {
                            Interlocked.Decrement(ref waiting);
                            Interlocked.Add(ref waitingBytes, -text.Length);
                            Given();
                        }
                    )
                );
            }
        }
        catch (Exception failure) when (failure is WebSocketException or OperationCanceledException) { }
        finally
        {
            work.Writer.TryComplete();
            await closed.CancelAsync();
            if (holder is not null)
                hub.Holds.Release(holder, 0, 0, message.Length);
        }
    }

    private static readonly string TooBig = $"A message is at most {DatabaseWire.LongestMessage:N0} bytes.";

    /// <summary>
    /// How long a message waits for room in the server's budget, over all its parts, before it is dropped and answered:
    /// its player is told in a moment, rather than after as long as the message may take.
    /// </summary>
    private static readonly TimeSpan RoomWait = TimeSpan.FromSeconds(3);

    /// <summary>
    /// Counts a part of a message against its holder; while that would pass the holder's bound, the connection is
    /// read no more, for as long as the message may take, and while it would pass the server's, for a few seconds at
    /// most: the refusal that stands then, or none once counted.
    /// </summary>
    private async Task<string?> TakenAsync(
        string holder,
        int bytes,
        long begun,
        Stopwatch roomWaited,
        CancellationToken stopping
    )
    {
        while (hub.Holds.Take(holder, 0, 0, bytes) is { } refusal)
        {
            roomWaited.Start();
            if (
                refusal == PlayerHolds.ServerRefusal && roomWaited.Elapsed >= RoomWait
                || clock.GetElapsedTime(begun) >= TimeSpan.FromSeconds(settings.MessageSeconds)
            )
                return refusal;
            await UnreadWhileAsync(Task.Delay(GoneLooked, stopping), stopping);
        }
        roomWaited.Stop();
        return null;
    }

    /// <summary>
    /// Waits without reading the socket, looking meanwhile whether the game has gone: one that did is let go of at
    /// once, rather than hold what it asked for until its message's time is up.
    /// </summary>
    /// <exception cref="OperationCanceledException">The game has gone, or the server stops.</exception>
    private async Task UnreadWhileAsync(Task waited, CancellationToken stopping)
    {
        while (!waited.IsCompleted)
        {
            if (isGone || line.HasGone)
            {
                Gone();
                throw new OperationCanceledException("The game has gone.");
            }
            await Task.WhenAny(waited, Task.Delay(GoneLooked, stopping));
            stopping.ThrowIfCancellationRequested();
        }
        await waited;
    }

    /// <summary>
    /// The game has gone: its connection ends, its requests not yet begun are not done, and its answers are not sent.
    /// </summary>
    private void Gone()
    {
        isGone = true;
        line.Abort();
    }

    /// <summary>Whom what the connection holds counts against now: its player, or its address before it signs in.</summary>
    private string HolderNow => PlayerNow ?? PlayerHolds.AddressOf(address);

    /// <summary>
    /// Whose turns and connections the connection's count in: its holder's, but a tester's device's own, as testers
    /// are free of the limits and run many games on one account.
    /// </summary>
    internal string TurnsHolder => caller is { IsTester: true } ? $"device {caller.DeviceId}" : HolderNow;

    public static readonly string Replaced =
        $"A player holds at most {FairTurns.MostPlayerConnections} connections at once: its oldest is closed as a newer "
        + "signs in.";

    /// <summary>Closes the connection, as its player opened more than it may hold.</summary>
    internal void End() => _ = CloseAsync(WebSocketCloseStatus.PolicyViolation, Replaced);

    public const string Stopping = "The server is stopping: connect again in a moment.";

    /// <summary>
    /// Closes the connection as the server stops, at once: else the host serves it until its patience ends and then
    /// drops it without a word.
    /// </summary>
    internal Task StopAsync() => CloseAsync(WebSocketCloseStatus.EndpointUnavailable, Stopping);

    /// <summary>Closes the connection with its reason; a game that does not answer the close is dropped a moment later.</summary>
    private async Task CloseAsync(WebSocketCloseStatus status, string reason)
    {
        try
        {
            var patience = TimeSpan.FromSeconds(2);
            using (var sending = new CancellationTokenSource(patience))
                await socket.CloseOutputAsync(status, reason, sending.Token);
            await Task.Delay(patience, closed.Token);
            socket.Abort();
        }
        catch (Exception failure)
            when (failure is WebSocketException or OperationCanceledException or ObjectDisposedException) { }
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
    private void Refuse(string text)
    {
        Send(
            new JObject
            {
                ["error"] =
                    $"A connection has at most {MostWaiting:N0} requests, and {MostWaitingBytes / (1 << 20):N0} MiB "
                    + "of them, waiting for their answers: wait for answers before asking more.",
                ["id"] = DatabaseWire.IdOf(text),
            }
        );
    }

    /// <summary>Done once the next request may begin: when this one is answered, or a listen registered.</summary>
    private Task BeginAsync(string text, Action answered)
    {
        // What a closed connection asked for is answered to nobody: it is not done, and holds nothing.
        if (socket.State != WebSocketState.Open || isGone || closed.IsCancellationRequested)
        {
            answered();
            return Task.CompletedTask;
        }
        var begun = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        return Task.WhenAny(AnswerAsync(text, answered, begun), begun.Task);
    }

    private async Task AnswerAsync(string text, Action answered, TaskCompletionSource begun)
    {
        JObject? request = null;
        JObject answer;
        try
        {
            // Its work, from its parsing to its answer, waits for its player's turn; a listen keeps it until it is
            // told.
            using var turn = await turns.TurnAsync(TurnsHolder, text.Length, closed.Token);
            request = DatabaseWire.Parse(text);
            DatabaseWire.CheckWhole(text);
            // A large request's parsing takes a second or more on a loaded machine: its game may have gone meanwhile.
            closed.Token.ThrowIfCancellationRequested();
            answer = await DoAsync(request, begun, turn);
        }
        catch (OperationCanceledException) when (closed.IsCancellationRequested)
        {
            // Its connection went while it waited for a turn: nobody is left to answer, and it holds nothing.
            answered();
            return;
        }
        catch (ServiceException refusal)
        {
            answer = new() { ["error"] = refusal.Message };
        }
        catch (Exception failure) when (StoreOutage.Explains(failure))
        {
            answer = new() { ["error"] = outage.Failed(failure).Message };
        }
        catch (Exception failure) when (StoreOutage.IsBusy(failure))
        {
            answer = new() { ["error"] = StoreOutage.Busy };
        }
        catch (Exception failure)
        {
            // Whatever failed beneath it, its client waits for an answer; the log keeps what the game is not told.
            log.LogError(failure, "A \"{Op}\" request failed.", request?["op"]);
            answer = new() { ["error"] = StoreOutage.Failure };
        }
        // A text that did not read may still give its id, and its client waits for that answer.
        answer["id"] = request is null ? DatabaseWire.IdOf(text) : request["id"];
        Answer(answer, answered);
    }

    private void Send(JObject message, Action? sent = null) => Send(DatabaseWire.Text(message), sent);

    /// <summary>
    /// Sends an answer after everything given before it, or, should it take the player's queue beyond its bound, its
    /// refusal in its place.
    /// </summary>
    private void Answer(JObject answer, Action answered)
    {
        // Counted at the length of its documents' texts before it is made, so that an answer refused is never made:
        // past where new work waits, answers of tens of MB were each made only to be thrown away.
        var (player, counted) = (
            PlayerNow,
            1024 + answer.Descendants().OfType<JRaw>().Sum(raw => ((string)raw.Value!).Length)
        );
        if ((player is null ? null : hub.Holds.Take(player, 0, counted)) is { } refusal)
        {
            Send(new JObject { ["error"] = refusal, ["id"] = answer["id"] }, answered);
            return;
        }
        var body = Utf8(answer, counted);
        // What its ids and versions, or letters beyond ASCII, made it more or less.
        if (player is not null)
            hub.Holds.Queue(player, body.Length - counted);
        Enqueue(new([], body, answered, player));
    }

    /// <summary>
    /// The message as the wire writes it, in UTF-8 straight: a large answer is never made as one UTF-16 text as well.
    /// </summary>
    /// <param name="room">Its length as far as it is known, so that a large answer is not copied as its buffer grows.</param>
    private static ReadOnlyMemory<byte> Utf8(JObject message, int room)
    {
        var stream = new MemoryStream(room);
        using (var writer = new StreamWriter(stream, new UTF8Encoding(false), leaveOpen: true))
        using (var json = new JsonTextWriter(writer) { Formatting = Formatting.None })
            message.WriteTo(json);
        return stream.GetBuffer().AsMemory(0, (int)stream.Length);
    }

    /// <summary>Sends a message after everything given before it.</summary>
    internal void Send(string message, Action? sent = null) =>
        Queue(new([], Encoding.UTF8.GetBytes(message), sent, PlayerNow));

    /// <summary>Sends a listener's news, counted in the queue of the player whose listener it is.</summary>
    internal void SendNews(string player, long listener, byte[] shared) =>
        Queue(new(Encoding.UTF8.GetBytes($"{{\"listener\":{listener},"), shared, null, player));

    /// <summary>The player that the connection's messages count against now, or none before it is let in.</summary>
    private string? PlayerNow => caller is null ? null : PlayerHolds.PlayerOf(caller);

    /// <summary>
    /// Counts a message in its player's queue and sends it; a player whose queue passes its bound reads too little
    /// of what it asked for, and its connection is cut off.
    /// </summary>
    private void Queue(Outgoing message)
    {
        if (message.Player is { } player && hub.Holds.Queue(player, message.Length) && !cutOff.IsCancellationRequested)
        {
            log.LogWarning("A connection whose player's queue passed its bound was cut off.");
            cutOff.Cancel();
        }
        Enqueue(message);
    }

    /// <summary>Sends a message already counted in its player's queue.</summary>
    private void Enqueue(Outgoing message)
    {
        Interlocked.Add(ref unsentBytes, message.Length);
        if (!outgoing.Writer.TryWrite(message))
            Done(message);
    }

    private async Task SendAllAsync()
    {
        await foreach (var message in outgoing.Reader.ReadAllAsync())
        {
            if (cutOff.IsCancellationRequested)
                socket.Abort();
            else if (socket.State == WebSocketState.Open && !isGone)
                try
                {
                    if (message.Head.Length > 0)
                        await socket.SendAsync(message.Head, WebSocketMessageType.Text, false, cutOff.Token);
                    // In frames of a part each: the socket copies what it sends into a buffer of its size from a
                    // pool that keeps it, and a large answer's would stay for good.
                    for (var sent = 0; sent == 0 || sent < message.Body.Length; sent += FramePart)
                        await socket.SendAsync(
                            message.Body[sent..Math.Min(message.Body.Length, sent + FramePart)],
                            WebSocketMessageType.Text,
                            sent + FramePart >= message.Body.Length,
                            cutOff.Token
                        );
                }
                catch (Exception failure) when (failure is WebSocketException or OperationCanceledException)
                {
                    Gone();
                }
            Done(message);
        }
    }

    /// <summary>A message sent, or dropped: its player holds it no longer.</summary>
    private void Done(Outgoing message)
    {
        message.Sent?.Invoke();
        if (message.Player is { } player)
            hub.Holds.Release(player, 0, message.Length);
        if (Interlocked.Add(ref unsentBytes, -message.Length) <= MostWaitingBytes)
            Interlocked.Exchange(ref drained, NewDrained()).TrySetResult();
    }

    private static TaskCompletionSource NewDrained() => new(TaskCreationOptions.RunContinuationsAsynchronously);
}
