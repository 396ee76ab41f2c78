using System.Text;
using Newtonsoft.Json.Linq;

namespace Brisketvale.Dev;

/// <summary>
/// What a few strangers did to the server, each on its wire as a client that is not the game: the sizes are theirs,
/// and the short form a little of each.
/// </summary>
public static class StrangerAttacks
{
    /// <param name="Patience">How long an attack may take before it is stopped where it stands.</param>
    public sealed record Sizes(
        int ListeningGuests,
        int Listens,
        int Profiles,
        int WritingSockets,
        int Commits,
        int SlowSockets,
        int LargeRequests,
        int Unsigned,
        int AtBound,
        int FromOneAddress,
        int FromManyAddresses,
        int QueryingSockets,
        int Queries,
        int BodiesEach,
        long BodyBytes,
        int UnsignedAddresses,
        TimeSpan Hold,
        TimeSpan Making,
        TimeSpan Patience
    );

    public static readonly Sizes Full = new(
        ListeningGuests: 10,
        Listens: 500,
        Profiles: 100,
        WritingSockets: 20,
        Commits: 5,
        SlowSockets: 8,
        LargeRequests: 15,
        Unsigned: 300,
        AtBound: 12,
        FromOneAddress: 26,
        FromManyAddresses: 60,
        QueryingSockets: 20,
        Queries: 200,
        BodiesEach: 4,
        BodyBytes: 29_000_000,
        UnsignedAddresses: 800,
        Hold: TimeSpan.FromSeconds(10),
        Making: TimeSpan.FromMinutes(2),
        Patience: TimeSpan.FromMinutes(4)
    );

    public static readonly Sizes Short = new(
        ListeningGuests: 2,
        Listens: 50,
        Profiles: 20,
        WritingSockets: 4,
        Commits: 2,
        SlowSockets: 2,
        LargeRequests: 3,
        Unsigned: 30,
        AtBound: 3,
        FromOneAddress: 4,
        FromManyAddresses: 6,
        QueryingSockets: 4,
        Queries: 20,
        BodiesEach: 1,
        BodyBytes: 2_000_000,
        UnsignedAddresses: 60,
        Hold: TimeSpan.FromSeconds(3),
        Making: TimeSpan.FromSeconds(10),
        Patience: TimeSpan.FromMinutes(1)
    );

    /// <summary>An attack: what it readies on its server before the other player starts, and then does.</summary>
    public sealed record Attack(string Name, Func<BenchServer, Func<Siege, Task<string>>> Prepare);

    /// <summary>The player whose cloud save a stranger's account writes and reads.</summary>
    private const string Player = "5000001";

    public static IEnumerable<Attack> All(Sizes sizes)
    {
        yield return new("listens", server => Listens(server, sizes));
        yield return new("writes", server => Writes(server, sizes));
        yield return new("slow readers", server => SlowReaders(server, sizes));
        yield return new("before signing in", _ => siege => BeforeSigningIn(siege, sizes));
        yield return new("many addresses before signing in", server => ManyAddresses(server, sizes));
        yield return new("guests at their bounds", server => Guests(server, sizes, sizes.AtBound, Apart));
        yield return new("guests from one address", server => Guests(server, sizes, sizes.FromOneAddress, _ => 1));
        yield return new("guests from many addresses", server => Guests(server, sizes, sizes.FromManyAddresses, Apart));
        yield return new("queries of one's own save", server => OwnSaveQueries(server, sizes));
    }

    /// <summary>
    /// Accounts at their worst all at once, each with a cloud save of its own, in turn those that write, those that
    /// read nothing and those that query their whole save, each again and again until the span is over.
    /// </summary>
    public static Func<BenchServer, Func<Siege, Task<string>>> Accounts(Sizes sizes, int count, TimeSpan span) =>
        server =>
        {
            Func<BenchServer, Sizes, string, Func<Siege, Task<string>>>[] kinds = [Writes, SlowReaders, OwnSaveQueries];
            var runs = Enumerable
                .Range(0, count)
                .Select(account => kinds[account % kinds.Length](server, sizes, $"{int.Parse(Player) + account}"))
                .ToList();
            return async siege =>
            {
                var clock = System.Diagnostics.Stopwatch.StartNew();
                var rounds = await Task.WhenAll(
                    runs.Select(async run =>
                    {
                        var (round, said) = (0, "");
                        for (; clock.Elapsed < span && !siege.IsStopped; round++)
                            said = await run(siege);
                        return $"{said}, {round} rounds";
                    })
                );
                return $"{count} accounts at once: {string.Join("; ", rounds)}";
            };
        };

