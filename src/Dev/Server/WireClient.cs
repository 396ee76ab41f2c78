using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;

namespace Brisketvale.Dev;

/// <summary>
/// A client of the document server that is not the game, from a loopback address of its choosing (Linux takes every
/// 127.x.y.z as its own), so that the server sees it as a machine of its own. It sends what it is given as it stands,
/// and reads only what it needs of a large message: the id of an answer, or the listener of news.
/// </summary>
public sealed partial class WireClient : IDisposable
{
    private const int KeptWhole = 64 * 1024;

    /// <summary>What a large message's head is read from: enough for the fields that come before its documents.</summary>
    private const int HeadLength = 256;

    private readonly ClientWebSocket socket = new();
    private readonly HttpMessageInvoker invoker;
    private readonly byte[] buffer = new byte[KeptWhole];
    private long lastId;
    private int isDisposed;

    private WireClient(IPAddress from) => invoker = new(HandlerFrom(from));

    /// <summary>Connections from the address given.</summary>
    private static SocketsHttpHandler HandlerFrom(IPAddress from) =>
        new()
        {
            ConnectCallback = async (context, cancel) =>
            {
                // A request's head goes out with its body, not held back until the server acknowledges it.
                var tcp = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
                {
                    NoDelay = true,
                };
                await ReadiedAsync(
                    tcp,
                    async socket =>
                    {
                        socket.Bind(new IPEndPoint(from, 0));
                        await socket.ConnectAsync(context.DnsEndPoint, cancel);
                    }
                );
                return new NetworkStream(tcp, ownsSocket: true);
            },
        };

    /// <summary>
    /// Sends a body of this many bytes to one of the server's http addresses from the address given, without waiting
    /// for the server's word: the answer's status, or 0 where the server closed the connection first.
    /// </summary>
    public static async Task<int> PostAsync(
        Uri server,
        IPAddress from,
        HttpMethod method,
        string path,
        long bytes,
        CancellationToken cancel
    )
    {
        using var http = new HttpClient(HandlerFrom(from)) { BaseAddress = server };
        using var request = new HttpRequestMessage(method, path) { Content = new Filler(bytes) };
        try
        {
            using var answer = await http.SendAsync(request, cancel);
            return (int)answer.StatusCode;
        }
        catch (HttpRequestException)
        {
            return 0;
        }
    }

    /// <summary>A body of the one letter, written as it goes.</summary>
    private sealed class Filler(long bytes) : HttpContent
    {
        protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context)
        {
            var block = new byte[64 * 1024];
            Array.Fill(block, (byte)'x');
            for (long sent = 0; sent < bytes; sent += block.Length)
                await stream.WriteAsync(block.AsMemory(0, (int)Math.Min(block.Length, bytes - sent)));
        }

