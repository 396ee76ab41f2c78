using Brisketvale.Server;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Npgsql;

namespace Brisketvale.Tests;

/// <summary>Every request is answered with its id, whatever fails beneath it, and the connection goes on.</summary>
public sealed partial class StrangerRightsTests
{
    [Fact]
    public async Task A_value_of_any_size_in_an_indexed_field_is_answered_and_a_device_id_beyond_its_key_refused_each_answered_by_id()
    {
        await using var server = await TestServer.StartAsync(postgres);
        await using var ann = await PlayerAsync(server.Address, "ann@example.org", "ann-device");
        await using var tester = await Stranger.TesterAsync(server.Address);
        var letters = new Random(84);
        JToken Letters() => new string([.. Enumerable.Range(0, 4000).Select(_ => (char)('a' + letters.Next(26)))]);
        // A player's own country beyond the game's is refused in words; a tester's, free of the fields' bounds, is
        // taken below, in every indexed field.
        var refused = await AnsweredByPingAsync(
            ann,
            Text(Written($"{Profiles}/1001", new JObject { ["Country"] = Letters() }))
        );
        Assert.True(
            refused?["error"]?.ToString().Contains("\"Country\"") == true,
            $"Ann's country was answered {refused?.ToString() ?? "never"}"
        );
        // A device id as long as a path's name, in characters of three bytes each, is too long for the table's key.
        await using var stranger = await Stranger.ConnectAsync(server.Address);
        var device = new string([.. Enumerable.Range(0, 1500).Select(_ => (char)letters.Next(0x4E00, 0x9FFF))]);
        var authenticate = new JObject
        {
            ["op"] = "authenticate",
            ["device"] = device,
            ["secret"] = "secret",
        };
        Assert.Equal(DeviceSeal.Unnamed, (await AnsweredByPingAsync(stranger, authenticate))?["error"]?.ToString());
        foreach (var field in new[] { "ReachLevel", "TeamScore", "LastUpdateTime", "Country" })
        foreach (
            var value in new[]
            {
                Letters(),
                new JArray(Letters(), Letters()),
                new JObject { ["x"] = Letters() },
            }
        )
        {
            Taken(
                $"{field} as {value.Type}",
                await AnsweredByPingAsync(tester, Text(Written("Scratch/big", new JObject { [field] = value })))
            );
        }
    }

    [Fact]
    public async Task A_request_that_postgresql_refuses_is_answered_in_a_sentence_and_the_connection_goes_on()
    {
        // PostgreSQL refuses a statement that runs past its time, as those that wait for a table held below do.
        var database = postgres.NewDatabase();
        var timed = new NpgsqlConnectionStringBuilder(database) { Options = "-c statement_timeout=1500" };
        await using var server = await TestServer.StartAsync(
            timed.ConnectionString,
            null,
            ServerGames.AddTester(database)
        );
        await using var tester = await Stranger.TesterAsync(server.Address);
        Assert.Null((await tester.AskAsync(Text(Written("Scratch/a", new JObject { ["N"] = 1 }))))["error"]);
        var listened = await tester.AskAsync(
            Text("""{"op":"listen","listener":7,"query":{"collection":"Scratch","filters":[],"descending":[]}}""")
        );
        Assert.Null(listened["error"]);
        await tester.NextAsync(news => (long?)news["listener"] == 7);
        await using var stranger = await Stranger.ConnectAsync(server.Address);
        await using var listener = await Stranger.TesterAsync(server.Address);

        await using var holder = NpgsqlDataSource.Create(database);
        await using var holding = await holder.OpenConnectionAsync();
        await using var held = await holding.BeginTransactionAsync();
        await using (var hold = new NpgsqlCommand("LOCK TABLE documents, devices, accounts", holding, held))
            await hold.ExecuteNonQueryAsync();
        var faults = new List<string>();
        void Told(string what, JObject? answer)
        {
            if ((string?)answer?["error"] != StoreOutage.Failure)
                faults.Add($"{what} was answered {answer?.ToString(Formatting.None) ?? "never"}");
        }
        async Task<JObject?> NewsAsync(Task<JObject> news)
        {
            try
            {
                return await news;
            }
            // A wait that runs out closes the connection.
            catch (OperationCanceledException)
            {
                return null;
            }
        }
        var authenticate = new JObject
        {
            ["op"] = "authenticate",
            ["device"] = "new-device",
            ["secret"] = "new-device secret",
        };
        Told("authenticate", await AnsweredByPingAsync(stranger, authenticate));
        Told("get", await AnsweredByPingAsync(tester, Text("""{"op":"get","path":"Scratch/a"}""")));
        var query = Text("""{"op":"query","query":{"collection":"Scratch","filters":[],"descending":[]}}""");
        Told("query", await AnsweredByPingAsync(tester, query));
        Told("commit", await AnsweredByPingAsync(tester, Text(Written("Scratch/b", new JObject { ["N"] = 2 }))));
        // A listen is answered once its first result is told, which the next request does not wait for.
        var listen = Text("""{"op":"listen","listener":8,"path":"Scratch/b"}""");
        Told("listen", await NewsAsync(listener.AskAsync(listen)));
        var (status, body) = await Stranger.PostAsync(
            server.Address,
            "sign-in",
            new JObject { ["email"] = ServerGames.TesterEmail, ["password"] = ServerGames.TesterPassword }.ToString()
        );
        Told($"A sign-in, of status {status},", body);

        // A change that the listener hears, as another server leaves it, which it cannot read.
        await using (
            var changing = holder.CreateCommand(
                "INSERT INTO document_changes (version, collection, id) VALUES (nextval('document_versions'), 'Scratch', 'a')"
            )
        )
            await changing.ExecuteNonQueryAsync();
        Told("The listener's later reading", await NewsAsync(tester.NextAsync(news => (long?)news["listener"] == 7)));
        Assert.True(faults.Count == 0, string.Join("\n", faults));

        await held.RollbackAsync();
        Assert.Null((await tester.AskAsync(Text("""{"op":"get","path":"Scratch/a"}""")))["error"]);
        Assert.Null((await stranger.AskAsync(authenticate))["error"]);
        Assert.Null((await stranger.AskAsync(Text("""{"op":"ping"}""")))["error"]);
    }

    private static void Taken(string what, JObject? answer) =>
        Assert.True(answer is { } && answer["error"] is null, $"{what} was answered {answer?.ToString() ?? "never"}");

    private static long lastAsked = 1_000_000;

    /// <summary>
    /// Sends the request and a ping after it, and gives the request's answer, or null: a connection answers its
    /// requests in turn, so it must have come by the ping's.
    /// </summary>
    private static async Task<JObject?> AnsweredByPingAsync(Stranger stranger, JObject request)
    {
        var id = Interlocked.Increment(ref lastAsked);
        request["id"] = id;
        await stranger.SendAsync(request.ToString(Formatting.None));
        var after = new JValue($"after {id}");
        await stranger.SendAsync(new JObject { ["op"] = "ping", ["id"] = after }.ToString(Formatting.None));
        await stranger.NextAsync(message => JToken.DeepEquals(message["id"], after));
        return stranger.Received(message => JToken.DeepEquals(message["id"], new JValue(id)));
    }
}