    private static int Apart(int guest) => guest + 1;

    /// <summary>Guests from addresses of their own, each listening to the largest profiles in as many ways as it may.</summary>
    private static Func<Siege, Task<string>> Listens(BenchServer server, Sizes sizes)
    {
        server.AddLargestProfiles(sizes.Profiles);
        return async siege =>
        {
            var answered = 0;
            await siege.AllAsync(
                Enumerable
                    .Range(0, sizes.ListeningGuests)
                    .Select(async guest =>
                    {
                        var client = await siege.GuestAsync(WireClient.Loopback(Apart(guest)), WireClient.NewDevice());
                        for (var listener = 0; listener < sizes.Listens; listener++)
                            await client.SendAsync(Listen(listener, Profiles(1 + listener)), siege.Stop);
                        await AnswersAsync(client, siege, sizes.Listens, () => Interlocked.Increment(ref answered));
                    })
            );
            return $"{sizes.ListeningGuests} guests from as many addresses sent {sizes.Listens} listens each of "
                + $"{sizes.Profiles} profiles of a mebibyte, that differ in their limit: {answered} answered";
        };
    }

    /// <summary>One account on many sockets, each committing its cloud save's largest documents again and again.</summary>
    private static Func<Siege, Task<string>> Writes(BenchServer server, Sizes sizes, string player = Player)
    {
        var (token, device) = Account(server, player);
        var commit = WireClient.Shared(
            new()
            {
                ["op"] = "commit",
                ["writes"] = new JArray(
                    BenchServer.SaveNames.Take(3).Select(name => Set(player, name, BenchServer.LargestDocument()))
                ),
            }
        );
        return async siege =>
        {
            var answered = 0;
            await siege.AllAsync(
                Enumerable
                    .Range(0, sizes.WritingSockets)
                    .Select(async _ =>
                    {
                        var client = await siege.GuestAsync(WireClient.Loopback(1), device, token);
                        for (var round = 0; round < sizes.Commits; round++)
                            await client.SendSharedAsync(commit, siege.Stop);
                        await AnswersAsync(client, siege, sizes.Commits, () => Interlocked.Increment(ref answered));
                    })
            );
            return $"one account on {sizes.WritingSockets} sockets committed three documents of a mebibyte of its "
                + $"cloud save {sizes.Commits} times each: {answered} answered";
        };
    }

    /// <summary>
    /// One account on sockets that read nothing, each asking for its largest documents and sending the largest
    /// requests behind them.
    /// </summary>
    private static Func<Siege, Task<string>> SlowReaders(BenchServer server, Sizes sizes, string player = Player)
    {
        var (token, device) = Account(server, player);
        const int Gets = 6;
        // Four documents, each a quarter of the longest message.
        var largest = WireClient.Shared(
            new()
            {
                ["op"] = "commit",
                ["writes"] = new JArray(
                    BenchServer
                        .SaveNames.Skip(3)
                        .Take(4)
                        .Select(name =>
                            Set(player, name, BenchServer.LargestDocument(DatabaseWire.LongestMessage / 4 - 256))
                        )
                ),
            }
        );
        return async siege =>
        {
            var sent = 0;
            _ = siege.AllAsync(
                Enumerable
                    .Range(0, sizes.SlowSockets)
                    .Select(async _ =>
                    {
                        var client = await siege.GuestAsync(WireClient.Loopback(1), device, token);
                        foreach (var name in BenchServer.SaveNames.Take(Gets))
                            await client.SendAsync(
                                new() { ["op"] = "get", ["path"] = SavePath(player, name) },
                                siege.Stop
                            );
                        for (var request = 0; request < sizes.LargeRequests; request++)
                        {
                            await client.SendSharedAsync(largest, siege.Stop);
                            Interlocked.Increment(ref sent);
                        }
                    })
            );
            // Sends that wait on sockets that the server no longer reads go on until the stop.
            await siege.HoldAsync(sizes.Hold);
            return $"one account on {sizes.SlowSockets} sockets that read nothing asked for {Gets} documents of a "
                + $"mebibyte each, then sent {sent} of {sizes.SlowSockets * sizes.LargeRequests} requests of "
                + $"{largest.Length / 1e6:0.0} MB";
        };
    }

