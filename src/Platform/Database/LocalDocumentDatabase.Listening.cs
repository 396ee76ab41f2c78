using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Newtonsoft.Json.Linq;

namespace Brisketvale.Platform;

public sealed partial class LocalDocumentDatabase
{
    /// <summary>How often the log of changes is read for the writes of other copies.</summary>
    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(25);

    /// <summary>
    /// How many stored documents the first reading of a query without a limit takes in one frame. Such a query may
    /// hold a whole collection, and read at once, ten thousand profiles would hold up a frame for seconds.
    /// </summary>
    private const int ReadingPage = 50;

    /// <summary>
    /// A first result larger than this is sorted, and checked against the rules, on a worker thread, and told on a
    /// later frame: ten thousand profiles take some 50 ms, three frames' time.
    /// </summary>
    private const int SortedAside = 2000;

    private readonly List<Listener> listeners = [];
    private readonly HashSet<Reading> readings = [];
    private long seenChange;
    private long lastPoll;
    private bool isDeliveryAsked;

    public ListenerRegistration Listen(
        DocumentReference document,
        Action<DocumentSnapshot> onChange,
        Action<ServiceException>? onError = null
    ) => Start(new DocumentListener(document, onChange, onError));

    public ListenerRegistration Listen(
        Query query,
        Action<QuerySnapshot> onChange,
        Action<ServiceException>? onError = null
    ) => Start(new QueryListener(query, onChange, onError));

    /// <summary>Reads the other copies' writes now and then, on the main thread at the start of a frame.</summary>
    public void Advance()
    {
        // Until the file is open no listener has heard anything, and a refused device never opens it.
        if (listeners.Count == 0 || connection is null || Stopwatch.GetElapsedTime(lastPoll) < PollInterval)
            return;
        lastPoll = Stopwatch.GetTimestamp();
        try
        {
            CatchUp();
        }
        catch (Exception failure) when (StorageFailure.Is(failure))
        {
            // A copy that holds the file for a moment delays the news; the next poll brings it.
        }
    }

    private ListenerRegistration Start(Listener listener)
    {
        var registration = new ListenerRegistration(() => listeners.Remove(listener));
        listener.Registration = registration;
        listeners.Add(listener);
        line.Post(() => Open(listener));
        return registration;
    }

    /// <summary>Reads what the listener hears first, once the caller's own earlier writes are made.</summary>
    private void Open(Listener listener)
    {
        if (listener.Registration.IsStopped)
            return;
        if (waitingWrites > 0)
        {
            line.Post(() => Open(listener));
            return;
        }
        if (listener is QueryListener { Query.Limit: null } unlimited)
        {
            StartReading(unlimited);
            return;
        }
        try
        {
            line.ThrowIfDown();
            using var transaction = Connection.BeginTransaction(deferred: true);
            listener.FromChange = Connection.Value("SELECT coalesce(max(seq), 0) FROM changes") is long last ? last : 0;
            listener.Reset(this);
            transaction.Commit();
            listener.Deliver(this);
        }
        catch (Exception failure) when (failure is ServiceException || StorageFailure.Is(failure))
        {
            Fail(
                listener,
                failure as ServiceException ?? new($"The document database failed: {failure.Message}", failure)
            );
        }
    }

    /// <summary>
    /// Reads what an unlimited query listener hears first a page a frame, from a reading of the file as it stood when
    /// the reading began, each page taken into the listener's result as it is read, then takes in the changes written
    /// since and tells it all at once. A page is read and parsed on a worker thread between two frames, and taken in
    /// on the second.
    /// </summary>
    private void StartReading(QueryListener listener)
    {
        try
        {
            line.ThrowIfDown();
            // The device proves itself on the store's own connection first.
            _ = Connection;
            // A query is judged by its shape, before a page of it is read.
            Refuse(QueryRefusal(listener.Query));
            var reading = new Reading(file.Path, listener.Query);
            readings.Add(reading);
            reading.ReadPage(ReadingPage, Fields);
            line.Post(() => ReadPage(listener, reading));
        }
        catch (Exception failure) when (failure is ServiceException || StorageFailure.Is(failure))
        {
            Fail(
                listener,
                failure as ServiceException ?? new($"The document database failed: {failure.Message}", failure)
            );
        }
    }

