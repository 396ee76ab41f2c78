using System.Net.WebSockets;
using System.Text;
using Brisketvale.Server;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Newtonsoft.Json.Linq;

namespace Brisketvale.Tests;

/// <summary>
/// A server on the loopback that speaks the document wire as a test's handler says, for what the real server never
/// sends: each connection the game opens is handed to the handler, its messages read and written as JSON.
/// </summary>
internal sealed class FakeDocumentServer : IAsyncDisposable
{
    private readonly WebApplication app;

    private FakeDocumentServer(WebApplication app) => this.app = app;

    public static async Task<FakeDocumentServer> StartAsync(Func<Connection, Task> handle)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        var app = builder.Build();
        app.UseWebSockets();
        app.Map(
            DatabaseWire.ChannelPath,
            async (HttpContext context) =>
            {
                using var socket = await context.WebSockets.AcceptWebSocketAsync();
                await handle(new Connection(socket));
            }
        );
        await app.StartAsync();
        return new FakeDocumentServer(app);
    }

    /// <summary>A data folder whose game talks to this server.</summary>
    public ScratchDataFolder Folder()
    {
        var folder = new ScratchDataFolder();
        folder.WriteSettings($$"""{ "database": { "serverAddress": "{{ServerHost.AddressOf(app)}}" } }""");
        return folder;
    }

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
    }

    /// <summary>One game's connection.</summary>
    public sealed class Connection(WebSocket socket)
    {
        private readonly byte[] buffer = new byte[64 * 1024];

        /// <summary>The game's next request, or null once it closes.</summary>
        public async Task<JObject?> ReceiveAsync()
        {
            if (socket.State != WebSocketState.Open)
                return null;
            var part = await socket.ReceiveAsync(buffer, CancellationToken.None);
            return part.MessageType == WebSocketMessageType.Close
                ? null
                : JObject.Parse(Encoding.UTF8.GetString(buffer, 0, part.Count));
        }

        public Task SendAsync(JObject message) =>
            socket.SendAsync(Encoding.UTF8.GetBytes(message.ToString()), WebSocketMessageType.Text, true, default);

        public Task DropAsync() => socket.CloseOutputAsync(WebSocketCloseStatus.EndpointUnavailable, null, default);
    }
}
