using System.Text;
using System.Threading.Channels;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Npgsql;

namespace Brisketvale.Server;

/// <summary>A document that a commit changed, with the version the commit gave it.</summary>
public readonly record struct ChangedDocument(string Collection, string Id, long Version);

/// <summary>
/// Every listener of this server process. Listeners of the same query or document share one evaluation, which
/// hears only the changes of its collection: it reads each changed document once, folds it into the held result,
/// and reads the whole query again only where a change can move a limited result's edge. Each listener is still
/// checked against the access rules as its own caller. Everything here runs one step at a time, in order, but for a
/// new evaluation's first read and the making of its first news: a large result takes seconds, and every other
/// player's listeners go on meanwhile. The changes its collection hears while it reads are read again after. Within a
/// step, the listeners of different connections are checked and told side by side.
/// </summary>
public sealed class ListenerHub(DocumentTable table, Gatekeeper gate, StoreOutage outage, ILogger<ListenerHub> log)
    : BackgroundService
{
    private readonly Channel<Func<Task>> work = Channel.CreateUnbounded<Func<Task>>(new() { SingleReader = true });
    private readonly Dictionary<string, Evaluation> evaluations = [];
    private readonly Dictionary<string, HashSet<Evaluation>> byCollection = [];
    private readonly Dictionary<(ClientSession, long), Listener> listeners = [];
    private readonly Dictionary<ClientSession, Held> heldBySession = [];
    private readonly Dictionary<string, Held> heldByAccount = [];
    private readonly Lock pending = new();
    private List<ChangedDocument> changes = [];
    private List<TaskCompletionSource> told = [];
    private bool isTelling;
    private bool isLookingAgain;

    protected override async Task ExecuteAsync(CancellationToken stopping)
    {
        try
        {
            await foreach (var step in work.Reader.ReadAllAsync(stopping))
                try
                {
                    await step();
                }
                catch (Exception failure) when (!IsRefusal(failure))
                {
                    outage.Failed(failure, log, "A listener's step failed");
                    _ = Task.Delay(TimeSpan.FromSeconds(1), stopping)
                        .ContinueWith(_ => LookAgain(), TaskScheduler.Default);
                }
                // Whatever else fails, every other listener goes on.
                catch (Exception failure) when (failure is not OperationCanceledException)
                {
                    log.LogError(failure, "A listener's step failed.");
                }
        }
        catch (OperationCanceledException) when (stopping.IsCancellationRequested) { }
    }

    /// <summary>
    /// Whether PostgreSQL refused a reading, or it failed otherwise than by the database's going away, which no
    /// reading again mends.
    /// </summary>
    private static bool IsRefusal(Exception failure) =>
        failure is PostgresException { IsTransient: false } or not (NpgsqlException or IOException or TimeoutException);

    /// <summary>Tells every listener of these documents' collections; done once each was told.</summary>
    public Task ChangedAsync(IReadOnlyCollection<ChangedDocument> changed)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (pending)
        {
            changes.AddRange(changed);
            told.Add(done);
            if (isTelling)
                return done.Task;
            isTelling = true;
        }
        work.Writer.TryWrite(TellChangesAsync);
        return done.Task;
    }

    /// <summary>Every evaluation reads its whole result again, as changes may have been missed.</summary>
    public void LookAgain()
    {
        lock (pending)
            isLookingAgain = true;
        ChangedAsync([]);
    }

    /// <summary>
    /// Starts a listener: done once it is registered, with the task that is done once it was told its first result,
    /// or fails with its refusal.
    /// </summary>
    public Task<Task> ListenAsync(ClientSession session, long id, Query? query, DocumentReference? document)
    {
        var registered = new TaskCompletionSource<Task>(TaskCreationOptions.RunContinuationsAsynchronously);
        work.Writer.TryWrite(async () =>
        {
            try
            {
                registered.SetResult(await StartAsync(session, id, query, document));
            }
            catch (Exception failure)
            {
                registered.SetException(failure);
            }
        });
        return registered.Task;
    }

    public void Stop(ClientSession session, long id) =>
        work.Writer.TryWrite(() =>
        {
            if (listeners.TryGetValue((session, id), out var listener))
                Remove(listener);
            return Task.CompletedTask;
        });

    /// <summary>Checks every listener of a session against its whole result again, as its caller has changed.</summary>
    public void Recheck(ClientSession session) =>
        work.Writer.TryWrite(async () =>
        {
            foreach (var listener in listeners.Values.Where(listener => listener.Session == session).ToList())
                // One still reading is checked when its first result is told.
                if (!listener.Evaluation.IsReading)
                    await IsAllowedAsync(listener, listener.Evaluation.Whole());
        });

    /// <summary>Ends every listener of a session that has closed.</summary>
    public void Leave(ClientSession session) =>
        work.Writer.TryWrite(() =>
        {
            foreach (var listener in listeners.Values.Where(listener => listener.Session == session).ToList())
                Remove(listener);
            return Task.CompletedTask;
        });

    private async Task<Task> StartAsync(ClientSession session, long id, Query? query, DocumentReference? document)
    {
        var key = document is not null ? $"d{document.Path}" : $"q{DatabaseWire.Text(DatabaseWire.FromQuery(query!))}";
        var (account, size) = (AccountOf(session.Caller), Encoding.UTF8.GetByteCount(key) - 1);
        var earlier = listeners.GetValueOrDefault((session, id));
        if (CapRefusal(session, account, size, earlier) is { } refusal)
            throw new ServiceException(refusal);
        if (earlier is not null)
            Remove(earlier);
        if (!evaluations.TryGetValue(key, out var evaluation))
        {
            evaluation = document is not null
                ? new DocumentEvaluation(key, document)
                : new QueryEvaluation(key, query!);
            evaluations[key] = evaluation;
            if (!byCollection.TryGetValue(evaluation.Collection, out var ofCollection))
                byCollection[evaluation.Collection] = ofCollection = [];
            ofCollection.Add(evaluation);
            _ = ReadFirstAsync(evaluation);
        }
        var listener = new Listener(session, id, evaluation, account, size);
        evaluation.Listeners.Add(listener);
        listeners[(session, id)] = listener;
        heldBySession[session] = heldBySession.GetValueOrDefault(session) + listener.Held;
        heldByAccount[account] = heldByAccount.GetValueOrDefault(account) + listener.Held;
        if (evaluation.IsReading)
            return evaluation.Join(listener);
        try
        {
            if (await IsAllowedAsync(listener, evaluation.Whole()))
                session.Send(Message(id, evaluation.WholeMessage()));
        }
        catch
        {
            // Its listen is answered with the failure: it hears nothing more.
            Remove(listener);
            throw;
        }
        return Task.CompletedTask;
    }

    /// <summary>Reads a new evaluation's result and makes its first news beside the other steps, then tells it.</summary>
    private async Task ReadFirstAsync(Evaluation evaluation)
    {
        Exception? failure = null;
        try
        {
            await evaluation.ReadAsync(table);
            evaluation.TakeNews();
            evaluation.WholeMessage();
        }
        catch (Exception failed)
        {
            failure = failed;
        }
        work.Writer.TryWrite(() => FirstReadAsync(evaluation, failure));
    }

    /// <summary>
    /// Tells the listeners that joined during the first read its result, then what their collection heard meanwhile.
    /// </summary>
    private async Task FirstReadAsync(Evaluation evaluation, Exception? failure)
    {
        var (joined, heard, isAllHeard) = evaluation.Read();
        // One stopped meanwhile is told nothing.
        var listening = joined
            .Select(entry => entry.Listener)
            .Where(listener => listeners.GetValueOrDefault((listener.Session, listener.Id)) == listener)
            .ToList();
        if (failure is not null)
        {
            foreach (var listener in listening)
                Remove(listener);
            foreach (var (_, done) in joined)
                done.SetException(failure);
            return;
        }
        try
        {
            var told = await TellAsync(listening, evaluation.Whole(), evaluation.WholeMessage());
            if (
                (isAllHeard || heard.Count > 0)
                && await ReadsAsync(
                    evaluation,
                    async () =>
                    {
                        if (isAllHeard)
                            await evaluation.ReadAsync(table);
                        else
                            await evaluation.TakeAsync(table, await table.ReadAsync(evaluation.Collection, [.. heard]));
                    }
                )
                && evaluation.TakeNews() is var (documents, news)
            )
                await TellAsync(told, documents, news);
        }
        catch (Exception failed) when (!IsRefusal(failed))
        {
            outage.Failed(failed, log, "A listener could not read its changes");
            _ = Task.Delay(TimeSpan.FromSeconds(1)).ContinueWith(_ => LookAgain(), TaskScheduler.Default);
        }
        finally
        {
            foreach (var (_, done) in joined)
                done.TrySetResult();
        }
    }

    private async Task TellChangesAsync()
    {
        List<ChangedDocument> now;
        List<TaskCompletionSource> waiting;
        bool isAll;
        lock (pending)
        {
            (now, changes, waiting, told) = (changes, [], told, []);
            (isAll, isLookingAgain, isTelling) = (isLookingAgain, false, false);
        }
        var touched = new List<Evaluation>();
        try
        {
            try
            {
                // One still reading its first result reads these changes again once it has it, or all of it.
                foreach (var evaluation in evaluations.Values.Where(evaluation => evaluation.IsReading))
                    if (isAll)
                        evaluation.HeardAll();
                    else
                        foreach (var change in now.Where(change => change.Collection == evaluation.Collection))
                            evaluation.Heard(change.Id);
                if (isAll)
                    await ReadWholeAsync(evaluations.Values, touched);
                else if (
                    now.Where(change => byCollection.ContainsKey(change.Collection))
                        .Select(change => (change.Collection, change.Id))
                        .Distinct()
                        .ToList() is
                    { Count: > 0 } heard
                )
                    await TakeAsync(heard, touched);
            }
            catch (Exception failure) when (!IsRefusal(failure))
            {
                // What was not read is read whole once the database answers again.
                outage.Failed(failure, log, "Listeners could not read their changes");
                _ = Task.Delay(TimeSpan.FromSeconds(1)).ContinueWith(_ => LookAgain(), TaskScheduler.Default);
            }
            var tellings = new List<Telling>();
            foreach (var evaluation in touched)
                if (evaluation.TakeNews() is var (documents, news))
                    tellings.Add(new([.. evaluation.Listeners], documents, news));
            await TellAsync(tellings);
        }
        finally
        {
            // The commits that wait for their hearing are answered, whatever failed.
            foreach (var done in waiting)
                done.TrySetResult();
        }
    }

    /// <summary>
    /// Takes in these changed documents, every collection's in one round trip, as each commit's answer waits for
    /// this; should PostgreSQL refuse that reading, each evaluation of their collections reads its own whole.
    /// </summary>
    private async Task TakeAsync(List<(string Collection, string Id)> heard, List<Evaluation> touched)
    {
        Dictionary<string, Dictionary<string, StoredDocument?>> read;
        try
        {
            read = await table.ReadAsync(heard);
        }
        catch (Exception failure) when (IsRefusal(failure))
        {
            log.LogError(failure, "The changed documents could not be read; their listeners read their own.");
            await ReadWholeAsync(
                heard.Select(change => change.Collection).Distinct().SelectMany(collection => Of(collection)),
                touched
            );
            return;
        }
        foreach (var (collection, documents) in read)
        foreach (var evaluation in Of(collection).Where(evaluation => !evaluation.IsReading))
            if (await ReadsAsync(evaluation, () => evaluation.TakeAsync(table, documents)))
                touched.Add(evaluation);
    }

    /// <summary>The evaluations of a collection as they are now, which a failed one leaves.</summary>
    private List<Evaluation> Of(string collection) => [.. byCollection.GetValueOrDefault(collection) ?? []];

    /// <summary>Each of these evaluations that is not reading its first result reads its whole result again.</summary>
    private async Task ReadWholeAsync(IEnumerable<Evaluation> reading, List<Evaluation> touched)
    {
        foreach (var evaluation in reading.Where(evaluation => !evaluation.IsReading).ToList())
            if (await ReadsAsync(evaluation, () => evaluation.ReadAsync(table)))
                touched.Add(evaluation);
    }

    /// <summary>
    /// Reads an evaluation's news. One whose reading PostgreSQL refuses, or that fails otherwise than by an outage,
    /// tells each of its listeners so, which then ends: the log has it once, and the other evaluations go on.
    /// </summary>
    private async Task<bool> ReadsAsync(Evaluation evaluation, Func<Task> read)
    {
        try
        {
            await read();
            return true;
        }
        catch (Exception failure) when (IsRefusal(failure))
        {
            log.LogError(
                failure,
                "A listener's reading of {Collection} failed: its {Count} listeners are told so, and end.",
                evaluation.Collection,
                evaluation.Listeners.Count
            );
            foreach (var listener in evaluation.Listeners.ToList())
                Refuse(listener, StoreOutage.Failure);
            return false;
        }
    }

    /// <summary>One evaluation's news for some of its listeners.</summary>
    private sealed record Telling(List<Listener> Listeners, IReadOnlyList<DocumentSnapshot> Documents, string News);

    /// <summary>Tells these listeners of one evaluation; gives those told.</summary>
    private async Task<List<Listener>> TellAsync(
        List<Listener> listening,
        IReadOnlyList<DocumentSnapshot> documents,
        string news
    )
    {
        var refused = await TellAsync([new(listening, documents, news)]);
        return refused.Count == 0 ? listening : [.. listening.Except(refused)];
    }

    /// <summary>
    /// Tells each listener the news that its caller may see; a listener refused is told so and ends. Each connection's
    /// listeners are checked and told in turn, and the connections side by side, all of a step's news at once: one
    /// write heard by thousands of listeners is their checks' work, which one thread did at a small share of a loaded
    /// machine. Gives those refused.
    /// </summary>
    private async Task<List<Listener>> TellAsync(List<Telling> tellings)
    {
        // Refusals are few; a concurrent bag would make a thread-local store, finalized later, at every step.
        var refused = new List<(Listener, string)>();
        await Parallel.ForEachAsync(
            tellings
                .SelectMany(telling => telling.Listeners.Select(listener => (Listener: listener, Telling: telling)))
                .GroupBy(entry => entry.Listener.Session),
            async (ofSession, _) =>
            {
                foreach (var (listener, telling) in ofSession)
                    if (await RefusalAsync(listener, telling.Documents) is { } refusal)
                        lock (refused)
                            refused.Add((listener, refusal));
                    else
                        listener.Session.Send(Message(listener.Id, telling.News));
            }
        );
        foreach (var (listener, refusal) in refused)
            Refuse(listener, refusal);
        return [.. refused.Select(entry => entry.Item1)];
    }

    /// <summary>Whether the listener's caller may see these documents; a listener refused is told so and ends.</summary>
    private async Task<bool> IsAllowedAsync(Listener listener, IReadOnlyList<DocumentSnapshot> documents)
    {
        if (await RefusalAsync(listener, documents) is not { } refusal)
            return true;
        Refuse(listener, refusal);
        return false;
    }

    private void Refuse(Listener listener, string refusal)
    {
        Remove(listener);
        listener.Session.Send(DatabaseWire.Text(new() { ["listener"] = listener.Id, ["error"] = refusal }));
    }

    /// <summary>Why the listener's caller may not see these documents, or null; it may run beside other steps.</summary>
    private async Task<string?> RefusalAsync(Listener listener, IReadOnlyList<DocumentSnapshot> documents)
    {
        var caller = listener.Session.Caller;
        try
        {
            switch (listener.Evaluation)
            {
                case DocumentEvaluation { Document: var document }:
                    Gatekeeper.CheckRead(
                        document.Path,
                        documents.FirstOrDefault()?.Fields,
                        await gate.IdsAsync(caller, [document.Path]),
                        caller
                    );
                    break;
                case QueryEvaluation { Query: var query }:
                    Gatekeeper.CheckQuery(query, await gate.IdsAsync(caller, [query.Collection.Path]), caller);
                    break;
            }
            return null;
        }
        catch (ServiceException refusal)
        {
            return refusal.Message;
        }
        catch (Exception failure) when (IsRefusal(failure))
        {
            log.LogError(failure, "A listener's check failed: it is told so, and ends.");
            return StoreOutage.Failure;
        }
    }

    private void Remove(Listener listener)
    {
        listeners.Remove((listener.Session, listener.Id));
        Release(heldBySession, listener.Session, listener.Held);
        Release(heldByAccount, listener.Account, listener.Held);
        var evaluation = listener.Evaluation;
        evaluation.Listeners.Remove(listener);
        if (evaluation.Listeners.Count > 0)
            return;
        evaluations.Remove(evaluation.Key);
        if (byCollection.TryGetValue(evaluation.Collection, out var ofCollection))
        {
            ofCollection.Remove(evaluation);
            if (ofCollection.Count == 0)
                byCollection.Remove(evaluation.Collection);
        }
    }

    /// <summary>A listener's news, from the part that every listener of the evaluation shares.</summary>
    private static string Message(long id, string shared) => $"{{\"listener\":{id},{shared}";

    /// <summary>The part of a listener's news after its number: "full", the documents and the ids removed.</summary>
    private static string Shared(
        bool isFull,
        IEnumerable<(DocumentSnapshot Document, long Version)> documents,
        IEnumerable<string> removed
    )
    {
        var message = new JObject
        {
            ["full"] = isFull,
            ["documents"] = new JArray(
                documents.Select(entry => new JObject
                {
                    ["exists"] = true,
                    ["id"] = entry.Document.Id,
                    ["fields"] = entry.Document.Fields,
                    ["version"] = entry.Version,
                })
            ),
            ["removed"] = new JArray(removed),
        };
        var text = message.ToString(Formatting.None);
        return text[1..];
    }

    /// <summary>
    /// Why one more listener, whose query or path takes this many bytes, would hold more than its connection or its
    /// account may, or null; a listener that it replaces holds its share no longer.
    /// </summary>
    private string? CapRefusal(ClientSession session, string account, int size, Listener? earlier)
    {
        var added = new Held(1, size) - (earlier?.Held ?? default);
        var ofSession = heldBySession.GetValueOrDefault(session) + added;
        var ofAccount = heldByAccount.GetValueOrDefault(account) + (earlier?.Account == account ? added : new(1, size));
        return ofSession.Count > ClientSession.MostListeners
                ? $"A connection holds at most {ClientSession.MostListeners:N0} listeners: stop one before starting another."
            : ofSession.Bytes > ClientSession.MostListenedBytes
                ? $"A connection's listeners hold at most {ClientSession.MostListenedBytes / 1024:N0} KiB of queries "
                    + "and paths: stop one before starting another."
            : ofAccount.Count > ClientSession.MostAccountListeners
            || ofAccount.Bytes > ClientSession.MostAccountListenedBytes
                ? $"An account's listeners, over all its connections, are at most {ClientSession.MostAccountListeners:N0}, "
                    + $"and hold at most {ClientSession.MostAccountListenedBytes / 1024:N0} KiB of queries and paths: "
                    + "stop one before starting another."
            : null;
    }

    /// <summary>
    /// Who a connection's listeners count against besides itself: its signed-in account, or its device for a guest.
    /// A listener counts against the one that started it, whatever its connection signs in as later.
    /// </summary>
    private static string AccountOf(DatabaseCaller caller) =>
        caller.Identity is { Subject: var subject } ? $"account {subject}" : $"device {caller.DeviceId}";

    private static void Release<T>(Dictionary<T, Held> held, T holder, Held share)
        where T : notnull
    {
        if ((held[holder] -= share).Count == 0)
            held.Remove(holder);
    }

    /// <summary>How many listeners, and how many bytes of their queries and paths.</summary>
    private readonly record struct Held(int Count, long Bytes)
    {
        public static Held operator +(Held first, Held second) =>
            new(first.Count + second.Count, first.Bytes + second.Bytes);

        public static Held operator -(Held first, Held second) =>
            new(first.Count - second.Count, first.Bytes - second.Bytes);
    }

    private sealed record Listener(ClientSession Session, long Id, Evaluation Evaluation, string Account, int Size)
    {
        public Held Held => new(1, Size);
    }

    private abstract class Evaluation(string key, string collection)
    {
        public string Key => key;
        public string Collection => collection;
        public HashSet<Listener> Listeners { get; } = [];

        /// <summary>The versions of the documents held.</summary>
        protected Dictionary<string, long> Versions { get; } = [];

        private string? wholeMessage;

        /// <summary>The listeners waiting for the first result, and the ids their collection heard meanwhile.</summary>
        private List<(Listener Listener, TaskCompletionSource Told)>? joining = [];
        private readonly HashSet<string> heard = [];
        private bool isAllHeard;

        /// <summary>The first result is being read; nothing but its own read touches the held result meanwhile.</summary>
        public bool IsReading => joining is not null;

        /// <summary>Waits for the first result: done once the listener was told it.</summary>
        public Task Join(Listener listener)
        {
            var told = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            joining!.Add((listener, told));
            return told.Task;
        }

        public void Heard(string id) => heard.Add(id);

        /// <summary>Changes may have been missed: the whole result is read again after the first read.</summary>
        public void HeardAll() => isAllHeard = true;

        /// <summary>Ends the first read: who joined during it, and what was heard meanwhile.</summary>
        public (
            List<(Listener Listener, TaskCompletionSource Told)> Joined,
            IReadOnlyCollection<string> Heard,
            bool IsAllHeard
        ) Read()
        {
            var joined = joining!;
            joining = null;
            return (joined, heard, isAllHeard);
        }

        /// <summary>Reads the whole result again.</summary>
        public abstract Task ReadAsync(DocumentTable table);

        /// <summary>Takes in the collection's changed documents as read now; a missing one was deleted.</summary>
        public abstract Task TakeAsync(DocumentTable table, IReadOnlyDictionary<string, StoredDocument?> read);

        /// <summary>The result as it is held.</summary>
        public abstract IReadOnlyList<DocumentSnapshot> Whole();

        /// <summary>
        /// What changed since the last call, if anything did: the documents that entered or changed, for the rules,
        /// and the shared part of the news.
        /// </summary>
        public (IReadOnlyList<DocumentSnapshot>, string)? TakeNews()
        {
            var news = Changes();
            if (news.Count == 0)
                return null;
            wholeMessage = null;
            var present = news.Where(change => change.Type != DocumentChangeType.Removed)
                .Select(change => change.Document)
                .ToList();
            return (
                present,
                Shared(
                    false,
                    present.Select(document => (document, Versions.GetValueOrDefault(document.Id))),
                    news.Where(change => change.Type == DocumentChangeType.Removed).Select(change => change.Document.Id)
                )
            );
        }

        /// <summary>The shared part of a first snapshot, made once for every listener that joins until a change.</summary>
        public string WholeMessage() =>
            wholeMessage ??= Shared(
                true,
                Whole().Select(document => (document, Versions.GetValueOrDefault(document.Id))),
                []
            );

        protected abstract List<DocumentChange> Changes();

        protected void Keep(StoredDocument document) => Versions[document.Id] = document.Version;
    }

    private sealed class QueryEvaluation(string key, Query query) : Evaluation(key, query.Collection.Path)
    {
        private readonly ListenedResult result = new(query);

        public Query Query => query;

        public override async Task ReadAsync(DocumentTable table)
        {
            var now = await table.QueryAsync(query);
            foreach (var document in now)
                Keep(document);
            result.Replace(now.Select(Snapshot));
        }

        public override async Task TakeAsync(DocumentTable table, IReadOnlyDictionary<string, StoredDocument?> read)
        {
            var isEdgeMoved = false;
            foreach (var (id, stored) in read)
            {
                if (stored is not null)
                    Keep(stored);
                isEdgeMoved |= !result.Take(new(query.Collection.Document(id), stored?.Fields));
            }
            if (isEdgeMoved)
                await ReadAsync(table);
        }

        public override IReadOnlyList<DocumentSnapshot> Whole() => result.Documents();

        protected override List<DocumentChange> Changes()
        {
            var changes = result.TakeChanges();
            foreach (var change in changes.Where(change => change.Type == DocumentChangeType.Removed))
                Versions.Remove(change.Document.Id);
            return changes;
        }

        private DocumentSnapshot Snapshot(StoredDocument document) =>
            new(query.Collection.Document(document.Id), document.Fields);
    }

    private sealed class DocumentEvaluation(string key, DocumentReference document)
        : Evaluation(key, document.Parent.Path)
    {
        private StoredDocument? held;
        private bool hasNews;

        public DocumentReference Document => document;

        public override async Task ReadAsync(DocumentTable table) =>
            Take((await table.ReadAsync(document.Parent.Path, [document.Id]))[document.Id]);

        public override Task TakeAsync(DocumentTable table, IReadOnlyDictionary<string, StoredDocument?> read)
        {
            if (read.TryGetValue(document.Id, out var stored))
                Take(stored);
            return Task.CompletedTask;
        }

        public override IReadOnlyList<DocumentSnapshot> Whole() =>
            held is null ? [] : [new DocumentSnapshot(document, held.Fields)];

        protected override List<DocumentChange> Changes()
        {
            if (!hasNews)
                return [];
            hasNews = false;
            return
            [
                new(
                    held is null ? DocumentChangeType.Removed : DocumentChangeType.Modified,
                    new DocumentSnapshot(document, held?.Fields)
                ),
            ];
        }

        private void Take(StoredDocument? stored)
        {
            if (held?.Version == stored?.Version)
                return;
            if (stored is not null)
                Keep(stored);
            (held, hasNews) = (stored, true);
        }
    }
}
