using System.Diagnostics;
using Brisketvale.Server;
using Newtonsoft.Json.Linq;
using Npgsql;

namespace Brisketvale.Tests;

public sealed partial class ServerBudgetTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_listen_s_first_reading_stops_once_its_connection_went_or_its_listener_stopped(bool isStopped)
    {
        using var server = StrangerServer.Start(postgres);
        var stranger = await Stranger.GuestAsync(server.Address);
        // Its reading kept at work by the documents' table, which the database holds locked.
        await using var database = NpgsqlDataSource.Create(server.Database);
        await using var locking = await database.OpenConnectionAsync();
        await using var lockHeld = await locking.BeginTransactionAsync();
        await using (var locked = new NpgsqlCommand("LOCK TABLE documents IN ACCESS EXCLUSIVE MODE", locking, lockHeld))
            await locked.ExecuteNonQueryAsync();
        await using var waits = database.CreateCommand(
            "SELECT count(*) FROM pg_stat_activity WHERE datname = current_database() AND wait_event_type = 'Lock'"
        );
        async Task<long> WaitingAsync() => (long)(await waits.ExecuteScalarAsync())!;
        var listen = stranger.AskAsync(
            new()
            {
                ["op"] = "listen",
                ["listener"] = 1,
                ["query"] = Leaders(100),
            }
        );
        while (await WaitingAsync() == 0)
            await Task.Delay(20);
        if (isStopped)
            await stranger.SendAsync("""{"op":"stop","listener":1}""");
        else
            await stranger.DisposeAsync();
        var clock = Stopwatch.StartNew();
        while (await WaitingAsync() > 0 && clock.Elapsed < TimeSpan.FromSeconds(5))
            await Task.Delay(20);
        Assert.True(
            await WaitingAsync() == 0,
            $"The listen's reading still waited for the database {clock.Elapsed.TotalSeconds:F1} s after its "
                + (isStopped ? "listener stopped." : "connection closed.")
        );
        await lockHeld.RollbackAsync();
        if (!isStopped)
            return;
        // Its listen is answered as done, and the connection goes on.
        Assert.Null((await listen)["error"]);
        Assert.Null((await stranger.AskAsync(new() { ["op"] = "query", ["query"] = Leaders(1) }))["error"]);
        await stranger.DisposeAsync();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task What_connections_that_read_nothing_held_is_handed_back_within_seconds_of_their_going(bool isReset)
    {
        // Room in the server's budget for all that the player holds, so that only the player's own bounds hold it back.
        using var server = StrangerServer.Start(postgres, "--Server:MemoryMiB=2048");
        var token = await PlayerMemoryTests.SignUpAsync(server.Address);
        var device = ($"stranger-{Guid.NewGuid():N}", DeviceSeal.NewSecret());
        var from = Stranger.Loopback(2);
        string[] gotten = ["GlobalData", "LogInDevice", "TruckDoc_1", "TruckDoc_2", "TruckDoc_3", "TruckDoc_4"];
        long id;
        await using (var first = await Stranger.GuestAsync(server.Address, token, device, from))
        {
            id = await first.DrawAsync();
            var fields = new JObject { ["Data"] = new string('d', DocumentWrites.LargestDocument - 100) };
            foreach (var name in gotten)
                Assert.Null((await first.AskAsync(PlayerMemoryTests.Commit(id, fields, name)))["error"]);
        }
        var before = await PlayerMemoryTests.SettledAsync(server);
        // A commit of nearly the longest message, four documents of a quarter of it.
        var quarter = new JObject { ["Data"] = new string('q', DatabaseWire.LongestMessage / 4 - 512) };
        var large = PlayerMemoryTests.Commit(id, quarter, gotten[..4]).ToString(Newtonsoft.Json.Formatting.None);
        string Large(int number) => $"{{\"id\":{number},{large[1..]}";
        // A commit below the size at which a request is large, which waits for its turn for as long as it takes.
        var fewer = PlayerMemoryTests.Commit(id, new JObject { ["Data"] = new string('q', 200_000) }, gotten[0]);
        var small = fewer.ToString(Newtonsoft.Json.Formatting.None);
        string Small(int number) => $"{{\"id\":{number},{small[1..]}";
        // Sends until the server reads no more of the socket: whether it still did within a few seconds.
        static async Task<bool> SentAsync(Stranger socket, IEnumerable<string> messages)
        {
            foreach (var message in messages)
            {
                var sending = socket.SendAsync(message);
                if (await Task.WhenAny(sending, Task.Delay(TimeSpan.FromSeconds(3))) != sending)
                    return false;
            }
            return true;
        }
        var sockets = new List<Stranger>();
        for (var socket = 0; socket < 8; socket++)
            sockets.Add(await Stranger.GuestAsync(server.Address, token, device, from));
        var gets = Enumerable
            .Range(0, 80)
            .Select(get =>
                new JObject
                {
                    ["op"] = "get",
                    ["id"] = get,
                    ["path"] = $"{AccessRules.SaveRoot}/{id}/Data/{gotten[get % gotten.Length]}",
                }.ToString(Newtonsoft.Json.Formatting.None)
            );
        // Each asks for a document of a mebibyte and stops reading its answer; the first asks for more than a
        // connection may have unsent.
        foreach (var socket in sockets.Skip(1))
        {
            await socket.SendAsync(gets.First());
            await socket.BeginsToReadAsync();
        }
        var commits = Enumerable.Range(100, 500).Select(Small);
        Assert.False(await SentAsync(sockets[0], gets.Concat(commits)));
        // The others' commits wait for a document that the database keeps locked, and their player's turns with
        // them, until the player's messages waiting pass its bound.
        await using var database = NpgsqlDataSource.Create(server.Database);
        await using var locking = await database.OpenConnectionAsync();
        await using var lockHeld = await LockedAsync(locking, id, gotten[0]);
        Assert.All(await Task.WhenAll(sockets.Skip(1).Select(socket => SentAsync(socket, commits))), Assert.False);
        var held = server.ResidentBytes() - before;
        var gone = Stopwatch.StartNew();
        foreach (var socket in sockets)
            socket.Drop(isReset);
        // Within a few seconds the server holds what it held at rest, but for the commits at work, and the player may
        // send as much again.
        const long margin = 32 << 20;
        var left = await PlayerMemoryTests.LeftAsync(server, before + margin) - before;
        var leftAfter = gone.Elapsed;
        await using var next = await Stranger.GuestAsync(server.Address, token, device, from);
        var isRead = await SentAsync(next, Enumerable.Range(1, 12).Select(Large));
        var readAfter = gone.Elapsed;
        await lockHeld.RollbackAsync();
        output.WriteLine(
            $"the server held {held >> 20} MiB more than at rest as the sockets went, {left >> 20} MiB "
                + $"{leftAfter.TotalSeconds:F1} s after; the player's next messages were "
                + $"{(isRead ? "read" : "not read")} {readAfter.TotalSeconds:F1} s after"
        );
        foreach (var socket in sockets)
            await socket.DisposeAsync();
        Assert.True(
            left <= margin && isRead,
            $"the server held {left >> 20} MiB more than at rest {leftAfter.TotalSeconds:F1} s after the sockets "
                + $"that read nothing went (as they went, {held >> 20} MiB), and the player's next messages were "
                + $"{(isRead ? "read" : "not read")} {readAfter.TotalSeconds:F1} s after"
        );
    }
}
