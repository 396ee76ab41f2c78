using Brisketvale.Server;
using Newtonsoft.Json.Linq;
using Xunit.Abstractions;

namespace Brisketvale.Tests;

/// <summary>
/// What one player, an account or a guest device, makes the server hold over all its connections, read in the
/// server's own memory: a stranger who fills its cloud save to the brim, then asks for it again and again.
/// </summary>
public sealed class PlayerMemoryTests(PostgresCluster postgres, ITestOutputHelper output)
    : IClassFixture<PostgresCluster>
{
    /// <summary>The most of the server's memory that may stay once the player's sockets have closed.</summary>
    private const long MostLeft = 32 << 20;

    /// <summary>
    /// The most that the server's memory may grow while a player works at its bound, beyond where it settled once the
    /// collector gave back what filling the save left: its documents as UTF-8 and UTF-16 text, and the room the
    /// collector works in.
    /// </summary>
    private const long Working = 4 * (PlayerHolds.MostResultBytes + PlayerHolds.MostQueuedBytes);

    /// <summary>How many queries, and then listeners, the stranger asks for.</summary>
    private const int Asked = 8;

    /// <summary>How long an answer of the whole save may take, on a server that holds far too much.</summary>
    private static readonly TimeSpan Slow = TimeSpan.FromMinutes(2);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task Queries_and_listeners_of_a_full_cloud_save_hold_the_bound_at_most_and_go_with_their_sockets(
        bool isAccount
    )
    {
        using var server = StrangerServer.Start(postgres);
        var token = isAccount ? await SignUpAsync(server.Address) : null;
        var device = ($"stranger-{Guid.NewGuid():N}", DeviceSeal.NewSecret());
        var connections = new[]
        {
            await Stranger.GuestAsync(server.Address, token, device),
            await Stranger.GuestAsync(server.Address, token, device),
        };
        long before;
        try
        {
            foreach (var connection in connections)
                connection.IsBrief = true;
            var id = await connections[0].DrawAsync();
            await FillSaveAsync(connections[0], id);
            before = await SettledAsync(server);
            var refusals = new List<string>();
            // Queries of the whole save that differ in their limit, and then listeners of the same, each sent on
            // both connections and read only once the server's memory is.
            async Task<long> AskAllAsync(Func<int, JObject> request)
            {
                for (var asked = 0; asked < Asked; asked++)
                    await connections[asked % 2].SendAsync(request(asked).ToString(Newtonsoft.Json.Formatting.None));
                var held = await HeldAsync(server) - before;
                for (var asked = 0; asked < Asked; asked++)
                {
                    var answer = await connections[asked % 2]
                        .NextAsync(answer => (long?)answer["id"] == (long)request(asked)["id"]!, Slow);
                    if ((string?)answer["error"] is { } refused)
                        refusals.Add(refused);
                }
                return held;
            }
            var queried = await AskAllAsync(asked =>
                new()
                {
                    ["op"] = "query",
                    ["id"] = 1000 + asked,
                    ["query"] = Save(id, 40 + asked),
                }
            );
            var listened = await AskAllAsync(asked =>
                new()
                {
                    ["op"] = "listen",
                    ["id"] = 2000 + asked,
                    ["listener"] = asked,
                    ["query"] = Save(id, 60 + asked),
                }
            );
            output.WriteLine(
                $"the server grew {queried / 1e6:F0} MB for the queries unread, {listened / 1e6:F0} MB for the "
                    + $"listeners unread; {refusals.Count} of {2 * Asked} refused: {refusals.FirstOrDefault()}"
            );
            // The bound counts documents as UTF-8; while they are read, the server holds their text in UTF-16 too,
            // for its results and its queue alike, before the collector gives it back.
            Assert.InRange(queried, long.MinValue, Working);
            Assert.InRange(listened, long.MinValue, Working);
            // At most three answers and one result of the whole save fit the bound at a time. The server's own
            // bound may refuse first, as its collector sweeps beside the work and leaves the memory nearer its ceiling.
            Assert.InRange(refusals.Count, Asked, 2 * Asked);
            Assert.All(
                refusals,
                refusal =>
                    Assert.Contains(
                        refusal,
                        new[] { PlayerHolds.ResultRefusal, PlayerHolds.QueuedRefusal, PlayerHolds.ServerRefusal }
                    )
            );
            foreach (var connection in connections)
                Assert.Null((await connection.AskAsync(new() { ["op"] = "ping" }))["error"]);
        }
        finally
        {
            foreach (var connection in connections)
                await connection.DisposeAsync();
        }
        var left = await LeftAsync(server, before + MostLeft) - before;
        output.WriteLine($"{left / 1e6:F0} MB stayed after the sockets closed");
        Assert.InRange(left, long.MinValue, MostLeft);
    }

    /// <summary>
    /// The player's cloud save, each of the documents that the game writes there (or the first few) as large as a
    /// document is.
    /// </summary>
    internal static async Task FillSaveAsync(Stranger player, long id, int count = WrittenBounds.TruckCount + 2)
    {
        var fields = LargestFields();
        string[] names =
        [
            "GlobalData",
            "LogInDevice",
            .. Enumerable.Range(1, WrittenBounds.TruckCount).Select(truck => $"TruckDoc_{truck}"),
        ];
        foreach (var name in names.Take(count))
            Assert.Null((await player.AskAsync(Commit(id, fields, name)))["error"]);
    }

    /// <summary>A commit that sets the documents of the player's cloud save to the fields.</summary>
    internal static JObject Commit(long id, JObject fields, params string[] names) =>
        new()
        {
            ["op"] = "commit",
            ["writes"] = new JArray(
                names.Select(name => new JObject
                {
                    ["kind"] = "Set",
                    ["path"] = $"{AccessRules.SaveRoot}/{id}/Data/{name}",
                    ["fields"] = fields,
                })
            ),
        };

    /// <summary>A document's fields as large as a document is, small fields of which a parsed tree holds many times its bytes.</summary>
    internal static JObject LargestFields()
    {
        const string Field = "\"f000000\":0,";
        return new JObject(
            Enumerable
                .Range(0, (DocumentWrites.LargestDocument - 2) / Field.Length)
                .Select(field => new JProperty($"f{field:D6}", 0))
        );
    }

    private static JObject Save(long id, int limit) =>
        DatabaseWire.FromQuery(new CollectionReference($"{AccessRules.SaveRoot}/{id}/Data").AsQuery().LimitTo(limit));

    /// <summary>The server's memory once it has settled: the least of a few readings over some seconds.</summary>
    internal static async Task<long> SettledAsync(StrangerServer server)
    {
        var least = long.MaxValue;
        for (var reading = 0; reading < 3; reading++)
        {
            await Task.Delay(TimeSpan.FromSeconds(1));
            least = Math.Min(least, server.ResidentBytes());
        }
        return least;
    }

    /// <summary>The most the server's memory reached over some seconds of making its answers.</summary>
    internal static async Task<long> HeldAsync(StrangerServer server)
    {
        var most = 0L;
        for (var reading = 0; reading < 10; reading++)
        {
            await Task.Delay(TimeSpan.FromSeconds(1));
            most = Math.Max(most, server.ResidentBytes());
        }
        return most;
    }

    /// <summary>The server's memory once it fell to the mark, or as it stands after ten seconds.</summary>
    internal static async Task<long> LeftAsync(StrangerServer server, long mark)
    {
        var now = server.ResidentBytes();
        for (var reading = 0; reading < 20 && now > mark; reading++)
        {
            await Task.Delay(TimeSpan.FromSeconds(0.5));
            now = server.ResidentBytes();
        }
        return now;
    }

    internal static async Task<string> SignUpAsync(Uri server)
    {
        var (status, body) = await Stranger.PostAsync(
            server,
            "accounts",
            new JObject
            {
                ["email"] = $"{Guid.NewGuid():N}@example.org",
                ["password"] = "a long enough password",
                ["name"] = "Cook",
            }.ToString()
        );
        Assert.True(status == 200, $"The sign-up was answered {status}: {body}");
        return (string)body["token"]!;
    }
}
