using System.Text;
using System.Threading.Channels;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Npgsql;

namespace Brisketvale.Server;

/// <summary>
/// Tells the listeners of every server process on the database which documents a commit changed. This process's
/// own commits reach its listeners at once; the other processes hear of them through notices that name the
/// documents, sent after the commit and many commits at a time, so that no commit waits for another's notice. A
/// process that dies between its commit and its notice leaves the change in the table of changes, which every
/// process reads every second for versions it has not heard of. After a lost connection every listener looks again.
/// </summary>
public sealed class ChangeFeed(NpgsqlDataSource database, ListenerHub hub, StoreOutage outage, ILogger<ChangeFeed> log)
    : BackgroundService
{
    public const string Channel = "document_changes";

    /// <summary>How long a commit may take between taking its version and ending, at the most.</summary>
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(2);

    /// <summary>How long the table of changes keeps a change.</summary>
    private static readonly TimeSpan Kept = TimeSpan.FromMinutes(1);

    private const int LongestNotice = 7999;

    private readonly string server = Guid.NewGuid().ToString("N");
    private readonly Channel<ChangedDocument> unsent =
        System.Threading.Channels.Channel.CreateUnbounded<ChangedDocument>(new() { SingleReader = true });

    /// <summary>The versions heard of above the last settled one.</summary>
    private readonly HashSet<long> heard = [];
    private readonly Lock heardLock = new();

    /// <summary>Tells every listener of this commit's documents, here at once and elsewhere soon.</summary>
    public Task CommittedAsync(IReadOnlyCollection<ChangedDocument> changes)
    {
        Heard(changes);
        foreach (var change in changes)
            unsent.Writer.TryWrite(change);
        return hub.ChangedAsync(changes);
    }

    /// <summary>The last version that no commit still on its way can come below.</summary>
    private long settled;

    /// <summary>Takes the last change made before this process's listeners can start, which they read whole.</summary>
    public override async Task StartAsync(CancellationToken starting)
    {
        await using var command = database.CreateCommand("SELECT coalesce(max(version), 0) FROM document_changes");
        settled = (long)(await command.ExecuteScalarAsync(starting))!;
        await base.StartAsync(starting);
    }

    protected override Task ExecuteAsync(CancellationToken stopping) =>
        Task.WhenAll(HearAsync(stopping), SendAsync(stopping), SweepAsync(stopping));

    private async Task HearAsync(CancellationToken stopping)
    {
        while (!stopping.IsCancellationRequested)
            try
            {
                await using var connection = await database.OpenConnectionAsync(stopping);
                connection.Notification += (_, notice) => Heard(notice.Payload);
                await using (var command = new NpgsqlCommand($"LISTEN {Channel}", connection))
                    await command.ExecuteNonQueryAsync(stopping);
                outage.Reached();
                hub.LookAgain();
                while (!stopping.IsCancellationRequested)
                    await connection.WaitAsync(stopping);
            }
            catch (OperationCanceledException) when (stopping.IsCancellationRequested) { }
            // Whatever fails, the feed goes on: it is tried again in a second.
            catch (Exception failure)
            {
                outage.Failed(failure, log, "Lost the database's notices");
                await Pause(stopping);
            }
    }

    /// <summary>Sends the notices of this process's commits, as many changes in each as it holds.</summary>
    private async Task SendAsync(CancellationToken stopping)
    {
        var notices = new List<string>();
        while (!stopping.IsCancellationRequested)
            try
            {
                if (notices.Count == 0)
                {
                    await unsent.Reader.WaitToReadAsync(stopping);
                    notices = Notices();
                }
                await using var connection = await database.OpenConnectionAsync(stopping);
                await using var batch = new NpgsqlBatch(connection);
                foreach (var notice in notices)
                    batch.BatchCommands.Add(
                        new("SELECT pg_notify($1, $2)")
                        {
                            Parameters =
                            {
                                new() { Value = Channel },
                                new() { Value = notice },
                            },
                        }
                    );
                await batch.ExecuteNonQueryAsync(stopping);
                notices = [];
            }
            catch (OperationCanceledException) when (stopping.IsCancellationRequested) { }
            // Whatever fails, the feed goes on: it is tried again in a second.
            catch (Exception failure)
            {
                // The others find the changes in the table of changes meanwhile.
                outage.Failed(failure, log, "Could not send notices of changes");
                await Pause(stopping);
            }
    }

    /// <summary>The changes waiting, in notices no longer than PostgreSQL takes.</summary>
    private List<string> Notices()
    {
        var notices = new List<string>();
        var changes = new JArray();
        var length = 0;
        void Close()
        {
            if (changes.Count > 0)
                notices.Add(Notice(changes));
            (changes, length) = ([], 0);
        }
        while (unsent.Reader.TryRead(out var change))
        {
            var entry = new JArray(change.Version, change.Collection, change.Id);
            var size = Encoding.UTF8.GetByteCount(entry.ToString(Formatting.None)) + 1;
            if (length + size > LongestNotice - 64)
                Close();
            if (size > LongestNotice - 64)
                // Too long to be named in a notice: every listener of the others looks again.
                notices.Add(DatabaseWire.Text(new() { ["server"] = server, ["everything"] = true }));
            else
            {
                length += size;
                changes.Add(entry);
            }
        }
        Close();
        return notices;
    }

    private string Notice(JArray changes) => DatabaseWire.Text(new() { ["server"] = server, ["changes"] = changes });

    private void Heard(string payload)
    {
        List<ChangedDocument> changes;
        try
        {
            var notice = DatabaseWire.Parse(payload);
            if ((string?)notice["server"] == server)
                return;
            if (notice["everything"] is not null)
                throw new ServiceException("A notice names no documents.");
            changes =
            [
                .. (notice["changes"] as JArray ?? throw new ServiceException("A notice lacks its changes.")).Select(
                    entry => new ChangedDocument((string)entry[1]!, (string)entry[2]!, (long)entry[0]!)
                ),
            ];
        }
        catch (Exception failure)
            when (failure
                    is ServiceException
                        or InvalidCastException
                        or ArgumentException
                        or FormatException
                        or OverflowException
                        or InvalidOperationException
            )
        {
            // Not one that names its documents: whatever it means, every listener looks again.
            hub.LookAgain();
            return;
        }
        Heard(changes);
        _ = hub.ChangedAsync(changes);
    }

    private void Heard(IEnumerable<ChangedDocument> changes)
    {
        lock (heardLock)
            foreach (var change in changes)
                heard.Add(change.Version);
    }

    /// <summary>
    /// Reads the table of changes every second for changes that no notice brought. A version counts as settled once
    /// its commit is surely over; the table keeps a minute of changes.
    /// </summary>
    private async Task SweepAsync(CancellationToken stopping)
    {
        var marks = new Queue<(DateTime At, long Version)>();
        while (!stopping.IsCancellationRequested)
            try
            {
                await Task.Delay(TimeSpan.FromSeconds(1), stopping);
                await using var connection = await database.OpenConnectionAsync(stopping);
                await using var command = new NpgsqlCommand(
                    "SELECT version, collection, id, at < clock_timestamp() - $2 FROM document_changes "
                        + "WHERE version > $1 ORDER BY version",
                    connection
                );
                command.Parameters.Add(new() { Value = settled });
                command.Parameters.Add(new() { Value = Settling });
                var missed = new List<ChangedDocument>();
                var newSettled = settled;
                var isSettling = true;
                await using (var reader = await command.ExecuteReaderAsync(stopping))
                    while (await reader.ReadAsync(stopping))
                    {
                        var change = new ChangedDocument(reader.GetString(1), reader.GetString(2), reader.GetInt64(0));
                        lock (heardLock)
                            if (!heard.Contains(change.Version))
                                missed.Add(change);
                        // Settled up to the first change that may still have company on its way.
                        isSettling &= reader.GetBoolean(3);
                        if (isSettling)
                            newSettled = change.Version;
                    }
                if (missed.Count > 0)
                {
                    Heard(missed);
                    await hub.ChangedAsync(missed);
                }
                settled = newSettled;
                lock (heardLock)
                    heard.RemoveWhere(version => version <= newSettled);
                marks.Enqueue((DateTime.UtcNow, newSettled));
                if (marks.Peek().At < DateTime.UtcNow - Kept)
                {
                    await using var prune = new NpgsqlCommand(
                        "DELETE FROM document_changes WHERE version <= $1",
                        connection
                    );
                    prune.Parameters.Add(new() { Value = marks.Dequeue().Version });
                    await prune.ExecuteNonQueryAsync(stopping);
                }
            }
            catch (OperationCanceledException) when (stopping.IsCancellationRequested) { }
            // Whatever fails, the feed goes on: it is tried again in a second.
            catch (Exception failure)
            {
                outage.Failed(failure, log, "Could not read the table of changes");
                await Pause(stopping);
            }
    }

    private static Task Pause(CancellationToken stopping) =>
        Task.Delay(TimeSpan.FromSeconds(1), stopping).ContinueWith(_ => { }, TaskScheduler.Default);
}
