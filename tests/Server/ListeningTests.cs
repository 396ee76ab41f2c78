using System.Diagnostics.Metrics;
using Newtonsoft.Json.Linq;
using Npgsql;

namespace Brisketvale.Tests;

/// <summary>What a write costs the server's listeners, and how they learn of it.</summary>
public sealed class ListeningTests(PostgresCluster postgres) : IClassFixture<PostgresCluster>
{
    [Fact]
    public async Task A_write_heard_by_many_listeners_of_one_query_reads_only_the_changed_document()
    {
        await using var server = await TestServer.StartAsync(postgres);
        await using var writer = await Stranger.TesterAsync(server.Address);
        for (var first = 0; first < 600; first += 200)
            Assert.Null(
                (await writer.AskAsync(Commit(Enumerable.Range(first, 200).Select(n => Team($"t{n}", n)))))["error"]
            );
        await using var listening = await Stranger.GuestAsync(server.Address);
        var ranked = DatabaseWire.FromQuery(new CollectionReference("LBTeam").OrderByDescending("TeamScore"));
        const int Listeners = 40;
        for (var id = 1; id <= Listeners; id++)
        {
            await listening.ListenAsync(id, ranked);
            await listening.NextAsync(news => (long?)news["listener"] == id && (bool?)news["full"] == true);
        }
        // Until the 600 writes above settle, the server's sweep of its table of changes reads them again each second,
        // some 25 KB, which a busy machine's slower steps bring into what is counted. The sweep's own pruning would
        // drop them after a minute; dropping them now leaves only what the write below makes the server read.
        await using (var database = NpgsqlDataSource.Create(server.Database))
        await using (var command = database.CreateCommand("DELETE FROM document_changes"))
            await command.ExecuteNonQueryAsync();

        using var reads = new BytesRead();
        Assert.Null((await writer.AskAsync(Commit([Team("t7", 1000)])))["error"]);
        for (var id = 1; id <= Listeners; id++)
        {
            var news = await listening.NextAsync(news => (long?)news["listener"] == id);
            Assert.Equal("t7", (string?)news["documents"]![0]!["id"]);
            Assert.Equal(1000L, (long?)news["documents"]![0]!["fields"]!["TeamScore"]);
        }
        // One read of the collection is some 20 KB; each listener reading it again made 40 of them.
        Assert.InRange(reads.Total, 0, 10_000);
    }

    [Fact]
    public async Task A_write_reaches_its_writers_own_listeners_before_its_answer_and_theirs_alone_hold_it_up()
    {
        await using var server = await TestServer.StartAsync(postgres);
        await using var writer = await Stranger.TesterAsync(server.Address);
        await using var other = await Stranger.GuestAsync(server.Address);
        // The writer listens to the teams' query and to one document elsewhere; the other listens to the teams too.
        JObject[] listens =
        [
            new() { ["listener"] = 1, ["query"] = DatabaseWire.FromQuery(new CollectionReference("LBTeam").AsQuery()) },
            new() { ["listener"] = 2, ["path"] = "LBOther/x" },
        ];
        foreach (var listen in listens)
        {
            listen["op"] = "listen";
            await writer.AskAsync(listen);
            await writer.NextAsync(news => (long?)news["listener"] == (long?)listen["listener"]);
        }
        await other.AskAsync(listens[0]);
        await other.NextAsync(news => (long?)news["listener"] == 1);

        for (var round = 0; round < 10; round++)
        {
            Assert.Null((await writer.AskAsync(Commit([Team("t1", round)])))["error"]);
            Assert.NotNull(writer.Received(news => (long?)news["listener"] == 1));
            Assert.Null((await writer.AskAsync(Commit([Other("x", round)])))["error"]);
            Assert.NotNull(writer.Received(news => (long?)news["listener"] == 2));
            // A write where the writer listens to nothing is answered, and still heard by the others.
            Assert.Null((await writer.AskAsync(Commit([Other("y", round)])))["error"]);
            Assert.Null(writer.Received(news => news["listener"] is not null));
            var heard = await other.NextAsync(news => (long?)news["listener"] == 1);
            Assert.Equal((long)round, (long?)heard["documents"]![0]!["fields"]!["TeamScore"]);
        }
    }

