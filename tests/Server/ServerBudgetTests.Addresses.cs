using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text;
using Brisketvale.Server;
using Newtonsoft.Json.Linq;

namespace Brisketvale.Tests;

public sealed partial class ServerBudgetTests
{
    [Fact]
    public async Task Bodies_on_every_route_and_unfinished_messages_from_many_addresses_stay_under_the_ceiling_and_a_commit_is_answered()
    {
        using var server = StrangerServer.Start(postgres, $"--Server:MemoryMiB={CeilingMiB}");
        var fields = new JObject { ["Data"] = new string('d', DocumentWrites.LargestDocument - 100) };
        // A player's commit of a mebibyte at rest, for the figure that the one under the strangers is judged by.
        TimeSpan atRest;
        await using (var rested = await Stranger.GuestAsync(server.Address, from: Stranger.Loopback(2)))
        {
            var id = await rested.DrawAsync();
            atRest = (await TimedAsync(rested, PlayerMemoryTests.Commit(id, fields, Names[0]))).Took;
        }
        var before = await PlayerMemoryTests.SettledAsync(server);
        var most = before;
        var outcomes = new ConcurrentBag<(int Status, string Body)>();
        (string? Error, TimeSpan Took) late = default;
        long?[] ended = [];
        await Bystander.AnswersMeanwhileAsync(
            server.Address,
            output,
            async () =>
            {
                var watch = MostResident.Watch(server, most);
                // Bodies far beyond a sign-in's, to every route from addresses of their own, their lengths told or
                // not, while connections that never sign in, and guests', each begin a message that never ends.
                var bodies = StrangerAttacks
                    .Routes.SelectMany(
                        (route, at) =>
                            Enumerable
                                .Range(0, BodiesEach)
                                .Select(body =>
                                    Stranger.FloodAsync(
                                        server.Address,
                                        route.Method,
                                        route.Path,
                                        Stranger.Loopback(100 + at * BodiesEach + body),
                                        BodyBytes,
                                        body % 2 == 0
                                    )
                                )
                    )
                    .ToList();
                var unsigned = await Task.WhenAll(
                    Enumerable
                        .Range(0, Unsigned)
                        .Select(connection =>
                            Stranger.ConnectAsync(server.Address, Stranger.Loopback(512 + connection))
                        )
                );
                var guests = await Task.WhenAll(
                    Enumerable
                        .Range(0, 4)
                        .Select(guest => Stranger.GuestAsync(server.Address, from: Stranger.Loopback(300 + guest)))
                );
                var part = "{\"op\":\"ping\",\"pad\":\"" + new string('p', 1 << 20);
                var guestPart = "{\"op\":\"ping\",\"pad\":\"" + new string('p', 3 << 20);
                await Task.WhenAll(
                    unsigned
                        .Select(connection => connection.SendPartAsync(part))
                        .Concat(guests.Select(guest => guest.SendPartAsync(guestPart)))
                        .Select(sending => Task.WhenAny(sending, Task.Delay(TimeSpan.FromSeconds(5))))
                );
                // A new player, while they hold on.
                await using (var player = await Stranger.GuestAsync(server.Address, from: Stranger.Loopback(3)))
                {
                    var id = await player.DrawAsync();
                    late = await TimedAsync(player, PlayerMemoryTests.Commit(id, fields, Names[0]));
                }
                // Their messages, once they end, are answered each, whether the server had room for them or not.
                ended = await Task.WhenAll(
                    unsigned
                        .Take(20)
                        .Select(async connection =>
                        {
                            await connection.SendAsync("\",\"id\":7}");
                            return (long?)(await connection.NextAsync(message => message["id"] is not null))["id"];
                        })
                );
                foreach (var outcome in await Task.WhenAll(bodies))
                    outcomes.Add(outcome);
                foreach (var connection in unsigned.Concat(guests))
                    await connection.DisposeAsync();
                most = await watch.StopAsync();
                var answered = outcomes
                    .GroupBy(outcome => outcome.Status)
                    .Select(group => $"{group.Count()} {group.Key}");
                output.WriteLine(
                    $"the server grew {(most - before) / 1e6:F0} MB at most, against a ceiling of {CeilingMiB} MiB; "
                        + $"the bodies were answered: {string.Join(", ", answered)} (0 closed); a new player's "
                        + $"commit of a mebibyte took {late.Took.TotalSeconds:F1} s ({late.Error ?? "done"}), at rest "
                        + $"{atRest.TotalSeconds:F2} s"
                );
            },
            Bystander.Asks.Gets
        );
        Assert.InRange(most - before, long.MinValue, (long)CeilingMiB << 20);
        Assert.InRange(late.Took, TimeSpan.Zero, StrangerAttacks.LargeCommitWait(atRest));
        Assert.Contains(late.Error, new[] { null, StoreOutage.Busy, PlayerHolds.ServerRefusal });
        Assert.All(ended, id => Assert.Equal(7, id));
        // A client that waits for the server's word before its body is told why, on every route that takes one.
        foreach (var (_, path) in StrangerAttacks.Routes.Where(route => route.Method == HttpMethod.Post))
        {
            var (status, body) = await Stranger.PostAsync(
                server.Address,
                path,
                new string('x', ServerHost.LargestAccountBody + 1)
            );
            outcomes.Add((status, body.ToString()));
        }
        Assert.All(
            outcomes.Where(outcome => outcome.Status != 0),
            outcome =>
            {
                Assert.Equal(413, outcome.Status);
                Assert.NotNull(JObject.Parse(outcome.Body)["error"]);
            }
        );
    }

