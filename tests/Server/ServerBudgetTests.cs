using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net.WebSockets;
using System.Text.RegularExpressions;
using Brisketvale.Server;
using Newtonsoft.Json.Linq;
using Npgsql;
using Xunit.Abstractions;

namespace Brisketvale.Tests;

/// <summary>
/// The server as a whole, under a few strangers at once, each on several connections from an address of its own:
/// what they make it hold stays under its ceiling and goes with them, its database's connections are shared in turn,
/// and another player's requests are answered meanwhile.
/// </summary>
public sealed partial class ServerBudgetTests(PostgresCluster postgres, ITestOutputHelper output)
    : IClassFixture<PostgresCluster>
{
    /// <summary>The ceiling that the tests' servers are given, well under what the strangers would make them hold.</summary>
    private const int CeilingMiB = 256;

    [Fact]
    public async Task Strangers_writing_and_reading_nothing_on_many_sockets_stay_under_the_ceiling_beside_another_player()
    {
        // A connection that the server reads no more is closed once its message is late: here, soon.
        using var server = StrangerServer.Start(
            postgres,
            $"--Server:MemoryMiB={CeilingMiB}",
            "--Server:MessageSeconds=5"
        );
        // A document as large as a document is, as a long-played save's text.
        var fields = new JObject { ["Data"] = new string('d', DocumentWrites.LargestDocument - 100) };
        // Two accounts and a guest, each from an address of its own, each with a few documents of its save.
        var strangers = new List<(string? Token, (string, string) Device, long Id, int From)>();
        for (var stranger = 0; stranger < 3; stranger++)
        {
            var token = stranger < 2 ? await PlayerMemoryTests.SignUpAsync(server.Address) : null;
            var device = ($"stranger-{Guid.NewGuid():N}", DeviceSeal.NewSecret());
            await using var first = await Stranger.GuestAsync(
                server.Address,
                token,
                device,
                Stranger.Loopback(2 + stranger)
            );
            var id = await first.DrawAsync();
            foreach (var name in Names)
                Assert.Null((await first.AskAsync(PlayerMemoryTests.Commit(id, fields, name)))["error"]);
            strangers.Add((token, device, id, 2 + stranger));
        }
        // The server at rest, once it has written their documents: what it holds beyond that counts.
        var before = await PlayerMemoryTests.SettledAsync(server);
        var most = before;
        var refusals = new ConcurrentBag<string>();
        await Bystander.AnswersMeanwhileAsync(
            server.Address,
            output,
            async () =>
            {
                var watch = MostResident.Watch(server, most);
                var sockets = new ConcurrentBag<Stranger>();
                await Task.WhenAll(
                    strangers.Select(stranger =>
                        Task.WhenAll(
                            Enumerable
                                .Range(0, 6)
                                .Select(async _ =>
                                {
                                    var socket = await Stranger.GuestAsync(
                                        server.Address,
                                        stranger.Token,
                                        stranger.Device,
                                        Stranger.Loopback(stranger.From)
                                    );
                                    socket.IsBrief = true;
                                    sockets.Add(socket);
                                    await FloodAsync(socket, stranger.Id, fields, refusals);
                                })
                        )
                    )
                );
                await Task.Delay(TimeSpan.FromSeconds(8));
                foreach (var socket in sockets)
                    await socket.DisposeAsync();
                most = await watch.StopAsync();
            },
            Bystander.Asks.Gets
        );
        // What stays once their sockets have closed is told, not judged: the collector hands it back in its time.
        var left = await PlayerMemoryTests.LeftAsync(server, before) - before;
        output.WriteLine(
            $"the server grew {(most - before) / 1e6:F0} MB at most, against a ceiling of {CeilingMiB} MiB; "
                + $"{left / 1e6:F0} MB stayed after the sockets closed; {refusals.Count} refused: "
                + string.Join(" | ", refusals.Distinct())
        );
        Assert.InRange(most - before, long.MinValue, (long)CeilingMiB << 20);
        Assert.DoesNotContain(StoreOutage.Sentence, refusals);
    }

    [Fact]
    public async Task A_stranger_s_large_commits_on_many_sockets_leave_another_player_s_gets_quick()
    {
        // The server's own ceiling, under which its heap grows to hundreds of mebibytes of the stranger's trees.
        using var server = StrangerServer.Start(postgres);
        var token = await PlayerMemoryTests.SignUpAsync(server.Address);
        var device = ($"stranger-{Guid.NewGuid():N}", DeviceSeal.NewSecret());
        long id;
        await using (var first = await Stranger.GuestAsync(server.Address, token, device, Stranger.Loopback(2)))
            id = await first.DrawAsync();
        var commit = PlayerMemoryTests.Commit(id, PlayerMemoryTests.LargestFields(), Names);
        commit["id"] = 1;
        var text = commit.ToString(Newtonsoft.Json.Formatting.None);
        var sockets = await Task.WhenAll(
            Enumerable.Range(0, 8).Select(_ => Stranger.GuestAsync(server.Address, token, device, Stranger.Loopback(2)))
        );
        await Bystander.AnswersMeanwhileAsync(
            server.Address,
            output,
            () =>
                Task.WhenAll(
                    sockets.Select(async socket =>
                    {
                        const int Rounds = 3;
                        for (var round = 0; round < Rounds; round++)
                            await socket.SendAsync(text);
                        for (var round = 0; round < Rounds; round++)
                            await socket.NextAsync(answer => answer["id"] is not null, TimeSpan.FromMinutes(2));
                    })
                ),
            Bystander.Asks.Gets
        );
        foreach (var socket in sockets)
            await socket.DisposeAsync();
    }

    [Fact]
    public async Task What_bodies_over_http_before_signing_in_made_the_server_take_is_handed_back()
    {
        using var server = StrangerServer.Start(postgres);
        var before = await PlayerMemoryTests.SettledAsync(server);
        var body = new JObject { ["email"] = "a@example.org", ["password"] = new string('p', 29_000_000) }.ToString();
        await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => Stranger.PostAsync(server.Address, "sign-in", body)));
        var mark = before + ((long)new ServerSettings().MemoryMiB << 20) / 8;
        var left = await PlayerMemoryTests.LeftAsync(server, mark);
        Assert.True(
            left <= mark,
            $"the server held {(left - before) >> 20} MiB more than at rest 10 s after the bodies"
        );
    }

    private static readonly string[] Names = ["GlobalData", "LogInDevice", "TruckDoc_1"];

    /// <summary>
    /// Sends, reading nothing: each of the documents written again and again, then gets of them and commits of all
    /// three at once, each answer of a mebibyte left unread. The server may stop reading, or close the socket.
    /// </summary>
    private static async Task FloodAsync(Stranger socket, long id, JObject fields, ConcurrentBag<string> refusals)
    {
        var messages = new List<JObject>();
        for (var round = 0; round < 3; round++)
            messages.AddRange(Names.Select(name => PlayerMemoryTests.Commit(id, fields, name)));
        messages.AddRange(
            Names.Select(name => new JObject { ["op"] = "get", ["path"] = $"{AccessRules.SaveRoot}/{id}/Data/{name}" })
        );
        messages.AddRange(Enumerable.Range(0, 2).Select(_ => PlayerMemoryTests.Commit(id, fields, Names)));
        for (var sent = 0; sent < messages.Count; sent++)
        {
            messages[sent]["id"] = 100 + sent;
            var sending = socket.SendAsync(messages[sent].ToString(Newtonsoft.Json.Formatting.None));
            if (await Task.WhenAny(sending, Task.Delay(TimeSpan.FromSeconds(5))) != sending || sending.IsFaulted)
                return;
        }
        // What came back so far, small answers whole: a refusal says why.
        try
        {
            while (socket.IsOpen)
                if ((string?)(await socket.NextAsync(_ => true, TimeSpan.FromSeconds(0.5)))["error"] is { } refused)
                    refusals.Add(refused);
        }
        catch (Exception failure) when (failure is TimeoutException or OperationCanceledException or WebSocketException)
        { }
    }

    [Fact]
    public async Task Listens_of_many_guests_at_once_wait_their_turns_and_none_is_told_the_store_is_unavailable()
    {
        // A small pool, that waits a second for a connection, so that its exhaustion shows soon.
        using var server = StrangerServer.StartOnPool(postgres, "Maximum Pool Size=20;Timeout=1");
        await using (var tester = await Stranger.TesterAsync(server.Address))
        {
            // Profiles as large as a document is, so that each listen reads for a while.
            var slogan = new string('s', DocumentWrites.LargestDocument - 100);
            for (var profile = 0; profile < 30; profile++)
            {
                var write = new JObject
                {
                    ["kind"] = "Set",
                    ["path"] = $"{BenchProfiles}/{1000 + profile}",
                    ["fields"] = new JObject { ["ReachLevel"] = profile, ["Slogan"] = slogan },
                };
                Assert.Null(
                    (await tester.AskAsync(new() { ["op"] = "commit", ["writes"] = new JArray(write) }))["error"]
                );
            }
        }
        var guests = await Task.WhenAll(
            Enumerable
                .Range(0, 10)
                .Select(guest => Stranger.GuestAsync(server.Address, from: Stranger.Loopback(20 + guest)))
        );
        var answers = new ConcurrentBag<string>();
        var clock = Stopwatch.StartNew();
        await Bystander.AnswersMeanwhileAsync(
            server.Address,
            output,
            () =>
                Task.WhenAll(
                    guests.Select(async guest =>
                    {
                        const int Listens = 100;
                        for (var listen = 0; listen < Listens; listen++)
                            await guest.SendAsync(
                                new JObject
                                {
                                    ["op"] = "listen",
                                    ["id"] = listen,
                                    ["listener"] = listen,
                                    ["query"] = Leaders(1 + listen),
                                }.ToString(Newtonsoft.Json.Formatting.None)
                            );
                        for (var listen = 0; listen < Listens; listen++)
                        {
                            var answer = await guest.NextAsync(
                                message => message["listener"] is null && message["id"] is not null,
                                TimeSpan.FromMinutes(1)
                            );
                            answers.Add((string?)answer["error"] ?? "");
                        }
                    })
                ),
            Bystander.Asks.Gets
        );
        // A guest's listeners hold what its bound lets them, and the rest are refused for it.
        var refused = answers.Where(answer => answer.Length > 0).ToList();
        output.WriteLine(
            $"{answers.Count} listens answered in {clock.Elapsed.TotalSeconds:F1} s, {refused.Count} refused: "
                + string.Join(" | ", refused.Distinct())
        );
        Assert.Equal(1000, answers.Count);
        Assert.All(
            refused,
            refusal => Assert.Contains(refusal, new[] { PlayerHolds.ResultRefusal, PlayerHolds.ServerRefusal })
        );
        foreach (var guest in guests)
            await guest.DisposeAsync();
    }

    [Fact]
    public async Task Guests_reading_the_largest_profiles_in_every_way_leave_another_player_s_queries_quick()
    {
        using var server = StrangerServer.Start(postgres);
        await using (var database = NpgsqlDataSource.Create(server.Database))
            BenchServer.AddLargestProfiles(database, 100);
        // Guests from addresses of their own, each on two connections at its bound: queries and listens that differ
        // in their limit, each reading many of the profiles, none of their answers read.
        var guests = await Task.WhenAll(
            Enumerable
                .Range(0, Gatekeeper.NewDevicesAtOnce - 2)
                .Select(guest => OneDeviceAsync(server.Address, 2, 20 + guest))
        );
        await Bystander.AnswersMeanwhileAsync(
            server.Address,
            output,
            async () =>
            {
                foreach (
                    var (connection, asked) in guests
                        .SelectMany(pair => pair)
                        .SelectMany(connection => Enumerable.Range(0, 8).Select(asked => (connection, asked)))
                )
                {
                    await connection.SendAsync(
                        new JObject { ["op"] = "query", ["query"] = Leaders(40 + asked) }.ToString(
                            Newtonsoft.Json.Formatting.None
                        )
                    );
                    await connection.SendAsync(
                        new JObject
                        {
                            ["op"] = "listen",
                            ["listener"] = asked,
                            ["query"] = Leaders(60 + asked),
                        }.ToString(Newtonsoft.Json.Formatting.None)
                    );
                }
                await Task.Delay(TimeSpan.FromSeconds(10));
            },
            Bystander.Asks.Queries
        );
        foreach (var connection in guests.SelectMany(pair => pair))
            await connection.DisposeAsync();
    }

    private const string BenchProfiles = $"{AccessRules.SocialRoot}/{AccessRules.Profiles}";

    /// <summary>The game's leaderboard of profiles, by level, of the given length.</summary>
    private static JObject Leaders(int limit) =>
        DatabaseWire.FromQuery(new CollectionReference(BenchProfiles).OrderByDescending("ReachLevel").LimitTo(limit));

    [Fact]
    public async Task A_player_s_connections_an_address_s_before_signing_in_and_new_guests_are_bounded()
    {
        using var server = StrangerServer.Start(postgres);
        // One device on more connections than a player holds: the oldest end, the newest go on.
        var connections = await OneDeviceAsync(server.Address, FairTurns.MostPlayerConnections + 2, 2);
        async Task<bool> AnswersAsync(Stranger connection)
        {
            try
            {
                return (await connection.AskAsync(new() { ["op"] = "ping" }))["error"] is null;
            }
            catch (Exception failure)
                when (failure is WebSocketException or TimeoutException or OperationCanceledException)
            {
                return false;
            }
        }
        var answering = new List<bool>();
        foreach (var connection in connections)
            answering.Add(await AnswersAsync(connection));
        Assert.Equal([false, false, .. Enumerable.Repeat(true, FairTurns.MostPlayerConnections)], answering);

        // Connections from one address that never sign in, each beginning a message of nearly 4 MiB.
        var waiting = new List<Stranger>();
        for (var connection = 0; connection < new ServerSettings().SigningInPerAddress + 4; connection++)
            waiting.Add(await Stranger.ConnectAsync(server.Address, Stranger.Loopback(3)));
        var begun = waiting.Select(connection =>
            Task.WhenAny(
                connection.SendPartAsync("{\"op\":\"ping\",\"pad\":\"" + new string('p', 4_000_000)),
                Task.Delay(TimeSpan.FromSeconds(5))
            )
        );
        await Task.WhenAll(begun);
        var open = (await Task.WhenAll(waiting.Select(StaysOpenAsync))).Count(isOpen => isOpen);
        // Another address's connections are not held back by them.
        await using (var other = await Stranger.GuestAsync(server.Address, from: Stranger.Loopback(4)))
            Assert.True(await AnswersAsync(other));

        // Guests from many addresses at once.
        var guests = await Task.WhenAll(
            Enumerable
                .Range(0, 60)
                .Select(async guest =>
                {
                    var stranger = await Stranger.ConnectAsync(server.Address, Stranger.Loopback(100 + guest));
                    var answer = await stranger.AskAsync(
                        new()
                        {
                            ["op"] = "authenticate",
                            ["device"] = $"stranger-{Guid.NewGuid():N}",
                            ["secret"] = DeviceSeal.NewSecret(),
                        }
                    );
                    await stranger.DisposeAsync();
                    return (string?)answer["error"];
                })
        );
        var letIn = guests.Count(refusal => refusal is null);
        output.WriteLine(
            $"{open} of {waiting.Count} connections from one address that never signed in stayed open; "
                + $"{letIn} of {guests.Length} new guests from as many addresses let in: "
                + string.Join(" | ", guests.Distinct())
        );
        Assert.Equal(new ServerSettings().SigningInPerAddress, open);
        Assert.InRange(letIn, Gatekeeper.NewDevicesAtOnce - 3, Gatekeeper.NewDevicesAtOnce + 3);
        var waits =
            $"^{Regex.Escape(Gatekeeper.NewDevicesWaiting).Replace(@"\{0}", @"\d+", StringComparison.Ordinal)}$";
        Assert.All(guests.Where(refusal => refusal is not null), refusal => Assert.Matches(waits, refusal));
        foreach (var connection in connections.Concat(waiting))
            await connection.DisposeAsync();
    }

    [Fact]
    public async Task A_request_whose_connection_closed_while_it_waited_for_its_turn_or_for_the_database_is_never_done()
    {
        using var server = StrangerServer.Start(postgres);
        var connections = await OneDeviceAsync(server.Address, FairTurns.PlayerTurns + 2, 2);
        var id = await connections[0].DrawAsync();
        var fields = new JObject { ["Data"] = "d" };
        Assert.Null((await connections[0].AskAsync(PlayerMemoryTests.Commit(id, fields, Names[0])))["error"]);
        // The player's turns held by commits of a document whose row the database keeps locked; the first, whose
        // connection closes meanwhile, writes a document of its own beside it.
        await using var database = NpgsqlDataSource.Create(server.Database);
        await using var locking = await database.OpenConnectionAsync();
        await using var lockHeld = await LockedAsync(locking, id, Names[0]);
        const string AtWork = "TruckDoc_2";
        await connections[0]
            .SendAsync(
                PlayerMemoryTests.Commit(id, fields, Names[0], AtWork).ToString(Newtonsoft.Json.Formatting.None)
            );
        var held = connections[1].AskAsync(PlayerMemoryTests.Commit(id, fields, Names[0]));
        // Both at work, waiting for the row.
        await using (
            var waits = database.CreateCommand(
                "SELECT count(*) FROM pg_stat_activity WHERE datname = current_database() AND wait_event_type = 'Lock'"
            )
        )
            while ((long)(await waits.ExecuteScalarAsync())! < FairTurns.PlayerTurns)
                await Task.Delay(20);
        // Two more wait for their turns: the first one's connection closes meanwhile, the second's stays.
        var (gone, staying) = (connections[^2], connections[^1]);
        await gone.SendAsync(PlayerMemoryTests.Commit(id, fields, Names[1]).ToString(Newtonsoft.Json.Formatting.None));
        var stayed = staying.AskAsync(PlayerMemoryTests.Commit(id, fields, Names[2]));
        await Task.Delay(TimeSpan.FromSeconds(1));
        await gone.DisposeAsync();
        connections[0].Drop(isReset: false);
        await Task.Delay(TimeSpan.FromSeconds(0.5));
        await lockHeld.RollbackAsync();
        Assert.All(await Task.WhenAll(held, stayed), answer => Assert.Null(answer["error"]));
        // Its turn, had it still waited, came before the later one's; the one at work, had it gone on, wrote its
        // own document once the row was free.
        for (var looked = 0; looked < 10; looked++)
        {
            foreach (var name in new[] { Names[1], AtWork })
                Assert.False(
                    (bool)
                        (
                            await staying.AskAsync(
                                new() { ["op"] = "get", ["path"] = $"{AccessRules.SaveRoot}/{id}/Data/{name}" }
                            )
                        )["exists"]!,
                    $"The closed connection's commit of {name} was done."
                );
            await Task.Delay(TimeSpan.FromSeconds(0.1));
        }
        foreach (var connection in connections.Skip(1))
            await connection.DisposeAsync();
    }

    /// <summary>Locks the row of the player's document, as a slow write holds it, until the transaction ends.</summary>
    private static async Task<NpgsqlTransaction> LockedAsync(NpgsqlConnection locking, long id, string name)
    {
        var held = await locking.BeginTransactionAsync();
        await using var locked = new NpgsqlCommand(
            "SELECT 1 FROM documents WHERE collection = $1 AND id = $2 FOR UPDATE",
            locking,
            held
        )
        {
            Parameters =
            {
                new() { Value = $"{AccessRules.SaveRoot}/{id}/Data" },
                new() { Value = name },
            },
        };
        await locked.ExecuteNonQueryAsync();
        return held;
    }

    /// <summary>A new guest device on this many connections, all from the loopback address of that number.</summary>
    private static async Task<List<Stranger>> OneDeviceAsync(Uri server, int connections, int from)
    {
        var device = ($"stranger-{Guid.NewGuid():N}", DeviceSeal.NewSecret());
        var opened = new List<Stranger>();
        for (var connection = 0; connection < connections; connection++)
            opened.Add(await Stranger.GuestAsync(server, device: device, from: Stranger.Loopback(from)));
        return opened;
    }

    /// <summary>Whether the server leaves the connection open for a second, sending nothing.</summary>
    private static async Task<bool> StaysOpenAsync(Stranger connection)
    {
        try
        {
            await connection.NextAsync(_ => true, TimeSpan.FromSeconds(1));
            return true;
        }
        catch (Exception waited) when (waited is TimeoutException or OperationCanceledException)
        {
            return true;
        }
        catch (WebSocketException)
        {
            return false;
        }
    }
}