    [Theory]
    // A server that died between its commit and its notice leaves only the rows.
    [InlineData(
        """
            WITH version AS (SELECT nextval('document_versions') AS version),
            written AS (
                INSERT INTO documents (collection, id, fields, version, body)
                SELECT 'LBTeam', 'lost', '{"TeamScore":5}', version, '{"TeamScore":5}' FROM version
            )
            INSERT INTO document_changes (version, collection, id) SELECT version, 'LBTeam', 'lost' FROM version
            """
    )]
    // An earlier server names only the collection, in its notice, and keeps no table of changes.
    [InlineData(
        """
            INSERT INTO documents (collection, id, fields, version, body)
            VALUES ('LBTeam', 'lost', '{"TeamScore":5}', nextval('document_versions'), '{"TeamScore":5}');
            NOTIFY document_changes, 'LBTeam';
            """
    )]
    public async Task A_write_that_no_notice_of_ours_names_is_heard_all_the_same(string write)
    {
        await using var server = await TestServer.StartAsync(postgres);
        await using var listening = await Stranger.GuestAsync(server.Address);
        await listening.ListenAsync(1, "LBTeam/lost");
        await listening.NextAsync(news => (long?)news["listener"] == 1 && (bool?)news["full"] == true);

        await using (var database = NpgsqlDataSource.Create(server.Database))
        await using (var command = database.CreateCommand(write))
            await command.ExecuteNonQueryAsync();

        var news = await listening.NextAsync(news => (long?)news["listener"] == 1);
        Assert.Equal(5L, (long?)news["documents"]![0]!["fields"]!["TeamScore"]);
    }

    [Fact]
    public async Task A_listener_that_its_caller_may_no_longer_see_is_told_so_once_the_caller_changes()
    {
        await using var server = await TestServer.StartAsync(postgres);
        await using var player = await Stranger.ConnectAsync(server.Address);
        var (device, secret) = ($"device-{Guid.NewGuid():N}", DeviceSeal.NewSecret());
        JObject Authenticate(string id, string key) =>
            new()
            {
                ["op"] = "authenticate",
                ["device"] = id,
                ["secret"] = key,
            };
        Assert.Null((await player.AskAsync(Authenticate(device, secret)))["error"]);
        // The store makes the registry entry of a drawn id, naming the device that drew it.
        var counterPath = $"{StoreSeeds.CounterCollection}/{StoreSeeds.CounterDocument}";
        var counter = await player.AskAsync(new() { ["op"] = "get", ["path"] = counterPath });
        var id = (long)counter["fields"]![StoreSeeds.CounterField]! + 1;
        var draw = DocumentWrite.Set(
            DatabaseWire.Document(counterPath),
            new JObject { [StoreSeeds.CounterField] = id },
            SetOptions.Merge
        );
        var drawing = Commit([DatabaseWire.FromWrite(draw)]);
        drawing["expected"] = new JObject { ["path"] = counterPath, ["version"] = counter["version"] };
        Assert.Null((await player.AskAsync(drawing))["error"]);
        var save = DatabaseWire.FromQuery(new CollectionReference($"{AccessRules.SaveRoot}/{id}/Data").AsQuery());
        await player.ListenAsync(1, save);
        await player.NextAsync(news => (long?)news["listener"] == 1 && (bool?)news["full"] == true);

        Assert.Null(
            (await player.AskAsync(Authenticate($"other-{Guid.NewGuid():N}", DeviceSeal.NewSecret())))["error"]
        );
        var refusal = await player.NextAsync(news => (long?)news["listener"] == 1);
        Assert.Contains("another player's", (string?)refusal["error"]);
    }