    /// <summary>
    /// Messages that find no room, each beyond what all addresses may hold before signing in, in shapes that the
    /// game never sends and cut into parts within escapes and multi-byte letters: each is answered with the id at its
    /// top, and not one nested in it or spelt in its texts.
    /// </summary>
    [Fact]
    public async Task A_message_that_found_no_room_is_answered_with_the_id_at_its_top_whatever_its_shape()
    {
        // A small ceiling, so that all addresses before signing in hold less than one of these messages.
        using var server = StrangerServer.Start(postgres, "--Server:MemoryMiB=16");
        var pad = string.Concat(Enumerable.Repeat("""\\\"id\":99,\u0022ü😀""", 50_000));
        string[] shapes =
        [
            $$"""{"op":"ping","pad":"{{pad}}","id":7}""",
            $$"""{"id":8,"op":"ping","pad":"{{pad}}"}""",
            $$$"""{"op":"commit","writes":[{"id":98,"fields":{"id":97,"x":"{{{pad}}}"}}],"id":9}""",
            $$"""{"op":"ping","pad":["{{pad}}",{"id":96}],"id" : 10 }""",
            $$"""{"{{new string('k', 100)}}":"{{pad}}","id":11}""",
        ];
        var answered = await Task.WhenAll(
            shapes.Select(
                async (shape, at) =>
                {
                    await using var stranger = await Stranger.ConnectAsync(server.Address, Stranger.Loopback(40 + at));
                    var bytes = Encoding.UTF8.GetBytes(shape);
                    // Cut just past the first escape's backslash, and then at lengths that fall within the letters.
                    var cuts = new[] { 0, shape.IndexOf('\\') + 1 }
                        .Concat(Enumerable.Range(1, bytes.Length / 99_991).Select(part => part * 99_991))
                        .Append(bytes.Length)
                        .Distinct()
                        .Order()
                        .ToList();
                    for (var part = 1; part < cuts.Count; part++)
                        await stranger.SendAsync(bytes.AsMemory(cuts[part - 1]..cuts[part]), part == cuts.Count - 1);
                    var answer = await stranger.NextAsync(message => message["id"] is not null);
                    return ((string?)answer["error"], (long)answer["id"]!);
                }
            )
        );
        Assert.Equal(
            Enumerable.Range(7, shapes.Length).Select(id => ((string?)PlayerHolds.ServerRefusal, (long)id)),
            answered
        );
    }

    private const int BodiesEach = 3;
    private const long BodyBytes = 6_000_000;
    private const int Unsigned = 300;

    /// <summary>The request's error, if any, and how long its answer took: past the stranger's patience, for ever.</summary>
    private static async Task<(string? Error, TimeSpan Took)> TimedAsync(Stranger player, JObject request)
    {
        var clock = Stopwatch.StartNew();
        try
        {
            return ((string?)(await player.AskAsync(request))["error"], clock.Elapsed);
        }
        catch (Exception unanswered) when (unanswered is TimeoutException or OperationCanceledException)
        {
            return ($"unanswered: {unanswered.Message}", TimeSpan.MaxValue);
        }
    }
}