    private void ReadPage(QueryListener listener, Reading reading)
    {
        try
        {
            if (listener.Registration.IsStopped)
            {
                EndReading(reading);
                return;
            }
            line.ThrowIfDown();
            var isDone = reading.TakePage();
            listener.Take(reading.Found);
            reading.Found.Clear();
            if (!isDone)
            {
                reading.ReadPage(ReadingPage, Fields);
                line.Post(() => ReadPage(listener, reading));
                return;
            }
            EndReading(reading);
            if (listener.Count > SortedAside)
            {
                var (ids, judged) = (IdsFor(listener.Collection.Path), caller);
                var told = Task.Run(() => listener.SortAndCheck(ids, judged));
                line.Post(() => TellFirst(listener, reading.LastChange, told, ids, judged));
                return;
            }
            OpenAndTell(listener, reading.LastChange);
        }
        catch (Exception failure) when (failure is ServiceException || StorageFailure.Is(failure))
        {
            EndReading(reading);
            Fail(
                listener,
                failure as ServiceException ?? new($"The document database failed: {failure.Message}", failure)
            );
        }
    }

    /// <summary>
    /// Tells the first result once its sorting and check on the worker are done, as they were made if nothing was
    /// written to the collection since and the caller is the same; else as it stands now.
    /// </summary>
    private void TellFirst(
        QueryListener listener,
        long lastChange,
        Task<(List<DocumentSnapshot> Documents, string? Refusal)> told,
        IReadOnlySet<string> ids,
        DatabaseCaller judged
    )
    {
        if (listener.Registration.IsStopped)
            return;
        if (!told.IsCompleted)
        {
            line.Post(() => TellFirst(listener, lastChange, told, ids, judged));
            return;
        }
        try
        {
            line.ThrowIfDown();
            // The listener hears nothing while it is not open, so its result is still the one sorted, until it takes
            // in what was written since its reading.
            if (judged == caller && IdsFor(listener.Collection.Path).SetEquals(ids))
                listener.Sorted = told.GetAwaiter().GetResult();
            OpenAndTell(listener, lastChange);
        }
        catch (Exception failure) when (failure is ServiceException || StorageFailure.Is(failure))
        {
            Fail(
                listener,
                failure as ServiceException ?? new($"The document database failed: {failure.Message}", failure)
            );
        }
    }

    /// <summary>Takes in the changes written since the listener's first reading, and tells its result.</summary>
    private void OpenAndTell(QueryListener listener, long lastChange)
    {
        // The telling refuses the result, as it stands then, if the rules keep it from the caller.
        listener.FromChange = lastChange;
        CatchUpSince(listener, lastChange);
        listener.Deliver(this);
    }

    private void EndReading(Reading reading)
    {
        readings.Remove(reading);
        reading.Dispose();
    }

