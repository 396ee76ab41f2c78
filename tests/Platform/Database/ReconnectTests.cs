using Brisketvale.Server;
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
        // Answers the game's first request, well or with a failure, and drops the connection.
        await using var server = await FakeDocumentServer.StartAsync(async connection =>
        {
            attempts.Enqueue(clock.Elapsed);
            var answer = new JObject { ["id"] = (await connection.ReceiveAsync())?["id"] };
            if (!answersWell)
                answer["error"] = StoreOutage.Sentence;
            await connection.SendAsync(answer);
            await connection.DropAsync();
        });
        using var folder = server.Folder();
        using (folder.Open())
            await Task.Delay(TimeSpan.FromSeconds(4));
        // Counted over the first 3 s of tries, however long the game took to open.
        var first = attempts.First();
        Assert.InRange(attempts.Count(attempt => attempt - first < TimeSpan.FromSeconds(3)), fewest, most);
    }
}
