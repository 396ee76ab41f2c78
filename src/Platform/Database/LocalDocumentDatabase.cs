using Microsoft.Data.Sqlite;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Brisketvale.Platform;

/// <summary>The document database as a SQLite file, which several copies of the game may share.</summary>
public sealed class LocalDocumentDatabase(ServiceLine line, string path, TimeProvider clock)
    : IDocumentDatabase,
        IDisposable
{
    private const string Setup = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        CREATE TABLE IF NOT EXISTS documents (
            collection TEXT NOT NULL, id TEXT NOT NULL, fields TEXT NOT NULL, PRIMARY KEY (collection, id)
        );
        """;

    private SqliteConnection? connection;

    public ServiceLine Line => line;

    /// <summary>How far the server's clock is ahead of the device's.</summary>
    public TimeSpan ServerClockOffset { get; set; }

    private SqliteConnection Connection => connection ??= Connect();

    public Task<bool> CheckAvailableAsync() => line.AskIsAvailable();

    public Task<DocumentSnapshot> GetAsync(DocumentReference document) =>
        line.Ask(() => new DocumentSnapshot(document, Read(document)));

    public Task SetAsync(DocumentReference document, object data, SetOptions options)
    {
        var fields = JObject.FromObject(data, DocumentJson.Serializer);
        return line.Ask(() => Write(document, fields, options));
    }

    public void Dispose() => connection?.Dispose();

    private SqliteConnection Connect()
    {
        var opened = Sql.Open(path);
        try
        {
            opened.Run(Setup);
            return opened;
        }
        catch
        {
            opened.Dispose();
            throw;
        }
    }

    private JObject? Read(DocumentReference document) =>
        Connection.Value(
            "SELECT fields FROM documents WHERE collection = $1 AND id = $2",
            document.Parent.Path,
            document.Id
        )
            is string json
            ? DocumentJson.Parse(json)
            : null;

    private void Write(DocumentReference document, JObject fields, SetOptions options)
    {
        DocumentJson.FillServerTimestamps(fields, clock.GetUtcNow() + ServerClockOffset);
        using var transaction = Connection.BeginTransaction();
        if (options == SetOptions.Merge && Read(document) is { } stored)
            fields = DocumentJson.Merge(stored, fields);
        Connection.Run(
            "REPLACE INTO documents VALUES ($1, $2, $3)",
            document.Parent.Path,
            document.Id,
            fields.ToString(Formatting.None)
        );
        transaction.Commit();
    }
}