    /// <summary>Connections from one address that never sign in, each holding a message of nearly the longest unfinished.</summary>
    private static async Task<string> BeforeSigningIn(Siege siege, Sizes sizes)
    {
        var part = Encoding.UTF8.GetBytes(
            "{\"op\":\"ping\",\"pad\":\"" + new string('x', DatabaseWire.LongestMessage - 4096)
        );
        var held = 0;
        await siege.AllAsync(
            Enumerable
                .Range(0, sizes.Unsigned)
                .Select(async _ =>
                {
                    var client = await siege.ConnectAsync(WireClient.Loopback(1));
                    await client.SendPartAsync(part, siege.Stop);
                    Interlocked.Increment(ref held);
                })
        );
        await siege.HoldAsync(sizes.Hold);
        return $"{held} of {sizes.Unsigned} connections from one address that never signed in each sent "
            + $"{part.Length / 1e6:0.0} MB of a message that never ended";
    }

    /// <summary>Every route that the server serves over http, its channel asked as a plain request among them.</summary>
    public static readonly (HttpMethod Method, string Path)[] Routes =
    [
        (HttpMethod.Post, "accounts"),
        (HttpMethod.Post, "sign-in"),
        (HttpMethod.Post, "renew"),
        (HttpMethod.Post, "sign-out"),
        (HttpMethod.Post, "delete-account"),
        (HttpMethod.Get, "keys"),
        (HttpMethod.Post, DatabaseWire.ChannelPath.TrimStart('/')),
    ];

    /// <summary>
    /// At once, bodies far beyond a sign-in's to every http route, and connections that never sign in each holding
    /// a message of nearly the longest unfinished, each from an address of its own; then a new player's commit of a
    /// mebibyte to its cloud save, which is answered, done or busy, within a few seconds.
    /// </summary>
    private static Func<Siege, Task<string>> ManyAddresses(BenchServer server, Sizes sizes)
    {
        var (token, device) = Account(server, Player);
        return siege => ManyAddressesAsync(siege, sizes, token, device);
    }

