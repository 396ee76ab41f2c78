/*
 * Drives a running server over WebSockets as an outside client would and pushes one connection or
 * one account past a limit, then checks the words of the refusal and that the server still
 * answers. Each test starts its own server on the cluster the class shares, so nothing held by one
 * server counts in another's test. The tests that load the server or run its timers hand their
 * steps as a delegate to Bystander.AnswersMeanwhileAsync, and results needed afterwards leave that
 * delegate through captured locals. FillListenedBytesAsync and ListenLargestAsync serve the two
 * tests that count bytes of queries.
 */
using System.Diagnostics;
using System.Net.WebSockets;
using Brisketvale.Server;
using Newtonsoft.Json.Linq;
using Xunit.Abstractions;

namespace Brisketvale.Tests;

/// <summary>What one connection may make the server hold, and what it hears beyond that.</summary>
public sealed class ConnectionCapsTests(PostgresCluster postgres, ITestOutputHelper output)
    : IClassFixture<PostgresCluster>
{
    [Fact]
    public async Task Listeners_beyond_the_cap_are_refused_and_the_others_go_on()
    {
        using var server = StrangerServer.Start(postgres);
        await using var stranger = await Stranger.GuestAsync(server.Address);
        // Each listener is of the same document, so only its number tells it from the others, and
        // the cap must count numbers, not distinct paths.
        Task<JObject> Listen(long id) => stranger.ListenAsync(id, "Scratch/a");
        await Bystander.AnswersMeanwhileAsync(
            server.Address,
            output,
            async () =>
            {
                // The bound is inclusive, so the connection holds exactly the cap when the loop
                // ends, and the next number is the first one over it.
                for (var id = 1; id <= ClientSession.MostListeners; id++)
                    Assert.Null((await Listen(id))["error"]);
                Assert.Contains(
                    "at most 500 listeners",
                    (string?)(await Listen(ClientSession.MostListeners + 1))["error"]
                );
                // A number already held is taken even at the cap, because it adds nothing to the
                // count. The stop then frees one place, and the number refused above is accepted
                // in it.
                Assert.Null((await Listen(1))["error"]);
                Assert.Null((await stranger.AskAsync(new() { ["op"] = "stop", ["listener"] = 1 }))["error"]);
                Assert.Null((await Listen(ClientSession.MostListeners + 1))["error"]);
            }
        );
    }

    [Fact]
    public async Task A_query_or_listener_whose_value_is_more_than_the_game_s_queries_need_is_refused_and_not_taken()
    {
        using var server = StrangerServer.Start(postgres);
        await using var stranger = await Stranger.GuestAsync(server.Address);
        // Only the value differs between the queries, so a refusal can come from nothing else in
        // them.
        JObject Query(JToken value) =>
            new()
            {
                ["collection"] = "FBLeaderBoardNew/LeaderBoard/LBDataNewTST",
                ["filters"] = new JArray(
                    new JObject
                    {
                        ["field"] = "ViewedUsers",
                        ["operator"] = "ArrayContains",
                        ["value"] = value,
                    }
                ),
                ["descending"] = new JArray(),
            };
        // The object's text alone has the full length allowed, so its braces and its "Level" name
        // carry it over. A bare string of that same length is taken at the end of the test.
        JToken[] refused =
        [
            new JArray(Enumerable.Range(0, 100_000)),
            new JObject { ["Level"] = new string('1', AccessRules.LongestQueryText) },
            new string('1', AccessRules.LongestQueryText + 1),
        ];
        var listener = 0;
        foreach (var value in refused)
        {
            var asked = await stranger.AskAsync(new() { ["op"] = "query", ["query"] = Query(value) });
            Assert.Contains("at most 1,500 characters", (string?)asked["error"]);
            // The same value goes by both ways in, a single query and a listener, since a limit
            // kept by only one of them would leave the other open. Each listen uses a fresh
            // number.
            var listened = await stranger.ListenAsync(++listener, Query(value));
            Assert.Contains("at most 1,500 characters", (string?)listened["error"]);
        }
        // The longest the game asks by, a device's id, is taken, and the connection went on.
        var longest = new string('1', AccessRules.LongestQueryText);
        Assert.Null((await stranger.AskAsync(new() { ["op"] = "query", ["query"] = Query(longest) }))["error"]);
        Assert.Null((await stranger.ListenAsync(++listener, Query(longest)))["error"]);
    }

    [Fact]
    public async Task The_queries_that_a_connection_s_listeners_hold_are_capped_in_all_and_the_connection_goes_on()
    {
        using var server = StrangerServer.Start(postgres);
        await using var stranger = await Stranger.GuestAsync(server.Address);
        var held = await FillListenedBytesAsync(stranger, 1);
        output.WriteLine($"{held} listeners filled the connection's {ClientSession.MostListenedBytes:N0} bytes");
        // Written as compact JSON, a filter has 46 characters around its value. Eight of them,
        // their 7 commas and the 53 characters of the rest of the query make 428, a little over
        // the 8 * 50 = 400 that LargestQueryBytes allows, so the quotient is an upper bound on how
        // many fit.
        Assert.InRange(held, 1, ClientSession.MostListenedBytes / LargestQueryBytes);
        Assert.Null((await stranger.AskAsync(new() { ["op"] = "stop", ["listener"] = 1 }))["error"]);
        // Variant 0 is a query not held yet, as the filling began at 1, and it has the same length
        // as the stopped one. It fits only if the stop gave back that listener's bytes.
        Assert.Null((await ListenLargestAsync(stranger, 1, 0))["error"]);
        // A listener of a document holds its path alone.
        Assert.Null((await stranger.ListenAsync(1000, "Scratch/a"))["error"]);
    }

    [Fact]
    public async Task The_listeners_of_one_account_are_capped_over_all_its_connections()
    {
        using var server = StrangerServer.Start(postgres);
        // One guest device on three connections.
        var device = ($"stranger-{Guid.NewGuid():N}", DeviceSeal.NewSecret());
        // The same device and secret each time make the three connections one account.
        Task<Stranger> ConnectAsync() => Stranger.GuestAsync(server.Address, device: device);
        await using var first = await ConnectAsync();
        await using var second = await ConnectAsync();
        await using var third = await ConnectAsync();
        var held = await FillListenedBytesAsync(first, 1);
        // The second connection uses the same listener numbers and the same queries as the first
        // and still holds as many. Numbers are therefore a connection's own, and the account's
        // share has room for two full connections.
        Assert.Equal(held, await FillListenedBytesAsync(second, 1));
        // The third connection holds nothing, so its own cap cannot be the reason for this
        // refusal.
        var refused = await ListenLargestAsync(third, 1, 0);
        Assert.Contains("An account's listeners, over all its connections", (string?)refused["error"]);
        // Each connection goes on, and one that stops a listener frees the account's share for another.
        Assert.Null((await first.AskAsync(new() { ["op"] = "stop", ["listener"] = 1 }))["error"]);
        Assert.Null((await ListenLargestAsync(third, 1, 1))["error"]);
        // The first account's share is full again by now, so a guest that is not given its device
        // shows that the cap is not one for the whole server.
        await using var other = await Stranger.GuestAsync(server.Address);
        Assert.Null((await ListenLargestAsync(other, 1, 0))["error"]);
    }

    /// <summary>The bytes of a query of eight filters, each of the longest text a query compares.</summary>
    private const int LargestQueryBytes = 8 * (AccessRules.LongestQueryText + 50);

    /// <summary>
    /// Starts listeners of distinct queries of the largest kind, from this number on, until the connection refuses
    /// one for its queries' bytes; gives how many it took.
    /// </summary>
    private static async Task<int> FillListenedBytesAsync(Stranger stranger, int from)
    {
        // Only a refusal ends the loop. If the cap on the number of listeners were met first, its
        // different words would fail the assertion below.
        for (var id = from; ; id++)
        {
            var answer = await ListenLargestAsync(stranger, id, id);
            if ((string?)answer["error"] is { } error)
            {
                Assert.Contains($"hold at most {ClientSession.MostListenedBytes / 1024:N0} KiB", error);
                // The refused number is not counted: from 1, a refusal at 40 means that 39 are
                // held.
                return id - from;
            }
        }
    }

    /// <summary>
    /// The variant opens each filter's text, which makes queries of different variants distinct,
    /// and the padding keeps each text at the same length however many digits the variant has: 7
    /// gives "7-xxx…" and 12 gives "12-xx…".
    /// </summary>
    private static Task<JObject> ListenLargestAsync(Stranger stranger, long id, int variant) =>
        stranger.ListenAsync(
            id,
            new JObject
            {
                ["collection"] = "Scratch",
                ["filters"] = new JArray(
                    Enumerable
                        .Range(0, DatabaseWire.MostFilters)
                        .Select(filter => new JObject
                        {
                            ["field"] = $"F{filter}",
                            ["operator"] = "EqualTo",
                            ["value"] = $"{variant}-".PadRight(AccessRules.LongestQueryText, 'x'),
                        })
                ),
                ["descending"] = new JArray(),
            }
        );

    [Fact]
    public async Task Requests_beyond_the_cap_of_a_client_that_reads_no_answers_are_refused_and_each_is_answered()
    {
        using var server = StrangerServer.Start(postgres);
        await using var stranger = await Stranger.TesterAsync(server.Address);
        var blob = new JObject { ["Blob"] = new string('x', 128 * 1024) };
        var write = new JObject
        {
            ["kind"] = "Set",
            ["path"] = "Scratch/big",
            ["fields"] = blob,
        };
        Assert.Null((await stranger.AskAsync(new() { ["op"] = "commit", ["writes"] = new JArray(write) }))["error"]);
        const int Beyond = 300;
        const int Count = ClientSession.MostWaiting + Beyond;
        var refused = 0;
        var answered = new HashSet<long>();
        await Bystander.AnswersMeanwhileAsync(
            server.Address,
            output,
            async () =>
            {
                // Each answer is large, so the server's sending stalls while nothing reads them.
                var asking = Task.Run(async () =>
                {
                    for (var id = 1; id <= Count; id++)
                        await stranger.SendAsync($$"""{"id":{{1000 + id}},"op":"get","path":"Scratch/big"}""");
                });
                // Sending may stall too once the server's answers back up, so waiting for all of
                // it before reading could hang. Reading starts after three seconds at the latest,
                // while the rest is still being sent.
                await Task.WhenAny(asking, Task.Delay(TimeSpan.FromSeconds(3)));
                while (answered.Count < Count)
                {
                    var answer = await stranger.NextAsync(_ => true);
                    // The loop ends on the count of distinct ids, so an id answered twice has to
                    // fail here.
                    Assert.True(answered.Add((long)answer["id"]!), $"{answer["id"]} was answered twice");
                    if ((string?)answer["error"] is { } error)
                    {
                        Assert.Contains("at most 1,000 requests", error);
                        refused++;
                    }
                }
                await asking;
            }
        );
        output.WriteLine($"{refused} of {Count} refused");
        // At least one refusal shows that the cap was met. More than Beyond would mean a refusal
        // while fewer than MostWaiting requests were waiting, since that many fit even if none is
        // answered.
        Assert.InRange(refused, 1, Beyond);
        Assert.Null((await stranger.AskAsync(new() { ["op"] = "ping" }))["error"]);
    }

    [Fact]
    public async Task A_message_that_does_not_arrive_whole_in_time_closes_its_connection_with_the_reason()
    {
        using var server = StrangerServer.Start(postgres, "--Server:MessageSeconds=1");
        await using var stranger = await Stranger.GuestAsync(server.Address);
        var clock = new Stopwatch();
        await Bystander.AnswersMeanwhileAsync(
            server.Address,
            output,
            async () =>
            {
                clock.Start();
                await stranger.SendPartAsync("""{"op":"ping",""");
                // Slow parts, each well within the connection's keep-alive.
                var dripping = Task.Run(async () =>
                {
                    try
                    {
                        // The 8 s end the dripping even if the server never closes the connection.
                        while (stranger.IsOpen && clock.Elapsed < TimeSpan.FromSeconds(8))
                        {
                            await Task.Delay(200);
                            await stranger.SendPartAsync(" ");
                        }
                    }
                    catch (WebSocketException) { }
                });
                var closed = await Assert.ThrowsAsync<WebSocketException>(() => stranger.NextAsync(_ => true));
                // Stopped before the dripping is awaited, so that task's last delay is not counted
                // in the time to close.
                clock.Stop();
                Assert.Contains("whole within 1 s", closed.Message);
                await dripping;
            }
        );
        output.WriteLine($"closed after {clock.Elapsed.TotalSeconds:0.000} s");
        // The server's timer, set to the millisecond, may end its second a moment short of the test's.
        Assert.InRange(clock.Elapsed, TimeSpan.FromSeconds(0.95), TimeSpan.FromSeconds(5));
    }

    [Fact]
    public async Task A_frame_that_trickles_in_closes_its_connection_when_its_message_is_out_of_time()
    {
        using var server = StrangerServer.Start(postgres, "--Server:MessageSeconds=1");
        const int Sockets = 20;
        var drip = TimeSpan.FromSeconds(8);
        var closed = 0;
        await Bystander.AnswersMeanwhileAsync(
            server.Address,
            output,
            async () =>
            {
                // One byte each 200 ms adds about 40 in 8 s, far short of the 1 << 20, or
                // 1,048,576, given here, so no frame is completed by dripping.
                var frames = await Task.WhenAll(
                    Enumerable.Range(0, Sockets).Select(_ => Stranger.BeginFrameAsync(server.Address, 1 << 20))
                );
                var clock = Stopwatch.StartNew();
                var dripping = Task.Run(async () =>
                {
                    while (clock.Elapsed < drip)
                    {
                        // The catch stands inside the loop, so a frame whose connection has closed
                        // does not end the dripping to the others.
                        foreach (var frame in frames)
                            try
                            {
                                await frame.WriteAsync(" "u8.ToArray());
                            }
                            catch (IOException) { }
                        await Task.Delay(200);
                    }
                });
                var closes = await Task.WhenAll(frames.Select(frame => Stranger.ClosesAsync(frame, drip)));
                closed = closes.Count(isClosed => isClosed);
                // The frames are disposed only after the writes to them have ended, because a
                // write to a disposed stream throws something other than the IOException caught
                // above.
                await dripping;
                foreach (var frame in frames)
                    frame.Dispose();
            }
        );
        Assert.Equal(Sockets, closed);
    }
}
