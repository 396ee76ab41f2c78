using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;
using Newtonsoft.Json.Linq;

namespace Brisketvale.Server;

/// <summary>
/// One game's connection. Its requests are handled one at a time, in the order they came, and everything it is sent
/// goes out in the order it was given: its listeners' news comes from the <see cref="ListenerHub"/>, and the game's
/// own write reaches its listeners before the write's answer does.
/// </summary>
public sealed partial class ClientSession(
    WebSocket socket,
    DocumentTable table,
    ChangeFeed feed,
    ListenerHub hub,
    Gatekeeper gate,
    TimeProvider clock
)
{
    private readonly Channel<Func<Task>> work = Channel.CreateUnbounded<Func<Task>>(new() { SingleReader = true });
    private readonly Channel<string> outgoing = Channel.CreateUnbounded<string>(new() { SingleReader = true });
    private DatabaseCaller? caller;

    /// <summary>Why the game's device was refused, while no device has been let in.</summary>
    private string? refusal;

    public async Task RunAsync(CancellationToken stopping)
    {
        var sending = SendAllAsync();
        var receiving = ReceiveAsync(stopping);
        try
        {
            await foreach (var step in work.Reader.ReadAllAsync(stopping))
                await step();
            await receiving;
        }
        finally
        {
            hub.Leave(this);
            outgoing.Writer.TryComplete();
            await sending;
        }
    }

    private async Task ReceiveAsync(CancellationToken stopping)
    {
        var buffer = new byte[64 * 1024];
        var message = new MemoryStream();
        try
        {
            while (socket.State == WebSocketState.Open)
            {
                var part = await socket.ReceiveAsync(buffer, stopping);
                if (part.MessageType == WebSocketMessageType.Close)
                    break;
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
                work.Writer.TryWrite(() => AnswerAsync(text));
            }
        }
        catch (Exception failure) when (failure is WebSocketException or OperationCanceledException) { }
        finally
        {
            work.Writer.TryComplete();
        }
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
        answer["id"] = id;
        await SendAsync(answer);
    }

    private Task SendAsync(JObject message)
    {
        Send(DatabaseWire.Text(message));
        return Task.CompletedTask;
    }

    /// <summary>Sends a message after everything given before it.</summary>
    internal void Send(string message) => outgoing.Writer.TryWrite(message);

    private async Task SendAllAsync()
    {
        await foreach (var message in outgoing.Reader.ReadAllAsync())
        {
            if (socket.State != WebSocketState.Open)
                continue;
            try
            {
                await socket.SendAsync(
                    Encoding.UTF8.GetBytes(message),
                    WebSocketMessageType.Text,
                    endOfMessage: true,
                    CancellationToken.None
                );
            }
            catch (WebSocketException) { }
        }
    }
}