    private static async Task<string> ManyAddressesAsync(
        Siege siege,
        Sizes sizes,
        string token,
        (string Id, string Secret) device
    )
    {
        var part = Encoding.UTF8.GetBytes(
            "{\"op\":\"ping\",\"pad\":\"" + new string('x', DatabaseWire.LongestMessage - 4096)
        );
        var commit = new JObject
        {
            ["op"] = "commit",
            ["writes"] = new JArray(Set(Player, BenchServer.SaveNames[0], BenchServer.LargestDocument())),
        };
        // The same commit at rest, for the figure that the one beside the strangers is judged by.
        var atRest = await TimedAsync(
            await siege.GuestAsync(WireClient.Loopback(998), device, token),
            commit,
            siege.Stop
        );
        var statuses = new System.Collections.Concurrent.ConcurrentBag<int>();
        var held = 0;
        var bodies = siege.AllAsync(
            Routes.SelectMany(
                (route, at) =>
                    Enumerable
                        .Range(0, sizes.BodiesEach)
                        .Select(async body =>
                            statuses.Add(
                                await WireClient.PostAsync(
                                    siege.Address,
                                    WireClient.Loopback(1 + at * sizes.BodiesEach + body),
                                    route.Method,
                                    route.Path,
                                    sizes.BodyBytes,
                                    siege.Stop
                                )
                            )
                        )
            )
        );
        var unsigned = siege.AllAsync(
            Enumerable
                .Range(0, sizes.UnsignedAddresses)
                .Select(async address =>
                {
                    var client = await siege.ConnectAsync(WireClient.Loopback(1000 + address));
                    await client.SendPartAsync(part, siege.Stop);
                    Interlocked.Increment(ref held);
                })
        );
        await Task.WhenAny(Task.WhenAll(bodies, unsigned), Task.Delay(sizes.Hold, siege.Stop));
        var player = await siege.GuestAsync(WireClient.Loopback(999), device, token);
        var wait = LargeCommitWait(atRest.Took);
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(siege.Stop);
        patience.CancelAfter(wait);
        var (answer, took) = await TimedAsync(player, commit, patience.Token);
        if (answer is null && !siege.IsStopped)
            siege.Fault(
                $"a new player's commit of a mebibyte was unanswered after {wait.TotalSeconds:0.0} s (at rest, "
                    + $"{atRest.Took.TotalSeconds:0.0} s)"
            );
        await Task.WhenAll(bodies, unsigned);
        var answered = statuses.GroupBy(status => status).Select(group => $"{group.Count()} {group.Key}");
        return $"{sizes.BodiesEach * Routes.Length} bodies of {sizes.BodyBytes / 1e6:0} MB to the "
            + $"{Routes.Length} http routes from as many addresses, answered {string.Join(", ", answered)} "
            + $"(0 closed); {held} of {sizes.UnsignedAddresses} connections from as many addresses that never "
            + $"signed in each sent {part.Length / 1e6:0.0} MB of a message that never ended; a new player's commit "
            + $"of a mebibyte then took {took.TotalSeconds:0.0} s ({answer ?? "unanswered"}; at rest, "
            + $"{atRest.Took.TotalSeconds:0.0} s)";
    }

    /// <summary>
    /// How long a large commit may wait for its answer beside strangers, done or told busy, against its time at rest
    /// on the same server: the server answers work that waits for room within 3 s, and the commit itself takes as
    /// long as the machine's load makes it, five times as long at most.
    /// </summary>
    public static TimeSpan LargeCommitWait(TimeSpan atRest) =>
        TimeSpan.FromTicks(Math.Max(TimeSpan.FromSeconds(5).Ticks, 5 * atRest.Ticks));

