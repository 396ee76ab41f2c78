using System.Security.Cryptography;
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
public sealed class ListenerHub(
    DocumentTable table,
    Gatekeeper gate,
    StoreOutage outage,
    PlayerHolds holds,
    FairTurns turns,
    ILogger<ListenerHub> log
) : BackgroundService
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

    /// <summary>What each player makes the server hold, its listeners' results here and its connections' queues.</summary>
    public PlayerHolds Holds => holds;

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
        var (account, size) = (PlayerHolds.PlayerOf(session.Caller), Encoding.UTF8.GetByteCount(key) - 1);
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
            _ = ReadFirstAsync(evaluation, account, session.TurnsHolder);
        }
        // A player holds a result once, however many of its listeners share it; one still read is counted once read.
        if (
            !evaluation.IsReading
            && !evaluation.Holders.ContainsKey(account)
            && Holds.Take(account, evaluation.Bytes, 0) is { } refused
        )
            throw new ServiceException(refused);
        var listener = new Listener(session, id, evaluation, account, size);
        evaluation.Hold(listener);
        listeners[(session, id)] = listener;
        heldBySession[session] = heldBySession.GetValueOrDefault(session) + listener.Held;
        heldByAccount[account] = heldByAccount.GetValueOrDefault(account) + listener.Held;
        if (evaluation.IsReading)
            return evaluation.Join(listener);
        try
        {
            if (await IsAllowedAsync(listener, evaluation.Whole()))
                session.SendNews(account, id, evaluation.WholeMessage());
        }
        catch
        {
            // Its listen is answered with the failure: it hears nothing more.
            Remove(listener);
            throw;
        }
        return Task.CompletedTask;
    }

    /// <summary>
    /// Reads a new evaluation's result and makes its first news beside the other steps, then tells it. What it reads
    /// counts against the player that started it as it comes, so that no player's readings together hold more than
    /// it may.
    /// </summary>
    /// <param name="reader">Whose turns the reading counts against.</param>
    private async Task ReadFirstAsync(Evaluation evaluation, string starter, string reader)
    {
        var reserved = 0L;
        Exception? failure = null;
        byte[]? whole = null;
        try
        {
            await evaluation.ReadAsync(
                table,
                bytes =>
                {
                    if (Holds.Take(starter, bytes, 0) is { } refusal)
                        throw new ServiceException(refusal);
                    reserved += bytes;
                    turns.Read(reader, bytes);
                },
                evaluation.Abandoned
            );
            evaluation.Told();
            whole = evaluation.WholeMessage();
        }
        catch (Exception failed)
        {
            failure = failed;
        }
        work.Writer.TryWrite(() =>
        {
            Holds.Release(starter, reserved, 0);
            GC.KeepAlive(whole);
            return FirstReadAsync(evaluation, failure);
        });
    }

    /// <summary>
    /// Tells the listeners that joined during the first read its result, then what their collection heard meanwhile.
    /// </summary>
    private async Task FirstReadAsync(Evaluation evaluation, Exception? failure)
    {
        var (joined, heard, isAllHeard) = evaluation.Read();
        // Its players hold it from now on; one that may hold no more is refused it.
        var beyond = failure is null ? Charge(evaluation) : [];
        foreach (var (listener, done) in joined.Where(entry => beyond.Contains(entry.Listener)))
        {
            Remove(listener);
            done.SetException(new ServiceException(PlayerHolds.ResultRefusal));
        }
        // One stopped meanwhile is told nothing.
        var listening = joined
            .Select(entry => entry.Listener)
            .Where(listener => listeners.GetValueOrDefault((listener.Session, listener.Id)) == listener)
            .ToList();
        if (failure is not null)
        {
            // One whose every listener stopped during its read stopped reading: their listens are done.
            var isAbandoned = evaluation.Abandoned.IsCancellationRequested;
            foreach (var listener in listening)
                Remove(listener);
            foreach (var (_, done) in joined)
                if (isAbandoned)
                    done.TrySetResult();
                else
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
            {
                var beyondNow = Charge(evaluation);
                foreach (var listener in beyondNow)
                    Refuse(listener, PlayerHolds.ResultRefusal);
                await TellAsync([.. told.Except(beyondNow)], documents, news);
            }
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

    /// <summary>
    /// Counts the evaluation's result, as it now holds, against each player that listens to it; gives the listeners
    /// of the players that may hold no more, whose share stays as it was until they end.
    /// </summary>
    private List<Listener> Charge(Evaluation evaluation)
    {
        var beyond = new List<string>();
        foreach (var (player, holder) in evaluation.Holders)
        {
            var added = evaluation.Bytes - holder.Charged;
            if (added <= 0 || Holds.TryTake(player, added, 0))
            {
                if (added < 0)
                    Holds.Release(player, -added, 0);
                holder.Charged = evaluation.Bytes;
            }
            else
                beyond.Add(player);
        }
        return [.. evaluation.Listeners.Where(listener => beyond.Contains(listener.Account))];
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
            {
                var told = evaluation.TakeNews();
                foreach (var listener in Charge(evaluation))
                    Refuse(listener, PlayerHolds.ResultRefusal);
                if (told is var (documents, news))
                    tellings.Add(new([.. evaluation.Listeners], documents, news));
            }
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
        // A result that grew beyond what any player may hold.
        catch (ServiceException refusal)
        {
            foreach (var listener in evaluation.Listeners.ToList())
                Refuse(listener, refusal.Message);
            return false;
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
    private sealed record Telling(List<Listener> Listeners, IReadOnlyList<DocumentSnapshot> Documents, byte[] News);

    /// <summary>Tells these listeners of one evaluation; gives those told.</summary>
    private async Task<List<Listener>> TellAsync(
        List<Listener> listening,
        IReadOnlyList<DocumentSnapshot> documents,
        byte[] news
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
                        listener.Session.SendNews(listener.Account, listener.Id, telling.News);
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
        if (evaluation.Drop(listener) is { } charged)
            Holds.Release(listener.Account, charged, 0);
        if (evaluation.Listeners.Count > 0)
            return;
        // Nobody waits for its first result any more, as when their connections went: it reads no more.
        evaluation.Abandon();
        evaluations.Remove(evaluation.Key);
        if (byCollection.TryGetValue(evaluation.Collection, out var ofCollection))
        {
            ofCollection.Remove(evaluation);
            if (ofCollection.Count == 0)
                byCollection.Remove(evaluation.Collection);
        }
    }

    /// <summary>
    /// The part of a listener's news after its number, which every listener told it shares: "full", the documents and
    /// the ids removed, in UTF-8 as the wire sends it. The fields go as stored, never parsed for it.
    /// </summary>
    private static byte[] Shared(
        bool isFull,
        IReadOnlyList<(string Id, Kept Kept)> documents,
        IEnumerable<string> removed
    )
    {
        var stream = new MemoryStream(documents.Sum(document => document.Kept.Text.Length + 64) + 64);
        void Write(string text) => stream.Write(Encoding.UTF8.GetBytes(text));
        Write($"\"full\":{(isFull ? "true" : "false")},\"documents\":[");
        foreach (var (at, (id, kept)) in documents.Index())
        {
            Write($"{(at == 0 ? "" : ",")}{{\"exists\":true,\"id\":{JsonConvert.ToString(id)},\"fields\":");
            stream.Write(kept.Text);
            Write($",\"version\":{kept.Version}}}");
        }
        Write($"],\"removed\":[{string.Join(",", removed.Select(JsonConvert.ToString))}]}}");
        return stream.Length == stream.Capacity ? stream.GetBuffer() : stream.ToArray();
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

    /// <summary>A held document's fields as stored, in UTF-8, and its version.</summary>
    private sealed record Kept(byte[] Text, long Version);

    /// <summary>A player's listeners of one evaluation, and how much of its result the player holds for them.</summary>
    private sealed class Holder
    {
        public int Listeners { get; set; }
        public long Charged { get; set; }
    }

    private abstract class Evaluation(string key, string collection)
    {
        public string Key => key;
        public string Collection => collection;
        public HashSet<Listener> Listeners { get; } = [];

        /// <summary>The players whose listeners hold the result, each counted once.</summary>
        public Dictionary<string, Holder> Holders { get; } = [];

        /// <summary>The documents held, by id, from which the news is made.</summary>
        protected Dictionary<string, Kept> Held { get; } = [];

        /// <summary>The bytes of the held documents, as each player that listens counts them.</summary>
        public long Bytes { get; private set; }

        /// <summary>
        /// The shared part of a first snapshot, made once for every listener that joins until a change, and kept only
        /// as long as some listener's news still holds it.
        /// </summary>
        private WeakReference<byte[]>? wholeMessage;

        /// <summary>The listeners waiting for the first result, and the ids their collection heard meanwhile.</summary>
        private List<(Listener Listener, TaskCompletionSource Told)>? joining = [];
        private readonly HashSet<string> heard = [];
        private bool isAllHeard;

        /// <summary>The first result is being read; nothing but its own read touches the held result meanwhile.</summary>
        public bool IsReading => joining is not null;

        private readonly CancellationTokenSource abandoned = new();

        /// <summary>Cancelled once its last listener has gone: a first read still at work stops.</summary>
        public CancellationToken Abandoned => abandoned.Token;

        public void Abandon() => abandoned.Cancel();

        /// <summary>Adds a listener; a player new to the result holds it whole, once it is read.</summary>
        public void Hold(Listener listener)
        {
            Listeners.Add(listener);
            if (!Holders.TryGetValue(listener.Account, out var holder))
                Holders[listener.Account] = holder = new() { Charged = IsReading ? 0 : Bytes };
            holder.Listeners++;
        }

        /// <summary>Takes a listener away: what its player held of the result, once it was the player's last.</summary>
        public long? Drop(Listener listener)
        {
            Listeners.Remove(listener);
            var holder = Holders[listener.Account];
            if (--holder.Listeners > 0)
                return null;
            Holders.Remove(listener.Account);
            return holder.Charged;
        }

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

        /// <summary>
        /// Reads the whole result again; each document is told to the holding as it comes, which throws to read no
        /// more. A result is never read beyond what one player may hold.
        /// </summary>
        /// <param name="gone">Cancelled once nobody waits for the result: the reading stops.</param>
        public abstract Task ReadAsync(
            DocumentTable table,
            Action<int>? holding = null,
            CancellationToken gone = default
        );

        /// <summary>Takes in the collection's changed documents as read now; a missing one was deleted.</summary>
        public abstract Task TakeAsync(DocumentTable table, IReadOnlyDictionary<string, StoredDocument?> read);

        /// <summary>The result as it is held, with the fields that the rules judge of it.</summary>
        public abstract IReadOnlyList<DocumentSnapshot> Whole();

        /// <summary>
        /// What changed since the last call, if anything did: the documents that entered or changed, for the rules,
        /// and the shared part of the news.
        /// </summary>
        public (IReadOnlyList<DocumentSnapshot>, byte[])? TakeNews()
        {
            var news = Changes();
            if (news.Count == 0)
                return null;
            wholeMessage = null;
            var present = news.Where(change => change.Type != DocumentChangeType.Removed)
                .Select(change => change.Document)
                .ToList();
            var removed = news.Where(change => change.Type == DocumentChangeType.Removed)
                .Select(change => change.Document.Id)
                .ToList();
            foreach (var id in removed)
                Forget(id);
            return (present, Shared(false, [.. present.Select(document => (document.Id, Held[document.Id]))], removed));
        }

        /// <summary>The first result's changes are told in its first snapshot.</summary>
        public void Told() => Changes();

        /// <summary>The shared part of a first snapshot.</summary>
        public byte[] WholeMessage()
        {
            if (wholeMessage?.TryGetTarget(out var made) == true)
                return made;
            made = Shared(true, [.. InOrder().Select(id => (id, Held[id]))], []);
            wholeMessage = new(made);
            return made;
        }

        protected abstract List<DocumentChange> Changes();

        /// <summary>The ids of the held documents, in the result's order.</summary>
        protected abstract IEnumerable<string> InOrder();

        protected Kept Keep(StoredDocument document)
        {
            Forget(document.Id);
            var kept = new Kept(Encoding.UTF8.GetBytes(document.Text), document.Version);
            Held[document.Id] = kept;
            Bytes += kept.Text.Length;
            return kept;
        }

        protected void Forget(string id)
        {
            if (Held.Remove(id, out var kept))
                Bytes -= kept.Text.Length;
        }

        /// <summary>A holding for a reading again, which no player may hold more than of.</summary>
        protected static Action<int> Bounded()
        {
            var read = 0L;
            return bytes =>
            {
                if ((read += bytes) > PlayerHolds.MostResultBytes)
                    throw new ServiceException(PlayerHolds.ResultRefusal);
            };
        }
    }

    private sealed class QueryEvaluation(string key, Query query) : Evaluation(key, query.Collection.Path)
    {
        /// <summary>
        /// Holds each document by what the query orders it by and a digest of its fields alone: its fields are kept
        /// as stored text, and a parsed tree holds many times their bytes.
        /// </summary>
        private readonly ListenedResult result = new(query);

        /// <summary>
        /// The member of a held document that changes with its fields, so that a write that changes them is news. No
        /// query names it, as a field's name holds no "$".
        /// </summary>
        private const string DigestKey = "$digest";

        public Query Query => query;

        /// <summary>Whether the query neither filters nor orders, and so takes every document of its collection.</summary>
        private bool IsPlain => query.Filters.IsEmpty && query.DescendingOrder.IsEmpty;

        public override async Task ReadAsync(
            DocumentTable table,
            Action<int>? holding = null,
            CancellationToken gone = default
        )
        {
            var now = await table.QueryAsync(query, holding ?? Bounded(), gone);
            result.Replace(now.Select(document => Snapshot(document.Id, Keep(document), Parsed(document))));
        }

        public override async Task TakeAsync(DocumentTable table, IReadOnlyDictionary<string, StoredDocument?> read)
        {
            var isEdgeMoved = false;
            foreach (var (id, stored) in read)
            {
                // Parsed where the query looks inside, for this evaluation alone, and let go at once: a tree holds
                // many times its text.
                var fields = stored is null || IsPlain ? null : DocumentJson.Parse(stored.Text);
                var isIn = stored is not null && (fields is null || query.Matches(fields));
                isEdgeMoved |= !(
                    isIn
                        ? result.Take(Snapshot(id, Keep(stored!), fields), isIn: true)
                        : result.Take(new(query.Collection.Document(id), null), isIn: false)
                );
            }
            if (isEdgeMoved)
                await ReadAsync(table);
        }

        public override IReadOnlyList<DocumentSnapshot> Whole() => result.Documents();

        protected override IEnumerable<string> InOrder() => result.Documents().Select(document => document.Id);

        protected override List<DocumentChange> Changes()
        {
            var changes = result.TakeChanges();
            // A document read that did not enter, or left again before it was told.
            if (Held.Count > result.Count)
                foreach (var id in Held.Keys.Where(id => !result.Holds(id)).ToList())
                    Forget(id);
            return changes;
        }

        /// <summary>The fields of a document read whole, parsed only where the query orders by any.</summary>
        private JObject? Parsed(StoredDocument document) =>
            query.DescendingOrder.IsEmpty ? null : DocumentJson.Parse(document.Text);

        /// <summary>What the result holds of a document: what the query orders it by, and its digest.</summary>
        private DocumentSnapshot Snapshot(string id, Kept kept, JObject? fields)
        {
            var held = new JObject { [DigestKey] = Convert.ToBase64String(SHA256.HashData(kept.Text)) };
            foreach (var field in query.DescendingOrder)
                held[field] = Ordered(fields![field]);
            return new(query.Collection.Document(id), held);
        }

        /// <summary>A value as small as what the order goes by: a text's first characters, a list or map's kind.</summary>
        private static JToken? Ordered(JToken? value) =>
            value switch
            {
                JValue { Type: JTokenType.String } text when ((string)text!).Length > 2 * DocumentValues.OrderedText =>
                    ((string)text!)[..(2 * DocumentValues.OrderedText)],
                JArray => new JArray(),
                JObject => new JObject(),
                _ => value?.DeepClone(),
            };
    }

    private sealed class DocumentEvaluation(string key, DocumentReference document)
        : Evaluation(key, document.Parent.Path)
    {
        private bool hasNews;

        public DocumentReference Document => document;

        public override async Task ReadAsync(
            DocumentTable table,
            Action<int>? holding = null,
            CancellationToken gone = default
        )
        {
            var stored = (await table.ReadAsync(document.Parent.Path, [document.Id], gone))[document.Id];
            if (stored is not null)
                holding?.Invoke(stored.Bytes);
            Take(stored);
        }

        public override Task TakeAsync(DocumentTable table, IReadOnlyDictionary<string, StoredDocument?> read)
        {
            if (read.TryGetValue(document.Id, out var stored))
                Take(stored);
            return Task.CompletedTask;
        }

        public override IReadOnlyList<DocumentSnapshot> Whole() =>
            Held.TryGetValue(document.Id, out var kept) ? [new DocumentSnapshot(document, Looked(kept))] : [];

        protected override IEnumerable<string> InOrder() => Held.Keys;

        protected override List<DocumentChange> Changes()
        {
            if (!hasNews)
                return [];
            hasNews = false;
            var kept = Held.GetValueOrDefault(document.Id);
            return
            [
                new(
                    kept is null ? DocumentChangeType.Removed : DocumentChangeType.Modified,
                    new DocumentSnapshot(document, kept is null ? null : Looked(kept))
                ),
            ];
        }

        /// <summary>The fields that the read rules judge, parsed for each look and never held.</summary>
        private JObject Looked(Kept kept) =>
            ClientSession.Looked(document, () => DocumentJson.Parse(Encoding.UTF8.GetString(kept.Text)));

        private void Take(StoredDocument? stored)
        {
            if (Held.GetValueOrDefault(document.Id)?.Version == stored?.Version)
                return;
            if (stored is null)
                Forget(document.Id);
            else
                Keep(stored);
            hasNews = true;
        }
    }
}
