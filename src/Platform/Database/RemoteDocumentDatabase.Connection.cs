using System.Net.WebSockets;
using System.Text;
using Newtonsoft.Json.Linq;

namespace Brisketvale.Platform;

public sealed partial class RemoteDocumentDatabase
{
    private static readonly TimeSpan FirstRetry = TimeSpan.FromMilliseconds(250);
    private static readonly TimeSpan LastRetry = TimeSpan.FromSeconds(5);

    // A connection that has gone silent, as when the network is cut, is dropped once a ping goes unanswered this long:
    // its requests fail, and its listeners are sent again on the next. Else they wait for the operating system to give
    // up, which takes many minutes, or hear nothing ever again when the device has moved to another network.
    private static readonly TimeSpan PingEvery = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan LongestWaitForPong = TimeSpan.FromSeconds(3);
    private long lastRequest;

    /// <summary>How long to wait before connecting again: it grows with each try, until a request succeeds.</summary>
    private TimeSpan retry = FirstRetry;

    /// <summary>Connects, and connects again whenever the connection drops, until the game closes.</summary>
    private async Task KeepConnectedAsync()
    {
        while (!closing.IsCancellationRequested)
        {
            using var socket = new ClientWebSocket();
            socket.Options.KeepAliveInterval = PingEvery;
            socket.Options.KeepAliveTimeout = LongestWaitForPong;
            using var connection = CancellationTokenSource.CreateLinkedTokenSource(closing.Token);
            try
            {
                using (var timeout = CancellationTokenSource.CreateLinkedTokenSource(connection.Token))
                {
                    timeout.CancelAfter(LongestWaitToConnect);
                    await socket.ConnectAsync(channel, timeout.Token);
                }
                await SendAsync(socket, Request(Authentication(token), _ => { }), connection.Token);
                foreach (var (id, request) in listening)
                    await SendAsync(
                        socket,
                        Request((JObject)request.DeepClone(), answer => ListenAnswered(id, answer)),
                        connection.Token
                    );
                var receiving = ReceiveAsync(socket, connection.Token);
                await Task.WhenAny(receiving, SendInTurnAsync(socket, connection.Token));
                await connection.CancelAsync();
            }
            catch (Exception failure) when (failure is WebSocketException or OperationCanceledException or IOException)
            { }
            FailPending();
            if (closing.IsCancellationRequested)
                break;
            try
            {
                await Task.Delay(retry, closing.Token);
            }
            catch (OperationCanceledException)
            {
                break;
            }
            retry = TimeSpan.FromTicks(Math.Min(retry.Ticks * 2, LastRetry.Ticks));
        }
        FailPending();
    }

    /// <summary>Numbers the request and waits for its answer.</summary>
    private JObject Request(JObject request, Action<JObject> answer)
    {
        var id = Interlocked.Increment(ref lastRequest);
        request["id"] = id;
        pending[id] = answer;
        return request;
    }

    private async Task SendInTurnAsync(ClientWebSocket socket, CancellationToken stopping)
    {
        await foreach (var next in outgoing.Reader.ReadAllAsync(stopping))
            await SendAsync(socket, Request(next.Request, next.Answer), stopping);
    }

    private async Task ReceiveAsync(ClientWebSocket socket, CancellationToken stopping)
    {
        var buffer = new byte[64 * 1024];
        var message = new MemoryStream();
        while (socket.State == WebSocketState.Open)
        {
            var part = await socket.ReceiveAsync(buffer, stopping);
            if (part.MessageType == WebSocketMessageType.Close)
                return;
            message.Write(buffer, 0, part.Count);
            if (!part.EndOfMessage)
                continue;
            var news = DatabaseWire.Parse(Encoding.UTF8.GetString(message.GetBuffer(), 0, (int)message.Length));
            message.SetLength(0);
            if (news["listener"]?.Value<long>() is { } listener)
            {
                var heard = Digest(listener, news);
                arrived.Enqueue(() => Hear(listener, heard));
            }
            else if (news["id"]?.Value<long>() is { } id && pending.TryRemove(id, out var answer))
            {
                if (news["error"] is null)
                    retry = FirstRetry;
                arrived.Enqueue(() => answer(news));
            }
        }
    }

    /// <summary>Requests sent and not answered, and those waiting to be sent, fail.</summary>
    private void FailPending()
    {
        foreach (var id in pending.Keys)
            if (pending.TryRemove(id, out var answer))
                arrived.Enqueue(() => answer(new() { ["error"] = Unreached }));
        while (outgoing.Reader.TryRead(out var waiting))
            arrived.Enqueue(() => waiting.Answer(new() { ["error"] = Unreached }));
    }
}
