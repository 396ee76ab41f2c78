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
    TimeProvider clock
)
{
    private readonly Channel<Func<Task>> work = Channel.CreateUnbounded<Func<Task>>(new() { SingleReader = true });
    private readonly Dictionary<long, Listening> listeners = [];
    private readonly HashSet<string> changed = [];
    private bool isLookingAgain;
    private DatabaseCaller? caller;

    /// <summary>Why the game's device was refused, while no device has been let in.</summary>
    private string? refusal;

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

    private async Task SendAsync(JObject message)
    {
        if (socket.State != WebSocketState.Open)
            return;
        try
        {
            await socket.SendAsync(
                Encoding.UTF8.GetBytes(DatabaseWire.Text(message)),
                WebSocketMessageType.Text,
                endOfMessage: true,
                CancellationToken.None
            );
        }
        catch (WebSocketException) { }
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
        foreach (var listener in listeners.Values.ToList())
            if (collections.Contains(listener.Collection) || collections.Contains(DocumentTable.EveryCollection))
                await TellAsync(listener);
    }
}
