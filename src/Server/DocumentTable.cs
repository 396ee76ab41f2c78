using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Npgsql;
using NpgsqlTypes;

namespace Brisketvale.Server;

/// <summary>
/// Judges one write of a commit against the document as the batch leaves it (null: missing or deleted); it may read
/// what the access rules ask for, in the commit's own transaction. It throws a <see cref="ServiceException"/> to
/// refuse the write.
/// </summary>
public delegate Task WriteCheck(
    DocumentWrite write,
    JObject? stored,
    JObject? result,
    Func<RuleReads, Task<RuleFacts>> read
);

/// <summary>
/// A document as stored: its fields as written, and the version that its last write gave it. The fields are parsed
/// only once something looks inside them: an answer passes the stored text on as it stands.
/// </summary>
public sealed class StoredDocument(string id, string text, long version)
{
    private JObject? fields;

    public string Id => id;

    /// <summary>The fields as JSON, as the write left them.</summary>
    public string Text => text;

    public long Version => version;

    /// <summary>The fields' bytes as compact UTF-8 JSON, as a document's size is counted.</summary>
    public int Bytes => Encoding.UTF8.GetByteCount(text);

    /// <summary>The fields, parsed at the first look. Not to be changed.</summary>
    public JObject Fields => fields ??= DocumentJson.Parse(text);
}

/// <summary>
/// The documents in PostgreSQL, one row each. Every write takes a new version from one sequence, and leaves the
/// documents it changed in a table of changes, from which every server process on the database learns of them.
/// </summary>
public sealed class DocumentTable(NpgsqlDataSource database)
{
    /// <summary>
    /// A document's row: its fields as written, which reads return exactly, and their searchable copy, which queries
    /// filter and order by in PostgreSQL.
    /// </summary>
    private const string Columns = "(collection, id, fields, version, body)";

    public static async Task CreateAsync(NpgsqlDataSource database)
    {
        await using var connection = await database.OpenConnectionAsync();
        await using var transaction = await connection.BeginTransactionAsync();
        // Servers starting together would otherwise race to create the same tables.
        await Run(connection, "SELECT pg_advisory_xact_lock(7263501)");
        await Run(
            connection,
            """
            CREATE SEQUENCE IF NOT EXISTS document_versions;
            CREATE TABLE IF NOT EXISTS documents (
                collection text NOT NULL, id text NOT NULL, fields text NOT NULL, version bigint NOT NULL,
                PRIMARY KEY (collection, id)
            );
            ALTER TABLE documents ADD COLUMN IF NOT EXISTS body jsonb;
            CREATE INDEX IF NOT EXISTS documents_body ON documents USING gin (body jsonb_path_ops);
            CREATE TABLE IF NOT EXISTS document_changes (
                version bigint NOT NULL, collection text NOT NULL, id text NOT NULL,
                at timestamptz NOT NULL DEFAULT clock_timestamp()
            );
            CREATE INDEX IF NOT EXISTS document_changes_version ON document_changes (version);
            CREATE TABLE IF NOT EXISTS accounts (
                subject text PRIMARY KEY, email text NOT NULL UNIQUE, name text NOT NULL, password_hash text NOT NULL
            );
            CREATE TABLE IF NOT EXISTS signing_keys (id text PRIMARY KEY, private_key text NOT NULL);
            CREATE TABLE IF NOT EXISTS devices (id text PRIMARY KEY, salt text NOT NULL, hash text NOT NULL);
            """
        );
        await Run(connection, Renewals.Tables);
        await using (
            var seed = new NpgsqlCommand(
                $"INSERT INTO documents {Columns} VALUES ($1, $2, $3, nextval('document_versions'), $4) "
                    + "ON CONFLICT DO NOTHING",
                connection
            )
        )
        {
            seed.Parameters.Add(new() { Value = StoreSeeds.CounterCollection });
            seed.Parameters.Add(new() { Value = StoreSeeds.CounterDocument });
            seed.Parameters.Add(new() { Value = StoreSeeds.CounterFields });
            seed.Parameters.Add(new() { Value = StoreSeeds.CounterFields, NpgsqlDbType = NpgsqlDbType.Jsonb });
            await seed.ExecuteNonQueryAsync();
        }
        await FillBodiesAsync(connection);
        await Run(connection, DocumentQueries.IndexesSql());
        await transaction.CommitAsync();
    }