        protected override bool TryComputeLength(out long length)
        {
            length = bytes;
            return true;
        }
    }

    /// <summary>The loopback address of the stranger numbered so, from 1 on: none is the machine's own 127.0.0.1.</summary>
    public static IPAddress Loopback(int number) => new([127, 1, (byte)(number >> 8), (byte)number]);

    /// <summary>Connected, and not yet let in.</summary>
    public static async Task<WireClient> ConnectAsync(Uri server, IPAddress from, CancellationToken cancel)
    {
        var client = new WireClient(from);
        var channel = new UriBuilder(server) { Scheme = "ws", Path = DatabaseWire.ChannelPath };
        return await ReadiedAsync(client, ready => ready.socket.ConnectAsync(channel.Uri, ready.invoker, cancel));
    }

    /// <summary>What the step readies, once it is done; disposed where the step fails, as nobody else holds it.</summary>
    private static async Task<T> ReadiedAsync<T>(T owned, Func<T, Task> ready)
        where T : IDisposable
    {
        try
        {
            await ready(owned);
            return owned;
        }
        catch
        {
            owned.Dispose();
            throw;
        }
    }

    /// <summary>Connected and let in as the device, a guest unless the token signs it in to an account.</summary>
    public static async Task<WireClient> GuestAsync(
        Uri server,
        IPAddress from,
        (string Id, string Secret) device,
        string? token,
        CancellationToken cancel
    )
    {
        var client = await ConnectAsync(server, from, cancel);
        var answer = await client.AskAsync(
            new()
            {
                ["op"] = "authenticate",
                ["device"] = device.Id,
                ["secret"] = device.Secret,
                ["token"] = token,
            },
            cancel
        );
        if (answer.Error is { } refused)
        {
            client.Dispose();
            throw new InvalidOperationException($"The server did not let a guest in: {refused}");
        }
        return client;
    }

    /// <summary>A new device of its own, as a game makes on its first start.</summary>
    public static (string Id, string Secret) NewDevice() => ($"stranger-{Guid.NewGuid():N}", DeviceSeal.NewSecret());

    /// <summary>Sends the request with a new id, and reads until its answer comes; news and other answers pass.</summary>
    public async Task<Heard> AskAsync(JObject request, CancellationToken cancel)
    {
        var id = await SendSharedAsync(Shared(request), cancel);
        while (true)
            if (await ReceiveAsync(cancel) is { } heard && heard.Id == id)
                return heard;
    }

    /// <summary>The request as the wire writes it, but for its id: many requests may share its bytes.</summary>
    public static byte[] Shared(JObject request) =>
        Encoding.UTF8.GetBytes(request.ToString(Newtonsoft.Json.Formatting.None)[1..]);

    /// <summary>Sends the request that <see cref="Shared"/> made behind a new id of its own, and gives the id.</summary>
    public async Task<long> SendSharedAsync(byte[] shared, CancellationToken cancel)
    {
        var id = ++lastId;
        var head = Encoding.UTF8.GetBytes($$"""{"id":{{id}}{{(shared.Length > 1 ? "," : "")}}""");
        await socket.SendAsync(head, WebSocketMessageType.Text, false, cancel);
        await socket.SendAsync(shared, WebSocketMessageType.Text, true, cancel);
        return id;
    }

    public Task<long> SendAsync(JObject request, CancellationToken cancel) => SendSharedAsync(Shared(request), cancel);

    /// <summary>Sends the bytes as the beginning of a message that does not end.</summary>
    public ValueTask SendPartAsync(ReadOnlyMemory<byte> part, CancellationToken cancel) =>
        socket.SendAsync(part, WebSocketMessageType.Text, false, cancel);

    /// <summary>The next message, whole when it is short, and otherwise by its id or listener alone.</summary>
    public async Task<Heard> ReceiveAsync(CancellationToken cancel)
    {
        var (length, head, tail) = (0L, "", "");
        ValueWebSocketReceiveResult part;
        do
        {
            if (length == KeptWhole && head.Length == 0)
                (head, tail) = (
                    Encoding.UTF8.GetString(buffer, 0, HeadLength),
                    Encoding.UTF8.GetString(buffer, KeptWhole - 64, 64)
                );
            var room = length < KeptWhole ? buffer.AsMemory((int)length) : buffer;
            part = await socket.ReceiveAsync(room, cancel);
            if (part.MessageType == WebSocketMessageType.Close)
                throw new WebSocketException($"The server closed the connection: {socket.CloseStatusDescription}");
            if (length >= KeptWhole)
            {
                tail += Encoding.UTF8.GetString(buffer, Math.Max(0, part.Count - 64), Math.Min(64, part.Count));
                tail = tail[Math.Max(0, tail.Length - 64)..];
            }
            length += part.Count;
        } while (!part.EndOfMessage);
        if (length <= KeptWhole)
        {
            var whole = JObject.Parse(Encoding.UTF8.GetString(buffer, 0, (int)length));
            return new((long?)whole["id"], (long?)whole["listener"], (string?)whole["error"]);
        }
        // A large message is a result: its answer's id comes before the document that a get gives, or after the
        // documents of a query; its news's listener first.
        var id = DatabaseWire.IdOf(head) is { Type: JTokenType.Integer } given
            ? (long)given
            : Number(LastId().Match(tail));
        return new(id, Number(FirstListener().Match(head)), null);
    }

    private static long? Number(Match match) => match.Success ? long.Parse(match.Groups[1].Value) : null;

    [GeneratedRegex(@"""id"":(\d+)\}$")]
    private static partial Regex LastId();

    [GeneratedRegex(@"^\{""listener"":(\d+),")]
    private static partial Regex FirstListener();

    /// <summary>Drops the connection at once, whatever it was sending or reading.</summary>
    public void Dispose()
    {
        // The attack's stop and its end may both drop the connection.
        if (Interlocked.Exchange(ref isDisposed, 1) == 1)
            return;
        socket.Abort();
        socket.Dispose();
        invoker.Dispose();
    }

    /// <summary>What a message was: the answer of a request, or news of a listener, and its refusal if any.</summary>
    public sealed record Heard(long? Id, long? Listener, string? Error);
}