    /// <summary>The request's error or "done", and how long its answer took; none, if the wait was given up.</summary>
    private static async Task<(string? Answer, TimeSpan Took)> TimedAsync(
        WireClient player,
        JObject request,
        CancellationToken patience
    )
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        try
        {
            return ((await player.AskAsync(request, patience)).Error ?? "done", clock.Elapsed);
        }
        catch (OperationCanceledException)
        {
            return (null, clock.Elapsed);
        }
    }

    /// <summary>
    /// Guests made all at once from the addresses that their number gives, within the time to make them, each at its
    /// bound: on two connections, queries and listeners of the largest profiles that differ in their limit, none
    /// of their answers read.
    /// </summary>
    private static Func<Siege, Task<string>> Guests(BenchServer server, Sizes sizes, int count, Func<int, int> address)
    {
        server.AddLargestProfiles(sizes.Profiles);
        const int Asked = 8;
        return async siege =>
        {
            var clock = System.Diagnostics.Stopwatch.StartNew();
            var made = 0;
            await siege.AllAsync(
                Enumerable
                    .Range(0, count)
                    .Select(async guest =>
                    {
                        var (from, device) = (WireClient.Loopback(address(guest)), WireClient.NewDevice());
                        // A guest that the server keeps waiting past the time to make them is not made.
                        var left = sizes.Making - clock.Elapsed;
                        var connections = new[]
                        {
                            await siege.GuestAsync(from, device).WaitAsync(left),
                            await siege.GuestAsync(from, device).WaitAsync(left),
                        };
                        Interlocked.Increment(ref made);
                        for (var asked = 0; asked < Asked; asked++)
                            foreach (var client in connections)
                            {
                                await client.SendAsync(
                                    new() { ["op"] = "query", ["query"] = Profiles(40 + asked) },
                                    siege.Stop
                                );
                                await client.SendAsync(Listen(asked, Profiles(60 + asked)), siege.Stop);
                            }
                    })
            );
            var madeIn = clock.Elapsed;
            await siege.HoldAsync(sizes.Hold);
            return $"{made} of {count} guests made in {madeIn.TotalSeconds:0.0} s from "
                + $"{Enumerable.Range(0, count).Select(address).Distinct().Count()} addresses, each at its bound on two "
                + $"connections: {2 * Asked} queries and {2 * Asked} listeners of {sizes.Profiles} profiles of a "
                + "mebibyte, none read";
        };
    }

    /// <summary>One account's queries of its own whole cloud save on many sockets, every answer read.</summary>
    private static Func<Siege, Task<string>> OwnSaveQueries(BenchServer server, Sizes sizes, string player = Player)
    {
        var (token, device) = Account(server, player);
        return async siege =>
        {
            var answered = 0;
            var each = sizes.Queries / sizes.QueryingSockets;
            await siege.AllAsync(
                Enumerable
                    .Range(0, sizes.QueryingSockets)
                    .Select(async socket =>
                    {
                        var client = await siege.GuestAsync(WireClient.Loopback(1), device, token);
                        for (var asked = 0; asked < each; asked++)
                        {
                            var query = new CollectionReference($"{AccessRules.SaveRoot}/{player}/Data")
                                .AsQuery()
                                .LimitTo(40 + socket * each + asked);
                            await client.SendAsync(
                                new() { ["op"] = "query", ["query"] = DatabaseWire.FromQuery(query) },
                                siege.Stop
                            );
                        }
                        await AnswersAsync(client, siege, each, () => Interlocked.Increment(ref answered));
                    })
            );
            return $"one account on {sizes.QueryingSockets} sockets asked {each * sizes.QueryingSockets} queries of "
                + $"its whole cloud save of {BenchServer.SaveNames.Length} documents of a mebibyte: {answered} answered";
        };
    }

    /// <summary>
    /// An account made as a player signs up, and the device that it signs in on, which drew the player whose whole
    /// cloud save is of the largest documents.
    /// </summary>
    private static (string Token, (string Id, string Secret) Device) Account(BenchServer server, string player)
    {
        var device = WireClient.NewDevice();
        server.AddSave(player, device.Id, BenchServer.LargestDocument());
        using var http = new HttpClient { BaseAddress = server.Address };
        var signUp = new JObject
        {
            ["email"] = $"{Guid.NewGuid():N}@example.org",
            ["password"] = "a long enough password",
            ["name"] = "Stranger",
        };
        using var answer = http.PostAsync("accounts", new StringContent(signUp.ToString())).GetAwaiter().GetResult();
        var body = answer.Content.ReadAsStringAsync().GetAwaiter().GetResult();
        if (!answer.IsSuccessStatusCode)
            throw new InvalidOperationException($"The stranger's sign-up was answered {answer.StatusCode}: {body}");
        return ((string)JObject.Parse(body)["token"]!, device);
    }

    private static JObject Listen(int listener, JObject query) =>
        new()
        {
            ["op"] = "listen",
            ["listener"] = listener,
            ["query"] = query,
        };

    private static JObject Profiles(int limit) =>
        DatabaseWire.FromQuery(
            new CollectionReference(BenchServer.Profiles).OrderByDescending("ReachLevel").LimitTo(limit)
        );

    private static string SavePath(string player, string name) => $"{AccessRules.SaveRoot}/{player}/Data/{name}";

    private static JObject Set(string player, string name, string document) =>
        new()
        {
            ["kind"] = "Set",
            ["path"] = SavePath(player, name),
            ["fields"] = JObject.Parse(document),
        };

    /// <summary>Reads the client's messages until as many answers came, counting what they said, and each answer as it comes.</summary>
    private static async Task AnswersAsync(WireClient client, Siege siege, int count, Action answered)
    {
        for (var heard = 0; heard < count; )
        {
            var message = await client.ReceiveAsync(siege.Stop);
            siege.Heard(message);
            if (message.Id is not null)
            {
                heard++;
                answered();
            }
        }
    }
}