    [Fact]
    public async Task A_large_first_result_holds_up_neither_the_next_listener_nor_a_write_made_while_it_is_read()
    {
        await using var server = await TestServer.StartAsync(postgres);
        await using var writer = await Stranger.TesterAsync(server.Address);
        var name = new string('n', 2000);
        for (var first = 0; first < 3000; first += 200)
            Assert.Null(
                (await writer.AskAsync(Commit(Enumerable.Range(first, 200).Select(n => Team($"t{n}", n, name)))))[
                    "error"
                ]
            );
        await using var listening = await Stranger.GuestAsync(server.Address);
        var ranked = DatabaseWire.FromQuery(new CollectionReference("LBTeam").OrderByDescending("TeamScore"));
        // Held up, the next listener is always told after the large result. Not held up, it is told first unless the
        // large result is read before the next one's own reading starts, as a loaded machine may do now and then.
        var told = new List<long>();
        for (var tries = 0; tries < 3 && !told.Contains(2); tries++)
        {
            var (large, next) = (10L * tries + 1, 10L * tries + 2);
            await listening.SendAsync(
                new JObject
                {
                    ["op"] = "listen",
                    ["listener"] = large,
                    ["query"] = ranked,
                }.ToString(Newtonsoft.Json.Formatting.None)
            );
            await listening.SendAsync(
                new JObject
                {
                    ["op"] = "listen",
                    ["listener"] = next,
                    ["path"] = $"Scratch/a{tries}",
                }.ToString(Newtonsoft.Json.Formatting.None)
            );
            var written = 99_999L + tries;
            Assert.Null((await writer.AskAsync(Commit([Team("t5", written)])))["error"]);

            var firstTold = await listening.NextAsync(news =>
                (bool?)news["full"] == true && (long?)news["listener"] is { } id && (id == large || id == next)
            );
            told.Add((long)firstTold["listener"]! - 10L * tries);
            // The write comes in the large result, or as news after it.
            long? score;
            do
            {
                var news = await listening.NextAsync(news => (long?)news["listener"] == large);
                score = (long?)
                    news["documents"]!
                        .FirstOrDefault(document => (string?)document["id"] == "t5")
                        ?["fields"]?["TeamScore"];
            } while (score != written);
            foreach (var stopped in new[] { large, next })
                Assert.Null((await listening.AskAsync(new() { ["op"] = "stop", ["listener"] = stopped }))["error"]);
        }
        Assert.Contains(2L, told);
    }

    private static JObject Commit(IEnumerable<JObject> writes) =>
        new() { ["op"] = "commit", ["writes"] = new JArray(writes) };

    private static JObject Other(string id, long score) =>
        DatabaseWire.FromWrite(
            DocumentWrite.Set(
                new CollectionReference("LBOther").Document(id),
                new JObject { ["Score"] = score },
                SetOptions.Overwrite
            )
        );

    private static JObject Team(string id, long score, string name = "team") =>
        DatabaseWire.FromWrite(
            DocumentWrite.Set(
                new CollectionReference("LBTeam").Document(id),
                new JObject { ["TeamScore"] = score, ["TeamName"] = $"{name} {id}" },
                SetOptions.Overwrite
            )
        );

    /// <summary>The bytes that this process's PostgreSQL clients read while it lives.</summary>
    private sealed class BytesRead : IDisposable
    {
        private readonly MeterListener listener = new();
        private long total;

        public BytesRead()
        {
            listener.InstrumentPublished = (instrument, meters) =>
            {
                if (instrument.Name == "db.client.operation.npgsql.bytes_read")
                    meters.EnableMeasurementEvents(instrument);
            };
            listener.SetMeasurementEventCallback<long>((_, bytes, _, _) => Interlocked.Add(ref total, bytes));
            listener.SetMeasurementEventCallback<int>((_, bytes, _, _) => Interlocked.Add(ref total, bytes));
            listener.Start();
        }

        public long Total => Interlocked.Read(ref total);

        public void Dispose() => listener.Dispose();
    }
}
