/*
 * Starts two servers on one database and gives each a game of its own, so that a write can pass
 * from one game to the other only through PostgreSQL. The first game listens and waits for its
 * opening snapshot, then the second writes the store's time to the same document. Both games need
 * frames while the test waits.
 */
using System.Diagnostics;
using Brisketvale.Server;
using Microsoft.AspNetCore.Builder;

namespace Brisketvale.Tests;

/// <summary>Several server processes on one PostgreSQL hear each other's writes.</summary>
public sealed class SharedPostgresTests(PostgresCluster postgres) : IClassFixture<PostgresCluster>
{
    [Fact]
    public async Task A_listener_on_one_server_hears_a_write_made_through_another()
    {
        var database = postgres.NewDatabase();
        await using var one = await Start(database);
        await using var other = await Start(database);
        using var firstFolder = new ScratchDataFolder();
        using var secondFolder = new ScratchDataFolder();
        firstFolder.WriteSettings($$"""{ "database": { "serverAddress": "{{ServerHost.AddressOf(one)}}" } }""");
        secondFolder.WriteSettings($$"""{ "database": { "serverAddress": "{{ServerHost.AddressOf(other)}}" } }""");
        // Usings end in reverse order, so the games close before their folders go and before the
        // servers stop.
        using var first = firstFolder.Open();
        using var second = secondFolder.Open();

        var heard = new List<object?>();
        // The clock probe's document, which any device stamps with the server's time.
        first
            .Documents.Collection("TestTime")
            .Document("TimeStore")
            .Listen(snapshot => heard.Add(snapshot.ToDictionary().GetValueOrDefault("myTimestamp")));
        var clock = Stopwatch.StartNew();
        // The write follows the first snapshot, which a write through the other server could otherwise outrun.
        while (heard.Count == 0 && clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            first.BeginFrame();
            await Task.Delay(5);
        }
        // Not awaited here: the loop below has to run the second game's frames for the write to
        // finish.
        var write = second
            .Documents.Collection("TestTime")
            .Document("TimeStore")
            .SetAsync(new { myTimestamp = FieldValue.ServerTimestamp });
        clock.Restart();
        // Waits for both ends, as the writer's answer and the listener's news travel through
        // different servers and may come in either order.
        while (!(write.IsCompletedSuccessfully && heard.Count > 1) && clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            first.BeginFrame();
            second.BeginFrame();
            await Task.Delay(5);
        }
        Assert.True(write.IsCompletedSuccessfully);
        // The new database has no such document, so the first snapshot gives null; the write adds
        // one snapshot more.
        Assert.Equal([null, typeof(Timestamp)], heard.Select(value => value?.GetType()));
    }

    /// <summary>
    /// Port 0 takes any free port, which lets both servers run at once.
    /// </summary>
    private static Task<WebApplication> Start(string database) =>
        ServerHost.StartAsync([$"--Server:Postgres={database}", "--Server:Address=http://127.0.0.1:0"]);
}
