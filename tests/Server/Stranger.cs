using System.Buffers.Binary;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using Newtonsoft.Json.Linq;

namespace Brisketvale.Tests;

/// <summary>
/// A client of the document server that is not the game: it speaks the wire as raw text, so it can send what the
/// game never would. Every answer it waits for has a time-out, so a server that goes silent fails the test.
/// </summary>
public sealed class Stranger : IAsyncDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);
    private readonly ClientWebSocket socket = new();

    /// <summary>What opened the socket, from the address given: it goes with the socket.</summary>
    private HttpMessageInvoker? opener;

    /// <summary>The connection beneath the socket, which a client that goes without a word drops.</summary>
    private Socket? tcp;
    private readonly List<JObject> unclaimed = [];
    private long lastId;

    private Stranger() { }

    /// <summary>
    /// Connected, and not yet authenticated; from an address of the loopback of its own, if given (127.0.0.2 and on),
    /// as the server tells players apart by their addresses.
    /// </summary>
    public static async Task<Stranger> ConnectAsync(Uri server, IPAddress? from = null)
    {
        var stranger = new Stranger();
        var channel = new UriBuilder(server)
        {
            Scheme = server.Scheme == "https" ? "wss" : "ws",
            Path = DatabaseWire.ChannelPath,
        };
        stranger.opener = new HttpMessageInvoker(HandlerFrom(from, opened => stranger.tcp = opened));
        await stranger.socket.ConnectAsync(channel.Uri, stranger.opener, CancellationToken.None);
        return stranger;
    }

    /// <summary>Connections that leave from the address given, or from any.</summary>
    private static SocketsHttpHandler HandlerFrom(IPAddress? from, Action<Socket>? opened = null) =>
        new()
        {
            ConnectCallback = async (context, cancelled) =>
            {
                var tcp = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                if (from is not null)
                    tcp.Bind(new IPEndPoint(from, 0));
                opened?.Invoke(tcp);
                await tcp.ConnectAsync(context.DnsEndPoint, cancelled);
                return new NetworkStream(tcp, ownsSocket: true);
            },
        };

    /// <summary>
    /// Sends a body of this many bytes, the start of a sign-in's and then the one letter, to one of the server's
    /// addresses from the address given, its length told or sent in chunks, without waiting for the server's word:
    /// the answer's status, or 0 where the server closed the connection first.
    /// </summary>
    public static async Task<(int Status, string Body)> FloodAsync(
        Uri server,
        HttpMethod method,
        string path,
        IPAddress from,
        long bytes,
        bool isLengthTold
    )
    {
        using var http = new HttpClient(HandlerFrom(from)) { BaseAddress = server, Timeout = Patience * 3 };
        using var request = new HttpRequestMessage(method, path) { Content = new Filler(bytes, isLengthTold) };
        try
        {
            using var answer = await http.SendAsync(request);
            return ((int)answer.StatusCode, await answer.Content.ReadAsStringAsync());
        }
        catch (HttpRequestException closed)
        {
            return (0, closed.Message);
        }
    }

    private sealed class Filler(long bytes, bool isLengthTold) : HttpContent
    {
        protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context)
        {
            var block = new byte[64 * 1024];
            Array.Fill(block, (byte)'x');
            var head = Encoding.ASCII.GetBytes("{\"email\":\"");
            head.CopyTo(block, 0);
            for (long sent = 0; sent < bytes; sent += block.Length)
            {
                await stream.WriteAsync(block.AsMemory(0, (int)Math.Min(block.Length, bytes - sent)));
                block.AsSpan(0, head.Length).Fill((byte)'x');
            }
        }

        protected override bool TryComputeLength(out long length)
        {
            length = bytes;
            return isLengthTold;
        }
    }

    /// <summary>The loopback's address of this number, from 1: 127.0.0.1 is the tests' own.</summary>
    public static IPAddress Loopback(int number) => new([127, 0, (byte)(number >> 8), (byte)number]);

    /// <summary>
    /// Connected and let in as a guest device of its own, or the one given with its secret, or as the holder of the
    /// token.
    /// </summary>
    public static async Task<Stranger> GuestAsync(
        Uri server,
        string? token = null,
        (string Id, string Secret)? device = null,
        IPAddress? from = null
    )
    {
        var stranger = await ConnectAsync(server, from);
        var (id, secret) = device ?? ($"stranger-{Guid.NewGuid():N}", DeviceSeal.NewSecret());
        var answer = await stranger.AskAsync(
            new JObject
            {
                ["op"] = "authenticate",
                ["device"] = id,
                ["secret"] = secret,
                ["token"] = token,
            }
        );
        Assert.True(answer["error"] is null, $"The guest was refused: {answer["error"]}");
        return stranger;
    }

    /// <summary>
    /// Let in as a guest device signed in to the tools' tester, whom the servers of the tests name: a tester's tools
    /// alone write collections that no rule names.
    /// </summary>
    public static async Task<Stranger> TesterAsync(Uri server)
    {
        var signIn = new JObject { ["email"] = ServerGames.TesterEmail, ["password"] = ServerGames.TesterPassword };
        var (status, body) = await PostAsync(server, "sign-in", signIn.ToString());
        Assert.True(status == 200, $"The tester's sign-in was answered {status}: {body}");
        return await GuestAsync(server, (string)body["token"]!);
    }

    /// <summary>Posts the text as it is to one of the server's addresses, and gives the answer's status and body.</summary>
    public static async Task<(int Status, JObject Body)> PostAsync(Uri server, string path, string text)
    {
        using var http = new HttpClient { BaseAddress = server, Timeout = Patience };
        // It waits for the server's word before sending the body, so a body refused for its length is answered.
        using var request = new HttpRequestMessage(HttpMethod.Post, path)
        {
            Content = new StringContent(text),
            Headers = { ExpectContinue = true },
        };
        using var answer = await http.SendAsync(request);
        // An address that the server does not serve answers with no body.
        var body = await answer.Content.ReadAsStringAsync();
        return ((int)answer.StatusCode, body.Length == 0 ? [] : JObject.Parse(body));
    }

    /// <summary>
    /// Opens a connection by hand and begins one frame of the given length, which the caller then writes byte by byte:
    /// a client of the platform sends a frame only whole.
    /// </summary>
    public static async Task<NetworkStream> BeginFrameAsync(Uri server, long length)
    {
        var tcp = new TcpClient();
        await tcp.ConnectAsync(server.Host, server.Port);
        var stream = tcp.GetStream();
        await stream.WriteAsync(
            Encoding.ASCII.GetBytes(
                $"GET {DatabaseWire.ChannelPath} HTTP/1.1\r\nHost: {server.Authority}\r\nUpgrade: websocket\r\n"
                    + "Connection: Upgrade\r\nSec-WebSocket-Key: dGhlIHNhbXBsZSBub25jZQ==\r\n"
                    + "Sec-WebSocket-Version: 13\r\n\r\n"
            )
        );
        var head = new StringBuilder();
        var one = new byte[1];
        while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
        {
            Assert.Equal(1, await stream.ReadAsync(one));
            head.Append((char)one[0]);
        }
        Assert.StartsWith("HTTP/1.1 101", head.ToString());
        // A text frame, whole, masked by a key of zeros, of a length in 64 bits.
        var frame = new byte[14];
        (frame[0], frame[1]) = (0x81, 0xFF);
        BinaryPrimitives.WriteInt64BigEndian(frame.AsSpan(2), length);
        await stream.WriteAsync(frame);
        return stream;
    }

    /// <summary>Whether the server closes a connection opened by <see cref="BeginFrameAsync"/> within the time.</summary>
    public static async Task<bool> ClosesAsync(NetworkStream stream, TimeSpan within)
    {
        using var timeOut = new CancellationTokenSource(within);
        var header = new byte[2];
        try
        {
            while (true)
            {
                if (await stream.ReadAtLeastAsync(header, 2, throwOnEndOfStream: false, timeOut.Token) < 2)
                    return true;
                // The server's frames are control frames here, unmasked and short: a close, or a ping to skip.
                if ((header[0] & 0x0F) == 0x8)
                    return true;
                await stream.ReadExactlyAsync(new byte[header[1] & 0x7F], timeOut.Token);
            }
        }
        catch (OperationCanceledException)
        {
            return false;
        }
        catch (IOException)
        {
            return true;
        }
    }

    public bool IsOpen => socket.State == WebSocketState.Open;

    /// <summary>Draws the next player id, as the game does on its first start; the store names this device its owner.</summary>
    public async Task<long> DrawAsync()
    {
        var counterPath = $"{StoreSeeds.CounterCollection}/{StoreSeeds.CounterDocument}";
        var counter = await AskAsync(new() { ["op"] = "get", ["path"] = counterPath });
        var id = (long)counter["fields"]![StoreSeeds.CounterField]! + 1;
        var draw = DocumentWrite.Set(
            DatabaseWire.Document(counterPath),
            new JObject { [StoreSeeds.CounterField] = id },
            SetOptions.Merge
        );
        var drawing = new JObject
        {
            ["op"] = "commit",
            ["writes"] = new JArray(DatabaseWire.FromWrite(draw)),
            ["expected"] = new JObject { ["path"] = counterPath, ["version"] = counter["version"] },
        };
        Assert.Null((await AskAsync(drawing))["error"]);
        return id;
    }

    /// <summary>Sends the request with a new "id" of its own, and waits for the answer that carries it.</summary>
    /// <summary>Asks for a listener of a document, by its path as a text, or of a query; the answer to the asking.</summary>
    public Task<JObject> ListenAsync(long listener, JToken heard) =>
        AskAsync(
            new()
            {
                ["op"] = "listen",
                ["listener"] = listener,
                [heard.Type == JTokenType.String ? "path" : "query"] = heard,
            }
        );

    public async Task<JObject> AskAsync(JObject request)
    {
        var id = ++lastId;
        request["id"] = id;
        await SendAsync(request.ToString(Newtonsoft.Json.Formatting.None));
        return await NextAsync(message =>
            message["id"] is { Type: JTokenType.Integer } answered && (long)answered == id
        );
    }

    /// <summary>Sends the text as one message, whatever it holds.</summary>
    public Task SendAsync(string text) =>
        socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, CancellationToken.None);

    /// <summary>Sends the text as a part of a message that goes on.</summary>
    public Task SendPartAsync(string text) =>
        socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, false, CancellationToken.None);

    /// <summary>Sends the bytes as a part of a message, its last or not, whatever they hold.</summary>
    public Task SendAsync(ReadOnlyMemory<byte> bytes, bool isLast) =>
        socket.SendAsync(bytes, WebSocketMessageType.Text, isLast, CancellationToken.None).AsTask();

    /// <summary>The first message, answer or news, that passes the test; others wait for a later call.</summary>
    public async Task<JObject> NextAsync(Func<JObject, bool> wanted, TimeSpan? patience = null)
    {
        var clock = Stopwatch.StartNew();
        var waited = patience ?? Patience;
        while (true)
        {
            if (unclaimed.FirstOrDefault(wanted) is { } kept)
            {
                unclaimed.Remove(kept);
                return kept;
            }
            var left = waited - clock.Elapsed;
            if (left <= TimeSpan.Zero)
                throw new TimeoutException($"The server sent nothing wanted within {waited.TotalSeconds} s.");
            unclaimed.Add(await ReceiveAsync(left));
        }
    }

    /// <summary>The first message already received that passes the test, without waiting for more.</summary>
    public JObject? Received(Func<JObject, bool> wanted)
    {
        var kept = unclaimed.FirstOrDefault(wanted);
        if (kept is not null)
            unclaimed.Remove(kept);
        return kept;
    }

    private async Task<JObject> ReceiveAsync(TimeSpan within)
    {
        using var timeOut = new CancellationTokenSource(within);
        var message = new MemoryStream();
        var buffer = new byte[16 * 1024];
        WebSocketReceiveResult part;
        do
        {
            part = await socket.ReceiveAsync(buffer, timeOut.Token);
            if (part.MessageType == WebSocketMessageType.Close)
                throw new WebSocketException(
                    $"The server closed the connection ({part.CloseStatus}): {part.CloseStatusDescription}"
                );
            message.Write(buffer, 0, part.Count);
        } while (!part.EndOfMessage);
        var text = Encoding.UTF8.GetString(message.GetBuffer(), 0, (int)message.Length);
        return IsBrief && text.Length > BriefFrom ? Brief(text) : JObject.Parse(text);
    }

    /// <summary>
    /// Whether a message longer than a mebibyte is kept only by its id, its listener and its length, so
    /// that a test may be sent hundreds of megabytes without holding their trees.
    /// </summary>
    public bool IsBrief { get; set; }

    private const int BriefFrom = 1 << 20;

    private static JObject Brief(string text)
    {
        var listener = System.Text.RegularExpressions.Regex.Match(text, @"^\{""listener"":(\d+),");
        return new()
        {
            ["id"] = DatabaseWire.IdOf(text),
            ["listener"] = listener.Success ? long.Parse(listener.Groups[1].Value) : null,
            ["length"] = text.Length,
        };
    }

    /// <summary>
    /// Goes without a word, as a game that is killed: its connection reset, or closed as a process that ends closes
    /// it, which the system resets too where answers lie unread.
    /// </summary>
    public void Drop(bool isReset)
    {
        if (isReset)
            tcp!.LingerState = new LingerOption(true, 0);
        tcp!.Close();
        socket.Abort();
    }

    /// <summary>Reads the first bytes of the next message, and leaves the rest unread.</summary>
    public async Task BeginsToReadAsync()
    {
        using var timeOut = new CancellationTokenSource(Patience);
        await socket.ReceiveAsync(new byte[16], timeOut.Token);
    }

    public async ValueTask DisposeAsync()
    {
        // A server that reads no more of this connection never answers its close: the socket goes all the same.
        using var patience = new CancellationTokenSource(Patience);
        if (socket.State == WebSocketState.Open)
            try
            {
                await socket.CloseAsync(WebSocketCloseStatus.NormalClosure, null, patience.Token);
            }
            catch (Exception failure) when (failure is WebSocketException or OperationCanceledException) { }
        socket.Dispose();
        opener?.Dispose();
    }
}