    /// <summary>Gives the documents of a store from before the queries searched in PostgreSQL their searchable copy.</summary>
    private static async Task FillBodiesAsync(NpgsqlConnection connection)
    {
        var missing = new List<(string Collection, string Id, string Body)>();
        await using (
            var select = new NpgsqlCommand(
                "SELECT collection, id, fields FROM documents WHERE body IS NULL",
                connection
            )
        )
        await using (var reader = await select.ExecuteReaderAsync())
            while (await reader.ReadAsync())
                missing.Add(
                    (
                        reader.GetString(0),
                        reader.GetString(1),
                        DocumentQueries.Searchable(DocumentJson.Parse(reader.GetString(2)))
                    )
                );
        foreach (var (collection, id, body) in missing)
        {
            await using var update = new NpgsqlCommand(
                "UPDATE documents SET body = $3 WHERE collection = $1 AND id = $2",
                connection
            );
            update.Parameters.Add(new() { Value = collection });
            update.Parameters.Add(new() { Value = id });
            update.Parameters.Add(new() { Value = body, NpgsqlDbType = NpgsqlDbType.Jsonb });
            await update.ExecuteNonQueryAsync();
        }
    }

    public async Task<StoredDocument?> ReadAsync(string collection, string id)
    {
        await using var command = database.CreateCommand(
            "SELECT id, fields, version FROM documents WHERE collection = $1 AND id = $2"
        );
        command.Parameters.Add(new() { Value = collection });
        command.Parameters.Add(new() { Value = id });
        return (await ReadAllAsync(command)).SingleOrDefault();
    }

    /// <summary>These documents of one collection as they are now, null for each that is missing.</summary>
    public async Task<Dictionary<string, StoredDocument?>> ReadAsync(
        string collection,
        IReadOnlyList<string> ids,
        CancellationToken gone = default
    )
    {
        await using var command = database.CreateCommand(
            "SELECT id, fields, version FROM documents WHERE collection = $1 AND id = ANY($2)"
        );
        command.Parameters.Add(new() { Value = collection });
        command.Parameters.Add(new() { Value = ids.ToArray() });
        var found = (await ReadAllAsync(command, gone: gone)).ToDictionary(document => document.Id);
        return ids.ToDictionary(id => id, id => found.GetValueOrDefault(id));
    }

    /// <summary>
    /// These documents, of any collections, as they are now, by collection and then id, null for each that is
    /// missing: one round trip.
    /// </summary>
    public async Task<Dictionary<string, Dictionary<string, StoredDocument?>>> ReadAsync(
        IReadOnlyCollection<(string Collection, string Id)> documents
    )
    {
        await using var command = database.CreateCommand(
            """
            SELECT id, fields, version, collection FROM documents
            JOIN unnest($1::text[], $2::text[]) AS wanted (path, name) ON collection = path AND id = name
            """
        );
        command.Parameters.Add(new() { Value = documents.Select(document => document.Collection).ToArray() });
        command.Parameters.Add(new() { Value = documents.Select(document => document.Id).ToArray() });
        var read = documents
            .GroupBy(document => document.Collection)
            .ToDictionary(
                collection => collection.Key,
                collection => collection.ToDictionary(document => document.Id, StoredDocument? (_) => null)
            );
        await using var reader = await command.ExecuteReaderAsync();
        while (await reader.ReadAsync())
            read[reader.GetString(3)][reader.GetString(0)] = Stored(reader);
        return read;
    }

    /// <summary>The query's documents, in its order.</summary>
    /// <param name="holding">
    /// Told the bytes of each document's fields before they are read, as UTF-8: it throws to read no more.
    /// </param>
    /// <param name="gone">Cancelled once nobody waits for the answer: the reading stops.</param>
    public async Task<List<StoredDocument>> QueryAsync(
        Query query,
        Action<int>? holding = null,
        CancellationToken gone = default
    )
    {
        await using var command = DocumentQueries.Command(database, query);
        return await ReadAllAsync(command, holding, gone);
    }

