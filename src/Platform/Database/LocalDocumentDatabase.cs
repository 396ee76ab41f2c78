using Microsoft.Data.Sqlite;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Brisketvale.Platform;

/// <summary>
/// The document database as a SQLite file, which several copies of the game may share. Each write also lands in a
/// log of changes, which every copy reads to tell its listeners; the log keeps a minute.
/// </summary>
public sealed partial class LocalDocumentDatabase : IDocumentDatabase, IDisposable
{
    private const string Setup = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        CREATE TABLE IF NOT EXISTS documents (
            collection TEXT NOT NULL, id TEXT NOT NULL, fields TEXT NOT NULL, PRIMARY KEY (collection, id)
        );
        CREATE TABLE IF NOT EXISTS changes (
            seq INTEGER PRIMARY KEY AUTOINCREMENT, collection TEXT NOT NULL, id TEXT NOT NULL, fields TEXT,
            at INTEGER NOT NULL
        );
        CREATE INDEX IF NOT EXISTS changes_at ON changes (at);
        CREATE TABLE IF NOT EXISTS devices (id TEXT PRIMARY KEY, salt TEXT NOT NULL, hash TEXT NOT NULL);
        """;

    /// <summary>The orders that the game's queries ask for, each with the text fields it may be filtered by first.</summary>
    private static readonly (string[] Equal, string? Order)[] Indexed =
    [
        ([], "ReachLevel"),
        (["Country"], "ReachLevel"),
        ([], "TeamScore"),
        ([], "LastUpdateTime"),
        (["DisplayName"], null),
        (["TeamName"], null),
        (["TeamID"], null),
        (["Device"], null),
    ];

    private static readonly TimeSpan ChangesKept = TimeSpan.FromMinutes(1);

    private readonly ServiceLine line;
    private readonly StoreFile file;
    private readonly TimeProvider clock;
    private readonly Func<string, VerifiedIdentity> checkToken;
    private readonly IReadOnlyList<string> testers;
    private readonly string deviceSecret;
    private SqliteConnection? connection;
    private DatabaseCaller caller;

    /// <summary>The damaged rows already logged, so that each is told once.</summary>
    private readonly HashSet<string> skipped = [];

    /// <summary>Writes asked for and not yet made, which listeners wait for.</summary>
    private int waitingWrites;

    /// <param name="deviceSecret">Proves the device id: the file lets in only the secret it first saw with that id.</param>
    /// <param name="checkToken">Checks an identity token, throwing a <see cref="ServiceException"/> when it fails.</param>
    public LocalDocumentDatabase(
        ServiceLine line,
        StoreFile file,
        TimeProvider clock,
        string deviceId,
        string deviceSecret,
        Func<string, VerifiedIdentity> checkToken,
        IReadOnlyList<string> testers
    )
    {
        (this.line, this.file, this.clock, this.checkToken, this.testers) = (line, file, clock, checkToken, testers);
        this.deviceSecret = deviceSecret;
        caller = DatabaseCaller.Of(deviceId, null, testers);
    }

    public ServiceLine Line => line;

    /// <summary>How far the server's clock is ahead of the device's.</summary>
    public TimeSpan ServerClockOffset { get; set; }

    private SqliteConnection Connection => connection ??= Connect();

    public Task<bool> CheckAvailableAsync() => line.AskIsAvailable();

    /// <summary>The file is the store and its copy on this device in one, so there is no other copy to keep.</summary>
    public void ConfigureCache(bool isPersistent, long sizeBytes) =>
        ArgumentOutOfRangeException.ThrowIfLessThan(sizeBytes, 1 << 20);

    public Task ClearCacheAsync() => line.Ask(() => { });

    public Task AuthenticateAsync(string? identityToken) =>
        line.Ask(() =>
        {
            // The device proves itself first, as it does to a server.
            _ = Connection;
            caller = DatabaseCaller.Of(
                caller.DeviceId,
                identityToken is null ? null : checkToken(identityToken),
                testers
            );
        });

    public Task<DocumentSnapshot> GetAsync(DocumentReference document) =>
        line.Ask(() => new DocumentSnapshot(document, ReadAllowed(document)));

    public Task<QuerySnapshot> GetAsync(Query query) =>
        line.Ask(() =>
        {
            var documents = Select(query);
            return new QuerySnapshot(query, documents, [.. documents.Select(Added)]);
        });

    public Task CommitAsync(IReadOnlyList<DocumentWrite> writes) =>
        AskToWrite(() =>
        {
            using var transaction = Connection.BeginTransaction();
            StoreAll(writes);
            transaction.Commit();
            return true;
        });

    public Task<T> RunTransactionAsync<T>(
        DocumentReference document,
        Func<DocumentSnapshot, TransactionStep<T>> step
    ) =>
        AskToWrite(() =>
        {
            using var transaction = Connection.BeginTransaction();
            var stored = ReadAllowed(document);
            var decision = step(new DocumentSnapshot(document, (JObject?)stored?.DeepClone()));
            if (decision is { Also.Count: > 0 } && decision.WriteOf(document) is { } first)
                StoreAll([first, .. decision.Also]);
            else if (decision.WriteOf(document) is { } write)
            {
                var now = clock.GetUtcNow() + ServerClockOffset;
                var result = DocumentWrites.Apply(stored, write, now);
                var ids = IdsFor(document.Path, isWrite: true);
                var facts = Facts(AccessRules.ReadsOf(document.Path, stored, result, ids, caller), null);
                Refuse(AccessRules.WriteRefusal(document.Path, stored, result, ids, caller, true, facts, now));
                if (AccessRules.IssuedEntry(write, caller) is { } issued)
                {
                    var taken = Read(issued.Document);
                    Refuse(AccessRules.IssuedEntryRefusal(taken));
                    Store(issued.Document, taken, DocumentWrites.Apply(taken, issued, clock.GetUtcNow()));
                }
                Store(document, stored, result);
            }
            transaction.Commit();
            return decision.Result;
        });

    public void Dispose()
    {
        listeners.Clear();
        foreach (var reading in readings)
            reading.Dispose();
        readings.Clear();
        connection?.Dispose();
    }

    /// <summary>Checks each write against the documents as the batch leaves them, then stores them all.</summary>
    private void StoreAll(IReadOnlyList<DocumentWrite> writes)
    {
        var now = clock.GetUtcNow() + ServerClockOffset;
        var results = new Dictionary<string, (DocumentReference Document, JObject? Before, JObject? After)>();
        foreach (var write in writes)
        {
            var key = write.Document.Path;
            var stored = results.TryGetValue(key, out var earlier) ? earlier.After : Read(write.Document);
            var result = DocumentWrites.Apply(stored, write, now);
            var ids = IdsFor(key, isWrite: true);
            var reads = AccessRules.ReadsOf(key, stored, result, ids, caller);
            var facts = reads.IsCommitRead
                ? Facts(reads, results) with
                {
                    Commit = DocumentWrites.Commit(writes, Read, now),
                }
                : Facts(reads, results);
            Refuse(AccessRules.WriteRefusal(key, stored, result, ids, caller, isTransaction: false, facts, now));
            results[key] = (write.Document, results.TryGetValue(key, out earlier) ? earlier.Before : stored, result);
        }
        foreach (var (document, before, after) in results.Values)
            Store(document, before, after);
    }

    private static void Refuse(string? refusal)
    {
        if (refusal is not null)
            throw new ServiceException(refusal);
    }

    private static DocumentChange Added(DocumentSnapshot document) => new(DocumentChangeType.Added, document);

    /// <summary>A write runs on the line, checks there that the store is in reach, and tells listeners after.</summary>
    private Task<T> AskToWrite<T>(Func<T> work)
    {
        waitingWrites++;
        return line.AskEvenIfDown(() =>
        {
            waitingWrites--;
            line.ThrowIfDown();
            var result = work();
            CatchUp();
            return result;
        });
    }

    private SqliteConnection Connect()
    {
        var opened = file.Open(Setup);
        try
        {
            opened.Run(IndexesSql());
            opened.Run(
                "INSERT OR IGNORE INTO documents VALUES ($1, $2, $3)",
                StoreSeeds.CounterCollection,
                StoreSeeds.CounterDocument,
                StoreSeeds.CounterFields
            );
            CheckDevice(opened);
            MendEmailCase(opened);
            seenChange = opened.Value("SELECT coalesce(max(seq), 0) FROM changes") is long last ? last : 0;
            return opened;
        }
        catch
        {
            opened.Dispose();
            throw;
        }
    }

    /// <summary>Keeps the device's seal the first time the file sees its id, and refuses a secret that differs after.</summary>
    private void CheckDevice(SqliteConnection opened)
    {
        DeviceSeal.CheckNamed(caller.DeviceId, deviceSecret);
        var seal = DeviceSeal.Of(deviceSecret);
        opened.Run("INSERT OR IGNORE INTO devices VALUES ($1, $2, $3)", caller.DeviceId, seal.Salt, seal.Hash);
        var stored = StoredSeal(opened);
        if (!stored.IsSound)
        {
            // Whoever can write the file can drop the seal anyway; a damaged one is taken as none.
            file.Log.Warning($"The seal of device {caller.DeviceId} in {file.Path} is damaged, and is made anew.");
            opened.Run("REPLACE INTO devices VALUES ($1, $2, $3)", caller.DeviceId, seal.Salt, seal.Hash);
            stored = seal;
        }
        stored.Check(deviceSecret);
    }

    private DeviceSeal StoredSeal(SqliteConnection opened)
    {
        using var command = opened.Command("SELECT salt, hash FROM devices WHERE id = $1", caller.DeviceId);
        using var reader = command.ExecuteReader();
        reader.Read();
        return new(reader.GetString(0), reader.GetString(1));
    }

    /// <summary>A stored document's fields, or null for a damaged row, which is skipped and logged once.</summary>
    private JObject? Fields(string collection, string id, string json)
    {
        try
        {
            return DocumentJson.Parse(json);
        }
        catch (JsonException failure)
        {
            // A listener's first reading parses its pages on a worker thread.
            lock (skipped)
                if (skipped.Add($"{collection}/{id}/{json}"))
                    file.Log.Warning(
                        $"The document {collection}/{id} in {file.Path} is damaged, and is skipped: {failure.Message}"
                    );
            return null;
        }
    }

    /// <summary>Gives the registry's e-mails typed in capitals before they took one form that form, so that they match.</summary>
    private void MendEmailCase(SqliteConnection opened)
    {
        using var transaction = opened.BeginTransaction();
        var mended = new List<(string Id, string Fields)>();
        using (
            var command = opened.Command("SELECT id, fields FROM documents WHERE collection = $1", AccessRules.Registry)
        )
        using (var reader = command.ExecuteReader())
            while (reader.Read())
                if (
                    Fields(AccessRules.Registry, reader.GetString(0), reader.GetString(1)) is { } stored
                    && AccessRules.WithNormalEmails(stored) is { } entry
                )
                    mended.Add((reader.GetString(0), entry.ToString(Formatting.None)));
        foreach (var (id, fields) in mended)
            opened.Run(
                "UPDATE documents SET fields = $3 WHERE collection = $1 AND id = $2",
                AccessRules.Registry,
                id,
                fields
            );
        transaction.Commit();
    }

    private JObject? ReadAllowed(DocumentReference document)
    {
        var stored = Read(document);
        Refuse(AccessRules.ReadRefusal(document.Path, stored, IdsFor(document.Path), caller));
        return stored;
    }

    private List<DocumentSnapshot> Select(Query query)
    {
        Refuse(QueryRefusal(query));
        return query.Select(Candidates(query));
    }

    /// <summary>
    /// The documents that can be in the query's result, found through the indexes: those with the text that it asks
    /// a field to equal, and for a limited order, read in an order that no later document can come before in the
    /// query's own, only until the limit is met and the documents that tie with the last one are read.
    /// </summary>
    private List<DocumentSnapshot> Candidates(Query query)
    {
        var order = query.DescendingOrder.FirstOrDefault();
        var limit = order is null ? null : query.Limit;
        using var command = CandidatesCommand(Connection, query);
        using var reader = command.ExecuteReader();
        var found = new List<DocumentSnapshot>();
        var matching = 0;
        (long Rank, double? Number)? edge = null;
        while (reader.Read())
        {
            (long, double?) key = limit is null
                ? default
                : (reader.GetInt64(2), reader.IsDBNull(3) ? null : reader.GetDouble(3));
            if (edge is { } last && key != last)
                break;
            var id = reader.GetString(0);
            if (Fields(query.Collection.Path, id, reader.GetString(1)) is not { } fields)
                continue;
            var document = new DocumentSnapshot(query.Collection.Document(id), fields);
            found.Add(document);
            if (limit is not null && edge is null && query.Matches(document.Fields!) && ++matching == limit)
                edge = key;
        }
        return found;
    }

    /// <summary>
    /// The statement that reads the candidates: their id and fields, and for a limited order its rank and number, in
    /// that order.
    /// </summary>
    internal static SqliteCommand CandidatesCommand(SqliteConnection opened, Query query)
    {
        var order = query.DescendingOrder.FirstOrDefault();
        var arguments = new List<object> { query.Collection.Path };
        var sql = new System.Text.StringBuilder("SELECT id, fields");
        if (order is not null)
            sql.Append($", {Rank(order)}, {Number(order)}");
        sql.Append(" FROM documents WHERE collection = $1");
        foreach (var filter in query.Filters.Where(IsIndexedFilter))
        {
            arguments.Add((string)filter.Value!);
            sql.Append($" AND {Extract(filter.Field)} = ${arguments.Count}");
        }
        if (order is not null && query.Limit is not null)
            sql.Append($" ORDER BY {Rank(order)} DESC, {Number(order)} DESC");
        return opened.Command(sql.ToString(), [.. arguments]);
    }

    private static bool IsIndexedFilter(QueryFilter filter) =>
        filter is { Operator: FilterOperator.EqualTo, Value.Type: JTokenType.String };

    private static string IndexesSql() =>
        string.Concat(
            Indexed.Select(index =>
                $"CREATE INDEX IF NOT EXISTS documents_by_{string.Join("_", [.. index.Equal, index.Order ?? ""]).TrimEnd('_')} "
                + $"ON documents (collection{string.Concat(index.Equal.Select(field => $", {Extract(field)}"))}"
                + (index.Order is { } order ? $", {Rank(order)}, {Number(order)}" : "")
                + ");\n"
            )
        );

    /// <summary>A field's JSON path as SQL text; a field's name holds letters, digits, spaces, '_' and '-' alone.</summary>
    private static string JsonPath(string field) => $"'$.\"{field.Replace("'", "''")}\"'";

    /// <summary>
    /// The document's fields for its indexes: a damaged row is indexed as if it had none, so that it cannot stop a
    /// write, and its reading skips it.
    /// </summary>
    private const string IndexedFields = "(CASE WHEN json_valid(fields) THEN fields ELSE '{}' END)";

    private static string Extract(string field) => $"json_extract({IndexedFields}, {JsonPath(field)})";

    /// <summary>The kind of a field's value, ranked as <see cref="DocumentValues"/> ranks it; missing and null last.</summary>
    private static string Rank(string field) =>
        $"(CASE coalesce(json_type({IndexedFields}, {JsonPath(field)}), 'null') WHEN 'integer' THEN 0 WHEN 'real' THEN 0 "
        + "WHEN 'text' THEN 1 WHEN 'true' THEN 2 WHEN 'false' THEN 2 WHEN 'null' THEN -1 ELSE 3 END)";

    /// <summary>A number field's value as a double: never in another order than the exact one, at most tied.</summary>
    private static string Number(string field) =>
        $"(CASE WHEN json_type({IndexedFields}, {JsonPath(field)}) IN ('integer', 'real') "
        + $"THEN CAST(json_extract({IndexedFields}, {JsonPath(field)}) AS REAL) END)";

    private string? QueryRefusal(Query query) => AccessRules.QueryRefusal(query, IdsFor(query.Collection.Path), caller);

    private IReadOnlySet<string> IdsFor(string documentPath, bool isWrite = false) =>
        AccessRules.IsRuled(documentPath, isWrite)
            ? AccessRules.IdsOf(caller, ReadCollection(new(this, AccessRules.Registry)))
            : new HashSet<string>();

    /// <summary>What the rules read besides the document they judge, as the batch's earlier writes leave it.</summary>
    private RuleFacts Facts(
        RuleReads reads,
        Dictionary<string, (DocumentReference Document, JObject? Before, JObject? After)>? batch
    )
    {
        if (reads.IsEmpty)
            return RuleFacts.None;
        var documents = reads.Documents.ToDictionary(
            path => path,
            path =>
                batch?.GetValueOrDefault(path) is { Document: not null } held
                    ? held.After
                    : Read(DatabaseWire.Document(path))
        );
        var naming = new HashSet<string>();
        if (reads.TeamNamed is { } team)
        {
            var query = AccessRules.ProfilesNaming(team);
            naming.UnionWith(query.Select(Candidates(query)).Select(profile => profile.Id));
        }
        HashSet<string>? led = null;
        if (reads.LeaderNamed is { } leader)
        {
            var query = AccessRules.TeamsLedBy(leader);
            var teams = query.Select(Candidates(query)).ToDictionary(team => team.Id, team => (JObject?)team.Fields);
            foreach (var (document, _, after) in (batch ?? []).Values)
                if (document.Parent.Path == query.Collection.Path)
                    teams[document.Id] = after;
            led =
            [
                .. teams
                    .Where(team => team.Value is { } fields && AccessRules.IsLedBy(fields, leader))
                    .Select(team => team.Key),
            ];
        }
        if (reads.Collection is not { } collection)
            return new(documents, naming, TeamsLed: led);
        var whole = ReadCollection(new(this, collection))
            .ToDictionary(document => document.Reference.Path, document => document.Fields!);
        foreach (var (path, (document, _, after)) in batch ?? [])
            if (document.Parent.Path == collection)
            {
                whole.Remove(path);
                if (after is not null)
                    whole[path] = after;
            }
        return new(documents, naming, whole, TeamsLed: led);
    }

    private JObject? Read(DocumentReference document) =>
        Connection.Value(
            "SELECT fields FROM documents WHERE collection = $1 AND id = $2",
            document.Parent.Path,
            document.Id
        )
            is string json
            ? Fields(document.Parent.Path, document.Id, json)
            : null;

    private List<DocumentSnapshot> ReadCollection(CollectionReference collection)
    {
        using var command = Connection.Command(
            "SELECT id, fields FROM documents WHERE collection = $1",
            collection.Path
        );
        using var reader = command.ExecuteReader();
        var documents = new List<DocumentSnapshot>();
        while (reader.Read())
            if (Fields(collection.Path, reader.GetString(0), reader.GetString(1)) is { } fields)
                documents.Add(new(new(collection, reader.GetString(0)), fields));
        return documents;
    }

    private void Store(DocumentReference document, JObject? before, JObject? after)
    {
        if (JToken.DeepEquals(before, after))
            return;
        var json = after?.ToString(Formatting.None);
        if (json is null)
            Connection.Run(
                "DELETE FROM documents WHERE collection = $1 AND id = $2",
                document.Parent.Path,
                document.Id
            );
        else
            Connection.Run("REPLACE INTO documents VALUES ($1, $2, $3)", document.Parent.Path, document.Id, json);
        var now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        Connection.Run(
            "INSERT INTO changes (collection, id, fields, at) VALUES ($1, $2, $3, $4)",
            document.Parent.Path,
            document.Id,
            (object?)json ?? DBNull.Value,
            now
        );
        Connection.Run("DELETE FROM changes WHERE at < $1", now - (long)ChangesKept.TotalMilliseconds);
    }
}