    /// <summary>Tells a listener the changes that the other listeners heard while its first reading went on.</summary>
    private void CatchUpSince(Listener listener, long lastChange)
    {
        using var command = Connection.Command(
            "SELECT id, fields FROM changes WHERE seq > $1 AND seq <= $2 AND collection = $3 ORDER BY seq",
            lastChange,
            seenChange,
            listener.Collection.Path
        );
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var id = reader.GetString(0);
            var fields = reader.IsDBNull(1) ? null : Fields(listener.Collection.Path, id, reader.GetString(1));
            if (fields is not null || reader.IsDBNull(1))
                listener.Hear(this, id, fields);
        }
    }

    private void Hear(Listener listener, Action news)
    {
        try
        {
            news();
        }
        catch (ServiceException refusal)
        {
            Fail(listener, refusal);
        }
    }

    private void Fail(Listener listener, ServiceException failure)
    {
        listener.Registration.Stop();
        listener.OnError?.Invoke(failure);
    }

    /// <summary>Hands the changes written since the last look to the listeners that they concern.</summary>
    private void CatchUp()
    {
        if (listeners.Count == 0)
        {
            seenChange = Connection.Value("SELECT coalesce(max(seq), 0) FROM changes") is long last ? last : 0;
            return;
        }
        var oldest = Connection.Value("SELECT coalesce(min(seq), 0) FROM changes") is long first ? first : 0;
        var open = listeners.Where(listener => listener.IsOpen).ToList();
        foreach (var listener in open.Where(listener => listener.FromChange < oldest - 1))
        {
            // The log no longer reaches back to what it heard last.
            listener.FromChange = seenChange;
            Hear(listener, () => listener.Reset(this));
        }
        using (
            var command = Connection.Command(
                "SELECT seq, collection, id, fields FROM changes WHERE seq > $1 ORDER BY seq",
                seenChange
            )
        )
        using (var reader = command.ExecuteReader())
            while (reader.Read())
            {
                seenChange = reader.GetInt64(0);
                var (collection, id) = (reader.GetString(1), reader.GetString(2));
                var fields = reader.IsDBNull(3) ? null : Fields(collection, id, reader.GetString(3));
                if (fields is null && !reader.IsDBNull(3))
                    continue;
                foreach (var listener in open)
                    if (
                        !listener.Registration.IsStopped
                        && listener.FromChange < seenChange
                        && listener.Collection.Path == collection
                    )
                        Hear(listener, () => listener.Hear(this, id, fields));
            }
        if (!isDeliveryAsked && listeners.Any(listener => listener.IsOpen && listener.HasNews))
            AskDelivery();
    }

    private void AskDelivery()
    {
        isDeliveryAsked = true;
        line.Post(Deliver);
    }

    /// <summary>Tells the news on a later frame, and never while one of the caller's writes waits to be made.</summary>
    private void Deliver()
    {
        isDeliveryAsked = false;
        if (waitingWrites > 0 || !line.IsReachable)
        {
            AskDelivery();
            return;
        }
        // A listener whose first reading goes on has nothing to tell yet.
        foreach (var listener in listeners.ToList())
            if (!listener.Registration.IsStopped && listener.IsOpen && listener.HasNews)
                listener.Deliver(this);
    }

    private abstract class Listener(CollectionReference collection, Action<ServiceException>? onError)
    {
        public CollectionReference Collection => collection;
        public Action<ServiceException>? OnError => onError;
        public ListenerRegistration Registration { get; set; } = null!;

        /// <summary>The last change that its first reading took in; long.MaxValue until then.</summary>
        public long FromChange { get; set; } = long.MaxValue;

        public bool IsOpen => FromChange != long.MaxValue;
        public abstract bool HasNews { get; }

        /// <summary>Takes in the store's present state as news.</summary>
        public abstract void Reset(LocalDocumentDatabase store);

        public abstract void Hear(LocalDocumentDatabase store, string id, JObject? fields);

        /// <summary>Calls back with the news, if the caller may still read it.</summary>
        public void Deliver(LocalDocumentDatabase store)
        {
            try
            {
                CallBack(store);
            }
            catch (ServiceException refusal)
            {
                store.Fail(this, refusal);
            }
        }

        protected abstract void CallBack(LocalDocumentDatabase store);
    }

    private sealed class DocumentListener(
        DocumentReference document,
        Action<DocumentSnapshot> onChange,
        Action<ServiceException>? onError
    ) : Listener(document.Parent, onError)
    {
        private JObject? held;
        private bool hasNews;

        public override bool HasNews => hasNews;

        public override void Reset(LocalDocumentDatabase store) =>
            (held, hasNews) = (store.ReadAllowed(document), true);

        public override void Hear(LocalDocumentDatabase store, string id, JObject? fields)
        {
            if (id == document.Id && !JToken.DeepEquals(held, fields))
                (held, hasNews) = (fields, true);
        }

        protected override void CallBack(LocalDocumentDatabase store)
        {
            Refuse(AccessRules.ReadRefusal(document.Path, held, store.IdsFor(document.Path), store.caller));
            hasNews = false;
            onChange(new DocumentSnapshot(document, held));
        }
    }

    private sealed class QueryListener(Query query, Action<QuerySnapshot> onChange, Action<ServiceException>? onError)
        : Listener(query.Collection, onError)
    {
        private readonly ListenedResult result = new(query);

        public Query Query => query;

        public int Count => result.Count;

        public override bool HasNews => result.HasNews;

        /// <summary>The result sorted, with the rules' answer, as they stand until the listener hears anything.</summary>
        public (List<DocumentSnapshot> Documents, string? Refusal)? Sorted { get; set; }

        /// <summary>Sorts the result and checks it against the rules, on a worker, while nothing else touches it.</summary>
        public (List<DocumentSnapshot>, string?) SortAndCheck(IReadOnlySet<string> ids, DatabaseCaller judged)
        {
            var documents = result.Documents();
            return (documents, AccessRules.QueryRefusal(query, ids, judged));
        }

        /// <summary>Takes in a page of the first reading of the query's documents.</summary>
        public void Take(List<DocumentSnapshot> documents)
        {
            foreach (var document in documents)
                result.Put(document);
        }

        public override void Reset(LocalDocumentDatabase store)
        {
            Sorted = null;
            result.Replace(store.Select(query));
        }

        public override void Hear(LocalDocumentDatabase store, string id, JObject? fields)
        {
            Sorted = null;
            if (!result.Take(new DocumentSnapshot(query.Collection.Document(id), fields)))
                Reset(store);
        }

        protected override void CallBack(LocalDocumentDatabase store)
        {
            if (Sorted is var (documents, refusal))
            {
                Sorted = null;
                var first = new QuerySnapshot(query, documents, result.TakeChanges());
                Refuse(refusal);
                onChange(first);
                return;
            }
            var snapshot = result.Snapshot();
            Refuse(store.QueryRefusal(query));
            onChange(snapshot);
        }
    }
}