    /// <summary>
    /// Makes every write or none, each judged against the document as the batch leaves it; a transaction's batch
    /// names the version that the document must still have (0: still missing).
    /// </summary>
    /// <exception cref="ServiceException">A write is refused, and nothing changed.</exception>
    /// <exception cref="ConflictException">The expected version is gone.</exception>
    /// <param name="gone">
    /// Cancelled once nobody waits for the answer: a commit not yet storing is undone, rather than kept at work for
    /// seconds on a loaded machine, holding what it parsed; one that stores goes on, as its change must be told.
    /// </param>
    public async Task<long> CommitAsync(
        IReadOnlyList<DocumentWrite> writes,
        (string Path, long Version)? expected,
        WriteCheck check,
        DateTimeOffset now,
        CancellationToken gone = default
    )
    {
        for (var attempt = 1; ; attempt++)
            try
            {
                return await TryCommitAsync(writes, expected, check, now, gone);
            }
            // Two first writes of one document collide on its key; the later one tries again and finds it. Two
            // commits that each hold what the other's rules read wait for each other, until one is undone.
            catch (PostgresException failure)
                when (failure.SqlState
                        is PostgresErrorCodes.UniqueViolation
                            or PostgresErrorCodes.SerializationFailure
                            or PostgresErrorCodes.DeadlockDetected
                    && attempt < 10
                ) { }
    }

    /// <summary>
    /// Two round trips whatever the writes: begin, lock and number; store, log and commit. A commit that fails or is
    /// refused between them leaves its transaction open on the connection, which the pool rolls back as it takes the
    /// connection back.
    /// </summary>
    private async Task<long> TryCommitAsync(
        IReadOnlyList<DocumentWrite> writes,
        (string Path, long Version)? expected,
        WriteCheck check,
        DateTimeOffset now,
        CancellationToken gone
    )
    {
        await using var connection = await database.OpenConnectionAsync(gone);
        var documents = writes.Select(write => write.Document).DistinctBy(document => document.Path).ToList();
        var held = new Dictionary<string, (JObject? Fields, long Version)>();
        StoredDocument? expectedNow = null;
        long version;
        await using (var locking = new NpgsqlBatch(connection))
        {
            locking.BatchCommands.Add(new("BEGIN"));
            foreach (var document in documents)
                locking.BatchCommands.Add(
                    new("SELECT fields, version FROM documents WHERE collection = $1 AND id = $2 FOR UPDATE")
                    {
                        Parameters =
                        {
                            new() { Value = document.Parent.Path },
                            new() { Value = document.Id },
                        },
                    }
                );
            locking.BatchCommands.Add(new("SELECT nextval('document_versions')"));
            await using var reader = await locking.ExecuteReaderAsync(gone);
            foreach (var document in documents)
            {
                if (await reader.ReadAsync())
                {
                    var stored = new StoredDocument(document.Id, reader.GetString(0), reader.GetInt64(1));
                    held[document.Path] = (stored.Fields, stored.Version);
                    if (document.Path == expected?.Path)
                        expectedNow = stored;
                }
                else
                    held[document.Path] = (null, 0);
                await reader.NextResultAsync();
            }
            await reader.ReadAsync();
            version = reader.GetInt64(0);
        }
        // A missing row cannot be locked: its insert must collide with another's, not overwrite it.
        var wereMissing = held.Where(entry => entry.Value.Fields is null).Select(entry => entry.Key).ToHashSet();
        if (expected is var (path, expectedVersion) && held.GetValueOrDefault(path).Version != expectedVersion)
            throw new ConflictException(held.ContainsKey(path), expectedNow);

        var original = held.ToDictionary(entry => entry.Key, entry => entry.Value.Fields);
        foreach (var write in writes)
        {
            // The rules of a write of a mebibyte take a second or more on a loaded machine.
            gone.ThrowIfCancellationRequested();
            var before = held[write.Document.Path].Fields;
            var after = DocumentWrites.Apply(before, write, now);
            await check(
                write,
                before,
                after,
                async reads =>
                    reads.IsCommitRead
                        ? await FactsAsync(connection, reads, held) with
                        {
                            Commit = DocumentWrites.Commit(writes, document => original[document.Path], now),
                        }
                        : await FactsAsync(connection, reads, held)
            );
            held[write.Document.Path] = (after, version);
        }
        gone.ThrowIfCancellationRequested();
        await using (var storing = new NpgsqlBatch(connection))
        {
            foreach (var document in documents)
                storing.BatchCommands.Add(
                    Store(document, held[document.Path].Fields, version, wereMissing.Contains(document.Path))
                );
            storing.BatchCommands.Add(LogChanges(documents, version));
            storing.BatchCommands.Add(new("COMMIT"));
            await storing.ExecuteNonQueryAsync();
        }
        return version;
    }

