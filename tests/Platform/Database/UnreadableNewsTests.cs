using System.Net.WebSockets;
using System.Text;
using Brisketvale.Server;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Newtonsoft.Json.Linq;

namespace Brisketvale.Tests;

/// <summary>A listener's news that the game cannot read, from a server that sends it.</summary>
public sealed class UnreadableNewsTests
{
    [Fact]
    public async Task News_without_a_document_s_id_fails_its_listener_alone_and_the_connection_goes_on()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        await using var app = builder.Build();
        app.UseWebSockets();
        // Answers every request; the first listener hears a document without its id, the others a document whole.
        app.Map(
            DatabaseWire.ChannelPath,
            async (HttpContext context) =>
            {
                using var socket = await context.WebSockets.AcceptWebSocketAsync();
                var buffer = new byte[64 * 1024];
                var listened = 0;
                while (socket.State == WebSocketState.Open)
                {
                    var part = await socket.ReceiveAsync(buffer, CancellationToken.None);
                    if (part.MessageType == WebSocketMessageType.Close)
                        break;
                    var request = JObject.Parse(Encoding.UTF8.GetString(buffer, 0, part.Count));
                    await Send(socket, new JObject { ["id"] = request["id"] });
                    if ((string?)request["op"] != "listen")
                        continue;
                    JObject document =
                        listened++ == 0
                            ? new() { ["fields"] = new JObject { ["LastUpdateTime"] = 1 } }
                            : new()
                            {
                                ["id"] = "ann",
                                ["fields"] = new JObject { ["LastUpdateTime"] = 2 },
                            };
                    await Send(
                        socket,
                        new JObject
                        {
                            ["listener"] = request["listener"],
                            ["documents"] = new JArray(document),
                            ["full"] = true,
                        }
                    );
                }
            }
        );
        await app.StartAsync();
        using var folder = new ScratchDataFolder();
        folder.WriteSettings($$"""{ "database": { "serverAddress": "{{ServerHost.AddressOf(app)}}" } }""");
        folder.Run(platform =>
        {
            var players = new CollectionReference(platform.Documents, "Players");
            var failures = new List<string>();
            var heard = new List<QuerySnapshot>();
            players.WhereGreaterThan("LastUpdateTime", 0L).Listen(_ => { }, failure => failures.Add(failure.Message));
            players.Listen(heard.Add);
            var clock = System.Diagnostics.Stopwatch.StartNew();
            while (heard.Count == 0 && clock.Elapsed < TimeSpan.FromSeconds(10))
            {
                platform.BeginFrame();
                Thread.Sleep(5);
            }
            Assert.Equal("ann", Assert.Single(Assert.Single(heard).Documents).Id);
            Assert.Contains("could not be read", Assert.Single(failures));
        });
        await app.StopAsync();
    }

    private static Task Send(WebSocket socket, JObject message) =>
        socket.SendAsync(Encoding.UTF8.GetBytes(message.ToString()), WebSocketMessageType.Text, true, default);
}
