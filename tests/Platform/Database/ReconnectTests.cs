using System.Net.WebSockets;
using System.Text;
using Brisketvale.Server;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Newtonsoft.Json.Linq;

namespace Brisketvale.Tests;

/// <summary>How often the game connects again to a server that takes its connection and then drops it.</summary>
public sealed class ReconnectTests
{
    [Theory]
    [InlineData(false, 0, 5)]
    [InlineData(true, 7, 100)]
    public async Task The_game_waits_longer_between_tries_until_a_request_succeeds(
        bool answersWell,
        int fewest,
        int most
    )
    {
        var attempts = new System.Collections.Concurrent.ConcurrentQueue<TimeSpan>();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var builder = WebApplication.CreateSlimBuilder();
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        await using var app = builder.Build();
        app.UseWebSockets();
        // Answers the game's first request, well or with a failure, and drops the connection.
        app.Map(
            DatabaseWire.ChannelPath,
            async (HttpContext context) =>
            {
                attempts.Enqueue(clock.Elapsed);
                using var socket = await context.WebSockets.AcceptWebSocketAsync();
                var buffer = new byte[64 * 1024];
                var part = await socket.ReceiveAsync(buffer, CancellationToken.None);
                var answer = new JObject
                {
                    ["id"] = JObject.Parse(Encoding.UTF8.GetString(buffer, 0, part.Count))["id"],
                };
                if (!answersWell)
                    answer["error"] = StoreOutage.Sentence;
                await socket.SendAsync(
                    Encoding.UTF8.GetBytes(answer.ToString()),
                    WebSocketMessageType.Text,
                    true,
                    default
                );
                await socket.CloseOutputAsync(WebSocketCloseStatus.EndpointUnavailable, null, default);
            }
        );
        await app.StartAsync();
        using var folder = new ScratchDataFolder();
        folder.WriteSettings($$"""{ "database": { "serverAddress": "{{ServerHost.AddressOf(app)}}" } }""");
        using (folder.Open())
            await Task.Delay(TimeSpan.FromSeconds(4));
        // Counted over the first 3 s of tries, however long the game took to open.
        var first = attempts.First();
        Assert.InRange(attempts.Count(attempt => attempt - first < TimeSpan.FromSeconds(3)), fewest, most);
        await app.StopAsync();
    }
}