    /// <summary>
    /// What the rules read besides the document they judge: the batch's documents as it leaves them, the others as
    /// stored, and the profiles that name a team; one round trip. The documents found stay as they are until the
    /// commit, so that no write between changes what the rules judged (one that was missing may still be made).
    /// </summary>
    private static async Task<RuleFacts> FactsAsync(
        NpgsqlConnection connection,
        RuleReads reads,
        Dictionary<string, (JObject? Fields, long Version)> held
    )
    {
        var documents = reads.Documents.ToDictionary(path => path, path => held.GetValueOrDefault(path).Fields);
        var wanted = reads.Documents.Where(path => !held.ContainsKey(path)).Select(DatabaseWire.Document).ToList();
        await using var reading = new NpgsqlBatch(connection);
        reading.BatchCommands.Add(
            new(
                """
                SELECT collection, id, fields FROM documents
                JOIN unnest($1::text[], $2::text[]) AS wanted (path, name) ON collection = path AND id = name
                FOR SHARE OF documents
                """
            )
            {
                Parameters =
                {
                    new() { Value = wanted.Select(document => document.Parent.Path).ToArray() },
                    new() { Value = wanted.Select(document => document.Id).ToArray() },
                },
            }
        );
        var naming = reads.TeamNamed is { } team ? AccessRules.ProfilesNaming(team) : null;
        var led = reads.LeaderNamed is { } leader ? AccessRules.TeamsLedBy(leader) : null;
        // The profiles by id, and the teams with their fields, which tell whether they list their leader.
        foreach (var (query, columns) in new[] { (naming, "id"), (led, "id, fields") })
            if (query is { Filters: [var filter] })
                reading.BatchCommands.Add(
                    new($"SELECT {columns} FROM documents WHERE collection = $1 AND body @> $2 FOR SHARE")
                    {
                        Parameters =
                        {
                            new() { Value = query.Collection.Path },
                            new()
                            {
                                Value = DocumentQueries.Searchable(
                                    new JObject { [filter.Field] = filter.Value.DeepClone() }
                                ),
                                NpgsqlDbType = NpgsqlDbType.Jsonb,
                            },
                        },
                    }
                );
        if (reads.Collection is { } collection)
            reading.BatchCommands.Add(
                new("SELECT id, fields FROM documents WHERE collection = $1 FOR SHARE")
                {
                    Parameters = { new() { Value = collection } },
                }
            );
        // Two commits that found or hand over teams for one leader take turns on the leader's profile, so that the
        // later one reads the teams that the earlier one made.
        var leaderProfile = reads.LeaderNamed is { } named ? AccessRules.ProfilePathOf(named) : null;
        var isLeaderLocked = leaderProfile is not null && DocumentPath.Refusal(leaderProfile, isDocument: true) is null;
        if (isLeaderLocked)
        {
            var profile = DatabaseWire.Document(leaderProfile!);
            reading.BatchCommands.Insert(
                0,
                new("SELECT 1 FROM documents WHERE collection = $1 AND id = $2 FOR UPDATE")
                {
                    Parameters =
                    {
                        new() { Value = profile.Parent.Path },
                        new() { Value = profile.Id },
                    },
                }
            );
        }
        var profiles = new HashSet<string>();
        await using var reader = await reading.ExecuteReaderAsync();
        if (isLeaderLocked)
            await reader.NextResultAsync();
        while (await reader.ReadAsync())
            documents[$"{reader.GetString(0)}/{reader.GetString(1)}"] = DocumentJson.Parse(reader.GetString(2));
        if (naming is not null && await reader.NextResultAsync())
            while (await reader.ReadAsync())
                profiles.Add(reader.GetString(0));
        var teamsLed = new HashSet<string>();
        if (led is not null && await reader.NextResultAsync())
        {
            var teams = new Dictionary<string, JObject?>();
            while (await reader.ReadAsync())
                teams[reader.GetString(0)] = DocumentJson.Parse(reader.GetString(1));
            // The batch's own teams as it leaves them.
            foreach (var (path, (fields, _)) in held)
                if (DatabaseWire.Document(path) is var document && document.Parent.Path == led.Collection.Path)
                    teams[document.Id] = fields;
            teamsLed.UnionWith(
                teams
                    .Where(team => team.Value is { } fields && AccessRules.IsLedBy(fields, reads.LeaderNamed!))
                    .Select(team => team.Key)
            );
        }
        if (reads.Collection is null || !await reader.NextResultAsync())
            return new(documents, profiles, TeamsLed: led is null ? null : teamsLed);
        var whole = new Dictionary<string, JObject>();
        while (await reader.ReadAsync())
            whole[$"{reads.Collection}/{reader.GetString(0)}"] = DocumentJson.Parse(reader.GetString(1));
        // The batch's own documents as it leaves them.
        foreach (var (path, (fields, _)) in held)
            if (DatabaseWire.Document(path).Parent.Path == reads.Collection)
            {
                whole.Remove(path);
                if (fields is not null)
                    whole[path] = fields;
            }
        return new(documents, profiles, whole, TeamsLed: led is null ? null : teamsLed);
    }