/// <summary>
/// A query's documents read from the file a page at a time, on a connection of its own whose transaction holds the
/// file as it stood when the reading began, with the last change written by then.
/// </summary>
internal sealed class Reading : IDisposable
{
    private readonly Query query;
    private readonly SqliteConnection connection;
    private readonly SqliteTransaction transaction;
    private readonly SqliteCommand command;
    private readonly SqliteDataReader reader;

    /// <summary>The page being read on a worker thread, which answers whether the reading is done.</summary>
    private Task<bool>? page;

    public Reading(string path, Query query)
    {
        this.query = query;
        connection = Sql.Open(path, SqliteOpenMode.ReadOnly);
        try
        {
            transaction = connection.BeginTransaction(deferred: true);
            LastChange = connection.Value("SELECT coalesce(max(seq), 0) FROM changes") is long last ? last : 0;
            command = LocalDocumentDatabase.CandidatesCommand(connection, query);
            reader = command.ExecuteReader();
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public long LastChange { get; }

    /// <summary>The documents of the pages taken since the caller last cleared it that the query holds.</summary>
    public List<DocumentSnapshot> Found { get; } = [];

    /// <summary>Starts reading up to a page of documents on a worker thread.</summary>
    public void ReadPage(int size, Func<string, string, string, JObject?> parse) =>
        page = Task.Run(() => Read(size, parse));

    /// <summary>Waits for the page to be read, and answers whether the reading is done.</summary>
    /// <exception cref="SqliteException">The reading failed.</exception>
    public bool TakePage() => page!.GetAwaiter().GetResult();

    private bool Read(int size, Func<string, string, string, JObject?> parse)
    {
        for (var read = 0; read < size; read++)
        {
            if (!reader.Read())
                return true;
            var id = reader.GetString(0);
            if (parse(query.Collection.Path, id, reader.GetString(1)) is { } fields && query.Matches(fields))
                Found.Add(new DocumentSnapshot(query.Collection.Document(id), fields));
        }
        return false;
    }

    public void Dispose()
    {
        try
        {
            page?.Wait();
        }
        catch (AggregateException) { }
        reader.Dispose();
        command.Dispose();
        transaction.Dispose();
        connection.Dispose();
    }
}