    private static NpgsqlBatchCommand Store(DocumentReference document, JObject? fields, long version, bool wasMissing)
    {
        var command = new NpgsqlBatchCommand(
            fields is null ? "DELETE FROM documents WHERE collection = $1 AND id = $2"
            : wasMissing ? $"INSERT INTO documents {Columns} VALUES ($1, $2, $3, $4, $5)"
            : $"""
            INSERT INTO documents {Columns} VALUES ($1, $2, $3, $4, $5)
            ON CONFLICT (collection, id) DO UPDATE SET fields = $3, version = $4, body = $5
            """
        );
        command.Parameters.Add(new() { Value = document.Parent.Path });
        command.Parameters.Add(new() { Value = document.Id });
        if (fields is not null)
        {
            command.Parameters.Add(new() { Value = fields.ToString(Formatting.None) });
            command.Parameters.Add(new() { Value = version });
            command.Parameters.Add(
                new() { Value = DocumentQueries.Searchable(fields), NpgsqlDbType = NpgsqlDbType.Jsonb }
            );
        }
        return command;
    }

    /// <summary>The documents a commit changed, for the servers that have listeners on them.</summary>
    private static NpgsqlBatchCommand LogChanges(List<DocumentReference> documents, long version) =>
        new("INSERT INTO document_changes (version, collection, id) SELECT $1, unnest($2::text[]), unnest($3::text[])")
        {
            Parameters =
            {
                new() { Value = version },
                new() { Value = documents.Select(document => document.Parent.Path).ToArray() },
                new() { Value = documents.Select(document => document.Id).ToArray() },
            },
        };

    private static async Task<List<StoredDocument>> ReadAllAsync(
        NpgsqlCommand command,
        Action<int>? holding = null,
        CancellationToken gone = default
    )
    {
        await using var reader = await command.ExecuteReaderAsync(gone);
        var documents = new List<StoredDocument>();
        while (await reader.ReadAsync(gone))
        {
            // The query's own column after the document's.
            holding?.Invoke(reader.GetInt32(3));
            documents.Add(Stored(reader));
        }
        return documents;
    }

    /// <summary>The document of a row that starts with its id, fields and version.</summary>
    private static StoredDocument Stored(NpgsqlDataReader reader) =>
        new(reader.GetString(0), reader.GetString(1), reader.GetInt64(2));

    private static async Task Run(NpgsqlConnection connection, string sql)
    {
        await using var command = new NpgsqlCommand(sql, connection);
        await command.ExecuteNonQueryAsync();
    }
}

/// <summary>A transaction's document changed after it was read.</summary>
/// <param name="isRead">Whether the commit read the document, as it does those it writes.</param>
/// <param name="now">The document as the commit read it: null if it is missing.</param>
public sealed class ConflictException(bool isRead, StoredDocument? now)
    : Exception("The document changed since it was read.")
{
    public bool IsRead => isRead;
    public StoredDocument? Now => now;
}
